using Korvel.Franchise;
using Korvel.Startup;
using Korvel.Stats;

namespace Korvel.FrontOffice.Staff;

/// <summary>
/// The user team's game of the week just played, as its two summaries: the match's own when it was played, else the
/// result the week filed for it when it was simulated (so a simulated week moves morale and badges too). Read while the
/// record's current week is still the week played.
/// </summary>
public readonly record struct UserWeekGame(GameSummary User, GameSummary Opponent)
{
    public TeamGameStats UserStats => User.TeamGameStats!;

    public TeamGameStats OpponentStats => Opponent.TeamGameStats!;

    public bool Won => UserStats.score > OpponentStats.score;

    public static UserWeekGame? Find(SGD_FranchiseData franchise)
    {
        if (PersistentData.userGameSummary is { TeamGameStats: not null } played && PersistentData.compGameSummary is { TeamGameStats: not null } opponent)
            return new UserWeekGame(played, opponent);
        return Filed(franchise);
    }

    /// <summary>The week's filed result of the user's game; null when he had none or it is not filed.</summary>
    public static UserWeekGame? Filed(SGD_FranchiseData f)
    {
        string? user = f.UserTeamID;
        if (user is null) return null;
        int week = f.currentWeek, w = f.NumberOfWeeksInSeason;
        if (week >= 1 && week <= w)
        {
            var teams = f.GetScheduleByTier(f.UsersConference);
            var scores = f.GetScoresByWeek(f.UsersConference);
            if (teams is null || scores is null || week > teams.GetLength(0) || week > scores.GetLength(0)) return null;
            int columns = Math.Min(teams.GetLength(1), scores.GetLength(1));
            for (int slot = 0; slot < columns; slot++)
                if (teams[week - 1, slot] == user) return Pair(scores[week - 1, slot], Partner(slot) < columns ? scores[week - 1, Partner(slot)] : null);
            return null;
        }
        for (int tier = f.UsesTierSystem ? 1 : 0; tier <= (f.UsesTierSystem ? 3 : 0); tier++)
        {
            var (teams, scores) = Round(f, tier, week - w);
            if (teams is null || scores is null) continue;
            int slot = Array.IndexOf(teams, user);
            if (slot >= 0 && Partner(slot) < scores.Length && slot < scores.Length) return Pair(scores[slot], scores[Partner(slot)]);
        }
        return null;
    }

    private static (string?[]?, GameSummary?[]?) Round(SGD_FranchiseData f, int tier, int round) => round switch
    {
        1 => (f.GetPlayoffScheduleByTier_R1(tier), f.GetPlayoffScoresByTier_R1(tier)),
        2 => (f.GetPlayoffScheduleByTier_R2(tier), f.GetPlayoffScoresByTier_R2(tier)),
        3 => (f.GetPlayoffScheduleByTier_R3(tier), f.GetPlayoffScoresByTier_R3(tier)),
        4 when !f.UsesTierSystem => (f.GetPlayoffSchedule_R4(), f.GetPlayoffScores_R4()),
        _ => (null, null),
    };

    private static UserWeekGame? Pair(GameSummary? user, GameSummary? opponent) =>
        user?.TeamGameStats is not null && opponent?.TeamGameStats is not null ? new UserWeekGame(user, opponent) : null;

    private static int Partner(int slot) => slot % 2 == 1 ? slot - 1 : slot + 1;
}
