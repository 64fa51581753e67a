/*
 * Plays whole leagues through several seasons and checks the rosters that the off-season leaves
 * behind. One test drives the steps itself, in the order play to the season's end, run the
 * autopilot, check, start the next season, so the second year begins from the first year's result.
 * The other hands the entire cycle to the season simulation and looks only for positions that
 * nobody can fill.
 */
using Korvel.FrontOffice;
using Korvel.Teams;
using Korvel.Tests.Franchise.Season;
using Xunit;

namespace Korvel.Tests.FrontOffice;

public class OffseasonAutopilotTests
{
    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 18)]
    public void Two_seasons_with_their_off_seasons_leave_every_roster_full_signed_and_legal(bool tiers, int teams)
    {
        var season = SeasonTestTeams.League(tiers, teams, seed: 12);
        var league = season.Franchise;
        for (int year = 0; year < 2; year++)
        {
            SeasonTestTeams.PlayToSeasonEnd(season);
            Assert.True(league.playerProgressionDone);

            // The report must open with the full draft count, teams times rounds: with 8 teams, 8
            // picks for each round.
            Assert.StartsWith("OFFSEASON: " + teams * league.numberOfDraftRounds + " DRAFTED", OffseasonAutopilot.Run(season));

            Assert.True(league.draftCompleted);
            Assert.True(season.IsContractSigningComplete());
            foreach (var id in league.TeamIDMasterList!)
            {
                var roster = league.FindTeamData(id)!.MainRoster!;
                Assert.Equal(0, roster.FindNumberOfOpenRosterSpots());
                Assert.Equal(Position.None, roster.FindAnyMissingPositionsOnRoster(false));
                Assert.All(roster.roster, p => Assert.True(p!.YearsRemainingOnContract > 0));
            }
            // Rosters are pooled across the league so that a player held by two teams shows up as
            // a lower distinct count.
            var everyone = league.TeamIDMasterList!.SelectMany(id => league.FindTeamData(id)!.MainRoster!.roster).ToList();
            Assert.Equal(everyone.Count, everyone.Distinct().Count());
            Assert.True(season.StartNextSeason());
        }
    }
}

public class OffseasonPositionsTests
{
    // Ten seasons of the season simulation's leagues: every team leaves each off-season able to field every unit.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ten_off_seasons_leave_no_team_short_of_a_position(bool tiers)
    {
        using var session = new Korvel.Engine.Hosting.HeadlessSession();
        var season = Korvel.Franchise.Season.SeasonSimScene.NewLeague(tiers);
        var league = season.Franchise;
        // Shortages are collected rather than asserted inside the loop, so a failure names each
        // season, team and position at once.
        var shortOf = new List<string>();
        for (int year = 0; year < 10; year++)
        {
            Korvel.Franchise.Season.SeasonSimScene.RunSeason(season);
            foreach (var id in league.TeamIDMasterList!)
            {
                var missing = league.FindTeamData(id)!.MainRoster!.FindAnyMissingPositionsOnRoster(false);
                if (missing != Position.None) shortOf.Add("season " + year + ": " + id + " " + missing);
            }
        }
        Korvel.Teams.LeagueRandom.Close();
        Assert.Empty(shortOf);
    }
}
