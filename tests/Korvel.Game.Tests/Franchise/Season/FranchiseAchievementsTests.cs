/*
 * Checks the achievement rules of a franchise season: position thresholds, league yardage ranks,
 * the check after a match and the award check. The threshold test builds FranchiseAchievements
 * directly on empty franchise data, while the others go through the Achievements of an eight-team
 * season. Both ways hand over a list that gathers what is earned, and the assertions read that
 * list. The season tests open a HeadlessSession before they build the league, and the yardage
 * tests also set the static StatsFranchise.Open, which must be in place before a rank is asked
 * for.
 */
using Korvel.Engine.Hosting;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.Saving;
using Korvel.Stats;
using Korvel.Teams;
using static Korvel.Tests.Franchise.Season.SeasonTestTeams;

namespace Korvel.Tests.Franchise.Season;

public class FranchiseAchievementsTests
{
    /// <summary>
    /// The rows sit on the borders of the thresholds: 15 interceptions cost a 4000-yard,
    /// 30-touchdown passer the award that 14 still allow. The flag follows the position and not the
    /// result, so the first passer sets flag 0 while earning nothing, and the safety earns an award
    /// without setting a flag.
    /// </summary>
    public static TheoryData<Position, int, int, int, int, AchievementName[], int> Lines() => new()
    {
        // position, yards (pass, rush or receiving by position), touchdowns, interceptions thrown or made, sacks, earned, flag (-1 none)
        { Position.QB, 4000, 30, 15, 0, [], 0 },
        { Position.QB, 4000, 30, 14, 0, [AchievementName.Elite_QB], 0 },
        { Position.QB, 5000, 50, 9, 0, [AchievementName.Elite_QB, AchievementName.Franchise_QB], 0 },
        { Position.RB, 2000, 20, 0, 0, [AchievementName.Elite_RB, AchievementName.Franchise_RB], 1 },
        { Position.WR, 1200, 9, 0, 0, [], 3 },
        { Position.TE, 1000, 8, 0, 0, [AchievementName.Elite_TE], 4 },
        { Position.DE, 0, 0, 0, 15, [AchievementName.Elite_DL], 5 },
        { Position.DT, 0, 0, 0, 16, [AchievementName.Elite_DL, AchievementName.Franchise_DL], 5 },
        { Position.OLB, 0, 0, 5, 10, [AchievementName.Elite_LB, AchievementName.Franchise_LB], 6 },
        { Position.CB, 0, 0, 12, 0, [AchievementName.Elite_DB, AchievementName.Franchise_DB], 7 },
        { Position.SS, 0, 0, 9, 0, [AchievementName.Elite_DB], -1 },
        { Position.K, 5000, 50, 20, 20, [], -1 },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_players_season_meets_his_positions_thresholds(Position position, int yards, int touchdowns, int interceptions, int sacks,
        AchievementName[] expected, int flag)
    {
        var earned = new List<AchievementName>();
        var checks = new FranchiseAchievements(new SGD_FranchiseData(), new FranchiseStandings(new SGD_FranchiseData()), earned.Add);
        // One yardage figure goes into passing, rushing and receiving alike, so each row depends
        // on the check reading the fields of its own position. A running back gets 0 receiving
        // yards, which leaves his 2000 yards to count as rushing only.
        var stats = new PlayerStats
        {
            QBPassYards = yards, QBPassTDs = touchdowns, QBInts = interceptions, RushYards = yards, RushTDs = touchdowns,
            ReceivingYards = position == Position.RB ? 0 : yards, ReceivingTDs = touchdowns, Interceptions = interceptions, Sacks = sacks,
        };
        var tracker = new bool[FranchiseAchievements.TrackerFlags];
        checks.CheckPositionStatsForAchievements(position, stats, tracker);
        Assert.Equal(expected, earned);
        // Both sides are lists of indexes. With -1 no index matches, the expected list is empty,
        // and a single set flag fails the row.
        Assert.Equal(Enumerable.Range(0, tracker.Length).Where(i => i == flag), Enumerable.Range(0, tracker.Length).Where(i => tracker[i]));
    }

    /// <summary>A league whose user team has the most yards and allows the fewest, or is second in both.</summary>
    private static FranchiseSeason Yardage(bool userFirst, List<AchievementName> earned)
    {
        var season = League(false, 8, earned: earned);
        var f = season.Franchise;
        var others = f.TeamIDMasterList!.Where(id => id != f.UserTeamID).ToList();
        void Place(string? id, int place)
        {
            // A lower place is better in both categories: place 0 gains 5000 and allows 3000,
            // place 1 gains 4900 and allows 3100.
            var stats = f.GetTeamData(id!).CurrentSeasonStats!;
            stats.totalYards = 5000 - 100 * place;
            stats.totalYardsAllowed = 3000 + 100 * place;
        }
        Place(f.UserTeamID, userFirst ? 0 : 1);
        Place(others[0], userFirst ? 1 : 0);
        // The remaining teams take places 2 and up, so no two teams tie and the ranks are
        // definite.
        for (int k = 1; k < others.Count; k++) Place(others[k], k + 1);
        StatsFranchise.Open = new FranchiseStatsView(f);
        return season;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Being_first_in_yards_gained_and_allowed_means_the_best_rank(bool userFirst, bool earnsIt)
    {
        using var session = new HeadlessSession();
        var earned = new List<AchievementName>();
        var season = Yardage(userFirst, earned);
        // Ranks count from 0. This confirms the prepared order before the achievements are checked
        // against it.
        Assert.Equal(userFirst ? 0 : 1, TeamStatsManager.GetTeamRankInCategory(season.Franchise.UserTeamID!, TeamStatCategory.Total_Yards));
        season.Achievements.CheckPostSeasonForAchievements();
        Assert.Equal(earnsIt, earned.Contains(AchievementName.The_Best_Around));
        season.Achievements.CheckPlayoffStartForAchievements(false);
        Assert.Equal(earnsIt, earned.Contains(AchievementName.How_Did_This_Happen_Were_Smarter_Than_This));
        StatsFranchise.Open = null;
    }

    [Fact]
    public void A_passer_without_a_thousand_yard_catcher_is_efficient_and_the_first_loss_welcomes_the_user()
    {
        using var session = new HeadlessSession();
        var earned = new List<AchievementName>();
        var season = League(false, 8, earned: earned);
        var f = season.Franchise;
        var user = f.GetTeamData(f.UserTeamID!);
        // Empty roster slots are skipped. Fresh stats for the whole roster remove receiving yards
        // that could spoil the efficiency award, and the quarterback's 4100 yards are set only
        // afterwards because this loop would wipe them.
        for (int i = 0; i < user.GetNumberOfPlayersOnRoster(); i++)
            if (user.GetPlayer(i) is { } player) player.CurrentSeasonStats = new PlayerStats();
        user.GetPlayer(user.TeamDepthChart!.GetStartingQBIndex())!.CurrentSeasonStats!.QBPassYards = 4100;
        f.allTimeLosses = 1;
        season.Achievements.CheckPostMatchForAchievements();
        Assert.Equal([AchievementName.Offensive_Efficiency, AchievementName.Welcome_To_The_League], earned);
    }

    [Fact]
    public void An_mvp_of_the_user_in_this_and_the_two_seasons_before_is_the_greatest()
    {
        using var session = new HeadlessSession();
        var earned = new List<AchievementName>();
        var season = League(false, 8, earned: earned);
        var f = season.Franchise;
        f.seasonNumber = 4;
        var user = f.GetTeamData(f.UserTeamID!);
        var player = user.GetPlayer(0)!;
        // With the current season at 4, awards from 3 and 1 leave a gap at 2, so the run of three
        // is incomplete. This season's award is not in the list but in the franchise's mvp, which
        // finds the player by team and roster index.
        player.AllAwards = [new Award(AwardType.League_MVP) { seasonNumber = 3 }, new Award(AwardType.League_MVP) { seasonNumber = 1 }];
        f.mvp = new Award(AwardType.League_MVP) { teamID = user.TeamID, playerIndex = 0, seasonNumber = 4 };
        season.Achievements.CheckAwardsForAchievements();
        Assert.DoesNotContain(AchievementName.THE_GOAT, earned);
        // Season 2 closes the gap to 4, 3, 2. It is appended behind season 1, so the check cannot
        // rely on the awards being sorted.
        player.AllAwards.Add(new Award(AwardType.League_MVP) { seasonNumber = 2 });
        season.Achievements.CheckAwardsForAchievements();
        Assert.Contains(AchievementName.THE_GOAT, earned);
    }
}
