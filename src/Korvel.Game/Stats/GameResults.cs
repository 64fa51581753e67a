namespace Korvel.Stats;

/// <summary>The outcome of one simulated game as the quick simulation hands it on: both summaries and the players of the game. Not saved.</summary>
public sealed class GameResults
{
    public GameSummary? HomeGameSummary { get; set; }
    public GameSummary? AwayGameSummary { get; set; }
    public Award? OffensivePlayerOfTheGame { get; set; }
    public Award? DefensivePlayerOfTheGame { get; set; }

    /// <summary>The home team's id when it scored more, otherwise (a tie included) the away team's.</summary>
    public string? WinningTeam =>
        (HomeGameSummary?.TeamGameStats?.score ?? 0) > (AwayGameSummary?.TeamGameStats?.score ?? 0)
            ? HomeGameSummary?.TeamID
            : AwayGameSummary?.TeamID;
}
