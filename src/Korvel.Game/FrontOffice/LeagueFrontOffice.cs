/*
 * Carries out the season's off-field steps by passing each one to the manager that holds its
 * rules. Run maps a FrontOfficeStep and Morale a SeasonMoraleEvent to one call, while the smaller
 * methods answer single requests such as filing a game or pricing the facilities. They work on the
 * one franchise object given to the constructor, and the free-agency manager is built over the
 * same object. The order of the steps belongs to the caller, as nothing here checks or remembers
 * what has already run.
 */
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.FrontOffice.Draft;
using Korvel.FrontOffice.Facilities;
using Korvel.FrontOffice.FreeAgency;
using Korvel.FrontOffice.Practice;
using Korvel.FrontOffice.Progression;
using Korvel.FrontOffice.Retirements;
using Korvel.FrontOffice.Staff;
using Korvel.Teams;

namespace Korvel.FrontOffice;

/// <summary>
/// The season's front office: the computer teams' weekly signings and trade requests, the user's coach badges, practice
/// totals and morale, the coaches' records, the draft order and retirements at season end, the yearly progressions and
/// facility wear, and the free-agent pool for every released player.
/// </summary>
public sealed class LeagueFrontOffice(SGD_FranchiseData franchise) : IFrontOfficeHooks
{
    public SGD_FranchiseData Franchise { get; } = franchise;

    /// <summary>
    /// Built once per office, so the weekly signings in Run, AddPlayerToFreeAgency and
    /// OffseasonAutopilot.FreeAgencyOf share one manager and its pool.
    /// </summary>
    public FreeAgencyManager FreeAgency { get; } = new(franchise);

    /// <summary>
    /// A step without a case falls out of the switch silently, so a new FrontOfficeStep has no
    /// effect until it gets a case here.
    /// </summary>
    public void Run(FrontOfficeStep step)
    {
        switch (step)
        {
            case FrontOfficeStep.RemoveAllTradeRequests:
                // Empties the collection in place rather than replacing it; a franchise that has
                // none is left alone.
                Franchise.tradeRequests?.Clear();
                break;
            case FrontOfficeStep.CheckForCoachBadgesEarned:
                BadgeManager.CheckForCoachBadgesEarned(Franchise, UserWeekGame.Find(Franchise));
                break;
            case FrontOfficeStep.AddPracticeDrillsToTotal:
                PracticeStrategyManager.AddPracticeDrillsToTotal(Franchise);
                break;
            case FrontOfficeStep.DetermineRetirees:
                RetiringPlayerManager.DetermineRetirees(Franchise);
                break;
            case FrontOfficeStep.SimulateDegrading:
                FacilitiesManager.SimulateDegrading(Franchise);
                break;
            case FrontOfficeStep.SignFreeAgentsForAITeams_DuringSeason:
                FreeAgency.SignFreeAgentsForAITeams_DuringSeason();
                break;
            case FrontOfficeStep.SetDraftPickOrder:
                DraftManager.SetDraftPickOrder(Franchise);
                break;
            case FrontOfficeStep.DoPlayerProgressions:
                PlayerProgressionManager.DoPlayerProgressions(Franchise);
                break;
            case FrontOfficeStep.DoCoachProgressions:
                PlayerProgressionManager.DoCoachProgressions(Franchise);
                break;
            case FrontOfficeStep.ConsiderRemovingActiveTradeRequests:
                Trades.TradeRequestManager.ConsiderRemovingActiveTradeRequests(Franchise);
                break;
            case FrontOfficeStep.GenerateTradeRequests:
                Trades.TradeRequestManager.GenerateTradeRequests(Franchise);
                break;
        }
    }

    public void Morale(SeasonMoraleEvent moraleEvent)
    {
        var f = Franchise;
        switch (moraleEvent)
        {
            case SeasonMoraleEvent.WeeklyUpdate:
                // The opponent comes from the user's game of the week. When Find returns null, the
                // computer team's ID in the persistent data is used instead, so the update still
                // runs.
                TeamMoraleManager.UpdateTeamMorale(f, UserWeekGame.Find(f)?.Opponent.TeamID ?? Startup.PersistentData.GetCompTeamID());
                break;
            case SeasonMoraleEvent.MadePlayoffs: TeamMoraleManager.AdjustMoraleForMakingPlayoffs(f); break;
            case SeasonMoraleEvent.MissedPlayoffs: TeamMoraleManager.AdjustMoraleForMissingPlayoffs(f); break;
            case SeasonMoraleEvent.WonChampionship: TeamMoraleManager.AdjustMoraleForWinningChampionship(f); break;
            case SeasonMoraleEvent.LostChampionship: TeamMoraleManager.AdjustMoraleForLosingChampionship(f); break;
            case SeasonMoraleEvent.WonPromotionGame: TeamMoraleManager.AdjustMoraleForWinningPromotionGame(f); break;
            case SeasonMoraleEvent.LostPromotionGame: TeamMoraleManager.AdjustMoraleForLosingPromotionGame(f); break;
            case SeasonMoraleEvent.WonDemotionGame: TeamMoraleManager.AdjustMoraleForWinningDemotionGame(f); break;
            case SeasonMoraleEvent.LostDemotionGame: TeamMoraleManager.AdjustMoraleForLosingDemotionGame(f); break;
            case SeasonMoraleEvent.BeginningOfSeason: TeamMoraleManager.CalculateBeginningOfSeasonMorale(f); break;
        }
    }

    public void GameFiled(string homeID, string awayID, bool homeWin) => CoachingStaffManager.UpdateStatsFromGame(Franchise, homeID, awayID, homeWin);

    public void CreditCoaches(bool championship)
    {
        // With no user team there is no staff to credit. Otherwise just one of the two calls below
        // is made, so a season that earns both credits needs two calls, one with true and one with
        // false.
        if (Franchise.UserTeamID is not { } user) return;
        if (championship) CoachingStaffManager.IncreaseChampionships(Franchise, user);
        else CoachingStaffManager.IncreasePlayoffAppearances(Franchise, user);
    }

    public int FacilitiesOperatingCost() => FacilitiesManager.GetTotalOperatingCosts(Franchise);

    /// <summary>
    /// The hook receives only the player, so null goes in as the team;
    /// OffseasonAutopilot.SettleUserContracts passes the user's team in that place.
    /// </summary>
    public void AddPlayerToFreeAgency(PlayerData player) => FreeAgency.AddPlayerToFreeAgency(null, player);
}
