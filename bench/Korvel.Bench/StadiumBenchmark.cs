using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Scenes;
using Korvel.Match.Stadiums;
using Korvel.Rendering.Crowds;
using Korvel.Startup;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// The stadium tool scene for each kind of venue at night with rain and fog (a dome keeps its roof dry): the field,
/// 22 figures, the full crowd, in a 1280×720 window, uncapped; frames per second and bytes allocated per frame.
/// KORVEL_BENCH_VENUE=OpenBowl|Horseshoe|Dome runs one kind; KORVEL_BENCH_HIDE=name,name turns off the objects of those
/// names (say "Stands" or "Field Dressing"), to see what each part of the picture costs; KORVEL_BENCH_FRAMES=N times
/// N frames instead of 600. Under a busy machine, LP_NUM_THREADS=0 has the software rasteriser draw on the loop thread,
/// whose processor time then counts the whole frame's work, far steadier than the frame rate.
/// </summary>
internal static class StadiumBenchmark
{
    private static readonly (StadiumKind Kind, string Record)[] Venues =
    {
        (StadiumKind.OpenBowl, "BALTIMORE"), (StadiumKind.Horseshoe, "BOSTON"), (StadiumKind.Dome, "ATLANTA"),
    };

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("no DISPLAY: the stadium benchmark needs the window (run under Xvfb: DISPLAY=:99)");
            return;
        }
        var only = Environment.GetEnvironmentVariable("KORVEL_BENCH_VENUE");
        foreach (var (kind, record) in Venues)
            if (string.IsNullOrEmpty(only) || string.Equals(only, kind.ToString(), StringComparison.OrdinalIgnoreCase)) RunWindowed(kind, record);
    }

    private static void RunWindowed(StadiumKind kind, string record)
    {
        var backend = new Engine.Raylib.RaylibBackend();
        var options = new HostOptions { WindowWidth = WindowedFrames.Size.Width, WindowHeight = WindowedFrames.Size.Height, FirstScene = StadiumScene.Name };
        GameLoop.Reset();
        Time.TargetFrameRate = -1;
        GameScenes.RegisterAll();
        if (!backend.Start(options, out var problem))
        {
            Console.WriteLine($"windowed: skipped, {problem}");
            return;
        }
        try
        {
            var timing = new WindowedFrames();
            StadiumFlags.Current = new StadiumFlags(record, StadiumWeather.Night);
            SceneManager.LoadScene(StadiumScene.Name);
            for (int i = 0; i < 5; i++) timing.Frame(backend);
            // Night lighting, then the rain and its fog as the match turns them on.
            bool raining = GameObject.Find(StadiumVenue.RootName)?.Transform.Find(StadiumVenue.RainName)?.GameObject is { } rain && Activate(rain);
            if (raining) StadiumVenue.FogOn();
            string hidden = Hide(Environment.GetEnvironmentVariable("KORVEL_BENCH_HIDE"));
            for (int i = 0; i < 90; i++) timing.Frame(backend);
            var crowd = GameObject.FindObjectOfType<CrowdRenderer>();
            int frames = int.TryParse(Environment.GetEnvironmentVariable("KORVEL_BENCH_FRAMES"), out int asked) && asked > 0 ? asked : 600;
            timing.Reset();
            var watch = new Stopwatch();
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
            for (int i = 0; i < frames; i++) timing.Frame(backend);
            watch.Stop();
            // Counted before the picture: its name and setting are the bench's own strings, not the frames'.
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            WindowedFrames.Screenshot(backend, kind.ToString());
            Console.WriteLine($"windowed {WindowedFrames.SizeText}, {StadiumScenes.SceneName(kind, StadiumLighting.Night)}{(raining ? " with rain and fog" : " (no rain under the roof)")}{hidden}: " +
                $"{crowd?.Mesh?.VertexCount / 4 ?? 0:N0} spectators, 22 figures, {Engine.Rendering.MeshRenderer.All.Count} meshes: {frames / watch.Elapsed.TotalSeconds:F1} frames per second " +
                $"({watch.Elapsed.TotalMilliseconds / frames:F2} ms a frame: {timing.Split}; {timing.Slowest}), target 60; " +
                $"{allocated / (double)frames:F1} bytes allocated per frame, target 0; {CrowdBenchmark.LoadAverage()}");
        }
        finally
        {
            StadiumFlags.Current = null;
            backend.Stop();
            GameLoop.Reset();
        }
    }

    // Every object of each listed name, wherever it sits; names nothing matched are reported.
    private static string Hide(string? names)
    {
        if (string.IsNullOrEmpty(names)) return "";
        var text = new System.Text.StringBuilder(", without");
        foreach (var name in names.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            int count = 0;
            while (GameObject.Find(name) is { } go)
            {
                go.SetActive(false);
                count++;
            }
            text.Append(' ').Append(name).Append(count == 0 ? " (none found)" : "");
        }
        return text.ToString();
    }

    private static bool Activate(GameObject go)
    {
        go.SetActive(true);
        return true;
    }
}
