using Korvel.Engine.Platform;
using Korvel.Engine.Textures;

namespace Korvel.Startup;

/// <summary>
/// What the team dispatch needs of the team-mod loader: the valid mod teams, their texts by file name, their pictures,
/// and the team-mod log. The mod loader installs itself as <see cref="TeamAssetManager.ModSource"/>.
/// </summary>
public interface ITeamModSource
{
    int GetNumberOfModdedTeams();

    string GetTeamIDByIndex(int index);

    /// <summary>The text of a file ("TEAM.TXT", "PLAYCALLING.TXT", "ROSTER.CSV", "COACHINGSTAFF.CSV") of a mod team, or null.</summary>
    string? LoadTeamText(string teamID, string fileName);

    Texture2D? LoadTeamGraphic(string teamID, TeamGraphicType type);

    /// <summary>The team's folder as the mod log names it: the team mods folder followed by the id.</summary>
    string TeamFolder(string teamID);

    void LogError(string message);

    void LogWarning(string message);

    void LogInfo(string message);
}

/// <summary>No mods folder: no mod teams, no mod texts; mod messages go to the debug log.</summary>
public sealed class NoTeamMods : ITeamModSource
{
    public static readonly NoTeamMods Instance = new();

    public int GetNumberOfModdedTeams() => 0;

    public string GetTeamIDByIndex(int index) => "";

    public string? LoadTeamText(string teamID, string fileName) => null;

    public Texture2D? LoadTeamGraphic(string teamID, TeamGraphicType type) => null;

    public string TeamFolder(string teamID) => teamID;

    public void LogError(string message) => Debug.LogError(message);

    public void LogWarning(string message) => Debug.LogWarning(message);

    public void LogInfo(string message) => Debug.Log(message);
}
