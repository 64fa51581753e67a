namespace Korvel.FrontOffice;

/// <summary>One entry of the coach-badge catalogue: who may use the badge.</summary>
public sealed class CoachBadge
{
    public CoachBadgeRequiredRole requiredRole;

    /// <summary>Coaches above the required role (a coordinator over his position coaches) may use it too.</summary>
    public bool allowHigherRoleToActivate;
}
