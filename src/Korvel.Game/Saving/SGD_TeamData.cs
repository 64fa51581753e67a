/*
 * Looks teams up by id in a dictionary and keeps a second list that gives user-created teams a
 * stable order. SetTeamData, RemoveTeamData, ClearAllData and ReplaceInvalidValues change both
 * together, so code that edits either collection directly must keep them in step. On load,
 * ReplaceInvalidValues also passes the check on to each team, so repairs reach inside the teams.
 */
using Korvel.Engine.Platform;
using Korvel.Startup;
using Korvel.Teams;
using MemoryPack;

namespace Korvel.Saving;

/// <summary>
/// The teams the user saved, by team id. <see cref="teamIDList"/> holds the ids beginning "USER_",
/// each once, in the order they were first saved; edited built-in teams are only in the dictionary.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class SGD_TeamData : SavedGameData
{
    [MemoryPackOrder(5)] public Dictionary<string, TeamData> teamDataList = new(StringComparer.Ordinal);
    [MemoryPackOrder(6)] public List<string> teamIDList = [];

    [MemoryPackConstructor]
    public SGD_TeamData()
    {
    }

    public SGD_TeamData(string fileName) => this.fileName = fileName;

    /// <summary>A file may hold no dictionary or list at all; the team code expects both.</summary>
    [MemoryPackOnDeserialized]
    private void ReplaceMissingLists()
    {
        teamDataList ??= new Dictionary<string, TeamData>(StringComparer.Ordinal);
        teamIDList ??= [];
    }

    public override void ReplaceInvalidValues(SavedValueCheck check)
    {
        // Ids of empty entries are gathered first and removed after the loop, so the dictionary
        // does not change while it is being enumerated. The list is created only when one is
        // found.
        List<string>? empty = null;
        foreach (var (id, team) in teamDataList)
        {
            if (team is null) (empty ??= []).Add(id);
            else team.ReplaceInvalidValues(check, $"{nameof(teamDataList)}[{id}]", replaceRosterThatCannotPlay: true);
        }
        if (empty is null) return;
        foreach (var id in empty)
        {
            check.Note($"{nameof(teamDataList)}[{id}] holds no team; it is left out");
            teamDataList.Remove(id);
            // Does nothing for an id that is not in the list, such as a built-in team's.
            teamIDList.Remove(id);
        }
    }

    /// <summary>
    /// Returns null for an unknown id.
    /// </summary>
    public TeamData? GetTeamData(string teamID) => teamDataList.GetValueOrDefault(teamID);

    public bool DoesTeamIDExist(string teamID) => teamDataList.ContainsKey(teamID);

    public void SetTeamData(TeamData team)
    {
        // A known id only has its team swapped, which keeps the list free of duplicates: saving
        // USER_A, USER_B, then USER_A again leaves the order USER_A, USER_B.
        if (teamDataList.ContainsKey(team.TeamID))
        {
            teamDataList[team.TeamID] = team;
            return;
        }
        teamDataList.Add(team.TeamID, team);
        if (TeamAssetManager.IsUserCreatedTeam(team.TeamID)) teamIDList.Add(team.TeamID);
    }

    public void RemoveTeamData(string teamID)
    {
        // An unknown id is logged and leaves both collections as they were.
        if (!teamDataList.Remove(teamID))
        {
            Debug.Log("Attempting to remove a team that does not exist in the saved team data dictionary");
            return;
        }
        if (TeamAssetManager.IsUserCreatedTeam(teamID)) teamIDList.Remove(teamID);
    }

    public void ClearAllData()
    {
        teamDataList.Clear();
        teamIDList.Clear();
    }

    public int CountNumberOfUserCreatedTeams() => teamDataList.Keys.Count(id => !TeamAssetManager.IsDefaultTeam(id));

    /// <summary>
    /// Positions follow teamIDList, so removing a team shifts the ones after it.
    /// </summary>
    public string GetTeamIDFromList(int indexInList) => teamIDList[indexInList];

    public void PrintTeamDataList()
    {
    }
}
