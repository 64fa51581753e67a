using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Routines;
using Korvel.Match;

namespace Korvel.Presentation;

/// <summary>The stadium path flight, the swing after a change of possession and the after-play view.</summary>
public sealed partial class CameraMovement
{
    // ---- each frame: path flight and swing ----

    protected override void Update()
    {
        if (cameraType == CameraMoveType.Pan) PanStep(Time.FrameTime, Time.FrameDeltaTime);
        else if (cameraType == CameraMoveType.Flip) FlipStep((float)Time.RealtimeSinceStartup);
    }

    public void SetCameraPanPath(Vector3[] points, Vector3[] angles)
    {
        panPoints = points;
        panAngles = angles;
    }

    /// <summary>Starts the stadium flight at the path's first point; it loops until another mode is set.</summary>
    public void BeginIntroPan()
    {
        if (panPoints.Length < 2 || panAngles.Length < panPoints.Length)
        {
            Engine.Platform.Debug.LogWarning("[CameraMovement] BeginIntroPan: the pan path needs at least two points with angles, staying in the current view.");
            return;
        }
        SetCameraType(CameraMoveType.Normal);
        trans.Position = panPoints[0];
        trans.EulerAngles = panAngles[0];
        panIndex = 1;
        startTime = Time.FrameTime;
        cameraType = CameraMoveType.Pan;
        panJourneyTime = Vector3.Distance(trans.Position, panPoints[1]);
    }

    public void BeginHalfTimePan() => BeginIntroPan();

    /// <summary>One frame of the flight in game time, so it halts while the match is paused.</summary>
    public void PanStep(float gameTime, float frameTime)
    {
        if (panPoints.Length == 0) return;
        fracComplete = panJourneyTime > 0f ? (gameTime - startTime) / panJourneyTime : 1f;
        float k = MathUtil.Clamp01(fracComplete * frameTime);
        var goal = panPoints[panIndex];
        trans.Position += (goal - trans.Position) * k;
        trans.Rotation = Quaternion.Lerp(trans.Rotation, MathUtil.Euler(panAngles[panIndex]), k);
        if (Vector3.Distance(trans.Position, goal) >= PanArrivalDistance) return;
        startTime = gameTime;
        panIndex = (panIndex + 1) % panPoints.Length;
        panJourneyTime = Vector3.Distance(trans.Position, panPoints[panIndex]);
    }

    /// <summary>
    /// The defending side gained the ball during the play: swing around the ball to look the other way. The swing
    /// starts on the step the ball changed hands; a frame's wait first let the follow carry the view off before it.
    /// </summary>
    public void BeginCameraFlip()
    {
        SwingStarting?.Invoke();
        if (cameraType == CameraMoveType.Coach) return;
        StartSwing((float)Time.RealtimeSinceStartup);
    }

    /// <summary>Pauses the match and sets the swing's ends: the camera mirrored through the ball along the field.</summary>
    public void StartSwing(float realTime)
    {
        PauseMatch();
        startTime = realTime;
        panStartPos = trans.Position;
        var ball = BallPosition;
        // Mirrored through the ball, but never farther behind it than a view stands: a camera left far back on a
        // deep interception would otherwise swing out past the end line into the stands.
        float behind = Math.Clamp(ball.Z - panStartPos.Z, -SwingDepthMost, SwingDepthMost);
        panEndPos = KeepInBowl(new Vector3(ball.X, panStartPos.Y, ball.Z + behind));
        startAng = trans.EulerAngles;
        centerPan = (panStartPos + panEndPos) / 2f;
        // Outside a match (a tool scene) the field is read as attacking north.
        bool left = InMatch ? FieldManager.MoreLeftOf(ball.X, panStartPos.X) : ball.X < panStartPos.X;
        cameraType = CameraMoveType.Flip;
        endAng = startAng + new Vector3(0f, left ? -180f : 180f, 0f);
        centerPan.X += left ? -OffensiveFieldDirection : OffensiveFieldDirection;
    }

    /// <summary>One frame of the swing in real time, so it completes while the match is paused.</summary>
    public void FlipStep(float realTime)
    {
        riseRelCenter = panStartPos - centerPan;
        setRelCenter = panEndPos - centerPan;
        fracComplete = flipJourneyTime > 0f ? (realTime - startTime) / flipJourneyTime : 1f;
        float f = MathUtil.Clamp01(fracComplete);
        trans.Position = Slerp(riseRelCenter, setRelCenter, f) + centerPan;
        trans.EulerAngles = startAng + (endAng - startAng) * f;
        if (fracComplete > 0.9f && IsKickoff) ResumeMatch();
        if (fracComplete < 1f) return;
        cameraType = CameraMoveType.Normal;
        cameraDirection = -cameraDirection;
        ResumeMatch();
        SwingEnded?.Invoke(IsKickoff ? true : IsPunt ? false : null);
    }

    /// <summary>Turns the direction along the great circle and changes the length linearly.</summary>
    internal static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        float fromLength = from.Length(), toLength = to.Length();
        float length = fromLength + (toLength - fromLength) * t;
        if (fromLength < MathUtil.Epsilon || toLength < MathUtil.Epsilon) return Vector3.Lerp(from, to, t);
        var a = from / fromLength;
        var b = to / toLength;
        float dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        float angle = MathF.Acos(dot);
        if (angle < 1e-4f) return Vector3.Normalize(Vector3.Lerp(a, b, t)) * length;
        Vector3 direction;
        if (MathF.PI - angle < 1e-4f)
        {
            // Opposite ends: any axis at right angles will do; prefer turning about the vertical.
            var axis = MathF.Abs(a.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(a, Vector3.UnitY)) : Vector3.UnitX;
            direction = Vector3.Transform(a, Quaternion.CreateFromAxisAngle(axis, angle * t));
        }
        else
        {
            float sin = MathF.Sin(angle);
            direction = a * (MathF.Sin((1f - t) * angle) / sin) + b * (MathF.Sin(t * angle) / sin);
        }
        return direction * length;
    }

    private void PauseMatch()
    {
        swingPausedMatch = true;
        if (Match?.GetComponent<PauseGameManager>() is { } pause) pause.PauseGame();
        else Time.TimeScale = 0f;
    }

    private void ResumeMatch()
    {
        if (!swingPausedMatch) return;
        swingPausedMatch = false;
        if (Match?.GetComponent<PauseGameManager>() is { } pause) pause.UnpauseGame();
        else Time.TimeScale = 1f;
    }

    // ---- after the play ----

    /// <summary>
    /// Frames a celebrating player from in front of him, or the ball from a random side or end; forced, or 7 s of game
    /// time after an unforced call, it shows the ball.
    /// </summary>
    public void SetAfterPlayCameraPosition(bool forceAerialView)
    {
        EnsureStarted();
        var random = Engine.Core.GameRandom.Cosmetic;
        bool featured = false;
        if (!forceAerialView)
        {
            CancelAerialViewTimer();
            forceAerialViewTimer = StartRoutine(aerialViewLater ??= new AerialViewLater(this));
            if (ChooseFeaturedPlayer(random) is { } chosen && Subjects?.BodyOf(chosen.userSide, chosen.index) is { } body)
            {
                Subjects.ClearHasBall(chosen.userSide, chosen.index);
                afterPlayFaceTarget = body;
                afterPlayView = new Vector3(0f, random.Range(2.5f, 3f), 0f);
                afterPlayPlayerViewZoom = random.Range(4f, 5f);
                afterPlayView += body.Forward * afterPlayPlayerViewZoom;
                FeaturedPlayerChanged?.Invoke(body);
                featured = true;
            }
        }
        if (!featured)
        {
            afterPlayFaceTarget = BallTransform;
            if (random.Range(0, 100) < 50)
            {
                afterPlayView = new Vector3(random.Range(7f, 11f), random.Range(4f, 9f), random.Range(-4f, 4f));
                if (random.RangeInclusive(0, 1) == 1) afterPlayView.X = -afterPlayView.X;
            }
            else
            {
                afterPlayView = new Vector3(random.Range(-3f, 3f), random.Range(4f, 9f), random.Range(5f, 8f));
                if (random.RangeInclusive(0, 1) == 1) afterPlayView.Z = -afterPlayView.Z;
            }
            FeaturedPlayerChanged?.Invoke(null);
        }
        afterPlayCameraMovement = OnUnitSphere(random) * 10f;
        SetCameraType(CameraMoveType.AfterPlay);
    }

    /// <summary>The forced ball view 7 s of game time after the play, on one kept body so each play's timer allocates nothing.</summary>
    private sealed class AerialViewLater(CameraMovement camera) : RoutineBody
    {
        private readonly WaitForSeconds wait = new(ForceAerialViewSeconds);

        public override bool MoveNext()
        {
            if (State++ == 0)
            {
                Current = wait;
                return true;
            }
            camera.forceAerialViewTimer = null;
            camera.SetAfterPlayCameraPosition(true);
            return false;
        }
    }

    private static Transform? BallTransform => BallManager.instance is { IsAlive: true } ball ? ball.trans : null;

    /// <summary>
    /// A touchdown celebrant wins (lowest index, the user side first at equal index); otherwise one of those who
    /// celebrate anything, chosen at random; null when nobody celebrates.
    /// </summary>
    public (bool userSide, int index)? ChooseFeaturedPlayer(SeededRandom random)
    {
        celebratingPlayers.Clear();
        if (Subjects is not { } subjects) return null;
        for (int i = 0; i < 11; i++)
        {
            if (subjects.CelebrationOf(true, i) == CelebrationCategory.Touchdown) return (true, i);
            if (subjects.CelebrationOf(false, i) == CelebrationCategory.Touchdown) return (false, i);
        }
        for (int i = 0; i < 11; i++)
        {
            if (subjects.CelebrationOf(true, i) != CelebrationCategory.None) celebratingPlayers.Add((true, i));
            if (subjects.CelebrationOf(false, i) != CelebrationCategory.None) celebratingPlayers.Add((false, i));
        }
        return celebratingPlayers.Count == 0 ? null : celebratingPlayers[random.Range(0, celebratingPlayers.Count)];
    }
}
