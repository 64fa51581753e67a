using Korvel.Engine.Platform;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Franchise.Season;

// The season end after the last playoff week, the turn to the next season and the roster additions that keep every
// roster consistent when players join teams during the year.
public sealed partial class FranchiseSeason
{
    private const string Bar = "  |  ";

    /// <summary>
    /// Settles the user's champion and promotion lines, heals the league, folds season lines into careers, runs the
    /// yearly front-office steps and money, counts computer contracts down and clears the activity log.
    /// </summary>
    public void SetPlayoffResults()
    {
        using var stats = OpenStats();
        string user = Franchise.UserTeamID ?? "";
        string line = "";
        if (Franchise.UsesTierSystem)
        {
            if (Franchise.champion_tier1 == user) line = Champions("TIER 1 CHAMPIONS", AchievementName.Champion, ref Franchise.tier1Championships);
            else if (Franchise.champion_tier2 == user) line = Champions("TIER 2 CHAMPIONS", AchievementName.Challenger, ref Franchise.tier2Championships);
            else if (Franchise.champion_tier3 == user) line = Champions("TIER 3 CHAMPIONS", AchievementName.Contender, ref Franchise.tier3Championships);
            line += PromotionLine(Franchise.playoffR3_tier2, Franchise.winner_tier12Game, 1);
            line += PromotionLine(Franchise.playoffR3_tier3, Franchise.winner_tier23Game, 2);
        }
        else if (Franchise.leagueChampion == user && user != "")
        {
            line = Champions("KORVEL BOWL CHAMPIONS", AchievementName.World_Champions, ref Franchise.korvelBowls);
            if (Franchise.korvelBowls > 2) Achievements.Earn(AchievementName.Dynasty);
        }
        if (line.Length > 0) Franchise.endOfSeasonText = line;
        Franchise.seasonOverForUser = true;

        UpdateInjuries(true);
        FinalizeStatsForSeason();
        Achievements.CheckPostSeasonForAchievements();
        FrontOffice.Run(FrontOfficeStep.RemoveAllTradeRequests);
        FrontOffice.Run(FrontOfficeStep.SetDraftPickOrder);
        FrontOffice.Run(FrontOfficeStep.DetermineRetirees);
        if (UserTeam is { } userTeam)
            Money.CalculateEndOfYearFinancialData(userTeam, Franchise.UsesTierSystem ? Franchise.UsersConference : 0, FrontOffice.FacilitiesOperatingCost());
        else
            Franchise.seasonNumber++;
        DoPlayerProgressions();
        Achievements.CheckProgressionsForAchievements();
        UpdatePlayerContracts();
        Franchise.ClearTeamActivity();
        NeedsToSave?.Invoke();
    }

    private string Champions(string text, AchievementName achievement, ref int counter)
    {
        counter++;
        Achievements.Earn(achievement);
        FrontOffice.Morale(SeasonMoraleEvent.WonChampionship);
        FrontOffice.CreditCoaches(true);
        return text;
    }

    /// <summary>The line of the game between an upper tier's last team and the lower tier's champion, when the user played in it.</summary>
    private string PromotionLine(string?[]? game, string? winner, int upperTier)
    {
        string user = Franchise.UserTeamID ?? "";
        if (game is null || Array.IndexOf(game, user) < 0) return "";
        bool won = winner == user;
        bool inUpper = Franchise.UsersConference == upperTier;
        int lower = upperTier + 1;
        if (won && inUpper)
        {
            FrontOffice.Morale(SeasonMoraleEvent.WonDemotionGame);
            return Bar + "WON TIER DEMOTION GAME" + Bar + "WILL REMAIN IN TIER " + upperTier + " ";
        }
        if (won)
        {
            FrontOffice.Morale(SeasonMoraleEvent.WonPromotionGame);
            return Bar + "WON TIER PROMOTION GAME" + Bar + "PROMOTED TO TIER " + upperTier + " ";
        }
        if (inUpper)
        {
            FrontOffice.Morale(SeasonMoraleEvent.LostDemotionGame);
            return Bar + "LOST TIER DEMOTION GAME" + Bar + "DEMOTED TO TIER " + lower + " ";
        }
        FrontOffice.Morale(SeasonMoraleEvent.LostPromotionGame);
        return Bar + "LOST TIER PROMOTION GAME" + Bar + "WILL REMAIN IN TIER " + lower + " ";
    }

    /// <summary>Every team's season into its totals, and every rostered player's season line into his career.</summary>
    public void FinalizeStatsForSeason()
    {
        foreach (var team in LeagueTeams())
        {
            team.AddLastYearsStatsToTotals();
            for (int i = 0; i < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER; i++) team.GetPlayer(i)?.AddSeasonStatsToCareerStats();
            for (int i = 0; i < TeamAssetManager.NUMBER_OF_PLAYERS_ON_PRACTICE_SQUAD; i++) team.GetPlayerOnPracticeSquad(i)?.AddSeasonStatsToCareerStats();
        }
    }

    /// <summary>Keeps the user's team as it was for the before-and-after view, then the yearly progressions and the facilities' wear.</summary>
    public void DoPlayerProgressions()
    {
        if (UserTeam is { } user) Franchise.SetPreviousYearTeamData(user);
        FrontOffice.Run(FrontOfficeStep.DoPlayerProgressions);
        FrontOffice.Run(FrontOfficeStep.DoCoachProgressions);
        FrontOffice.Run(FrontOfficeStep.SimulateDegrading);
    }

    /// <summary>Every computer team's main-roster contracts lose a year (never below 0); the user's were counted with the year's money.</summary>
    public void UpdatePlayerContracts()
    {
        foreach (var team in LeagueTeams())
        {
            if (team.TeamID == Franchise.UserTeamID || team.MainRoster is not { } roster) continue;
            foreach (var player in roster.roster)
                if (player is not null) player.YearsRemainingOnContract = Math.Max(0, player.YearsRemainingOnContract - 1);
        }
    }

    /// <summary>
    /// Starts the coming season: refused (false, nothing changes) while a user coach's contract has run out, the hub
    /// then shows <see cref="ExpiredCoachContractsWarning"/>; otherwise the promotion swaps, the new season's morale and
    /// <see cref="CreateNewSeason"/>.
    /// </summary>
    public bool StartNextSeason()
    {
        if (GetNumberOfExpiredCoachContracts() > 0) return false;
        if (Franchise.UsesTierSystem) SwapTeamsThatWerePromoted();
        FrontOffice.Morale(SeasonMoraleEvent.BeginningOfSeason);
        CreateNewSeason();
        NeedsToSave?.Invoke();
        return true;
    }

    /// <summary>The lower tier's champion who won the promotion game changes places with the upper tier's last team; the user moves with his result.</summary>
    public void SwapTeamsThatWerePromoted()
    {
        Swap(Franchise.playoffR3_tier2, Franchise.winner_tier12Game, 1);
        Swap(Franchise.playoffR3_tier3, Franchise.winner_tier23Game, 2);
    }

    private void Swap(string?[]? game, string? winner, int upperTier)
    {
        if (game is not { Length: >= 2 } || string.IsNullOrEmpty(game[0]) || string.IsNullOrEmpty(game[1]) || Franchise.TeamsInConferences is not { } tiers
            || upperTier + 1 >= tiers.Count || tiers[upperTier] is not { } upper || tiers[upperTier + 1] is not { } lower)
            return;
        string last = game[0]!, champion = game[1]!;
        string user = Franchise.UserTeamID ?? "";
        bool userInGame = user == last || user == champion;
        bool userWon = winner == user;
        if (winner == champion)
        {
            int upperPlace = Array.IndexOf(upper, last);
            int lowerPlace = Array.IndexOf(lower, champion);
            if (upperPlace >= 0 && lowerPlace >= 0)
            {
                if (upperTier == 2) Debug.Log("Tier 3 (1st place) team beat Tier 2 (last place) team");
                upper[upperPlace] = champion;
                lower[lowerPlace] = last;
            }
        }
        if (!userInGame) return;
        if (Franchise.UsersConference == upperTier && !userWon) Franchise.UsersConference = upperTier + 1;
        else if (Franchise.UsersConference == upperTier + 1 && userWon) Franchise.UsersConference = upperTier;
    }

    /// <summary>
    /// A new season: cleared flags and counters, week 1, new pick years, draft and free-agent classes, the season
    /// counted in the user's tier, new season lines (from the second season on), the schedule, the awards reset and
    /// empty score grids. The playoff arrays stay until the next bracket replaces them.
    /// </summary>
    public void CreateNewSeason()
    {
        var f = Franchise;
        f.waitingOnDemotionGame = f.userReceivesFirstRoundBye = f.seasonOverForUser = false;
        f.ResetDraftDataForNewSeason();
        f.playerProgressionDone = false;
        f.seasonState = SeasonState.RegularSeason;
        (f.retiringPlayerList ??= []).Clear();
        (f.retiringCoachList ??= []).Clear();
        f.gamesPlayedOrCoached = f.gamesSimulated = f.gamesSpectated = 0;
        f.currentWeek = 1;
        f.scoutingReportPurchased = false;
        f.scoutingPointsAvailable ??= new int[4];
        Array.Fill(f.scoutingPointsAvailable, 1);

        var draft = TeamResourcesManager.GenerateDraftClass(f.NumberOfTeamsInFranchise, f.DraftPoolStrength);
        draft.CreateScoutingData(UserTeam?.CoachingStaff ?? []);
        f.SetDraftClassData(draft);
        var pool = TeamAssetManager.GenerateFreeAgentClass(f.NumberOfTeamsInFranchise, f.FreeAgentPoolStrength);
        pool.SetYearsProFromAge();
        f.SaveFreeAgency(pool);

        if (f.UsersConference == 1) f.seasonsInTier1++;
        else if (f.UsersConference == 2) f.seasonsInTier2++;
        else f.seasonsInTier3++;

        int year = FranchiseStatsView.BaseYear + f.seasonNumber;
        foreach (var team in LeagueTeams())
        {
            if (f.seasonNumber > 0)
            {
                team.CreateNewTeamSeasonStats();
                team.CreateNewSeasonStatsForAllPlayers(year);
                continue;
            }
            // The first season: lines only for those who have none yet, so nobody's games go uncounted.
            team.CurrentSeasonStats ??= new TeamSeasonStats();
            string abbreviation = team.GetAbbreviation();
            foreach (var roster in (RosterData?[])[team.MainRoster, team.PracticeSquad])
                if (roster is not null)
                    foreach (var player in roster.roster)
                        if (player is { CurrentSeasonStats: null }) player.CreateNewPlayerStatsForSeason(year, abbreviation);
        }

        FranchiseScheduleCreator.CreateSchedule(f);
        f.ResetAwards();
        int weeks = f.NumberOfWeeksInSeason;
        if (f.UsesTierSystem)
        {
            f.scoresByWeek_tier1 = new GameSummary?[weeks, f.NumberOfTeamsPerConference];
            f.scoresByWeek_tier2 = new GameSummary?[weeks, f.NumberOfTeamsPerConference];
            f.scoresByWeek_tier3 = new GameSummary?[weeks, f.NumberOfTeamsPerConference];
        }
        else
        {
            f.scoresByWeek_League = new GameSummary?[weeks, f.NumberOfTeamsInFranchise];
        }
        f.seasonWins = f.seasonLosses = 0;
    }

    /// <summary>True when no player of the user's rosters and none of his draftees is unsigned.</summary>
    public bool IsContractSigningComplete()
    {
        var user = UserTeam;
        if (user?.MainRoster?.FindNumberOfUnsignedPlayers() > 0 || user?.PracticeSquad?.FindNumberOfUnsignedPlayers() > 0) return false;
        foreach (int pick in Franchise.userDraftPicks ?? [])
            if (Franchise.draftClass?.GetPlayer(pick) is { YearsRemainingOnContract: 0 }) return false;
        return true;
    }

    public int GetNumberOfExpiredCoachContracts()
    {
        int count = 0;
        var user = UserTeam;
        for (int i = 0; i < (user?.GetNumberOfCoachingPositions() ?? 0); i++)
            if (user!.GetCoach(i) is { YearsRemainingOnContract: 0 }) count++;
        return count;
    }

    public int GetNumberOfVacantCoachPositions()
    {
        int count = 0;
        var user = UserTeam;
        for (int i = 0; i < (user?.GetNumberOfCoachingPositions() ?? 0); i++)
            if (user!.GetCoach(i) is null) count++;
        return count;
    }

    /// <summary>
    /// The first open main-roster slot of the user's team, else the practice squad's; with both full the player goes
    /// to the free-agent pool rather than nowhere. His season line follows him under the new abbreviation.
    /// </summary>
    public void AddNewPlayerToUsersRoster(PlayerData player)
    {
        if (UserTeam is not { } team)
        {
            FrontOffice.AddPlayerToFreeAgency(player);
            return;
        }
        FollowSeasonLine(team, player);
        int slot = team.MainRoster?.FindNextOpenRosterIndex() ?? -1;
        if (slot >= 0)
        {
            Debug.Log("Adding player to user team's active roster: " + player.FullName);
            team.AddPlayerToMainRoster(player, slot);
            return;
        }
        int squad = team.PracticeSquad?.FindNextOpenRosterIndex() ?? -1;
        if (squad >= 0)
        {
            team.AddPlayerToPracticeSquad(player, squad);
            return;
        }
        Debug.LogWarning("AddNewPlayerToUsersRoster: no room on either roster for " + player.FullName + "; he goes to free agency");
        FrontOffice.AddPlayerToFreeAgency(player);
    }

    /// <summary>
    /// The first open main-roster slot of a computer team; a full roster first releases its least needed player aged 24
    /// or more to free agency, or its lowest-rated player when nobody is that old.
    /// </summary>
    public void AddNewPlayerToCompRoster(TeamData teamData_AddTo, PlayerData player)
    {
        if (teamData_AddTo.MainRoster is not { } roster)
        {
            FrontOffice.AddPlayerToFreeAgency(player);
            return;
        }
        int slot = roster.FindNextOpenRosterIndex();
        if (slot < 0)
        {
            slot = roster.FindLeastNeededPlayerOnTeam(24, null);
            var position = roster.FindLeastNeededBackupPosition();
            if (roster.GetPlayer(slot) is not { Age: >= 24 } candidate || candidate.PlayerPosition != position)
                slot = roster.FindWorstPlayer(0, -1, -1, -1);
            if (roster.GetPlayer(slot) is { } released)
            {
                roster.SetPlayer(slot, null);
                FrontOffice.AddPlayerToFreeAgency(released);
            }
        }
        FollowSeasonLine(teamData_AddTo, player);
        teamData_AddTo.AddPlayerToMainRoster(player, slot);
    }

    private void FollowSeasonLine(TeamData team, PlayerData player)
    {
        if (player.CurrentSeasonStats is not null) player.UpdateSeasonStatsWithNewTeamName(team.GetAbbreviation());
        else player.CreateNewPlayerStatsForSeason(FranchiseStatsView.BaseYear + Franchise.seasonNumber, team.GetAbbreviation());
    }
}
