namespace Korvel.Startup;

/// <summary>Integers of the team texts: decimal, an optional leading sign, within the 32-bit signed range.</summary>
public static class TeamTextNumbers
{
    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out value);
}
