/*
 * Builds small leagues with chosen season values and checks how TeamStatsManager orders, ranks and
 * tiers teams, and how a rank entry displays the result. Most league tests go through Ranked,
 * which writes the values into the season records and then opens the league through the static
 * StatsFranchise.Open, where the manager finds it. Disposing Ranked closes it again, so one test's
 * league does not leak into the next. Ranks are zero-based throughout; only the display turns them
 * into ordinals.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.UI;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.Tests.Startup;

namespace Korvel.Tests.Stats;

public class TeamRanksTests
{
    /// <summary>A league whose teams X0, X1, ... have the given season values in one category; open while alive.</summary>
    private sealed class Ranked : IDisposable
    {
        /// <summary>
        /// Exposed so that tests can read what the manager stores on the league, such as
        /// previousWeekTeamRanks, and its stored team order.
        /// </summary>
        public readonly FixtureLeague League;

        public Ranked(Action<TeamSeasonStats, int> set, params int[] values)
        {
            // The index in values becomes the team id, so values[2] belongs to X2. No season
            // record is given here, so the records are read only after the league has been built.
            var teams = values.Select((_, i) => new TeamData { TeamID = "X" + i, MainRoster = new RosterData(1) }).ToArray();
            League = StatsFixtures.League(teams);
            for (int i = 0; i < values.Length; i++) set(teams[i].CurrentSeasonStats!, values[i]);
            StatsFranchise.Open = League;
        }

        public void Dispose() => StatsFranchise.Open = null;
    }

    /// <summary>
    /// With 500, 500, 900 the leader X2 trades places with X0, giving X2, X1, X0, and the tie is
    /// then left alone. With 100, 300, 200, 300 the first 300 (X1) goes to the front, then X3
    /// trades places with X0, giving X1, X3, X2, X0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 500, 500, 900 }, new[] { "X2", "X1", "X0" })] // X0 is swapped to the leader's place, behind X1
    [InlineData(new[] { 900, 500, 500 }, new[] { "X0", "X1", "X2" })]
    [InlineData(new[] { 100, 300, 200, 300 }, new[] { "X1", "X3", "X2", "X0" })]
    public void Teams_are_ordered_by_a_selection_sort_that_need_not_keep_equal_teams_in_order(int[] yards, string[] order)
    {
        using var league = new Ranked((s, v) => s.totalYards = v, yards);
        Assert.Equal(order, TeamStatsManager.OrderTeamsByStat(TeamStatCategory.Total_Yards, true, 0));
    }

    [Fact]
    public void Points_allowed_rank_the_fewest_first()
    {
        // 11 and 32 share no factor, so the 32 values are all different and run from 100 to 317 in
        // scrambled order. Without ties each team has exactly one correct rank: X0 allows 100 and
        // ranks 0, X29 allows 317 and ranks 31.
        var allowed = Enumerable.Range(0, 32).Select(i => 100 + 7 * ((i * 11) % 32)).ToArray();
        using var league = new Ranked((s, v) => s.pointsAllowed = v, allowed);
        string most = "X" + Array.IndexOf(allowed, allowed.Max());
        string fewest = "X" + Array.IndexOf(allowed, allowed.Min());
        Assert.Equal(31, TeamStatsManager.GetTeamRankInCategory(most, TeamStatCategory.Points_Allowed));
        Assert.Equal(0, TeamStatsManager.GetTeamRankInCategory(fewest, TeamStatCategory.Points_Allowed));
        Assert.Equal(league.League.TeamIDMasterList, TeamStatsManager.OrderTeamsByStat(TeamStatCategory.Points_Scored, true, 0)); // all equal: the stored order stays
    }

    [Theory]
    [InlineData(TeamStatCategory.Total_Yards, true)]
    [InlineData(TeamStatCategory.Pass_Yards, true)]
    [InlineData(TeamStatCategory.Rush_Yards, true)]
    [InlineData(TeamStatCategory.Total_Yards_Allowed, false)]
    [InlineData(TeamStatCategory.Pass_Defense, false)]
    [InlineData(TeamStatCategory.Rush_Defense, false)]
    [InlineData(TeamStatCategory.Sacks, true)]
    [InlineData(TeamStatCategory.Turnover_Margin, true)]
    [InlineData(TeamStatCategory.Points_Scored, true)]
    [InlineData(TeamStatCategory.Points_Allowed, false)]
    [InlineData((TeamStatCategory)12, true)]
    public void What_was_allowed_ranks_upwards_everything_else_downwards(TeamStatCategory category, bool descending) =>
        Assert.Equal(descending, TeamStatsManager.IsDescendingByDefault(category));

    [Fact]
    public void A_team_outside_the_league_has_no_rank()
    {
        using var league = new Ranked((s, v) => s.sacks = v, 3, 4);
        using var log = new LogCapture();
        Assert.Equal(-1, TeamStatsManager.GetTeamRankInCategory("USER_Z", TeamStatCategory.Sacks));
        Assert.Equal("Team not found in list. GetTeamRankInCategory () of TeamStatsManager. Team ID: USER_Z", Assert.Single(log.Messages));
    }

    /// <summary>
    /// Some fields get the negated value so that neighbouring categories give different ranks. X0
    /// has the smallest v, 10: last (2) in total and pass yards, but first (0) in rush yards, where
    /// -10 beats -20 and -30. The allowed categories rank upwards, so there 10 is first and -10 is
    /// last.
    /// </summary>
    [Fact]
    public void The_user_teams_ranks_are_kept_for_categories_one_to_six()
    {
        using var league = new Ranked((s, v) => (s.totalYards, s.passYards, s.rushYards, s.totalYardsAllowed, s.passYardsAllowed, s.rushYardsAllowed) = (v, v, -v, v, -v, v), 10, 30, 20);
        TeamStatsManager.SetPreviousWeekTeamRanks("X0");
        Assert.Equal(new[] { 2, 2, 0, 0, 2, 0 }, league.League.previousWeekTeamRanks);
    }

    /// <summary>
    /// Six teams make three tiers of two in league order, so tier 2 is X2 and X3, and tier 3 is X4
    /// and X5. Tier 0 stands for the whole league, and a tier past the last gives an empty list
    /// instead of failing.
    /// </summary>
    [Fact]
    public void Tiers_rank_only_their_own_teams()
    {
        using var league = new Ranked((s, v) => s.sacks = v, 1, 2, 3, 4, 5, 6);
        Assert.Equal(new[] { "X3", "X2" }, TeamStatsManager.OrderTeamsByStat(TeamStatCategory.Sacks, true, 2));
        Assert.Equal(new[] { "X4", "X5" }, TeamStatsManager.OrderTeamsByStat(TeamStatCategory.Sacks, false, 3));
        Assert.Empty(TeamStatsManager.OrderTeamsByStat(TeamStatCategory.Sacks, true, 4));
    }

    /// <summary>
    /// The rank passed in is zero-based, so 3 shows as 4TH, and 10 checks that eleven takes TH
    /// rather than ST. Exactly one of the three icons is enabled, chosen by the sign of the change.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "4TH", "+3", true, false, false)]
    [InlineData(0, -2, "1ST", "-2", false, true, false)]
    [InlineData(10, 0, "11TH", "0", false, false, true)]
    public void A_rank_entry_shows_the_ordinal_and_the_change_since_last_week(int rank, int change, string ordinal, string text, bool up, bool down, bool same)
    {
        using var session = new HeadlessSession();
        var display = new GameObject("Rank").AddComponent<TeamStatRankDisplay>();
        Text Label() => new GameObject("Text").AddComponent<Text>();
        Image Icon() => new GameObject("Icon").AddComponent<Image>();
        (display.title_Txt, display.rankValue_Txt, display.rankChange_Txt) = (Label(), Label(), Label());
        (display.upArrow_Img, display.downArrow_Img, display.noChange_Img) = (Icon(), Icon(), Icon());
        display.SetData("TOTAL YARDS", rank, change);
        Assert.Equal(("TOTAL YARDS", ordinal, text), (display.title_Txt.Value, display.rankValue_Txt.Value, display.rankChange_Txt.Value));
        Assert.Equal((up, down, same), (display.upArrow_Img.Enabled, display.downArrow_Img.Enabled, display.noChange_Img.Enabled));
    }
}
