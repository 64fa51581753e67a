using Korvel.Engine.Core;
using Korvel.Teams;

namespace Korvel.AI;

/// <summary>The roster's ratings handed to the on-field player, when the squads are created and at every play's set-up.</summary>
public static class PlayerHandOver
{
    /// <summary>
    /// Copies the ratings, names, size and speeds; <paramref name="dress"/>, when given, dresses the body (the
    /// uniform code owns the look).
    /// </summary>
    public static void TransferAttributes(this PlayerData data, PlayerAI player, Action<PlayerData, PlayerAI>? dress = null)
    {
        player.indexOnTeam = data.IndexOnTeam;
        player.firstName = data.FirstName ?? "";
        player.lastName = data.LastName ?? "";
        player.playerName = data.FirstInitalAndLastName;
        player.number = data.Number;
        player.discipline = data.Discipline;
        player.overall = data.GetOverall();
        dress?.Invoke(data, player);

        player.height = data.Height;
        player.weight = data.Weight;
        if (player.playerTrans is not null) player.playerTrans.LocalScale = new System.Numerics.Vector3(0.53f);
        player.playerPosition = data.PlayerPosition;
        player.speedAttribute = data.GetSpeedAttribute();
        player.animatorSpeed = player.savedSpeed = data.GetAnimatorSpeed();

        player.tackleBreaking = data.TackleBreaking;
        player.fumbling = data.Fumbling;
        player.catching = data.Catching;
        player.runBlocking = data.RunBlocking;
        player.passBlocking = data.PassBlocking;
        player.throwingAccuracy = data.ThrowAccuracy;
        player.throwingPower = data.ThrowPower;
        player.kickingPower = data.KickPower;
        player.kickingAccuracy = data.KickAccuracy;
        player.fitness = data.Fitness;
        player.blockShedding = data.BlockShedding;
        player.passRushing = data.PassRushing;
        player.tackling = data.Tackling;
        player.awareness = data.Awareness;
        player.manCoverage = data.ManCoverage;
        player.zoneCoverage = data.ZoneCoverage;
        player.routeRunning = data.RouteRunning;
        player.hitPower = data.HitPower;
        player.onUserTeam = data.OnUserTeam;
        player.fatigue = data.Fatigue;
    }
}
