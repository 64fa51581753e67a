/*
 * Hands out sound-effect clips without playing them: IGameSounds.Clip goes through GetSound to a
 * getter, and the getters end in Random, which draws a number and asks the AudioManager for that
 * clip of the group. LoadAudioGroups has to run first with the audio on, because until then the
 * groups are null and a getter only logs a warning and returns null. The intro song is the
 * exception: it is loaded by path, played on this class's own source, and stopped and unloaded by
 * a routine.
 */
using System.Collections;
using Korvel.AI;
using Korvel.Engine.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Routines;
using Korvel.Saving;
using Korvel.Startup;

namespace Korvel.Audio;

/// <summary>The match's sound effects as clip groups, handed to the ball and the players, and the intro song.</summary>
public sealed class GameAudio : Behaviour, IGameSounds
{
    /// <summary>Game time the intro song plays at most.</summary>
    public const float IntroSongSeconds = 15f;

    public AudioSource? audioSource;
    public string rootFolder = "gameaudio/";
    /// <summary>
    /// Null until LoadAudioGroups has run with the audio on.
    /// </summary>
    public AudioGroup? ballCaught, ballHitGround, ballKicked, block, fieldGoalHit, grassHit, runWithBall, tackle, whistle, playerGrunt, qbSlide;
    public string matchIntroAudioPath = "";

    /// <summary>
    /// One group stands for all, since LoadAudioGroups creates them together.
    /// </summary>
    public bool IsLoaded => tackle is not null;

    public void LoadAudioGroups()
    {
        if (AudioDownloadManager.AudioOff) return;
        ballCaught = new AudioGroup(rootFolder + "BALL_CAUGHT", 6, true);
        ballHitGround = new AudioGroup(rootFolder + "BALL_HITGROUND", 18, true);
        ballKicked = new AudioGroup(rootFolder + "BALL_KICKED", 1, true);
        block = new AudioGroup(rootFolder + "BLOCK", 14, true);
        fieldGoalHit = new AudioGroup(rootFolder + "FIELD_GOAL_HIT", 4, true);
        grassHit = new AudioGroup(rootFolder + "GRASS_HIT", 20, true);
        playerGrunt = new AudioGroup(rootFolder + "PLAYER_GRUNTS", 26, true);
        runWithBall = new AudioGroup(rootFolder + "RUN_WITH_BALL", 1, true);
        tackle = new AudioGroup(rootFolder + "TACKLE", 17, true);
        qbSlide = new AudioGroup(rootFolder + "QB_SLIDE", 3, true);
        whistle = new AudioGroup(rootFolder + "WHISTLE", 1, true);
        // A group is loaded only if it is listed here, so a new one needs its field, its
        // construction above and a place in this array.
        foreach (var group in new[] { ballCaught, ballHitGround, ballKicked, block, fieldGoalHit, grassHit, playerGrunt, runWithBall, tackle, qbSlide, whistle })
            group.LoadAll();
        matchIntroAudioPath = rootFolder + "MATCH_INTRO_SONG/1";
    }

    public AudioClip? GetBallCaughtSound() => Random(ballCaught, nameof(GetBallCaughtSound));
    public AudioClip? GetBallHitGroundSound() => Random(ballHitGround, nameof(GetBallHitGroundSound));
    public AudioClip? GetBallKickedSound() => Random(ballKicked, nameof(GetBallKickedSound));
    public AudioClip? GetFieldGoalHitSound() => Random(fieldGoalHit, nameof(GetFieldGoalHitSound));
    public AudioClip? GetTackleSound() => Random(tackle, nameof(GetTackleSound));
    public AudioClip? GetRunWithBallSound() => Random(runWithBall, nameof(GetRunWithBallSound));
    public AudioClip? GetHitGrassSound() => Random(grassHit, nameof(GetHitGrassSound));
    public AudioClip? GetPlayerGruntSound() => Random(playerGrunt, nameof(GetPlayerGruntSound));
    public AudioClip? GetQBSlideSound() => Random(qbSlide, nameof(GetQBSlideSound));
    public AudioClip? GetWhistleSound() => Random(whistle, nameof(GetWhistleSound));

    /// <summary>Blocks sound like tackles.</summary>
    public AudioClip? GetBlockSound() => GetTackleSound();

    /// <summary>
    /// Clip does not test the switch itself, so a caller that must stay silent has to read this.
    /// </summary>
    bool IGameSounds.AudioOff => AudioDownloadManager.AudioOff;

    AudioClip? IGameSounds.Clip(GameSFX sound) => GetSound(sound);

    /// <summary>The clip for a sound code (none for the intro song, which is not a group).</summary>
    public AudioClip? GetSound(GameSFX sfx) => sfx switch
    {
        GameSFX.Ball_Caught => GetBallCaughtSound(),
        GameSFX.Ball_Hit_Ground => GetBallHitGroundSound(),
        GameSFX.Ball_Kicked => GetBallKickedSound(),
        GameSFX.Block => GetBlockSound(),
        GameSFX.Field_Goal_Hit => GetFieldGoalHitSound(),
        GameSFX.Hit_Grass => GetHitGrassSound(),
        GameSFX.Run_With_Ball => GetRunWithBallSound(),
        GameSFX.Tackle => GetTackleSound(),
        GameSFX.Whistle => GetWhistleSound(),
        GameSFX.Player_Grunt => GetPlayerGruntSound(),
        GameSFX.QB_Slide => GetQBSlideSound(),
        _ => null,
    };

    /// <summary>
    /// The getter name serves only the warning, to show which sound was asked for too early. An
    /// empty group or an absent AudioManager gives null without a warning.
    /// </summary>
    private static AudioClip? Random(AudioGroup? group, string getter)
    {
        if (group is null)
        {
            Debug.LogWarning("[GameAudio] " + getter + " called before audio groups loaded");
            return null;
        }
        if (group.count < 1 || AudioManager.self is not { } hub) return null;
        // Clips are numbered from 1: with a count of 6 the draw is 0 to 5, and adding one gives 1
        // to 6.
        int n = GameRandom.Cosmetic.Range(0, group.count) + 1;
        return hub.GetAudioClip(group, n);
    }

    /// <summary>
    /// The path is set by LoadAudioGroups, so that has to come first.
    /// </summary>
    public AudioClip? GetMatchIntroSound() => PersistentData.instance?.LoadAudio(matchIntroAudioPath);

    public void StartMatchIntroAudio()
    {
        if (AudioDownloadManager.AudioOff || audioSource is null) return;
        var clip = GetMatchIntroSound();
        if (clip is null) return;
        // Read once as the song starts, with full volume when there are no settings; this class
        // does not apply a later change to the song.
        audioSource.Volume = SavedGameManager.self?.gameSettings?.BackgroundMusicVolume ?? 1f;
        audioSource.Clip = clip;
        audioSource.Play();
        StartRoutine(StopIntro());
    }

    /// <summary>
    /// Counts from the start of playback and runs its clean-up even if the song ended sooner.
    /// StartMatchIntroAudio has checked audioSource, which must stay set until this finishes.
    /// </summary>
    private IEnumerator StopIntro()
    {
        yield return new WaitForSeconds(IntroSongSeconds);
        audioSource!.Stop();
        // The source lets go of the clip before it is unloaded, so it is not left holding an
        // unloaded one. The unload uses the path as it is now, so the path must not change while
        // the song plays.
        audioSource.Clip = null;
        PersistentData.instance?.UnloadAudioClip(matchIntroAudioPath);
    }
}
