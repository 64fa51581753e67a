/*
 * Drives the coaching staff window in a headless session and checks its texts, panels, focus and
 * the franchise data behind it. Open loads the scene and hands back the window; a test then either
 * calls the window's methods directly or feeds keys and sticks through a scripted input. Tests
 * with scripted input install the script before calling Open, and those that move a stick then
 * call LeaguePad.Use. Changes on screen take time, so session.Step must run between an action and
 * a check on its settled result. FrontOfficeScenes supplies the posts that are vacant or expired.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Franchise.Hub;
using Korvel.FrontOffice;
using Korvel.FrontOffice.Staff;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Windows;
using Xunit;

namespace Korvel.Tests.FrontOffice.Staff;

public sealed class CoachingStaffWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a theory row starts with its
    /// own session and Dispose ends it.
    /// </summary>
    private readonly HeadlessSession session = new();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// The scenes must be registered before the load by name, and the 16 steps let the window come
    /// up before it is fetched from GUIPrefabManager. The visibility check makes a failed load show
    /// here and not as an odd failure later in a test.
    /// </summary>
    private CoachingStaffManager Open()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FrontOfficeScenes.CoachingStaffName);
        session.Step(16);
        var window = GUIPrefabManager.instance!.GetInstance_CoachingStaff()!;
        Assert.True(window.IsVisible());
        return window;
    }

    /// <summary>
    /// The ratio is wins over games played: 2-1 gives 2/3, shown as .667 with its zero dropped,
    /// while a perfect record keeps the 1. With no games there is nothing to divide by, so a lone
    /// dash replaces the whole text.
    /// </summary>
    [Theory]
    [InlineData(10, 0, "10-0 (1.000)")]
    [InlineData(2, 1, "2-1 (.667)")]
    [InlineData(0, 0, "-")]
    [InlineData(0, 3, "0-3 (.000)")]
    public void Records_read_with_three_decimals_and_no_leading_zero(int wins, int losses, string text) =>
        Assert.Equal(text, CoachingStaffManager.RecordText(wins, losses));

    [Fact]
    public void The_card_opens_the_head_coach_and_the_posts_step_within_their_category()
    {
        var window = Open();
        Assert.Equal(0, window.activeCoachIndex);
        Assert.Equal("HEAD COACH", window.activeCoachPosition_Txt!.Value);
        Assert.Equal(window.userTeamData!.GetCoach(0)!.FullName.ToUpperInvariant(), window.coachName_Txt!.Value);
        Assert.True(window.badgeDisplays[0]!.GameObject.ActiveSelf);
        Assert.False(window.badgeDisplays[2]!.GameObject.ActiveSelf);

        window.HighlightPreviousCoach();
        Assert.Equal(0, window.activeCoachIndex);
        // Five steps from post 0 stop at 3, so stepping is held at the category's last post and
        // neither wraps nor runs on into post 4. Only a category change gets there.
        for (int i = 0; i < 5; i++) window.HighlightNextCoach();
        Assert.Equal(3, window.activeCoachIndex);
        window.SelectNextCoachCategory();
        Assert.Equal((CoachPositionCategories.Position_Coaches, 4), (window.activeCoachCategory, window.activeCoachIndex));
        // Categories do wrap, unlike posts: the first step back returns to the opening category
        // and the second goes round to Scouts, landing on post 11.
        window.SelectPreviousCoachCategory();
        window.SelectPreviousCoachCategory();
        Assert.Equal((CoachPositionCategories.Scouts, 11), (window.activeCoachCategory, window.activeCoachIndex));
    }

    [Fact]
    public void A_vacant_post_shows_no_coach_and_is_filled_by_a_promotion()
    {
        var window = Open();
        window.SelectCoachCategory(1);
        window.SetActiveCoach(FrontOfficeScenes.VacantPost);
        Assert.Equal("NO COACH ASSIGNED", window.coachName_Txt!.Value);
        Assert.Equal(CoachingStaffManager.VacantInfo, window.coachInfo_Txt!.Value);
        // With nobody in the post there is no contract to renew, so the panel opens with its offer
        // button disabled and a dash for the years.
        window.ManageCoachPosition();
        Assert.False(window.offerContract_Btn!.Interactable);
        Assert.Equal("-", window.contractYears_Txt!.Value);

        window.ShowAssignCoachWindow();
        Assert.True(window.IsAssignCoachWindowVisible());
        // The scout is fetched before the move, so that Assert.Same below can show that this very
        // object went from slot 12 to the vacant post.
        var scout = window.userTeamData!.GetCoach(12)!;
        window.coachBoxDisplays[12]!.ReassignCoach();
        session.Step(15);
        Assert.False(window.IsAssignCoachWindowVisible());
        Assert.Same(scout, window.userTeamData.GetCoach(FrontOfficeScenes.VacantPost));
        Assert.Equal(0, window.sectionIndex);

        window.ReturnToPreviousMenu();
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_CoachingStaff());
        // The staff has changed by now, so the franchise must be flagged for saving once the
        // window is gone.
        Assert.True(FranchiseManager.self!.saveOnExitNeeded);
    }

    [Fact]
    public void The_hiring_list_follows_the_managed_post_and_an_empty_list_leaves_nobody_to_hire()
    {
        var window = Open();
        window.SetActiveCoach(FrontOfficeScenes.ExpiredPost);
        window.ManageCoachPosition();
        window.ShowCoachFreeAgencyWindow();
        Assert.Equal(FrontOfficeScenes.ExpiredPost, window.coachPositionIndexFA);
        Assert.Equal("BROWSING FOR A NEW OFF COORDINATOR", window.titleFA_Txt!.Value);
        var pool = window.franchiseData!.GetFreeAgentCoaches()!;
        Assert.True(window.coachesInList > 0);
        // sortedCoaches holds slot numbers of the pool, not coaches, so a look at a coach goes
        // through pool[slot]. The pool itself stays unsorted and may have null slots.
        Assert.All(window.sortedCoaches, slot => Assert.Equal(CoachPositions.OFF_Coordinator, pool[slot]!.CoachPosition));
        var overalls = window.sortedCoaches.Select(slot => pool[slot]!.GetOverall()).ToArray();
        Assert.Equal(overalls.OrderByDescending(o => o), overalls);
        Assert.NotNull(window.activeCoachFA);

        // Everyone of that post leaves the pool: the list empties and the earlier choice is gone with it.
        foreach (int slot in window.sortedCoaches) pool[slot] = null;
        // Choosing a column rebuilds the list from the pool; without this call the window would
        // still hold the slots just emptied.
        window.SelectAttribute(3);
        Assert.Equal(0, window.coachesInList);
        Assert.Null(window.activeCoachFA);
        // With no active coach the contract section refuses to open, so the index stays 0, and an
        // offer made anyway comes back as not accepted.
        window.ShowContractSection_FA();
        Assert.Equal(0, window.sectionIndexFA);
        Assert.False(window.OfferContract_FA().Accepted);
    }

    [Fact]
    public void An_expired_coach_is_re_signed_from_the_contract_panel()
    {
        var window = Open();
        window.SetActiveCoach(FrontOfficeScenes.ExpiredPost);
        Assert.Equal("( ! )", window.exclamationPoint_Txt!.Value);
        window.ManageCoachPosition();
        Assert.True(window.offerContract_Btn!.Interactable);
        (window.salaryOffer, window.yearsOffer) = (window.desiredSalary, window.desiredContractLength);
        // The offer fields were set directly, past the rows that normally change them, so the
        // display has to be refreshed by hand. The offer equals the coach's desired terms, which
        // is why it is accepted.
        window.SetContractOfferDisplay();
        // Read before the click, because signing takes the salary out of the funds. One year's
        // salary is charged, whatever the contract's length.
        long funds = window.franchiseData!.availableFunds;
        window.offerContract_Btn.OnClick.Invoke();
        var coach = window.userTeamData!.GetCoach(FrontOfficeScenes.ExpiredPost)!;
        Assert.Equal((window.desiredSalary, window.desiredContractLength), (coach.Salary, coach.YearsRemainingOnContract));
        Assert.Equal(funds - coach.Salary, window.franchiseData.availableFunds);
        Assert.Equal(CoachingStaffManager.ContractAcceptedText, window.results_Txt!.Value);
        Assert.Equal(0, window.sectionIndex);
    }

    [Fact]
    public void The_manage_button_and_the_funds_take_turns_and_so_do_the_pools_offer_block_and_its_funds()
    {
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        var window = Open();
        window.SetActiveCoach(FrontOfficeScenes.ExpiredPost);
        // The two canvas groups trade places: MANAGE shows on the overview and the funds show on
        // the contract panel, so one has alpha 1 while the other has 0.
        var (manage, funds) = (window.manageCoachButton_CG!, window.availableFunds_CG!);
        Assert.Equal((1f, 0f), (manage.Alpha, funds.Alpha));

        // The keys' cursor starts on MANAGE.
        Press(script, Korvel.Engine.Input.KeyCode.Return, 2);
        Assert.True(window.IsContractSectionVisible());
        // Press settled for only 2 steps, so the fade is caught halfway. The button already stops
        // blocking raycasts here, before it is fully gone, so it can't take a click while fading;
        // the next 15 steps finish the fade.
        Assert.InRange(manage.Alpha, 0.01f, 0.99f);
        Assert.False(manage.BlocksRaycasts);
        session.Step(15);
        Assert.Equal((0f, 1f), (manage.Alpha, funds.Alpha));
        Assert.Equal(Korvel.Franchise.ContractCalculator.GetCurrencyDisplay_Long(window.franchiseData!.GetAvailableFunds()), window.availableFunds_Txt!.Value);

        // Focus is moved to the hire button by code, and one step is run before the key press so
        // that Return goes to the new selection.
        Korvel.Input.ControllerManagerTitle.self!.SelectUIElement(window.hireNewCoach_Btn);
        session.Step();
        Press(script, Korvel.Engine.Input.KeyCode.Return);
        var (offer, poolFunds) = (window.offerContractFAButton_CG!, window.availableFundsFA_CG!);
        // One press opens the pool on its list, not also its offer.
        Assert.True(window.IsCoachFreeAgentListSectionVisible());
        Assert.Equal((1f, 0f), (offer.Alpha, poolFunds.Alpha));
        var under = UnderTheBar.Find(Korvel.Menus.BottomBarManager.Current!);
        Assert.True(under.Count == 0, "under the bar: " + string.Join(", ", under));

        // The pool's offer block follows the same pattern as MANAGE: raycasts go off at once and
        // the alphas finish later.
        Press(script, Korvel.Engine.Input.KeyCode.Return, 2);
        Assert.True(window.IsCoachFreeAgentContractSectionVisible());
        Assert.False(offer.BlocksRaycasts);
        session.Step(15);
        Assert.Equal((0f, 1f), (offer.Alpha, poolFunds.Alpha));
        Assert.StartsWith("FUNDS AVAILABLE: ", window.availableFundsFA_Txt!.Value);

        Press(script, Korvel.Engine.Input.KeyCode.Escape);
        Assert.True(window.IsCoachFreeAgentListSectionVisible());
        Assert.Equal((1f, 0f), (offer.Alpha, poolFunds.Alpha));
        // Escape goes back one level at a time. From the offer it led to the list; these two leave
        // the pool and then the contract panel, ending on the overview.
        Press(script, Korvel.Engine.Input.KeyCode.Escape);
        Press(script, Korvel.Engine.Input.KeyCode.Escape);
        Assert.True(window.IsCoachOverviewSectionVisible());
        Assert.Equal((1f, 0f), (manage.Alpha, funds.Alpha));
    }

    [Fact]
    public void The_pools_list_sorts_by_the_overall_again_each_time_it_is_shown()
    {
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        var window = Open();
        window.SetActiveCoach(FrontOfficeScenes.ExpiredPost);
        Press(script, Korvel.Engine.Input.KeyCode.Return);
        Korvel.Input.ControllerManagerTitle.self!.SelectUIElement(window.hireNewCoach_Btn);
        session.Step();
        Press(script, Korvel.Engine.Input.KeyCode.Return);
        Assert.True(window.IsCoachFreeAgentListSectionVisible());
        // Two presses move the sort from the overall column, index 0, to index 2, so that a later
        // return to 0 can only come from a reset.
        Press(script, Korvel.Engine.Input.KeyCode.RightArrow);
        Press(script, Korvel.Engine.Input.KeyCode.RightArrow);
        Assert.Equal(2, window.selectedAttributeIndex);

        // To the offer and back, then out of the pool and in again: both lists open on the overall column.
        Press(script, Korvel.Engine.Input.KeyCode.Return);
        Assert.True(window.IsCoachFreeAgentContractSectionVisible());
        Press(script, Korvel.Engine.Input.KeyCode.Escape);
        Assert.True(window.IsCoachFreeAgentListSectionVisible());
        AssertSortedByOverall(window);
        // The sort is moved off the overall column once more before leaving; otherwise the check
        // after reopening would pass even if nothing were reset.
        Press(script, Korvel.Engine.Input.KeyCode.RightArrow);
        Press(script, Korvel.Engine.Input.KeyCode.Escape);
        Assert.False(window.IsCoachFreeAgencyWindowVisible());
        Korvel.Input.ControllerManagerTitle.self!.SelectUIElement(window.hireNewCoach_Btn);
        session.Step();
        Press(script, Korvel.Engine.Input.KeyCode.Return);
        AssertSortedByOverall(window);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_stick_scrolls_the_badges_within_their_length_and_a_new_post_starts_them_at_the_top(bool leftStick)
    {
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        var window = Open();
        Korvel.Tests.Franchise.LeagueWindows.LeaguePad.Use(session, script);
        var content = window.badgeScrollContents!;
        // The furthest scroll is the content's height less the height of the parent it shows
        // through: 500 in a view of 300 would leave 200. At zero or below the test would have
        // nothing to scroll, hence the assertion.
        float limit = content.SizeDelta.Y - content.ParentRect!.Rect.Height;
        Assert.True(limit > 0f, "the badges fit without scrolling");
        // Sends the same push to whichever stick the theory row names, so both sticks must pass
        // identical checks.
        void Stick(float y)
        {
            if (leftStick) script.SetLeftStick(0, new System.Numerics.Vector2(0f, y));
            else script.SetRightStick(0, new System.Numerics.Vector2(0f, y));
        }

        // Pushing down raises the content's anchored Y from 0 towards the limit. Three steps must
        // land strictly between the ends; 120 steps are more than enough to reach the end and show
        // that it holds there.
        Stick(-1f);
        session.Step(3);
        float moved = content.AnchoredPosition.Y;
        Assert.InRange(moved, 1f, limit - 1f);
        session.Step(120);
        Assert.Equal(limit, content.AnchoredPosition.Y, 0.01f);
        // A push up of 0.2 would move the content off the limit if it counted, so the unchanged
        // position shows that slight deflections are ignored.
        Stick(0.2f);
        session.Step(3);
        Assert.Equal(limit, content.AnchoredPosition.Y, 0.01f);
        Stick(1f);
        session.Step(3);
        Assert.InRange(content.AnchoredPosition.Y, 1f, limit - 1f);
        session.Step(120);
        Assert.Equal(0f, content.AnchoredPosition.Y, 0.01f);

        Stick(-1f);
        session.Step(10);
        // The stick is released for a step before the post changes, since a stick still held would
        // scroll the new post's badges away from the top.
        Stick(0f);
        session.Step();
        window.HighlightNextCoach();
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    /// <summary>
    /// The last two numbers are the expected change in years and in salary steps. With the focus on
    /// the offer button the same push must change neither.
    /// </summary>
    [Theory]
    [InlineData("years", 1f, 1, 0)]
    [InlineData("years", -1f, -1, 0)]
    [InlineData("salary", 1f, 0, 1)]
    [InlineData("salary", -1f, 0, -1)]
    [InlineData("offer", 1f, 0, 0)]
    public void The_right_stick_changes_the_focused_row_of_the_re_signing_offer(string focus, float stickX, int years, int salarySteps)
    {
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        var window = Open();
        Korvel.Tests.Franchise.LeagueWindows.LeaguePad.Use(session, script);
        window.SetActiveCoach(FrontOfficeScenes.ExpiredPost);
        window.ManageCoachPosition();
        (window.salaryOffer, window.yearsOffer) = (window.desiredSalary, 5);
        // Starting from 5 years leaves room for a step either way. The discard arm picks the offer
        // button for the \"offer\" row.
        var target = focus switch { "years" => window.contractYears_Btn, "salary" => window.annualSalary_Btn, _ => window.offerContract_Btn };
        Korvel.Input.ControllerManagerTitle.self!.SelectUIElement(target);
        session.Step();

        script.SetRightStick(0, new System.Numerics.Vector2(stickX, 0f));
        // Holding the stick for three steps must give one change, not three: a push right on years
        // takes 5 to 6. The focus must stay put too, since this stick edits values and does not
        // navigate.
        session.Step(3);
        script.SetRightStick(0, System.Numerics.Vector2.Zero);
        session.Step();
        Assert.Equal((5 + years, window.desiredSalary + salarySteps * CoachingStaffManager.increaseAmount), (window.yearsOffer, window.salaryOffer));
        Assert.Same(target!.GameObject, Korvel.Input.ControllerManagerTitle.self.GetCurrentSelectedUIElement());
    }

    [Fact]
    public void In_the_assign_window_the_pad_on_a_box_from_the_ninth_on_scrolls_the_boxes_to_the_second_row()
    {
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        var window = Open();
        Korvel.Tests.Franchise.LeagueWindows.LeaguePad.Use(session, script);
        window.SetActiveCoach(FrontOfficeScenes.VacantPost);
        window.ManageCoachPosition();
        window.ShowAssignCoachWindow();
        session.Step(15);
        var content = window.assignCoachScrollContents!;
        var title = Korvel.Input.ControllerManagerTitle.self!;
        Assert.Same(window.coachBoxDisplays[0]!.selector_Btn!.GameObject, title.GetCurrentSelectedUIElement());
        Assert.Equal(0f, content.AnchoredPosition.Y);

        // One step of deflection followed by three at rest makes a single move. Without the return
        // to centre, the next push would not be a separate one.
        void Push(float x, float y)
        {
            script.SetLeftStick(0, new System.Numerics.Vector2(x, y));
            session.Step();
            script.SetLeftStick(0, System.Numerics.Vector2.Zero);
            session.Step(3);
        }
        // Seven moves go from box 0 to box 7, the eighth and last of the first row, and the boxes
        // must not scroll yet.
        for (int i = 0; i < 7; i++) Push(1f, 0f);
        Assert.Same(window.coachBoxDisplays[7]!.selector_Btn!.GameObject, title.GetCurrentSelectedUIElement());
        Assert.Equal(0f, content.AnchoredPosition.Y);
        Push(0f, -1f);
        // Down from box 7 lands on 14, the seventh box of a second row that starts at 8, and not
        // on one straight below. Reaching that row sets the scroll to a fixed offset, and going
        // back up sets it to 0.
        Assert.Same(window.coachBoxDisplays[14]!.selector_Btn!.GameObject, title.GetCurrentSelectedUIElement());
        Assert.Equal(CoachingStaffManager.AssignSecondRowScroll, content.AnchoredPosition.Y);
        Push(0f, 1f);
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    [Fact]
    public void In_the_pools_offer_the_left_stick_jumps_from_a_row_to_the_offer_button()
    {
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        var window = Open();
        Korvel.Tests.Franchise.LeagueWindows.LeaguePad.Use(session, script);
        window.SetActiveCoach(FrontOfficeScenes.ExpiredPost);
        window.ManageCoachPosition();
        window.ShowCoachFreeAgencyWindow();
        session.Step();
        window.ShowContractSection_FA();
        Assert.True(window.IsCoachFreeAgentContractSectionVisible());
        // The opening offer differs with the coach, so it is read first and the expected value is
        // built from it.
        int years = window.yearsOffer;
        Korvel.Input.ControllerManagerTitle.self!.SelectUIElement(window.contractYearsRowFA[0]);
        session.Step();

        script.SetRightStick(0, new System.Numerics.Vector2(1f, 0f));
        session.Step(3);
        script.SetRightStick(0, System.Numerics.Vector2.Zero);
        session.Step(15);
        // Years stop at 10: an opening offer of 4 becomes 5, but one of 10 stays at 10.
        Assert.Equal(Math.Min(years + 1, 10), window.yearsOffer);
        // The same push on the left stick navigates where the right one edited, so it leaves the
        // row for the offer button.
        script.SetLeftStick(0, new System.Numerics.Vector2(1f, 0f));
        session.Step(3);
        script.SetLeftStick(0, System.Numerics.Vector2.Zero);
        session.Step();
        Assert.Same(window.offerContractFA_Btn!.GameObject, Korvel.Input.ControllerManagerTitle.self.GetCurrentSelectedUIElement());
    }

    /// <summary>
    /// Checks that the sort column is back at 0 and that the overalls never rise down the list.
    /// Only the values are compared, so coaches with equal overalls may stand in any order; an
    /// empty list would pass as well.
    /// </summary>
    private static void AssertSortedByOverall(CoachingStaffManager window)
    {
        Assert.Equal(0, window.selectedAttributeIndex);
        var pool = window.franchiseData!.GetFreeAgentCoaches()!;
        var overalls = window.sortedCoaches.Select(slot => pool[slot]!.GetOverall()).ToArray();
        Assert.Equal(overalls.OrderByDescending(o => o), overalls);
    }

    /// <summary>
    /// Holds the key for one step, then releases it and runs settle more steps, the first of which
    /// sees the release. The default of 15 lets a fade finish; pass 2 to look at the window while
    /// it is still fading.
    /// </summary>
    private void Press(Korvel.Engine.Input.ScriptedInput script, Korvel.Engine.Input.KeyCode key, int settle = 15)
    {
        script.KeyDown(key);
        session.Step();
        script.KeyUp(key);
        session.Step(settle);
    }
}
