using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Teams;

namespace Korvel.FrontOffice.Staff;

/// <summary>The career records of the user's coaches as the franchise plays, and the free-agent coach pool.</summary>
public sealed partial class CoachingStaffManager : HubWindow
{
    /// <summary>The staff array the last record update worked on.</summary>
    public static CoachData?[]? CoachingStaff;

    internal static void ResetStatics() => CoachingStaff = null;

    public static void UpdateStatsFromGame(SGD_FranchiseData f, string homeID, string awayID, bool homeWin)
    {
        IncreaseCoachWins(f, homeWin ? homeID : awayID);
        IncreaseCoachLosses(f, homeWin ? awayID : homeID);
    }

    public static void IncreaseCoachWins(SGD_FranchiseData f, string teamID) =>
        ForUserStaff(f, teamID, coach =>
        {
            coach.CareerWins++;
            if (!f.InRegularSeason()) coach.PlayoffWins++;
        });

    public static void IncreaseCoachLosses(SGD_FranchiseData f, string teamID) =>
        ForUserStaff(f, teamID, coach =>
        {
            coach.CareerLosses++;
            if (!f.InRegularSeason()) coach.PlayoffLosses++;
        });

    public static void IncreasePlayoffAppearances(SGD_FranchiseData f, string teamID) => ForUserStaff(f, teamID, coach => coach.PlayoffAppearances++);

    public static void IncreaseChampionships(SGD_FranchiseData f, string teamID) => ForUserStaff(f, teamID, coach => coach.Championships++);

    // Only the user's coaches keep records; a game between two computer teams changes none.
    private static void ForUserStaff(SGD_FranchiseData f, string teamID, Action<CoachData> change)
    {
        if (teamID != f.UserTeamID || f.FindTeamData(teamID)?.CoachingStaff is not { } staff) return;
        CoachingStaff = staff;
        foreach (var coach in staff)
            if (coach is not null) change(coach);
    }

    /// <summary>Into the first empty slot of the pool; a full pool loses a coach drawn at random to make room.</summary>
    public static void AddCoachToFreeAgency(SGD_FranchiseData f, CoachData coach)
    {
        if (f.GetFreeAgentCoaches() is not { Length: > 0 } pool)
        {
            Debug.LogWarning("[CoachingStaffManager] AddCoachToFreeAgency: the franchise has no free-agent coach pool; " + coach.FullName + " is not kept");
            return;
        }
        int slot = Array.IndexOf(pool, null);
        if (slot < 0) slot = LeagueRandom.Current.Range(0, pool.Length);
        pool[slot] = coach;
    }

    /// <summary>
    /// Fills each vacant post of a team with the pool's best coach for it, at his asked salary: what the off-season does
    /// for a staff nobody manages. Scouts and position coaches are chosen among their own post's free agents.
    /// </summary>
    public static void FillVacantPostsFromPool(SGD_FranchiseData f, TeamData team)
    {
        if (team.CoachingStaff is not { } staff || f.GetFreeAgentCoaches() is not { } pool) return;
        for (int post = 0; post < staff.Length; post++)
        {
            if (staff[post] is not null) continue;
            int best = -1;
            for (int i = 0; i < pool.Length; i++)
                if (pool[i] is { } candidate && (int)candidate.CoachPosition == post
                    && (best < 0 || CoachData.GetOverall(candidate, (CoachPositions)post) > CoachData.GetOverall(pool[best]!, (CoachPositions)post)))
                    best = i;
            if (best < 0) continue;
            var coach = pool[best]!;
            pool[best] = null;
            coach.CoachPosition = (CoachPositions)post;
            coach.Salary = ContractCalculator.GetDesiredCoachSalary(coach, (CoachPositions)post, false);
            coach.YearsRemainingOnContract = 3;
            team.SetCoach(coach, post);
        }
    }
}
