using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Stats;

namespace Korvel.AI;

/// <summary>
/// The open field: where a pursuer meets the carrier, where a blocker cuts off his man or leads the runner, how the
/// carrier steps away from the nearest tackler, stepping round a runner going down, when a tackle starts, picking up
/// a loose ball, and a returner giving up on a kickoff that goes deep or out.
/// </summary>
public sealed partial class PlayerAI
{
    /// <summary>Steps in a row this player has closed on the carrier inside the prompt window.</summary>
    public int framesInTackleApproach;

    private float PlaybackSpeed => anim?.Speed ?? animatorSpeed;

    /// <summary>The side carrying the ball gains ground this way along z (+1 or -1).</summary>
    private int AttackDirection => Session.View.IsTurnover ? -Session.View.OffensiveFieldDirection : Session.View.OffensiveFieldDirection;

    public Vector3 GetPursuitAngleToBallCarrier()
    {
        var holder = Holder;
        if (holder is null) return target;
        return PursuitGeometry.PursuitPoint(holder.trans.Position, holder.trans.Forward, holder.PlaybackSpeed, trans.Position, PlaybackSpeed, AttackDirection);
    }

    /// <summary>
    /// Between <paramref name="targetPlayer"/> and the player he threatens, closer to him the closer the blocker is:
    /// before a run's handoff (a toss or not) that is the back who is to get the ball, not the quarterback.
    /// </summary>
    public Vector3 GetPursuitAngleToBlockPlayer(PlayerAI targetPlayer)
    {
        Vector3 protectedPoint;
        if ((Session.View.IsRun || Session.View.IsPlayAction) && Session.View.BallIsNotThrownKickedOrHandedOff && Session.View.HandoffTarget is { } back)
            protectedPoint = back.trans.Position;
        else if (Holder is { } holder) protectedPoint = holder.trans.Position;
        else protectedPoint = Ball?.trans.Position ?? targetPlayer.trans.Position;
        return PursuitGeometry.CutOffPoint(trans.Position, targetPlayer.trans.Position, protectedPoint);
    }

    /// <summary>A blocker without a man runs parallel to the runner (or the back about to get the ball).</summary>
    public Vector3 GetOpenFieldBlockPosition()
    {
        var holder = Holder;
        if (holder is null) return Ball?.trans.Position ?? trans.Position;
        var runner = Session.View.IsRun && Session.View.BallIsNotThrownKickedOrHandedOff && Session.View.HandoffTarget is { } back ? back : holder;
        return PursuitGeometry.OpenFieldBlockPoint(trans.Position, runner.trans.Position, runner.trans.Forward, AttackDirection);
    }

    /// <summary>The carrier in the open: away from the nearest tackler, else angling off the middle or straight for the end zone.</summary>
    public void RunOpenFieldBallHolderAvoidance()
    {
        routeSpeedModifier = 0f;
        var t = FindPotentialTacklers();
        int attack = AttackDirection;
        if (t is not null)
        {
            if (onOffense && indexInFormation == 5 && !Session.View.IsTurnover
                && ((Session.View.IsNotDesignedQBRun && Match.Down <= 2) || FieldManager.FurtherDownfield(trans.Position.Z, Match.firstDown)))
                DoQBSlide();
            bool goOut = ShouldRunnerGoOutOfBounds();
            SetTarget(PursuitGeometry.AvoidTacklerPoint(trans.Position, t.trans.Position, goOut, attack, FieldManager.OFFENSIVE_GOAL_LINE));
            return;
        }
        float backOfEndzone = Session.View.IsTurnover ? FieldManager.DEFENSIVE_BACK_OF_ENDZONE : FieldManager.OFFENSIVE_BACK_OF_ENDZONE;
        SetTarget(PursuitGeometry.OpenRunPoint(trans.Position, attack, backOfEndzone));
    }

    /// <summary>Steps round a runner who is going down instead of running into the pile.</summary>
    public void RunTackledPlayerAvoidance()
    {
        var holder = Holder;
        if (holder is null || !IsRunning()) return;
        float distance = Vector3.Distance(trans.Position, holder.trans.Position);
        if (distance > 4f * FieldManager.ONE_YARD) return;
        float a = MathUtil.SignedAngle(trans.Forward, Unit(holder.trans.Position - trans.Position), Vector3.UnitY);
        allowRotation = false;
        var side = a < 0f ? trans.Right : -trans.Right;
        var point = trans.Position + trans.Forward + side;
        TurnToward(point, 2f);
        target = Flat(point);
        CheckForTackleAvoidanceAnimation(a, distance);
    }

    /// <summary>Every step of a pursuer: starts the tackle once the carrier is close enough, in front of him and in sight.</summary>
    public void CheckForTackle()
    {
        int remembered = framesInTackleApproach;
        framesInTackleApproach = 0;
        var holder = Holder;
        if (holder is null || holder.isSliding) return;
        if (holder.anim is not null && holder.anim.IsInTransition(0)) return;
        if (anim is not null && anim.IsInTransition(0)) return;
        if (Match.playTimer < 60) return;
        if (anim is not null && anim.GetInteger(HashIDs.catchAnimationInt) != 0) return;
        if (isTackling || isOnGround) return;
        if (Session.View.IsTurnover && !(IsRunning() || IsInIdle() || IsInDefenderStrafe())) return;
        if (isEngagedInBlock || holder.isTackled) return;
        if (holder.onOffense && holder.indexInFormation == 5 && record.PasserWindupFinished) return;

        var d = Unit(holder.trans.Position - trans.Position);
        if (Vector3.Dot(d, trans.Forward) < -0.2f) return;
        SetTackleApproachAngle(MathUtil.SignedAngle(d, holder.trans.Forward, Vector3.UnitY));
        float start = GetDistanceToBeginTackle(tackleApproachAngle);
        float dist = Vector3.Distance(trans.Position, holder.trans.Position);
        bool seen = CanDefenderSeeRunner();
        if (start > dist && seen)
        {
            BeginTackleSequence();
            return;
        }

        framesInTackleApproach = remembered + 1;
        bool window = dist > 3f * FieldManager.ONE_YARD && dist < 10f * FieldManager.ONE_YARD;
        bool notBehind = Vector3.Dot(Unit(trans.Position - holder.trans.Position), holder.trans.Forward) >= 0f;
        if (!window || !notBehind)
        {
            framesInTackleApproach = 0;
            return;
        }
        if (IsControlledByUser() && framesInTackleApproach > TacklePrompts.ActionThreshold_Tackle && seen)
            TacklePrompts.Begin(TacklingUser, UserActionType.Tackle, this, 10);
        if (Session.View.OpenFieldRunnerExists && framesInTackleApproach > TacklePrompts.ActionThreshold_BreakTackle)
            TacklePrompts.Begin(1 - TacklingUser, UserActionType.Break_Tackle, holder, 10);
    }

    /// <summary>The user (0 or 1) on the side trying to tackle: player one when his side is defending this play.</summary>
    private int TacklingUser => Session.View.IsPlayerOneOnDefense != Session.View.IsTurnover ? 0 : 1;

    /// <summary>
    /// A player near a loose ball, free to move, goes down for it. A man still in a tackle (the runner who lost it, his
    /// tackler) is not: the tackle is not on the figure's base layer, which reads as running for a step or two.
    /// </summary>
    public void CheckForPickUpBallAnimation()
    {
        if (!Session.View.IsPlayActive || isEngagedInBlock || isOnGround || isTackling || !IsFreeToMove()) return;
        if (Ball is not { } ball || Vector3.Distance(trans.Position, ball.trans.Position) > 3f * FieldManager.ONE_YARD) return;
        if (pickingUpBall) return;
        anim?.SetInteger(HashIDs.runnerActionInt, 10);
        SetBlockAnimation(BlockAnimation.None, !onOffense);
        pickingUpBall = true;
        StartRoutine(PickUpWithoutClip());
    }

    /// <summary>Set while the pick-up action runs (the scoop frame follows).</summary>
    public bool pickingUpBall;

    /// <summary>The fixed step this pick-up started on, and how far from the ball he went down.</summary>
    public long pickUpStartStep;
    public float pickUpStartDistance;

    /// <summary>Seconds from going down for a loose ball to the scoop, for a body whose clip does not mark the frame.</summary>
    public const float PickUpSeconds = 0.3f;

    private Engine.Routines.RoutinePool<PickUpRun>? pickUpRuns;

    private PickUpRun PickUpWithoutClip() => (pickUpRuns ??= new(() => new PickUpRun(this))).Take();

    /// <summary>How near the ball the pick-up lunge ends (over it, not on top of its collider), and how long it takes.</summary>
    public const float PickUpLungeStopYards = 0.5f, PickUpLungeSeconds = PickUpSeconds / 2f;

    private sealed class PickUpRun(PlayerAI ai) : Engine.Routines.RoutineBody
    {
        private long end, lungeEnd, last;

        public override bool MoveNext()
        {
            long now = Engine.Routines.StepRoutines.Steps;
            if (State++ == 0)
            {
                end = now + Engine.Routines.StepRoutines.StepsOf(PickUpSeconds, Engine.Loop.Time.FixedDeltaTime);
                lungeEnd = now + Engine.Routines.StepRoutines.StepsOf(PickUpLungeSeconds, Engine.Loop.Time.FixedDeltaTime);
                last = now;
                ai.pickUpStartStep = now;
                ai.pickUpStartDistance = Ball is { } ball ? Vector3.Distance(Flat(ai.trans.Position), Flat(ball.trans.Position)) : float.MaxValue;
            }
            if (!ai.pickingUpBall) return false;
            ai.LungeTowardsLooseBall(now - last, Math.Max(0, lungeEnd - now));
            last = now;
            if (now < end) return true;
            ai.PickUpBallFromGround();
            return false;
        }
    }

    /// <summary>
    /// The pick-up starts up to 3 yards from the ball and the scoop reaches only 1.5, so the dive itself carries him onto
    /// the ball: over the first half of the pick-up he covers the rest of the way, evenly, before any clip's scoop frame.
    /// Without it a man who went down 2 yards short rose and went down again, short again, for as long as the ball lay there.
    /// </summary>
    public void LungeTowardsLooseBall(long stepsTaken, long stepsLeft)
    {
        if (stepsTaken <= 0 || Ball is not { } ball || Holder is not null) return;
        var to = Flat(ball.trans.Position) - Flat(trans.Position);
        float gap = to.Length() - PickUpLungeStopYards * FieldManager.ONE_YARD;
        if (gap <= 0f) return;
        float share = stepsTaken / (float)(stepsTaken + stepsLeft);
        SetPositionAdditive(to / to.Length() * (gap * share));
    }

    /// <summary>
    /// The scoop frame of the pick-up: a punt the kicking side touches first is dead; otherwise a player close enough to
    /// the ball takes it (a fumble recovered on a run or pass counts for him and his side).
    /// </summary>
    public void PickUpBallFromGround()
    {
        pickingUpBall = false;
        anim?.SetInteger(HashIDs.runnerActionInt, 0);
        if (Session.Match is null || Session.View.IsPlayOver || Holder is not null || Session.Squads is not { } squads) return;
        if (Ball is not { } ball) return;
        if (NearerScoopThisStep()) return;
        bool kickingSide = onOffense != Session.View.IsTurnover;
        if (Session.View.IsPunt)
        {
            Session.Stats?.CreditPuntGainedAt(trans.Position.Z);
            if (kickingSide && (Session.Plays?.deflectedPassTimer ?? 0) < 1)
            {
                record.Emit(new PlayEvent(PlayEventKind.KickDowned, indexOnTeam, onUserTeam, Z: ball.trans.Position.Z));
                return;
            }
            squads.SetBallHolder(this);
            return;
        }
        float reach = (Session.View.IsKickoff ? 3f : 1.5f) * FieldManager.ONE_YARD;
        if (Vector3.Distance(Flat(trans.Position), Flat(ball.trans.Position)) > reach) return;
        if (Session.View.IsRunOrPass && Session.Stats is { } stats)
        {
            var playStats = onUserTeam ? stats.userTeamCurrentPlayStats : stats.compTeamCurrentPlayStats;
            if (playStats.players.TryGetValue(indexOnTeam, out var line)) line.FumbleRecoveries++;
            (onUserTeam ? stats.userTeamStats : stats.compTeamStats).fumbleRecoveries++;
            record.Emit(new PlayEvent(PlayEventKind.Recovery, indexOnTeam, onUserTeam, Z: trans.Position.Z));
        }
        squads.SetBallHolder(this);
    }

    /// <summary>
    /// Men who went down for the ball on the same step scoop on the same step: it goes to the one who went down nearest
    /// the ball, not to whichever of them the step happens to run first (the offense's men come before the defense's).
    /// </summary>
    private bool NearerScoopThisStep()
    {
        foreach (var other in fieldPlayers.All)
        {
            if (other == this || !other.pickingUpBall || other.pickUpStartStep > pickUpStartStep) continue;
            if (other.pickUpStartDistance < pickUpStartDistance) return true;
        }
        return false;
    }

    /// <summary>
    /// A returner who gives up on a deep or wide kickoff stops where he is after 70 frames. Made ahead, as most
    /// kickoffs now go deep enough to be let go.
    /// </summary>
    public Engine.Routines.RoutineBody RunTowardsKickoffOutOfBounds() => (kickLetGoRuns ??= new(() => new KickLetGoRun(this))).Take();

    private Engine.Routines.RoutinePool<KickLetGoRun>? kickLetGoRuns;

    private sealed class KickLetGoRun(PlayerAI ai) : Engine.Routines.RoutineBody
    {
        public const int Frames = 70;

        public override bool MoveNext()
        {
            if (State++ < Frames) return true;
            ai.target = ai.trans.Position;
            ai.reachedGoal = true;
            ai.playOver = true;
            ai.anim?.SetBool(HashIDs.playOverBool, true);
            return false;
        }
    }
}
