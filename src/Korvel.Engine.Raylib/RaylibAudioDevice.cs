using Korvel.Engine.Audio;
using Korvel.Engine.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Korvel.Engine.Raylib;

/// <summary>
/// Plays the engine's voices on raylib's audio device: one decoded sound per clip, an alias per voice so a clip can
/// sound several times at once. The decoded sounds are kept in a cache bounded by bytes, so a match that plays
/// hundreds of announcer lines holds only the recent ones. The engine decides when voices start and end; loops
/// restart here.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>A voice that starts this far into its clip or more plays from a cropped copy (seeks, late starts).</summary>
    private const double CropThresholdSeconds = 0.05;

    /// <summary>Decoded sounds kept for clips not playing: about 70 s of stereo at 48 kHz, plenty for the effects that repeat.</summary>
    public const long DecodedCacheBytes = 32L * 1024 * 1024;

    private sealed class Voice
    {
        public Sound Sound;
        public bool Loop;
        public bool Alias;
        public AudioClip? Clip;
        /// <summary>The kept sound an alias plays from; held until the voice stops.</summary>
        public DecodedClipCache<Sound>.Entry? Source;
    }

    /// <summary>Decodes through raylib: the file's bytes or the clip's samples, to the device's format.</summary>
    private sealed class RaylibDecoder : IClipDecoder<Sound>
    {
        public bool TryDecode(AudioClip clip, out Sound sound, out long bytes)
        {
            sound = default;
            bytes = 0;
            var wave = LoadWave(clip);
            if (wave is null) return false;
            sound = LoadSoundFromWave(wave.Value);
            UnloadWave(wave.Value);
            if (sound.FrameCount == 0) return false;
            bytes = (long)sound.FrameCount * sound.Stream.Channels * (sound.Stream.SampleSize / 8);
            return true;
        }

        public void Free(Sound sound) => UnloadSound(sound);
    }

    private readonly DecodedClipCache<Sound> cache = new(new RaylibDecoder(), DecodedCacheBytes);
    private readonly Dictionary<int, Voice> voices = new();
    private readonly Stack<Voice> spareVoices = new();
    private readonly List<int> stopping = new();
    private int nextVoice = 1;

    private RaylibAudioDevice() { }

    /// <summary>Opens the default sound device; null (and a warning) when there is none.</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        using (AlsaMessages.Quiet()) InitAudioDevice();
        if (IsAudioDeviceReady()) return new RaylibAudioDevice();
        Debug.LogWarning("[RaylibAudioDevice] TryOpen: no sound device could be opened; the game runs silent");
        return null;
    }

    public int Start(AudioSource owner, AudioClip clip, float volume, float pan, bool loop, double offsetSeconds)
    {
        var source = cache.Acquire(clip);
        if (source is null) return -1;
        var voice = spareVoices.Count > 0 ? spareVoices.Pop() : new Voice();
        voice.Loop = loop;
        voice.Clip = clip;
        if (offsetSeconds >= CropThresholdSeconds && CroppedSound(clip, offsetSeconds) is { } cropped)
        {
            // The copy owns its samples: the kept sound is free to go.
            cache.Release(source);
            voice.Sound = cropped;
            voice.Alias = false;
            voice.Source = null;
        }
        else
        {
            voice.Sound = LoadSoundAlias(source.Sound);
            voice.Alias = true;
            voice.Source = source;
        }
        SetSoundVolume(voice.Sound, volume);
        SetSoundPan(voice.Sound, RaylibPan(pan));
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

    public void SetVolume(int voice, float volume, float pan)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        SetSoundVolume(v.Sound, volume);
        SetSoundPan(v.Sound, RaylibPan(pan));
    }

    /// <summary>raylib's pan runs from 1 (left) through 0.5 (centre) to 0 (right).</summary>
    internal static float RaylibPan(float pan) => 0.5f - 0.5f * System.Math.Clamp(pan, -1f, 1f);

    public void SetMasterVolume(float volume) => Raylib_cs.Raylib.SetMasterVolume(volume);

    public void Update()
    {
        foreach (var v in voices.Values)
            if (v.Loop && !IsSoundPlaying(v.Sound)) PlaySound(v.Sound);
    }

    public void Forget(AudioClip clip)
    {
        stopping.Clear();
        foreach (var (id, v) in voices)
            if (v.Clip == clip) stopping.Add(id);
        foreach (var id in stopping) Stop(id);
        stopping.Clear();
        cache.Forget(clip);
    }

    private static Sound? CroppedSound(AudioClip clip, double offsetSeconds)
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

    /// <summary>Frees the voice's own sound, hands its kept sound back to the cache and keeps the voice for the next start.</summary>
    private void Unload(Voice v)
    {
        if (v.Alias) UnloadSoundAlias(v.Sound);
        else UnloadSound(v.Sound);
        if (v.Source is { } source) cache.Release(source);
        v.Source = null;
        v.Clip = null;
        v.Sound = default;
        spareVoices.Push(v);
    }

    public void Dispose()
    {
        foreach (var v in voices.Values)
        {
            StopSound(v.Sound);
            Unload(v);
        }
        voices.Clear();
        cache.Clear();
        CloseAudioDevice();
    }
}

/// <summary>Turns a clip into something a device plays, and frees it again; the cache below decides when.</summary>
public interface IClipDecoder<TSound>
{
    /// <returns>False when the clip cannot be decoded (it stays silent).</returns>
    bool TryDecode(AudioClip clip, out TSound sound, out long bytes);

    void Free(TSound sound);
}

/// <summary>
/// Decoded sounds of clips, kept least-recently-used within a byte budget. A sound stays while any voice plays it
/// (a voice holds its entry from <see cref="Acquire"/> to <see cref="Release"/>), even past the budget or after its
/// clip changed or was forgotten, so nothing is cut off; once idle, the oldest go first until the kept bytes fit.
/// Nothing is allocated while the same clips play again; only a decode makes an entry.
/// </summary>
public sealed class DecodedClipCache<TSound>
{
    public sealed class Entry
    {
        internal AudioClip? Clip;
        internal int Version;
        internal int Voices;
        internal bool Kept;
        internal Entry? Newer, Older;

        public TSound Sound { get; internal set; } = default!;

        public long Bytes { get; internal set; }
    }

    private readonly IClipDecoder<TSound> decoder;
    private readonly Dictionary<AudioClip, Entry> kept = new(ReferenceEqualityComparer.Instance);
    private Entry? newest, oldest;

    public DecodedClipCache(IClipDecoder<TSound> decoder, long budgetBytes)
    {
        this.decoder = decoder;
        BudgetBytes = budgetBytes;
    }

    /// <summary>What idle sounds may hold together; sounds in play can take it over.</summary>
    public long BudgetBytes { get; }

    /// <summary>Bytes of every decoded sound not yet freed: kept ones and those only voices still hold.</summary>
    public long Bytes { get; private set; }

    public int KeptCount => kept.Count;

    public bool IsKept(AudioClip clip) => kept.ContainsKey(clip);

    /// <summary>The clip's sound for a new voice, decoded unless kept from an earlier play; null when it cannot be decoded.</summary>
    public Entry? Acquire(AudioClip clip)
    {
        if (kept.TryGetValue(clip, out var entry))
        {
            if (entry.Version == clip.Version)
            {
                MoveToNewest(entry);
                entry.Voices++;
                return entry;
            }
            // The samples changed: voices on the old sound play it out, new ones get the new samples.
            Drop(entry);
        }
        if (!decoder.TryDecode(clip, out var sound, out long bytes)) return null;
        entry = new Entry { Clip = clip, Version = clip.Version, Sound = sound, Bytes = bytes, Voices = 1, Kept = true };
        kept[clip] = entry;
        Bytes += bytes;
        LinkNewest(entry);
        Trim();
        return entry;
    }

    /// <summary>A voice is done with its sound.</summary>
    public void Release(Entry entry)
    {
        if (entry.Voices <= 0) return;
        entry.Voices--;
        if (entry.Voices > 0) return;
        if (entry.Kept) Trim();
        else Free(entry);
    }

    /// <summary>The clip is gone: its sound goes now, or when the last voice on it stops.</summary>
    public void Forget(AudioClip clip)
    {
        if (kept.TryGetValue(clip, out var entry)) Drop(entry);
    }

    /// <summary>Frees every kept sound (the device closes); sounds voices still hold go when they are released.</summary>
    public void Clear()
    {
        while (oldest is { } entry) Drop(entry);
    }

    /// <summary>Idle sounds go oldest first while the kept bytes are over the budget.</summary>
    private void Trim()
    {
        var entry = oldest;
        while (entry is not null && Bytes > BudgetBytes)
        {
            var next = entry.Newer;
            if (entry.Voices == 0) Drop(entry);
            entry = next;
        }
    }

    private void Drop(Entry entry)
    {
        if (!entry.Kept) return;
        kept.Remove(entry.Clip!);
        Unlink(entry);
        entry.Kept = false;
        if (entry.Voices == 0) Free(entry);
    }

    private void Free(Entry entry)
    {
        decoder.Free(entry.Sound);
        Bytes -= entry.Bytes;
        entry.Sound = default!;
        entry.Clip = null;
    }

    private void LinkNewest(Entry entry)
    {
        entry.Older = newest;
        entry.Newer = null;
        if (newest is not null) newest.Newer = entry;
        newest = entry;
        oldest ??= entry;
    }

    private void Unlink(Entry entry)
    {
        if (entry.Newer is not null) entry.Newer.Older = entry.Older;
        else newest = entry.Older;
        if (entry.Older is not null) entry.Older.Newer = entry.Newer;
        else oldest = entry.Newer;
        entry.Newer = entry.Older = null;
    }

    private void MoveToNewest(Entry entry)
    {
        if (newest == entry) return;
        Unlink(entry);
        LinkNewest(entry);
    }
}
