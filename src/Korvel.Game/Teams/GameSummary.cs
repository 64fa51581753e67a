using MemoryPack;

namespace Korvel.Teams;

/// <summary>
/// One team's record of one game: its id, its game statistics and, per roster slot, a copy of the player and his
/// game line. The statistics and lines are the live objects the game keeps filling.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class GameSummary
{
    [MemoryPackOrder(0)] public string TeamID = "";
    [MemoryPackOrder(1)] public TeamGameStats? TeamGameStats = new();
    [MemoryPackOrder(2)] public PlayerData_Basic?[]? PlayerData;
    [MemoryPackOrder(3)] public PlayerStats?[]? PlayerStats;

    [MemoryPackConstructor]
    public GameSummary() { }

    /// <summary>Both arrays sized to the roster; each filled slot holds the player's own game line and a copy of him.</summary>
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

    public PlayerData_Basic? GetPlayer(int i) => PlayerData?[i];
}
