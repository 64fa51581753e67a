/*
 * Plays one whole season week by week on a generated league and compares the end state with values
 * saved at the start. It covers morale, coach records, practice totals and facility costs
 * together, for a small league without tiers and a larger one with them.
 */
using Korvel.FrontOffice.Facilities;
using Korvel.Teams;
using Xunit;
using static Korvel.Tests.Franchise.Season.SeasonTestTeams;

namespace Korvel.Tests.FrontOffice.Staff;

public class StaffSeasonTests
{
    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 18)]
    public void A_simulated_season_moves_morale_keeps_the_users_coach_records_and_charges_the_facilities(bool tiers, int teams)
    {
        // The fixed seed is there to make a failure repeatable.
        var season = League(tiers, teams, seed: 5);
        var league = season.Franchise;
        var user = league.GetTeamData(league.UserTeamID!);
        var head = user.GetCoach(0)!;
        // Career figures are saved first because the season adds to them: a coach starting at
        // 20-10 who goes 9-5 must end at 29-15.
        var (wins, losses) = (head.CareerWins, head.CareerLosses);
        // The first team that isn't the user's serves as the control: its head coach's career must
        // not move at all.
        var rival = league.TeamIDMasterList!.Select(id => league.GetTeamData(id!)).First(t => t.TeamID != league.UserTeamID).GetCoach(0)!;
        var rivalRecord = (rival.CareerWins, rival.CareerLosses);
        int facilityCosts = FacilitiesManager.GetTotalOperatingCosts(league);
        // ToArray takes a copy, so the expected totals don't shift if the plan changes during the
        // season.
        var plan = league.practiceStrategy_Current!.ToArray();
        int weeks = 0;
        var moraleSeen = new HashSet<float>();

        // The guard ends the loop after 40 weeks, so a season that never finishes fails on the
        // checks below and does not hang.
        for (int guard = 0; guard < 40 && !league.ArePlayoffsOver(); guard++)
        {
            season.SimulateWeek(true);
            weeks++;
            moraleSeen.Add(league.teamMoraleValue);
            Assert.InRange(league.teamMoraleValue, 0f, 1f);
        }

        var stats = user.CurrentSeasonStats!;
        Assert.Equal((wins + stats.totalSeasonWins, losses + stats.totalSeasonLosses), (head.CareerWins, head.CareerLosses));
        Assert.Equal(rivalRecord, (rival.CareerWins, rival.CareerLosses));
        // More than three different values show that morale really moves from week to week; the
        // range check alone would pass on a constant.
        Assert.True(moraleSeen.Count > 3);
        // The plan is added once per simulated week, playoffs included: an entry of 2 over 20
        // weeks gives 40.
        Assert.Equal(plan.Select(points => points * weeks), league.practiceStrategy_Total!);
        // The year end books the coming year's running costs in the new year's column.
        Assert.Equal(-facilityCosts, league.financialData_Facilities![0]);
    }
}
