namespace Korvel.Startup;

/// <summary>The pictures a team has.</summary>
public enum TeamGraphicType
{
    ENDZONE,
    SMALL_LOGO,
    LARGE_LOGO,
    TINY_LOGO,
    MEDIUM_LOGO,
    MIDFIELD_LOGO,
}

/// <summary>Where a team's files come from: the built-in catalogues or the mods (user-made teams included).</summary>
public enum TeamAssetType
{
    RESOURCES = 0,
    MODS = 1,
}
