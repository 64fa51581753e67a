using Korvel.Saving;
using Korvel.Teams;

namespace Korvel.Franchise;

/// <summary>
/// The user team's money account and its ledger: weekly income from games, the yearly league share and costs, and
/// the top-up of a balance that ends a year below zero. Amounts are single-precision products rounded half to even.
/// </summary>
public sealed class FranchiseFinances(SGD_FranchiseData franchise, Action? needsToSave = null)
{
    public const int TopUpMin = 14_000_000;
    public const int TopUpMax = 16_999_999;

    public static readonly FinancialCategory[] IncomeCategories =
        [FinancialCategory.TicketSales, FinancialCategory.Merchandise, FinancialCategory.FoodAndBeverage, FinancialCategory.PlayoffBonus, FinancialCategory.LeagueShare];
    public static readonly FinancialCategory[] ExpenseCategories =
        [FinancialCategory.PlayerSalaries, FinancialCategory.CoachSalaries, FinancialCategory.Facilities, FinancialCategory.Scouting];

    public SGD_FranchiseData Franchise { get; } = franchise;

    /// <summary>This season's income, costs (stored negative, given as a positive figure) and their difference.</summary>
    public static (int Revenue, int Expenses, int Profit) SeasonTotals(SGD_FranchiseData f)
    {
        long revenue = 0, expenses = 0;
        foreach (var category in IncomeCategories) revenue += f.LedgerOf(category) is { Length: > 0 } years ? years[0] : 0;
        foreach (var category in ExpenseCategories) expenses += f.LedgerOf(category) is { Length: > 0 } years ? years[0] : 0;
        int r = Clamp(revenue), e = Clamp(Math.Abs(expenses));
        return (r, e, Clamp((long)r - e));
    }

    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    /// <summary>Changes the balance (not with unlimited funds) and books the amount to the category's current year.</summary>
    public void ChangeFunds(int amount, FinancialCategory category, bool autoSave = false)
    {
        Franchise.ChangeFunds(amount);
        if (Franchise.LedgerOf(category) is { Length: > 0 } ledger) ledger[0] = SGD_FranchiseData.ClampedSum(ledger[0], amount);
        needsToSave?.Invoke();
    }

    /// <summary>One week's income from a game of the user's team; <paramref name="morale"/> runs from 0 to 1.</summary>
    public void CalculateWeeklyFinancialData(bool userWasHomeTeam, bool matchWasPlayoffGame, float morale)
    {
        float m = morale * 0.03f;
        ChangeFunds(Round(m * 1_000_000f + 1_000_000f), FinancialCategory.Merchandise);
        ChangeFunds(userWasHomeTeam ? Round(m * 16_000_000f + 16_000_000f) : 0, FinancialCategory.TicketSales);
        ChangeFunds(userWasHomeTeam ? Round(m * 2_000_000f + 2_000_000f) : 0, FinancialCategory.FoodAndBeverage);
        ChangeFunds(matchWasPlayoffGame ? Round(m * 5_000_000f + 5_000_000f) : 0, FinancialCategory.PlayoffBonus);
    }

    /// <summary>The league's share of a season: by tier (or 0.6 in conference leagues), wins and a title.</summary>
    public int LeagueShare(int userTier)
    {
        var user = Franchise.UserTeamID;
        float f;
        if (Franchise.UsesTierSystem)
        {
            f = userTier switch { 1 => 0.2f, 2 => 0.4f, _ => 0.6f } + 0.015f * Franchise.seasonWins;
            if (user is not null && (user == Franchise.champion_tier1 || user == Franchise.champion_tier2 || user == Franchise.champion_tier3)) f += 0.1f;
        }
        else
        {
            f = 0.6f + 0.015f * Franchise.seasonWins;
            if (user is not null && user == Franchise.leagueChampion) f += 0.1f;
        }
        return Round(f * 200_000_000f);
    }

    /// <summary>
    /// The year end: the share, the year count, the ledger's turn, then the coming season's salaries (contracts count
    /// down; one reaching 0 is not paid) and facility costs; a balance below zero is topped up outside the ledger.
    /// </summary>
    public void CalculateEndOfYearFinancialData(TeamData userTeam, int userTier, int facilitiesOperatingCost)
    {
        ChangeFunds(LeagueShare(userTier), FinancialCategory.LeagueShare);
        Franchise.seasonNumber++;
        Franchise.CycleFinancialReportsYear();

        long players = 0;
        foreach (var roster in new[] { userTeam.MainRoster, userTeam.PracticeSquad })
        {
            if (roster is null) continue;
            foreach (var player in roster.roster)
            {
                if (player is null) continue;
                // Never below 0: a player at -1 would no longer count as unsigned and so never need a contract.
                player.YearsRemainingOnContract = Math.Max(0, player.YearsRemainingOnContract - 1);
                if (player.YearsRemainingOnContract >= 1) players += player.Salary;
            }
        }
        ChangeFunds(ToInt(-players), FinancialCategory.PlayerSalaries);

        long coaches = 0;
        for (int i = 0; i < userTeam.GetNumberOfCoachingPositions(); i++)
        {
            if (userTeam.GetCoach(i) is not { } coach) continue;
            // Never below 0: 0 is the run-out contract the staff window re-signs and the new season waits on; -1 is neither.
            coach.YearsRemainingOnContract = Math.Max(0, coach.YearsRemainingOnContract - 1);
            if (coach.YearsRemainingOnContract >= 1) coaches += coach.Salary;
        }
        ChangeFunds(ToInt(-coaches), FinancialCategory.CoachSalaries);
        ChangeFunds(-facilitiesOperatingCost, FinancialCategory.Facilities);

        if (Franchise.availableFunds < 0)
            Franchise.ChangeFunds(LeagueRandom.Current.RangeInclusive(TopUpMin, TopUpMax) - Franchise.availableFunds);
    }

    /// <summary>Cap room left; may be negative, and 999,999,999 without a cap.</summary>
    public int GetCapSpace(TeamData userTeam) =>
        Franchise.UsesSalaryCap ? ToInt((long)Franchise.SalaryCapLimit - userTeam.GetTotalPlayerSalariesForTeam()) : SGD_FranchiseData.UnlimitedFundsDisplay;

    /// <summary>Nearest whole unit, ties to even; an infinite product is the smallest int.</summary>
    public static int Round(float value)
    {
        if (float.IsInfinity(value) || float.IsNaN(value)) return int.MinValue;
        double rounded = Math.Round((double)value, MidpointRounding.ToEven);
        return (int)Math.Clamp(rounded, int.MinValue, int.MaxValue);
    }

    private static int ToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
