/*
 * Checks which figures enter a record book, when a new value replaces the holder, and which books
 * are still open in a given week. The first tests feed single lines straight to a
 * RecordHolderGroup through its individual, team-season and team-game checks. The later ones build
 * a two-team league with the nested Week class and run RecordBooks.CheckForBrokenRecords over it,
 * which updates the league and franchise books for games, seasons and careers. Books keep their
 * state between checks, so in those tests the order of the calls is part of what is tested.
 */
using Korvel.Stats;
using Korvel.Teams;
using Korvel.Tests.Support;

namespace Korvel.Tests.Stats;

[RunsInParallel]
public class RecordBookTests
{
    /// <summary>
    /// The starting value depends on which direction counts as better. Rows where less is better
    /// start at 10000, so an ordinary total beats it, and the turnover margin starts at -100, so
    /// that even a negative margin can become the record. The other rows listed start at 0.
    /// </summary>
    [Theory]
    [InlineData(RecordRow.QBRating, "QB RATING <size=11>(MIN 200)</size>", 0f)]
    [InlineData(RecordRow.KnockDowns, "DEFLECTED PASSES", 0f)]
    [InlineData(RecordRow.PassYardsAllowed, "PASS YDS ALLOWED", 10000f)]
    [InlineData(RecordRow.PointsAllowed, "POINTS ALLOWED", 10000f)]
    [InlineData(RecordRow.TurnoverMargin, "BEST TURNOVER MARGIN", -100f)]
    [InlineData(RecordRow.LossStreak, "WORST LOSS STREAK", 0f)]
    public void A_new_book_holds_every_row_unheld_at_its_default(RecordRow row, string name, float value)
    {
        var book = new RecordHolderGroup();
        Assert.Equal((name, "-", "-", 0, value), (book[row].RecordName, book[row].RecordHolderName, book[row].RecordHolderTeam, book[row].Year, book[row].RecordValue));
        Assert.All(Enum.GetValues<RecordRow>(), r => Assert.False(book[r].IsHeld));
        // The constant and the enum must grow together when a row is added.
        Assert.Equal(RecordHolderGroup.NumberOfRecords, Enum.GetValues<RecordRow>().Length);
    }

    /// <summary>
    /// A record changes hands only for a strictly better value: the second 12 leaves the first
    /// holder in place, and 13 replaces name, team, year and value together.
    /// </summary>
    [Fact]
    public void An_equal_value_keeps_the_holder_and_a_higher_one_replaces_him()
    {
        var book = new RecordHolderGroup();
        book.CheckForBrokenRecords_Individual(new PlayerStats { Tackles = 12 }, "A. One", "DAL", 2026);
        book.CheckForBrokenRecords_Individual(new PlayerStats { Tackles = 12 }, "B. Two", "NYG", 2027);
        Assert.Equal(("A. One", "DAL", 2026, 12f), Holder(book, RecordRow.Tackles));
        book.CheckForBrokenRecords_Individual(new PlayerStats { Tackles = 13 }, "B. Two", "NYG", 2027);
        Assert.Equal(("B. Two", "NYG", 2027, 13f), Holder(book, RecordRow.Tackles));
    }

    private static (string?, string?, int, float) Holder(RecordHolderGroup book, RecordRow row) =>
        (book[row].RecordHolderName, book[row].RecordHolderTeam, book[row].Year, book[row].RecordValue);

    [Theory]
    [InlineData(199, false)]
    [InlineData(200, true)]
    public void Passing_rates_need_two_hundred_attempts(int attempts, bool compared)
    {
        var book = new RecordHolderGroup();
        // Integer division gives 119 completions for 199 attempts and 120 for 200. The second case
        // is therefore exactly 0.6, and 8 yards per attempt holds in both.
        int completions = attempts * 3 / 5;
        book.CheckForBrokenRecords_Individual(new PlayerStats { QBAttempts = attempts, QBCompletions = completions, QBPassYards = attempts * 8 }, "Q. B", "DAL", 2026);
        Assert.Equal(compared, book.QBRating.IsHeld);
        Assert.Equal(compared ? (float)completions / attempts : 0f, book.CompletionPercentage.RecordValue);
        Assert.Equal(compared ? 8f : 0f, book.YardsPerPass.RecordValue);
        // The minimum applies to the rates only; the plain attempt count is compared at 199 as
        // well.
        Assert.True(book.PassAttempts.IsHeld);
        if (compared) Assert.Equal(0.6f, book.CompletionPercentage.RecordValue, 4);
    }

    /// <summary>
    /// Some rows are compared only if the line has a related figure: fumbles need a rush attempt,
    /// and drops and targets need a reception. The first line has neither, so its 2 fumbles, 3
    /// drops and 5 targets are passed over while its tackle counts. The second line adds one rush
    /// and one reception, which opens those rows.
    /// </summary>
    [Fact]
    public void Rows_of_a_kind_need_a_figure_of_that_kind()
    {
        var book = new RecordHolderGroup();
        book.CheckForBrokenRecords_Individual(new PlayerStats { Fumbles = 2, Drops = 3, Targets = 5, PuntYards = 40, Tackles = 1 }, "X. Y", "DAL", 2026);
        Assert.False(book.Fumbles.IsHeld); // no rush attempt
        Assert.False(book.Drops.IsHeld); // no reception
        Assert.False(book.Targets.IsHeld);
        Assert.True(book.Tackles.IsHeld); // the rows without a gate take every line
        book.CheckForBrokenRecords_Individual(new PlayerStats { RushAttempts = 1, Fumbles = 2, Receptions = 1, Drops = 3, PuntReturns = 19, PuntReturnYards = 400 }, "X. Y", "DAL", 2026);
        Assert.Equal((2f, 3f), (book.Fumbles.RecordValue, book.Drops.RecordValue));
        // 400 yards over 19 returns is about 21 a return, well above the starting 0, so the
        // minimum number of returns is what keeps this row unheld.
        Assert.False(book.YardsPerPuntReturn.IsHeld); // 19 returns are one short of the minimum
    }

    /// <summary>
    /// One signed field carries both kinds of run, with losses below zero. The loss row keeps the
    /// lowest value seen, so -4 then -5 gives -5 and the reverse order gives the same. With -4 then
    /// 6 the loss row stays at -4 and the win row becomes 6; with losses alone the win row stays at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(-4, -5, -5f)]
    [InlineData(-5, -4, -5f)]
    [InlineData(-4, 6, -4f)]
    public void The_worst_loss_streak_is_the_most_negative_and_a_winning_run_never_touches_it(int first, int second, float worst)
    {
        var book = new RecordHolderGroup();
        book.CheckForBrokenRecords_TeamSeason(new TeamSeasonStats { streak = first }, "Dallas", "DAL", 2026, regularSeasonComplete: false);
        book.CheckForBrokenRecords_TeamSeason(new TeamSeasonStats { streak = second }, "Dallas", "DAL", 2027, regularSeasonComplete: false);
        Assert.Equal(worst, book.LossStreak.RecordValue);
        Assert.Equal(Math.Max(0, Math.Max(first, second)), book.WinStreak.RecordValue);
    }

    [Fact]
    public void A_game_book_takes_game_figures_and_skips_a_team_without_a_game()
    {
        var book = new RecordHolderGroup();
        // A null line is skipped without an exception, so callers need not filter out teams that
        // have no game.
        book.CheckForBrokenRecords_TeamGame(null, "Dallas", "DAL", 2026);
        book.CheckForBrokenRecords_TeamGame(new TeamGameStats { score = 41, passYards = 300, rushYards = 150 }, "Dallas", "DAL", 2026);
        // Total yards are derived as 300 + 150 = 450. The points allowed row keeps its starting
        // 10000 after a game check.
        Assert.Equal((41f, 450f, 10000f), (book.PointsScored.RecordValue, book.TotalYards.RecordValue, book.PointsAllowed.RecordValue));
    }

    /// <summary>
    /// A league of two teams with season, game and career figures already in place, where USER_A is
    /// the user's team. USER_B is ahead in passing yards (2500 to 2000), score (35 to 30) and its
    /// first player's pass attempts (50 to 30), so league and franchise books end up with different
    /// holders.
    /// </summary>
    private sealed class Week
    {
        public readonly TeamData User = StatsFixtures.Team("USER_A");
        public readonly TeamData Other = StatsFixtures.Team("USER_B");
        public readonly FixtureLeague League;

        public Week()
        {
            League = StatsFixtures.League(User, Other);
            foreach (var team in new[] { User, Other })
            {
                team.CurrentSeasonStats = new TeamSeasonStats { passYards = 2000, pointsAllowed = 200 };
                // The game record has to be created before the score is set, because the next line
                // writes into it.
                team.CreateNewTeamGameStats();
                team.CurrentGameStats!.score = 30;
                foreach (var player in TeamData.FilledPlayers(team.MainRoster)) player.CreateNewPlayerStatsForGame();
            }
            Other.CurrentSeasonStats!.passYards = 2500;
            Other.CurrentGameStats!.score = 35;
            User.GetPlayer(0)!.CurrentSeasonStats!.QBAttempts = 30;
            User.GetPlayer(0)!.TotalCareerStats!.Tackles = 4;
            Other.GetPlayer(0)!.CurrentSeasonStats!.QBAttempts = 50;
        }

        /// <summary>
        /// Sets the week first, since the league's current week decides which books RecordBooks
        /// still compares.
        /// </summary>
        public void Check(int week)
        {
            League.currentWeek = week;
            RecordBooks.CheckForBrokenRecords(League);
        }
    }

    /// <summary>
    /// Three checks walk through the end of a ten-week season. In week 10 the season books take
    /// totals, but points allowed waits, because a low figure means nothing until all games are
    /// played. Week 11 is the last season check and fills that row with 200. By week 12 the season
    /// books are closed, while game and career books go on taking new values.
    /// </summary>
    [Fact]
    public void Season_books_stop_after_the_regular_season_and_allowed_rows_wait_for_its_last_check()
    {
        var week = new Week(); // ten-week season
        week.Check(10);
        var league = week.League;
        Assert.Equal(("CITY B", "TB", 2026, 2500f), Holder(league.TeamSeasonRecords_League, RecordRow.PassYards));
        Assert.Equal(2000f, league.TeamSeasonRecords_Franchise.PassYards.RecordValue); // the franchise book sees only the user team
        Assert.Equal(10000f, league.TeamSeasonRecords_League.PointsAllowed.RecordValue);

        week.Check(11);
        Assert.Equal(200f, league.TeamSeasonRecords_League.PointsAllowed.RecordValue);
        Assert.Equal(200f, league.TeamSeasonRecords_Franchise.PointsAllowed.RecordValue);

        // These higher figures go in after the last season check. Season rows must keep 2500 yards
        // and 50 attempts, while the game score of 60 and the 9 career tackles are taken. The
        // franchise career row stays at 4 because the 9 belongs to the other team.
        week.Other.CurrentSeasonStats!.passYards = 9000;
        week.Other.CurrentGameStats!.score = 60;
        week.Other.GetPlayer(0)!.CurrentSeasonStats!.QBAttempts = 90;
        week.Other.GetPlayer(0)!.TotalCareerStats!.Tackles = 9;
        week.Check(12);
        Assert.Equal(2500f, league.TeamSeasonRecords_League.PassYards.RecordValue);
        Assert.Equal(50f, league.IndividualSeasonRecords_League.PassAttempts.RecordValue);
        Assert.Equal(60f, league.TeamGameRecords_League.PointsScored.RecordValue);
        Assert.Equal(9f, league.IndividualCareerRecords_League.Tackles.RecordValue);
        Assert.Equal(4f, league.IndividualCareerRecords_Franchise.Tackles.RecordValue);
    }

    /// <summary>
    /// Both passers have 30 attempts. USER_A comes first in the league and an equal value does not
    /// replace a holder, so its player keeps the row, listed with his own team's abbreviation.
    /// Checking the same week again must leave the holder as he was.
    /// </summary>
    [Fact]
    public void League_books_name_the_player_and_his_own_team_and_the_earlier_team_keeps_a_tie()
    {
        var week = new Week();
        week.Other.GetPlayer(0)!.CurrentSeasonStats!.QBAttempts = 30; // equal to the user's passer
        week.Check(4);
        var holder = week.League.IndividualSeasonRecords_League.PassAttempts;
        Assert.Equal((week.User.GetPlayer(0)!.FirstInitalAndLastName, week.User.GetAbbreviation(), 2026), (holder.RecordHolderName, holder.RecordHolderTeam, holder.Year));
        var before = Holder(week.League.IndividualGameRecords_League, RecordRow.Tackles);
        week.Check(4); // the same lines again change nothing
        Assert.Equal(before, Holder(week.League.IndividualGameRecords_League, RecordRow.Tackles));
    }
}
