namespace Korvel.Startup;

/// <summary>Where a team's files come from: the built-in catalogues or the mods (user-made teams included).</summary>
public enum TeamAssetType
{
    RESOURCES = 0,
    MODS = 1,
}
