using Korvel.AI;
using Korvel.Match;

namespace Korvel.PlayCalling;

/// <summary>Who of each team stands on the field, for the match's injury roll.</summary>
public sealed partial class PlayersManager : IMatchRosterSlots
{
    public void FillOnFieldIndices(bool playerOneTeam, List<int> into)
    {
        var squad = playerOneTeam ? curUserScriptRef : curCompScriptRef;
        for (int slot = 0; slot < squad.Count; slot++)
            if (squad[slot] is { } player) into.Add(player.indexOnTeam);
    }

    /// <summary>The side's player in the tackle: the ball carrier of the offense, the tackler of the defense.</summary>
    public int TacklePlayerIndex(bool playerOneTeam)
    {
        bool offense = playerOneTeam == PlayerOneOnOffense;
        var player = offense ? OffensivePlayerReference : DefensivePlayerReference;
        return player is not null && player.onUserTeam == playerOneTeam ? player.indexOnTeam : -1;
    }
}
