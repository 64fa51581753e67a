using System.Numerics;
using Korvel.AI;
using Korvel.Crowd.Stadium;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Routines;
using Korvel.Match;
using Korvel.Rendering.Crowds;
using Korvel.Saving;
using Korvel.Startup;

namespace Korvel.Presentation;

/// <summary>
/// The broadcast camera of the match: it follows the ball or its holder with an offset chosen by the situation, offers
/// a sideline coach view, flies the stadium's path before kick-off and at halftime, swings to the other side of the
/// ball on a change of possession, frames a celebrating player after the play and shakes on a fumble. The follow
/// runs each physics step; the path flight and the swing run each frame.
/// </summary>
public sealed partial class CameraMovement : Behaviour, IMatchCamera
{
    public static CameraMovement? instance;

    internal static void ResetStatics() => instance = null;

    public const float FlipJourneyTime = 1f;
    private const float ForceAerialViewSeconds = 7f;
    private const float PanArrivalDistance = 3f;
    private const float CoachLookDrop = 2.5f;
    private const float DefaultZoom = 0.4f;
    private const float KickFlightSmooth = 1.5f;
    /// <summary>The most a swing's end stands behind the ball along the field.</summary>
    public const float SwingDepthMost = 10f;
    /// <summary>
    /// The lens: the broadcast height before the snap and in the pocket, wider once a runner is loose or the ball is in
    /// the air, so the holes, the pursuit and the man waiting for the ball stay in the picture at the runner's close
    /// offset; it eases between the two at this many degrees a second.
    /// </summary>
    public const float BroadcastFieldOfView = 55f, OpenFieldFieldOfView = 70f, LensDegreesPerSecond = 25f;
    /// <summary>Near a sideline the follow looks at a point this far inside it, so the field fills the frame and not the stands.</summary>
    public const float SidelineLookInset = 2f;
    /// <summary>
    /// The most a kick's view turns up off the returner toward the ball: he stays in the lower part of the picture
    /// whichever lens is on. The camera stands this much higher over him than the view offset gives.
    /// </summary>
    public const float KickLookTowardBallMost = 12f, KickViewLift = 0.6f;
    /// <summary>The broadcast camera stays this high over the grass and this far inside the stands.</summary>
    public const float LowestHeight = 1.5f, StandsMargin = 1f;
    /// <summary>
    /// The follow stays this far in front of the goal posts' plane, and no higher than this: the highest view offset at
    /// the widest zoom is 9, and the dome's scoreboard hangs from 19 up.
    /// </summary>
    public const float PostClearance = 0.6f, HighestFollowHeight = 12f;

    public Transform trans = null!;
    public float smooth = 1.2f;
    public Vector3 target;
    public Vector3 destination;
    public float shakeMagn, shakeDur, shakeSmooth, shakeTime;
    public Vector3 shakeSmoothV;
    public bool doShake;
    public CameraMoveType cameraType;
    public int cameraDirection = 1;
    public Vector3 hotRouteCamAdj;
    public Vector3 coachModeAdj;
    public Vector3 panStartPos, panEndPos, startAng, endAng, centerPan;
    public Vector3[] panPoints = Array.Empty<Vector3>();
    public Vector3[] panAngles = Array.Empty<Vector3>();
    public int panIndex;
    public float panJourneyTime = 40f;
    public float flipJourneyTime = FlipJourneyTime;
    public float startTime;
    public float afterPlayPlayerViewZoom;
    public Vector3 passView, runnerView, turnoverView, preSnapView, preFGView, prePuntView, kickoffView;
    public Vector3 afterPlayView;
    public float fracComplete;
    public Vector3 riseRelCenter, setRelCenter;

    /// <summary>The user's choice of the coach view over the normal one; the saved match keeps it for the resume.</summary>
    public bool userPrefersCoachView
    {
        get => prefersCoachView;
        set
        {
            prefersCoachView = value;
            if (PersistentData.instance?.savedMatchConfiguration is { } saved) saved.UserPrefersCoachModeView = value;
        }
    }

    private bool prefersCoachView;
    public Transform? afterPlayFaceTarget;
    public Vector3 afterPlayCameraMovement;
    public Routine? forceAerialViewTimer;
    public readonly List<(bool userSide, int index)> celebratingPlayers = new(22);

    /// <summary>The players after the play; without them the after-play view always shows the ball.</summary>
    public ICameraSubjects? Subjects { get; set; }

    /// <summary>True while the user picks something on the field before the snap (hot routes, coverage, motion, play art).</summary>
    public Func<bool>? UserIsSelectingOnField { get; set; }

    /// <summary>The mode changed (the down-and-distance marker turns to the new view).</summary>
    public event Action<CameraMoveType>? CameraTypeChanged;

    /// <summary>The after-play view features this player, or null when it hides the focus display.</summary>
    public event Action<Transform?>? FeaturedPlayerChanged;

    /// <summary>A swing is about to start: the event popup hides.</summary>
    public event Action? SwingStarting;

    /// <summary>A swing ended; true when it was a kickoff, false for a punt, null otherwise (the announcer's fielded call).</summary>
    public event Action<bool?>? SwingEnded;

    private bool started;
    private Engine.Rendering.Camera? lens;
    private bool swingPausedMatch;
    private RoutineBody? aerialViewLater;

    protected override void Awake()
    {
        Singleton.Claim(this, ref instance, persistent: false);
        trans = Transform;
    }

    protected override void OnDestroy() => Singleton.Release(this, ref instance);

    protected override void Start() => EnsureStarted();

    /// <summary>First run: the direction of play, the view offsets and the preferred view.</summary>
    private void EnsureStarted()
    {
        if (started) return;
        started = true;
        lens = GetComponent<Engine.Rendering.Camera>();
        cameraDirection = OffensiveFieldDirection;
        passView = new Vector3(0f, 4.5f, -7f);
        runnerView = new Vector3(0f, 2f, -2.4f);
        turnoverView = new Vector3(0f, 5f, -8f);
        preSnapView = new Vector3(0f, 3f, -6f);
        preFGView = new Vector3(0f, 4f, -9f);
        prePuntView = new Vector3(0f, 5f, -10f);
        kickoffView = new Vector3(0f, 4f, -6f);
        hotRouteCamAdj = new Vector3(0f, 4f, -4f);
        coachModeAdj = new Vector3(-11f, 5f, -2f);
        userPrefersCoachView = PersistentData.instance is { IsUsingSavedMatchConfiguration: true, savedMatchConfiguration: { } resumed }
            ? resumed.UserPrefersCoachModeView
            : !PersistentData.UserControlsPlayers;
    }

    public void Init()
    {
        EnsureStarted();
        doShake = false;
    }

    // ---- zoom ----

    private static SGD_GameSettings? Settings => SavedGameManager.self?.gameSettings;
    private static float HeightZoom => Settings?.CameraHeightZoom ?? DefaultZoom;
    private static float DepthZoom => Settings?.CameraDepthZoom ?? DefaultZoom;

    public Vector3 ApplyCameraZoom(Vector3 v) =>
        new(0.4f * v.X, v.Y * (0.4f + 1.4f * HeightZoom), v.Z * cameraDirection * (0.4f + 1.4f * DepthZoom));

    /// <summary>In the coach view the depth option moves the camera sideways and the z offset is not zoomed.</summary>
    public Vector3 ApplyCameraZoomCoach(Vector3 v) =>
        new(v.X * (0.4f + 1.4f * DepthZoom), v.Y * (0.4f + 1.4f * HeightZoom), 0.4f * v.Z * cameraDirection);

    // ---- what the match is doing ----

    /// <summary>The match it films: the session running when it was made, or none (a camera shown alone).</summary>
    private readonly MatchSession? session = MatchSession.Running;

    private MatchManager? Match => session?.Match;
    private bool InMatch => session is { Match: not null, Field: not null };
    private int OffensiveFieldDirection => InMatch ? session!.View.OffensiveFieldDirection : 1;
    private bool PlayActive => InMatch && session!.View.IsPlayActive;
    private bool IsPunt => InMatch && session!.View.IsPunt;
    private bool IsKickoff => InMatch && session!.View.IsKickoff;
    private bool IsFG => InMatch && session!.View.IsFG;
    private bool HolderExists => Match?.Squads is { BallHolderExists: true };
    private bool OpenFieldRunner => Match?.Squads is { OpenFieldRunnerExists: true };
    private BallState BallStateNow => Match?.Ball?.State ?? BallManager.instance?.ballState ?? BallState.InCentersHandsBeforeSnap;

    private Vector3 BallPosition
    {
        get
        {
            if (Match?.Ball is { } ball) return ball.Position;
            if (BallManager.instance is { } manager) return manager.trans.Position;
            // No ball yet: its spot on the line of scrimmage.
            return Match is { } m ? new Vector3(m.ballHashPosition, 0f, m.ballOn) : Vector3.Zero;
        }
    }

    /// <summary>The after-play subject, else the holder, else where a pass or a kick will land, else the ball.</summary>
    public Vector3 GetCameraTargetPosition()
    {
        if (cameraType == CameraMoveType.AfterPlay && afterPlayFaceTarget is { IsAlive: true } face) return face.Position;
        if (Match?.Squads is { BallHolderExists: true } squads) return squads.BallHolderPosition;
        var state = BallStateNow;
        bool landing = state == BallState.InAirPass || (state == BallState.Kick && (IsPunt || IsKickoff));
        if (landing && BallManager.instance is { } manager) return manager.passDestination;
        return BallPosition;
    }

    // ---- each physics step: follow ----

    protected override void FixedUpdate() => FollowStep(Time.FixedDeltaTime);

    public void FollowStep(float step)
    {
        EnsureStarted();
        if (cameraType is CameraMoveType.Pan or CameraMoveType.Flip) return;
        target = GetCameraTargetPosition();
        if (cameraType == CameraMoveType.Coach) destination = target + ApplyCameraZoomCoach(coachModeAdj);
        else
        {
            if (PlayActive && cameraType == CameraMoveType.Normal) target.X = InsideSidelines(target.X);
            ChooseDestination(step);
            if (cameraType == CameraMoveType.Normal && !doShake) destination = KeepClear(destination);
        }
        EaseLens(step);

        var position = trans.Position;
        trans.Position = position + (destination - position) * MathUtil.Clamp01(smooth * step);
        // The after-play drift goes on through play calling, however long that takes: it stops at the grass and the stands.
        if (cameraType == CameraMoveType.AfterPlay) trans.Position = KeepInBowl(trans.Position);
        var look = cameraType == CameraMoveType.Coach ? target - new Vector3(0f, CoachLookDrop, 0f) : target;
        var toLook = look - trans.Position;
        if (toLook.LengthSquared() > MathUtil.Epsilon)
            trans.Rotation = Quaternion.Lerp(trans.Rotation, MathUtil.LookRotation(toLook, Vector3.UnitY), MathUtil.Clamp01(smooth * step));
    }

    private void ChooseDestination(float step)
    {
        smooth = 0.9f;
        if (doShake)
        {
            ShakeStep(step);
            return;
        }
        if (cameraType == CameraMoveType.AfterPlay)
        {
            destination = trans.Position + afterPlayCameraMovement * step;
            return;
        }
        if (BallStateNow == BallState.OnGround)
        {
            destination = target + ApplyCameraZoom(turnoverView);
            return;
        }
        if (!PlayActive)
        {
            var view = IsPunt || IsKickoff ? prePuntView : IsFG ? preFGView : preSnapView;
            destination = target + ApplyCameraZoom(view);
            if (PlayArtManager.self is { showingOffense: true } or { showingDefense: true } || UserIsSelectingOnField?.Invoke() == true)
                destination += new Vector3(hotRouteCamAdj.X, hotRouteCamAdj.Y, hotRouteCamAdj.Z * OffensiveFieldDirection);
            return;
        }
        if (HolderExists && !OpenFieldRunner)
        {
            // Still behind the line with the first holder: lead the view a little downfield.
            target.Z += OffensiveFieldDirection;
            destination = target + ApplyCameraZoom(passView);
            return;
        }
        if (HolderExists)
        {
            smooth = 3f;
            destination = target + ApplyCameraZoom(runnerView);
            return;
        }
        if ((IsKickoff || IsPunt) && BallStateNow == BallState.Kick)
        {
            // A kickoff or punt in the air: the camera goes to where it comes down, behind the returner waiting there,
            // and looks up from him toward the ball only as far as keeps him in the picture. Riding with the ball
            // took the camera high over the field, the returner a few pixels at the frame's edge under half a
            // picture of crowd.
            smooth = KickFlightSmooth;
            var landing = target;
            destination = landing + ApplyCameraZoom(IsKickoff ? kickoffView : runnerView) + new Vector3(0f, KickViewLift, 0f);
            target = LookToward(trans.Position, landing, BallPosition, KickLookTowardBallMost);
            return;
        }
        if (IsKickoff)
        {
            destination = target + ApplyCameraZoom(kickoffView);
            return;
        }
        smooth = 0.8f;
        destination = target + ApplyCameraZoom(runnerView);
    }

    /// <summary>
    /// A point along the line of sight to <paramref name="from"/> turned toward <paramref name="toward"/> by half the
    /// angle between them, at most <paramref name="mostDegrees"/>.
    /// </summary>
    public static Vector3 LookToward(Vector3 eye, Vector3 from, Vector3 toward, float mostDegrees)
    {
        var toFrom = from - eye;
        var toToward = toward - eye;
        float distance = toFrom.Length();
        if (distance < MathUtil.Epsilon || toToward.LengthSquared() < MathUtil.Epsilon) return from;
        var a = toFrom / distance;
        var b = Vector3.Normalize(toToward);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
        if (angle < 1e-3f || angle > MathF.PI - 1e-3f) return from;
        float turn = MathF.Min(angle / 2f, mostDegrees * MathUtil.Deg2Rad);
        // Spherical interpolation from a to b by the turn.
        var direction = (a * MathF.Sin(angle - turn) + b * MathF.Sin(turn)) / MathF.Sin(angle);
        return eye + direction * distance;
    }

    private static float InsideSidelines(float x)
    {
        float most = FieldManager.OUT_OF_BOUNDS - SidelineLookInset;
        return Math.Clamp(x, -most, most);
    }

    /// <summary>Wide while a runner is loose or the ball flies on its own, the broadcast lens otherwise.</summary>
    public float WantedFieldOfView() =>
        cameraType == CameraMoveType.Normal && PlayActive && (OpenFieldRunner || !HolderExists && BallStateNow != BallState.OnGround)
            ? OpenFieldFieldOfView : BroadcastFieldOfView;

    private void EaseLens(float step)
    {
        if (lens is null || !lens) return;
        float wanted = WantedFieldOfView(), now = lens.FieldOfView, most = LensDegreesPerSecond * step;
        lens.FieldOfView = now + Math.Clamp(wanted - now, -most, most);
    }

    // ---- shake ----

    public void ShakeCamera() => DoShakeCamera(0.75f, 0.2f, 0.05f);

    public void DoShakeCamera(float magnitude, float duration, float smoothing)
    {
        shakeMagn = magnitude;
        shakeDur = duration;
        shakeSmooth = smoothing;
        shakeTime = duration;
        doShake = true;
    }

    /// <summary>Jitters around the position by a damped spring; the jitter fades linearly over the shake's duration.</summary>
    private void ShakeStep(float step)
    {
        var position = trans.Position;
        var jitter = position + (shakeDur > 0f ? shakeTime / shakeDur : 0f) * (InsideUnitSphere(GameRandom.Cosmetic) * shakeMagn);
        destination = SmoothDamp(position, jitter, ref shakeSmoothV, shakeSmooth, step);
        shakeTime -= step;
        if (shakeTime < 0f) doShake = false;
    }

    private static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float step)
    {
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var result = new Vector3(
            MathUtil.SmoothDamp(current.X, target.X, ref vx, smoothTime, step),
            MathUtil.SmoothDamp(current.Y, target.Y, ref vy, smoothTime, step),
            MathUtil.SmoothDamp(current.Z, target.Z, ref vz, smoothTime, step));
        velocity = new Vector3(vx, vy, vz);
        return result;
    }

    internal static Vector3 InsideUnitSphere(SeededRandom random)
    {
        while (true)
        {
            var p = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    private static Vector3 OnUnitSphere(SeededRandom random)
    {
        while (true)
        {
            var p = InsideUnitSphere(random);
            float length = p.Length();
            if (length > 1e-3f) return p / length;
        }
    }

    // ---- modes ----

    public void SetCameraType(CameraMoveType type)
    {
        EnsureStarted();
        // A swing cut short by another mode must not leave the match paused.
        if (cameraType == CameraMoveType.Flip && type != CameraMoveType.Flip) ResumeMatch();
        cameraType = type;
        if (type != CameraMoveType.AfterPlay) FeaturedPlayerChanged?.Invoke(null);
        CameraTypeChanged?.Invoke(type);
        ForceCameraIntoPosition();
    }

    /// <summary>Normal and coach swap; the other modes ignore the switch.</summary>
    public void ToggleCameraType()
    {
        if (cameraType is not (CameraMoveType.Normal or CameraMoveType.Coach)) return;
        var next = cameraType == CameraMoveType.Normal ? CameraMoveType.Coach : CameraMoveType.Normal;
        SetCameraType(next);
        userPrefersCoachView = next == CameraMoveType.Coach;
    }

    public void RestoreCameraType()
    {
        CancelAerialViewTimer();
        SetCameraType(userPrefersCoachView ? CameraMoveType.Coach : CameraMoveType.Normal);
    }

    /// <summary>The point kept above the grass and inside the bowl: between the end stands and over no more than the front rows of the side stands.</summary>
    public static Vector3 KeepInBowl(Vector3 p)
    {
        const float side = StadiumBowl.SidelineX + StadiumBowl.LowerDepth / 2f;
        return new Vector3(Math.Clamp(p.X, -side, side), MathF.Max(p.Y, LowestHeight),
            Math.Clamp(p.Z, StadiumBowl.SouthEnd + StandsMargin, StadiumBowl.NorthEnd - StandsMargin));
    }

    /// <summary>
    /// The follow's point kept clear of the field's and the stadium's structures: in front of the goal posts on the end
    /// lines (rising by half of what a backed-up offense's view gives up, so the picture keeps its depth), and under
    /// the dome's hanging scoreboard and roof.
    /// </summary>
    public static Vector3 KeepClear(Vector3 p)
    {
        float z = Math.Clamp(p.Z, FieldManager.SOUTH_BACK_OF_ENDZONE + PostClearance, FieldManager.NORTH_BACK_OF_ENDZONE - PostClearance);
        return new Vector3(p.X, MathF.Min(p.Y + MathF.Abs(p.Z - z) * 0.5f, HighestFollowHeight), z);
    }

    /// <summary>Snaps to the current mode's offset and faces the target.</summary>
    public void ForceCameraIntoPosition()
    {
        EnsureStarted();
        target = GetCameraTargetPosition();
        var offset = cameraType switch
        {
            CameraMoveType.Coach => ApplyCameraZoomCoach(coachModeAdj),
            CameraMoveType.AfterPlay => afterPlayView,
            _ => ApplyCameraZoom(preSnapView),
        };
        trans.Position = cameraType switch
        {
            CameraMoveType.AfterPlay => KeepInBowl(target + offset),
            CameraMoveType.Normal => KeepClear(target + offset),
            _ => target + offset,
        };
        FaceTarget();
    }

    /// <summary>Back to the offense's direction of play, behind the ball; the mode stays.</summary>
    public void ForceUnflip()
    {
        EnsureStarted();
        if (cameraType == CameraMoveType.Coach) return;
        cameraDirection = OffensiveFieldDirection;
        target = GetCameraTargetPosition();
        trans.Position = KeepClear(target + ApplyCameraZoom(preSnapView));
        FaceTarget();
    }

    private void FaceTarget()
    {
        var toTarget = target - trans.Position;
        if (toTarget.LengthSquared() > MathUtil.Epsilon) trans.Rotation = MathUtil.LookRotation(toTarget, Vector3.UnitY);
    }

    public void SetPosition(float x, float y, float z) => trans.Position = new Vector3(x, y, z);

    public void LookAt(Vector3 point)
    {
        target = point;
        FaceTarget();
    }

    // ---- angles other displays turn to ----

    public float GetXRotation() => cameraType == CameraMoveType.Coach ? trans.LocalEulerAngles.X : trans.EulerAngles.X;

    public float GetYRotation() => cameraType == CameraMoveType.Coach ? trans.LocalEulerAngles.Y : trans.EulerAngles.Y;

    public CameraMoveType GetCameraType() => cameraType;
    public int GetCameraDirection() => cameraDirection;
    public void SetCameraDirection(int direction) => cameraDirection = direction;
    public bool DoesUserPreferCoachModeView() => userPrefersCoachView;
    public void SetUserPrefersCoachModeView(bool prefersCoach) => userPrefersCoachView = prefersCoach;

    public void CancelAerialViewTimer()
    {
        StopRoutine(forceAerialViewTimer);
        forceAerialViewTimer = null;
    }
}
