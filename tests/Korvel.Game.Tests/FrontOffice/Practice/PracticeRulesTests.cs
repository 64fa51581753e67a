/*
 * Checks the arithmetic of weekly practice: how coaches' badges scale the points, and how a week's
 * plan is added to the running totals. The fixture supplies a franchise record without a scene or
 * session, and the rules are called on it directly.
 */
using Korvel.FrontOffice.Practice;
using Korvel.Teams;
using Xunit;
using static Korvel.Tests.FrontOffice.Staff.StaffFixture;

namespace Korvel.Tests.FrontOffice.Practice;

public class PracticeRulesTests
{
    /// <summary>
    /// The bonus is added per badge, not compounded, and the result is rounded to the nearest whole
    /// number. Points without a badge are 8 per intensity level, so 3 badges at level 3 give 24 *
    /// 1.45 = 34.8, hence 35, and 4 badges at level 4 give 32 * 1.6 = 51.2, hence 51.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 8, 16, 24, 32 })]
    [InlineData(1, new[] { 0, 9, 18, 28, 37 })]
    [InlineData(2, new[] { 0, 10, 21, 31, 42 })]
    [InlineData(3, new[] { 0, 12, 23, 35, 46 })]
    [InlineData(4, new[] { 0, 13, 26, 38, 51 })]
    public void Each_practice_pro_raises_the_weeks_points_by_fifteen_percent(int pros, int[] byIntensity)
    {
        var f = Record();
        CoachPositions[] posts = [CoachPositions.Head_Coach, CoachPositions.OFF_Coordinator, CoachPositions.DEF_Coordinator, CoachPositions.ST_Coordinator];
        for (int i = 0; i < pros; i++) Hire(f, posts[i], CoachBadgeName.Practice_Pro);
        // This hire is present in every case, so the row for 0 must still come out at 8 points a
        // level.
        Hire(f, CoachPositions.QB_Coach, CoachBadgeName.Practice_Pro);   // not a post the badge works in
        float multiplier = PracticeStrategyManager.PracticePointsMultiplier(User(f));
        Assert.Equal(byIntensity, Enumerable.Range(0, 5).Select(level => PracticeStrategyManager.TotalPracticePoints(multiplier, level)));
    }

    [Fact]
    public void Every_week_adds_the_plan_to_the_totals()
    {
        var f = Record();
        PracticeStrategyManager.AddPracticeDrillsToTotal(f);
        PracticeStrategyManager.AddPracticeDrillsToTotal(f);
        // Two calls must give twice the plan in each drill, which also shows that the totals start
        // at zero and that adding leaves the plan unchanged.
        Assert.Equal(f.practiceStrategy_Current!.Select(v => v * 2), f.practiceStrategy_Total!);
        Assert.Equal(2, PracticeStrategyManager.GetPracticeValueForWeek(f, Korvel.FrontOffice.Progression.PracticeDrills.Film_Study));
    }
}
