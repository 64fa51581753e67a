using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.UI;

/// <summary>
/// A label: TrueType text with alignment, wrapping, overflow, line spacing, auto-size within limits, rich-text tags
/// (see <see cref="RichText"/>), and an optional outline and drop shadow. Layout runs when the text, its style or
/// its rectangle's size changes; drawing reuses the placed glyphs.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    // Null while the text is the characters set by SetValue(span): the string is made when someone reads it.
    private string? value = "";
    private char[] chars = [];
    private int charCount;
    private Font? font;
    private float fontSize = 32f;
    private float lineSpacing = 1f;
    private bool bold, italic, wrap = true, richText = true, autoSize;
    private float minFontSize = 10f, maxFontSize = 72f;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private TextOverflow overflow = TextOverflow.Overflow;

    private ParsedRichText? parsed;
    private List<TextGlyph> glyphs = new();
    private int laidOutVersion = -1;
    private Vector2 laidOutSize = new(-1f, -1f);
    private Vector2 blockSize;
    private float appliedSize;
    private int lineCount;
    private bool truncated;
    private List<TextGlyph> scratch = new();

    /// <summary>The text, with rich-text tags when <see cref="RichTextEnabled"/>.</summary>
    public string Value
    {
        get => value ??= new string(chars, 0, charCount);
        set
        {
            value ??= "";
            if (this.value == value) return;
            bool same = this.value is null && Shown.SequenceEqual(value);
            this.value = value;
            if (same) return;
            parsed = null;
            SetLayoutDirty();
        }
    }

    /// <summary>
    /// The text from characters (a line written into a buffer): no change when they are the text already, and no
    /// string until <see cref="Value"/> is read or the text is laid out, so text that changes every physics step
    /// allocates nothing there.
    /// </summary>
    public void SetValue(ReadOnlySpan<char> text)
    {
        if (Shown.SequenceEqual(text)) return;
        if (chars.Length < text.Length) chars = new char[Math.Max(text.Length, chars.Length * 2)];
        text.CopyTo(chars);
        charCount = text.Length;
        value = null;
        parsed = null;
        SetLayoutDirty();
    }

    private ReadOnlySpan<char> Shown => value is null ? chars.AsSpan(0, charCount) : value.AsSpan();

    /// <summary>The family to draw with (the body face when not set).</summary>
    public Font Font
    {
        get => font ?? Font.Body;
        set { if (font == value) return; font = value; SetLayoutDirty(); }
    }

    /// <summary>Size in local units: ascent to descent of the face, as the rasteriser sizes fonts.</summary>
    public float FontSize
    {
        get => fontSize;
        set { if (fontSize == value) return; fontSize = MathF.Max(0.5f, value); SetLayoutDirty(); }
    }

    /// <summary>Multiplies the face's own line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set { if (lineSpacing == value) return; lineSpacing = value; SetLayoutDirty(); }
    }

    public bool Bold { get => bold; set { if (bold == value) return; bold = value; SetLayoutDirty(); } }

    public bool Italic { get => italic; set { if (italic == value) return; italic = value; SetLayoutDirty(); } }

    /// <summary>Wrap at the rectangle's width; off keeps each line whole.</summary>
    public bool Wrap { get => wrap; set { if (wrap == value) return; wrap = value; SetLayoutDirty(); } }

    public bool RichTextEnabled { get => richText; set { if (richText == value) return; richText = value; parsed = null; SetLayoutDirty(); } }

    public TextAnchor Alignment { get => alignment; set { if (alignment == value) return; alignment = value; SetVerticesDirty(); } }

    public TextOverflow Overflow { get => overflow; set { if (overflow == value) return; overflow = value; SetVerticesDirty(); } }

    /// <summary>Shrink (or grow) the size within <see cref="MinFontSize"/>..<see cref="MaxFontSize"/> to the largest that fits the rectangle.</summary>
    public bool AutoSize { get => autoSize; set { if (autoSize == value) return; autoSize = value; SetLayoutDirty(); } }

    public float MinFontSize { get => minFontSize; set { minFontSize = value; SetLayoutDirty(); } }

    public float MaxFontSize { get => maxFontSize; set { maxFontSize = value; SetLayoutDirty(); } }

    /// <summary>Outline around every glyph; width in local units, 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Drop shadow offset in local units (x right, y up); zero for none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>The size used by the last layout (differs from <see cref="FontSize"/> with auto-size).</summary>
    public float RenderedFontSize { get { EnsureLayout(); return appliedSize; } }

    /// <summary>Width and height of the laid-out lines.</summary>
    public Vector2 RenderedSize { get { EnsureLayout(); return blockSize; } }

    public int LineCount { get { EnsureLayout(); return lineCount; } }

    /// <summary>Lines were cut because they did not fit (truncate and ellipsis).</summary>
    public bool IsTruncated { get { EnsureLayout(); return truncated; } }

    /// <summary>The visible characters without tags.</summary>
    public string VisibleText => Parsed.Text;

    public IReadOnlyList<TextGlyph> PlacedGlyphs { get { EnsureLayout(); return glyphs; } }

    public float MinWidth => 0f;
    public float MinHeight => 0f;
    public float FlexibleWidth => -1f;
    public float FlexibleHeight => -1f;

    /// <summary>The width of the longest line without wrapping.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity, false).X;

    /// <summary>The height when wrapped at the current width.</summary>
    public float PreferredHeight => Measure(RectTransform.Rect.Width, wrap).Y;

    private ParsedRichText Parsed => parsed ??= richText ? RichText.Parse(Value) : PlainText(Value);

    private static ParsedRichText PlainText(string s) => s.Length == 0 ? ParsedRichText.Empty : new ParsedRichText(s, Array.Empty<RichTextSpan>());

    /// <summary>The size of the text laid out at this width.</summary>
    public Vector2 Measure(float width, bool wrapLines)
    {
        var settings = Settings(new Rect(0f, 0f, width, float.PositiveInfinity));
        settings.Wrap = wrapLines;
        settings.Overflow = TextOverflow.Overflow;
        return TextLayout.Run(Parsed, settings, 1f, scratch, out _, out _);
    }

    private TextLayoutSettings Settings(Rect box) => new()
    {
        Font = Font,
        Size = fontSize,
        LineSpacing = lineSpacing,
        Bold = bold,
        Italic = italic,
        Wrap = wrap,
        Overflow = overflow,
        Alignment = alignment,
        Box = box,
    };

    private void EnsureLayout()
    {
        var rect = RectTransform.Rect;
        if (laidOutVersion == VerticesVersion && laidOutSize == rect.Size) return;
        laidOutVersion = VerticesVersion;
        laidOutSize = rect.Size;
        var settings = Settings(rect);
        float scale = 1f;
        if (autoSize) scale = FindAutoScale(settings);
        appliedSize = fontSize * scale;
        blockSize = TextLayout.Run(Parsed, settings, scale, glyphs, out lineCount, out truncated);
    }

    /// <summary>Largest size within the limits whose layout fits the box (wrapping as set), by bisection.</summary>
    private float FindAutoScale(TextLayoutSettings settings)
    {
        float lo = MathF.Min(minFontSize, maxFontSize) / fontSize, hi = MathF.Max(minFontSize, maxFontSize) / fontSize;
        settings.Overflow = TextOverflow.Overflow;
        if (Fits(settings, hi)) return hi;
        for (int i = 0; i < 10; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (Fits(settings, mid)) lo = mid; else hi = mid;
        }
        return lo;
    }

    private bool Fits(in TextLayoutSettings settings, float scale)
    {
        var size = TextLayout.Run(Parsed, settings, scale, scratch, out _, out _);
        if (size.Y > settings.Box.Height + 0.01f || size.X > settings.Box.Width + 0.01f) return false;
        // A wrapped word wider than the box would break inside the word: that does not count as fitting.
        return !settings.Wrap || LongestWordWidth() * scale <= settings.Box.Width + 0.01f;
    }

    /// <summary>Width of the widest word at the set size (words scale with the size).</summary>
    private float LongestWordWidth()
    {
        var settings = Settings(new Rect(0f, 0f, float.PositiveInfinity, float.PositiveInfinity));
        settings.Wrap = false;
        settings.Overflow = TextOverflow.Overflow;
        TextLayout.Run(Parsed, settings, 1f, scratch, out _, out _);
        float widest = 0f, wordStart = float.NaN, lastEnd = 0f, lastY = float.NaN;
        foreach (var g in scratch)
        {
            float end = g.Pen.X + g.Face.Advance(g.Codepoint) * g.Size;
            bool joins = g.Pen.Y == lastY && MathF.Abs(g.Pen.X - lastEnd) < 0.01f;
            if (!joins || float.IsNaN(wordStart)) wordStart = g.Pen.X;
            widest = MathF.Max(widest, end - wordStart);
            lastEnd = end;
            lastY = g.Pen.Y;
        }
        return widest;
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        // The copy made from characters gets a string of its own rather than the original's buffer.
        value = Value;
        chars = [];
        charCount = 0;
        glyphs = new List<TextGlyph>();
        scratch = new List<TextGlyph>();
        laidOutVersion = -1;
    }

    internal override void Populate(UiDrawList list, in UiPaintContext context)
    {
        EnsureLayout();
        if (glyphs.Count == 0) return;
        var baseColor = Color * Tint;
        float alpha = context.Alpha;
        if (baseColor.A * alpha <= 0f) return;

        if (ShadowOffset != Vector2.Zero && ShadowColor.A > 0f)
            Emit(list, context, ShadowOffset, ShadowColor, alpha * baseColor.A, true);
        if (OutlineWidth > 0f && OutlineColor.A > 0f)
        {
            float w = OutlineWidth, d = OutlineWidth * 0.7071f;
            Emit(list, context, new Vector2(w, 0f), OutlineColor, alpha * baseColor.A, true);
            Emit(list, context, new Vector2(-w, 0f), OutlineColor, alpha * baseColor.A, true);
            Emit(list, context, new Vector2(0f, w), OutlineColor, alpha * baseColor.A, true);
            Emit(list, context, new Vector2(0f, -w), OutlineColor, alpha * baseColor.A, true);
            Emit(list, context, new Vector2(d, d), OutlineColor, alpha * baseColor.A, true);
            Emit(list, context, new Vector2(-d, d), OutlineColor, alpha * baseColor.A, true);
            Emit(list, context, new Vector2(d, -d), OutlineColor, alpha * baseColor.A, true);
            Emit(list, context, new Vector2(-d, -d), OutlineColor, alpha * baseColor.A, true);
        }
        Emit(list, context, Vector2.Zero, baseColor, alpha, false);
    }

    private void Emit(UiDrawList list, in UiPaintContext context, Vector2 offset, Color color, float alpha, bool fixedColor)
    {
        var m = context.ToScreen;
        var axisX = new Vector2(m.M11, m.M12);
        var axisY = new Vector2(m.M21, m.M22);
        var tint = Tint;
        foreach (var g in glyphs)
        {
            var c = fixedColor || !g.HasColor ? color : g.Color * tint;
            c = c with { A = c.A * alpha };
            var origin = context.Map(g.Pen + offset);
            if (context.AxisAligned) origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
            list.AddGlyph(new UiGlyph
            {
                Face = g.Face,
                Codepoint = g.Codepoint,
                Size = g.Size,
                Origin = origin,
                AxisX = axisX,
                AxisY = axisY,
                Color = (Color32)c,
                Slant = g.Slant,
            });
        }
    }
}
