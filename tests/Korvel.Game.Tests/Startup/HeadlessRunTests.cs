/*
 * Calls the program's Main in process with command-line flags and checks the exit code: 0 for a
 * completed run, 2 for a refused flag or scene. The engine's statics are read while the
 * surrounding session is still open.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Scenes;

namespace Korvel.Tests.Startup;

public sealed class HeadlessRunTests
{
    [Fact]
    public void The_game_runs_headless_for_the_asked_number_of_frames_through_start_up_to_the_splash()
    {
        using var session = new HeadlessSession();
        int code = Korvel.App.Program.Main(new[] { "--headless", "--frames", "120" });
        Assert.Equal(0, code);
        // An exact match shows that Main stops by itself after the asked number of frames.
        Assert.Equal(120, Time.FrameCount);
        Assert.Empty(GameLoop.UnhandledExceptions);
        Assert.Equal(Korvel.Startup.SplashScreenScene.Name, SceneManager.GetActiveScene().Name);
    }

    /// <summary>
    /// A frame count of zero is refused with the same code as a word that is no number.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--size", "10x10")]
    public void Bad_flags_are_refused_with_usage(string flag, string value)
    {
        using var session = new HeadlessSession();
        Assert.Equal(2, Korvel.App.Program.Main(new[] { "--headless", flag, value }));
    }

    [Fact]
    public void An_unknown_scene_is_refused()
    {
        using var session = new HeadlessSession();
        Assert.Equal(2, Korvel.App.Program.Main(new[] { "--headless", "--frames", "1", "--scene", "No Such Scene" }));
    }
}
