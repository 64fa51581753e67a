using Korvel.Engine.Platform;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Franchise.Season;

/// <summary>
/// A franchise's calendar over its record: the weekly step, the playoffs, the season end and the new season. The
/// franchise manager owns one and calls <see cref="SimulateWeek"/>, <see cref="SetPlayoffResults"/> and
/// <see cref="CreateNewSeason"/>; the front office's parts come in through <see cref="FrontOffice"/>, achievements
/// through <see cref="Achievements"/>. Every league draw takes the league's stream.
/// </summary>
public sealed partial class FranchiseSeason
{
    public const string ExpiredCoachContractsWarning = "YOU HAVE COACHES WITH EXPIRED CONTRACTS. YOU MUST EITHER RESIGN OR RELEASE THOSE COACHES.";
    public const string DidNotReachPlayoffsText = "DID NOT REACH THE PLAYOFFS";

    public FranchiseSeason(SGD_FranchiseData franchise, IFrontOfficeHooks? frontOffice = null, Action<Saving.AchievementName>? earnAchievement = null)
    {
        Franchise = franchise;
        Standings = new FranchiseStandings(franchise);
        FrontOffice = frontOffice ?? new Korvel.FrontOffice.LeagueFrontOffice(franchise);
        Achievements = new FranchiseAchievements(franchise, Standings, earnAchievement);
    }

    public SGD_FranchiseData Franchise { get; }

    public FranchiseStandings Standings { get; }

    public IFrontOfficeHooks FrontOffice { get; set; }

    public FranchiseAchievements Achievements { get; }

    /// <summary>Told whenever the record changed and should be saved (the hub shows its unsaved marker).</summary>
    public Action? NeedsToSave { get; set; }

    private int W => Franchise.NumberOfWeeksInSeason;

    private int P => Franchise.NumberOfWeeksInPlayoffs;

    private TeamData? UserTeam => Franchise.FindTeamData(Franchise.UserTeamID);

    private FranchiseFinances Money => new(Franchise, NeedsToSave);

    /// <summary>
    /// One week: the user's game as played (or, with <paramref name="simUserGame"/>, simulated with the rest), every
    /// other unplayed game, the players of the week, the bracket and awards after the last regular week, a playoff
    /// round, the week's money, the front office's weekly steps, healing, the calendar, and the season end after the
    /// last playoff week. Nothing happens once the season is over.
    /// </summary>
    public void SimulateWeek(bool simUserGame)
    {
        if (Franchise.ArePlayoffsOver() || Franchise.currentWeek < 1)
        {
            Debug.LogWarning("SimulateWeek: the season is over (week " + Franchise.currentWeek + "); nothing is simulated");
            return;
        }
        using var stats = OpenStats();
        BindSimulation();
        Franchise.MatchConfiguration = null;
        SimulationManager.ResetWeeklyAwardData();
        if (Franchise.UserTeamID is { } userID) TeamStatsManager.SetPreviousWeekTeamRanks(userID);

        bool userMatchApplied = false;
        if (!simUserGame)
        {
            if (PersistentData.userTeamData is null || PersistentData.compTeamData is null)
            {
                Debug.LogWarning("SimulateWeek: PersistentData team data is null, skipping user match processing");
            }
            else
            {
                ApplyDataFromUserMatch();
                ApplyGameStatsFromGame();
                if (PersistentData.userTeamData.CurrentGameStats is { } userStats && PersistentData.compTeamData.CurrentGameStats is { } compStats)
                    Franchise.UpdateFranchiseStats(userStats, compStats);
                SimulationManager.SetPlayersOfWeekFromUserGame();
                userMatchApplied = PersistentData.userGameSummary is not null && PersistentData.compGameSummary is not null;
            }
        }

        if (Franchise.InRegularSeason()) RegularSeasonWeek(simUserGame, userMatchApplied);
        else PlayoffWeek(simUserGame, userMatchApplied);

        FrontOffice.Run(FrontOfficeStep.CheckForCoachBadgesEarned);
        FrontOffice.Run(FrontOfficeStep.AddPracticeDrillsToTotal);
        if (UserHadGameThisWeek()) FrontOffice.Morale(SeasonMoraleEvent.WeeklyUpdate);

        if (Franchise.currentWeek < W + P + 1) IncreaseSeasonWeekByOne();
        if (Franchise.ArePlayoffsOver())
        {
            SetPlayoffResults();
            FrontOffice.Run(FrontOfficeStep.GenerateTradeRequests);
        }
        else if (Franchise.InRegularSeason())
        {
            FrontOffice.Run(FrontOfficeStep.SignFreeAgentsForAITeams_DuringSeason);
            FrontOffice.Run(FrontOfficeStep.ConsiderRemovingActiveTradeRequests);
            FrontOffice.Run(FrontOfficeStep.GenerateTradeRequests);
        }

        PersistentData.userGameSummary = null;
        PersistentData.compGameSummary = null;
        Franchise.CheckForBrokenRecords();
        Achievements.CheckPostMatchForAchievements();
        SetBestStartersForAllTeams(true);
        NeedsToSave?.Invoke();
    }

    private void RegularSeasonWeek(bool simUserGame, bool userMatchApplied)
    {
        int week = Franchise.currentWeek;
        bool userWasHome = false;
        if (!simUserGame && userMatchApplied)
        {
            int slot = FindUserInWeek(week);
            var grid = Franchise.GetScoresByWeek(Franchise.UsersConference);
            if (slot >= 0 && grid is not null && Partner(slot) < grid.GetLength(1))
            {
                grid[week - 1, slot] = PersistentData.userGameSummary;
                grid[week - 1, Partner(slot)] = PersistentData.compGameSummary;
                userWasHome = slot % 2 == 0;
            }
        }

        for (int tier = Franchise.UsesTierSystem ? 1 : 0; tier <= (Franchise.UsesTierSystem ? Franchise.NumberOfConferences : 0); tier++)
        {
            var schedule = Franchise.GetScheduleByTier(tier);
            var scores = Franchise.GetScoresByWeek(tier);
            if (schedule is null || scores is null || week > schedule.GetLength(0)) continue;
            int slots = Math.Min(Franchise.UsesTierSystem ? Franchise.NumberOfTeamsPerConference : Franchise.NumberOfTeamsInFranchise, schedule.GetLength(1));
            for (int slot = 0; slot + 1 < slots; slot += 2)
            {
                string? home = schedule[week - 1, slot], away = schedule[week - 1, slot + 1];
                if (home is null || away is null) continue;
                bool userGame = home == Franchise.UserTeamID || away == Franchise.UserTeamID;
                if (userGame && home == Franchise.UserTeamID) userWasHome = true;
                if (userGame && !simUserGame) continue;
                if (IsGamePlayed(Cell(scores, week - 1, slot), Cell(scores, week - 1, slot + 1))) continue;
                SimulationManager.SimulateFranchiseGame(home, away, slot, slot + 1, true, tier);
            }
        }

        StoreBetter(ref Franchise.offPlayersOfTheWeek, week - 1, SimulationManager.offensivePlayerOfTheWeek);
        StoreBetter(ref Franchise.defPlayersOfTheWeek, week - 1, SimulationManager.defensivePlayerOfTheWeek);

        if (week == W)
        {
            SetPlayoffBracket();
            FrontOffice.Run(FrontOfficeStep.RemoveAllTradeRequests);
            SimulationManager.SetYearAwards();
            Achievements.CheckAwardsForAchievements();
        }
        Money.CalculateWeeklyFinancialData(userWasHome, false, Franchise.teamMoraleValue);
    }

    private static GameSummary? Cell(GameSummary?[,] grid, int row, int column) =>
        row >= 0 && row < grid.GetLength(0) && column >= 0 && column < grid.GetLength(1) ? grid[row, column] : null;

    private static void StoreBetter(ref Award?[]? awards, int index, Award holder)
    {
        if (awards is null || index < 0 || index >= awards.Length) return;
        if (awards[index] is null || awards[index]!.statScore < holder.statScore) awards[index] = holder;
    }

    /// <summary>A game is played once a summary with its team figures is filed at either of its places, whatever the score.</summary>
    public static bool IsGamePlayed(GameSummary? home, GameSummary? away) => home?.TeamGameStats is not null || away?.TeamGameStats is not null;

    private static int Partner(int slot) => slot % 2 == 1 ? slot - 1 : slot + 1;

    private bool UserHadGameThisWeek()
    {
        if (Franchise.seasonOverForUser) return false;
        if (!Franchise.UsesTierSystem && Franchise.currentWeek == W + 1 && Franchise.userReceivesFirstRoundBye) return false;
        if (Franchise.UsesTierSystem && Franchise.currentWeek == W + 2 && Franchise.waitingOnDemotionGame) return false;
        return true;
    }

    /// <summary>Puts the match's copies of the user's and the computer's teams back into the record.</summary>
    public void ApplyDataFromUserMatch()
    {
        if (PersistentData.userTeamData is { } user) Franchise.SaveTeamData(user, user.TeamID);
        if (PersistentData.compTeamData is { } comp) Franchise.SaveTeamData(comp, comp.TeamID);
    }

    /// <summary>Adds the finished match to both teams' season lines, the coaches' records and the players' season lines.</summary>
    public void ApplyGameStatsFromGame()
    {
        if (PersistentData.userTeamData is not { } user || PersistentData.compTeamData is not { } comp) return;
        if (user.CurrentGameStats is not { } userStats || comp.CurrentGameStats is not { } compStats)
        {
            Debug.LogWarning("ApplyGameStatsFromGame: a team of the match has no game statistics; nothing is added");
            return;
        }
        (user.CurrentSeasonStats ??= new TeamSeasonStats()).AddStatsFromGame(userStats, compStats);
        (comp.CurrentSeasonStats ??= new TeamSeasonStats()).AddStatsFromGame(compStats, userStats);
        bool userIsHome = PersistentData.instance is not null && PersistentData.userIsHome;
        var home = userIsHome ? user : comp;
        var away = userIsHome ? comp : user;
        FrontOffice.GameFiled(home.TeamID, away.TeamID, home.CurrentGameStats!.score > away.CurrentGameStats!.score);
        user.AddPlayerStatsFromGame();
        comp.AddPlayerStatsFromGame();
    }

    /// <summary>
    /// The user team's place in a week: its slot in the regular-season grid, or in the playoffs its place in the
    /// current round's array (in week W + 3 the tier below's while it waits on the demotion game); -1 when absent.
    /// </summary>
    public int FindUserInWeek(int week)
    {
        string? user = Franchise.UserTeamID;
        if (user is null) return -1;
        if (week >= 1 && week <= W)
        {
            var grid = Franchise.GetScheduleByTier(Franchise.UsersConference);
            if (grid is null || week > grid.GetLength(0)) return -1;
            int slots = Math.Min(Franchise.UsesTierSystem ? Franchise.NumberOfTeamsPerConference : Franchise.NumberOfTeamsInFranchise, grid.GetLength(1));
            for (int j = 0; j < slots; j++)
                if (grid[week - 1, j] == user) return j;
            return -1;
        }
        var round = UserRound(out _);
        return round is null ? -1 : Array.IndexOf(round, user);
    }

    /// <summary>The round array the user's playoff game of the current week stands in, and that bracket's tier (0 in a conference league).</summary>
    private string?[]? UserRound(out int tier)
    {
        int week = Franchise.currentWeek;
        tier = Franchise.UsesTierSystem ? Franchise.UsersConference : 0;
        if (week == W + 1) return Franchise.GetPlayoffScheduleByTier_R1(tier);
        if (week == W + 2) return Franchise.GetPlayoffScheduleByTier_R2(tier);
        if (week == W + 3)
        {
            if (Franchise.UsesTierSystem && Franchise.waitingOnDemotionGame) tier = Franchise.UsersConference + 1;
            return Franchise.GetPlayoffScheduleByTier_R3(tier);
        }
        if (Franchise.UsesTierSystem) return null;
        return week > W + 3 ? Franchise.playoffsR4_league : null;
    }

    /// <summary>Heals a week (or, with <paramref name="clearAllInjuries"/>, everything), counts scouting points in the regular season and moves the calendar on.</summary>
    public void IncreaseSeasonWeekByOne()
    {
        UpdateInjuries(false);
        if (Franchise.InRegularSeason() && Franchise.scoutingPointsAvailable is { } points)
            for (int i = 0; i < points.Length; i++) points[i]++;
        Franchise.currentWeek++;
    }

    /// <summary>
    /// Every injured player of the league loses a week (or all of them); a healed starter swaps back into the spot he
    /// left, a healed backup just loses his injury. Practice-squad players hold no spot and heal below one week.
    /// </summary>
    public void UpdateInjuries(bool clearAllInjuries)
    {
        foreach (var team in LeagueTeams())
        {
            int slots = team.GetNumberOfPlayersOnRoster();
            for (int i = 0; i < slots; i++)
            {
                if (team.GetPlayer(i) is not { CurrentInjury: { } injury } player) continue;
                injury.weeksRemaining = clearAllInjuries ? 0 : injury.weeksRemaining - 1;
                if (injury.weeksRemaining > 0) continue;
                if (injury.startingPosition != StartingPosition.None && team.TeamDepthChart is { } chart)
                {
                    int starter = chart.GetPlayerIndexOfStarter(injury.startingPosition);
                    chart.SubstitutePlayers(starter, i, false, null);
                }
                player.CurrentInjury = null;
            }
            if (team.PracticeSquad is not { } squad) continue;
            for (int i = 0; i < squad.GetNumberOfPlayers(); i++)
            {
                if (squad.GetPlayer(i) is not { CurrentInjury: { } injury } player) continue;
                injury.weeksRemaining = clearAllInjuries ? 0 : injury.weeksRemaining - 1;
                if (injury.weeksRemaining < 1) player.CurrentInjury = null;
            }
        }
    }

    /// <summary>Re-picks every team's best starters; with <paramref name="excludeUsersTeam"/> the user's line-up stays his.</summary>
    public void SetBestStartersForAllTeams(bool excludeUsersTeam)
    {
        foreach (var team in LeagueTeams())
        {
            if (excludeUsersTeam && team.TeamID == Franchise.UserTeamID) continue;
            team.TeamDepthChart?.SetBestStartersForAllPositions();
        }
    }

    /// <summary>The first teams of the master list that the record holds.</summary>
    private IEnumerable<TeamData> LeagueTeams()
    {
        var ids = Franchise.TeamIDMasterList ?? [];
        for (int i = 0; i < Math.Min(ids.Length, Franchise.NumberOfTeamsInFranchise); i++)
            if (Franchise.FindTeamData(ids[i]) is { } team) yield return team;
    }

    private void BindSimulation()
    {
        if (!ReferenceEquals(SimulationManager.franchiseData, Franchise) || !ReferenceEquals(SimulationManager.frontOffice, FrontOffice))
            SimulationManager.Init(Franchise, FrontOffice);
    }

    /// <summary>Makes this record the open franchise of the statistics (wins are counted by its calendar) until disposed.</summary>
    private StatsScope OpenStats()
    {
        var previous = StatsFranchise.Open;
        if (previous is FranchiseStatsView view && ReferenceEquals(view.Franchise, Franchise)) return new StatsScope(previous, false);
        StatsFranchise.Open = new FranchiseStatsView(Franchise);
        return new StatsScope(previous, true);
    }

    private readonly struct StatsScope(IStatsFranchise? previous, bool restore) : IDisposable
    {
        public void Dispose()
        {
            if (restore) StatsFranchise.Open = previous;
        }
    }
}
