using Korvel.Engine.Audio;
using Korvel.Engine.Core;
using Korvel.Saving;
using Korvel.Startup;

namespace Korvel.Audio;

/// <summary>
/// The match scene's audio root: starts the commentary, loads the game and quarterback sounds (the crowd loads its
/// own), reloads them when the audio switch changes, keeps the sound-effects volume and hands out the clips of a group.
/// </summary>
public sealed class AudioManager : Behaviour
{
    public static AudioManager? self;

    public CommentaryManager? commentary;
    public GameAudio? gameAudio;
    public QBAudio? qbAudio;
    public CrowdAudio? crowdAudio;
    public float gameSFXVolume;

    /// <summary>The ball's and the players' sound sources take the sound-effects volume through this hook.</summary>
    public static Action<float>? SfxVolumeChanged { get; set; }

    private AudioDownloadManager? subscribed;

    protected override void Awake() => Singleton.ClaimIfFree(this, ref self);

    protected override void Start()
    {
        commentary?.Init();
        subscribed = AudioDownloadManager.instance;
        if (subscribed is not null) subscribed.AudioStateChanged += DownloadStateChanged;
        qbAudio?.LoadAudioGroups();
        gameAudio?.LoadAudioGroups();
        gameSFXVolume = SavedGameManager.self?.gameSettings?.GameSFXVolume ?? 1f;
        SfxVolumeChanged?.Invoke(gameSFXVolume);
        qbAudio?.SetVolume(gameSFXVolume);
        gameAudio?.StartMatchIntroAudio();
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null) subscribed.AudioStateChanged -= DownloadStateChanged;
        subscribed = null;
        Singleton.Release(this, ref self);
    }

    public AudioClip? GetAudioClip(AudioGroup audioGroup, int index)
    {
        if (AudioDownloadManager.AudioOff) return null;
        if (!audioGroup.saveAudioClipsInGroupAfterUse || audioGroup.audioFiles is null) return LoadAudio(audioGroup, index);
        ref var slot = ref audioGroup.audioFiles[index - 1];
        // A clip the catalogue let go of counts as empty and is loaded again; one it lacks is not asked for every time.
        if ((slot is null || !slot) && PersistentData.instance?.audioAddressable?.DoesAudioFileExist(audioGroup.ClipKey(index)) != false)
            slot = LoadAudio(audioGroup, index);
        return slot;
    }

    public AudioClip? LoadAudio(AudioGroup audioGroup, int index) => PersistentData.instance?.LoadAudio(audioGroup.Key, index);

    public float GetGameSFXVolume() => gameSFXVolume;

    /// <summary>The options menu calls this when settings load and when the sound-effects slider moves.</summary>
    public void SetGameSFXVolume(float value)
    {
        gameSFXVolume = value;
        if (SavedGameManager.self?.gameSettings is { } settings) settings.GameSFXVolume = value;
        SfxVolumeChanged?.Invoke(value);
        qbAudio?.SetVolume(value);
    }

    public static void UnloadAudio() => PersistentData.instance?.UnloadAllAudio();

    public void DownloadStateChanged()
    {
        qbAudio?.LoadAudioGroups();
        gameAudio?.LoadAudioGroups();
    }

    internal static void ResetStatics()
    {
        self = null;
        SfxVolumeChanged = null;
    }
}
