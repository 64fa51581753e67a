using Korvel.Engine.Hosting;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.Saving;
using Korvel.Stats;

namespace Korvel.Tests.Franchise.Season;

public class SeasonLoopTests
{
    private static FranchiseSeason SeasonOf(SGD_FranchiseData league, List<AchievementName>? earned = null) =>
        new(league, earnAchievement: a => earned?.Add(a));

    private static void PlayToSeasonEnd(FranchiseSeason season)
    {
        int guard = 0;
        while (!season.Franchise.ArePlayoffsOver() && guard++ < 40) season.SimulateWeek(true);
    }

    [Theory]
    [InlineData(true, 36)]
    [InlineData(false, 32)]
    [InlineData(true, 18)]
    [InlineData(false, 8)]
    public void Seasons_run_through_with_every_game_counted_once_and_a_champion(bool tiers, int teams)
    {
        using var session = new HeadlessSession();
        var league = LeagueFixtures.Build(tiers, teams, seed: 11);
        var season = SeasonOf(league);
        for (int year = 0; year < 3; year++)
        {
            PlayToSeasonEnd(season);
            Assert.True(league.ArePlayoffsOver());
            if (tiers) Assert.False(string.IsNullOrEmpty(league.champion_tier1));
            else Assert.False(string.IsNullOrEmpty(league.leagueChampion));
            int regularGames = 0, wins = 0, losses = 0;
            foreach (var id in league.TeamIDMasterList!)
            {
                var stats = league.GetTeamData(id!).CurrentSeasonStats!;
                Assert.Equal(league.NumberOfWeeksInSeason, stats.regularSeasonWins + stats.regularSeasonLosses);
                regularGames += stats.regularSeasonWins + stats.regularSeasonLosses;
                wins += stats.totalSeasonWins;
                losses += stats.totalSeasonLosses;
            }
            Assert.Equal(wins, losses);
            Assert.Equal(teams * league.NumberOfWeeksInSeason, regularGames);
            Assert.Equal(year + 1, league.seasonNumber);
            Assert.True(season.StartNextSeason());
            Assert.Equal(1, league.currentWeek);
        }
    }
}
