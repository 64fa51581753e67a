using System.Buffers.Binary;
using NVorbis;

namespace Korvel.Engine.Audio;

public enum AudioFileKind
{
    None,
    Wav,
    Ogg,
}

/// <summary>What a sound file holds, read from its header (WAV) or its stream (OGG) without a device.</summary>
public readonly record struct AudioFileInfo(AudioFileKind Kind, int Channels, int Frequency, int SampleFrames);

public static class AudioFiles
{
    /// <summary>Reads a WAV or OGG file into a clip; the kind is taken from the data, not the file name.</summary>
    /// <exception cref="InvalidDataException">The data is no sound file we read.</exception>
    public static AudioClip Decode(byte[] data, string name)
    {
        var info = ReadInfo(data);
        return AudioClip.FromFile(name, info, data);
    }

    public static AudioFileInfo ReadInfo(byte[] data)
    {
        if (data.Length >= 12 && data.AsSpan(0, 4).SequenceEqual("RIFF"u8) && data.AsSpan(8, 4).SequenceEqual("WAVE"u8)) return ReadWav(data);
        if (data.Length >= 4 && data.AsSpan(0, 4).SequenceEqual("OggS"u8)) return ReadOgg(data);
        throw new InvalidDataException("the data is neither a WAV nor an OGG file");
    }

    private static AudioFileInfo ReadWav(byte[] data)
    {
        int channels = 0, rate = 0, blockAlign = 0;
        long dataBytes = -1;
        int at = 12;
        while (at + 8 <= data.Length)
        {
            var id = data.AsSpan(at, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(at + 4, 4));
            int body = at + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + 16 > data.Length) throw new InvalidDataException("the WAV format chunk is cut short");
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(body + 4, 4));
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(body + 12, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // A stream still being written may say more than it holds: count only what is there.
                dataBytes = System.Math.Min(size, (long)data.Length - body);
            }
            long next = body + (long)size + (size & 1);
            if (next > int.MaxValue) break;
            at = (int)next;
        }
        if (channels <= 0 || rate <= 0 || blockAlign <= 0) throw new InvalidDataException("the WAV file has no usable format chunk");
        if (dataBytes < 0) throw new InvalidDataException("the WAV file has no data chunk");
        return new AudioFileInfo(AudioFileKind.Wav, channels, rate, (int)(dataBytes / blockAlign));
    }

    private static AudioFileInfo ReadOgg(byte[] data)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(data, writable: false), closeOnDispose: true);
            long frames = reader.TotalSamples;
            if (reader.Channels <= 0 || reader.SampleRate <= 0) throw new InvalidDataException("the OGG file has no Vorbis stream");
            return new AudioFileInfo(AudioFileKind.Ogg, reader.Channels, reader.SampleRate, (int)System.Math.Clamp(frames, 0, int.MaxValue));
        }
        catch (Exception e) when (e is not InvalidDataException and not OutOfMemoryException)
        {
            throw new InvalidDataException($"the OGG file could not be read ({e.Message})", e);
        }
    }
}
