namespace Korvel.Teams;

/// <summary>Where a team's playbook comes from: built in, made by the user, or from the mods folder.</summary>
public enum PlaybookSource
{
    Default = 0,
    Custom = 1,
    Mod = 2,
}

/// <summary>A team's base front.</summary>
public enum DefensiveScheme
{
    /// <summary>Four linemen, three linebackers.</summary>
    FOUR_THREE = 0,

    /// <summary>Three linemen, four linebackers.</summary>
    THREE_FOUR = 1,
}
