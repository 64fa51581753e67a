using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Physics;
using Korvel.Teams;

namespace Korvel.Tests.AI;

/// <summary>Eleven a side from two built-in teams, each player a body with a capsule and his roster's ratings.</summary>
public sealed class SquadFixture
{
    public readonly PlayerAI[] Offense = new PlayerAI[11];
    public readonly PlayerAI[] Defense = new PlayerAI[11];

    private static TeamData? home, away;

    public SquadFixture()
    {
        home ??= new TeamData("DEFAULT_ATLANTA");
        away ??= new TeamData("DEFAULT_BOSTON");
        for (int slot = 0; slot < 11; slot++)
        {
            Offense[slot] = Create(home, slot, onOffense: true);
            Defense[slot] = Create(away, slot, onOffense: false);
        }
        AssetCache.CreatePlayerAICache();
        AssetCache.AddPlayersToPlayerAICache(Offense);
        AssetCache.AddPlayersToPlayerAICache(Defense);
    }

    public IEnumerable<PlayerAI> All => Offense.Concat(Defense);

    private static PlayerAI Create(TeamData team, int slot, bool onOffense)
    {
        var go = new GameObject((onOffense ? "Off" : "Def") + slot) { Layer = 7 };
        go.SetActive(false);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = PlayerAI.defaultColliderRadius;
        capsule.Height = 1.9f;
        capsule.Center = new Vector3(0f, 0.95f, 0f);
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var player = go.AddComponent<PlayerAI>();
        player.onOffense = onOffense;
        player.SetPlayerIndex(slot);
        go.SetActive(true);
        team.MainRoster!.GetPlayer(slot)!.TransferAttributes(player);
        player.SetPlayStance(Korvel.PlayModel.Stance.WR);
        return player;
    }

    /// <summary>The formation spot of a slot: a line of eleven across the field a yard off the ball at z = 20.</summary>
    public static Vector3 Spot(int slot, bool onOffense) =>
        new((slot - 5) * 1.2f, 0f, onOffense ? 19.5f : 20.5f);
}
