/*
 * Plays the catalogue's audio entries labelled with rootFolder one after another on one
 * AudioSource. LoadAudio collects their keys in availableClips, ShuffleTrackOrder fills trackOrder
 * with positions in that list, and PlayNextTrack steps trackIndex through trackOrder, so finding a
 * track's key takes two lookups. Update moves on when the source falls idle, but does nothing
 * until StartWithRandom has filled trackOrder. When the audio switch changes, playback either
 * stops or begins again with a reread list and a new shuffle.
 */
using Korvel.Engine.Audio;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;

namespace Korvel.Audio;

/// <summary>The menus' music: every track under "backgroundmusic" in a shuffled order, one after another.</summary>
public sealed class BackgroundMusicManager : Behaviour
{
    public static BackgroundMusicManager? instance;

    public bool isLoaded;
    public string rootFolder = "backgroundmusic";
    public List<int> trackOrder = new();
    public List<string> availableClips = new();
    public int trackIndex = -1;
    public AudioSource? source;
    public int numberOfTracks;
    public ContentHandle<AudioClip>? loadedClip;

    /// <summary>
    /// Kept from Start so that OnDestroy unsubscribes from the same object, whatever the static
    /// instance holds by then.
    /// </summary>
    private AudioDownloadManager? subscribed;

    /// <summary>A track is loading: the per-frame rule waits for it instead of asking for another.</summary>
    public bool IsLoadPending => loadedClip is { IsDone: false, IsValid: true };

    protected override void Awake()
    {
        if (!Singleton.ClaimIfFree(this, ref instance)) return;
        source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        trackOrder = new List<int>();
    }

    protected override void Start()
    {
        if (!isLoaded) LoadAudio();
        subscribed = AudioDownloadManager.instance;
        if (subscribed is not null) subscribed.AudioStateChanged += DownloadStateChanged;
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null)
        {
            if (subscribed) subscribed.AudioStateChanged -= DownloadStateChanged;
            else Debug.LogWarning("[BackgroundMusicManager] OnDestroy: AudioDownloadManager is already destroyed, so the manager could not unsubscribe from AudioStateChanged");
        }
        subscribed = null;
        ReleaseLoaded();
        Singleton.Release(this, ref instance);
    }

    public void LoadAudio()
    {
        // Leaves isLoaded false while audio is off; DownloadStateChanged fills the list once it
        // comes on.
        if (AudioDownloadManager.AudioOff) return;
        availableClips.Clear();
        foreach (var entry in ContentStore.Catalogue.WithLabel(rootFolder))
            if (entry.Kind == AssetKind.Audio) availableClips.Add(entry.Key);
        numberOfTracks = availableClips.Count;
        trackIndex = -1;
        isLoaded = true;
    }

    public void StartWithRandom()
    {
        ShuffleTrackOrder();
        // PlayNextTrack increments before it reads, so -1 makes position 0 the first one played.
        trackIndex = -1;
        PlayNextTrack();
    }

    public void Stop()
    {
        source?.Stop();
        ReleaseLoaded();
    }

    public void SetVolume(float v)
    {
        if (source is not null) source.Volume = v;
    }

    public bool IsPlaying() => source is { IsPlaying: true };

    public void PlayNext() => PlayNextTrack();

    public string GetCurrentTrackName() => trackIndex >= 0 && trackIndex < trackOrder.Count && trackOrder[trackIndex] < availableClips.Count ? availableClips[trackOrder[trackIndex]] : "";

    public void DownloadStateChanged()
    {
        if (AudioDownloadManager.AudioOff)
        {
            Stop();
            return;
        }
        LoadAudio();
        StartWithRandom();
    }

    public void ShuffleTrackOrder()
    {
        trackOrder.Clear();
        if (numberOfTracks <= 0) return;
        while (trackOrder.Count < numberOfTracks)
        {
            // Repeated draws are thrown away until each track appears once: with three tracks,
            // draws 2, 2, 0, 1 give the order 2, 0, 1.
            int n = GameRandom.Cosmetic.Range(0, numberOfTracks);
            if (!trackOrder.Contains(n)) trackOrder.Add(n);
        }
    }

    private void PlayNextTrack()
    {
        if (AudioDownloadManager.AudioOff || numberOfTracks <= 0 || trackOrder.Count == 0) return;
        trackIndex++;
        // Wraps without a new shuffle: three tracks run through positions 0, 1, 2, 0 in the same
        // order.
        if (trackIndex >= numberOfTracks) trackIndex = 0;
        if (trackIndex >= trackOrder.Count || trackOrder[trackIndex] >= availableClips.Count) return;
        string key = availableClips[trackOrder[trackIndex]];
        ReleaseLoaded();
        var handle = ContentStore.LoadAssetAsync<AudioClip>(key);
        // Stored before the callback is attached, because the callback compares its handle with
        // this field.
        loadedClip = handle;
        handle.Completed += h =>
        {
            // A later track or a Stop has replaced or cleared loadedClip, so a load that finishes
            // late must not start playing.
            if (!ReferenceEquals(loadedClip, h) || source is null || !source || h.Result is not { } clip) return;
            source.Clip = clip;
            source.Play();
        };
    }

    private void ReleaseLoaded()
    {
        if (loadedClip is { IsValid: true } h) h.Release();
        loadedClip = null;
    }

    protected override void Update()
    {
        if (AudioDownloadManager.instance is null || AudioDownloadManager.AudioOff || source is null || trackOrder.Count == 0) return;
        // The source is silent while a clip loads; without the pending check, each frame would
        // release that load and skip to another track.
        if (IsLoadPending || source.IsPlaying || source.IsScheduled) return;
        PlayNextTrack();
    }

    internal static void ResetStatics() => instance = null;
}
