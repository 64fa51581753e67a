/*
 * Tests the title scene from start-up to its menus, each test on its own TitleRig.
 * TitleScreenTests covers the start screen, Back and Escape, warnings, the on-screen keyboard, the
 * saved-match question and the loading pop-up, mostly by acting through keys or manager calls,
 * stepping frames and reading what shows. TitleStartUpWaitTests uses the rig's beforeLoad hook to
 * put a cloud stub, sound managers or settings in place first, because start-up reads them while
 * the scene loads.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Engine.Input;
using Korvel.Match;
using Korvel.Menus;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.UI.Warning;

namespace Korvel.Tests.Menus;

public class TitleScreenTests
{
    /// <summary>
    /// The previous scene decides the first screen: an empty name or the splash screen gives the
    /// start screen, and a return from a match goes straight to the main menu. Stage 8 must be
    /// reached within the frames the rig steps itself.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("Splash Screen", true)]
    [InlineData("Game", false)]
    public void The_first_screen_is_the_start_screen_only_on_first_entry(string previousScene, bool startScreen)
    {
        using var rig = new TitleRig(previousScene);
        Assert.Equal(8, rig.Title.StartupStage);
        Assert.Equal(startScreen, rig.Factory.DoesInstanceExist_StartScreen());
        Assert.Equal(!startScreen, rig.Menu.IsVisible());
    }

    [Fact]
    public void A_key_before_the_second_picture_does_nothing_and_after_it_opens_the_main_menu()
    {
        using var rig = new TitleRig("");
        var start = rig.Factory.GetInstance_StartScreen()!;
        // Pressed before allowUserToProceed is set, so the start screen must swallow it.
        rig.Tap(KeyCode.Space);
        Assert.True(start.IsVisible());
        rig.StepUntil(() => start.allowUserToProceed);
        // The same key now works; the longer settle gives the start screen time to be removed, not
        // merely hidden.
        rig.Tap(KeyCode.Space, 30);
        Assert.False(rig.Factory.DoesInstanceExist_StartScreen());
        Assert.True(rig.Menu.IsVisible());
    }

    [Theory]
    [InlineData(KeyCode.Return, false)]
    [InlineData(KeyCode.O, false)]
    [InlineData(KeyCode.Return, true)]
    public void The_key_that_leaves_the_start_screen_chooses_nothing_hidden_behind_it(KeyCode key, bool early)
    {
        // The first key also switches the menus to pad mode, which selects the first thing it can reach; the
        // submit of that same key must not open the franchise behind the start screen.
        using var rig = new TitleRig("", padMode: false);
        var start = rig.Factory.GetInstance_StartScreen()!;
        // In the early case the key is first pressed while the start screen still ignores it, so
        // the mode switch and the press that leaves happen at different times.
        if (early) rig.Tap(key);
        rig.StepUntil(() => start.allowUserToProceed);
        rig.Tap(key, 60);
        Assert.True(rig.Menu.IsVisible());
        Assert.False(rig.Factory.DoesInstanceExist_FranchiseFileSelect() && rig.Factory.GetInstance_FranchiseFileSelect()!.IsVisible());
        // The hub may never have been made or may be destroyed already, so it is tested for null
        // and for life before its visibility is asked.
        Assert.False(Korvel.Franchise.Hub.FranchiseManager.self is { } hub && hub && hub.IsVisible());
        // Focus rests on the Franchise button, the very one a leaked submit would have pressed, so
        // the two checks above are not passing for want of a selection.
        Assert.Equal("Franchise", Korvel.Engine.UI.EventSystem.Current!.CurrentSelectedGameObject?.Name);
    }

    [Fact]
    public void The_start_screens_team_picture_is_drawn_near_its_own_size()
    {
        using var rig = new TitleRig("");
        var start = rig.Factory.GetInstance_StartScreen()!;
        rig.StepUntil(() => start.allowUserToProceed);
        var texture = start.player_Img!.Sprite!.Texture!;
        float drawn = start.player_Img.RectTransform.Rect.Width;
        // Limits enlargement to a quarter: a 400 pixel picture may be drawn up to 500 wide.
        // Drawing it smaller is allowed.
        Assert.True(drawn <= texture.Width * 1.25f, "a " + texture.Width + " pixel picture drawn " + drawn + " wide");
    }

    [Fact]
    public void The_start_prompt_sits_clear_of_the_title_lines_and_on_the_screen()
    {
        using var rig = new TitleRig("");
        var start = rig.Factory.GetInstance_StartScreen()!;
        // Indexes the parts by object name. ToDictionary throws on a repeated key, so every name
        // under the start screen has to be unique for this test to run.
        var parts = start.GameObject.GetComponentsInChildren<Korvel.Engine.UI.RectTransform>(true).ToDictionary(r => r.GameObject.Name, r => r.WorldRect);
        var prompt = parts["Start Prompt"];
        Assert.False(prompt.Overlaps(parts["Strap"]));
        Assert.False(prompt.Overlaps(parts["Headline"]));
        var screen = parts["Start Screen"];
        // Only the vertical extent is held to the screen; touching its edge counts as inside.
        Assert.True(prompt.YMin >= screen.YMin && prompt.YMax <= screen.YMax);
    }

    [Fact]
    public void Escape_on_the_top_menu_asks_to_quit_and_a_second_escape_closes_the_question()
    {
        using var rig = new TitleRig();
        rig.Tap(KeyCode.Escape);
        Assert.True(rig.Bar.IsConfirmExitVisible());
        // Escape answers the question it raised by dismissing it, so the player is back on the
        // main menu rather than out of the game.
        rig.Tap(KeyCode.Escape);
        Assert.False(rig.Bar.IsConfirmExitVisible());
        Assert.True(rig.Menu.IsVisible());
    }

    [Fact]
    public void Escape_while_the_pop_up_is_loading_does_nothing()
    {
        using var rig = new TitleRig();
        // Moves the menu off its top section, which gives Escape something to undo.
        rig.Menu.SelectPlayNow();
        rig.Session.Step(30);
        PopupLoadingScreen.ShowPopupLoadingScreen("LOADING");
        rig.Tap(KeyCode.Escape);
        Assert.False(rig.Menu.topSectionBeingShown);
        PopupLoadingScreen.HidePopupLoadingScreen();
        // The same key works once the pop-up is hidden, which shows that the pop-up was what held
        // the first press back.
        rig.Tap(KeyCode.Escape);
        Assert.True(rig.Menu.topSectionBeingShown);
    }

    [Fact]
    public void The_saved_match_warnings_hint_bar_names_the_back_key_and_that_key_cancels()
    {
        using var rig = new TitleRig();
        rig.Session.Step(5);
        ConfirmStartMatchWindow.ShowWindow(false, GameMode.PlayerVsAI);
        rig.Session.Step(20);
        var window = rig.Factory.GetInstance_ConfirmStartMatchWindow()!;
        // Finds the glyph by its parent's name. None gives null and fails the next check; more
        // than one makes SingleOrDefault throw.
        var back = window.GameObject.GetComponentsInChildren<Korvel.UI.Theme.GlyphImage>(true).SingleOrDefault(g => g.Transform.Parent?.GameObject.Name == "BACK Hint");
        Assert.NotNull(back);
        Assert.Equal("action2", back!.glyph);

        // The key is looked up from the action's binding instead of being written out, so the test
        // follows a changed binding and still ties the hint to the key that cancels.
        rig.Tap(ControllerSupport.UserActions.KeyboardKeyOf("Action2"));
        rig.Session.Step(20);
        Assert.False(ConfirmStartMatchWindow.IsVisible());
    }

    [Fact]
    public void The_saved_match_warnings_hints_sit_on_its_card_clear_of_the_bottom_bar_under_it()
    {
        using var rig = new TitleRig();
        rig.Session.Step(5);
        ConfirmStartMatchWindow.ShowWindow(false, GameMode.PlayerVsAI);
        rig.Session.Step(20);
        var parts = rig.Factory.GetInstance_ConfirmStartMatchWindow()!.GameObject.GetComponentsInChildren<Korvel.Engine.UI.RectTransform>(true);
        // Hints and card come from the warning window and the strip from the bottom bar, so world
        // rectangles are used to compare them.
        var hints = parts.First(r => r.GameObject.Name == "Hint Bar").WorldRect;
        var card = parts.First(r => r.GameObject.Name == "Card").WorldRect;
        var strip = rig.Bar.GameObject.GetComponentsInChildren<Korvel.Engine.UI.RectTransform>(true).First(r => r.GameObject.Name == "Strip").WorldRect;

        Assert.True(hints.XMin >= card.XMin && hints.XMax <= card.XMax && hints.YMin >= card.YMin && hints.YMax <= card.YMax, $"the hints {hints} lie off the card {card}");
        // Two rectangles overlap only when they cross on both axes, so one failed comparison is
        // enough to clear them. Edges that merely touch pass: hints starting at 60 over a strip
        // ending at 60 give 60 < 60, which is false.
        Assert.False(hints.XMin < strip.XMax && strip.XMin < hints.XMax && hints.YMin < strip.YMax && strip.YMin < hints.YMax, $"the hints {hints} lie over the bottom bar {strip}");
    }

    /// <summary>
    /// Three Backs peel the screens one at a time: the confirmation, then the options, then the
    /// menu's lower section.
    /// </summary>
    [Fact]
    public void Back_goes_to_the_first_window_showing_in_the_fixed_order()
    {
        using var rig = new TitleRig();
        rig.Menu.ShowAudioOptions();
        rig.Session.Step(5);
        var options = rig.Factory.GetInstance_OptionsMenu()!;
        ConfirmStartMatchWindow.ShowWindow(false, GameMode.PlayerVsAI);
        rig.Session.Step(20);

        rig.Title.ReturnToPreviousMenu(1);
        rig.Session.Step(20);
        Assert.False(ConfirmStartMatchWindow.IsVisible());
        Assert.True(options.IsVisible());

        rig.Title.ReturnToPreviousMenu(1);
        rig.Session.Step(20);
        Assert.False(rig.Factory.DoesInstanceExist_OptionsMenu());
        Assert.True(rig.Menu.IsVisible());
        // Closing the options returns to the lower section they were opened over, not to the top
        // of the menu.
        Assert.False(rig.Menu.topSectionBeingShown);
        Assert.Equal(2, rig.Menu.bottomMenuSectionIndex);

        rig.Title.ReturnToPreviousMenu(1);
        // Read without stepping a frame, because the menu changes section within the call.
        Assert.True(rig.Menu.topSectionBeingShown);
    }

    /// <summary>
    /// Four windows are opened so that the order of opening and the order of closing differ. The
    /// suite opens before the playbook editor and the keyboard before the confirmation, and each
    /// Back must take just one of them.
    /// </summary>
    [Fact]
    public void Back_passes_over_what_opened_last_for_the_fixed_order()
    {
        using var rig = new TitleRig();
        var suite = Korvel.TeamSuite.TeamSuiteScene.Open(rig.Factory)!;
        rig.Session.Step(20);
        var playbooks = rig.Factory.GetInstance_PlaybookEditor()!;
        playbooks.ShowWindow();
        rig.Session.Step(20);
        rig.Factory.GetInstance_OnScreenKeyboard()!.ShowWindow(25, true, true, false, "");
        ConfirmStartMatchWindow.ShowWindow(false, GameMode.PlayerVsAI);
        rig.Session.Step(20);

        // The confirmation opened last but is first; then the keyboard over both editors.
        rig.Title.ReturnToPreviousMenu(1);
        rig.Session.Step(20);
        Assert.False(ConfirmStartMatchWindow.IsVisible());
        Assert.True(rig.Factory.GetInstance_OnScreenKeyboard()!.IsVisible());
        rig.Title.ReturnToPreviousMenu(1);
        rig.Session.Step(20);
        Assert.False(rig.Factory.DoesInstanceExist_OnScreenKeyboard());

        // The playbook editor comes before the team suite it was opened over.
        rig.Title.ReturnToPreviousMenu(1);
        rig.Session.Step(20);
        // Passes whether the editor was removed or only hidden; the suite beneath must still show.
        Assert.False(rig.Factory.DoesInstanceExist_PlaybookEditor() && rig.Factory.GetInstance_PlaybookEditor()!.IsVisible());
        Assert.True(suite.IsVisible());
    }

    /// <summary>
    /// Pressing OK must close both the warning and the screen under it. A quick match ends on the
    /// main menu, while a season game calls the franchise's return instead and leaves the menu
    /// hidden. The rows without a screen or over the options are run for a quick match only.
    /// </summary>
    [Theory]
    [InlineData("none", false)]
    [InlineData("options", false)]
    [InlineData("team select", false)]
    [InlineData("game setup", false)]
    [InlineData("team select", true)]
    [InlineData("game setup", true)]
    public void Ok_on_a_warning_over_a_front_end_screen_leaves_it_for_the_main_menu_or_a_franchise_week_for_the_franchise(string screen, bool franchiseWeek)
    {
        using var rig = new TitleRig();
        int backToFranchise = 0;
        // Both screens share one counter, so the test need not know which of them makes the call
        // and also catches a double return.
        TeamSelectManager.ReturnToFranchise = GameSetupManager.ReturnToFranchise = () => backToFranchise++;
        PersistentData.gameType = franchiseWeek ? GameType.SeasonMode : GameType.QuickMatch;
        Func<bool> shown;
        if (screen == "options")
        {
            rig.Menu.ShowAudioOptions();
            shown = () => rig.Factory.DoesInstanceExist_OptionsMenu() && rig.Factory.GetInstance_OptionsMenu()!.IsVisible();
        }
        else if (screen == "none")
        {
            rig.Menu.HideWindow();
            // No screen is open in this case, so the test is constantly false and the wait below
            // has to be skipped, or it would run out of frames and fail.
            shown = () => false;
        }
        else
        {
            rig.Menu.HideWindow();
            if (screen == "team select") rig.Select.ShowWindow();
            else rig.Factory.GetInstance_GameSetup()!.ShowWindow();
            shown = screen == "team select" ? rig.Select.IsVisible : () => rig.Factory.GetInstance_GameSetup()!.IsVisible();
        }
        if (screen != "none") rig.StepUntil(shown);
        rig.Session.Step(20);
        // The menu must be hidden beforehand, or its showing at the end would prove nothing.
        Assert.False(rig.Menu.IsVisible());

        WarningWindowManager.ShowWindow("THE MATCH COULD NOT BE STARTED.");
        rig.Session.Step(20);
        rig.Tap(KeyCode.Return, 30);

        Assert.False(WarningWindowManager.IsVisible());
        Assert.False(shown());
        Assert.Equal(!franchiseWeek, rig.Menu.IsVisible());
        Assert.Equal(franchiseWeek ? 1 : 0, backToFranchise);
        Assert.False(rig.Factory.DoesInstanceExist_PlaybookEditor());
    }

    [Fact]
    public void A_warning_over_the_franchise_hub_is_left_to_the_hub()
    {
        using var rig = new TitleRig();
        int hubBacks = 0;
        // Stands in the hub's place and returns true to claim the Back. The title must then stop,
        // leaving the warning for the hub to close.
        TitleScreenManager.FranchiseHubReturnToPreviousMenu = () => { hubBacks++; return true; };
        WarningWindowManager.ShowWindow("HELLO");
        rig.Session.Step(20);
        rig.Title.ReturnToPreviousMenu(1);
        rig.Session.Step(20);
        Assert.Equal(1, hubBacks);
        Assert.True(WarningWindowManager.IsVisible());
    }

    /// <summary>
    /// The rows cover mouse mode, pad mode, and pad mode after a real pad press. Typing must give
    /// the same text in each and must not change the mode.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_hardware_keyboard_types_into_the_on_screen_keyboard_in_any_mode(bool padMode, bool padFirst)
    {
        using var rig = new TitleRig(padMode: padMode);
        if (padFirst)
        {
            rig.Script.ConnectPad(0, "Xbox One Controller");
            rig.Session.Step();
            // The pad button is held for one frame and released before the keyboard opens, so the
            // press cannot land on one of its keys.
            rig.Script.ButtonDown(0, GamepadButton.Action4);
            rig.Session.Step();
            rig.Script.ButtonUp(0, GamepadButton.Action4);
            rig.Session.Step();
        }
        var keyboard = rig.Factory.GetInstance_OnScreenKeyboard()!;
        keyboard.ShowWindow(25, true, true, false, "");
        rig.Session.Step(3);

        // L is also the keyboard's Back and W/A the moves: while typing they only type.
        foreach (var key in new[] { KeyCode.A, KeyCode.B, KeyCode.Alpha3, KeyCode.Keypad5, KeyCode.L, KeyCode.W })
            rig.Tap(key, 2);
        Assert.Same(keyboard, rig.Factory.GetInstance_OnScreenKeyboard());
        // The number row's 3 and the keypad's 5 both give plain digits, and L and W appear as
        // letters, so neither was taken as Back or a move.
        Assert.Equal("AB35LW", keyboard.Text);
        Assert.Equal(padMode, Korvel.Input.ControllerManagerTitle.self!.usingController);
    }

    /// <summary>
    /// Starts outside pad mode. An arrow key counts as keyboard input and not as pad input, yet it
    /// still turns usingController on, so that flag means menus steered by focus and not that a pad
    /// is in use.
    /// </summary>
    [Fact]
    public void Only_a_pad_is_pad_input_and_the_keyboard_steers_the_menus_outside_a_text_entry()
    {
        using var rig = new TitleRig(padMode: false);
        Assert.False(Korvel.Input.InputModeDetector.PadInputPresent());
        rig.Script.KeyDown(KeyCode.DownArrow);
        rig.Session.Step();
        Assert.False(Korvel.Input.InputModeDetector.PadInputPresent());
        Assert.True(Korvel.Input.InputModeDetector.KeyboardInputPresent());
        rig.Script.KeyUp(KeyCode.DownArrow);
        rig.Session.Step();
        Assert.True(Korvel.Input.ControllerManagerTitle.self!.usingController);
    }

    [Fact]
    public void A_match_mode_with_a_saved_exhibition_asks_first_and_continue_opens_team_select()
    {
        using var rig = new TitleRig();
        // The save is put in after the scene has loaded, so the menu is told to work out its
        // resume button again.
        rig.Saves.exhibitionSettings.SetSavedMatchConfiguration(new SavedMatchConfiguration());
        rig.Menu.DetermineActivateResumeMatch();
        Assert.True(rig.Menu.resumeMatch_Btn!.Interactable);

        rig.Menu.SelectCoachMode();
        rig.Session.Step(20);
        Assert.True(ConfirmStartMatchWindow.IsVisible());
        // Team select must wait for the answer: the question shows first and Continue is what
        // opens it.
        Assert.False(rig.Select.IsVisible());
        Assert.Equal(ConfirmStartMatchWindow.ExhibitionMessage, rig.Factory.GetInstance_ConfirmStartMatchWindow()!.message_Txt!.Value);

        rig.Factory.GetInstance_ConfirmStartMatchWindow()!.Select_Continue();
        rig.StepUntil(() => rig.Select.IsVisible());
        // The mode chosen before the question has to survive it.
        Assert.Equal(GameMode.Coach, PersistentData.GameMode);
    }

    [Fact]
    public void The_pop_up_shows_its_percentage_and_a_new_show_empties_it()
    {
        using var rig = new TitleRig();
        PopupLoadingScreen.ShowPopupLoadingScreen("LOADING TEAMS");
        PopupLoadingScreen.UpdateAmountLoaded(50);
        var popup = rig.Factory.GetInstance_PopupLoadingScreen()!;
        Assert.Equal("50%", popup.amountLoaded_Txt!.Value);
        Assert.True(PopupLoadingScreen.IsScreenLoading());
        // Shown again without hiding, so the old 50% would remain if the text were not cleared.
        PopupLoadingScreen.ShowPopupLoadingScreen("LOADING GAME SETUP");
        Assert.Equal("", popup.amountLoaded_Txt.Value);
        PopupLoadingScreen.HidePopupLoadingScreen();
        // Hiding takes some frames; after them the instance itself is gone, and IsVisible must
        // still answer false without one.
        rig.Session.Step(30);
        Assert.False(rig.Factory.DoesInstanceExist_PopupLoadingScreen());
        Assert.False(PopupLoadingScreen.IsVisible());
    }

    [Fact]
    public void The_pop_up_spinner_turns_about_its_centre_inside_the_card()
    {
        using var rig = new TitleRig();
        PopupLoadingScreen.ShowPopupLoadingScreen("LOADING TEAMS");
        var spinner = rig.Factory.GetInstance_PopupLoadingScreen()!.spinner!;
        var card = spinner.ParentRect!;
        var cardBounds = MenuRig.WorldBounds(card);
        // Taken once before any turning. A pivot away from the middle would swing the spinner, and
        // its later centres would drift from this one.
        var centre = MenuRig.WorldBounds(spinner).Center;
        for (int i = 0; i < 6; i++)
        {
            // Six samples seven frames apart catch different angles over 42 frames. The centres
            // are compared to one decimal place, which leaves room for rounding.
            rig.Session.Step(7);
            var bounds = MenuRig.WorldBounds(spinner);
            Assert.Equal(centre.X, bounds.Center.X, 1);
            Assert.Equal(centre.Y, bounds.Center.Y, 1);
            Assert.True(bounds.XMin >= cardBounds.XMin && bounds.XMax <= cardBounds.XMax && bounds.YMin >= cardBounds.YMin && bounds.YMax <= cardBounds.YMax, $"{bounds} leaves {cardBounds}");
        }
        PopupLoadingScreen.HidePopupLoadingScreen();
    }
}

/// <summary>
/// Covers the parts of start-up that depend on what exists before the title loads: the cloud
/// service, the sound settings and the menu music.
/// </summary>
public class TitleStartUpWaitTests
{
    /// <summary>A cloud service whose sign-in answers at once (failing, so the data counts as loaded) or never.</summary>
    private sealed class CloudStub(bool answers) : Korvel.Saving.Cloud.ICloudSaveService
    {
        public string ServiceName => "Stub cloud";
        public void Activate() { }
        public void Authenticate(Action<Korvel.Saving.Cloud.CloudStatus> answer)
        {
            // Without an answer the callback is simply dropped, so the sign-in stays pending for
            // good and the title has to rely on its own time limit.
            if (answers) answer(Korvel.Saving.Cloud.CloudStatus.Failed("Offline"));
        }
        /// <summary>
        /// The remaining calls do nothing or return an empty result, since the tests go no further
        /// than the sign-in.
        /// </summary>
        public void Open(string name, Action<Korvel.Saving.Cloud.CloudStatus, Korvel.Saving.Cloud.CloudSnapshot?> answer) { }
        public void Read(Korvel.Saving.Cloud.CloudSnapshot snapshot, Action<Korvel.Saving.Cloud.CloudStatus, byte[]?> answer) { }
        public void Commit(Korvel.Saving.Cloud.CloudSnapshot snapshot, string description, byte[] bytes, Action<Korvel.Saving.Cloud.CloudStatus, Korvel.Saving.Cloud.CloudSnapshot?> answer) { }
        public void Delete(Korvel.Saving.Cloud.CloudSnapshot snapshot) { }
        public void UnlockAchievement(string id, Action<bool> answer) { }
        public IReadOnlyCollection<string> UnlockedAchievements() => [];
        public void Pump() { }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_title_waits_up_to_ten_seconds_for_the_cloud_and_copies_what_came(bool answers)
    {
        using var log = new Korvel.Tests.Startup.LogCapture();
        Korvel.Saving.Cloud.GooglePlayGamesManager? cloud = null;
        using var rig = new TitleRig("Game", beforeLoad: () =>
        {
            // The hook runs inside the rig's constructor, so cloud is set by the time the rig is
            // returned, and the stub is in place before start-up asks for it.
            cloud = new GameObject("CloudSync").AddComponent<Korvel.Saving.Cloud.GooglePlayGamesManager>();
            cloud.Service = new CloudStub(answers);
        });
        if (answers)
        {
            // A failed answer still ends the wait: start-up finishes within the rig's own frames
            // and the copy is marked as done.
            Assert.Equal(8, rig.Title.StartupStage);
            Assert.True(cloud!.hasCopiedData);
            return;
        }
        // Nine seconds of game time in, the title still waits behind the loading screen with the local data untouched.
        int framesPerGameSecond = (int)MathF.Ceiling(60f / Korvel.Engine.Loop.Time.TimeScale);
        rig.Session.Step(9 * framesPerGameSecond);
        Assert.Equal(3, rig.Title.StartupStage);
        Assert.False(rig.Menu.IsVisible());
        // Allows two more game seconds, so the wait must end between about nine and eleven seconds
        // in.
        rig.StepUntil(() => rig.Title.StartupStage == 8, maxFrames: 2 * framesPerGameSecond);
        // After a timeout nothing was copied, and the log carries the stub's service name.
        Assert.False(cloud!.hasCopiedData);
        Assert.Contains("Stub cloud: Cloud data load timed out, using local data.", log.Messages);
        Assert.True(rig.Menu.IsVisible());
    }

    [Fact]
    public void The_last_stage_sets_the_interface_sound_volume_from_the_settings()
    {
        using var rig = new TitleRig("Game", beforeLoad: () =>
        {
            // The managers have to exist before the setting can be written, and the setting has to
            // be written before the scene loads for the last stage to pick it up.
            Korvel.Audio.AudioDownloadManager.MakeStartupManagers();
            TitleScene.EnsureCrossSceneObjects();
            SavedGameManager.self!.gameSettings.GameSFXVolume = 0.3f;
        });
        Assert.Equal(8, rig.Title.StartupStage);
        // Compared to three decimals, because the volume is a float.
        Assert.Equal(0.3f, Korvel.Audio.UISoundManager.instance!.audioSource!.Volume, 3);
    }

    [Fact]
    public void The_title_starts_the_menu_music_once_and_a_second_start_leaves_it_playing()
    {
        using var rig = new TitleRig("Game", beforeLoad: () =>
        {
            Korvel.Audio.AudioDownloadManager.EnsureExists().SetAs(true);
            TitleScene.EnsureCrossSceneObjects();
            SavedGameManager.self!.gameSettings.BackgroundMusicVolume = 0.4f;
        });
        var music = Korvel.Audio.BackgroundMusicManager.instance!;
        // The track may still be loading after the rig's few frames, so a pending load counts as
        // started.
        Assert.True(music.IsPlaying() || music.IsLoadPending);
        Assert.Equal(0.4f, music.source!.Volume, 3);
        var track = music.GetCurrentTrackName();
        // Requires a real track name, or the comparison after the second start could match two
        // empty names.
        Assert.NotEqual("", track);
        // A second start must not pick another track; a few frames are stepped so that a late
        // change would show.
        rig.Title.BeginBackgroundMusic();
        rig.Session.Step(5);
        Assert.Equal(track, music.GetCurrentTrackName());
    }
}
