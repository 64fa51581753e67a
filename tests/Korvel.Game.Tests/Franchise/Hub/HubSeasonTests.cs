/*
 * Plays the franchise screens through in a headless session and asserts on what the running
 * managers and windows then hold. Each test registers the scenes, loads one and steps the session
 * before it fetches singletons such as FranchiseManager.self or the prefab factory, because those
 * are dereferenced without a null check. From there it acts by invoking button clicks, by calling
 * window methods directly or by feeding scripted input, and steps again wherever a screen needs
 * time to open or close. The session and the input script are shared by the helpers and the tests.
 * Pad tests call UsePad after the scene is up and before any other press or push.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Input;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.UI.Warning;
using Korvel.UI.Windows;

namespace Korvel.Tests.Franchise.Hub;

/// <summary>Whole roads through the franchise front end, driven by its buttons and by a scripted pad.</summary>
public sealed class HubSeasonTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so every fact and every theory
    /// row starts with its own session. Field initialisers run from top to bottom: the headless
    /// session exists before the input system is switched to the script.
    /// </summary>
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput script = InputSystem.UseScript();

    /// <summary>
    /// xUnit calls this after each test case, also when an assertion has failed.
    /// </summary>
    public void Dispose() => session.Dispose();

    /// <summary>
    /// Taps a button on pad 0. The button goes down before the first step so that this step sees it
    /// held, and it is released before the next three. That gap lets two taps of the same button in
    /// a row count as two.
    /// </summary>
    private void Press(GamepadButton button)
    {
        script.ButtonDown(0, button);
        session.Step();
        script.ButtonUp(0, button);
        session.Step(3);
    }

    /// <summary>
    /// Flicks the left stick of pad 0: deflected for one step, then centred. Holding it longer
    /// could count as more than one move. The twenty steps afterwards give the selection time to
    /// settle before a test reads it.
    /// </summary>
    private void Push(Vector2 stick)
    {
        script.SetLeftStick(0, stick);
        session.Step();
        script.SetLeftStick(0, Vector2.Zero);
        session.Step(20);
    }

    /// <summary>
    /// Needs a loaded scene, since ControllerManagerTitle.self must exist. The step after
    /// connecting lets the session notice the pad before the first press arrives. The flag at the
    /// end is set directly, so it holds whatever the press did to it.
    /// </summary>
    private void UsePad()
    {
        script.ConnectPad(0, "Xbox One Controller");
        session.Step();
        Press(GamepadButton.LeftStickButton); // the first touch of a pad makes its user
        ControllerManagerTitle.self!.usingController = true;
    }

    /// <summary>
    /// Takes the dashboard button that opens the contracts window, signs everyone, then walks back
    /// out with two Backs. It ends with the window's instance gone, so a later call must fetch a
    /// new one, as the first lines do. The season test may call it twice, before and after the
    /// draft.
    /// </summary>
    private void SignAllThroughTheContractsWindow(Button card)
    {
        card.OnClick.Invoke();
        session.Step(2);
        var contracts = GUIPrefabManager.instance!.GetInstance_PlayerContracts()!;
        Assert.True(contracts.IsVisible());
        // No step separates the two clicks or the check on the error text, so both handlers must
        // finish their work within the click.
        contracts.signAll_Btn!.OnClick.Invoke();
        contracts.acceptAll_Btn!.OnClick.Invoke();
        Assert.Equal("", contracts.simError_Txt!.Value);
        session.Step(15);
        // The hub's Back reaches the window through the router: the first closes the pop-up, the next the window.
        contracts.releaseAll_Btn!.OnClick.Invoke();
        Assert.True(FranchiseBackRouter.ReturnToPreviousMenu());
        session.Step(15);
        // After the first Back only the pop-up may be gone; the window's instance must still exist
        // for the second Back to close.
        Assert.False(contracts.IsReleaseAllPlayersWindowVisible());
        Assert.True(GUIPrefabManager.instance.DoesInstanceExist_PlayerContracts());
        Assert.True(FranchiseBackRouter.ReturnToPreviousMenu());
        session.Step(2);
        Assert.False(GUIPrefabManager.instance.DoesInstanceExist_PlayerContracts());
    }

    /// <summary>
    /// Follows the order the off-season imposes: contracts, draft, contracts again if needed, next
    /// season. Each button is checked to be locked or open at its turn, and the state is then
    /// compared across leaving and re-entering the hub.
    /// </summary>
    [Fact]
    public void Simulating_into_the_next_season_then_leaving_and_coming_back_loses_nothing()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.HubName);
        session.Step(12);
        var manager = FranchiseManager.self!;
        var hub = manager.franchiseTabsManager!;
        // The guard caps the loop at 30 clicks, so a season that never ends fails at the assertion
        // below instead of hanging the run.
        for (int guard = 0; guard < 30 && !manager.franchiseData.IsSeasonOver(); guard++)
        {
            hub.Dashboard!.simulateGame_Btn!.OnClick.Invoke();
            session.Step(4);
            Assert.False(WarningWindowManager.IsVisible());
        }
        Assert.True(manager.franchiseData.IsSeasonOver());
        Assert.False(hub.Dashboard!.activeSeasonActionsCard_CG!.Alpha > 0f);
        Assert.Equal(1f, hub.Dashboard.inactiveSeasonActionsCard_CG!.Alpha);

        var dashboard = hub.Dashboard;
        Assert.False(dashboard.startNextSeason_Btn!.Interactable);
        // With signing already complete there is nothing to unlock, and the draft is expected to
        // be open at once.
        if (!manager.IsContractSigningComplete())
        {
            Assert.False(dashboard.draft_Btn!.Interactable);
            SignAllThroughTheContractsWindow(dashboard.playerContracts_Btn!);
        }
        // The dashboard is read from the hub again rather than from the local, so the check does
        // not depend on the earlier object still being the live one.
        Assert.True(hub.Dashboard!.draft_Btn!.Interactable);
        hub.Dashboard.draft_Btn.OnClick.Invoke();
        session.Step(3);
        var draft = GUIPrefabManager.instance!.GetInstance_DraftWindow()!;
        Assert.True(draft.IsStartDraftWindowVisible());
        draft.startYes_Btn!.OnClick.Invoke();
        // Each pass either makes the user's pick from row 0 or skips ahead to it. At two passes a
        // pick, 20 passes leave room for about ten picks. Nothing steps the session here, so the
        // draft must advance inside these calls.
        for (int guard = 0; guard < 20 && !manager.franchiseData.draftCompleted; guard++)
        {
            if (draft.usersTurnToDraft)
            {
                draft.SelectProspectRow(0);
                draft.DraftPlayer_User();
            }
            else draft.SkipToUserPick();
        }
        Assert.True(manager.franchiseData.draftCompleted);
        draft.ReturnToPreviousMenu();
        session.Step(2);
        // Signing is asked about again because the draft can leave it incomplete, and the next
        // season stays locked until it is done.
        if (!manager.IsContractSigningComplete()) SignAllThroughTheContractsWindow(hub.Dashboard!.playerContracts_Btn!);
        Assert.True(hub.Dashboard!.startNextSeason_Btn!.Interactable);
        hub.Dashboard.startNextSeason_Btn.OnClick.Invoke();
        session.Step(4);
        Assert.False(WarningWindowManager.IsVisible());
        Assert.Equal((1, 1), (manager.franchiseData.seasonNumber, manager.franchiseData.currentWeek));
        Assert.Equal("WEEK 1", hub.Dashboard!.seasonWeek_Txt!.Value);
        int funds = manager.franchiseData.availableFunds;
        // Skips index 0 because conferences are numbered from 1. ToArray takes the ids now; a lazy
        // query would read the lists only at the comparison and could miss a change made to them
        // in between.
        string[] tiers = manager.franchiseData.TeamsInConferences!.Skip(1).SelectMany(t => t!).Select(id => id!).ToArray();

        hub.ReturnToPreviousMenu();
        session.Step(40);
        Assert.False(manager.IsVisible());
        // Once the hub has closed, no save may still be pending.
        Assert.False(manager.saveOnExitNeeded);

        manager.ShowFranchise();
        session.Step(6);
        Assert.NotSame(SavedGameManager.self!.franchiseData, null);
        Assert.Equal((1, 1, funds), (manager.franchiseData.seasonNumber, manager.franchiseData.currentWeek, manager.franchiseData.availableFunds));
        // Compares ids in sequence, so a team that moved to another place fails this even if the
        // set of teams is unchanged.
        Assert.Equal(tiers, manager.franchiseData.TeamsInConferences!.Skip(1).SelectMany(t => t!).Select(id => id!));
        Assert.Equal(2026, manager.GetCurrentYear());
    }

    /// <summary>
    /// Walks the three set-up windows in order, then checks the opening books and three simulated
    /// weeks.
    /// </summary>
    [Fact]
    public void A_new_franchise_goes_from_team_choice_through_set_up_and_assignment_to_the_hub()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.NewName);
        session.Step(4);
        var factory = GUIPrefabManager.instance!;
        var choice = factory.GetInstance_FranchiseTeamSelect()!;
        // Previous wraps round to the last team. With N teams the index should go from 0 to N-1,
        // then by two nexts to 0 and 1. The id is read from the choice afterwards, so no team name
        // is fixed here.
        choice.previous_Btn!.OnClick.Invoke();
        Assert.Equal(TeamAssetManager.GetTotalNumberOfTeams() - 1, NewFranchiseChoice.homeIndex);
        choice.next_Btn!.OnClick.Invoke();
        choice.next_Btn!.OnClick.Invoke();
        string chosen = NewFranchiseChoice.homeID;
        choice.select_Btn!.OnClick.Invoke();
        session.Step(2);

        var setup = factory.GetInstance_FranchiseSetup()!;
        Assert.True(setup.IsVisible());
        Assert.Equal("AMERICAN", setup.value_Txt[0]!.Value);
        Assert.Equal("32 TEAMS", setup.value_Txt[1]!.Value);
        // Changing the format in row 0 also resets the team count in row 1, here from 32 to 36.
        setup.left_Btns[0]!.OnClick.Invoke(); // to the tier format: 36 teams
        Assert.Equal("36 TEAMS", setup.value_Txt[1]!.Value);
        // Three clicks take 36 teams down to 18; the sizes between are not asserted.
        setup.left_Btns[1]!.OnClick.Invoke();
        setup.left_Btns[1]!.OnClick.Invoke();
        setup.left_Btns[1]!.OnClick.Invoke();
        Assert.Equal("18 TEAMS", setup.value_Txt[1]!.Value);
        setup.create_Btn!.OnClick.Invoke();
        session.Step(3);

        var assignment = factory.GetInstance_FranchiseTeamAssignment()!;
        Assert.True(assignment.IsVisible());
        assignment.next_Btn!.OnClick.Invoke();
        Assert.Equal(2, assignment.conferenceIndex);
        assignment.start_Btn!.OnClick.Invoke();
        session.Step(12);

        var manager = FranchiseManager.self!;
        Assert.True(manager.franchiseTabsManager!.IsDashboardTabVisible());
        Assert.Equal(chosen, manager.franchiseData.UserTeamID);
        // The earlier next click changed only the conference on display, to 2. The user's team
        // stays in conference 3.
        Assert.Equal(3, manager.franchiseData.UsersConference);
        Assert.InRange(manager.franchiseData.availableFunds, TeamAssignmentManager.StartingFundsMin, TeamAssignmentManager.StartingFundsMax);
        // The first year's costs are on the books, the facilities' running cost with the salaries.
        var f = manager.franchiseData;
        int facilities = Korvel.FrontOffice.Facilities.FacilitiesManager.GetTotalOperatingCosts(f);
        Assert.True(facilities > 0);
        // Costs are booked as negative amounts, with index 0 for the first year: salaries of 60
        // must stand as -60.
        Assert.Equal(
            (-manager.userTeamData!.GetTotalPlayerSalariesForTeam(), -manager.userTeamData.GetTotalCoachSalariesForTeam(), -facilities),
            (f.financialData_PlayerSalaries![0], f.financialData_CoachSalaries![0], f.financialData_Facilities![0]));
        // The reports and the funds agree: the year's profit is what the funds gained since the start.
        int startingFunds = f.GetAvailableFunds();
        Assert.Equal(0, FranchiseFinances.SeasonTotals(f).Profit);
        Assert.True(SavedGameManager.self!.FranchiseSlotExists(0));
        Assert.False(manager.saveOnExitNeeded);
        Assert.Equal(1, manager.franchiseData.currentWeek);
        for (int week = 0; week < 3; week++)
        {
            manager.PlayWeek_Simulate();
            session.Step(6);
        }
        // Three weeks from week 1 give 4. The record was captured before the loop, so simulating
        // must advance that same object; a swapped one would leave this at 1.
        Assert.Equal(4, f.currentWeek);
        var (revenue, _, profit) = FranchiseFinances.SeasonTotals(f);
        Assert.True(revenue > 0);
        Assert.Equal(f.GetAvailableFunds() - startingFunds, profit);
    }

    /// <summary>
    /// Two rows that must ignore Enter and the one that must obey it.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(FranchiseSetupManager.RandomTierPlacementRow, false)]
    [InlineData(FranchiseSetupManager.CreateRow, true)]
    public void Only_enter_on_the_create_row_of_the_league_setup_creates_the_franchise(int row, bool creates)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.NewName);
        session.Step(4);
        var factory = GUIPrefabManager.instance!;
        factory.GetInstance_FranchiseTeamSelect()!.SelectTeam();
        session.Step(2);
        var setup = factory.GetInstance_FranchiseSetup()!;
        ControllerManagerTitle.self!.usingController = true;
        // The cursor is placed directly, so the case does not depend on how the rows are
        // navigated.
        setup.selectedIndex = row;

        script.KeyDown(KeyCode.Return);
        session.Step();
        script.KeyUp(KeyCode.Return);
        session.Step(3);

        // The two checks are opposites: either the assignment window exists and the set-up is
        // hidden, or the set-up stays and no assignment window was made.
        Assert.Equal(creates, factory.DoesInstanceExist_FranchiseTeamAssignment());
        Assert.Equal(!creates, setup.IsVisible());
    }

    [Fact]
    public void A_team_the_user_edited_and_saved_joins_the_franchise_as_a_whole_copy_of_its_own()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.NewName);
        session.Step(4);
        var factory = GUIPrefabManager.instance!;
        factory.GetInstance_FranchiseTeamSelect()!.SelectTeam();
        session.Step(2);
        factory.GetInstance_FranchiseSetup()!.CreateFranchise();
        session.Step(3);
        var assignment = factory.GetInstance_FranchiseTeamAssignment()!;
        // Takes whichever team stands first in conference 2, so the test is not tied to one id.
        string edited = assignment.franchiseData!.TeamsInConferences![2]![0]!;
        var saved = Korvel.Teams.TeamDataCache.GetTeam(edited);
        // Must come before the start click, which is when the franchise takes its teams.
        SavedGameManager.self!.savedTeamData.SetTeamData(saved);
        assignment.start_Btn!.OnClick.Invoke();
        session.Step(12);

        var manager = FranchiseManager.self!;
        Assert.True(manager.franchiseTabsManager!.IsDashboardTabVisible());
        var copy = manager.franchiseData.GetTeamData(edited);
        Assert.NotSame(saved, copy);
        // A shallow copy would pass the check on the team and fail here, since both would share
        // one roster.
        Assert.NotSame(saved.MainRoster, copy.MainRoster);
        // Rosters and staffs can hold empty slots, so only filled ones are counted.
        Assert.Equal((edited, saved.GetCity(), saved.GetAbbreviation(), saved.MainRoster!.roster.Count(p => p is not null)),
            (copy.TeamID, copy.GetCity(), copy.GetAbbreviation(), copy.MainRoster!.roster.Count(p => p is not null)));
        Assert.Equal(saved.CoachingStaff!.Count(c => c is not null), copy.CoachingStaff!.Count(c => c is not null));
        Assert.NotNull(copy.TeamDepthChart);
        // The first index is the team's position in TeamIDMasterList, so the pick table and that
        // list must keep the same order.
        Assert.Equal(saved.GetAbbreviation(), manager.franchiseData.draftPicks_Year3![Array.IndexOf(manager.franchiseData.TeamIDMasterList!, edited), 0].DraftPickHistoryDisplay);
    }

    [Fact]
    public void Without_the_users_team_in_the_league_the_start_is_refused()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.NewName);
        session.Step(4);
        var factory = GUIPrefabManager.instance!;
        factory.GetInstance_FranchiseTeamSelect()!.SelectTeam();
        session.Step(2);
        factory.GetInstance_FranchiseSetup()!.CreateFranchise();
        session.Step(3);
        var assignment = factory.GetInstance_FranchiseTeamAssignment()!;
        var record = assignment.franchiseData!;
        // Finds a default team that is in no conference. First throws if there is none, so the
        // league must leave at least one out.
        string outside = TeamAssetManager.DEFAULT_TEAMS.First(id => record.TeamsInConferences!.Skip(1).All(t => Array.IndexOf(t!, id) < 0));
        // Puts the outsider in the place of the user's team, which leaves the chosen team outside
        // the league.
        TeamAssignmentManager.Replace(record, record.UserTeamID!, outside);
        assignment.StartFranchise();
        session.Step(3);
        Assert.True(assignment.IsVisible());
        Assert.StartsWith("THE TEAM YOU SELECTED (", factory.GetInstance_WarningWindowManager()!.message_Txt!.Value);
        // The refusal must come before anything is written to the slot.
        Assert.False(SavedGameManager.self!.FranchiseSlotExists(0));
    }

    [Fact]
    public void The_pad_moves_the_slot_cursor_diagonally_and_Back_closes_the_confirmation_first()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.FilesName);
        session.Step(6);
        UsePad();
        // A warning may already be open when the scene comes up; it is closed so that the pushes
        // below reach the slots.
        if (WarningWindowManager.IsVisible()) WarningWindowManager.ReturnToPreviousMenu();
        session.Step(20);
        var window = GUIPrefabManager.instance!.GetInstance_FranchiseFileSelect()!;
        // The slots lie two to a row. Down from 0 gives 2, and one push up and right from 2 gives
        // 1, which a cursor that takes only one axis at a time would miss.
        Push(new Vector2(0f, -1f));
        Assert.Equal(2, window.highlightedSlot);
        Push(new Vector2(1f, 1f));
        Assert.Equal(1, window.highlightedSlot);

        Press(GamepadButton.Action4);
        Assert.True(window.IsConfirmDeleteWindowVisible());
        Press(GamepadButton.Action2);
        session.Step(20);
        Assert.False(window.IsConfirmDeleteWindowVisible());
        // Closing the confirmation puts the cursor back on slot 0. Slot 1, the one that was
        // highlighted, must still exist because Back is not a confirmation.
        Assert.Equal(0, window.highlightedSlot);
        Assert.True(SavedGameManager.self!.FranchiseSlotExists(1));
    }

    [Fact]
    public void The_bumpers_change_tabs_and_Back_on_a_tab_returns_to_the_dashboard_then_leaves()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.HubName);
        session.Step(12);
        UsePad();
        var hub = FranchiseManager.self!.franchiseTabsManager!;
        Press(GamepadButton.RightBumper);
        Assert.Equal(1, hub.tabSectionIndex);
        // Two taps left from tab 1 pass 0 and wrap to 4, the last tab.
        Press(GamepadButton.LeftBumper);
        Press(GamepadButton.LeftBumper);
        Assert.Equal(4, hub.tabSectionIndex);
        // The same button has two effects: from a tab it goes to the dashboard at 0, and from the
        // dashboard it leaves the hub.
        Press(GamepadButton.Action2);
        Assert.Equal(0, hub.tabSectionIndex);
        Press(GamepadButton.Action2);
        session.Step(40);
        Assert.False(hub.IsVisible());
    }

    [Fact]
    public void One_Back_from_the_activity_log_comes_to_the_front_office_tab_and_stays_there()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.HubName);
        session.Step(12);
        UsePad();
        var hub = FranchiseManager.self!.franchiseTabsManager!;
        hub.ShowFrontOfficeTab();
        session.Step(20);
        ((FrontOfficeTabManager)hub.tabs[3].Instance!).teamActivity_Btn!.OnClick.Invoke();
        session.Step(20);
        var factory = GUIPrefabManager.instance!;
        Assert.True(factory.GetInstance_TeamActivity()!.IsVisible());
        // With the log open the bumper must change the log's category, not the hub's tab.
        Press(GamepadButton.RightBumper);
        Assert.Equal(1, factory.GetInstance_TeamActivity()!.activeCategoryIndex);

        Press(GamepadButton.Action2);
        // The extra steps give a Back that also reached the hub time to show, as it would switch
        // from the front office to the dashboard.
        session.Step(30);
        Assert.False(factory.DoesInstanceExist_TeamActivity());
        Assert.True(hub.IsFrontOfficeTabVisible());
    }

    [Fact]
    public void The_pad_walks_the_front_office_cards_in_their_grid()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.HubName);
        session.Step(12);
        UsePad();
        var hub = FranchiseManager.self!.franchiseTabsManager!;
        hub.ShowFrontOfficeTab();
        session.Step(30);
        var tab = (FrontOfficeTabManager)hub.tabs[3].Instance!;
        // Asks for the selection anew at each call, so every check sees the result of the latest
        // push.
        GameObject? Current() => ControllerManagerTitle.self!.GetCurrentSelectedUIElement();
        Assert.Same(tab.coachingStaff_Btn!.GameObject, Current());
        // The path right, down, right, up, right shows the grid: coaching, practice, draft guide
        // and finances on top, with facilities under practice and team activity under the draft
        // guide.
        Push(new Vector2(1f, 0f));
        Assert.Same(tab.practice_Btn!.GameObject, Current());
        Push(new Vector2(0f, -1f));
        Assert.Same(tab.facilities_Btn!.GameObject, Current());
        Push(new Vector2(1f, 0f));
        Assert.Same(tab.teamActivity_Btn!.GameObject, Current());
        Push(new Vector2(0f, 1f));
        Assert.Same(tab.draftGuide_Btn!.GameObject, Current());
        Push(new Vector2(1f, 0f));
        Assert.Same(tab.finances_Btn!.GameObject, Current());
    }
    // The action card stays drawn highlighted only while the pad's selection is in it.
    [Theory]
    [InlineData(FranchiseHubScenes.HubName)]
    [InlineData(FranchiseHubScenes.HubOffseasonName)]
    public void The_action_card_lets_go_of_its_highlight_while_the_pad_is_on_the_matchup_card(string scene)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene);
        session.Step(12);
        UsePad();
        var dashboard = FranchiseManager.self!.franchiseTabsManager!.Dashboard!;
        // The off-season scene shows the other action card, with its own first button, so both the
        // card and the expected starting selection depend on the scene.
        bool offseason = scene == FranchiseHubScenes.HubOffseasonName;
        var card = offseason ? dashboard.inactiveSeasonActionsCard_Ani! : dashboard.activeSeasonActionsCard_Ani!;
        var first = offseason ? dashboard.playerProgression_Btn! : dashboard.playGame_Btn!;
        GameObject? Current() => ControllerManagerTitle.self!.GetCurrentSelectedUIElement();
        Assert.Same(first.GameObject, Current());
        Assert.True(card.IsHighlighted());
        Push(new Vector2(1f, 0f));
        Assert.Same(dashboard.matchupCard_Btn!.GameObject, Current());
        Assert.False(card.IsHighlighted());
        // Down from the matchup card leads back to the first action button, and the highlight must
        // return with it.
        Push(new Vector2(0f, -1f));
        Assert.Same(first.GameObject, Current());
        Assert.True(card.IsHighlighted());
    }
}
