/*
 * Answers the announcer's questions about the current play by reading the live match managers at
 * the moment of each call. Install hands an instance to AnnouncerAudio, which then asks through
 * the interface. Player questions go through At, which finds the player on the field by slot, and
 * DataOf, which turns him into his roster entry. Where a squad, play or ball manager is absent,
 * the answer is null, zero, false or -1.
 */
using System.Numerics;
using Korvel.AI;
using Korvel.Audio;
using Korvel.Match;
using Korvel.PlayLibrary;
using Korvel.Teams;

namespace Korvel.PlayCalling;

/// <summary>What the announcer names on a play — players, the pass, the handoff, the stop — read from the squads on the field.</summary>
public sealed class AnnouncerPlayFacts : IAnnouncerPlayFacts
{
    public const float NearReceiverYards = 6f;

    /// <summary>Lets the announcer ask the squads who threw, caught, ran and tackled.</summary>
    public static void Install() => AnnouncerAudio.PlayFacts = new AnnouncerPlayFacts();

    private static PlayersManager? Squads => PlayersManager.instance;

    /// <summary>
    /// The squads list players by offence and defence, but rosters belong to teams, so onUserTeam
    /// picks the roster and indexOnTeam the entry in it.
    /// </summary>
    private static PlayerData? DataOf(PlayerAI? player)
    {
        if (player is null || Squads is not { } squads) return null;
        var team = player.onUserTeam ? squads.userTeamData : squads.compTeamData;
        return team?.GetPlayer(player.indexOnTeam);
    }

    /// <summary>
    /// A slot outside the list gives null, so callers need not know the squad's size.
    /// </summary>
    private static PlayerAI? At(bool offense, int slot) =>
        Squads is { } squads && (offense ? squads.OffensivePlayers : squads.DefensivePlayers) is { } list && slot >= 0 && slot < list.Count ? list[slot] : null;

    public PlayerData? OffensivePlayer(int slot) => DataOf(At(true, slot));

    public PlayerData? DefensivePlayer(int slot) => DataOf(At(false, slot));

    public PlayerData? OffensiveQB => OffensivePlayer(5);

    public PlayerData? Kicker => OffensivePlayer(6);

    public PlayerData? Punter => OffensivePlayer(6);

    public PlayerData? HandoffTarget => DataOf(PlayManager.instance?.handOffTarget);

    public PlayerData? BallHolder => DataOf(Squads?.ballHolderScript);

    public PlayerData? Tackler => DataOf(Squads?.tackler);

    public Vector3 PassDestination => BallManager.instance?.passDestination ?? Vector3.Zero;

    public int PassType => (int)(Squads?.passType ?? 0);

    public bool IntendedReceiverExists => Squads?.DoesIntendedReceiverExist() ?? false;

    /// <summary>
    /// The radius is 6 yards converted to field units; without an intended receiver the count is 0.
    /// </summary>
    public int OpponentsNearIntendedReceiver =>
        Squads?.intendedReceiver is { } receiver ? PlayersManager.GetNumberOfNearbyOpposingPlayers(receiver, NearReceiverYards * FieldManager.ONE_YARD) : 0;

    public float HandoffTargetX => PlayManager.instance?.handOffTarget?.trans.Position.X ?? 0f;

    public int BrokenTacklesThisPlay => MatchSession.Current.Record.BrokenTackles;

    public bool BallCarrierIsDiving => Squads?.ballHolderScript?.isDiving ?? false;

    public bool IsThrowingBallAway => Squads?.isThrowingBallAway ?? false;

    public bool PassWasDefended => Squads is { } squads && squads.DefensivePlayers.Any(d => d.hasDeflectedPass);

    public bool PassWasDropped => Squads?.intendedReceiver?.droppedPass ?? false;

    /// <summary>
    /// Only a positive timer is passed on: 12 stays 12, while 0 becomes -1, meaning no catch.
    /// </summary>
    public int CatchOccurredTimer => PlayManager.instance is { catchOccurredTimer: > 0 } plays ? plays.catchOccurredTimer : -1;

    public Vector3 BallPosition => BallManager.instance is { } ball ? ball.trans.Position : Vector3.Zero;
}
