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
/// "sim-stats": 10,000 quick-simulated games of built-in teams: every figure the box score holds, per team and game,
/// beside the real league's range with its ratio and a flag beyond 15 %.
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

    /// <summary>Sums over the sides of the quick-simulated games: every figure the box score holds.</summary>
    private sealed class SimTotals
    {
        public double Sides, Points, Touchdowns, Rushes, RushYards, Attempts, Completions, PassYards, Receptions, ReceivingYards, AfterCatch;
        public double Sacks, Interceptions, FumblesLost, FieldGoalsMade, FieldGoalsTried, Plays, Punts;
        public readonly double[] Units = new double[5];
    }

    // Figure, real league average per team and game (low, high), how to read it from the totals. The box score holds no
    // single carry, throw, drive, penalty or fourth down, so those figures of the match have no quick-game counterpart.
    private static readonly (string name, double low, double high, Func<SimTotals, double> value)[] SimFigures =
    {
        ("points", 21, 23, t => t.Points / t.Sides),
        ("touchdowns", 2.3, 2.5, t => t.Touchdowns / t.Sides),
        ("rushing attempts", 26, 27, t => t.Rushes / t.Sides),
        ("yards per carry", 4.2, 4.5, t => t.RushYards / Math.Max(1, t.Rushes)),
        ("completion rate %", 64, 65, t => 100 * t.Completions / Math.Max(1, t.Attempts)),
        ("yards per pass", 6.8, 7.2, t => t.PassYards / Math.Max(1, t.Attempts)),
        ("air yards a catch", 6, 6.5, t => (t.ReceivingYards - t.AfterCatch) / Math.Max(1, t.Receptions)),
        ("after the catch", 5, 5.5, t => t.AfterCatch / Math.Max(1, t.Receptions)),
        ("sacks", 2.3, 2.3, t => t.Sacks / t.Sides),
        ("interceptions", 0.7, 0.8, t => t.Interceptions / t.Sides),
        ("fumbles lost", 0.5, 0.7, t => t.FumblesLost / t.Sides),
        ("turnovers", 1.3, 1.5, t => (t.Interceptions + t.FumblesLost) / t.Sides),
        ("field-goal rate %", 85, 85, t => 100 * t.FieldGoalsMade / Math.Max(1, t.FieldGoalsTried)),
        ("plays", 62, 66, t => t.Plays / t.Sides),
        ("punts", 3.8, 4.2, t => t.Punts / t.Sides),
    };

    /// <summary>
    /// The full game's figures beside the real league's, each flagged beyond 15 % of the nearer end of its range;
    /// the franchise's default shorter quarters beside them, unflagged, since the simulation shrinks its counts with the game.
    /// </summary>
    public static void RunSimStats()
    {
        const int fullSetting = 3, shortSetting = 1;
        var full = SimulateMany(fullSetting);
        var shorter = SimulateMany(shortSetting);
        var inv = CultureInfo.InvariantCulture;
        static string Quarters(int setting) => $"{Korvel.Match.MatchManager.QuarterLengthOf(setting) / 60}-min qtrs";
        Console.WriteLine(string.Format(inv, "{0,-20}{1,13}{2,12}{3,8}    {4,13}", "per team per game", Quarters(fullSetting), "real", "ratio", Quarters(shortSetting)));
        int off = 0;
        foreach (var (name, low, high, value) in SimFigures)
        {
            double v = value(full);
            double ratio = RealRange.Ratio(v, low, high);
            bool isOff = RealRange.IsOff(ratio);
            if (isOff) off++;
            Console.WriteLine(string.Format(inv, "{0,-20}{1,13:0.00}{2,12}{3,8:0.00}{4,-6}{5,11:0.00}", name, v, RealRange.Text(low, high), ratio,
                isOff ? "  OFF" : "", value(shorter)));
        }
        Console.WriteLine(off == 0 ? "every figure within 15 % of the real range" : $"{off} figure(s) more than 15 % outside the real range");
        Console.WriteLine(string.Format(inv, "unit values of the sides on average (full game): pass offence {0:0.00}, rush offence {1:0.00}, pass defence {2:0.00}, rush defence {3:0.00}, special teams {4:0.00}",
            full.Units[0] / full.Sides, full.Units[1] / full.Sides, full.Units[2] / full.Sides, full.Units[3] / full.Sides, full.Units[4] / full.Sides));
    }

    private static SimTotals SimulateMany(int quarterLength)
    {
        GameLoop.Reset();
        var league = LeagueFixtures.ThirtySixTeamTier(seed: 41);
        var teams = league.TeamIDMasterList!.Select(id => league.GetTeamData(id!)).ToArray();
        var units = teams.Select(team => SimulationManager.GetTeamRating(team).Select(SimulationManager.UnitValue).ToArray()).ToArray();
        var random = LeagueRandom.Current;
        var totals = new SimTotals();
        var clock = Stopwatch.StartNew();
        for (int game = 0; game < Games; game++)
        {
            int h = random.Range(0, teams.Length), a = random.Range(0, teams.Length - 1);
            if (a >= h) a++;
            var result = SimulationManager.SimulateGame(teams[h], teams[a], quarterLength)!;
            foreach (var (summary, side) in new[] { (result.HomeGameSummary!, h), (result.AwayGameSummary!, a) })
            {
                var stats = summary.TeamGameStats!;
                totals.Sides++;
                totals.Points += stats.score;
                totals.Rushes += stats.totalRunPlays;
                totals.RushYards += stats.rushYards;
                totals.PassYards += stats.passYards;
                totals.Plays += stats.totalRunPlays + stats.totalPassPlays;
                totals.Sacks += stats.sacks;
                totals.FumblesLost += stats.turnovers;
                for (int u = 0; u < 5; u++) totals.Units[u] += units[side][u];
                foreach (var line in summary.PlayerStats!)
                {
                    if (line is null) continue;
                    totals.Completions += line.QBCompletions;
                    totals.Attempts += line.QBAttempts;
                    totals.Interceptions += line.QBInts;
                    totals.Receptions += line.Receptions;
                    totals.ReceivingYards += line.ReceivingYards;
                    totals.AfterCatch += line.YardsAfterCatch;
                    totals.Touchdowns += line.XPAttempted;
                    totals.FieldGoalsMade += line.FGMade;
                    totals.FieldGoalsTried += line.FGAttempted;
                    totals.Punts += line.Punts;
                }
            }
        }
        // A side's turnovers are its interceptions thrown and its fumbles lost.
        totals.FumblesLost -= totals.Interceptions;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "quarter length setting {0} ({1} plays a side), {2:N0} games in {3:F0} ms", quarterLength,
            (int)MathF.Round(73f * SimulationManager.GameLengthFactor(quarterLength), MidpointRounding.ToEven), Games, clock.Elapsed.TotalMilliseconds));
        LeagueRandom.Close();
        return totals;
    }
}
