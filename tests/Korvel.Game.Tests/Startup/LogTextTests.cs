/*
 * Pins down how LogText.Printable makes text from files fit for one log line: a run of unprintable
 * characters becomes a single question mark, and long text is cut with dots inside the limit.
 */
using Korvel.Engine.Platform;
using Korvel.Tests.Support;

namespace Korvel.Tests.Startup;

[RunsInParallel]
public class LogTextTests
{
    /// <summary>
    /// The dots count towards the limit: 8 leaves five letters. With 7, four units remain, which
    /// would split the emoji's surrogate pair, so the cut falls back to "abc...".
    /// </summary>
    [Theory]
    [InlineData("Team Mods/HAWKS/TEAM.TXT", 200, "Team Mods/HAWKS/TEAM.TXT")]
    [InlineData("bad chunk \0\0\0\0\0 here", 200, "bad chunk ? here")]
    [InlineData("line\r\nbreak\tand\u001b[31mescape", 200, "line?break?and?[31mescape")]
    [InlineData("right\u202Eto left", 200, "right?to left")]
    [InlineData("abcdefghij", 8, "abcde...")]
    [InlineData("Müller 😀 Ærø", 200, "Müller 😀 Ærø")]
    [InlineData("ab😀", 6, "ab😀")]
    [InlineData("abc😀defgh", 7, "abc...")]
    [InlineData(null, 200, "")]
    public void File_text_in_a_warning_is_printable_and_bounded(string? text, int maxLength, string shown) =>
        Assert.Equal(shown, LogText.Printable(text, maxLength));

    [Fact]
    public void A_huge_text_gives_a_short_line()
    {
        // All the zero characters fold into one mark, yet "tail" is not reached: the length of the
        // input is bounded too.
        var huge = new string('\0', 5_000_000) + "tail";
        var shown = LogText.Printable(huge);
        Assert.Equal("?...", shown);
        Assert.True(LogText.Printable(new string('x', 5_000_000)).Length <= LogText.DefaultMaxLength);
        Assert.Equal("lone ? surrogate", LogText.Printable("lone \uD83D surrogate"));
    }
}
