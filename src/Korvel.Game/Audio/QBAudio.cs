using Korvel.Engine.Audio;
using Korvel.Engine.Core;
using Korvel.Match;

namespace Korvel.Audio;

/// <summary>The quarterbacks' calls (audible, cadence, snap) of both sides, played on the quarterback's source.</summary>
public sealed class QBAudio : Behaviour
{
    public string teamFolderP1 = "DEFAULT/", teamFolderP2 = "DEFAULT/";
    public string rootFolder = "qbaudio/";
    public AudioGroup? audiblePOne, audiblePTwo, cadencePOne, cadencePTwo, snapPOne, snapPTwo;

    /// <summary>The match it calls signals in: the session running when it was made, or none (a booth built alone).</summary>
    private readonly MatchSession? session = MatchSession.Running;

    /// <summary>The ball's quarterback source; the scene sets it (the ball owns it once it has one).</summary>
    public AudioSource? qbAudioSource;

    public AudioSource? audioSource => qbAudioSource;

    public void LoadAudioGroups()
    {
        if (AudioDownloadManager.AudioOff) return;
        SetPaths("DEFAULT/", "DEFAULT/");
    }

    public void SetPaths(string _teamFolderP1, string _teamFolderP2)
    {
        teamFolderP1 = _teamFolderP1;
        teamFolderP2 = _teamFolderP2;
        audiblePOne = new AudioGroup(rootFolder + teamFolderP1 + "AUDIBLE", null);
        cadencePOne = new AudioGroup(rootFolder + teamFolderP1 + "CADENCE", null);
        snapPOne = new AudioGroup(rootFolder + teamFolderP1 + "SNAP", null);
        audiblePTwo = new AudioGroup(rootFolder + teamFolderP2 + "AUDIBLE", null);
        cadencePTwo = new AudioGroup(rootFolder + teamFolderP2 + "CADENCE", null);
        snapPTwo = new AudioGroup(rootFolder + teamFolderP2 + "SNAP", null);
    }

    public void SetVolume(float vol)
    {
        if (audioSource is not null) audioSource.Volume = vol;
    }

    public void PlayAudible()
    {
        if (AudioDownloadManager.AudioOff) return;
        PlayAudioClip(Pick(audiblePOne, audiblePTwo));
    }

    public void PlaySnap()
    {
        if (AudioDownloadManager.AudioOff || snapPOne is null || snapPTwo is null) return;
        PlayAudioClip(Pick(snapPOne, snapPTwo));
    }

    public void PlayCadence()
    {
        if (AudioDownloadManager.AudioOff || audioSource is { IsPlaying: true }) return;
        PlayAudioClip(Pick(cadencePOne, cadencePTwo));
    }

    public void PlayAudioClip(AudioClip? audioClip)
    {
        if (audioClip is null || audioSource is null) return;
        audioSource.Clip = audioClip;
        audioSource.Play();
    }

    /// <summary>A clip of the side on offense, numbered from player one's group (both sides share the folder).</summary>
    private AudioClip? Pick(AudioGroup? one, AudioGroup? two)
    {
        if (one is not { count: > 0 }) return null;
        bool p1 = session?.Match is null || session.View.IsPlayerOneOnOffense;
        var group = p1 ? one : two ?? one;
        if (group.count < 1) return null;
        int n = GameRandom.Cosmetic.Range(0, one.count) + 1;
        if (AudioManager.self is { } hub) return hub.GetAudioClip(group, System.Math.Min(n, group.count));
        return group.audioFiles is { } files && n <= files.Length ? files[n - 1] : null;
    }
}
