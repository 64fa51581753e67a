/*
 * Covers how a DepthChart replaces injured, tired and released players in its spots and line-ups.
 * The fixture roster fills slots 0 to 31 with a fixed layout, and extra players passed to it
 * follow from slot 32, which is why 32 is so often the expected replacement. A test shapes the
 * roster first, builds the chart on it, and then marks an injury or asks for a substitution, since
 * the chart's spots are chosen from the ratings at construction.
 */
using Korvel.Teams;
using static Korvel.Tests.Teams.DepthChartFixtures;

namespace Korvel.Tests.Teams;

public class SubstitutionTests
{
    /// <summary>
    /// Marks the player hurt and nothing more: the chart keeps him in his spots until a
    /// substitution is asked for.
    /// </summary>
    private static void Injure(RosterData roster, int index) => roster.GetPlayer(index)!.CurrentInjury = new Injury();

    [Fact]
    public void An_injured_receiver_is_replaced_in_every_place_by_a_better_bench_receiver()
    {
        var roster = Roster(70, PlayerFixtures.Rated(Position.WR, 75));
        // Gives the return roles to slots 24 and 25, away from the receivers.
        roster.SetReturners(24, 25);
        var chart = new DepthChart(roster, DefensiveScheme.FOUR_THREE);
        // ToArray takes the places now, before the substitution moves anyone; a lazy query would
        // look for slot 4 after he has gone. A -1 marks a line-up he was not in, which the loop
        // below skips.
        var placesOfWr1 = chart.GetPlaybookFormations().Select(l => Array.IndexOf(l, 4)).ToArray();
        Injure(roster, 4);
        Assert.Equal(32, chart.FindBenchPlayerWithTheSamePosition(4));
        chart.SubInNextPlayerOnDepthChartForThisStarter(4);
        var lineups = chart.GetPlaybookFormations();
        for (int i = 0; i < lineups.Count; i++)
            if (placesOfWr1[i] >= 0) Assert.Equal(32, lineups[i][placesOfWr1[i]]);
        // The bench player at 75 beats the 70s in the third and fourth spots, so those two stay
        // where they were.
        Assert.Equal((6, 7), (chart.GetStartingWR3Index(), chart.GetStartingWR4Index()));
        Assert.Equal(StartingPosition.None, chart.GetStartingPosition_Specific(4));
    }

    [Fact]
    public void A_secondary_holder_moves_up_and_the_injured_player_is_replaced_in_his_places_in_turn()
    {
        var roster = Roster(70, PlayerFixtures.Rated(Position.WR, 60));
        // Makes the third receiver better than the bench player at 60, so that he is the one to
        // move up.
        roster.GetPlayer(6)!.Speed = 99;
        var chart = new DepthChart(roster, DefensiveScheme.FOUR_THREE);
        Injure(roster, 4);
        chart.SubInNextPlayerOnDepthChartForThisStarter(4);
        // Two steps: slot 6 takes the first spot and the injured player drops into the third,
        // where the bench player then replaces him. Stopping after the first step would leave an
        // injured man in the third spot.
        Assert.Equal(6, chart.GetStartingWR1Index());
        Assert.Equal(32, chart.GetStartingWR3Index());
        Assert.Equal(StartingPosition.None, chart.GetStartingPosition_Specific(4));
        AssertValid(chart, roster);
    }

    [Theory]
    [InlineData(28, 29, true)]
    [InlineData(29, 28, false)]
    [InlineData(9, 10, true)]
    [InlineData(10, 9, false)]
    public void Only_the_dime_back_and_third_tight_end_move_up_between_secondary_spots(int injured, int secondary, bool movesUp)
    {
        var roster = Roster(70);
        var position = roster.GetPlayer(injured)!.PlayerPosition;
        // The other secondary player is made clearly good, so a refusal comes from the order of
        // the spots and not from his rating.
        roster.GetPlayer(secondary)!.Awareness = 99;
        var chart = new DepthChart(roster, DefensiveScheme.FOUR_THREE);
        Injure(roster, injured);
        int replacement = chart.FindBenchPlayerWithTheSamePosition(injured);
        // No bench player of the position exists here, so where the move is not allowed the answer
        // is -1.
        Assert.Equal(movesUp ? secondary : -1, replacement);
        // Shows that both slots hold the same position, which rules out a mismatch as the cause of
        // a -1.
        Assert.Equal(position, roster.GetPlayer(secondary)!.PlayerPosition);
    }

    [Fact]
    public void With_nobody_eligible_the_replacement_ends_and_leaves_the_spot_as_it_is()
    {
        // Every healthy player holds a primary spot: nobody may come in.
        var roster = Roster(70);
        // Slot 22 and the secondary receivers, tight ends and backs leave before the chart is
        // built, so it has no spare player to fall back on.
        roster.RemovePlayerFromRoster(22);
        for (int i = 0; i < 32; i++)
            if (i is 2 or 6 or 7 or 9 or 10 or 28 or 29) roster.RemovePlayerFromRoster(i);
        roster.SetReturners(24, 25);
        var chart = new DepthChart(roster, DefensiveScheme.FOUR_THREE);
        Injure(roster, 0);
        // Cloned, so that the snapshot keeps the old numbers even if the chart writes into its
        // arrays.
        var before = chart.GetPlaybookFormations().Select(l => (int[])l.Clone()).ToList();
        // Both calls have to end although no replacement exists, and the injured quarterback stays
        // in his spot instead of an empty one being left.
        chart.SubInNextPlayerOnDepthChartForThisStarter(0);
        chart.EnsurePlayerIsNotStillInStartingPosition(0);
        Assert.Equal(before, chart.GetPlaybookFormations());
    }

    [Fact]
    public void A_kick_returner_who_starts_at_receiver_is_replaced_in_both_roles()
    {
        var roster = Roster(70, PlayerFixtures.Rated(Position.WR, 72), PlayerFixtures.Rated(Position.CB, 60));
        roster.GetPlayer(4)!.Speed = 99;
        roster.SetReturners(4, 24);
        var chart = new DepthChart(roster, DefensiveScheme.FOUR_THREE);
        Injure(roster, 4);
        chart.SubInNextPlayerOnDepthChartForThisStarter(4);
        // The test does not fix who returns kicks next, only that it is no longer the injured
        // player; the receiver spot must go to the bench receiver.
        Assert.NotEqual(4, chart.GetStartingKickReturnerIndex());
        Assert.Equal(32, chart.GetStartingWR1Index());
    }

    [Fact]
    public void A_tired_fullback_may_give_way_to_a_rested_tight_end_who_holds_no_primary_spot()
    {
        var roster = Roster(70, PlayerFixtures.Rated(Position.TE, 65), PlayerFixtures.Rated(Position.RB, 65));
        var chart = new DepthChart(roster, DefensiveScheme.FOUR_THREE);
        // The array lists slots that may not come in. With 9 and 10 barred and the first tight end
        // holding a primary spot, the added tight end in slot 32 is the choice, and the call
        // returns the slot it sent in.
        int sentIn = chart.SubInNextPlayerOnDepthChartForFatiguedPlayer(3, new[] { 9, 10 });
        Assert.Equal(32, sentIn);
        Assert.Equal(32, chart.GetStartingFBIndex());

        var tiredBacks = new DepthChart(Roster(70, PlayerFixtures.Rated(Position.RB, 60)), DefensiveScheme.FOUR_THREE);
        // Both other running backs are barred, so nobody is sent in and the answer is -1.
        Assert.Equal(-1, tiredBacks.SubInNextPlayerOnDepthChartForFatiguedPlayer(1, new[] { 2, 32 }));
    }

    [Fact]
    public void Queries_state_the_substitution_rules()
    {
        // Someone without a spot ranks below any starter here. The secondary spots and the fatigue
        // rule run one way: a tight end may relieve a fullback but not the reverse.
        Assert.True(DepthChart.IsSubBelowPlayerInDepthChart(StartingPosition.WR1, StartingPosition.None));
        Assert.True(DepthChart.IsSubBelowPlayerInDepthChart(StartingPosition.NB, StartingPosition.DB));
        Assert.False(DepthChart.IsSubBelowPlayerInDepthChart(StartingPosition.DB, StartingPosition.NB));
        Assert.True(DepthChart.IsValidFatigueSubstitution(Position.FB, Position.TE));
        Assert.False(DepthChart.IsValidFatigueSubstitution(Position.TE, Position.FB));
        Assert.True(DepthChart.IsOffensivePosition(Position.C));
        Assert.False(DepthChart.IsOffensivePosition(Position.K));
        Assert.True(DepthChart.IsDefensivePosition(Position.SS));
    }

    [Fact]
    public void A_released_player_leaves_every_unit_including_those_outside_the_spots()
    {
        // In a 4-3 team the 3-4 right inside linebacker holds no spot yet stands in the kickoff and coverage units.
        var roster = Roster(70, PlayerFixtures.Rated(Position.ILB, 65), PlayerFixtures.Rated(Position.OLB, 60));
        roster.SetReturners(24, 25);
        var chart = new DepthChart(roster, DefensiveScheme.FOUR_THREE);
        Assert.Equal(StartingPosition.None, chart.GetStartingPosition_Specific(22));
        Assert.Contains(22, chart.kickoffPlayers);
        // The chart lets go of him while he is still on the roster, and his slot is emptied
        // afterwards. With no spot to his name he can be found only by going through the units
        // themselves.
        chart.SubInNextPlayerOnDepthChartForThisStarter(22);
        roster.RemovePlayerFromRoster(22);
        Assert.All(chart.GetPlaybookFormations(), unit => Assert.DoesNotContain(22, unit));
        AssertValid(chart, roster);

        // A released starter: his spots go to the bench linebacker, and nobody is left naming his slot.
        chart.SubInNextPlayerOnDepthChartForThisStarter(21);
        roster.RemovePlayerFromRoster(21);
        Assert.Equal(32, chart.GetStartingMLBIndex());
        AssertValid(chart, roster);
    }
}
