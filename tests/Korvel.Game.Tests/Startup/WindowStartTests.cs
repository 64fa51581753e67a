using Korvel.Engine.Raylib;
using Korvel.Tests.Support;

namespace Korvel.Tests.Startup;

/// <summary>The window refuses to start without a display, and raylib's warnings that no window will come end the run cleanly.</summary>
[RunsInParallel]
public sealed class WindowStartTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":12345", ":12345")]
    public void A_missing_or_unreachable_display_is_named_before_the_window_opens(string? display, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var problem = DisplayCheck.Problem(display);
        Assert.NotNull(problem);
        // Without the X library the check says so instead; either way no window is tried.
        Assert.True(problem!.Contains(expected, StringComparison.Ordinal) || problem.Contains("libX11", StringComparison.Ordinal), problem);
        Assert.Contains("--headless", problem);
    }

    [Theory]
    [InlineData("GLFW: Failed to initialize GLFW", true)]
    [InlineData("GLFW: Failed to initialize Window", true)]
    // Warnings the window survives must not end the run.
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to open display :47", false)]
    [InlineData("AUDIO: Failed to initialize playback device", false)]
    [InlineData("TEXTURE: Failed to load texture", false)]
    public void Only_the_window_library_failing_counts_as_no_window(string line, bool fatal)
    {
        var failure = RaylibLog.WindowFailure(line);
        Assert.Equal(fatal, failure is not null);
        if (fatal) Assert.Contains("--headless", failure);
    }

    [Theory]
    [InlineData("AUDIO: Failed to initialize playback device", true)]
    [InlineData("AUDIO: Device initialized successfully", false)]
    [InlineData("TEXTURE: Failed to load texture", false)]
    public void Only_the_sound_devices_failure_is_left_to_the_games_own_silent_line(string line, bool dropped) =>
        Assert.Equal(dropped, RaylibLog.SaidElsewhere(line));
}
