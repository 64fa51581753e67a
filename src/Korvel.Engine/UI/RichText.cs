/*
 * Turns a tagged string into its visible characters plus a list of styled runs over them. Parse
 * walks the source once, keeping the styles in force in stacks and counters, and TryTag decides
 * whether the text between '<' and the next '>' is a tag. Each accepted tag ends the current run
 * before it changes the style, so the runs come out in order, without gaps or overlaps, and their
 * positions count visible characters, not source ones.
 */
using System.Globalization;
using System.Text;
using Korvel.Engine.Core;

namespace Korvel.Engine.UI;

/// <summary>A run of visible characters that share one style; null members keep the text's own value.</summary>
public readonly record struct RichTextSpan(int Start, int Length, Color? Color, bool Bold, bool Italic, float? Size);

/// <summary>Visible text with its styled runs.</summary>
public sealed class ParsedRichText
{
    internal ParsedRichText(string text, RichTextSpan[] spans)
    {
        Text = text;
        Spans = spans;
    }

    public string Text { get; }

    public IReadOnlyList<RichTextSpan> Spans { get; }

    public static readonly ParsedRichText Empty = new("", Array.Empty<RichTextSpan>());
}

/// <summary>
/// The rich-text tags the UI understands: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;, &lt;b&gt;, &lt;i&gt;, &lt;size=N&gt;
/// and their closing forms. Anything else that looks like a tag (unknown names, bad values, a closing tag with
/// nothing open, a '&lt;' with no '&gt;') is shown as the plain characters it is.
/// </summary>
public static class RichText
{
    private enum TagKind { Color, Bold, Italic, Size }

    public static ParsedRichText Parse(string? source)
    {
        // Null and empty input share one instance that has no spans, so callers can't count on a
        // first span.
        if (string.IsNullOrEmpty(source)) return ParsedRichText.Empty;
        // No tag can start: the text is one plain run, made without the parser's buffers.
        if (source.IndexOf('<') < 0) return new ParsedRichText(source, [new RichTextSpan(0, source.Length, null, false, false, null)]);
        var visible = new StringBuilder(source.Length);
        var spans = new List<RichTextSpan>();
        var colors = new List<Color>();
        var sizes = new List<float>();
        var open = new List<TagKind>();
        // Counters, not flags, so in <b><b>x</b>y</b> the y is still bold.
        int bold = 0, italic = 0;
        int runStart = 0;

        void CloseRun()
        {
            // Adjacent tags leave nothing between them, and such empty runs are skipped. For
            // a<b>b</b> the spans are (0, 1) plain and (1, 1) bold.
            if (visible.Length > runStart)
                spans.Add(new RichTextSpan(runStart, visible.Length - runStart,
                    colors.Count > 0 ? colors[^1] : null, bold > 0, italic > 0, sizes.Count > 0 ? sizes[^1] : null));
            runStart = visible.Length;
        }

        int i = 0;
        while (i < source.Length)
        {
            char ch = source[i];
            if (ch == '<')
            {
                int end = source.IndexOf('>', i + 1);
                // When this fails only the '<' is emitted and scanning resumes at the next
                // character, so in a<<b>c the first '<' is shown and <b> still works.
                if (end > i && TryTag(source.AsSpan(i + 1, end - i - 1), out var kind, out bool closing, out var color, out float size)
                    && (!closing || open.Contains(kind)))
                {
                    // Must come before the style changes below, because CloseRun reads the stacks
                    // and counters as they stand.
                    CloseRun();
                    if (closing)
                    {
                        // Close the innermost open tag of that kind.
                        open.RemoveAt(open.LastIndexOf(kind));
                        switch (kind)
                        {
                            case TagKind.Color: colors.RemoveAt(colors.Count - 1); break;
                            case TagKind.Size: sizes.RemoveAt(sizes.Count - 1); break;
                            case TagKind.Bold: bold--; break;
                            case TagKind.Italic: italic--; break;
                        }
                    }
                    else
                    {
                        open.Add(kind);
                        switch (kind)
                        {
                            case TagKind.Color: colors.Add(color); break;
                            case TagKind.Size: sizes.Add(size); break;
                            case TagKind.Bold: bold++; break;
                            case TagKind.Italic: italic++; break;
                        }
                    }
                    i = end + 1;
                    continue;
                }
            }
            visible.Append(ch);
            i++;
        }
        // Emits the tail; a tag left open styles the text to its end.
        CloseRun();
        return new ParsedRichText(visible.ToString(), spans.ToArray());
    }

    /// <summary>The visible characters alone.</summary>
    public static string Strip(string? source) => Parse(source).Text;

    /// <summary>
    /// On false the out values may be partly set and must be ignored.
    /// </summary>
    private static bool TryTag(ReadOnlySpan<char> body, out TagKind kind, out bool closing, out Color color, out float size)
    {
        kind = default;
        color = default;
        size = 0f;
        closing = body.Length > 0 && body[0] == '/';
        if (closing) body = body[1..];
        if (body.Length == 0) return false;

        int eq = body.IndexOf('=');
        var name = eq < 0 ? body : body[..eq];
        // Only the value is trimmed, so a space before '=' stays in the name and the tag is
        // refused.
        var value = eq < 0 ? ReadOnlySpan<char>.Empty : Unquote(body[(eq + 1)..].Trim());
        if (closing && eq >= 0) return false;

        if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.Bold; return eq < 0; }
        if (name.Equals("i", StringComparison.OrdinalIgnoreCase)) { kind = TagKind.Italic; return eq < 0; }
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Color;
            if (closing) return true;
            // The length counts the '#', so short forms such as #FFF are refused here.
            return value.Length is 7 or 9 && value[0] == '#' && Color.TryParseHtml(value.ToString(), out color);
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            kind = TagKind.Size;
            if (closing) return true;
            if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase)) value = value[..^2];
            // Both 24 and 24px give 24; the bounds are exclusive and also reject NaN. Invariant
            // culture keeps 1.5 readable under any locale.
            return float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out size) && size > 0f && size < 1000f;
        }
        return false;
    }

    /// <summary>
    /// The length check stops a lone quote from matching itself as both ends, which would make the
    /// slice throw.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;
}
