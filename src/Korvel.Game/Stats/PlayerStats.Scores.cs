using Korvel.Teams;

namespace Korvel.Stats;

// The two stat scores and the pickers that name the best players of a game, a week or a season with them.
// The pickers give -1 when nobody qualifies: a team without rookies, or an empty roster, has no winner to honour.
public partial class PlayerStats
{
    public const int NoPlayer = -1;

    /// <summary>The offensive score, summed in single precision in a fixed order.</summary>
    public static float GetOffensiveStatScore(PlayerStats s)
    {
        float score = 0f;
        score += s.QBAttempts * 0.01f;
        score += s.QBPassTDs * 20f;
        score += s.QBPassYards * 0.25f;
        score -= s.QBInts * 5f;
        score += s.RushAttempts * 0.25f;
        score += s.RushYards * 0.5f;
        score += s.Receptions * 2f;
        score += s.ReceivingYards * 0.5f;
        score += s.RushTDs * 25f;
        score += s.ReceivingTDs * 25f;
        score += s.PuntReturnTDs * 25f;
        score += s.KickReturnTDs * 25f;
        score -= s.Drops * 1f;
        score -= s.Fumbles * 5f;
        score += s.FGMade * 7f;
        // Both bonuses also hold for 0 of 0, so a line without kicks carries 11 points.
        if (s.FGMade == s.FGAttempted) score += 7f;
        score += s.XPMade * 4f;
        if (s.XPMade == s.XPAttempted) score += 4f;
        score += s.PuntsInside20 * 7f;
        if (s.QBAttempts >= 6) score += CompletionBonus((float)s.QBCompletions / s.QBAttempts);
        return score;
    }

    private static float CompletionBonus(float rate) => rate switch
    {
        > 0.95f => 10f,
        > 0.90f => 8f,
        > 0.85f => 6f,
        > 0.80f => 4f,
        > 0.75f => 2f,
        > 0.70f => 1f,
        _ => 0f,
    };

    /// <summary>The defensive score; safeties do not count.</summary>
    public static float GetDefensiveStatScore(PlayerStats s)
    {
        float score = 0f;
        score += s.FumbleRecoveries * 10f;
        score += s.Interceptions * 10f;
        score += s.Sacks * 8f;
        score += s.ForcedFumbles * 4f;
        score += s.KnockDowns * 2f;
        score += s.Tackles * 2f;
        score += s.DefensiveTDs * 25f;
        score += s.TacklesForLoss * 5f;
        return score;
    }

    public static float GetTotalStatScore(PlayerStats s) => GetOffensiveStatScore(s) + GetDefensiveStatScore(s);

    private enum Score
    {
        Offensive,
        Defensive,
        Total,
    }

    private static float ScoreOf(PlayerStats s, Score score) => score switch
    {
        Score.Offensive => GetOffensiveStatScore(s),
        Score.Defensive => GetDefensiveStatScore(s),
        _ => GetTotalStatScore(s),
    };

    /// <summary>The slot with the best total score (the first on a tie); -1 when nobody scores above 0.</summary>
    public static int GetOverallMVP(RosterData roster, StatDuration statDuration, int excludedIndex) =>
        Pick(roster, statDuration, excludedIndex, Score.Total, static _ => true, laterWinsTies: false);

    public static int GetOffensiveMVP(RosterData roster, StatDuration statDuration, int excludedIndex) =>
        Pick(roster, statDuration, excludedIndex, Score.Offensive, static _ => true, laterWinsTies: false);

    public static int GetDefensiveMVP(RosterData roster, StatDuration statDuration, int excludedIndex) =>
        Pick(roster, statDuration, excludedIndex, Score.Defensive, static _ => true, laterWinsTies: false);

    /// <summary>The best total score among players of one position; -1 when none of them scores above 0.</summary>
    public static int GetMVPByPosition(RosterData roster, Position p, StatDuration statDuration, int excludedIndex) =>
        Pick(roster, statDuration, excludedIndex, Score.Total, player => player.PlayerPosition == p, laterWinsTies: false);

    /// <summary>The best total score among rookies, the later slot on a tie and a score of 0 included; -1 without rookies.</summary>
    public static int GetRookieMVP(RosterData roster, StatDuration statDuration, int excludedIndex) =>
        Pick(roster, statDuration, excludedIndex, Score.Total, static player => player.YearsPro < 1, laterWinsTies: true);

    public static int GetOffensiveMVP(PlayerStats?[] playerStatsList, int excludedIndex) => Pick(playerStatsList, excludedIndex, Score.Offensive);

    public static int GetDefensiveMVP(PlayerStats?[] playerStatsList, int excludedIndex) => Pick(playerStatsList, excludedIndex, Score.Defensive);

    private static int Pick(RosterData roster, StatDuration statDuration, int excludedIndex, Score score, Func<PlayerData, bool> eligible, bool laterWinsTies)
    {
        float best = 0f;
        int result = NoPlayer;
        for (int i = 0; i < roster.numberOfPlayersOnRoster; i++)
        {
            if (i == excludedIndex || roster.GetPlayer(i) is not { } player || !eligible(player)) continue;
            if (LineOf(player, statDuration) is not { } line) continue;
            float value = ScoreOf(line, score);
            if (value > best || (laterWinsTies && value == best))
            {
                best = value;
                result = i;
            }
        }
        return result;
    }

    private static int Pick(PlayerStats?[] lines, int excludedIndex, Score score)
    {
        float best = 0f;
        int result = NoPlayer;
        for (int i = 0; i < lines.Length; i++)
        {
            if (i == excludedIndex || lines[i] is not { } line) continue;
            float value = ScoreOf(line, score);
            if (value <= best) continue;
            best = value;
            result = i;
        }
        return result;
    }

    /// <summary>The game line for <see cref="StatDuration.CurrentGame"/>, the season line for any other span.</summary>
    public static PlayerStats? LineOf(PlayerData player, StatDuration statDuration) =>
        statDuration == StatDuration.CurrentGame ? player.CurrentGameStats : player.CurrentSeasonStats;
}
