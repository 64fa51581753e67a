/*
 * Prices what players and coaches ask for, suggests contract lengths and formats money. A salary
 * request looks up the maximum for the position, takes the rating's share of it in ShareOf, lifts
 * that to the league minimum, applies experience or the rookie factor, and ends in Settle for
 * variance and rounding. Nothing here keeps changing state, but calls with variance, and
 * GetSimulatedContractLength, draw from LeagueRandom.Current, so adding or reordering such calls
 * shifts later draws. LeagueContractRules hands the same static methods on behind
 * IContractCalculator.
 */
using System.Globalization;
using Korvel.Engine.Platform;
using Korvel.Teams;

namespace Korvel.Franchise;

/// <summary>
/// What players and coaches ask for, and how money reads on screen. Salaries are a share of the position's (or
/// role's) maximum by overall, plus experience; products and quotients are single precision, rounded half to even.
/// </summary>
public static class ContractCalculator
{
    public const int leagueMinimumSalary = 500_000;
    public const int maxSalary_QB = 30_000_000;
    public const int maxSalary_RB = 15_000_000;
    public const int maxSalary_FB = 10_000_000;
    public const int maxSalary_WR = 18_000_000;
    public const int maxSalary_TE = 10_000_000;
    public const int maxSalary_OL = 12_000_000;
    public const int maxSalary_DL = 20_000_000;
    public const int maxSalary_LB = 15_000_000;
    public const int maxSalary_DB = 17_000_000;
    public const int maxSalary_K = 5_000_000;
    public const int maxSalary_P = 5_000_000;
    public const int maxSalary_HeadCoach = 10_000_000;
    public const int maxSalary_Coordinator = 5_000_000;
    public const int maxSalary_PositionCoach = 2_000_000;
    public const int maxSalary_Scout = 2_000_000;

    // Percent of the maximum by 99 minus overall, clamped to the table.
    private static readonly int[] salaryDistribution =
    [
        100, 99, 97, 95, 93, 90, 87, 84, 80, 75, 70, 64, 58, 52, 46, 40, 35, 30, 26, 22, 18, 15, 12, 10, 9, 8, 7, 6, 5, 4, 4, 3, 3, 2, 1,
    ];

    // By the round a rookie was drafted in; 0 is undrafted.
    private static readonly float[] salaryAdjustmentByDraftRound = [1.0f, 0.65f, 0.55f, 0.5f, 0.45f, 0.4f, 0.35f, 0.35f];

    /// <summary>
    /// Fixed to en-US so that the long form keeps its dollar sign and comma grouping whatever the
    /// machine's culture.
    /// </summary>
    private static readonly CultureInfo dollars = CultureInfo.GetCultureInfo("en-US");

    public static int GetMaxSalaryForPosition(Position position)
    {
        switch (position)
        {
            case Position.QB: return maxSalary_QB;
            case Position.RB: return maxSalary_RB;
            case Position.FB: return maxSalary_FB;
            case Position.WR: return maxSalary_WR;
            case Position.TE: return maxSalary_TE;
            case Position.OT or Position.G or Position.C: return maxSalary_OL;
            case Position.DT or Position.DE: return maxSalary_DL;
            case Position.OLB or Position.ILB: return maxSalary_LB;
            case Position.CB or Position.FS or Position.SS: return maxSalary_DB;
            case Position.K: return maxSalary_K;
            case Position.P: return maxSalary_P;
            // A maximum of 0 makes the share 0, which the salary methods then lift to
            // leagueMinimumSalary, so an unlisted position still gets a price.
            default:
                Debug.Log("Unknown position specified for GetMaxSalaryForPosition: " + position);
                return 0;
        }
    }

    public static int GetMaxSalaryForCoach(CoachPositions position)
    {
        switch (position)
        {
            case CoachPositions.Head_Coach: return maxSalary_HeadCoach;
            case CoachPositions.OFF_Coordinator or CoachPositions.DEF_Coordinator or CoachPositions.ST_Coordinator: return maxSalary_Coordinator;
            // These two cases match by enum number, so a member inserted inside either range takes
            // that range's salary without a change here.
            case >= CoachPositions.QB_Coach and <= CoachPositions.DB_Coach: return maxSalary_PositionCoach;
            case >= CoachPositions.West_Scout and <= CoachPositions.NorthEast_Scout: return maxSalary_Scout;
            default:
                Debug.Log("Unknown coach position specified for GetMaxSalaryForCoach: " + position);
                return 0;
        }
    }

    /// <summary>
    /// Returns 0 for a missing player. Rookies (YearsPro of 0 or less) are scaled by draft round,
    /// while others add 50,000 for each year played.
    /// </summary>
    public static int GetDesiredYearlySalary(PlayerData? player, bool addVariance)
    {
        if (player is null)
        {
            Debug.Log("Attempting to get desired salary from a player that has been removed from team.");
            return 0;
        }
        // The floor is applied before the experience or draft adjustment, so even a 1 percent
        // share starts from 500,000.
        int baseSalary = Math.Max(leagueMinimumSalary, ShareOf(player.GetOverall(), GetMaxSalaryForPosition(player.PlayerPosition)));
        bool rookie = player.YearsPro <= 0;
        int amount = rookie
            ? Round(salaryAdjustmentByDraftRound[Math.Clamp(player.RoundDrafted, 0, salaryAdjustmentByDraftRound.Length - 1)] * baseSalary)
            : baseSalary + 50_000 * player.YearsPro;
        amount = Settle(amount, addVariance);
        // The rookie cut follows Settle, so it acts on an already rounded figure. A third-round
        // quarterback rated 89 has a 70 percent share, about 21,000,000; half of that settles at
        // 10,500,000 and 0.6 of it gives 6,300,000.
        return rookie ? Round(amount * 0.6f) : amount;
    }

    public static int GetDesiredCoachSalary(CoachData coach, CoachPositions position, bool addVariance)
    {
        // The rating is the coach's overall in the job asked about, so one coach can ask different
        // sums for different jobs. A coordinator rated 84 gets 40 percent of 5,000,000, and five
        // years of experience bring 2,000,000 to 2,100,000.
        int baseSalary = Math.Max(leagueMinimumSalary, ShareOf(CoachData.GetOverall(coach, position), GetMaxSalaryForCoach(position)));
        return Settle(baseSalary + 20_000 * coach.Experience, addVariance);
    }

    public static int GetDesiredYearsOnContract(int age, bool addVariance)
    {
        // Without variance the answer is fixed and draws nothing from the random stream; everyone
        // from 30 up gets 5, including those whose varied range below is 1 to 7.
        if (!addVariance) return age <= 24 ? 3 : age <= 29 ? 4 : 5;
        if (age <= 24) return LeagueRandom.Current.RangeInclusive(2, 4);
        if (age <= 29) return LeagueRandom.Current.RangeInclusive(3, 5);
        if (age <= 34) return LeagueRandom.Current.RangeInclusive(4, 6);
        return LeagueRandom.Current.RangeInclusive(1, 7);
    }

    /// <summary>
    /// Here length falls with age, the reverse of the fixed answers in GetDesiredYearsOnContract,
    /// and each call makes one draw.
    /// </summary>
    public static int GetSimulatedContractLength(int age)
    {
        if (age <= 24) return LeagueRandom.Current.RangeInclusive(3, 5);
        if (age <= 29) return LeagueRandom.Current.RangeInclusive(2, 4);
        return LeagueRandom.Current.RangeInclusive(1, 3);
    }

    /// <summary>"$2.5M", "$12M", "$500K": millions with the given decimals (two drop their trailing zeros), else thousands.</summary>
    public static string GetCurrencyDisplay_Short(int amount, int decimals)
    {
        // Widened to long because Math.Abs throws on int.MinValue. The sign lands after the dollar
        // sign: -2,500,000 with one decimal reads "$-2.5M".
        if (Math.Abs((long)amount) >= 1_000_000)
        {
            string number = (amount / 1_000_000f).ToString("F" + Math.Max(0, decimals), CultureInfo.InvariantCulture);
            if (decimals == 2)
            {
                // Two steps, in this order: "2.50" loses one zero and stops at "2.5", while
                // "12.00" becomes "12.0" and then "12". Testing for ".0" rather than "0" keeps the
                // zero of "10".
                if (number.EndsWith('0')) number = number[..^1];
                if (number.EndsWith(".0", StringComparison.Ordinal)) number = number[..^2];
            }
            return "$" + number + "M";
        }
        return "$" + Round(amount / 1_000f).ToString(CultureInfo.InvariantCulture) + "K";
    }

    public static string GetCurrencyDisplay_Long(int amount) => amount.ToString("C0", dollars);

    /// <summary>
    /// A rating of 99 or more reads the first entry, and 65 or less reads the last, which is 1
    /// percent.
    /// </summary>
    private static int ShareOf(int overall, int maximum) => Round(salaryDistribution[Math.Clamp(99 - overall, 0, salaryDistribution.Length - 1)] * 0.01f * maximum);

    // Variance of a tenth either way, then whole hundred-thousands, never below the league minimum.
    private static int Settle(int amount, bool addVariance)
    {
        if (addVariance)
        {
            int v = Round(amount * 0.1f);
            // The draw is centred on the amount before rounding, so 2,000,000 moves by up to
            // 200,000 and is then rounded below.
            amount += LeagueRandom.Current.Range(-v, v);
        }
        // Ties go to the even hundred-thousand: 2,450,000 is 24.5 units and becomes 2,400,000,
        // while 550,000 is 5.5 and becomes 600,000.
        return Math.Max(leagueMinimumSalary, Round(amount / 100_000f) * 100_000);
    }

    private static int Round(float value) => FranchiseFinances.Round(value);
}

/// <summary>The league's contract rules as team set-up asks for them.</summary>
public sealed class LeagueContractRules : IContractCalculator
{
    public int GetDesiredYearlySalary(PlayerData player, bool addVariance) => ContractCalculator.GetDesiredYearlySalary(player, addVariance);

    public int GetDesiredYearsOnContract(int age, bool addVariance) => ContractCalculator.GetDesiredYearsOnContract(age, addVariance);

    public int GetDesiredCoachSalary(CoachData coach, CoachPositions position, bool addVariance) =>
        ContractCalculator.GetDesiredCoachSalary(coach, position, addVariance);
}
