using Korvel.Startup;

namespace Korvel.Teams.DepthChartWindow;

/// <summary>A stand-in franchise over the built-in teams, for the depth chart's tool scene: the user coaches one of them.</summary>
public sealed class BuiltInTeamsFranchise : IDepthChartFranchise
{
    private readonly List<string> ids;

    public BuiltInTeamsFranchise(string userTeamID)
    {
        ids = new List<string>(TeamAssetManager.DEFAULT_TEAMS);
        ids.Sort(StringComparer.Ordinal);
        UserTeam = TeamDataCache.GetTeam(userTeamID);
    }

    public TeamData UserTeam { get; }

    public IReadOnlyList<string> TeamIDMasterListAZ => ids;

    public int NumberOfTeamsInFranchise => ids.Count;

    public bool NeedsToSave { get; private set; }

    public TeamData? GetTeamData(string teamID) => TeamDataCache.GetTeam(teamID);

    public void SetFranchiseNeedsToSave(bool needToSave) => NeedsToSave = needToSave;

    public void HideFranchiseTabs() { }

    public void ShowPersonnelTab() { }
}
