/*
 * Checks how plays are sorted into concepts: defences by counting assignments, passes by the route
 * and stance of the primary receiver. Each test opens its own LibraryFixture, picks real library
 * routes, puts them on a play with SetAssignment and asks PlayConcepts for the result. The last
 * test guards the route name tables that the pass sorting depends on.
 */
using Korvel.Editors;
using Korvel.PlayModel;
using Korvel.Tests.PlayLibrary;

namespace Korvel.Tests.Editors;

public class PlayConceptTests
{
    /// <summary>
    /// Every row adds up to 11 players, so slots 0 to 10 are filled. With 4 rushers the larger of
    /// man and zone decides (3 man, 4 zone gives zone), and a 4 to 4 tie goes to man. With 5
    /// rushers the play is a blitz, although 4 zone beats 2 man.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 4, PlayConcept.Man_Coverage)]
    [InlineData(3, 4, 4, PlayConcept.Zone_Coverage)]
    [InlineData(2, 4, 5, PlayConcept.Blitz)]
    [InlineData(4, 4, 3, PlayConcept.Man_Coverage)]
    public void A_defence_is_filed_by_its_assignment_counts(int man, int zone, int other, PlayConcept expected)
    {
        using var fixture = new LibraryFixture();
        var routes = fixture.Library.RoutesByName.Values;
        var manRoute = routes.First(r => r.GetPlayAssignment() == PlayAssignment.ManCoverage);
        var zoneRoute = routes.First(r => r.GetPlayAssignment() == PlayAssignment.ZoneCoverage);
        var rush = routes.First(r => r.GetPlayAssignment() == PlayAssignment.Blitz);
        var play = new PlayDataDef();
        int slot = 0;
        for (int i = 0; i < man; i++) play.SetAssignment(slot++, manRoute);
        for (int i = 0; i < zone; i++) play.SetAssignment(slot++, zoneRoute);
        for (int i = 0; i < other; i++) play.SetAssignment(slot++, rush);
        Assert.Equal(expected, PlayConcepts.ForDefense(play));
    }

    [Theory]
    [InlineData("Rec_Slant", PlayConcept.Short_Pass)]
    [InlineData("Rec_Fly", PlayConcept.Deep_Pass)]
    [InlineData("Rec_Curl15", PlayConcept.Deep_Pass)]
    [InlineData("Rec_Out12", PlayConcept.Deep_Pass)]
    public void A_pass_is_filed_by_its_primary_receivers_route(string route, PlayConcept expected)
    {
        using var fixture = new LibraryFixture();
        var formation = fixture.List("shotgunPlays_Ace").GetFormationPositions()!;
        var play = new PlayDataOff();
        PlayCreation.SetDefaultAssignmentsForPlayers(play, CreatePlayType.OFFENSE_NORMAL_PASS, formation, fixture.Library);
        int wr = Enumerable.Range(6, 5).First(s => formation.GetStance(s) == Stance.WR);
        // Defaults have to be laid down first, because they fill the slots and would replace this
        // route if they ran afterwards.
        play.SetAssignment(wr, fixture.Library.RoutesByName[route]);
        play.SetPlayTarget(wr);
        Assert.Equal(expected, PlayConcepts.ForOffense(CreatePlayType.OFFENSE_NORMAL_PASS, play, new RouteKeys(fixture.Library)));
    }

    /// <summary>
    /// Stance outranks route here: Rec_Fly is deep for a WR, yet short once the target is an RB.
    /// </summary>
    [Fact]
    public void A_pass_to_a_back_on_a_deep_route_is_still_short_and_a_mid_route_is_mid()
    {
        using var fixture = new LibraryFixture();
        var keys = new RouteKeys(fixture.Library);
        var formation = fixture.List("shotgunPlays_Ace").GetFormationPositions()!;
        var play = new PlayDataOff();
        PlayCreation.SetDefaultAssignmentsForPlayers(play, CreatePlayType.OFFENSE_NORMAL_PASS, formation, fixture.Library);
        int rb = Enumerable.Range(6, 5).First(s => formation.GetStance(s) == Stance.RB);
        play.SetAssignment(rb, fixture.Library.RoutesByName["Rec_Fly"]);
        play.SetPlayTarget(rb);
        Assert.Equal(PlayConcept.Short_Pass, PlayConcepts.ForOffense(CreatePlayType.OFFENSE_NORMAL_PASS, play, keys));
        int wr = Enumerable.Range(6, 5).First(s => formation.GetStance(s) == Stance.WR);
        // Rec_Curl15 is left out because it files as deep. First throws if the library holds no
        // other curl.
        var mid = fixture.Library.RoutesByName.First(p => p.Key.StartsWith("Rec_Curl", StringComparison.Ordinal) && p.Key != "Rec_Curl15");
        play.SetAssignment(wr, mid.Value);
        play.SetPlayTarget(wr);
        Assert.Equal(PlayConcept.Mid_Pass, PlayConcepts.ForOffense(CreatePlayType.OFFENSE_NORMAL_PASS, play, keys));
    }

    [Fact]
    public void The_route_tables_name_only_library_routes()
    {
        using var fixture = new LibraryFixture();
        // The counts are pinned, so adding or removing a table entry means changing these numbers
        // too.
        Assert.Equal((42, 31), (PlayConcepts.ShortRouteCount, PlayConcepts.DeepRouteCount));
        Assert.All(PlayConcepts.TableRouteNames, name => Assert.True(fixture.Library.RoutesByName.ContainsKey(name), name));
    }
}
