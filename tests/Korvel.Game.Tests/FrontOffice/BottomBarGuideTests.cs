/*
 * Drives the franchise's windows headlessly and checks how they share the bottom bar: which button
 * guide it shows, whether the Back button is there and what lies beneath it. Scenes are registered
 * with GameScenes.RegisterAll, loaded by name and then advanced by stepping the session, because
 * windows, fades and input only move on when it steps. The pop-up tests add a scripted keyboard,
 * mouse and pad. Step counts are part of the checks: a few steps catch a fade half way, and more
 * let it finish.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Franchise.Hub;
using Korvel.Franchise.League;
using Korvel.FrontOffice;
using Korvel.FrontOffice.ActivityLog;
using Korvel.FrontOffice.Contracts;
using Korvel.FrontOffice.FreeAgency;
using Korvel.FrontOffice.Progression;
using Korvel.FrontOffice.Scouting;
using Korvel.FrontOffice.Trades;
using Korvel.Input;
using Korvel.Menus;
using Korvel.Startup;
using Korvel.UI.Windows;
using Xunit;

namespace Korvel.Tests.FrontOffice;

/// <summary>The franchise's windows over the bottom bar: each shows its pad button guide with the Back button and stands above it.</summary>
public sealed class BottomBarGuideTests
{
    /// <summary>
    /// Each row pairs a scene with the guide number its window should put on the bar. A window that
    /// changes its guide needs its row changed too, above all where the number is written out and
    /// not taken from a constant.
    /// </summary>
    [Theory]
    [InlineData(FranchiseHubScenes.HubName, HubTab.ButtonGuide)]
    [InlineData(FranchiseHubScenes.HubOffseasonName, HubTab.ButtonGuide)]
    [InlineData(LeagueScenes.StatisticsTabName, HubTab.ButtonGuide)]
    [InlineData(LeagueScenes.PersonnelTabName, HubTab.ButtonGuide)]
    [InlineData(LeagueScenes.FrontOfficeTabName, HubTab.ButtonGuide)]
    [InlineData(FranchiseHubScenes.FilesName, FranchiseFileSelectManager.ButtonGuide)]
    [InlineData(FranchiseHubScenes.NewName, FranchiseTeamSelectManager.ButtonGuide)]
    [InlineData(FranchiseHubScenes.NewSetupName, Korvel.Franchise.Hub.OptionRows.ButtonGuide)]
    [InlineData(FranchiseHubScenes.NewAssignmentName, 3)]
    [InlineData(PlayerContractsScene.Name, PlayerContractsManager.ListGuide)]
    [InlineData(FreeAgencyScene.Name, FreeAgencyWindowManager.SectionGuide)]
    [InlineData(TradesScene.Name, TradesManager.SummaryGuide)]
    [InlineData(ScoutingScene.Name, ScoutingManager.RegionsGuide)]
    [InlineData(PlayerProgressionScene.Name, 18)]
    [InlineData(TeamActivityScene.Name, 0)]
    [InlineData(FrontOfficeScenes.CoachingStaffName, Korvel.FrontOffice.Staff.CoachingStaffManager.OverviewGuide)]
    [InlineData(FrontOfficeScenes.FacilitiesName, 0)]
    [InlineData(FrontOfficeScenes.PracticeName, 3)]
    [InlineData(FrontOfficeScenes.PracticeSquadName, 18)]
    [InlineData(FrontOfficeScenes.FinancialReportsName, 3)]
    [InlineData(FrontOfficeScenes.TeamMoraleName, 14)]
    [InlineData(LeagueScenes.InjuryReportName, 9)]
    [InlineData(LeagueScenes.LeadersName, LeagueLeadersWindow.BlocksGuide)]
    [InlineData(LeagueScenes.LeadersListName, LeagueLeadersWindow.PopupGuide)]
    [InlineData(LeagueScenes.AwardsName, FranchiseAwardsManager.WeeklyGuide)]
    [InlineData(LeagueScenes.ScheduleName, FranchiseScheduleManager.GamesGuide)]
    [InlineData(LeagueScenes.HallName, HallOfRecordsManager.ButtonGuide)]
    [InlineData(LeagueScenes.FranchiseRecordsName, RecordTabWindow.IndividualRecordsGuide)]
    [InlineData(LeagueScenes.CareerName, CareerStatsManager.ButtonGuide)]
    public void A_window_opened_in_pad_mode_shows_its_guide_beside_the_back_button_above_its_lists(string scene, int guide)
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene);
        // Windows may set their guide some steps after loading, so this waits for up to 400 steps
        // and reports the guide last shown if the right one never comes.
        Assert.True(session.StepUntil(() => BottomBarManager.Current?.ShownGuide() == guide, 400), $"the bar shows guide {BottomBarManager.Current?.ShownGuide()}");
        // Thirty more steps catch a guide that appears briefly and is then replaced, and give the
        // layout time to settle before positions are checked.
        session.Step(30);
        var bar = BottomBarManager.Current!;
        Assert.Equal(guide, bar.ShownGuide());
        Assert.True(bar.IsVisible() && bar.IsBackButtonVisible());
        // The list names what was found beneath the bar, so a failure says which elements to move.
        var under = UnderTheBar.Find(bar);
        Assert.True(under.Count == 0, "under the bar: " + string.Join(", ", under));
    }
}

public sealed class FranchiseNoticeTests
{
    [Fact]
    public void A_notice_over_the_franchise_leaves_its_hints_to_the_bar_beneath()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.FilesName);
        // Loading the file selection is enough to bring up the notice; the test opens nothing
        // itself.
        session.Step(6);
        Assert.True(Korvel.UI.Warning.WarningWindowManager.IsVisible());
        var notice = GUIPrefabManager.instance!.GetInstance_WarningWindowManager()!;
        Assert.NotNull(notice.hints_GO);
        // The notice has hints of its own, but they stay inactive here so that the guide is not
        // shown twice, once in the notice and once on the bar.
        Assert.False(notice.hints_GO!.ActiveSelf);
        Assert.True(BottomBarManager.Current!.IsVisible());
    }
}

/// <summary>The sign-all and release-all pop-ups of the contracts window, opened and closed by the keys or a pad.</summary>
public sealed class ContractsPopupTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no session or key state carries over.
    /// Field initialisers run from top to bottom, which opens the session before the input script
    /// is installed.
    /// </summary>
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput script = InputSystem.UseScript();
    private bool pad;

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Opens the contracts window for the keyboard or a pad, and remembers the choice so that Press
    /// uses the same device.
    /// </summary>
    private PlayerContractsManager Open(bool withPad)
    {
        pad = withPad;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(PlayerContractsScene.Name);
        session.Step(5);
        if (pad)
        {
            script.ConnectPad(0, "Xbox One Controller");
            // The connection gets a step of its own, so the pad is known before its first button
            // goes down.
            session.Step();
            // The first touch of a pad makes its user.
            script.ButtonDown(0, GamepadButton.LeftStickButton);
            session.Step();
            script.ButtonUp(0, GamepadButton.LeftStickButton);
            session.Step(20);
        }
        // The flag is expected in the keyboard cases as well, so it does not tell a pad from the
        // keys.
        Assert.True(ControllerManagerTitle.self!.usingController);
        return GUIPrefabManager.instance!.GetInstance_PlayerContracts()!;
    }

    /// <summary>
    /// Presses the key or the pad button, depending on how the window was opened. The step between
    /// down and up lets the game see the press; the release is only seen at the caller's next step.
    /// </summary>
    private void Press(KeyCode key, GamepadButton button)
    {
        if (pad) script.ButtonDown(0, button);
        else script.KeyDown(key);
        session.Step();
        if (pad) script.ButtonUp(0, button);
        else script.KeyUp(key);
    }

    /// <summary>
    /// The four rows cross the two devices with the two pop-ups, so both pop-ups must behave alike
    /// with either device.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_pop_up_fades_in_and_out_over_its_fade_and_the_bar_swaps_the_guides(bool withPad, bool releaseAll)
    {
        var window = Open(withPad);
        // The opener and the pop-up have to come from the same pair, or the test would watch the
        // fade of a window it never opened.
        var opener = releaseAll ? window.releaseAll_Btn! : window.signAll_Btn!;
        var popup = releaseAll ? window.releaseAll_CG! : window.simulatedContracts_CG!;
        var bar = BottomBarManager.Current!;
        session.Step(20);
        Assert.Equal(PlayerContractsManager.ListGuide, bar.ShownGuide());

        // The pad's cursor on the button, then the confirm press of the device in use.
        ControllerManagerTitle.self!.SelectUIElement(opener);
        session.Step();
        Press(KeyCode.Return, GamepadButton.Action1);
        // Two steps after the press the pop-up must be partly faded in: 0 would mean it never
        // started, 1 that it jumped. It already counts as visible at this point.
        session.Step(2);
        Assert.InRange(popup.Alpha, 0.01f, 0.9f);
        Assert.True(releaseAll ? window.IsReleaseAllPlayersWindowVisible() : window.IsSimuatedContractsWindowVisible());
        session.Step(15);
        Assert.Equal(1f, popup.Alpha);
        Assert.Equal(PlayerContractsManager.PopupGuide, bar.ShownGuide());

        Press(KeyCode.Escape, GamepadButton.Action2);
        // On the way out the pop-up can still be seen but no longer blocks raycasts, so clicks
        // reach the window beneath before the fade ends.
        session.Step(2);
        Assert.InRange(popup.Alpha, 0.1f, 0.99f);
        Assert.False(popup.BlocksRaycasts);
        session.Step(15);
        Assert.Equal(0f, popup.Alpha);
        Assert.Equal(PlayerContractsManager.ListGuide, bar.ShownGuide());
        // Escape or the pad's Action2 closes only the pop-up; the contracts window stays open and
        // gets its own guide back.
        Assert.True(window.IsVisible());
    }

    /// <summary>
    /// One button acts on whatever is on top: the first click closes the pop-up and leaves the
    /// window, the second removes the window's instance altogether.
    /// </summary>
    [Fact]
    public void The_bars_back_button_closes_the_pop_up_then_the_window()
    {
        var window = Open(false);
        Click(window.signAll_Btn!.RectTransform);
        session.Step(15);
        var back = BottomBarManager.Current!.backButton_GO!.GetComponent<Korvel.Engine.UI.RectTransform>()!;
        Click(back);
        session.Step(15);
        Assert.False(window.IsSimuatedContractsWindowVisible());
        Assert.True(window.IsVisible());
        Click(back);
        session.Step(3);
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_PlayerContracts());
    }

    /// <summary>
    /// Clicks the centre of an element. The mouse moves there a step before the button goes down,
    /// so the pointer is already over the target, and down and up fall in separate steps so that
    /// both are noticed. The last two steps let the click take effect.
    /// </summary>
    private void Click(Korvel.Engine.UI.RectTransform target)
    {
        Assert.True(Korvel.Engine.UI.RectTransformUtility.LocalPointToScreenPoint(target, target.Rect.Center, out var at));
        script.MoveMouse(at);
        session.Step();
        script.MouseDown(MouseButton.Left);
        session.Step();
        script.MouseUp(MouseButton.Left);
        session.Step(2);
    }
}
