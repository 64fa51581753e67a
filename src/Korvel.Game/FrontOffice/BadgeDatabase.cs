using Korvel.Engine.Platform;
using Korvel.FrontOffice.Staff;
using Korvel.Startup;

namespace Korvel.FrontOffice;

/// <summary>
/// The badge catalogues, by badge number: the coaches' from the game's own table, the players' from the content's
/// "Player Badges" records. The first lookup of each loads it; later ones reuse the map.
/// </summary>
public static class BadgeDatabase
{
    public const string PlayerBadgesLabel = "Player Badges";

    private static readonly Dictionary<int, CoachBadge> coachBadges = new();
    public static Dictionary<int, PlayerBadge>? playerBadgeDatabase;
    public static bool isPlayerDatabaseLoaded;

    // The player records come from the content of the run, which a new run may change.
    internal static void ResetStatics()
    {
        playerBadgeDatabase = null;
        isPlayerDatabaseLoaded = false;
    }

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

    public static void ValidatePlayerDatabase()
    {
        playerBadgeDatabase ??= new Dictionary<int, PlayerBadge>();
        LoadPlayerDatabase();
    }

    public static void LoadPlayerDatabase()
    {
        if (!isPlayerDatabaseLoaded) LoadPlayerDatabaseForce();
    }

    /// <summary>Adds every "Player Badges" record under its number.</summary>
    public static void LoadPlayerDatabaseForce()
    {
        playerBadgeDatabase ??= new Dictionary<int, PlayerBadge>();
        // Before the content holder is up there is nothing to read; a later lookup tries again.
        if (PersistentData.instance is not { } data || !data) return;
        isPlayerDatabaseLoaded = true;
        foreach (var badge in data.LoadAllAssets<PlayerBadge>(PlayerBadgesLabel)) playerBadgeDatabase[badge.badgeID] = badge;
    }

    /// <summary>The catalogue entry of a player badge; null, with a log line, for an id the catalogue lacks.</summary>
    public static PlayerBadge? GetPlayerBadge(int badgeID)
    {
        ValidatePlayerDatabase();
        if (playerBadgeDatabase!.TryGetValue(badgeID, out var badge)) return badge;
        Debug.Log("No player badge was found in the database with badgeID: " + badgeID);
        return null;
    }
}
