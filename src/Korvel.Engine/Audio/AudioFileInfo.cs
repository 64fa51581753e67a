using System.Buffers.Binary;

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

    private const long NoGranule = -1;

    /// <summary>
    /// Channels and rate from the Vorbis identification header, the length from the last page's granule position. Only
    /// the page headers are walked: a clip is read when a match loads, and building a decoder for each would cost a
    /// decoder's tables per clip for figures the headers already hold. The device decodes the sound itself.
    /// </summary>
    private static AudioFileInfo ReadOgg(byte[] data)
    {
        var bytes = data.AsSpan();
        if (!TryPage(bytes, 0, out var first) || first.Segments.Length == 0 || first.Segments[0] != 30)
            throw new InvalidDataException("the OGG file does not start with a Vorbis identification header");
        var id = bytes.Slice(first.Body, 30);
        if (id[0] != 1 || !id.Slice(1, 6).SequenceEqual("vorbis"u8) || BinaryPrimitives.ReadUInt32LittleEndian(id.Slice(7, 4)) != 0)
            throw new InvalidDataException("the OGG file has no Vorbis stream");
        int channels = id[11];
        int rate = BinaryPrimitives.ReadInt32LittleEndian(id.Slice(12, 4));
        if (channels <= 0 || rate <= 0 || (id[29] & 1) == 0) throw new InvalidDataException("the OGG file's Vorbis header is damaged");

        // The comment header opens the next page; a file that stops before it holds no playable sound.
        if (!TryPage(bytes, first.Next, out var second) || second.Serial != first.Serial || second.BodyLength < 7
            || bytes[second.Body] != 3 || !bytes.Slice(second.Body + 1, 6).SequenceEqual("vorbis"u8))
            throw new InvalidDataException("the OGG file's Vorbis headers are cut short");

        // A stream still being written ends in a partial page: count the pages that are whole.
        long granule = 0;
        for (var page = second; ; )
        {
            if (page.Serial == first.Serial && page.Granule != NoGranule) granule = page.Granule;
            if (!TryPage(bytes, page.Next, out page)) break;
        }
        return new AudioFileInfo(AudioFileKind.Ogg, channels, rate, (int)System.Math.Clamp(granule, 0, int.MaxValue));
    }

    private readonly ref struct OggPage(long granule, int serial, ReadOnlySpan<byte> segments, int body, int bodyLength)
    {
        public readonly long Granule = granule;
        public readonly int Serial = serial;
        public readonly ReadOnlySpan<byte> Segments = segments;
        public readonly int Body = body, BodyLength = bodyLength;
        public int Next => Body + BodyLength;
    }

    /// <summary>The page at <paramref name="at"/>, when a whole one is there.</summary>
    private static bool TryPage(ReadOnlySpan<byte> data, int at, out OggPage page)
    {
        page = default;
        if (at < 0 || at + 27 > data.Length || !data.Slice(at, 4).SequenceEqual("OggS"u8) || data[at + 4] != 0) return false;
        int count = data[at + 26];
        if (at + 27 + count > data.Length) return false;
        var segments = data.Slice(at + 27, count);
        int length = 0;
        foreach (byte s in segments) length += s;
        int body = at + 27 + count;
        if (body + length > data.Length) return false;
        page = new OggPage(BinaryPrimitives.ReadInt64LittleEndian(data.Slice(at + 6, 8)), BinaryPrimitives.ReadInt32LittleEndian(data.Slice(at + 14, 4)), segments, body, length);
        return true;
    }
}
