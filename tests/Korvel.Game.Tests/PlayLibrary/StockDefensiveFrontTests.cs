/*
 * Measures how the defensive fronts of the stock lists vary from play to play. Each test builds a
 * library, takes a list by its field name and compares the route in given slots with the named
 * route objects in RoutesByName. Comparison is by reference, so a slot counts only if it holds the
 * library's own route object. The theories pin per-slot counts, whole-line counts and the set of
 * lanes in use, while the last test looks for plays that match in all slots. Editing a front in
 * the stock data usually means updating the numbers here.
 */
using Korvel.PlayModel;

namespace Korvel.Tests.PlayLibrary;

/// <summary>
/// How many plays of a stock defensive list give a front slot its usual lane. A list whose every play rushes the
/// same men through the same gaps is a defense an offense reads before the snap.
/// </summary>
public class StockDefensiveFrontTests
{
    /// <summary>
    /// Both markers are negative so that they cannot be mistaken for a real number of plays.
    /// </summary>
    private const int All = -1, MostButNotAll = -2;

    /// <summary>
    /// A row names a list, a front slot, its usual lane and how many plays use it. A plain number
    /// is exact, so one play moved to or from that lane fails the row.
    /// </summary>
    [Theory]
    [InlineData("fiveThreePlays", 1, "BlitzHole3", All)]
    [InlineData("fiveThreePlays", 2, "BlitzHole0", All)]
    [InlineData("fiveThreePlays", 3, "BlitzHole4", All)]
    [InlineData("fiveThreePlays", 0, "BlitzHole5", 10)]
    [InlineData("fiveThreePlays", 4, "BlitzHole6", 10)]
    [InlineData("fourFourPlays_Split", 2, "BlitzHole2", All)]
    [InlineData("fourFourPlays_Split", 3, "BlitzHole6", 9)]
    [InlineData("fourFourPlays_Over", 3, "BlitzHole6", All)]
    [InlineData("fourThreePlays_Stack", 0, "BlitzHole5", 14)]
    [InlineData("fourThreePlays_Stack", 1, "BlitzHole1", 10)]
    [InlineData("fourThreePlays_Stack", 2, "BlitzHole2", 12)]
    [InlineData("fourThreePlays_Stack", 3, "BlitzHole6", 12)]
    [InlineData("fourThreePlays_EvenSixOne", 3, "BlitzHole6", 6)]
    [InlineData("dimePlays_Normal", 0, "BlitzHole5", 12)]
    [InlineData("dimePlays_Normal", 1, "BlitzHole1", 10)]
    [InlineData("dimePlays_Normal", 2, "BlitzHole2", 11)]
    [InlineData("dimePlays_Normal", 3, "BlitzHole6", 12)]
    [InlineData("dimePlays_OneFour", 0, "BlitzHole0", 11)]
    [InlineData("dimePlays_OneFour", 1, "BlitzHole3", 14)]
    [InlineData("dimePlays_OneFour", 4, "BlitzHole4", 10)]
    [InlineData("dimePlays_TwoThree", 0, "BlitzHole1", 15)]
    [InlineData("dimePlays_TwoThree", 1, "BlitzHole2", 15)]
    [InlineData("dimePlays_TwoThree", 2, "BlitzHole5", 17)]
    [InlineData("dimePlays_TwoThree", 4, "BlitzHole6", 14)]
    [InlineData("dimePlays_TwoThreeWill", 0, "BlitzHole0", 13)]
    [InlineData("dimePlays_TwoThreeWill", 1, "BlitzHole4", 13)]
    [InlineData("dimePlays_TwoThreeWill", 2, "BlitzHole3", 15)]
    [InlineData("goalLinePlays_Heavy", 4, "BlitzHole4", All)]
    [InlineData("goalLinePlays_Heavy", 0, "BlitzHole5", MostButNotAll)]
    [InlineData("goalLinePlays_Heavy", 5, "BlitzHole6", MostButNotAll)]
    [InlineData("threeFourPlays_Over", 0, "BlitzHole3", All)]
    [InlineData("threeFourPlays_Over", 1, "BlitzHole0", MostButNotAll)]
    [InlineData("threeFourPlays_Over", 2, "BlitzHole4", MostButNotAll)]
    [InlineData("threeFourPlays_Over", 6, "BlitzHole6", MostButNotAll)]
    [InlineData("threeFourPlays_Split", 0, "BlitzHole3", MostButNotAll)]
    [InlineData("threeFourPlays_Split", 2, "BlitzHole4", All)]
    [InlineData("nickelPlays_Triple", 3, "BlitzHole5", All)]
    [InlineData("nickelPlays_Triple", 2, "BlitzHole6", MostButNotAll)]
    [InlineData("nickelPlays_DoubleMug", 1, "BlitzHole3", All)]
    [InlineData("nickelPlays_DoubleMug", 0, "BlitzHole7", MostButNotAll)]
    [InlineData("nickelPlays_DoubleMug", 3, "BlitzHole8", MostButNotAll)]
    public void A_front_slot_takes_its_usual_lane_in_as_many_plays_as_its_list_gives_it(string list, int slot, string route, int plays)
    {
        using var fixture = new LibraryFixture();
        var lane = fixture.Library.RoutesByName[route];
        var calls = fixture.List(list).GetPlays();
        // Plays share route objects with the library, so a different route with the same points
        // would not count.
        int holding = calls.Count(p => ReferenceEquals(p.GetRouteData(slot), lane));
        if (plays == All) Assert.Equal(calls.Count, holding);
        else if (plays == MostButNotAll) Assert.InRange(holding, calls.Count / 2 + 1, calls.Count - 1);
        else Assert.Equal(plays, holding);
    }

    /// <summary>
    /// Here the slots are judged together: a play counts only when all the checked linemen hold
    /// their lanes at once, which per-slot counts cannot show.
    /// </summary>
    [Theory]
    [InlineData("fourThreePlays_Under", 4, 13)]
    [InlineData("fourThreePlays_Weak", 4, 8)]
    [InlineData("fourThreePlays_OverPlus", 4, 14)]
    [InlineData("fourThreePlays_EvenSixOne", 3, 7)]
    [InlineData("fourFourPlays_Over", 4, 15)]
    public void The_four_man_line_lines_up_in_its_gaps_together_in_as_many_plays_as_its_list_gives_it(string list, int linemen, int plays)
    {
        using var fixture = new LibraryFixture();
        var routes = fixture.Library.RoutesByName;
        // Indexed by slot, so the order matters: slot 0 takes BlitzHole5 and slot 3 BlitzHole6. A
        // row with 3 linemen compares only slots 0 to 2 and leaves slot 3 free.
        var front = new[] { routes["BlitzHole5"], routes["BlitzHole1"], routes["BlitzHole2"], routes["BlitzHole6"] };
        var calls = fixture.List(list).GetPlays();
        Assert.Equal(plays, calls.Count(p => Enumerable.Range(0, linemen).All(s => ReferenceEquals(p.GetRouteData(s), front[s]))));
    }

    /// <summary>
    /// The strings after the slot number are gathered into the lanes array, so rows may list
    /// different numbers of lanes.
    /// </summary>
    [Theory]
    [InlineData("nickelPlays_ThreeThreeOdd", 0, "BlitzHole5", "BlitzHole3")]
    [InlineData("nickelPlays_ThreeThreeOdd", 2, "BlitzHole2", "BlitzHole0", "BlitzHole4")]
    public void A_front_that_varies_from_play_to_play_uses_every_lane_its_list_gives_it(string list, int slot, params string[] lanes)
    {
        using var fixture = new LibraryFixture();
        var used = fixture.List(list).GetPlays().Select(p => p.GetRouteData(slot)).ToHashSet();
        // Set equality works both ways: a listed lane that no play uses fails, and so does a lane
        // in use that is not listed. How often a lane is used does not matter.
        Assert.Equal(lanes.Select(l => fixture.Library.RoutesByName[l]).ToHashSet(), used);
    }

    [Fact]
    public void No_two_differently_named_calls_of_a_defensive_list_line_up_and_cover_alike()
    {
        using var fixture = new LibraryFixture();
        var twins = new List<string>();
        foreach (var (field, _, _) in StockListNames.All)
        {
            // Offensive lists come out empty here, so the pair loops below do nothing for them.
            var calls = fixture.List(field).GetPlays().OfType<PlayDataDef>().ToList();
            for (int i = 0; i < calls.Count; i++)
                for (int j = i + 1; j < calls.Count; j++)
                    if (calls[i].GetPlayName() != calls[j].GetPlayName()
                        && Enumerable.Range(0, PlayData.SlotCount).All(s => ReferenceEquals(calls[i].GetRouteData(s), calls[j].GetRouteData(s))))
                        twins.Add($"{field}: \"{calls[i].GetPlayName()}\" and \"{calls[j].GetPlayName()}\"");
        }
        // Pairs are gathered first so that one failing run names them all.
        Assert.Empty(twins);
    }
}
