using Korvel.Engine.Core;

namespace Korvel.AI;

/// <summary>What the player lookup needs of an on-field player: his body and his catch zones.</summary>
public interface IPlayerBody
{
    /// <summary>The transform of the player's body.</summary>
    Transform trans { get; }

    /// <summary>The transform of each catch-zone collider, in order.</summary>
    IReadOnlyList<Transform> CatchZoneTransforms { get; }
}
