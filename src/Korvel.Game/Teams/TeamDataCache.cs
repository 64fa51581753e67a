using System.Runtime.CompilerServices;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Startup;

namespace Korvel.Teams;

/// <summary>One <see cref="TeamData"/> per team id for the life of the program, and the custom-logo images of teams.</summary>
public static class TeamDataCache
{
    private static Dictionary<string, TeamData>? cachedTeamData;
    private static Dictionary<TeamData, Texture2D?>? customTeamLogos;
    private static Dictionary<TeamData, Sprite?>? customTeamSprites;

    private static Dictionary<string, TeamData> Teams => cachedTeamData ??= new Dictionary<string, TeamData>(StringComparer.Ordinal);
    private static Dictionary<TeamData, Texture2D?> Logos => customTeamLogos ??= new Dictionary<TeamData, Texture2D?>(ReferenceEqualityComparer.Instance);
    private static Dictionary<TeamData, Sprite?> Sprites => customTeamSprites ??= new Dictionary<TeamData, Sprite?>(ReferenceEqualityComparer.Instance);

    /// <summary>The team for the id: the saved copy when there is one, else built from its texts; never null.</summary>
    public static TeamData GetTeam(string teamID)
    {
        if (!Teams.TryGetValue(teamID, out var team))
        {
            team = TeamAssetManager.SavedTeams.LoadTeamData(teamID);
            Teams[teamID] = team;
        }
        return team;
    }

    /// <summary>The custom-logo picture of a record whose <see cref="TeamData.CustomLogo"/> is set; null for one without.</summary>
    public static Sprite? GetCustomTeamLogo(TeamData teamData)
    {
        if (teamData.CustomLogo is null) return null;
        if (!Logos.TryGetValue(teamData, out var texture))
        {
            texture = teamData.CustomLogo.CreateColoredTexture();
            Logos[teamData] = texture;
        }
        if (!Sprites.TryGetValue(teamData, out var sprite))
        {
            sprite = texture is null ? null : Sprite.Create(texture);
            Sprites[teamData] = sprite;
        }
        return sprite;
    }

    /// <summary>Empties everything; images go at the end of the frame.</summary>
    public static void ClearTeamDataCache()
    {
        foreach (var texture in Logos.Values) EngineObject.Destroy(texture);
        foreach (var sprite in Sprites.Values) EngineObject.Destroy(sprite);
        Logos.Clear();
        Sprites.Clear();
        Teams.Clear();
    }

    internal static void ResetStatics() => ClearAllCache();

    /// <summary>Empties everything, destroying the images at once (skipping those already gone).</summary>
    public static void ClearAllCache()
    {
        foreach (var sprite in Sprites.Values) if (sprite) EngineObject.DestroyImmediate(sprite);
        foreach (var texture in Logos.Values) if (texture) EngineObject.DestroyImmediate(texture);
        Logos.Clear();
        Sprites.Clear();
        Teams.Clear();
    }

    public static void ClearLogoCacheForTeam(TeamData teamData)
    {
        if (Logos.Remove(teamData, out var texture)) EngineObject.Destroy(texture);
        if (Sprites.Remove(teamData, out var sprite)) EngineObject.Destroy(sprite);
    }

    public static void ClearCacheForTeam(string teamID) => Teams.Remove(teamID);
}
