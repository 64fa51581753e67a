using Korvel.Engine.Audio;
using Korvel.Engine.Core;
using Korvel.Startup;
using Korvel.UI;

namespace Korvel.Audio;

/// <summary>The interface sounds every screen asks for, on one persistent source.</summary>
public sealed class UISoundManager : Behaviour
{
    public static UISoundManager? instance;

    public AudioSource? audioSource;
    public AudioClip? buttonClick_SFX, buttonBack_SFX, buttonToggle_SFX, tabSwipe_SFX, draftPick_SFX;

    /// <summary>The crowd's cheer when a pick is in; loaded the first time a draft asks for it.</summary>
    public const string DraftPickClip = "crowdaudio/CHEERS/1";

    /// <summary>
    /// False for the start-up's manager: the bootstrap loads the clips behind its loading screen (or as its prompt
    /// waits for the player), so their first read does not hold the window's first frame.
    /// </summary>
    public bool loadClipsAtStart = true;

    protected override void Awake()
    {
        if (!Singleton.Claim(this, ref instance, persistent: true)) return;
        audioSource ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        InterfaceSounds.Player = Play;
    }

    protected override void Start()
    {
        if (loadClipsAtStart) LoadClips();
    }

    public const string ClickClip = "uiaudio/BUTTON_CLICK", BackClip = "uiaudio/BUTTON_BACK", ToggleClip = "uiaudio/BUTTON_TOGGLE", TabSwipeClip = "uiaudio/TAB_SWIPE";

    /// <summary>Loads the four interface clips, each once.</summary>
    public void LoadClips()
    {
        Loaded(ref buttonClick_SFX, ClickClip);
        Loaded(ref buttonBack_SFX, BackClip);
        Loaded(ref buttonToggle_SFX, ToggleClip);
        Loaded(ref tabSwipe_SFX, TabSwipeClip);
    }

    /// <summary>
    /// The clip, loaded again when the catalogue has let go of it: the match's clean-up releases all of its audio,
    /// these clips with it, and this manager outlives the match.
    /// </summary>
    private static AudioClip? Loaded(ref AudioClip? clip, string key)
    {
        if (!clip && PersistentData.instance is { } data) clip = data.LoadAudio(key);
        return clip;
    }

    protected override void OnDestroy()
    {
        if (Singleton.Release(this, ref instance) && InterfaceSounds.Player == Play) InterfaceSounds.Player = null;
    }

    private void Play(InterfaceSound sound)
    {
        switch (sound)
        {
            case InterfaceSound.Click: PlayButtonClick(); break;
            case InterfaceSound.Back: PlayButtonBack(); break;
            case InterfaceSound.Toggle: PlayButtonToggle(); break;
            case InterfaceSound.TabSwipe: PlayTabSwipe(); break;
            case InterfaceSound.DraftPick: PlayDraftPick(); break;
        }
    }

    public void PlayButtonClick() => PlayLoaded(ref buttonClick_SFX, ClickClip);
    public void PlayTabSwipe() => PlayLoaded(ref tabSwipe_SFX, TabSwipeClip);
    public void PlayButtonToggle() => PlayLoaded(ref buttonToggle_SFX, ToggleClip);
    public void PlayButtonBack() => PlayLoaded(ref buttonBack_SFX, BackClip);
    public void PlayDraftPick() => PlayLoaded(ref draftPick_SFX, DraftPickClip);

    private void PlayLoaded(ref AudioClip? clip, string key)
    {
        if (AudioDownloadManager.AudioOff) return;
        PlaySoundFX(Loaded(ref clip, key));
    }

    /// <summary>A click, a tab swipe or a draft pick cuts in; the others wait their turn and are dropped while a sound plays.</summary>
    public void PlaySoundFX(AudioClip? clip)
    {
        if (AudioDownloadManager.AudioOff || audioSource is null || clip is null) return;
        if (audioSource.IsPlaying && clip != tabSwipe_SFX && clip != buttonClick_SFX && clip != draftPick_SFX) return;
        audioSource.Clip = clip;
        audioSource.Play();
    }

    /// <summary>The options menu passes the sound-effects volume; the title screen sets it once at start-up.</summary>
    public void SetVolume(float v)
    {
        if (audioSource is not null) audioSource.Volume = v;
    }

    internal static void ResetStatics() => instance = null;
}

/// <summary>Lets interface elements that bind sounds in their set-up reach the interface sounds.</summary>
public sealed class UISoundHelper : Behaviour
{
    public void PlayButtonToggle() => UISoundManager.instance?.PlayButtonToggle();
    public void PlayButtonClick() => UISoundManager.instance?.PlayButtonClick();
    public void PlayButtonBack() => UISoundManager.instance?.PlayButtonBack();
    public void PlayTabSwipe() => UISoundManager.instance?.PlayTabSwipe();
}

/// <summary>Fades a source in (to <see cref="maxVol"/>) or out, a fixed step a frame; it starts fading in.</summary>
public sealed class AudioFadeScript : Behaviour
{
    public const float Step = 0.004f;

    public int fadeDir;
    public AudioSource? aud;
    public float maxVol = 1f;

    protected override void Start() => FadeIn();

    public void FadeIn() => fadeDir = 1;

    public void FadeOut() => fadeDir = -1;

    protected override void Update()
    {
        if (aud is null || fadeDir == 0) return;
        if (fadeDir < 0)
        {
            float v = aud.Volume - Step;
            aud.Volume = v;
            if (v <= 0f) fadeDir = 0;
        }
        else
        {
            float v = aud.Volume + Step;
            aud.Volume = v;
            if (v >= maxVol) fadeDir = 0;
        }
    }
}
