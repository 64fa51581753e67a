/*
 * Runs GameHost from start to exit code, with a fake window or the headless backend, and checks
 * how each kind of failure is reported. Small scenes are registered by name, and the host builds
 * the one named in its options and steps it for the given number of frames. Their components throw
 * or log on a chosen frame. The outcome is then read from the exit code, the captured log and what
 * the fake window recorded. Each test opens a HeadlessSession before registering scenes.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.Scenes;

namespace Korvel.Engine.Tests.Hosting;

public sealed class GameHostTests
{
    /// <summary>Stands in for the window: a fixed clock, a screenshot that fails when told to, a start that may refuse.</summary>
    private sealed class FakeWindow : IHostBackend
    {
        /// <summary>
        /// Null lets the start succeed; any text makes Start return false and hand that text to the
        /// host.
        /// </summary>
        public string? StartProblem;
        public bool ScreenshotFails;
        public List<string> Screenshots { get; } = new();
        public bool Stopped;

        /// <summary>
        /// The window never asks to close, so a run ends by its frame count or by a failure.
        /// </summary>
        public bool CloseRequested => false;

        public bool Start(HostOptions options, out string? problem)
        {
            problem = StartProblem;
            return problem is null;
        }

        /// <summary>
        /// The fixed step makes the logged frame figures predictable.
        /// </summary>
        public double BeginFrame() => 1.0 / 60.0;

        public bool Present(string? screenshotPath)
        {
            // A null path means a frame without a picture, which succeeds. A requested path is
            // recorded before the result is decided, so failed attempts are listed too.
            if (screenshotPath is null) return true;
            Screenshots.Add(screenshotPath);
            return !ScreenshotFails;
        }

        public void Stop() => Stopped = true;
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update()
        {
            // Frame 3 lies inside the 10 frames the test asks for, so the failure strikes in the
            // middle of a run that had started well.
            if (Time.FrameCount == 3) throw new InvalidOperationException("broken scene");
        }
    }

    private sealed class Chatty : Behaviour
    {
        protected override void Update()
        {
            // Logging on one frame alone keeps the expected console text to a single copy of each
            // line.
            if (Time.FrameCount != 1) return;
            Debug.Log("a detail");
            Debug.LogWarning("a problem");
        }
    }

    private const string Plain = "host-test plain", Broken = "host-test broken", Unbuildable = "host-test unbuildable", Talking = "host-test talking";

    private static void RegisterScenes()
    {
        // The builders run when the host loads the scene and not here, so the throwing one fails
        // inside GameHost.Run.
        SceneManager.Register(Plain, _ => new GameObject("Root"));
        SceneManager.Register(Talking, _ => new GameObject("Root").AddComponent<Chatty>());
        SceneManager.Register(Broken, _ => new GameObject("Root").AddComponent<Thrower>());
        SceneManager.Register(Unbuildable, _ => throw new OutOfMemoryException("broken scene builder"));
    }

    private static string Shot() => Path.Combine(Path.GetTempPath(), "korvel-tests", Guid.NewGuid().ToString("N"), "shot.png");

    [Theory]
    [InlineData(false, "warning: a problem\n")]
    [InlineData(true, "a detail\nwarning: a problem\n")]
    public void The_console_shows_details_only_when_verbose(bool verbose, string expected)
    {
        using var session = new HeadlessSession();
        // The console level and the error stream belong to the whole process, so both are saved
        // here and put back in the finally block even when an assertion fails.
        var level = Debug.ConsoleLevel;
        var error = Console.Error;
        var console = new StringWriter();
        Console.SetError(console);
        try
        {
            // Starting at Warning hides the detail line by default, so in the verbose case it can
            // appear only if the run lowers the level itself.
            Debug.ConsoleLevel = LogLevel.Warning;
            RegisterScenes();
            Assert.Equal(GameHost.Success, GameHost.Run(new HeadlessBackend(), new HostOptions { Headless = true, FirstScene = Talking, Frames = 3, Verbose = verbose }));
        }
        finally
        {
            Console.SetError(error);
            Debug.ConsoleLevel = level;
        }
        // Only the beginning is compared, which leaves room for later lines from the host. The
        // writer ends lines in the platform's way, so the expected text is converted to match.
        Assert.StartsWith(expected.Replace("\n", Environment.NewLine, StringComparison.Ordinal), console.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true, Broken)]
    [InlineData(false, Broken)]
    [InlineData(true, Unbuildable)]
    [InlineData(false, Unbuildable)]
    public void A_component_or_scene_builder_exception_fails_the_run_in_the_window_and_headless(bool headless, string scene)
    {
        using var session = new HeadlessSession();
        using var log = new LogCapture();
        RegisterScenes();
        IHostBackend backend = headless ? new HeadlessBackend() : new FakeWindow();
        int code = GameHost.Run(backend, new HostOptions { Headless = headless, FirstScene = scene, Frames = 10 });
        Assert.Equal(GameHost.RunFailed, code);
        // Both scenes throw with this text in their message, so one check covers the component and
        // the builder.
        Assert.True(log.Has(LogLevel.Error, "broken scene"));
    }

    [Fact]
    public void A_clean_frames_run_succeeds_and_logs_its_frame_figures()
    {
        using var session = new HeadlessSession();
        using var log = new LogCapture();
        RegisterScenes();
        var window = new FakeWindow();
        var shot = Shot();
        Assert.Equal(GameHost.Success, GameHost.Run(window, new HostOptions { FirstScene = Plain, Frames = 31, ScreenshotPath = shot }));
        // One picture is taken in the whole run, not one per frame.
        Assert.Equal([shot], window.Screenshots);
        Assert.True(window.Stopped);
        // At 1/60 s a frame, 31 frames take 0.517 s, shown as 0.52, and each lasts 16.7 ms.
        Assert.True(log.Has(LogLevel.Info, "frames: 31 in 0.52 s (wall clock), 60.0 fps after the first frame, slowest 16.7 ms"));
    }

    [Fact]
    public void A_screenshot_asked_for_and_not_written_fails_the_run()
    {
        using var session = new HeadlessSession();
        RegisterScenes();
        var window = new FakeWindow { ScreenshotFails = true };
        // The frames themselves run well; the false returned by Present is what turns the result
        // into a failure.
        Assert.Equal(GameHost.RunFailed, GameHost.Run(window, new HostOptions { FirstScene = Plain, Frames = 5, ScreenshotPath = Shot() }));
    }

    [Fact]
    public void A_screenshot_path_that_cannot_be_written_is_refused_before_the_backend_starts()
    {
        using var session = new HeadlessSession();
        RegisterScenes();
        // An ordinary file stands where the picture's folder would have to be, so the path can
        // never be created.
        var file = Path.Combine(session.DataPath, "a-file");
        File.WriteAllText(file, "");
        var window = new FakeWindow();
        int code = GameHost.Run(window, new HostOptions { FirstScene = Plain, Frames = 5, ScreenshotPath = Path.Combine(file, "shot.png") });
        Assert.Equal(GameHost.UsageError, code);
        // Stop was not called either, in keeping with a refusal that comes before the backend is
        // touched.
        Assert.False(window.Stopped);
    }

    [Fact]
    public void A_backend_that_cannot_start_ends_the_run_with_its_one_line_reason()
    {
        using var session = new HeadlessSession();
        using var log = new LogCapture();
        RegisterScenes();
        var window = new FakeWindow { StartProblem = "no display (DISPLAY is not set): run with --headless" };
        Assert.Equal(GameHost.BackendUnavailable, GameHost.Run(window, new HostOptions { FirstScene = Plain, Frames = 5 }));
        // No frame was run after the refused start.
        Assert.Equal(0, Time.FrameCount);
        // Exactly one error line is allowed, so the reason is not buried under follow-up errors.
        Assert.Single(log.Lines, l => l.level == LogLevel.Error);
        Assert.True(log.Has(LogLevel.Error, "no display (DISPLAY is not set)"));
    }
}
