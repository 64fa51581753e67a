namespace Korvel.Mods;

/// <summary>The key=value text of the mods folder's settings files, and the numbers in it.</summary>
public static class ModSettingsText
{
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
            if (ModManager.SplitLine(line) is not var (key, value)) continue;
            if (!values.TryAdd(key, value)) warn?.Invoke(key);
        }
        return values;
    }

    /// <summary>A decimal number with a point (never a comma, whatever the machine's region), finite and within the bounds.</summary>
    public static bool TryParseFloat(string text, float min, float max, out float value)
    {
        if (ModManager.ParseFloat(text) is { } parsed && parsed >= min && parsed <= max)
        {
            value = parsed;
            return true;
        }
        value = 0f;
        return false;
    }
}
