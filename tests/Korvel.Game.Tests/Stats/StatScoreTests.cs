/*
 * Covers the scores that rank player lines and the code that uses such rankings: best-player
 * pickers, award highlights, most-active lists and category tables. Offensive and defensive scores
 * add up to the total score, and the pickers compare scores to return a roster slot, or NoPlayer
 * if nobody qualifies. That slot then goes to Award.SetAwardData, which must cope with NoPlayer.
 * Activity is a separate, simpler weighting that orders lines within one category. Rosters come
 * from StatsFixtures, where a player's slot is the position of his line in the arguments.
 */
using Korvel.Stats;
using Korvel.Teams;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Stats;

public class StatScoreTests
{
    /// <summary>
    /// An empty line scores 11 and each attempt adds 0.01, so the rest of each expected score is
    /// the completion bonus. Five of five is perfect but below six attempts and gets none. Six of
    /// six earns 10, six of seven (0.857) earns 6, and exactly 0.70 earns nothing because the limit
    /// itself is excluded.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 11f + 0.05f)] // under 6 attempts: no completion bonus
    [InlineData(6, 6, 11f + 0.06f + 10f)]
    [InlineData(6, 7, 11f + 0.07f + 6f)] // 0.857
    [InlineData(7, 10, 11f + 0.1f)] // 0.70 is not above 0.70
    public void The_completion_bonus_needs_six_attempts_and_steps_by_rate(int completions, int attempts, float score)
    {
        var line = new PlayerStats { QBCompletions = completions, QBAttempts = attempts };
        Assert.Equal(score, PlayerStats.GetOffensiveStatScore(line), 3);
    }

    [Fact]
    public void Scores_weigh_every_figure_and_an_empty_line_carries_the_two_kicking_bonuses()
    {
        // The 11 comes from the two kicking bonuses, which a line without any kick still receives.
        // Offensive scores of players who never kick carry it too.
        Assert.Equal(11f, PlayerStats.GetOffensiveStatScore(new PlayerStats()));
        Assert.Equal(0f, PlayerStats.GetDefensiveStatScore(new PlayerStats()));
        var runner = new PlayerStats { RushAttempts = 20, RushYards = 100, RushTDs = 1, Receptions = 2, ReceivingYards = 10, Fumbles = 1, Drops = 1 };
        // The terms follow the order of the initializer: 20 rushes give 5, 100 yards give 50 and
        // the touchdown 25. Two catches give 4 and their 10 yards 5, then the fumble takes off 5
        // and the drop 1. With the 11 that makes 94.
        Assert.Equal(5f + 50f + 25f + 4f + 5f - 5f - 1f + 11f, PlayerStats.GetOffensiveStatScore(runner));
        var kicker = new PlayerStats { FGMade = 2, FGAttempted = 3, XPMade = 3, XPAttempted = 3, PuntsInside20 = 1 };
        Assert.Equal(14f + 12f + 4f + 7f, PlayerStats.GetOffensiveStatScore(kicker));
        var defender = new PlayerStats { FumbleRecoveries = 1, Interceptions = 1, Sacks = 2, ForcedFumbles = 1, KnockDowns = 3, Tackles = 7, DefensiveTDs = 1, TacklesForLoss = 2, Safeties = 1 };
        Assert.Equal(10f + 10f + 16f + 4f + 6f + 14f + 25f + 10f, PlayerStats.GetDefensiveStatScore(defender));
        // The total is the offensive score plus the defensive one. None of this defender's
        // figures, his touchdown included, count for offense, so that side stays at the empty
        // line's 11.
        Assert.Equal(11f + 95f, PlayerStats.GetTotalStatScore(defender));
    }

    /// <summary>
    /// Slots 1 and 2 tie at 11 + 40 = 51 points. The last argument names a slot to leave out, with
    /// -1 for none: the general pickers return slot 1, and slot 2 once 1 is excluded. The rookie
    /// picker lets a later equal score win and returns 2. The array overloads follow the same rule
    /// and step over null lines.
    /// </summary>
    [Fact]
    public void Pickers_keep_the_first_of_equal_scores_the_rookie_picker_the_last()
    {
        var best = new PlayerStats { RushYards = 80 };
        var roster = StatsFixtures.Roster(new PlayerStats(), new PlayerStats { RushYards = 80 }, best, new PlayerStats { Tackles = 3 });
        Assert.Equal(1, PlayerStats.GetOffensiveMVP(roster, StatDuration.CurrentGame, -1));
        Assert.Equal(2, PlayerStats.GetOffensiveMVP(roster, StatDuration.CurrentGame, 1));
        Assert.Equal(1, PlayerStats.GetOverallMVP(roster, StatDuration.CurrentGame, -1));
        Assert.Equal(3, PlayerStats.GetDefensiveMVP(roster, StatDuration.CurrentGame, -1));
        foreach (int slot in new[] { 0, 1, 2 }) roster.GetPlayer(slot)!.YearsPro = 0;
        Assert.Equal(2, PlayerStats.GetRookieMVP(roster, StatDuration.CurrentGame, -1));
        Assert.Equal(new[] { 1, 2 }, new[] { PlayerStats.GetOffensiveMVP(new[] { null, best, best }, -1), PlayerStats.GetOffensiveMVP(new[] { null, best, best }, 1) });
    }

    /// <summary>
    /// Both kicking bonuses are lost, so the score is 11 - 11 = 0. The picker must therefore not
    /// treat zero as "nobody found", as it would if its best score started at 0 and had to be
    /// exceeded. The veteran's higher score is ignored.
    /// </summary>
    [Fact]
    public void A_rookie_whose_score_is_exactly_zero_is_still_picked()
    {
        // A missed field goal and a missed extra point cost both kicking bonuses.
        var roster = StatsFixtures.Roster(new PlayerStats { RushYards = 50 }, new PlayerStats { FGAttempted = 1, XPAttempted = 1 });
        roster.GetPlayer(1)!.YearsPro = 0;
        Assert.Equal(1, PlayerStats.GetRookieMVP(roster, StatDuration.CurrentGame, -1));
    }

    [Fact]
    public void Pickers_read_the_season_line_for_every_span_but_the_game()
    {
        var roster = StatsFixtures.Roster(new PlayerStats { RushYards = 10 }, new PlayerStats());
        roster.GetPlayer(1)!.CurrentSeasonStats = new PlayerStats { RushYards = 500 };
        Assert.Equal(0, PlayerStats.GetOffensiveMVP(roster, StatDuration.CurrentGame, -1));
        Assert.Equal(1, PlayerStats.GetOffensiveMVP(roster, StatDuration.CurrentSeason, -1));
        // Career picks rank by the season line as well; career totals are not consulted.
        Assert.Equal(1, PlayerStats.GetOffensiveMVP(roster, StatDuration.Career, -1));
    }

    /// <summary>
    /// NoPlayer is -1, so it must be checked before it is used as a slot. It comes back when there
    /// is no rookie, no kicker, no player at all, or no defensive score above zero. Unlike the
    /// rookie picker, the defensive one does not accept a score of zero.
    /// </summary>
    [Fact]
    public void When_nobody_qualifies_the_pickers_name_no_slot_and_no_award_is_given()
    {
        var roster = StatsFixtures.Roster(null, new PlayerStats { RushYards = 90 }, new PlayerStats());
        Assert.Equal(PlayerStats.NoPlayer, PlayerStats.GetRookieMVP(roster, StatDuration.CurrentGame, -1)); // a team without rookies
        Assert.Equal(PlayerStats.NoPlayer, PlayerStats.GetMVPByPosition(roster, Position.K, StatDuration.CurrentGame, -1));
        Assert.Equal(PlayerStats.NoPlayer, PlayerStats.GetDefensiveMVP(roster, StatDuration.CurrentGame, -1));
        Assert.Equal(PlayerStats.NoPlayer, PlayerStats.GetOverallMVP(new RosterData(3), StatDuration.CurrentGame, -1));
        Assert.Equal(PlayerStats.NoPlayer, PlayerStats.GetDefensiveMVP(new PlayerStats?[] { null, new PlayerStats() }, -1));

        var team = new TeamData { TeamID = "USER_A", MainRoster = roster };
        var award = new Award(AwardType.Rookie_Of_The_Year);
        using var log = new LogCapture();
        // Given NoPlayer, the award logs one message and leaves its name and team null, so an
        // award without a winner can be recognised by those fields.
        award.SetAwardData(team, new PlayerStats(), PlayerStats.NoPlayer, 0f, AwardType.Rookie_Of_The_Year, 1);
        Assert.Null(award.playerFullName);
        Assert.Null(award.teamID);
        Assert.Contains("[Award] SetAwardData: USER_A has no player in slot -1", Assert.Single(log.Messages));
    }

    /// <summary>
    /// Each expected array alternates label and value, with at most three pairs. Figures of zero
    /// are usually dropped, so the next one in the position's order moves up, and the linebacker's
    /// 9 tackles fall off behind three better entries. Some figures stay even at zero, such as the
    /// inside linebacker's tackles and the passer's yards. Completions read "60/99" below 100
    /// attempts and become a percentage from 100 on. The kicker's field goals are left out because
    /// none was made, although two were tried.
    /// </summary>
    public static TheoryData<Position, PlayerStats, string[]> Highlights() => new()
    {
        { Position.OLB, new PlayerStats { RushTDs = 0, DefensiveTDs = 1, Interceptions = 2, Sacks = 3, Tackles = 9 }, new[] { "TDS", "1", "INT", "2", "SACK", "3" } },
        { Position.ILB, new PlayerStats { KnockDowns = 4 }, new[] { "TKL", "0", "PDEF", "4" } },
        { Position.DE, new PlayerStats { TacklesForLoss = 2, ForcedFumbles = 1, Tackles = 5, KnockDowns = 1 }, new[] { "TFL", "2", "FF", "1", "TKL", "5" } },
        { Position.QB, new PlayerStats { QBCompletions = 60, QBAttempts = 99, QBPassYards = 1200 }, new[] { "COMP", "60/99", "YDS", "1,200" } },
        { Position.QB, new PlayerStats { QBCompletions = 61, QBAttempts = 100, QBPassTDs = 2 }, new[] { "COMP", "61%", "YDS", "0", "TDS", "2" } },
        { Position.TE, new PlayerStats { Receptions = 5, ReceivingYards = 1234, ReceivingTDs = 1 }, new[] { "REC", "5", "YDS", "1,234", "TDS", "1" } },
        { Position.FB, new PlayerStats { RushAttempts = 3, RushYards = 9 }, new[] { "RUSH", "3", "YDS", "9" } },
        { Position.K, new PlayerStats { FGMade = 0, FGAttempted = 2, XPMade = 3, XPAttempted = 4 }, new[] { "PATS", "3/4" } },
    };

    [Theory]
    [MemberData(nameof(Highlights))]
    public void Highlights_follow_the_position(Position position, PlayerStats line, string[] expected)
    {
        using var numbers = new UsNumbers();
        Assert.Equal(expected, PlayerStats.GetStatHighlights(line, position));
    }

    [Fact]
    public void A_punter_has_no_highlights_and_the_log_says_so()
    {
        using var log = new LogCapture();
        Assert.Empty(PlayerStats.GetStatHighlights(new PlayerStats { Punts = 6 }, Position.P));
        Assert.Equal("Unspecified position earned an award by Position: P", Assert.Single(log.Messages));
    }

    /// <summary>
    /// Returns slot indexes, highest activity first, cut to the wanted number. Lines without
    /// activity are dropped, so the result can be shorter than asked for, or empty. In the first
    /// row 40, 33 and 25 stay, giving slots 1, 4 and 3. Ties have no promised order, and the second
    /// and fourth rows pin what the present algorithm yields.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 40, 0, 25, 33 }, 3, new[] { 1, 4, 3 })]
    [InlineData(new[] { 1, 5, 1, 5 }, 4, new[] { 1, 3, 2, 0 })] // the selection sort need not keep equal entries in index order
    [InlineData(new[] { 0, 0 }, 2, new int[0])]
    [InlineData(new[] { 3, 7, 7, 1 }, 2, new[] { 2, 1 })] // the later 7 takes the weakest kept place, ahead of the first 7
    public void The_most_active_lines_come_first(int[] attempts, int wanted, int[] expected)
    {
        var lines = attempts.Select(a => new PlayerStats { QBAttempts = a }).ToArray<PlayerStats?>();
        Assert.Equal(expected, PlayerStats.GetPlayersActiveInStatCategory(lines, StatCategory.Passing, wanted));
    }

    /// <summary>
    /// The defensive terms follow the initializer: a sack weighs 3, a tackle and a knockdown 1
    /// each, an interception and a fumble recovery 10 each, and a forced fumble 5. Receiving adds 2
    /// catches to 3 targets, and kicking adds 1 punt to 2 extra point tries. An unknown category
    /// gives 0 without an exception.
    /// </summary>
    [Fact]
    public void Activity_weighs_each_category()
    {
        var line = new PlayerStats { Sacks = 1, Tackles = 2, KnockDowns = 1, Interceptions = 1, FumbleRecoveries = 1, ForcedFumbles = 1, Receptions = 2, Targets = 3, Punts = 1, XPAttempted = 2 };
        Assert.Equal(3f + 2f + 1f + 10f + 10f + 5f, PlayerStats.GetStatActivityByCategory(line, StatCategory.Defense));
        Assert.Equal(5f, PlayerStats.GetStatActivityByCategory(line, StatCategory.Receiving));
        Assert.Equal(3f, PlayerStats.GetStatActivityByCategory(line, StatCategory.Kicking));
        Assert.Equal(0f, PlayerStats.GetStatActivityByCategory(line, (StatCategory)9));
    }

    /// <summary>
    /// A starter is listed even when his line is all zeros; anyone else needs a figure in that
    /// category. Starting counts only for the matching side, so the passer is not listed under
    /// defense. A missing line for the chosen span or an empty slot gives false instead of a null
    /// reference error.
    /// </summary>
    [Fact]
    public void A_category_table_lists_its_starters_and_anyone_with_a_figure_in_it()
    {
        var team = StatsFixtures.Team("USER_A", Korvel.Tests.Teams.PlayerFixtures.Rated(Position.QB, 50));
        foreach (var player in TeamData.FilledPlayers(team.MainRoster)) player.CreateNewPlayerStatsForGame();
        int starter = team.TeamDepthChart!.GetStartingQBIndex();
        Assert.True(PlayerStats.HasStatsInCategoryOrIsStarter(team, starter, StatCategory.Passing, StatDuration.CurrentGame));
        // Slot 32 has a player who does not start at quarterback; a single attempt in his game
        // line is enough to list him.
        Assert.False(PlayerStats.HasStatsInCategoryOrIsStarter(team, 32, StatCategory.Passing, StatDuration.CurrentGame));
        team.GetPlayer(32)!.CurrentGameStats!.QBAttempts = 1;
        Assert.True(PlayerStats.HasStatsInCategoryOrIsStarter(team, 32, StatCategory.Passing, StatDuration.CurrentGame));
        Assert.False(PlayerStats.HasStatsInCategoryOrIsStarter(team, 32, StatCategory.Passing, StatDuration.CurrentSeason)); // no season line
        Assert.False(PlayerStats.HasStatsInCategoryOrIsStarter(team, 40, StatCategory.Passing, StatDuration.CurrentGame)); // no player
        Assert.True(PlayerStats.HasStatsInCategoryOrIsStarter(team, team.TeamDepthChart.GetStartingFSIndex(), StatCategory.Defense, StatDuration.CurrentGame));
        Assert.False(PlayerStats.HasStatsInCategoryOrIsStarter(team, starter, StatCategory.Defense, StatDuration.CurrentGame));
    }
}
