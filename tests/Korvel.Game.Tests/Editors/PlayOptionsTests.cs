/*
 * Checks the choices PlayOptions offers while a play is edited: quarterback drop-backs, handoff
 * targets and primary receivers, and what changing them does to the play. NewOptions builds a play
 * with default assignments for a type and a formation, then fills the option lists. Tests then
 * step through an option, or change a route on the play and call the matching update method, and
 * read the result from both the options and the play. The routes and formations come from the
 * library fixture by name.
 */
using Korvel.Editors;
using Korvel.PlayModel;
using Korvel.Tests.PlayLibrary;

namespace Korvel.Tests.Editors;

public class PlayOptionsTests
{
    /// <summary>
    /// The order matters: PlayOptions is built on a play that already has its default assignments,
    /// and SetEditPlayWindowOptions then fills the rows and lists that the tests read. The fixture
    /// stays the caller's to dispose.
    /// </summary>
    private static PlayOptions NewOptions(LibraryFixture fixture, CreatePlayType type, FormationPositions formation)
    {
        var play = new PlayDataOff();
        PlayCreation.SetDefaultAssignmentsForPlayers(play, type, formation, fixture.Library);
        var options = new PlayOptions(fixture.Library, type, play, formation);
        options.SetEditPlayWindowOptions();
        return options;
    }

    private static FormationPositions Formation(LibraryFixture f, string list) => f.List(list).GetFormationPositions()!;

    private static RouteData Route(LibraryFixture f, string name) => f.Library.RoutesByName[name];

    [Theory]
    [InlineData("iFormPlays_Pro", QBAction.UnderCenter_3_Step, QBAction.UnderCenter_5_Step, QBAction.UnderCenter_7_Step)]
    [InlineData("shotgunPlays_Ace", QBAction.Shotgun_1_Step, QBAction.Shotgun_3_Step)]
    [InlineData("pistolPlays_Wing", QBAction.Shotgun_1_Step, QBAction.Shotgun_3_Step)]
    public void A_pass_offers_drop_backs_by_where_the_quarterback_stands(string list, params QBAction[] expected)
    {
        using var fixture = new LibraryFixture();
        var options = NewOptions(fixture, CreatePlayType.OFFENSE_NORMAL_PASS, Formation(fixture, list));
        Assert.Equal(expected, options.DropbackOptions);
        options.SelectNextQBDropbackOption();
        Assert.Equal(expected[1], options.Play.GetQBActionPure());
        Assert.EndsWith("(2/" + expected.Length + ")", options.DropbackText);
    }

    /// <summary>
    /// One formation serves all the rows of data, so the play type alone decides which option rows
    /// are on.
    /// </summary>
    [Theory]
    [InlineData(CreatePlayType.OFFENSE_NORMAL_RUN, false, true, false)]
    [InlineData(CreatePlayType.OFFENSE_QB_RUN, false, false, false)]
    [InlineData(CreatePlayType.OFFENSE_NORMAL_PASS, true, false, true)]
    [InlineData(CreatePlayType.OFFENSE_PLAY_ACTION, false, true, true)]
    [InlineData(CreatePlayType.OFFENSE_RPO, false, true, true)]
    public void Rows_switched_on_by_play_type(CreatePlayType type, bool dropback, bool handoff, bool receiver)
    {
        using var fixture = new LibraryFixture();
        var options = NewOptions(fixture, type, Formation(fixture, "pistolPlays_Wing"));
        Assert.Equal((dropback, handoff, receiver), (options.DropbackRowOn, options.HandoffRowOn, options.PrimaryReceiverRowOn));
    }

    [Fact]
    public void In_an_rpo_the_runner_is_never_a_receiver_even_after_a_change()
    {
        using var fixture = new LibraryFixture();
        var options = NewOptions(fixture, CreatePlayType.OFFENSE_RPO, Formation(fixture, "pistolPlays_Wing"));
        int runner = options.Play.GetHandoffTarget();
        Assert.DoesNotContain(runner, options.PrimaryReceivers);
        // The runner is left out for his role and not for his route: even with a receiving route
        // he must stay off the list once it has been rebuilt.
        options.Play.SetAssignment(runner, Route(fixture, "Rec_Fly"));
        options.CheckForUpdatesToPlayDataOnAssignmentChange(8);
        Assert.DoesNotContain(runner, options.PrimaryReceivers);
    }

    [Fact]
    public void A_blocking_primary_receiver_hands_the_role_to_the_first_eligible_slot()
    {
        using var fixture = new LibraryFixture();
        var options = NewOptions(fixture, CreatePlayType.OFFENSE_NORMAL_PASS, Formation(fixture, "shotgunPlays_Ace"));
        // Start from the last receiver, so that the role passing to the first entry is a visible
        // change. The list is read again after the update because the blocker has dropped out of
        // it.
        options.SelectPrimaryReceiver(options.PrimaryReceivers.Count - 1);
        int receiver = options.Play.GetPlayTarget();
        options.Play.SetAssignment(receiver, Route(fixture, "Rec_RunBlock"));
        options.CheckForUpdatesToPlayDataOnAssignmentChange(receiver);
        Assert.Equal(options.PrimaryReceivers[0], options.Play.GetPlayTarget());
        Assert.NotEqual(receiver, options.Play.GetPlayTarget());
    }

    [Fact]
    public void With_every_skill_player_blocking_the_receiver_row_is_empty_and_the_play_keeps_its_target()
    {
        using var fixture = new LibraryFixture();
        var options = NewOptions(fixture, CreatePlayType.OFFENSE_NORMAL_PASS, Formation(fixture, "shotgunPlays_Ace"));
        int target = options.Play.GetPlayTarget();
        // Slots 6 to 10 are the five skill players. One update call, made for slot 6, is enough to
        // empty the list after all five have changed. Stepping either way must then cope with no
        // entries: index -1, empty text and the old target kept in the play.
        for (int slot = 6; slot <= 10; slot++) options.Play.SetAssignment(slot, Route(fixture, "Rec_RunBlock"));
        options.CheckForUpdatesToPlayDataOnAssignmentChange(6);
        options.SelectNextPrimaryReceiver();
        options.SelectPreviousPrimaryReceiver();
        Assert.Empty(options.PrimaryReceivers);
        Assert.Equal((-1, string.Empty, target), (options.PrimaryReceiverIndex, options.PrimaryReceiverText, options.Play.GetPlayTarget()));
    }

    [Fact]
    public void A_formation_without_backs_offers_no_handoff_target_and_stepping_changes_nothing()
    {
        using var fixture = new LibraryFixture();
        var options = NewOptions(fixture, CreatePlayType.OFFENSE_NORMAL_PASS, Formation(fixture, "shotgunPlays_EmptyTrey"));
        int before = options.Play.GetHandoffTarget();
        // Asks for the targets directly, as the handoff row is off for a normal pass. With no
        // backs the list is empty, so a step reports false and the play's target stays as it was.
        options.SetValidHandoffTargets();
        Assert.False(options.SelectNextHandoffTarget());
        Assert.Equal((-1, string.Empty, before), (options.HandoffTargetIndex, options.HandoffTargetText, options.Play.GetHandoffTarget()));
    }

    /// <summary>
    /// In a run, a new ball carrier means new routes for both backs and a new quarterback action.
    /// In a play action only the target moves, and both backs keep the routes they had.
    /// </summary>
    [Theory]
    [InlineData(CreatePlayType.OFFENSE_NORMAL_RUN, true)]
    [InlineData(CreatePlayType.OFFENSE_PLAY_ACTION, false)]
    public void Stepping_the_handoff_from_the_fullback_to_the_tailback(CreatePlayType type, bool reassigned)
    {
        using var fixture = new LibraryFixture();
        var formation = Formation(fixture, "iFormPlays_Pro");
        var options = NewOptions(fixture, type, formation);
        int fb = options.HandoffTargets.First(s => formation.GetStance(s) == Stance.FB);
        int tb = options.HandoffTargets.First(s => formation.GetStance(s) == Stance.RB);
        // Both the play's target and the selected index are put on the fullback, so that the step
        // starts from a known place.
        options.Play.SetHandoffTarget(fb);
        options.SelectHandoffTarget(options.HandoffTargets.IndexOf(fb));
        var fbBefore = options.Play.GetRouteData(fb);
        var tbBefore = options.Play.GetRouteData(tb);
        // The backs are found by stance, so their order in the list isn't assumed; the direction
        // of the step is worked out from their indexes.
        bool towardsTailback = options.HandoffTargets.IndexOf(tb) > options.HandoffTargets.IndexOf(fb);
        Assert.True(towardsTailback ? options.SelectNextHandoffTarget() : options.SelectPreviousHandoffTarget());
        Assert.Equal(tb, options.Play.GetHandoffTarget());
        Assert.Equal(reassigned ? Route(fixture, "FB_IForm_BlockHole2") : fbBefore, options.Play.GetRouteData(fb), RouteComparer);
        Assert.Equal(reassigned ? Route(fixture, "RB_Singleback_Hole4") : tbBefore, options.Play.GetRouteData(tb), RouteComparer);
        if (reassigned) Assert.Equal(QBAction.Singleback_Hole4, options.Play.GetQBActionPure());
    }

    [Fact]
    public void A_runner_across_gap_three_standing_left_holds_right_and_the_quarterback_hands_off_left()
    {
        using var fixture = new LibraryFixture();
        // The back is moved on a clone, which leaves the library's own formation as it was. The
        // move comes before the options are built, so they see him at x = -1, on the left.
        var formation = Formation(fixture, "shotgunPlays_Ace").Clone();
        int rb = Enumerable.Range(6, 5).First(s => formation.GetStance(s) == Stance.RB);
        var x = formation.GetXLocations().ToArray();
        x[rb] = -1f;
        formation.SetXLocations(x);
        var options = NewOptions(fixture, CreatePlayType.OFFENSE_NORMAL_RUN, formation);
        options.Play.SetHandoffTarget(rb);
        options.Play.SetAssignment(rb, Route(fixture, "RB_Shotgun_RunAcrossGap3"));
        options.CheckForUpdatesToPlayDataOnAssignmentChange(rb);
        // The back stands left and runs across, so his hold offset is +10, to the right, while the
        // quarterback's action turns left towards him.
        Assert.Equal(10, options.Play.GetRunnerHoleOffset());
        Assert.Equal(QBAction.Shotgun_Left_Across, options.Play.GetQBActionPure());
    }

    /// <summary>
    /// The sign gives the side and the size depends on the route: hole 5 gives -10, a toss to the
    /// right 15 and hole 2 no offset. The route is read from the slot passed in, here 7.
    /// </summary>
    [Theory]
    [InlineData("RB_Singleback_Hole5", -10)]
    [InlineData("RB_Singleback_TossRight", 15)]
    [InlineData("RB_Singleback_Hole2", 0)]
    public void Hold_offsets_by_runner_route(string route, int offset)
    {
        using var fixture = new LibraryFixture();
        var options = NewOptions(fixture, CreatePlayType.OFFENSE_NORMAL_RUN, Formation(fixture, "iFormPlays_Pro"));
        options.Play.SetAssignment(7, Route(fixture, route));
        options.SetRunnerHoldOffsetForRunRoute(7);
        Assert.Equal(offset, options.Play.GetRunnerHoleOffset());
    }

    [Fact]
    public void A_runner_route_without_an_action_keeps_the_action_and_logs_it()
    {
        using var fixture = new LibraryFixture();
        var options = NewOptions(fixture, CreatePlayType.OFFENSE_NORMAL_RUN, Formation(fixture, "iFormPlays_Pro"));
        var before = options.Play.GetQBActionPure();
        // A receiving route given to the ball carrier matches no quarterback action. The search
        // must then leave the current action in place and log the route instead of clearing the
        // action.
        options.Play.SetAssignment(options.Play.GetHandoffTarget(), Route(fixture, "Rec_Fly"));
        options.SetQBActionForHandoff();
        Assert.Equal(before, options.Play.GetQBActionPure());
        Assert.Contains(fixture.Log, l => l.StartsWith("Unable to find valid QB Action for the specified runner route: "));
    }

    /// <summary>
    /// Compares routes through RouteData's own Equals. A null equals nothing, not even another
    /// null, so two missing routes fail the test instead of passing as a match.
    /// </summary>
    private static readonly IEqualityComparer<RouteData> RouteComparer =
        EqualityComparer<RouteData>.Create((a, b) => a is not null && b is not null && a.Equals(b), r => r.RouteDataID);
}
