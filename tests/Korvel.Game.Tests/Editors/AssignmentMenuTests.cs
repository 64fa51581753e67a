/*
 * Checks which assignment categories a player is offered in the play editor and how the menu steps
 * through them. CategoriesFor picks category names from the play type and the player's stance and
 * place, Build turns the names into groups of library routes, and AssignmentMenu walks those
 * groups and writes the choice into the play. The category tests move one player with Moved, so
 * that his place alone decides the result. The menu tests fill the play with default assignments
 * first, because selecting a player looks up the route he already has.
 */
using Korvel.Editors;
using Korvel.PlayModel;
using Korvel.Tests.PlayLibrary;

namespace Korvel.Tests.Editors;

public class AssignmentMenuTests
{
    /// <summary>A copy of the list's formation with one slot moved.</summary>
    private static (FormationPositions formation, int slot) Moved(LibraryFixture f, string list, Stance stance, float x, float? z = null)
    {
        // Works on a clone, so the library's own formation keeps its places. The slot is the first
        // with the given stance, and First throws if the formation has none. Without a z the depth
        // stays as it was.
        var formation = f.List(list).GetFormationPositions()!.Clone();
        int slot = Enumerable.Range(0, 11).First(s => formation.GetStance(s) == stance);
        var xs = formation.GetXLocations().ToArray();
        xs[slot] = x;
        formation.SetXLocations(xs);
        if (z is { } depth)
        {
            var zs = formation.GetZLocations().ToArray();
            zs[slot] = depth;
            formation.SetZLocations(zs);
        }
        return (formation, slot);
    }

    /// <summary>
    /// The limit is exclusive and ignores the side: 10 gets no screens, while 10.5 and -12 do. A
    /// depth of -1 switches the whole set to its Slot variants.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 0f, "assignments_Screens")]
    [InlineData(-12f, -1f, "assignments_Screens_Slot")]
    [InlineData(10f, 0f, null)]
    public void A_receiver_wider_than_ten_yards_gets_screens_after_the_drags(float x, float z, string? screens)
    {
        using var fixture = new LibraryFixture();
        var (formation, slot) = Moved(fixture, "shotgunPlays_Ace", Stance.WR, x, z);
        var names = AssignmentMenus.CategoriesFor(CreatePlayType.OFFENSE_NORMAL_PASS, formation, slot, -1);
        var shortSet = z > -1f ? new[] { "assignments_Slants", "assignments_Flats", "assignments_Drags" }
            : new[] { "assignments_Slants_Slot", "assignments_Flats_Slot", "assignments_Drags_Slot" };
        Assert.Equal(shortSet, names.Skip(8).Take(3));
        // The screens would come twelfth, straight after the drags. ElementAtOrDefault returns
        // null if the list ends before that, which is what the case at 10 expects.
        Assert.Equal(screens, names.ElementAtOrDefault(11));
    }

    /// <summary>
    /// A lineman over the centre is offered his blitz and nothing else. At 7.5 he gets the Hole8
    /// blitz and man coverage, with the right-hand zones closing the list.
    /// </summary>
    [Theory]
    [InlineData(0f, false, "assignments_Blitzes_DL_Hole0", null)]
    [InlineData(7.5f, true, "assignments_Blitzes_DL_Hole8", "assignments_MidZones_Right")]
    public void Defensive_linemen_by_place(float x, bool man, string blitz, string? zone)
    {
        using var fixture = new LibraryFixture();
        var (formation, slot) = Moved(fixture, "fourThreePlays_Stack", Stance.OL_DL, x);
        var names = AssignmentMenus.CategoriesFor(CreatePlayType.DEFENSE, formation, slot, -1);
        Assert.Equal(man, names.Contains("assignments_ManCoverage"));
        Assert.Contains(blitz, names);
        if (zone is null) Assert.Single(names);
        else Assert.Equal(new[] { zone, "assignments_CurlFlatZones_Right" }, names.TakeLast(2));
    }

    [Fact]
    public void A_linebacker_at_minus_four_gets_the_middle_zones_and_the_inside_blitz()
    {
        using var fixture = new LibraryFixture();
        var (formation, slot) = Moved(fixture, "fourThreePlays_Stack", Stance.LB, -4f);
        // Comparing the whole list fixes the order too, and shows that a linebacker 4 to the left
        // still gets the All zones rather than a one-sided set.
        Assert.Equal(new[] { "assignments_ManCoverage", "assignments_MidZones_All", "assignments_CurlFlatZones_All", "assignments_DeepZones_All", "assignments_Blitzes_LILB" },
            AssignmentMenus.CategoriesFor(CreatePlayType.DEFENSE, formation, slot, -1));
    }

    [Fact]
    public void An_offset_fullback_on_a_pass_gets_the_shotgun_backs_routes()
    {
        using var fixture = new LibraryFixture();
        // An X of 1.5 is what makes this fullback offset; his stance stays FB although the routes
        // offered are those of a shotgun back.
        var (formation, slot) = Moved(fixture, "iFormPlays_Pro", Stance.FB, 1.5f);
        Assert.Equal(new[] { "assignments_PassBlock_FB_OffsetI", "assignments_Routes_RB_Shotgun", "assignments_BAR_RB_Shotgun" },
            AssignmentMenus.CategoriesFor(CreatePlayType.OFFENSE_PLAY_ACTION, formation, slot, -1));
    }

    [Fact]
    public void Every_group_names_library_routes_only()
    {
        using var fixture = new LibraryFixture();
        var groups = AssignmentMenus.Build(fixture.Library);
        // The count is exact, so adding or removing a category means changing it here as well.
        Assert.Equal(78, groups.Count);
        Assert.All(groups.Values, g => Assert.NotEmpty(g.AssignmentsInCategory));
    }

    [Fact]
    public void Selecting_a_player_finds_his_route_and_stepping_the_category_gives_its_first_assignment()
    {
        using var fixture = new LibraryFixture();
        var formation = fixture.List("shotgunPlays_Ace").GetFormationPositions()!;
        var play = new PlayDataOff();
        PlayCreation.SetDefaultAssignmentsForPlayers(play, CreatePlayType.OFFENSE_NORMAL_PASS, formation, fixture.Library);
        var options = new PlayOptions(fixture.Library, CreatePlayType.OFFENSE_NORMAL_PASS, play, formation);
        options.SetEditPlayWindowOptions();
        var menu = new AssignmentMenu(AssignmentMenus.Build(fixture.Library), CreatePlayType.OFFENSE_NORMAL_PASS, play, options);
        // Searches slots 6 to 10 only, and First throws if no wide receiver is among them.
        int wr = Enumerable.Range(6, 5).First(s => formation.GetStance(s) == Stance.WR);
        menu.SelectPlayerToEdit(wr);
        Assert.Equal("Downfield Routes", menu.Categories[menu.CategoryIndex].CategoryName);   // the default Rec_Fly
        menu.SelectNextAssignmentCategory();
        // Stepping the category does more than move the cursor: it also writes the new category's
        // first assignment into the play.
        Assert.True(menu.Categories[menu.CategoryIndex].AssignmentsInCategory[0].Equals(play.GetRouteData(wr)));

        // Selection stops at both ends, 10 and 0, and does not wrap round.
        menu.SelectPlayerToEdit(10);
        menu.SelectNextPlayer();
        Assert.Equal(10, menu.SelectedPlayer);
        menu.SelectPlayerToEdit(0);
        menu.SelectPreviousPlayer();
        Assert.Equal(0, menu.SelectedPlayer);
    }

    [Fact]
    public void A_player_offered_no_category_shows_empty_rows_and_keeps_his_assignment()
    {
        using var fixture = new LibraryFixture();
        var formation = fixture.List("iFormPlays_Pro").GetFormationPositions()!;
        var play = new PlayDataOff();
        PlayCreation.SetDefaultAssignmentsForPlayers(play, CreatePlayType.OFFENSE_NORMAL_RUN, formation, fixture.Library);
        int fb = Enumerable.Range(6, 5).First(s => formation.GetStance(s) == Stance.FB);
        // the runner of a normal run with a stance the menu has no runs for
        var odd = formation.Clone();
        var stances = odd.GetStances().ToArray();
        stances[fb] = Stance.WR;
        odd.SetStances(stances);
        // The altered formation and the handoff target must be in the play before the menu is made
        // and the player selected, since together they leave him without categories.
        play.SetFormation(odd);
        play.SetHandoffTarget(fb);
        var before = play.GetRouteData(fb);
        var menu = new AssignmentMenu(AssignmentMenus.Build(fixture.Library), CreatePlayType.OFFENSE_NORMAL_RUN, play, null);
        menu.SelectPlayerToEdit(fb);
        // Both steps run on an empty list, so they must neither throw nor touch the play.
        menu.SelectNextAssignmentCategory();
        menu.SelectNextAssignment();
        Assert.Empty(menu.Categories);
        Assert.Equal((-1, -1, string.Empty, string.Empty), (menu.CategoryIndex, menu.AssignmentIndex, menu.CategoryText, menu.AssignmentText));
        // Same compares references, so even an equal copy written back would fail.
        Assert.Same(before, play.GetRouteData(fb));
    }
}
