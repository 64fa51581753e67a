using System.Globalization;

namespace Korvel.Startup;

/// <summary>Integers of the team texts: decimal, an optional leading sign, within the 32-bit signed range.</summary>
public static class TeamTextNumbers
{
    public static bool TryParseInt(string text, out int value) => TryParseInt(text.AsSpan(), out value);

    public static bool TryParseInt(ReadOnlySpan<char> text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
