using System.Globalization;

namespace Korvel.Engine.Hosting;

/// <summary>How the host runs: window or headless, which scene first, when to stop and what to capture.</summary>
public sealed class HostOptions
{
    public const string Usage = "usage: KorvelFootball [--headless] [--frames N] [--screenshot FILE.png] [--scene NAME] [--size WxH] [--verbose] [--sound-log FILE]";

    public const int MinWindowWidth = 320;
    public const int MinWindowHeight = 240;

    /// <summary>Past this a side the X server refuses the window (and GL textures stop at it too).</summary>
    public const int MaxWindowSide = 16384;

    public bool Headless { get; set; }

    /// <summary>Quit after this many frames (null: run until the game quits or the window closes).</summary>
    public int? Frames { get; set; }

    /// <summary>Write a PNG of the last drawn frame here (windowed only).</summary>
    public string? ScreenshotPath { get; set; }

    public string FirstScene { get; set; } = "";

    /// <summary>Headless: hear the run on a recording sound device and write every sound it played here, a line each.</summary>
    public string? SoundLogPath { get; set; }

    /// <summary>Every log line on the console, not only warnings and errors.</summary>
    public bool Verbose { get; set; }

    public int WindowWidth { get; set; } = 1280;

    public int WindowHeight { get; set; } = 720;

    /// <summary>Seconds per frame of the headless virtual clock.</summary>
    public double HeadlessFrameSeconds { get; set; } = 1.0 / 60.0;

    /// <summary>
    /// Reads the flags the host knows: --headless, --frames N, --screenshot FILE, --scene NAME, --size WxH, --verbose,
    /// --sound-log FILE.
    /// Anything else, or a flag without a sound value, throws <see cref="ArgumentException"/> with the reason.
    /// </summary>
    public static HostOptions Parse(IReadOnlyList<string> args, string defaultScene)
    {
        var options = new HostOptions { FirstScene = defaultScene };
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Next()
            {
                // A flag right after another is a missing value, not a value ("--scene --headless").
                if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new ArgumentException($"{a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--headless": options.Headless = true; break;
                case "--verbose": options.Verbose = true; break;
                case "--frames":
                    if (!TryParseCount(Next(), out int frames) || frames < 1) throw new ArgumentException("--frames needs a positive whole number");
                    options.Frames = frames;
                    break;
                case "--screenshot": options.ScreenshotPath = Path.GetFullPath(Next()); break;
                case "--scene": options.FirstScene = Next(); break;
                case "--sound-log": options.SoundLogPath = Path.GetFullPath(Next()); break;
                case "--size":
                    (options.WindowWidth, options.WindowHeight) = ParseSize(Next());
                    break;
                default:
                    throw new ArgumentException(a.StartsWith('-') ? $"unknown flag {a}" : $"unexpected argument '{a}'");
            }
        }
        if (options.ScreenshotPath is not null)
        {
            if (options.Headless) throw new ArgumentException("--screenshot needs the window: a headless run draws nothing");
            if (options.Frames is null) throw new ArgumentException("--screenshot needs --frames N: the picture is of the last frame");
            // Only PNG is written; a name that promises another kind would fail only after the whole run.
            if (!options.ScreenshotPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                throw new ArgumentException($"--screenshot needs a .png file name, not '{Path.GetFileName(options.ScreenshotPath)}'");
        }
        if (options.SoundLogPath is not null && !options.Headless)
            throw new ArgumentException("--sound-log needs --headless: a window plays its sounds on the sound card");
        return options;
    }

    private static (int width, int height) ParseSize(string text)
    {
        var parts = text.Split('x');
        if (parts.Length != 2 || !TryParseCount(parts[0], out int w) || !TryParseCount(parts[1], out int h))
            throw new ArgumentException($"--size needs WIDTHxHEIGHT, not '{text}'");
        if (w < MinWindowWidth || h < MinWindowHeight)
            throw new ArgumentException($"--size {text} is too small: at least {MinWindowWidth}x{MinWindowHeight}");
        if (w > MaxWindowSide || h > MaxWindowSide)
            throw new ArgumentException($"--size {text} is too large: at most {MaxWindowSide} a side");
        return (w, h);
    }

    // Digits only: no sign, spaces or thousands separators.
    private static bool TryParseCount(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
