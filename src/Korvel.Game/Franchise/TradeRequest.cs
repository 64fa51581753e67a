using Korvel.Teams;
using MemoryPack;

namespace Korvel.Franchise;

/// <summary>
/// A trade offer between the user's team and a computer team: up to four players a side (the very player objects
/// of the teams) and up to four picks a side, each pick as three entries (round, year, pick in round), -1 for none.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class TradeRequest
{
    public const int Slots = 4;
    public const int PickEntries = Slots * 3;

    [MemoryPackOrder(0)] public string? TeamID_User;
    [MemoryPackOrder(1)] public string? TeamID_Comp;
    [MemoryPackOrder(2)] public PlayerData?[]? Players_User = new PlayerData?[Slots];
    [MemoryPackOrder(3)] public PlayerData?[]? Players_Comp = new PlayerData?[Slots];
    [MemoryPackOrder(4)] public int[]? DraftPicks_User = NoPicks();
    [MemoryPackOrder(5)] public int[]? DraftPicks_Comp = NoPicks();
    [MemoryPackOrder(6)] public bool WillCompAutoAccept;

    [MemoryPackConstructor]
    public TradeRequest()
    {
    }

    private static int[] NoPicks()
    {
        var picks = new int[PickEntries];
        Array.Fill(picks, -1);
        return picks;
    }
}
