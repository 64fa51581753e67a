using Korvel.Teams;

namespace Korvel.Stats;

/// <summary>
/// What the league figures (leaders, team ranks, record books) read of the open franchise: its record's league
/// members and books, and the manager's team lookup and hub. The franchise installs itself as <see cref="StatsFranchise.Open"/>.
/// </summary>
public interface IStatsFranchise
{
    /// <summary>1-based: weeks 1 to <see cref="NumberOfWeeksInSeason"/> are the regular season, then the playoffs.</summary>
    int currentWeek { get; }

    int NumberOfWeeksInSeason { get; }

    int NumberOfTeamsInFranchise { get; }

    int NumberOfTeamsPerConference { get; }

    /// <summary>Three tiers with promotion and relegation rather than conferences and divisions.</summary>
    bool UsesTierSystem { get; }

    string UserTeamID { get; }

    /// <summary>The league's team ids in league order: conference (or tier) 1, then 2, then 3.</summary>
    IReadOnlyList<string> TeamIDMasterList { get; }

    /// <summary>The user team's 0-based ranks in team categories 1 to 6 before the current week was played.</summary>
    int[] previousWeekTeamRanks { get; }

    RecordHolderGroup TeamSeasonRecords_Franchise { get; }
    RecordHolderGroup IndividualGameRecords_Franchise { get; }
    RecordHolderGroup IndividualSeasonRecords_Franchise { get; }
    RecordHolderGroup IndividualCareerRecords_Franchise { get; }
    RecordHolderGroup TeamGameRecords_League { get; }
    RecordHolderGroup TeamSeasonRecords_League { get; }
    RecordHolderGroup IndividualGameRecords_League { get; }
    RecordHolderGroup IndividualSeasonRecords_League { get; }
    RecordHolderGroup IndividualCareerRecords_League { get; }

    /// <summary>The team ids of a 1-based conference or tier; null for 0 or one the league lacks.</summary>
    IReadOnlyList<string>? GetTeamsInConference(int conference);

    bool InRegularSeason();

    /// <summary>The franchise's own team object of an id (a change to it is a change of the franchise), or null.</summary>
    TeamData? GetTeamData(string teamID);

    /// <summary>The franchise's base year plus its season number.</summary>
    int GetCurrentYear();

    /// <summary>Hides the hub's tabs while a statistics window covers them.</summary>
    void HideFranchiseTabs();

    /// <summary>Shows the hub on its statistics tab (where the statistics windows go back to).</summary>
    void ShowStatisticsTab();

    /// <summary>Shows the bottom bar's pad button guide of an index under a statistics window.</summary>
    void SetControllerButtonGuide(int index) { }

    /// <summary>The league's team ids sorted by city, the order the team pickers step through.</summary>
    IReadOnlyList<string> TeamIDMasterListAZ => TeamIDMasterList;

    /// <summary>Opens a player's career over the players' statistics, whose window it returns to; false when the franchise has no career window.</summary>
    bool OpenCareerStats(PlayerData player, TeamData team) => false;
}

/// <summary>The franchise that is open now, if any; the franchise manager sets it when the hub is entered and clears it on leaving.</summary>
public static class StatsFranchise
{
    public static IStatsFranchise? Open { get; set; }

    internal static void ResetStatics() => Open = null;
}
