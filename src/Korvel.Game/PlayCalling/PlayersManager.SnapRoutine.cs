using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Match;

namespace Korvel.PlayCalling;

/// <summary>
/// When the computer snaps: a short random pause after the set-up, shorter in a hurry-up, longer to run the clock
/// when it leads late, and never while the snap is blocked, a window covers the field or a man is in motion.
/// </summary>
public sealed partial class PlayersManager
{
    public const float SnapAfterSetupSeconds = 4f, SnapRetrySeconds = 2f, SnapRunClockSeconds = 3f;

    /// <summary>The computer decided this play whether to send a man in motion; the decision itself is asked of <see cref="ShouldAIMotion"/>.</summary>
    public bool hasAIMadeAMotionDecision;

    /// <summary>Whether the computer sends a man in motion this play (it starts him); none: never.</summary>
    public Func<bool>? ShouldAIMotion { get; set; }

    /// <summary>Snaps the computer's play once it is ready; a running snap routine is replaced.</summary>
    public void AISnapBall()
    {
        StopRoutine(snapBallCoroutine);
        hasAIMadeAMotionDecision = false;
        snapBallCoroutine = StartRoutine(AISnapBallCoroutine(SnapAfterSetupSeconds));
    }

    public void StopAISnapBallCoroutine()
    {
        StopRoutine(snapBallCoroutine);
        snapBallCoroutine = null;
    }

    /// <summary>The wait before a snap check: t plus up to 1.5 s; a hurry-up with the clock running 0.7 to 1 s instead; the speed harness its own.</summary>
    public static float SnapWaitSeconds(float t, bool hurryWithClockRunning, float? speedSimulationWait, SeededRandom random)
    {
        t += random.Range(0f, 1.5f);
        if (hurryWithClockRunning) t = random.Range(0.7f, 1f);
        if (speedSimulationWait is { } wait) t = wait;
        return t;
    }

    /// <summary>A leading offense late in the 4th quarter lets the play clock run down before it snaps.</summary>
    public static bool RunsTheClock(bool offenseLeads, int displayMinutes, bool gameClockRunning, int quarter, bool delayOfGameOn, int playClockSeconds) =>
        offenseLeads && displayMinutes <= 1 && gameClockRunning && quarter == 4 && delayOfGameOn && playClockSeconds >= 11;

    /// <summary>One snap check after its wait; a check that finds the snap not ready starts the next one (a run of its own).</summary>
    public RoutineBody AISnapBallCoroutine(float timeToSnapInSeconds)
    {
        // Each check runs on the other of two bodies, so the check that starts the next one is never the one restarted.
        snapRunFlip = !snapRunFlip;
        var run = snapRunFlip ? snapRunA ??= new SnapRun(this) : snapRunB ??= new SnapRun(this);
        run.Seconds = timeToSnapInSeconds;
        return run;
    }

    private SnapRun? snapRunA, snapRunB;
    private bool snapRunFlip;

    private sealed class SnapRun(PlayersManager squads) : RoutineBody
    {
        public float Seconds;

        public override bool MoveNext()
        {
            if (State++ == 0)
            {
                bool hurry = TimeManager.IsGameClockRunning() && MatchManager.instance is not null && squads.session.View.IsOffenseInHurryUpMode;
                float? harness = squads.session.Harness is { IsRunning: true } sim ? sim.TimeBeforeSnap : null;
                float wait = SnapWaitSeconds(Seconds, hurry, harness, MatchRandom.Stream);
                Current = squads._snapBallDelay = squads._snapBallDelay?.Restart(wait) ?? new WaitForMatchSeconds(wait);
                return true;
            }
            squads.CheckSnap();
            return false;
        }
    }

    private void CheckSnap()
    {
        if (!TimeoutManager.NoTimoutCalled() || session.Match is not { } match) return;
        var penalties = match.Penalties;
        // A user still picking a hot-route receiver is not snapped on.
        bool ready = match.IsSnapAllowed() && !session.View.HasScreenOverlay && penalties is not { PenaltyOnPlay: true }
            && InMatch.HotRouteManager.instance is not { isSelectingReceiver: true };
        if (!ready)
        {
            Retry(SnapRetrySeconds);
            return;
        }
        savedDefPlayer = userPlayerIndex;
        if (match.PenaltyBeforeComputerSnap()) return;
        bool delayOfGame = session.Penalties?.OptDelayOfGame ?? true;
        if (RunsTheClock(session.View.IsOffenseWinning, TimeManager.GetDisplayMinutes(), TimeManager.IsGameClockRunning(), TimeManager.GetQuarter(), delayOfGame, TimeManager.GetPlayClockTime()))
        {
            Retry(SnapRunClockSeconds);
            return;
        }
        bool wait;
        if (!hasAIMadeAMotionDecision)
        {
            hasAIMadeAMotionDecision = true;
            wait = ShouldAIMotion?.Invoke() ?? false;
        }
        else wait = IsThereAPlayerInMotion();
        if (wait)
        {
            Retry(SnapRetrySeconds);
            return;
        }
        snapBallCoroutine = null;
        match.SnapBall();
    }

    private void Retry(float seconds) => snapBallCoroutine = StartRoutine(AISnapBallCoroutine(seconds));

    // ---- the quarterback's audible and men in motion ----

    /// <summary>The quarterback's audible gesture plays for 30 frames, then his animator lets it go.</summary>
    public void ResetAudible(Animator animator)
    {
        var run = (audibleRuns ??= new(static () => new AudibleRun())).Take();
        run.Animator = animator;
        StartRoutine(run);
    }

    public const int AudibleFrames = 30;

    private RoutinePool<AudibleRun>? audibleRuns;

    private sealed class AudibleRun : RoutineBody
    {
        public Animator? Animator;

        public override bool MoveNext()
        {
            if (State++ < AudibleFrames) return true;
            Animator!.SetInteger(OffenseAnimatorIds.audibleInt, 0);
            return false;
        }
    }

    /// <summary>A man in motion (offensive slots 6 to 10) within 2 yards across the field of the ball's spot.</summary>
    public bool IsThereAPlayerInMotionNearTheQB()
    {
        float hash = session.Match?.ballHashPosition ?? 0f;
        var offense = OffensivePlayers;
        for (int i = 6; i < SquadSize && i < offense.Count; i++)
            if (offense[i] is { isInMotion: true } p && MathF.Abs(p.trans.Position.X - hash) < 2f * FieldManager.ONE_YARD) return true;
        return false;
    }

    public bool IsThereAPlayerInMotion()
    {
        var offense = OffensivePlayers;
        for (int i = 6; i < SquadSize && i < offense.Count; i++)
            if (offense[i] is { isInMotion: true }) return true;
        return false;
    }
}
