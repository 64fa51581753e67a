using Korvel.Engine.Core;

namespace Korvel.AI;

/// <summary>From a body or catch-zone transform to the player who owns it, so collision and sight tests find him in one lookup.</summary>
public static class AssetCache
{
    public static Dictionary<Transform, IPlayerBody>? playerAICache;

    internal static void ResetStatics() => playerAICache = null;

    public static void CreatePlayerAICache() => playerAICache = new Dictionary<Transform, IPlayerBody>();

    /// <summary>
    /// Adds each player's body, then his catch zones, and readies what his plays start (this is where the squads and
    /// the labs set their players up). A transform added twice fails: players are added once per lookup.
    /// </summary>
    public static void AddPlayersToPlayerAICache(IEnumerable<IPlayerBody> players)
    {
        playerAICache ??= new Dictionary<Transform, IPlayerBody>();
        foreach (var player in players)
        {
            playerAICache.Add(player.trans, player);
            foreach (var zone in player.CatchZoneTransforms) playerAICache.Add(zone, player);
            if (player is PlayerAI ai) ai.PrepareForPlays();
        }
    }

    public static IPlayerBody? GetPlayerAI(Transform trans) => playerAICache is not null && playerAICache.TryGetValue(trans, out var player) ? player : null;
}
