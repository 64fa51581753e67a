/*
 * Builds small in-memory franchise records and coaches, so that staff rules can be tested without
 * loading a scene. Record makes the league, Hire puts a coach made by Coach into the user's staff,
 * and User finds that team again by its fixed ID.
 */
using Korvel.Franchise;
using Korvel.Stats;
using Korvel.Teams;

namespace Korvel.Tests.FrontOffice.Staff;

/// <summary>A two-team franchise record ("USR" the user's, "OPP" the other) with empty coaching staffs, week 3 of 16.</summary>
internal static class StaffFixture
{
    /// <summary>
    /// Practice intensity starts at index 2, which adds nothing to morale, so a test sees only the
    /// effects it sets up itself. The plan and its running totals both have 12 entries and must
    /// keep the same length.
    /// </summary>
    public static SGD_FranchiseData Record(float morale = 0.6f)
    {
        var f = new SGD_FranchiseData
        {
            UserTeamID = "USR",
            NumberOfWeeksInSeason = 16,
            NumberOfWeeksInPlayoffs = 4,
            currentWeek = 3,
            teamMoraleValue = morale,
            practiceStrategy_Index = 2,
            practiceStrategy_Current = [2, 1, 1, 2, 2, 1, 1, 1, 1, 1, 2, 1],
            practiceStrategy_Total = new int[12],
            availableFunds = 10_000_000,
            financialData_CoachSalaries = new int[3],
            financialData_Facilities = new int[3],
            teamsInFranchise = new Dictionary<string, TeamData?>(StringComparer.Ordinal),
            freeAgencyClass = new TeamData { TeamID = "", CoachingStaff = new CoachData?[6] },
        };
        // Each team gets its own staff array and stats, so changing one side's results leaves the
        // other's alone.
        foreach (var id in (string[])["USR", "OPP"])
            f.teamsInFranchise[id] = new TeamData { TeamID = id, CoachingStaff = new CoachData?[15], CurrentSeasonStats = new TeamSeasonStats() };
        return f;
    }

    public static TeamData User(SGD_FranchiseData f) => f.GetTeamData("USR");

    /// <summary>
    /// The six ratings share one value, which makes any average of them equal to rating. The badge
    /// slots are set to -1 before EarnBadge runs for the badges in held.
    /// </summary>
    public static CoachData Coach(CoachPositions post, int rating = 70, int salary = 1_000_000, int years = 2, params CoachBadgeName[] held)
    {
        var coach = new CoachData
        {
            FirstName = "Sam", LastName = post.ToString(), CoachPosition = post, Age = 50, Salary = salary, YearsRemainingOnContract = years,
            Offense = rating, Defense = rating, Evaluation = rating, Motivation = rating, Development = rating, Discipline = rating,
            Badge1 = -1, Badge2 = -1, Badge3 = -1, Badge4 = -1,
        };
        foreach (var badge in held) coach.EarnBadge(badge);
        return coach;
    }

    /// <summary>
    /// The enum's number doubles as the staff slot, so the post decides where the coach sits.
    /// Rating, salary and years keep Coach's defaults.
    /// </summary>
    public static CoachData Hire(SGD_FranchiseData f, CoachPositions post, params CoachBadgeName[] held)
    {
        var coach = Coach(post, held: held);
        User(f).SetCoach(coach, (int)post);
        return coach;
    }
}
