using MemoryPack;

namespace Korvel.Franchise;

/// <summary>One line of a team's activity log: a player entry leaves the three trade texts empty, a trade entry the five player texts.</summary>
[MemoryPackable(GenerateType.VersionTolerant)]
public partial struct TeamActivity
{
    [MemoryPackOrder(0)] public TeamActivityType ActivityType;
    /// <summary>"PRESEASON", "WEEK " and the week, or "OFFSEASON".</summary>
    [MemoryPackOrder(1)] public string? Date;
    [MemoryPackOrder(2)] public string? PlayerName;
    [MemoryPackOrder(3)] public string? PlayerPosition;
    [MemoryPackOrder(4)] public string? Age;
    [MemoryPackOrder(5)] public string? Rating;
    [MemoryPackOrder(6)] public string? Details;
    [MemoryPackOrder(7)] public string? TradedAway;
    [MemoryPackOrder(8)] public string? TeamReceived;
    /// <summary>The other team's city.</summary>
    [MemoryPackOrder(9)] public string? TeamTradedWith;
}
