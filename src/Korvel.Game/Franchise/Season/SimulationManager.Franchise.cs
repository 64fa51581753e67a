using Korvel.Engine.Platform;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Franchise.Season;

// One scheduled game of the franchise turned into its stored result, and the week's best performances.
public static partial class SimulationManager
{
    public static Award offensivePlayerOfTheWeek = new(AwardType.Offensive_Player_Of_The_Week);
    public static Award defensivePlayerOfTheWeek = new(AwardType.Defensive_Player_Of_The_Week);

    /// <summary>The front office told of every filed game (the coaches' records); the plain one when none is bound.</summary>
    public static IFrontOfficeHooks? frontOffice;

    /// <summary>Binds the franchise whose games and awards the simulation files, and its front office.</summary>
    public static void Init(SGD_FranchiseData franchise, IFrontOfficeHooks? hooks)
    {
        franchiseData = franchise;
        frontOffice = hooks;
    }

    public static void ResetWeeklyAwardData()
    {
        offensivePlayerOfTheWeek = new Award(AwardType.Offensive_Player_Of_The_Week);
        defensivePlayerOfTheWeek = new Award(AwardType.Defensive_Player_Of_The_Week);
    }

    /// <summary>The user's game awards become the week's holders themselves, so a better simulated game writes into them.</summary>
    public static void SetPlayersOfWeekFromUserGame()
    {
        if (PersistentData.instance is null) return;
        if (PersistentData.offPlayerOfTheGame is { } offence) offensivePlayerOfTheWeek = offence;
        if (PersistentData.defPlayerOfTheGame is { } defence) defensivePlayerOfTheWeek = defence;
    }

    /// <summary>
    /// Simulates one scheduled game and files it: both summaries in the week's grid or the round's array, both teams'
    /// season lines, the players' season lines, the coaches' records, the user's history, the week's best players and
    /// maybe an injury or two. A team the record lacks is logged and the game stays unplayed; a team that cannot field a
    /// squad plays with a generated roster. True when the home team won.
    /// </summary>
    public static bool SimulateFranchiseGame(string homeID, string awayID, int homeIndexInSchedule, int awayIndexInSchedule, bool regularSeason, int conference)
    {
        var franchise = franchiseData;
        homeTeamData = franchise?.FindTeamData(homeID);
        awayTeamData = franchise?.FindTeamData(awayID);
        if (franchise is null || homeTeamData is null || awayTeamData is null)
        {
            Debug.LogWarning("SimulateFranchiseGame: Could not find team data for homeID=" + homeID + " or awayID=" + awayID + ". Skipping game.");
            return false;
        }
        homeTeamData.ReplaceRosterThatCannotFieldSquad();
        awayTeamData.ReplaceRosterThatCannotFieldSquad();
        var results = gameResults = SimulateGame(homeTeamData, awayTeamData)!;

        if (results.OffensivePlayerOfTheGame is { } offence && offence.statScore > offensivePlayerOfTheWeek.statScore)
            offensivePlayerOfTheWeek.CopyAwardData(offence, AwardType.Offensive_Player_Of_The_Week);
        if (results.DefensivePlayerOfTheGame is { } defence && defence.statScore > defensivePlayerOfTheWeek.statScore)
            defensivePlayerOfTheWeek.CopyAwardData(defence, AwardType.Defensive_Player_Of_The_Week);

        File(franchise, results, homeIndexInSchedule, awayIndexInSchedule, regularSeason, conference);

        var homeStats = results.HomeGameSummary!.TeamGameStats!;
        var awayStats = results.AwayGameSummary!.TeamGameStats!;
        (homeTeamData.CurrentSeasonStats ??= new TeamSeasonStats()).AddStatsFromGame(homeStats, awayStats);
        (awayTeamData.CurrentSeasonStats ??= new TeamSeasonStats()).AddStatsFromGame(awayStats, homeStats);
        bool homeWin = awayStats.score < homeStats.score;
        frontOffice?.GameFiled(homeID, awayID, homeWin);
        homeTeamData.AddPlayerStatsFromGame();
        awayTeamData.AddPlayerStatsFromGame();

        if (franchise.UserTeamID == homeID || franchise.UserTeamID == awayID)
        {
            bool userHome = franchise.UserTeamID == homeID;
            franchise.UpdateFranchiseStats(userHome ? homeStats : awayStats, userHome ? awayStats : homeStats);
            PersistentData.userGameSummary = userHome ? results.HomeGameSummary : results.AwayGameSummary;
            PersistentData.compGameSummary = userHome ? results.AwayGameSummary : results.HomeGameSummary;
        }

        Injuries(homeTeamData);
        Injuries(awayTeamData);
        return homeWin;
    }

    private static void File(SGD_FranchiseData franchise, GameResults results, int homeIndex, int awayIndex, bool regularSeason, int conference)
    {
        int week = franchise.currentWeek;
        int w = franchise.NumberOfWeeksInSeason;
        if (regularSeason)
        {
            var grid = franchise.GetScoresByWeek(conference);
            if (grid is null || week < 1 || week > grid.GetLength(0) || !InRange(homeIndex, grid.GetLength(1)) || !InRange(awayIndex, grid.GetLength(1)))
            {
                Debug.LogWarning("SimulateFranchiseGame: no score grid place for week " + week + " slots " + homeIndex + "/" + awayIndex + "; the result is not filed");
                return;
            }
            grid[week - 1, homeIndex] = results.HomeGameSummary;
            grid[week - 1, awayIndex] = results.AwayGameSummary;
            return;
        }
        var round = week == w + 1 ? franchise.GetPlayoffScoresByTier_R1(conference)
            : week == w + 2 ? franchise.GetPlayoffScoresByTier_R2(conference)
            : week == w + 3 ? franchise.GetPlayoffScoresByTier_R3(conference)
            : !franchise.UsesTierSystem && week == w + franchise.NumberOfWeeksInPlayoffs ? franchise.scoresPlayoffR4_league
            : null;
        if (round is null || !InRange(homeIndex, round.Length) || !InRange(awayIndex, round.Length))
        {
            Debug.LogWarning("SimulateFranchiseGame: no playoff score place for week " + week + " slots " + homeIndex + "/" + awayIndex + "; the result is not filed");
            return;
        }
        round[homeIndex] = results.HomeGameSummary;
        round[awayIndex] = results.AwayGameSummary;
    }

    private static bool InRange(int index, int length) => index >= 0 && index < length;

    private static void Injuries(TeamData team)
    {
        int draw = LeagueRandom.Current.RangeInclusive(0, 99);
        int injuries = draw < 5 ? 2 : draw < 10 ? 1 : 0;
        for (int n = 0; n < injuries; n++)
        {
            int starter = FindInjuredStarter(team);
            if (starter < 0 || team.TeamDepthChart is not { } chart) continue;
            if (chart.FindBenchPlayerWithTheSamePosition(starter) == -1) continue;
            InjuryManager.CreateAndSetPlayerInjury(team, starter, false);
            chart.SubInNextPlayerOnDepthChartForThisStarter(starter);
        }
    }

    /// <summary>
    /// A roster slot of a healthy starter other than the kicker and punter, drawn until one qualifies; -1, without a
    /// draw, when nobody does (then nobody is injured).
    /// </summary>
    public static int FindInjuredStarter(TeamData teamData)
    {
        int slots = TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER;
        bool any = false;
        for (int i = 0; i < slots && !any; i++) any = IsInjurableStarter(teamData, i);
        if (!any) return -1;
        while (true)
        {
            int i = LeagueRandom.Current.RangeInclusive(0, slots - 1);
            if (IsInjurableStarter(teamData, i)) return i;
        }
    }

    private static bool IsInjurableStarter(TeamData team, int slot)
    {
        if (team.GetPlayer(slot) is not { CurrentInjury: null } || team.TeamDepthChart is not { } chart) return false;
        return chart.GetStartingPosition_Generic(slot) is not (Position.K or Position.P or Position.None);
    }
}
