using Korvel.Engine.Platform;
using Korvel.Teams;
using Korvel.UI.Windows;

namespace Korvel.Franchise.Hub;

/// <summary>
/// What the dashboard's off-season buttons do while the front-office windows behind them (contracts, draft) are
/// not in the game: contracts re-signs every unsigned player and expired coach of the user's team at the terms
/// they ask for, the draft is marked done. Each button hands over to its window once the factory can make it.
/// TODO: goes when the player contracts and draft windows land.
/// </summary>
public static class OffseasonStandIn
{
    public static bool HasWindow(string kind)
    {
        if (GUIPrefabManager.instance is not { } factory || !factory) return false;
        foreach (var known in factory.Kinds)
            if (known.Info.Suffix == kind) return true;
        return false;
    }

    /// <summary>Re-signs the user's unsigned players and expired coaches; the number re-signed.</summary>
    public static int SignAllUnsigned(SGD_FranchiseData franchise)
    {
        if (franchise.FindTeamData(franchise.UserTeamID) is not { } team) return 0;
        var contracts = ContractRules.Calculator;
        int signed = 0;
        foreach (var roster in new[] { team.MainRoster, team.PracticeSquad })
        {
            if (roster is null) continue;
            for (int i = 0; i < roster.numberOfPlayersOnRoster; i++)
            {
                if (roster.GetPlayer(i) is not { YearsRemainingOnContract: <= 0 } player) continue;
                player.Salary = contracts.GetDesiredYearlySalary(player, false);
                player.ContractLength = player.YearsRemainingOnContract = Math.Max(1, contracts.GetDesiredYearsOnContract(player.Age, false));
                signed++;
            }
        }
        var staff = team.CoachingStaff;
        for (int post = 0; staff is not null && post < staff.Length; post++)
        {
            if (staff[post] is not { YearsRemainingOnContract: <= 0 } coach) continue;
            coach.Salary = contracts.GetDesiredCoachSalary(coach, (CoachPositions)post, false);
            coach.YearsRemainingOnContract = 3;
            signed++;
        }
        Debug.Log("[OffseasonStandIn] SignAllUnsigned: re-signed " + signed + " players and coaches of the user's team");
        return signed;
    }
}
