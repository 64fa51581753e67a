/*
 * Measures the crowd in two stages that share no session. Run first works headless, timing
 * rebuilds of the loaded crowd scene and handing frame callbacks to AllocatedPerFrame; that
 * session is disposed before a window opens. With DISPLAY set, it then calls RunWindowed once per
 * scene, and each call resets the static game loop, starts its own backend and tears both down
 * again. Results are only printed: a missed target is not an error.
 */
using System.Numerics;
using Korvel.Crowd.Stadium;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;
using Korvel.Rendering.Crowds;
using Korvel.Startup;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// The crowd scene: generation time of the full bowl, per-frame allocations of the crowd's frame (full and empty,
/// headless), then, when a display is there, frames per second of the whole scene in a 1280×720 window.
/// </summary>
internal static class CrowdBenchmark
{
    public static void Run()
    {
        using (var session = new HeadlessSession())
        {
            GameScenes.RegisterAll();
            SceneManager.LoadScene(CrowdScene.Name);
            session.Step(2);
            var crowd = GameObject.FindObjectOfType<CrowdRenderer>()!;
            // One rebuild goes untimed, so first-call costs such as JIT compilation stay out of
            // the average over the 20 that follow.
            crowd.ForceRefresh();
            const int builds = 20;
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < builds; i++) crowd.ForceRefresh();
            watch.Stop();
            // Four vertices make one spectator here, so a mesh of 40,000 vertices is reported as
            // 10,000.
            int spectators = crowd.Mesh!.VertexCount / 4;
            Console.WriteLine($"generation of the bowl: {watch.Elapsed.TotalMilliseconds / builds:F1} ms for {spectators:N0} spectators, target under 100 ms");

            var camera = Camera.Main!;
            // Created once outside the lambdas; an array built inside them would be counted as an
            // allocation of every frame.
            var cameras = new[] { camera };
            Console.WriteLine($"full crowd frame: {AllocatedPerFrame(() => RenderPipeline.RaiseBeginFrameRendering(cameras)):F1} bytes allocated per frame, target 0");

            var empty = new GameObject("Empty Stands").AddComponent<CrowdRenderer>();
            empty.settings = new CrowdRendererSettings { material = new FlipbookMaterial("_BaseColor", "_Mask", "_Range") };
            session.Step();
            // Calls RenderFrame on this renderer directly, so the work of the full crowd, still in
            // the scene, does not enter the figure.
            Console.WriteLine($"empty crowd frame (rebuilt every frame): {AllocatedPerFrame(() => empty.RenderFrame(cameras)):F1} bytes allocated per frame, target 0");
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("no DISPLAY: windowed frame rate skipped (run under Xvfb: DISPLAY=:99)");
            return;
        }
        // The same field and figures without the crowd first, so the crowd's own share of the frame shows.
        RunWindowed(FieldPreviewScene.Name);
        RunWindowed(CrowdScene.Name);
    }

    /// <summary>
    /// Runs the callback 100 times uncounted, then averages over 1,000 calls. The counter covers
    /// the calling thread only, so work handed to other threads is not seen. A single stray 24-byte
    /// object gives 0.024 and prints as 0.0, while 6,400 bytes in total print as 6.4.
    /// </summary>
    private static double AllocatedPerFrame(Action frame)
    {
        for (int i = 0; i < 100; i++) frame();
        const int frames = 1000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) frame();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    private static void RunWindowed(string scene)
    {
        var backend = new Engine.Raylib.RaylibBackend();
        var options = new HostOptions { WindowWidth = WindowedFrames.Size.Width, WindowHeight = WindowedFrames.Size.Height, FirstScene = scene };
        GameLoop.Reset();
        Time.TargetFrameRate = -1;
        GameScenes.RegisterAll();
        if (!backend.Start(options, out var problem))
        {
            Console.WriteLine($"windowed: skipped, {problem}");
            return;
        }
        // A failed start has already returned, so the finally block stops only a backend that did
        // start, and does so even when a frame throws.
        try
        {
            var timing = new WindowedFrames();
            SceneManager.LoadScene(scene);
            // These 90 frames let loading and first-use costs pass; timing is reset after them so
            // they do not count.
            for (int i = 0; i < 90; i++) timing.Frame(backend);
            var crowd = GameObject.FindObjectOfType<CrowdRenderer>();
            const int frames = 600;
            timing.Reset();
            long before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++) timing.Frame(backend);
            watch.Stop();
            WindowedFrames.Screenshot(backend, scene.Replace(' ', '-'));
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // A scene without a crowd renderer makes the whole null-conditional chain null,
            // division included, and prints 0 spectators. For scale, 600 frames in 10 seconds read
            // as 60.0 frames per second and 16.67 ms a frame.
            Console.WriteLine($"windowed {WindowedFrames.SizeText}, {scene}: field, 22 figures and {crowd?.Mesh?.VertexCount / 4 ?? 0:N0} spectators: {frames / watch.Elapsed.TotalSeconds:F1} frames per second " +
                $"({watch.Elapsed.TotalMilliseconds / frames:F2} ms a frame: {timing.Split}; {timing.Slowest}), target 60; " +
                $"{allocated / (double)frames:F1} bytes allocated per frame; {LoadAverage()}");
        }
        finally
        {
            backend.Stop();
            GameLoop.Reset();
        }
    }

    // Software GL shares the processor with whatever else runs, so a frame rate means little without the load beside it.
    internal static string LoadAverage()
    {
        // The first three fields are the 1, 5 and 15 minute averages. On a system without this
        // file the exception is a kind of IOException, so the caller still gets a text to print.
        try
        {
            var fields = File.ReadAllText("/proc/loadavg").Split(' ');
            return $"load average {fields[0]} {fields[1]} {fields[2]} on {Environment.ProcessorCount} processors";
        }
        catch (IOException)
        {
            return "load average unknown";
        }
        catch (UnauthorizedAccessException)
        {
            return "load average unknown";
        }
    }
}
