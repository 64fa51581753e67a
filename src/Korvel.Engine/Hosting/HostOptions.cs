namespace Korvel.Engine.Hosting;

/// <summary>How the host runs: window or headless, which scene first, when to stop and what to capture.</summary>
public sealed class HostOptions
{
    public bool Headless { get; set; }

    /// <summary>Quit after this many frames (null: run until the game quits or the window closes).</summary>
    public int? Frames { get; set; }

    /// <summary>Write a PNG of the last drawn frame here (windowed only).</summary>
    public string? ScreenshotPath { get; set; }

    public string FirstScene { get; set; } = "";

    public int WindowWidth { get; set; } = 1280;

    public int WindowHeight { get; set; } = 720;

    /// <summary>Seconds per frame of the headless virtual clock.</summary>
    public double HeadlessFrameSeconds { get; set; } = 1.0 / 60.0;

    /// <summary>Arguments the host did not use, for the game's own commands.</summary>
    public List<string> Extra { get; } = new();

    /// <summary>Reads the flags the host knows: --headless, --frames N, --screenshot FILE, --scene NAME, --size WxH.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args, string defaultScene)
    {
        var options = new HostOptions { FirstScene = defaultScene };
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{a} needs a value");
            switch (a)
            {
                case "--headless": options.Headless = true; break;
                case "--frames":
                    if (!int.TryParse(Next(), out int frames) || frames < 1) throw new ArgumentException("--frames needs a positive whole number");
                    options.Frames = frames;
                    break;
                case "--screenshot": options.ScreenshotPath = Path.GetFullPath(Next()); break;
                case "--scene": options.FirstScene = Next(); break;
                case "--size":
                    var parts = Next().Split('x');
                    if (parts.Length != 2 || !int.TryParse(parts[0], out int w) || !int.TryParse(parts[1], out int h) || w < 320 || h < 240)
                        throw new ArgumentException("--size needs WIDTHxHEIGHT, at least 320x240");
                    options.WindowWidth = w;
                    options.WindowHeight = h;
                    break;
                default: options.Extra.Add(a); break;
            }
        }
        return options;
    }
}
