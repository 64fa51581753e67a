using Korvel.Engine.Content;
using Korvel.Engine.Platform;
using Korvel.Engine.Textures;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.TeamSuite;

/// <summary>
/// The uniform sets of built-in and user-made teams. Uniform mod folders are not read here: a mod team wears a
/// "HOME" and an "AWAY" uniform in its colours until the mod loader provides its set.
/// </summary>
public sealed class StockUniformSets : IUniformSets
{
    public static readonly StockUniformSets Instance = new();

    public string uniformModPath { get; set; } = "";

    public UniformSet FromStock(TextAsset?[] uniformTexts, Texture2D?[] textures, TeamData teamData) => new(uniformTexts, textures, teamData);

    public UniformSet CustomOnly(TeamData teamData) => new(teamData);

    public UniformSet FromMod(string teamID)
    {
        Debug.LogWarning("[UniformSets] uniform mod folders are not read; " + teamID + " wears its generated uniforms");
        return new UniformSet([], null, teamID);
    }

    public bool IsFilenameAvailable(string newFilename, string teamID) => false;

    public string WriteToFile(string teamID, string newFileName, UniformSet uniformSet, UniformConfig config, int helmetIndex, int jerseyIndex, int pantIndex) =>
        throw new NotSupportedException("uniform mod files are not written by the stock uniform sets");
}
