/*
 * Exercises the developer cameras in small scenes built by hand and stepped by a HeadlessSession.
 * The capture tests share CaptureScene and read back the PNG files and ray grids; the debug-key
 * tests feed scripted input by frame number and then look at the camera, canvas and time scale.
 * The remaining tests call the free-look step, the scripted walk, the switch parser and the
 * attaching code directly.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Loop;
using Korvel.Engine.Physics;
using Korvel.Engine.Platform;
using Korvel.Engine.Rendering;
using Korvel.Engine.Textures;
using Korvel.Presentation;

namespace Korvel.Tests.Presentation;

/// <summary>The developer cameras: the field capture behind its switch and the debug keys handing the camera back.</summary>
public sealed class CameraDeveloperTests
{
    /// <summary>
    /// Builds a field plane and a box for the camera to look at, and hands the session to the
    /// caller, who must dispose it. The box is 1 deep around z 10, so its near face is at 9.5 from
    /// a camera at z 0, which is why depths between 9 and 12 are expected.
    /// </summary>
    private static (HeadlessSession session, CameraDataCollector collector) CaptureScene()
    {
        var session = new HeadlessSession();
        var field = new GameObject(CameraDataCollector.FieldObjectName);
        field.AddComponent<PlaneCollider>();
        var post = new GameObject("Goal post") { };
        post.Transform.Position = new Vector3(0f, 2f, 10f);
        post.AddComponent<BoxCollider>().Size = new Vector3(40f, 4f, 1f);
        var eye = new GameObject("Main Camera") { Tag = "MainCamera" };
        eye.Transform.Position = new Vector3(0f, 3f, 0f);
        eye.Transform.LookAt(new Vector3(0f, 1.5f, 10f));
        var camera = eye.AddComponent<Camera>();
        var collector = new GameObject("Capture").AddComponent<CameraDataCollector>();
        collector.camera = camera;
        // One ray is cast per 40 pixels, and the picture test multiplies grid indices by the same
        // 40; change both together.
        collector.pixelSpaceBetweenRays = 40;
        collector.screenWidth = Screen.Width;
        collector.screenHeight = Screen.Height;
        return (session, collector);
    }

    /// <summary>
    /// GetFiles throws when the folder does not exist, so a missing folder counts as no captures.
    /// </summary>
    private static string[] Captures() =>
        Directory.Exists(CameraDataCollector.Folder) ? Directory.GetFiles(CameraDataCollector.Folder, "*.png") : Array.Empty<string>();

    [Fact]
    public void The_field_capture_writes_nothing_until_its_switch_is_on_and_stops_with_it()
    {
        var (session, collector) = CaptureScene();
        using var _ = session;
        session.Step(120);
        Assert.Empty(Captures());
        // Capturing forces the target frame rate to 30, so the earlier rate is kept to check that
        // switching off restores it.
        int frameRate = Time.TargetFrameRate;

        collector.SetCapturing(true);
        Assert.Equal(30, Time.TargetFrameRate);
        Assert.True(session.StepUntil(() => collector.FilesWritten >= 2, maxFrames: 300), "captures every half second while on");
        collector.SetCapturing(false);
        Assert.Equal(frameRate, Time.TargetFrameRate);
        // Counted after switching off, so any file that appears in the next 180 frames would show
        // up as a difference.
        int written = Captures().Length;
        session.Step(180);
        Assert.Equal(written, Captures().Length);
        Assert.All(Captures(), path => Assert.StartsWith(Path.GetFullPath(Application.DataPath), Path.GetFullPath(path)));
    }

    [Fact]
    public void A_capture_marks_the_field_red_and_other_hits_cyan_and_keeps_their_depth()
    {
        var (session, collector) = CaptureScene();
        using var _ = session;
        var picture = new Texture2D(Screen.Width, Screen.Height);
        string path = collector.Write(picture)!;
        Assert.True(File.Exists(path));
        var decoded = ImageCodec.DecodeTexture(File.ReadAllBytes(path), "capture");
        var grid = collector.segmentationMap;
        int fieldCells = 0, otherCells = 0;
        for (int r = 0; r < grid.GetLength(0); r++)
        for (int c = 0; c < grid.GetLength(1); c++)
        {
            // Columns run along x and rows along y: grid cell [2, 3] is the pixel at x 120, y 80.
            // Pixels of neither colour are passed over, so the counts after the loop guard against
            // a picture in which nothing was compared.
            var pixel = decoded.GetPixel(c * 40, r * 40);
            if (pixel.Equals(new Color32(255, 0, 0)))
            {
                fieldCells++;
                Assert.Equal(0, grid[r, c]);
            }
            else if (pixel.Equals(new Color32(0, 255, 255)))
            {
                otherCells++;
                Assert.Equal(1, grid[r, c]);
                Assert.InRange(collector.depthMap[r, c], 9f, 12f);
            }
        }
        Assert.True(fieldCells > 0 && otherCells > 0, $"{fieldCells} field and {otherCells} other cells");
    }

    [Fact]
    public void Switching_the_debug_keys_off_gives_the_camera_back_shows_the_canvases_and_resumes_the_match()
    {
        using var session = new HeadlessSession();
        var input = InputSystem.UseScript();
        var eye = new GameObject("Main Camera") { Tag = "MainCamera" };
        eye.AddComponent<Camera>();
        var broadcast = eye.AddComponent<CameraMovement>();
        var canvas = new GameObject("Canvas").AddComponent<Engine.UI.Canvas>();
        var debug = new GameObject("Debug").AddComponent<DebugCameraMovement>();
        debug.mainCanvas = canvas;
        session.Step();

        // Input is scheduled by absolute frame, starting with the next one. Alt is held around the
        // C tap to toggle the controls, the other taps are two frames apart so that each is a
        // press of its own, and W is held for 10 frames from f + 11; the 25 steps cover all of it.
        int f = Time.FrameCount + 1;
        input.At(f, s => s.KeyDown(KeyCode.LeftAlt)).TapKey(KeyCode.C, f + 1).At(f + 3, s => s.KeyUp(KeyCode.LeftAlt));
        input.TapKey(KeyCode.F, f + 5).TapKey(KeyCode.H, f + 7).TapKey(KeyCode.P, f + 9).TapKey(KeyCode.W, f + 11, frames: 10);
        session.Step(25);
        Assert.True(debug.areDebugControlsOn);
        Assert.False(broadcast.Enabled);
        Assert.False(canvas.Enabled);
        Assert.Equal(0f, Time.TimeScale);
        // The time scale is 0 here, yet the camera has risen.
        Assert.True(eye.Transform.Position.Y > 0.5f, "the held key moved the camera up");

        // The frame count has moved on by 25, so the start frame is taken again before the same
        // Alt and C toggle is scheduled; 5 steps reach past the release at f + 3.
        f = Time.FrameCount + 1;
        input.At(f, s => s.KeyDown(KeyCode.LeftAlt)).TapKey(KeyCode.C, f + 1).At(f + 3, s => s.KeyUp(KeyCode.LeftAlt));
        session.Step(5);
        Assert.False(debug.areDebugControlsOn);
        Assert.True(broadcast.Enabled);
        Assert.True(canvas.Enabled);
        Assert.NotEqual(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(KeyCode.Keypad0, 1f)]
    [InlineData(KeyCode.Keypad1, 0.25f)]
    [InlineData(KeyCode.Keypad2, 0.5f)]
    [InlineData(KeyCode.Keypad3, 0.75f)]
    public void The_keypad_sets_the_game_speed_and_keeps_it_for_resuming(KeyCode key, float speed)
    {
        using var session = new HeadlessSession();
        var input = InputSystem.UseScript();
        var debug = new GameObject("Debug").AddComponent<DebugCameraMovement>();
        session.Step();
        debug.SetDebugControls(true);
        input.TapKey(key, Time.FrameCount + 1);
        session.Step(3);
        Assert.Equal(speed, Time.TimeScale);
        // The speed is also kept in the global time scale, so resuming does not fall back to
        // another speed.
        Assert.Equal(speed, Korvel.Startup.PersistentData.globalTimeScale);
    }

    /// <summary>
    /// Diagonals are not normalised: forward and left together give (-1, 0, 1), longer than a
    /// single-key step. With left and right both held, left wins.
    /// </summary>
    [Theory]
    // keys held: forward, back, left, right; the step in the object's own directions at speed 1.
    [InlineData(true, false, true, false, -1f, 1f)]
    [InlineData(true, false, false, true, 1f, 1f)]
    [InlineData(false, true, true, false, -1f, -1f)]
    [InlineData(false, true, false, true, 1f, -1f)]
    [InlineData(true, false, false, false, 0f, 1f)]
    [InlineData(false, true, false, false, 0f, -1f)]
    [InlineData(false, false, true, true, -1f, 0f)]
    [InlineData(false, false, false, false, 0f, 0f)]
    public void The_free_look_camera_walks_by_the_first_matching_keys(bool forward, bool back, bool left, bool right, float x, float z) =>
        Assert.Equal(new Vector3(x, 0f, z), FPS_Camera.Walk(1f, forward, back, left, right));

    [Fact]
    public void The_scripted_walk_goes_out_to_its_limit_turns_back_to_the_middle_and_stops_facing_the_side()
    {
        using var session = new HeadlessSession();
        var walker = new GameObject("Walker").AddComponent<Korvel.Presentation.Presentation>();
        // Facing -Z its left is +X: out toward maxX first.
        walker.Transform.Rotation = MathUtil.Euler(0f, 180f, 0f);
        walker.maxX = 2f;
        walker.speed = 1f;
        // The loop ends when the walker flags its turn at the limit. At speed 1 and 0.02 a step, 2
        // units take about 100 steps, so 400 is a cap that keeps a walker that never turns from
        // hanging the test.
        for (int i = 0; i < 400 && !walker.rotated; i++) walker.Step(0.02f);
        Assert.InRange(walker.Transform.Position.X, 1.95f, 2.05f);
        // Here move becoming true marks the end of the walk, not its start: the 50 steps below
        // must change neither position nor facing. The walker comes from positive X and may
        // overshoot the middle by a step or so, hence the range from -0.05 to 0.
        for (int i = 0; i < 400 && !walker.move; i++) walker.Step(0.02f);
        Assert.InRange(walker.Transform.Position.X, -0.05f, 0f);
        var resting = walker.Transform.Position;
        var facing = walker.Transform.Forward;
        for (int i = 0; i < 50; i++) walker.Step(0.02f);
        Assert.Equal(resting, walker.Transform.Position);
        Assert.Equal(facing, walker.Transform.Forward);
        Assert.True(MathF.Abs(facing.X) > 0.99f, $"facing {facing}");
    }

    /// <summary>
    /// Names are separated by commas and matched without regard to case or surrounding spaces.
    /// Unknown names are dropped without losing the others, and null selects no camera.
    /// </summary>
    [Theory]
    [InlineData(null, DeveloperCamera.None)]
    [InlineData("", DeveloperCamera.None)]
    [InlineData("fly", DeveloperCamera.Fly)]
    [InlineData("FreeLook, capture", DeveloperCamera.FreeLook | DeveloperCamera.Capture)]
    [InlineData("fly,nonsense", DeveloperCamera.Fly)]
    public void The_developer_switch_names_the_cameras_a_match_carries(string? value, DeveloperCamera expected) =>
        Assert.Equal(expected, DeveloperCameras.Parse(value));

    [Theory]
    [InlineData(DeveloperCamera.None)]
    [InlineData(DeveloperCamera.Fly | DeveloperCamera.FreeLook | DeveloperCamera.Capture)]
    public void A_match_always_carries_the_debug_keys_and_the_switch_adds_the_chosen_cameras(DeveloperCamera chosen)
    {
        using var session = new HeadlessSession();
        var eye = new GameObject("Main Camera") { Tag = "MainCamera" };
        eye.AddComponent<Camera>();
        var broadcast = eye.AddComponent<CameraMovement>();
        var match = new GameObject("Match");
        DeveloperCameras.Attach(match, chosen);
        session.Step(2);

        Assert.NotNull(match.GetComponent<DebugCameraMovement>());
        // The fly camera goes on the match object but the free-look camera on the main camera's
        // object, so each is looked up in its own place.
        Assert.Equal(chosen.HasFlag(DeveloperCamera.Fly), match.GetComponent<FlyCameraBehaviour>() is not null);
        Assert.Equal(chosen.HasFlag(DeveloperCamera.FreeLook), eye.GetComponent<FPS_Camera>() is not null);
        // The broadcast camera stays enabled only when no developer camera was chosen.
        Assert.Equal(chosen == DeveloperCamera.None, broadcast.Enabled);
        var capture = match.GetComponent<CameraDataCollector>();
        // A missing collector fails the pattern and counts as not capturing, so one comparison
        // serves both cases.
        Assert.Equal(chosen.HasFlag(DeveloperCamera.Capture), capture is { Capturing: true });
        // Capturing changes the global target frame rate; switching it off restores the rate for
        // whatever runs next.
        capture?.SetCapturing(false);
    }
}
