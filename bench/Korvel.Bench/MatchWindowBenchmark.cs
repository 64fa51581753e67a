using System.Diagnostics;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.Presentation;
using Korvel.Startup;

namespace Korvel.Bench;

/// <summary>
/// The match scene in a 1280x720 window with its presentation: squads, officials, the score clock and the on-field
/// markers, after the opening card and toss. Prints the uncapped frame rate (target a steady 60) and the slowest frame.
/// </summary>
internal static class MatchWindowBenchmark
{
    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("no DISPLAY: the windowed match is skipped (run under Xvfb: DISPLAY=:99)");
            return;
        }
        var backend = new Engine.Raylib.RaylibBackend();
        var options = new HostOptions { WindowWidth = WindowedFrames.Size.Width, WindowHeight = WindowedFrames.Size.Height, FirstScene = GameScene.Name };
        GameLoop.Reset();
        GameScenes.RegisterAll();
        if (!backend.Start(options, out var problem))
        {
            Console.WriteLine($"windowed: skipped, {problem}");
            return;
        }
        try
        {
            var timing = new WindowedFrames();
            SceneManager.LoadScene(GameScene.Name);
            // Past the matchup card and the toss: the clock is up and the squads line up.
            var warmUp = Stopwatch.StartNew();
            while (warmUp.Elapsed.TotalSeconds < 60 && GUIManager.instance?.scoreClock is not { Alpha: >= 1f }) timing.Frame(backend);
            for (int i = 0; i < 60; i++) timing.Frame(backend);
            // The match caps itself at 60 when it wakes; the game keeps that cap, the timed frames run without it.
            Time.TargetFrameRate = -1;
            // In the game the code is compiled long before a match (it starts with the splash): the frames timed here
            // should not share the processor with the end of it.
            var compileWait = Stopwatch.StartNew();
            CodeWarmUp.Compiling?.Wait();
            Console.WriteLine($"the background compile finished {compileWait.Elapsed.TotalSeconds:F1} s after the toss");
            const int frames = 900;
            timing.Reset();
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++) timing.Frame(backend);
            watch.Stop();
            WindowedFrames.Screenshot(backend, "match");
            bool clockShown = GUIManager.instance?.scoreClock is { Alpha: > 0f };
            Console.WriteLine($"windowed {WindowedFrames.SizeText} match, score clock {(clockShown ? "shown" : "not shown")}: {frames / watch.Elapsed.TotalSeconds:F1} frames per second uncapped " +
                $"({watch.Elapsed.TotalMilliseconds / frames:F2} ms a frame: {timing.Split}), {timing.Slowest}; target a steady 60; " +
                $"{CrowdBenchmark.LoadAverage()}");
        }
        finally
        {
            backend.Stop();
            GameLoop.Reset();
        }
    }
}
