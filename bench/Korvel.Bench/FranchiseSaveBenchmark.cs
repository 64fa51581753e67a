/*
 * Grows one league season by season and, at two points, times saving and loading it in memory,
 * with no file involved. Run passes each operation to Measure, which returns its best time.
 */
using Korvel.Franchise;
using Korvel.Saving;
using Korvel.Saving.Format;
using Korvel.Teams;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>Encode and decode of a 36-team tier franchise after one and after ten simulated seasons.</summary>
internal static class FranchiseSaveBenchmark
{
    private const int Rounds = 10;

    public static void Run()
    {
        var league = LeagueFixtures.ThirtySixTeamTier(seed: 36);
        for (int season = 1; season <= 10; season++)
        {
            LeagueFixtures.SimulateSeason(league);
            // The seasons between still have to be simulated, since the tenth builds on them; only
            // the measuring is skipped.
            if (season is not (1 or 10)) continue;
            // Encoded outside the timing, to give the size and a fixed input for the decode
            // rounds.
            var bytes = SaveEncoding.Encode(league);
            double encode = Measure(() => SaveEncoding.Encode(league));
            double decode = Measure(() => SaveEncoding.Decode<SGD_FranchiseData>(bytes));
            string targets = season == 10 ? " (targets 200 and 300)" : "";
            Console.WriteLine($"after season {season}: {bytes.Length / 1024.0:N0} KB, encode {encode:F1} ms, decode {decode:F1} ms{targets}");
        }
        LeagueRandom.Close();
    }

    /// <summary>Best of several rounds after a warm-up, in milliseconds.</summary>
    private static double Measure(Action action)
    {
        action();
        // The least time is kept because interruptions only ever add: rounds of 12, 9 and 15 ms
        // give 9.
        double best = double.MaxValue;
        for (int i = 0; i < Rounds; i++)
        {
            var watch = Stopwatch.StartNew();
            action();
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
        }
        return best;
    }
}
