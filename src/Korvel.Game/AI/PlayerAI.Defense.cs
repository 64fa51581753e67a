using Korvel.Teams;
using Korvel.Engine.Routines;
using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Startup;

namespace Korvel.AI;

/// <summary>
/// A defender's job for the play: man, zone, blitz, spy and kick returns set up from his route, and the per-step
/// routine that decides, in a fixed order, whether he chases a loose ball, returns a kick, pursues the carrier or keeps
/// to his coverage or blitz.
/// </summary>
public sealed partial class PlayerAI
{
    /// <summary>Zone box corners and home spot (all at height 0).</summary>
    public Vector3 homePos, topLeft, topRight, botLeft, botRight;
    public ZoneCoveragePrecedence primaryZoneCoveragePrecedence = ZoneCoveragePrecedence.None;
    public ZoneCoveragePrecedence secondaryZoneCoveragePrecedence = ZoneCoveragePrecedence.None;

    /// <summary>The route record this player runs this play.</summary>
    public RouteData? playRouteData;

    /// <summary>Prints the defender's state each step.</summary>
    public bool showDebugOutput;

    private HandoffReactionRun? handoffReaction;
    private float handoffReactionTimer;

    private static MatchManager Match => MatchManager.instance!;
    private static BallManager? Ball => BallManager.instance;
    private static PlayerAI? Holder => PlayersManager.instance?.ballHolderScript;

    /// <summary>One yard the way the side holding the ball attacks.</summary>
    private static float Forward1 => FieldManager.ONE_YARD_FORWARD;

    /// <summary>The side holding the ball attacks towards growing z.</summary>
    private static bool AttackingNorth => FieldManager.ONE_YARD_FORWARD > 0f;

    public void SetToDefense()
    {
        onOffense = false;
        anim?.SetBool(HashIDs.onOffenseBool, false);
    }

    /// <summary>Turns the defender's route into his assignment for the coming play.</summary>
    public void SetupDefPlay(RouteData routeData, int flip, Position formPosition)
    {
        var points = routeData.GetRoutePoints();
        // The player's own copy, kept from play to play when the length stays.
        if (path.Length != points.Length) path = PathOfLength(points.Length);
        points.CopyTo(path);
        hasShiftedStartingPosition = false;
        blockerAssginedToThisDefender = null;
        sprint = 90;
        record.Flip = flip;
        // A user who sprinted with him last play must not leave him sprinting in this one.
        SetIsSprinting(false);
        allowRotation = true;
        pivotLockedStep = -1;
        pivotRefused = false;
        isTackling = isTackled = isNotifiedOfThrownBall = false;
        formationPosition = formPosition;
        isOnGround = false;
        hasDeflectedPass = hasAttemptedCatch = false;
        animatorSpeed = savedSpeed;
        // Through the setter, so the pace the last play ended on (a tackle's, an ease-off's) is not read in this one.
        SetAnimatorSpeed(1f, false);
        pathIndex = 0;
        anim?.SetBool(HashIDs.controlledByUser, false);
        routeSpeedModifier = 0f;
        playRouteData = routeData;
        SetPlayAssignment(routeData.GetPlayAssignment());
        if (anim is not null && anim.LayerCount > 1) anim.SetLayerWeight(1, 1f);
        turnSpeed = prePlayTurnSpeed;
        savedTurnSpeed = defaultTurnSpeed_Defense;

        switch (playAssignment)
        {
            case PlayAssignment.ManCoverage:
                SetCoverageOn(null);
                break;
            case PlayAssignment.SpyCoverage:
                SetManDefense(5);
                break;
            case PlayAssignment.ZoneCoverage:
                SetZoneDefense(path);
                primaryZoneCoveragePrecedence = routeData.GetPrimaryZoneCoveragePrecedence();
                secondaryZoneCoveragePrecedence = routeData.GetSecondaryZoneCoveragePrecedence();
                break;
            case PlayAssignment.Blitz:
                SetBlitzDefense(path);
                break;
            case PlayAssignment.KickReturnBlocker when Session.View.IsPunt:
                SetPuntReturnDefense(path);
                break;
            case PlayAssignment.KickReturnBlocker when Session.View.IsKickoff:
                allowRotation = false;
                routeSpeedModifier = path.Length > 2 ? path[2] * 0.1f : 0f;
                break;
        }
    }

    /// <summary>Man coverage on the offensive player of <paramref name="coverThisReceiver"/>'s slot.</summary>
    public void SetManDefense(int coverThisReceiver)
    {
        SetPlayAssignment(PlayAssignment.ManCoverage);
        var list = Session.View.OffensivePlayers;
        var receiver = (uint)coverThisReceiver < (uint)list.Count ? list[coverThisReceiver] : null;
        SetCoverageOn(receiver);
        if (receiver is not null) receiver.coveringPlayer = this;
    }

    public void SetCoverageOn(PlayerAI? offensivePlayer)
    {
        coverageOn = offensivePlayer;
        anim?.SetBool(HashIDs.hasCoverageOnTargetBool, offensivePlayer is not null);
    }

    public void SetZoneDefense(float[] route)
    {
        SetPlayAssignment(PlayAssignment.ZoneCoverage);
        SetCoverageOn(null);
        if (route.Length < RouteData.ZoneValueCount) return;
        var box = ZoneBox.Build(route, Match.ballHashPosition, Match.ballOn, record.Flip, Session.View.OffenseGoingNorth);
        (topLeft, topRight, botLeft, botRight, homePos) = (box.topLeft, box.topRight, box.botLeft, box.botRight, box.homePos);
    }

    public void SetBlitzDefense(float[] route)
    {
        SetPlayAssignment(PlayAssignment.Blitz);
        SetCoverageOn(null);
        routeSpeedModifier = -0.2f;
        path = MirroredPath(route, path);
    }

    public void SetPuntReturnDefense(float[] route)
    {
        routeSpeedModifier = route.Length > 2 ? route[2] * 0.1f : 0f;
        path = MirroredPath(route, path);
    }

    /// <summary>A private copy of a path, lateral values negated on a flipped play (into <paramref name="own"/> when it fits).</summary>
    private float[] MirroredPath(float[] route, float[] own)
    {
        var copy = own.Length == route.Length ? own : PathOfLength(route.Length);
        for (int i = 0; i + 2 < route.Length; i += 3)
        {
            copy[i] = record.Flip == -1 ? -route[i] : route[i];
            copy[i + 1] = route[i + 1];
            copy[i + 2] = route[i + 2];
        }
        return copy;
    }

    /// <summary>The world point of path triplet <paramref name="index"/>.</summary>
    private Vector3 PathPoint(int index) => new(Match.ballHashPosition + path[index] * FieldManager.ONE_YARD, 0f,
        Match.ballOn + path[index + 1] * FieldManager.ONE_YARD * Session.View.OffensiveFieldDirection);

    public static bool IsRouteDataADeepZone(RouteData? route)
    {
        if (route is null || Plays.self is not { } p) return false;
        return ReferenceEquals(route, p.DeepZone1of1) || ReferenceEquals(route, p.DeepZone1of2) || ReferenceEquals(route, p.DeepZone2of2)
            || ReferenceEquals(route, p.DeepZone1of3) || ReferenceEquals(route, p.DeepZone2of3) || ReferenceEquals(route, p.DeepZone3of3)
            || ReferenceEquals(route, p.DeepZone1of4) || ReferenceEquals(route, p.DeepZone2of4) || ReferenceEquals(route, p.DeepZone3of4)
            || ReferenceEquals(route, p.DeepZone4of4);
    }

    /// <summary>At the snap: each defender heads for the first spot of his assignment.</summary>
    public void StartDefensivePlay()
    {
        IsInDeepZoneCoverage = false;
        reachedGoal = false;
        bool collide = Session.View.IsRun || Session.View.IsKickoff || playAssignment == PlayAssignment.Blitz || IsControlledByUser();
        if (collide && capCollider is not null) capCollider.Enabled = true;
        switch (playAssignment)
        {
            case PlayAssignment.ManCoverage when coverageOn is not null && coverageOn.indexInFormation != 5:
                target = coverageOn.trans.Position + new Vector3(0f, 0f, 6f * Forward1);
                break;
            case PlayAssignment.ZoneCoverage:
                target = homePos;
                IsInDeepZoneCoverage = IsRouteDataADeepZone(playRouteData);
                break;
            case PlayAssignment.PuntKickReceive:
                target = trans.Position;
                break;
            case PlayAssignment.Blitz:
            case PlayAssignment.KickReturnBlocker when Session.View.IsPunt:
                if (path.Length >= 3)
                {
                    pathIndex = 0;
                    target = PathPoint(0);
                    routeSpeedModifier = path[2] * 0.1f;
                }
                break;
        }
    }

    public bool IsControlledByUser() => Session.Squads is { } squads && (squads.userPlayerScript == this || squads.userPlayerScriptP2 == this);

    // ---- the per-step routine ----

    /// <summary>One physics step of a defender not controlled by a user.</summary>
    public void RunDefense()
    {
        if (showDebugOutput)
            Debug.Log("#" + number + " Is engaged in block: " + isEngagedInBlock + " Is tackling: " + isTackling + " Assignment: " + playAssignment
                + " Target: " + target + (coverageOn is null ? " Not covering anyone" : " Covering: " + coverageOn.number));

        if (Session.View.IsTurnover)
        {
            RunDefenseAfterTurnover();
            return;
        }
        var ball = Ball;
        var holder = Holder;
        bool beforeKick = Session.View.BallIsNotThrownKickedOrHandedOff;
        if (Session.View.BS_IsInAirDeflected && isGoingForThrownBall)
        {
            // A clip already reaching for it, or a ball about to land: carry on through rather than turn back at it.
            bool ahead = CatchAnimationInt != 0 || (ball is not null && ball.IsBallCloseToGround());
            SetTarget(ahead ? trans.Position + trans.Forward : ball?.trans.Position ?? trans.Position);
            reachedGoal = false;
        }
        else if (playAssignment == PlayAssignment.PuntKickReceive && Session.View.IsPunt && beforeKick)
        {
            StandStill();
        }
        else if (playAssignment == PlayAssignment.KickReturnBlocker && Session.View.IsPunt && beforeKick)
        {
            return;
        }
        else if (Session.View.BS_IsOnGround && playAssignment == PlayAssignment.PuntKickReceive && holder is null)
        {
            if (Session.View.IsPunt && ball is not null && FieldManager.FurtherDownfield(ball.trans.Position.Z, FieldManager.OPPONENT_TEN_YARD_LINE))
                SetTarget(trans.Position + trans.Forward);
            else if (Session.View.IsKickoff && playOver) StandStill();
            else ChaseLooseBall(ball);
        }
        else if (Session.View.BS_IsOnGround && Session.View.IsRunOrPass && holder is null)
        {
            if (IsFreeToMove()) ChaseLooseBall(ball);
            else StandStill();
        }
        else if (isEngagedInBlock)
        {
        }
        else if (playAssignment == PlayAssignment.TackleBallCarrier && holder is not null)
        {
            if (isOnGround) return;
            if (!isTackling) PursueBallCarrier(holder);
        }
        else if (Session.View.BS_IsKick && (Session.View.IsKickoff || Session.View.IsPunt))
        {
            RunKickReturn(ball);
        }
        else if (Session.View.BS_IsInAirPass && !isNotifiedOfThrownBall)
        {
            isNotifiedOfThrownBall = true;
            NotifyDefenderOfThrownBall();
        }
        else if (!Session.View.BS_IsInAirPass || !isGoingForThrownBall)
        {
            RunAssignment();
        }
        else RunCatchStep();
        FinalTargetCheck();
    }

    private void RunAssignment()
    {
        switch (playAssignment)
        {
            case PlayAssignment.Blitz:
                RunBlitzCheck();
                break;
            case PlayAssignment.ZoneCoverage:
                RunZoneDefense();
                break;
            case PlayAssignment.ManCoverage:
                RunManDefense();
                break;
        }
    }

    /// <summary>A defender at his target is marked there on one step and sent on again the next.</summary>
    private void FinalTargetCheck()
    {
        float d = Vector3.Distance(trans.Position, target);
        if (d < radiusOfSatisfaction && !reachedGoal)
        {
            if (!isGoingForThrownBall) target = trans.Position;
            reachedGoal = true;
        }
        else reachedGoal = false;
    }

    private void StandStill()
    {
        target = trans.Position;
        reachedGoal = true;
    }

    private void ChaseLooseBall(BallManager? ball)
    {
        if (ball is null) return;
        SetTarget(Flat(ball.trans.Position));
        CheckForPickUpBallAnimation();
    }

    /// <summary>Idle, running or strafing: not busy in a tackle, block or catch clip.</summary>
    private bool IsFreeToMove() => anim is null || IsInLocomotion() || IsInIdle() || IsInDefenderStrafe();

    private void RunDefenseAfterTurnover()
    {
        if (playOver) return;
        var holder = Holder;
        if (holder == this)
        {
            RunOpenFieldBallHolderAvoidance();
            return;
        }
        if (IsFreeToMove())
        {
            // He carried the ball and lost it: from here on he blocks for whoever has it.
            if (playAssignment == PlayAssignment.PassRoute) SetPlayAssignment(PlayAssignment.BlockByBallCarrier);
            SetBlockTarget(FindDefenderToBlock());
            reachedGoal = false;
            if (blockTarget is not null) SetTarget(GetPursuitAngleToBlockPlayer(blockTarget));
            else if (holder is not null) SetTarget(GetOpenFieldBlockPosition());
            else if (Ball is { } ball) SetTarget(Flat(ball.trans.Position));
            CheckForBlockEngage();
        }
        else StandStill();
    }

    private void PursueBallCarrier(PlayerAI holder)
    {
        bool pursue = !holder.IsInIdle() && !holder.IsQBInPocket()
            && (!Session.View.IsPassOrRPO || Match.playTimer > 49)
            && (!Session.View.IsPlayAction || record.PlayActionFakeOver);
        if (pursue)
        {
            if (Vector3.Distance(trans.Position, holder.trans.Position) < FieldManager.ONE_YARD)
            {
                SetTarget(holder.trans.Position);
                TurnToward(holder.trans.Position, 15f);
            }
            else SetTarget(GetPursuitAngleToBallCarrier());
        }
        else SetTarget(holder.trans.Position);

        if (holder.isTackled && record.TackleSucceeds) RunTackledPlayerAvoidance();
        else CheckForTackle();
    }

    /// <summary>A blitzer whose first point is passed, beside him or reached goes after the ball.</summary>
    private void RunBlitzCheck()
    {
        var u = Unit(target - trans.Position);
        if (Vector3.Dot(u, trans.Forward) >= 0.2f && Vector3.Distance(trans.Position, target) >= radiusOfSatisfaction)
            return;
        SetPlayAssignment(PlayAssignment.TackleBallCarrier);
        SetTarget(Holder?.trans.Position ?? Flat(Ball?.trans.Position ?? trans.Position));
    }

    public void RunManDefense()
    {
        var c = coverageOn;
        if (c is null) return;
        var qb = Session.View.OffensiveQB;
        if ((c.playAssignment == PlayAssignment.PassRoute && c != qb) || !FieldManager.IsBehindLineOfScrimmage(c.trans.Position.Z))
        {
            SetTarget(GetCoveragePosition());
            if (c.IsInHitch() && IsInIdle()) TurnToward(qb.trans.Position, 10f);
            return;
        }

        // A back who stays in, or the quarterback for a spy: hold a spot in front of him.
        float spotZ = Session.View.OffenseGoingNorth
            ? MathF.Min(trans.Position.Z, Match.ballOn + 4f * FieldManager.ONE_YARD)
            : MathF.Max(trans.Position.Z, Match.ballOn - 4f * FieldManager.ONE_YARD);
        var spot = new Vector3(c.trans.Position.X + c.trans.Forward.X * 4f, 0f, spotZ);
        float d = Vector3.Distance(Flat(trans.Position), spot);
        if (d < FieldManager.ONE_YARD)
        {
            target = trans.Position;
            TurnToward(c.trans.Position, 10f);
        }
        else if (d > 2f * FieldManager.ONE_YARD) SetTarget(spot);

        if (Match.playTimer >= 61 && c == qb && FieldManager.IsBeyondLineOfScrimmage(c.trans.Position.Z + 3f * Forward1))
        {
            SetPlayAssignment(PlayAssignment.TackleBallCarrier);
            if (capCollider is not null) capCollider.Enabled = true;
        }
    }

    public void RunZoneDefense()
    {
        var r = FindReceiverToCoverForZoneCoverage();
        if (r is not null)
        {
            SetCoverageOn(r);
            SetTarget(GetCoveragePosition());
            if (r.IsInHitch() && IsInIdle()) TurnToward(Session.View.OffensiveQB.trans.Position, 10f);
            return;
        }
        SetCoverageOn(null);
        var holder = Holder;
        if (Vector3.Distance(trans.Position, homePos) < radiusOfSatisfaction && holder is not null)
        {
            var to = Unit(Flat(holder.trans.Position) - Flat(trans.Position));
            if (to != Vector3.Zero)
                trans.Rotation = Quaternion.Slerp(trans.Rotation, MathUtil.LookRotation(to), MathF.Min(1f, turnSpeed * MatchManager.StepSeconds));
            reachedGoal = true;
            target = trans.Position;
            trans.Position = homePos;
        }
        else
        {
            SetTarget(homePos);
            reachedGoal = false;
        }
    }

    // ---- kick returns ----

    private static bool NearSideline(float x) => x < 0.5f - FieldManager.OUT_OF_BOUNDS || x > FieldManager.OUT_OF_BOUNDS - 0.5f;

    private void RunKickReturn(BallManager? ball)
    {
        if (ball is null) return;
        var landing = ball.passDestination;
        bool firstNotice = !isNotifiedOfThrownBall;
        isNotifiedOfThrownBall = true;
        if (Session.View.IsKickoff)
        {
            if (playAssignment != PlayAssignment.PuntKickReceive)
            {
                // He stood square to the kicker until the kick; with the turn still held back he ran the way he faced,
                // away from his spot, and the coverage came down on the returner unblocked.
                if (firstNotice) allowRotation = true;
                float z = Math.Clamp(landing.Z, FieldManager.SOUTH_BACK_OF_ENDZONE + 3f * FieldManager.ONE_YARD, FieldManager.NORTH_BACK_OF_ENDZONE - 3f * FieldManager.ONE_YARD);
                var spot = new Vector3(landing.X + (path.Length > 0 ? path[0] : 0f), 0f, z);
                SetTarget(spot);
                if (Vector3.Distance(trans.Position, spot) < radiusOfSatisfaction + 0.25f)
                {
                    speedParameter = 0f;
                    trans.Position = spot;
                    reachedGoal = true;
                    FaceBall();
                }
            }
            else if (firstNotice)
            {
                SetTarget(Flat(landing));
                bool deep = FieldManager.FurtherDownfield(landing.Z, FieldManager.OFFENSIVE_BACK_OF_ENDZONE - 5f * FieldManager.ONE_YARD_FORWARD);
                if (deep || NearSideline(landing.X)) StartRoutine(RunTowardsKickoffOutOfBounds());
                else PlanKickCatch();
            }
            else if (isGoingForThrownBall) RunKickCatchStep(Session.View.Kicker, placeOnSpot: false);
            // Nobody fields a ball beside the sideline: the target stays a unit inside it.
            if (target.X < 0.5f - FieldManager.OUT_OF_BOUNDS) target = new Vector3(1f - FieldManager.OUT_OF_BOUNDS, 0f, target.Z);
            else if (target.X > FieldManager.OUT_OF_BOUNDS - 0.5f) target = new Vector3(FieldManager.OUT_OF_BOUNDS - 1f, 0f, target.Z);
            return;
        }

        if (firstNotice)
        {
            bool tooDeep = FieldManager.FurtherDownfield(landing.Z, FieldManager.OPPONENT_TEN_YARD_LINE);
            if (tooDeep || NearSideline(landing.X))
            {
                StandStill();
                FaceBall();
            }
            else if (playAssignment == PlayAssignment.PuntKickReceive)
            {
                SetTarget(Flat(landing));
                PlanKickCatch();
            }
            else SetTarget(new Vector3(landing.X, 0f, landing.Z - 8f * FieldManager.ONE_YARD_FORWARD));
        }
        else if (playAssignment == PlayAssignment.PuntKickReceive && isGoingForThrownBall) RunKickCatchStep(Session.View.Punter, placeOnSpot: true);
    }

    /// <summary>The returner plans to field the kick standing: the approach picks his spot, and he waits there for it.</summary>
    private void PlanKickCatch()
    {
        GotoCatchPosition();
        ChangeCatchApproachTypeToWaitForBall();
    }

    /// <summary>
    /// One step of a returner under the kick: once on his spot he stands for it facing the kicker and starts the
    /// fielding clip in time; a punt returner is also held exactly on his spot.
    /// </summary>
    private void RunKickCatchStep(PlayerAI? kicker, bool placeOnSpot)
    {
        if (catchApproachType == CatchApproachType.StandingStill)
        {
            // Turned to the kicker with his spot at his back, the run would carry him off it: he stands.
            SetSpeedFloat(0f);
            if (kicker is not null) TurnTowardsPosition(kicker.trans.Position, 10f);
            else if (Session.View.IsKickoff) Debug.LogWarning("[PlayerAI] RunDefense: Game.Kicker is null during kickoff catch — player script ref not set for this formation");
            else Debug.LogWarning("[PlayerAI] RunDefense: Game.Punter is null during punt catch — player script ref not set for this formation");
            if (placeOnSpot) trans.Position = target;
            CheckForCatchAnimation();
            if (CatchAnimationInt == (int)CatchAnimation.StandingStill_KickPunt) NudgeTowardsCatchPosition();
        }
        else if (catchApproachType == CatchApproachType.WaitForBall
                 && Vector3.Distance(trans.Position, target) < radiusOfSatisfaction + FieldManager.ONE_FOOT)
        {
            SetCatchAnimation(CatchAnimation.WaitingForBall);
            catchApproachType = CatchApproachType.StandingStill;
        }
    }

    // ---- the handoff ----

    /// <summary>A handoff (or a quarterback past the line): the defender goes after the ball after his reaction time.</summary>
    public void NotifyDefenderOfHandoff()
    {
        routeSpeedModifier = 0f;
        if (InLab || Session.View.IsPass)
        {
            SetPlayAssignment(PlayAssignment.TackleBallCarrier);
            return;
        }
        SetReactionToHandoff();
    }

    public void SetReactionToHandoff()
    {
        handoffReaction?.Stop();
        handoffReactionTimer = HandoffReactionTime();
        StartRoutine(handoffReaction ??= new HandoffReactionRun(this));
    }

    private sealed class HandoffReactionRun(PlayerAI ai) : Engine.Routines.RoutineBody
    {
        public override bool MoveNext() => ai.StepHandoffReaction();
    }

    /// <summary>The reaction time in thirtieths of a second for this defender on this play.</summary>
    public float HandoffReactionTime()
    {
        var qb = Session.View.OffensiveQB;
        var stats = Session.View.IsPlayerOneOnOffense ? Session.Stats?.userTeamStats : Session.Stats?.compTeamStats;
        var view = new HandoffReactionView
        {
            DifficultyDelay = DifficultyManager.GetReactionDelayToHandoff(),
            Awareness = awareness,
            ConsecutiveRunPlays = stats?.consecutiveRunPlays ?? 0,
            BehindLine = FieldManager.IsBehindLineOfScrimmage(trans.Position.Z),
            DesignedQBRun = Session.View.IsDesignedQBRun,
            DrawPlay = Session.View.IsDrawPlay,
            ManOnPlayerBehindLine = playAssignment == PlayAssignment.ManCoverage && coverageOn is not null
                && FieldManager.IsBehindLineOfScrimmage(coverageOn.trans.Position.Z),
            ManOnQuarterback = playAssignment == PlayAssignment.ManCoverage && coverageOn == qb,
            ZoneCoveringNobody = playAssignment == PlayAssignment.ZoneCoverage && coverageOn is null,
        };
        return HandoffReaction.ReactionTime(view, MatchRandom.Stream);
    }

    /// <summary>One frame of the reaction to a handoff; false once he has reacted.</summary>
    private bool StepHandoffReaction()
    {
        if (handoffReactionTimer > 0f)
        {
            handoffReactionTimer -= Time.DeltaTime * baseTimerCountdown;
            return true;
        }
        // After a change of possession he blocks for the new carrier; a late reaction must not send him after him.
        if (Session.View.IsPlayActive && Session.View.IsNotTurnover) SetPlayAssignment(PlayAssignment.TackleBallCarrier);
        return false;
    }
}
