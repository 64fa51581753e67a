/*
 * Feeds command lines to HostOptions.Parse and checks the options it returns or the message of the
 * ArgumentException it throws. The second argument is the scene to use when the command line names
 * none. Refusals cover single values as well as combinations of flags, since some flags need
 * another one beside them or exclude it.
 */
using Korvel.Engine.Hosting;

namespace Korvel.Engine.Tests.Hosting;

public sealed class HostOptionsTests
{
    [Fact]
    public void Every_known_flag_is_read()
    {
        var o = HostOptions.Parse(["--frames", "120", "--screenshot", "shot.png", "--scene", "Field Preview", "--size", "1920x1080", "--verbose"], "Bootstrap");
        Assert.Equal(120, o.Frames);
        // A relative path is resolved against the current directory during parsing, so the option
        // holds a full path.
        Assert.Equal(Path.GetFullPath("shot.png"), o.ScreenshotPath);
        Assert.Equal("Field Preview", o.FirstScene);
        Assert.Equal((1920, 1080), (o.WindowWidth, o.WindowHeight));
        Assert.False(o.Headless);
        Assert.True(o.Verbose);
        Assert.False(HostOptions.Parse([], "Bootstrap").Verbose);
        Assert.Equal("Bootstrap", HostOptions.Parse([], "Bootstrap").FirstScene);
    }

    /// <summary>
    /// In each row the first text is the expected reason and the rest is the command line. A flag
    /// that follows --frames is not taken as its value, so "--frames --headless" counts as a
    /// missing value. The number 99999999999 does not fit an int and gets the same message as a
    /// word. Sizes take plain digits, so a leading plus sign is refused.
    /// </summary>
    [Theory]
    [InlineData("unknown flag --frame", "--frame", "5")]
    [InlineData("unknown flag -h", "-h")]
    [InlineData("unexpected argument 'ui-gallery'", "ui-gallery")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a value", "--frames", "--headless")]
    [InlineData("--frames needs a positive whole number", "--frames", "0")]
    [InlineData("--frames needs a positive whole number", "--frames", "-3")]
    [InlineData("--frames needs a positive whole number", "--frames", "many")]
    [InlineData("--frames needs a positive whole number", "--frames", "99999999999")]
    [InlineData("--scene needs a value", "--scene", "")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "1280")]
    [InlineData("--size needs WIDTHxHEIGHT", "--size", "+1280x720")]
    [InlineData("too small", "--size", "10x10")]
    [InlineData("too large: at most 16384 a side", "--size", "99999x99999")]
    [InlineData("too large: at most 16384 a side", "--size", "16385x720")]
    [InlineData("--screenshot needs the window", "--headless", "--frames", "5", "--screenshot", "x.png")]
    [InlineData("--screenshot needs --frames N", "--screenshot", "x.png")]
    [InlineData("--screenshot needs a .png file name, not 'x.txt'", "--frames", "5", "--screenshot", "x.txt")]
    [InlineData("--screenshot needs a .png file name, not 'shot'", "--frames", "5", "--screenshot", "shot")]
    [InlineData("--sound-log needs --headless", "--sound-log", "sounds.txt")]
    [InlineData("--sound-log needs a value", "--headless", "--sound-log")]
    public void Bad_command_lines_are_refused_with_the_reason(string reason, params string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => HostOptions.Parse(args, "Bootstrap"));
        // The reason needs to be only a part of the message, which leaves the wording around it
        // free to change.
        Assert.Contains(reason, e.Message);
    }

    /// <summary>
    /// These pair with the refusals above: 16384 a side is accepted and 16385 is not, so the upper
    /// limit is inclusive. At the low end 320x240 passes while 10x10 is too small.
    /// </summary>
    [Theory]
    [InlineData("320x240", 320, 240)]
    [InlineData("16384x16384", 16384, 16384)]
    public void Sizes_at_the_bounds_are_taken(string size, int width, int height)
    {
        var o = HostOptions.Parse(["--size", size], "Bootstrap");
        Assert.Equal((width, height), (o.WindowWidth, o.WindowHeight));
    }
}
