namespace Korvel.Stats;

/// <summary>One row of a full leaders ranking: the player by team and main-roster slot, his value and its text.</summary>
public sealed class LeagueLeaderItem
{
    public string teamID;
    public int playerIndex;
    public float value;
    public string displayValue = "";

    public LeagueLeaderItem(string teamID, int playerIndex)
    {
        this.teamID = teamID;
        this.playerIndex = playerIndex;
    }
}
