/*
 * Checks how a depth chart turns a roster into line-ups of roster indexes: the defaults, the
 * lookup by formation, player swaps and the reading of starting spots. Tests get their chart from
 * NewChart, which sets the returners on a fixture roster and builds the chart from it. They then
 * call the chart and compare indexes, where 0 is the starting quarterback and 4 the first wide
 * receiver. Tests of unknown input also open a LogCapture, because there the logged text is part
 * of the expected result.
 */
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Teams;
using Korvel.Tests.Startup;
using static Korvel.Tests.Teams.DepthChartFixtures;

namespace Korvel.Tests.Teams;

public class DepthChartTests
{
    /// <summary>
    /// The returners are set on the roster before the chart is built, because the chart takes its
    /// return slots from there. The roster is handed out as well, for tests that validate the chart
    /// against it or remove a player from it.
    /// </summary>
    private static DepthChart NewChart(out RosterData roster, DefensiveScheme scheme = DefensiveScheme.FOUR_THREE, int kickReturner = 6, int puntReturner = 7)
    {
        roster = Roster();
        roster.SetReturners(kickReturner, puntReturner);
        return new DepthChart(roster, scheme);
    }

    /// <summary>
    /// Line-ups are counted by reference and not by content: two fields sharing one array would
    /// lower the count, and a swap in one would then show up in the other.
    /// </summary>
    [Fact]
    public void The_94_line_ups_are_separate_arrays_of_eleven_different_players()
    {
        var chart = NewChart(out var roster);
        AssertValid(chart, roster);
        Assert.Equal(DepthChart.LineupCount, chart.GetPlaybookFormations().Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.Equal((4, 3), (chart.NumberOfDLUsed, chart.NumberOfLBUsed));
    }

    [Fact]
    public void Defaults_follow_the_roster_layout()
    {
        // Returners 24 and 5 differ from the 6 and 7 that NewChart uses by itself, so the check on
        // them shows that the chart follows the roster.
        var chart = NewChart(out _, kickReturner: 24, puntReturner: 5);
        Assert.Equal((0, 30, 31), (chart.GetStartingQBIndex(), chart.GetStartingKickerIndex(), chart.GetStartingPunterIndex()));
        Assert.Equal((24, 5), (chart.GetStartingKickReturnerIndex(), chart.GetStartingPuntReturnerIndex()));
        Assert.Equal((3, 6, 7, 10), (chart.GetStartingFBIndex(), chart.GetStartingWR3Index(), chart.GetStartingWR4Index(), chart.GetStartingTE3Index()));
        Assert.Equal((2, 28, 29), (chart.GetStartingRB2Index(), chart.GetStartingNickelBackIndex(), chart.GetStartingDimeBackIndex()));
        // The kick-return unit no longer lists slot 7's receiver twice.
        Assert.Equal(DepthChart.PlayersInLineup, chart.kickRetPlayers.Distinct().Count());
    }

    /// <summary>
    /// The last column names the DepthChart field whose array must come back, or is null where no
    /// line-up is expected. The type matters as much as the names: Goal_Line with Jumbo is found
    /// for the offense but not for the defense, and Six_Two the other way round.
    /// </summary>
    public static TheoryData<FormationType, BaseFormation, SubFormation, string?> Formations => new()
    {
        { FormationType.Offense, BaseFormation.Clock_Control, SubFormation.Normal, nameof(DepthChart.singleBackPlayers_Ace) },
        { FormationType.Offense, BaseFormation.Single_Back, SubFormation.Ace, nameof(DepthChart.singleBackPlayers_Ace) },
        { FormationType.Offense, BaseFormation.Goal_Line, SubFormation.Jumbo, nameof(DepthChart.goalLinePlayers_Jumbo) },
        { FormationType.Defense, BaseFormation.Goal_Line, SubFormation.Jumbo, null },
        { FormationType.Offense, BaseFormation.Goal_Line, SubFormation.Six_Two, null },
        { FormationType.Defense, BaseFormation.Goal_Line, SubFormation.Six_Two, nameof(DepthChart.goalLinePlayers_SixTwo) },
        { FormationType.Kickoff, BaseFormation.Kickoff, SubFormation.Onside_Kick, nameof(DepthChart.kickoffPlayers) },
        { FormationType.KickReturn, BaseFormation.Kick_Return, SubFormation.Kick_Return, nameof(DepthChart.kickRetPlayers) },
        { FormationType.KickReturn, BaseFormation.Kick_Return, SubFormation.Onside_Kick_Return, null },
        { FormationType.OffSpecial, BaseFormation.Special_Teams, SubFormation.Punt, nameof(DepthChart.puntPlayers) },
        { FormationType.DefSpecial, BaseFormation.Special_Teams, SubFormation.Punt_Return, nameof(DepthChart.puntRetPlayers) },
        { FormationType.Defense, BaseFormation.Four_Three, SubFormation.Under, nameof(DepthChart.fourThreePlayers) },
        { FormationType.Defense, BaseFormation.Nickel, SubFormation.Triple, nameof(DepthChart.nickelPlayers_ThreeThree) },
        { FormationType.Defense, BaseFormation.Dime, SubFormation.Two_Three_Will, nameof(DepthChart.dimePlayers_TwoThree) },
        { FormationType.Offense, BaseFormation.I_Form, SubFormation.Hulk, nameof(DepthChart.iFormPlayers_Hulk) },
        { FormationType.Offense, BaseFormation.Shotgun, SubFormation.Wing_Stack, nameof(DepthChart.shotgunPlayers_WingStack) },
        { FormationType.Offense, BaseFormation.Wildcat, SubFormation.Normal, null },
    };

    [Theory]
    [MemberData(nameof(Formations))]
    public void Formations_map_to_their_live_line_up(FormationType type, BaseFormation baseFormation, SubFormation sub, string? field)
    {
        var chart = NewChart(out _);
        using var log = new LogCapture();
        var lineup = chart.GetPlayersInFormation(new FormationPositions("", type, baseFormation, sub));
        if (field is null)
        {
            Assert.Null(lineup);
            // A failed lookup gives null and logs one message. Its start alone is compared, since
            // the details of the formation follow it.
            Assert.Single(log.Messages, m => m.StartsWith("Unable to retrieve list of players in this formation. DepthChart.GetPlayersInFormation (FormationPosition formation). Formation: ", StringComparison.Ordinal));
            return;
        }
        // Assert.Same asks for the chart's own array; an equal copy would fail.
        Assert.Same(typeof(DepthChart).GetField(field)!.GetValue(chart), lineup);
    }

    [Fact]
    public void A_swap_exchanges_the_two_players_in_every_line_up_except_the_returner_slots()
    {
        var chart = NewChart(out var roster, kickReturner: 4, puntReturner: 4);
        roster.SetReturners(4, 4);
        // The arrays are cloned because the lookup hands out live line-ups: without copies, a swap
        // written in place would change the "before" values too.
        var before = chart.GetPlaybookFormations().Select(l => (int[])l.Clone()).ToList();
        chart.SubstitutePlayers(4, 40, false, null);
        var after = chart.GetPlaybookFormations();
        for (int i = 0; i < after.Count; i++)
        {
            bool returnUnit = ReferenceEquals(after[i], chart.kickRetPlayers) || ReferenceEquals(after[i], chart.puntRetPlayers);
            for (int slot = 0; slot < 11; slot++)
            {
                // With 4 and 40 swapped, a slot holding 4 must now hold 40, one holding 40 must
                // hold 4, and the rest stay. The returner slot of the two return units is exempt,
                // because the third argument of the swap is false.
                int expected = before[i][slot] == 4 ? 40 : before[i][slot] == 40 ? 4 : before[i][slot];
                if (returnUnit && slot == DepthChart.ReturnerSlot) expected = before[i][slot];
                Assert.Equal(expected, after[i][slot]);
            }
        }
        Assert.Equal(40, chart.GetStartingWR1Index());
        Assert.Equal(4, chart.GetStartingKickReturnerIndex());

        // With the flag set to true the returner slots follow the swap, so 40 takes over both
        // return jobs along with the first receiver's spot.
        var withReturners = NewChart(out _, kickReturner: 4, puntReturner: 4);
        withReturners.SubstitutePlayers(4, 40, true, null);
        Assert.Equal((40, 40, 40), (withReturners.GetStartingKickReturnerIndex(), withReturners.GetStartingPuntReturnerIndex(), withReturners.GetStartingWR1Index()));
    }

    /// <summary>
    /// Passing a line-up limits the swap to that array. Player 6 leaves the returner slot although
    /// the flag is false, yet remains the third receiver elsewhere.
    /// </summary>
    [Fact]
    public void A_swap_in_one_line_up_touches_no_other_and_ignores_the_returner_rule()
    {
        var chart = NewChart(out _, kickReturner: 6);
        chart.SubstitutePlayers(6, 45, false, chart.kickRetPlayers);
        Assert.Equal(45, chart.GetStartingKickReturnerIndex());
        Assert.Equal(6, chart.GetStartingWR3Index());
    }

    [Fact]
    public void A_swap_never_puts_the_kept_returner_in_two_slots_of_his_unit()
    {
        // The kick returner is the second tight end, who also has a blocking slot of the kick-return unit by default.
        var chart = NewChart(out _, kickReturner: 9);
        Assert.Equal(DepthChart.PlayersInLineup, chart.kickRetPlayers.Distinct().Count());
        // Player 9 stays as returner because the flag is false. Where 7 blocks in the same unit, a
        // plain exchange would write 9 into that slot too and leave ten different players for
        // eleven slots.
        chart.SubstitutePlayers(9, 7, false, null);
        Assert.Equal(DepthChart.PlayersInLineup, chart.kickRetPlayers.Distinct().Count());
        Assert.Equal(9, chart.GetStartingKickReturnerIndex());
    }

    /// <summary>
    /// The same roster index can hold a spot in one scheme and none in the other: 18 is the right
    /// defensive tackle in the 4-3 but has no spot in the 3-4, while 22 is an inside linebacker in
    /// the 3-4 alone. The fourth receiver (7) and the nickel back (28) do not count as starters.
    /// </summary>
    [Fact]
    public void Spots_follow_the_scheme()
    {
        var threeFour = NewChart(out _, DefensiveScheme.THREE_FOUR);
        Assert.Equal(StartingPosition.None, threeFour.GetStartingPosition_Specific(18));
        Assert.Equal(StartingPosition.RILB, threeFour.GetStartingPosition_Specific(22));
        var fourThree = NewChart(out _);
        Assert.Equal(StartingPosition.RDT, fourThree.GetStartingPosition_Specific(18));
        Assert.Equal(StartingPosition.None, fourThree.GetStartingPosition_Specific(22));
        Assert.Equal(Position.CB, fourThree.GetStartingPosition_Generic(29));
        Assert.False(fourThree.IsPlayerAStarter(7));
        Assert.True(fourThree.IsPlayerAStarter(19));
        Assert.False(fourThree.IsPlayerAStarter(28));
    }

    [Fact]
    public void Unknown_spots_are_logged()
    {
        var chart = NewChart(out _);
        using var log = new LogCapture();
        // An unknown spot yields 0, which is also the quarterback's index, so the log entry is
        // what tells the two apart.
        Assert.Equal(0, chart.GetPlayerIndexOfStarter(StartingPosition.KR));
        Assert.Null(chart.GetStarter(StartingPosition.None));
        Assert.Equal(Position.None, DepthChart.GetGenericPositionFromStartingPosition(StartingPosition.PR));
        Assert.Equal(new[] { "Unknown Starting Position Specified: KR", "Unknown Starting Position Specified: None", "Unknown Starting Position Specified: PR" }, log.Messages);
    }

    /// <summary>
    /// The chart stores indexes and not players, so emptying a roster slot leaves the index in
    /// place and makes the player lookup return null.
    /// </summary>
    [Fact]
    public void A_starter_getter_on_an_empty_slot_gives_no_player_but_its_index()
    {
        var chart = NewChart(out var roster);
        roster.RemovePlayerFromRoster(0);
        Assert.Null(chart.GetStartingQB());
        Assert.Equal(0, chart.GetStartingQBIndex());
    }
}
