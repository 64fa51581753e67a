namespace Korvel.Teams;

/// <summary>A team's base front.</summary>
public enum DefensiveScheme
{
    /// <summary>Four linemen, three linebackers.</summary>
    FOUR_THREE = 0,

    /// <summary>Three linemen, four linebackers.</summary>
    THREE_FOUR = 1,
}
