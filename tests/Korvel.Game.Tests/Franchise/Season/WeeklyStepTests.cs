/*
 * Checks what one call of SimulateWeek does to a league's scores, records, awards and rosters.
 * Weeks are counted from 1 but the schedule and score tables from 0, and two neighbouring slots,
 * even then odd, form a game. Passing true simulates the user's game as well, while false takes it
 * from the summaries and teams left in PersistentData, which must be set beforehand.
 * PersistentData is static and outlives a test, so some tests clear its teams when they are done.
 */
using Korvel.Engine.Hosting;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.Startup;
using Korvel.Stats;
using static Korvel.Tests.Franchise.Season.SeasonTestTeams;

namespace Korvel.Tests.Franchise.Season;

public class WeeklyStepTests
{
    /// <summary>
    /// Makes a summary with just a team and a score; no player lines are set.
    /// </summary>
    private static GameSummary Filed(string teamID, int score) => new() { TeamID = teamID, TeamGameStats = new TeamGameStats { score = score } };

    [Fact]
    public void A_filed_game_is_played_even_at_nil_nil_and_is_not_simulated_again()
    {
        using var session = new HeadlessSession();
        var season = League(false, 8);
        var f = season.Franchise;
        // Slots 2 and 3 are the second game of week 1.
        string home = f.leagueSchedule![0, 2]!, away = f.leagueSchedule[0, 3]!;
        var homeSummary = Filed(home, 0);
        var awaySummary = Filed(away, 0);
        f.scoresByWeek_League![0, 2] = homeSummary;
        f.scoresByWeek_League[0, 3] = awaySummary;
        season.SimulateWeek(true);
        // Compares references, since a simulated replacement could by chance also end with a low
        // score.
        Assert.Same(homeSummary, f.scoresByWeek_League[0, 2]);
        Assert.Same(awaySummary, f.scoresByWeek_League[0, 3]);
        // A summary placed straight into the table marks the game as played without touching the
        // team's record, so the count stays at 0 after the step.
        Assert.Equal(0, f.GetTeamData(home).CurrentSeasonStats!.GamesPlayed);
        Assert.All(Enumerable.Range(0, 8), slot => Assert.NotNull(f.scoresByWeek_League[0, slot]));
        Assert.Equal(2, f.currentWeek);
    }

    [Fact]
    public void A_scheduled_team_the_record_lacks_leaves_its_game_unplayed_and_the_rest_goes_on()
    {
        using var session = new HeadlessSession();
        var season = League(true, 18);
        var f = season.Franchise;
        string missing = f.schedule_tier2![0, 1]!;
        // Only the team in slot 1 is removed, yet its opponent in slot 0 must stay without a score
        // as well, because a game is stored for both sides or not at all.
        f.teamsInFranchise!.Remove(missing);
        season.SimulateWeek(true);
        Assert.Null(f.scoresByWeek_tier2![0, 0]);
        Assert.Null(f.scoresByWeek_tier2[0, 1]);
        Assert.NotNull(f.scoresByWeek_tier2[0, 2]);
        // The gap in tier 2 must not stop the other tier, and the week still moves on.
        Assert.NotNull(f.scoresByWeek_tier1![0, 0]);
        Assert.Equal(2, f.currentWeek);
    }

    [Fact]
    public void Summaries_of_a_match_that_could_not_be_applied_are_not_stored()
    {
        using var session = new HeadlessSession();
        var season = League(false, 8);
        var f = season.Franchise;
        // Takes the week counted from 1, while the score row used further down for the same week
        // is 0.
        int slot = season.FindUserInWeek(1);
        // With both teams null there is nothing to apply the summaries to, although the summaries
        // themselves are present.
        PersistentData.userTeamData = null;
        PersistentData.compTeamData = null;
        PersistentData.userGameSummary = Filed(f.UserTeamID!, 30);
        PersistentData.compGameSummary = Filed("STALE", 3);
        season.SimulateWeek(false);
        Assert.Null(f.scoresByWeek_League![0, slot]);
        Assert.Equal(0, f.seasonWins + f.seasonLosses);
        // The leftover summary is cleared by the step, so it can't be taken for the user's game in
        // a later week.
        Assert.Null(PersistentData.userGameSummary);
    }

    [Fact]
    public void The_users_played_game_is_applied_once_and_the_rest_of_the_week_simulated()
    {
        using var session = new HeadlessSession();
        var season = League(false, 16);
        var f = season.Franchise;
        int slot = season.FindUserInWeek(1);
        // Finds the other half of the pair from either side: slot 4 gives 5, and slot 5 gives 4.
        int partner = slot % 2 == 0 ? slot + 1 : slot - 1;
        var user = f.GetTeamData(f.UserTeamID!);
        var opponent = f.GetTeamData(f.leagueSchedule![0, partner]!);
        // The user's team is passed as home whatever its slot, so the home summary is the user's
        // and must end up in the user's slot, even if that is the odd one.
        var match = SimulationManager.SimulateGame(user, opponent, 3)!;
        PersistentData.userTeamData = user;
        PersistentData.compTeamData = opponent;
        PersistentData.userGameSummary = match.HomeGameSummary;
        PersistentData.compGameSummary = match.AwayGameSummary;

        season.SimulateWeek(false);
        Assert.Same(match.HomeGameSummary, f.scoresByWeek_League![0, slot]);
        Assert.Same(match.AwayGameSummary, f.scoresByWeek_League[0, partner]);
        // One result for the user's record and one game for both teams shows that the step did not
        // also simulate this game.
        Assert.Equal(1, f.seasonWins + f.seasonLosses);
        Assert.Equal(1, user.CurrentSeasonStats!.GamesPlayed);
        Assert.Equal(1, opponent.CurrentSeasonStats!.GamesPlayed);
        Assert.All(Enumerable.Range(0, 16), s => Assert.NotNull(f.scoresByWeek_League[0, s]));
        PersistentData.userTeamData = PersistentData.compTeamData = null;
    }

    // Players kept on a computer team's roster (the first of them injured), and whether it must play with a generated one.
    public static TheoryData<int, int, bool> Squads() => new() { { 10, 0, true }, { 11, 1, true }, { 11, 0, false }, { 0, 0, true } };

    /// <summary>
    /// The limit is eleven players able to play, not eleven on the roster: 11 kept with 1 injured
    /// leaves 10 and brings a replacement, while 11 healthy ones keep their own roster.
    /// </summary>
    [Theory]
    [MemberData(nameof(Squads))]
    public void A_league_team_short_of_eleven_able_players_plays_its_simulated_game_with_a_generated_roster(int kept, int injured, bool replaced)
    {
        using var session = new HeadlessSession();
        var warnings = new List<string>();
        void Collect(Korvel.Engine.Platform.LogLevel level, string message)
        {
            if (level == Korvel.Engine.Platform.LogLevel.Warning) warnings.Add(message);
        }
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // go on collecting messages from later tests after a failure.
        Korvel.Engine.Platform.Debug.MessageLogged += Collect;
        try
        {
            var season = League(false, 8);
            var f = season.Franchise;
            // Looks at the even slots 0, 2, 4 and 6 for a game without the user's team. The user
            // can be in only one of the four games, so First finds one.
            int slot = Enumerable.Range(0, 4).Select(k => 2 * k).First(s => f.leagueSchedule![0, s] != f.UserTeamID && f.leagueSchedule[0, s + 1] != f.UserTeamID);
            var team = f.GetTeamData(f.leagueSchedule![0, slot]!);
            // Keeps the roster object from before the step, so that a replacement can later be
            // told by reference.
            var roster = team.MainRoster!;
            for (int i = kept; i < roster.roster.Length; i++) roster.RemovePlayerFromRoster(i);
            for (int i = 0; i < injured; i++)
                team.GetPlayer(i)!.CurrentInjury = new Korvel.Teams.Injury(Korvel.Teams.InjuryType.Hamstring, "LEG INJURY", Korvel.Teams.StartingPosition.None, "1-6 WEEKS", 3, 10000);

            season.SimulateWeek(true);
            Assert.NotNull(f.scoresByWeek_League![0, slot]!.TeamGameStats);
            Assert.Equal(replaced, !ReferenceEquals(roster, team.MainRoster));
            Assert.Equal(replaced, warnings.Any(line => line.Contains(team.TeamID) && line.Contains("a generated roster is used")));
            // The depth chart has to point at the new roster too, or its starters would still be
            // looked up among the old players.
            if (replaced) Assert.Same(team.MainRoster, team.TeamDepthChart!.MainRoster);
        }
        finally
        {
            Korvel.Engine.Platform.Debug.MessageLogged -= Collect;
        }
    }

    [Fact]
    public void Week_awards_keep_the_best_holder_and_scouting_counts_only_in_the_regular_season()
    {
        using var session = new HeadlessSession();
        var season = League(true, 18);
        var f = season.Franchise;
        season.SimulateWeek(true);
        Assert.True(f.offPlayersOfTheWeek![0]!.statScore > 0);
        Assert.True(f.defPlayersOfTheWeek![0]!.statScore > 0);
        // Every entry stands at 2 after one week. The count starts at 1 and gains 1 a week, which
        // gives 1 plus the number of weeks at the end of the regular season.
        Assert.All(f.scoutingPointsAvailable!, points => Assert.Equal(2, points));
        PlayRegularSeason(season);
        // A copy is needed because an array changed in place would be compared with itself below
        // and the check could not fail.
        var points = (int[])f.scoutingPointsAvailable!.Clone();
        Assert.Equal(1 + f.NumberOfWeeksInSeason, points[0]);
        // This is the first playoff week, in which the points must stay as they were.
        season.SimulateWeek(true);
        Assert.Equal(points, f.scoutingPointsAvailable);
        Assert.NotNull(f.mvp);
    }

    [Fact]
    public void Nothing_happens_once_the_season_is_over()
    {
        using var session = new HeadlessSession();
        var season = League(false, 8);
        PlayToSeasonEnd(season);
        // Both values are read after the season has ended, so the further step must leave the week
        // and the season number alone.
        int week = season.Franchise.currentWeek;
        int year = season.Franchise.seasonNumber;
        season.SimulateWeek(true);
        Assert.Equal((week, year), (season.Franchise.currentWeek, season.Franchise.seasonNumber));
    }

    [Fact]
    public void A_watched_game_is_filed_in_its_week_and_the_step_then_finds_it_played()
    {
        using var session = new HeadlessSession();
        Korvel.Tests.Startup.PersistentDataTests.Make();
        var season = League(false, 16);
        var f = season.Franchise;
        // Picks a game between two computer teams, since the spectated path is for matches without
        // the user's team.
        int slot = Enumerable.Range(0, 8).Select(k => 2 * k).First(s => f.leagueSchedule![0, s] != f.UserTeamID && f.leagueSchedule[0, s + 1] != f.UserTeamID);
        var home = f.GetTeamData(f.leagueSchedule![0, slot]!);
        var away = f.GetTeamData(f.leagueSchedule[0, slot + 1]!);
        var match = SimulationManager.SimulateGame(home, away, 3)!;
        // The user fields hold the away team here. Filing has to go by the teams' places in the
        // schedule, so the summaries must still land as home in the even slot and away in the odd
        // one.
        PersistentData.userIsHome = false;
        PersistentData.watchingNonUserMatch = true;
        PersistentData.nonUserMatchTier = 0;
        PersistentData.playoffRound = 0;
        (PersistentData.userTeamData, PersistentData.compTeamData) = (away, home);
        (PersistentData.userGameSummary, PersistentData.compGameSummary) = (match.AwayGameSummary, match.HomeGameSummary);
        PersistentData.offPlayerOfTheGame = match.OffensivePlayerOfTheGame;

        season.ApplyDataFromSpectatedMatch();
        // The flag is cleared once the match has been filed.
        Assert.False(PersistentData.watchingNonUserMatch);
        Assert.Same(match.HomeGameSummary, f.scoresByWeek_League![0, slot]);
        Assert.Same(match.AwayGameSummary, f.scoresByWeek_League[0, slot + 1]);
        Assert.Same(match.OffensivePlayerOfTheGame, f.offPlayersOfTheWeek![0]);
        // Filing alone does not move the week; that is left to SimulateWeek.
        Assert.Equal(1, f.currentWeek);

        (PersistentData.userTeamData, PersistentData.compTeamData) = (null, null);
        season.SimulateWeek(true);
        Assert.Same(match.HomeGameSummary, f.scoresByWeek_League[0, slot]);
        // Still one game for both teams after the filing and the week's step together, so the step
        // did not count the watched match a second time.
        Assert.Equal(1, home.CurrentSeasonStats!.GamesPlayed);
        Assert.Equal(1, away.CurrentSeasonStats!.GamesPlayed);
    }
}
