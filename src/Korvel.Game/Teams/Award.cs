/*
 * Holds an award as plain copied values, such as names, number and portrait, instead of a
 * reference to the player, and serializes them with MemoryPack.
 */
using MemoryPack;

namespace Korvel.Teams;

/// <summary>One honour won by one player, kept as a self-contained card.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class Award
{
    /// <summary>
    /// The order numbers identify the members in the serialized data, so renumbering or reusing one
    /// makes stored awards read into the wrong fields; a new field takes the next free number.
    /// </summary>
    [MemoryPackOrder(0)] public string? teamID;
    [MemoryPackOrder(1)] public string? teamAbbreviation;
    [MemoryPackOrder(2)] public string? playerName;
    [MemoryPackOrder(3)] public string? playerFullName;
    [MemoryPackOrder(4)] public int playerIndex;
    [MemoryPackOrder(5)] public int playerPortrait;
    [MemoryPackOrder(6)] public int skinColor;
    [MemoryPackOrder(7)] public int sizeID;
    [MemoryPackOrder(8)] public int playerNumber;
    [MemoryPackOrder(9)] public AwardType awardType;
    [MemoryPackOrder(10)] public Position position;
    [MemoryPackOrder(11)] public int seasonNumber;
    /// <summary>Statistic titles and values, alternating, at most three pairs.</summary>
    [MemoryPackOrder(12)] public string[]? statHighlights;
    [MemoryPackOrder(13)] public float statScore;

    [MemoryPackConstructor]
    public Award()
    {
    }

    public Award(AwardType awardType) => this.awardType = awardType;
}
