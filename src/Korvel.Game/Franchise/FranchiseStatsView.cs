/*
 * Presents an open franchise record as an IStatsFranchise. Values are read from the record on each
 * call and nothing is cached here, so a change to the record shows at the next read. Missing rank
 * arrays and record groups are created on first access and stored in the record, so a read can
 * alter it.
 */
using Korvel.Saving;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Franchise;

/// <summary>What the league figures read of an open franchise record; the hub's two tab actions come from whoever opens it.</summary>
public sealed class FranchiseStatsView(SGD_FranchiseData franchise, Action? hideTabs = null, Action? showStatisticsTab = null) : IStatsFranchise
{
    /// <summary>The calendar year of season 0.</summary>
    public const int BaseYear = 2025;

    public SGD_FranchiseData Franchise { get; } = franchise;

    public int currentWeek => Franchise.currentWeek;
    public int NumberOfWeeksInSeason => Franchise.NumberOfWeeksInSeason;
    public int NumberOfTeamsInFranchise => Franchise.NumberOfTeamsInFranchise;
    public int NumberOfTeamsPerConference => Franchise.NumberOfTeamsPerConference;
    public bool UsesTierSystem => Franchise.UsesTierSystem;
    public string UserTeamID => Franchise.UserTeamID ?? "";
    /// <summary>
    /// A missing list reads as empty; unlike the record groups below, the empty list is not stored
    /// in the record.
    /// </summary>
    public IReadOnlyList<string> TeamIDMasterList => (IReadOnlyList<string>?)Franchise.TeamIDMasterList! ?? [];
    /// <summary>
    /// The new array is assigned to the record before it is returned, so ranks a caller writes into
    /// it stay there.
    /// </summary>
    public int[] previousWeekTeamRanks => Franchise.previousWeekTeamRanks ??= new int[6];
    public RecordHolderGroup TeamSeasonRecords_Franchise => Franchise.TeamSeasonRecords_Franchise ??= new RecordHolderGroup();
    public RecordHolderGroup IndividualGameRecords_Franchise => Franchise.IndividualGameRecords_Franchise ??= new RecordHolderGroup();
    public RecordHolderGroup IndividualSeasonRecords_Franchise => Franchise.IndividualSeasonRecords_Franchise ??= new RecordHolderGroup();
    public RecordHolderGroup IndividualCareerRecords_Franchise => Franchise.IndividualCareerRecords_Franchise ??= new RecordHolderGroup();
    public RecordHolderGroup TeamGameRecords_League => Franchise.TeamGameRecords_League ??= new RecordHolderGroup();
    public RecordHolderGroup TeamSeasonRecords_League => Franchise.TeamSeasonRecords_League ??= new RecordHolderGroup();
    public RecordHolderGroup IndividualGameRecords_League => Franchise.IndividualGameRecords_League ??= new RecordHolderGroup();
    public RecordHolderGroup IndividualSeasonRecords_League => Franchise.IndividualSeasonRecords_League ??= new RecordHolderGroup();
    public RecordHolderGroup IndividualCareerRecords_League => Franchise.IndividualCareerRecords_League ??= new RecordHolderGroup();

    /// <summary>
    /// The conference number is the list index itself and entry 0 is refused: with four entries, 1
    /// to 3 are accepted and anything else gives null.
    /// </summary>
    public IReadOnlyList<string>? GetTeamsInConference(int conference) =>
        Franchise.TeamsInConferences is { } list && conference >= 1 && conference < list.Count ? (IReadOnlyList<string>?)list[conference]! : null;

    public bool InRegularSeason() => Franchise.InRegularSeason();

    public TeamData? GetTeamData(string teamID) => Franchise.FindTeamData(teamID);

    /// <summary>
    /// Season 0 gives 2025 and season 3 gives 2028.
    /// </summary>
    public int GetCurrentYear() => BaseYear + Franchise.seasonNumber;

    /// <summary>
    /// Does nothing when no action was passed in, as outside the hub's tabs.
    /// </summary>
    public void HideFranchiseTabs() => hideTabs?.Invoke();

    public void ShowStatisticsTab() => showStatisticsTab?.Invoke();
}
