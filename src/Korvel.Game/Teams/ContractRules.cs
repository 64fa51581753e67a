using Korvel.Franchise;

namespace Korvel.Teams;

/// <summary>What team set-up needs of the front office's contract rules.</summary>
public interface IContractCalculator
{
    int GetDesiredYearlySalary(PlayerData player, bool addVariance);

    int GetDesiredYearsOnContract(int age, bool addVariance);

    int GetDesiredCoachSalary(CoachData coach, CoachPositions position, bool addVariance);
}

/// <summary>The contract rules team set-up asks: the league's own.</summary>
public static class ContractRules
{
    public static IContractCalculator Calculator { get; set; } = new LeagueContractRules();

    internal static void ResetStatics() => Calculator = new LeagueContractRules();
}
