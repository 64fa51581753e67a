/*
 * Checks that RichText.Parse splits marked-up text into the visible characters and a list of
 * styled spans over them. The first theory looks at the visible text alone, including malformed
 * tags that must stay as typed; the remaining tests look at how spans are cut and which styles
 * they carry.
 */
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tests.UI;

public class RichTextTests
{
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<b>BOLD</b> and <i>slanted</i>", "BOLD and slanted")]
    [InlineData("<color=#7ED321>38 yards</color>", "38 yards")]
    [InlineData("<color=#ED435B80>half red</color>", "half red")]
    [InlineData("<size=20>small</size> big", "small big")]
    [InlineData("<B>upper-case tags</B>", "upper-case tags")]
    [InlineData("<b>never closed", "never closed")]
    // Malformed or unknown: shown as the characters they are.
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("3 <4", "3 <4")]
    // An opening tag that is not valid opens nothing, so its closing tag is a stray and shows too.
    [InlineData("<color=red>x</color>", "<color=red>x</color>")]
    [InlineData("<color=#12345>x", "<color=#12345>x")]
    [InlineData("<size=abc>x</size>", "<size=abc>x</size>")]
    [InlineData("</b>stray close", "</b>stray close")]
    [InlineData("<u>unknown</u>", "<u>unknown</u>")]
    [InlineData("<>", "<>")]
    [InlineData("<b=1>x", "<b=1>x")]
    [InlineData("trailing <", "trailing <")]
    public void Tags_are_removed_and_anything_malformed_stays_as_text(string source, string visible)
    {
        Assert.Equal(visible, RichText.Parse(source).Text);
    }

    /// <summary>
    /// A newline or a lone '&gt;' must not cut the run. The one expected span covers the full
    /// length with no colour, size, bold or italic.
    /// </summary>
    [Theory]
    [InlineData("plain")]
    [InlineData("0.125\n-\n3 > 2")]
    public void Text_without_tags_is_one_unstyled_run(string source)
    {
        var parsed = RichText.Parse(source);
        Assert.Equal(source, parsed.Text);
        Assert.Equal(new[] { new RichTextSpan(0, source.Length, null, false, false, null) }, parsed.Spans);
    }

    [Fact]
    public void Spans_carry_the_nested_styles()
    {
        // A new span starts wherever the style changes, so the six letters give six spans. D, at
        // index 3, carries red, bold and size 40 together. Closing size and bold leaves E with red
        // alone, and F is back to no colour.
        var parsed = RichText.Parse("A<color=#FF0000>B<b>C<size=40>D</size></b>E</color><i>F</i>");
        Assert.Equal("ABCDEF", parsed.Text);
        var spans = parsed.Spans;
        Assert.Equal(6, spans.Count);
        Assert.Null(spans[0].Color);
        Assert.Equal(new Color(1f, 0f, 0f), spans[1].Color);
        Assert.False(spans[1].Bold);
        Assert.True(spans[2].Bold);
        Assert.Equal(40f, spans[3].Size);
        Assert.True(spans[3].Bold);
        Assert.Equal(new Color(1f, 0f, 0f), spans[3].Color);
        Assert.False(spans[4].Bold);
        Assert.Null(spans[5].Color);
        Assert.True(spans[5].Italic);
    }

    [Fact]
    public void Eight_digit_colours_carry_alpha_and_null_or_empty_text_is_empty()
    {
        var spans = RichText.Parse("<color=#FFFFFF80>x</color>").Spans;
        // The last two hex digits are alpha: 80 is 128 out of 255, about 0.502.
        Assert.Equal(128f / 255f, spans[0].Color!.Value.A, 3);
        Assert.Equal("", RichText.Parse(null).Text);
        Assert.Equal("", RichText.Parse("").Text);
        // A tag pair around nothing leaves no visible text, just as null and empty input do.
        Assert.Equal("", RichText.Parse("<b></b>").Text);
    }
}
