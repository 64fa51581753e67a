using Korvel.Engine.Platform;
using Korvel.Startup;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Match;

/// <summary>One team's player statistics of the play in progress, by roster index, added to the game lines once the play stands.</summary>
public sealed class CurrentPlayStats
{
    public readonly Dictionary<int, PlayerStats> players = new(TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER);

    public CurrentPlayStats() => ClearCurrentPlayStats();

    public PlayerStats this[int rosterIndex] => players[rosterIndex];

    public void ClearCurrentPlayStats()
    {
        players.Clear();
        for (int i = 0; i < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER; i++) players[i] = new PlayerStats();
    }

    /// <summary>
    /// Adds every entry to the game line of the player at that index; one that fails is logged and the others are
    /// still added. The record is cleared afterwards in any case.
    /// </summary>
    public void ApplyTo(TeamData? team)
    {
        try
        {
            if (team is null) return;
            foreach (var (index, stats) in players)
            {
                try
                {
                    team.GetPlayer(index)?.CurrentGameStats?.AddToStats(stats);
                }
                catch (Exception e)
                {
                    Debug.LogError("[CurrentPlayStats] ApplyTo: the statistics of roster player " + index + " were not added: " + e.Message);
                }
            }
        }
        finally
        {
            ClearCurrentPlayStats();
        }
    }
}

/// <summary>The lines of one play, in the order they were added.</summary>
public sealed class PlayLog
{
    public readonly List<string> events = new(16);

    public void Clear() => events.Clear();

    public void Add(string newEvent) => events.Add(newEvent);

    /// <summary>Every line followed by a line feed; an empty log is an empty text.</summary>
    public override string ToString()
    {
        var text = new System.Text.StringBuilder();
        foreach (var line in events) text.Append(line).Append('\n');
        return text.ToString();
    }
}

/// <summary>The text log of the match: the lines of the play in progress, and the plays before it.</summary>
public sealed class GameLog
{
    public readonly List<PlayLog> plays = new();
    public PlayLog currentPlay { get; private set; } = new();

    /// <summary>The play in progress joins the finished ones; a fresh one starts.</summary>
    public void BeginNewPlay()
    {
        plays.Add(currentPlay);
        currentPlay = new PlayLog();
    }

    public void AddToPlayLog(string log) => currentPlay.Add(log);

    public string CurrentPlayToString() => currentPlay.ToString();
}
