using System.Numerics;
using Korvel.Engine.Loop;

namespace Korvel.Engine.Audio;

/// <summary>One sound being played or waiting for its start time. Its source owns it and uses it again for its next sound.</summary>
internal sealed class AudioVoice
{
    public AudioVoice(AudioSource owner) => Owner = owner;

    /// <summary>Set by <see cref="AudioEngine.Add"/> before the voice goes on the engine's list.</summary>
    public AudioClip Clip = null!;
    public readonly AudioSource Owner;
    public double StartDsp;
    public bool Loop;
    public float VolumeScale = 1f;
    public int DeviceId = -1;
    public float SentVolume = -1f;
    public float SentPan;
    public bool Finished = true;

    public bool Started(double now) => now >= StartDsp;

    public double Position(double now)
    {
        double t = now - StartDsp;
        if (t <= 0) return 0;
        if (Loop && Clip.LengthSeconds > 0) return t % Clip.LengthSeconds;
        return System.Math.Min(t, Clip.LengthSeconds);
    }

    public bool Ended(double now) => !Loop && now - StartDsp >= Clip.LengthSeconds;
}

/// <summary>Keeps every voice on the audio clock once a frame, after the game's updates, and drives the device.</summary>
internal static class AudioEngine
{
    private static readonly List<AudioVoice> voices = new();

    // Voices the sources hold: the list never holds more, so room made as each is made keeps a play from growing it.
    private static int voicesMade;

    // Where placed sounds are heard from, taken once an update.
    private static bool hasListener;
    private static Vector3 listenerPosition;
    private static Quaternion listenerRotation = Quaternion.Identity;

    // The loop runs Update once a frame after the tweens and the UI (LoopPhase.Audio).
    static AudioEngine()
    {
        GameLoop.Resetting += Reset;
        AudioClip.Destroyed += OnClipDestroyed;
    }

    public static IAudioDevice? Device { get; private set; }

    public static int VoiceCount => voices.Count;

    public static void SetDevice(IAudioDevice? device)
    {
        foreach (var v in voices) StopOnDevice(v);
        Device = device;
        ApplyMaster();
    }

    public static void ApplyMaster() => Device?.SetMasterVolume(AudioListener.EffectiveVolume);

    /// <summary>A finished voice for <paramref name="owner"/> to play its sounds on, with room for it on the list.</summary>
    public static AudioVoice NewVoice(AudioSource owner)
    {
        voicesMade++;
        voices.EnsureCapacity(voicesMade);
        return new AudioVoice(owner);
    }

    /// <summary>A source let go of voices it made (its one-shots, or all of them as it is removed).</summary>
    public static void VoicesGone(int count) => voicesMade = System.Math.Max(0, voicesMade - count);

    /// <summary>Starts <paramref name="voice"/> again with another sound; it must be off the engine's list (finished or removed).</summary>
    public static AudioVoice Add(AudioVoice voice, AudioClip clip, double startDsp, bool loop, float volumeScale)
    {
        voice.Clip = clip;
        voice.StartDsp = startDsp;
        voice.Loop = loop;
        voice.VolumeScale = volumeScale;
        voice.DeviceId = -1;
        voice.SentVolume = -1f;
        voice.SentPan = 0f;
        voice.Finished = false;
        voices.Add(voice);
        // A voice due now starts in this frame's update; one asked for outside a frame starts at once.
        if (!GameLoop.InFrame)
        {
            TakeListener();
            UpdateVoice(voice, AudioSettings.DspTime);
        }
        return voice;
    }

    public static void Remove(AudioVoice voice)
    {
        StopOnDevice(voice);
        voice.Finished = true;
        voices.Remove(voice);
    }

    /// <summary>Starts what is due, ends what has run out, keeps device volumes in step.</summary>
    public static void Update()
    {
        double now = AudioSettings.DspTime;
        TakeListener();
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (UpdateVoice(voice, now)) continue;
            voices.RemoveAt(i);
        }
        Device?.Update();
    }

    /// <returns>False when the voice is over and was stopped.</returns>
    private static bool UpdateVoice(AudioVoice voice, double now)
    {
        if (!voice.Clip || !voice.Owner || voice.Ended(now))
        {
            StopOnDevice(voice);
            voice.Finished = true;
            return false;
        }
        if (!voice.Started(now) || Device is null) return true;
        float volume = voice.Owner.EffectiveVolume * voice.VolumeScale, pan = 0f;
        if (hasListener && voice.Owner.SpatialBlend > 0f)
        {
            var (gain, side) = SoundPlacement.Of(voice.Owner, listenerPosition, listenerRotation);
            volume *= gain;
            pan = side;
        }
        if (voice.DeviceId < 0)
        {
            voice.DeviceId = Device.Start(voice.Owner, voice.Clip, volume, pan, voice.Loop, voice.Position(now));
            voice.SentVolume = volume;
            voice.SentPan = pan;
        }
        else if (volume != voice.SentVolume || pan != voice.SentPan)
        {
            Device.SetVolume(voice.DeviceId, volume, pan);
            voice.SentVolume = volume;
            voice.SentPan = pan;
        }
        return true;
    }

    private static void TakeListener()
    {
        var listener = Device is null ? null : AudioListener.Current;
        hasListener = listener is not null;
        if (listener is null) return;
        listenerPosition = listener.Position;
        listenerRotation = listener.Rotation;
    }

    private static void StopOnDevice(AudioVoice voice)
    {
        if (voice.DeviceId >= 0) Device?.Stop(voice.DeviceId);
        voice.DeviceId = -1;
    }

    private static void OnClipDestroyed(AudioClip clip)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Clip != clip) continue;
            StopOnDevice(voices[i]);
            voices[i].Finished = true;
            voices.RemoveAt(i);
        }
        Device?.Forget(clip);
    }

    private static void Reset()
    {
        foreach (var v in voices)
        {
            StopOnDevice(v);
            v.Finished = true;
        }
        voices.Clear();
        AudioListener.Reset();
        ApplyMaster();
    }
}
