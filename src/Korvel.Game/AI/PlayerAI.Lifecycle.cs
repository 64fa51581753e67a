using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Loop;
using Korvel.Engine.Physics;
using Korvel.Figures;
using Korvel.Match;
using Korvel.PlayModel;

namespace Korvel.AI;

public sealed partial class PlayerAI
{
    /// <summary>The walk-and-run speed parameter of the locomotion (0 still, 1 jog, 2 run), damped toward its goal.</summary>
    public float speedParameter;
    public bool atPlayPosition, atHuddlePosition, playOver;
    public PlayType animatorPlayType;
    public PlayTypeSpecific animatorPlayTypeSpecific;


    private static bool Matched => MatchManager.instance is not null;
    private int FieldDirection => Session.Match is null ? 1 : Session.View.OffensiveFieldDirection;

    public void SetPlayStance(Stance stance)
    {
        savedStance = stance;
        anim?.SetInteger(HashIDs.stanceInt, (int)stance);
    }

    // The figure takes its stance clip only on its spot before the snap; the field atPlayPosition outlives the snap.
    private void SetStandsInStance(bool on) => anim?.SetBool(HashIDs.atPlayPositionBool, on);

    public void SetSavedStance(Stance stance) => savedStance = stance;
    public void SetPlayAssignment(PlayAssignment assignment) => playAssignment = assignment;

    /// <summary>Set-up of a play (also an audible's re-set): the player walks from where he is to <paramref name="spot"/>.</summary>
    public void SetBeforePlayActions(Vector3 spot, PlayType playType, PlayTypeSpecific specific, bool isAudible)
    {
        if (!isAudible && !atHuddlePosition)
        {
            PutPlayerInHuddlePosition();
            SetPositionOnGround();
        }
        if (savedStance == Stance.None) Debug.Log("Player has not been given a stance. This is not good");
        bool hadReachedSpot = reachedGoal && hasPlayStartPosition;
        if (capCollider is not null) capCollider.Radius = defaultColliderRadius;
        SetMotionAnimation(0);
        SetThrowAnimation(ThrowAnimation.None);
        SetCatchAnimation(CatchAnimation.None);

        SetPlayStartingPosition(spot);
        originalPlayStartPosition = spot;
        walkStep = 0;
        hasShiftedStartingPosition = false;
        isInMotion = false;
        reachedGoal = false;
        atPlayPosition = atHuddlePosition = playOver = false;
        SetStandsInStance(false);
        afterPlayInstructionsGiven = false;
        speedParameter = 0.11f;
        sprint = 90;

        if (isAudible && hadReachedSpot && Vector3.Distance(trans.Position, spot) < 1.5f * FieldManager.ONE_YARD)
        {
            speedParameter = 0f;
            reachedGoal = true;
            target = trans.Position;
            if (onOffense)
            {
                record.PlayersSet++;
                atPlayPosition = true;
                SetStandsInStance(true);
            }
        }
        SetPlayDataForAnimator(playType, specific);
    }

    public void SetPlayDataForAnimator(PlayType playType, PlayTypeSpecific specific)
    {
        // On play action the quarterback and the back he fakes to play a run.
        bool fake = specific == PlayTypeSpecific.PlayAction && onOffense && (indexInFormation == 5 || playAssignment == PlayAssignment.RunRoute);
        animatorPlayType = fake ? PlayType.Run : playType;
        animatorPlayTypeSpecific = specific;
    }

    public void SetPlayStartingPosition(Vector3 spot)
    {
        playStartPosition = spot;
        hasPlayStartPosition = true;
        target = spot;
        // Which way a man crossing the formation runs his motion clip: toward the side of the field his spot is on.
        anim?.SetBool(HashIDs.leftSideOfBallBool, spot.X * FieldDirection < 0f);
    }

    /// <summary>
    /// The defense lined up again before the snap (a man went in motion): a defender on his way goes on to the new
    /// spot; one already set stays set where he stands when it is within 2 yards, else walks to it.
    /// </summary>
    public void UpdatePlayStartPositionForDefenders()
    {
        if (!reachedGoal)
        {
            target = playStartPosition;
            return;
        }
        if (Vector3.Distance(trans.Position, playStartPosition) <= 2f * FieldManager.ONE_YARD)
        {
            speedParameter = 0f;
            anim?.SetFloat(HashIDs.speedFloat, 0f);
            atPlayPosition = true;
            target = trans.Position;
            return;
        }
        speedParameter = 0.11f;
        reachedGoal = false;
        target = playStartPosition;
    }

    /// <summary>The animator's speed: half the locomotion speed the walks and routes drive.</summary>
    public float SpeedFloat => anim?.GetFloat(HashIDs.speedFloat) ?? speedParameter * 0.5f;

    public Vector3 GetPlayStartPosition() => playStartPosition;
    public Vector3 GetOriginalPlayStartPosition() => originalPlayStartPosition;
    public bool HasPlayerReachedPlayStartPosition() => atPlayPosition;
    public int GetNumberOfSetPlayers() => record.PlayersSet;

    public bool IsPlayerInOriginalPlayStartPosition() =>
        Vector3.Distance(playStartPosition, originalPlayStartPosition) <= FieldManager.ONE_YARD;

    /// <summary>One pre-snap step: walk to the spot, slow on the way in, then stand on it facing the line.</summary>
    public void RunBeforePlayActions(float stepTime)
    {
        // A shift step carries him by itself: no walk, turn or onside correction pulls him back meanwhile.
        if (ShiftStep != 0) return;
        StepBeforePlay(stepTime);
        // A user's own defender is his to place, offside or not.
        if (!onOffense && Matched && !IsControlledByUser()) KeepOnside();
    }

    /// <summary>A computer defender on the ball, or past it, is put back 0.7 yards on his side of it.</summary>
    private void KeepOnside()
    {
        float spot = Session.Match!.ballOn, gap = OnsideYards * FieldManager.ONE_YARD;
        int d = FieldDirection;
        if ((trans.Position.Z - spot) * d <= gap) trans.Position = new Vector3(trans.Position.X, 0f, spot + d * gap);
    }

    public const float OnsideYards = 0.7f;

    private void StepBeforePlay(float stepTime)
    {
        if (reachedGoal)
        {
            if ((onOffense || IsDefensiveLineman()) && Vector3.Distance(trans.Position, target) > FieldManager.THREE_INCHES)
                NudgeTowardsTarget(1f, stepTime);
            var facing = MathUtil.Euler(0f, SetFacingYaw(), 0f);
            trans.Rotation = Quaternion.Lerp(trans.Rotation, facing, MathF.Min(1f, turnSpeed * stepTime));
            return;
        }
        float d = Vector3.Distance(Flat(trans.Position), Flat(target));
        if (isInMotion)
        {
            // A motion clip carries him itself; once it hands over to the run he steers to the spot.
            if (!IsPlayingMotionAnimation() || IsInLocomotion())
            {
                FaceTarget(stepTime);
                Damp(1.75f, speedDampTime * 5f, stepTime);
            }
            if (d < endMotionRadiusOfSatisfaction)
            {
                isInMotion = false;
                PutPlayerInPlayStartPosition();
            }
        }
        else if (d < (session?.Harness is { IsRunning: true } harness ? harness.PlayStartRadius : playStartRadiusOfSatisfaction))
        {
            PutPlayerInPlayStartPosition();
            return;
        }
        else
        {
            bool hurryUp = onOffense && Matched && Session.View.IsOffenseInHurryUpMode && TimeManager.IsGameClockRunning();
            var (goal, slow) = PlayerWalk.ToSpot(d, onOffense, hurryUp, Session.Squads is { runningToLineOfScrimmage: true });
            if (slow) Damp(goal, speedDampTime * 2f, stepTime);
            else Damp(goal, speedDampTime * WalkDampFactor(4f, 6f), stepTime);
            FaceTarget(stepTime);
        }
        DriveLocomotion(stepTime, d);
    }

    // Steps of the current walk (to the spot or back to the huddle), counted from its start.
    private int walkStep;

    /// <summary>
    /// Each step's own damping factor, so the walkers do not move in lockstep: noise of the man and the step of his walk,
    /// not a draw of the match's generator, so a walk that starts later (a toss shown, a window open) leaves the match's
    /// draws and every walk the same.
    /// </summary>
    private float WalkDampFactor(float least, float most)
    {
        uint h = (uint)walkStep * 0x9E3779B1u ^ (uint)(indexInFormation + (onUserTeam ? 11 : 0)) * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        walkStep++;
        return least + (most - least) * (h & 0xFFFF) / 65535f;
    }

    /// <summary>
    /// The way a set player faces, in degrees of yaw: the offense the way it attacks, the defense the other way; the
    /// kicker stands off at an angle to his kick, and on a field goal the holder turns toward him.
    /// </summary>
    private float SetFacingYaw()
    {
        int direction = FieldDirection;
        bool kicking = Matched && onOffense && (Session.View.IsFG || Session.View.IsKickoff);
        if (kicking && indexInFormation == 6) return direction * 90f - 45f;
        if (kicking && indexInFormation == 5 && Session.View.IsFG) return direction * -90f + 45f;
        return (onOffense ? direction : -direction) > 0 ? 0f : 180f;
    }

    /// <summary>The animator's locomotion moves him by root motion (full run is its Speed 1); without one he is moved by hand.</summary>
    private void DriveLocomotion(float stepTime, float distance)
    {
        if (anim is null)
        {
            WalkByHand(stepTime, distance);
            return;
        }
        anim.Speed = animatorSpeed;
        anim.SetFloat(HashIDs.speedFloat, speedParameter * 0.5f);
    }

    /// <summary>A player without an animator covers the ground his locomotion would.</summary>
    private void WalkByHand(float stepTime, float distance)
    {
        float speed = Locomotion.SpeedFor(speedParameter, animatorSpeed);
        var to = Flat(target) - Flat(trans.Position);
        if (to.LengthSquared() < 1e-10f) return;
        trans.Position += Vector3.Normalize(to) * MathF.Min(distance, speed * stepTime);
    }

    private void Damp(float goal, float dampTime, float stepTime) =>
        speedParameter += (goal - speedParameter) * MathF.Min(1f, stepTime / MathF.Max(dampTime, 1e-4f));

    /// <summary>
    /// Turns toward the target: the rotation blends toward facing it by rate x step time (rate 0 means his own
    /// <see cref="turnSpeed"/>), so a far turn starts quick and settles; then he steers round whoever is in his way.
    /// </summary>
    public void FaceTarget(float stepTime, float rate = 0f)
    {
        var to = Flat(target) - Flat(trans.Position);
        if (to.LengthSquared() >= 1e-10f)
        {
            var look = MathUtil.LookRotation(Vector3.Normalize(to));
            trans.Rotation = Quaternion.Slerp(trans.Rotation, look, MathF.Min(1f, (rate == 0f ? turnSpeed : rate) * stepTime));
        }
        RunLocalAvoidance(trans.Forward, stepTime);
    }

    private static Vector3 Flat(Vector3 p) => new(p.X, 0f, p.Z);

    public void PutPlayerInPlayStartPosition()
    {
        if (onOffense && !atPlayPosition) record.PlayersSet++;
        if (onOffense && indexInFormation == 2) fieldPlayers.CenterIsOnSpot(this);
        reachedGoal = true;
        // Standing on his spot ends a man's motion and its clip, also when the squads set him there.
        isInMotion = false;
        SetMotionAnimation(0);
        isTackling = isTackled = false;
        speedParameter = 0f;
        anim?.SetFloat(HashIDs.speedFloat, 0f);
        atPlayPosition = true;
        SetStandsInStance(true);
        hasBall = false;
        SetHasBallInAnimator(false);
        foundHole = droppedPass = isEngagedInBlock = false;
        inBlockWith = null;
        ClearLookAt();
    }

    /// <summary>At the snap: root motion on, the play's turn speed, a clean slate of the last play's contacts.</summary>
    public void StartPlay()
    {
        ClearSnapFacts();
        SetStandsInStance(false);
        ClearContactAnimations();
        allowRootMotion = true;
        previousPlayerBlocked = null;
        afterPlayInstructionsGiven = false;
        turnSpeed = savedTurnSpeed;
        isNotifiedOfThrownBall = isGoingForThrownBall = hasDeflectedPass = hasAttemptedCatch = droppedPass = false;
        toldNoBlockAssignment = false;
        if (!onOffense && Matched) StartDefensivePlay();
        if (onOffense) GiveBlockingRoutesAtSnap();
        SetRunningStyleAtSnap();
        if (onOffense) StartOffensivePlay();
        if (onOffense && Matched) SetBodyAtSnap();
        if (onOffense && Matched) LookAtHandoffAtSnap();
    }

    /// <summary>
    /// Whose body the offense's snap makes solid: everyone's on runs and kickoffs, and every man's who does not run a
    /// pass route; the quarterback handing off on a run steps out of the traffic (his body comes back after the handoff).
    /// </summary>
    private void SetBodyAtSnap()
    {
        if (capCollider is null) return;
        if (Session.View.IsRun || Session.View.IsKickoff || playAssignment != PlayAssignment.PassRoute) capCollider.Enabled = true;
        if (indexInFormation == 5 && Session.View.IsRun && Session.View.IsNotDesignedQBRun) capCollider.Enabled = false;
    }

    /// <summary>Between plays nobody's body is solid: the snap makes solid whom the play needs.</summary>
    private void PutBodyAway()
    {
        if (capCollider is not null && !InLab) capCollider.Enabled = false;
    }

    /// <summary>
    /// Lets go of the animator's block and tackle numbers, which a play can end with still set: the figure would
    /// otherwise carry that pose (and the ball in its hands) into the huddle and the next play.
    /// </summary>
    private void ClearContactAnimations()
    {
        if (anim is null) return;
        anim.SetInteger(OffenseAnimatorIds.blockAnimationInt, 0);
        anim.SetInteger(HashIDs.tackleAnimationInt, 0);
    }

    public void EndPlay()
    {
        PutBodyAway();
        playOver = true;
        isUsingLocalAvoidance = false;
        localAvoidanceRotation = Quaternion.Identity;
        // No pivot on the walk back: they turn by the code there.
        SetAllowPivot(false);
        anim?.SetFloat(OffenseAnimatorIds.angleFloat, 0f);
        pivotLockedStep = -1;
        pivotRefused = false;
    }

    /// <summary>
    /// After the play-over delay: the play's clips, flags and pace are let go, so none of them reaches the next play
    /// (a clip he meant to catch with would pace him through the next pass's flight, a tackle clip hold him at 1).
    /// </summary>
    public void FinishPlay()
    {
        isPlayingAvoidance = false;
        anim?.SetBool(HashIDs.playAvoidanceAnimationBool, false);
        SetCatchAnimationInt(0);
        anim?.SetInteger(HashIDs.stanceInt, -1);
        anim?.SetFloat(OffenseAnimatorIds.angleFloat, 0f);
        anim?.SetFloat(HashIDs.directionFloat, 0f);
        anim?.SetFloat(OffenseAnimatorIds.rightMovementFloat, 0f);
        anim?.SetFloat(OffenseAnimatorIds.forwardMovementFloat, 0f);
        angleParameter = directionParameter = rightMovement = forwardMovement = 0f;
        atPlayPosition = false;
        SetStandsInStance(false);
        anim?.SetBool(HashIDs.controlledByUser, false);
        hasBall = false;
        SetHasBallInAnimator(false);
        hasShiftedStartingPosition = false;
        SetAllowPivot(false);
        isTackling = isTackled = false;
        isOnGround = false;
        coveringPlayer = null;
        isGoingForThrownBall = false;
        SetIntendedCatchAnimation(CatchAnimation.None);
        SetTackleAnimation(TackleAnimation.None, false);
        SetBlockAnimation(BlockAnimation.None, false);
        // After the clips: letting go of a block gives back the pace from before it.
        SetAnimatorSpeed(1f, false);
        allowRootMotion = true;
        ClearLookAt();
        SetIsStrafing(false);
    }

    public void SetAfterPlayActions()
    {
        FinishPlay();
        PutBodyAway();
        afterPlayInstructionsGiven = true;
        record.PasserWindupFinished = false;
        reachedGoal = false;
        atHuddlePosition = false;
        walkStep = 0;
        target = GetHuddlePosition();
        if (Vector3.Distance(Flat(trans.Position), Flat(target)) < 1f) PutPlayerInHuddlePosition();
    }

    /// <summary>He is stepping round a runner going down, until the play is finished.</summary>
    public bool isPlayingAvoidance;

    public const float AvoidanceYards = 2f, AvoidanceStopAngle = 50f;

    /// <summary>
    /// Beside a runner going down (<paramref name="angle"/> degrees off his facing, <paramref name="distance"/> units
    /// away): a man coming at him side-steps it, one going past him at a wide angle just stops.
    /// </summary>
    public void CheckForTackleAvoidanceAnimation(float angle, float distance)
    {
        if (Holder is null || isPlayingAvoidance || distance > AvoidanceYards * FieldManager.ONE_YARD) return;
        playOver = true;
        anim?.SetBool(HashIDs.playOverBool, true);
        if (MathF.Abs(angle) > AvoidanceStopAngle)
        {
            target = trans.Position;
            reachedGoal = true;
            return;
        }
        allowRotation = false;
        isPlayingAvoidance = true;
        anim?.SetBool(HashIDs.playAvoidanceAnimationBool, true);
        anim?.SetFloat(OffenseAnimatorIds.angleFloat, angle);
    }

    /// <summary>One after-play step: once up from the play, walk back to the huddle spot; in it, stand still.</summary>
    public void RunAfterPlayActions(float stepTime)
    {
        if (!afterPlayInstructionsGiven) return;
        LowerLookAtWeight(stepTime);
        if (reachedGoal)
        {
            StandInHuddle();
            return;
        }
        // A man still on the ground, or in a clip of the play, gets up before he walks.
        if (anim is not null && !IsInLocomotion() && !IsInIdle()) return;
        target = GetHuddlePosition();
        float d = Vector3.Distance(Flat(trans.Position), Flat(target));
        if (d < huddleRadiusOfSatisfaction)
        {
            PutPlayerInHuddlePosition();
            return;
        }
        var (goal, slow) = PlayerWalk.ToHuddle(d, idle: IsInIdle());
        if (slow) Damp(goal, speedDampTime * 2f, stepTime);
        else Damp(goal, speedDampTime * WalkDampFactor(1f, 2f), stepTime);
        FaceTarget(stepTime, afterPlayTurnSpeed);
        DriveLocomotion(stepTime, d);
    }

    /// <summary>Within this of his huddle spot a man walking back is in the huddle.</summary>
    public const float huddleRadiusOfSatisfaction = 0.05f;

    private void StandInHuddle()
    {
        trans.Position = target;
        speedParameter = 0f;
        anim?.SetFloat(HashIDs.speedFloat, 0f);
        if (indexInFormation == 5) anim?.SetInteger(HashIDs.playersInHuddleInt, onOffense ? fieldPlayers.HuddledOffense : fieldPlayers.HuddledDefense);
    }

    /// <summary>Free running during the play: up to full speed toward the target, turning at his turn rate.</summary>
    public void RunTowardTarget(float stepTime)
    {
        float d = Vector3.Distance(Flat(trans.Position), Flat(target));
        Damp(d < radiusOfSatisfaction ? 0f : 2f, speedDampTime, stepTime);
        FaceTarget(stepTime);
        DriveLocomotion(stepTime, d);
    }

    public Vector3 GetHuddlePosition()
    {
        var match = Session.Match;
        float hash = match?.ballHashPosition ?? 0f, spot = match?.ballOn ?? trans.Position.Z;
        int direction = FieldDirection;
        var occasion = match is null ? PlayCalling.HuddlePlacement.Occasion.Scrimmage : PlayCalling.HuddlePlacement.CurrentOccasion(match);
        float goalLine = direction > 0 ? FieldManager.NORTH_GOAL_LINE : FieldManager.SOUTH_GOAL_LINE;
        float centreZ = PlayCalling.HuddlePlacement.CentreZ(spot, direction, onOffense, occasion, goalLine);
        var table = onOffense ? offensiveHuddlePositions : defensiveHuddlePositions;
        var offset = table[Math.Clamp(indexInFormation, 0, 10)];
        return new Vector3(hash + offset.X * direction, 0f, centreZ + offset.Y * direction);
    }

    public void PutPlayerInHuddlePosition()
    {
        if (onOffense) fieldPlayers.HuddledOffense++;
        else fieldPlayers.HuddledDefense++;
        atHuddlePosition = true;
        var spot = GetHuddlePosition();
        trans.Position = spot;
        // Turned to his teammates at once: however he came into the huddle, he stands in it the same way.
        var yaw = (onOffense ? offensiveHuddleRotations : defensiveHuddleRotations)[Math.Clamp(indexInFormation, 0, 10)];
        trans.Rotation = MathUtil.Euler(0f, yaw + FieldDirection * 90f, 0f);
        target = spot;
        reachedGoal = true;
        speedParameter = 0f;
        anim?.SetFloat(HashIDs.speedFloat, 0f);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (AssetCache.GetPlayerAI(collision.Transform) is not PlayerAI other || other == this) return;
        bool bothOffense = onOffense && other.onOffense && (anim is null || IsInLocomotion());
        bool bothDefense = !onOffense && !other.onOffense;
        if (bothOffense || bothDefense) ManageTeammateCollision(other);
    }

    /// <summary>Units per second of his facing a runner action carries him: the slide on, the pick-up a step back.</summary>
    public static float RunnerActionSpeed(int action) => action switch
    {
        PlayerClipLibrary.SlideRunnerAction => 1.5f,
        PlayerClipLibrary.PickUpRunnerAction => -1.3f,
        _ => 0f,
    };

    private void StepRunnerAction(float stepTime)
    {
        float speed = RunnerActionSpeed(anim!.GetInteger(HashIDs.runnerActionInt));
        if (speed != 0f) trans.Position += trans.Forward * (speed * stepTime);
    }

    /// <summary>
    /// Units per second across the field a shift step carries a defender at playback speed 1, toward +x when the
    /// offense goes north: the odd steps go to the offense's left, the way a user watching from behind it pushes.
    /// </summary>
    public static float ShiftSlideSpeed(int shift) => shift switch
    {
        1 => -1.8f,
        2 => 1.8f,
        3 => -0.8f,
        4 => 0.8f,
        _ => 0f,
    };

    public int ShiftStep => anim?.GetInteger(HashIDs.shiftInt) ?? 0;

    private void StepShiftSlide(float stepTime)
    {
        float speed = ShiftSlideSpeed(ShiftStep);
        if (speed != 0f) trans.Position += new Vector3(speed * FieldDirection * anim!.Speed * stepTime, 0f, 0f);
    }

    public bool IsInLocomotion() => anim is not null && anim.GetCurrentAnimatorStateInfo(0).FullPathHash == HashIDs.locomotionState;

    /// <summary>Starts pushing this pair apart; a pair already being pushed is not added again.</summary>
    public void ManageTeammateCollision(PlayerAI other)
    {
        var (a, b) = InstanceId < other.InstanceId ? (this, other) : (other, this);
        var contacts = fieldPlayers.TeammateContacts;
        foreach (var pair in contacts)
            if (pair.a == a && pair.b == b) return;
        contacts.Add((a, b));
    }

    /// <summary>One physics step of every pushed pair: 1 unit per second each way, until they are a yard apart.</summary>
    public void StepTeammateContacts(float stepTime) => StepContacts(fieldPlayers.TeammateContacts, stepTime);

    private static void StepContacts(List<(PlayerAI a, PlayerAI b)> contacts, float stepTime)
    {
        for (int i = contacts.Count - 1; i >= 0; i--)
        {
            var (a, b) = contacts[i];
            if (!a || !b)
            {
                contacts.RemoveAt(i);
                continue;
            }
            var apart = a.trans.Position - b.trans.Position;
            if (apart.Length() > 0.00001f)
            {
                var push = Vector3.Normalize(apart) * stepTime;
                a.trans.Position += push;
                b.trans.Position -= push;
            }
            if (Vector3.Distance(a.trans.Position, b.trans.Position) >= FieldManager.ONE_YARD) contacts.RemoveAt(i);
        }
    }

    protected override void FixedUpdate()
    {
        if (InLab || MatchManager.IsHeldStep) return;
        if (Matched && !Session.View.IsPlayCleanedUp)
        {
            ManageLookAtTarget();
            ManageLookAtIKWeight(Time.FixedDeltaTime);
        }
        if (Matched && anim is not null)
        {
            if (Session.View.IsPlayActive) StepRunnerAction(Time.FixedDeltaTime);
            else if (!Session.View.IsPlayOver) StepShiftSlide(Time.FixedDeltaTime);
        }
        // The first player to step this physics step pushes every pair.
        if (Time.FixedTime != fieldPlayers.LastContactStep)
        {
            fieldPlayers.LastContactStep = Time.FixedTime;
            StepContacts(fieldPlayers.TeammateContacts, Time.FixedDeltaTime);
        }
    }
}
