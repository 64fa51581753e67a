using Korvel.Match;

namespace Korvel.AI;

public sealed partial class PlayerAI
{
    /// <summary>The open training lab; none in a match.</summary>
    private IPlayerLab? Lab => Session.Lab;

    /// <summary>A training lab drives the players: the match-only work stands aside.</summary>
    internal bool InLab => Session.InLab;
}
