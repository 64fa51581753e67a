namespace Korvel.Startup;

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
        return FolderCatalogue(teamID);
    }

    /// <summary>The catalogue read straight from the team's folder (teams that have no catalogue file yet), or null.</summary>
    public static ITeamCatalogue? FolderCatalogue(string teamID)
    {
        if (folderCatalogues.TryGetValue(teamID, out var known)) return known;
        if (!TeamAssetManager.IsPlainTeamId(teamID, "TeamCatalogues", "TeamFor")) return null;
        string folder = Path.Combine(TeamsFolder, teamID);
        var catalogue = Directory.Exists(folder) ? new TeamFolderCatalogue(teamID.StartsWith(TeamAssetManager.DefaultPrefix, StringComparison.Ordinal) ? teamID[TeamAssetManager.DefaultPrefix.Length..] : teamID, folder) : null;
        folderCatalogues[teamID] = catalogue;
        return catalogue;
    }

    internal static void ResetStatics() => Reset();

    /// <summary>Forgets the catalogues read so far (after the teams folder changed).</summary>
    public static void Reset()
    {
        folderCatalogues.Clear();
        Lookup = null;
        TeamsFolder = Path.Combine(Korvel.Engine.Platform.Application.ContentPath, "teams");
    }
}
