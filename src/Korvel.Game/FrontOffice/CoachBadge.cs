namespace Korvel.FrontOffice;

/// <summary>One entry of the coach-badge catalogue: its number, what it is called and says, and who may use it.</summary>
public sealed class CoachBadge
{
    /// <summary>The badge's number (a <see cref="Korvel.Teams.CoachBadgeName"/> value).</summary>
    public int badgeID;
    public string title = "";
    public string description = "";
    public CoachBadgeRequiredRole requiredRole;

    /// <summary>Coaches above the required role (a coordinator over his position coaches) may use it too.</summary>
    public bool allowHigherRoleToActivate;
}
