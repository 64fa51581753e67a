using Korvel.Stats;

namespace Korvel.Franchise.Hub;

/// <summary>The dashboard's rules that need no window: phases, texts and which weeks and awards the cards show.</summary>
public static class DashboardCards
{
    public enum Phase
    {
        RegularSeason,
        Playoffs,
        SeasonOver,
    }

    public static Phase PhaseOf(SGD_FranchiseData f) =>
        f.InRegularSeason() ? Phase.RegularSeason : f.IsSeasonOver() ? Phase.SeasonOver : Phase.Playoffs;

    /// <summary>The schedule card's weeks: at most five, centred on the current week where the season allows.</summary>
    public static (int First, int Last) ScheduleWeeks(int currentWeek, int weeksInSeason)
    {
        int a = currentWeek < 3 ? 1 : currentWeek - 2;
        int last = Math.Min(a + 4, weeksInSeason);
        int first = Math.Max(1, a + 4 > weeksInSeason ? weeksInSeason - 4 : a);
        return (first, last);
    }

    public static string PlusMinusText(int value) => value == 0 ? "0" : value > 0 ? "+" + value : "-" + -value;

    /// <summary>The streak text and whether it is a win streak (true), a losing one (false) or none (null).</summary>
    public static (string Text, bool? Winning) StreakText(int streak) =>
        streak == 0 ? ("-", null) : streak > 0 ? ("W" + streak, true) : ("L" + -streak, false);

    /// <summary>The matchup card's week line.</summary>
    public static string SeasonWeekText(SGD_FranchiseData f)
    {
        if (f.InRegularSeason()) return "WEEK " + f.currentWeek;
        if (f.IsChampionshipWeek(f.UsersConference)) return "CHAMPIONSHIP MATCH";
        if (f.IsRelegationWeek(f.UsersConference)) return "RELEGATION MATCH";
        return "PLAYOFF ROUND " + (f.currentWeek - f.NumberOfWeeksInSeason);
    }

    /// <summary>Whether the matchup card shows the season summary instead of a game.</summary>
    public static bool ShowsSeasonSummary(SGD_FranchiseData f) => !f.InRegularSeason() && (f.seasonOverForUser || f.IsSeasonOver());

    public static string SeasonSummaryText(SGD_FranchiseData f, TeamSeasonStats? stats)
    {
        if (!f.ArePlayoffsOver() && f.waitingOnDemotionGame) return "WAITING ON RELEGATION GAME";
        return (stats?.regularSeasonWins ?? 0) + " - " + (stats?.regularSeasonLosses ?? 0) + "\n" + (f.endOfSeasonText ?? "");
    }

    /// <summary>The two awards the card shows; null entries show only their title.</summary>
    public static (Award? Left, Award? Right, AwardType LeftTitle, AwardType RightTitle) Awards(SGD_FranchiseData f)
    {
        // An award nobody holds (a season without player lines) shows its title alone, like a week without one.
        if (!f.InRegularSeason()) return (IsEmpty(f.mvp) ? null : f.mvp, IsEmpty(f.rookieOfTheYear) ? null : f.rookieOfTheYear, AwardType.League_MVP, AwardType.Rookie_Of_The_Year);
        int index = f.currentWeek <= 1 ? 0 : f.currentWeek - 2;
        var off = At(f.offPlayersOfTheWeek, index);
        var def = At(f.defPlayersOfTheWeek, index);
        if (f.currentWeek <= 1 && IsEmpty(At(f.offPlayersOfTheWeek, 0))) (off, def) = (null, null);
        return (IsEmpty(off) ? null : off, IsEmpty(def) ? null : def, AwardType.Offensive_Player_Of_The_Week, AwardType.Defensive_Player_Of_The_Week);
    }

    private static Award? At(Award?[]? awards, int index) => awards is not null && index >= 0 && index < awards.Length ? awards[index] : null;

    private static bool IsEmpty(Award? award) => award is null || string.IsNullOrEmpty(award.playerFullName);

    /// <summary>The score line of a played week for the user: their score, the opponent's, and whether it was a win (a tie counts as a loss).</summary>
    public static (string Score, bool Won)? PlayedScore(GameSummary? user, GameSummary? opponent)
    {
        if (user?.TeamGameStats is not { } mine || opponent?.TeamGameStats is not { } theirs) return null;
        return (mine.score + "-" + theirs.score, mine.score > theirs.score);
    }
}
