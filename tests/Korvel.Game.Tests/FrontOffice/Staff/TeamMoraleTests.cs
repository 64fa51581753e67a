/*
 * Checks the morale rules of TeamMoraleManager on records from StaffFixture, with no window or
 * scene. Morale is a float from 0 to 1 on the franchise record, and the manager's methods change
 * it there in place. The tests cover the limits, the displayed percent and word, the weekly update
 * with its results, practice and badge terms, the start of a season and the one-off events.
 */
using Korvel.Franchise;
using Korvel.FrontOffice.Staff;
using Korvel.Teams;
using Xunit;
using static Korvel.Tests.FrontOffice.Staff.StaffFixture;

namespace Korvel.Tests.FrontOffice.Staff;

public class TeamMoraleTests
{
    /// <summary>
    /// The sum is cut at the ends: 0.98 + 0.05 is 1.03 and is stored as 1, and 0.01 - 0.02 is
    /// stored as 0.
    /// </summary>
    [Theory]
    [InlineData(0.98f, 0.05f, 1f)]
    [InlineData(0.01f, -0.02f, 0f)]
    [InlineData(0.5f, -0.15f, 0.35f)]
    public void Every_change_stays_between_zero_and_one(float start, float change, float stored)
    {
        var f = Record(start);
        TeamMoraleManager.ChangeMorale(f, change);
        Assert.Equal(stored, f.teamMoraleValue, 5);
    }

    /// <summary>
    /// 0.625 is 62.5 percent and goes to the even 62. The word is chosen from the rounded percent,
    /// not the raw value: 0.199 becomes 20 and so reads POOR, the same as an exact 0.2.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 60, "GOOD")]
    [InlineData(0.2f, 20, "POOR")]
    [InlineData(0.199f, 20, "POOR")]
    [InlineData(0.8f, 80, "GREAT")]
    [InlineData(0.625f, 62, "GOOD")]
    [InlineData(0.1f, 10, "BAD")]
    [InlineData(0.45f, 45, "OKAY")]
    public void The_percent_rounds_half_to_even_and_the_word_follows_it(float morale, int percent, string word)
    {
        var f = Record(morale);
        Assert.Equal(percent, TeamMoraleManager.GetTeamMorale_Int(f));
        Assert.Equal(word, TeamMoraleManager.GetTeamMorale_Word(f));
    }

    /// <summary>
    /// Two terms add up. EXTREME practice is worth -0.02 and NONE +0.02, halved during a run either
    /// way, so the third row is 0.035 - 0.01 = 0.025. Without a run nothing is halved, and the last
    /// row is -0.02 - 0.02 = -0.04.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 2, 2, 0.035f)]      // winning run over a .500 side; NORMAL practice adds nothing
    [InlineData(-2, 1, 3, 2, -0.035f)]    // losing run against a 1-3 side
    [InlineData(3, 2, 2, 4, 0.025f)]      // EXTREME in a winning run costs half
    [InlineData(-2, 1, 3, 0, -0.025f)]    // NONE in a losing run lifts half
    [InlineData(0, 2, 2, 0, 0.0f)]        // no run: -0.02 results, +0.02 practice, nothing halved
    [InlineData(0, 2, 2, 4, -0.04f)]
    public void The_weekly_update_adds_results_and_practice(int streak, int opponentWins, int opponentLosses, int intensity, float change)
    {
        var f = Record(0.5f);
        User(f).CurrentSeasonStats!.streak = streak;
        var opponent = f.GetTeamData("OPP").CurrentSeasonStats!;
        (opponent.regularSeasonWins, opponent.regularSeasonLosses) = (opponentWins, opponentLosses);
        f.practiceStrategy_Index = intensity;

        TeamMoraleManager.UpdateTeamMorale(f, "OPP");

        // The old value is stored before the change is applied, so it must still be the starting
        // 0.5.
        Assert.Equal(0.5f, f.previousWeekTeamMoraleValue);
        Assert.Equal(0.5f + change, f.teamMoraleValue, 5);
    }

    [Theory]
    [InlineData("OPP")]   // no decided game yet: the ratio is undefined
    [InlineData("")]      // no opponent of this league (no match set up)
    [InlineData("ZZZ")]
    public void Without_a_readable_opponent_only_the_practice_term_applies(string opponentID)
    {
        var f = Record(0.5f);
        // The run of 2 brings no results term here but still halves the practice term: 0.5 - 0.02
        // / 2 = 0.49.
        User(f).CurrentSeasonStats!.streak = 2;
        f.practiceStrategy_Index = 4;
        TeamMoraleManager.UpdateTeamMorale(f, opponentID);
        Assert.Equal(0.49f, f.teamMoraleValue, 5);   // EXTREME halved by the run
    }

    [Fact]
    public void After_the_users_playoff_exit_the_week_only_copies_last_weeks_value()
    {
        var f = Record(0.7f);
        f.previousWeekTeamMoraleValue = 0.1f;
        // Week 18 lies past the 16 regular weeks. NONE practice would normally raise morale, so
        // the unchanged 0.7 shows that the update is skipped, while the stale 0.1 is still
        // overwritten.
        f.currentWeek = 18;
        f.seasonOverForUser = true;
        f.practiceStrategy_Index = 0;
        TeamMoraleManager.UpdateTeamMorale(f, "OPP");
        Assert.Equal((0.7f, 0.7f), (f.teamMoraleValue, f.previousWeekTeamMoraleValue));
    }

    [Fact]
    public void Each_locker_room_hero_adds_a_share_up_to_the_top()
    {
        var f = Record(0.2f);
        Hire(f, CoachPositions.Head_Coach, CoachBadgeName.Locker_Room_Hero);
        // The empty opponent and neutral practice leave only the badge term, so the rise from 0.2
        // to 0.5 is one hero's share of 0.3.
        TeamMoraleManager.UpdateTeamMorale(f, "");
        Assert.Equal(0.5f, f.teamMoraleValue, 5);

        Hire(f, CoachPositions.DEF_Coordinator, CoachBadgeName.Locker_Room_Hero);
        Hire(f, CoachPositions.QB_Coach, CoachBadgeName.Passing_Expert);
        // Two shares on top of 0.5 would make 1.1, so the result is held at 1. One share would
        // reach only 0.8, so this also proves that the second hero counts.
        TeamMoraleManager.UpdateTeamMorale(f, "");
        Assert.Equal(1f, f.teamMoraleValue);
    }

    /// <summary>
    /// The last two rows differ only in the extras: raising those four items from 2 to 4 takes the
    /// change from 0 to 0.04.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 0.15f)]
    [InlineData(2, 0, -0.035f)]
    [InlineData(3, 4, 0.04f)]
    [InlineData(3, 2, 0f)]
    public void The_season_starts_with_the_facilities_mean_and_the_four_extras(int everyday, int extras, float change)
    {
        var conditions = Enumerable.Repeat(everyday, SGD_FranchiseData.FacilityItems).ToArray();
        foreach (int item in (int[])[7, 11, 12, 13]) conditions[item] = extras;
        // Set after the fill, so that a field counted by mistake would drag the mean down and
        // break the expected values.
        conditions[0] = 0;   // the field takes no part
        Assert.Equal(change, TeamMoraleManager.BeginningOfSeasonChange(conditions), 5);
    }

    [Fact]
    public void Season_events_move_morale_by_their_fixed_amounts()
    {
        var f = Record(0.5f);
        // The events run one after another on the same record: 0.55, 0.53, 0.60, 0.55, 0.65, 0.63,
        // 0.65, 0.50. The path stays clear of 0 and 1, so no amount is cut short; keep that true
        // when adding or reordering events.
        var steps = new (Action<SGD_FranchiseData> Event, float Change)[]
        {
            (TeamMoraleManager.AdjustMoraleForMakingPlayoffs, 0.05f), (TeamMoraleManager.AdjustMoraleForMissingPlayoffs, -0.02f),
            (TeamMoraleManager.AdjustMoraleForWinningChampionship, 0.07f), (TeamMoraleManager.AdjustMoraleForLosingChampionship, -0.05f),
            (TeamMoraleManager.AdjustMoraleForWinningPromotionGame, 0.10f), (TeamMoraleManager.AdjustMoraleForLosingPromotionGame, -0.02f),
            (TeamMoraleManager.AdjustMoraleForWinningDemotionGame, 0.02f), (TeamMoraleManager.AdjustMoraleForLosingDemotionGame, -0.15f),
        };
        foreach (var (moraleEvent, change) in steps)
        {
            // Read again for each event, so a step is judged on its own change and not on the sum
            // so far.
            float before = f.teamMoraleValue;
            moraleEvent(f);
            Assert.Equal(before + change, f.teamMoraleValue, 5);
        }
    }
}
