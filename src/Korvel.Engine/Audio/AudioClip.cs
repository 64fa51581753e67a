using Korvel.Engine.Core;

namespace Korvel.Engine.Audio;

/// <summary>
/// A sound: its length, channels and sample rate are known without a device. A clip read from a file keeps the file's
/// bytes for the device to decode; a clip made in code keeps its samples.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private float[]? samples;

    private AudioClip(string name, int sampleFrames, int channels, int frequency)
    {
        if (channels <= 0) throw new ArgumentOutOfRangeException(nameof(channels), $"{name}: a clip needs at least one channel");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), $"{name}: the sample rate must be positive");
        if (sampleFrames < 0) throw new ArgumentOutOfRangeException(nameof(sampleFrames));
        Name = name;
        SampleFrames = sampleFrames;
        Channels = channels;
        Frequency = frequency;
    }

    internal static event Action<AudioClip>? Destroyed;

    public override string Name { get; set; }

    /// <summary>Samples per channel.</summary>
    public int SampleFrames { get; }

    public int Channels { get; }

    /// <summary>Samples per second.</summary>
    public int Frequency { get; }

    public float Length => (float)LengthSeconds;

    public double LengthSeconds => (double)SampleFrames / Frequency;

    /// <summary>The file the clip was read from (for the device to decode), with its kind; null for clips made in code.</summary>
    public byte[]? EncodedData { get; private set; }

    public AudioFileKind EncodedKind { get; private set; }

    /// <summary>Interleaved samples -1..1 of a clip made in code.</summary>
    public ReadOnlySpan<float> Samples => samples;

    public bool HasSamples => samples is not null;

    /// <summary>A clip made in code; fill it with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int sampleFrames, int channels, int frequency)
    {
        var clip = new AudioClip(name, sampleFrames, channels, frequency);
        clip.samples = new float[sampleFrames * channels];
        return clip;
    }

    /// <summary>Writes interleaved samples from frame <paramref name="offsetFrames"/> on.</summary>
    public void SetData(ReadOnlySpan<float> interleaved, int offsetFrames = 0)
    {
        if (samples is null) throw new InvalidOperationException($"{Name}: a clip read from a file cannot be written");
        int start = offsetFrames * Channels;
        if (offsetFrames < 0 || start + interleaved.Length > samples.Length)
            throw new ArgumentOutOfRangeException(nameof(offsetFrames), $"{Name}: {interleaved.Length} samples at frame {offsetFrames} do not fit {SampleFrames} frames of {Channels} channels");
        interleaved.CopyTo(samples.AsSpan(start));
        Version++;
    }

    /// <summary>Bumped by <see cref="SetData"/>, so the device reloads the sound.</summary>
    public int Version { get; private set; }

    internal static AudioClip FromFile(string name, AudioFileInfo info, byte[] data)
    {
        return new AudioClip(name, info.SampleFrames, info.Channels, info.Frequency) { EncodedData = data, EncodedKind = info.Kind };
    }

    internal override void DestroyNow()
    {
        if (destroyed) return;
        destroyed = true;
        samples = null;
        EncodedData = null;
        Destroyed?.Invoke(this);
    }
}
