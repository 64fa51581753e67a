/*
 * Checks where the camera stands, what it aims at, and which mode, lens and direction it holds for
 * a given ball, play and squad state. Each test gets a fresh match fixture and camera from Make,
 * scripts the fixture's ball, play and field, and then compares the camera's public state with
 * worked positions. Time reaches the camera in two ways: some tests call FollowStep or FlipStep
 * directly with a chosen time, others step the fixture's session so that the frame loop drives it.
 * The mode and direction are set before those steps, because placement depends on them.
 * Time.TimeScale and PersistentData.instance are static, so a test that changes them touches state
 * outside its own camera.
 */
using System.Numerics;
using Korvel.Crowd.Stadium;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Match;
using Korvel.PlayModel;
using Korvel.Rendering.Crowds;
using Korvel.Presentation;
using Korvel.Tests.Match;

namespace Korvel.Tests.Presentation;

/// <summary>The broadcast camera over a match with scripted squads and ball: offsets by situation, modes, swing, pan, after-play view.</summary>
public sealed class CameraMovementTests
{
    /// <summary>
    /// Seconds handed to one FollowStep, so loop counts in the tests convert to time at 50 steps a
    /// second: 500 steps are 10 s and 6000 are two minutes. Changing it changes how long those
    /// loops last.
    /// </summary>
    private const float Step = 0.02f;

    /// <summary>
    /// The caller owns the returned fixture and disposes it through a using declaration, which also
    /// runs when an assertion fails. The lens component goes on the object before CameraMovement,
    /// and the lens test later fetches it from the same object.
    /// </summary>
    private static (MatchFixture fixture, CameraMovement camera) Make()
    {
        var fixture = new MatchFixture();
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        go.AddComponent<Engine.Rendering.Camera>();
        var camera = go.AddComponent<CameraMovement>();
        return (fixture, camera);
    }

    /// <summary>
    /// The tolerance bounds the straight-line distance, so errors on the three axes add up against
    /// it instead of being judged one by one. A NaN position fails too, because a comparison with
    /// NaN is false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void The_coach_view_chosen_in_a_match_is_saved_with_it_and_chosen_again_on_its_resume()
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        var data = Korvel.Startup.PersistentData.instance!;
        // The toggle below writes the preference into the configuration held here, so one has to
        // be in place before it.
        data.savedMatchConfiguration = new Korvel.Saving.SavedMatchConfiguration();
        fixture.Session.Step();
        // Starting from Normal matters, because the toggle swaps the two modes and would leave
        // Coach for Normal if it began there.
        camera.SetCameraType(CameraMoveType.Normal);
        camera.ToggleCameraType();
        Assert.True(data.savedMatchConfiguration.UserPrefersCoachModeView);

        // The configuration is replaced by its own encoded and decoded copy, so the preference
        // checked at the end must have survived the save format, not just stayed in memory.
        var bytes = Korvel.Saving.Format.SaveEncoding.Encode(data.savedMatchConfiguration);
        data.savedMatchConfiguration = Korvel.Saving.Format.SaveEncoding.Decode<Korvel.Saving.SavedMatchConfiguration>(bytes);
        data.SetIsUsingSavedMatchConfiguration(true);
        // A second camera has its own userPrefersCoachView field, so nothing the first one
        // remembered can help it. The coach view has to come back through the persistent data.
        var go = new GameObject("Resumed Camera");
        go.AddComponent<Engine.Rendering.Camera>();
        var resumed = go.AddComponent<CameraMovement>();
        fixture.Session.Step();
        resumed.RestoreCameraType();
        Assert.True(resumed.DoesUserPreferCoachModeView());
        Assert.Equal(CameraMoveType.Coach, resumed.cameraType);
    }

    /// <summary>
    /// Labels for the theories here, not a type the camera knows. Each test translates a label into
    /// play type, ball state, holder and runner flag, and a new label needs an entry in those
    /// switches unless their default arms fit it.
    /// </summary>
    public enum Situation { PreSnapRun, PreSnapPunt, PreSnapKickoff, PreSnapFG, PocketHolder, OpenFieldRunner, PassInFlight, KickoffInFlight, PuntInFlight, LooseBall }

    /// <summary>
    /// The plain pre-snap offset (0, 3, -6) becomes y 3 x 0.96 = 2.88 and z -6 x 0.96 = -5.76, and
    /// the z sign turns over when the offense goes south. The punt in flight uses the open-field
    /// height 1.92 plus a lift of 0.6, which gives 2.52.
    /// </summary>
    [Theory]
    // view offset zoomed at 0.4/0.4: x 0.4, y 0.96, z 0.96 x direction; the smoothing each step uses.
    [InlineData(Situation.PreSnapRun, 1, 0f, 2.88f, -5.76f, 0f, 0.9f)]
    [InlineData(Situation.PreSnapRun, -1, 0f, 2.88f, 5.76f, 0f, 0.9f)]
    [InlineData(Situation.PreSnapPunt, 1, 0f, 4.8f, -9.6f, 0f, 0.9f)]
    [InlineData(Situation.PreSnapKickoff, 1, 0f, 4.8f, -9.6f, 0f, 0.9f)]
    [InlineData(Situation.PreSnapFG, -1, 0f, 3.84f, 8.64f, 0f, 0.9f)]
    [InlineData(Situation.PocketHolder, 1, 0f, 4.32f, -6.72f, 1f, 0.9f)]
    [InlineData(Situation.PocketHolder, -1, 0f, 4.32f, 6.72f, -1f, 0.9f)]
    [InlineData(Situation.OpenFieldRunner, 1, 0f, 1.92f, -2.304f, 0f, 3f)]
    [InlineData(Situation.PassInFlight, 1, 0f, 1.92f, -2.304f, 0f, 0.8f)]
    // A kick in the air: the kickoff's or the runner's offset at where it comes down, lifted a little.
    [InlineData(Situation.KickoffInFlight, 1, 0f, 4.44f, -5.76f, 0f, 1.5f)]
    [InlineData(Situation.PuntInFlight, -1, 0f, 2.52f, 2.304f, 0f, 1.5f)]
    [InlineData(Situation.LooseBall, 1, 0f, 4.8f, -7.68f, 0f, 0.9f)]
    public void The_follow_view_is_offset_by_the_situation(Situation situation, int direction, float x, float y, float z, float leadDownfield, float smooth)
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        // Only the field's direction is set, not camera.cameraDirection, so the rows for -1 hold
        // only if the follow step takes its direction from the field.
        fixture.Field.offenseGoingNorth = direction > 0;
        // Ball and ball carrier share this one point, so the expected values are the same
        // whichever of them the camera follows.
        var subject = new Vector3(2f, 1f, 20f);
        var play = fixture.Match.play;
        play.PlayActive = situation is Situation.PocketHolder or Situation.OpenFieldRunner or Situation.PassInFlight or Situation.KickoffInFlight or Situation.PuntInFlight or Situation.LooseBall;
        play.playType = situation switch
        {
            Situation.PreSnapPunt or Situation.PuntInFlight => PlayType.Punt,
            Situation.PreSnapKickoff or Situation.KickoffInFlight => PlayType.Kickoff,
            Situation.PreSnapFG => PlayType.FG,
            Situation.PassInFlight => PlayType.Pass,
            _ => PlayType.Run,
        };
        fixture.Ball.Position = subject;
        fixture.Ball.State = situation switch
        {
            Situation.LooseBall => BallState.OnGround,
            Situation.PassInFlight => BallState.InAirPass,
            Situation.KickoffInFlight or Situation.PuntInFlight => BallState.Kick,
            Situation.PocketHolder or Situation.OpenFieldRunner => BallState.PlayersHands,
            _ => BallState.InCentersHandsBeforeSnap,
        };
        if (situation is Situation.PocketHolder or Situation.OpenFieldRunner) fixture.Squads.Hold(subject, fixture.Ball);
        // This flag is the one input that separates the pocket row from the open-field row: both
        // are active runs with the ball in a holder's hands. It moves the offset from 4.32 up and
        // 6.72 back to 1.92 up and 2.304 back, and the smoothing from 0.9 to 3.
        fixture.Squads.OpenFieldRunnerExists = situation == Situation.OpenFieldRunner;

        // One step is enough, because the checks read the goals that the step computes (target,
        // destination, smooth) and not the eased position, which would still be on its way.
        camera.FollowStep(Step);

        // The lead shifts both the point looked at and the place to stand. For the pocket going
        // north the target is z 20 + 1 = 21 and the destination z 21 - 6.72 = 14.28.
        var lead = new Vector3(0f, 0f, leadDownfield);
        AssertNear(subject + lead, camera.target);
        AssertNear(subject + lead + new Vector3(x, y, z), camera.destination);
        Assert.Equal(smooth, camera.smooth);
    }

    [Theory]
    // Ball a yard from the offense's own goal line, going north or south: behind it the view would stand past the
    // end line, with the goal posts filling the foreground.
    [InlineData(1)]
    [InlineData(-1)]
    public void A_backed_up_offense_is_watched_from_in_front_of_its_goal_posts(int direction)
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        fixture.Field.offenseGoingNorth = direction > 0;
        // Set by hand because SetCameraType places the camera before any follow step has run.
        camera.cameraDirection = direction;
        float goalLine = direction > 0 ? FieldManager.SOUTH_GOAL_LINE : FieldManager.NORTH_GOAL_LINE;
        float endLine = direction > 0 ? FieldManager.SOUTH_BACK_OF_ENDZONE : FieldManager.NORTH_BACK_OF_ENDZONE;
        // Multiplying by the direction moves the ball one yard into the field from either goal
        // line.
        fixture.Ball.Position = new Vector3(0f, 0.1f, goalLine + direction * FieldManager.ONE_YARD);
        fixture.Ball.State = BallState.InCentersHandsBeforeSnap;

        camera.SetCameraType(CameraMoveType.Normal);
        // The direction factor makes the distance from the end line positive toward the field at
        // both ends, so one comparison serves north and south. The small allowance covers float
        // rounding.
        Assert.True((camera.trans.Position.Z - endLine) * direction >= CameraMovement.PostClearance - 1e-4f, $"snapped to {camera.trans.Position}");
        // Ten seconds of following let the eased position settle. The placement above and the
        // follow are checked apart, since a correct snap could still be undone by a follow that
        // drifts back behind the posts.
        for (int i = 0; i < 500; i++) camera.FollowStep(Step);

        Assert.True((camera.trans.Position.Z - endLine) * direction >= CameraMovement.PostClearance - 1e-4f, $"followed to {camera.trans.Position}");
        // It rises by part of what it gives up behind, so the line is still seen from above.
        Assert.True(camera.trans.Position.Y > 2.88f + 0.1f, $"at {camera.trans.Position}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Both_zooms_at_their_defaults_scale_the_pre_snap_and_coach_offsets(int direction)
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        camera.cameraDirection = direction;
        AssertNear(new Vector3(0f, 2.88f, -5.76f * direction), camera.ApplyCameraZoom(new Vector3(0f, 3f, -6f)));
        // In the coach view the axes change roles: x takes the 0.96 factor (-11 becomes -10.56)
        // and z takes 0.4 (-2 becomes -0.8). The direction mirrors z alone, so the camera stays on
        // the same sideline whichever way the offense goes.
        AssertNear(new Vector3(-10.56f, 4.8f, -0.8f * direction), camera.ApplyCameraZoomCoach(new Vector3(-11f, 5f, -2f)));
    }

    [Fact]
    public void Snapping_into_a_mode_places_the_camera_at_its_offset_looking_at_the_ball()
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        fixture.Ball.Position = new Vector3(1f, 0.1f, 30f);
        camera.SetCameraType(CameraMoveType.Normal);
        // The ball at (1, 0.1, 30) plus the offset (0, 2.88, -5.76) gives this point at once, with
        // no follow step in between.
        AssertNear(new Vector3(1f, 2.98f, 24.24f), camera.trans.Position);
        AssertNear(Vector3.Normalize(fixture.Ball.Position - camera.trans.Position), camera.trans.Forward);

        camera.SetCameraType(CameraMoveType.Coach);
        AssertNear(new Vector3(-9.56f, 4.9f, 29.2f), camera.trans.Position);
        // Each coach step looks at a point 2.5 below the ball and keeps its smoothing.
        camera.smooth = 1.2f;
        // Forty seconds of steps let the rotation ease onto its aim. The wider tolerance below
        // allows for the small remainder that easing leaves.
        for (int i = 0; i < 2000; i++) camera.FollowStep(Step);
        // 1.2 matches none of the smoothings expected of the follow view, so a coach step that
        // went through that path would overwrite it and be noticed here.
        Assert.Equal(1.2f, camera.smooth);
        AssertNear(Vector3.Normalize(fixture.Ball.Position - new Vector3(0f, 2.5f, 0f) - camera.trans.Position), camera.trans.Forward, 1e-2f);
    }

    [Theory]
    [InlineData(CameraMoveType.Normal, CameraMoveType.Coach, true)]
    [InlineData(CameraMoveType.Coach, CameraMoveType.Normal, false)]
    [InlineData(CameraMoveType.Pan, CameraMoveType.Pan, false)]
    [InlineData(CameraMoveType.Flip, CameraMoveType.Flip, false)]
    [InlineData(CameraMoveType.AfterPlay, CameraMoveType.AfterPlay, false)]
    public void Toggling_swaps_only_normal_and_coach_and_remembers_the_choice(CameraMoveType from, CameraMoveType expected, bool prefersCoach)
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        // The fields are written directly, so no placement or mode change runs before the toggle
        // under test.
        camera.cameraType = from;
        camera.userPrefersCoachView = false;
        camera.ToggleCameraType();
        Assert.Equal(expected, camera.cameraType);
        Assert.Equal(prefersCoach, camera.userPrefersCoachView);
        // Restoring goes by the remembered preference and not by the present mode, so the Pan,
        // Flip and AfterPlay rows, which the toggle left alone, now end in Normal.
        camera.RestoreCameraType();
        Assert.Equal(prefersCoach ? CameraMoveType.Coach : CameraMoveType.Normal, camera.cameraType);
    }

    /// <summary>Degrees between the camera's forward and the line to a point.</summary>
    private static float AngleOffView(CameraMovement camera, Vector3 point) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(camera.trans.Forward, Vector3.Normalize(point - camera.trans.Position)), -1f, 1f)) * 180f / MathF.PI;

    [Theory]
    [InlineData(PlayType.Kickoff, 1)]
    [InlineData(PlayType.Kickoff, -1)]
    [InlineData(PlayType.Punt, 1)]
    [InlineData(PlayType.Punt, -1)]
    public void A_kick_in_the_air_keeps_the_returner_in_the_middle_of_the_picture_and_brings_the_ball_down_into_it(PlayType type, int direction)
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        fixture.Field.offenseGoingNorth = direction > 0;
        var play = fixture.Match.play;
        play.playType = type;
        play.PlayActive = true;
        // A 60-yard kick from the 35 with 4 s of hang time, landing where the returner waits.
        float from = direction > 0 ? FieldManager.THIRTY_FIVE_YARD_LINE : FieldManager.FIELD_LENGTH - FieldManager.THIRTY_FIVE_YARD_LINE;
        // Sixty yards from the kicking 35 lands five yards short of the far goal line, in either
        // direction.
        float to = from + direction * 60f * FieldManager.ONE_YARD;
        var balls = new GameObject("Ball").AddComponent<Korvel.AI.BallManager>();
        var returner = new Vector3(0f, 0f, to);
        // The landing point is handed over through this component, while fixture.Ball carries the
        // state and the moving position.
        balls.passDestination = returner;
        fixture.Ball.State = BallState.OnTee;
        fixture.Ball.Position = new Vector3(0f, 0.1f, from);
        camera.cameraDirection = direction;
        // The camera is placed while the ball is still on the tee, so the flight starts from the
        // view behind the kicker and the camera has to travel down the field during it.
        camera.SetCameraType(CameraMoveType.Normal);

        fixture.Ball.State = BallState.Kick;
        const float hang = 4f;
        // The three worst cases start at zero and grow, while the lowest height starts at the
        // largest float so that the first step replaces it.
        float worstReturner = 0f, worstBallLate = 0f, farthest = 0f, lowest = float.MaxValue;
        for (float t = 0f; t < hang; t += Step)
        {
            float k = t / hang;
            // The height is a parabola: 4 x 14 x k x (1 - k) is zero at both ends and 14 at k =
            // 0.5, so the ball peaks at 14.1. At k = 0.95, where its angle begins to count, it is
            // still about 2.8 up.
            fixture.Ball.Position = new Vector3(0f, 0.1f + 4f * 14f * k * (1f - k), from + (to - from) * k);
            camera.FollowStep(Step);
            // Once the camera has come down the field, the returner stays near the middle and close enough to read.
            if (t > 1.5f)
            {
                worstReturner = MathF.Max(worstReturner, AngleOffView(camera, returner));
                farthest = MathF.Max(farthest, Vector3.Distance(camera.trans.Position, returner));
            }
            // The ball comes down into the picture in the last of its flight, before he fields it.
            if (k > 0.95f) worstBallLate = MathF.Max(worstBallLate, AngleOffView(camera, fixture.Ball.Position));
            lowest = MathF.Min(lowest, camera.trans.Position.Y);
        }
        // The lens is at least 55 degrees tall: the returner stays inside its half-height; the ball comes into the
        // open-field lens the flight has on.
        Assert.InRange(worstReturner, 0f, 24f);
        Assert.InRange(farthest, 0f, 12f);
        Assert.InRange(worstBallLate, 0f, CameraMovement.OpenFieldFieldOfView / 2f);
        Assert.InRange(lowest, CameraMovement.LowestHeight, float.MaxValue);
    }

    [Theory]
    // situation, lens wanted: the broadcast height before the snap and in the pocket, wide for a loose runner and a ball in the air.
    [InlineData(Situation.PreSnapRun, CameraMovement.BroadcastFieldOfView)]
    [InlineData(Situation.PocketHolder, CameraMovement.BroadcastFieldOfView)]
    [InlineData(Situation.LooseBall, CameraMovement.BroadcastFieldOfView)]
    [InlineData(Situation.OpenFieldRunner, CameraMovement.OpenFieldFieldOfView)]
    [InlineData(Situation.PassInFlight, CameraMovement.OpenFieldFieldOfView)]
    [InlineData(Situation.PuntInFlight, CameraMovement.OpenFieldFieldOfView)]
    public void The_lens_widens_for_a_loose_runner_and_a_ball_in_the_air_and_eases_there(Situation situation, float wanted)
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        var play = fixture.Match.play;
        play.PlayActive = situation != Situation.PreSnapRun;
        play.playType = situation == Situation.PuntInFlight ? PlayType.Punt : situation == Situation.PassInFlight ? PlayType.Pass : PlayType.Run;
        var subject = new Vector3(2f, 1f, 20f);
        fixture.Ball.Position = subject;
        fixture.Ball.State = situation switch
        {
            Situation.LooseBall => BallState.OnGround,
            Situation.PassInFlight => BallState.InAirPass,
            Situation.PuntInFlight => BallState.Kick,
            Situation.PreSnapRun => BallState.InCentersHandsBeforeSnap,
            _ => BallState.PlayersHands,
        };
        if (situation is Situation.PocketHolder or Situation.OpenFieldRunner) fixture.Squads.Hold(subject, fixture.Ball);
        fixture.Squads.OpenFieldRunnerExists = situation == Situation.OpenFieldRunner;
        var lens = camera.GetComponent<Engine.Rendering.Camera>()!;
        // A known starting lens lets the first step's change be measured against the allowed rate.
        lens.FieldOfView = CameraMovement.BroadcastFieldOfView;

        camera.FollowStep(Step);
        // The wanted lens switches at once with the situation, while the real one below moves
        // toward it by a limited number of degrees per step.
        Assert.Equal(wanted, camera.WantedFieldOfView());
        Assert.InRange(MathF.Abs(lens.FieldOfView - CameraMovement.BroadcastFieldOfView), 0f, CameraMovement.LensDegreesPerSecond * Step + 1e-4f);
        // Two more seconds are enough for the lens to arrive, and running on past arrival also
        // shows that it stays there without overshooting.
        for (int i = 0; i < 100; i++) camera.FollowStep(Step);
        Assert.Equal(wanted, lens.FieldOfView, 3);
    }

    /// <summary>
    /// The point looked at is held to 10.95 on either side of the middle: 12.5 becomes 10.95 and
    /// -14 becomes -10.95, while 6 lies inside and is left alone.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 10.95f)]
    [InlineData(-14f, -10.95f)]
    [InlineData(6f, 6f)]
    public void Near_a_sideline_the_follow_looks_at_a_point_inside_it(float x, float looked)
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        fixture.Match.play.PlayActive = true;
        fixture.Match.play.playType = PlayType.Run;
        var runner = new Vector3(x, 1f, 20f);
        fixture.Ball.State = BallState.PlayersHands;
        fixture.Squads.Hold(runner, fixture.Ball);
        fixture.Squads.OpenFieldRunnerExists = true;
        camera.SetCameraType(CameraMoveType.Normal);

        camera.FollowStep(Step);
        Assert.Equal(looked, camera.target.X, 3);
        // The open-field offset has no sideways part, so the camera stands level with the limited
        // point and not with the runner himself.
        Assert.Equal(looked, camera.destination.X, 3);
    }

    [Fact]
    public void A_change_of_possession_swings_the_camera_through_the_ball_in_real_time_while_the_match_is_paused()
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        fixture.Session.Step();
        // A pass play keeps the match stopped until the swing ends. A kickoff would give the speed
        // back earlier, which another test covers.
        fixture.Match.play.playType = PlayType.Pass;
        fixture.Ball.Position = new Vector3(3f, 1f, 30f);
        camera.SetCameraType(CameraMoveType.Normal);
        // The ball at z 30 puts the start at z 24.24, so the mirrored end is 35.76: the same 5.76
        // from the ball, on its other side.
        var start = camera.trans.Position;
        float yaw = camera.trans.EulerAngles.Y;
        int direction = camera.cameraDirection;

        // The swing starts at once: frames of the follow before it would carry the view off its start.
        camera.BeginCameraFlip();
        Assert.Equal(CameraMoveType.Flip, camera.cameraType);
        Assert.Equal(0f, Time.TimeScale);
        AssertNear(start, camera.panStartPos);
        // The time scale is zero here, so a swing on game time would make no progress. Still
        // swinging after these 30 frames, and done within 90 more, means that it runs on real
        // time.
        fixture.Session.Step(30);
        Assert.Equal(CameraMoveType.Flip, camera.cameraType);

        fixture.Session.StepUntil(() => camera.cameraType != CameraMoveType.Flip, maxFrames: 90);
        Assert.Equal(CameraMoveType.Normal, camera.cameraType);
        Assert.Equal(-direction, camera.cameraDirection);
        Assert.NotEqual(0f, Time.TimeScale);
        // Mirrored through the ball along the field, at the ball's x, at the same height, facing the other way.
        AssertNear(new Vector3(3f, start.Y, start.Z + 2f * (30f - start.Z)), camera.trans.Position, 0.05f);
        // DeltaAngle takes the shorter way round, so a result of -180 counts as equal to an
        // expected 180.
        Assert.InRange(MathF.Abs(MathUtil.DeltaAngle(yaw + 180f, camera.trans.EulerAngles.Y)), 0f, 1f);
    }

    [Theory]
    // A deep interception near either end with the camera left far behind: the swing ends a view's depth behind the
    // ball, inside the end stands.
    [InlineData(5f, 45f)]
    [InlineData(43f, 3f)]
    [InlineData(20f, 40f)]
    public void A_swing_after_a_deep_turnover_ends_near_the_ball_inside_the_stadium(float cameraZ, float ballZ)
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        fixture.Match.play.playType = PlayType.Pass;
        fixture.Ball.Position = new Vector3(2f, 1f, ballZ);
        camera.SetCameraType(CameraMoveType.Normal);
        // Position and rotation are overwritten after the mode is set, which gives the swing a
        // start far from the offset that the mode would choose.
        camera.trans.Position = new Vector3(0f, 4f, cameraZ);
        camera.trans.Rotation = MathUtil.LookRotation(Vector3.Normalize(fixture.Ball.Position - camera.trans.Position), Vector3.UnitY);

        camera.StartSwing(0f);
        // StartSwing took 0 as the start time, so passing the journey time jumps straight to the
        // last moment of the swing without playing it through.
        camera.FlipStep(camera.flipJourneyTime);

        var end = camera.trans.Position;
        // Plain mirroring would carry the first row from z 5 through a ball at 45 to z 85. The
        // limit on depth keeps the end near the ball instead.
        Assert.InRange(MathF.Abs(end.Z - ballZ), 0f, CameraMovement.SwingDepthMost + 1e-3f);
        // Equal signs mean that the camera has passed the ball and ends on the far side of it from
        // where it started. Ending level with the ball would give a sign of zero and fail.
        Assert.Equal(MathF.Sign(ballZ - cameraZ), MathF.Sign(end.Z - ballZ));
        Assert.InRange(end.Z, StadiumBowl.SouthEnd, StadiumBowl.NorthEnd);
        Assert.True(AngleOffView(camera, fixture.Ball.Position) < 30f, "the ball is in view after the swing");
    }

    [Theory]
    // However the after-play view drifts, a long play call leaves it over the grass, inside the stands and on the ball.
    [InlineData(0f, -10f, 0f)]
    [InlineData(0f, 0f, 10f)]
    [InlineData(20f, 0f, 0f)]
    [InlineData(6f, -8f, 0f)]
    public void The_after_play_view_stays_inside_the_stadium_through_a_long_play_call(float x, float y, float z)
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        var balls = new GameObject("Ball").AddComponent<Korvel.AI.BallManager>();
        // The component's transform and the fixture's ball are put at the same point, so placing
        // and aiming agree whichever of them is read.
        balls.trans.Position = new Vector3(8f, 0.1f, 44f);
        fixture.Ball.Position = balls.trans.Position;
        camera.SetAfterPlayCameraPosition(true);
        // Written after the placement, because SetAfterPlayCameraPosition can set a drift of its
        // own. A drift of 10 moves the view about 0.18 a second, or some 21 units in two minutes,
        // so the row with y -10 would sink through the grass if nothing held it.
        camera.afterPlayCameraMovement = new Vector3(x, y, z);

        // Two minutes in the playbook.
        for (int i = 0; i < 6000; i++) camera.FollowStep(Step);

        var p = camera.trans.Position;
        Assert.InRange(p.Y, CameraMovement.LowestHeight, 40f);
        Assert.InRange(p.Z, StadiumBowl.SouthEnd, StadiumBowl.NorthEnd);
        Assert.InRange(MathF.Abs(p.X), 0f, StadiumBowl.SidelineX + StadiumBowl.LowerDepth / 2f + 1e-3f);
        Assert.True(AngleOffView(camera, fixture.Ball.Position) < 5f, "still looking at the ball");
    }

    [Fact]
    public void In_the_coach_view_a_change_of_possession_neither_swings_nor_pauses()
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        fixture.Session.Step();
        camera.SetCameraType(CameraMoveType.Coach);
        int direction = camera.cameraDirection;
        camera.BeginCameraFlip();
        // Frames are run before checking, so that a swing or pause that began only some frames
        // after the call would be caught as well.
        fixture.Session.Step(80);
        Assert.Equal(CameraMoveType.Coach, camera.cameraType);
        Assert.Equal(direction, camera.cameraDirection);
        Assert.NotEqual(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(PlayType.Kickoff, 0.85f, false)]
    [InlineData(PlayType.Kickoff, 0.95f, true)]
    [InlineData(PlayType.Punt, 0.95f, false)]
    [InlineData(PlayType.Punt, 1f, true)]
    public void The_match_resumes_past_90_percent_of_a_kickoff_swing_and_at_its_end_otherwise(PlayType type, float fraction, bool resumed)
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        fixture.Match.play.playType = type;
        camera.SetCameraType(CameraMoveType.Normal);
        // A start time other than zero shows that progress is measured from the start passed in,
        // not from the clock's own zero.
        camera.StartSwing(100f);
        Assert.Equal(0f, Time.TimeScale);
        // The fraction is added as seconds, so the rows read as shares of the swing only while the
        // swing lasts one second. Changing the journey time means changing this line too.
        camera.FlipStep(100f + fraction);
        Assert.Equal(resumed, Time.TimeScale != 0f);
    }

    [Fact]
    public void A_swing_cut_short_by_another_mode_gives_the_match_its_speed_back()
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        camera.SetCameraType(CameraMoveType.Normal);
        camera.StartSwing(0f);
        Assert.Equal(0f, Time.TimeScale);
        // No FlipStep runs after the mode changes, so the swing never reaches its own end. The
        // change of mode must hand the speed back, or the match would stay frozen.
        camera.SetAfterPlayCameraPosition(true);
        Assert.NotEqual(0f, Time.TimeScale);
    }

    [Fact]
    public void The_stadium_flight_runs_on_game_time_and_halts_while_paused()
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        fixture.Session.Step();
        // Points and angles are matched by index and must have the same length: angles[i] is the
        // view direction at points[i].
        var points = new[] { new Vector3(-17f, 9f, -14f), new Vector3(18f, 7f, -15f), new Vector3(16f, 7f, 60f) };
        var angles = new[] { new Vector3(13f, 16f, 0f), new Vector3(10f, -36f, 0f), new Vector3(13f, -159f, 0f) };
        camera.SetCameraPanPath(points, angles);
        camera.BeginIntroPan();
        Assert.Equal(CameraMoveType.Pan, camera.cameraType);
        AssertNear(points[0], camera.trans.Position);
        // The index names the point being flown to, not the one last reached. The camera already
        // stands at point 0, so the first goal is 1.
        Assert.Equal(1, camera.panIndex);

        // Unlike the swing after a turnover, which goes on at a time scale of zero, the flight
        // must not move during these 120 frames.
        Time.TimeScale = 0f;
        fixture.Session.Step(120);
        AssertNear(points[0], camera.trans.Position);

        Time.TimeScale = 1f;
        fixture.Session.StepUntil(() => camera.panIndex == 2, maxFrames: 20_000);
        // The goal may move on before the camera is exactly at the point, so the check allows 3
        // units around it.
        Assert.True(Vector3.Distance(camera.trans.Position, points[1]) < 3f);
        // The flight loops back to the first point after the last.
        fixture.Session.StepUntil(() => camera.panIndex == 0, maxFrames: 40_000);
        Assert.Equal(CameraMoveType.Pan, camera.cameraType);
    }

    private sealed class Celebrations : ICameraSubjects
    {
        /// <summary>
        /// Eleven slots a side, indexed from 0. Untouched slots keep the enum's zero value, which
        /// the row without celebrations expects to be passed over.
        /// </summary>
        public readonly CelebrationCategory[] User = new CelebrationCategory[11], Comp = new CelebrationCategory[11];
        public readonly Transform?[] UserBodies = new Transform?[11], CompBodies = new Transform?[11];
        /// <summary>
        /// Holds the last player whose ball flag was cleared, and stays null until the first such
        /// call.
        /// </summary>
        public (bool, int)? Cleared;

        public CelebrationCategory CelebrationOf(bool userSide, int index) => (userSide ? User : Comp)[index];
        /// <summary>
        /// Returns null for a player whose body the test did not supply.
        /// </summary>
        public Transform? BodyOf(bool userSide, int index) => (userSide ? UserBodies : CompBodies)[index];
        public void ClearHasBall(bool userSide, int index) => Cleared = (userSide, index);
    }

    /// <summary>
    /// The index decides before the side does: c2 beats u5, and the user side wins only when the
    /// index is the same, as with u7 and c7. A touchdown also beats other celebrations at lower
    /// indices, so c9 is picked over u0 and u1.
    /// </summary>
    [Theory]
    // "u3:Touchdown" = user side index 3 celebrates a touchdown; the expected pick, or "" for nobody.
    [InlineData("", "")]
    [InlineData("c4:Touchdown", "c4")]
    [InlineData("u7:Touchdown c7:Touchdown", "u7")]
    [InlineData("c2:Touchdown u5:Touchdown", "c2")]
    [InlineData("u0:Generic u1:Frustrated c9:Touchdown", "c9")]
    [InlineData("u6:FirstDownCelebration", "u6")]
    public void A_touchdown_celebrant_is_always_featured_lowest_index_first_and_the_user_side_at_a_tie(string celebrations, string expected)
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        var subjects = new Celebrations();
        // Dropping empty entries lets the row without celebrations skip the loop. Otherwise the
        // split would yield one empty string, and cutting off its side letter would throw.
        foreach (var entry in celebrations.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            int index = int.Parse(parts[0][1..], System.Globalization.CultureInfo.InvariantCulture);
            (parts[0][0] == 'u' ? subjects.User : subjects.Comp)[index] = Enum.Parse<CelebrationCategory>(parts[1]);
        }
        camera.Subjects = subjects;
        // The expected picks do not hang on the seed, because each row has a touchdown, a single
        // celebrant or nobody.
        var chosen = camera.ChooseFeaturedPlayer(new SeededRandom(5));
        string got = chosen is { } c ? (c.userSide ? "u" : "c") + c.index.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        Assert.Equal(expected, got);
    }

    [Fact]
    public void Among_ordinary_celebrants_each_is_featured_some_of_the_time()
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        var subjects = new Celebrations();
        subjects.User[2] = CelebrationCategory.Generic;
        subjects.Comp[8] = CelebrationCategory.DefensiveCelebration;
        camera.Subjects = subjects;
        // One generator serves all the draws. A new one with the same seed for each draw would
        // repeat the same pick.
        var random = new SeededRandom(9);
        var seen = new HashSet<(bool, int)>();
        // Taking the value without a null check makes the test fail if a draw picks nobody while
        // two players are celebrating.
        for (int i = 0; i < 40; i++) seen.Add(camera.ChooseFeaturedPlayer(random)!.Value);
        Assert.Equal(new HashSet<(bool, int)> { (true, 2), (false, 8) }, seen);
    }

    [Fact]
    public void After_the_play_a_celebrant_is_framed_from_in_front_and_seven_seconds_later_the_ball()
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        fixture.Session.Step();
        var body = new GameObject("Scorer").Transform;
        body.Position = new Vector3(4f, 0f, 40f);
        // A quarter turn makes the body face along +X, so standing in front of it means an offset
        // of 4 to 5 in x and almost nothing in z.
        body.Rotation = MathUtil.Euler(0f, 90f, 0f);
        var subjects = new Celebrations();
        subjects.User[1] = CelebrationCategory.Touchdown;
        subjects.UserBodies[1] = body;
        camera.Subjects = subjects;
        Transform? shown = null;
        // The event passes the featured body, and null when the view goes over to the ball. The
        // wait further down relies on that null.
        camera.FeaturedPlayerChanged += t => shown = t;

        camera.SetAfterPlayCameraPosition(false);

        Assert.Equal(CameraMoveType.AfterPlay, camera.cameraType);
        Assert.Same(body, shown);
        Assert.Equal((true, 1), subjects.Cleared);
        var offset = camera.trans.Position - body.Position;
        Assert.InRange(offset.Y, 2.5f, 3f);
        Assert.InRange(offset.X, 4f, 5f);
        Assert.InRange(MathF.Abs(offset.Z), 0f, 1e-3f);
        Assert.InRange(camera.afterPlayCameraMovement.Length(), 9.99f, 10.01f);

        // The slow drift: 10 x 0.9 x 0.02 per step.
        var before = camera.trans.Position;
        // A drift of 10 comes to 0.18 units a second, or 0.0036 in this one step. The bounds leave
        // 0.01 a second on either side.
        camera.FollowStep(Step);
        Assert.InRange(Vector3.Distance(before, camera.trans.Position), 0.17f * Step, 0.19f * Step);

        float shownAt = Time.FrameTime;
        Assert.True(fixture.Session.StepUntil(() => shown is null, maxFrames: 2000), "the ball view replaces the player's");
        // The upper bound leaves a tenth of a second, because the change is seen only at the end
        // of a whole frame.
        Assert.InRange(Time.FrameTime - shownAt, 7f, 7.1f);
        Assert.Equal(CameraMoveType.AfterPlay, camera.cameraType);
        Assert.NotSame(body, camera.afterPlayFaceTarget);
    }

    [Fact]
    public void The_ball_view_after_the_play_stands_to_one_side_or_one_end_within_its_ranges()
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        fixture.Ball.Position = new Vector3(0f, 0.1f, 24f);
        bool side = false, end = false;
        // The view is drawn at random, so the placement is repeated 60 times, both to test the
        // ranges on many draws and to meet both kinds.
        for (int i = 0; i < 60; i++)
        {
            camera.SetAfterPlayCameraPosition(true);
            var v = camera.afterPlayView;
            Assert.InRange(v.Y, 4f, 9f);
            // The two kinds are told apart by x alone: a side view stands at least 7 out and an
            // end view at most 3. A value between those falls into the second branch and fails its
            // range.
            if (MathF.Abs(v.X) >= 7f)
            {
                side = true;
                Assert.InRange(MathF.Abs(v.X), 7f, 11f);
                Assert.InRange(v.Z, -4f, 4f);
            }
            else
            {
                end = true;
                Assert.InRange(v.X, -3f, 3f);
                Assert.InRange(MathF.Abs(v.Z), 5f, 8f);
            }
            AssertNear(fixture.Ball.Position + v, camera.trans.Position);
        }
        Assert.True(side && end, "both kinds of ball view come up");
    }

    [Fact]
    public void A_shake_jitters_the_camera_for_its_duration_and_then_ends()
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        camera.SetCameraType(CameraMoveType.Normal);
        var rest = camera.trans.Position;
        camera.ShakeCamera();
        Assert.Equal((0.75f, 0.2f, 0.05f), (camera.shakeMagn, camera.shakeDur, camera.shakeSmooth));
        float moved = 0f;
        int steps = 0;
        // The step limit stops a shake that never ends from hanging the test, and the check after
        // the loop then reports it.
        while (camera.doShake && steps < 100)
        {
            camera.FollowStep(Step);
            moved = MathF.Max(moved, Vector3.Distance(rest, camera.trans.Position));
            steps++;
        }
        Assert.False(camera.doShake);
        // A shake of 0.2 s in steps of 0.02 s takes 10 steps. Two more are allowed for rounding in
        // the countdown.
        Assert.InRange(steps, 10, 12);
        // The lower bound proves that the camera moved at all, and the upper one is the shake's
        // magnitude.
        Assert.InRange(moved, 1e-4f, 0.75f);
    }

    [Fact]
    public void Re_aligning_looks_down_the_offense_direction_behind_the_ball_and_keeps_the_mode()
    {
        var (fixture, camera) = Make();
        using var _ = fixture;
        fixture.Field.offenseGoingNorth = false;
        fixture.Ball.Position = new Vector3(0f, 0f, 10f);
        // Mode and direction are written straight into the fields, so the camera begins facing
        // north while the offense goes south, a mismatch for the call below to settle.
        camera.cameraType = CameraMoveType.AfterPlay;
        camera.cameraDirection = 1;
        camera.ForceUnflip();
        Assert.Equal(-1, camera.cameraDirection);
        Assert.Equal(CameraMoveType.AfterPlay, camera.cameraType);
        // For an offense going south, behind the ball means a larger z: 10 + 5.76 = 15.76.
        AssertNear(new Vector3(0f, 2.88f, 15.76f), camera.trans.Position);
        Assert.True(camera.trans.Forward.Z < 0f, "looking south");
    }
}
