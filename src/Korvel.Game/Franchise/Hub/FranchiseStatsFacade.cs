/*
 * Adapts a FranchiseManager to IStatsFranchise, so the statistics windows need not hold the
 * manager itself. Values come through Data from the record the manager holds at that moment, while
 * team lookup, the year and the tab switches are forwarded to the manager. Some getters also
 * write: a missing rank array or record group is created on first read and kept in the franchise
 * record.
 */
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.Franchise.Hub;

/// <summary>The open franchise as the statistics windows read it: the manager's record, team lookup and hub.</summary>
public sealed class FranchiseStatsFacade(FranchiseManager manager) : IStatsFranchise
{
    /// <summary>
    /// Looked up again at each use, so the facade follows the manager when it swaps in another
    /// record.
    /// </summary>
    private SGD_FranchiseData Data => manager.franchiseData;

    public int currentWeek => Data.currentWeek;
    public int NumberOfWeeksInSeason => Data.NumberOfWeeksInSeason;
    public int NumberOfTeamsInFranchise => Data.NumberOfTeamsInFranchise;
    public int NumberOfTeamsPerConference => Data.NumberOfTeamsPerConference;
    public bool UsesTierSystem => Data.UsesTierSystem;
    public string UserTeamID => Data.UserTeamID ?? "";
    public IReadOnlyList<string> TeamIDMasterList => FranchiseManager.NonNull(Data.TeamIDMasterList);
    /// <summary>
    /// The new array is stored in the record as well as returned, so a caller that fills it changes
    /// the franchise data and later reads see the same array. The record groups below work the same
    /// way.
    /// </summary>
    public int[] previousWeekTeamRanks => Data.previousWeekTeamRanks ??= new int[6];
    public RecordHolderGroup TeamSeasonRecords_Franchise => Data.TeamSeasonRecords_Franchise ??= new RecordHolderGroup();
    public RecordHolderGroup IndividualGameRecords_Franchise => Data.IndividualGameRecords_Franchise ??= new RecordHolderGroup();
    public RecordHolderGroup IndividualSeasonRecords_Franchise => Data.IndividualSeasonRecords_Franchise ??= new RecordHolderGroup();
    public RecordHolderGroup IndividualCareerRecords_Franchise => Data.IndividualCareerRecords_Franchise ??= new RecordHolderGroup();
    public RecordHolderGroup TeamGameRecords_League => Data.TeamGameRecords_League ??= new RecordHolderGroup();
    public RecordHolderGroup TeamSeasonRecords_League => Data.TeamSeasonRecords_League ??= new RecordHolderGroup();
    public RecordHolderGroup IndividualGameRecords_League => Data.IndividualGameRecords_League ??= new RecordHolderGroup();
    public RecordHolderGroup IndividualSeasonRecords_League => Data.IndividualSeasonRecords_League ??= new RecordHolderGroup();
    public RecordHolderGroup IndividualCareerRecords_League => Data.IndividualCareerRecords_League ??= new RecordHolderGroup();

    /// <summary>
    /// Conferences count from 1, so index 0 of the list is refused: a list of three entries answers
    /// for 1 and 2. Any other number, a missing list or an empty entry gives null.
    /// </summary>
    public IReadOnlyList<string>? GetTeamsInConference(int conference) =>
        conference >= 1 && Data.TeamsInConferences is { } list && conference < list.Count && list[conference] is { } ids ? FranchiseManager.NonNull(ids) : null;

    public bool InRegularSeason() => Data.InRegularSeason();
    public TeamData? GetTeamData(string teamID) => manager.GetTeamData(teamID);
    public int GetCurrentYear() => manager.GetCurrentYear();
    public void HideFranchiseTabs() => manager.HideFranchiseTabs();
    public void ShowStatisticsTab() => manager.ShowStatisticsTab();
    public void SetControllerButtonGuide(int index) => FranchiseFrontEnd.SetControllerButtonGuide(index);
    public IReadOnlyList<string> TeamIDMasterListAZ => FranchiseManager.NonNull(Data.TeamIDMasterListAZ);

    public bool OpenCareerStats(PlayerData player, TeamData team)
    {
        // False tells the caller that no career window could be had and nothing was opened.
        if (GUIPrefabManager.instance?.GetInstance_CareerStats() is not { } career) return false;
        career.ShowWindow(player, team, League.FranchiseWindow.PlayerStatsWindow);
        return true;
    }
}
