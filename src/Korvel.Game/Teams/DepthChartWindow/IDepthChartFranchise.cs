using Korvel.PlayLibrary;
namespace Korvel.Teams.DepthChartWindow;

/// <summary>What the depth chart window needs of the running franchise (its hub provides it).</summary>
public interface IDepthChartFranchise
{
    TeamData UserTeam { get; }

    /// <summary>The franchise's team ids in alphabetical order.</summary>
    IReadOnlyList<string> TeamIDMasterListAZ { get; }

    int NumberOfTeamsInFranchise { get; }

    TeamData? GetTeamData(string teamID);

    void SetFranchiseNeedsToSave(bool needToSave);

    void HideFranchiseTabs();

    /// <summary>Refreshes the personnel tab's cards and shows the personnel tab.</summary>
    void ShowPersonnelTab();
}

/// <summary>What the depth chart window needs of the running match (its window hub provides it).</summary>
public interface IDepthChartMatch
{
    /// <summary>The user whose buttons drive the menus.</summary>
    Korvel.PlayLibrary.Player MenuPlayer { get; set; }

    TeamData UserTeam { get; }

    TeamData ComputerTeam { get; }

    bool IsSpectateMode { get; }

    /// <summary>Hides the pause window, shows the pause windows' panel and stops the match.</summary>
    void OpenOverPause();

    void ShowPauseWindow();
}
