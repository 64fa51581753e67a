/*
 * Plays three seasons in a row on seeded tier and conference leagues of several sizes and checks
 * the books after each one. League builds the fixture with its first season, PlayToSeasonEnd steps
 * the weeks until the playoffs are over, and StartNextSeason must succeed before the loop goes
 * round. One FranchiseSeason is reused throughout, so bad state left by one year can show up in
 * the next.
 */
using Korvel.Engine.Hosting;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.Startup;
using static Korvel.Tests.Franchise.Season.SeasonTestTeams;

namespace Korvel.Tests.Franchise.Season;

public class SeasonLoopTests
{
    [Theory]
    [InlineData(true, 36)]
    [InlineData(false, 32)]
    [InlineData(true, 18)]
    [InlineData(false, 8)]
    public void Seasons_run_through_with_every_game_counted_once_valid_rosters_awards_and_a_champion(bool tiers, int teams)
    {
        using var session = new HeadlessSession();
        var season = League(tiers, teams, seed: 11);
        var league = season.Franchise;
        int retired = 0;
        for (int year = 0; year < 3; year++)
        {
            PlayToSeasonEnd(season);
            Assert.True(league.ArePlayoffsOver());
            Assert.False(string.IsNullOrEmpty(tiers ? league.champion_tier1 : league.leagueChampion));
            Assert.True(league.mvp!.statScore > 0);
            Assert.All(league.offPlayersOfTheWeek!, award => Assert.NotNull(award));
            // With no off-season between the seasons, the user's retirees leave their slots open.
            retired += league.retiringPlayerList!.Count;
            int regularGames = 0, wins = 0, losses = 0;
            foreach (var id in league.TeamIDMasterList!)
            {
                var team = league.GetTeamData(id!);
                var stats = team.CurrentSeasonStats!;
                Assert.Equal(league.NumberOfWeeksInSeason, stats.regularSeasonWins + stats.regularSeasonLosses);
                regularGames += stats.regularSeasonWins + stats.regularSeasonLosses;
                wins += stats.totalSeasonWins;
                losses += stats.totalSeasonLosses;
                int filled = team.MainRoster!.FindNumberOfFilledRosterSpots();
                // Computer teams must be full, but the user's may lack as many players as have
                // retired so far: 2 in the first year and 1 in the second allow 3 open slots.
                if (id == league.UserTeamID) Assert.InRange(filled, TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER - retired, TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER);
                else Assert.Equal(TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER, filled);
                Assert.NotNull(team.TeamDepthChart!.GetStartingQB());
                Assert.NotNull(team.TeamDepthChart.GetStartingKicker());
                Assert.Equal(0, team.GetNumberOfInjuredPlayers());
            }
            Assert.Equal(wins, losses);
            // A game adds one result to both of its teams, so 8 teams give 4 games but 8 results a
            // week.
            Assert.Equal(teams * league.NumberOfWeeksInSeason, regularGames);
            // The number has already risen when the playoffs end, so the first pass sees 1 before
            // StartNextSeason is called.
            Assert.Equal(year + 1, league.seasonNumber);
            if (tiers) Assert.Equal(teams, Enumerable.Range(1, 3).SelectMany(t => league.TeamsInConferences![t]!).Distinct().Count());
            Assert.True(season.StartNextSeason());
            Assert.Equal(1, league.currentWeek);
        }
    }
}
