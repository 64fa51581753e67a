using System.Globalization;
using Korvel.Match;
using Korvel.Startup;

namespace Korvel.Presentation;

/// <summary>How the match's windows and score clock write their numbers: plain rules, kept apart from the widgets.</summary>
public static class MatchTexts
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    private static string N(int value) => value.ToString(Inv);

    // PERF: the clocks are written every step; each text is made once and kept.
    private static readonly string?[] gameClocks = new string?[60 * 60], playClocks = new string?[100];

    /// <summary>"12:05", "0:42"; anything under a second reads "0:00".</summary>
    public static string GameClock(int minutes, int seconds)
    {
        if (minutes < 1 && seconds < 1) return "0:00";
        if (minutes is < 0 or >= 60 || seconds is < 0 or >= 60) return FormatGameClock(minutes, seconds);
        return gameClocks[minutes * 60 + seconds] ??= FormatGameClock(minutes, seconds);
    }

    private static string FormatGameClock(int minutes, int seconds) => N(minutes) + ":" + (seconds < 10 ? "0" : "") + N(seconds);

    /// <summary>":25", ":09"; a clock that ran past zero reads ":00".</summary>
    public static string PlayClock(int secondsLeft)
    {
        if (secondsLeft < 0) return ":00";
        if (secondsLeft >= playClocks.Length) return FormatPlayClock(secondsLeft);
        return playClocks[secondsLeft] ??= FormatPlayClock(secondsLeft);
    }

    private static string FormatPlayClock(int secondsLeft) => secondsLeft < 10 ? ":0" + N(secondsLeft) : ":" + N(secondsLeft);

    /// <summary>How a yards-gained popup is tinted.</summary>
    public enum Gain { None, Gain, Loss }

    public static (string text, Gain tint) YardsGained(int yards) => yards switch
    {
        0 => ("NO GAIN", Gain.None),
        > 0 => ("+" + N(yards) + " YARD" + (yards > 1 ? "S" : ""), Gain.Gain),
        _ => (N(yards) + " YARD" + (yards < -1 ? "S" : ""), Gain.Loss),
    };

    /// <summary>The yard line of a spot: "IN" on or behind the goal line.</summary>
    public static string YardLine(int yardLine) => yardLine <= 0 ? "IN" : N(yardLine);

    /// <summary>
    /// Yards to go as the score clock writes them: "GL" when the line to gain is hidden or at the goal, "IN" under
    /// a yard, else the whole yards (a half to the even neighbour).
    /// </summary>
    public static string Distance(float yardsToGo, bool goalToGo)
    {
        if (goalToGo) return "GL";
        if (yardsToGo < 1f) return "IN";
        return N((int)MathF.Round(yardsToGo, MidpointRounding.ToEven));
    }

    /// <summary>The distance on the kickoff screen: 12 yards for a kickoff conversion, else 10.</summary>
    public static string KickScreenDistance(bool kickoffConversion) => kickoffConversion ? "12" : "10";

    /// <summary>"1st & 10"; empty for a down outside 1 to 4.</summary>
    public static string DownAndDistance(int down, string distance) => down switch
    {
        1 => "1st & " + distance,
        2 => "2nd & " + distance,
        3 => "3rd & " + distance,
        4 => "4th & " + distance,
        _ => "",
    };

    /// <summary>How many of a team's three pips show for its timeouts left.</summary>
    public static int TimeoutPipsShown(int timeoutsRemaining) => Math.Clamp(timeoutsRemaining, 0, 3);

    /// <summary>Drive time as "mm:ss"; the minutes wrap at an hour.</summary>
    public static string DriveTime(int seconds) =>
        (seconds / 60 % 60).ToString("00", Inv) + ":" + (seconds % 60).ToString("00", Inv);

    /// <summary>The matchup card's line under the teams: the franchise week or round, else an exhibition.</summary>
    public static string? MatchupGameText(bool franchise, SeasonMatchType matchType, int week)
    {
        if (!franchise) return "EXHIBITION";
        return matchType switch
        {
            SeasonMatchType.RegularSeasonGame => "WEEK " + N(week),
            SeasonMatchType.RegularPlayoffGame => "PLAYOFFS",
            SeasonMatchType.ChampionshipGame => "CHAMPIONSHIP",
            SeasonMatchType.RelegationGame => "RELEGATION",
            _ => null,
        };
    }

    /// <summary>What was committed and against whom, for the penalty window's top panel.</summary>
    public static string PenaltyCommitted(Penalty penalty)
    {
        string side = penalty.offenseOrDefense.ToUpperInvariant();
        string name = penalty.text.ToUpperInvariant();
        return penalty.yards != 0
            ? name + " " + N(Math.Abs(penalty.yards)) + " YARDS - AGAINST THE " + side
            : name + " AGAINST THE " + side;
    }

    /// <summary>The decision panel's summary line.</summary>
    public static string PenaltySummary(Penalty penalty)
    {
        string side = penalty.offenseOrDefense.ToUpperInvariant();
        return penalty.yards != 0
            ? "PENALTY AGAINST THE " + side + " - " + N(Math.Abs(penalty.yards)) + " YARD PENALTY"
            : "PENALTY AGAINST THE " + side;
    }

    /// <summary>The line under the pause window's box score: clock, quarter, down and distance and the spot.</summary>
    public static string GameStatus(string gameClock, string quarter, string offense, string downAndDistance, string fieldSide, int yardLine) =>
        gameClock + " " + quarter + "  /  " + offense + " " + downAndDistance + "  /  BALL ON " + fieldSide + " " + N(yardLine);

    /// <summary>A statistic's share of the bar two teams split; an even split when neither has any.</summary>
    public static float BarShare(float home, float away)
    {
        float total = MathF.Abs(home) + MathF.Abs(away);
        return total <= 0f ? 0.5f : MathF.Abs(home) / total;
    }

    /// <summary>"7 / 12" completions over attempts, and the like.</summary>
    public static string OutOf(int made, int tried) => N(made) + " / " + N(tried);

    /// <summary>A team's third-down line, "4/11".</summary>
    public static string Conversions(int made, int tried) => N(made) + "/" + N(tried);

    public static string Number(int value) => N(value);

    /// <summary>The user's team is player one's; the home side is the user's when the user plays at home.</summary>
    public static bool IsHome(bool userTeam) => userTeam == PersistentData.userIsHome;
}
