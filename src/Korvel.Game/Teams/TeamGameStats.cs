using MemoryPack;

namespace Korvel.Teams;

/// <summary>One team's statistics of one game. TODO: the statistics records add the other counters and play-call tables.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class TeamGameStats
{
    [MemoryPackOrder(0)] public int score;

    /// <summary>Points per quarter: 0 to 3 the quarters, 4 every overtime period.</summary>
    [MemoryPackOrder(1)] public int[] scoreByQuarter = new int[5];

    [MemoryPackConstructor]
    public TeamGameStats() { }
}
