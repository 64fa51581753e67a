namespace Korvel.Teams;

/// <summary>What the team code needs of the save store's record of saved teams.</summary>
public interface ISavedTeamStore
{
    /// <summary>The saved copy of the id when one exists, else a new team built from its texts; never null.</summary>
    TeamData LoadTeamData(string teamID);

    /// <summary>Saved teams whose id does not begin with "DEFAULT_".</summary>
    int CountNumberOfUserCreatedTeams();

    /// <summary>The user-made team id at that position of the saved list.</summary>
    string GetTeamIDFromList(int index);
}

/// <summary>No saved teams: every team is built from its texts. The save store replaces it when it wakes.</summary>
public sealed class TextOnlyTeamStore : ISavedTeamStore
{
    public static readonly TextOnlyTeamStore Instance = new();

    public TeamData LoadTeamData(string teamID) => new(teamID);

    public int CountNumberOfUserCreatedTeams() => 0;

    public string GetTeamIDFromList(int index) => throw new ArgumentOutOfRangeException(nameof(index), "There are no saved user-made teams");
}
