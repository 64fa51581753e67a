/*
 * Tests the user's team against fixed thresholds before and after matches, at the start of the
 * playoffs, after the final and once awards and season totals are in, and passes what is earned to
 * the earn delegate. The team is looked up afresh through User, and without one the roster and
 * season checks do nothing. No result is remembered between calls, so a condition that still holds
 * earns its achievement again on the next call. The numbers are read as they stand, so a check
 * must run after the results it needs are filed and before the next season replaces them.
 */
using Korvel.Saving;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Franchise.Season;

/// <summary>
/// The franchise's achievement checks on the user's team at fixed moments of the season. They only read the
/// franchise; an earned achievement goes to the achievement manager (or the given sink).
/// Category ranks come 0-based from the team statistics, so "first" is rank 0.
/// </summary>
public sealed class FranchiseAchievements(SGD_FranchiseData franchise, FranchiseStandings standings, Action<AchievementName>? earn = null)
{
    /// <summary>
    /// CheckPositionStatsForAchievements writes indices 0 to 7, so an array passed to it needs at
    /// least this length.
    /// </summary>
    public const int TrackerFlags = 8;
    public const string DestinyName = "Remo Talbeck";

    /// <summary>
    /// The earn on the right is the constructor parameter. Inside the methods the same name means
    /// this field, which has the manager as its fallback and so needs no null test.
    /// </summary>
    private readonly Action<AchievementName> earn = earn ?? AchievementManager.Earn;

    /// <summary>
    /// Searched again on each access, so it follows a change of UserTeamID. Methods that need the
    /// team more than once keep it in a local.
    /// </summary>
    private TeamData? User => franchise.FindTeamData(franchise.UserTeamID);

    public void Earn(AchievementName achievement) => earn(achievement);

    private void EarnIf(bool condition, AchievementName achievement)
    {
        if (condition) earn(achievement);
    }

    /// <summary>1 for the best team in a category, as shown; 0 (never first) for a team the ranks lack.</summary>
    private static int PlaceIn(string teamID, TeamStatCategory category) => TeamStatsManager.GetTeamRankInCategory(teamID, category) + 1;

    /// <summary>
    /// Yields the slot with the player because GetOverall takes a slot, not a player. Empty slots
    /// are skipped, so counts and All tests over the result cover filled places only.
    /// </summary>
    private IEnumerable<(int slot, PlayerData player)> MainRoster(TeamData team)
    {
        for (int i = 0; i < Startup.TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER; i++)
            if (team.GetPlayer(i) is { } player) yield return (i, player);
    }

    public void CheckPreMatchForAchievements()
    {
        if (User is not { } user) return;
        var staff = user.CoachingStaff;
        // A missing or empty staff passes, but a null entry in a filled staff fails. The bound
        // means 90 or better for each coach.
        bool masterminds = staff is null || staff.Length == 0 || staff.All(coach => coach is not null && coach.GetOverall() > 89);
        EarnIf(masterminds, AchievementName.The_Greatest_Masterminds);
        int wall = 0, injured = 0;
        foreach (var (slot, player) in MainRoster(user))
        {
            // Counts linemen rated 95 or better in the slot they hold; the test below then needs
            // five of them.
            if (TeamData.IsPosition_OffensiveLineman(player.PlayerPosition) && user.GetOverall(slot) > 94) wall++;
            if (player.CurrentInjury is not null) injured++;
        }
        EarnIf(wall > 4, AchievementName.The_Great_Wall_of_Protection);
        EarnIf(injured > 9, AchievementName.Glass_Bones);
    }

    public void CheckPostMatchForAchievements()
    {
        if (User is not { } user) return;
        // Fresh for each match, so the flags describe the roster as it is now. Different players
        // can each set one flag, and the team tests below combine them.
        var tracker = new bool[TrackerFlags];
        foreach (var (_, player) in MainRoster(user))
            if (player.CurrentSeasonStats is { } stats) CheckPositionStatsForAchievements(player.PlayerPosition, stats, tracker);
        EarnIf(tracker[0] && tracker[1] && tracker[3] && tracker[4], AchievementName.Offensive_Powerhouse);
        // A 4000-yard passer while no back, wide receiver or tight end has 1000 receiving yards.
        // This excludes Offensive_Powerhouse, which needs flags 3 and 4 set.
        EarnIf(tracker[0] && !tracker[2] && !tracker[3] && !tracker[4], AchievementName.Offensive_Efficiency);
        EarnIf(tracker[5] && tracker[6] && tracker[7], AchievementName.Defensive_Fortress);
        // These two totals are compared for equality, so they hold from the first loss or win
        // until the second one and can be earned after several matches in a row.
        EarnIf(franchise.allTimeLosses == 1, AchievementName.Welcome_To_The_League);
        EarnIf(franchise.allTimeWins == 1, AchievementName.They_Said_This_Would_Be_Difficult);
    }

    /// <summary>One player's season against his position's thresholds; the tracker's flags collect what the team has.</summary>
    public void CheckPositionStatsForAchievements(Position position, PlayerStats stats, bool[] teamStatTracker)
    {
        // Flags by index: 0 a 4000-yard passer, 1 a 1000-yard rusher, 2 a back with 1000 receiving
        // yards, 3 a wide receiver and 4 a tight end with 1000, 5 a lineman with 15 sacks, 6 a
        // linebacker with 10 sacks and 5 interceptions, 7 a defensive back with 10 interceptions.
        // Flags are only set, never cleared, and positions without a case change nothing.
        switch (position)
        {
            case Position.QB:
                if (stats.QBPassYards >= 4000) teamStatTracker[0] = true;
                // The Franchise test is nested, so it comes on top of Elite. With 5000 yards, 50
                // touchdowns and 10 interceptions a quarterback gets Elite_QB alone, since the
                // higher grade allows 9.
                if (stats.QBPassYards >= 4000 && stats.QBPassTDs >= 30 && stats.QBInts <= 14)
                {
                    earn(AchievementName.Elite_QB);
                    EarnIf(stats.QBPassYards >= 5000 && stats.QBPassTDs >= 50 && stats.QBInts <= 9, AchievementName.Franchise_QB);
                }
                break;
            case Position.RB or Position.FB:
                if (stats.RushYards >= 1000) teamStatTracker[1] = true;
                if (stats.ReceivingYards >= 1000) teamStatTracker[2] = true;
                if (stats.RushYards >= 1500 && stats.RushTDs >= 10)
                {
                    earn(AchievementName.Elite_RB);
                    EarnIf(stats.RushYards >= 2000 && stats.RushTDs >= 20, AchievementName.Franchise_RB);
                }
                break;
            case Position.WR:
                if (stats.ReceivingYards >= 1000) teamStatTracker[3] = true;
                if (stats.ReceivingYards >= 1200 && stats.ReceivingTDs >= 10)
                {
                    earn(AchievementName.Elite_WR);
                    EarnIf(stats.ReceivingYards >= 1500 && stats.ReceivingTDs >= 20, AchievementName.Franchise_WR);
                }
                break;
            case Position.TE:
                if (stats.ReceivingYards >= 1000) teamStatTracker[4] = true;
                if (stats.ReceivingYards >= 1000 && stats.ReceivingTDs >= 8)
                {
                    earn(AchievementName.Elite_TE);
                    EarnIf(stats.ReceivingYards >= 1500 && stats.ReceivingTDs >= 15, AchievementName.Franchise_TE);
                }
                break;
            case Position.DT or Position.DE:
                // The flag's bound lies between the two grades: 15 sacks set it and earn Elite_DL,
                // while Franchise_DL takes 16.
                if (stats.Sacks >= 15) teamStatTracker[5] = true;
                if (stats.Sacks >= 10)
                {
                    earn(AchievementName.Elite_DL);
                    EarnIf(stats.Sacks >= 16, AchievementName.Franchise_DL);
                }
                break;
            case Position.OLB or Position.ILB:
                // The flag has the same bounds as Franchise_LB, so one such linebacker gives both.
                if (stats.Sacks >= 10 && stats.Interceptions >= 5) teamStatTracker[6] = true;
                if (stats.Sacks >= 5 && stats.Interceptions >= 2)
                {
                    earn(AchievementName.Elite_LB);
                    EarnIf(stats.Sacks >= 10 && stats.Interceptions >= 5, AchievementName.Franchise_LB);
                }
                break;
            case Position.CB or Position.FS or Position.SS:
                // Ten interceptions set the flag and earn Elite_DB, but Franchise_DB needs twelve.
                if (stats.Interceptions >= 10) teamStatTracker[7] = true;
                if (stats.Interceptions >= 7)
                {
                    earn(AchievementName.Elite_DB);
                    EarnIf(stats.Interceptions >= 12, AchievementName.Franchise_DB);
                }
                break;
        }
    }

    public void CheckAwardsForAchievements()
    {
        string user = franchise.UserTeamID ?? "";
        var mvp = franchise.mvp;
        // The test for an empty ID stands only here. The two flags below can match an empty team
        // ID, but they are used only together with mvpOurs.
        bool mvpOurs = mvp is not null && mvp.teamID == user && user != "";
        bool offenceOurs = franchise.offPlayerOfTheYear is { } off && off.teamID == user;
        bool defenceOurs = franchise.defPlayerOfTheYear is { } def && def.teamID == user;
        EarnIf(mvpOurs && offenceOurs && defenceOurs, AchievementName.Clean_Sweep);
        if (mvpOurs && User?.GetPlayer(mvp!.playerIndex)?.AllAwards is { } awards)
        {
            // Looks for MVP awards one and two seasons back. With this season's that makes three
            // in a row: in season 5 the player needs awards from seasons 4 and 3. The season
            // number must therefore not have advanced yet.
            bool lastYear = awards.Any(a => a.awardType == AwardType.League_MVP && a.seasonNumber == franchise.seasonNumber - 1);
            bool yearBefore = awards.Any(a => a.awardType == AwardType.League_MVP && a.seasonNumber == franchise.seasonNumber - 2);
            EarnIf(lastYear && yearBefore, AchievementName.THE_GOAT);
        }
        // Player indices are compared only once both awards are known to belong to the user's
        // team, because an index identifies a player within his team.
        if (mvpOurs && franchise.rookieOfTheYear is { } rookie && rookie.teamID == user && rookie.playerIndex == mvp!.playerIndex)
        {
            bool alsoPlayerOfTheYear = (offenceOurs && franchise.offPlayerOfTheYear!.playerIndex == mvp.playerIndex)
                || (defenceOurs && franchise.defPlayerOfTheYear!.playerIndex == mvp.playerIndex);
            EarnIf(alsoPlayerOfTheYear, AchievementName.Generational_Talent);
        }
        // Looks at the league's MVP whatever his team, so it can be earned without a user team.
        // The name must match exactly, including case.
        EarnIf(mvp?.playerFullName == DestinyName, AchievementName.It_Was_His_Destiny);
    }

    public void CheckPlayoffStartForAchievements(bool madePlayoffs)
    {
        if (User?.CurrentSeasonStats is not { } season) return;
        string user = franchise.UserTeamID!;
        EarnIf(season.regularSeasonLosses == 0, AchievementName.I_Am_Inevitable);
        EarnIf(season.regularSeasonWins == 0, AchievementName.And_I_Am_Not);
        EarnIf(madePlayoffs && season.regularSeasonWins <= 7, AchievementName.Failing_Into_Success);
        EarnIf(!madePlayoffs && season.regularSeasonWins > 10, AchievementName.Impossible);
        // The ranks are looked up only for a team that missed the playoffs, as the && stops before
        // them otherwise.
        EarnIf(!madePlayoffs && PlaceIn(user, TeamStatCategory.Total_Yards) == 1 && PlaceIn(user, TeamStatCategory.Total_Yards_Allowed) == 1,
            AchievementName.How_Did_This_Happen_Were_Smarter_Than_This);
    }

    /// <summary>After the user's championship game, with the final's two summaries (the round's array).</summary>
    public void CheckPostChampionshipMatchForAchievements(bool wonChampionship, GameSummary?[]? gameSummaries)
    {
        if (User is not { CurrentSeasonStats: { } season } user) return;
        string id = user.TeamID;
        int place = -1;
        for (int i = 0; gameSummaries is not null && i < gameSummaries.Length; i++)
            if (gameSummaries[i]?.TeamID == id) place = i;
        var own = place >= 0 ? gameSummaries![place] : null;
        // The two sides of a game sit at places 2k and 2k + 1, so an even place has its opponent
        // after it and an odd one before it: 0 gives 1, and 1 gives 0. If the user's team is not
        // found, both summaries stay null and the tests that need an opponent do not pass.
        var opponentSummary = place >= 0 ? gameSummaries![place % 2 == 0 ? place + 1 : place - 1] : null;
        var opponent = franchise.FindTeamData(opponentSummary?.TeamID);
        bool unbeaten = season.totalSeasonLosses == 0;
        if (wonChampionship)
        {
            EarnIf(PlaceIn(id, TeamStatCategory.Total_Yards) == 1 && PlaceIn(id, TeamStatCategory.Total_Yards_Allowed) == 32,
                AchievementName.The_Best_Defense_Is_A_Good_Offense);
            EarnIf(unbeaten, AchievementName.The_Ultimate_Success);
            EarnIf(MainRoster(user).All(p => user.GetOverall(p.slot) < 80), AchievementName.Mind_Over_Matter);
            // Null coaches are ignored and a missing staff passes; each coach present must be
            // rated 75 or lower.
            EarnIf((user.CoachingStaff ?? []).All(coach => coach is null || coach.GetOverall() < 76), AchievementName.All_We_Need_is_Talent);
            EarnIf(unbeaten && opponent?.CurrentSeasonStats is { regularSeasonLosses: 0 }, AchievementName.Only_One_Shall_Remain);
            // What follows is for a lost final only.
            return;
        }
        // A first-half lead of at least 14 that was still lost, such as 21 to 7 after two
        // quarters.
        if (own?.TeamGameStats is { } ours && opponentSummary?.TeamGameStats is { } theirs)
            EarnIf(ours.scoreByQuarter[0] + ours.scoreByQuarter[1] >= theirs.scoreByQuarter[0] + theirs.scoreByQuarter[1] + 14,
                AchievementName.Apparently_There_Was_A_Second_Half);
        if (opponent is not null)
        {
            // The league rank is compared with 1 directly, while category ranks go through
            // PlaceIn, which adds one.
            bool best = standings.GetTeamRankInLeague(id) == 1 && PlaceIn(id, TeamStatCategory.Total_Yards) == 1
                && PlaceIn(id, TeamStatCategory.Total_Yards_Allowed) == 1;
            EarnIf(best && standings.GetTeamRankInLeague(opponent.TeamID) >= 7, AchievementName.Reality_is_Often_Disappointing);
        }
    }

    public void CheckPostSeasonForAchievements()
    {
        if (User is not { CurrentSeasonStats: { } season } user) return;
        string id = user.TeamID;
        // A float, so the averages below keep their fraction: 560 points in 17 games give 32.94
        // and pass 32.9, while 559 give 32.88 and do not. With zero games the division would give
        // infinity or NaN, hence the guard.
        float games = season.totalSeasonWins + season.totalSeasonLosses;
        if (games > 0)
        {
            EarnIf(season.pointsScored / games >= 32.9f, AchievementName.Greatest_Show_on_Turf);
            EarnIf(season.pointsAllowed / games < 7.0f, AchievementName.We_Dont_Do_That_Here);
        }
        EarnIf(season.turnovers == 0 && season.turnoverMargin >= 10, AchievementName.Maximum_Security);
        EarnIf(PlaceIn(id, TeamStatCategory.Total_Yards) == 1 && PlaceIn(id, TeamStatCategory.Total_Yards_Allowed) == 1, AchievementName.The_Best_Around);
        // At most one of the three is earned, and the order decides: a season with no simulated or
        // spectated games takes the first branch whatever the other counts are.
        if (franchise.gamesSimulated == 0 && franchise.gamesSpectated == 0) earn(AchievementName.Hands_On_Approach);
        else if (franchise.gamesPlayedOrCoached == 0 && franchise.gamesSpectated == 0) earn(AchievementName.Analytical_Approach);
        else if (franchise.gamesSpectated == franchise.NumberOfWeeksInSeason + franchise.NumberOfWeeksInPlayoffs) earn(AchievementName.I_SEE_ALL_I_KNOW_ALL);
        int defensive = 0, offensive = 0;
        foreach (var (_, player) in MainRoster(user))
        {
            if (player.CurrentSeasonStats is not { } line) continue;
            // Passing touchdowns are not added, since the receiver's line already carries the
            // catch.
            defensive += line.DefensiveTDs;
            offensive += line.ReceivingTDs + line.RushTDs;
        }
        EarnIf(franchise.seasonWins > franchise.seasonLosses && defensive > offensive, AchievementName.How_Did_You_Even_Manage_That);
    }

    public void CheckProgressionsForAchievements()
    {
        // Coach 0 is the one tested; he must be at least 76 years old and rated 90 or better.
        if (User?.GetCoach(0) is { } head) EarnIf(head.Age > 75 && head.GetOverall() > 89, AchievementName.The_Emperor);
    }
}
