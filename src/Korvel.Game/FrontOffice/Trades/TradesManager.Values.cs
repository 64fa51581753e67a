using System.Globalization;
using Korvel.Engine.Core;
using Korvel.Franchise;
using Korvel.Teams;

namespace Korvel.FrontOffice.Trades;

// Trade values: a player's from his overall and age, a pick's from where it is projected to fall. Every fraction is
// single precision and rounds half to even, as the value tables were tuned.
public sealed partial class TradesManager
{
    /// <summary>Index = 99 − overall, for overall 99 down to 50.</summary>
    private static readonly int[] playerRatingTradeValueChart =
    [
        3500, 3400, 3300, 3200, 3100, 2600, 2200, 1800, 1500, 1300,
        1100, 900, 700, 600, 500, 450, 400, 350, 320, 290,
        260, 240, 220, 200, 180, 170, 160, 150, 140, 130,
        120, 110, 100, 90, 80, 70, 65, 60, 55, 50,
        47, 44, 41, 38, 36, 34, 32, 30, 28, 27,
    ];

    // The age factors as the value model computes them, a step of 0.05 off 1 at a time; their last bits decide halves.
    private const float Factor25 = 0.94999999f, Factor28 = 0.89999998f, Factor31 = 0.84999996f, Factor33 = 0.79999995f;
    private const float Factor35 = 0.74999994f, Factor36 = 0.64999992f, Factor37Base = 0.59999990f;

    public const int FirstRoundPremium = 800;

    public static IReadOnlyList<int> PlayerValueChart => playerRatingTradeValueChart;

    public static float AgeFactor(int age) => age switch
    {
        < 25 => 1f,
        <= 27 => Factor25,
        <= 30 => Factor28,
        <= 32 => Factor31,
        <= 34 => Factor33,
        35 => Factor35,
        36 => Factor36,
        _ => Factor37Base + (age - 35) * -0.05f,
    };

    /// <summary>The chart's base for an overall; below 50 it keeps falling by one a point (negative under 23).</summary>
    public static int BaseValueOfOverall(int overall) =>
        overall >= 50 ? playerRatingTradeValueChart[99 - Math.Min(overall, 99)] : 27 - (50 - overall);

    public static int GetTradeValueForPlayer(PlayerData player) => PlayerValue(player.GetOverall(), player.Age);

    public static int PlayerValue(int overall, int age) => MathUtil.RoundToInt(AgeFactor(age) * BaseValueOfOverall(overall));

    /// <summary>Base value of a draft slot: a round's band from its first position to its last.</summary>
    public static int GetValueOfDraftPickFromPickIndex(int roundIndex, int position, int numberOfTeamsInFranchise)
    {
        if (roundIndex == 0 && position is >= 0 and <= 2) return 3000 - 400 * position;
        var (top, bottom) = roundIndex switch
        {
            0 => (1900, 620),
            1 => (600, 350),
            2 => (340, 240),
            3 => (235, 200),
            4 => (200, 180),
            5 => (180, 160),
            _ => (160, 150),
        };
        float share = 1f - (float)position / Math.Max(1, numberOfTeamsInFranchise);
        return bottom + MathUtil.RoundToInt(share * (top - bottom));
    }

    /// <summary>The ascending list of every franchise team's overall rating, as this week's ladder holds it.</summary>
    public static List<int> GetTeamRankingList(SGD_FranchiseData franchise) => TradeLadder.For(franchise).AllTeamRankings;

    /// <summary>The grid of a year index: 1 and 2 the years ahead, anything else this season's draft.</summary>
    public static DraftPick[,]? GridOfYear(SGD_FranchiseData franchise, int yearIndex) => yearIndex switch
    {
        1 => franchise.draftPicks_Year2,
        2 => franchise.draftPicks_Year3,
        _ => franchise.draftPicks_CurrentYear,
    };

    public static bool IsPickInGrid(SGD_FranchiseData franchise, int roundIndex, int yearIndex, int pickIndexInRound) =>
        GridOfYear(franchise, yearIndex) is { } grid && pickIndexInRound >= 0 && pickIndexInRound < grid.GetLength(0) && roundIndex >= 0 && roundIndex < grid.GetLength(1);

    /// <summary>A copy of the pick at that row and round of the year's grid; an empty pick outside the grid.</summary>
    public static DraftPick FindDraftPickInRound(SGD_FranchiseData franchise, int roundIndex, int yearIndex, int pickIndexInRound) =>
        IsPickInGrid(franchise, roundIndex, yearIndex, pickIndexInRound) ? GridOfYear(franchise, yearIndex)![pickIndexInRound, roundIndex] : new DraftPick(null, null, -1, null);

    public static string GetYearText(SGD_FranchiseData franchise, int yearIndex) =>
        (FranchiseStatsView.BaseYear + franchise.seasonNumber + yearIndex).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A pick's value: early in the season by how strong its original owner looks on paper (with a first-round
    /// premium), by the season's end by the standings; 5 % off per year ahead.
    /// </summary>
    public static int GetTradeValueForDraftPick(SGD_FranchiseData franchise, int roundIndex, int yearIndex, int pickIndexInRound)
    {
        var owner = FindDraftPickInRound(franchise, roundIndex, yearIndex, pickIndexInRound).TeamID_OriginalOwner;
        var ladder = TradeLadder.For(franchise);
        return PickValue(roundIndex, yearIndex, ladder.PositionOf(owner), ladder.StandingPositionOf(owner), franchise.currentWeek,
            franchise.NumberOfWeeksInSeason, franchise.NumberOfTeamsInFranchise);
    }

    /// <summary>The pick value from its owner's rating and standing positions at a week of the season.</summary>
    public static int PickValue(int roundIndex, int yearIndex, int ratingPosition, int standingPosition, int week, int weeksInSeason, int teams)
    {
        float w = (float)week / Math.Max(1, weeksInSeason);
        int ratingSlot = GetValueOfDraftPickFromPickIndex(roundIndex, ratingPosition, teams) + (roundIndex == 0 ? FirstRoundPremium : 0);
        int a = MathUtil.RoundToInt((1f - w) * ratingSlot);
        int b = MathUtil.RoundToInt(w * GetValueOfDraftPickFromPickIndex(roundIndex, standingPosition, teams));
        return MathUtil.RoundToInt((1f - 0.05f * yearIndex) * (a + b));
    }
}
