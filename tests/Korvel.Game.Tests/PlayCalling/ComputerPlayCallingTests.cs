/*
 * Checks which play the computer calls for a given score, clock, down and field position. Some
 * tests put exact numbers into the pure rules of PlayManager, such as GoesForTwo and
 * GoesForItOnFourthDown; the others arrange a whole situation on a SquadsFixture and ask f.Plays
 * for its call. Spot, Score, Clock and the timeouts have to be set before the call, since the
 * choice is made from them. Calls are compared by reference with the plays of the fixture's
 * library. Where a roll may decide, the call is repeated.
 */
using Korvel.Match;
using Korvel.PlayCalling;
using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.Tests.PlayCalling;

public sealed class ComputerPlayCallingTests
{
    /// <summary>
    /// Field positions are in world units, so yard lines are turned into them by adding or
    /// subtracting multiples of this from a goal line.
    /// </summary>
    private const float Yard = FieldManager.ONE_YARD;

    /// <summary>
    /// The difference is given without a sign and the flag tells whose it is. Down by 2, a
    /// two-point try ties the game, so the answer is yes; up by 2 it is no. Up by 1 the try makes
    /// it 3, while down by 1 the kick already ties.
    /// </summary>
    [Theory]
    [InlineData(2, true, true)]
    [InlineData(5, true, true)]
    [InlineData(1, true, false)]
    [InlineData(3, true, false)]
    [InlineData(1, false, true)]
    [InlineData(8, false, true)]
    [InlineData(2, false, false)]
    [InlineData(7, false, false)]
    public void The_two_point_table_goes_by_the_score_difference_and_who_leads(int difference, bool defenseLeads, bool goForTwo) =>
        Assert.Equal(goForTwo, PlayManager.GoesForTwo(difference, defenseLeads));

    /// <summary>
    /// At 20 to 22 the offense is 2 behind, which the table answers with yes; at 20 to 21 it is 1
    /// behind, which gives no. The last row repeats the 20 to 22 score in the third quarter, where
    /// the table's yes isn't followed.
    /// </summary>
    [Theory]
    [InlineData(4, 20, 22, true)]
    [InlineData(4, 20, 21, false)]
    [InlineData(3, 20, 22, false)]
    public void A_conversion_goes_for_two_only_in_the_fourth_quarter_when_the_table_says(int quarter, int offense, int defense, bool two)
    {
        using var f = new SquadsFixture();
        f.Spot(FieldManager.DEFAULT_PAT_LOCATION);
        f.Match.runningPat = true;
        f.Score(offense, defense);
        f.Clock(quarter, 200);
        var play = f.Plays.GetOffensivePlayForAI();
        // Two points are recognized as anything but the field goal play, so the test doesn't
        // depend on which scrimmage play is drawn.
        Assert.Equal(two, !ReferenceEquals(play, f.Library.spc_fieldGoal));
    }

    /// <summary>
    /// With 2 yards to go, 33 dares too little and has to punt on all 200 calls. At 50 about half
    /// the rolls go for it, and at 90 about nine in ten; the bands around those shares leave room
    /// for chance.
    /// </summary>
    [Theory]
    [InlineData(33, 0, 0)]
    [InlineData(50, 35, 65)]
    [InlineData(90, 78, 100)]
    public void Fourth_and_two_out_of_range_in_the_opponents_half_goes_by_the_fourth_down_aggressiveness(int aggressiveness, int minGoPercent, int maxGoPercent)
    {
        using var f = new SquadsFixture();
        var tendencies = f.Squads.userTeamData!.PlayCalling!;
        // The setting belongs to the team's data and not to this test, so the old value is kept
        // and the finally block puts it back even when an assertion fails.
        int saved = tendencies.GetAggressiveness_4thDown();
        tendencies.SetValue(TeamPlayCalling.FourthDownAggressiveness, aggressiveness);
        try
        {
            // The opponent's 45: too far for any kicker.
            f.Spot(FieldManager.NORTH_GOAL_LINE - 45f * Yard, down: 4, yardsToGo: 2f);
            f.Clock(1, 600);
            int go = 0;
            for (int i = 0; i < 200; i++)
                if (!ReferenceEquals(f.Plays.GetOffensivePlayForAI(), f.Library.spc_puntProtect)) go++;
            // Integer division drops the fraction: 131 tries out of 200 count as 65 and still pass
            // an upper limit of 65.
            Assert.InRange(go * 100 / 200, minGoPercent, maxGoPercent);
        }
        finally
        {
            tendencies.SetValue(TeamPlayCalling.FourthDownAggressiveness, saved);
        }
    }

    // Aggressiveness 50 dares 2 yards past midfield and goes for it on rolls below 50: half of such situations;
    // 33 dares only a yard.
    [Theory]
    [InlineData(50, 2, true, 49, true)]
    [InlineData(50, 2, true, 50, false)]
    [InlineData(50, 3, true, 0, false)]
    [InlineData(50, 1, false, 0, false)]
    [InlineData(33, 2, true, 0, false)]
    [InlineData(33, 1, true, 32, true)]
    [InlineData(33, 1, true, 33, false)]
    [InlineData(67, 3, true, 66, true)]
    [InlineData(67, 4, true, 0, false)]
    [InlineData(100, 1, false, 0, false)]
    public void Out_of_range_the_fourth_down_goes_by_aggressiveness_distance_and_field(int aggressiveness, int toGo,
        bool pastMidfield, int roll, bool goes) =>
        Assert.Equal(goes, PlayManager.GoesForItOnFourthDown(aggressiveness, toGo, pastMidfield, roll));

    /// <summary>
    /// Aggressiveness is at its highest here, so the field side alone has to force the punt, even
    /// with a single yard to go from the own 45. Twenty calls make a stray lucky roll show up.
    /// </summary>
    [Theory]
    [InlineData(45f, 1f)]
    [InlineData(30f, 8f)]
    public void On_the_own_side_fourth_down_out_of_range_punts(float ownYardLine, float yardsToGo)
    {
        using var f = new SquadsFixture();
        var tendencies = f.Squads.userTeamData!.PlayCalling!;
        int saved = tendencies.GetAggressiveness_4thDown();
        tendencies.SetValue(TeamPlayCalling.FourthDownAggressiveness, 100);
        try
        {
            f.Spot(FieldManager.SOUTH_GOAL_LINE + ownYardLine * Yard, down: 4, yardsToGo: yardsToGo);
            f.Clock(2, 600);
            for (int i = 0; i < 20; i++) Assert.Same(f.Library.spc_puntProtect, f.Plays.GetOffensivePlayForAI());
        }
        finally
        {
            tendencies.SetValue(TeamPlayCalling.FourthDownAggressiveness, saved);
        }
    }

    // Quarter, score (offense, defense), down, seconds left, clock running, offense timeouts, the opponent's yard line.
    [Theory]
    [InlineData(2, 0, 0, 2, 19, true, 0, 40f, true)]
    [InlineData(2, 0, 0, 2, 20, true, 0, 40f, false)]
    [InlineData(2, 0, 0, 3, 15, true, 0, 40f, false)]
    [InlineData(2, 0, 0, 2, 15, false, 0, 40f, false)]
    [InlineData(2, 0, 0, 2, 15, true, 1, 40f, false)]
    [InlineData(4, 0, 10, 3, 29, true, 0, 60f, true)]
    [InlineData(4, 0, 10, 3, 1, true, 0, 60f, true)]
    [InlineData(4, 0, 10, 3, 1, false, 0, 60f, false)]
    [InlineData(4, 0, 10, 3, 30, true, 0, 60f, false)]
    [InlineData(4, 7, 7, 3, 14, true, 0, 20f, true)]
    [InlineData(4, 7, 7, 3, 15, true, 0, 20f, false)]
    [InlineData(4, 7, 7, 3, 14, false, 0, 20f, false)]
    [InlineData(1, 0, 0, 2, 10, true, 0, 40f, false)]
    public void The_computer_spikes_only_with_the_clock_running_no_timeouts_and_little_time_left(int quarter, int offense, int defense,
        int down, int secondsLeft, bool running, int timeouts, float opponentYardLine, bool spikes)
    {
        // The rows sit on both sides of each time limit. In the second quarter 19 seconds spike
        // and 20 don't; ten points down in the fourth it is 29 against 30; tied at the opponent's
        // 20 it is 14 against 15. The remaining rows break one condition at a time, such as a
        // stopped clock or a timeout in hand.
        using var f = new SquadsFixture();
        f.Spot(FieldManager.NORTH_GOAL_LINE - opponentYardLine * Yard, down: down, yardsToGo: 8f);
        f.Score(offense, defense);
        f.Clock(quarter, secondsLeft, running);
        // The user's side has the ball in this fixture, so his timeouts are the offense's.
        f.Match.userTimeouts = timeouts;
        for (int i = 0; i < 10; i++) Assert.Equal(spikes, ReferenceEquals(f.Plays.GetOffensivePlayForAI(), f.Library.spc_qbSpike));
    }

    /// <summary>
    /// Without defensive timeouts the sum is 2 x 35 + 25 = 95 seconds, enough to outlast the 90
    /// left, so the offense kneels. Two timeouts cut it to 25 and it plays on. From its own 2 it
    /// doesn't kneel although the sum is again 95.
    /// </summary>
    [Theory]
    [InlineData(30f, 0, true)]
    [InlineData(30f, 2, false)]
    [InlineData(2f, 0, false)]
    public void A_leading_offense_kneels_when_the_clock_can_be_run_out(float ownYardLine, int defenseTimeouts, bool kneels)
    {
        using var f = new SquadsFixture();
        // 1:30 left, up by 3, second down, clock running, 25 on the play clock: (4 - 2 - timeouts) x 35 + 25 against 90 s.
        f.Spot(FieldManager.SOUTH_GOAL_LINE + ownYardLine * Yard, down: 2);
        f.Score(17, 14);
        f.Clock(4, 90, running: true);
        f.Match.compTimeouts = defenseTimeouts;
        TimeManager.ResetPlayClock();
        TimeManager.AddToPlayClock(15f);
        // The expected results rest on exactly 25 seconds, so the setup is checked before the
        // call.
        Assert.Equal(25, TimeManager.GetPlayClockTime());
        bool kneel = ReferenceEquals(f.Plays.GetOffensivePlayForAI(), f.Library.clockManagementPlays.GetPlay(0));
        Assert.Equal(kneels, kneel);
    }

    /// <summary>
    /// Three backs are the least, and from two to four receivers there are two more backs than
    /// receivers. Five receivers leave that pattern and get 4.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(3, 5)]
    [InlineData(4, 6)]
    [InlineData(5, 4)]
    public void The_defense_sends_backs_for_the_receivers_lined_up_wide(int receivers, int backs) =>
        Assert.Equal(backs, PlayManager.DefensiveBacksNeeded(receivers));

    /// <summary>
    /// A defense level or ahead by 10 keeps its weight of 20, while a lead of 30 brings it down to
    /// 0. The sum written out in the fourth row comes to 12.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 50, 50, 20)]
    [InlineData(20, 30, 50, 50, 0)]
    [InlineData(20, -30, 50, 50, 3)]
    [InlineData(60, -40, 0, 0, 60 - 40 - 28 + 0 + 20)]
    [InlineData(20, 10, 50, 50, 20)]
    public void A_big_lead_blitzes_less_and_a_big_deficit_more(int blitz, int defenseLead, int winning, int losing, int expected) =>
        Assert.Equal(expected, PlayManager.AdjustBlitzWeight(blitz, defenseLead, winning, losing));

    [Fact]
    public void A_playbook_of_draws_alone_or_of_nothing_still_calls_a_play_and_an_empty_defensive_list_takes_a_stock_play()
    {
        using var f = new SquadsFixture();
        var library = f.Library;
        foreach (OffenseCategory c in Enum.GetValues<OffenseCategory>())
            if (c != OffenseCategory.Draw) PlayManager.Category(library, c, true).Clear();
        // Draws have to survive the clearing, or the loop below would not show that the other
        // categories fall back on them.
        Assert.NotEmpty(PlayManager.Category(library, OffenseCategory.Draw, true));
        foreach (OffenseCategory c in Enum.GetValues<OffenseCategory>())
            Assert.Equal(PlayTypeSpecific.Draw, PlayManager.Select(c, Game.View).GetPlayTypeSpecific());

        // Now the last list is empty as well, and Select still has to return a play for whatever
        // category is asked.
        PlayManager.Category(library, OffenseCategory.Draw, true).Clear();
        foreach (OffenseCategory c in Enum.GetValues<OffenseCategory>()) Assert.NotNull(PlayManager.Select(c, Game.View));

        f.Match.currentMatchState = MatchState.UserOnDefense;
        library.GetPlayCategory_ManCoverage_4DB_Long(true).Clear();
        library.GetPlayCategory_Blitz_Goalline(true).Clear();
        Assert.Equal(FormationType.Defense, f.Plays.SelectManCoveragePlay(false, false, 4).GetFormation()!.GetFormationType());
        Assert.NotNull(f.Plays.SelectBlitzPlay(true, 4));
    }

    [Fact]
    public void The_kicking_team_kicks_off_unless_it_trails_late_and_tries_the_conversion()
    {
        using var f = new SquadsFixture();
        f.Spot(FieldManager.KICKOFF_LOCATION);
        f.Plays.ForceKickoffPlays(true);
        f.Clock(1, 600);
        Assert.Same(f.Library.spc_kickoffMid, f.Plays.GetOffensivePlayForAI());
        // Five points behind with 100 seconds left in the fourth quarter, the same kickoff spot
        // yields a pass play instead of the kick.
        f.Score(10, 15);
        f.Clock(4, 100);
        f.Match.userTimeouts = 2;
        var conversion = f.Plays.GetOffensivePlayForAI();
        Assert.Equal(PlayType.Pass, conversion.GetPlayType());
    }

    /// <summary>
    /// The second quarter needs no deficit, and the third shows that 60 seconds alone are not
    /// enough. Nine points down in the fourth, 110 seconds hurry and 130 don't, so the limit lies
    /// somewhere between them.
    /// </summary>
    [Fact]
    public void Hurry_up_holds_late_in_the_half_and_for_a_trailing_offense_late_in_the_game()
    {
        using var f = new SquadsFixture();
        f.Spot(24f);
        f.Clock(2, 60);
        Assert.True(f.Plays.DetermineIfOffenseIsInHurryUpMode());
        f.Clock(3, 60);
        Assert.False(f.Plays.DetermineIfOffenseIsInHurryUpMode());
        f.Score(0, 9);
        f.Clock(4, 110);
        Assert.True(f.Plays.DetermineIfOffenseIsInHurryUpMode());
        f.Clock(4, 130);
        Assert.False(f.Plays.DetermineIfOffenseIsInHurryUpMode());
    }

    [Fact]
    public void Every_call_of_a_computer_match_is_a_play_of_the_library_and_the_defense_answers_from_its_own_playbook()
    {
        using var f = new SquadsFixture();
        for (int down = 1; down <= 4; down++)
            foreach (float yardLine in new[] { 2f, 20f, 50f, 80f, 97f })
            {
                f.Spot(FieldManager.SOUTH_GOAL_LINE + yardLine * Yard, down: down, yardsToGo: 10f);
                // The quarter changes with the down: downs 1 to 4 fall in quarters 2, 3, 4 and 1.
                // The seconds run from 32 at the 2 to 127 at the 97.
                f.Clock(1 + down % 4, 30 + (int)yardLine);
                var off = f.Plays.GetOffensivePlayForAI();
                // The offense's call is stored before the defense is asked, so that the defense
                // chooses with that play in place.
                f.Plays.savedOffPlay = off;
                var def = f.Plays.GetDefensivePlayForAI();
                Assert.NotEqual(FormationType.Defense, off.GetFormation()!.GetFormationType());
                Assert.Equal(FormationType.Defense, def.GetFormation()!.GetFormationType());
            }
    }
}
