using System.Collections;
using Korvel.AI;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Match;
using Korvel.Presentation;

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

    public IEnumerator AISnapBallCoroutine(float timeToSnapInSeconds)
    {
        bool hurry = TimeManager.IsGameClockRunning() && MatchManager.instance is not null && Game.IsOffenseInHurryUpMode;
        float? harness = SpeedSimulationManager.instance is { IsRunning: true } sim ? sim.TimeBeforeSnap : null;
        _snapBallDelay = new WaitForMatchSeconds(SnapWaitSeconds(timeToSnapInSeconds, hurry, harness, MatchRandom.Stream));
        yield return _snapBallDelay;

        if (!TimeoutManager.NoTimoutCalled() || MatchManager.instance is not { } match) yield break;
        var penalties = match.Penalties;
        bool ready = match.IsSnapAllowed() && !Game.HasScreenOverlay && penalties is not { PenaltyOnPlay: true };
        if (!ready)
        {
            Retry(SnapRetrySeconds);
            yield break;
        }
        savedDefPlayer = userPlayerIndex;
        if (match.PenaltyBeforeComputerSnap()) yield break;
        bool delayOfGame = PenaltyManager.instance?.OptDelayOfGame ?? true;
        if (RunsTheClock(Game.IsOffenseWinning, TimeManager.GetDisplayMinutes(), TimeManager.IsGameClockRunning(), TimeManager.GetQuarter(), delayOfGame, TimeManager.GetPlayClockTime()))
        {
            Retry(SnapRunClockSeconds);
            yield break;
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
            yield break;
        }
        snapBallCoroutine = null;
        match.SnapBall();
    }

    private void Retry(float seconds) => snapBallCoroutine = StartRoutine(AISnapBallCoroutine(seconds));

    // ---- the quarterback's audible and men in motion ----

    /// <summary>The quarterback's audible gesture plays for 30 frames, then his animator lets it go.</summary>
    public void ResetAudible(Animator animator) => StartRoutine(ResetAudibleCoroutine(animator));

    public const int AudibleFrames = 30;

    private static IEnumerator ResetAudibleCoroutine(Animator animator)
    {
        for (int i = 0; i < AudibleFrames; i++) yield return null;
        animator.SetInteger(OffenseAnimatorIds.audibleInt, 0);
    }

    /// <summary>A man in motion (offensive slots 6 to 10) within 2 yards across the field of the ball's spot.</summary>
    public bool IsThereAPlayerInMotionNearTheQB()
    {
        float hash = MatchManager.instance?.ballHashPosition ?? 0f;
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
