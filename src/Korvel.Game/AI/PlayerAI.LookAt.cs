using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Match;

namespace Korvel.AI;

public sealed partial class PlayerAI
{
    /// <summary>The head's look-at solver on the figure; none on a body without a head.</summary>
    public HeadLookAt? lookAtIK;

    /// <summary>The weight the head blends toward while it has a target, 0 to 1.</summary>
    public float lookAtIKWeightTarget;

    /// <summary>Below this a ball's facing dot counts as behind him.</summary>
    private const float BallBehindDot = -0.8f;

    private bool lookAtSolverSought;

    // Looked up once: a body without a head (a test's plain capsule) is not asked again every step.
    private HeadLookAt? LookAtSolver
    {
        get
        {
            if (lookAtIK is null && !lookAtSolverSought)
            {
                lookAtSolverSought = true;
                lookAtIK = GameObject.GetComponent<HeadLookAt>();
            }
            return lookAtIK;
        }
    }

    public Transform? LookAtTarget => LookAtSolver?.Target;

    public float LookAtWeight => LookAtSolver?.Weight ?? 0f;

    public void SetLookAtTarget(Transform? target, float weight)
    {
        if (LookAtSolver is { } solver) solver.Target = target;
        lookAtIKWeightTarget = weight;
    }

    public void ClearLookAt() => SetLookAtTarget(null, 0f);

    /// <summary>
    /// Each physics step of a play: heads in a block or a tackle look nowhere in particular, a man going for the ball
    /// watches it come down, the kicking side watches its kick, a pursuer leaves the ball to his eyes' own clip.
    /// Anything else keeps the target another part of the play gave him.
    /// </summary>
    public void ManageLookAtTarget()
    {
        var ball = ballManager;
        if (isEngagedInBlock || isTackling || isTackled)
        {
            ClearLookAt();
            return;
        }
        if (ball is null) return;
        if ((Session.View.BS_IsInAirPass || Session.View.BS_IsKick) && isGoingForThrownBall)
        {
            if (ball.IsBallCloseToGround()) ClearLookAt();
            else if (IsBallBehindAndRising(ball)) ClearLookAt();
            else SetLookAtTarget(ball.trans, 1f);
            return;
        }
        if (Session.View.BS_IsKick && IsOnKickingSide && reachedGoal)
        {
            if (ball.IsBallCloseToGround()) ClearLookAt();
            else SetLookAtTarget(ball.trans, 1f);
            return;
        }
        if (Session.View.BS_IsInAirDeflected && isGoingForThrownBall && currentCatchAnimation != CatchAnimation.None)
        {
            ClearLookAt();
            return;
        }
        if (!onOffense && playAssignment == PlayModel.PlayAssignment.TackleBallCarrier && !(Session.Match?.turnover ?? false)) ClearLookAt();
    }

    private bool IsOnKickingSide => onOffense;

    private bool IsBallBehindAndRising(BallManager ball)
    {
        var to = ball.trans.Position - trans.Position;
        if (to.LengthSquared() < 1e-10f) return false;
        return Vector3.Dot(Vector3.Normalize(to), trans.Forward) < BallBehindDot && ball.rigidbd.Velocity.Y > 0f;
    }

    /// <summary>The head eases toward its weight (down to nothing without a target), never jumping.</summary>
    public void ManageLookAtIKWeight(float stepTime)
    {
        if (LookAtSolver is not { } solver) return;
        solver.Weight = StepLookAtWeight(solver.Weight, solver.Target is not null, lookAtIKWeightTarget, lookAtIKWeightSpeed * stepTime);
    }

    /// <summary>One step of the weight: toward the target value by <paramref name="step"/>, landing on it; down to 0 with no target.</summary>
    public static float StepLookAtWeight(float weight, bool hasTarget, float targetWeight, float step)
    {
        if (!hasTarget) return weight > 0f ? MathF.Max(weight - step, 0f) : weight;
        if (weight < targetWeight) return MathF.Min(weight + step, targetWeight);
        if (weight > targetWeight) return MathF.Max(weight - step, targetWeight);
        return weight;
    }

    private static readonly Engine.Routines.WaitForSeconds lookAtHandoffTrgtDelay = new(0.25f);

    /// <summary>
    /// At the snap of a handoff or fake: the quarterback turns his eyes to the back's hands a moment later, and the
    /// back taking a toss watches the ball.
    /// </summary>
    private void LookAtHandoffAtSnap()
    {
        if (!(Session.View.IsRun || Session.View.IsPlayAction) || Session.View.IsQBKneel || Session.View.IsQBSpike || Session.View.HandoffTarget is not { } back) return;
        if (indexInFormation == 5 && (Session.View.IsRun || Session.View.IsPlayAction) && Session.View.IsNotDesignedQBRun) StartRoutine(LookAtShotgunToss(back));
        else if (ReferenceEquals(back, this) && Session.View.IsTossPlay && ballManager is { } ball) SetLookAtTarget(ball.trans, 0.7f);
    }

    public Engine.Routines.RoutineBody LookAtShotgunToss(PlayerAI back)
    {
        var run = (shotgunTossLooks ??= new(() => new ShotgunTossLook(this))).Take();
        run.Back = back;
        return run;
    }

    private Engine.Routines.RoutinePool<ShotgunTossLook>? shotgunTossLooks;

    private sealed class ShotgunTossLook(PlayerAI quarterback) : Engine.Routines.RoutineBody
    {
        public PlayerAI? Back;

        public override bool MoveNext()
        {
            if (State++ == 0)
            {
                Current = lookAtHandoffTrgtDelay;
                return true;
            }
            var back = Back;
            Back = null;
            if (back && back!.rightHandFinger is { } hands) quarterback.SetLookAtTarget(hands, 0.5f);
            return false;
        }
    }

    /// <summary>After the play the head lets go of whatever it watched.</summary>
    private void LowerLookAtWeight(float stepTime)
    {
        if (LookAtSolver is { Weight: > 0f } solver) solver.Weight = MathF.Max(solver.Weight - lookAtIKWeightSpeed * stepTime, 0f);
    }
}
