namespace Korvel.Audio;

/// <summary>The audio statics a run changes, put back for the next run.</summary>
public static class AudioStatics
{
    public static void Reset()
    {
        AudioDownloadManager.ResetStatics();
        AudioManager.ResetStatics();
        AnnouncerAudio.ResetStatics();
        BackgroundMusicManager.ResetStatics();
        UISoundManager.ResetStatics();
        NameMapper.ResetStatics();
        MatchAudio.ResetStatics();
    }
}
