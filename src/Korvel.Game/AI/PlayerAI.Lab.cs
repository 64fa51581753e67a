using Korvel.Match;

namespace Korvel.AI;

public sealed partial class PlayerAI
{
    /// <summary>The open training lab; none in a match.</summary>
    private static IPlayerLab? Lab => MatchSession.Current.Lab;

    /// <summary>A training lab drives the players: the match-only work stands aside.</summary>
    private static bool InLab => MatchSession.Current.InLab;
}
