using System.Globalization;

namespace Korvel.Mods;

/// <summary>The key=value text of the mods folder's settings files, and the numbers in it.</summary>
public static class ModSettingsText
{
    private static readonly char[] TrimmedCharacters = ['\t', ' ', '\r', '\n', '"'];

    /// <summary>
    /// Reads lines of key=value: a line starting with "#" is a comment, a line needs exactly one "=", both sides lose
    /// tabs, blanks, line breaks and double quotes at their ends, and an empty side skips the line. A key given again
    /// keeps its first value; <paramref name="warn"/> hears about it.
    /// </summary>
    public static Dictionary<string, string> ReadNameValues(string text, Action<string>? warn = null)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in text.Split('\n'))
        {
            if (line.StartsWith('#')) continue;
            var parts = line.Split('=');
            if (parts.Length != 2) continue;
            string key = parts[0].Trim(TrimmedCharacters), value = parts[1].Trim(TrimmedCharacters);
            if (key.Length == 0 || value.Length == 0) continue;
            if (!values.TryAdd(key, value)) warn?.Invoke(key);
        }
        return values;
    }

    /// <summary>A decimal number with a point (never a comma, whatever the machine's region), finite and within the bounds.</summary>
    public static bool TryParseFloat(string text, float min, float max, out float value)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value) && value >= min && value <= max)
            return true;
        value = 0f;
        return false;
    }
}
