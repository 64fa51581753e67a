using System.Runtime.CompilerServices;
using Korvel.Engine.Audio;
using Korvel.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Korvel.Engine.Raylib;

/// <summary>
/// Plays the engine's voices on raylib's audio device: one sound per clip, an alias per voice so a clip can sound
/// several times at once. The engine decides when voices start and end; loops restart here.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>A voice that starts this far into its clip or more plays from a cropped copy (seeks, late starts).</summary>
    private const double CropThresholdSeconds = 0.05;

    private sealed class ClipSound
    {
        public Sound Sound;
        public int Version;
    }

    private sealed class Voice
    {
        public Sound Sound;
        public bool Loop;
        public bool Alias;
        public required AudioClip Clip;
    }

    private readonly ConditionalWeakTable<AudioClip, ClipSound> sounds = new();
    private readonly List<ClipSound> loaded = new();
    private readonly Dictionary<int, Voice> voices = new();
    private int nextVoice = 1;

    private RaylibAudioDevice() { }

    /// <summary>Opens the default sound device; null (and a warning) when there is none.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        InitAudioDevice();
        if (IsAudioDeviceReady()) return new RaylibAudioDevice();
        Debug.LogWarning("[RaylibAudioDevice] TryOpen: no sound device could be opened; the game runs silent");
        return null;
    }

    public int Start(AudioClip clip, float volume, bool loop, double offsetSeconds)
    {
        var baseSound = SoundOf(clip);
        if (baseSound is null) return -1;
        Voice voice;
        if (offsetSeconds >= CropThresholdSeconds && CroppedSound(clip, offsetSeconds) is { } cropped)
            voice = new Voice { Sound = cropped, Loop = loop, Alias = false, Clip = clip };
        else
            voice = new Voice { Sound = LoadSoundAlias(baseSound.Value), Loop = loop, Alias = true, Clip = clip };
        SetSoundVolume(voice.Sound, volume);
        PlaySound(voice.Sound);
        int id = nextVoice++;
        voices[id] = voice;
        return id;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        StopSound(v.Sound);
        Unload(v);
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) SetSoundVolume(v.Sound, volume);
    }

    public void SetMasterVolume(float volume) => Raylib_cs.Raylib.SetMasterVolume(volume);

    public void Update()
    {
        foreach (var v in voices.Values)
            if (v.Loop && !IsSoundPlaying(v.Sound)) PlaySound(v.Sound);
    }

    public void Forget(AudioClip clip)
    {
        foreach (var (id, v) in voices.ToArray())
            if (v.Clip == clip) Stop(id);
        if (!sounds.TryGetValue(clip, out var entry)) return;
        UnloadSound(entry.Sound);
        loaded.Remove(entry);
        sounds.Remove(clip);
    }

    private Sound? SoundOf(AudioClip clip)
    {
        var entry = sounds.GetValue(clip, static _ => new ClipSound { Version = -1 });
        if (entry.Version == clip.Version && entry.Sound.FrameCount > 0) return entry.Sound;
        if (entry.Version >= 0) UnloadSound(entry.Sound);
        var wave = LoadWave(clip);
        if (wave is null) return null;
        entry.Sound = LoadSoundFromWave(wave.Value);
        UnloadWave(wave.Value);
        entry.Version = clip.Version;
        if (!loaded.Contains(entry)) loaded.Add(entry);
        return entry.Sound;
    }

    private Sound? CroppedSound(AudioClip clip, double offsetSeconds)
    {
        var wave = LoadWave(clip);
        if (wave is null) return null;
        var w = wave.Value;
        int first = (int)System.Math.Min(offsetSeconds * w.SampleRate, w.SampleCount - 1);
        WaveCrop(ref w, first, (int)w.SampleCount);
        var sound = LoadSoundFromWave(w);
        UnloadWave(w);
        return sound;
    }

    /// <summary>A wave raylib owns (free it with UnloadWave; its sample count is the frame count), from the file's bytes or the clip's samples.</summary>
    private static unsafe Wave? LoadWave(AudioClip clip)
    {
        if (clip.EncodedData is { } data)
        {
            var wave = LoadWaveFromMemory(clip.EncodedKind == AudioFileKind.Ogg ? ".ogg" : ".wav", data);
            if (wave.SampleCount > 0) return wave;
            Debug.LogWarning($"[RaylibAudioDevice] LoadWave: {clip.Name} could not be decoded; it stays silent");
            return null;
        }
        if (!clip.HasSamples || clip.SampleFrames == 0) return null;
        var samples = clip.Samples;
        var pcm = (short*)MemAlloc((uint)(samples.Length * sizeof(short)));
        for (int i = 0; i < samples.Length; i++) pcm[i] = (short)(System.Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return new Wave
        {
            SampleCount = (uint)clip.SampleFrames,
            SampleRate = (uint)clip.Frequency,
            SampleSize = 16,
            Channels = (uint)clip.Channels,
            Data = pcm,
        };
    }

    private static void Unload(Voice v)
    {
        if (v.Alias) UnloadSoundAlias(v.Sound);
        else UnloadSound(v.Sound);
    }

    public void Dispose()
    {
        foreach (var v in voices.Values)
        {
            StopSound(v.Sound);
            Unload(v);
        }
        voices.Clear();
        foreach (var entry in loaded) UnloadSound(entry.Sound);
        loaded.Clear();
        CloseAudioDevice();
    }
}
