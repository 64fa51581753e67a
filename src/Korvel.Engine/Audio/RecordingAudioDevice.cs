using System.Globalization;

namespace Korvel.Engine.Audio;

/// <summary>
/// A sound device that plays nothing and keeps a line for every voice it is asked to start: the clip, the object of
/// the source that asked, the game time and the fixed step, the volume and the pan. Headless runs and tests use it
/// to hear what the game played without a sound card.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>One started voice. <see cref="Step"/> counts fixed steps of game time.</summary>
    public readonly record struct Entry(int Voice, string Clip, string Source, float GameTime, int Step, int Frame, float Volume, float Pan, bool Loop, double Offset);

    private readonly List<Entry> started = new();
    private readonly HashSet<int> playing = new();
    private int next = 1;

    /// <summary>A recording device made the engine's device; disposing it leaves the engine silent again.</summary>
    public static RecordingAudioDevice Install()
    {
        var device = new RecordingAudioDevice();
        AudioSettings.Device = device;
        return device;
    }

    public void Dispose()
    {
        if (AudioSettings.Device == this) AudioSettings.Device = null;
    }

    public IReadOnlyList<Entry> Started => started;

    /// <summary>Voices started and not yet stopped.</summary>
    public int Playing => playing.Count;

    /// <summary>Every voice stopped, in order.</summary>
    public List<int> Stopped { get; } = new();

    public float Master { get; private set; } = 1f;

    /// <summary>Every volume and pan change of a voice already started, in order.</summary>
    public List<(int voice, float volume, float pan)> Changes { get; } = new();

    public int Start(AudioSource source, AudioClip clip, float volume, float pan, bool loop, double offsetSeconds)
    {
        int id = next++;
        int step = Loop.Time.FixedDeltaTime > 0f ? (int)System.Math.Round(Loop.Time.FixedTime / Loop.Time.FixedDeltaTime) : 0;
        started.Add(new Entry(id, clip.Name, source.GameObject.Name, Loop.Time.FrameTime, step, Loop.Time.FrameCount, volume, pan, loop, offsetSeconds));
        playing.Add(id);
        return id;
    }

    public void Stop(int voice)
    {
        playing.Remove(voice);
        Stopped.Add(voice);
    }

    public void SetVolume(int voice, float volume, float pan) => Changes.Add((voice, volume, pan));

    public void SetMasterVolume(float volume) => Master = volume;

    public void Update() { }

    public void Forget(AudioClip clip) { }

    /// <summary>The record as text, a voice a line: game time, step, source, clip, volume, pan.</summary>
    public void Write(TextWriter output)
    {
        foreach (var e in started)
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,9:0.00} s  step {1,6}  {2,-24} {3}  vol {4:0.00} pan {5,5:0.00}",
                e.GameTime, e.Step, e.Source, e.Clip, e.Volume, e.Pan));
    }
}
