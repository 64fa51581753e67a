using Korvel.Saving;
using Korvel.Startup;

namespace Korvel.Match;

/// <summary>The play log's lines for what happens to a pass: who picked it off, knocked it away or dropped it.</summary>
public sealed partial class MatchManager
{
    /// <summary>One line of the current play's log, formatted straight into its text.</summary>
    public void LogPlayLine(ref PlayLogLine line) => Log(ref line);

    /// <summary>Raised with each piece of the play log as it is written out: a snapped play once, a foul before the next snap on its own.</summary>
    public event Action<string>? PlayLogWritten;

    /// <summary>Whether the clean-up has a play log to write: games are logged to file, or someone reads the log as it is written.</summary>
    public bool WritesPlayLog => PlayLogWritten is not null || SavedGameManager.self?.gameSettings is { LogGamesToFile: true };

    /// <summary>
    /// Takes the lines of the log not yet written (nothing when there are none) and hands them to the readers; the
    /// caller writes the returned text to the file.
    /// </summary>
    public string TakePlayLogToWrite(GameLog log)
    {
        string text = log.TakeUnwritten();
        if (text.Length > 0) PlayLogWritten?.Invoke(text);
        return text;
    }

    private void LogPlayEvent(PlayRecord record, PlayEvent e)
    {
        string? what = e.Kind switch
        {
            PlayEventKind.Interception => "intercepted the ball",
            PlayEventKind.Deflection => "deflected the pass",
            PlayEventKind.Drop => "dropped the pass",
            _ => null,
        };
        if (what is null) return;
        var team = e.OnPlayerOneTeam ? PersistentData.userTeamData : PersistentData.compTeamData;
        if (team?.GetPlayer(e.Player) is not { } player) return;
        Log($"{player.FirstName} {player.LastName} ({player.PlayerPosition}) {what} at the {YardLineText.InMatch(e.Z)} yard line");
    }
}
