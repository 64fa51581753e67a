/*
 * Checks that ReplayManager records the poses of a small scene and puts them back on demand. The
 * nested Scene builds the objects and the recorder, and its Record method poses them by sample
 * number before stepping the recorder, so the pose expected at a sample can be worked out again
 * from its number. A typical test calls RecordPlay, records a range, takes the expected poses with
 * At, seeks with GoToInterpolatedFrame and compares them with Now. At moves the scene itself, so
 * it has to run before the seek, not between the seek and the comparison.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Physics;
using Korvel.Engine.Rendering;
using Korvel.Presentation;

namespace Korvel.Tests.Presentation;

/// <summary>The replay recorder over a small scene: a player with two bones, a ball and the broadcast camera.</summary>
public sealed class CameraReplayTests
{
    /// <summary>
    /// Owns the session, whose field initializer runs before the constructor body makes the first
    /// GameObject. Tests hold the scene in a using declaration so that the session ends with them.
    /// </summary>
    private sealed class Scene : IDisposable
    {
        public readonly HeadlessSession Session = new();
        public readonly Transform Player, Hip, Hand, Ball, Camera;
        public readonly ReplayManager Recorder;
        public readonly ReplayFlyCamera Fly;

        public Scene(int maxFrames = 900, bool recordables = true, bool capture = true)
        {
            var player = new GameObject("Player");
            Player = player.Transform;
            // Hip and Hand get no recordable of their own, so they are recorded only if the
            // collection on Player walks down the hierarchy.
            Hip = new GameObject("Hip").Transform;
            Hip.SetParent(Player);
            Hand = new GameObject("Hand").Transform;
            Hand.SetParent(Hip);
            var ball = new GameObject("Ball");
            Ball = ball.Transform;
            ball.AddComponent<Rigidbody>();
            var camera = new GameObject("Main Camera") { Tag = ReplayManager.MainCameraTag };
            Camera = camera.Transform;
            camera.AddComponent<Camera>();
            Fly = camera.AddComponent<ReplayFlyCamera>();
            Fly.trans = Camera;
            if (recordables)
            {
                player.AddComponent<PlayerReplayCollection>();
                ball.AddComponent<ProjectileReplayCollection>();
                camera.AddComponent<CameraReplayCollection>();
            }
            var go = new GameObject("Replay");
            // The object stays inactive until the fields below are set, so activation sees these
            // values and not the defaults.
            go.SetActive(false);
            Recorder = go.AddComponent<ReplayManager>();
            Recorder.maxFrames = maxFrames;
            Recorder.allowReplayCapture = capture;
            Recorder.replayFlyCam = Fly;
            go.SetActive(true);
            // Comes last because the buffer size depends on both maxFrames and the number of
            // transforms found.
            Recorder.CollectRecordables();
        }

        /// <summary>The pose of every object at sample n: each moves and turns its own way.</summary>
        public void Pose(int n)
        {
            // Each object has its own rates, so a pose written to the wrong transform shows up. At
            // n = 10 the player stands at (1, 0, 10.5) and the ball at (-2, 1.1, 12).
            Player.SetPositionAndRotation(new Vector3(n * 0.1f, 0f, 10f + n * 0.05f), MathUtil.Euler(0f, n * 2f, 0f));
            // The bones are set in local space but compared through Position and Rotation, so they
            // match only if their parents were put back as well.
            Hip.LocalPosition = new Vector3(0f, 1f + 0.01f * n, 0f);
            Hand.LocalRotation = MathUtil.Euler(n * 3f, 0f, 0f);
            Ball.SetPositionAndRotation(new Vector3(-n * 0.2f, 1f + n * 0.01f, 12f), MathUtil.Euler(n * 5f, 0f, n));
            Camera.SetPositionAndRotation(new Vector3(0f, 4f, n * 0.3f), MathUtil.Euler(20f, n * 0.5f, 0f));
        }

        /// <summary>Records samples first..last, one per step, posing each before its step.</summary>
        public void Record(int first, int last)
        {
            // Both ends count: Record(0, 39) takes 40 samples.
            for (int n = first; n <= last; n++)
            {
                Pose(n);
                Recorder.Step(0.02f);
            }
        }

        /// <summary>
        /// Camera comes last, which lets the free camera test drop it with Take(4).
        /// </summary>
        public (Vector3, Quaternion)[] Now() => new[] { Player, Hip, Hand, Ball, Camera }.Select(t => (t.Position, t.Rotation)).ToArray();

        /// <summary>
        /// Leaves the scene standing in pose n as a side effect.
        /// </summary>
        public (Vector3, Quaternion)[] At(int n)
        {
            Pose(n);
            return Now();
        }

        public void Dispose() => Session.Dispose();
    }

    /// <summary>
    /// Compares with small tolerances because blending and quaternion arithmetic do not give back
    /// exact floats.
    /// </summary>
    private static void AssertSamePoses((Vector3 p, Quaternion r)[] expected, (Vector3 p, Quaternion r)[] actual)
    {
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(Vector3.Distance(expected[i].p, actual[i].p) < 1e-4f, $"transform {i}: {expected[i].p} vs {actual[i].p}");
            Assert.True(MathUtil.Angle(expected[i].r, actual[i].r) < 0.05f, $"transform {i}: rotation off by {MathUtil.Angle(expected[i].r, actual[i].r)}");
        }
    }

    [Fact]
    public void Every_transform_under_the_recordables_is_cached_depth_first_and_sized_into_one_buffer()
    {
        using var scene = new Scene(maxFrames: 30);
        Assert.Equal(5, scene.Recorder.totalTransforms);
        // The player's block is looked up because the order of the three collections among
        // themselves is not part of the check.
        int player = Array.IndexOf(scene.Recorder.cachedTransforms, scene.Player);
        Assert.Equal(new[] { scene.Player, scene.Hip, scene.Hand }, scene.Recorder.cachedTransforms.Skip(player).Take(3));
        Assert.Equal(30 * 5, scene.Recorder.frameData!.Length);
        // 30 samples of 5 transforms at 28 bytes each make 4200 bytes, about 0.004 MB.
        Assert.Equal(30 * 5 * 28 / (1024f * 1024f), scene.Recorder.GetMemoryUsageMB(), 6);
    }

    /// <summary>
    /// Positions outside the 40 recorded samples are clamped: -3 shows sample 0 and 500 shows
    /// sample 39.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(7f, 7)]
    [InlineData(39f, 39)]
    [InlineData(-3f, 0)]
    [InlineData(500f, 39)]
    public void Playback_puts_back_the_pose_recorded_at_each_sample(float framePos, int expectedSample)
    {
        using var scene = new Scene();
        scene.Recorder.RecordPlay();
        scene.Record(0, 39);
        var expected = scene.At(expectedSample);
        // Moves everything far from the expected pose, so a seek that did nothing would fail.
        scene.Pose(1000);
        scene.Recorder.GoToInterpolatedFrame(framePos);
        AssertSamePoses(expected, scene.Now());
        Assert.Equal(expectedSample, scene.Recorder.CurrentFrame);
    }

    [Fact]
    public void A_moment_between_two_samples_blends_them()
    {
        using var scene = new Scene();
        scene.Recorder.RecordPlay();
        scene.Record(0, 9);
        // The two neighbours are posed before the seek; 4.25 then has to lie a quarter of the way
        // from sample 4 to sample 5, while CurrentFrame stays at 4.
        var a = scene.At(4);
        var b = scene.At(5);
        scene.Recorder.GoToInterpolatedFrame(4.25f);
        var now = scene.Now();
        for (int i = 0; i < a.Length; i++)
        {
            Assert.True(Vector3.Distance(Vector3.Lerp(a[i].Item1, b[i].Item1, 0.25f), now[i].Item1) < 1e-4f);
            Assert.True(MathUtil.Angle(Quaternion.Slerp(a[i].Item2, b[i].Item2, 0.25f), now[i].Item2) < 0.05f);
        }
        Assert.Equal(4.25f, scene.Recorder.CurrentInterpolatedFrame);
        Assert.Equal(4, scene.Recorder.CurrentFrame);
    }

    [Fact]
    public void A_play_longer_than_the_buffer_keeps_the_latest_samples_in_time_order_across_the_wrap()
    {
        using var scene = new Scene(maxFrames: 10);
        scene.Recorder.RecordPlay();
        scene.Record(0, 24);
        Assert.True(scene.Recorder.bufferWrapped);
        Assert.Equal(10, scene.Recorder.LengthFrame);
        // 25 samples went into 10 places, so 15 to 24 remain and logical position 0 is sample 15.
        for (int logical = 0; logical < 10; logical++)
        {
            var expected = scene.At(15 + logical);
            scene.Recorder.GoToInterpolatedFrame(logical);
            AssertSamePoses(expected, scene.Now());
        }
    }

    /// <summary>
    /// A tail of 66 steps follows StopRecording: 20 + 66 = 86. From 880 only 20 places are left, so
    /// it ends at 900, and from exactly 900 it adds nothing. At 950 the buffer has already wrapped,
    /// so the whole tail runs and the newest sample is 950 + 65 = 1015.
    /// </summary>
    [Theory]
    // samples before the play ends, buffer length, samples held once the tail is over.
    [InlineData(20, 900, 86)]
    [InlineData(880, 900, 900)]
    [InlineData(900, 900, 900)]
    [InlineData(950, 900, 900)]
    public void After_the_play_ends_the_recording_runs_on_for_66_steps_but_never_past_an_unwrapped_buffer(int samples, int buffer, int held)
    {
        using var scene = new Scene(maxFrames: buffer);
        scene.Recorder.RecordPlay();
        scene.Record(0, samples - 1);
        scene.Recorder.StopRecording();
        // 101 further steps outlast the 66 of the tail, so the recording must have ended by
        // itself.
        scene.Record(samples, samples + 100);
        Assert.False(scene.Recorder.IsRecording);
        Assert.Equal(held, scene.Recorder.LengthFrame);
        // The newest kept sample is the last one taken before the recording stopped.
        int newest = samples > buffer ? samples + 65 : Math.Min(samples + 65, buffer - 1);
        var expected = scene.At(newest);
        scene.Recorder.GoToInterpolatedFrame(held - 1);
        AssertSamePoses(expected, scene.Now());
    }

    [Fact]
    public void Stopping_when_not_recording_changes_nothing_and_a_new_snap_starts_a_fresh_recording()
    {
        using var scene = new Scene();
        scene.Recorder.StopRecording();
        Assert.Equal(0, scene.Recorder.extraFramesToRecord);
        Assert.False(scene.Recorder.HasReplayData);
        scene.Recorder.RecordPlay();
        scene.Record(0, 30);
        // Called while the first recording still runs: its 31 samples are dropped and only 100 to
        // 104 count.
        scene.Recorder.RecordPlay();
        scene.Record(100, 104);
        Assert.Equal(5, scene.Recorder.LengthFrame);
        var expected = scene.At(100);
        scene.Recorder.GoToInterpolatedFrame(0f);
        AssertSamePoses(expected, scene.Now());
    }

    /// <summary>
    /// The first case has capture on but nothing to record, the second has recordables but capture
    /// off.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_scene_without_recordables_or_with_capture_off_never_has_replay_data(bool recordables, bool captureOff)
    {
        using var scene = new Scene(recordables: recordables, capture: !captureOff);
        scene.Recorder.RecordPlay();
        scene.Record(0, 20);
        Assert.False(scene.Recorder.HasReplayData);
        Assert.Equal(0f, scene.Recorder.GetMemoryUsageMB());
    }

    [Fact]
    public void While_the_free_camera_flies_seeking_moves_everything_but_the_main_camera()
    {
        using var scene = new Scene();
        scene.Recorder.RecordPlay();
        scene.Record(0, 9);
        Assert.True(scene.Recorder.ToggleFreeCam());
        scene.Camera.Position = new Vector3(9f, 9f, 9f);
        var expected = scene.At(3);
        // At(3) has just moved the camera along with the rest, so it is put back where the free
        // camera left it.
        scene.Camera.Position = new Vector3(9f, 9f, 9f);
        scene.Recorder.GoToInterpolatedFrame(3.5f);
        scene.Recorder.GoToInterpolatedFrame(3f);
        Assert.Equal(new Vector3(9f, 9f, 9f), scene.Camera.Position);
        AssertSamePoses(expected.Take(4).ToArray(), scene.Now().Take(4).ToArray());
        // The return value is the free camera's new state; from here a seek moves the camera
        // again.
        Assert.False(scene.Recorder.DisableFreeCam());
        scene.Recorder.GoToInterpolatedFrame(3f);
        AssertSamePoses(expected, scene.Now());
    }

    [Fact]
    public void Through_the_loop_a_sample_is_taken_each_physics_step_and_none_while_paused()
    {
        using var scene = new Scene();
        scene.Recorder.RecordPlay();
        scene.Session.Step(60);
        int taken = scene.Recorder.LengthFrame;
        // One second at 0.02 s a step gives 50 samples, and the range allows two either way.
        Assert.InRange(taken, 48, 52);
        Engine.Loop.Time.TimeScale = 0f;
        scene.Session.Step(60);
        Assert.Equal(taken, scene.Recorder.LengthFrame);
    }

    [Fact]
    public void Replay_mode_freezes_the_physics_and_leaving_it_restores_the_states_cached_at_creation()
    {
        using var scene = new Scene();
        var body = scene.Ball.GameObject.GetComponent<Rigidbody>()!;
        var ball = scene.Ball.GameObject.GetComponent<ProjectileReplayCollection>()!;
        Assert.False(body.IsKinematic);
        scene.Recorder.RecordPlay();
        scene.Record(0, 3);
        scene.Recorder.BeginReplay();
        Assert.True(body.IsKinematic);
        // Called on the ball's collection directly, which has to give back the non-kinematic state
        // the body had before BeginReplay.
        ball.ExitReplayMode();
        Assert.False(body.IsKinematic);
    }
}
