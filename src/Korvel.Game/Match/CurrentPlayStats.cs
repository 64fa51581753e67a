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

    /// <summary>Every roster index gets an empty line; the lines of the last play are emptied and kept, not made anew.</summary>
    public void ClearCurrentPlayStats()
    {
        for (int i = 0; i < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER; i++)
        {
            if (players.TryGetValue(i, out var line)) line.Clear();
            else players[i] = new PlayerStats();
        }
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

/// <summary>The lines of one play, in the order they were added, kept as one text.</summary>
public sealed class PlayLog
{
    // Every line followed by a line feed.
    private readonly TextBuffer text;

    public PlayLog() : this(new TextBuffer(64)) { }

    private PlayLog(TextBuffer text) => this.text = text;

    /// <summary>Lines in the log.</summary>
    public int Count { get; private set; }

    public void Clear()
    {
        text.Clear();
        Count = 0;
    }

    public void Add(string newEvent) => Add(newEvent.AsSpan());

    public void Add(ReadOnlySpan<char> newEvent)
    {
        text.Append(newEvent);
        text.Append('\n');
        Count++;
    }

    /// <summary>A copy just the size of the text, to keep once the play is over.</summary>
    internal PlayLog Copy()
    {
        var copy = new PlayLog(new TextBuffer(text.Length)) { Count = Count };
        copy.text.Append(text.Span);
        return copy;
    }

    /// <summary>Every line followed by a line feed; an empty log is an empty text.</summary>
    public override string ToString() => text.ToString();

    /// <summary>The lines from the given character on (as <see cref="ToString"/> writes them).</summary>
    internal string From(int start) => start >= text.Length ? "" : new string(text.Span[start..]);

    /// <summary>Characters of text so far.</summary>
    internal int Length => text.Length;
}

/// <summary>The text log of the match: the lines of the play in progress, and the plays before it.</summary>
public sealed class GameLog
{
    public readonly List<PlayLog> plays = new();

    /// <summary>The play in progress; its buffer goes on to the next play, so lines written during a play allocate nothing once it is large enough.</summary>
    public PlayLog currentPlay { get; } = new();

    // How much of the play in progress has gone to the file already.
    private int written;

    /// <summary>The play in progress joins the finished ones; a fresh one starts.</summary>
    public void BeginNewPlay()
    {
        plays.Add(currentPlay.Copy());
        currentPlay.Clear();
        written = 0;
    }

    /// <summary>
    /// The lines of the play in progress not yet written out, marked written: a foul before the next snap adds its
    /// own lines, so the play before it is not written a second time.
    /// </summary>
    public string TakeUnwritten()
    {
        string text = currentPlay.From(written);
        written = currentPlay.Length;
        return text;
    }

    public void AddToPlayLog(string log) => currentPlay.Add(log);

    public void AddToPlayLog(ReadOnlySpan<char> log) => currentPlay.Add(log);

    public string CurrentPlayToString() => currentPlay.ToString();
}
