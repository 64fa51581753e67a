/*
 * Drives the scouting window in a headless session: tests press its buttons, call its methods or
 * feed scripted keys, then compare what it shows with the franchise data behind it. Open loads the
 * scene and takes the window from the global GUIPrefabManager, so a HeadlessSession must exist
 * first, and F then reads the franchise off that same window. Nothing animates by itself: fades,
 * slides and key presses move on only when the session is stepped, which is why checks on them
 * follow a Step. Regions are used as plain numbers, with West at 0, to index the focus lists, the
 * point pools and the tab buttons.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.FrontOffice.Scouting;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Windows;
using Xunit;

namespace Korvel.Tests.FrontOffice;

public class ScoutingWindowTests
{
    /// <summary>
    /// Registers the scenes before loading one by name, then steps the session so that the window
    /// is there to be fetched. The save callback is replaced after that, so a test's counter sees
    /// only the saves asked for once the window is open. Without a callback from the test, saving
    /// does nothing.
    /// </summary>
    private static ScoutingManager Open(HeadlessSession session, Action? saved = null)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(ScoutingScene.Name);
        session.Step(16);
        var window = GUIPrefabManager.instance!.GetInstance_ScoutingManager()!;
        Assert.True(window.IsVisible());
        window.needsToSave = saved ?? (() => { });
        return window;
    }

    private static SGD_FranchiseData F => GUIPrefabManager.instance!.GetInstance_ScoutingManager()!.franchiseData!;

    /// <summary>
    /// The key goes up before the long step, so one call counts as one press. The focus pop-up test
    /// relies on this: two RightArrow calls take a slot from QB to FB, two places on.
    /// </summary>
    private static void Key(HeadlessSession session, ScriptedInput script, KeyCode key)
    {
        script.KeyDown(key);
        session.Step();
        script.KeyUp(key);
        session.Step(15);   // past the pop-ups' fades
    }

    [Fact]
    public void A_point_spent_on_a_prospect_raises_his_scouting_and_keeps_him_selected()
    {
        using var session = new HeadlessSession();
        var window = Open(session);
        var f = F;
        Assert.Equal(ScoutingRegion.West, window.ActiveRegion);
        Assert.Equal(string.Join(", ", f.scoutingFocusList![0]!), window.focus_Txt!.Value);
        int points = f.scoutingPointsAvailable![0];
        Assert.True(points > 0);
        // Rows hold an index into the draft class, and spending re-sorts the list. The prospect
        // himself is therefore kept here, because this row may show someone else after the spend.
        var third = window.lines[2];
        var prospect = f.draftClass!.GetPlayer(third.playerIndex)!;
        int before = prospect.ScoutPercentage;

        third.button!.OnClick.Invoke();
        window.spend_Btn!.OnClick.Invoke();

        Assert.Equal(points - 1, f.scoutingPointsAvailable[0]);
        Assert.Equal("POINTS REMAINING: " + (points - 1), window.points_Txt!.Value);
        Assert.True(prospect.ScoutPercentage > before);
        Assert.Equal(1, prospect.ScoutingPointsUsedOn);
        // The selection has to follow the player and not the row number, so the active row's index
        // is resolved back to the prospect.
        Assert.Same(prospect, f.draftClass.GetPlayer(window.activeScoutLine!.playerIndex));
        Assert.Equal("1", window.activeScoutLine.points_Txt!.Value);
        // playersInScoutingList is the index of the last filled row, not a count, hence the + 1.
        // Rows past it are left out of the order check.
        var estimates = window.lines.Take(window.playersInScoutingList + 1).Select(l => f.draftClass.GetPlayer(l.playerIndex)!.EstimatedOverall).ToList();
        Assert.Equal(estimates.OrderDescending(), estimates);

        // Spending on until none is left gives the scout's refusal and changes nothing more.
        for (int i = 1; i < points; i++) window.SpendScoutingPoint();
        // Read only when the pool is empty. The button spent one point and the loop starts at 1,
        // so with 5 points it makes 4 more calls, and the next spend is the one that must be
        // refused.
        int percentage = prospect.ScoutPercentage;
        window.SpendScoutingPoint();
        Assert.Equal(ScoutingRules.NoPointsText, window.error_Txt!.Value);
        Assert.Equal(percentage, prospect.ScoutPercentage);
        // Changing region has to clear the refusal, or it would seem to apply to the new region's
        // scout.
        window.SelectNextRegion();
        Assert.Equal("", window.error_Txt.Value);
    }

    [Fact]
    public void A_region_tab_swipes_and_the_bar_under_the_tabs_slides_to_it()
    {
        using var session = new HeadlessSession();
        var window = Open(session);
        var sounds = new List<InterfaceSound>();
        // A named local function, so that the very same handler can be taken off the event again.
        void Heard(InterfaceSound sound) => sounds.Add(sound);
        InterfaceSounds.Requested += Heard;
        try
        {
            window.region_Btns[2]!.OnClick.Invoke();
        }
        finally
        {
            // The event is reached through the type and outlives this session. A handler left on
            // it would go on collecting sounds from later tests, so it is removed even when the
            // click throws.
            InterfaceSounds.Requested -= Heard;
        }
        // Compares the whole list, so an extra click sound or a second swipe fails as well as a
        // missing one.
        Assert.Equal([InterfaceSound.TabSwipe], sounds);
        // The bar needs several frames to arrive. Its place and width are then compared within
        // half a unit, as the slide need not end on the exact value.
        session.Step(20);
        var tab = window.region_Btns[2]!.RectTransform;
        Assert.Equal(tab.AnchoredPosition.X, window.tabIndicator!.AnchoredPosition.X, 0.5f);
        Assert.Equal(tab.SizeDelta.X, window.tabIndicator.SizeDelta.X, 0.5f);
    }

    [Fact]
    public void A_region_without_a_scout_says_so_and_refuses_a_point()
    {
        using var session = new HeadlessSession();
        var window = Open(session);
        var f = F;
        var staff = f.FindTeamData(f.UserTeamID)!.CoachingStaff!;
        // Scout posts follow one another in region order, so the first scout's post plus the
        // region gives the slot: 11 + 3 = 14 for North_East. The post is emptied after the window
        // has opened, so the window must look at the staff again when the tab is pressed.
        staff[(int)CoachPositions.West_Scout + (int)ScoutingRegion.North_East] = null;
        window.region_Btns[3]!.OnClick.Invoke();
        Assert.Equal("NO SCOUT \nASSIGNED", window.scoutName_Txt!.Value);
        Assert.False(window.region_Btns[3]!.Interactable);
        int points = f.scoutingPointsAvailable![3];

        window.SpendScoutingPoint();

        Assert.Equal(ScoutingRules.NoScoutText, window.error_Txt!.Value);
        Assert.Equal(points, f.scoutingPointsAvailable[3]);
    }

    [Fact]
    public void A_new_focus_is_stored_without_repeats_and_the_list_follows_it()
    {
        using var session = new HeadlessSession();
        int saves = 0;
        var window = Open(session, () => saves++);
        var f = F;
        window.SelectRegion((int)ScoutingRegion.Central);
        window.changeFocus_Btn!.OnClick.Invoke();
        Assert.True(window.IsFocusWindowVisible());
        // OT is chosen twice on purpose: three slots must be stored as two positions, in slot
        // order.
        Position[] wanted = [Position.OT, Position.OT, Position.G];
        for (int slot = 0; slot < 3; slot++)
        {
            // The pop-up keeps an index into FocusChoices for each slot. Only one of the two loops
            // below runs, depending on which side of the target the slot starts, so the test never
            // relies on the choices wrapping round.
            int target = Array.IndexOf(ScoutingRules.FocusChoices, wanted[slot]);
            while (window.positionFocusIndexes[slot] > target) window.focusPrev_Btns[slot]!.OnClick.Invoke();
            while (window.positionFocusIndexes[slot] < target) window.focusNext_Btns[slot]!.OnClick.Invoke();
            Assert.Equal(wanted[slot].ToString(), window.focus_Txts[slot]!.Value);
        }

        // With the pop-up open, this call closes only the pop-up and stores the focus. The same
        // call further down leaves the window, and by then exactly one save has been asked for.
        window.ReturnToPreviousMenu();
        session.Step(15);

        Assert.False(window.IsFocusWindowVisible());
        Assert.Equal([Position.OT, Position.G], f.scoutingFocusList![1]);
        Assert.Equal("OT, G", window.focus_Txt!.Value);
        Assert.All(window.lines.Take(window.playersInScoutingList + 1), l => Assert.Contains(f.draftClass!.GetPlayer(l.playerIndex)!.PlayerPosition, wanted));
        window.ReturnToPreviousMenu();
        Assert.Equal(1, saves);
    }

    [Fact]
    public void Leaving_without_a_change_saves_nothing()
    {
        using var session = new HeadlessSession();
        int saves = 0;
        var window = Open(session, () => saves++);
        // Looking at another region is not a change, so it must not lead to a save.
        window.SelectNextRegion();
        window.ReturnToPreviousMenu();
        Assert.Equal(0, saves);
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_ScoutingManager());
    }

    /// <summary>
    /// The report costs $2M, so the first case falls short and the second can pay.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, false)]
    [InlineData(50_000_000, true)]
    public void The_report_shows_dashes_until_bought_then_grades_for_the_season(int funds, bool bought)
    {
        using var session = new HeadlessSession();
        var window = Open(session);
        var f = F;
        // Unlimited funds are switched off so that the balance set below decides the purchase.
        f.UnlimitedFunds = false;
        f.availableFunds = funds;
        window.report_Btn!.OnClick.Invoke();
        Assert.True(window.IsPurchasePopupVisible());
        Assert.All(window.reportCells, c => Assert.Equal("-", c!.Value));
        Assert.Equal("$2M", window.reportCost_Txt!.Value);

        window.purchase_Btn!.OnClick.Invoke();

        Assert.Equal(bought, f.scoutingReportPurchased);
        Assert.Equal(bought ? funds - ScoutingRules.ReportCost : funds, f.availableFunds);
        // A refusal leaves the pop-up open with its reason, while a purchase closes it and
        // uncovers the grades.
        Assert.Equal(!bought, window.IsPurchasePopupVisible());
        if (!bought)
        {
            Assert.Equal(ScoutingRules.InsufficientFundsText, window.reportResult_Txt!.Value);
            return;
        }
        Assert.DoesNotContain(window.reportCells, c => c!.Value == "-");
        window.closeReport_Btn!.OnClick.Invoke();
        // The purchase is remembered in the franchise data, so opening the report again must not
        // ask for money a second time.
        window.report_Btn.OnClick.Invoke();
        Assert.False(window.IsPurchasePopupVisible());
    }

    [Fact]
    public void The_arrows_reach_the_focus_and_report_buttons_from_the_prospects_and_enter_opens_them()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        var window = Open(session);
        Korvel.Input.ControllerManagerTitle.self!.usingController = true;
        void Key(KeyCode key) => ScoutingWindowTests.Key(session, script, key);
        // Asks the event system afresh on each call, so it gives the selection as it stands after
        // the latest key.
        Korvel.Engine.Core.GameObject? Chosen() => Korvel.Engine.UI.EventSystem.Current!.CurrentSelectedGameObject;

        Key(KeyCode.DownArrow);
        Assert.Same(window.lines[1].button!.GameObject, Chosen());
        Key(KeyCode.LeftArrow);
        Assert.Same(window.changeFocus_Btn!.GameObject, Chosen());
        Key(KeyCode.Return);
        Assert.True(window.IsFocusWindowVisible());
        window.ReturnToPreviousMenu();
        session.Step(15);
        Assert.False(window.IsFocusWindowVisible());

        // From the first prospect: up to the focus button, right to the report, Enter opens it.
        Key(KeyCode.UpArrow);
        Key(KeyCode.RightArrow);
        Assert.Same(window.report_Btn!.GameObject, Chosen());
        Key(KeyCode.Return);
        Assert.True(window.IsReportVisible());
    }

    /// <summary>
    /// A row of -1 means that the walk ends on a button. Up from the first prospect reaches the
    /// focus button and Right from there the report button, and in both places Page Up must spend
    /// nothing. An empty walk leaves the first row chosen, as it is on opening.
    /// </summary>
    [Theory]
    [InlineData(new KeyCode[0], 0)]
    [InlineData(new[] { KeyCode.DownArrow }, 1)]
    [InlineData(new[] { KeyCode.UpArrow }, -1)]
    [InlineData(new[] { KeyCode.UpArrow, KeyCode.RightArrow }, -1)]
    public void Page_up_spends_a_point_on_the_chosen_row_and_on_no_one_while_a_button_is_chosen(KeyCode[] walk, int row)
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        var window = Open(session);
        var f = F;
        int points = f.scoutingPointsAvailable![0];
        // The prospects are listed in their order before the spend, since the list may be
        // re-sorted by it. For row 1, only listed[1] may then show a used point.
        var listed = window.lines.Take(window.playersInScoutingList + 1).Select(l => f.draftClass!.GetPlayer(l.playerIndex)!).ToList();
        foreach (var key in walk) Key(session, script, key);

        Key(session, script, KeyCode.PageUp);

        Assert.Equal(row < 0 ? points : points - 1, f.scoutingPointsAvailable[0]);
        for (int i = 0; i < listed.Count; i++) Assert.Equal(i == row ? 1 : 0, listed[i].ScoutingPointsUsedOn);
    }

    [Fact]
    public void In_the_focus_pop_up_the_stick_steps_the_highlighted_slots_choice()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        var window = Open(session);
        Korvel.Input.ControllerManagerTitle.self!.usingController = true;
        window.changeFocus_Btn!.OnClick.Invoke();
        session.Step(15);
        Assert.Equal(["QB", "DT", "WR"], window.focus_Txts.Select(t => t!.Value));

        // Two steps right change the first slot from QB to FB, Down moves to the second slot, and
        // one step left changes DT to C. The third slot is never visited and must keep WR.
        Key(session, script, KeyCode.RightArrow);
        Key(session, script, KeyCode.RightArrow);
        Key(session, script, KeyCode.DownArrow);
        Key(session, script, KeyCode.LeftArrow);

        Assert.Equal(["FB", "C", "WR"], window.focus_Txts.Select(t => t!.Value));
        // Escape keeps the choices: closing the pop-up stores them in the region's focus list.
        Key(session, script, KeyCode.Escape);
        Assert.Equal([Position.FB, Position.C, Position.WR], F.scoutingFocusList![0]);
    }

    [Fact]
    public void Escape_closes_the_focus_pop_up_then_the_window_back_to_the_front_office_tab()
    {
        using var session = new HeadlessSession();
        var script = InputSystem.UseScript();
        var window = Open(session);
        window.changeFocus_Btn!.OnClick.Invoke();
        session.Step(15);
        Assert.True(window.IsFocusWindowVisible());

        Key(session, script, KeyCode.Escape);
        Assert.False(window.IsFocusWindowVisible());
        Assert.True(window.IsVisible());

        // The first Escape was used up by the pop-up. This one destroys the window and must bring
        // back the front office tab it was opened from.
        Key(session, script, KeyCode.Escape);
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_ScoutingManager());
        Assert.True(FranchiseManager.self!.franchiseTabsManager!.IsFrontOfficeTabVisible());
    }
}
