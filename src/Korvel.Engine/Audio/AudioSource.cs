using Korvel.Engine.Core;

namespace Korvel.Engine.Audio;

/// <summary>
/// Plays one clip at a time, now or at a time on the audio clock, plus any number of one-shots. Timing is the
/// engine's, so a source behaves the same with or without a sound device.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly AudioVoice voice;
    private readonly List<AudioVoice> oneShots = new();
    private float volume = 1f;

    public AudioSource() => voice = AudioEngine.NewVoice(this);

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = System.Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; }

    private float spatialBlend;

    /// <summary>
    /// 0: heard the same wherever the source is (music, a voice over the picture); 1: placed at its object, fainter
    /// with distance from the listener and panned to its side. Values between mix the two.
    /// </summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = System.Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A placed source this near the listener or nearer plays at full volume; farther, it falls off as 1/distance.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Past this distance a placed source gets no fainter.</summary>
    public float MaxDistance { get; set; } = 500f;

    internal float EffectiveVolume => Mute ? 0f : volume;

    /// <summary>The clip has started on the audio clock and has not ended or been stopped.</summary>
    public bool IsPlaying => !voice.Finished && voice.Started(AudioSettings.DspTime) && !voice.Ended(AudioSettings.DspTime);

    /// <summary>A start time was set that the audio clock has not reached yet.</summary>
    public bool IsScheduled => !voice.Finished && !voice.Started(AudioSettings.DspTime);

    /// <summary>Seconds into the clip (0 before a scheduled start); setting it seeks the playing clip.</summary>
    public float Time
    {
        get => voice.Finished ? 0f : (float)voice.Position(AudioSettings.DspTime);
        set
        {
            if (voice.Finished || !voice.Started(AudioSettings.DspTime)) return;
            double clamped = System.Math.Clamp(value, 0.0, voice.Clip.LengthSeconds);
            double start = AudioSettings.DspTime - clamped;
            Restart(voice.Clip, start);
        }
    }

    public void Play() => PlayScheduled(AudioSettings.DspTime);

    public void PlayDelayed(float seconds) => PlayScheduled(AudioSettings.DspTime + System.Math.Max(0f, seconds));

    /// <summary>Starts the clip when the audio clock reaches <paramref name="dspTime"/> (at once when it has).</summary>
    public void PlayScheduled(double dspTime)
    {
        if (!Clip)
        {
            Platform.Debug.LogWarning($"[AudioSource] PlayScheduled: {GameObject.Name} has no clip; nothing is played");
            return;
        }
        Restart(Clip!, dspTime);
    }

    public void Stop()
    {
        // The stopped voice is kept, finished, for the next sound.
        if (!voice.Finished) AudioEngine.Remove(voice);
    }

    /// <summary>Plays a clip once beside whatever the source plays; <see cref="Stop"/> does not end it.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!clip) return;
        // A finished one-shot's voice is off the engine's list and only this source holds it: it plays the new one.
        foreach (var v in oneShots)
        {
            if (!v.Finished) continue;
            AudioEngine.Add(v, clip!, AudioSettings.DspTime, loop: false, volumeScale);
            return;
        }
        oneShots.Add(AudioEngine.Add(AudioEngine.NewVoice(this), clip!, AudioSettings.DspTime, loop: false, volumeScale));
    }

    private void Restart(AudioClip clip, double startDsp)
    {
        if (!voice.Finished) AudioEngine.Remove(voice);
        AudioEngine.Add(voice, clip, startDsp, Loop, 1f);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        foreach (var v in oneShots) AudioEngine.Remove(v);
        AudioEngine.VoicesGone(oneShots.Count);
        oneShots.Clear();
    }

    internal override void OnRemoved() => AudioEngine.VoicesGone(1);
}
