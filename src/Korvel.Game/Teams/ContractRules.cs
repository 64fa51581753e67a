using Korvel.Franchise;

namespace Korvel.Teams;

/// <summary>What team set-up needs of the front office's contract rules.</summary>
public interface IContractCalculator
{
    int GetDesiredYearlySalary(PlayerData player, bool addVariance);

    int GetDesiredYearsOnContract(int age, bool addVariance);

    int GetDesiredCoachSalary(CoachData coach, CoachPositions position, bool addVariance);
}

/// <summary>The contract rules team set-up asks; the front office installs its own.</summary>
public static class ContractRules
{
    public static IContractCalculator Calculator { get; set; } = new PlainContractCalculator();
}

/// <summary>
/// Plain contract rules until the front office supplies its own: contract years by age as the league sets them,
/// salaries that grow with overall from the league minimum.
/// </summary>
public sealed class PlainContractCalculator : IContractCalculator
{
    public const int LeagueMinimumSalary = 500_000;

    public int GetDesiredYearlySalary(PlayerData player, bool addVariance)
    {
        int overall = player.GetOverall();
        // Every point of overall above 60 is worth more than the one before it.
        int above = Math.Max(0, overall - 60);
        return LeagueMinimumSalary + above * above * 12_000;
    }

    public int GetDesiredYearsOnContract(int age, bool addVariance)
    {
        if (!addVariance) return age < 25 ? 3 : age < 30 ? 4 : 5;
        if (age < 25) return LeagueRandom.Current.RangeInclusive(2, 4);
        if (age < 30) return LeagueRandom.Current.RangeInclusive(3, 5);
        if (age < 35) return LeagueRandom.Current.RangeInclusive(4, 6);
        return LeagueRandom.Current.RangeInclusive(1, 7);
    }

    public int GetDesiredCoachSalary(CoachData coach, CoachPositions position, bool addVariance)
    {
        int above = Math.Max(0, CoachData.GetOverall(coach, position) - 50);
        int scale = position == CoachPositions.Head_Coach ? 40_000 : position <= CoachPositions.ST_Coordinator ? 20_000 : 8_000;
        return Math.Max(LeagueMinimumSalary, LeagueMinimumSalary + above * scale);
    }
}
