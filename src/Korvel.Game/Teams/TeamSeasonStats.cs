using MemoryPack;

namespace Korvel.Teams;

/// <summary>One team's season totals. TODO: the statistics records add their counters.</summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class TeamSeasonStats
{
    [MemoryPackConstructor]
    public TeamSeasonStats() { }
}
