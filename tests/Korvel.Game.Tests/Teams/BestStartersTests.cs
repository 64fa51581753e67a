/*
 * Checks how a DepthChart picks starters from a roster: the full pass over all positions, the
 * single routines for tackles and the kick returner, the bench search and the sort by overall.
 * Each test builds a roster with Roster, whose 32 default spots take slots 0 to 31 and whose bench
 * starts at 32, makes a chart from it, runs a routine and reads the chosen indices back. The
 * expected numbers are therefore roster slots, not ratings.
 */
using Korvel.Teams;
using Korvel.Tests.Startup;
using static Korvel.Tests.Teams.DepthChartFixtures;

namespace Korvel.Tests.Teams;

public class BestStartersTests
{
    /// <summary>
    /// Marks the player it is given and hands the same object back, so a call can sit inside the
    /// list of bench players.
    /// </summary>
    private static PlayerData Injured(PlayerData player)
    {
        player.CurrentInjury = new Injury();
        return player;
    }

    [Fact]
    public void Receivers_are_ordered_best_first_and_the_injured_best_is_passed_over()
    {
        var roster = Roster(70,
            PlayerFixtures.Rated(Position.WR, 90), Injured(PlayerFixtures.Rated(Position.WR, 99)), PlayerFixtures.Rated(Position.WR, 85));
        var chart = new DepthChart(roster, DefensiveScheme.FOUR_THREE);
        chart.SetBestStartersForAllPositions();
        // The bench is 32 (90), 33 (99, injured) and 34 (85), so 32 and 34 outrank the starters
        // rated 70.
        Assert.Equal(new[] { 32, 34 }, new[] { chart.GetStartingWR1Index(), chart.GetStartingWR2Index() });
        // Slots 4 to 7 are the default receivers, all built with the same rating, so any of them
        // will do as the third.
        Assert.Contains(chart.GetStartingWR3Index(), new[] { 4, 5, 6, 7 });
        Assert.DoesNotContain(33, chart.singleBackPlayers_Ace);
        AssertValid(chart, roster);
    }

    [Fact]
    public void A_better_bench_receiver_takes_every_place_of_the_starter_he_replaces()
    {
        var roster = Roster(70, PlayerFixtures.Rated(Position.WR, 90));
        var chart = new DepthChart(roster, DefensiveScheme.FOUR_THREE);
        // ToArray reads the places now; a lazy query would run after the pass and search the new
        // line-ups. A line-up without slot 4 gives -1 and is skipped below.
        var placesOfWr1 = chart.GetPlaybookFormations().Select(l => Array.IndexOf(l, 4)).ToArray();
        chart.SetBestStartersForAllPositions();
        var lineups = chart.GetPlaybookFormations();
        for (int i = 0; i < lineups.Count; i++)
            if (placesOfWr1[i] >= 0 && !ReferenceEquals(lineups[i], chart.kickRetPlayers) && !ReferenceEquals(lineups[i], chart.puntRetPlayers))
                Assert.Equal(32, lineups[i][placesOfWr1[i]]);
        // The others move down a spot each; the fourth receiver is left without one.
        Assert.Equal(new[] { 32, 4, 5, 6 }, new[] { chart.GetStartingWR1Index(), chart.GetStartingWR2Index(), chart.GetStartingWR3Index(), chart.GetStartingWR4Index() });
    }

    [Theory]
    [InlineData(DefensiveScheme.THREE_FOUR)]
    [InlineData(DefensiveScheme.FOUR_THREE)]
    public void The_tackle_routine_fills_the_front_of_the_scheme(DefensiveScheme scheme)
    {
        var roster = Roster(70, PlayerFixtures.Rated(Position.DT, 95), PlayerFixtures.Rated(Position.DT, 90));
        var chart = new DepthChart(roster, scheme);
        // Slots 17 and 18 are the default tackles. In the 3-4 only the nose tackle changes, and 18
        // stays at right tackle although 33 is rated higher; the 4-3 takes both bench players.
        chart.SetBestStartersFor_DT(Position.DT);
        if (scheme == DefensiveScheme.THREE_FOUR)
        {
            Assert.Equal(32, chart.GetStartingNTIndex());
            Assert.Equal(18, chart.GetStartingRDTIndex());
        }
        else
        {
            Assert.Equal((32, 33), (chart.GetStartingLDTIndex(), chart.GetStartingRDTIndex()));
        }
        AssertValid(chart, roster);
    }

    [Fact]
    public void Changing_the_scheme_reruns_the_pass_only_when_it_changes()
    {
        var roster = Roster(70, PlayerFixtures.Rated(Position.QB, 95));
        var chart = new DepthChart(roster, DefensiveScheme.FOUR_THREE);
        // The chart already has this scheme, so slot 0 stays quarterback although the 95 waits in
        // slot 32.
        chart.SetDefensiveScheme(DefensiveScheme.FOUR_THREE, true);
        Assert.Equal(0, chart.GetStartingQBIndex());
        chart.SetDefensiveScheme(DefensiveScheme.THREE_FOUR, true);
        Assert.Equal(32, chart.GetStartingQBIndex());
        Assert.Equal((3, 4), (chart.NumberOfDLUsed, chart.NumberOfLBUsed));
    }

    [Fact]
    public void The_returner_routine_may_pick_a_starter_and_swaps_in_its_unit_only()
    {
        var roster = Roster(60);
        // With no bench, the returner has to come from the 32 starters, and receiver 4 is made the
        // fastest.
        roster.GetPlayer(4)!.Speed = 99;
        var chart = new DepthChart(roster, DefensiveScheme.FOUR_THREE);
        chart.SetBestStartersFor_KR(Position.KR);
        Assert.Equal(4, chart.GetStartingKickReturnerIndex());
        Assert.Equal(4, chart.GetStartingWR1Index());
        Assert.Equal(0, chart.GetStartingPuntReturnerIndex());
    }

    [Fact]
    public void An_empty_spot_takes_the_best_healthy_bench_player_of_its_position_else_of_any()
    {
        var roster = Roster(70, PlayerFixtures.Rated(Position.SS, 50), PlayerFixtures.Rated(Position.RB, 60));
        // Leaves the second back's spot naming an empty slot, which bench back 33 then fills.
        roster.RemovePlayerFromRoster(2);
        var chart = new DepthChart(roster, DefensiveScheme.FOUR_THREE);
        chart.SetBestStartersForAllPositions();
        Assert.Equal(33, chart.GetStartingRB2Index());

        roster.RemovePlayerFromRoster(33);
        // Slots 2 and 33 are both empty now, so the spot names nobody whichever of them it holds.
        // No back is left on the bench, and the search must turn to another position.
        chart.SubstitutePlayers(chart.GetStartingRB2Index(), 2, false, null);
        chart.SetBestStartersForAllPositions();
        Assert.NotNull(chart.GetStartingRB2());
    }

    [Fact]
    public void A_failed_bench_search_changes_nothing()
    {
        // Every player holds a spot (the 3-4 inside linebacker's slot is emptied too) and one spot names an empty
        // slot: there is nobody to fill it with.
        var roster = Roster(70);
        roster.RemovePlayerFromRoster(27);
        roster.RemovePlayerFromRoster(22);
        var chart = new DepthChart(roster, DefensiveScheme.FOUR_THREE);
        using var log = new LogCapture();
        Assert.Equal(-1, chart.GetBestBenchPlayerAtPosition(Position.SS));
        Assert.Contains("No available substitutes for position: SS", log.Messages);
        chart.SetBestStartersForAllPositions();
        Assert.Equal(0, chart.GetStartingQBIndex());
        // With no replacement the spot keeps its old index, 27, although that slot is empty; the
        // -1 of the search is not stored.
        Assert.Equal(27, chart.GetStartingSSIndex());
    }

    [Fact]
    public void Sorting_keeps_the_first_of_equal_overalls_first()
    {
        var chart = new DepthChart(Roster(70), DefensiveScheme.FOUR_THREE);
        // playerOVR and playerList run in parallel: the same place in both belongs to one player.
        // Tied players must come out in rising roster order, which an unstable sort would not
        // ensure.
        chart.OrderPlayersByOverall(Position.WR);
        Assert.Equal(chart.playerOVR.OrderByDescending(v => v), chart.playerOVR);
        int first = chart.playerOVR[0];
        var tied = chart.playerList.Where((_, i) => chart.playerOVR[i] == first).ToList();
        Assert.Equal(tied.OrderBy(i => i), tied);
    }
}
