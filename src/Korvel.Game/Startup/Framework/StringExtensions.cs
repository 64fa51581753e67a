namespace Korvel;

public static class StringExtensions
{
    /// <summary>True for an absent or empty text or one made only of (Unicode) white space.</summary>
    public static bool IsEmptyOrWhiteSpaceOrNull(this string? source) => string.IsNullOrWhiteSpace(source);

    /// <summary>Exact ordinal equality; two absent texts are equal.</summary>
    public static bool IsEqual(this string? source1, string? source2) => string.Equals(source1, source2, StringComparison.Ordinal);

    /// <summary>Ordinal equality ignoring letter case; two absent texts are equal.</summary>
    public static bool IsEqualIgnoreCase(this string? source1, string? source2) =>
        string.Equals(source1, source2, StringComparison.OrdinalIgnoreCase);
}
