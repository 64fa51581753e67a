using Korvel.Startup;
using Korvel.Teams;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>All 36 built-in teams read from their files, built into team records and given their best starters.</summary>
internal static class TeamLoadBenchmark
{
    public static void Run()
    {
        double first = LoadAll();
        const int rounds = 20;
        var times = new double[rounds];
        for (int r = 0; r < rounds; r++) times[r] = LoadAll();
        Array.Sort(times);
        Console.WriteLine($"36 teams (read files, parse, build, best starters): first {first:F1} ms, median {times[rounds / 2]:F1} ms, worst {times[^1]:F1} ms, target under 200 ms");
    }

    private static double LoadAll()
    {
        // Forget the catalogues so every round reads the four files of every team again.
        TeamCatalogues.Reset();
        var watch = Stopwatch.StartNew();
        foreach (var id in TeamAssetManager.DEFAULT_TEAMS)
        {
            var team = new TeamData(id);
            team.TeamDepthChart!.SetBestStartersForAllPositions();
        }
        return watch.Elapsed.TotalMilliseconds;
    }
}
