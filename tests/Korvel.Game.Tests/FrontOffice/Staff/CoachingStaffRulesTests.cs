/*
 * Checks the money and staffing rules of CoachingStaffManager: offers, re-signing, releases,
 * hiring from the free agent pool, promotions, career records and the filling of empty posts. The
 * rules that need no window are called as static methods. The others go through Manager, which
 * attaches the component to a bare GameObject, gives it the fixture's franchise and user team and
 * selects a post. Staff slots are numbered 0 for the head coach, 1 to 3 for the coordinators, 4 to
 * 10 for the position coaches and 11 to 14 for the scouts.
 */
using Korvel.Engine.Core;
using Korvel.Franchise;
using Korvel.FrontOffice.Staff;
using Korvel.Teams;
using Xunit;
using static Korvel.Tests.FrontOffice.Staff.StaffFixture;

namespace Korvel.Tests.FrontOffice.Staff;

public class CoachingStaffRulesTests
{
    /// <summary>
    /// SetManagedPost comes last, once the franchise and the team are in place. The post it selects
    /// is the one that later offers, releases and swaps act on.
    /// </summary>
    private static CoachingStaffManager Manager(SGD_FranchiseData f, int post)
    {
        var manager = new GameObject("Staff").AddComponent<CoachingStaffManager>();
        manager.franchiseData = f;
        manager.userTeamData = User(f);
        manager.SetManagedPost(post);
        return manager;
    }

    /// <summary>
    /// He accepts a tenth less than his wish, or 100,000 less if that is more, provided the
    /// contract is at least as long as he wants. For 2,000,000 the lowest offer is 1,800,000. For
    /// 600,000 a tenth is only 60,000, so the lowest is 500,000.
    /// </summary>
    [Theory]
    [InlineData(1_800_000, 5, 2_000_000, 5, null)]
    [InlineData(1_799_999, 9, 2_000_000, 5, CoachingStaffManager.HigherSalaryMessage)]
    [InlineData(1_800_000, 4, 2_000_000, 5, CoachingStaffManager.HigherSalaryOrLongerMessage)]
    [InlineData(2_000_000, 1, 2_000_000, 6, null)]                                     // his salary: any length
    [InlineData(500_000, 6, 600_000, 6, null)]                                         // 100,000 floor, not 60,000
    [InlineData(499_999, 6, 600_000, 6, CoachingStaffManager.HigherSalaryMessage)]
    public void Offers_within_a_tenth_of_his_wish_need_his_length(int salary, int years, int desired, int desiredYears, string? refusal)
    {
        var verdict = CoachingStaffManager.Evaluate(salary, years, desired, desiredYears);
        // A null refusal stands for acceptance, and the texts are compared only when he refuses.
        Assert.Equal(refusal is null, verdict.Accepted);
        if (refusal is not null) Assert.Equal((CoachingStaffManager.RejectedTitle, refusal), (verdict.Title, verdict.Message));
    }

    [Fact]
    public void Re_signing_is_refused_under_contract_and_beyond_the_funds_then_paid_at_once()
    {
        var f = Record();
        var coach = Hire(f, CoachPositions.OL_Coach);
        var staff = Manager(f, 7);
        (staff.salaryOffer, staff.yearsOffer, staff.desiredSalary, staff.desiredContractLength) = (3_000_000, 5, 3_000_000, 5);
        Assert.Equal(CoachingStaffManager.UnderContractTitle, staff.OfferContract().Title);

        coach.YearsRemainingOnContract = 0;
        // The post is selected again after the contract has run out. The offer set above stays in
        // force, as the final salary and length show.
        staff.SetManagedPost(7);
        // One short of the first year's salary, which must be covered in full.
        f.availableFunds = 2_999_999;
        Assert.Equal(CoachingStaffManager.InsufficientFundsTitle, staff.OfferContract().Title);

        f.availableFunds = 3_000_000;
        Assert.True(staff.OfferContract().Accepted);
        staff.AcceptContract();
        // The whole first year is paid at signing, so the funds drop to 0, and it is booked under
        // coach salaries as a negative amount.
        Assert.Equal((0, 3_000_000, 5, -3_000_000), (f.availableFunds, coach.Salary, coach.YearsRemainingOnContract, f.financialData_CoachSalaries![0]));
    }

    /// <summary>
    /// The refund is half of one year's salary. The payout is 30 percent of the salary for each
    /// year left: 3,000,000 x 2 x 0.3 = 1,800,000.
    /// </summary>
    [Theory]
    [InlineData(3_000_000, 2, 1_500_000, 1_800_000)]
    [InlineData(1_000_000, 1, 500_000, 300_000)]
    [InlineData(3_000_000, 0, 0, 0)]   // an expired contract costs and refunds nothing
    public void Release_refunds_half_this_year_and_pays_thirty_percent_a_year_left(int salary, int years, int refund, int payout) =>
        Assert.Equal((refund, payout), CoachingStaffManager.ReleaseAmounts(Coach(CoachPositions.LB_Coach, salary: salary, years: years)));

    [Fact]
    public void A_release_the_funds_cannot_cover_changes_nothing()
    {
        var f = Record();
        var coach = Hire(f, CoachPositions.LB_Coach);
        (coach.Salary, coach.YearsRemainingOnContract) = (3_000_000, 2);
        // Releasing him brings back 1,500,000 and costs 1,800,000, a net of -300,000, so these
        // funds are one short. With exactly 300,000 the release goes through and leaves 0.
        f.availableFunds = 299_999;
        var staff = Manager(f, 9);
        Assert.Equal(CoachingStaffManager.CannotAffordReleaseMessage, staff.ReleaseCoach().Message);
        Assert.Same(coach, User(f).GetCoach(9));

        f.availableFunds = 300_000;
        Assert.True(staff.ReleaseCoach().Accepted);
        // The books take the net as one amount, not the refund and the payout separately.
        Assert.Equal((0, -300_000), (f.availableFunds, f.financialData_CoachSalaries![0]));
        Assert.Null(User(f).GetCoach(9));
        Assert.Contains(coach, f.GetFreeAgentCoaches()!);
        Assert.True(staff.wereChangesMade);
    }

    [Fact]
    public void A_full_pool_loses_a_random_coach_to_make_room()
    {
        var f = Record();
        var pool = f.GetFreeAgentCoaches()!;
        for (int i = 0; i < pool.Length; i++) pool[i] = Coach(CoachPositions.West_Scout);
        // A copy, because the pool array is changed in place.
        var before = pool.ToArray();
        var released = Coach(CoachPositions.DB_Coach);
        CoachingStaffManager.AddCoachToFreeAgency(f, released);
        Assert.Contains(released, pool);
        // Counts the old coaches still in the pool. One fewer than its length means that exactly
        // one made room, whichever was drawn.
        Assert.Equal(pool.Length - 1, before.Count(pool.Contains));
    }

    [Fact]
    public void Hiring_over_a_coach_under_contract_tests_the_salary_on_the_funds_and_the_release_on_its_own_net()
    {
        var f = Record();
        var holder = Hire(f, CoachPositions.QB_Coach);
        (holder.Salary, holder.YearsRemainingOnContract) = (2_000_000, 3);   // refund 1,000,000, payout 1,800,000: net -800,000
        var freeAgent = Coach(CoachPositions.QB_Coach);
        f.GetFreeAgentCoaches()![2] = freeAgent;
        f.availableFunds = 700_000;
        var staff = Manager(f, 4);
        // The argument is the slot in the free agent pool, not a staff post.
        staff.ChooseFreeAgent(2);
        (staff.salaryOffer, staff.yearsOffer, staff.desiredSalary, staff.desiredContractLength) = (1_000_000, 5, 1_000_000, 5);

        // The salary of 1,000,000 is more than the 700,000 in hand, so the offer fails before the
        // holder's release is considered.
        Assert.Equal(CoachingStaffManager.InsufficientFundsTitle, staff.OfferContract_FA().Title);
        // A salary the funds cover is agreed; the holder's net then takes the funds below zero, so the release is refused.
        (staff.salaryOffer, staff.desiredSalary) = (700_000, 700_000);
        Assert.True(staff.OfferContract_FA().Accepted);
        Assert.True(staff.NeedsReplacementConfirmation());
        Assert.Equal(CoachingStaffManager.CannotAffordReplacementMessage, staff.ConfirmReplaceCoach().Message);
        // 700,000 less the net of 800,000 would leave -100,000. The refusal must move neither
        // money nor coach, even though the salary was already agreed.
        Assert.Equal((700_000, holder), (f.availableFunds, User(f).GetCoach(4)));

        // The net is settled first and the first year paid after it: the funds may end below zero.
        f.availableFunds = 1_500_000;
        (staff.salaryOffer, staff.desiredSalary) = (1_000_000, 1_000_000);
        Assert.True(staff.OfferContract_FA().Accepted);
        Assert.True(staff.ConfirmReplaceCoach().Accepted);
        // 1,500,000 - 800,000 leaves 700,000, enough for the release. Paying the first year of
        // 1,000,000 then gives -300,000.
        Assert.Equal(-300_000, f.availableFunds);
        Assert.Same(freeAgent, User(f).GetCoach(4));
        Assert.Equal((1_000_000, 5, CoachPositions.QB_Coach), (freeAgent.Salary, freeAgent.YearsRemainingOnContract, freeAgent.CoachPosition));
        Assert.DoesNotContain(freeAgent, f.GetFreeAgentCoaches()!);
        Assert.Contains(holder, f.GetFreeAgentCoaches()!);
        // The same free agent cannot be hired a second time.
        Assert.False(staff.CompleteContractProcess().Accepted);
    }

    /// <summary>
    /// The first number is the post to fill and the second the post he holds now. What counts is
    /// the level, not the number alone: a coordinator moving to a scout's post is demoted, while a
    /// position coach moving to coordinator is not.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true)]    // the head coach never steps down to coordinator
    [InlineData(0, 1, false)]
    [InlineData(5, 13, false)]  // a scout may become a position coach
    [InlineData(11, 3, true)]
    [InlineData(1, 4, false)]
    public void Promotions_never_demote(int vacant, int moving, bool demotion) =>
        Assert.Equal(demotion, CoachingStaffManager.IsSwapADemotion(vacant, moving));

    [Fact]
    public void A_promotion_moves_the_coach_into_the_vacant_post_and_refuses_a_held_one()
    {
        var f = Record();
        var scout = Hire(f, CoachPositions.SouthEast_Scout);
        var head = Hire(f, CoachPositions.Head_Coach);
        var staff = Manager(f, 5);
        Assert.Equal("YOU CANNOT DEMOTE YOUR HEAD COACH TO RB COACH", staff.SwapCoachAssignments(0).Message);
        Assert.True(staff.SwapCoachAssignments(13).Accepted);
        // A move has three effects that must stay together: the new slot is filled, the old one is
        // emptied and the coach's own position is updated.
        Assert.Equal((scout, (CoachData?)null, CoachPositions.RB_Coach), (User(f).GetCoach(5), User(f).GetCoach(13), scout.CoachPosition));

        staff.SetManagedPost(0);
        // Post 0 is still held, so even a promotion is refused until its holder has been released.
        Assert.Equal(CoachingStaffManager.ReleaseBeforePromotingWarning, staff.SwapCoachAssignments(5).Message);
        Assert.Same(head, User(f).GetCoach(0));
    }

    [Fact]
    public void Only_the_users_coaches_keep_records_and_playoff_games_count_twice()
    {
        var f = Record();
        var head = Hire(f, CoachPositions.Head_Coach);
        var other = Coach(CoachPositions.Head_Coach);
        f.GetTeamData("OPP").SetCoach(other, 0);
        // A third team makes a game without the user possible. Its staff slots are all empty.
        f.teamsInFranchise!["THR"] = new TeamData { TeamID = "THR", CoachingStaff = new CoachData?[15] };

        // With the last argument true, the team named first is the winner. This gives the user's
        // head coach a win, the next game leaves him out, and the one in week 17 is a loss that
        // counts in both his career and his playoff record.
        CoachingStaffManager.UpdateStatsFromGame(f, "USR", "OPP", true);
        CoachingStaffManager.UpdateStatsFromGame(f, "OPP", "THR", true);
        f.currentWeek = 17;
        CoachingStaffManager.UpdateStatsFromGame(f, "OPP", "USR", true);
        CoachingStaffManager.IncreasePlayoffAppearances(f, "USR");
        CoachingStaffManager.IncreaseChampionships(f, "OPP");

        Assert.Equal((1, 1, 0, 1, 1, 0), (head.CareerWins, head.CareerLosses, head.PlayoffWins, head.PlayoffLosses, head.PlayoffAppearances, head.Championships));
        // The rival coach beat both teams and was credited with a title, yet all his counts stay
        // at 0.
        Assert.Equal((0, 0, 0), (other.CareerWins, other.CareerLosses, other.Championships));
    }
}

/// <summary>
/// Covers how a staff that nobody manages is completed from the free agent pool.
/// </summary>
public class VacantPostTests
{
    [Fact]
    public void An_unmanaged_staff_takes_the_pools_best_coach_of_each_vacant_post()
    {
        var f = Record();
        var pool = f.GetFreeAgentCoaches()!;
        var weak = Coach(CoachPositions.QB_Coach, rating: 50);
        var strong = Coach(CoachPositions.QB_Coach, rating: 80);
        var scout = Coach(CoachPositions.West_Scout, rating: 90);
        (pool[0], pool[1], pool[2]) = (weak, strong, scout);
        var held = Hire(f, CoachPositions.West_Scout);

        // Only the quarterbacks' post is both vacant and matched in the pool, so the coach rated
        // 80 is taken ahead of the one rated 50.
        CoachingStaffManager.FillVacantPostsFromPool(f, User(f));

        Assert.Same(strong, User(f).GetCoach(4));
        Assert.Equal((CoachPositions.QB_Coach, 3), (strong.CoachPosition, strong.YearsRemainingOnContract));
        Assert.True(strong.Salary >= ContractCalculator.leagueMinimumSalary);
        // The hired coach leaves a null in his slot and the others stay where they were. The scout
        // remains despite his 90, because the West post already has a holder and occupied posts
        // are passed over.
        Assert.Equal([weak, null, scout], pool.Take(3));
        Assert.Same(held, User(f).GetCoach(11));
        Assert.Null(User(f).GetCoach(0));   // no head coach in the pool
    }
}
