using System.Globalization;
using Korvel.Engine.Platform;

namespace Korvel.Stats;

// The stat index 0..47: each value's column abbreviation and display text, and the columns of each table.
public partial class PlayerStats
{
    public const int NumberOfStatIndexes = 48;

    private static readonly string[] abbreviations =
    {
        "RAT", "COM", "ATT", "PER", "YDS", "TDS", "INT", "AVG", "LNG",
        "ATT", "YDS", "TDS", "AVG", "LNG", "FUM",
        "REC", "YDS", "TDS", "AVG", "LNG", "YAC", "DRP", "TRGT",
        "TKL", "SAC", "INT", "TFL", "TDS", "DP", "FF", "REC",
        "FGM", "FGA", "XPM", "XPA", "PNTS", "P20", "TBK", "PAVG",
        "PRET", "YDS", "AVG", "TDS", "KRET", "YDS", "AVG", "TDS",
        "SCKD",
    };

    private static readonly int[][] categoryColumns =
    {
        new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 },
        new[] { 9, 10, 11, 12, 13, 14 },
        new[] { 15, 16, 17, 18, 19, 20, 21, 22 },
        new[] { 23, 24, 25, 26, 27, 28, 29, 30 },
        new[] { 31, 32, 33, 34, 35, 36, 37, 38 },
        new[] { 39, 40, 41, 42, 43, 44, 45, 46 },
    };

    /// <summary>The column abbreviation of a stat index; empty text (and a log line) outside 0..47.</summary>
    public static string GetStatAbbreviation(int statIndex)
    {
        if ((uint)statIndex < NumberOfStatIndexes) return abbreviations[statIndex];
        Debug.Log("Unknown stat index: " + statIndex.ToString(CultureInfo.InvariantCulture));
        return "";
    }

    /// <summary>A new array of the category's stat indexes in column order; null (and a log line) for an unknown category.</summary>
    public static int[]? GetStatsForCategory(StatCategory category)
    {
        if ((uint)category < (uint)categoryColumns.Length) return (int[])categoryColumns[(int)category].Clone();
        Debug.Log("Unknown StatCategory specified for PlayerStats.GetStatsForCategory");
        return null;
    }

    /// <summary>The display text of one stat index; empty text (and a log line) outside 0..47.</summary>
    public string GetStatByIndex(int statIndex) => statIndex switch
    {
        0 => Count(GetQBRating()),
        1 => Count(QBCompletions),
        2 => Count(QBAttempts),
        3 => CompletionPercentage(QBCompletions, QBAttempts),
        4 => Grouped(QBPassYards),
        5 => Count(QBPassTDs),
        6 => Count(QBInts),
        7 => Average(QBPassYards, QBAttempts),
        8 => Count(QBLongestPass),
        9 => Count(RushAttempts),
        10 => Grouped(RushYards),
        11 => Count(RushTDs),
        12 => Average(RushYards, RushAttempts),
        13 => Count(LongestRush),
        14 => Count(Fumbles),
        15 => Count(Receptions),
        16 => Grouped(ReceivingYards),
        17 => Count(ReceivingTDs),
        18 => Average(ReceivingYards, Receptions),
        19 => Count(LongestReception),
        20 => Count(YardsAfterCatch),
        21 => Count(Drops),
        22 => Count(Targets),
        23 => Count(Tackles),
        24 => Count(Sacks),
        25 => Count(Interceptions),
        26 => Count(TacklesForLoss),
        27 => Count(DefensiveTDs),
        28 => Count(KnockDowns),
        29 => Count(ForcedFumbles),
        30 => Count(FumbleRecoveries),
        31 => Count(FGMade),
        32 => Count(FGAttempted),
        33 => Count(XPMade),
        34 => Count(XPAttempted),
        35 => Count(Punts),
        36 => Count(PuntsInside20),
        37 => Count(PuntTouchbacks),
        38 => Punts == 0 ? "0.0" : Average(PuntYards, Punts),
        39 => Count(PuntReturns),
        40 => Count(PuntReturnYards),
        41 => Average(PuntReturnYards, PuntReturns),
        42 => Count(PuntReturnTDs),
        43 => Count(KickReturns),
        44 => Count(KickReturnYards),
        45 => Average(KickReturnYards, KickReturns),
        46 => Count(KickReturnTDs),
        47 => Count(QBTimesSacked),
        _ => UnknownIndex(statIndex),
    };

    private static string UnknownIndex(int statIndex)
    {
        Debug.Log("Unknown stat index: " + statIndex.ToString(CultureInfo.InvariantCulture));
        return "";
    }

    internal static string Count(int value) => value.ToString(CultureInfo.CurrentCulture);

    /// <summary>A shown statistic as a number in the culture that wrote it: a trailing "%" dropped, group separators allowed; no number reads 0.</summary>
    public static float ParseShown(string shown, CultureInfo culture)
    {
        string text = shown.Trim().TrimEnd('%').TrimEnd();
        return float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, culture, out float v) ? v : 0f;
    }

    internal static string Grouped(int value) => value.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>The quotient in single precision with at most one decimal; "0" when the divisor is 0.</summary>
    internal static string Average(int total, int count) =>
        count == 0 ? "0" : ((float)total / count).ToString("0.#", CultureInfo.CurrentCulture);

    /// <summary>Completions over attempts as a whole percentage, halves to even; "0%" without attempts.</summary>
    internal static string CompletionPercentage(int completions, int attempts) =>
        attempts == 0 ? "0%" : Count(RoundHalfToEven((float)completions / attempts * 100f)) + "%";

    internal static int RoundHalfToEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
