/*
 * Drives the franchise windows in a headless session: the slot list, the new-franchise steps, the
 * hub with its tabs, and the ways into and back from a match. A test registers the scenes, loads
 * one by name, steps frames until its windows are up, acts through the managers or scripted input,
 * and then reads the windows, the league record or the save file. Frames must pass between an
 * action and its check wherever a fade, a loading pop-up or a pending hide has to finish. Much of
 * the state is static, such as PersistentData, FranchiseManager.self and the hooks on
 * FranchiseFrontEnd, so flags and hooks are set before the call that reads them.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Match;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.UI.Warning;
using Korvel.UI.Windows;

namespace Korvel.Tests.Franchise.Hub;

/// <summary>The franchise front end driven headless through its tool scenes.</summary>
public sealed class HubFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every theory row runs in its
    /// own session and Dispose ends it.
    /// </summary>
    private readonly HeadlessSession session = new();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Common start of the hub tests. The scene name picks the state of the league, such as the
    /// playoffs or the off-season, and the manager comes from the static FranchiseManager.self that
    /// the loaded scene has set.
    /// </summary>
    private FranchiseManager OpenHub(string scene = FranchiseHubScenes.HubName)
    {
        // The scenes are loaded by name, so they must be registered first.
        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene);
        session.Step(12);
        var manager = FranchiseManager.self!;
        // Stops the test here if the dashboard is not up after the twelve frames, so that later
        // failures point at the step under test and not at the opening.
        Assert.True(manager.franchiseTabsManager!.IsDashboardTabVisible());
        return manager;
    }

    [Fact]
    public void Listing_the_slots_leaves_the_open_slot_alone_and_shows_each_kind()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.FilesName);
        session.Step(6);
        var window = GUIPrefabManager.instance!.GetInstance_FranchiseFileSelect()!;
        // Together with the last check, this shows that reading the summaries selects no slot and
        // puts no league into the live record.
        Assert.Null(PersistentData.saveSlot);
        // The scene lays its slots out in this order: 0 empty, 1 saved, 2 damaged, 3 with missing
        // teams. Other tests on this scene rely on the same indexes.
        Assert.Equal(
            new[] { FranchiseSlotSummary.Kind.Empty, FranchiseSlotSummary.Kind.Saved, FranchiseSlotSummary.Kind.Damaged, FranchiseSlotSummary.Kind.MissingTeams },
            window.franchiseFileSlots.Select(s => s.Summary!.State));
        Assert.Equal("DALLAS\nWEEK 5\nTIER 3  |  3-1", window.franchiseFileSlots[1].Summary!.StatusText);
        // Only a slot that holds something offers DELETE.
        Assert.Equal(new[] { false, true, true, true }, window.franchiseFileSlots.Select(s => s.delete_Btn!.GameObject.ActiveSelf));
        // The store's live record still has no user team, although slot 1 was read far enough to
        // show its city, week and standing.
        Assert.Null(SavedGameManager.self!.franchiseData.UserTeamID);
    }

    [Fact]
    public void The_missing_team_notice_over_the_slots_closes_onto_the_slots_guide_and_back_button()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.FilesName);
        session.Step(6);
        var window = GUIPrefabManager.instance!.GetInstance_FranchiseFileSelect()!;
        // The notice is up after loading alone, without a slot having been chosen.
        Assert.True(WarningWindowManager.IsVisible());
        WarningWindowManager.ReturnToPreviousMenu();
        // The frames let the warning finish closing before the window and the bottom bar are
        // checked.
        session.Step(20);
        Assert.True(window.IsVisible());
        var bar = Korvel.Menus.BottomBarManager.Current!;
        // A warning can put its own guide in the bar, so the slot list's guide and back button
        // have to be in place again once it has gone.
        Assert.Equal(FranchiseFileSelectManager.ButtonGuide, bar.ShownGuide());
        Assert.True(bar.IsVisible() && bar.IsBackButtonVisible());
    }

    [Theory]
    [InlineData(2, FranchiseFileSelectManager.DamagedMessage)]
    [InlineData(3, FranchiseSlotSummary.MissingTeamsMessage)]
    public void A_damaged_or_missing_team_slot_never_opens_and_can_be_deleted(int slot, string message)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.FilesName);
        session.Step(6);
        var window = GUIPrefabManager.instance!.GetInstance_FranchiseFileSelect()!;
        // The scene may open with its notice on top. Closing it first lets the choice of a slot
        // start from the list itself.
        if (WarningWindowManager.IsVisible()) WarningWindowManager.ReturnToPreviousMenu();
        session.Step(20);
        window.SelectSlot(slot);
        session.Step(2);
        Assert.True(window.IsVisible());
        Assert.Equal(message, GUIPrefabManager.instance!.GetInstance_WarningWindowManager()!.message_Txt!.Value);
        // The list staying up and the hub staying hidden together show that the refused slot was
        // not entered behind the warning.
        Assert.False(FranchiseManager.self!.IsVisible());

        // DeleteSlot takes no argument: the slot to delete is the one given to the confirm window,
        // so this call must come first.
        window.ShowConfirmDeleteWindow(slot);
        window.DeleteSlot();
        session.Step(3);
        // Both sides are checked, the file being gone and the list having refreshed its summary,
        // since either could go stale without the other.
        Assert.False(SavedGameManager.self!.FranchiseSlotExists(slot));
        Assert.Equal(FranchiseSlotSummary.Kind.Empty, window.franchiseFileSlots[slot].Summary!.State);
    }

    [Fact]
    public void The_team_choice_shows_its_stars_with_portraits_and_lets_each_go_when_the_team_changes()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.NewName);
        session.Step(4);
        var choice = GUIPrefabManager.instance!.GetInstance_FranchiseTeamSelect()!;
        // The players are copied into an array now, because the slots will point to other players
        // once the team changes.
        var first = choice.starPlayers.Select(s => s!.prevPlayer!).ToArray();
        Assert.All(choice.starPlayers, s => Assert.NotNull(s!.portrait_Img!.Sprite));
        // This is the ground for the last check: a portrait that was not loaded before could not
        // prove that it was let go.
        Assert.All(first, p => Assert.True(Korvel.UI.PortraitImages.IsPlayerPortraitLoaded(p)));
        Assert.Equal(first[0].FirstInitalAndLastName, choice.starPlayers[0]!.name_Txt!.Value);

        choice.SelectNextTeam();
        Assert.DoesNotContain(choice.starPlayers, s => first.Contains(s!.prevPlayer));
        // Portraits of the team left behind must be unloaded with the change, or paging through
        // the teams would pile them up in memory.
        Assert.All(first, p => Assert.False(Korvel.UI.PortraitImages.IsPlayerPortraitLoaded(p)));
    }

    /// <summary>
    /// The three rates cover frames of 125 ms, about 17 ms and about 4 ms, so key repeat has to be
    /// measured in time and not in frames.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(60)]
    [InlineData(240)]
    public void A_short_press_on_the_league_setup_moves_one_row_and_steps_one_value_at_any_frame_rate(int fps)
    {
        // The script replaces real input and is in place before the scene loads, so the windows
        // see only its keys from their first frame.
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.NewSetupName);
        session.Step(4);
        var setup = GUIPrefabManager.instance!.GetInstance_FranchiseSetup()!;
        // Row 1 holds the team count and starts at 32, which gives the later left and right steps
        // a known value to move from.
        Assert.Equal("32 TEAMS", setup.value_Txt[1]!.Value);
        // Holds a key for about 0.3 seconds and then leaves it up for at least a quarter of a
        // second, whatever the rate. At 8 frames a second this is 2 frames down and 3 up, at 60 it
        // is 18 and 16, at 240 it is 72 and 61.
        void Tap(Korvel.Engine.Input.KeyCode key)
        {
            script.KeyDown(key);
            session.Step((int)Math.Round(0.3 * fps), 1.0 / fps);
            script.KeyUp(key);
            session.Step(fps / 4 + 1, 1.0 / fps);
        }
        Tap(Korvel.Engine.Input.KeyCode.DownArrow);
        // The selection starts on row 0, so one press must end on row 1; a repeat during the hold
        // would carry it further.
        Assert.Equal(1, setup.selectedIndex);
        Tap(Korvel.Engine.Input.KeyCode.LeftArrow);
        Assert.Equal("24 TEAMS", setup.value_Txt[1]!.Value);
        Tap(Korvel.Engine.Input.KeyCode.RightArrow);
        Assert.Equal("32 TEAMS", setup.value_Txt[1]!.Value);
    }

    /// <summary>
    /// The rows cover no press at all, the last row before CREATE, CREATE itself and one press too
    /// many.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(FranchiseSetupManager.CreateRow - 1, false)]
    [InlineData(FranchiseSetupManager.CreateRow, true)]
    [InlineData(FranchiseSetupManager.CreateRow + 1, true)]
    public void The_keys_walk_the_rows_to_the_create_row_and_back_under_the_set_up_guide(int downs, bool onCreate)
    {
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.NewSetupName);
        session.Step(4);
        var setup = GUIPrefabManager.instance!.GetInstance_FranchiseSetup()!;
        // Each press is held for three frames and released for twenty, so that it counts as one
        // step and the next starts from a released key.
        for (int i = 0; i < downs; i++)
        {
            script.KeyDown(Korvel.Engine.Input.KeyCode.DownArrow);
            session.Step(3);
            script.KeyUp(Korvel.Engine.Input.KeyCode.DownArrow);
            session.Step(20);
        }
        // CreateRow is the last stop: one press beyond it stays there and does not wrap to the
        // top.
        Assert.Equal(Math.Min(downs, FranchiseSetupManager.CreateRow), setup.selectedIndex);
        Assert.Equal(onCreate, setup.selectedIndex == FranchiseSetupManager.CreateRow);
        Assert.Equal(OptionRows.ButtonGuide, Korvel.Menus.BottomBarManager.Current!.ShownGuide());

        script.KeyDown(Korvel.Engine.Input.KeyCode.UpArrow);
        session.Step(3);
        script.KeyUp(Korvel.Engine.Input.KeyCode.UpArrow);
        session.Step(20);
        // One press up from wherever the walk ended. With no presses down the minimum is 0 and the
        // outer Max keeps it there, so the top does not wrap either; from CreateRow + 1 presses it
        // ends on CreateRow - 1.
        Assert.Equal(Math.Max(0, Math.Min(downs, FranchiseSetupManager.CreateRow) - 1), setup.selectedIndex);
    }

    [Fact]
    public void Random_placement_is_offered_in_both_formats_and_the_keys_toggle_it()
    {
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.NewSetupName);
        session.Step(4);
        var setup = GUIPrefabManager.instance!.GetInstance_FranchiseSetup()!;
        var tierRow = setup.settingOption_Btns[FranchiseSetupManager.RandomTierPlacementRow]!.GameObject;
        // The window starts in the conference format, so the row being visible here covers the
        // first of the two formats.
        Assert.False(setup.usesTierSystem);
        Assert.True(tierRow.ActiveSelf);
        // Short press with time to settle afterwards, so that one call moves or changes exactly
        // one step.
        void Tap(Korvel.Engine.Input.KeyCode key)
        {
            script.KeyDown(key);
            session.Step(3);
            script.KeyUp(key);
            session.Step(20);
        }
        // The selection starts at row 0, so as many presses as the row's index lead to it.
        for (int i = 0; i < FranchiseSetupManager.RandomTierPlacementRow; i++) Tap(Korvel.Engine.Input.KeyCode.DownArrow);
        Assert.Equal(FranchiseSetupManager.RandomTierPlacementRow, setup.selectedIndex);
        Tap(Korvel.Engine.Input.KeyCode.RightArrow);
        Assert.True(setup.randomTierPlacement);
        Assert.Equal("ON", setup.value_Txt[FranchiseSetupManager.RandomTierPlacementRow]!.Value);

        // Walks back to row 0, where the format is chosen; the press to the right then switches it
        // to tiers.
        for (int i = 0; i < FranchiseSetupManager.RandomTierPlacementRow; i++) Tap(Korvel.Engine.Input.KeyCode.UpArrow);
        Tap(Korvel.Engine.Input.KeyCode.RightArrow);
        Assert.True(setup.usesTierSystem);
        Assert.True(tierRow.ActiveSelf);
        // The choice made under the conference format must outlive the switch of format.
        Assert.True(setup.randomTierPlacement);
    }

    [Fact]
    public void The_replacement_list_opens_behind_its_loading_pop_up()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.NewAssignmentName);
        session.Step(6);
        var assignment = GUIPrefabManager.instance!.GetInstance_FranchiseTeamAssignment()!;
        // The call itself puts up only the loading text. The list is built in the frames after it,
        // which is why the checks come once before and once after a step.
        assignment.OpenPopupWindow(assignment.teamAssignmentItems[0].teamID);
        Assert.Equal(TeamAssignmentManager.LoadingTeamsText, FranchiseFrontEnd.LoadingText);
        // The list must not be visible yet, or the pop-up would never be seen in front of it.
        Assert.False(assignment.IsTeamSelectionPopupWindowVisible());
        session.Step(2);
        Assert.Null(FranchiseFrontEnd.LoadingText);
        Assert.True(assignment.IsTeamSelectionPopupWindowVisible());
        // Only items with a team id are counted, so spare items without a team do not upset the
        // comparison with the number of teams.
        Assert.Equal(Korvel.Startup.TeamAssetManager.GetTotalNumberOfTeams(), assignment.teamSelectionItems.Count(i => i.teamID.Length > 0));
    }

    [Fact]
    public void Enter_on_the_team_assignment_opens_the_first_teams_replacement_list_and_does_not_start_the_franchise()
    {
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(FranchiseHubScenes.NewAssignmentName);
        session.Step(6);
        var assignment = GUIPrefabManager.instance!.GetInstance_FranchiseTeamAssignment()!;
        void Tap(Korvel.Engine.Input.KeyCode key)
        {
            script.KeyDown(key);
            session.Step(3);
            script.KeyUp(key);
            session.Step(20);
        }
        // No arrow key is pressed first, so Enter acts on whatever the window selected when it
        // opened, which has to be the first team and not the start button.
        Tap(Korvel.Engine.Input.KeyCode.Return);
        Assert.True(assignment.IsTeamSelectionPopupWindowVisible());
        // The list remembers which team it is to replace; it must be the one in the selected grid
        // item.
        Assert.Equal(assignment.teamAssignmentItems[0].teamID, assignment.replacingTeamID);
        // The hub's tabs staying hidden shows that the same key press did not also start the
        // franchise.
        Assert.False(FranchiseManager.self!.franchiseTabsManager!.IsVisible());

        // Back closes the list and gives the selection to the grid's first team again.
        Tap(Korvel.Engine.Input.KeyCode.Escape);
        Assert.False(assignment.IsTeamSelectionPopupWindowVisible());
        Assert.True(assignment.IsVisible());
        Assert.Same(assignment.teamAssignmentItems[0].button!.GameObject, Korvel.Engine.UI.EventSystem.Current!.CurrentSelectedGameObject);
    }

    [Fact]
    public void Entering_without_a_pending_change_writes_nothing_and_a_failed_save_keeps_the_marker_and_the_match_from_starting()
    {
        // The capture starts before the hub opens, so a save made on the way in would be caught as
        // well.
        var log = new Korvel.Tests.Startup.LogCapture();
        var manager = OpenHub();
        Assert.False(manager.saveOnExitNeeded);
        Assert.DoesNotContain("Saving Franchise Data", log.Messages);
        // The capture ends here because the save provoked further down is wanted and has no part
        // in the check above.
        log.Dispose();
        var path = SavedGameManager.self!.GetFranchiseDataPath(0);

        // A folder where the save belongs makes the write fail.
        File.Delete(path);
        Directory.CreateDirectory(path);
        // The mark is what makes the play call save first; without it the blocked path would not
        // be touched.
        manager.SetFranchiseNeedsToSave(true);
        manager.PlayWeek_Normal();
        session.Step(6);
        // The marker and its sign in the header must stay on after the failure, so that the change
        // is still known to be unsaved and can be written later.
        Assert.True(manager.saveOnExitNeeded);
        Assert.True(manager.franchiseTabsManager!.saveNeededIndicator_GO!.ActiveSelf);
        Assert.Equal(FranchiseManager.SaveFailedMessage, GUIPrefabManager.instance!.GetInstance_WarningWindowManager()!.message_Txt!.Value);
        // Nothing of the start may remain: no week set to be simulated, no match waiting to be
        // counted, and the hub still in front.
        Assert.False(PersistentData.simulateWeek);
        Assert.Equal(FranchiseManager.MatchCount.None, FranchiseManager.PendingMatchCount);
        Assert.True(manager.IsVisible());
    }

    [Fact]
    public void Leaving_the_franchise_releases_the_league_teams_pictures()
    {
        var manager = OpenHub();
        // The slot list that this rig shows as the main menu draws the user's team again; the rest of the league goes.
        string user = manager.franchiseData.UserTeamID!;
        // The team objects are collected before leaving, so the same objects can be asked
        // afterwards. The user's team is left out because the slot list draws it again.
        var league = manager.franchiseData.TeamIDMasterList!.Where(id => id != user).Select(id => PersistentData.instance!.TeamFor(id)!).ToArray();
        // Each team must hold pictures now, or the zero expected at the end would prove nothing.
        Assert.All(league, team => Assert.True(team.LoadedAssetCount() > 0));
        manager.franchiseTabsManager!.ReturnToPreviousMenu();
        // Enough frames for the hub to fade out; the pictures are checked only once it is no
        // longer visible.
        session.Step(40);
        Assert.False(manager.IsVisible());
        Assert.All(league, team => Assert.Equal(0, team.LoadedAssetCount()));
    }

    [Fact]
    public void Closing_the_window_after_a_simulated_week_writes_the_week_to_the_slot()
    {
        var manager = OpenHub();
        int week = manager.franchiseData.currentWeek;
        // Simulating moves the week on in memory and sets the marker, but the slot is not written
        // until the franchise is left.
        manager.PlayWeek_Simulate();
        session.Step(6);
        Assert.Equal(week + 1, manager.franchiseData.currentWeek);
        Assert.True(manager.saveOnExitNeeded);

        // Stands for the player closing the game window, which must trigger the pending save
        // without going through any menu.
        Korvel.Engine.Loop.GameLoop.NotifyQuit();
        Assert.False(manager.saveOnExitNeeded);
        var store = SavedGameManager.self!;
        // The old record is kept for comparison: if loading handed back the same object, the week
        // read below would come from memory and not from the file.
        var held = store.franchiseData;
        Assert.Equal(SaveFileStatus.Loaded, store.LoadFranchiseData());
        Assert.NotSame(held, store.franchiseData);
        Assert.Equal(week + 1, store.franchiseData.currentWeek);
    }

    /// <summary>
    /// The two rows lie on either side of the limit: ten injured players earn the achievement, nine
    /// do not.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(9, false)]
    public void Saving_before_the_users_match_runs_the_pre_match_checks(int injured, bool glassBones)
    {
        var manager = OpenHub();
        var user = manager.franchiseData.FindTeamData(manager.franchiseData.UserTeamID)!;
        // Only the first slots of the roster are injured, and the loop variable is the slot, so
        // the number of injured players equals the row's first value.
        for (int slot = 0; slot < injured; slot++)
            user.GetPlayer(slot)!.CurrentInjury = new Korvel.Teams.Injury(Korvel.Teams.InjuryType.Hamstring, "LEG INJURY", Korvel.Teams.StartingPosition.None, "1-6 WEEKS", 3, 10000);
        // Forces the save before the match, which is the road these checks run on.
        manager.SetFranchiseNeedsToSave(true);
        manager.PlayWeek_Normal();
        session.Step(6);
        Assert.Equal(glassBones, SavedGameManager.self!.achievements.IsEarned((int)AchievementName.Glass_Bones));
    }

    [Fact]
    public void A_played_week_counts_only_when_the_title_scene_comes_back_from_the_match()
    {
        var manager = OpenHub();
        int before = manager.franchiseData.gamesPlayedOrCoached;
        manager.PlayWeek_Normal();
        session.Step(6);
        // Starting the match must not count it yet, since the player can still turn back at team
        // select.
        Assert.Equal(before, manager.franchiseData.gamesPlayedOrCoached);
        Assert.True(PersistentData.simulateWeek);

        // Back from team select before the match: nothing counted, the week is not simulated.
        manager.CancelWeekMatch();
        // Cancelling has to clear the pending count, or the next return to the hub would count a
        // match that was never played.
        Assert.Equal(FranchiseManager.MatchCount.None, FranchiseManager.PendingMatchCount);

        manager.PlayWeek_Normal();
        session.Step(6);
        // This flag marks the return from a match. It has to be set before ShowFranchise, which
        // otherwise has no match to settle.
        PersistentData.showFranchise = true;
        manager.ShowFranchise();
        session.Step(6);
        Assert.Equal(before + 1, manager.franchiseData.gamesPlayedOrCoached);
        // Reads the slot's file straight from its path into a new object, so the count is proven
        // to be on disk and not only in the live record.
        Assert.Equal(before + 1, SavedGameManager.self!.LoadData<SGD_FranchiseData>(SavedGameManager.self.GetFranchiseDataPath(0))!.gamesPlayedOrCoached);
        // The week was started twice but played once, so it moves on by one.
        Assert.Equal(FranchiseHubScenes.HubWeek + 1, manager.franchiseData.currentWeek);
    }

    [Fact]
    public void After_the_users_match_the_hub_works_on_the_teams_the_match_played_with()
    {
        var manager = OpenHub();
        manager.PlayWeek_Normal();
        session.Step(6);
        // These are the very objects handed to the match, which carries its results and changes on
        // them.
        var played = PersistentData.userTeamData!;
        var opponent = PersistentData.compTeamData!;
        PersistentData.showFranchise = true;
        manager.ShowFranchise();
        session.Step(6);

        // What the hub changes through its cache (a depth chart, a contract) must be the record's team, or the save loses it.
        string user = manager.franchiseData.UserTeamID!;
        // The checks compare references, not values: the record, the hub's cache and the user team
        // must all be the object that was played with, since an equal copy would take changes the
        // save never sees.
        Assert.Same(played, manager.franchiseData.GetTeamData(user));
        Assert.Same(played, manager.GetTeamData(user));
        Assert.Same(played, manager.userTeamData);
        // For the opponent it is enough that record and cache agree on one object.
        Assert.Same(manager.franchiseData.GetTeamData(opponent.TeamID), manager.GetTeamData(opponent.TeamID));
    }

    [Fact]
    public void A_franchise_created_after_another_shows_only_its_own_week_results_and_awards()
    {
        // The first league is well into its season, so its week, scores and awards would show up
        // if the dashboard kept any of them.
        var first = OpenHub();
        Assert.Equal("WEEK " + FranchiseHubScenes.HubWeek, first.franchiseTabsManager!.Dashboard!.seasonWeek_Txt!.Value);
        // Hides the tabs and the hub without leaving through a menu, so the same hub objects are
        // used again for the second league.
        first.franchiseTabsManager.HideWindow();
        first.HideWindow();
        session.Step(20);

        // A new franchise in another slot, down the new-franchise road without a tab change.
        PersistentData.saveSlot = "1";
        // The static choice takes the place of the team select window. It must be set before
        // CreateFranchise, which builds the league around it.
        NewFranchiseChoice.homeID = LeagueFixtures.DefaultUserTeam;
        var factory = GUIPrefabManager.instance!;
        // Creating leads to the team assignment, and starting from there opens the hub, so the
        // calls follow the order of the windows with frames between them.
        factory.GetInstance_FranchiseSetup()!.CreateFranchise();
        session.Step(3);
        factory.GetInstance_FranchiseTeamAssignment()!.StartFranchise();
        session.Step(12);

        var manager = FranchiseManager.self!;
        Assert.Equal(1, manager.franchiseData.currentWeek);
        var dashboard = manager.franchiseTabsManager!.Dashboard!;
        // The dashboard must be bound to the new record itself; a binding to the old one would
        // show the right kind of data from the wrong league.
        Assert.Same(manager.franchiseData, dashboard.franchiseData);
        Assert.Equal("WEEK 1", dashboard.seasonWeek_Txt!.Value);
        // A league in week 1 has no results, so any score on a schedule line would be left over
        // from the first league, and likewise any award below.
        Assert.All(dashboard.teamScheduleSlots, line => Assert.Equal("", line.score_Txt!.Value));
        Assert.Null(dashboard.leftAwardSlot!.prevAward);
        Assert.Null(dashboard.rightAwardSlot!.prevAward);

        // The week played afterwards is the new franchise's own.
        manager.PlayWeek_Simulate();
        session.Step(6);
        Assert.Equal("WEEK 2", dashboard.seasonWeek_Txt.Value);
        Assert.Same(manager.franchiseData, manager.franchiseTabsManager.Dashboard!.franchiseData);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_from_a_match_played_with_keys_the_dashboard_has_its_focus_at_once(bool keys)
    {
        // Scripted input lets the row decide which device was used last, without a real mouse or
        // keyboard interfering.
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        var manager = OpenHub();
        manager.franchiseTabsManager!.HideWindow();
        manager.HideWindow();
        // The match scene in between: the title's input component goes with its scene and a new one wakes after.
        Korvel.Engine.Core.EngineObject.Destroy(Korvel.Input.ControllerManagerTitle.self!.GameObject);
        // The last input comes while no title input component exists. The mouse is moved twice to
        // different points so that there is a movement between frames and not just a position.
        if (keys) script.KeyDown(Korvel.Engine.Input.KeyCode.Return);
        else script.MoveMouse(new System.Numerics.Vector2(40f, 40f));
        session.Step();
        if (keys) script.KeyUp(Korvel.Engine.Input.KeyCode.Return);
        else script.MoveMouse(new System.Numerics.Vector2(90f, 60f));
        session.Step(3);
        // The new component wakes after the key is up and the mouse has stopped, so it has to
        // learn the last device from what was kept and not from fresh input.
        new Korvel.Engine.Core.GameObject("ControllerManagerTitle").AddComponent<Korvel.Input.ControllerManagerTitle>();
        session.Step();

        PersistentData.showFranchise = true;
        manager.ShowFranchise();
        session.Step(6);
        var play = manager.franchiseTabsManager.Dashboard!.playGame_Btn!.GameObject;
        Assert.Equal(keys, Korvel.Input.ControllerManagerTitle.self!.usingController);
        // With keys the Play button must hold the focus at once, or the first press would be lost
        // on finding it. With the mouse nothing is selected.
        Assert.Equal(keys ? play : null, Korvel.Engine.UI.EventSystem.Current!.CurrentSelectedGameObject);
    }

    [Fact]
    public void An_empty_saved_match_left_by_game_setup_counts_as_none()
    {
        var manager = OpenHub();
        // The configuration object exists but holds no teams, so a plain null check would take it
        // for a match that can be resumed.
        PersistentData.instance!.SetSavedMatchConfiguration(new SavedMatchConfiguration());
        PersistentData.showFranchise = true;
        manager.ShowFranchise();
        session.Step(6);
        Assert.False(manager.DoesSavedMatchExist());
        manager.franchiseTabsManager!.ShowStatisticsTab();
        // Statistics is tab 1. Reaching it shows the switch was not refused, which is what a saved
        // match would cause.
        Assert.Equal(1, manager.franchiseTabsManager.tabSectionIndex);
    }

    [Fact]
    public void With_a_saved_match_other_tabs_are_refused_and_Back_leaves_from_the_dashboard()
    {
        var manager = OpenHub();
        var user = manager.userTeamData!;
        // Unlike the empty configuration, this one names both teams, which makes it count as
        // saved. The same team on both sides is enough, as nothing is played.
        manager.franchiseData.MatchConfiguration = new SavedMatchConfiguration { UserTeamData = user, CompTeamData = user };
        var hub = manager.franchiseTabsManager!;
        hub.SelectNextTab();
        // The index must not move before the refusal is shown, or the tabs and the visible page
        // would disagree.
        Assert.Equal(0, hub.tabSectionIndex);
        Assert.Equal(FranchiseTabsManager.SavedMatchRefusal, GUIPrefabManager.instance!.GetInstance_WarningWindowManager()!.message_Txt!.Value);
        // With the saved match gone the tabs are open again, which the second half of the test
        // needs.
        manager.franchiseData.MatchConfiguration = null;
        WarningWindowManager.ReturnToPreviousMenu();
        session.Step(20);

        // Both switches happen without a frame between them, so the hide started by the first is
        // still waiting when the dashboard becomes current again.
        hub.ShowStatisticsTab();
        hub.ShowDashboardTab();
        session.Step(20);
        // The hide left pending by the first switch spares the dashboard, which is current when it runs.
        Assert.NotNull(hub.tabs[0].Instance);
        Assert.Null(hub.tabs[1].Instance);
    }

    [Fact]
    public void A_saved_match_left_in_the_week_can_always_be_resumed_or_given_up_by_simulating_the_week()
    {
        var manager = OpenHub();
        var saved = new SavedMatchConfiguration { UserTeamData = manager.userTeamData, CompTeamData = manager.userTeamData };
        // This time the saved match comes in through PersistentData, the way it does after leaving
        // a match, and ShowFranchise takes it over into the franchise.
        PersistentData.instance!.SetSavedMatchConfiguration(saved);
        PersistentData.showFranchise = true;
        manager.ShowFranchise();
        session.Step(6);
        var hub = manager.franchiseTabsManager!;
        var dashboard = hub.Dashboard!;
        Assert.True(dashboard.resumeGame_Btn!.Interactable);

        // A refused tab's warning hands the focus back to the dashboard, so its buttons answer again.
        hub.SelectNextTab();
        session.Step(2);
        Assert.True(WarningWindowManager.IsVisible());
        WarningWindowManager.ReturnToPreviousMenu();
        session.Step(20);
        Assert.Equal(0, hub.tabSectionIndex);
        Assert.Same(dashboard.playGame_Btn!.GameObject, Korvel.Engine.UI.EventSystem.Current!.CurrentSelectedGameObject);

        // Resume hands the saved match to the match scene.
        SavedMatchConfiguration? resumed = null;
        // The hook replaces the start of the match scene and only keeps what it is given, so the
        // test can compare it.
        FranchiseFrontEnd.ResumeSavedMatch = config => resumed = config;
        manager.PlayWeek_ResumeGame();
        session.Step(4);
        // It has to be the same object, since a new configuration would start the match over and
        // not resume it.
        Assert.Same(saved, resumed);
        // Resuming left the hub, so it is opened again for the second way out.
        manager.ShowWindow();
        manager.ShowDashboardTab();
        session.Step(20);

        // Simulating the week asks first; going on plays the week without it and opens every tab again.
        GameMode? asked = null;
        // This hook only notes the mode and answers nothing, so the simulation stays on hold until
        // the test goes on itself.
        FranchiseFrontEnd.ConfirmStartMatch = mode => asked = mode;
        int week = manager.franchiseData.currentWeek;
        manager.PlayWeek_Simulate();
        Assert.Equal(GameMode.Simulate, asked);
        // Plays the part of the player's yes. It goes past the question, so the saved match does
        // not bring it up a second time.
        manager.ContinueAfterConfirmation(GameMode.Simulate);
        session.Step(6);
        Assert.Equal(week + 1, manager.franchiseData.currentWeek);
        // The saved match has to go together with the week it belonged to, or it would keep the
        // other tabs locked in the week after.
        Assert.False(manager.DoesSavedMatchExist());
        Assert.False(hub.Dashboard!.resumeGame_Btn!.Interactable);
        hub.ShowStatisticsTab();
        Assert.Equal(1, hub.tabSectionIndex);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_settings_window_writes_back_only_after_a_change(bool toggleTwice, bool marked)
    {
        var manager = OpenHub();
        // Puts row 3 on its highest value, so that the press to the right further down meets the
        // end of the range.
        manager.franchiseData.DraftPoolStrength = Korvel.Teams.PlayerPoolStrength.Very_Strong;
        manager.ShowSettingsTab();
        session.Step(20);
        var settings = GUIPrefabManager.instance!.GetInstance_FranchiseSettingsManager()!;
        settings.ShowWindow();
        if (toggleTwice)
        {
            // Two presses bring the value back to off. They still count as a change, because the
            // marker follows the presses that changed something and not a comparison of start and
            // end.
            settings.left_Btns[0]!.OnClick.Invoke();
            settings.left_Btns[0]!.OnClick.Invoke();
        }
        settings.right_Btns[3]!.OnClick.Invoke(); // already VERY STRONG: an end stop changes nothing
        settings.ReturnToPreviousMenu();
        session.Step(3);
        Assert.Equal(marked, manager.saveOnExitNeeded);
        Assert.Equal(marked, manager.franchiseTabsManager!.saveNeededIndicator_GO!.ActiveSelf);
        // Off in both rows: never touched in one, switched on and off again in the other.
        Assert.False(manager.franchiseData.UnlimitedFunds);
        Assert.Equal(4, manager.franchiseTabsManager.tabSectionIndex);
    }

    [Fact]
    public void Turning_unlimited_funds_on_shows_in_the_header_at_once()
    {
        var manager = OpenHub();
        manager.ShowSettingsTab();
        session.Step(20);
        var settings = GUIPrefabManager.instance!.GetInstance_FranchiseSettingsManager()!;
        settings.ShowWindow();
        // Row 0 is the unlimited funds switch. No frame is stepped after closing, so the header
        // must be refreshed by the close itself.
        settings.right_Btns[0]!.OnClick.Invoke();
        settings.ReturnToPreviousMenu();
        Assert.Equal("FUNDS  ---", manager.franchiseTabsManager!.availableFunds_Txt!.Value);
    }

    [Fact]
    public void The_user_absent_from_the_week_has_no_matchup_and_an_odd_position_plays_away()
    {
        var manager = OpenHub(FranchiseHubScenes.HubPlayoffsName);
        // The user is in a playoff game of this scene, which gives the check a matchup to compare
        // with the bracket.
        Assert.True(manager.TryGetUserMatchup(out var home, out var away, out bool userIsHome));
        var round = manager.franchiseData.GetPlayoffScheduleByTier_R1(manager.franchiseData.UsersConference)!;
        // The bracket is a flat list in which places 0 and 1 meet, then 2 and 3. An even index is
        // therefore the home side and an odd one the away side.
        int s = Array.IndexOf(round, manager.franchiseData.UserTeamID);
        Assert.Equal(s % 2 == 0, userIsHome);
        // Compares whichever side the flag names with the user's id: home when the flag is set,
        // away when it is not.
        Assert.Equal(userIsHome ? manager.franchiseData.UserTeamID : away, userIsHome ? home : manager.franchiseData.UserTeamID);

        // Blanks the user's place to make a week without a game. This works because the list is
        // the record's own array, so the hub sees the change.
        for (int i = 0; i < round.Length; i++)
            if (round[i] == manager.franchiseData.UserTeamID) round[i] = "";
        Assert.False(manager.TryGetUserMatchup(out _, out _, out _));
        Assert.Equal(-1, manager.FindUserInWeek(manager.franchiseData.currentWeek));
        // The card is drawn again by hand, since changing the record alone refreshes nothing on
        // screen.
        manager.franchiseTabsManager!.Dashboard!.SetMatchupCard();
        Assert.True(manager.franchiseTabsManager.Dashboard.noGame_Txt!.GameObject.ActiveSelf);
    }

    // A damaged save can leave a computer team with a handful of players; off-season rosters may stand below the
    // minimum, so the hub lets it be until that team's match is handed over.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_team_short_of_eleven_players_is_handed_to_its_played_or_watched_match_with_a_generated_roster(bool watch)
    {
        var manager = OpenHub();
        var games = manager.CurrentWeekGames(out int tier)!;
        string user = manager.franchiseData.UserTeamID!;
        Assert.True(manager.TryGetUserMatchup(out var home, out var away, out _));
        if (watch)
        {
            // Looks at the first place of each pair, 0, 2, 4 and so on, and takes the first game
            // that does not involve the user.
            int pair = Enumerable.Range(0, games.Length / 2).Select(k => 2 * k).First(s => games[s] != user && games[s + 1] != user);
            (home, away) = (games[pair]!, games[pair + 1]!);
        }
        // The short team is always a computer team: the away side of a watched game, or the user's
        // opponent in a played one.
        string shortTeam = watch || home == user ? away : home;
        var team = manager.franchiseData.FindTeamData(shortTeam)!;
        var roster = team.MainRoster!;
        // Leaves only slots 0 to 3 filled, far below the eleven players a match needs.
        for (int i = 4; i < roster.roster.Length; i++) roster.RemovePlayerFromRoster(i);
        // Clears the pending mark, so no save comes between spoiling the roster and handing the
        // team over.
        manager.SetFranchiseNeedsToSave(false);

        if (watch) manager.WatchMatch(home, away, tier, 0);
        else manager.PlayWeek_Normal();
        session.Step(6);
        // In a watched game either team can be on the user's side, so the side is found by the
        // team's id.
        var handed = shortTeam == PersistentData.GetUserTeamID() ? PersistentData.userTeamData : PersistentData.compTeamData;
        // The team object must stay the one in the record while its roster is replaced by a new
        // one; a replaced team would part the match from the save.
        Assert.Same(team, handed);
        Assert.NotSame(roster, team.MainRoster);
        Assert.True(team.CountPlayersAbleToPlay() >= RosterTextReader.MinimumPlayers);
    }

    [Fact]
    public void A_week_passes_the_tier_of_the_users_game()
    {
        var manager = OpenHub();
        // In a normal week the waiting flag changes nothing: the user still plays in the tier the
        // record names.
        manager.franchiseData.waitingOnDemotionGame = true;
        Assert.Equal(manager.franchiseData.UsersConference, manager.UserGameTier());
        FixturePhases.ToPlayoffs(manager.franchiseData);
        manager.franchiseData.UsersConference = 1;
        // In the playoffs a tier 1 team waiting on its demotion game plays it in the bracket of
        // tier 2, so the game's tier differs from the team's own.
        Assert.Equal(2, manager.UserGameTier());
        _ = GameMode.PlayerVsAI;
    }

    [Theory]
    [InlineData(false, false, "Play", "Spectate", "Standings Card")]
    [InlineData(true, false, "Simulate", "Matchup Card", "Standings Card")]
    [InlineData(false, true, "Play", "Spectate", "Standings Card")]
    public void The_dashboards_pad_routes_follow_the_week(bool seasonOverForUser, bool savedMatch, string awardsLeft, string simulateUp, string awardsRight)
    {
        var manager = OpenHub();
        manager.franchiseData.seasonOverForUser = seasonOverForUser;
        if (savedMatch) manager.franchiseData.MatchConfiguration = new SavedMatchConfiguration { UserTeamData = manager.userTeamData, CompTeamData = manager.userTeamData };
        var dashboard = manager.franchiseTabsManager!.Dashboard!;
        // The routes are worked out when the cards are set, so the changes made to the record
        // above need this call to take effect.
        dashboard.SetAllCards();
        // A route must not lead to a button that cannot be pressed: once the user's season is over
        // Play is off, and the awards card goes to Simulate instead.
        Assert.Equal(awardsLeft, dashboard.awardsCard_Btn!.Navigation.SelectOnLeft!.GameObject.Name);
        Assert.Equal(awardsRight, dashboard.awardsCard_Btn.Navigation.SelectOnRight!.GameObject.Name);
        Assert.Equal(simulateUp, dashboard.simulateGame_Btn!.Navigation.SelectOnUp!.GameObject.Name);
        // Resume is reachable only with a saved match; without one there is no route down and the
        // name is null.
        Assert.Equal(savedMatch ? "Resume" : null, dashboard.simulateGame_Btn.Navigation.SelectOnDown?.GameObject.Name);
        Assert.Equal(!seasonOverForUser, dashboard.playGame_Btn!.Interactable);
        Assert.Equal(savedMatch, dashboard.resumeGame_Btn!.Interactable);
    }

    /// <summary>
    /// The cards are laid out differently during the season and after it, so both layouts are
    /// measured.
    /// </summary>
    [Theory]
    [InlineData(FranchiseHubScenes.HubName)]
    [InlineData(FranchiseHubScenes.HubOffseasonName)]
    public void Right_from_the_matchup_and_the_awards_card_goes_to_the_card_drawn_beside_it(string scene)
    {
        var dashboard = OpenHub(scene).franchiseTabsManager!.Dashboard!;
        foreach (var card in new[] { dashboard.matchupCard_Btn!, dashboard.awardsCard_Btn! })
        {
            var target = card.Navigation.SelectOnRight!;
            var (from, to) = (Bounds(card.GameObject), Bounds(target.GameObject));
            // Compares drawn positions and not names, so moving a card without changing its route
            // makes the test fail.
            Assert.True(to.Left >= from.Right, target.GameObject.Name + " lies to the right of " + card.GameObject.Name);
            float middle = (to.Bottom + to.Top) / 2f;
            // The middle of the target has to lie within the height of the card the player comes
            // from, which rules out a card that is to the right but in another row.
            Assert.InRange(middle, from.Bottom, from.Top);
        }
    }

    /// <summary>
    /// Reduces the four world corners to the smallest and largest x and y. It does not rely on the
    /// order of the corners, and starting from the extreme float values lets the first corner set
    /// all four sides.
    /// </summary>
    private static (float Left, float Right, float Bottom, float Top) Bounds(Korvel.Engine.Core.GameObject card)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        card.GetComponent<Korvel.Engine.UI.RectTransform>()!.GetWorldCorners(corners);
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        foreach (var c in corners)
        {
            left = Math.Min(left, c.X);
            right = Math.Max(right, c.X);
            bottom = Math.Min(bottom, c.Y);
            top = Math.Max(top, c.Y);
        }
        return (left, right, bottom, top);
    }

    [Fact]
    public void After_the_season_the_start_button_is_off_the_pad_routes_until_it_can_be_used()
    {
        var manager = OpenHub(FranchiseHubScenes.HubOffseasonName);
        var dashboard = manager.franchiseTabsManager!.Dashboard!;
        // The route down and the button's state must agree, whichever state the scene is in.
        Assert.Equal(dashboard.startNextSeason_Btn!.Interactable, dashboard.draft_Btn!.Navigation.SelectOnDown is not null);
        Assert.Equal("Matchup Card", dashboard.awardsCard_Btn!.Navigation.SelectOnUp!.GameObject.Name);
        Assert.Equal("Retired Card", dashboard.awardsCard_Btn.Navigation.SelectOnRight!.GameObject.Name);
    }

    [Fact]
    public void Hiding_fades_out_with_input_off_at_once_and_the_hub_counts_as_visible_until_faded()
    {
        var manager = OpenHub();
        var hub = manager.franchiseTabsManager!;
        // The tabs and the hub each have their own window and fade, so both are hidden here and
        // both are checked.
        hub.HideWindow();
        manager.HideWindow();
        session.Step();
        // After a single frame clicks must already be blocked, or a button could still be pressed
        // while its window fades.
        Assert.False(hub.mainWindow_CG!.BlocksRaycasts);
        Assert.False(manager.mainWindow_CG!.BlocksRaycasts);
        // The hub still counts as visible here, as it is being drawn until the fade has ended.
        Assert.True(hub.IsVisible());
        Assert.False(manager.subWindowsParent_GO!.ActiveSelf);
        session.Step(30);
        Assert.False(hub.IsVisible());
        Assert.False(manager.IsVisible());

        manager.ShowWindow();
        manager.ShowDashboardTab();
        session.Step(30);
        // Showing must undo all that hiding did: full opacity, input on again and the parent of
        // the sub-windows active.
        Assert.Equal(1f, hub.mainWindow_CG.Alpha);
        Assert.True(hub.mainWindow_CG.BlocksRaycasts);
        Assert.True(manager.subWindowsParent_GO.ActiveSelf);
    }

    /// <summary>
    /// Each row breaks one rule alone: 52 active players with an empty squad, then a full 53 with
    /// one squad player too many.
    /// </summary>
    [Theory]
    [InlineData(52, 0, "YOU MUST HAVE 53 PLAYERS ON YOUR ACTIVE ROSTER TO START OR SIMULATE A MATCH.")]
    [InlineData(53, 16, "YOU MAY NOT HAVE MORE THAN 15 PLAYERS ON YOUR PRACTICE SQUAD.")]
    public void A_roster_that_breaks_the_size_rules_refuses_every_week_entry_and_counts_nothing(int main, int squad, string message)
    {
        var manager = OpenHub();
        var team = manager.userTeamData!;
        // Removes from the given slot on, so 52 takes the roster one below the required size and
        // 53 leaves it complete.
        for (int i = main; i < team.MainRoster!.numberOfPlayersOnRoster; i++) team.MainRoster.RemovePlayerFromRoster(i);
        var practice = new Korvel.Teams.RosterData(squad);
        // The same player fills every squad slot, since the rule looks only at how many there are.
        for (int i = 0; i < squad; i++) practice.SetPlayer(i, team.GetPlayer(0));
        team.PracticeSquad = practice;
        int simulated = manager.franchiseData.gamesSimulated;
        int week = manager.franchiseData.currentWeek;
        // All four ways into the week run in turn on the same hub, so a refused one must also
        // leave nothing behind for the next.
        foreach (var entry in new Action[] { manager.PlayWeek_Normal, manager.PlayWeek_CoachMode, manager.PlayWeek_Spectate, manager.PlayWeek_Simulate })
        {
            entry();
            session.Step(3);
            Assert.Equal(message, GUIPrefabManager.instance!.GetInstance_WarningWindowManager()!.message_Txt!.Value);
            Assert.Equal(FranchiseManager.MatchCount.None, FranchiseManager.PendingMatchCount);
            Assert.False(PersistentData.simulateWeek);
        }
        // Simulate is among the entries, so neither its counter nor the week may have moved.
        Assert.Equal((simulated, week), (manager.franchiseData.gamesSimulated, manager.franchiseData.currentWeek));
    }

    [Fact]
    public void The_settings_tab_opens_the_team_suite_on_the_franchise_teams_and_back_comes_home()
    {
        var manager = OpenHub();
        // The hook brings the hub back when the suite closes, so it has to be set before the suite
        // is opened.
        Korvel.TeamSuite.TeamSuiteManager.ReturnToFranchise = () =>
        {
            manager.ShowWindow();
            manager.ShowSettingsTab();
        };
        manager.ShowSettingsTab();
        session.Step(20);
        // The search includes inactive objects, so it finds the tab's component whether or not its
        // object is active.
        var tab = manager.franchiseTabsManager!.GetComponentInChildren<SettingsTabManager>(includeInactive: true)!;
        tab.OpenTeamSuiteFromCard();
        // The loading text must be up straight after the click, before the frames in which the
        // suite is built.
        Assert.Equal(SettingsTabManager.LoadingTeamSuite, FranchiseFrontEnd.LoadingText);
        session.Step(20);
        Assert.Null(FranchiseFrontEnd.LoadingText);
        var suite = GUIPrefabManager.instance!.GetInstance_TeamSuite()!;
        Assert.True(Korvel.TeamSuite.TeamSuiteManager.loadFranchiseModeTeams);
        Assert.True(suite.IsSelectTeamToEditWindowVisible());
        // The suite has to work on the league's teams only, so its total equals the size of the
        // franchise.
        Assert.Equal(manager.franchiseData.NumberOfTeamsInFranchise, Korvel.TeamSuite.TeamSuiteManager.TotalTeams());
        // Items that are switched off have no team to show and are left out of the check.
        Assert.All(suite.teamSelectItems.Where(i => i.mainWindow_GO!.ActiveSelf), slot => Assert.NotNull(slot.teamLogo_Img!.Sprite));
        suite.ReturnToPreviousMenu();
        session.Step(20);
        // Going back must remove the suite's window altogether and not merely hide it, and land on
        // the settings tab it was opened from.
        Assert.False(GUIPrefabManager.instance.DoesInstanceExist_TeamSuite());
        Assert.True(manager.franchiseTabsManager.IsSettingsTabVisible());
    }
}
