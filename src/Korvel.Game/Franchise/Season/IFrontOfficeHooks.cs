using Korvel.Teams;

namespace Korvel.Franchise.Season;

/// <summary>The morale moments of a season that the front office reacts to.</summary>
public enum SeasonMoraleEvent
{
    WeeklyUpdate,
    MadePlayoffs,
    MissedPlayoffs,
    WonChampionship,
    LostChampionship,
    WonDemotionGame,
    WonPromotionGame,
    LostDemotionGame,
    LostPromotionGame,
    BeginningOfSeason,
}

/// <summary>The front office's weekly and yearly steps, in the order the season calls them.</summary>
public enum FrontOfficeStep
{
    RemoveAllTradeRequests,
    CheckForCoachBadgesEarned,
    AddPracticeDrillsToTotal,
    SignFreeAgentsForAITeams_DuringSeason,
    ConsiderRemovingActiveTradeRequests,
    GenerateTradeRequests,
    SetDraftPickOrder,
    DetermineRetirees,
    DoPlayerProgressions,
    DoCoachProgressions,
    SimulateDegrading,
}

/// <summary>
/// What the season asks of the front office (morale, coaches, trades, signings, the draft, retirements, progressions,
/// facilities). The season only says when; the front office decides what happens.
/// </summary>
public interface IFrontOfficeHooks
{
    void Run(FrontOfficeStep step);

    void Morale(SeasonMoraleEvent moraleEvent);

    /// <summary>The coaches' records after a game between two teams of the league.</summary>
    void GameFiled(string homeID, string awayID, bool homeWin);

    /// <summary>The user's coaches are credited with a playoff appearance (false) or a championship (true).</summary>
    void CreditCoaches(bool championship);

    /// <summary>The yearly cost of running the user's facilities.</summary>
    int FacilitiesOperatingCost();

    /// <summary>A player who leaves a roster goes to the free-agent pool.</summary>
    void AddPlayerToFreeAgency(PlayerData player);
}
