/*
 * Measures what the league-wide statistics cost once a fixture league has played a week. Run opens
 * that league as the current statistics franchise, then passes each piece of work to Measure as an
 * action: leaders, team ranks, record books, the three together, and the full rankings. Measure
 * returns a median time and the bytes of one run. The actions share the one league and the one
 * LeagueLeaders component, so each run works over the same players and teams.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Stats;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// The league figures after one week of the 36-team fixture league (1,908 players): every leaders category's
/// top-five tables, the team ranks (ten orders and the user team's six ranks) and the nine book checks, then the
/// 43 full rankings on their own. Target: the first three together under 5 ms.
/// </summary>
internal static class LeagueFiguresBenchmark
{
    private const int Rounds = 200;

    public static void Run()
    {
        GameLoop.Reset();
        var league = FixtureLeague.BuiltIn(seed: 18);
        // The week gives the players and teams figures to rank. Playing it moves currentWeek on,
        // which is why the line below prints currentWeek - 1.
        league.PlayWeek();
        int players = 0;
        foreach (var id in league.TeamIDMasterList) players += league.GetTeamData(id)!.GetNumberOfPlayersOnRoster();
        Console.WriteLine($"{league.NumberOfTeamsInFranchise} teams, {players} roster slots, after week {league.currentWeek - 1}");

        // The open franchise is set before the leaders are initialised and measured, and is
        // cleared again once the figures are printed.
        StatsFranchise.Open = league;
        LeagueLeaders.StaticInit();
        var leaders = new GameObject("League Leaders").AddComponent<LeagueLeaders>();

        var (leadersMs, leadersBytes) = Measure(() => Leaders(leaders));
        var (ranksMs, ranksBytes) = Measure(() => Ranks(league));
        var (booksMs, booksBytes) = Measure(() => RecordBooks.CheckForBrokenRecords(league));
        // The three are timed as one action because medians taken separately need not add up to
        // the median of the whole, and the target is for the whole.
        var (allMs, allBytes) = Measure(() =>
        {
            Leaders(leaders);
            Ranks(league);
            RecordBooks.CheckForBrokenRecords(league);
        });
        var (rankingsMs, rankingsBytes) = Measure(() => Rankings(leaders));

        Console.WriteLine($"leaders, six categories (43 top-five tables): median {leadersMs:F3} ms, {leadersBytes / 1024.0:F1} KB allocated");
        Console.WriteLine($"team ranks (10 orders, 6 user ranks):       median {ranksMs:F3} ms, {ranksBytes / 1024.0:F1} KB allocated");
        Console.WriteLine($"nine record book checks:                    median {booksMs:F3} ms, {booksBytes / 1024.0:F1} KB allocated");
        Console.WriteLine($"all three together:                         median {allMs:F3} ms, {allBytes / 1024.0:F1} KB allocated (target under 5 ms)");
        Console.WriteLine($"43 full rankings (filter, value, sort 50):  median {rankingsMs:F3} ms, {rankingsBytes / 1024.0:F1} KB allocated");
        StatsFranchise.Open = null;
    }

    private static void Leaders(LeagueLeaders leaders)
    {
        // Without this reset, categories marked as calculated by an earlier run could be skipped,
        // and the later rounds would time almost nothing.
        LeagueLeaders.ResetCalculatedStatus();
        LeagueLeaders.CalculateLeaders_Pass();
        LeagueLeaders.CalculateLeaders_Rush();
        LeagueLeaders.CalculateLeaders_Rec();
        leaders.CalculateLeaders_Defense();
        leaders.CalculateLeaders_Kicking();
        leaders.CalculateLeaders_Returns();
    }

    private static void Ranks(FixtureLeague league)
    {
        for (int k = 1; k <= 10; k++)
        {
            var category = (TeamStatCategory)k;
            TeamStatsManager.OrderTeamsByStat(category, TeamStatsManager.IsDescendingByDefault(category), 0);
        }
        TeamStatsManager.SetPreviousWeekTeamRanks(league.UserTeamID);
    }

    private static void Rankings(LeagueLeaders leaders)
    {
        foreach (var category in LeaderStat.ByCategory)
            foreach (var stat in category)
            {
                // The filter runs again for each statistic, even within one category, so every
                // ranking carries its full cost of filtering, valuing and sorting.
                leaders.FilterPlayersByCategory(stat.Category);
                leaders.SortByStat(stat, leaders.playersInCategory, LeagueLeaders.RankingRows);
            }
    }

    /// <summary>Median time of one run after a warm-up, and the bytes one run allocates.</summary>
    private static (double ms, long bytes) Measure(Action action)
    {
        // The first run is neither timed nor counted, so compiling and one-time allocations stay
        // out of the figures. Bytes come from the second run alone, before the timing array and
        // the stopwatches are made.
        action();
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var times = new double[Rounds];
        for (int i = 0; i < Rounds; i++)
        {
            var watch = Stopwatch.StartNew();
            action();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        // With 200 sorted times this is index 100, the upper of the two middle values.
        return (times[Rounds / 2], bytes);
    }
}
