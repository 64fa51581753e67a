using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>The whole play library build at start-up: routes, formations, 1,577 stock plays, playbooks. Target: under 50 ms.</summary>
internal static class PlayLibraryBenchmark
{
    public static void Run()
    {
        var tableWatch = Stopwatch.StartNew();
        var table = Korvel.PlayLibrary.StockPlayTable.Load(Plays.DefaultStockPlayTablePath);
        tableWatch.Stop();
        Console.WriteLine($"first read of the stock play table ({table.Count} rows, with JIT): {tableWatch.Elapsed.TotalMilliseconds:F1} ms");
        var first = BuildOnce(out int plays);
        Console.WriteLine($"first build in the process (with JIT): {first:F1} ms, {plays} formation plays");

        const int runs = 50;
        var times = new double[runs];
        for (int i = 0; i < runs; i++) times[i] = BuildOnce(out _);
        Array.Sort(times);
        Console.WriteLine($"warm build: median {times[runs / 2]:F2} ms, best {times[0]:F2} ms, worst {times[^1]:F2} ms over {runs} builds; target 50 ms");
    }

    private static double BuildOnce(out int plays)
    {
        GameLoop.Reset();
        var watch = Stopwatch.StartNew();
        var library = new GameObject("Plays").AddComponent<Plays>();
        watch.Stop();
        if (library.BuildErrorCount != 0) throw new InvalidOperationException("the play library did not build whole");
        library.BuildPlaybookFromPlaybookData_Offense(library.allOffensivePlays, Player.One, false);
        library.BuildPlaybookFromPlaybookData_Defense(library.allDefensivePlays, Player.One, false);
        plays = library.offPlaybookP1.Sum(l => l.GetNumberOfPlaysInFormation()) + library.defPlaybookP1.Sum(l => l.GetNumberOfPlaysInFormation());
        return watch.Elapsed.TotalMilliseconds;
    }
}
