namespace Korvel.Startup;

/// <summary>
/// Field work of the team text readers on spans of the text they were given, so that a huge line or field is
/// never copied whole: only what is kept becomes a string.
/// </summary>
internal static class TeamTextSpans
{
    // Tab, space, carriage return, line feed and double quote, as the text utilities trim them.
    private const string White = "\t \r\n\"";

    public static ReadOnlySpan<char> Trim(ReadOnlySpan<char> text) => text.Trim(White);

    /// <summary>The first <paramref name="limit"/> characters, never ending inside a surrogate pair, trimmed again at the end.</summary>
    public static ReadOnlySpan<char> CutTo(ReadOnlySpan<char> text, int limit)
    {
        if (text.Length <= limit) return text;
        int keep = limit;
        if (keep > 0 && char.IsHighSurrogate(text[keep - 1])) keep--;
        return text[..keep].TrimEnd(White);
    }

    /// <summary>
    /// Splits a line at commas: the first <c>ranges.Length</c> fields go into <paramref name="ranges"/>;
    /// returns how many fields the line has in all.
    /// </summary>
    public static int SplitFields(ReadOnlySpan<char> line, Span<Range> ranges)
    {
        int count = 0;
        foreach (var range in line.Split(','))
        {
            if (count < ranges.Length) ranges[count] = range;
            count++;
        }
        return count;
    }
}
