/*
 * Plays a small fixture league and checks its statistics against one another instead of against
 * fixed numbers. Playing a week is what fills the game lines, so the lines are read after it. One
 * test gathers the lines of three weeks, adds them up separately and compares the sums with the
 * season and career totals the league kept. Another cross-checks player lines, team line and
 * quarter scores within a single game, and the last one checks the pairings of a tier without
 * playing at all.
 */
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Tests.Stats;

public class FixtureLeagueTests
{
    [Fact]
    public void Season_and_career_totals_follow_the_games_one_by_one()
    {
        var home = StatsFixtures.Team("USER_A");
        var away = StatsFixtures.Team("USER_B");
        var league = StatsFixtures.League(home, away);
        var games = new List<PlayerStats>();
        var teamGames = new List<(TeamGameStats own, TeamGameStats other)>();
        for (int week = 0; week < 3; week++)
        {
            league.PlayWeek();
            var summary = league.LastGameSummary("USER_A")!;
            // Same instance, not merely equal values: the summary points at the line the player
            // holds.
            Assert.Same(home.GetPlayer(0)!.CurrentGameStats, summary.PlayerStats![0]);
            Assert.Same(home.CurrentGameStats, summary.TeamGameStats);
            // References are collected here, so the sums below hold only if a new week gives the
            // player a new line instead of refilling the old one.
            games.Add(summary.PlayerStats[0]!);
            teamGames.Add((home.CurrentGameStats!, away.CurrentGameStats!));
        }

        var expected = new PlayerStats();
        foreach (var game in games) expected.AddToStats(game);
        var quarterback = home.GetPlayer(0)!;
        foreach (var total in new[] { quarterback.CurrentSeasonStats!, quarterback.TotalCareerStats! })
        {
            Assert.Equal(expected.QBPassYards, total.QBPassYards);
            Assert.Equal(expected.QBAttempts, total.QBAttempts);
            // A longest play is the maximum over the games, not a sum: 20, 45 and 30 would give
            // 45.
            Assert.Equal(games.Max(g => g.QBLongestPass), total.QBLongestPass);
            Assert.Equal(games.Max(g => g.LongestRush), total.LongestRush);
        }
        Assert.Equal((FixtureLeague.BaseYear, "TA"), (quarterback.CurrentSeasonStats!.StatYear, quarterback.CurrentSeasonStats.StatYearTeam));

        var season = new TeamSeasonStats();
        // The team's own line goes first, because points allowed come from the second one. Games
        // are added in playing order, on which a streak depends.
        foreach (var (own, other) in teamGames) season.AddStatsFromGame(own, other);
        var kept = home.CurrentSeasonStats!;
        Assert.Equal((season.pointsScored, season.pointsAllowed, season.totalYards, season.streak), (kept.pointsScored, kept.pointsAllowed, kept.totalYards, kept.streak));
        Assert.Equal(3, kept.GamesPlayed);
        Assert.Equal(4, league.currentWeek);
        Assert.True(league.IndividualGameRecords_League.PassYards.IsHeld);
        Assert.Null(StatsFranchise.Open); // open only while its week runs
    }

    [Fact]
    public void A_box_score_agrees_with_itself()
    {
        var home = StatsFixtures.Team("USER_A");
        var away = StatsFixtures.Team("USER_B");
        StatsFixtures.League(home, away).PlayWeek();
        var lines = TeamData.FilledPlayers(home.MainRoster).Select(p => p.CurrentGameStats!).ToList();
        var game = home.CurrentGameStats!;
        Assert.Equal(lines.Sum(l => l.QBPassYards), lines.Sum(l => l.ReceivingYards));
        Assert.Equal(lines.Sum(l => l.QBPassYards), game.passYards);
        Assert.Equal(lines.Sum(l => l.RushYards), game.rushYards);
        Assert.Equal(game.score, game.scoreByQuarter.Sum());
        Assert.Equal(lines.Sum(l => l.QBPassTDs), lines.Sum(l => l.ReceivingTDs));
        // Interceptions are booked on the catching side, so the home passers' total must match the
        // away team's line.
        Assert.Equal(away.CurrentGameStats!.interceptions, lines.Sum(l => l.QBInts));
    }

    [Theory]
    [InlineData(12)]
    [InlineData(5)]
    public void A_tier_meets_every_other_team_once_before_a_pair_meets_again(int teams)
    {
        var tier = Enumerable.Range(0, teams).Select(i => "T" + i).ToArray();
        // With 12 teams there are 11 rounds of 6 games, 66 pairs. With 5 teams one sits out each
        // round, so 5 rounds of 2 games give 10 pairs.
        int rounds = teams % 2 == 0 ? teams - 1 : teams;
        // Sorting the two names makes home and away irrelevant; otherwise a return match would
        // count as a new pair.
        var pairs = Enumerable.Range(0, rounds).SelectMany(r => FixtureLeague.RoundOf(tier, r)).Select(p => string.Join("-", new[] { p.home, p.away }.Order())).ToList();
        Assert.Equal(teams * (teams - 1) / 2, pairs.Count);
        Assert.Equal(pairs.Count, pairs.Distinct().Count());
    }
}
