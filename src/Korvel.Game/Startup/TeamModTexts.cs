using Korvel.Engine.Textures;
using Korvel.Teams;

namespace Korvel.Startup;

/// <summary>
/// Reads a mod or user-made team's texts from the team-mod source with the mod rules: tendencies are repaired,
/// rosters and staffs are checked for their column and player counts.
/// </summary>
public static class TeamModTexts
{
    private const string ClassName = "[TeamModTexts] ";

    private static string? LoadText(string teamID, string fileName)
    {
        if (!TeamAssetManager.IsPlainTeamId(teamID, "TeamModTexts", "LoadText")) return null;
        var text = TeamAssetManager.ModSource.LoadTeamText(teamID, fileName);
        if (text is null) Korvel.Engine.Platform.Debug.LogWarning(ClassName + "LoadText: no " + fileName + " for mod team '" + Korvel.Engine.Platform.LogText.Printable(teamID) + "'");
        return text;
    }

    private static TeamTextSource Source(string teamID, string fileName) => TeamTextSource.Mod(teamID, fileName, TeamAssetManager.ModSource);

    public static TeamFile LoadTeamFile(string teamID)
    {
        var text = LoadText(teamID, "TEAM.TXT");
        return text is null ? new TeamFile() : TeamResourcesManager.ReadOrEmpty(teamID, "TEAM.TXT", () => TeamTextLines.ReadTeamFile(text, Source(teamID, "TEAM.TXT")), () => new TeamFile());
    }

    public static TeamPlayCalling LoadTeamPlayCalling(string teamID)
    {
        var text = LoadText(teamID, "PLAYCALLING.TXT");
        var playCalling = text is null
            ? new TeamPlayCalling()
            : TeamResourcesManager.ReadOrEmpty(teamID, "PLAYCALLING.TXT", () => TeamTextLines.ReadPlayCalling(text, Source(teamID, "PLAYCALLING.TXT")), () => new TeamPlayCalling());
        playCalling.ValidateDefaultValues();
        return playCalling;
    }

    public static RosterData LoadTeamRoster(string teamID)
    {
        var text = LoadText(teamID, "ROSTER.CSV");
        if (text is null) return TeamResourcesManager.GenerateTeamRoster();
        TeamAssetManager.ModSource.LogInfo("Loading file - " + Korvel.Engine.Platform.LogText.Printable(TeamAssetManager.ModSource.TeamFolder(teamID), Korvel.Engine.Platform.LogText.PathLength) + " / ROSTER.CSV");
        return TeamResourcesManager.ReadOrEmpty(teamID, "ROSTER.CSV", () => TeamAssetManager.ParseTeamRoster(text, true, RosterType.MainTeamRoster, Source(teamID, "ROSTER.CSV").FileName), TeamResourcesManager.GenerateTeamRoster);
    }

    public static CoachData?[] LoadCoachingStaff(string teamID)
    {
        var text = LoadText(teamID, "COACHINGSTAFF.CSV");
        if (text is null) return TeamResourcesManager.GenerateCoachClass(TeamAssetManager.SINGLE_COACHING_STAFF);
        TeamAssetManager.ModSource.LogInfo("Loading file - " + Korvel.Engine.Platform.LogText.Printable(TeamAssetManager.ModSource.TeamFolder(teamID), Korvel.Engine.Platform.LogText.PathLength) + " / COACHINGSTAFF.CSV");
        return TeamAssetManager.ParseCoachingStaffCSVFile(text, true, Source(teamID, "COACHINGSTAFF.CSV").FileName);
    }

    /// <summary>The side of the square a logo sprite shows from the picture's lower-left corner; 0 for the whole picture.</summary>
    public static int SpriteSideOf(TeamGraphicType type) => type switch
    {
        TeamGraphicType.SMALL_LOGO => 128,
        TeamGraphicType.LARGE_LOGO or TeamGraphicType.MIDFIELD_LOGO => 1024,
        TeamGraphicType.TINY_LOGO => 64,
        TeamGraphicType.MEDIUM_LOGO => 256,
        _ => 0,
    };

    /// <summary>
    /// A sprite of the square of the type's side at the mod picture's lower-left corner, pivot at its top-left; a
    /// picture smaller than that side shows whole instead of reading past its edge.
    /// </summary>
    public static Sprite? LoadLogoSprite(string teamID, TeamGraphicType type)
    {
        if (LoadTeamGraphic(teamID, type) is not { } texture) return null;
        int side = SpriteSideOf(type);
        int width = side == 0 ? texture.Width : Math.Min(side, texture.Width);
        int height = side == 0 ? texture.Height : Math.Min(side, texture.Height);
        return Sprite.Create(texture, new Korvel.Engine.Core.Rect(0, 0, width, height), new System.Numerics.Vector2(0f, 1f));
    }

    public static Texture2D? LoadTeamGraphic(string teamID, TeamGraphicType type) =>
        TeamAssetManager.IsPlainTeamId(teamID, "TeamModTexts", "LoadTeamGraphic") ? TeamAssetManager.ModSource.LoadTeamGraphic(teamID, type) : null;
}
