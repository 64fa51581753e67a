using Korvel.Engine.Platform;
using Korvel.Franchise.Season;
using Korvel.FrontOffice;
using Korvel.FrontOffice.Contracts;
using Korvel.FrontOffice.Draft;
using Korvel.Teams;

namespace Korvel.Franchise.Hub;

/// <summary>
/// What the dashboard's contracts and draft buttons do when no window factory is in the scene: contracts signs every
/// unsigned player, draftee and expired coach of the user's team at the terms they ask for; the draft runs whole, the
/// user's picks the best prospects on the board. With a factory the contracts and draft windows take over.
/// </summary>
public static class OffseasonStandIn
{
    /// <summary>
    /// Signs every unsigned player and draftee of the user's team at the terms they ask for (refused, with the text,
    /// when cap, funds or roster room do not allow it) and re-signs expired coaches.
    /// </summary>
    public static string? SignAllUnsigned(FranchiseSeason season)
    {
        var franchise = season.Franchise;
        if (franchise.FindTeamData(franchise.UserTeamID) is not { } team) return null;
        if (UnsignedPlayers.AcceptAll(season, UnsignedPlayers.Proposals(franchise, team), out int paid) is { } refusal) return refusal;
        var contracts = ContractRules.Calculator;
        int coaches = 0;
        var staff = team.CoachingStaff;
        for (int post = 0; staff is not null && post < staff.Length; post++)
        {
            if (staff[post] is not { YearsRemainingOnContract: <= 0 } coach) continue;
            coach.Salary = contracts.GetDesiredCoachSalary(coach, (CoachPositions)post, false);
            coach.YearsRemainingOnContract = 3;
            coaches++;
        }
        Debug.Log("[OffseasonStandIn] SignAllUnsigned: paid " + paid + " for the user's players, re-signed " + coaches + " coaches");
        return null;
    }

    /// <summary>
    /// The whole draft at once: the computer teams by their rule, the user's picks the best prospect by the scouts'
    /// estimate, his draftees then signed at their asked terms as the contracts card would.
    /// </summary>
    public static void RunDraft(FranchiseSeason season)
    {
        var draft = new DraftManager(season.Franchise, OffseasonAutopilot.FreeAgencyOf(season)) { Earn = season.Achievements.Earn };
        draft.StartDraft();
        for (int guard = 0; guard < 1000 && !season.Franchise.draftCompleted; guard++)
        {
            draft.DraftForTeamsUntilUserPick();
            if (season.Franchise.draftCompleted) break;
            if (!draft.DraftForUser(season.Franchise.draftClass?.FindBestPlayer(-1, -1, -1) ?? -1)) break;
        }
        if (SignAllUnsigned(season) is { } refusal) Debug.Log("[OffseasonStandIn] draftees left unsigned: " + refusal);
    }
}
