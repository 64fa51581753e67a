using MemoryPack;

namespace Korvel.Teams;

/// <summary>One team's statistics of one game. TODO: the statistics records add their counters and play-call tables.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class TeamGameStats
{
    [MemoryPackConstructor]
    public TeamGameStats() { }
}
