using Korvel.Engine.Hosting;
using Korvel.Engine.Loop;
using Korvel.Engine.Scenes;
using Korvel.Labs;
using Korvel.Startup;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// Each training lab headless at game speed 1 for 1,000 plays, reset to reset, at 60 frames a second: times real
/// time (the goal is 500), physics steps a second and bytes allocated per step, in all and in steady state (steps
/// of frames with no reset in them), from the scene's second play on. KORVEL_LABS_ALLOCATIONS=1 samples by type what
/// the steady-state steps allocate; KORVEL_LABS_FRAMES=1 prints each steady-state frame that allocated. Run under an
/// allocation trace, the frames are marked (<see cref="AllocationPhase"/>, one part per lab).
/// </summary>
internal static class LabsBenchmark
{
    private const double Frame = 1.0 / 60.0;
    private const int Plays = 1000;

    /// <summary>A play that has not reset after this many frames has stalled; the lab is reported as such.</summary>
    private const int StalledFrames = 3000;

    private static readonly bool showFrames = Environment.GetEnvironmentVariable("KORVEL_LABS_FRAMES") == "1";

    private static readonly AllocationTypes? allocations = Environment.GetEnvironmentVariable("KORVEL_LABS_ALLOCATIONS") == "1" ? new AllocationTypes() : null;

    public static void Run()
    {
        string[] scenes = { BlockingLabScene.Name, CatchingLabScene.Name, TacklingLabScene.Name };
        for (int i = 0; i < scenes.Length; i++)
        {
            Measure(scenes[i], 20);
            Measure(scenes[i], Plays, report: true, part: i + 1);
        }
    }

    private static void Measure(string scene, int plays, bool report = false, int part = 0)
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene);
        // The first play of the scene is left out: its players make what they keep (event bindings, routine bodies).
        while (TrainingLab.Current is not { ResetCount: >= 2 }) GameLoop.Tick(Frame);
        var lab = TrainingLab.Current;
        allocations?.Ticks.Clear();
        int first = lab.ResetCount, frames = 0, sinceReset = 0;
        long steps = 0, quietSteps = 0, quietBytes = 0;
        long start = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        while (lab.ResetCount - first < plays)
        {
            int resets = lab.ResetCount;
            // The trace marks lie outside the bytes counted (the first one makes the event source).
            if (report) AllocationPhase.Log.Begin(part);
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (allocations is not null) allocations.Counting = report && sinceReset > 0;
            GameLoop.Tick(Frame);
            if (allocations is not null) allocations.Counting = false;
            long got = GC.GetAllocatedBytesForCurrentThread() - before;
            if (report) AllocationPhase.Log.End(lab.ResetCount == resets);
            frames++;
            steps += GameLoop.FixedStepsLastFrame;
            if (lab.ResetCount == resets)
            {
                quietSteps += GameLoop.FixedStepsLastFrame;
                quietBytes += got;
                if (report && got > 0 && showFrames) Console.WriteLine($"    frame {frames}, play {lab.ResetCount - first}, {sinceReset} frames after its reset: {got} bytes");
                if (++sinceReset > StalledFrames) break;
            }
            else sinceReset = 0;
        }
        watch.Stop();
        if (!report) return;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
        int done = lab.ResetCount - first;
        double seconds = watch.Elapsed.TotalSeconds;
        Console.WriteLine($"{scene}: {done:N0} plays{(done < plays ? " (stalled: no reset after " + StalledFrames + " frames)" : "")}, {frames:N0} frames, {steps:N0} steps in {seconds:F2} s");
        Console.WriteLine($"  {frames * Frame / seconds:N0} times real time (target 500), {steps / seconds:N0} steps a second");
        Console.WriteLine($"  {bytes / (double)Math.Max(1, steps):F1} bytes allocated per step, {quietBytes / (double)Math.Max(1, quietSteps):F2} in steady state (target 0)");
        if (allocations is not null) Console.WriteLine("  allocation samples in steady state by type:" + Environment.NewLine + allocations.Top(25));
    }
}
