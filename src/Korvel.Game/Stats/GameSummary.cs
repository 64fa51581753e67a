using Korvel.Teams;
using MemoryPack;

namespace Korvel.Stats;

/// <summary>
/// One team's record of one game: its id, its game record and, per roster slot, a frozen copy of the player and his
/// game line. The record and the lines are the live objects the team and players fill (a later game gets new ones),
/// so plays counted after the summary is made appear in it, and a saved summary shares them with the players.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class GameSummary
{
    [MemoryPackOrder(0)] public string? TeamID;
    [MemoryPackOrder(1)] public TeamGameStats? TeamGameStats = new();
    /// <summary>Per roster slot; null for an empty slot.</summary>
    [MemoryPackOrder(2)] public PlayerData_Basic?[]? PlayerData;
    /// <summary>Per roster slot, the player's own game line; null for an empty slot.</summary>
    [MemoryPackOrder(3)] public PlayerStats?[]? PlayerStats;

    [MemoryPackConstructor]
    public GameSummary()
    {
    }

    /// <summary>Takes each rostered player's game line (the same object) and a frozen copy of him, slot by slot.</summary>
    public void RecordPlayerStats(TeamData team)
    {
        int slots = team.GetNumberOfPlayersOnRoster();
        PlayerData = new PlayerData_Basic?[slots];
        PlayerStats = new PlayerStats?[slots];
        for (int i = 0; i < slots; i++)
        {
            if (team.GetPlayer(i) is not { } player) continue;
            PlayerStats[i] = player.CurrentGameStats;
            PlayerData[i] = player.CreatePlayerData_Basic();
        }
    }

    /// <summary>The frozen copy of the player in a roster slot; null for an empty slot.</summary>
    public PlayerData_Basic? GetPlayer(int i) => PlayerData?[i];
}
