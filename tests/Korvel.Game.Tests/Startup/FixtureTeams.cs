/*
 * Feeds team and mod texts to the game from memory, so that no team files are needed on disk.
 * Building a FixtureTeams points the static catalogue lookup at its dictionary, With fills that
 * dictionary, and Dispose resets the lookup and puts back the earlier mod source. FixtureMods
 * takes effect only once it is assigned to TeamAssetManager.ModSource.
 */
using Korvel.Engine.Textures;
using Korvel.Startup;

namespace Korvel.Tests.Startup;

/// <summary>Team catalogues from texts held in memory; installed for the life of the object.</summary>
public sealed class FixtureTeams : IDisposable
{
    private readonly Dictionary<string, Dictionary<string, string>> teams = new(StringComparer.Ordinal);
    /// <summary>
    /// Read at construction, so a test must install its own mod source afterwards for Dispose to
    /// undo it.
    /// </summary>
    private readonly ITeamModSource previousMods = TeamAssetManager.ModSource;

    public FixtureTeams()
    {
        // The lambda reads the dictionary at each lookup, so teams added later through With are
        // found; an unknown id gives null.
        TeamCatalogues.Lookup = id => teams.TryGetValue(id, out var texts) ? new Catalogue(id, texts) : null;
    }

    public FixtureTeams With(string teamID, string key, string text)
    {
        // A second call for the same team adds to its texts, and a repeated key replaces the
        // earlier text.
        if (!teams.TryGetValue(teamID, out var texts)) teams[teamID] = texts = new Dictionary<string, string>(StringComparer.Ordinal);
        texts[key] = text;
        return this;
    }

    public void Dispose()
    {
        TeamCatalogues.Reset();
        TeamAssetManager.ModSource = previousMods;
    }

    private sealed class Catalogue(string name, Dictionary<string, string> texts) : ITeamCatalogue
    {
        public string TeamName => name;

        public string? LoadTextAsset(string key) => texts.TryGetValue(key, out var text) ? text : null;

        public Texture2D? LoadTexture(string key) => null;

        public Sprite? LoadSprite(string key) => null;
    }
}

/// <summary>A mod source over texts in memory that records what it was told to log.</summary>
public sealed class FixtureMods : ITeamModSource
{
    public readonly Dictionary<(string team, string file), string> Texts = new();
    public readonly List<string> Log = new();

    public int GetNumberOfModdedTeams() => Texts.Keys.Select(k => k.team).Distinct().Count();

    /// <summary>
    /// Walks the same distinct sequence as the count, so valid indexes run from 0 to count - 1;
    /// ElementAt throws for others.
    /// </summary>
    public string GetTeamIDByIndex(int index) => Texts.Keys.Select(k => k.team).Distinct().ElementAt(index);

    public string? LoadTeamText(string teamID, string fileName) => Texts.TryGetValue((teamID, fileName), out var text) ? text : null;

    public Texture2D? LoadTeamGraphic(string teamID, TeamGraphicType type) => null;

    public string TeamFolder(string teamID) => "Team Mods/" + teamID;

    public void LogError(string message) => Log.Add("ERROR " + message);

    public void LogWarning(string message) => Log.Add("WARNING " + message);

    public void LogInfo(string message) => Log.Add("INFO " + message);
}
