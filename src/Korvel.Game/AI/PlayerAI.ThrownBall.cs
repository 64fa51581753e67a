using System.Collections;
using System.Numerics;
using Korvel.Engine.Loop;
using Korvel.Engine.Routines;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Startup;

namespace Korvel.AI;

public sealed partial class PlayerAI
{
    /// <summary>Frames left before this defender breaks on the thrown ball.</summary>
    public float thrownBallReactionDelay;

    private bool isCoveringIntendedReceiver;
    private Routine? thrownBallReaction;

    private bool IsKickPlay => Matched && (Session.View.IsPunt || Session.View.IsKickoff);

    public void NotifyDefenderOfThrownBall()
    {
        if (thrownBallReaction is { IsRunning: true }) StopRoutine(thrownBallReaction);
        StartThrownBallReaction();
        thrownBallReaction = StartRoutine(ReactToThrownBall());
    }

    /// <summary>Sets the reaction delay from where he looks, his awareness, the difficulty and his man.</summary>
    public void StartThrownBallReaction()
    {
        var receiver = SquadLinks.intendedReceiver;
        isCoveringIntendedReceiver = coverageOn is not null && receiver is not null && coverageOn == receiver;
        float facing = 0f;
        if (ballManager is { } ball)
        {
            var to = FlatUnit(Flat(ball.trans.Position) - Flat(trans.Position));
            facing = Vector3.Dot(FlatUnit(trans.Forward), to);
        }
        thrownBallReactionDelay = CatchDecisions.ReactionDelay(facing, awareness, DifficultyManager.GetReactionDelayToThrownPass(),
            isCoveringIntendedReceiver, PersistentData.globalTimeScale);
        if (Matched && Session.View.IsPunt && playAssignment != PlayAssignment.PuntKickReceive) thrownBallReactionDelay = MatchRandom.Stream.Range(90, 116);
    }

    private RoutinePool<ThrownBallRun>? thrownBallRuns;

    private ThrownBallRun ReactToThrownBall() => (thrownBallRuns ??= new(() => new ThrownBallRun(this))).Take();

    private sealed class ThrownBallRun(PlayerAI ai) : RoutineBody
    {
        public override bool MoveNext() => !ai.StepThrownBallReaction();
    }

    /// <summary>One frame of the reaction: true once he has broken on the ball.</summary>
    public bool StepThrownBallReaction()
    {
        if (thrownBallReactionDelay <= 0f)
        {
            GotoCatchPosition();
            return true;
        }
        // A covering defender reads his man's break on the ball.
        if (isCoveringIntendedReceiver && SquadLinks.intendedReceiver is { isGoingForThrownBall: true })
            thrownBallReactionDelay = MathF.Min(thrownBallReactionDelay, CatchDecisions.CoveredReceiverBreakDelay(awareness));
        thrownBallReactionDelay -= 1f;
        return false;
    }

    public bool ShouldDefenderMakeAPlayOnTheBall()
    {
        var receiver = SquadLinks.intendedReceiver;
        var destination = ballManager?.passDestination ?? trans.Position;
        float spot = Session.Match?.ballOn ?? 0f;
        var situation = new CatchDecisions.PlaySituation
        {
            HasTargetReceiver = receiver is not null,
            DestinationInEndZone = IsAtOrBeyondGoalLine(destination.Z),
            CoversTarget = receiver is not null && coverageOn == receiver,
            ReceiverInHitchPivot = receiver is { isInHitchPivot: true },
            YardsFromScrimmage = CatchDecisions.Nearest(MathF.Abs(destination.Z - spot) * FieldManager.ONE_UNIT_PER_YARD),
            Approach = catchApproachType,
            Own = catchHeightType,
            Receiver = receiver?.catchHeightType,
        };
        return CatchDecisions.ShouldMakeAPlayOnTheBall(situation);
    }

    public bool ShouldDefenderSwatBall() =>
        MatchRandom.Stream.Value < CatchDecisions.SwatRatio(catchApproachType, DifficultyManager.GetSwatToIntRatio());

    private CatchChoice DefenderChoiceBeside(int v, bool near, bool left)
    {
        if (IsKickPlay) return CatchChoice.WaitAt(null);
        if (!near && !ShouldDefenderMakeAPlayOnTheBall()) return CatchChoice.None;
        if (near || v <= -26) return CatchChoice.WaitAt(catchHeightType == CatchHeightType.Jump ? CatchHeightType.High : null);
        return CatchDecisions.DefenseBeside(catchHeightType, v, left, ShouldDefenderSwatBall());
    }

    internal CatchChoice DefenderChoiceBehindOrFront(int v, bool near, bool left, bool deep, bool towards, float ballSteps)
    {
        if (IsKickPlay) return CatchChoice.WaitAt(null);
        // Whether he plays the ball weighs the height this plan gives him, not the one his last catch left.
        if (near)
        {
            SetCatchHeightForPlayerAlreadyNearPass(ballSteps);
            return ShouldDefenderMakeAPlayOnTheBall() ? CatchChoice.WaitAt(null) : CatchChoice.None;
        }
        bool receiverHigh = SquadLinks.intendedReceiver is not { } receiver || receiver.catchHeightType >= CatchHeightType.High;
        var row = towards ? CatchDecisions.DefenseTowards(v, catchDepthType, left, play: true)
            : CatchDecisions.DefenseBehind(deep, v, catchDepthType, left, receiverHigh, play: true, swat: false);
        if (row.Height is { } height) catchHeightType = height;
        bool play = ShouldDefenderMakeAPlayOnTheBall();
        if (towards) return CatchDecisions.DefenseTowards(v, catchDepthType, left, play);
        bool swat = play && ShouldDefenderSwatBall();
        return CatchDecisions.DefenseBehind(deep, v, catchDepthType, left, receiverHigh, play, swat);
    }

    /// <summary>No play on the ball: run to just beyond the receiver's spot to make the tackle.</summary>
    public void SetDefenderToPursueToIntendedReceiver(float stepsBallIsAheadOfDefender)
    {
        var basis = SquadLinks.intendedReceiver is { } receiver ? receiver.target : ballManager?.passDestination ?? trans.Position;
        float forward = FieldManager.ONE_YARD * FieldDirection;
        float yards = stepsBallIsAheadOfDefender < 0f ? 1f
            : Time.DeltaTime * Locomotion.MaxVelocity(speedAttribute) * stepsBallIsAheadOfDefender;
        target = new Vector3(basis.X, 0f, basis.Z + forward * yards);
    }

    /// <summary>The running catch clip may take the ball: anything but a swat.</summary>
    public bool IsIntAnimation()
    {
        int running = CatchAnimationInt;
        return running != 0 && !CatchClips.IsSwat((CatchAnimation)running);
    }

    /// <summary>A user's defender near the ball: his planned clip starts in time, and a clip left over is cleared once the ball is down.</summary>
    public void CheckForInt()
    {
        if (allowRotation) CheckForCatchAnimation();
        else if (CatchAnimationInt != 0 && Matched && Session.View.BS_IsOnGround)
        {
            SetCatchAnimationInt(0);
            reachedGoal = true;
        }
    }

    /// <summary>One step of a player going for a pass in the air: stand for it, start the clip in time, or ride onto his spot.</summary>
    public void RunCatchStep()
    {
        if (ballManager is { } ball && ball.IsBallCloseToGround())
        {
            target = trans.Position + trans.Forward;
            reachedGoal = false;
            return;
        }
        int running = CatchAnimationInt;
        if (catchApproachType == CatchApproachType.StandingStill && running is 0 or (int)CatchAnimation.WaitingForBall
            && !isInHitchPivot && SquadLinks.OffensiveQB is { } qb)
            TurnTowardsPosition(qb.trans.Position, 10f);
        if (running == (int)CatchAnimation.WaitingForBall)
        {
            GetIntoStandingStillCatchPosition();
            if (catchApproachType != CatchApproachType.StandingStill) return;
            CheckForCatchAnimation();
            if (!onOffense) NudgeTowardsCatchPosition();
        }
        else if (running != 0) NudgeTowardsCatchPosition();
        else CheckForCatchAnimation();
    }
}
