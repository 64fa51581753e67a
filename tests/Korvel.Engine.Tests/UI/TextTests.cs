/*
 * Checks font loading and text layout: measuring, wrapping, overflow, auto size, alignment and
 * rich-text faces, then text set from character buffers. Expected sizes are worked out from the
 * face's own metrics and not written as constants, so they hold for whatever font is loaded.
 * Layout is read straight after a property changes, without stepping the session, so the getters
 * must reflect the latest values.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tests.UI;

public class TextTests
{
    [Fact]
    public void The_shipped_faces_load_with_metrics_and_a_character_map()
    {
        foreach (var font in new[] { Font.Display, Font.Body })
        {
            var face = font.Regular;
            Assert.True(face.Ascender > 0 && face.Descender < 0);
            Assert.True(face.HasGlyph('A') && face.HasGlyph('9'));
            // Advances are fractions of the font size, so a wide letter is expected somewhere
            // around 1; the measuring test below multiplies them by the size.
            Assert.InRange(face.Advance('W'), 0.2f, 1.2f);
            Assert.True(face.Advance('W') > face.Advance('i'));
        }
        Assert.NotNull(Font.Body.Bold);
        Assert.NotNull(Font.Body.Italic);
        // Bytes that do not form a font must be refused with an exception instead of giving a face
        // without glyphs.
        Assert.Throws<InvalidDataException>(() => FontFace.Parse("junk", new byte[64]));
    }

    [Fact]
    public void Measurement_is_the_sum_of_advances_and_grows_with_the_size()
    {
        using var ui = new UiFixture();
        var text = ui.Box("Label", 0f, 0f, 1000f, 100f).AddText("HELLO", 40f, Color.White, font: Font.Display);
        var face = Font.Display.Regular;
        float expected = 0f;
        foreach (char c in "HELLO") expected += face.Advance(c) * 40f;
        Assert.Equal(expected, text.PreferredWidth, 2);
        // Doubling the size must double the width, and a single line's height is the size times
        // the face's line height.
        text.FontSize = 80f;
        Assert.Equal(expected * 2f, text.PreferredWidth, 2);
        Assert.Equal(80f * face.LineHeightPerSize, text.PreferredHeight, 2);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_a_newline_always_breaks()
    {
        using var ui = new UiFixture();
        var rect = ui.Box("Label", 0f, 0f, 1000f, 400f);
        var text = rect.AddText("ONE TWO THREE", 40f, Color.White, font: Font.Display);
        Assert.Equal(1, text.LineCount);
        // Takes 70% of the whole line's unwrapped width: too narrow for all three words, wide
        // enough that they need just two lines.
        float twoWords = text.Measure(float.PositiveInfinity, false).X * 0.7f;
        rect.SizeDelta = new Vector2(twoWords, 400f);
        Assert.Equal(2, text.LineCount);
        // With wrapping off the narrow box no longer matters, and the newline in the next value is
        // the one thing that can start a second line.
        text.Wrap = false;
        Assert.Equal(1, text.LineCount);
        text.Value = "ONE\nTWO";
        Assert.Equal(2, text.LineCount);
        // A word longer than the line breaks inside the word rather than running out of the box.
        text.Wrap = true;
        text.Value = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
        rect.SizeDelta = new Vector2(100f, 400f);
        Assert.True(text.LineCount > 1);
        Assert.True(text.RenderedSize.X <= 100.01f);
    }

    [Fact]
    public void Truncate_and_ellipsis_show_only_whole_lines_that_fit()
    {
        using var ui = new UiFixture();
        var rect = ui.Box("Label", 0f, 0f, 200f, 100f);
        var text = rect.AddText("one two three four five six seven eight nine ten eleven twelve", 30f, Color.White);
        text.Overflow = TextOverflow.Overflow;
        // The count without clipping is the reference: the text must need more lines than the
        // 100-unit box can hold, or the truncation checks below would prove nothing.
        int all = text.LineCount;
        Assert.True(all > 3);
        text.Overflow = TextOverflow.Truncate;
        Assert.True(text.IsTruncated);
        Assert.True(text.LineCount < all);
        Assert.True(text.RenderedSize.Y <= 100.01f);
        text.Overflow = TextOverflow.Ellipsis;
        // The ellipsis has to be the last glyph placed, so room for it is made by dropping text.
        Assert.Equal('\u2026', text.PlacedGlyphs[^1].Codepoint);
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_within_the_limits_that_fits()
    {
        using var ui = new UiFixture();
        var rect = ui.Box("Label", 0f, 0f, 300f, 60f);
        var text = rect.AddText("TOUCHDOWN", 40f, Color.White, font: Font.Display);
        text.AutoSize = true;
        text.MinFontSize = 10f;
        text.MaxFontSize = 200f;
        float size = text.RenderedFontSize;
        Assert.True(text.RenderedSize.X <= 300.01f && text.RenderedSize.Y <= 60.01f, $"{size} {text.RenderedSize}");
        // The largest size that fits is set by the height or the width, whichever binds first.
        var face = Font.Display.Regular;
        float widthAtOne = 0f;
        foreach (char c in "TOUCHDOWN") widthAtOne += face.Advance(c);
        // The height limits the size to 60 / line height and the width to 300 / the sum of
        // advances at size 1; the smaller of the two is the ideal.
        float best = MathF.Min(60f / face.LineHeightPerSize, 300f / widthAtOne);
        // The chosen size may fall up to 2% short of the ideal, but may pass it by no more than
        // rounding, since a larger size would overflow.
        Assert.InRange(size, best * 0.98f, best * 1.001f);
        rect.SizeDelta = new Vector2(100f, 60f);
        Assert.True(text.RenderedFontSize < size);
        text.MinFontSize = 50f;
        text.MaxFontSize = 60f;
        // Cannot fit at the minimum: it stays at the minimum.
        Assert.Equal(50f, text.RenderedFontSize, 1);
    }

    [Fact]
    public void Alignment_places_the_block_and_rich_sizes_set_the_line_height()
    {
        using var ui = new UiFixture();
        var rect = ui.Box("Label", 0f, 0f, 400f, 200f);
        var text = rect.AddText("AB", 40f, Color.White, TextAnchor.UpperLeft, Font.Display);
        float left = text.PlacedGlyphs[0].Pen.X;
        text.Alignment = TextAnchor.MiddleRight;
        float right = text.PlacedGlyphs[0].Pen.X;
        // Going from left to right alignment shifts the first glyph by the free space, which is
        // the box's 400 less the width of the text.
        Assert.Equal(400f - text.RenderedSize.X, right - left, 2);
        text.Value = "<size=80>A</size>B";
        // The tag's size replaces the base size of 40 for its own letters, and the tallest letter
        // then sets the height of the line.
        Assert.Equal(80f, text.PlacedGlyphs[0].Size);
        Assert.Equal(40f, text.PlacedGlyphs[1].Size);
        Assert.Equal(80f * Font.Display.Regular.LineHeightPerSize, text.RenderedSize.Y, 2);
    }

    [Fact]
    public void Bold_and_italic_tags_switch_faces_and_colours_tint_glyphs()
    {
        using var ui = new UiFixture();
        var text = ui.Box("Label", 0f, 0f, 600f, 100f).AddText("a<b>b</b><i>c</i><color=#00FF00>d</color>", 30f, Color.White);
        // Tags place no glyphs, so indexes 0 to 3 are the letters a, b, c and d.
        var g = text.PlacedGlyphs;
        Assert.Same(Font.Body.Regular, g[0].Face);
        Assert.Same(Font.Body.Bold, g[1].Face);
        Assert.Same(Font.Body.Italic, g[2].Face);
        Assert.True(g[3].HasColor);
        Assert.Equal(new Color(0f, 1f, 0f), g[3].Color);
    }
}

public class TextFromCharactersTests
{
    [Fact]
    public void Text_set_from_characters_reads_as_them_and_lays_out_again_only_when_they_change()
    {
        using var ui = new UiFixture();
        var text = ui.Box("Metrics", 0f, 0f, 400f, 100f).AddText("", 20f, Color.White);
        var line = "12.345".ToCharArray();
        text.SetValue(line);
        // The text owns a copy: the caller's buffer is written again for the next line.
        line[0] = '9';
        Assert.Equal("12.345", text.Value);
        // The version stands for the laid-out vertices. Setting equal text, from characters or as
        // a string, must leave it alone, which spares a metrics display from a new layout on each
        // update.
        int version = text.VerticesVersion;
        text.SetValue("12.345");
        text.Value = "12.345";
        Assert.Equal(version, text.VerticesVersion);
        text.SetValue("7.5");
        Assert.Equal("7.5", text.Value);
        Assert.Equal("7.5", text.VisibleText);
        Assert.True(text.VerticesVersion > version);
        // Switches from characters to a string and back, with more characters than before, so the
        // stored text must neither be stale nor cut short.
        text.Value = "plain";
        text.SetValue("longer than the buffer was before");
        Assert.Equal("longer than the buffer was before", text.Value);
    }

    [Fact]
    public void A_copy_of_text_set_from_characters_keeps_its_text_when_the_original_changes()
    {
        using var ui = new UiFixture();
        var text = ui.Box("Metrics", 0f, 0f, 400f, 100f).AddText("", 20f, Color.White);
        text.SetValue("first");
        var copy = GameObject.Instantiate(text, ui.Root.Transform);
        // All three texts have five characters, so a buffer shared with the copy would be
        // overwritten in place and show at once in the other text.
        text.SetValue("other");
        Assert.Equal("first", copy.Value);
        copy.SetValue("copy!");
        Assert.Equal("other", text.Value);
    }
}
