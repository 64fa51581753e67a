using Korvel.Franchise;
using Korvel.FrontOffice.Trades;
using Korvel.Tests.Franchise.Season;
using Xunit;

namespace Korvel.Tests.FrontOffice.Trades;

public class TradeValueTests
{
    [Theory]
    [InlineData(85, 30, 450)]
    [InlineData(92, 36, 1170)]
    [InlineData(70, 33, 104)]
    [InlineData(45, 22, 22)]
    [InlineData(60, 40, 17)]
    [InlineData(99, 20, 3500)]
    [InlineData(50, 24, 27)]   // the chart's last entry
    [InlineData(49, 24, 26)]   // below the chart it falls by one a point
    [InlineData(23, 24, 0)]
    [InlineData(20, 24, -3)]
    [InlineData(50, 25, 26)]   // 95 % from 25 on
    [InlineData(80, 26, 276)]  // 275.5 in single precision rounds to even
    [InlineData(60, 35, 37)]   // 0.74999994 × 50 falls just below 37.5
    [InlineData(54, 35, 25)]
    [InlineData(66, 35, 67)]
    [InlineData(70, 35, 97)]
    [InlineData(74, 35, 127)]
    [InlineData(80, 35, 217)]
    [InlineData(84, 35, 337)]
    [InlineData(90, 37, 650)]
    [InlineData(90, 46, 65)]
    [InlineData(90, 47, 0)]
    [InlineData(90, 48, -65)]
    public void A_player_is_worth_his_overalls_chart_value_times_his_age_factor(int overall, int age, int value) =>
        Assert.Equal(value, TradesManager.PlayerValue(overall, age));

    [Theory]
    [InlineData(0, 0, 32, 3000)]
    [InlineData(0, 1, 32, 2600)]
    [InlineData(0, 2, 32, 2200)]
    [InlineData(0, 3, 32, 1780)]
    [InlineData(0, 4, 32, 1740)]
    [InlineData(0, 31, 32, 660)]
    [InlineData(1, 0, 32, 600)]
    [InlineData(1, 1, 32, 592)]
    [InlineData(1, 2, 32, 584)]
    [InlineData(1, 3, 32, 577)]
    [InlineData(1, 31, 32, 358)]
    [InlineData(6, 0, 32, 160)]
    [InlineData(9, 16, 32, 155)]  // any later round takes the last band
    [InlineData(0, 3, 8, 1420)]
    public void A_slot_is_worth_its_rounds_band_by_its_position(int round, int position, int teams, int value) =>
        Assert.Equal(value, TradesManager.GetValueOfDraftPickFromPickIndex(round, position, teams));

    [Theory]
    [InlineData(0, 0, 5, 10, 4, 2250)]
    [InlineData(0, 1, 5, 10, 4, 2138)]   // 0.95 × 2250 is 2137.5 in single precision
    [InlineData(0, 2, 5, 10, 4, 2025)]
    [InlineData(0, 0, 0, 0, 1, 3750)]    // 3562.5 rounds down to even, 187.5 up
    [InlineData(0, 0, 7, 31, 0, 2420)]   // week 0: the standings count for nothing
    [InlineData(1, 0, 7, 31, 16, 358)]   // the season's last week: only the standings count
    [InlineData(1, 0, 7, 31, 20, 312)]   // off-season: the rating part turns negative (−136), the standing part exceeds the slot (448)
    public void A_pick_blends_its_owners_rating_and_standing_over_the_season(int round, int year, int ratingPosition, int standingPosition, int week, int value) =>
        Assert.Equal(value, TradesManager.PickValue(round, year, ratingPosition, standingPosition, week, 16, 32));

    [Fact]
    public void The_ladder_is_rebuilt_for_another_franchise_and_week()
    {
        var small = SeasonTestTeams.League(false, 8, seed: 5).Franchise;
        var ladder = TradeLadder.For(small);
        Assert.Equal(8, ladder.AllTeamRankings.Count);
        Assert.True(ladder.AllTeamRankings.SequenceEqual(ladder.AllTeamRankings.Order()));

        // A team's ratings drop during the week: the week's ladder keeps what it read, the next week's reads them anew.
        var team = SeasonTestTeams.Team(small, 3);
        SeasonTestTeams.FlattenTeam(team, 20);
        Assert.Same(ladder, TradeLadder.For(small));
        Assert.DoesNotContain(team.GetTeamRating_OVR(), ladder.AllTeamRankings);
        small.currentWeek++;
        var next = TradeLadder.For(small);
        Assert.Contains(team.GetTeamRating_OVR(), next.AllTeamRankings);
        Assert.Equal(1, next.PositionOf(team.TeamID));   // the only lowest rating sits at 1, not 0

        var large = SeasonTestTeams.League(true, 18, seed: 5).Franchise;
        Assert.Equal(18, TradesManager.GetTeamRankingList(large).Count);
        Assert.Equal(8, TradesManager.GetTeamRankingList(small).Count);
    }

    [Fact]
    public void The_strongest_teams_share_the_last_ladder_position_and_standings_run_from_the_worst()
    {
        var league = SeasonTestTeams.League(false, 8, seed: 5).Franchise;
        var ladder = TradeLadder.For(league);
        int top = ladder.AllTeamRankings[^1];
        Assert.Equal(ladder.AllTeamRankings.Count - 1, ladder.PositionOf(top));
        Assert.Equal(ladder.AllTeamRankings.Count - 1, ladder.PositionOf(top + 5));
        var standings = league.TeamIDMasterList!.Select(ladder.StandingPositionOf).Order();
        Assert.Equal(Enumerable.Range(0, 8), standings);
    }
}
