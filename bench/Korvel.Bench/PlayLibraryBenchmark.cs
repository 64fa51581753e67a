/*
 * Measures how long the play library takes to build, cold and warm, and prints the figures beside
 * a target. Cold samples come from fresh processes, because compiling and first file reads are
 * paid once per process and would be missing from a second build in this one. Run takes those
 * first, then reads the stock play table and rebuilds the library in its own process through
 * BuildOnce. Missing the target changes only the printed verdict.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// The whole play library build at start-up: routes, formations, 1,577 stock plays, playbooks. The game builds it
/// once, cold, so the headline is that first build in fresh processes (target under 50 ms); warm rebuilds, which
/// the game never does, follow for comparison only.
/// </summary>
internal static class PlayLibraryBenchmark
{
    private const int FreshProcesses = 9;
    private const double TargetMilliseconds = 50;

    public static void Run()
    {
        var cold = FreshProcess.Measure(LibraryColdStart.AfterBootstrap, FreshProcesses);
        var profiled = LibraryColdStart.MeasureProfiled(FreshProcesses);
        var strict = FreshProcess.Measure(LibraryColdStart.EngineOnly, FreshProcesses);
        // The median alone decides the verdict, so one slow process among the nine cannot turn it;
        // a median of exactly 50 ms counts as not met.
        double build = FreshProcess.Median(cold["build-ms"]);
        Console.WriteLine($"cold first build in a fresh process, after the bootstrap's save store and catalogues, as in the game ({FreshProcesses} processes): " +
            $"{FreshProcess.Spread(cold["build-ms"])} ms, target under {TargetMilliseconds:F0} ms: {(build < TargetMilliseconds ? "met" : "NOT met")}");
        Console.WriteLine($"  of which compiling: {FreshProcess.Spread(cold["build-jit-ms"])} ms, " +
            $"{FreshProcess.Median(cold["build-jit-methods"]):F0} methods, {FreshProcess.Median(cold["build-jit-il-kb"]):F0} KB of IL");
        Console.WriteLine($"  the save store and catalogues before it (serializer start-up, first files read): {FreshProcess.Spread(cold["bootstrap-ms"])} ms");
        Console.WriteLine($"  then the first player playbooks from all plays: {FreshProcess.Spread(cold["playbooks-ms"], "F2")} ms, " +
            $"{cold["formation-plays"][0]:F0} formation plays");
        Console.WriteLine($"a later start, with the compile profile the previous start wrote: {FreshProcess.Spread(profiled["build-ms"])} ms, " +
            $"of which compiling on the loop thread {FreshProcess.Spread(profiled["build-jit-ms"])} ms");
        Console.WriteLine($"cold first build with only the engine before it (the serializer's start-up and the first file reads fall into the build): {FreshProcess.Spread(strict["build-ms"])} ms");

        var tableWatch = Stopwatch.StartNew();
        var table = StockPlayTable.Load(Plays.DefaultStockPlayTablePath);
        tableWatch.Stop();
        Console.WriteLine($"stock play table read in this process ({table.Count} rows, with JIT): {tableWatch.Elapsed.TotalMilliseconds:F1} ms");
        // This build's time is thrown away: it takes the compiling still left in this process, so
        // the 50 samples below start warm.
        BuildOnce();
        const int runs = 50;
        var times = new double[runs];
        for (int i = 0; i < runs; i++) times[i] = BuildOnce();
        Array.Sort(times);
        // With 50 sorted samples, runs / 2 picks index 25, the upper of the two middle values
        // rather than their average.
        Console.WriteLine($"warm rebuild (never happens in the game): median {times[runs / 2]:F2} ms, best {times[0]:F2} ms, worst {times[^1]:F2} ms over {runs} builds");
        GameLoop.Reset();
    }

    private static double BuildOnce()
    {
        GameLoop.Reset();
        var watch = Stopwatch.StartNew();
        var library = new GameObject("Plays").AddComponent<Plays>();
        watch.Stop();
        // AddComponent has already run the build, so its error count can be read here; a library
        // with errors throws instead of giving a misleading time.
        if (library.BuildErrorCount != 0) throw new InvalidOperationException("the play library did not build whole");
        // The watch has stopped, so these two playbook builds stay out of the returned time.
        library.BuildPlaybookFromPlaybookData_Offense(library.allOffensivePlays, Player.One, false);
        library.BuildPlaybookFromPlaybookData_Defense(library.allDefensivePlays, Player.One, false);
        return watch.Elapsed.TotalMilliseconds;
    }
}
