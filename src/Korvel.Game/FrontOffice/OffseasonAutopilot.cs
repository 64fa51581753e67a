using Korvel.Engine.Platform;
using Korvel.Franchise;
using Korvel.Franchise.Season;
using Korvel.FrontOffice.Draft;
using Korvel.FrontOffice.FreeAgency;
using Korvel.Teams;

namespace Korvel.FrontOffice;

/// <summary>
/// A whole off-season with nobody at the controls: every team's expired contracts settled by the computer's rule
/// (the user's team too, whose expired coaches are kept and vacant posts filled from the coach pool), the draft with the computer's picks for every team, and the
/// free-agent signings around it, the user's roster filled like the others. The headless season loop runs it.
/// </summary>
public static class OffseasonAutopilot
{
    public static FreeAgencyManager FreeAgencyOf(FranchiseSeason season) =>
        season.FrontOffice is LeagueFrontOffice office ? office.FreeAgency : new FreeAgencyManager(season.Franchise);

    /// <summary>Runs the off-season of a finished season; a one-line summary, or "" when the season is not over.</summary>
    public static string Run(FranchiseSeason season)
    {
        var franchise = season.Franchise;
        if (!franchise.ArePlayoffsOver()) return "";
        var freeAgency = FreeAgencyOf(season);
        franchise.SignContractsForAITeams(freeAgency.AddPlayerToFreeAgency);
        if (franchise.FindTeamData(franchise.UserTeamID) is { } user) SettleUserContracts(franchise, freeAgency, user);

        var draft = new DraftManager(franchise, freeAgency) { Earn = season.Achievements.Earn };
        if (!franchise.draftCompleted) draft.DraftAllByComputer();
        if (franchise.FindTeamData(franchise.UserTeamID) is { MainRoster: not null, TeamDepthChart: not null } team)
        {
            freeAgency.FillRosterAfterDraft(team);
            team.TeamDepthChart.SetBestStartersForAllPositions();
        }
        season.NeedsToSave?.Invoke();
        return Summary(franchise, freeAgency);
    }

    /// <summary>The user's unsigned players kept or released as a computer team would; his expired coaches kept at their asked salary.</summary>
    public static void SettleUserContracts(SGD_FranchiseData franchise, FreeAgencyManager freeAgency, TeamData user)
    {
        foreach (var roster in (RosterData?[])[user.MainRoster, user.PracticeSquad])
        {
            if (roster is null) continue;
            foreach (var player in roster.FindUnsignedPlayers())
            {
                if (SGD_FranchiseData.ShouldTeamResignPlayer(player))
                {
                    player.Salary = ContractCalculator.GetDesiredYearlySalary(player, false);
                    player.ContractLength = player.YearsRemainingOnContract = Math.Max(1, ContractCalculator.GetDesiredYearsOnContract(player.Age, false));
                    franchise.RecordContractExtension(user, player);
                }
                else
                {
                    roster.RemovePlayerFromRoster(player.IndexOnTeam);
                    freeAgency.AddPlayerToFreeAgency(user, player);
                }
            }
        }
        var staff = user.CoachingStaff;
        for (int post = 0; staff is not null && post < staff.Length; post++)
        {
            if (staff[post] is not { YearsRemainingOnContract: <= 0 } coach) continue;
            coach.Salary = ContractCalculator.GetDesiredCoachSalary(coach, (CoachPositions)post, false);
            coach.YearsRemainingOnContract = 3;
        }
        Staff.CoachingStaffManager.FillVacantPostsFromPool(franchise, user);
        user.TeamDepthChart?.SetBestStartersForAllPositions();
    }

    private static string Summary(SGD_FranchiseData franchise, FreeAgencyManager freeAgency)
    {
        int drafted = 0;
        foreach (var prospect in franchise.draftClass?.roster ?? [])
            if (prospect is { RoundDrafted: > 0 }) drafted++;
        int open = 0;
        var shortOf = new List<string>();
        foreach (var id in franchise.TeamIDMasterList ?? [])
        {
            if (franchise.FindTeamData(id)?.MainRoster is not { } roster) continue;
            open += roster.FindNumberOfOpenRosterSpots();
            var missing = roster.FindAnyMissingPositionsOnRoster(false);
            if (missing != Position.None) shortOf.Add(franchise.FindTeamData(id)!.GetAbbreviation() + " " + missing + (id == franchise.UserTeamID ? " (USER)" : ""));
        }
        int pool = freeAgency.Pool.FindNumberOfFilledRosterSpots();
        Debug.Log("[offseason] drafted " + drafted + ", pool " + pool + ", open roster slots " + open);
        return "OFFSEASON: " + drafted + " DRAFTED, " + pool + " FREE AGENTS, " + open + " OPEN ROSTER SLOTS, " + shortOf.Count + " TEAMS SHORT OF A POSITION" + (shortOf.Count > 0 ? " (" + string.Join(", ", shortOf) + ")" : "") + "\n";
    }
}
