using Korvel.Startup;

namespace Korvel.Match;

/// <summary>The play log's lines for what happens to a pass: who picked it off, knocked it away or dropped it.</summary>
public sealed partial class MatchManager
{
    /// <summary>One line of the current play's log, formatted straight into its text.</summary>
    public void LogPlayLine(ref PlayLogLine line) => Log(ref line);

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
