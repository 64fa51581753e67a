namespace Korvel.Mods;

/// <summary>The key=value text of the mods folder's settings files.</summary>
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
}
