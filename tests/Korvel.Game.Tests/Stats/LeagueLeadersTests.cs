/*
 * Checks the league leaders in their two forms: tables of five rows filled by the calculation
 * methods, and a longer ranking made by filtering players and then sorting them. A test builds a
 * rig with two teams, writes season lines into chosen roster slots and reads back a table or a
 * ranking by the statistic's stem. The open franchise, the passing, rushing and receiving
 * calculations and their results are static, so the rig resets that state when it is built and
 * again when it is disposed. The tests pin down ties, thresholds, zero and negative values,
 * per-game divisors and a team that cannot be found.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.Tests.Startup;
using Korvel.Tests.Teams;

namespace Korvel.Tests.Stats;

public class LeagueLeadersTests
{
    private sealed class Rig : IDisposable
    {
        public readonly HeadlessSession Session = new();
        public readonly TeamData A = StatsFixtures.Team("USER_A", PlayerFixtures.Rated(Position.QB, 50), PlayerFixtures.Rated(Position.RB, 50));
        public readonly TeamData B = StatsFixtures.Team("USER_B", PlayerFixtures.Rated(Position.QB, 50));
        public readonly FixtureLeague League;
        public readonly LeagueLeaders Leaders;

        /// <summary>
        /// A test may pass a function that puts another franchise around the league; without one
        /// the league itself is opened.
        /// </summary>
        public Rig(Func<FixtureLeague, IStatsFranchise>? wrap = null)
        {
            League = StatsFixtures.League(A, B);
            StatsFranchise.Open = wrap?.Invoke(League) ?? League;
            LeagueLeaders.StaticInit();
            // The calculated flags are static. One left set by an earlier test would make the next
            // calculation keep old results.
            LeagueLeaders.ResetCalculatedStatus();
            Leaders = new GameObject("League Leaders").AddComponent<LeagueLeaders>();
        }

        /// <summary>
        /// Runs the calculations and then finds the table by its stem. Passing results are kept
        /// until a reset, so season lines must be in place before the first call. Single throws
        /// when no table, or more than one, has the stem.
        /// </summary>
        public LeaderTable Table(string stem)
        {
            CalculateAll();
            // The category selects the list of tables and the block is the table's index within
            // it.
            return LeaderStat.ByCategory.SelectMany(c => c).Select(s => Leaders.TablesOf(s.Category)[s.Block]).Single(t => t.Stat.Stem == stem);
        }

        public void CalculateAll()
        {
            LeagueLeaders.CalculateLeaders_Pass();
            LeagueLeaders.CalculateLeaders_Rush();
            LeagueLeaders.CalculateLeaders_Rec();
            Leaders.CalculateLeaders_Defense();
            Leaders.CalculateLeaders_Kicking();
            Leaders.CalculateLeaders_Returns();
        }

        /// <summary>The full ranking of a statistic as (team, slot, shown text).</summary>
        public List<(string, int, string)> Ranking(string stem)
        {
            var stat = LeaderStat.ByCategory.SelectMany(c => c).Single(s => s.Stem == stem);
            // Filtering fills playersInCategory, and the sort then works on that same list, so the
            // two calls must stay in this order. The ranking does not need the tables to be
            // calculated first.
            Leaders.FilterPlayersByCategory(stat.Category);
            Leaders.SortByStat(stat, Leaders.playersInCategory, LeagueLeaders.RankingRows);
            Assert.Equal(stat.RankingTitle, Leaders.rankingTitle);
            // Read after the sort, because entries that do not qualify are gone by then and the
            // shown text matches the chosen statistic.
            return Leaders.playersInCategory.Select(i => (i.teamID, i.playerIndex, i.displayValue)).ToList();
        }

        /// <summary>
        /// Clears the static franchise references and flags before the session ends, so that
        /// nothing of this league reaches the next test.
        /// </summary>
        public void Dispose()
        {
            StatsFranchise.Open = null;
            LeagueLeaders.franchiseData = null;
            LeagueLeaders.ResetCalculatedStatus();
            Session.Dispose();
        }
    }

    /// <summary>
    /// Pairs team and slot row by row; an unfilled row reads (null, -1).
    /// </summary>
    private static (string?, int)[] Rows(LeaderTable table) => table.teamID.Zip(table.playerIndex).ToArray();

    [Fact]
    public void Before_any_game_every_table_is_empty()
    {
        using var rig = new Rig();
        rig.CalculateAll();
        foreach (var category in Enumerable.Range(0, 6))
            foreach (var table in rig.Leaders.TablesOf(category))
            {
                Assert.All(table.playerIndex, slot => Assert.Equal(-1, slot));
                Assert.All(table.teamID, Assert.Null);
                // An empty row holds the worst value for its table: 99 where the fewest wins, so
                // that a real 0 or 3 ranks ahead of it, and 0 elsewhere.
                Assert.All(table.value, v => Assert.Equal(table.Stat.Fewest ? 99f : 0f, v));
            }
    }

    [Fact]
    public void Equal_values_keep_league_order_then_roster_order_and_only_five_stay()
    {
        using var rig = new Rig();
        // The three equal lines are written in the reverse of the expected order, so the result
        // cannot come from the order of writing.
        StatsFixtures.Season(rig.B, 0, new PlayerStats { QBAttempts = 30, QBPassYards = 300 });
        StatsFixtures.Season(rig.A, 32, new PlayerStats { QBAttempts = 30, QBPassYards = 300 });
        StatsFixtures.Season(rig.A, 0, new PlayerStats { QBAttempts = 30, QBPassYards = 300 });
        int[] smaller = { 120, 250, 90, 260 };
        // Slots 4 to 7 get 120, 250, 90 and 260 yards. After the three lines of 300 two rows are
        // left, which go to slot 7 with 260 and slot 5 with 250.
        for (int i = 0; i < smaller.Length; i++) StatsFixtures.Season(rig.B, 4 + i, new PlayerStats { QBAttempts = 1, QBPassYards = smaller[i] });
        var table = rig.Table("passYards");
        Assert.Same(LeagueLeaders.passYards, table);
        Assert.Equal(new (string?, int)[] { ("USER_A", 0), ("USER_A", 32), ("USER_B", 0), ("USER_B", 7), ("USER_B", 5) }, Rows(table));
        Assert.Equal(new[] { 300f, 300f, 300f, 260f, 250f }, table.value);
        // The separate static array must show the same slots as the table.
        Assert.Equal(new[] { 0, 32, 0, 7, 5 }, LeagueLeaders.passYards_playerIndex);
    }

    [Fact]
    public void The_fewest_interceptions_need_thirty_attempts_and_rank_upwards()
    {
        using var rig = new Rig();
        StatsFixtures.Season(rig.A, 0, new PlayerStats { QBAttempts = 40, QBCompletions = 20, QBInts = 3 });
        // One attempt short of the threshold: the 0 interceptions would lead the table, yet 29
        // attempts keep this player out, while exactly 30 below are enough.
        StatsFixtures.Season(rig.A, 32, new PlayerStats { QBAttempts = 29, QBCompletions = 20, QBInts = 0 });
        StatsFixtures.Season(rig.B, 0, new PlayerStats { QBAttempts = 30, QBCompletions = 20, QBInts = 0 });
        var table = rig.Table("qbInts");
        Assert.Equal(new (string?, int)[] { ("USER_B", 0), ("USER_A", 0), (null, -1), (null, -1), (null, -1) }, Rows(table));
        Assert.Equal(new[] { 0f, 3f, 99f, 99f, 99f }, table.value);
        // The ranking applies the same threshold, and it has no filler rows.
        Assert.Equal(new[] { ("USER_B", 0, "0"), ("USER_A", 0, "3") }, rig.Ranking("qbInts"));
    }

    [Fact]
    public void A_negative_rusher_misses_the_table_but_stays_last_in_the_ranking()
    {
        using var rig = new Rig();
        StatsFixtures.Season(rig.A, 1, new PlayerStats { RushAttempts = 4, RushYards = -6 });
        StatsFixtures.Season(rig.A, 2, new PlayerStats { RushAttempts = 3, RushYards = 0 });
        StatsFixtures.Season(rig.B, 1, new PlayerStats { RushAttempts = 10, RushYards = 45 });
        // A table row needs a value above 0, so neither -6 nor 0 yards gets in, although rows are
        // free.
        Assert.Equal(new (string?, int)[] { ("USER_B", 1), (null, -1), (null, -1), (null, -1), (null, -1) }, Rows(rig.Table("rushYards")));
        Assert.Equal(new[] { ("USER_B", 1, "45"), ("USER_A", 1, "-6") }, rig.Ranking("rushYards")); // exactly 0 is removed
        // The values are 45/10 = 4.5, 0/3 = 0 and -6/4 = -1.5. Unlike total yards, this average
        // keeps its 0. Comparing as sets leaves the order unchecked.
        Assert.Equal(new[] { ("USER_B", 1, "4.5"), ("USER_A", 2, "0"), ("USER_A", 1, "-1.5") }.ToHashSet(), rig.Ranking("yardsPerRush").ToHashSet());
    }

    [Fact]
    public void Rates_need_their_divisor_and_keep_or_drop_zeros_by_their_rule()
    {
        using var rig = new Rig();
        using var numbers = new UsNumbers();
        // This player has attempts but no completions or yards, which gives a true rate of 0 as
        // opposed to a missing one.
        StatsFixtures.Season(rig.A, 0, new PlayerStats { QBAttempts = 5, QBCompletions = 0 });
        StatsFixtures.Season(rig.B, 0, new PlayerStats { QBAttempts = 1, QBCompletions = 1, QBPassYards = 9 });
        StatsFixtures.Season(rig.A, 30, new PlayerStats { FGAttempted = 3, FGMade = 0, XPAttempted = 2, XPMade = 2 });
        // The table keeps the rate as a fraction, here 1/1 = 1, while the ranking below shows it
        // as 100%.
        Assert.Equal(("USER_B", 0, 1f), (rig.Table("compPer").teamID[0], rig.Table("compPer").playerIndex[0], rig.Table("compPer").value[0]));
        Assert.Equal(new (string?, int)[] { ("USER_B", 0), (null, -1), (null, -1), (null, -1), (null, -1) }, Rows(rig.Table("passYardsPerPass")));
        // Completion rate keeps the 0 of 5 as "0%", whereas yards per pass on the next line drops
        // the same player for his 0.
        Assert.Equal(new[] { ("USER_B", 0, "100%"), ("USER_A", 0, "0%") }, rig.Ranking("compPer"));
        Assert.Equal(new[] { ("USER_B", 0, "9") }, rig.Ranking("passYardsPerPass"));
        Assert.Equal(-1, rig.Table("fgPercentage").playerIndex[0]);
        // None of 3 field goals is a rate of 0, and this statistic drops it, so the ranking is
        // empty despite the attempts.
        Assert.Empty(rig.Ranking("fgPercentage"));
        Assert.Equal(new[] { ("USER_A", 30, "100%") }, rig.Ranking("xpPercentage"));
    }

    /// <summary>
    /// The divisor is the number of weeks already gone, but at least 1: weeks 1 and 2 both divide
    /// by 1, week 8 gives 1400/7 = 200, week 4 gives 100/3, shown as 33.3, and week 15 gives
    /// 1400/14 = 100.
    /// </summary>
    [Theory]
    [InlineData(1, 1400, 1400f, "1400")]
    [InlineData(2, 1400, 1400f, "1400")]
    [InlineData(8, 1400, 200f, "200")]
    [InlineData(4, 100, 100f / 3, "33.3")]
    [InlineData(15, 1400, 100f, "100")] // a playoff week: the divisor keeps counting weeks
    public void Per_game_values_divide_by_the_weeks_gone_for_every_player_alike(int currentWeek, int yards, float perGame, string shown)
    {
        using var rig = new Rig();
        using var numbers = new UsNumbers();
        rig.League.currentWeek = currentWeek;
        // A has played every week, B is out of the playoffs and has played fewer: the divisor is the same.
        rig.A.CurrentSeasonStats = new TeamSeasonStats { totalSeasonWins = 12, totalSeasonLosses = 2 };
        // Ten games against the other team's fourteen: in week 15 a divisor taken from the team's
        // record would give 1400/10 = 140 instead of the expected 100.
        rig.B.CurrentSeasonStats = new TeamSeasonStats { totalSeasonWins = 3, totalSeasonLosses = 7 };
        StatsFixtures.Season(rig.A, 0, new PlayerStats { QBAttempts = 400, QBPassYards = yards });
        StatsFixtures.Season(rig.B, 0, new PlayerStats { RushAttempts = 200, RushYards = yards });
        Assert.Equal(perGame, rig.Table("passYardsPerGame").value[0]);
        // This stem is the rushing figure, so its leader is the player of the second team.
        Assert.Equal(perGame, rig.Table("yardsPerGame").value[0]);
        Assert.Equal(new[] { ("USER_A", 0, shown) }, rig.Ranking("passYardsPerGame"));
        Assert.Equal(new[] { ("USER_B", 0, shown) }, rig.Ranking("yardsPerGame"));
    }

    [Fact]
    public void A_category_is_worked_out_once_until_the_next_reset()
    {
        using var rig = new Rig();
        // The returned line is the one the team holds, so changing it later changes what the next
        // real calculation reads.
        var line = StatsFixtures.Season(rig.A, 0, new PlayerStats { QBAttempts = 10, QBPassYards = 100 });
        LeagueLeaders.CalculateLeaders_Pass();
        line.QBPassYards = 500;
        LeagueLeaders.CalculateLeaders_Pass();
        // Still 100 although the line now says 500: the second call did no work. Code that changes
        // season lines must reset the flags before it reads the leaders again.
        Assert.Equal(100f, LeagueLeaders.passYards.value[0]);
        LeagueLeaders.ResetCalculatedStatus();
        LeagueLeaders.CalculateLeaders_Pass();
        Assert.Equal(500f, LeagueLeaders.passYards.value[0]);
    }

    [Fact]
    public void The_partial_sorts_take_the_first_of_equal_values_and_leave_non_positive_values_behind()
    {
        // Each item's index records its starting place, which tells the two fives, at 1 and 3,
        // apart after sorting.
        var list = new[] { 0f, 5f, -2f, 5f, 3f, 8f }.Select((v, i) => new LeagueLeaderItem("T", i) { value = v }).ToList();
        LeagueLeaders.SortDESC(list, 3);
        Assert.Equal(new[] { 5, 1, 3 }, list.Take(3).Select(i => i.playerIndex));
        // The count may exceed the length of the list; 50 rows are asked of six items.
        LeagueLeaders.SortDESC(list, 50);
        Assert.Equal(new[] { 8f, 5f, 5f, 3f }, list.Take(4).Select(i => i.value));
        // Values of 0 and below end up behind the positive ones in no promised order, hence the
        // comparison as sets.
        Assert.Equal(new[] { 0f, -2f }.ToHashSet(), list.Skip(4).Select(i => i.value).ToHashSet());

        var fewest = new[] { 4f, 10000f, 0f, 4f }.Select((v, i) => new LeagueLeaderItem("T", i) { value = v }).ToList();
        LeagueLeaders.SortASC(fewest, 50);
        // Sorting upwards does accept 0, which comes first here. The two fours keep their order, 0
        // before 3, and 10000 goes last.
        Assert.Equal(new[] { 2, 0, 3, 1 }, fewest.Select(i => i.playerIndex));
    }

    /// <summary>
    /// Passes calls on to the real league but lists one extra team ID that the league does not
    /// know, so looking that team up yields null.
    /// </summary>
    private sealed class WithGhostTeam(IStatsFranchise inner) : IStatsFranchise
    {
        /// <summary>
        /// The unknown ID comes first, so code that stopped at it instead of skipping it would miss
        /// both real teams.
        /// </summary>
        private readonly string[] ids = inner.TeamIDMasterList.Prepend("GHOST").ToArray();
        public int currentWeek => inner.currentWeek;
        public int NumberOfWeeksInSeason => inner.NumberOfWeeksInSeason;
        /// <summary>
        /// Must match the extended list: with the league's own count of 2, a loop by index would
        /// end before USER_B.
        /// </summary>
        public int NumberOfTeamsInFranchise => ids.Length;
        public int NumberOfTeamsPerConference => inner.NumberOfTeamsPerConference;
        public bool UsesTierSystem => inner.UsesTierSystem;
        public string UserTeamID => inner.UserTeamID;
        public IReadOnlyList<string> TeamIDMasterList => ids;
        public int[] previousWeekTeamRanks => inner.previousWeekTeamRanks;
        public RecordHolderGroup TeamSeasonRecords_Franchise => inner.TeamSeasonRecords_Franchise;
        public RecordHolderGroup IndividualGameRecords_Franchise => inner.IndividualGameRecords_Franchise;
        public RecordHolderGroup IndividualSeasonRecords_Franchise => inner.IndividualSeasonRecords_Franchise;
        public RecordHolderGroup IndividualCareerRecords_Franchise => inner.IndividualCareerRecords_Franchise;
        public RecordHolderGroup TeamGameRecords_League => inner.TeamGameRecords_League;
        public RecordHolderGroup TeamSeasonRecords_League => inner.TeamSeasonRecords_League;
        public RecordHolderGroup IndividualGameRecords_League => inner.IndividualGameRecords_League;
        public RecordHolderGroup IndividualSeasonRecords_League => inner.IndividualSeasonRecords_League;
        public RecordHolderGroup IndividualCareerRecords_League => inner.IndividualCareerRecords_League;
        public IReadOnlyList<string>? GetTeamsInConference(int conference) => inner.GetTeamsInConference(conference);
        public bool InRegularSeason() => inner.InRegularSeason();
        public TeamData? GetTeamData(string teamID) => inner.GetTeamData(teamID);
        public int GetCurrentYear() => inner.GetCurrentYear();
        public void HideFranchiseTabs() { }
        public void ShowStatisticsTab() { }
    }

    [Fact]
    public void A_team_the_franchise_cannot_find_is_skipped_with_a_warning_in_the_ranking()
    {
        using var rig = new Rig(league => new WithGhostTeam(league));
        // The player belongs to the last team listed, so finding him proves that the loop went on
        // past the unknown one.
        StatsFixtures.Season(rig.B, 4, new PlayerStats { Receptions = 3, ReceivingYards = 40 });
        using var log = new LogCapture();
        Assert.Equal(new[] { ("USER_B", 4, "40") }, rig.Ranking("recYards"));
        // Exactly one message is allowed. The check stands before the table is calculated, so
        // messages from that step do not count here.
        Assert.Equal("[LeagueLeaders] FilterPlayersByCategory: GetTeamData returned null for team 'GHOST' — skipping team", Assert.Single(log.Messages));
        Assert.Equal(4, rig.Table("recYards").playerIndex[0]);
    }
}
