/*
 * Plays an eight-team league week by week until the playoffs end and checks the stored trade
 * requests after each week. Validation must drop none of them, no two may come from the same team,
 * and none may be left once the last regular week is played.
 */
using Korvel.Franchise;
using Korvel.FrontOffice.Trades;
using Korvel.Tests.Franchise.Season;
using Xunit;

namespace Korvel.Tests.FrontOffice.Trades;

public class TradeSeasonTests
{
    [Fact]
    public void The_season_brings_requests_each_week_drops_them_after_the_regular_season_and_makes_the_off_seasons()
    {
        var season = SeasonTestTeams.League(false, 8, seed: 9);
        var f = season.Franchise;
        foreach (var team in f.teamsInFranchise!.Values) team!.SetInitialContracts();
        f.TradeOfferFrequency = ActivityStrength.Very_High;
        int most = 0;
        for (int guard = 0; guard < 40 && !f.ArePlayoffsOver(); guard++)
        {
            // Read before SimulateWeek, because the simulation moves currentWeek on and the check
            // below is about the week just played.
            bool lastRegularWeek = f.currentWeek == f.NumberOfWeeksInSeason;
            season.SimulateWeek(true);
            var stored = f.tradeRequests!.ToList();
            most = Math.Max(most, stored.Count);
            TradeRequestManager.ValidateExistingTradeRequests(f);
            Assert.Equal(stored, f.tradeRequests);
            Assert.Equal(stored.Count, stored.Select(r => r!.TeamID_Comp).Distinct().Count());
            if (lastRegularWeek) Assert.Empty(stored);
        }
        Assert.True(most > 0);
        // The season's end made the off-season's requests; they stay valid into the new season.
        Assert.All(f.tradeRequests!, r => Assert.True(r!.WillCompAutoAccept));
    }
}
