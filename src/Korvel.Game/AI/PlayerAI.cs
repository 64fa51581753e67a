using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Physics;
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.AI;

/// <summary>
/// The simulated player on the field: the ratings handed over from the roster before each play, his slot and
/// assignment, his spots and movement target, his movement state, and the shared tuning values of all 22.
/// </summary>
public sealed partial class PlayerAI : Behaviour, IPlayerBody, Engine.Routines.IStepRoutines
{
    // References into the model.
    public Animator? anim;
    public Transform trans = null!;
    public Transform? playerTrans;
    public CapsuleCollider? capCollider;
    public Transform? rightHandFinger, leftHandFinger, rightHandMaster;
    public Rigidbody? rigidbd;
    public readonly List<Transform> catchZones = new();

    // Ratings and speeds, handed over from the roster before every play.
    public int tackleBreaking, fumbling, catching, runBlocking, passBlocking, throwingAccuracy, throwingPower, kickingPower,
        kickingAccuracy, fitness, blockShedding, passRushing, tackling, awareness, manCoverage, zoneCoverage, routeRunning,
        hitPower, discipline;
    public int height, weight, overall;
    public int sprint = 90;
    public float fatigue;
    public float animatorSpeed = 1f, savedSpeed = 1f, speedAttribute;

    // Identity.
    public PlayAssignment playAssignment;
    public int indexInFormation;
    public int number, indexOnTeam;
    public Stance savedStance = Stance.None;
    public bool onUserTeam, onOffense;
    public string firstName = "", lastName = "", playerName = "";
    public Position playerPosition, formationPosition;

    // Spots and target. Every point is a real field point: whether one is set is its own flag.
    public bool hasShiftedStartingPosition, reachedGoal, afterPlayInstructionsGiven;
    public Vector3 originalPlayStartPosition, playStartPosition, target;
    public bool hasPlayStartPosition;

    // Movement state.
    public bool isDiving, isSliding, isInMotion, isOnGround, foundHole;
    public bool allowRotation = true, allowRootMotion = true;
    public float turnSpeed, savedTurnSpeed;
    public Quaternion localAvoidanceRotation = Quaternion.Identity;
    public bool isUsingLocalAvoidance;
    public int framesAvoiding;
    public float routeSpeedModifier;

    // The route as (x, z, speed) triplets, and the index of the current point.
    public float[] path = Array.Empty<float>();

    // The player's own path arrays, one a length: routes of a few lengths take turns play after play without making new ones.
    private Dictionary<int, float[]>? pathsByLength;

    /// <summary>Values in the library's longest route (four points): a longer one, a mod's, gets its array as it is first run.</summary>
    private const int LongestLibraryRoute = 12;

    /// <summary>The path arrays of every length a library route can have, made at set-up rather than at a play's.</summary>
    private void PreparePaths()
    {
        for (int length = 1; length <= LongestLibraryRoute; length++) PathOfLength(length);
    }

    private float[] PathOfLength(int length)
    {
        if (length == 0) return Array.Empty<float>();
        pathsByLength ??= new();
        if (!pathsByLength.TryGetValue(length, out var kept)) pathsByLength[length] = kept = new float[length];
        return kept;
    }
    public int pathIndex;

    // Engagements and the ball.
    public PlayerAI? inBlockWith, previousPlayerBlocked, coverageOn, coveringPlayer, blockTarget;
    public bool isEngagedInBlock, isTackling, isTackled;
    public bool isNotifiedOfThrownBall, isGoingForThrownBall, hasDeflectedPass, hasAttemptedCatch, droppedPass;
    public bool hasBall;

    /// <summary>A defender's catch animation is an interception try (a swat never catches).</summary>
    public bool isPlayingInterception;

    protected override void OnEnable()
    {
        if (!fieldPlayers.All.Contains(this)) fieldPlayers.All.Add(this);
    }

    protected override void OnDisable() => fieldPlayers.All.Remove(this);

    Transform IPlayerBody.trans => trans;
    public IReadOnlyList<Transform> CatchZoneTransforms => catchZones;

    protected override void Awake()
    {
        trans = Transform;
        // A copy of a template takes the match running now, not the template's.
        session = MatchSession.ForBuilding();
        record.Flip = 1;
        savedStance = Stance.None;
        turnSpeed = onOffense ? defaultTurnSpeed_Offense : defaultTurnSpeed_Defense;
        allowRotation = allowRootMotion = true;
        anim ??= GameObject.GetComponent<Animator>();
        capCollider ??= GameObject.GetComponent<CapsuleCollider>();
        rigidbd ??= GameObject.GetComponent<Rigidbody>();
    }

    public void SetPlayerIndex(int slot) => indexInFormation = slot;

    public void SetTarget(Vector3 point) => target = point;
    public void SetTarget(Vector2 xz) => target = new Vector3(xz.X, 0f, xz.Y);
    public Vector3 GetTarget() => target;
    public Vector2 GetTarget_XZ() => new(target.X, target.Z);
    public void SetPosition(Vector3 p) => trans.Position = p;
    public void SetPositionAdditive(Vector3 offset) => trans.Position += offset;
    public void SetPositionOnGround() => trans.Position = trans.Position with { Y = 0f };
    public Vector2 GetPosition_XZ() => new(trans.Position.X, trans.Position.Z);

    public void NudgeTowardsTarget(float speed, float stepTime)
    {
        var to = target - trans.Position;
        if (to.Length() <= 0.00001f) return;
        trans.Position += Vector3.Normalize(to) * (speed * stepTime);
    }

    public void SetRotation(Quaternion rotation) => trans.Rotation = rotation;
    public void SetRotation(Vector3 euler) => trans.Rotation = MathUtil.Euler(euler);
    public void SetRotationAdditive(Quaternion q) => trans.Rotation *= q;

    public void SetLocalAvoidanceRotation(Quaternion q)
    {
        localAvoidanceRotation = q;
        isUsingLocalAvoidance = MathF.Abs(Quaternion.Dot(q, Quaternion.Identity)) <= 0.999999f;
    }

    /// <summary>The avoidance turn goes on top of the animation, once per animation step.</summary>
    protected override void OnAnimatorMove()
    {
        if (anim is not null && allowRootMotion) anim.ApplyBuiltinRootMotion();
        ApplyLocalAvoidance();
    }

    public void ApplyLocalAvoidance()
    {
        if (!isUsingLocalAvoidance) return;
        trans.Rotation *= localAvoidanceRotation;
        localAvoidanceRotation = Quaternion.Identity;
        isUsingLocalAvoidance = false;
    }

    public void SetTurnSpeed(float speed) => turnSpeed = speed;
    public void SetSavedTurnSpeed(float speed) => savedTurnSpeed = speed;
    public void SetTurnSpeedFromSavedValue() => turnSpeed = savedTurnSpeed;
    public void ResetSpeedModifier() => routeSpeedModifier = 0f;
    public void EnableRotationAfterPivot()
    {
        allowRotation = true;
        pivotLockedStep = -1;
    }

    public bool IsDefensiveLineman() => TeamData.IsPosition_DefensiveLineman(playerPosition);

    public bool HasBlockingAssignment() => playAssignment is PlayAssignment.BlockByBallCarrier or PlayAssignment.BlockInPlace
        or PlayAssignment.PassBlock or PlayAssignment.PathToBlockPosition;

    /// <summary>End of the play-action fake: the quarterback has the ball back, turns to pass, and a user's hands take him.</summary>
    public void FinishPlayAction()
    {
        // The handoff clip raises it on a run too, where there is no fake to end.
        if (Session.Match is not null && (!Session.View.IsPlayAction || record.PlayActionFakeOver)) return;
        if (anim is { } a)
        {
            a.SetInteger(HashIDs.playTypeInt, (int)PlayType.Pass);
            a.SetInteger(HashIDs.stanceInt, 1);
            a.SetFloat(HashIDs.speedFloat, 0f);
            a.SetFloat(OffenseAnimatorIds.rightMovementFloat, 0f);
            a.SetFloat(OffenseAnimatorIds.forwardMovementFloat, 0f);
        }
        speedParameter = rightMovement = forwardMovement = 0f;
        routeSpeedModifier = 0f;
        animatorSpeed = savedSpeed;
        record.PlayActionFakeOver = true;
        target = trans.Position;
        if (rightHandFinger is not null) ballManager?.SetParent(rightHandFinger);
        allowRotation = true;
        Session.Squads?.PlayActionFakeFinished(this);
    }

    public void FinishQBWindup() => record.PasserWindupFinished = true;
}
