using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.FrontOffice.Draft;
using Korvel.FrontOffice.FreeAgency;
using Korvel.FrontOffice.Progression;
using Korvel.Teams;

namespace Korvel.FrontOffice;

/// <summary>
/// The season's front office: the computer teams' weekly signings, the draft order at season end, the yearly
/// progressions, the computer teams' trade requests, and the free-agent pool for every released player. Morale,
/// coaches and facilities do nothing of their own here.
/// </summary>
public sealed class LeagueFrontOffice(SGD_FranchiseData franchise) : IFrontOfficeHooks
{
    public SGD_FranchiseData Franchise { get; } = franchise;

    public FreeAgencyManager FreeAgency { get; } = new(franchise);

    public void Run(FrontOfficeStep step)
    {
        switch (step)
        {
            case FrontOfficeStep.RemoveAllTradeRequests:
                Franchise.tradeRequests?.Clear();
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
    }

    public void GameFiled(string homeID, string awayID, bool homeWin)
    {
    }

    public void CreditCoaches(bool championship)
    {
    }

    public int FacilitiesOperatingCost() => 0;

    public void AddPlayerToFreeAgency(PlayerData player) => FreeAgency.AddPlayerToFreeAgency(null, player);
}
