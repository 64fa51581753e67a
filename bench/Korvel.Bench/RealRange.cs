using System.Globalization;

namespace Korvel.Bench;

/// <summary>A figure against the real league's range: the ratio to the nearer end (1 inside it) and whether it is off.</summary>
internal static class RealRange
{
    /// <summary>How far a figure may stand from the nearer end of its range before it is flagged.</summary>
    public const double Tolerance = 0.15;

    public static double Ratio(double value, double low, double high) =>
        value < low ? (low == 0 ? 0 : value / low) : value > high ? (high == 0 ? 0 : value / high) : 1;

    public static bool IsOff(double ratio) => ratio < 1 - Tolerance || ratio > 1 + Tolerance;

    /// <summary>"6.0-6.5", or the single figure when the range is one value.</summary>
    public static string Text(double low, double high) =>
        low == high ? low.ToString("0.0#", CultureInfo.InvariantCulture) : string.Create(CultureInfo.InvariantCulture, $"{low:0.0#}-{high:0.0#}");
}
