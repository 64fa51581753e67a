/*
 * Checks the two levels of team records: TeamGameStats, which tallies play calls and yards within
 * one game, and TeamSeasonStats, which folds a finished game and the opponent's record into season
 * totals. AddStatsFromGame is the main path: it compares the scores, moves the streak and the win
 * or loss counts, and adds values for and against. Whether a result counts as regular season or
 * playoffs depends on the league in the static StatsFranchise.Open, so tests that rely on it set
 * it themselves.
 */
using Korvel.PlayModel;
using Korvel.Stats;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Stats;

public class TeamRecordsTests
{
    /// <summary>
    /// Makes a play with just enough data for its tally keys. Without a custom id it counts as
    /// built in; the offense flag picks both the play class and the formation type, and thereby the
    /// side the call is counted for.
    /// </summary>
    private static PlayData Play(string name, long customId = PlayData.BuiltInPlayId, bool offense = true)
    {
        PlayData play = offense ? new PlayDataOff() : new PlayDataDef();
        play.SetFormation(new FormationPositions(null, offense ? FormationType.Offense : FormationType.Defense, BaseFormation.Single_Back, SubFormation.Normal));
        play.SetPlayName(name);
        play.SetCustomPlayID(customId);
        return play;
    }

    [Fact]
    public void A_new_game_record_is_empty()
    {
        var game = new TeamGameStats();
        Assert.Equal((0, 0, 0), (game.TotalPlays, game.TotalYards, game.score));
        Assert.Equal(new int[5], game.scoreByQuarter);
        Assert.Empty(game.PlayCallFrequency);
    }

    /// <summary>
    /// Each call is written under two keys in the same dictionary, the full play key and the base
    /// formation key, so a single play called twice gives 2 under both. Yards go to a parallel
    /// dictionary with the same keys and may be negative.
    /// </summary>
    [Fact]
    public void Calls_and_yards_are_tallied_per_play_and_per_formation()
    {
        var game = new TeamGameStats();
        var dive = Play("HB Dive");
        game.IncreasePlaycallingFrequency(dive);
        game.IncreasePlaycallingFrequency(dive);
        game.IncreaseTotalYards(dive, -4f);
        string formation = dive.GetBaseFormationKey();
        Assert.Equal(2, game.PlayCallFrequency[dive.GetCompletePlayDetailsKey()]);
        Assert.Equal(2, game.PlayCallFrequency[formation]);
        Assert.Equal(-4f, game.PlayCallTotalYards[dive.GetCompletePlayDetailsKey()]);
        Assert.Equal(-4f, game.PlayCallTotalYards[formation]);
        Assert.Equal((2, 0), (game.OffensivePlaysCalled, game.DefensivePlaysCalled));
    }

    /// <summary>
    /// Custom plays do not use their real formation for the shared count: the two offensive ones
    /// meet under CUSTOM OFF (2) and the defensive one goes under CUSTOM DEF (1), although all
    /// three have different ids.
    /// </summary>
    [Fact]
    public void Custom_plays_count_under_their_own_keys_and_the_shared_custom_formation_of_their_side()
    {
        var game = new TeamGameStats();
        var a = Play("Mine A", 11);
        var b = Play("Mine B", 12);
        var blitz = Play("My Blitz", 13, offense: false);
        foreach (var play in new[] { a, b, blitz }) game.IncreasePlaycallingFrequency(play);
        Assert.Equal(1, game.PlayCallFrequency[a.GetCompletePlayDetailsKey()]);
        Assert.Equal(1, game.PlayCallFrequency[b.GetCompletePlayDetailsKey()]);
        Assert.Equal(2, game.PlayCallFrequency["CUSTOM OFF"]);
        Assert.Equal(1, game.PlayCallFrequency["CUSTOM DEF"]);
        Assert.Equal((2, 1), (game.OffensivePlaysCalled, game.DefensivePlaysCalled));
    }

    /// <summary>
    /// Total yards are not a parameter, because the season total follows from passing and rushing
    /// yards. Sacks and interceptions have to be set on the result.
    /// </summary>
    private static TeamGameStats Game(int score, int pass = 0, int rush = 0, int turnovers = 0) =>
        new() { score = score, passYards = pass, rushYards = rush, turnovers = turnovers };

    /// <summary>
    /// A positive streak counts wins and a negative one counts losses. A change of direction starts
    /// again at 1 or -1 instead of stepping through zero: in WTWW the tie turns 1 into -1, and the
    /// next win gives 1, then 2.
    /// </summary>
    [Theory]
    [InlineData("WWLW", new[] { 1, 2, -1, 1 })]
    [InlineData("LTL", new[] { -1, -2, -3 })]
    [InlineData("WTWW", new[] { 1, -1, 1, 2 })]
    public void Streaks_run_with_wins_and_losses_and_a_tie_counts_as_a_loss(string results, int[] streaks)
    {
        var season = new TeamSeasonStats();
        for (int i = 0; i < results.Length; i++)
        {
            var (own, opponent) = results[i] switch { 'W' => (10, 3), 'L' => (3, 10), _ => (7, 7) };
            season.AddStatsFromGame(Game(own), Game(opponent));
            Assert.Equal(streaks[i], season.streak);
        }
    }

    /// <summary>
    /// Both teams start on a winning streak, so -1 shows that the tie resets it rather than merely
    /// shortening it. The record text has no place for ties and reads (0-1).
    /// </summary>
    [Fact]
    public void A_tied_game_is_a_loss_for_both_teams()
    {
        var home = new TeamSeasonStats { streak = 3 };
        var away = new TeamSeasonStats { streak = 2 };
        home.AddStatsFromGame(Game(21), Game(21));
        away.AddStatsFromGame(Game(21), Game(21));
        Assert.Equal((-1, -1, 1, 1), (home.streak, away.streak, home.totalSeasonLosses, away.regularSeasonLosses));
        Assert.Equal("(0-1)", home.GetTotalRecordString());
    }

    [Fact]
    public void A_game_adds_points_yards_and_takeaways_for_and_against()
    {
        var season = new TeamSeasonStats();
        // The expected sums are 250 + 100 = 350 yards gained, 180 + 60 = 240 allowed and 24 - 17 =
        // 7 points. The turnover margin is the opponent's 3 minus the team's own 1, so 2.
        var own = Game(24, 250, 100, turnovers: 1);
        own.sacks = 3;
        own.interceptions = 2;
        season.AddStatsFromGame(own, Game(17, 180, 60, turnovers: 3));
        Assert.Equal((7, 350, 240, 24, 17), (season.teamPlusMinus, season.totalYards, season.totalYardsAllowed, season.pointsScored, season.pointsAllowed));
        Assert.Equal((180, 60, 2, 3, 2), (season.passYardsAllowed, season.rushYardsAllowed, season.turnoverMargin, season.sacks, season.interceptions));
        Assert.Equal(("(1-0)", "(0-0)"), (season.GetRegularSeasonRecordString(), season.GetPlayoffRecordString()));
        Assert.Equal(350, season.GetCategoryValue(TeamStatCategory.Total_Yards));
        Assert.Equal(2, season.GetCategoryValue(TeamStatCategory.Turnover_Margin));
        Assert.Equal(17, season.GetCategoryValue(TeamStatCategory.Points_Allowed));
    }

    /// <summary>
    /// Either side may be the missing one. The game is then skipped as a whole, so not even the
    /// points of the record that is present are added.
    /// </summary>
    [Fact]
    public void A_missing_game_record_is_warned_about_and_nothing_changes()
    {
        var season = new TeamSeasonStats();
        using var log = new LogCapture();
        season.AddStatsFromGame(Game(10), null);
        season.AddStatsFromGame(null, Game(10));
        Assert.Equal(2, log.Messages.Count(m => m == "TeamSeasonStats.AddStatsFromGame: statsFromGame or opponentStatsFromGame is null. Skipping."));
        Assert.Equal((0, 0, 0), (season.totalSeasonLosses, season.totalSeasonWins, season.pointsScored));
    }

    [Theory]
    [InlineData(TeamStatCategory.None)]
    [InlineData((TeamStatCategory)11)]
    public void An_unknown_category_is_zero_with_a_log_line(TeamStatCategory category)
    {
        using var log = new LogCapture();
        // The record holds 9 total yards, so a zero shows that an unknown category does not fall
        // back to another field.
        Assert.Equal(0, new TeamSeasonStats { totalYards = 9 }.GetCategoryValue(category));
        Assert.Equal("Trying to sort on a field that doesn't exist", Assert.Single(log.Messages));
    }

    /// <summary>
    /// The fixture league has 10 weeks in its season: week 10 is still regular season and week 11
    /// is the first playoff week. The season totals advance in both cases.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(11, false)]
    public void The_open_franchise_tells_regular_season_games_from_playoff_games(int week, bool regularSeason)
    {
        var league = StatsFixtures.League(StatsFixtures.Team("USER_A"));
        league.currentWeek = week;
        StatsFranchise.Open = league;
        try
        {
            var season = new TeamSeasonStats();
            season.AddStatsFromGame(Game(10), Game(3));
            season.AddStatsFromGame(Game(0), Game(3));
            Assert.Equal(regularSeason ? (1, 1, 0, 0) : (0, 0, 1, 1), (season.regularSeasonWins, season.regularSeasonLosses, season.playoffWins, season.playoffLosses));
            Assert.Equal((1, 1), (season.totalSeasonWins, season.totalSeasonLosses));
        }
        finally
        {
            StatsFranchise.Open = null;
        }
    }

    [Fact]
    public void Without_an_open_franchise_a_game_counts_as_regular_season()
    {
        // The franchise is static state, so it is cleared explicitly here instead of relying on
        // what ran before.
        StatsFranchise.Open = null;
        var season = new TeamSeasonStats();
        season.IncreaseWins();
        season.IncreaseLosses();
        Assert.Equal((1, 1, 0, 0), (season.regularSeasonWins, season.regularSeasonLosses, season.playoffWins, season.playoffLosses));
    }
}
