using System.Numerics;
using Korvel.Teams;

namespace Korvel.Audio;

/// <summary>
/// What the announcer asks of the squads about the play in progress. Play set-up and the player AI provide it;
/// without it the calls that need a player or the pass fall back to the lines that name nobody.
/// </summary>
public interface IAnnouncerPlayFacts
{
    PlayerData? OffensivePlayer(int slot);
    PlayerData? DefensivePlayer(int slot);

    PlayerData? OffensiveQB { get; }
    PlayerData? Kicker { get; }
    PlayerData? Punter { get; }
    PlayerData? HandoffTarget { get; }

    /// <summary>The player holding the ball now (the catcher at a catch).</summary>
    PlayerData? BallHolder { get; }

    /// <summary>The defender credited with the stop.</summary>
    PlayerData? Tackler { get; }

    /// <summary>Where the pass is aimed: x across the field (0 at the centre), z along it.</summary>
    Vector3 PassDestination { get; }

    /// <summary>0 normal, 1 bullet, 2 lob.</summary>
    int PassType { get; }

    bool IntendedReceiverExists { get; }

    /// <summary>Opponents within 6 yards of the intended receiver.</summary>
    int OpponentsNearIntendedReceiver { get; }

    /// <summary>Across-field coordinate of the handoff target point.</summary>
    float HandoffTargetX { get; }

    int BrokenTacklesThisPlay { get; }

    bool BallCarrierIsDiving { get; }

    bool IsThrowingBallAway { get; }

    bool PassWasDefended { get; }

    bool PassWasDropped { get; }

    /// <summary>The play timer's value at the catch (-1 without one).</summary>
    int CatchOccurredTimer { get; }

    /// <summary>The ball's position (height and across-field offset at a kick).</summary>
    Vector3 BallPosition { get; }
}
