using Korvel.Engine.Loop;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// Frames of the windowed benchmarks, timed in two parts: the game's tick (logic, animation, the crowd's frame) and
/// the drawing (submission, vertex work and the rasteriser's wait at the swap). KORVEL_BENCH_WINDOW=WxH changes the
/// window size: a small window against the full one tells pixel fill from vertex and submission work.
/// KORVEL_BENCH_PHASES=1 adds the drawing's time by part (each mesh by its object's name, the figures, the crowd, the
/// sky, the rain, the interface), each part finished before the next.
/// </summary>
internal sealed class WindowedFrames
{
    private const int ThreadClock = 3; // CLOCK_THREAD_CPUTIME_ID

    private readonly struct TimeSpec
    {
        public readonly long Seconds, Nanoseconds;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    // The loop thread's own processor time: what the serial part of a frame costs, whatever else the machine runs.
    private static double ThreadMs() =>
        OperatingSystem.IsLinux() && ClockGetTime(ThreadClock, out var t) == 0 ? t.Seconds * 1000.0 + t.Nanoseconds / 1e6 : 0.0;

    private double threadAtReset;
    private int lastMeshes = int.MaxValue;

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double tickMs, drawMs, slowestMs, slowestTickMs, slowestCompileMs;
    private int frames, slowestFrame, slowestCollections;
    private int collectionsAtReset;
    private TimeSpan processorAtReset;

    public static (int Width, int Height) Size
    {
        get
        {
            var text = Environment.GetEnvironmentVariable("KORVEL_BENCH_WINDOW");
            if (text is not null)
            {
                var parts = text.Split('x');
                if (parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h) && w >= 160 && h >= 90) return (w, h);
                Console.WriteLine($"KORVEL_BENCH_WINDOW '{text}' is not WIDTHxHEIGHT: 1280x720 used");
            }
            return (1280, 720);
        }
    }

    public static string SizeText => $"{Size.Width}x{Size.Height}";

    public void Reset()
    {
        tickMs = drawMs = slowestMs = slowestTickMs = slowestCompileMs = 0;
        frames = slowestFrame = slowestCollections = 0;
        collectionsAtReset = GC.CollectionCount(0);
        processorAtReset = System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        threadAtReset = ThreadMs();
        Engine.Raylib.DrawProfile.Enabled = Environment.GetEnvironmentVariable("KORVEL_BENCH_PHASES") is not null;
        Engine.Raylib.DrawProfile.Reset();
    }

    /// <summary>
    /// With KORVEL_BENCH_SHOT=PREFIX, one more frame written to PREFIX-NAME.png, to compare the picture before and
    /// after a change to the drawing.
    /// </summary>
    public static void Screenshot(Engine.Raylib.RaylibBackend backend, string name)
    {
        var prefix = Environment.GetEnvironmentVariable("KORVEL_BENCH_SHOT");
        if (string.IsNullOrEmpty(prefix)) return;
        GameLoop.Tick(backend.BeginFrame());
        GameLoop.BeginRender();
        try { backend.Present($"{prefix}-{name}.png"); }
        finally { GameLoop.EndRender(); }
    }

    public void Frame(Engine.Raylib.RaylibBackend backend)
    {
        int collections = GC.CollectionCount(0);
        var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        double start = watch.Elapsed.TotalMilliseconds;
        double seconds = backend.BeginFrame();
        GameLoop.Tick(seconds);
        double ticked = watch.Elapsed.TotalMilliseconds;
        GameLoop.BeginRender();
        try { backend.Present(null); }
        finally { GameLoop.EndRender(); }
        double end = watch.Elapsed.TotalMilliseconds;
        tickMs += ticked - start;
        drawMs += end - ticked;
        if (Environment.GetEnvironmentVariable("KORVEL_BENCH_SLOW") is not null && Engine.Rendering.MeshRenderer.All.Count != lastMeshes)
        {
            for (int i = lastMeshes; i < Engine.Rendering.MeshRenderer.All.Count; i++)
                if (i >= 0) Console.WriteLine($"new mesh at {frames}: {Engine.Rendering.MeshRenderer.All[i].GameObject.Name} {Engine.Rendering.MeshRenderer.All[i].Mesh?.Name} parent {Engine.Rendering.MeshRenderer.All[i].Transform.Parent?.GameObject.Name}");
            lastMeshes = Engine.Rendering.MeshRenderer.All.Count;
        }
        if (Environment.GetEnvironmentVariable("KORVEL_BENCH_SLOW") is not null && end - start > 60)
            Console.WriteLine($"slow frame {frames} at {System.Diagnostics.Stopwatch.GetTimestamp() / 1e9:F3}: tick {ticked - start:F1} ms, draw {end - ticked:F1} ms, {GC.CollectionCount(0) - collections} collections, " +
                $"{Engine.Rendering.MeshRenderer.All.Count} meshes, {Engine.Rendering.BoneMeshRenderer.All.Count} figures, {Engine.Rendering.Camera.All.Count} cameras, frame {Time.FrameCount}");
        if (end - start > slowestMs)
        {
            slowestMs = end - start;
            slowestTickMs = ticked - start;
            slowestFrame = frames;
            slowestCollections = GC.CollectionCount(0) - collections;
            slowestCompileMs = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds;
        }
        frames++;
    }

    public double SlowestMs => slowestMs;

    /// <summary>
    /// "tick T ms, draw D ms a frame" over the frames since the last reset, and the processor time of all the process's
    /// threads a frame (the rasteriser's included): under other load that figure moves far less than the frame rate.
    /// </summary>
    public string Split
    {
        get
        {
            if (frames == 0) return "no frames";
            double processor = (System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime - processorAtReset).TotalMilliseconds;
            return $"tick {tickMs / frames:F2} ms, draw {drawMs / frames:F2} ms a frame, processor {processor / frames:F1} ms a frame on all threads, " +
                $"{(ThreadMs() - threadAtReset) / frames:F2} ms on the loop thread" +
                (Engine.Raylib.DrawProfile.Enabled ? $"; drawing by part, each finished before the next: {Engine.Raylib.DrawProfile.Report(frames)}" : "");
        }
    }

    /// <summary>
    /// The slowest frame since the last reset: its time, its tick's share, the loop thread's compiling in it (code met
    /// for the first time), its number and whether a collection ran in it.
    /// </summary>
    public string Slowest => $"slowest frame {slowestMs:F1} ms (tick {slowestTickMs:F1} ms of it, compiling {slowestCompileMs:F1} ms, frame {slowestFrame}, {slowestCollections} collections in it, " +
        $"{GC.CollectionCount(0) - collectionsAtReset} in all)";
}
