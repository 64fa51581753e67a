/*
 * Measures how long the first Plays component takes to build its library, cold and warm. The cold
 * figures come from fresh processes started through FreshProcess in three setups: after the
 * bootstrap, with a saved compile profile, and with the engine alone. Each returns lists of values
 * by name, one per process, which are printed as medians and spreads. The warm figures come from
 * repeated builds in this process, with the game loop reset before each.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.PlayLibrary;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// How long the play library holder takes to build its library when it first wakes. The headline is that cold
/// build in fresh processes (target under 50 ms); warm rebuilds and their allocation follow for comparison only.
/// </summary>
internal static class InitializePlayDataBenchmark
{
    private const int FreshProcesses = 9;
    private const int WarmRuns = 50;
    private const double TargetMilliseconds = 50;

    public static void Run()
    {
        var cold = FreshProcess.Measure(LibraryColdStart.AfterBootstrap, FreshProcesses);
        var profiled = LibraryColdStart.MeasureProfiled(FreshProcesses);
        var strict = FreshProcess.Measure(LibraryColdStart.EngineOnly, FreshProcesses);
        // The median alone decides the verdict below, so one slow process does not fail it;
        // exactly 50 ms still counts as not met.
        double build = FreshProcess.Median(cold["build-ms"]);
        Console.WriteLine($"library: {cold["routes"][0]:F0} routes, {cold["formations"][0]:F0} formations, {cold["diagrams"][0]:F0} diagram records");
        Console.WriteLine($"cold first InitializePlayData in a fresh process, after the bootstrap's save store and catalogues, as in the game ({FreshProcesses} processes): " +
            $"{FreshProcess.Spread(cold["build-ms"])} ms, target under {TargetMilliseconds:F0} ms: {(build < TargetMilliseconds ? "met" : "NOT met")}");
        Console.WriteLine($"  of which compiling: {FreshProcess.Spread(cold["build-jit-ms"])} ms, " +
            $"{FreshProcess.Median(cold["build-jit-methods"]):F0} methods, {FreshProcess.Median(cold["build-jit-il-kb"]):F0} KB of IL");
        Console.WriteLine($"a later start, with the compile profile the previous start wrote: {FreshProcess.Spread(profiled["build-ms"])} ms");
        Console.WriteLine($"with only the engine before it: {FreshProcess.Spread(strict["build-ms"])} ms, of which compiling " +
            $"{FreshProcess.Spread(strict["build-jit-ms"])} ms (the serializer's start-up and the first file reads fall into the build)");

        GameLoop.Reset();
        // This build is left out of the figures: it takes the one-time compiling and loading in
        // this process, so the loop times warm builds.
        new GameObject("Plays").AddComponent<Plays>();
        double total = 0, best = double.MaxValue;
        long allocated = 0;
        for (int i = 0; i < WarmRuns; i++)
        {
            // The reset comes before both readings, so clearing the previous build costs the
            // measured one nothing.
            GameLoop.Reset();
            long before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            new GameObject("Plays").AddComponent<Plays>();
            watch.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            total += watch.Elapsed.TotalMilliseconds;
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
        }
        GameLoop.Reset();
        Console.WriteLine($"warm rebuild (never happens in the game): {total / WarmRuns:F3} ms average, {best:F3} ms best over {WarmRuns} runs");
        // The first division is between whole numbers and drops part of a byte; 1024.0 then keeps
        // the fraction of a KiB.
        Console.WriteLine($"{allocated / WarmRuns / 1024.0:F0} KiB allocated per build");
    }
}
