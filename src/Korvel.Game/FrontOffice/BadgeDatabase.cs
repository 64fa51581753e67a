using Korvel.Engine.Platform;
using Korvel.FrontOffice.Staff;

namespace Korvel.FrontOffice;

/// <summary>The coach-badge catalogue, by badge number; the first lookup loads the game's own table.</summary>
public static class BadgeDatabase
{
    private static readonly Dictionary<int, CoachBadge> coachBadges = new();

    [StaticCache("the badge tables are read once from the shipped content")]
    public static bool isCoachDatabaseLoaded;

    /// <summary>Adds or replaces the catalogue entry of a badge (after the game's table is in, so it is not overwritten later).</summary>
    public static void Register(int badgeID, CoachBadge badge)
    {
        LoadCoachDatabase();
        coachBadges[badgeID] = badge;
    }

    /// <summary>Loads the table once.</summary>
    public static void LoadCoachDatabase()
    {
        if (!isCoachDatabaseLoaded) LoadCoachDatabaseForce();
    }

    /// <summary>Puts every record of the table in, replacing what was there.</summary>
    public static void LoadCoachDatabaseForce()
    {
        foreach (var badge in CoachBadgeTable.Records) coachBadges[badge.badgeID] = badge;
        isCoachDatabaseLoaded = true;
    }

    /// <summary>The catalogue entry of a coach badge; null for −1 and for an id the catalogue lacks.</summary>
    public static CoachBadge? GetCoachBadge(int badgeID)
    {
        if (badgeID == -1) return null;
        LoadCoachDatabase();
        if (coachBadges.TryGetValue(badgeID, out var badge)) return badge;
        Debug.Log("No coach badge was found in the database with badgeID: " + badgeID);
        return null;
    }
}
