/*
 * Pins down small helpers: ordinals, enumerator names as shown, array shuffles and string tests
 * that accept null. They work on plain values and need no session. Only the shuffles draw on
 * shared state, the GameRandom seed, which the test sets before each of the two runs it compares.
 */
using Korvel.Engine.Core;
using Korvel.Tests.Support;

namespace Korvel.Tests.Startup;

[RunsInParallel]
public class CommonTests
{
    /// <summary>
    /// The last two digits come first: 11 to 13 take TH, also in 111 and 1012. Otherwise the last
    /// digit decides, so 121 gives 121ST. Negative numbers take TH.
    /// </summary>
    [Theory]
    [InlineData(0, "0TH")]
    [InlineData(1, "1ST")]
    [InlineData(2, "2ND")]
    [InlineData(3, "3RD")]
    [InlineData(4, "4TH")]
    [InlineData(11, "11TH")]
    [InlineData(12, "12TH")]
    [InlineData(13, "13TH")]
    [InlineData(19, "19TH")]
    [InlineData(21, "21ST")]
    [InlineData(22, "22ND")]
    [InlineData(23, "23RD")]
    [InlineData(32, "32ND")]
    [InlineData(101, "101ST")]
    [InlineData(111, "111TH")]
    [InlineData(112, "112TH")]
    [InlineData(113, "113TH")]
    [InlineData(119, "119TH")]
    [InlineData(121, "121ST")]
    [InlineData(1012, "1012TH")]
    [InlineData(-1, "-1TH")]
    public void Ordinals(int number, string text) => Assert.Equal(text, Common.GetOrdinalNumberFromInt(number));

    [Theory]
    [InlineData("Hall_Of_Fame", "HALL OF FAME")]
    [InlineData("RUN_PASS_OPTION", "RUN PASS OPTION")]
    [InlineData("", "")]
    public void Enumerator_names_as_shown(string name, string shown) => Assert.Equal(shown, Common.EnumToString(name));

    [Fact]
    public void Shuffles_keep_every_element_and_depend_on_the_seed()
    {
        var one = new[] { 5 };
        Common.RandomizeArray(one);
        Assert.Equal(new[] { 5 }, one);
        Common.RandomizeArray(Array.Empty<int>());

        GameRandom.InitState(8);
        var a = Enumerable.Range(0, 20).ToArray();
        Common.RandomizeArray(a);
        // Setting the same seed again makes the second shuffle draw the same numbers as the first.
        GameRandom.InitState(8);
        var b = Enumerable.Range(0, 20).ToArray();
        Common.RandomizeArray(b);
        Assert.Equal(a, b);
        Assert.NotEqual(Enumerable.Range(0, 20), a);
        Assert.Equal(Enumerable.Range(0, 20), a.OrderBy(x => x));

        var names = new[] { "a", "b", "c" };
        var firstPlace = new HashSet<string>();
        // The array is shuffled on from its last order. In 200 rounds each of the three names must
        // reach the front at least once, which catches a shuffle that leaves some element out of
        // first place.
        for (int i = 0; i < 200; i++)
        {
            Common.RandomizeArray(names);
            firstPlace.Add(names[0]);
        }
        Assert.Equal(3, firstPlace.Count);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("\t ", true)]
    [InlineData("\u2003", true)]
    [InlineData(" a ", false)]
    public void Empty_or_white_space(string? text, bool expected) => Assert.Equal(expected, text.IsEmptyOrWhiteSpaceOrNull());

    /// <summary>
    /// Null equals only null, not empty text. Ignoring case does not expand ß to SS.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(null, "", false, false)]
    [InlineData("QB", "QB", true, true)]
    [InlineData("QB", "qb", false, true)]
    [InlineData("straße", "STRASSE", false, false)]
    public void Text_equality(string? a, string? b, bool exact, bool ignoringCase)
    {
        Assert.Equal(exact, a.IsEqual(b));
        Assert.Equal(ignoringCase, a.IsEqualIgnoreCase(b));
    }
}
