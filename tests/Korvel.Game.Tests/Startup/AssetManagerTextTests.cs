/*
 * Checks AssetManager's static text helpers: trimming, splitting into lines, reading properties,
 * and turning colours into text and back. The cases are plain input and output, with no session to
 * open or state to set up. Exception messages are compared word for word, so rewording one in
 * AssetManager breaks a case here.
 */
using Korvel.Engine.Core;
using Korvel.Startup;
using Korvel.Tests.Support;

namespace Korvel.Tests.Startup;

[RunsInParallel]
public class AssetManagerTextTests
{
    [Theory]
    [InlineData("\"12\"\r", "12")]
    [InlineData("  \tname \n", "name")]
    [InlineData("\"\"", "")]
    [InlineData("a b", "a b")]
    public void TrimString_drops_blanks_and_quotes_at_both_ends(string text, string expected) =>
        Assert.Equal(expected, AssetManager.TrimString(text));

    [Fact]
    public void RemoveWhitespace_keeps_quotes() => Assert.Equal("\"ab\"c", AssetManager.RemoveWhitespace(" \"a b\"\t\r\nc"));

    [Fact]
    public void SplitAndTrimTextFile_drops_carriage_returns_and_empty_lines()
    {
        // "\r\n\n" after BEN makes an empty line, which is dropped here, while SplitTextFile below
        // keeps such a line as an empty entry.
        Assert.Equal(new[] { "ANNA", "BEN", "CARL" }, AssetManager.SplitAndTrimTextFile("ANNA\r\nBEN\r\n\nCARL\r\n"));
        Assert.Equal(new[] { "a", "", "b" }, AssetManager.SplitTextFile("a\n\nb"));
    }

    // Each case: the text, then the keys and values read, as "key=value" pairs joined by "|".
    [Theory]
    [InlineData("First=\nSecond = \"two\" \r\n\n\n", "First=|Second=two")]
    [InlineData("Empty=  \t\r\nNext=1", "Empty=|Next=1")]
    [InlineData("Quoted=\"\"\nAfter=x", "Quoted=|After=x")]
    [InlineData("#Comment=kept\n=no key", "#Comment=kept|=no key")]
    [InlineData("Name = Big Town \r\nCity=a=b", "Name=Big Town|City=a=b")]
    [InlineData("\n\n  \r\n", "")]
    public void ReadProperties_reads_each_line_on_its_own_and_an_empty_value_as_empty(string text, string expected)
    {
        // Joining the pairs checks their order too. A line splits at its first equals sign, so
        // "City=a=b" has the value "a=b", and a line that starts with one has an empty key.
        var read = AssetManager.ReadProperties(text).Select(p => p.Key + "=" + p.Value);
        Assert.Equal(expected, string.Join("|", read));
    }

    [Theory]
    [InlineData("Key=1\nno equals here", "Expected '=' in property line")]
    [InlineData("Key=1\nKey=2", null)]
    public void ReadProperties_fails_whole_on_a_line_without_equals_or_a_repeated_key(string text, string? message)
    {
        var error = Assert.ThrowsAny<Exception>(() => AssetManager.ReadProperties(text));
        // The repeated key has no fixed message to compare, so its type is checked instead; IsType
        // refuses subclasses of ArgumentException.
        if (message is not null) Assert.Equal(message, error.Message);
        else Assert.IsType<ArgumentException>(error);
    }

    /// <summary>
    /// Components are divided by 255 without clamping, so 510 gives 2, and text after the third
    /// number is ignored.
    /// </summary>
    [Theory]
    [InlineData("255,0 , 128", 1f, 0f, 128f / 255f)]
    [InlineData("\"10, 124, 186\"", 10f / 255f, 124f / 255f, 186f / 255f)]
    [InlineData("510, 0, 0 and more", 2f, 0f, 0f)]
    public void ConvertToColor_reads_r_g_b(string text, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b, 1f), AssetManager.ConvertToColor(text));

    /// <summary>
    /// Reading goes left to right: "12, 34" stops at the missing second comma, while "12, 34," gets
    /// past it and stops at the third number.
    /// </summary>
    [Theory]
    [InlineData("255;0;0", "Expected ',' after red component")]
    [InlineData("255,0;0", "Expected ',' after green component")]
    [InlineData("", "Expected numeric value")]
    [InlineData("12, 34", "Expected ',' after green component")]
    [InlineData("12, 34,", "Expected numeric value")]
    public void ConvertToColor_reports_the_first_fault(string text, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => AssetManager.ConvertToColor(text)).Message);

    [Fact]
    public void ConvertColorToRGB_rounds_halves_to_even_and_round_trips()
    {
        // 0.5 × 255 is 127.5, which becomes 128. The alpha of 0.3 below leaves no trace in the
        // text.
        Assert.Equal("255, 128, 0", AssetManager.ConvertColorToRGB(new Color(1f, 0.5f, 0f)));
        Assert.Equal("128, 128, 128", AssetManager.ConvertColorToRGB(new Color(0.5f, 0.5f, 0.5f, 0.3f)));
        Assert.Equal(new Color(128f / 255f, 128f / 255f, 128f / 255f), AssetManager.ConvertToColor("128, 128, 128"));
    }
}
