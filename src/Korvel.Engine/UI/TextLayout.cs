/*
 * Turns styled text into positioned glyphs and reports the size of the block. Run first has
 * BuildItems measure each character, then BreakLines group the items into index ranges, then drops
 * lines that do not fit, adds an ellipsis if asked, and finally walks the shown lines from top to
 * bottom to place pens. Lines refer to items by index, so the item list must not shift under a
 * line that is still to be drawn. Both working lists are kept per thread and cleared at the start
 * of each run, while the glyph list belongs to the caller and is overwritten.
 */
using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.UI;

public enum TextOverflow
{
    /// <summary>Lines past the bottom are drawn anyway.</summary>
    Overflow,
    /// <summary>Only whole lines that fit are drawn.</summary>
    Truncate,
    /// <summary>Like truncate, ending the last shown line (or an unwrapped line too long for the width) with "…".</summary>
    Ellipsis,
}

/// <summary>One placed character: its pen position on the baseline in the text's local space.</summary>
public struct TextGlyph
{
    public int Codepoint;
    public FontFace Face;
    public float Size;
    public Vector2 Pen;
    /// <summary>
    /// Zero unless the font asked for a slant when the face was chosen.
    /// </summary>
    public float Slant;
    /// <summary>
    /// When false, Color is only a default and Text draws the glyph in its own colour.
    /// </summary>
    public bool HasColor;
    public Color Color;
}

/// <summary>What to lay out and in what box.</summary>
internal struct TextLayoutSettings
{
    public Font Font;
    /// <summary>
    /// Size before scaling; Run multiplies it by sizeScale, which is how auto-size tries different
    /// sizes.
    /// </summary>
    public float Size;
    public float LineSpacing;
    public bool Bold;
    public bool Italic;
    public bool Wrap;
    public TextOverflow Overflow;
    public TextAnchor Alignment;
    /// <summary>
    /// Either dimension may be infinite for measuring; nothing is then cut or aligned along it.
    /// </summary>
    public Rect Box;
}

/// <summary>Breaks styled text into lines and places every glyph. Runs when a text changes, not every frame.</summary>
internal static class TextLayout
{
    private const float SlantAmount = 0.2f;
    private const int Ellipsis = '\u2026';

    private struct Item
    {
        public int Codepoint;
        public FontFace Face;
        public float Size;
        /// <summary>
        /// Distance to the next pen position, already multiplied by the item's size.
        /// </summary>
        public float Advance;
        public float Slant;
        public bool HasColor;
        public Color Color;
    }

    /// <summary>
    /// A range of items from Start up to but not including End. Width leaves out trailing spaces
    /// and tabs, although the range may still contain them.
    /// </summary>
    private struct Line
    {
        public int Start;
        public int End;
        public float Width;
        public float MaxSize;
        public float Height;
    }

    /// <summary>
    /// Reused between runs to avoid allocating. A thread-static field starts as null on each
    /// thread, so Run creates the list on first use.
    /// </summary>
    [ThreadStatic] private static List<Item>? itemBuffer;
    [ThreadStatic] private static List<Line>? lineBuffer;

    /// <summary>Lays out into <paramref name="glyphs"/>; returns the size of the laid-out block and whether lines were cut.</summary>
    public static Vector2 Run(ParsedRichText text, in TextLayoutSettings settings, float sizeScale, List<TextGlyph> glyphs, out int lineCount, out bool truncated)
    {
        var items = itemBuffer ??= new List<Item>();
        var lines = lineBuffer ??= new List<Line>();
        items.Clear();
        lines.Clear();
        glyphs.Clear();
        truncated = false;

        BuildItems(text, settings, sizeScale, items);
        float maxWidth = settings.Wrap ? settings.Box.Width : float.PositiveInfinity;
        BreakLines(items, settings, sizeScale, maxWidth, lines);

        float total = 0f;
        foreach (var l in lines) total += l.Height;

        int shown = lines.Count;
        // The 0.01 absorbs float rounding, and Text.Fits allows the same slack. With a height of
        // 100 and three lines of 40, the total of 120 is too tall, so two lines stay and the total
        // becomes 80.
        if (settings.Overflow != TextOverflow.Overflow && total > settings.Box.Height + 0.01f)
        {
            float used = 0f;
            shown = 0;
            while (shown < lines.Count && used + lines[shown].Height <= settings.Box.Height + 0.01f) used += lines[shown++].Height;
            // Keeps the first line even when the box is too short for it, so the text does not
            // vanish.
            shown = Math.Max(shown, 1);
            truncated = shown < lines.Count;
            total = 0f;
            for (int i = 0; i < shown; i++) total += lines[i].Height;
        }
        if (settings.Overflow == TextOverflow.Ellipsis && shown > 0)
        {
            var last = lines[shown - 1];
            // Line is a struct, so the changed copy has to be stored back. A single line that is
            // merely too wide gets an ellipsis without setting truncated.
            if (truncated || last.Width > settings.Box.Width + 0.01f) lines[shown - 1] = AddEllipsis(items, last, settings.Box.Width);
        }

        var box = settings.Box;
        // An unbounded box (measuring) aligns to its top-left.
        float freeHeight = float.IsFinite(box.Height) ? box.Height - total : 0f;
        // The y axis points up and top is the block's upper edge. With YMin 0, height 100 and
        // total 40, upper alignment gives 100, middle 70 and lower 40. If the block is taller than
        // the box, freeHeight is negative and upper alignment spills past the bottom.
        float top = float.IsFinite(box.Height) ? box.YMin + freeHeight * settings.Alignment.Vertical() + total : total;
        float blockWidth = 0f;
        for (int li = 0; li < shown; li++)
        {
            var line = lines[li];
            blockWidth = MathF.Max(blockWidth, line.Width);
            float x = box.XMin + (float.IsFinite(box.Width) ? (box.Width - line.Width) * settings.Alignment.Horizontal() : 0f);
            var lineFace = settings.Font.Regular;
            float extra = line.Height - line.MaxSize;
            // Half of the spacing beyond the largest size goes above the line. Taking the ascent
            // from the regular face and the line's largest size puts mixed styles and sizes on one
            // baseline.
            float baseline = top - extra * 0.5f - line.MaxSize * lineFace.AscentPerSize;
            for (int i = line.Start; i < line.End; i++)
            {
                var it = items[i];
                if (it.Codepoint != ' ' && it.Codepoint != '\n' && it.Codepoint != '\t')
                    glyphs.Add(new TextGlyph
                    {
                        Codepoint = it.Codepoint,
                        Face = it.Face,
                        Size = it.Size,
                        Pen = new Vector2(x, baseline),
                        Slant = it.Slant,
                        HasColor = it.HasColor,
                        Color = it.Color,
                    });
                // Blanks add no glyph but still move the pen; Text.LongestWordWidth finds word
                // boundaries by these gaps.
                x += it.Advance;
            }
            top -= line.Height;
        }
        lineCount = shown;
        return new Vector2(blockWidth, total);
    }

    private static void BuildItems(ParsedRichText text, in TextLayoutSettings settings, float sizeScale, List<Item> items)
    {
        var s = text.Text;
        // Only moves forward, so the spans must be ordered by start and must not overlap.
        int spanIndex = 0;
        var spans = text.Spans;
        for (int i = 0; i < s.Length; i++)
        {
            while (spanIndex < spans.Count && i >= spans[spanIndex].Start + spans[spanIndex].Length) spanIndex++;
            RichTextSpan? span = spanIndex < spans.Count && i >= spans[spanIndex].Start ? spans[spanIndex] : null;
            int cp = s[i];
            // Joins a surrogate pair into one code point and skips its second half, so the pair
            // becomes one item.
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) cp = char.ConvertToUtf32(s[i], s[++i]);
            // Dropped so that "\r\n" breaks the line once.
            if (cp == '\r') continue;
            bool bold = settings.Bold || (span?.Bold ?? false);
            bool italic = settings.Italic || (span?.Italic ?? false);
            var face = settings.Font.FaceFor(bold, italic, out bool slant);
            // A span's own size replaces the base size but is scaled as well, so auto-size shrinks
            // tagged text in proportion.
            float size = (span?.Size ?? settings.Size) * sizeScale;
            // Falls back to the regular face when the styled one lacks the character; the slant
            // chosen above is kept.
            if (!face.HasGlyph(cp) && cp > ' ' && settings.Font.Regular.HasGlyph(cp)) face = settings.Font.Regular;
            float advance = cp switch
            {
                '\n' => 0f,
                '\t' => face.Advance(' ') * size * 4f,
                _ => face.Advance(cp) * size,
            };
            items.Add(new Item
            {
                Codepoint = cp,
                Face = face,
                Size = size,
                Advance = advance,
                Slant = slant ? SlantAmount : 0f,
                HasColor = span?.Color is not null,
                Color = span?.Color ?? default,
            });
        }
    }

    private static void BreakLines(List<Item> items, in TextLayoutSettings settings, float sizeScale, float maxWidth, List<Line> lines)
    {
        float lineFactor = settings.Font.Regular.LineHeightPerSize * settings.LineSpacing;
        float baseSize = settings.Size * sizeScale;
        int start = 0;
        // Index of the latest space or tab on the current line, or -1 if there is none.
        int lastBreak = -1;
        float width = 0f;
        int i = 0;
        while (i < items.Count)
        {
            var it = items[i];
            if (it.Codepoint == '\n')
            {
                lines.Add(MakeLine(items, start, i, baseSize, lineFactor));
                start = i + 1;
                lastBreak = -1;
                width = 0f;
                i++;
                continue;
            }
            bool space = it.Codepoint == ' ' || it.Codepoint == '\t';
            // Blanks never force a break, so they may run past the edge. Requiring i > start puts
            // at least one item on each wrapped line, so the loop advances even when the width is
            // zero.
            if (!space && width + it.Advance > maxWidth && i > start)
            {
                // Breaks at the last blank, or inside the word when there is none. With advances
                // of 10 and a width of 50, "ab cdef" overflows at "e": the line ends after "ab",
                // and "cd" is carried over with a width of 20.
                int end = lastBreak > start ? lastBreak : i;
                lines.Add(MakeLine(items, start, end, baseSize, lineFactor));
                start = end;
                while (start < items.Count && (items[start].Codepoint == ' ' || items[start].Codepoint == '\t')) start++;
                lastBreak = -1;
                width = 0f;
                for (int k = start; k < i; k++) width += items[k].Advance;
                // Item i is not consumed, so it is tested again against the new line.
                continue;
            }
            width += it.Advance;
            if (space) lastBreak = i;
            i++;
        }
        // Added even when empty, so empty text counts as one line and a final newline opens
        // another.
        lines.Add(MakeLine(items, start, items.Count, baseSize, lineFactor));
    }

    private static Line MakeLine(List<Item> items, int start, int end, float baseSize, float lineFactor)
    {
        float width = 0f, maxSize = 0f, trailing = 0f;
        for (int i = start; i < end; i++)
        {
            var it = items[i];
            width += it.Advance;
            bool space = it.Codepoint == ' ' || it.Codepoint == '\t';
            // Grows over a run of blanks and resets at the next visible character, so only blanks
            // at the end are subtracted and alignment ignores them.
            trailing = space ? trailing + it.Advance : 0f;
            maxSize = MathF.Max(maxSize, it.Size);
        }
        // An empty line has no items to size it, so it takes the base size and keeps its height.
        if (maxSize == 0f) maxSize = baseSize;
        return new Line { Start = start, End = end, Width = width - trailing, MaxSize = maxSize, Height = maxSize * lineFactor };
    }

    /// <summary>Drops characters from the end until "…" fits in the width.</summary>
    private static Line AddEllipsis(List<Item> items, Line line, float maxWidth)
    {
        // An empty line has no last item to supply a face and size, so it gets no ellipsis.
        if (line.End <= line.Start) return line;
        var lastItem = items[line.End - 1];
        var face = lastItem.Face;
        int cp = face.HasGlyph(Ellipsis) ? Ellipsis : '.';
        float ellipsisWidth = face.Advance(cp) * lastItem.Size * (cp == '.' ? 3f : 1f);
        int end = line.End;
        float width = line.Width;
        // Also drops spaces left just before the ellipsis. Five characters of 10 with an ellipsis
        // of 10 in a width of 45 shrink to three, making 40. If nothing fits, the ellipsis stands
        // alone.
        while (end > line.Start && (width + ellipsisWidth > maxWidth || items[end - 1].Codepoint == ' '))
        {
            end--;
            width -= items[end].Advance;
        }
        // Copying the last original item gives the ellipsis its size, slant and colour, even if
        // that item was dropped.
        var proto = lastItem;
        proto.Codepoint = cp;
        proto.Advance = face.Advance(cp) * proto.Size;
        int count = cp == '.' ? 3 : 1;
        // Replace the dropped characters by the ellipsis in place; later lines are not shown.
        items.RemoveRange(end, line.End - end);
        for (int k = 0; k < count; k++) items.Insert(end + k, proto);
        line.End = end + count;
        line.Width = width + proto.Advance * count;
        return line;
    }
}
