using Korvel.Engine.Loop;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.FrontOffice.Draft;
using Korvel.FrontOffice.FreeAgency;
using Korvel.FrontOffice.Progression;
using Korvel.Teams;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// "offseason": over a played 36-team tier season, the skip to the user's pick through a 7-round draft with the user
/// holding the last pick (target under 500 ms), the three free-agent passes (under 200 ms) and the league's yearly
/// progression (under 50 ms); medians of several runs.
/// </summary>
internal static class OffseasonBenchmark
{
    private const int Runs = 5;

    public static void Run()
    {
        var draft = new List<double>();
        var passes = new List<double>();
        var progression = new List<double>();
        for (int run = 0; run < Runs; run++)
        {
            GameLoop.Reset();
            var season = new FranchiseSeason(LeagueFixtures.ThirtySixTeamTier(seed: 50 + run), earnAchievement: _ => { });
            season.CreateNewSeason();
            while (!season.Franchise.ArePlayoffsOver()) season.SimulateWeek(true);
            var league = season.Franchise;
            // The user's every pick goes to a computer team, so the skip runs all 252 picks.
            var grid = league.draftPicks_CurrentYear!;
            string other = league.TeamIDMasterList!.First(id => id != league.UserTeamID)!;
            for (int round = 0; round < grid.GetLength(1); round++)
                for (int row = 0; row < grid.GetLength(0); row++)
                    if (grid[row, round].TeamID_CurrentOwner == league.UserTeamID) grid[row, round].TradeDraftPick(other, "OTH");

            var agency = new FreeAgencyManager(league);
            var clock = Stopwatch.StartNew();
            agency.SignFreeAgentsForAITeams_DuringSeason();
            agency.SignFreeAgentsForAITeams_BeforeDraft();
            agency.SignFreeAgentsForAITeams_AfterDraft();
            passes.Add(clock.Elapsed.TotalMilliseconds);

            var manager = new DraftManager(league, agency);
            league.draftStarted = true;
            clock.Restart();
            manager.DraftForTeamsUntilUserPick();
            draft.Add(clock.Elapsed.TotalMilliseconds);
            if (!league.draftCompleted) throw new InvalidOperationException("the draft did not finish");

            clock.Restart();
            PlayerProgressionManager.DoPlayerProgressions(league);
            progression.Add(clock.Elapsed.TotalMilliseconds);
            Console.WriteLine($"run {run + 1}: draft {draft[^1],7:F1} ms   passes {passes[^1],7:F1} ms   progression {progression[^1],6:F1} ms");
            LeagueRandom.Close();
        }
        Console.WriteLine($"skip to the user's pick, 252 picks: median {Median(draft):F1} ms (target under 500 ms)");
        Console.WriteLine($"three free-agent passes: median {Median(passes):F1} ms (target under 200 ms)");
        Console.WriteLine($"yearly progression, 36 teams: median {Median(progression):F1} ms (target under 50 ms)");
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
