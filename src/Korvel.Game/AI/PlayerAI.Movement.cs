using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.AI;

/// <summary>The case of the playback-speed rules that decided a player's step, in the order they are tried.</summary>
public enum PlaybackRule { None, Contact, Backfield, Returner, CoverPace, PassFlight, Kickoff, Coverage, Sprint, FieldGoal, Base }

/// <summary>
/// The in-play movement step: the target set by the behaviour becomes standing, strafing, the pocket shuffle or free
/// running; the body turns at the rate of his role and the play's age; the playback speed follows rating, fatigue and role.
/// </summary>
public sealed partial class PlayerAI
{
    private static readonly int pivotLeft45State = Engine.Animation.Animator.StringToHash("Base Layer.Pivots.Pivot Left 45");

    /// <summary>The strafe and pocket-shuffle components across and along the field, -1 to 1.</summary>
    public float rightMovement, forwardMovement;

    public float directionParameter, angleParameter;
    public bool isStrafing, isSprinting;

    private int Step => Session.Match?.playTimer ?? 0;
    private bool PlayActive => Matched && Session.View.IsPlayActive;

    private static readonly int pivotTag = Engine.Animation.Animator.StringToHash("Pivot");

    /// <summary>Pivot clips turn the body themselves; a controller without them leaves the turning to the code.</summary>
    private bool HasPivotClips => anim is not null && anim.HasState(0, pivotLeft45State);

    /// <summary>The play step his turning was left to a pivot or plant clip; -1 when it is not.</summary>
    private int pivotLockedStep = -1;

    /// <summary>The body did not take the last pivot: he turns by the code until he faces within a pivot's angle again.</summary>
    private bool pivotRefused;

    /// <summary>A clip turns him from here: the code leaves his rotation alone until the clip's event gives it back.</summary>
    private void LeaveTurnToPivot()
    {
        allowRotation = false;
        pivotLockedStep = Step;
    }

    /// <summary>The body plays a turning clip, or is fading into one.</summary>
    private bool IsTurningByClip => anim is not null
        && (anim.GetCurrentAnimatorStateInfo(0).TagHash == pivotTag || anim.GetNextAnimatorStateInfo(0).TagHash == pivotTag);

    // A turn left to a clip the body did not take (he was knocked out of it, or his numbers missed its band) would
    // leave him unable to turn for the rest of the play: after a few steps outside any turning clip he turns again.
    private void ReleaseUntakenPivot()
    {
        if (pivotLockedStep < 0) return;
        if (allowRotation || Step < pivotLockedStep) pivotLockedStep = -1;
        else if (!IsTurningByClip && Step - pivotLockedStep >= 3)
        {
            allowRotation = true;
            pivotLockedStep = -1;
            pivotRefused = true;
        }
    }

    /// <summary>One physics step of movement toward <see cref="target"/>.</summary>
    public void MovementManagement() => MovementManagement(MatchManager.StepSeconds);

    public void MovementManagement(float dt)
    {
        ReleaseUntakenPivot();
        bool turnover = Matched && Session.View.IsTurnover;
        SetIsStrafing(IsControlledByUser() && !onOffense ? UserWantsToStrafe() : ShouldStrafe());
        if (isStrafing && !isTackling && !isEngagedInBlock)
            trans.Rotation = Quaternion.Lerp(trans.Rotation, FieldManager.DEFENSE_TOWARDS_LOS_QUATERNION, 0.2f);

        float dx = target.X - trans.Position.X, dz = target.Z - trans.Position.Z;
        int d = FieldDirection;
        bool pocket = IsQBInPocket();
        if (dx == 0f && dz == 0f)
        {
            SetSpeedFloat(0f);
            if (isStrafing || pocket)
            {
                rightMovement = Decay(rightMovement, speedDecay * dt);
                forwardMovement = Decay(forwardMovement, speedDecay * dt);
            }
            else rightMovement = forwardMovement = 0f;
            directionParameter = MathF.Abs(directionParameter) <= 0.01f ? 0f : directionParameter - MathF.Sign(directionParameter) * directionDecay * dt;
            angleParameter = 0f;
            anim?.SetFloat(OffenseAnimatorIds.angleFloat, 0f);
        }
        else if (isStrafing)
        {
            rightMovement = DampTo(rightMovement, Sign01(dx) * d, Sign01(dx) == 0 ? 0.1f : strafeSpeedDampTime, dt);
            forwardMovement = DampTo(forwardMovement, Sign01(dz) * d, Sign01(dz) == 0 ? 0.1f : strafeSpeedDampTime, dt);
            // The shuffle has no clip of its own here: he slides by code at his strafe speed, facing the line.
            float v = (3.1f + speedAttribute * 0.4f * 0.01f) * (PlayActive && playAssignment == PlayAssignment.ManCoverage ? InPlayShuffleShare : 1f);
            MoveByHand(new Vector3(dx, 0f, dz), v * MathF.Max(MathF.Abs(rightMovement), MathF.Abs(forwardMovement)) * animatorSpeed, dt);
            // He counts as moving at full pace, the pace he turns and runs on at when the shuffle ends; the run clip
            // itself stays still, as the slide is by hand.
            speedParameter = 2f;
            anim?.SetFloat(HashIDs.speedFloat, 0f);
        }
        else if (pocket && !isSprinting && !SquadLinks.forceQBScramble)
        {
            float x = MathF.Abs(rightMovement) - MathF.Abs(dx) > 0.5f ? dx * 0.4f : dx;
            rightMovement = DampTo(rightMovement, Math.Clamp(x * d, -1f, 1f), qbMoveSpeedDampTime, dt);
            forwardMovement = DampTo(forwardMovement, Math.Clamp(dz * d, -1f, 1f), qbMoveSpeedDampTime, dt);
            // The drop and the shuffle in the pocket: he keeps facing downfield and steps toward his spot.
            float v = 2.5f * MathF.Max(MathF.Abs(rightMovement), MathF.Abs(forwardMovement));
            MoveByHand(new Vector3(dx, 0f, dz), v, dt);
            SetSpeedFloat(0f);
            if (!SquadLinks.throwStarted && !isTackled)
                trans.Rotation = Quaternion.Lerp(trans.Rotation, FieldManager.OFFENSE_TOWARDS_LOS_QUATERNION, 0.2f);
        }
        else RunFree(dx, dz, pocket, turnover, dt);

        DetermineAnimatorSpeed();
        if (trans.Position.Y > 0f) SetPositionOnGround();
    }

    private void RunFree(float dx, float dz, bool pocket, bool turnover, float dt)
    {
        var u = Unit(new Vector3(dx, 0f, dz));
        var forward = trans.Forward;
        float e = AngleBetween(u, forward);
        float g = Vector3.Dot(u, trans.Right), f = Vector3.Dot(u, forward);
        float l = MathF.Abs(directionParameter - g) > 0.5f ? g * 0.35f : g;
        float o = l < 0f ? -e : e;
        directionParameter = DampTo(directionParameter, l, directionDampTime, dt);

        bool passLike = Matched && Session.View.IsPassOrRPO;
        // The body pivots by itself only where he would leave it the turn: a route runner or the man with the ball
        // (a receiver who became a blocker keeps his permission but turns by the code).
        anim?.SetBool(HashIDs.allowPivotBool, allowPivot && (hasBall || passLike && playAssignment == PlayAssignment.PassRoute));
        if (passLike && playAssignment == PlayAssignment.PassRoute)
        {
            if (Vector3.Distance(Flat(trans.Position), Flat(target)) < 2f && !FieldManager.IsBehindLineOfScrimmage(trans.Position.Z)) o = 0f;
            if (allowPivot && MathF.Abs(o) > 30f && allowRotation && IsInLocomotion() && HasPivotClips && !pivotRefused) LeaveTurnToPivot();
        }
        if (hasBall && allowPivot && MathF.Abs(o) > 75f && allowRotation && IsInLocomotion() && HasPivotClips && !pivotRefused) LeaveTurnToPivot();
        if (MathF.Abs(o) <= 30f) pivotRefused = false;

        // A quarterback breaking out of the pocket goes at full pace whichever way he faces.
        float r = pocket ? 1f : f;
        if (allowRotation && !reachedGoal && !isTackled && !isEngagedInBlock && !IsTurningByClip) r = Turn(o, r, turnover, dt);
        if (!reachedGoal)
        {
            angleParameter = o;
            anim?.SetFloat(OffenseAnimatorIds.angleFloat, o);
            // A runner turning hard slows while he comes round.
            SetSpeedFloat(DampTo(speedParameter * 0.5f, MathF.Max(MathF.Abs(r), 0.35f), speedDampTime, dt));
        }
        // At his goal his pace is left as it is: whoever marks him there also stops him, or sends him on.
        if (anim is null) WalkByHand(dt, Vector3.Distance(Flat(trans.Position), Flat(target)));
    }

    /// <summary>Turns by role and returns the speed value (zero while a snap is still in the air to him).</summary>
    private float Turn(float o, float r, bool turnover, float dt)
    {
        bool isQB = onOffense && indexInFormation == 5;
        var ball = ballManager;
        bool snapInAir = ball is { ballState: BallState.InAirSnap };
        if (isQB && !hasBall)
        {
            if (!(Session.View.IsFG || IsInQBIdle() || snapInAir || SquadLinks.throwStarted)) FaceTarget(MatchManager.StepSeconds);
            if (snapInAir) r = 0f;
            if (turnover || (SquadLinks.forceQBScramble && !SquadLinks.throwStarted)) FaceTarget(dt);
            return r;
        }
        if (onOffense && indexInFormation == 6 && Session.View.IsFG && Session.View.BallIsNotThrownKickedOrHandedOff)
        {
            TurnToward(target, 10f);
            return r;
        }
        if (this == SquadLinks.intendedReceiver && Session.View.BS_IsInAirPass && ball is not null)
        {
            if (Vector3.Dot(Unit(trans.Position - ball.trans.Position), ball.trans.Forward) > 0f) FaceTarget(dt);
            return r;
        }
        if (playAssignment is PlayAssignment.PassBlock or PlayAssignment.ThrowOrKickBall) return r;
        float t = TurnRate(o);
        if (playAssignment == PlayAssignment.PassRoute && t == 0f && IsStandingStillOnPassRoute()) TurnToward(ball?.trans.Position ?? target, 8f);
        else FaceTarget(dt, t);
        return r;
    }

    /// <summary>The turn rate of free running for his role and the play's age (0 is his own turn speed).</summary>
    public float TurnRate(float signedTurn)
    {
        int step = Step;
        if (IsControlledByUser()) return 0f;
        if (playAssignment == PlayAssignment.PathToBlockPosition && indexInFormation <= 4 && path.Length >= 5 && step <= 34) return initialLinemanTurnSpeed;
        if (IsInLinemanStance() && step < 35) return initialLinemanTurnSpeed;
        if (step <= 39 && playerPosition is Position.RB or Position.FB && FieldManager.IsInTackleBox(trans.Position.X)) return initialBackfieldTurnSpeed;
        if (playAssignment == PlayAssignment.PassRoute && playerPosition == Position.WR && step <= 49) return initialLinemanTurnSpeed;
        if (!onOffense && step <= 49) return playAssignment is PlayAssignment.ManCoverage or PlayAssignment.ZoneCoverage ? 0f : initialLinemanTurnSpeed;
        if (playAssignment == PlayAssignment.PassRoute && MathF.Abs(signedTurn) > 50f && step <= 49) return initialLinemanTurnSpeed;
        return 0f;
    }

    private bool IsStandingStillOnPassRoute() => IsRunningWRSmokeScreen() || IsInHitch();

    private void SetSpeedFloat(float value)
    {
        speedParameter = value * 2f;
        anim?.SetFloat(HashIDs.speedFloat, value);
    }

    private void MoveByHand(Vector3 toTarget, float speed, float dt)
    {
        float distance = toTarget.Length();
        if (distance <= 1e-5f) return;
        trans.Position += toTarget / distance * MathF.Min(distance, speed * dt);
    }

    private static float Decay(float value, float amount) =>
        value > 0.01f ? MathF.Max(0f, value - amount) : value < -0.01f ? MathF.Min(0f, value + amount) : value;

    private static float DampTo(float value, float goal, float dampTime, float dt) =>
        value + (goal - value) * MathF.Min(1f, dt / MathF.Max(dampTime, 1e-4f));

    private static int Sign01(float v) => v > 0.1f ? 1 : v < -0.1f ? -1 : 0;

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        float lengths = a.Length() * b.Length();
        if (lengths < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * 57.29578f;
    }

    // ---- blocks ----

    /// <summary>The play step the current block animation began.</summary>
    public int blockStartedStep;

    /// <summary>The play step at which the pair of the current block last moved (the pair moves once a step).</summary>
    private int blockHeldStep = -1;

    /// <summary>
    /// Yards a second a winning blocker drives his man back, and where a winning defender comes free: this far beside
    /// the blocker and past him towards the ball, out of reach of a block from the front.
    /// </summary>
    public const float BlockDriveYardsPerSecond = 0.5f, ShedSideYards = 1f, ShedPastYards = 0.6f;

    private static readonly int blockStateProbe = Engine.Animation.Animator.StringToHash("Base Layer.Blocks.Block Engage");

    /// <summary>The controller plays the paired block clips, which move, hold and end the block themselves.</summary>
    private bool HasBlockClips => anim is not null && anim.HasState(0, blockStateProbe);

    /// <summary>
    /// A player in a block stands in it: the pair's clip owns the bodies. Without block clips the code plays the
    /// clip's part, as the block's roll chose it: a winning blocker drives his man back and holds him longest, an even
    /// block holds a second, and a winning defender slips past the blocker's shoulder towards the ball and is free.
    /// </summary>
    public void HoldInBlock()
    {
        SetSpeedFloat(0f);
        if (HasBlockClips) return;
        if (inBlockWith is not { } partner) return;
        // The blocker is on the side carrying the ball.
        bool isBlocker = onOffense != (Matched && Session.View.IsTurnover);
        var blocker = isBlocker ? this : partner;
        var defender = isBlocker ? partner : this;
        int step = SquadLinks.PlayStep;
        if (blocker.blockHeldStep == step) return;
        blocker.blockHeldStep = step;
        var advantage = BlockTables.AdvantageOf(blocker.blockAnimation);
        int left = BlockTables.HoldSteps(advantage) - (step - blocker.blockStartedStep);
        var toBall = BlockBallDirection(blocker);
        if (left > 0)
        {
            MoveBlockPair(blocker, defender, advantage, toBall, left);
            return;
        }
        if (advantage == BlockAdvantage.Defender) defender.trans.Rotation = MathUtil.LookRotation(toBall);
        blocker.OnBlockFinish_Blocker();
        defender.OnBlockFinish_Defender();
    }

    /// <summary>Along the ground from the blocker to the ball (its holder, else the ball), else back towards the offense's end.</summary>
    private static Vector3 BlockBallDirection(PlayerAI blocker)
    {
        var at = blocker.trans.Position;
        var ball = SquadLinks.BallHolder?.trans.Position ?? ballManager?.trans.Position;
        var toBall = ball is { } b ? Unit(Flat(b - at)) : Vector3.Zero;
        return toBall == Vector3.Zero ? new Vector3(0f, 0f, -blocker.FieldDirection) : toBall;
    }

    private static void MoveBlockPair(PlayerAI blocker, PlayerAI defender, BlockAdvantage advantage, Vector3 toBall, int stepsLeft)
    {
        var b = blocker.trans.Position;
        var d = defender.trans.Position;
        if (advantage == BlockAdvantage.Blocker)
        {
            var drive = Unit(Flat(d - b)) * (BlockDriveYardsPerSecond * FieldManager.ONE_YARD * MatchManager.StepSeconds);
            blocker.SetPositionAdditive(drive);
            defender.SetPositionAdditive(drive);
            return;
        }
        if (advantage != BlockAdvantage.Defender) return;
        var across = new Vector3(toBall.Z, 0f, -toBall.X);
        float side = Vector3.Dot(d - b, across) < 0f ? -1f : 1f;
        var free = b + (across * (side * ShedSideYards) + toBall * ShedPastYards) * FieldManager.ONE_YARD;
        defender.SetPositionAdditive(Flat(free - d) / stepsLeft);
    }

    // ---- strafing and sprinting ----

    /// <summary>
    /// A computer defender shuffles facing the line while his man (or, for a deep zone, the receiver he has picked up)
    /// is still well in front of him, and, once the ball is out or with no cover of his own, while he comes up to a
    /// point well in front of him and to his side.
    /// </summary>
    public bool ShouldStrafe()
    {
        if (onOffense || !PlayActive || Session.View.IsTurnover) return false;
        if (Session.View.BS_IsInAirPass && isGoingForThrownBall) return false;
        int step = Step;
        int d = FieldDirection;
        var at = trans.Position;
        if (Session.View.BallIsNotThrownKickedOrHandedOff)
        {
            // A deep zone defender who has picked up a receiver plays him as a man defender would.
            bool manLike = playAssignment == PlayAssignment.ManCoverage
                || (playAssignment == PlayAssignment.ZoneCoverage && IsInDeepZoneCoverage && coverageOn is not null);
            if (manLike && coverageOn is { } man)
            {
                if (step < 35) return true;
                if (!isStrafing && step > 60) return false;
                var m = man.trans.Position;
                if (FieldManager.IsInTightEndBox(m.X) && FieldManager.IsBehindLineOfScrimmage(m.Z + 3f * FieldManager.ONE_YARD * d)) return true;
                bool facing = Vector3.Dot(Unit(m - at), man.trans.Forward) < 0f;
                float cushion = MathF.Max(5f * FieldManager.ONE_YARD, (man.speedAttribute - speedAttribute) * FieldManager.ONE_YARD);
                return facing && MathF.Abs(m.X - at.X) < 8f * FieldManager.ONE_YARD && (at.Z - (m.Z + d * cushion)) * d > 0f;
            }
            if (playAssignment == PlayAssignment.ZoneCoverage)
            {
                if (coverageOn is not { } receiver) return true;
                var m = receiver.trans.Position;
                bool facing = Vector3.Dot(Unit(m - at), receiver.trans.Forward) < 0f;
                return facing && Vector3.Distance(m, at) > 6f * FieldManager.ONE_YARD
                    && Vector3.Distance(Flat(at), Flat(target)) < 3f * FieldManager.ONE_UNIT_PER_YARD;
            }
        }
        // Coming up towards a point well in front of him and well to the side, he shuffles, facing the play: the point
        // is his target, or the man he covers once that man is behind the line, or the receiver in his zone.
        var reference = target;
        if (coverageOn is { } covered && (playAssignment == PlayAssignment.ZoneCoverage
                || (playAssignment == PlayAssignment.ManCoverage && FieldManager.IsBehindLineOfScrimmage(covered.trans.Position.Z))))
            reference = covered.trans.Position;
        return (at.Z - reference.Z) * d >= ComeUpShuffleYards * FieldManager.ONE_YARD
            && MathF.Abs(reference.X - at.X) >= ComeUpShuffleYards * FieldManager.ONE_YARD;
    }

    /// <summary>
    /// A user's defender shuffles facing the line before the snap, and during the play while his user holds the left
    /// trigger (or, at the keyboard, the left Shift key).
    /// </summary>
    public bool UserWantsToStrafe()
    {
        if (!PlayActive) return true;
        var user = !Matched || !Session.View.IsPlayerOneOnOffense ? PlayLibrary.Player.One : PlayLibrary.Player.Two;
        return ControllerSupport.UserManager.LeftTriggerIsPressed(user) || Engine.Input.Keyboard.GetKey(Engine.Input.KeyCode.LeftShift);
    }

    /// <summary>How far in front of a defender, and to his side, a point must lie for him to shuffle up to it.</summary>
    public const float ComeUpShuffleYards = 8f;

    public void SetIsStrafing(bool strafing)
    {
        if (isTackling || strafing == isStrafing) return;
        isStrafing = strafing;
        anim?.SetBool(HashIDs.isStrafingBool, strafing);
        if (strafing)
        {
            directionParameter = angleParameter = 0f;
            return;
        }
        // The shuffle components are left as they are: a shuffle taken up again goes on from them.
        if (IsControlledByUser()) TempIncreaseTurnSpeed(2f, 30);
        else DisableRotationUntilLocomotionOrIdle();
    }

    /// <summary>The code leaves his rotation alone until his body is back in its running or standing state.</summary>
    public void DisableRotationUntilLocomotionOrIdle() =>
        StartRoutine((rotationLockRuns ??= new(() => new RotationLockRun(this))).Take());

    private RoutinePool<RotationLockRun>? rotationLockRuns;

    private sealed class RotationLockRun(PlayerAI ai) : RoutineBody
    {
        public override bool MoveNext()
        {
            if (State++ == 0) ai.allowRotation = false;
            if (ai.anim is not null && !ai.IsInLocomotion() && !ai.IsInIdle()) return true;
            ai.allowRotation = true;
            return false;
        }
    }

    /// <summary>
    /// Sprinting on or off. A quarterback in his pocket in a play changes only from his standing or running state:
    /// breaking into a sprint out of his shuffle he faces the way he was shuffling at once and runs at full pace, and
    /// either way the shuffle and the lean are let go.
    /// </summary>
    public void SetIsSprinting(bool sprinting)
    {
        if (PlayActive && IsQBInPocket())
        {
            if (anim is not null && !IsInQBIdle() && !IsInLocomotion()) return;
            if (sprinting && (rightMovement != 0f || forwardMovement != 0f))
            {
                // The components are the field's way round; the body turns the way they take him.
                int d = FieldDirection;
                trans.Rotation = MathUtil.LookRotation(new Vector3(rightMovement * d, 0f, forwardMovement * d));
                SetSpeedFloat(1f);
            }
            rightMovement = forwardMovement = directionParameter = angleParameter = 0f;
        }
        isSprinting = sprinting;
    }

    /// <summary>The animator's carrying pose: the ball tucked by a runner, not held for a throw, a hold or a kick.</summary>
    public void SetHasBallInAnimator(bool carrying) => anim?.SetBool(HashIDs.hasBallBool, carrying);

    // ---- playback speed ----

    /// <summary>The playback speed of this step: his running speed for his role, the phase of the play and his fatigue.</summary>
    public void DetermineAnimatorSpeed()
    {
        speedRule = ChooseAnimatorSpeed();
    }

    /// <summary>Which case set (or kept) the playback speed on his last step.</summary>
    public PlaybackRule speedRule;

    private PlaybackRule ChooseAnimatorSpeed()
    {
        float k = FatigueFactor(fatigue);
        float generic = DifficultyManager.GetGenericSpeedMultiplyer(onUserTeam);
        int step = Step;
        bool notReleased = Session.View.BallIsNotThrownKickedOrHandedOff;
        if (isEngagedInBlock || currentTackleAnimation != TackleAnimation.None)
        {
            SetAnimatorSpeed(1f, false);
            return PlaybackRule.Contact;
        }
        if (notReleased && !SquadLinks.throwStarted && !record.PlayActionFakeOver && (Session.View.IsRun || Session.View.IsPlayAction)
            && ((onOffense && indexInFormation == 5) || Session.View.HandoffTarget == this))
        {
            SetAnimatorSpeed(Session.View.IsRPO ? 0.8f : Session.View.IsPlayAction ? 1.1f : 1f, false);
            return PlaybackRule.Backfield;
        }
        if (playAssignment == PlayAssignment.PuntKickReceive && Session.View.BS_IsKick)
        {
            SetAnimatorSpeed(1.1f, false);
            return PlaybackRule.Returner;
        }
        if (Session.View.BallWasNotThrown && coverageOn is { } covered && speedParameter > 0f && playbackSpeed > 0.8f)
        {
            // A cover man keeps his pace; only when he is ahead of his receiver at his spot and faces him does he ease off.
            if (IsEasingOffCoverage(covered)) SetAnimatorSpeed(playbackSpeed - CoverageEaseOff, true);
            return PlaybackRule.CoverPace;
        }
        if (Session.View.IsPassOrRPO && Session.View.BallWasThrown && Session.View.BS_IsInAirPass)
        {
            SetAnimatorSpeed(PassFlightSpeed(), false);
            return PlaybackRule.PassFlight;
        }
        if (Session.View.IsKickoff && notReleased)
        {
            var random = MatchRandom.Stream;
            SetAnimatorSpeed(indexInFormation == 6 ? (onOffense ? 1.2f : random.Range(0.95f, 1f)) : onOffense ? random.Range(0.75f, 0.9f) : random.Range(0.95f, 1f), false);
            return PlaybackRule.Kickoff;
        }
        if (!onOffense && coverageOn is not null && Session.View.IsPassOrRPO && Session.View.BallWasNotThrown)
        {
            SetAnimatorSpeed(animatorSpeed * DifficultyManager.GetPassCoverageSpeedMultiplyer(), true);
            return PlaybackRule.Coverage;
        }
        if (isSprinting && sprint > 0)
        {
            float v;
            if (onOffense && indexInFormation == 5 && FieldManager.IsBehindLineOfScrimmage(trans.Position.Z) && Session.View.IsNotDesignedQBRun)
                v = k * MathF.Min(animatorSpeed * 1.1f, 1f) * generic;
            else if (Session.View.IsKickoff) v = k * MathF.Min(animatorSpeed * 1.1f, 1.2f);
            else if (onOffense || step >= 121) v = k * MathF.Min(animatorSpeed * 1.08f, 1.1f) * generic;
            else v = k * (animatorSpeed + MathF.Min((1f - step / 120f) * -0.2f, 0f) + 0.05f) * generic;
            SetAnimatorSpeed(v, false);
            sprint--;
            return PlaybackRule.Sprint;
        }
        if (Session.View.IsFG && onOffense && indexInFormation is 5 or 6)
        {
            SetAnimatorSpeed(1f, false);
            return PlaybackRule.FieldGoal;
        }
        if (IsControlledByUser()) routeSpeedModifier = PlayActive && !onOffense ? MathF.Min((1f - step / 120f) * -0.2f, 0f) : 0f;
        SetAnimatorSpeed(k * (animatorSpeed + routeSpeedModifier) * generic, true);
        return PlaybackRule.Base;
    }

    /// <summary>
    /// A man defender's backpedal in the play is slower than the slide to a spot before the snap: a receiver running at
    /// him closes the cushion and he has to turn and run with him. A deep zone keeps the full slide to stay deepest.
    /// </summary>
    public const float InPlayShuffleShare = 0.85f;

    /// <summary>Playback speed a cover man sheds each step while he eases off at his spot.</summary>
    public const float CoverageEaseOff = 0.004f;

    /// <summary>Nearer his own spot than his receiver is to it, within 5 yards of it, with the receiver running at him.</summary>
    private bool IsEasingOffCoverage(PlayerAI covered)
    {
        var own = Flat(target);
        float mine = Vector3.Distance(Flat(trans.Position), own);
        if (mine >= Vector3.Distance(Flat(covered.trans.Position), own) || mine >= 5f * FieldManager.ONE_YARD) return false;
        var toReceiver = Flat(covered.trans.Position) - Flat(trans.Position);
        return toReceiver.LengthSquared() > 1e-10f && Vector3.Dot(Vector3.Normalize(toReceiver), covered.trans.Forward) < 0f;
    }

    /// <summary>
    /// While the pass is in the air the intended receiver paces himself to arrive with the ball, and the others move at
    /// his pace: a player with a catch clip of his own paces himself, one standing still for the ball plays at 1.
    /// </summary>
    private float PassFlightSpeed()
    {
        var receiver = SquadLinks.intendedReceiver;
        if (receiver == this)
        {
            record.IntendedReceiverAnimSpeed = GetAnimSpeedAdjustmentForPass();
            return record.IntendedReceiverAnimSpeed;
        }
        if (receiver is not null && intendedCatchAnimation == CatchAnimation.None) return record.IntendedReceiverAnimSpeed;
        return catchApproachType == CatchApproachType.StandingStill ? 1f : GetAnimSpeedAdjustmentForPass();
    }

    /// <summary>
    /// One step of pacing for a thrown ball: 1 waiting for it; otherwise 0.02 quicker while the pace he needs (within
    /// 0.6 to 1.1) is not below his own, else 0.02 slower.
    /// </summary>
    public float GetAnimSpeedAdjustmentForPass() =>
        PassPace(catchApproachType, playbackSpeed, GetRequiredSpeedToReachThrownBall());

    public static float PassPace(CatchApproachType approach, float current, float required)
    {
        if (approach == CatchApproachType.WaitForBall) return 1f;
        return current <= Math.Clamp(required, 0.6f, 1.1f) ? current + 0.02f : current - 0.02f;
    }

    /// <summary>Tired players lose up to five per cent of their speed.</summary>
    public static float FatigueFactor(float fatigue) => Math.Clamp((fatigue + 25f) * 0.01f, 0.95f, 1f);

    /// <summary>Runs and passes start slower and reach full pace over the first 59 steps; no start below 0.8.</summary>
    public static float StartOfPlaySpeed(float value, int step) =>
        step > 59 ? value : MathF.Max(0.8f, value - (0.2f - step / 300f));

    public void SetAnimatorSpeed(float value, bool applyStartOfPlayAccel)
    {
        if (anim is null && !Matched) return;
        if (Matched && Session.View.IsTurnover && this == SquadLinks.BallHolder) value = MathF.Min(value, 1.05f);
        if (applyStartOfPlayAccel && PlayActive && Session.View.IsRunOrPass && Step <= 59) value = StartOfPlaySpeed(value, Step);
        if (!PlayActive && value != 1f) return;
        playbackSpeed = value;
    }

    /// <summary>
    /// The playback speed in force: the animator's, whoever set it last (a block or a tackle sets it too), or the
    /// hand-moved body's.
    /// </summary>
    public float playbackSpeed
    {
        get => anim is not null ? anim.Speed : handPlaybackSpeed;
        set
        {
            handPlaybackSpeed = value;
            if (anim is not null) anim.Speed = value;
        }
    }

    private float handPlaybackSpeed = 1f;

    // ---- the release events of the throwing, handoff and kicking clips ----

    /// <summary>
    /// The release frame of a throw; a quarterback stripped during his wind-up has nothing left to throw, and one being
    /// tackled keeps the ball (the tackle, not a wild release, decides what becomes of it).
    /// </summary>
    public void ExecuteThrow()
    {
        if (isTackled || Session.Squads is not { } squads || ThrowsNothing(squads.ballHolderScript) || !squads.throwStarted) return;
        squads.ExecuteThrow(false);
    }

    /// <summary>During a play the ball leaves only the hand that holds it.</summary>
    public bool ThrowsNothing(PlayerAI? holder) => Matched && Session.View.IsPlayActive && holder != this;

    /// <summary>
    /// The handoff frame of the quarterback's clip: nothing on play action (the fake ends with it), nor on a run-pass
    /// option whose throw has begun; a designed quarterback run keeps the ball by the match's own rules.
    /// </summary>
    private void ExecuteHandoff()
    {
        if (Session.View.IsPlayAction || Session.View.IsDesignedQBRun) return;
        if (Session.View.IsRPO && (SquadLinks.throwStarted || Session.View.BallWasThrown)) return;
        Session.Squads?.HandOffBall();
    }

    /// <summary>The end of the quarterback's drop or handoff: the number that started it is spent, so it does not start again.</summary>
    private void FinishQBAction() => anim?.SetInteger(OffenseAnimatorIds.QBActionInt, 0);

    /// <summary>The back's first steps to the handoff are done: he turns by himself again and runs his path.</summary>
    private void FinishHandoffApproach()
    {
        anim?.SetInteger(OffenseAnimatorIds.QBActionInt, 0);
        anim?.SetBool(OffenseAnimatorIds.takesHandoffBool, false);
        allowRotation = true;
    }

    private void ExecuteKick() => Session.Squads?.ExecuteKick();
}
