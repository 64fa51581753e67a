/*
 * Drives GUI_ReplayWindow through its public controls and checks the playback position, the poses
 * it puts on the scene and what closing restores. The nested Scene records a runner and a camera
 * moving in straight lines, so the pose at a whole or fractional sample follows from simple
 * arithmetic. Tests open the window with ShowWindow, then advance it by hand with PlaybackStep or
 * let the session step it. The free camera's limits, stick threshold and turning are checked on
 * ReplayFlyCamera itself, and the last test opens the replay over the match's own overlays.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Rendering;
using Korvel.Engine.UI;
using Korvel.Presentation;

namespace Korvel.Tests.Presentation;

/// <summary>The instant replay window's controls over a recorded runner, the broadcast camera and its free camera.</summary>
public sealed class CameraReplayWindowTests
{
    /// <summary>
    /// Seconds per step at 60 frames a second. Samples are 0.02 s apart, so one frame covers 0.833
    /// of a sample at full speed.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Counts the calls as well as keeping the state, so a test can tell an overlay that was left
    /// alone from one shown again. Setting IsVisible directly gives a starting state without
    /// touching the counts.
    /// </summary>
    private sealed class Overlay : IReplayOverlay
    {
        public bool IsVisible { get; set; }
        public int Shown, Hidden;
        public void Hide() { IsVisible = false; Hidden++; }
        public void Show() { IsVisible = true; Shown++; }
    }

    /// <summary>
    /// Session is declared first because field initializers run in textual order, and the two
    /// panels below are GameObjects created by their own initializers.
    /// </summary>
    private sealed class Scene : IDisposable
    {
        public readonly HeadlessSession Session = new();
        public readonly Transform Runner, Camera;
        public readonly ReplayManager Recorder;
        public readonly GUI_ReplayWindow Window;
        public readonly GameObject FreeCameraPanel = new("Free camera help"), Controls = new("Controls");

        public Scene(int samples)
        {
            var runner = new GameObject("Runner");
            Runner = runner.Transform;
            runner.AddComponent<SingleTransformReplayCollection>();
            var camera = new GameObject("Main Camera") { Tag = ReplayManager.MainCameraTag };
            Camera = camera.Transform;
            camera.AddComponent<Camera>();
            camera.AddComponent<CameraMovement>();
            camera.AddComponent<CameraReplayCollection>();
            var fly = camera.AddComponent<ReplayFlyCamera>();
            fly.trans = Camera;
            Recorder = new GameObject("Replay").AddComponent<ReplayManager>();
            Recorder.replayFlyCam = fly;
            // Runs after the runner and the camera have received their collections, since it
            // gathers those present at the time of the call.
            Recorder.CollectRecordables();
            var windowObject = new GameObject("Replay window");
            Window = windowObject.AddComponent<GUI_ReplayWindow>();
            Window.mainWindow_CG = windowObject.AddComponent<CanvasGroup>();
            Window.freeCameraControls_GO = FreeCameraPanel;
            Window.mainControls_GO = Controls;
            // The window's canvas group and panels are assigned before Init, so that it can work
            // with them.
            Window.Init();
            // Returning before RecordPlay leaves the recorder without any data, which is the state
            // the tests with samples: 0 need.
            if (samples == 0) return;
            Recorder.RecordPlay();
            for (int n = 0; n < samples; n++)
            {
                Runner.Position = RunnerAt(n);
                Camera.Position = new Vector3(0f, 4f, n * 0.2f);
                Recorder.Step(0.02f);
            }
        }

        /// <summary>
        /// Linear in the sample number, so a blended position equals the formula at the fraction:
        /// sample 25.5 puts the runner at z = 12.55.
        /// </summary>
        public static Vector3 RunnerAt(float sample) => new(0f, 0f, 10f + sample * 0.1f);

        public void Dispose() => Session.Dispose();
    }

    [Fact]
    public void Play_advances_at_0_8_of_real_speed_pause_holds_and_play_again_goes_on_from_there()
    {
        using var scene = new Scene(samples: 100);
        var window = scene.Window;
        window.ShowWindow();
        Assert.Equal(0f, window.currentFrame);
        Assert.False(window.isPlaying);
        Assert.Equal(Scene.RunnerAt(0), scene.Runner.Position);

        window.ResumeOrPause();
        for (int i = 0; i < 30; i++) window.PlaybackStep(Frame);
        // 30 frames are 0.5 s, or 25 samples of 0.02 s; at 0.8 speed that gives position 20.
        Assert.Equal(30 * Frame / 0.02f * 0.8f, window.currentFrame, 3);
        Assert.True(Vector3.Distance(Scene.RunnerAt(window.currentFrame), scene.Runner.Position) < 1e-4f);

        window.ResumeOrPause();
        float held = window.currentFrame;
        for (int i = 0; i < 30; i++) window.PlaybackStep(Frame);
        Assert.Equal(held, window.currentFrame);

        window.ResumeOrPause();
        window.PlaybackStep(Frame);
        Assert.True(window.currentFrame > held);
    }

    [Fact]
    public void The_end_of_the_samples_stops_on_the_last_moment_and_play_then_starts_again_from_the_snap()
    {
        using var scene = new Scene(samples: 20);
        var window = scene.Window;
        window.ShowWindow();
        window.ResumeOrPause();
        // Each step moves 0.667 of a sample, so 20 samples take about 30 steps; the limit of 200
        // only keeps a playback that does not stop from hanging the test.
        for (int i = 0; i < 200 && window.isPlaying; i++) window.PlaybackStep(Frame);
        Assert.False(window.isPlaying);
        // Playback ends at the sample count, one past the last index, while the pose shown stays
        // that of sample 19.
        Assert.Equal(20f, window.currentFrame);
        Assert.Equal(Scene.RunnerAt(19), scene.Runner.Position);

        // Play pressed at the end goes back to sample 0 at once, before any step; the next step
        // then lands on 0.667.
        window.ResumeOrPause();
        Assert.True(window.isPlaying);
        Assert.Equal(Scene.RunnerAt(0), scene.Runner.Position);
        window.PlaybackStep(Frame);
        Assert.InRange(window.currentFrame, 0.6f, 0.7f);
    }

    /// <summary>
    /// 30 steps of 0.02 s are 30 samples of real time, and 0.24 of that is 7.2: from 10 it reaches
    /// 17.2 forwards and 2.8 backwards. Backwards from 0 the position stays at 0 but the playback
    /// still counts as playing.
    /// </summary>
    [Theory]
    // backward bumper held, forward bumper held, start sample, frames held, expected sample afterwards, still playing.
    [InlineData(false, true, 10f, 30, 17.2f, true)]
    [InlineData(true, false, 10f, 30, 2.8f, true)]
    [InlineData(true, false, 0f, 30, 0f, true)]
    public void A_held_bumper_plays_slow_motion_at_0_24_either_way_and_backwards_rests_at_the_snap(
        bool backward, bool forward, float start, int frames, float expected, bool playing)
    {
        using var scene = new Scene(samples: 50);
        var window = scene.Window;
        window.ShowWindow();
        window.SetFrame(start);
        for (int i = 0; i < frames; i++)
        {
            // Called before each step with the current state of both bumpers; holding one starts
            // the playback without play having been pressed.
            window.HoldSlowMotion(backward, forward);
            window.PlaybackStep(0.02f);
        }
        Assert.Equal(expected, window.currentFrame, 2);
        Assert.Equal(playing, window.isPlaying);
        Assert.True(Vector3.Distance(Scene.RunnerAt(expected), scene.Runner.Position) < 1e-3f);
    }

    [Fact]
    public void Releasing_a_slow_motion_bumper_stops_the_playback_even_after_play_was_pressed_while_holding()
    {
        using var scene = new Scene(samples: 50);
        var window = scene.Window;
        window.ShowWindow();
        window.HoldSlowMotion(false, true);
        // Play pressed during the hold brings the speed back to 1, yet letting go of the bumper
        // must still stop the playback.
        window.ResumeOrPause();
        Assert.Equal(1f, window.PlaybackSpeed);
        window.HoldSlowMotion(false, false);
        Assert.False(window.isPlaying);
        Assert.False(window.runSlowMotionForward);
    }

    [Fact]
    public void Restart_and_seeking_show_their_sample_and_stop()
    {
        using var scene = new Scene(samples: 40);
        var window = scene.Window;
        window.ShowWindow();
        window.SetFrame(25.5f);
        Assert.True(Vector3.Distance(Scene.RunnerAt(25.5f), scene.Runner.Position) < 1e-4f);
        window.AdjustFrame(100);
        // Seeking 100 on from 25.5 is clamped to the last index, 39, unlike playback, which runs
        // on to the sample count.
        Assert.Equal(39f, window.currentFrame);
        window.ResumeOrPause();
        window.RestartReplay();
        Assert.False(window.isPlaying);
        Assert.Equal(0f, window.currentFrame);
        Assert.Equal(Scene.RunnerAt(0), scene.Runner.Position);
    }

    [Fact]
    public void Closing_puts_the_camera_the_recorded_roots_and_the_visible_overlays_back_whatever_the_replay_did()
    {
        using var scene = new Scene(samples: 60);
        var window = scene.Window;
        var shownBefore = new Overlay { IsVisible = true };
        var hiddenBefore = new Overlay();
        var lineUp = new Overlay { IsVisible = true };
        window.overlays.Add(shownBefore);
        window.overlays.Add(hiddenBefore);
        window.alwaysHidden.Add(lineUp);
        int closed = 0;
        window.Closed = () => closed++;
        // Both roots are moved off their recorded paths before opening, so the poses to be
        // restored cannot be mistaken for a recorded sample.
        scene.Runner.SetPositionAndRotation(new Vector3(3f, 0f, 33f), MathUtil.Euler(0f, 40f, 0f));
        scene.Camera.SetPositionAndRotation(new Vector3(-5f, 6f, 20f), MathUtil.Euler(15f, 30f, 0f));
        var runnerPose = (scene.Runner.Position, scene.Runner.Rotation);
        var cameraPose = (scene.Camera.Position, scene.Camera.Rotation);

        window.ShowWindow();
        scene.Session.Step(30);
        Assert.True(window.IsVisible());
        Assert.False(shownBefore.IsVisible);
        Assert.False(lineUp.IsVisible);
        // A seek, the free camera and a camera moved by hand disturb the scene in three ways, and
        // HideWindow alone has to undo them all.
        window.SetFrame(30f);
        window.ToggleFreeCam();
        scene.Camera.Position = new Vector3(10f, 20f, 30f);
        window.HideWindow();

        Assert.False(window.IsVisible());
        Assert.Equal(1, closed);
        Assert.True(shownBefore.IsVisible);
        // An overlay that was down before the replay must not even receive a Show call.
        Assert.Equal(0, hiddenBefore.Shown);
        // Entries in alwaysHidden go down with the others but do not come back on closing,
        // although this one was up before.
        Assert.False(lineUp.IsVisible);
        Assert.Equal(runnerPose, (scene.Runner.Position, scene.Runner.Rotation));
        Assert.Equal(cameraPose, (scene.Camera.Position, scene.Camera.Rotation));
        Assert.False(scene.Recorder.replayFlyCam!.active);
    }

    [Fact]
    public void Without_samples_the_window_hides_the_overlays_and_its_controls_do_nothing_but_the_free_camera_switches()
    {
        using var scene = new Scene(samples: 0);
        var window = scene.Window;
        var overlay = new Overlay { IsVisible = true };
        window.overlays.Add(overlay);
        window.ShowWindow();
        Assert.False(overlay.IsVisible);
        // With no samples these three calls must leave the window stopped.
        window.ResumeOrPause();
        window.StartSlowMotion_Forward();
        window.RestartReplay();
        Assert.False(window.isPlaying);
        Assert.Equal("No replay data available", window.LogReplayStatus());

        window.ToggleFreeCam();
        Assert.True(scene.Recorder.replayFlyCam!.active);
        Assert.True(scene.FreeCameraPanel.ActiveSelf);
        // The main controls stay up beside the free camera help instead of being swapped for it.
        Assert.True(scene.Controls.ActiveSelf);
        window.ToggleFreeCam();
        Assert.False(scene.Recorder.replayFlyCam.active);
        Assert.False(scene.FreeCameraPanel.ActiveSelf);
    }

    [Fact]
    public void Switching_the_free_camera_off_gives_the_camera_back_to_its_recorded_path()
    {
        using var scene = new Scene(samples: 30);
        var window = scene.Window;
        window.ShowWindow();
        window.SetFrame(10f);
        window.ToggleFreeCam();
        scene.Camera.Position = new Vector3(1f, 2f, 3f);
        // The seek moves the playback to 20 but leaves the camera where it was flown to.
        window.SetFrame(20f);
        Assert.Equal(new Vector3(1f, 2f, 3f), scene.Camera.Position);
        window.DisableFreeCam();
        // Sample 20 has the camera at z = 20 * 0.2 = 4. It returns there on DisableFreeCam itself,
        // with no further seek.
        Assert.Equal(new Vector3(0f, 4f, 4f), scene.Camera.Position);
    }

    [Fact]
    public void Nothing_is_recorded_while_the_replay_plays()
    {
        using var scene = new Scene(samples: 30);
        scene.Window.ShowWindow();
        scene.Window.ResumeOrPause();
        scene.Recorder.RecordPlay();
        scene.Recorder.Step(0.02f);
        // RecordPlay has cleared the 30 old samples, and the step after it adds none because the
        // replay is open.
        Assert.Equal(0, scene.Recorder.LengthFrame);
    }

    [Fact]
    public void The_status_line_reports_position_state_and_speed()
    {
        using var scene = new Scene(samples: 30);
        scene.Window.ShowWindow();
        scene.Window.SetFrame(12.4f);
        // Paused is False although nothing plays: after opening and seeking, the window is neither
        // playing nor paused.
        Assert.Equal("Replay Status - Current Frame: 12.4/30, Playing: False, Paused: False, Reverse: False, Speed: 1.0, Slow Motion Forward: False, Slow Motion Backward: False",
            scene.Window.LogReplayStatus());
    }

    /// <summary>
    /// Each case pushes along one axis from (0, 5, 20), and the other two coordinates must stay as
    /// they were. The limits reached are -15 to 15 across, 0.75 to 50 in height and -6 to 60 along
    /// the field.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 15f, 5f, 20f)]
    [InlineData(-1, 0, 0, -15f, 5f, 20f)]
    [InlineData(0, 1, 0, 0f, 50f, 20f)]
    [InlineData(0, -1, 0, 0f, 0.75f, 20f)]
    [InlineData(0, 0, 1, 0f, 5f, 60f)]
    [InlineData(0, 0, -1, 0f, 5f, -6f)]
    public void The_free_camera_cannot_leave_the_field_and_its_margin(int right, int up, int forward, float x, float y, float z)
    {
        using var scene = new Scene(samples: 0);
        var fly = scene.Recorder.replayFlyCam!;
        // With no rotation, right, up and forward coincide with the x, y and z axes; 1000 moves
        // are enough to reach each limit.
        scene.Camera.SetPositionAndRotation(new Vector3(0f, 5f, 20f), Quaternion.Identity);
        for (int i = 0; i < 1000; i++) fly.Apply(new ReplayFlyCamera.FlyInput(right, up, forward, Vector2.Zero));
        Assert.True(Vector3.Distance(new Vector3(x, y, z), scene.Camera.Position) < 1e-4f, scene.Camera.Position.ToString());
    }

    /// <summary>
    /// The threshold itself still counts as rest, and anything beyond it gives a full step of 1 or
    /// -1 whatever the deflection.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0)]
    [InlineData(-0.4f, 0)]
    [InlineData(0.41f, 1)]
    [InlineData(-0.9f, -1)]
    public void A_stick_must_pass_0_4_to_move_the_free_camera(float deflection, int step) =>
        Assert.Equal(step, ReplayFlyCamera.StickStep(deflection));

    [Fact]
    public void Turning_the_free_camera_starts_from_where_it_looked()
    {
        using var scene = new Scene(samples: 0);
        var fly = scene.Recorder.replayFlyCam!;
        scene.Camera.Rotation = MathUtil.Euler(20f, 45f, 0f);
        // Switched on after the camera is turned, so that flying takes over the angles 20 and 45
        // instead of starting from zero.
        Assert.True(fly.ToggleActive());
        fly.Apply(new ReplayFlyCamera.FlyInput(0, 0, 0, new Vector2(10f, 10f)));
        var angles = scene.Camera.EulerAngles;
        // A look input of 10 turns by 3 degrees on each axis: the pitch falls from 20 to 17 and
        // the heading rises from 45 to 48.
        Assert.Equal(17f, angles.X, 2);
        Assert.Equal(48f, angles.Y, 2);
    }

    [Fact]
    public void The_window_built_from_its_layout_opens_closed_and_its_controls_drive_the_playback()
    {
        using var scene = new Scene(samples: 40);
        var canvas = UiBuild.NewCanvas("Replay Canvas", new Vector2(1920f, 1080f));
        // This second window comes from the layout code and uses the recorder already in the
        // scene; the one Scene made stays unopened.
        var window = GUI_ReplayWindow.Build(canvas.RectTransform);
        window.Init();
        Assert.False(window.IsVisible());
        window.ShowWindow();
        scene.Session.Step(30);
        Assert.True(window.IsVisible());

        // Buttons are found by object name, inactive ones included, so renaming one in the layout
        // makes First throw here.
        Button Find(string name) => window.GetComponentsInChildren<Button>(true).First(b => b.GameObject.Name == name);
        Find("PLAY / PAUSE").OnClick.Invoke();
        Assert.True(window.isPlaying);
        scene.Session.Step(10);
        Assert.True(window.progress_Img!.FillAmount > 0f);
        Find("SLOW AHEAD").OnClick.Invoke();
        Assert.Equal(0.3f, window.PlaybackSpeed);
        // The same button works as a switch: the first press sets speed 0.3, the second stops the
        // playback.
        Find("SLOW AHEAD").OnClick.Invoke();
        Assert.False(window.isPlaying);
        Find("FREE CAMERA").OnClick.Invoke();
        Assert.True(window.freeCameraControls_GO!.ActiveSelf);
        Find("CLOSE").OnClick.Invoke();
        Assert.False(window.IsVisible());
        Assert.False(window.freeCameraControls_GO.ActiveSelf);
    }

    // The match's own overlays: what was up goes for the replay and comes back after it; what was down stays down.
    [Fact]
    public void The_match_s_lines_windows_marker_and_rings_go_for_the_replay_and_what_was_up_comes_back()
    {
        using var f = new PresentationFixture(Korvel.Match.GameMode.PlayerVsAI);
        f.Session.Step();
        var field = f.Match.Field;
        field.lineOfScrimmage = new GameObject("Line Of Scrimmage");
        field.firstDownLine = new GameObject("First Down Line");
        // Hidden before the replay opens, so it must still be hidden at the end while the line of
        // scrimmage comes back.
        field.HideFirstDownLine();
        var hub = f.Hub;
        hub.previousPlayWindowP1!.ShowWindowImmediate();
        var ui = MatchUIManager.instance!;
        ui.downAndDistMarker!.Show();
        var ring = ui.playerDisplayIndicator_P1!;
        // Connected to a player so that the ring is up before the replay, which the last assertion
        // relies on.
        ring.ConnectToPlayer(new GameObject("Runner").AddComponent<Korvel.AI.PlayerAI>());
        f.Session.Step(30);
        var replay = hub.replayWindow!;

        // The replay is opened on top of the pause window, so closing it has to bring that window
        // back too.
        hub.pauseWindow!.ShowWindow();
        replay.ShowWindow();
        Assert.False(field.IsLineOfScrimmageVisible());
        Assert.False(hub.previousPlayWindowP1.IsVisible());
        Assert.False(ui.downAndDistMarker.IsVisible());

        replay.HideWindow();
        // The pause window and its backdrop are back at once, with no fade.
        Assert.Equal((1f, 1f), (hub.pauseWindow.mainWindow_CG!.Alpha, hub.parentPauseWindow_CG!.Alpha));
        // The other overlays are checked only after 30 steps, unlike the pause window above, which
        // has to be complete before any step runs.
        f.Session.Step(30);
        Assert.True(field.IsLineOfScrimmageVisible());
        Assert.False(field.IsFirstDownLineVisible());
        Assert.True(hub.previousPlayWindowP1.IsVisible());
        Assert.True(ui.downAndDistMarker.IsVisible());
        Assert.True(ring.IsVisible());
    }
}
