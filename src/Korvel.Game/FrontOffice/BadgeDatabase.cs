using Korvel.Engine.Platform;

namespace Korvel.FrontOffice;

/// <summary>The coach-badge catalogue, by badge number.</summary>
public static class BadgeDatabase
{
    private static readonly Dictionary<int, CoachBadge> coachBadges = new();

    /// <summary>Adds or replaces the catalogue entry of a badge.</summary>
    public static void Register(int badgeID, CoachBadge badge) => coachBadges[badgeID] = badge;

    /// <summary>The catalogue entry of a coach badge; null for −1 and for an id the catalogue lacks.</summary>
    public static CoachBadge? GetCoachBadge(int badgeID)
    {
        if (badgeID == -1) return null;
        if (coachBadges.TryGetValue(badgeID, out var badge)) return badge;
        Debug.Log("No coach badge was found in the database with badgeID: " + badgeID);
        return null;
    }
}
