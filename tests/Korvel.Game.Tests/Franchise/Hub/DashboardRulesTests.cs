/*
 * Checks the dashboard's card rules, the league set-up text, the team assignment helpers and the
 * header texts by calling static methods directly, without a session, a scene or a window. The
 * theories are tables of plain inputs and expected results, while the other tests take a league
 * from LeagueFixtures, change the few values the rule reads and look at the outcome. The class
 * holds no state of its own.
 */
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Stats;

namespace Korvel.Tests.Franchise.Hub;

public class DashboardRulesTests
{
    /// <summary>
    /// The window keeps two weeks on either side while it fits: week 5 of 10 gives 3 to 7. Near an
    /// end it slides instead of shrinking, so week 9 gives 6 to 10, and only a season shorter than
    /// five weeks cuts it, as 1 to 3 shows.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 1, 5)]
    [InlineData(2, 10, 1, 5)]
    [InlineData(5, 10, 3, 7)]
    [InlineData(10, 10, 6, 10)]
    [InlineData(9, 10, 6, 10)]
    [InlineData(1, 3, 1, 3)]
    public void The_schedule_card_shows_five_weeks_around_the_current_one_inside_the_season(int week, int weeks, int first, int last) =>
        Assert.Equal((first, last), DashboardCards.ScheduleWeeks(week, weeks));

    /// <summary>
    /// A positive value needs its plus sign written out, and zero carries no sign at all.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(12, "+12")]
    [InlineData(-7, "-7")]
    public void Point_difference_texts(int value, string text) => Assert.Equal(text, DashboardCards.PlusMinusText(value));

    /// <summary>
    /// The sign of the number is the direction of the streak and its size the length. Zero is
    /// neither, so the flag is null there and not false.
    /// </summary>
    [Theory]
    [InlineData(0, "-", null)]
    [InlineData(3, "W3", true)]
    [InlineData(-2, "L2", false)]
    public void Streak_texts(int streak, string text, bool? winning) => Assert.Equal((text, winning), DashboardCards.StreakText(streak));

    [Theory]
    [InlineData(24, 17, "24-17", true)]
    [InlineData(20, 20, "20-20", false)]
    [InlineData(3, 10, "3-10", false)]
    public void A_played_week_shows_the_users_score_first_and_a_tie_counts_as_a_loss(int mine, int theirs, string score, bool won)
    {
        // The order of the arguments decides whose score comes first; the win flag needs a
        // strictly higher score, so 20-20 gives false.
        var user = new GameSummary { TeamID = "A", TeamGameStats = new TeamGameStats { score = mine } };
        var opponent = new GameSummary { TeamID = "B", TeamGameStats = new TeamGameStats { score = theirs } };
        Assert.Equal((score, won), DashboardCards.PlayedScore(user, opponent));
    }

    [Fact]
    public void Week_one_without_a_player_of_the_week_shows_only_the_two_titles()
    {
        var league = LeagueFixtures.EightTeamConference(3);
        var (left, right, leftTitle, rightTitle) = DashboardCards.Awards(league);
        Assert.Equal((null, null), (left, right));
        Assert.Equal((AwardType.Offensive_Player_Of_The_Week, AwardType.Defensive_Player_Of_The_Week), (leftTitle, rightTitle));
    }

    // 8 teams: everyone qualifies; 16 teams: four places a conference.
    [Theory]
    [InlineData(8, 8, 0, 1, false)]
    [InlineData(16, 9, 3, 4, true)]
    [InlineData(16, 9, 3, 5, false)]
    [InlineData(16, 6, 0, 1, false)]
    [InlineData(16, 12, 1, 2, false)]
    [InlineData(16, 12, 3, 2, true)]
    public void Playoff_implications_need_the_last_weeks_and_both_teams_near_a_place(int teams, int week, int userRank, int compRank, bool expected)
    {
        // Ranks count from zero, so with four places rank 3 is the last one inside. In week 9
        // ranks 3 and 4 straddle that line and count, while 3 and 5 do not.
        var league = LeagueFixtures.Build(false, teams, 5);
        league.currentWeek = week;
        Assert.Equal(expected, FranchiseManager.GameHasPlayoffImplications(league, userRank, compRank));
    }

    [Theory]
    [InlineData(true, 36, "3 Tiers with 12 teams in each tier.\n16 Week season")]
    [InlineData(true, 18, "3 Tiers with 6 teams in each tier.\n10 Week season")]
    [InlineData(false, 8, "2 Divisions\n4 Teams in each division.\nAll 8 teams make the playoffs\n10 Week season")]
    public void The_set_up_describes_the_league_of_its_format_and_size(bool tier, int teams, string text) =>
        Assert.Equal(text, FranchiseSetupManager.SizeDescription(tier, teams));

    /// <summary>
    /// Groups begin at items 0, 4, 8 and 12, and the earlier ones take the surplus: six teams split
    /// 2, 2, 1, 1 and ten split 3, 3, 2, 2.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { 0, 1, 4, 5, 8, 12 })]
    [InlineData(10, new[] { 0, 1, 2, 4, 5, 6, 8, 9, 12, 13 })]
    public void Tier_teams_fill_the_assignment_groups(int perTier, int[] items) =>
        Assert.Equal(items, Enumerable.Range(0, perTier).Select(i => TeamAssignmentManager.GridItemOf(i, perTier)));

    [Fact]
    public void Replacing_with_a_team_of_another_tier_swaps_them_and_an_outside_team_drops_the_replaced_one()
    {
        var league = LeagueFixtures.EighteenTeamTier(4);
        string a = league.TeamsInConferences![1]![0]!, b = league.TeamsInConferences[2]![3]!;
        TeamAssignmentManager.Replace(league, a, b);
        Assert.Equal((b, a), (league.TeamsInConferences[1]![0], league.TeamsInConferences[2]![3]));
        // Tiers are stored from index 1, hence the Skip. After the swap b stands first in tier 1,
        // which is the place the outside team must take.
        var outside = Korvel.Startup.TeamAssetManager.DEFAULT_TEAMS.First(id => league.TeamsInConferences.Skip(1).All(t => Array.IndexOf(t!, id) < 0));
        TeamAssignmentManager.Replace(league, b, outside);
        Assert.Equal(outside, league.TeamsInConferences[1]![0]);
        Assert.DoesNotContain(league.TeamsInConferences.Skip(1), t => Array.IndexOf(t!, b) >= 0);
    }

    [Fact]
    public void The_header_shows_dashes_with_unlimited_funds_and_no_salary_cap()
    {
        var league = LeagueFixtures.Build(false, 8, 2);
        league.UnlimitedFunds = true;
        league.UsesSalaryCap = false;
        var texts = HubHeaderTexts.Of(league, 2025, 0);
        Assert.Equal(("2025 SEASON", "FUNDS  ---", "CAP SPACE  ---"), (texts.Title, texts.Funds, texts.CapSpace));
    }
}
