using Korvel.Engine.Core;
using Korvel.Franchise.Season;
using Korvel.Match;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Warning;

namespace Korvel.Franchise.Hub;

public sealed partial class FranchiseManager
{
    /// <summary>Which counter a started franchise match raises once it has been played (or left).</summary>
    public enum MatchCount
    {
        None,
        PlayedOrCoached,
        Spectated,
    }

    // The counter of the match on its way to the match scene; raised only when the title scene comes back from it.
    private static MatchCount pendingMatchCount = MatchCount.None;

    public static MatchCount PendingMatchCount => pendingMatchCount;

    public void PlayWeek_Normal()
    {
        if (franchiseData.seasonOverForUser) return;
        StartWeek(GameMode.PlayerVsAI, MatchCount.PlayedOrCoached);
    }

    public void PlayWeek_CoachMode() => StartWeek(GameMode.Coach, MatchCount.PlayedOrCoached);

    public void PlayWeek_Spectate() => StartWeek(GameMode.Spectate, MatchCount.Spectated);

    public void PlayWeek_Simulate()
    {
        if (DoesSavedMatchExist())
        {
            FranchiseFrontEnd.ConfirmStartMatch(GameMode.Simulate);
            return;
        }
        if (!AllowMatchToStart()) return;
        franchiseData.gamesSimulated++;
        BeginSimulateWeek();
    }

    public void PlayWeek_ResumeGame() => StartRoutine(PlayWeek(GameMode.Resume));

    private void StartWeek(GameMode mode, MatchCount count)
    {
        if (DoesSavedMatchExist())
        {
            FranchiseFrontEnd.ConfirmStartMatch(mode);
            return;
        }
        if (!AllowMatchToStart()) return;
        pendingMatchCount = count;
        StartRoutine(PlayWeek(mode));
    }

    /// <summary>The start-match confirmation's Continue: the same start without the roster test.</summary>
    public void ContinueAfterConfirmation(GameMode mode)
    {
        switch (mode)
        {
            case GameMode.Simulate:
                franchiseData.gamesSimulated++;
                BeginSimulateWeek();
                break;
            case GameMode.PlayerVsAI or GameMode.Coach:
                pendingMatchCount = MatchCount.PlayedOrCoached;
                StartRoutine(PlayWeek(mode));
                break;
            case GameMode.Spectate when PersistentData.watchingNonUserMatch:
                pendingMatchCount = MatchCount.None;
                StartRoutine(Continue_WatchMatch());
                break;
            case GameMode.Spectate:
                pendingMatchCount = MatchCount.Spectated;
                StartRoutine(PlayWeek(mode));
                break;
            default:
                StartRoutine(PlayWeek(mode));
                break;
        }
    }

    /// <summary>
    /// Team select was left by Back before the match began: the week is not simulated on the next entry and the
    /// match counts nothing. The title scene's Back router calls it on its way back to the hub.
    /// </summary>
    public void CancelWeekMatch()
    {
        PersistentData.simulateWeek = false;
        PersistentData.watchingNonUserMatch = false;
        pendingMatchCount = MatchCount.None;
        franchiseData.MatchConfiguration = IsSavedMatch(franchiseData.MatchConfiguration) ? franchiseData.MatchConfiguration : null;
    }

    private void BeginSimulateWeek()
    {
        Deselect();
        FranchiseFrontEnd.ShowLoading("SIMULATING MATCHES");
        StartRoutine(Continue_SimulateWeek());
    }

    public bool AllowMatchToStart()
    {
        var team = userTeamData;
        int main = team?.MainRoster?.FindNumberOfFilledRosterSpots() ?? 0;
        int squad = team?.PracticeSquad?.FindNumberOfFilledRosterSpots() ?? 0;
        string? refusal = null;
        if (main < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER)
            refusal = "YOU MUST HAVE " + TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER + " PLAYERS ON YOUR ACTIVE ROSTER TO START OR SIMULATE A MATCH.";
        else if (squad > TeamAssetManager.NUMBER_OF_PLAYERS_ON_PRACTICE_SQUAD)
            refusal = "YOU MAY NOT HAVE MORE THAN " + TeamAssetManager.NUMBER_OF_PLAYERS_ON_PRACTICE_SQUAD + " PLAYERS ON YOUR PRACTICE SQUAD.";
        if (refusal is null) return true;
        franchiseTabsManager?.ResetActionCardTrigger();
        WarningWindowManager.ShowWindow(refusal);
        return false;
    }

    public void WatchMatch(string homeID, string awayID, int _tier, int playoffRound)
    {
        PersistentData.watchingNonUserMatch = true;
        PersistentData.nonUserMatchTier = _tier;
        PersistentData.playoffRound = playoffRound;
        SetHomeTeamInfo(homeID, false);
        SetAwayTeamInfo(awayID, true);
        PersistentData.userIsHome = false;
        PersistentData.simulateWeek = false;
        if (DoesSavedMatchExist())
        {
            FranchiseFrontEnd.ConfirmStartMatch(GameMode.Spectate);
            return;
        }
        if (!AllowMatchToStart()) return;
        pendingMatchCount = MatchCount.None;
        StartRoutine(Continue_WatchMatch());
    }

    public void SetHomeTeamInfo(string teamID, bool isUserTeam) => SetTeamInfo(teamID, isUserTeam);

    public void SetAwayTeamInfo(string teamID, bool isUserTeam) => SetTeamInfo(teamID, isUserTeam);

    private void SetTeamInfo(string teamID, bool isUserTeam)
    {
        var team = GetTeamData(teamID);
        if (isUserTeam) PersistentData.userTeamData = team;
        else PersistentData.compTeamData = team;
    }

    // ---- the user's game of the week ----

    /// <summary>
    /// The games of the current week that the user's game is in: the schedule row in the regular season, the round's
    /// list in the playoffs (the tier below's third round while waiting on the relegation game). Null when none.
    /// </summary>
    public string?[]? CurrentWeekGames(out int tier)
    {
        var f = franchiseData;
        tier = f.UsersConference;
        int week = f.currentWeek;
        int w = f.NumberOfWeeksInSeason;
        if (f.InRegularSeason())
        {
            if (f.GetScheduleByTier(tier) is not { } grid || week < 1 || week > grid.GetLength(0)) return null;
            var row = new string?[grid.GetLength(1)];
            for (int j = 0; j < row.Length; j++) row[j] = grid[week - 1, j];
            return row;
        }
        if (week == w + 1) return f.GetPlayoffScheduleByTier_R1(tier);
        if (week == w + 2) return f.GetPlayoffScheduleByTier_R2(tier);
        if (week == w + 3 && f.NumberOfWeeksInPlayoffs >= 3)
        {
            if (f.waitingOnDemotionGame && f.UsesTierSystem) tier = Math.Min(3, tier + 1);
            return f.GetPlayoffScheduleByTier_R3(tier);
        }
        if (week == w + 4 && f.NumberOfWeeksInPlayoffs >= 4) return f.GetPlayoffSchedule_R4();
        return null;
    }

    /// <summary>The user's position among the week's games, or -1 when the user has no game that week.</summary>
    public int FindUserInWeek(int week)
    {
        if (week != franchiseData.currentWeek && franchiseData.InRegularSeason())
            return week >= 1 && week <= franchiseData.NumberOfWeeksInSeason
                ? Standings.FindTeamIndexInSchedule(week, franchiseData.UsersConference, franchiseData.UserTeamID ?? "")
                : -1;
        var games = CurrentWeekGames(out _);
        return games is null ? -1 : Array.IndexOf(games, franchiseData.UserTeamID);
    }

    /// <summary>
    /// The user's game of this week as home and away ids (the home team at the even position of its pair), or false
    /// when the user has no game or its opponent is not known yet.
    /// </summary>
    public bool TryGetUserMatchup(out string homeID, out string awayID, out bool userIsHome)
    {
        homeID = awayID = "";
        userIsHome = false;
        var games = CurrentWeekGames(out _);
        string user = franchiseData.UserTeamID ?? "";
        int s = games is null ? -1 : Array.IndexOf(games, user);
        if (s < 0) return false;
        int opponentAt = s % 2 == 0 ? s + 1 : s - 1;
        if (opponentAt >= games!.Length || games[opponentAt] is not { Length: > 0 } opponent) return false;
        userIsHome = s % 2 == 0;
        homeID = userIsHome ? user : opponent;
        awayID = userIsHome ? opponent : user;
        return true;
    }

    /// <summary>Stores the user's game of the week in the shared match state; false (nothing stored) when there is none.</summary>
    public bool SetUserMatchupInPersistentData()
    {
        if (!TryGetUserMatchup(out var home, out var away, out bool userIsHome)) return false;
        PersistentData.userIsHome = userIsHome;
        string user = franchiseData.UserTeamID ?? "";
        SetHomeTeamInfo(home, home == user);
        SetAwayTeamInfo(away, away == user);
        return true;
    }

    /// <summary>The tier the user's game of this week is played in: the user's, or the tier below while waiting on the relegation game.</summary>
    public int UserGameTier()
    {
        var f = franchiseData;
        return f.UsesTierSystem && f.waitingOnDemotionGame && !f.InRegularSeason() ? Math.Min(3, f.UsersConference + 1) : f.UsersConference;
    }

    /// <summary>The two teams handed to the match: one that cannot field a squad plays with a generated roster.</summary>
    private static void ReplaceRostersThatCannotFieldSquads()
    {
        PersistentData.userTeamData?.ReplaceRosterThatCannotFieldSquad();
        PersistentData.compTeamData?.ReplaceRosterThatCannotFieldSquad();
    }

    public void SetPersistentDataMatchInfo(int tierOrConference)
    {
        var f = franchiseData;
        PersistentData.seasonMatchType = f.InRegularSeason() ? SeasonMatchType.RegularSeasonGame
            : f.IsRelegationWeek(tierOrConference) ? SeasonMatchType.RelegationGame
            : f.IsChampionshipWeek(tierOrConference) ? SeasonMatchType.ChampionshipGame
            : SeasonMatchType.RegularPlayoffGame;
        PersistentData.UsesTierSystem = f.UsesTierSystem;
        PersistentData.seasonWeek = f.currentWeek;
        string user = PersistentData.GetUserTeamID();
        string comp = PersistentData.GetCompTeamID();
        Standings.SortTeams(true);
        int userRank = Standings.GetTeamRankInConference(user);
        int compRank = Standings.GetTeamRankInConference(comp);
        PersistentData.userTeamRankInConference = userRank;
        PersistentData.compTeamRankInConference = compRank;
        PersistentData.userTeamRankInDivision = Standings.GetTeamRankInDivision(user);
        PersistentData.compTeamRankInDivision = Standings.GetTeamRankInDivision(comp);
        PersistentData.teamsAreInSameDivision = Standings.AreTeamsInTheSameDivision(user, comp);
        PersistentData.gameHasPlayoffImplications = DoesGameHavePlayoffImplications(user, comp, userRank, compRank);
    }

    public bool DoesGameHavePlayoffImplications(string userTeamID, string compTeamID, int userRankInConference, int compRankInConference) =>
        GameHasPlayoffImplications(franchiseData, userRankInConference, compRankInConference);

    /// <summary>The rule behind <see cref="DoesGameHavePlayoffImplications"/>, on a record.</summary>
    public static bool GameHasPlayoffImplications(SGD_FranchiseData f, int userRankInConference, int compRankInConference)
    {
        if (!f.InRegularSeason()) return false;
        if (f.NumberOfWeeksInSeason - f.currentWeek > 5) return false;
        if (f.currentWeek == f.NumberOfWeeksInSeason && userRankInConference <= 2 && compRankInConference <= 2) return false;
        int places;
        if (f.UsesTierSystem) places = f.UsersConference == 1 ? (f.NumberOfTeamsPerConference <= 8 ? 5 : 8) : 4;
        else places = f.NumberOfTeamsInFranchise switch { 8 => 8, 16 => 4, 24 or 32 => 7, _ => 0 };
        if (places == f.NumberOfTeamsPerConference) return false;
        if (places == 0) return false;
        return (float)userRankInConference / places <= 1f && (float)compRankInConference / places <= 1f;
    }

    public bool IsContractSigningComplete() => Season.IsContractSigningComplete();

    /// <summary>
    /// Starts the next season from the off-season; refused with a warning while a coach of the user's has no
    /// contract left. Marks for saving and shows the dashboard.
    /// </summary>
    public void StartNextSeason()
    {
        if (!Season.StartNextSeason())
        {
            franchiseTabsManager?.ResetActionCardTrigger();
            WarningWindowManager.ShowWindow(FranchiseSeason.ExpiredCoachContractsWarning);
            return;
        }
        SetCurrentWeek(franchiseData.currentWeek);
        SetFranchiseNeedsToSave(true);
        franchiseTabsManager?.SetCardsInAllTabs();
        ShowDashboardTab();
    }

    public void ProceedToTeamSelect(GameMode mode)
    {
        TeamDataCache.ClearTeamDataCache();
        FranchiseFrontEnd.ShowTeamSelect(mode, PersistentData.GetHomeTeamID(), PersistentData.GetAwayTeamID());
    }
}
