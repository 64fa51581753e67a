using Korvel.Engine.Platform;
using Korvel.Teams;

namespace Korvel.Franchise.Season;

/// <summary>
/// The front office that does nothing of its own: no trades, signings, draft, retirements or progressions, so every
/// roster stays as it is; a released player joins the free-agent pool (which grows when it is full).
/// </summary>
public sealed class PlainFrontOffice(SGD_FranchiseData franchise) : IFrontOfficeHooks
{
    public void Run(FrontOfficeStep step)
    {
        if (step == FrontOfficeStep.RemoveAllTradeRequests) franchise.tradeRequests?.Clear();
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

    public void AddPlayerToFreeAgency(PlayerData player)
    {
        var pool = franchise.freeAgencyClass ??= new TeamData { TeamID = "" };
        var roster = pool.MainRoster ??= new RosterData(0);
        int slot = roster.FindNextOpenRosterIndex();
        if (slot < 0)
        {
            var grown = new PlayerData?[roster.roster.Length + 1];
            Array.Copy(roster.roster, grown, roster.roster.Length);
            roster.roster = grown;
            roster.numberOfPlayersOnRoster = grown.Length;
            slot = grown.Length - 1;
        }
        player.IndexOnTeam = slot;
        player.OnUserTeam = false;
        roster.SetPlayer(slot, player);
        Debug.Log("Player added to free agency: " + player.FullName);
    }
}
