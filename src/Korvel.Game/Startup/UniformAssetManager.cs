using Korvel.Engine.Content;
using Korvel.Engine.Platform;
using Korvel.Engine.Textures;
using Korvel.TeamSuite;
using Korvel.Teams;

namespace Korvel.Startup;

/// <summary>
/// What the uniform dispatch needs of the team suite's uniform sets and the uniform mod loader. The team suite
/// installs its implementation as <see cref="UniformAssetManager.Uniforms"/>.
/// </summary>
public interface IUniformSets
{
    /// <summary>A built-in team's set from its uniform description texts and stock textures.</summary>
    UniformSet FromStock(TextAsset?[] uniformTexts, Texture2D?[] textures, TeamData teamData);

    /// <summary>A user-made team's set: only its custom base uniforms.</summary>
    UniformSet CustomOnly(TeamData teamData);

    /// <summary>A mod team's set, read from its "Uniforms" folder.</summary>
    UniformSet FromMod(string teamID);

    bool IsFilenameAvailable(string newFilename, string teamID);

    string WriteToFile(string teamID, string newFileName, UniformSet uniformSet, UniformConfig config, int helmetIndex, int jerseyIndex, int pantIndex);

    string uniformModPath { get; set; }
}

/// <summary>Where a team's uniform set comes from: its catalogue, its custom uniforms only, or its mod folder.</summary>
public static class UniformAssetManager
{
    public static IUniformSets? Uniforms { get; set; } = StockUniformSets.Instance;

    internal static void ResetStatics() => Uniforms = TeamSuite.StockUniformSets.Instance;

    private static IUniformSets Sets => Uniforms ?? throw new InvalidOperationException("[UniformAssetManager] no uniform sets are installed: the team suite provides them");

    public static UniformSet GetUniformSet(TeamData teamData)
    {
        if (TeamAssetManager.IsDefaultTeam(teamData.TeamID)) return LoadUniformSetForDefaultTeam(teamData);
        if (TeamAssetManager.IsUserCreatedTeam(teamData.TeamID)) return Sets.CustomOnly(teamData);
        return Sets.FromMod(teamData.TeamID);
    }

    /// <summary>
    /// The stock set from the team's catalogue. A built-in id without a catalogue gets a set of its custom uniforms
    /// only, with a warning, rather than failing the match set-up.
    /// </summary>
    public static UniformSet LoadUniformSetForDefaultTeam(TeamData teamData)
    {
        var catalogue = PersistentData.instance?.TeamFor(teamData.TeamID);
        if (catalogue is null)
        {
            Debug.LogWarning("[UniformAssetManager] LoadUniformSetForDefaultTeam: no team catalogue for " + teamData.TeamID + "; only its custom uniforms are offered");
            return Sets.CustomOnly(teamData);
        }
        var texts = catalogue.LoadAllUnifromTextAssets();
        var textures = catalogue.LoadAllUnifromTextures();
        return Sets.FromStock(texts, textures, teamData);
    }

    public static bool SaveUniformSet_IsFilenameAvailable(string teamID, string newFilename) => Sets.IsFilenameAvailable(newFilename, teamID);

    public static string SaveUniformSet_WriteToFile(string teamID, string newFileName, UniformSet uniformSet, UniformConfig config, int helmetIndex, int jerseyIndex, int pantIndex) =>
        Sets.WriteToFile(teamID, newFileName, uniformSet, config, helmetIndex, jerseyIndex, pantIndex);

    public static void InitializeUniformModManager() => Sets.uniformModPath = Path.Combine(Application.ModsPath, "Team Mods") + "/";
}
