namespace Korvel.Audio;

/// <summary>The settings' volume sliders applied to what is playing now (the match's sources exist only in the match).</summary>
public static class AudioVolumes
{
    public static void SetSoundEffects(float volume)
    {
        AudioManager.self?.SetGameSFXVolume(volume);
        UISoundManager.instance?.SetVolume(volume);
    }

    public static void SetMusic(float volume) => BackgroundMusicManager.instance?.SetVolume(volume);

    public static void SetAnnouncer(float volume)
    {
        if (AudioManager.self?.commentary?.audioSource is { } source) source.Volume = volume;
    }

    public static void SetCrowd(float volume) => AudioManager.self?.crowdAudio?.SetVolume(volume);
}
