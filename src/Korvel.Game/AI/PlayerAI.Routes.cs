using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.Engine.Routines;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.AI;

public sealed partial class PlayerAI
{
    /// <summary>A route runner may plant and pivot at his next point.</summary>
    public bool allowPivot;


    /// <summary>The route runner's first point has been made his target this play.</summary>
    public bool routeStarted;

    /// <summary>The number the animator plays for the runner's current action (plants, slides).</summary>
    public int runnerAction;

    public Routine? receiverBlockingRoutine;

    public const float pivotTurnSpeed = 14f;
    private const float laneRuleDistance = 20f * FieldManager.ONE_YARD;

    /// <summary>At the snap: the route starts from its first point and the blockers are paired on the first step.</summary>
    public void StartOffensivePlay()
    {
        // Caught by the snap on his way across, he runs his route from where he is.
        if (isInMotion) RebuildRouteForMotion(trans.Position.X);
        routeStarted = false;
        framesInBlockApproach = 0;
        record.BlockersPaired = false;
        SetRunnerAction(0);
        // Last play's scramble must not carry over into this one's pocket.
        if (indexInFormation == 5) SquadLinks.forceQBScramble = false;
        if (indexInFormation == 5 && Matched) StartClockPlayTimer();
    }

    /// <summary>The first offensive player to step pairs the blockers: every player has his snap spot by then.</summary>
    private void PairBlockersOnce()
    {
        if (record.BlockersPaired) return;
        record.BlockersPaired = true;
        if (Session.View.IsRun) SetInitialBlockTargets_RunPlay();
        else if (Session.View.IsPass) SetInitialBlockTargets_PassPlay();
    }

    public bool IsInWRStance() => anim is not null ? AnimatorStanceIs(Stance.WR) : savedStance == Stance.WR;

    public void SetToOffense()
    {
        onOffense = true;
        anim?.SetBool(HashIDs.onOffenseBool, true);
    }

    public void SetAllowPivot(bool allow)
    {
        allowPivot = allow;
        anim?.SetBool(HashIDs.allowPivotBool, allow);
    }

    /// <summary>
    /// Prepares an offensive player for the snap: the route (mirrored when the play is flipped), the quarterback's
    /// action, turn speeds and the run speed of the backfield.
    /// </summary>
    public void SetupOffPlay(RouteData route, int flip, Position formPosition)
    {
        hasShiftedStartingPosition = reachedGoal = isDiving = isSliding = isGoingForThrownBall = isTackling = isTackled = false;
        sprint = 90;
        record.Flip = flip;
        allowRotation = true;
        // A scramble's sprint ends with its play.
        SetIsSprinting(false);
        pivotLockedStep = -1;
        pivotRefused = false;
        formationPosition = formPosition;
        isOnGround = false;
        ClearInitialBlockTarget();
        routeStarted = false;
        runnerAction = 0;

        SetPlayRouteData(route);
        anim?.SetBool(HashIDs.controlledByUser, false);
        anim?.SetBool(OffenseAnimatorIds.backpedalToBlockPositionBool, false);
        bool passLike = Matched && Session.View.IsPassOrRPO;
        SetAllowPivot(playAssignment == PlayAssignment.PassRoute && passLike);

        anim?.SetInteger(OffenseAnimatorIds.QBActionInt, 0);
        anim?.SetBool(OffenseAnimatorIds.takesHandoffBool, false);
        bool runLike = Matched && (Session.View.IsRun || Session.View.IsPlayAction || Session.View.IsRPO);
        int action = Matched && Session.Match!.play.savedOffPlay is { } play ? (int)play.GetQBAction(Session.Match.ballOn, Session.View.OffenseGoingNorth) : 0;
        if (runLike) action *= flip * FieldDirection;
        if (indexInFormation == 5)
        {
            anim?.SetInteger(OffenseAnimatorIds.QBActionInt, action);
            if (runLike) allowRotation = false;
        }
        else if (Matched && (Session.View.IsRun || Session.View.IsPlayAction) && Session.View.HandoffTarget == this)
        {
            allowRotation = false;
            anim?.SetInteger(OffenseAnimatorIds.QBActionInt, action);
            anim?.SetBool(OffenseAnimatorIds.takesHandoffBool, true);
        }
        if (anim is not null && anim.LayerCount > 1) anim.SetLayerWeight(1, 1f);

        turnSpeed = prePlayTurnSpeed;
        savedTurnSpeed = defaultTurnSpeed_Offense;
        if (playAssignment == PlayAssignment.PathToBlockPosition && Matched && Session.View.IsPass) savedTurnSpeed = pullingLinemanTurnSpeed;
        else if (playAssignment == PlayAssignment.PassBlock) allowRotation = false;
        else if (playAssignment == PlayAssignment.BlockByBallCarrier && Matched && (Session.View.IsRun || Session.View.IsPlayAction)) savedTurnSpeed = linemanRunPlayTurnSpeed;
        animatorSpeed = 1f;

        if (indexInFormation <= 4)
        {
            if (path.Length < 5)
            {
                animatorSpeed = savedSpeed;
                return;
            }
            // A pulling lineman runs further than the rest of the line, and tires for it.
            Korvel.PlayCalling.FatigueManager.PullLineman(this);
            savedTurnSpeed = pullingLinemanTurnSpeed;
        }
        if (indexInFormation == 5 && Matched && (Session.View.IsRun || Session.View.IsPlayAction) && Session.View.IsNotDesignedQBRun)
        {
            SetPlayAssignment(PlayAssignment.QB_Handoff);
            animatorSpeed = runPlaySpeed;
            savedTurnSpeed = qbRunPlayTurnSpeed;
        }
        else animatorSpeed = savedSpeed;
    }

    /// <summary>His own route for the play: its assignment, and its points laid out from his start spot.</summary>
    public void SetPlayRouteData(RouteData route)
    {
        playRouteData = route;
        playAssignment = route.GetPlayAssignment();
        SetPlayerRoutePath(route, playStartPosition.X, forceFlipRoute: false);
    }

    /// <summary>
    /// The route's points as the path, x counted from the ball's hash: a route is drawn for a man on the left of the
    /// hash, so it is mirrored for a man on the right (and, for a man on the hash, by the play's flip);
    /// <paramref name="forceFlipRoute"/> mirrors it once more.
    /// </summary>
    public void SetPlayerRoutePath(RouteData route, float originX, bool forceFlipRoute)
    {
        float hash = Session.Match?.ballHashPosition ?? 0f;
        float offset = (originX - hash) * FieldManager.ONE_UNIT_PER_YARD;
        // Within three quarters of a yard he counts as lined up on the hash.
        if (offset > -0.75f && offset <= 0.75f) offset = 0f;
        bool mirror = offset > 0f || (offset == 0f && record.Flip == -1);
        if (forceFlipRoute) mirror = !mirror;
        var points = route.GetRoutePoints();
        if (path.Length != points.Length) path = PathOfLength(points.Length);
        points.CopyTo(path);
        for (int i = 0; i + 2 < path.Length; i += 3) path[i] = offset + (mirror ? -path[i] : path[i]);
        pathIndex = 0;
    }

    /// <summary>
    /// A man sent in motion to <paramref name="spotX"/>: his route is laid out from the new spot, and once he has
    /// crossed to the other half of the field it keeps the direction it had instead of being mirrored.
    /// </summary>
    public void RebuildRouteForMotion(float spotX)
    {
        if (playRouteData is { } route) SetPlayerRoutePath(route, spotX, IsAcrossFromFormationSpot(spotX));
    }

    public RouteData? GetPlayRouteData() => playRouteData;

    // ---- the route as field points ----

    /// <summary>Route point <paramref name="i"/> (the index of its x) as a field position from the ball.</summary>
    public Vector3 RoutePointAt(int i)
    {
        float hash = Session.Match?.ballHashPosition ?? 0f, spot = Session.Match?.ballOn ?? 0f;
        return new Vector3(path[i] * FieldManager.ONE_YARD + hash, 0f, path[i + 1] * FieldManager.ONE_YARD * FieldDirection + spot);
    }

    public Vector3 GetNextPointInPath() => pathIndex + 1 < path.Length ? RoutePointAt(pathIndex) : trans.Position;

    public bool IsThereAnotherPointInPath() => pathIndex + 5 < path.Length;

    public Vector3 GetPointInPathAfterCurrent()
    {
        if (IsThereAnotherPointInPath()) return RoutePointAt(pathIndex + 3);
        Debug.Log("Trying to access the next route point when there isn't one. Call IsThereAnotherPointInPath () to validate before calling this function.");
        return Vector3.Zero;
    }

    public void SetNextPointInPathAsTarget()
    {
        if (pathIndex + 2 >= path.Length) return;
        target = RoutePointAt(pathIndex);
        // Standing set at the line marks him there; a new point sends him on, or he never leaves his spot at the snap.
        reachedGoal = false;
        routeSpeedModifier = path[pathIndex + 2] * 0.1f;
    }

    public bool IsCloseToRoutePoint(float distance) => Vector3.Distance(trans.Position, target) < FieldManager.ONE_YARD * distance;

    public float GetAngleBetweenNextRoutePoints()
    {
        if (!IsThereAnotherPointInPath()) return 0f;
        var leg = GetPointInPathAfterCurrent() - target;
        if (leg.Length() < 1e-5f) return 0f;
        return MathUtil.Angle(trans.Forward, Vector3.Normalize(leg));
    }

    public bool IsInBackfield() =>
        !IsOffensiveLineman() && FieldManager.FurtherDownfield(BallOn, trans.Position.Z + 3f * FieldManager.ONE_YARD_FORWARD);

    public bool IsOffensiveLineman() => Teams.TeamData.IsPosition_OffensiveLineman(playerPosition);
    public bool IsCenter() => onOffense && indexInFormation == 2;
    public bool IsTE() => playerPosition == Position.TE;
    public bool IsInBlockInPlaceIdle() => anim is null || anim.GetCurrentAnimatorStateInfo(0).FullPathHash == OffenseAnimatorIds.blockInPlaceIdleState;
    public bool IsInAnimationTransition() => anim is not null && anim.IsInTransition(0);
    public bool IsInQBUnderCenter() => anim is not null && anim.GetCurrentAnimatorStateInfo(0).FullPathHash == HashIDs.qbUnderCenterState;
    public bool IsInQBShotgunIdle() => anim is not null && anim.GetCurrentAnimatorStateInfo(0).FullPathHash == HashIDs.qbShotgunIdleState;

    /// <summary>Set for the snap: in his under-center or shotgun idle, with no audible playing.</summary>
    public bool IsQBReadyForSnap() => (IsInQBUnderCenter() || IsInQBShotgunIdle()) && anim!.GetInteger(OffenseAnimatorIds.audibleInt) == 0;

    public bool IsQBMovingInPocket() =>
        anim is not null && (anim.GetFloat(OffenseAnimatorIds.rightMovementFloat) != 0f || anim.GetFloat(OffenseAnimatorIds.forwardMovementFloat) != 0f);

    public bool IsQBInPocketIdle() =>
        anim is not null && anim.GetCurrentAnimatorStateInfo(0).FullPathHash == HashIDs.qbHasBallIdleState
        && MathF.Abs(anim.GetFloat(OffenseAnimatorIds.rightMovementFloat)) < 0.1f && MathF.Abs(anim.GetFloat(OffenseAnimatorIds.forwardMovementFloat)) < 0.1f;

    private bool AnimatorStanceIs(Stance stance) => anim is not null && anim.GetInteger(HashIDs.stanceInt) == (int)stance;
    public bool IsInFBStance() => AnimatorStanceIs(Stance.FB);
    public bool IsInRBStance() => AnimatorStanceIs(Stance.RB);
    public bool IsInOL_DLStance() => AnimatorStanceIs(Stance.OL_DL);
    public void SetTEPassBlock() => SetPlayAssignment(PlayAssignment.PassBlock);
    public void SetTERunRoute() => SetPlayAssignment(PlayAssignment.PassRoute);

    public void SetIsGoingForThrownBall(bool going) => isGoingForThrownBall = going;
    public bool IsGoingForThrownBall() => isGoingForThrownBall;

    private bool IsIdleRunningOrStrafing() =>
        anim is null || IsInIdle() || IsInLocomotion() || anim.GetCurrentAnimatorStateInfo(0).FullPathHash == HashIDs.defenderStrafeState;

    private static float StepSeconds => Time.FixedDeltaTime;

    private void TurnTowardsPosition(Vector3 point, float rate)
    {
        var to = Flat(point) - Flat(trans.Position);
        if (to.LengthSquared() < 1e-10f) return;
        trans.Rotation = Quaternion.Slerp(trans.Rotation, MathUtil.LookRotation(Vector3.Normalize(to)), MathUtil.Clamp01(rate * StepSeconds));
    }

    private void SetRunnerAction(int action)
    {
        runnerAction = action;
        anim?.SetInteger(HashIDs.runnerActionInt, action);
    }

    // ---- one step of the play ----

    /// <summary>One physics step of an offensive player who does not hold the ball.</summary>
    public void RunOffense()
    {
        PairBlockersOnce();
        bool turnover = Session.View.IsTurnover;
        if (!routeStarted)
        {
            routeStarted = true;
            if (path.Length >= 3) SetNextPointInPathAsTarget();
        }

        if (turnover) DefendAfterTurnover();
        else if (Session.View.BS_IsInAirDeflected && isGoingForThrownBall)
        {
            // In his catch clip, or with the ball about to land, he runs on through; else he chases the ball.
            target = CatchAnimationInt == 0 && ballManager is { } ball && !ball.IsBallCloseToGround() ? ball.trans.Position : trans.Position + trans.Forward;
            reachedGoal = false;
        }
        else if (CheckForTossCatch()) { }
        else if (Session.View.IsRun && Session.View.HandoffTarget == this && Session.View.BallIsNotThrownKickedOrHandedOff) { }
        else RunOffenseAssignment();

        anim?.SetBool(OffenseAnimatorIds.hasBlockTargetBool, HasBlockTarget());

        if (!reachedGoal && !turnover && !isEngagedInBlock) WalkRoute();
        else if (!turnover && !isGoingForThrownBall) target = trans.Position;

        if (Session.View.IsPassOrRPO && !turnover && !isGoingForThrownBall && IsNearSidelineOrEndLine()) FindNewTargetForOOBReceiver();
    }

    private void RunOffenseAssignment()
    {
        if (isGoingForThrownBall && Session.View.BS_IsInAirPass)
        {
            if (ballManager is { } ball && ball.IsBallCloseToGround())
            {
                target = trans.Position + trans.Forward;
                reachedGoal = false;
                return;
            }
            var flat = new Vector2(target.X - trans.Position.X, target.Z - trans.Position.Z);
            float perStep = StepSeconds * MathF.Max(speedAttribute, 1f) / 99f * Locomotion.TopVelocity;
            SquadLinks.intendedReceiverStepsToPass = flat.Length() / perStep;
            RunCatchStep();
            // At his catch spot before the ball he waits there for it: no catch clip stops him, so he would run on through it.
            reachedGoal = new Vector2(target.X - trans.Position.X, target.Z - trans.Position.Z).Length() < radiusOfSatisfaction;
            return;
        }
        if (anim is not null && anim.GetInteger(HashIDs.catchAnimationInt) != 0 && Session.View.BS_IsOnGround)
        {
            anim.SetInteger(HashIDs.catchAnimationInt, 0);
            target = trans.Position + trans.Forward;
            reachedGoal = false;
            return;
        }
        if (isEngagedInBlock) return;

        if (Session.View.IsPunt && Session.View.BS_IsKick && ballManager is { } kick)
        {
            var point = kick.passDestination + new Vector3(0f, 0f, 4f * FieldManager.ONE_YARD_FORWARD);
            if (ShouldKickCoverageStayInLane(point)) SetKickCoverageLaneTarget(point);
            else if (reachedGoal)
            {
                target = trans.Position;
                FaceBall();
            }
            else target = point;
            return;
        }
        if (Session.View.BS_IsOnGround && ballManager is { } loose)
        {
            ChaseLooseBallOnOffense(loose);
            return;
        }
        switch (playAssignment)
        {
            case PlayAssignment.BlockByBallCarrier: RunAssignment_BlockByBallCarrier(); break;
            case PlayAssignment.BlockInPlace: RunAssignment_BlockInPlace(); break;
            case PlayAssignment.PassBlock: RunAssignment_PassBlock(); break;
            case PlayAssignment.PathToBlockPosition: RunAssignment_PathToBlockPosition(); break;
        }
    }

    /// <summary>
    /// Steps before a player goes for a loose ball behind the line: 20 plus his jersey number / 5 after the fumble,
    /// so the whole offense does not pile on it at once.
    /// </summary>
    public static int LooseBallDelay(int jerseyNumber) => 20 + jerseyNumber / 5;

    private void ChaseLooseBallOnOffense(BallManager ball)
    {
        int e = SquadLinks.PlayStep - SquadLinks.fumbleOccurredTimer - number / 5;
        if (e <= 19 && FieldManager.IsBehindLineOfScrimmage(ball.trans.Position.Z))
        {
            if (Vector3.Distance(Flat(trans.Position), Flat(target)) <= radiusOfSatisfaction)
            {
                reachedGoal = true;
                target = trans.Position;
            }
            return;
        }
        target = ball.trans.Position;
        reachedGoal = false;
        CheckForPickUpBallAnimation();
    }

    /// <summary>After a turnover the old offense chases the new ball carrier (or the loose ball).</summary>
    private void DefendAfterTurnover()
    {
        if (!isEngagedInBlock && SquadLinks.BallHolder is { } holder)
        {
            if (IsIdleRunningOrStrafing())
            {
                reachedGoal = false;
                if (!isTackling)
                {
                    target = holder.IsInIdle() ? holder.trans.Position : GetPursuitAngleToBallCarrier();
                    if ((Session.View.IsKickoff || Session.View.IsPunt) && ShouldKickCoverageStayInLane(holder.trans.Position)) SetKickCoverageLaneTarget(holder.trans.Position);
                }
                if (holder.isTackled && record.TackleSucceeds) RunTackledPlayerAvoidance();
                else CheckForTackle();
            }
            else
            {
                target = trans.Position;
                reachedGoal = true;
            }
        }
        else if (!isEngagedInBlock && ballManager is { } ball) target = ball.trans.Position;
        if (Vector3.Distance(trans.Position, target) <= radiusOfSatisfaction) target = trans.Position;
    }

    private void WalkRoute()
    {
        bool passRoute = playAssignment == PlayAssignment.PassRoute;
        float r = isUsingLocalAvoidance && !isGoingForThrownBall ? 1.5f : passRoute ? FieldManager.ONE_YARD : radiusOfSatisfaction;
        var to = Flat(target) - Flat(trans.Position);
        float s = to.Length();
        if (passRoute && !isGoingForThrownBall && s < 1.5f && Vector3.Dot(Unit(to), trans.Forward) < 0f) s = 0f;
        if (Session.View.IsPlayAction && Session.View.HandoffTarget == this && HasBlockingAssignment() && FieldManager.FurtherDownfield(trans.Position.Z, target.Z)) s = 0f;
        if (s > r || isGoingForThrownBall) return;

        pathIndex += 3;
        if (passRoute && Session.View.IsPassOrRPO && !isInHitchPivot && !SquadLinks.throwStarted) SetAllowPivot(true);
        if (pathIndex >= path.Length)
        {
            FinishRoute();
            return;
        }
        SetNextPointInPathAsTarget();
        if (passRoute && !IsThereAnotherPointInPath())
        {
            float turn = MathUtil.SignedAngle(trans.Forward, Unit(Flat(target) - Flat(trans.Position)), Vector3.UnitY);
            int plant = PlantFor(turn);
            if (plant != 0)
            {
                SetRunnerAction(plant);
                // The plant clip turns him and hands the turning back at its end; a body without it turns by itself.
                if (HasPivotClips) LeaveTurnToPivot();
                StartRoutine(_ResetRunnerAction(0.1f));
            }
        }
    }

    /// <summary>A hard last cut is planted: 102 to the right, 101 to the left, 0 for anything up to 110 degrees.</summary>
    public static int PlantFor(float signedTurn) => signedTurn > 110f ? 102 : signedTurn < -110f ? 101 : 0;

    private void FinishRoute()
    {
        routeSpeedModifier = 0f;
        if (playAssignment == PlayAssignment.PassRoute && Session.View.IsPassOrRPO)
        {
            FindNewTargetForOOBReceiver();
            return;
        }
        if (Session.View.IsPunt && Session.View.BS_IsKick && Session.View.BallHolderIsNull)
        {
            target = trans.Position;
            reachedGoal = true;
            return;
        }
        if (playAssignment == PlayAssignment.PathToBlockPosition && Session.View.IsPass && Session.View.BallWasNotThrown && IsInBackfield()
            && !(Session.View.IsPlayAction && Session.View.HandoffTarget == this && !record.PlayActionFakeOver))
        {
            SetPlayAssignment(PlayAssignment.BlockInPlace);
            speedParameter = 0f;
            anim?.SetFloat(HashIDs.speedFloat, 0f);
            target = trans.Position;
            TurnTowardsPosition(new Vector3(trans.Position.X, 0f, FieldManager.OFFENSIVE_GOAL_LINE), 10f);
            allowRotation = true;
        }
        if (playAssignment == PlayAssignment.PathToBlockPosition && Session.View.IsRun) SetPlayAssignment(PlayAssignment.BlockByBallCarrier);
        turnSpeed = pivotTurnSpeed;
    }

    private bool IsNearSidelineOrEndLine()
    {
        float x = trans.Position.X;
        bool deep = FieldManager.FurtherDownfield(trans.Position.Z, FieldManager.OFFENSIVE_BACK_OF_ENDZONE - 4f * FieldManager.ONE_YARD_FORWARD)
            && MathF.Abs(trans.Forward.Z) > 0.15f;
        bool wide = x < 1.5f * FieldManager.ONE_YARD - FieldManager.OUT_OF_BOUNDS || x > FieldManager.OUT_OF_BOUNDS - 1.5f * FieldManager.ONE_YARD;
        return deep || wide;
    }

    /// <summary>A receiver done with his route, or near a sideline, heads back across the field a little deeper.</summary>
    public void FindNewTargetForOOBReceiver()
    {
        trans.Position = trans.Position with { Y = 0f };
        var random = MatchRandom.Stream;
        float depth;
        if (FieldManager.FurtherDownfield(trans.Position.Z, FieldManager.OFFENSIVE_GOAL_LINE))
            depth = FieldManager.OFFENSIVE_GOAL_LINE + random.Range(0f, 1f)
                * (FieldManager.OFFENSIVE_BACK_OF_ENDZONE - 2f * FieldManager.ONE_YARD_FORWARD - FieldManager.OFFENSIVE_GOAL_LINE);
        else depth = trans.Position.Z + FieldDirection * random.Range(0f, 8f) * FieldManager.ONE_YARD;
        float x = trans.Position.X < 0f ? FieldManager.OUT_OF_BOUNDS + 2f * FieldManager.ONE_YARD : -FieldManager.OUT_OF_BOUNDS - 2f * FieldManager.ONE_YARD;
        target = new Vector3(x, 0f, depth);
    }

    // ---- kick coverage ----

    /// <summary>Coverage keeps its lane while the ball is still far (20 yards or more) and not far ahead (15 yards).</summary>
    public bool ShouldKickCoverageStayInLane(Vector3 pursuitPoint)
    {
        if (FieldManager.FurtherDownfield(pursuitPoint.Z, trans.Position.Z + FieldDirection * 15f * FieldManager.ONE_YARD)) return false;
        return Vector3.Distance(trans.Position, pursuitPoint) >= laneRuleDistance;
    }

    public void SetKickCoverageLaneTarget(Vector3 pursuitPoint)
    {
        float across = MathF.Abs(pursuitPoint.X - trans.Position.X);
        if (across < 8f * FieldManager.ONE_YARD) target = pursuitPoint;
        else if (across > 15f * FieldManager.ONE_YARD) target = new Vector3((pursuitPoint.X - trans.Position.X) / 1.5f + trans.Position.X, 0f, pursuitPoint.Z);
        else target = new Vector3(trans.Position.X, 0f, pursuitPoint.Z);
    }

    // ---- receivers turning blockers ----

    public void NotifyReceiverToStartBlocking()
    {
        routeSpeedModifier = 0f;
        receiverBlockingRoutine?.Stop();
        receiverBlockingRoutine = StartRoutine(SetReceiverBlockingTransition());
    }

    /// <summary>The receiver sees the runner loose and turns blocker a moment later (a third of a second to 1.6 s).</summary>
    public RoutineBody SetReceiverBlockingTransition() => (receiverBlockingRuns ??= new(() => new ReceiverBlockingRun(this))).Take();

    private RoutinePool<ReceiverBlockingRun>? receiverBlockingRuns;

    private sealed class ReceiverBlockingRun(PlayerAI ai) : RoutineBody
    {
        private float t;

        public override bool MoveNext()
        {
            if (State++ == 0) t = MatchRandom.Stream.Range(10, 50);
            else t -= Time.FixedDeltaTime * baseTimerCountdown;
            if (t > 0f) return true;
            if (!Matched || ai.Session.View.IsPlayActive) ai.SetPlayAssignment(PlayAssignment.BlockByBallCarrier);
            return false;
        }
    }

    private RoutinePool<ResetRunnerActionRun>? resetRunnerActionRuns;

    public RoutineBody _ResetRunnerAction(float delay)
    {
        var run = (resetRunnerActionRuns ??= new(() => new ResetRunnerActionRun(this))).Take();
        run.Delay = delay;
        return run;
    }

    private sealed class ResetRunnerActionRun(PlayerAI ai) : RoutineBody
    {
        public float Delay;
        private StepWait until;

        public override bool MoveNext()
        {
            if (State++ == 0) until.Begin(Delay);
            if (until.Waiting) return true;
            ai.SetRunnerAction(0);
            if (ai.isDiving) ai.isDiving = false;
            return false;
        }
    }

    // ---- blocking assignments, one step each ----

    public void RunAssignment_PassBlock()
    {
        if (initialBlockTarget is { } initial)
        {
            NudgePassBlockerIntoBlitzersPath(initial, SquadLinks.PlayStep / 20f);
            SetPassBlockerRotation(initial, 4f);
            if (!CanBlockerSeeDefender(initial)) ClearInitialBlockTarget();
        }
        else
        {
            SetBlockTarget(FindDefenderToBlock());
            if (blockTarget is { } found)
            {
                NudgePassBlockerIntoBlitzersPath(found, 1f);
                SetPassBlockerRotation(found, 10f);
            }
            else PositionPassBlockerEvenlyBetweenOtherBlockers();
            CheckForTransitionToBlockInPlace();
        }
        speedParameter = 0f;
        anim?.SetFloat(HashIDs.speedFloat, 0f);
        CheckForBlockEngage();
    }

    public void RunAssignment_PathToBlockPosition()
    {
        bool last = !IsThereAnotherPointInPath();
        if (Session.View.IsRun || !FieldManager.IsInTightEndBox(trans.Position.X))
        {
            if (last)
            {
                SetBlockTarget(FindDefenderToBlock());
                if (blockTarget is { } man) target = GetPursuitAngleToBlockPlayer(man);
            }
        }
        else if (last)
        {
            SetBlockTarget(FindDefenderToBlock());
            if (blockTarget is { } man)
            {
                routeSpeedModifier = 0f;
                reachedGoal = false;
                target = GetPursuitAngleToBlockPlayer(man);
                allowRotation = true;
                SwitchToBlockInPlace();
            }
            else if (IsInBlockInPlaceIdle()) SwitchToBlockInPlace();
        }
        CheckForBlockEngage();
    }

    private void SwitchToBlockInPlace()
    {
        SetPlayAssignment(PlayAssignment.BlockInPlace);
        anim?.SetInteger(HashIDs.playAssignmentInt, (int)PlayAssignment.BlockInPlace);
    }

    public void RunAssignment_BlockInPlace()
    {
        if (initialBlockTarget is { } initial)
        {
            if (Vector3.Distance(trans.Position, initial.trans.Position) > 5f * FieldManager.ONE_YARD || !CanBlockerSeeDefender(initial))
                ClearInitialBlockTarget();
            else
            {
                target = GetPursuitAngleToBlockPlayer(initial);
                reachedGoal = false;
                allowRotation = true;
            }
        }
        else SetBlockTarget(FindDefenderToBlock());

        if (blockTarget is { } man)
        {
            allowRotation = true;
            reachedGoal = false;
            target = GetPursuitAngleToBlockPlayer(man);
            anim?.SetBool(OffenseAnimatorIds.backpedalToBlockPositionBool, false);
            if (Session.View.IsPass && Session.View.BallWasNotThrown && Session.View.OpenFieldRunnerDoesNotExist) NudgePassBlockerIntoBlitzersPath(man, 1f);
        }
        else HoldPassBlockingSpot();
        CheckForBlockEngage();
    }

    private void HoldPassBlockingSpot()
    {
        reachedGoal = true;
        target = trans.Position;
        if (!Session.View.IsPass) return;
        if (IsOffensiveLineman())
        {
            var qb = SquadLinks.OffensiveQB;
            bool nearStart = FieldManager.FurtherDownfield(trans.Position.Z, playStartPosition.Z - 4f * FieldManager.ONE_YARD_FORWARD);
            bool aheadOfQB = qb is not null && FieldManager.FurtherDownfield(trans.Position.Z, qb.trans.Position.Z + FieldManager.ONE_YARD_FORWARD);
            if (nearStart && aheadOfQB)
            {
                anim?.SetBool(OffenseAnimatorIds.backpedalToBlockPositionBool, true);
                PositionPassBlockerEvenlyBetweenOtherBlockers();
                RotatePassBlockerEvenlyBetweenOtherBlockers();
            }
            else
            {
                RotatePassBlockerEvenlyBetweenOtherBlockers();
                anim?.SetBool(OffenseAnimatorIds.backpedalToBlockPositionBool, false);
            }
            return;
        }
        trans.Rotation = Quaternion.Lerp(trans.Rotation, FieldManager.OFFENSE_TOWARDS_LOS_QUATERNION, MathUtil.Clamp01(StepSeconds * 10f));
        anim?.SetBool(OffenseAnimatorIds.backpedalToBlockPositionBool, MathF.Abs(trans.Position.Z - BallOn) < 4f * FieldManager.ONE_YARD);
        if (playRouteData is { } own && own.IsBlockAndReleaseRoute() && SquadLinks.PlayStep > blockAndReleaseThreshold) ReleaseFromPassBlockingToRunRoute();
    }

    public void RunAssignment_BlockByBallCarrier()
    {
        if (initialBlockTarget is { } initial)
        {
            target = GetPursuitAngleToBlockPlayer(initial);
            bool backTurned = Vector3.Dot(Unit(initial.trans.Position - trans.Position), initial.trans.Forward) > 0.75f;
            if (backTurned || !CanBlockerSeeDefender(initial)) ClearInitialBlockTarget();
            else if (SquadLinks.PlayStep <= 59) NudgeRunBlockerTowardsInitialBlockTarget();
        }
        else
        {
            SetBlockTarget(FindDefenderToBlock());
            reachedGoal = false;
            if (blockTarget is { } man) target = GetPursuitAngleToBlockPlayer(man);
            else if (SquadLinks.BallHolder is not null) target = GetOpenFieldBlockPosition();
            else if (ballManager is { } ball) target = ball.trans.Position with { Y = 0f };
        }
        CheckForBlockEngage();
    }

    // ---- block and release ----

    /// <summary>A block-and-release route: he pass-blocks on the blocking route first and keeps his own for later.</summary>
    public void SetBlockAndReleaseBlockingAssignment(RouteData blockingAssignment)
    {
        SetPlayAssignment(blockingAssignment.GetPlayAssignment());
        SetPlayerRoutePath(blockingAssignment, playStartPosition.X, forceFlipRoute: false);
        SetAllowPivot(false);
        allowRotation = false;
    }

    public void ReleaseFromPassBlockingToRunRoute()
    {
        if (playRouteData is not { } own) return;
        SetPlayRouteData(own);
        SetNextPointInPathAsTarget();
        if (Vector3.Dot(Unit(target - trans.Position), trans.Forward) < 0f && pathIndex + 5 < path.Length)
        {
            pathIndex += 3;
            SetNextPointInPathAsTarget();
        }
        SetMovementType_LeanRunning();
        turnSpeed = savedTurnSpeed;
        // A route runner again: his body goes through the traffic as the other route runners' do.
        if (capCollider is not null) capCollider.Enabled = false;
        SetAllowPivot(false);
        reachedGoal = false;
        allowRotation = true;
        Session.Squads?.ShowReceiverButtonAfterBlock(this);
    }
}
