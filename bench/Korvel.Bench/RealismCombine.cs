/*
 * Rebuilds one realism table from the printed output of several slices. Run passes each named file
 * to Read, which turns its lines into a Slice, and then prints the combined figures in the row
 * order of the first slice kept. Points, their spread and the close games are worked out again
 * from the pooled scores, while the other figures go through Weighted, which asks Weight how much
 * each slice counts. The parsing hangs on the exact wording and column widths of the printed
 * lines, so the patterns, the row names and the printed text must change together.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Korvel.Bench;

/// <summary>
/// The realism table of a run split into slices (KORVEL_REALISM_MATCHES, KORVEL_REALISM_FIRST), put back together from
/// the slices' printed output: KORVEL_REALISM_SLICES names the files, separated by spaces. The points, their spread and
/// the close games come from every match's score; a figure per team game is weighed by the slice's team games, a
/// figure per carry, pass or catch by the slice's carries, passes or catches (from its own table), so the whole reads
/// as one run of all the matches would, to the rounding of the printed figures.
/// </summary>
internal static partial class RealismCombine
{
    /// <summary>
    /// Both ends are anchored, so a line with a cut-off tail or extra text after "plays" adds no
    /// score.
    /// </summary>
    [GeneratedRegex(@"^match \d+ \(.*\): (\d+) - (\d+), \d+ plays$")]
    private static partial Regex ScoreLine();

    [GeneratedRegex(@"^(\d+) matches, (\d+) team games")]
    private static partial Regex GamesLine();

    /// <summary>
    /// The name is the first 22 characters, padding included. A range such as "4.2-4.6" fills
    /// groups 3 and 4, a lone "4.2" leaves group 4 unset. The ratio has to be present but isn't
    /// captured, because Run computes a new one.
    /// </summary>
    [GeneratedRegex(@"^(.{22})\s*(-?[\d.]+)\s+([\d.]+)(?:-([\d.]+))?\s+[\d.]+")]
    private static partial Regex TableRow();

    private sealed class Slice
    {
        /// <summary>
        /// Stays zero until a games line is read, which is how Run tells that the slice didn't
        /// finish.
        /// </summary>
        public int TeamGames;
        public readonly List<(int Home, int Away)> Scores = new();
        public readonly Dictionary<string, double> Figures = new();
        /// <summary>
        /// Keeps the rows in printed order for Run, while Figures serves the lookups by name.
        /// </summary>
        public readonly List<(string Name, double Low, double High)> Rows = new();
    }

    public static void Run()
    {
        var files = (Environment.GetEnvironmentVariable("KORVEL_REALISM_SLICES") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (files.Length == 0)
        {
            Console.WriteLine("KORVEL_REALISM_SLICES names no files: give the realism slices' output files, separated by spaces");
            return;
        }
        var slices = new List<Slice>();
        foreach (var file in files)
        {
            var slice = Read(file);
            // The slice's scores go too, so the points and the weighted figures cover the same
            // matches.
            if (slice.TeamGames == 0)
            {
                Console.WriteLine($"{file}: no finished realism run in it; left out");
                continue;
            }
            slices.Add(slice);
        }
        if (slices.Count == 0) return;
        var inv = CultureInfo.InvariantCulture;
        // Two entries a match, one for each team: 20-10 and 30-24 give 84 / 4 = 21 points per team
        // game. Their margins, 10 and 6, put one match of two within 8 points, 50%.
        var points = slices.SelectMany(s => s.Scores.SelectMany(m => new double[] { m.Home, m.Away })).ToList();
        var margins = slices.SelectMany(s => s.Scores.Select(m => Math.Abs(m.Home - m.Away))).ToList();
        int teamGames = slices.Sum(s => s.TeamGames);
        Console.WriteLine($"{slices.Count} slices, {margins.Count} matches, {teamGames} team games");
        Console.WriteLine($"{"per team per game",-22}{"here",10}{"real",14}  ratio to the nearer end");
        int outside = 0;
        foreach (var (name, low, high) in slices[0].Rows)
        {
            double value = name switch
            {
                "points" => points.Sum() / Math.Max(1, points.Count),
                "points SD" => StandardDeviation(points),
                "games within 8 pts %" => 100.0 * margins.Count(m => m <= 8) / Math.Max(1, margins.Count),
                _ => Weighted(slices, name),
            };
            double ratio = RealRange.Ratio(value, low, high);
            bool off = RealRange.IsOff(ratio);
            if (off) outside++;
            Console.WriteLine(string.Create(inv, $"{name,-22}{value,10:0.00}{RealRange.Text(low, high),14}  {ratio:0.00}{(off ? "  off" : "")}"));
        }
        Console.WriteLine($"{outside} figures outside {RealRange.Tolerance * 100:0}% of the real range");
    }

    /// <summary>What a slice's figure is an average over: its team games, or the carries, passes or catches of them.</summary>
    private static double Weight(Slice s, string name)
    {
        // A figure missing from the slice's table reads as zero, so a weight built on it is zero
        // and the slice drops out of that average.
        double F(string figure) => s.Figures.GetValueOrDefault(figure);
        // An average per team game times the team games gives the slice's total: 100 team games at
        // 25 rushing attempts weigh 2500. The weight for catches is a hundred times the catches,
        // as the completion rate is a percentage, but that factor cancels in Weighted.
        return name switch
        {
            "yards per carry" or "runs losing yards %" => s.TeamGames * F("rushing attempts"),
            "designed run y/carry" => s.TeamGames * Math.Max(0, F("rushing attempts") - F("scrambles")),
            "completion rate %" or "yards per pass" or "release after snap s" => s.TeamGames * F("pass attempts"),
            "air yards per catch" or "yards after catch" => s.TeamGames * F("pass attempts") * F("completion rate %"),
            _ => s.TeamGames,
        };
    }

    /// <summary>
    /// Slices of 4.0 yards over 1000 carries and 5.0 over 3000 give 19000 / 4000 = 4.75, where a
    /// plain mean would say 4.5.
    /// </summary>
    private static double Weighted(List<Slice> slices, string name)
    {
        double sum = 0, weights = 0;
        foreach (var s in slices)
        {
            // Skipping both sums keeps a slice without the figure from pulling the average towards
            // zero.
            if (!s.Figures.TryGetValue(name, out double v)) continue;
            double w = Weight(s, name);
            sum += v * w;
            weights += w;
        }
        return weights > 0 ? sum / weights : 0;
    }

    private static Slice Read(string file)
    {
        var slice = new Slice();
        bool inTable = false;
        foreach (var line in File.ReadLines(file))
        {
            if (ScoreLine().Match(line) is { Success: true } score)
            {
                slice.Scores.Add((int.Parse(score.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(score.Groups[2].Value, CultureInfo.InvariantCulture)));
                continue;
            }
            if (GamesLine().Match(line) is { Success: true } games)
            {
                slice.TeamGames = int.Parse(games.Groups[2].Value, CultureInfo.InvariantCulture);
                continue;
            }
            if (line.StartsWith("per team per game", StringComparison.Ordinal))
            {
                inTable = true;
                continue;
            }
            if (!inTable) continue;
            // The first line that isn't a row ends the reading, so the scores and the games line
            // must come before that point.
            if (TableRow().Match(line) is not { Success: true } row) break;
            string name = row.Groups[1].Value.TrimEnd();
            double low = double.Parse(row.Groups[3].Value, CultureInfo.InvariantCulture);
            double high = row.Groups[4].Success ? double.Parse(row.Groups[4].Value, CultureInfo.InvariantCulture) : low;
            slice.Figures[name] = double.Parse(row.Groups[2].Value, CultureInfo.InvariantCulture);
            slice.Rows.Add((name, low, high));
        }
        return slice;
    }

    private static double StandardDeviation(List<double> values)
    {
        // The divisor below is the count less one, which would be zero for a single value. For 10
        // and 20 the result is the root of 50 / 1, about 7.07.
        if (values.Count < 2) return 0;
        double mean = values.Average();
        return Math.Sqrt(values.Sum(v => (v - mean) * (v - mean)) / (values.Count - 1));
    }
}
