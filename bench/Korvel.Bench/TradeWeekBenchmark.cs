using Korvel.Engine.Loop;
using Korvel.Franchise;
using Korvel.FrontOffice.Trades;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// The computer teams' trade requests of one week in a 36-team tier league (every player under contract, four weeks
/// played): the weekly thinning and a generation pass, the week's ladder of ratings and standings built afresh each
/// time, at the normal and the highest trade frequency. Target: under 50 ms a week.
/// </summary>
internal static class TradeWeekBenchmark
{
    private const int Rounds = 40;

    public static void Run()
    {
        GameLoop.Reset();
        var league = LeagueFixtures.ThirtySixTeamTier(seed: 21);
        foreach (var team in league.teamsInFranchise!.Values) team!.SetInitialContracts();
        for (int week = 0; week < 4; week++) LeagueFixtures.PlayWeek(league);
        Console.WriteLine($"{league.NumberOfTeamsInFranchise} teams, week {league.currentWeek}");

        foreach (var frequency in new[] { ActivityStrength.Normal, ActivityStrength.Very_High })
        {
            league.TradeOfferFrequency = frequency;
            var times = new double[Rounds];
            long bytes = 0;
            int stored = 0;
            for (int i = 0; i < Rounds; i++)
            {
                league.tradeRequests = [];
                TradeLadder.Invalidate();
                long before = GC.GetAllocatedBytesForCurrentThread();
                var clock = Stopwatch.StartNew();
                TradeRequestManager.ConsiderRemovingActiveTradeRequests(league);
                TradeRequestManager.GenerateTradeRequests(league);
                times[i] = clock.Elapsed.TotalMilliseconds;
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                stored += league.tradeRequests.Count;
            }
            Array.Sort(times);
            Console.WriteLine($"{frequency,-10} median {times[Rounds / 2]:F3} ms, slowest {times[^1]:F3} ms, {bytes / Rounds / 1024.0:F1} KB a week, "
                + $"{(double)stored / Rounds:F1} requests stored (target under 50 ms)");
        }
    }
}
