using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Physics;
using Korvel.Match;

namespace Korvel.AI;

/// <summary>
/// The one ball of the match: every snap, toss, pass and kick is launched here, a pass's nose is turned in flight, a
/// loose ball is slowed, a held ball is frozen and after the play the ball is laid at the spot.
/// </summary>
public sealed partial class BallManager : Behaviour, IMatchBall
{
    public static BallManager? instance => Match.MatchSession.Running?.ball;

    /// <summary>The match this manager belongs to: the one running when it was made.</summary>
    private readonly MatchSession session = MatchSession.ForBuilding();

    public const float BALL_ON_GROUND_HEIGHT = 0.05f;
    public const float BALL_HIT_GROUND_HEIGHT = 0.2f;
    public const float BALL_ON_TEE_HEIGHT = 0.1f;
    public const float BALL_LENGTH = 0.197f;
    public const float MIN_BALL_PASS_VELOCITY = 10f;
    public const float PassHeight = 0.816f;
    private const float NormalColliderSize = 0.1f;

    private enum Launch { None, Snap, Toss, Pass, Kick }

    public Transform trans = null!;
    public Rigidbody rigidbd = null!;
    public CapsuleCollider ballCollider = null!;

    public float passVelocity;
    public bool toss;
    public bool hasPassTarget;
    public Vector3 passTarget;
    public BallState ballState = BallState.PlayOver;
    public bool hasPassDestination;
    public Vector3 passDestination;
    public float passAngle;
    public IPlayerBody? tossTarget;
    public int framesBallHasBeenInAir;
    public int framesToGetBallToDestination;
    public bool passWasDropped;
    public bool passWasDefended;
    public float PositionOfFumbleOnPlay { get; set; }

    private Launch pendingRelease, lastLaunch;
    private bool avoiding;
    private Vector3 avoidFrom;
    private float avoidDistance;
    private float lastTossDistance;

    /// <summary>The play is running; without a match (a tool scene or a test) the ball always flies.</summary>
    private bool PlayRunning => session.Match is null || session.View.IsPlayActive;

    private int FieldDirection => session.Match is null ? 1 : session.View.OffensiveFieldDirection;

    protected override void Awake()
    {
        Singleton.ClaimIfFree(this, ref session.ball);
        trans = Transform;
        rigidbd = GameObject.GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        ballCollider = GameObject.GetComponent<CapsuleCollider>() ?? GameObject.AddComponent<CapsuleCollider>();
        SetBallState(BallState.PlayOver);
        releaseAfterStep ??= ReleaseAfterStep;
        GameLoop.AddSystem(LoopPhase.FixedRoutines, releaseAfterStep);
    }

    protected override void OnDestroy()
    {
        if (releaseAfterStep is not null) GameLoop.RemoveSystem(LoopPhase.FixedRoutines, releaseAfterStep);
        Singleton.Release(this, ref session.ball);
    }

    private Action? releaseAfterStep;

    public void SetBallState(BallState state)
    {
        ballState = state;
        switch (state)
        {
            case BallState.InCentersHandsBeforeSnap or BallState.PlayersHands or BallState.OnTee:
                ballCollider.Enabled = false;
                Freeze(true);
                break;
            case BallState.InAirPass:
                AvoidCollisions(hasPassTarget && Vector3.Distance(trans.Position, passTarget) < 2f ? 0.75f : 1f);
                Freeze(false);
                ballCollider.Radius = 0.22f;
                break;
            case BallState.InAirToss:
                AvoidCollisions(1f);
                Freeze(false);
                StartTossMover();
                break;
            case BallState.OnGround or BallState.Fumble:
                ballCollider.Enabled = true;
                Freeze(false);
                ballCollider.Radius = 0.2f;
                break;
            case BallState.Kick:
                AvoidCollisions(3f);
                Freeze(false);
                ballCollider.Radius = 0.2f;
                break;
            case BallState.PlayOver:
                if (trans.Parent is null)
                {
                    ballCollider.Enabled = true;
                    Freeze(false);
                }
                break;
            case BallState.InAirSnap:
                AvoidCollisions(1f);
                Freeze(true);
                StartTossMover();
                break;
        }
    }

    private void Freeze(bool frozen)
    {
        rigidbd.IsKinematic = frozen;
        rigidbd.Constraints = frozen ? RigidbodyConstraints.FreezeAll : RigidbodyConstraints.None;
    }

    private void AvoidCollisions(float distance)
    {
        avoidFrom = trans.Position;
        avoidDistance = distance;
        avoiding = true;
        ballCollider.Enabled = false;
    }

    private void StartTossMover() => lastTossDistance = 100f;

    public void SetTossOrSnapTarget(IPlayerBody? target) => tossTarget = target;

    public void SetPassDestination(Vector3 destination)
    {
        passDestination = destination;
        hasPassDestination = true;
    }

    public Vector2 GetPassDestination_XZ() => new(passDestination.X, passDestination.Z);
    public float GetPassHeight() => PassHeight;
    public bool IsBallCloseToGround() => trans.Position.Y < 0.12f;
    public Vector2 GetPosition_XZ() => new(trans.Position.X, trans.Position.Z);

    /// <summary>The snap flies by hand toward <see cref="tossTarget"/> (set by the caller: punter or quarterback).</summary>
    public void Snap()
    {
        rigidbd.UseGravity = true;
        rigidbd.DetectCollisions = true;
        ballCollider.Radius = 0.2f;
        SetBallState(BallState.InAirSnap);
        pendingRelease = Launch.Snap;
    }

    public void Toss(IPlayerBody target)
    {
        tossTarget = target;
        toss = true;
        rigidbd.DetectCollisions = true;
        pendingRelease = Launch.Toss;
    }

    /// <summary>A pass of <paramref name="passDistance"/> units toward <paramref name="target"/>.</summary>
    public void Throw(Vector3 target, float passDistance, int throwPower, PassType type = PassType.Normal)
    {
        rigidbd.UseGravity = true;
        rigidbd.DetectCollisions = true;
        passTarget = target;
        hasPassTarget = true;
        passAngle = BallFlight.PassAngle(FieldManager.ConvertDistanceToYards(passDistance), throwPower, type);
        if (session.Match is { } match)
        {
            bool fadeInEndZone = SquadLinks.intendedReceiver is { } receiver && receiver.IsRunningFade()
                && FieldManager.FurtherDownfield(receiver.trans.Position.Z, FieldManager.OFFENSIVE_GOAL_LINE);
            passAngle = BallFlight.ThrowAngle(passAngle, session.View.IsRun && !session.View.IsRPO, fadeInEndZone, match.playTimer);
        }
        if (session.Lab is { } lab) passAngle = lab.PassAngleFor(passAngle);
        pendingRelease = Launch.Pass;
    }

    public void Kick(Vector3 target, float kickAngle)
    {
        PlayBallSound(KickSound);
        rigidbd.UseGravity = true;
        rigidbd.DetectCollisions = true;
        passAngle = kickAngle;
        passTarget = target;
        hasPassTarget = true;
        pendingRelease = Launch.Kick;
    }

    // Gravity stays the engine's 9.81 units/s², nearly twice the real pull on a field of 0.48 units a yard: the pass angles
    // (8 degrees and up) are made for it. At the real 5.15 a short pass flew 1.0 s instead of 0.74 and the cover caught up.
    public Vector3 BallisticVel(Vector3 target, float angle)
    {
        var v = BallFlight.LaunchVelocity(trans.Position, target, angle, PhysicsWorld.Gravity.Length());
        passVelocity = v.Length();
        return ballState == BallState.InAirToss ? v * 0.65f : v;
    }

    /// <summary>The ball leaves the hand where the animation put it, at the end of the step (whatever the frame rate).</summary>
    private void ReleaseAfterStep()
    {
        if (pendingRelease != Launch.None && IsActiveAndEnabled) ReleaseFromHand();
    }

    /// <summary>Lets go of a launched ball now (the late phase calls it; tools and tests may too).</summary>
    public void ReleaseFromHand()
    {
        var launch = pendingRelease;
        pendingRelease = Launch.None;
        if (launch == Launch.None || ballState == BallState.PlayersHands || !PlayRunning) return;
        lastLaunch = launch;
        SetParent(null);
        if (launch == Launch.Snap) return;
        if (launch == Launch.Toss)
        {
            ReleaseToss();
            return;
        }
        if (!hasPassTarget) return;
        if (launch == Launch.Kick && session.Match is not null && session.View.IsFG) trans.Position += Vector3.UnitY;
        rigidbd.Velocity = BallisticVel(passTarget, passAngle);
        float yaw = Yaw(new Vector3(passTarget.X, 0f, passTarget.Z) - trans.Position);
        if (launch == Launch.Pass)
        {
            framesBallHasBeenInAir = 0;
            framesToGetBallToDestination = BallFlight.FramesToDestination(Vector3.Distance(trans.Position, passTarget), passVelocity, Time.FixedDeltaTime);
            trans.Rotation = MathUtil.Euler(-passAngle, yaw, 0f);
        }
        else trans.Rotation = MathUtil.Euler(0f, yaw, 0f);
    }

    /// <summary>
    /// A pitch flies at its runner's hands: from the shotgun just ahead of him, from under center led ahead by the
    /// share of his distance his toss's clip needs.
    /// </summary>
    private void ReleaseToss()
    {
        if (tossTarget is null) return;
        var runner = tossTarget.trans;
        bool matched = session.Match is not null;
        Vector3 aim;
        Quaternion rotation;
        if (matched && session.View.IsShotgunToss)
        {
            aim = BallFlight.ShotgunTossAim(runner.Position, runner.Forward);
            rotation = MathUtil.Euler(-55f, 97f, 0f);
        }
        else
        {
            var action = matched ? TossAction() : PlayModel.QBAction.None;
            if (!BallFlight.TryTossLeadShare(action, out float share)) Engine.Platform.Debug.Log("Unknown Toss Type Specified: " + action);
            float lead = matched ? Vector3.Distance(session.View.OffensiveQB.trans.Position, runner.Position) * share : 0f;
            aim = BallFlight.UnderCenterTossAim(runner.Position, runner.Forward, lead);
            rotation = MathUtil.Euler(27f, Yaw(runner.Position - trans.Position), 0f);
        }
        var along = aim - trans.Position;
        if (along.LengthSquared() < 1e-8f) return;
        rigidbd.Velocity = Vector3.Normalize(along) * BallFlight.TossSpeed;
        trans.Rotation = rotation;
    }

    /// <summary>The quarterback's action as he plays it: a flipped play mirrors a toss left into a toss right.</summary>
    private PlayModel.QBAction TossAction()
    {
        var action = session.View.PlayQBAction;
        return session.View.IsPlayFlipped ? (PlayModel.QBAction)(-(int)action) : action;
    }

    private static float Yaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * MathUtil.Rad2Deg;

    protected override void FixedUpdate()
    {
        StepAvoidance();
        StepTossMover();
        KeepAboveGround();
        switch (ballState)
        {
            case BallState.InAirPass when pendingRelease == Launch.None && lastLaunch == Launch.Pass:
                framesBallHasBeenInAir++;
                SetRotation_X(BallFlight.NosePitch(passAngle, framesToGetBallToDestination, framesBallHasBeenInAir));
                break;
            case BallState.Kick when session.Match is not null && session.View.IsKickoff:
                TurnReturnersToBlock();
                break;
            case BallState.InAirDeflected:
                ClampVelocity(3f);
                trans.Position -= new Vector3(0f, 0.1f, 0f);
                break;
            case BallState.OnGround:
                ClampVelocity(7f);
                break;
            case BallState.InCentersHandsBeforeSnap:
                rigidbd.Velocity = Vector3.Zero;
                rigidbd.AngularVelocity = Vector3.Zero;
                break;
            default:
                if (session.Match is not null && session.View.IsPlayCleanedUp) FreezeAfterPlay();
                break;
        }
    }

    /// <summary>A kickoff coming down within 3 units of its spot turns the whole return team to block, once a play.</summary>
    private void TurnReturnersToBlock()
    {
        if (session.Record.KickReturnersTurned || !hasPassDestination || Vector3.Distance(trans.Position, passDestination) >= 3f) return;
        session.Record.KickReturnersTurned = true;
        foreach (var p in session.View.DefensivePlayers) p.anim?.SetTrigger(HashIDs.kickReturnTurnToBlockTrigger);
    }

    /// <summary>
    /// Of a free ball's speed at a landing, what it keeps along the turf and what comes back up. A pointed ball on grass
    /// dies quickly: an unfielded punt rolls some 5 to 7 yards, where keeping 0.7 and 0.3 rolled it 12 to 13 yards.
    /// </summary>
    private const float LandingKeepsAlong = 0.5f, LandingKeepsUp = 0.2f;

    /// <summary>A free ball never sinks into the field: it lands on the turf and keeps a little of its bounce.</summary>
    private void KeepAboveGround()
    {
        if (ballState is BallState.PlayersHands or BallState.InCentersHandsBeforeSnap or BallState.OnTee || trans.Parent is not null) return;
        var p = trans.Position;
        if (p.Y >= BALL_ON_GROUND_HEIGHT) return;
        trans.Position = p with { Y = BALL_ON_GROUND_HEIGHT };
        var v = rigidbd.Velocity;
        if (v.Y < -HeardLandingSpeed) PlayBallSound(HitGroundSound);
        if (v.Y < 0f) rigidbd.Velocity = new Vector3(v.X * LandingKeepsAlong, -v.Y * LandingKeepsUp, v.Z * LandingKeepsAlong);
    }

    private void StepAvoidance()
    {
        if (!avoiding) return;
        bool nearTarget = tossTarget is not null
            && Vector3.Distance(trans.Position, tossTarget.trans.Position + new Vector3(0f, 0.7f, 0f)) < 0.15f;
        if (Vector3.Distance(trans.Position, avoidFrom) >= avoidDistance || nearTarget)
        {
            ballCollider.Enabled = true;
            avoiding = false;
        }
    }

    /// <summary>The snap is carried to the target by hand; a toss flies on its own. Both arrive near the target.</summary>
    private void StepTossMover()
    {
        if (ballState is not (BallState.InAirSnap or BallState.InAirToss) || tossTarget is null || !PlayRunning) return;
        bool snap = ballState == BallState.InAirSnap;
        bool punt = session.Match is not null && session.View.IsPunt;
        float catchDistance = !snap && session.Match is not null && session.View.IsShotgunToss ? 0.65f : 0.9f;
        var goal = tossTarget.trans.Position + new Vector3(0f, snap ? 0.85f : 0.6f, 0f);
        if (snap)
        {
            if (session.Match is not null && session.View.IsFG) goal.X -= 0.3f * FieldDirection;
            var towards = goal - trans.Position;
            if (towards.LengthSquared() > 1e-8f)
                trans.Position += Vector3.Normalize(towards) * ((punt ? 15f : 12f) * Time.FixedDeltaTime);
        }
        float d = Vector3.Distance(trans.Position, goal);
        // Gone past his hands once clear of the passer: he has it all the same (the snap's ball never turns back).
        float fromPasser = session.Match is not null && session.View.OffensivePlayers.Count > 5
            ? Vector3.Distance(trans.Position, session.View.OffensiveQB.trans.Position) : float.MaxValue;
        bool passedBy = d > lastTossDistance && fromPasser > 3f * FieldManager.ONE_YARD;
        lastTossDistance = d;
        if (d < catchDistance || passedBy) Arrived?.Invoke(tossTarget, snap);
    }

    /// <summary>The snap or toss reached its target (the squads make him the holder); the flag says it was the snap.</summary>
    public event Action<IPlayerBody, bool>? Arrived;

    public void FumbleBall(float offsetX, float offsetZ)
    {
        var p = trans.Position;
        PositionOfFumbleOnPlay = p.Z;
        LayOnGround(p.X + offsetX, p.Z + offsetZ);
    }

    /// <summary>Out of every hand and still on the turf at (x, z): a fumble's or a spike's ball.</summary>
    public void LayOnGround(float x, float z)
    {
        rigidbd.Velocity = Vector3.Zero;
        rigidbd.AngularVelocity = Vector3.Zero;
        trans.EulerAngles = new Vector3(0f, 0f, 1f);
        SetParent(null);
        trans.Position = new Vector3(x, BALL_ON_GROUND_HEIGHT, z);
        SetBallState(BallState.OnGround);
        rigidbd.DetectCollisions = true;
    }

    /// <summary>A fumble from the tackle code: the ball squirts up to half a unit each way, from the match stream.</summary>
    public void FumbleBall() => FumbleBall(MatchRandom.Stream.Range(-0.5f, 0.5f), MatchRandom.Stream.Range(-0.5f, 0.5f));

    public void ClampVelocity(float max) => rigidbd.Velocity = BallFlight.Clamp(rigidbd.Velocity, max);

    public void SetParent(Transform? hand)
    {
        trans.SetParent(hand, true);
        trans.LocalScale = hand is null ? new Vector3(0.678f, 0.687f, 0.687f) : new Vector3(1.25f);
    }

    public void SetRotation_X(float degrees)
    {
        var e = trans.EulerAngles;
        trans.EulerAngles = new Vector3(degrees, e.Y, e.Z);
    }

    public void SetRotation_Y(float degrees)
    {
        var e = trans.EulerAngles;
        trans.EulerAngles = new Vector3(e.X, degrees, e.Z);
    }

    public void SetPassWasDropped(bool dropped) => passWasDropped = dropped;
    public bool WasPassDropped() => passWasDropped;
    public void SetPassWasDefended(bool defended) => passWasDefended = defended;
    public bool WasPassDefended() => passWasDefended;
    public void EnableCollider() => ballCollider.Enabled = true;
    public void DisableCollider() => ballCollider.Enabled = false;
    public void ResetColliderSize() => ballCollider.Radius = NormalColliderSize;

    /// <summary>Clears what one play left on the ball: its target, destination, launch and flags.</summary>
    public void ResetForPlay()
    {
        hasPassTarget = hasPassDestination = toss = passWasDropped = passWasDefended = avoiding = false;
        pendingRelease = lastLaunch = Launch.None;
        tossTarget = null;
        passer = null;
        droppedPassTimer = 0;
        framesBallHasBeenInAir = framesToGetBallToDestination = 0;
    }

    public void FreezeAfterPlay()
    {
        rigidbd.Velocity = Vector3.Zero;
        rigidbd.AngularVelocity = Vector3.Zero;
        SetParent(null);
        var match = session.Match;
        float spot = match?.ballOn ?? trans.Position.Z, hash = match?.ballHashPosition ?? trans.Position.X;
        int direction = FieldDirection;
        if (ballState == BallState.OnTee)
        {
            trans.Position = new Vector3(direction * -0.2f, BALL_ON_TEE_HEIGHT, spot + direction * -0.197f);
            trans.EulerAngles = new Vector3(direction * 70f, 0f, 0f);
        }
        else
        {
            trans.EulerAngles = new Vector3(0f, 0f, 1f);
            trans.Position = new Vector3(hash + direction * 0.01f, BALL_ON_GROUND_HEIGHT, spot);
        }
    }

    // What the match loop reads and sets.
    BallState IMatchBall.State { get => ballState; set => SetBallState(value); }
    Vector3 IMatchBall.Position => trans.Position;
    bool IMatchBall.IsHeld => trans.Parent is not null;
    float IMatchBall.GroundHeight => BALL_ON_GROUND_HEIGHT;
    float IMatchBall.HitGroundHeight => BALL_HIT_GROUND_HEIGHT;
    float IMatchBall.Length => BALL_LENGTH;
    void IMatchBall.SetPosition(float x, float y, float z) => trans.Position = new Vector3(x, y, z);

    void IMatchBall.Pin()
    {
        rigidbd.Velocity = Vector3.Zero;
        rigidbd.AngularVelocity = Vector3.Zero;
        var p = trans.Position;
        trans.Position = new Vector3(p.X, BALL_ON_GROUND_HEIGHT, p.Z);
    }

    void IMatchBall.Release() => SetParent(null);
}
