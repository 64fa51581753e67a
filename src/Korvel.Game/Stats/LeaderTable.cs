namespace Korvel.Stats;

/// <summary>
/// The top five of one statistic as three parallel arrays: value, main-roster slot and team id; row 0 is the leader,
/// an empty row has slot -1 and no id. A player is named by team and slot, never by reference.
/// </summary>
public sealed class LeaderTable
{
    public const int Rows = 5;

    private static readonly int[] emptySlots = { -1, -1, -1, -1, -1 };
    private static readonly int[] fewestStart = { 99, 99, 99, 99, 99 };

    public readonly LeaderStat Stat;
    public readonly float[] value = new float[Rows];
    public readonly int[] playerIndex = (int[])emptySlots.Clone();
    public readonly string?[] teamID = new string?[Rows];

    public LeaderTable(LeaderStat stat)
    {
        Stat = stat;
        // A fewest table starts at 99, so only values below it enter.
        if (stat.Fewest)
            for (int i = 0; i < Rows; i++) value[i] = fewestStart[i];
    }

    /// <summary>
    /// Offers one player: the first row his value strictly beats takes him and the rows below move down (the last
    /// drops out). On equal values the player offered first keeps the higher row.
    /// </summary>
    public void Offer(float newValue, int slot, string team)
    {
        for (int row = 0; row < Rows; row++)
        {
            if (Stat.Fewest ? newValue >= value[row] : newValue <= value[row]) continue;
            for (int below = Rows - 1; below > row; below--)
            {
                value[below] = value[below - 1];
                playerIndex[below] = playerIndex[below - 1];
                teamID[below] = teamID[below - 1];
            }
            value[row] = newValue;
            playerIndex[row] = slot;
            teamID[row] = team;
            return;
        }
    }

    /// <summary>Whether row <paramref name="row"/> names a player.</summary>
    public bool HasEntry(int row) => playerIndex[row] >= 0 && !string.IsNullOrEmpty(teamID[row]);
}
