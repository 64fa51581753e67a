using System.Globalization;
using Korvel.Engine.Loop;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.Stats;
using Korvel.Teams;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>
/// "season": a 36-team tier season from week 1 to the next season's creation, every game simulated, five seasons in
/// one process (the first one compiles as it goes): targets a median under 250 ms and the first under 500 ms.
/// "sim-stats": 10,000 quick-simulated games of built-in teams, per team and game beside the realism targets.
/// </summary>
internal static class SeasonBenchmark
{
    private const int Seasons = 5;
    private const double MedianTarget = 250, FirstTarget = 500;
    private const int Games = 10_000;

    public static void RunSeason()
    {
        GameLoop.Reset();
        var season = new FranchiseSeason(LeagueFixtures.ThirtySixTeamTier(seed: 40), earnAchievement: _ => { });
        season.CreateNewSeason();
        var times = new List<double>();
        for (int year = 0; year < Seasons; year++)
        {
            var clock = Stopwatch.StartNew();
            while (!season.Franchise.ArePlayoffsOver()) season.SimulateWeek(true);
            season.StartNextSeason();
            double milliseconds = clock.Elapsed.TotalMilliseconds;
            times.Add(milliseconds);
            Console.WriteLine($"season {year + 1}: {milliseconds,8:F1} ms");
        }
        // The same seed makes the same league: a change that only speeds the season up keeps this figure.
        var saved = Korvel.Saving.Format.SaveEncoding.Encode(season.Franchise);
        Console.WriteLine($"the league after {Seasons} seasons: {saved.Length:N0} bytes saved, fingerprint {Fingerprint(saved):x16}");
        double first = times[0];
        times.Sort();
        double median = times[times.Count / 2];
        Console.WriteLine($"36-team tier season, week 1 to the new season: median {median:F1} ms (target under {MedianTarget} ms{(median < MedianTarget ? ", met" : ", MISSED")}), "
            + $"first {first:F1} ms (target under {FirstTarget} ms{(first < FirstTarget ? ", met" : ", MISSED")})");
        LeagueRandom.Close();
    }

    private static ulong Fingerprint(ReadOnlySpan<byte> bytes)
    {
        ulong hash = 14695981039346656037;
        foreach (byte b in bytes) hash = (hash ^ b) * 1099511628211;
        return hash;
    }

    public static void RunSimStats()
    {
        foreach (int quarterLength in (int[])[3, 1])
        {
            GameLoop.Reset();
            var league = LeagueFixtures.ThirtySixTeamTier(seed: 41);
            var teams = league.TeamIDMasterList!.Select(id => league.GetTeamData(id!)).ToArray();
            var random = LeagueRandom.Current;
            double points = 0, rushes = 0, rushYards = 0, completions = 0, attempts = 0, sacks = 0, turnovers = 0, fgMade = 0, fgTried = 0;
            var clock = Stopwatch.StartNew();
            for (int game = 0; game < Games; game++)
            {
                int h = random.Range(0, teams.Length), a = random.Range(0, teams.Length - 1);
                if (a >= h) a++;
                var result = SimulationManager.SimulateGame(teams[h], teams[a], quarterLength)!;
                foreach (var (summary, team) in new[] { (result.HomeGameSummary!, teams[h]), (result.AwayGameSummary!, teams[a]) })
                {
                    var stats = summary.TeamGameStats!;
                    points += stats.score;
                    rushes += stats.totalRunPlays;
                    rushYards += stats.rushYards;
                    sacks += stats.sacks;
                    turnovers += stats.turnovers;
                    foreach (var line in summary.PlayerStats!)
                    {
                        if (line is null) continue;
                        completions += line.QBCompletions;
                        attempts += line.QBAttempts;
                        fgMade += line.FGMade;
                        fgTried += line.FGAttempted;
                    }
                }
            }
            double sides = 2.0 * Games;
            var inv = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Format(inv, "quarter length setting {0} ({1} plays a side), {2:N0} games in {3:F0} ms", quarterLength,
                (int)MathF.Round(73f * SimulationManager.GameLengthFactor(quarterLength), MidpointRounding.ToEven), Games, clock.Elapsed.TotalMilliseconds));
            Console.WriteLine(string.Format(inv, "  points        {0,6:F1}   target 21-23", points / sides));
            Console.WriteLine(string.Format(inv, "  rushes        {0,6:F1}   target 26.8", rushes / sides));
            Console.WriteLine(string.Format(inv, "  yards a rush  {0,6:F2}   target 4.2-4.5", rushYards / Math.Max(1, rushes)));
            Console.WriteLine(string.Format(inv, "  completions   {0,6:F1} % target 64-65 %", 100 * completions / Math.Max(1, attempts)));
            Console.WriteLine(string.Format(inv, "  sacks         {0,6:F2}   target about 2.3", sacks / sides));
            Console.WriteLine(string.Format(inv, "  turnovers     {0,6:F2}   target 1.3-1.5", turnovers / sides));
            Console.WriteLine(string.Format(inv, "  field goals   {0,6:F1} % made, target about 85 %", 100 * fgMade / Math.Max(1, fgTried)));
            LeagueRandom.Close();
        }
    }
}
