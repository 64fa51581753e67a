using System.Globalization;

namespace Korvel.Engine.Platform;

/// <summary>
/// Text taken from a file (a name, a line, a decoder's message) made fit for a log line or a warning: control and
/// format characters become "?", and the text is cut to a length a reader can take in.
/// </summary>
public static class LogText
{
    public const int DefaultMaxLength = 200;

    /// <summary>File paths may be long and are worth showing whole.</summary>
    public const int PathLength = 512;

    private const string Cut = "...";

    public static string Printable(string? text, int maxLength = DefaultMaxLength) =>
        text is null ? "" : Printable(text.AsSpan(), maxLength);

    /// <summary>Reads no further into <paramref name="text"/> than the result needs, so a huge line costs nothing.</summary>
    public static string Printable(ReadOnlySpan<char> text, int maxLength = DefaultMaxLength)
    {
        maxLength = Math.Max(Cut.Length + 1, maxLength);
        int keep = text.Length <= maxLength ? text.Length : maxLength - Cut.Length;
        if (keep > 0 && keep < text.Length && char.IsHighSurrogate(text[keep - 1]) && char.IsLowSurrogate(text[keep])) keep--;
        var result = new System.Text.StringBuilder(keep + Cut.Length);
        bool lastReplaced = false;
        for (int i = 0; i < keep; i++)
        {
            char c = text[i];
            bool pair = char.IsHighSurrogate(c) && i + 1 < keep && char.IsLowSurrogate(text[i + 1]);
            if (pair)
            {
                result.Append(c).Append(text[++i]);
                lastReplaced = false;
                continue;
            }
            if (IsPrintable(c))
            {
                result.Append(c);
                lastReplaced = false;
                continue;
            }
            // A run of unprintable characters (a block of NUL bytes, say) shows as one mark.
            if (!lastReplaced) result.Append('?');
            lastReplaced = true;
        }
        if (keep < text.Length) result.Append(Cut);
        return result.ToString();
    }

    private static bool IsPrintable(char c)
    {
        if (char.IsSurrogate(c)) return false;
        var category = char.GetUnicodeCategory(c);
        return category is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned);
    }
}
