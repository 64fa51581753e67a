/*
 * Ranks the franchise's teams and finds their places in conferences, divisions, schedules and
 * playoff rounds. SortTeams fills the shared sortedTeams order, and the GetSorted methods only
 * filter or copy it, so they need a sort first and show results as of that sort. The rank,
 * wildcard and reverse-order methods sort for themselves and so replace the shared order.
 * Membership and index lookups read the franchise record directly and need no sort. An index or
 * rank that can't be found comes back as -1.
 */
using Korvel.Engine.Platform;
using Korvel.Saving;
using Korvel.Stats;

namespace Korvel.Franchise;

/// <summary>
/// Standings and where a team stands, over a franchise record and its teams' current season lines. Teams rank by
/// wins, then by points scored minus allowed, by a selection sort from the master list's order (not stable: a team
/// equal to the best so far never displaces it). Ranks in a conference or division are 0-based, in the league 1-based.
/// </summary>
public sealed class FranchiseStandings(SGD_FranchiseData franchise)
{
    /// <summary>
    /// Best team first, as left by the latest SortTeams call; empty until then.
    /// </summary>
    private string[] sortedTeams = [];

    public SGD_FranchiseData Franchise { get; } = franchise;

    /// <summary>
    /// The flag selects which win count ranks the teams; the points tie-break is the same either
    /// way.
    /// </summary>
    public void SortTeams(bool useRegularSeasonWinsOnly)
    {
        var master = Franchise.TeamIDMasterList ?? [];
        sortedTeams = new string[master.Length];
        // A null entry becomes an empty id, so the array keeps the master list's length and holds
        // no nulls.
        for (int i = 0; i < master.Length; i++) sortedTeams[i] = master[i] ?? "";
        var wins = new int[sortedTeams.Length];
        var plusMinus = new int[sortedTeams.Length];
        for (int i = 0; i < sortedTeams.Length; i++)
        {
            // A team without data or a current season line ranks with 0 wins and 0 points
            // difference, which puts it above teams with a negative difference and no wins.
            var stats = Franchise.FindTeamData(sortedTeams[i])?.CurrentSeasonStats;
            wins[i] = stats is null ? 0 : useRegularSeasonWinsOnly ? stats.regularSeasonWins : stats.totalSeasonWins;
            plusMinus[i] = stats?.teamPlusMinus ?? 0;
        }
        for (int i = 0; i < sortedTeams.Length - 1; i++)
        {
            int best = i;
            for (int j = i + 1; j < sortedTeams.Length; j++)
                if (wins[j] > wins[best] || (wins[j] == wins[best] && plusMinus[j] > plusMinus[best])) best = j;
            (sortedTeams[i], sortedTeams[best]) = (sortedTeams[best], sortedTeams[i]);
            (wins[i], wins[best]) = (wins[best], wins[i]);
            (plusMinus[i], plusMinus[best]) = (plusMinus[best], plusMinus[i]);
        }
    }

    /// <summary>
    /// A copy, so a caller that reorders the result can't disturb the shared order.
    /// </summary>
    public string[] GetSortedTeamsInLeague() => (string[])sortedTeams.Clone();

    public string[] GetSortedTeamsInConference(int conference) =>
        sortedTeams.Where(id => IsTeamInConference(id, conference)).Take(Franchise.NumberOfTeamsPerConference).ToArray();

    public string[] GetSortedTeamsInDivision(int conference, int division) =>
        sortedTeams.Where(id => IsTeamInConferenceDivision(id, conference, division)).Take(Franchise.NumberOfTeamsPerDivision).ToArray();

    /// <summary>
    /// Sets aside the first team of each division, then takes the best of the rest in conference
    /// order. If A and B share one division, C and D the other, and they rank A, B, C, D, the
    /// winners are A and C, and B is the first wildcard. The list is shorter than
    /// NumberOfWildcardTeams when the conference runs out of teams.
    /// </summary>
    public List<string> FindWildcardTeams(int conference)
    {
        SortTeams(true);
        var winners = new HashSet<string>(StringComparer.Ordinal);
        for (int d = 1; d <= Franchise.NumberOfDivisions; d++)
            if (GetSortedTeamsInDivision(conference, d) is { Length: > 0 } division) winners.Add(division[0]);
        var wildcards = new List<string>(Franchise.NumberOfWildcardTeams);
        foreach (var id in GetSortedTeamsInConference(conference))
        {
            if (wildcards.Count >= Franchise.NumberOfWildcardTeams) break;
            if (!winners.Contains(id)) wildcards.Add(id);
        }
        return wildcards;
    }

    /// <summary>Worst first by total wins; in the tier format every tier-3 team before every tier-2 team, then tier 1.</summary>
    public string[] GetReverseListOfTeamByRank()
    {
        // This leaves the shared order ranked by total wins, so a caller that next wants
        // regular-season standings must sort again.
        SortTeams(false);
        if (!Franchise.UsesTierSystem) return sortedTeams.Reverse().ToArray();
        var order = new List<string>(sortedTeams.Length);
        for (int tier = Franchise.NumberOfConferences; tier >= 1; tier--) order.AddRange(GetSortedTeamsInConference(tier).Reverse());
        return order.ToArray();
    }

    public bool IsTeamInConference(string teamID, int conference) =>
        conference >= 1 && conference <= Franchise.NumberOfConferences && TeamsOf(conference) is { } teams && Array.IndexOf(teams, teamID) >= 0;

    /// <summary>
    /// Tests only conferences 1 and 2 and answers 3 for everything else, so a tier-3 team is logged
    /// too, and 3 alone doesn't prove that the team is in the league.
    /// </summary>
    public int GetConferenceOfTeam(string teamID)
    {
        if (IsTeamInConference(teamID, 1)) return 1;
        if (IsTeamInConference(teamID, 2)) return 2;
        Debug.Log("TEAM IS: " + teamID);
        Debug.Log("******************   TEAM IS NOT IN CONFERENCE 1 or 2" + teamID);
        return 3;
    }

    public int GetTeamIndexInConference(string teamID, int conference) =>
        conference >= 1 && conference <= Franchise.NumberOfConferences && TeamsOf(conference) is { } teams ? Array.IndexOf(teams, teamID) : -1;

    public int FindIndexOfTeamInConference(int conference, string teamID)
    {
        int index = GetTeamIndexInConference(teamID, conference);
        if (index < 0) Debug.Log("Team ID: " + teamID + " not found in tier: " + conference);
        return index;
    }

    /// <summary>
    /// Divisions are consecutive blocks of the conference list, numbered from 1: with four teams
    /// each, slots 0 to 3 are division 1 and slots 4 to 7 are division 2. The order of that list
    /// therefore decides who plays in which division, and NumberOfTeamsPerDivision must not be 0.
    /// </summary>
    public int GetTeamDivision(int teamIndexInConference) => teamIndexInConference / Franchise.NumberOfTeamsPerDivision + 1;

    public bool IsTeamInConferenceDivision(string teamID, int conference, int division)
    {
        int slot = GetTeamIndexInConference(teamID, conference);
        // The slot is checked first because integer division would place -1 in division 1 when
        // divisions hold more than one team.
        return slot >= 0 && GetTeamDivision(slot) == division;
    }

    public bool AreTeamsInTheSameDivision(string teamID_1, string teamID_2)
    {
        int conference = GetConferenceOfTeam(teamID_1);
        // Division numbers restart in each conference, so equal numbers mean the same division
        // only once the conferences match.
        if (conference != GetConferenceOfTeam(teamID_2)) return false;
        return GetTeamDivision(GetTeamIndexInConference(teamID_1, conference)) == GetTeamDivision(GetTeamIndexInConference(teamID_2, conference));
    }

    public int GetTeamRankInConference(string teamID)
    {
        SortTeams(true);
        int rank = Array.IndexOf(GetSortedTeamsInConference(GetConferenceOfTeam(teamID)), teamID);
        if (rank < 0) Debug.Log("Team not found in tier. GetTeamRankInTier (string teamID)");
        return rank;
    }

    public int GetTeamRankInDivision(string teamID)
    {
        SortTeams(true);
        int conference = GetConferenceOfTeam(teamID);
        int division = GetTeamDivision(GetTeamIndexInConference(teamID, conference));
        int rank = Array.IndexOf(GetSortedTeamsInDivision(conference, division), teamID);
        if (rank < 0) Debug.Log("Team not found in division. GetTeamRankInDivision (string teamID)");
        return rank;
    }

    public int GetTeamRankInLeague(string teamID)
    {
        SortTeams(true);
        int index = Array.IndexOf(sortedTeams, teamID);
        if (index < 0) Debug.Log("Unable to find team ID: " + teamID + " in GetTeamRankInLeague ()");
        // The missing case is kept apart because adding 1 to -1 would return 0.
        return index < 0 ? -1 : index + 1;
    }

    public int FindIndexOfTeamInLeague(string teamID) => IndexIn(Franchise.TeamIDMasterList, teamID, "Team Index: " + teamID + " not found in league");

    public int GetTeamIndexInMasterList(string teamID) => IndexIn(Franchise.TeamIDMasterList, teamID, "Team not found in master list: " + teamID);

    /// <summary>
    /// The index belongs to the AZ list and can't be used on TeamIDMasterList, whose order is
    /// separate.
    /// </summary>
    public int GetTeamIndexInAZMasterList(string teamID) => IndexIn(Franchise.TeamIDMasterListAZ, teamID, "Team not found in AZ master list: " + teamID);

    /// <summary>
    /// Weeks count from 1 while grid rows count from 0, so week 1 reads row 0. Weeks outside the
    /// regular season return -1 before the grid is touched.
    /// </summary>
    public int FindTeamIndexInSchedule(int week, int tier, string teamID)
    {
        if (week < 1 || week > Franchise.NumberOfWeeksInSeason)
        {
            Debug.Log("Cannot get the index of a AIvsAI match during a playoff game");
            return -1;
        }
        var grid = Franchise.GetScheduleByTier(tier);
        // A tier has its own grid, one column per team in the tier, while a conference league
        // shares one grid across all teams. The loop also stops at the grid's real width.
        int slots = Franchise.UsesTierSystem ? Franchise.NumberOfTeamsPerConference : Franchise.NumberOfTeamsInFranchise;
        if (grid is not null)
            for (int j = 0; j < Math.Min(slots, grid.GetLength(1)); j++)
                if (grid[week - 1, j] == teamID) return j;
        Debug.Log("Unable to find team ID in week. Week: " + week + " Tier: " + tier + " Team ID: " + teamID);
        return -1;
    }

    public int FindTeamIndexInPlayoffSchedule(int playoffRound, int tier, string teamID)
    {
        // The first three rounds are looked up by tier; round 4 has a single schedule, so tier is
        // ignored there. Any other round number ends as not found.
        var round = playoffRound switch
        {
            1 => Franchise.GetPlayoffScheduleByTier_R1(tier),
            2 => Franchise.GetPlayoffScheduleByTier_R2(tier),
            3 => Franchise.GetPlayoffScheduleByTier_R3(tier),
            4 => Franchise.GetPlayoffSchedule_R4(),
            _ => null,
        };
        int index = round is null ? -1 : Array.IndexOf(round, teamID);
        if (index < 0) Debug.Log("Unable to find team ID in playoff schedule week. Round: " + playoffRound + " Tier: " + tier + " Team Index: " + teamID);
        return index;
    }

    /// <summary>
    /// The list is indexed by the conference number itself, with conference 1 at index 1. Only the
    /// upper bound is checked here; callers rule out numbers below 1.
    /// </summary>
    private string?[]? TeamsOf(int conference) =>
        Franchise.TeamsInConferences is { } list && conference < list.Count ? list[conference] : null;

    /// <summary>
    /// A null list counts as not found, so callers get -1 and a log line rather than an exception.
    /// </summary>
    private static int IndexIn(string?[]? list, string teamID, string missing)
    {
        int index = list is null ? -1 : Array.IndexOf(list, teamID);
        if (index < 0) Debug.Log(missing);
        return index;
    }
}
