/*
 * Checks the scouting rules on a league with a fixed seed: spending points on prospects, keeping
 * the focus list of each region, listing and grading a region's prospects, and buying the report.
 * Points and focus lists are arrays indexed by region, and a spent point changes both the league's
 * array and the prospect. Refusals come back as a text and success as null, so the tests check
 * that value together with the state left behind. Prospects are built with flat ratings, which
 * keeps their true overall easy to control.
 */
using Korvel.Franchise;
using Korvel.FrontOffice.Scouting;
using Korvel.Teams;
using Korvel.Tests.Franchise.Season;
using Xunit;

namespace Korvel.Tests.FrontOffice;

public class ScoutingTests
{
    private static SGD_FranchiseData League() => SeasonTestTeams.League(false, 8, seed: 9).Franchise;

    private static PlayerData Prospect(Position position, int rating, ScoutingRegion region)
    {
        var player = new PlayerData { FirstName = "P", LastName = position + "-" + rating, PlayerPosition = position, ScoutRegion = region, Age = 21 };
        SeasonTestTeams.Flatten(player, rating);
        return player;
    }

    [Fact]
    public void A_point_raises_the_percentage_narrows_the_estimate_and_is_used_up()
    {
        var league = League();
        var scout = ScoutingRules.ScoutOf(league, ScoutingRegion.Central)!;
        scout.Evaluation = 50;
        // The array is indexed by region and Central is entry 1, so both points lie there; the two
        // spends below use them up.
        league.scoutingPointsAvailable = [0, 2, 0, 0];
        var prospect = Prospect(Position.QB, 70, ScoutingRegion.Central);
        prospect.ScoutPercentage = 45;

        Assert.Null(ScoutingRules.SpendScoutingPoint(league, ScoutingRegion.Central, prospect));

        Assert.Equal(1, league.scoutingPointsAvailable[1]);
        Assert.Equal(1, prospect.ScoutingPointsUsedOn);
        // The gain is 20 to 29 and the bonus 0 to 9 for an evaluation of 50, so 45 becomes at
        // least 45 + 20 + 0 = 65 and at most 83.
        Assert.InRange(prospect.ScoutPercentage, 65, 45 + 29 + 9);
        // The margin shrinks as the percentage grows, in whole numbers: 65 gives 20 - 13 = 7 and
        // 83 gives 20 - 16 = 4. The draw leaves out its upper end, hence the minus one below.
        int e = 20 - prospect.ScoutPercentage / 5;
        Assert.InRange(prospect.EstimatedOverall, prospect.GetOverall() - e, prospect.GetOverall() + e - 1);

        // From 95 the smallest gain of 20 already passes 100, where the percentage is capped. The
        // margin is then 20 - 100 / 5 = 0, so the estimate must equal the true overall.
        prospect.ScoutPercentage = 95;
        Assert.Null(ScoutingRules.SpendScoutingPoint(league, ScoutingRegion.Central, prospect));
        Assert.Equal((100, prospect.GetOverall()), (prospect.ScoutPercentage, prospect.EstimatedOverall));
    }

    [Fact]
    public void A_point_draws_the_gain_then_the_scouts_bonus_then_the_estimate()
    {
        var league = League();
        // A bonus span unlike the gain's ten, so swapping the two draws shows.
        ScoutingRules.ScoutOf(league, ScoutingRegion.Central)!.Evaluation = 35;
        league.scoutingPointsAvailable = [0, 1, 0, 0];
        var prospect = Prospect(Position.QB, 70, ScoutingRegion.Central);
        prospect.ScoutPercentage = 30;
        // Seeding is the last step of the setup, so that draws made while building the league
        // cannot shift the sequence compared below.
        LeagueRandom.Current.SetSeed(31);

        ScoutingRules.SpendScoutingPoint(league, ScoutingRegion.Central, prospect);

        var expected = new Korvel.Engine.Core.SeededRandom(31);
        // Replays the draws on a second generator with the same seed. The order is part of the
        // rule, because the estimate's range depends on the two draws before it: a final
        // percentage of 50 gives a margin of 10, one of 65 a margin of 7.
        int percentage = 30 + expected.Range(20, 30);
        percentage += expected.Range(0, 7);
        int e = 20 - percentage / 5;
        int estimate = expected.Range(prospect.GetOverall() - e, prospect.GetOverall() + e);
        Assert.Equal((percentage, estimate), (prospect.ScoutPercentage, prospect.EstimatedOverall));
    }

    [Fact]
    public void A_point_needs_a_scout_and_a_point_left()
    {
        var league = League();
        var staff = league.FindTeamData(league.UserTeamID)!.CoachingStaff!;
        // West keeps three points but loses its scout, so the refusal there can only come from the
        // empty post. Central has a scout but no points, which isolates the other refusal.
        staff[(int)CoachPositions.West_Scout] = null;
        league.scoutingPointsAvailable = [3, 0, 1, 1];
        var prospect = Prospect(Position.QB, 70, ScoutingRegion.West);
        prospect.ScoutPercentage = 30;

        Assert.Equal(ScoutingRules.NoScoutText, ScoutingRules.SpendScoutingPoint(league, ScoutingRegion.West, prospect));
        Assert.Equal(ScoutingRules.NoPointsText, ScoutingRules.SpendScoutingPoint(league, ScoutingRegion.Central, prospect));
        // A refusal must cost nothing: the points, the percentage and the prospect's count of used
        // points stay as they were.
        Assert.Equal([3, 0, 1, 1], league.scoutingPointsAvailable);
        Assert.Equal((30, 0), (prospect.ScoutPercentage, prospect.ScoutingPointsUsedOn));
    }

    /// <summary>
    /// Stored positions keep the order of their slots. Repeats and empty slots are dropped and not
    /// padded, so the stored array may be shorter than three or have no entries.
    /// </summary>
    [Theory]
    [InlineData(new[] { Position.QB, Position.QB, Position.EMPTY }, new[] { Position.QB })]
    [InlineData(new[] { Position.EMPTY, Position.K, Position.CB }, new[] { Position.K, Position.CB })]
    [InlineData(new[] { Position.EMPTY, Position.EMPTY, Position.EMPTY }, new Position[0])]
    public void A_focus_list_keeps_each_position_once_and_no_empty_slot(Position[] slots, Position[] stored)
    {
        var league = League();
        ScoutingRules.SaveNewPositionFocusList(league, ScoutingRegion.South_East, slots);
        Assert.Equal(stored, league.scoutingFocusList![(int)ScoutingRegion.South_East]);
    }

    /// <summary>
    /// A position without a place of its own gives 0, the same as QB, so a caller cannot tell the
    /// two apart from the index.
    /// </summary>
    [Theory]
    [InlineData(Position.QB, 0)]
    [InlineData(Position.P, 16)]
    [InlineData(Position.KR, 0)]
    [InlineData(Position.EMPTY, 0)]
    public void A_focus_positions_index(Position position, int index) => Assert.Equal(index, ScoutingRules.GetScoutingPositionIndex(position));

    [Fact]
    public void A_regions_list_holds_its_focus_positions_best_estimate_first()
    {
        var league = League();
        var a = Prospect(Position.QB, 60, ScoutingRegion.West);
        var b = Prospect(Position.QB, 60, ScoutingRegion.West);
        var c = Prospect(Position.WR, 60, ScoutingRegion.West);
        var elsewhere = Prospect(Position.QB, 60, ScoutingRegion.Central);
        var offFocus = Prospect(Position.K, 60, ScoutingRegion.West);
        (a.EstimatedOverall, b.EstimatedOverall, c.EstimatedOverall, elsewhere.EstimatedOverall, offFocus.EstimatedOverall) = (50, 70, 70, 99, 99);
        // Having been drafted does not take a prospect off the list: b is still expected first. He
        // ties with c at 70 and stands ahead of him both in the class and in the focus order,
        // while a follows with 50.
        b.RoundDrafted = 2;
        league.draftClass = new RosterData([a, b, c, elsewhere, offFocus], RosterType.Draft);
        ScoutingRules.SaveNewPositionFocusList(league, ScoutingRegion.West, [Position.QB, Position.WR, Position.EMPTY]);

        Assert.Equal([b, c, a], ScoutingRules.RegionList(league, ScoutingRegion.West));
        // With a focus on a position that no West prospect plays the list is empty; it does not
        // fall back to showing the whole region.
        ScoutingRules.SaveNewPositionFocusList(league, ScoutingRegion.West, [Position.FB, Position.EMPTY, Position.EMPTY]);
        Assert.Empty(ScoutingRules.RegionList(league, ScoutingRegion.West));
    }

    /// <summary>
    /// The price has to be exceeded, not just met: 2,000,000 is refused, while 2,000,001 buys the
    /// report and leaves 1. Unlimited funds skip the check, so even 0 is enough.
    /// </summary>
    [Theory]
    [InlineData(false, 2_000_000, false)]
    [InlineData(false, 2_000_001, true)]
    [InlineData(true, 0, true)]
    public void The_report_costs_two_million_and_needs_more_than_that(bool unlimited, int funds, bool bought)
    {
        var league = League();
        league.UnlimitedFunds = unlimited;
        league.availableFunds = funds;
        league.scoutingReportPurchased = false;

        var refusal = ScoutingRules.PurchaseScoutingReport(league);

        Assert.Equal(bought ? null : ScoutingRules.InsufficientFundsText, refusal);
        Assert.Equal(bought, league.scoutingReportPurchased);
        if (!unlimited) Assert.Equal(bought ? funds - ScoutingRules.ReportCost : funds, league.availableFunds);
    }

    /// <summary>
    /// The mean of the best three decides the grade: 90, 85 and 80 average 85, and the 20 is
    /// ignored. With two prospects the mean is taken over those two.
    /// </summary>
    [Theory]
    [InlineData(new[] { 71, 72 }, 60)]          // 71.5 rounds to the even 72
    [InlineData(new[] { 90, 85, 80, 20 }, 100)] // the best three only
    [InlineData(new[] { 55 }, 0)]
    [InlineData(new int[0], 0)]
    public void A_report_cell_grades_the_regions_best_three(int[] overalls, int value)
    {
        var league = League();
        var prospects = overalls.Select(o => Prospect(Position.G, 0, ScoutingRegion.North_East)).ToArray();
        // Overall at a position is a weighted mix; set each so his true overall is the wanted figure.
        for (int i = 0; i < prospects.Length; i++)
        {
            // Raises the flat rating one step at a time until the overall reaches the wanted
            // figure. The limit of 120 ends a hopeless search, and the assertion after the loop
            // catches an overshoot as well.
            int rating = 0;
            while (rating < 120 && Rated(prospects[i], rating) < overalls[i]) rating++;
            Assert.Equal(overalls[i], prospects[i].GetOverall());
        }
        // The added West guard rated 99 would lift the average if the region were not checked, so
        // he must have no effect on the North East grade.
        league.draftClass = new RosterData(prospects.Cast<PlayerData?>().Append(Prospect(Position.G, 99, ScoutingRegion.West)).ToArray(), RosterType.Draft);

        Assert.Equal(TeamData.GetAttributeGradeFromNumber(value), ScoutingRules.GetRegionalRatingForPosition(league, ScoutingRegion.North_East, [Position.OT, Position.G, Position.C]));
    }

    /// <summary>
    /// Changes the player as well as measuring him. The search above relies on this, since the last
    /// rating tried stays on the prospect when the loop ends.
    /// </summary>
    private static int Rated(PlayerData player, int rating)
    {
        SeasonTestTeams.Flatten(player, rating);
        return player.GetOverall();
    }
}
