using Korvel.Engine.Textures;

namespace Korvel.Startup;

/// <summary>
/// What the team readers need of one built-in team's catalogue: its texts and pictures by key. The content registry
/// of the asset catalogues supplies the real ones; <see cref="TeamFolderCatalogue"/> reads a team folder directly.
/// </summary>
public interface ITeamCatalogue
{
    string TeamName { get; }

    /// <summary>The text asset of the key, or null when the catalogue has none.</summary>
    string? LoadTextAsset(string key);

    Texture2D? LoadTexture(string key);

    /// <summary>A picture shown whole (a sprite over the full texture).</summary>
    Texture2D? LoadSprite(string key);
}

/// <summary>The catalogues of the built-in teams, by team id.</summary>
public static class TeamCatalogues
{
    private static readonly Dictionary<string, ITeamCatalogue?> folderCatalogues = new(StringComparer.Ordinal);

    /// <summary>Replaces the lookup (the asset registry installs its own; tests install fixtures). Null restores the content folder.</summary>
    public static Func<string, ITeamCatalogue?>? Lookup { get; set; }

    /// <summary>The folder that holds one sub-folder per built-in team id.</summary>
    public static string TeamsFolder { get; set; } = Path.Combine(Korvel.Engine.Platform.Application.ContentPath, "teams");

    public static ITeamCatalogue? TeamFor(string teamID)
    {
        if (string.IsNullOrEmpty(teamID)) return null;
        if (Lookup is { } lookup) return lookup(teamID);
        if (folderCatalogues.TryGetValue(teamID, out var known)) return known;
        if (!TeamAssetManager.IsPlainTeamId(teamID, "TeamCatalogues", "TeamFor")) return null;
        string folder = Path.Combine(TeamsFolder, teamID);
        var catalogue = Directory.Exists(folder) ? new TeamFolderCatalogue(teamID.StartsWith(TeamAssetManager.DefaultPrefix, StringComparison.Ordinal) ? teamID[TeamAssetManager.DefaultPrefix.Length..] : teamID, folder) : null;
        folderCatalogues[teamID] = catalogue;
        return catalogue;
    }

    /// <summary>Forgets the catalogues read so far (after the teams folder changed).</summary>
    public static void Reset()
    {
        folderCatalogues.Clear();
        Lookup = null;
        TeamsFolder = Path.Combine(Korvel.Engine.Platform.Application.ContentPath, "teams");
    }
}

/// <summary>
/// A team catalogue over one team folder. Texts are found by key under the mod file names (TEAM.TXT, PLAYCALLING.TXT,
/// ROSTER.CSV, COACHINGSTAFF.CSV), so a built-in team folder is also a valid team mod.
/// </summary>
public sealed class TeamFolderCatalogue : ITeamCatalogue
{
    private static readonly string[] textExtensions = { "", ".TXT", ".CSV", ".txt", ".csv" };

    private readonly string folder;
    private readonly Dictionary<string, string?> texts = new(StringComparer.Ordinal);

    public TeamFolderCatalogue(string teamName, string folder)
    {
        TeamName = teamName;
        this.folder = folder;
    }

    public string TeamName { get; }

    public string? LoadTextAsset(string key)
    {
        if (texts.TryGetValue(key, out var cached)) return cached;
        string? text = null;
        foreach (var extension in textExtensions)
        {
            string path = Path.Combine(folder, key + extension);
            if (!File.Exists(path)) continue;
            text = File.ReadAllText(path);
            break;
        }
        texts[key] = text;
        return text;
    }

    // Team pictures are not part of the team folders yet; the texture catalogues will serve them.
    public Texture2D? LoadTexture(string key) => null;

    public Texture2D? LoadSprite(string key) => null;
}
