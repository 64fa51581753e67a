using System.Collections;
using Korvel.Engine.Audio;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Routines;
using Korvel.Match;
using Korvel.Saving;
using Korvel.Startup;

namespace Korvel.Audio;

/// <summary>
/// Plays the announcer's lines one after another on one source: each clip is scheduled a little ahead on the audio
/// clock, the queue waits its length plus the segment's delay in real time, then releases a group clip and goes on.
/// </summary>
public sealed class CommentaryManager : Behaviour
{
    /// <summary>How far ahead of the audio clock a line is scheduled, so it starts on time.</summary>
    public const double ScheduleAhead = 0.08;

    /// <summary>The match it speaks for: the session running when it was made, or none (a booth built alone).</summary>
    private readonly MatchSession? session = MatchSession.Running;

    public static float defaultPauseTime = 0.4f;

    internal static void ResetStatics() => defaultPauseTime = 0.4f;

    public AnnouncerAudio? announcer;
    public AudioSource? audioSource;
    public Queue<AudioSegment>? announcerQueue;
    public bool isPlaying;
    public AudioSegment? activeAudioSegment;
    public bool defenseBlitzed;
    public bool insideRun, outsideRun;
    public bool sacked;
    public bool didPlayerSlideToEndPlay;
    public float tackledAtPos;
    public int yardsGainedLastPlay;

    // The line in progress ends at this time on the real clock; a field, not a routine, so a line costs no allocation.
    private bool waitingForSegment;
    private double segmentEndsAt;
    private int segmentStartedFrame;
    private Routine? startUp;

    /// <summary>Tests shorten the game-time wait before the pre-game introduction.</summary>
    public float introDelaySeconds = 1f;

    public void Init()
    {
        announcer?.Init();
        announcerQueue = new Queue<AudioSegment>();
        isPlaying = false;
        if (!IsDisabled(session)) startUp = StartRoutine(LoadAllAudioGroups());
    }

    /// <summary>The announcer is off in the settings, or <paramref name="session"/> is a lab's or the speed harness runs it.</summary>
    public static bool IsDisabled(MatchSession? session)
    {
        var settings = SavedGameManager.self?.gameSettings;
        if (settings is not null && !settings.AnnouncerOn) return true;
        return session is not null && (session.InLab || session.HarnessRunning);
    }

    public void ForceLoadAudioGroups() => announcer?.LoadAudioGroups();

    public void AddSegmentToQueue(AudioSegment audioSegment)
    {
        if (announcerQueue is null) return;
        announcerQueue.Enqueue(audioSegment);
        if (!isPlaying) PlayNextAudioSegment();
    }

    public void AddPause() => AddSegmentToQueue(new AudioSegment(defaultPauseTime));

    public void AddPause(float pauseTime) => AddSegmentToQueue(new AudioSegment(pauseTime));

    public void ClearQueueAfterThis() => AddSegmentToQueue(new AudioSegment());

    public void ClearQueue() => announcerQueue?.Clear();

    public void StopCurrentClip()
    {
        if (announcerQueue is null) return;
        announcerQueue.Clear();
        audioSource?.Stop();
        waitingForSegment = false;
        StopRoutine(startUp);
        startUp = null;
        // The cut-off line is done with: let go of its clip like a line that ran out.
        if (isPlaying) ReleaseActive();
        isPlaying = false;
    }

    public bool IsPlaying() => isPlaying;

    public void CheckForImmediatePlay()
    {
        if (!isPlaying && announcerQueue is { Count: > 0 }) PlayNextAudioSegment();
    }

    public AudioSource? GetAudioSource() => audioSource;

    public void ResetCommentVariables()
    {
        didPlayerSlideToEndPlay = defenseBlitzed = insideRun = outsideRun = sacked = false;
        announcer?.ResetCommentVariables();
    }

    public bool GotFirstDownOnPlay()
    {
        var m = MatchManager.instance;
        return m is not null && FieldManager.FurtherDownfield(m.ballOn, m.firstDown);
    }

    /// <summary>+1 when the carrier stands past the ball's spot, -1 when he does not, 0 after a turnover or with nobody holding the ball.</summary>
    public int DetermineGainOrLoss()
    {
        if (session is null || session.View.IsTurnover || session.View.BallHolder is not { } holder || !holder || MatchManager.instance is not { } match) return 0;
        float yards = (holder.trans.Position.Z - match.ballOn) / FieldManager.ONE_YARD_FORWARD;
        return yards > 0f ? 1 : -1;
    }

    public void SetYardsGained(int yardsGained) => yardsGainedLastPlay = yardsGained;

    public int GetYardsGained() => yardsGainedLastPlay;

    public void PlayPregameIntro() => announcer?.PlayPregameIntro();

    public void PlayHalftimeReportSequence() { }

    public void PlayWeatherReportSequence() { }

    public void PlayPlayerOfGame(bool onUserTeam, int indexOnTeam) => ClearQueue();

    private void PlayNextAudioSegment()
    {
        var segment = announcerQueue!.Dequeue();
        activeAudioSegment = segment;
        if (segment.clearQueueAfterPlay)
        {
            announcerQueue.Clear();
            isPlaying = false;
            return;
        }
        float wait = 0f;
        if (segment.audioClip is { } clip && clip && audioSource is not null)
        {
            audioSource.Clip = clip;
            audioSource.PlayScheduled(AudioSettings.DspTime + ScheduleAhead);
            wait = clip.Length;
        }
        isPlaying = true;
        waitingForSegment = true;
        segmentEndsAt = Time.RealtimeSinceStartup + (wait + segment.delayAfter);
        segmentStartedFrame = Time.FrameCount;
    }

    protected override void Update()
    {
        // Like a wait on the real clock: looked at from the frame after the line started.
        if (!waitingForSegment || Time.FrameCount == segmentStartedFrame || Time.RealtimeSinceStartup < segmentEndsAt - 1e-9) return;
        waitingForSegment = false;
        CheckForNextSegment();
    }

    private void CheckForNextSegment()
    {
        ReleaseActive();
        if (announcerQueue is { Count: > 0 })
        {
            PlayNextAudioSegment();
            return;
        }
        isPlaying = false;
    }

    private void ReleaseActive()
    {
        var segment = activeAudioSegment;
        activeAudioSegment = null;
        if (segment is { deleteAfterUse: true, path.Length: > 0 } used) PersistentData.instance?.UnloadAudioClip(used.path);
    }

    private IEnumerator LoadAllAudioGroups()
    {
        announcer?.LoadAudioGroups();
        yield return new WaitForSeconds(introDelaySeconds);
        startUp = null;
        PlayPregameIntro();
    }
}
