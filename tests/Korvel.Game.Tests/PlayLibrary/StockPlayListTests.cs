/*
 * Checks the shape of the stock library: which lists exist, which plays they hold and in what
 * order, and which objects are shared. Expected names come from StockListNames.All, whose entries
 * pair a list's field name with an optional label and its play names. The tests read the built
 * lists through the fixture and compare them with those names, with fixed totals and with the
 * library's own fields and dictionaries. Order matters because playbook flags pick plays by
 * position.
 */
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using PlaysHolder = Korvel.PlayLibrary.Plays;

namespace Korvel.Tests.PlayLibrary;

public class StockPlayListTests
{
    [Fact]
    public void Every_list_holds_its_plays_in_order_under_its_label()
    {
        using var fixture = new LibraryFixture();
        // Asserted first, since a play that failed to build would otherwise show up only as a
        // confusing mismatch in the lists below.
        Assert.Equal(0, fixture.Library.BuildErrorCount);
        Assert.Equal(107, StockListNames.All.Length);
        // A null label means the list takes its name from its formation's base string.
        foreach (var (field, label, names) in StockListNames.All)
        {
            var list = fixture.List(field);
            Assert.True(names.SequenceEqual(list.GetPlays().Select(p => p.GetPlayName())), $"{field} holds the wrong plays or order");
            var first = list.GetFormationPositions()!;
            Assert.Equal(label ?? first.GetBaseFormationString(), list.GetName());
        }
    }

    [Fact]
    public void The_library_has_1577_plays_1223_offensive_and_354_defensive()
    {
        using var fixture = new LibraryFixture();
        var plays = fixture.AllStockPlays().ToList();
        // 1223 offensive and 354 defensive plays make up the 1577, so a change to either side has
        // to be made to the total as well.
        Assert.Equal(1577, plays.Count);
        Assert.Equal(1223, plays.Count(p => p is PlayDataOff));
        Assert.Equal(354, plays.Count(p => p is PlayDataDef));
        // No play may be counted twice, which would happen if two lists held the same object.
        Assert.Equal(plays.Count, plays.Distinct().Count());
        // Built-in plays share one id, so it marks a play as stock and cannot tell two of them
        // apart.
        Assert.All(plays, p => Assert.Equal(PlayData.BuiltInPlayId, p.GetCustomPlayID()));
    }

    [Fact]
    public void Formation_lists_keep_to_their_own_formation()
    {
        using var fixture = new LibraryFixture();
        // These two lists hold plays from several formations, such as field goal and punt, so the
        // rule of one formation per list cannot apply. The asserts after the loop pin some of
        // their formations one by one.
        string[] mixed = { "specialOffPlays", "specialDefPlays" };
        foreach (var (field, _, _) in StockListNames.All.Where(l => !mixed.Contains(l.list)))
        {
            var list = fixture.List(field);
            var formation = list.GetFormationPositions();
            Assert.All(list.GetPlays(), p => Assert.Same(formation, p.GetFormation()));
        }
        var library = fixture.Library;
        Assert.Same(library.FormationsByName["fieldGoalForm"], library.spc_fieldGoal.GetFormation());
        Assert.Same(library.FormationsByName["puntForm"], library.spc_puntLeft.GetFormation());
        Assert.Same(library.FormationsByName["fgBlockForm"], library.dspc_fgBlock.GetFormation());
        Assert.Same(library.FormationsByName["puntRetForm"], library.dspc_puntReturnRight.GetFormation());
    }

    [Fact]
    public void The_3_4_Over_builder_adds_the_eighteenth_3_4_Odd_play()
    {
        using var fixture = new LibraryFixture();
        var odd = fixture.Library.threeFourPlays_Odd;
        Assert.Equal(18, odd.GetNumberOfPlaysInFormation());
        Assert.Equal(14, fixture.Library.threeFourPlays_Over.GetNumberOfPlaysInFormation());
        // Index 17 is the eighteenth and last play. It must stay last, because a play placed ahead
        // of it would shift the positions that flags refer to.
        var last = odd.GetPlay(17)!;
        Assert.Equal("COVER 2 SPY", last.GetPlayName());
        Assert.Same(fixture.Library.FormationsByName["threeFourOdd"], last.GetFormation());
        // The added play has to be an object of its own, not a second reference to play 11.
        Assert.NotSame(odd.GetPlay(11), last);
        Assert.Equal(2, ((PlayDataDef)last).GetNumberOfPlayersInDeepCoverage());
    }

    [Fact]
    public void Special_plays_are_the_list_objects_held_in_their_fields()
    {
        using var fixture = new LibraryFixture();
        var l = fixture.Library;
        // Pins both membership and order, so swapping the two punts in the list fails even though
        // the fields still hold the right plays.
        Assert.Equal(new PlayData[] { l.spc_fieldGoal, l.spc_puntProtect, l.spc_puntRight, l.spc_puntLeft }, l.specialOffPlays.GetPlays());
        Assert.Equal(new PlayData[] { l.spc_kickoffMid, l.spc_kickoffRight, l.spc_kickoffLeft }, l.kickoffPlays.GetPlays());
        Assert.Equal(new PlayData[] { l.spc_qbKneel, l.spc_qbSpike }, l.clockManagementPlays.GetPlays());
        Assert.Equal(new PlayData[] { l.dspc_fgBlock, l.dspc_puntBlock, l.dspc_puntReturnLeft, l.dspc_puntReturnRight }, l.specialDefPlays.GetPlays());
        Assert.Equal(new PlayData[] { l.dspc_kickRetLeft, l.dspc_kickRetMid, l.dspc_kickRetRight, l.dspc_kickRetPinch }, l.kickReturnPlays.GetPlays());
        Assert.Equal("HAIL MARY", l.hailMaryPlays_Normal.GetPlay(0)!.GetPlayName());
        Assert.Equal(1, l.hailMaryPlays_Normal.GetNumberOfPlaysInFormation());
    }

    [Fact]
    public void The_field_goal_alone_has_the_two_kicking_routes()
    {
        using var fixture = new LibraryFixture();
        var fieldGoal = fixture.Library.spc_fieldGoal;
        var holder = fieldGoal.GetRouteData(5);
        var kicker = fieldGoal.GetRouteData(6);
        // Slot 5 holds and slot 6 kicks. Their negative ids belong to routes made for this play
        // alone.
        Assert.Equal((-1000, PlayAssignment.ThrowOrKickBall), (holder.RouteDataID, holder.GetPlayAssignment()));
        Assert.Equal((-1001, PlayAssignment.ThrowOrKickBall), (kicker.RouteDataID, kicker.GetPlayAssignment()));
        Assert.Equal(new float[] { 5, -4, -5 }, holder.GetRoutePoints().ToArray());
        Assert.Equal(new float[] { 3, -4, 0 }, kicker.GetRoutePoints().ToArray());
        Assert.Same(fixture.Library.RGD_Empty, holder.GetRouteGraphicData());
        // Neither route can be looked up by name, so code that searches RoutesByName for a play's
        // route finds nothing for these two.
        Assert.DoesNotContain(fixture.Library.RoutesByName.Values, r => r.RouteDataID is -1000 or -1001);
        var library = fixture.Library.RoutesByName.Values.ToHashSet();
        // The field goal is skipped because of its two private routes. For the other stock plays
        // all the slots must hold a route from the library, which is what makes comparing routes
        // by reference meaningful.
        foreach (var play in fixture.AllStockPlays().Where(p => p != fieldGoal))
            for (int slot = 0; slot < PlayData.SlotCount; slot++)
                Assert.Contains(play.GetRouteData(slot), library);
    }
}
