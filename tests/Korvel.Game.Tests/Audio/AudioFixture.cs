/*
 * Gives audio tests a content service, a sound device and set-up helpers that they control from
 * code. ScriptedContent and ScriptedDownload answer the download manager with whatever the test
 * has set, and nothing in them advances by itself. MixingSink follows the voices it is told to
 * start and, on each Update, records how loud their sum was since the previous one. AudioFixture
 * switches audio on or off through a real AudioDownloadManager and makes short clips.
 */
using Korvel.Audio;
using Korvel.Engine.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Startup;

namespace Korvel.Tests.Audio;

/// <summary>A content service whose size answer and download the test decides.</summary>
internal sealed class ScriptedContent : IBootstrapContent
{
    /// <summary>
    /// Read afresh on each query, so a test may change it midway, for example to 0 once a download
    /// is meant to be complete.
    /// </summary>
    public long Size;
    public bool FailSizeQuery;
    public ScriptedDownload? Download;
    public int Downloads;

    public void SetRemoteBadge(string badge) { }
    public bool AddCache(string folder) => true;
    public void SetWriteCache(string folder) { }

    /// <summary>
    /// The task has already finished in both cases. A failure is carried by the task and surfaces
    /// when it is awaited, not at the call.
    /// </summary>
    public Task<long> GetDownloadSizeAsync(string label) =>
        FailSizeQuery ? Task.FromException<long>(new IOException("no network")) : Task.FromResult(Size);

    public IContentDownload DownloadDependencies(string label)
    {
        // Counts each request, though repeated requests share one download object. Download stays
        // null until the first request unless the test assigned its own.
        Downloads++;
        return Download ??= new ScriptedDownload();
    }

    public void LoadAndKeep<T>(string label) { }
    public void LoadScene(string key) { }
}

internal sealed class ScriptedDownload : IContentDownload
{
    public bool IsDone { get; set; }
    public bool Failed { get; set; }
    public Exception? Error { get; set; }
    public long TotalBytes { get; set; } = 100;
    public long DownloadedBytes { get; set; }
    /// <summary>
    /// Not derived from the byte counts: setting DownloadedBytes leaves it unchanged.
    /// </summary>
    public float PercentComplete { get; set; }
    public bool Released;
    public void Release() => Released = true;
}

/// <summary>
/// A sound device that plays nothing but mixes what it is told: each frame it adds up the samples of every voice
/// at its volume, so a test can see whether the mixed stream is silent and when it is loud.
/// </summary>
internal sealed class MixingSink : IAudioDevice
{
    private sealed class Voice
    {
        public required float[] Samples;
        public int Frequency;
        /// <summary>
        /// The clock time at which sample 0 would have sounded. Starting at clock 10 with an offset
        /// of 2 seconds gives 8, so playback begins 2 seconds into the clip.
        /// </summary>
        public double StartDsp;
        public float Volume;
        public bool Loop;
    }

    private readonly Dictionary<int, Voice> voices = new();
    private readonly Dictionary<AudioClip, (float[] samples, int rate)> decoded = new();
    private int next;
    private double lastDsp = -1;

    /// <summary>One entry a frame: the audio clock and the RMS of the mix over that frame.</summary>
    public readonly List<(double dsp, float rms)> Frames = new();

    public readonly List<string> Started = new();

    public int Start(AudioSource source, AudioClip clip, float volume, float pan, bool loop, double offsetSeconds)
    {
        if (!decoded.TryGetValue(clip, out var pcm)) decoded[clip] = pcm = Decode(clip);
        // Voices of the same clip share one decoded array, which is only read. Handles start at 1
        // because the counter is raised first.
        voices[++next] = new Voice { Samples = pcm.samples, Frequency = pcm.rate, StartDsp = AudioSettings.DspTime - offsetSeconds, Volume = volume, Loop = loop };
        Started.Add(clip.Name);
        return next;
    }

    private static (float[], int) Decode(AudioClip clip)
    {
        if (clip.HasSamples)
        {
            var mono = new float[clip.SampleFrames];
            var all = clip.Samples;
            // Keeps the first channel only: in a stereo clip, frame 3 is read from index 6.
            for (int i = 0; i < mono.Length; i++) mono[i] = all[i * clip.Channels];
            return (mono, clip.Frequency);
        }
        if (clip.EncodedKind != AudioFileKind.Ogg || clip.EncodedData is null) return (new float[clip.SampleFrames], clip.Frequency);
        using var reader = new NVorbis.VorbisReader(new MemoryStream(clip.EncodedData), true);
        var buffer = new float[reader.TotalSamples * reader.Channels];
        int read = reader.ReadSamples(buffer, 0, buffer.Length);
        // Sized by what was actually read, so a short read gives a shorter voice rather than a
        // silent tail.
        var samples = new float[read / reader.Channels];
        for (int i = 0; i < samples.Length; i++) samples[i] = buffer[i * reader.Channels];
        return (samples, reader.SampleRate);
    }

    public void Stop(int voice) => voices.Remove(voice);

    public void SetVolume(int voice, float volume, float pan)
    {
        if (voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetMasterVolume(float volume) { }

    public void Forget(AudioClip clip) => decoded.Remove(clip);

    public void Update()
    {
        double now = AudioSettings.DspTime;
        // The first call only marks the starting time, since there is no interval to measure yet.
        if (lastDsp < 0) { lastDsp = now; return; }
        const int points = 64;
        double sum = 0;
        for (int k = 0; k < points; k++)
        {
            // Samples 64 evenly spaced moments, from the previous time up to but not including the
            // present one, which opens the next frame.
            double t = lastDsp + (now - lastDsp) * k / points;
            double mix = 0;
            foreach (var v in voices.Values)
            {
                long i = (long)((t - v.StartDsp) * v.Frequency);
                // The length check avoids dividing by zero. For a voice that starts partway
                // through the frame the index is negative, and the remainder stays negative, so
                // the range check below keeps it silent until then.
                if (v.Loop && v.Samples.Length > 0) i %= v.Samples.Length;
                if (i >= 0 && i < v.Samples.Length) mix += v.Samples[i] * v.Volume;
            }
            sum += mix * mix;
        }
        Frames.Add((now, (float)Math.Sqrt(sum / points)));
        lastDsp = now;
    }
}

internal static class AudioFixture
{
    /// <summary>The audio switch, on (or off), answered at once by a scripted content service.</summary>
    public static AudioDownloadManager Switch(bool on, ScriptedContent? content = null)
    {
        Preferences.SetInt(AudioDownloadManager.PreferenceKey, on ? 1 : 0);
        var go = new GameObject("AudioDownloadManager");
        // Kept inactive while the component is added, so that Content is in place before
        // activation. The default content has nothing left to download.
        go.SetActive(false);
        var manager = go.AddComponent<AudioDownloadManager>();
        manager.Content = content ?? new ScriptedContent();
        go.SetActive(true);
        return manager;
    }

    /// <summary>A clip made in code, of the given length, with a little signal in it.</summary>
    public static AudioClip Clip(string name, double seconds)
    {
        // Mono at 8000 samples a second, so 1.5 seconds makes 12000 frames; a fraction of a frame
        // is dropped.
        var clip = AudioClip.Create(name, (int)(seconds * 8000), 1, 8000);
        var data = new float[clip.SampleFrames];
        for (int i = 0; i < data.Length; i++) data[i] = 0.5f * MathF.Sin(i * 0.3f);
        clip.SetData(data);
        return clip;
    }
}
