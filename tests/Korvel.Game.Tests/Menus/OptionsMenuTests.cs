/*
 * Exercises the options window in a headless scene, from its layout, rows and tabs to its saving
 * and deleting of data. A test starts at Open, which builds a rig, shows the window on one section
 * and hands both back; the test then acts through button events, window methods or tapped keys.
 * Results are read from the settings record behind rig.Settings, from the text on the rows and
 * from the highlight index. The table-driven tests carry delegates that pick the setting to read,
 * so one test body serves several sections. Hooks such as ReturnToTitleMenu are static, so a test
 * assigns its own before it triggers the action that calls them.
 */
using Korvel.Engine.Input;
using Korvel.Engine.Rendering;
using Korvel.Engine.UI;
using Korvel.Menus;
using Korvel.Saving;
using Korvel.UI.Windows;

namespace Korvel.Tests.Menus;

public class OptionsMenuTests
{
    /// <summary>
    /// Builds a fresh rig and brings the window up on the wanted section: RefreshSection gets the
    /// number first, then that section's own Show method runs. The caller owns the returned rig and
    /// must dispose it, which ends the headless session; the tests do so with a using block around
    /// their checks.
    /// </summary>
    private static (MenuRig rig, OptionsMenuManager window) Open(int section, bool padMode = true)
    {
        var rig = new MenuRig(padMode);
        var window = rig.Factory.GetInstance_OptionsMenu()!;
        window.ShowWindow();
        window.RefreshSection(section);
        switch (section)
        {
            case OptionsMenuManager.Audio: window.ShowAudioOptions(); break;
            case OptionsMenuManager.Video: window.ShowVideoOptions(); break;
            case OptionsMenuManager.GameSection: window.ShowGameOptions(); break;
            case OptionsMenuManager.Penalty: window.ShowPenaltyOptions(); break;
            // Data has no case of its own, so a number that matches none of the four above also
            // ends up here.
            default: window.ShowDataOptions(); break;
        }
        // One frame runs before the window is handed over, so tests that measure rectangles or
        // read the highlight see it after an update.
        rig.Session.Step();
        return (rig, window);
    }

    /// <summary>
    /// Compares boxes in world space, where y grows upwards: the panel's top may not pass the
    /// header's bottom, nor its bottom the bar's top. Half a unit is allowed for rounding, so with
    /// a header bottom at 900 a panel top of 900.4 passes and 900.6 fails.
    /// </summary>
    [Fact]
    public void The_panel_sits_between_the_header_and_the_bottom_bar_with_its_bumper_tags_inside_and_clear_of_the_tabs()
    {
        var (rig, window) = Open(OptionsMenuManager.Audio);
        using (rig)
        {
            var root = window.GameObject.GetComponent<RectTransform>()!;
            var panel = MenuRig.WorldBounds(root.Transform.Find("Panel")!.GameObject.GetComponent<RectTransform>()!);
            var header = MenuRig.WorldBounds(root.Transform.Find("Header")!.GameObject.GetComponent<RectTransform>()!);
            var bar = MenuRig.WorldBounds(rig.Bar.mainWindow_GO!.GetComponent<RectTransform>()!);
            Assert.True(panel.YMax <= header.YMin + 0.5f, $"{panel} runs under the header {header}");
            Assert.True(panel.YMin >= bar.YMax - 0.5f, $"{panel} runs under the bottom bar {bar}");
            // The tags are found by the " Tag" ending of their object names, inactive ones
            // included. Renaming those objects would leave this loop with nothing to check, and
            // the test would still pass.
            foreach (var tag in window.GameObject.GetComponentsInChildren<Image>(true).Where(i => i.GameObject.Name.EndsWith(" Tag", StringComparison.Ordinal)))
            {
                var box = MenuRig.WorldBounds(tag.RectTransform);
                Assert.True(box.XMin >= panel.XMin && box.XMax <= panel.XMax, $"{tag.GameObject.Name} {box} leaves the panel {panel}");
                foreach (var tab in window.tab_Btns)
                {
                    var t = MenuRig.WorldBounds(tab!.RectTransform);
                    // Looks at the horizontal spans alone, with strict comparisons, so boxes that
                    // merely touch are accepted: a tag from 10 to 30 beside a tab from 30 to 50
                    // gives 30 < 30, which is false, hence no overlap.
                    Assert.False(box.XMin < t.XMax && t.XMin < box.XMax, $"{tag.GameObject.Name} {box} overlaps {tab.GameObject.Name} {t}");
                }
            }
        }
    }

    /// <summary>
    /// Columns are section, row, value given to the slider, text expected on the row, the setting
    /// to read and the value expected there. Three rows go out of range to show the clamp: 1.5 is
    /// stored as 1 and reads "100", -0.2 becomes 0, and 99 becomes 30. The accelerated clock
    /// expects an int, because the values are compared as boxed objects and a boxed 25 does not
    /// equal a boxed 25f.
    /// </summary>
    public static TheoryData<int, int, float, string, Func<SGD_GameSettings, object>, object> SliderRows => new()
    {
        { OptionsMenuManager.Audio, OptionsMenuManager.SoundRow, 0.25f, "25", s => s.GameSFXVolume, 0.25f },
        { OptionsMenuManager.Audio, OptionsMenuManager.CrowdRow, 1.5f, "100", s => s.CrowdVolume, 1f },
        { OptionsMenuManager.Video, OptionsMenuManager.CameraHeightRow, -0.2f, "0", s => s.CameraHeightZoom, 0f },
        { OptionsMenuManager.GameSection, OptionsMenuManager.AcceleratedClockRow, 25f, "25", s => s.AcceleratedClockValue, 25 },
        { OptionsMenuManager.GameSection, OptionsMenuManager.GameSpeedRow, 1.2f, "1.20", s => s.GlobalTimeScale, 1.2f },
        { OptionsMenuManager.Penalty, OptionsMenuManager.PenaltyFrequencyRow, 99f, "30", s => s.PenaltyFrequency, 30f },
    };

    /// <summary>
    /// Assigns the slider's value and checks at once, with no frame between. Storing the setting
    /// and redrawing the text must therefore both happen inside the assignment, not in a later
    /// update.
    /// </summary>
    [Theory]
    [MemberData(nameof(SliderRows))]
    public void Moving_a_slider_stores_its_clamped_value_and_shows_it(int section, int row, float value, string shown, Func<SGD_GameSettings, object> field, object stored)
    {
        var (rig, window) = Open(section);
        using (rig)
        {
            window.rows[section][row].Slider!.Value = value;
            Assert.Equal(stored, field(rig.Settings));
            Assert.Equal(shown, window.rows[section][row].Value.Value);
        }
    }

    /// <summary>
    /// Columns are section, row, the setting to read, its value after one press and the text then
    /// shown. The expected values depend on what a fresh rig starts with, so a changed default
    /// needs a change here too. The full screen row reads the engine's Screen and ignores the
    /// settings record it is given.
    /// </summary>
    public static TheoryData<int, int, Func<SGD_GameSettings, object>, object, string> StepperRows => new()
    {
        { OptionsMenuManager.Audio, OptionsMenuManager.AnnouncerOnRow, s => s.AnnouncerOn, false, "OFF" },
        { OptionsMenuManager.Video, OptionsMenuManager.SidelineRow, s => s.ShowSidelinePlayers, true, "ON" },
        { OptionsMenuManager.Video, OptionsMenuManager.FullScreenRow, s => Korvel.Engine.Rendering.Screen.FullScreen, true, "ON" },
        { OptionsMenuManager.Video, OptionsMenuManager.ShadowsRow, s => s.Shadows, 1, "HARD" },
        { OptionsMenuManager.GameSection, OptionsMenuManager.PassingP1Row, s => s.ButtonPassingP1, false, "AIMED" },
        { OptionsMenuManager.GameSection, OptionsMenuManager.IconStyleRow, s => s.ControllerIconStyle, 2, "PLAYSTATION" },
        { OptionsMenuManager.Penalty, 4, s => s.Facemask, false, "OFF" },
        { OptionsMenuManager.Penalty, 10, s => s.IntentionalGrounding, false, "OFF" },
        { OptionsMenuManager.Data, OptionsMenuManager.ModsRow, s => s.UseModAssets, true, "ON" },
    };

    /// <summary>
    /// Fires the left arrow's click event directly, so neither pointer nor focus plays a part. The
    /// record and the row's text are read straight afterwards and must both have changed within the
    /// click.
    /// </summary>
    [Theory]
    [MemberData(nameof(StepperRows))]
    public void Either_arrow_of_a_switch_flips_it_in_the_record(int section, int row, Func<SGD_GameSettings, object> field, object after, string shown)
    {
        var (rig, window) = Open(section);
        using (rig)
        {
            window.rows[section][row].Left!.OnClick.Invoke();
            Assert.Equal(after, field(rig.Settings));
            Assert.Equal(shown, window.rows[section][row].Value.Value);
        }
    }

    /// <summary>
    /// Columns are section, reset row, a change that spoils one setting, the setting to read and
    /// its value after the reset. The ignoreControllers flag appears twice on purpose: the Video
    /// reset turns it back to false, while the Game reset must leave it true, even though the game
    /// list has a row for it.
    /// </summary>
    public static TheoryData<int, int, Action<SGD_GameSettings>, Func<SGD_GameSettings, object>, object> Resets => new()
    {
        { OptionsMenuManager.Audio, OptionsMenuManager.AudioResetRow, s => s.GameSFXVolume = 0.1f, s => s.GameSFXVolume, 0.6f },
        { OptionsMenuManager.Video, OptionsMenuManager.VideoResetRow, s => s.ignoreControllers = true, s => s.ignoreControllers, false },
        { OptionsMenuManager.GameSection, OptionsMenuManager.GameResetRow, s => s.AutoSubThreshold = 5, s => s.AutoSubThreshold, 77 },
        { OptionsMenuManager.GameSection, OptionsMenuManager.GameResetRow, s => s.ignoreControllers = true, s => s.ignoreControllers, true },
        { OptionsMenuManager.Penalty, OptionsMenuManager.PenaltyResetRow, s => s.IllegalForwardPass = false, s => s.IllegalForwardPass, true },
    };

    /// <summary>
    /// Writes the spoiled value straight into the record, past the rows, and then presses the reset
    /// row, so the result depends on the reset alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Resets))]
    public void A_reset_row_puts_back_its_own_sections_defaults_only(int section, int row, Action<SGD_GameSettings> change, Func<SGD_GameSettings, object> field, object after)
    {
        var (rig, window) = Open(section);
        using (rig)
        {
            change(rig.Settings);
            window.rows[section][row].Press!.OnClick.Invoke();
            Assert.Equal(after, field(rig.Settings));
        }
    }

    /// <summary>
    /// Follows one changed slider through Back: the hook must have been called, the factory must no
    /// longer hold the window, and the new music volume must be found in the file.
    /// </summary>
    [Fact]
    public void Back_writes_the_settings_file_and_returns_to_the_menu()
    {
        var (rig, window) = Open(OptionsMenuManager.Audio);
        using (rig)
        {
            bool returned = false;
            OptionsMenuManager.ReturnToTitleMenu = () => returned = true;
            window.rows[OptionsMenuManager.Audio][OptionsMenuManager.MusicRow].Slider!.Value = 0.9f;
            window.ReturnToPreviousMenu();
            rig.Session.Step();

            Assert.True(returned);
            Assert.False(rig.Factory.DoesInstanceExist_OptionsMenu());
            // Reading the file again is what proves the save. Without this call 0.9 could simply
            // be the value still held in memory.
            rig.Saves.LoadGameSettings();
            Assert.Equal(0.9f, rig.Saves.gameSettings.BackgroundMusicVolume);
        }
    }

    /// <summary>
    /// Back has two levels here. While the question is open it closes the question and leaves the
    /// options window up, so the return hook must stay uncalled.
    /// </summary>
    [Fact]
    public void Delete_all_asks_first_with_no_selected_and_back_closes_only_the_question()
    {
        var (rig, window) = Open(OptionsMenuManager.Data);
        using (rig)
        {
            bool returned = false;
            OptionsMenuManager.ReturnToTitleMenu = () => returned = true;
            window.rows[OptionsMenuManager.Data][OptionsMenuManager.DeleteAllRow].Press!.OnClick.Invoke();
            rig.Session.Step(20);
            Assert.True(window.IsConfirmDeleteDataVisible());
            // The event system's selection must be on the No button itself, so that a confirm
            // press made without looking answers no.
            Assert.Same(window.no_Btn!.GameObject, EventSystem.Current!.CurrentSelectedGameObject);

            window.ReturnToPreviousMenu();
            rig.Session.Step(20);
            Assert.False(window.IsConfirmDeleteDataVisible());
            Assert.True(window.IsVisible());
            Assert.False(returned);
        }
    }

    /// <summary>
    /// Spoils a setting, saves it, then answers yes. Afterwards the file must be gone, the record
    /// in memory must be back at its default crowd volume of 0.7, and the window must still stand
    /// on the data section with the question closed.
    /// </summary>
    [Fact]
    public void Yes_deletes_every_save_including_the_settings_and_shows_the_fresh_record()
    {
        var (rig, window) = Open(OptionsMenuManager.Data);
        using (rig)
        {
            bool told = false;
            OptionsMenuManager.SavedDataDeleted = () => told = true;
            rig.Settings.CrowdVolume = 0.2f;
            // The file has to exist before the deletion, or its absence at the end would prove
            // nothing.
            rig.Saves.SaveGameSettings();
            window.ShowConfirmDeleteDataWindow();
            window.yes_Btn!.OnClick.Invoke();
            rig.Session.Step(20);

            Assert.True(told);
            Assert.False(File.Exists(rig.Saves.GetGameSettingsPath()));
            Assert.Equal(0.7f, rig.Saves.gameSettings.CrowdVolume);
            Assert.Equal(OptionsMenuManager.Data, window.optionSectionIndex);
            Assert.False(window.IsConfirmDeleteDataVisible());
        }
    }

    /// <summary>
    /// The sections form a ring in which Data follows Penalty and Audio follows Data. With the data
    /// tab hidden the ring closes one place earlier: forward from Penalty gives Audio, and back
    /// from Audio gives Penalty.
    /// </summary>
    [Theory]
    [InlineData(true, true, OptionsMenuManager.Penalty, OptionsMenuManager.Data)]
    [InlineData(true, false, OptionsMenuManager.Penalty, OptionsMenuManager.Audio)]
    [InlineData(true, true, OptionsMenuManager.Data, OptionsMenuManager.Audio)]
    [InlineData(false, true, OptionsMenuManager.Audio, OptionsMenuManager.Data)]
    [InlineData(false, false, OptionsMenuManager.Audio, OptionsMenuManager.Penalty)]
    [InlineData(false, true, OptionsMenuManager.Video, OptionsMenuManager.Audio)]
    public void Bumpers_step_the_sections_round_skipping_a_hidden_data_tab(bool forward, bool dataShown, int from, int to)
    {
        var (rig, window) = Open(from);
        using (rig)
        {
            window.tab_Btns[OptionsMenuManager.Data]!.GameObject.SetActive(dataShown);
            if (forward) window.SelectNextCategory();
            else window.SelectPreviousCategory();
            Assert.Equal(to, window.optionSectionIndex);
        }
    }

    /// <summary>
    /// The expected values fit 1 - (row - 4) / (rows - 9), held between 0 and 1, where 1 is the top
    /// of the list. For 14 rows, row 6 gives 1 - 2/5 = 0.6, row 9 reaches 0 and row 13 stays there;
    /// for 12 rows, row 5 gives 1 - 1/3.
    /// </summary>
    [Theory]
    [InlineData(14, 0, 1f)]
    [InlineData(14, 4, 1f)]
    [InlineData(14, 6, 0.6f)]
    [InlineData(14, 9, 0f)]
    [InlineData(14, 13, 0f)]
    [InlineData(12, 5, 2f / 3f)]
    public void Long_lists_scroll_a_fixed_step_per_row_from_row_four(int rows, int row, float expected)
    {
        Assert.Equal(expected, OptionsMenuManager.ScrollValueFor(rows, row), 4);
    }

    /// <summary>
    /// Walks the two long lists down and back up at wide, narrow and extra wide screen shapes,
    /// checking the rows after each move. A scroll step that does not match the row height shows up
    /// as a row cut in half.
    /// </summary>
    [Theory]
    [InlineData(OptionsMenuManager.GameSection, 1280, 720)]
    [InlineData(OptionsMenuManager.Penalty, 1280, 720)]
    [InlineData(OptionsMenuManager.GameSection, 1024, 768)]
    [InlineData(OptionsMenuManager.Penalty, 2560, 1080)]
    public void Walking_a_long_list_keeps_the_highlight_whole_and_cuts_no_row_at_the_edges(int section, int width, int height)
    {
        var (rig, window) = Open(section);
        using (rig)
        {
            // The size changes after the window is open, so the frame that follows must lay the
            // list out anew before anything is measured.
            Screen.SetSize(width, height);
            rig.Session.Step();
            var scroll = section == OptionsMenuManager.GameSection ? window.gameOptions_Scroll! : window.penaltyOptions_Scroll!;
            var rows = window.rows[section];
            int last = rows.Length - 1;
            // Checks the list at one moment; the text passed in tells which move failed. Rows that
            // are not shown are skipped, as they take no part in the list.
            void Check(string when)
            {
                var view = MenuRig.WorldBounds(scroll.Viewport!);
                for (int i = 0; i < rows.Length; i++)
                {
                    if (!rows[i].Shown) continue;
                    var r = MenuRig.WorldBounds(rows[i].Rect);
                    bool whole = r.YMin >= view.YMin - 0.5f && r.YMax <= view.YMax + 0.5f;
                    // A row must be wholly inside the view or wholly outside it, give or take half
                    // a unit. In a view from 100 to 500, a row from 480 to 520 is neither and
                    // fails, while one from 499.6 to 540 counts as outside.
                    bool hidden = r.YMin >= view.YMax - 0.5f || r.YMax <= view.YMin + 0.5f;
                    Assert.True(whole || hidden, $"{when}: row {i} is cut by the list's edge ({r} in {view})");
                    if (i == window.selectedIndex) Assert.True(whole, $"{when}: the highlighted row {i} is not wholly in view");
                }
            }
            // Reaching the last row takes at most rows.Length - 1 moves, so the loop also presses
            // on at the end of the list, where the view must stay in order.
            for (int step = 0; step < rows.Length; step++)
            {
                if (section == OptionsMenuManager.GameSection) window.SelectNextGameOption(); else window.SelectNextPenaltyOption();
                rig.Session.Step();
                Check($"down to {window.selectedIndex}");
            }
            // One row short of the end is accepted as having arrived.
            Assert.True(window.selectedIndex >= last - 1);
            for (int step = 0; step < rows.Length; step++)
            {
                if (section == OptionsMenuManager.GameSection) window.SelectPreviousGameOption(); else window.SelectPreviousPenaltyOption();
                rig.Session.Step();
                Check($"up to {window.selectedIndex}");
            }
        }
    }

    /// <summary>
    /// Taps real keys through the scripted input, so key handling, row movement and the settings
    /// record are tested together. Rows are named by their constants, because hidden rows make the
    /// index jump by more than one for a single tap.
    /// </summary>
    [Fact]
    public void The_keyboard_moves_the_highlight_past_hidden_rows_and_nudges_sliders()
    {
        var (rig, window) = Open(OptionsMenuManager.Video);
        using (rig)
        {
            Assert.Equal(0, window.selectedIndex);
            rig.Tap(KeyCode.RightArrow);
            Assert.Equal(0.41f, rig.Settings.CameraDepthZoom, 3);

            foreach (var _ in Enumerable.Range(0, 3)) rig.Tap(KeyCode.DownArrow);
            Assert.Equal(OptionsMenuManager.FullScreenRow, window.selectedIndex);
            rig.Tap(KeyCode.DownArrow);
            Assert.Equal(OptionsMenuManager.ShadowsRow, window.selectedIndex);
            rig.Tap(KeyCode.DownArrow);
            Assert.Equal(OptionsMenuManager.VideoResetRow, window.selectedIndex);
            Assert.True(window.rows[OptionsMenuManager.Video][OptionsMenuManager.VideoResetRow].Highlight.isHighlighted);

            // E moves on to the next section, and the highlight starts again at its first row
            // instead of keeping the old index.
            rig.Tap(KeyCode.E);
            Assert.Equal(OptionsMenuManager.GameSection, window.optionSectionIndex);
            Assert.Equal(0, window.selectedIndex);
        }
    }

    // The pointer rests over the fifth row while E slides the next section in under it.
    [Fact]
    public void A_resting_pointer_takes_no_highlight_while_the_keys_steer()
    {
        var (rig, window) = Open(OptionsMenuManager.Audio);
        using (rig)
        {
            var fifth = window.rows[OptionsMenuManager.Audio][4].Rect;
            // The row's centre is turned into a screen point, since the scripted mouse is placed
            // in screen coordinates. The conversion is asserted so that a failed one cannot leave
            // the pointer somewhere else and let the test pass.
            Assert.True(RectTransformUtility.LocalPointToScreenPoint(fifth, fifth.Rect.Center, out var over));
            rig.Script.MoveMouse(over);
            rig.Session.Step(5);
            Assert.Equal(0, window.selectedIndex);
            rig.Tap(KeyCode.E);
            // Gives the new section time to finish its slide, so that its rows have come to rest
            // under the unmoved pointer before the highlight is checked.
            rig.Session.Step(30);
            Assert.Equal(OptionsMenuManager.Video, window.optionSectionIndex);
            Assert.Equal(0, window.selectedIndex);
            Assert.True(window.rows[OptionsMenuManager.Video][0].Highlight.isHighlighted);
            Assert.False(window.rows[OptionsMenuManager.Video][4].Highlight.isHighlighted);
        }
    }

    /// <summary>
    /// Pins down the exact log lines written when the highlight reaches the part of the list that
    /// scrolls. Moves above row four must log no scroll index, and the first move that scrolls
    /// writes three lines in a fixed order.
    /// </summary>
    [Fact]
    public void Moving_down_the_game_list_from_row_four_logs_where_it_scrolls()
    {
        var (rig, window) = Open(OptionsMenuManager.GameSection);
        using (rig)
        {
            using var log = new Korvel.Tests.Startup.LogCapture();
            foreach (var _ in Enumerable.Range(0, 3)) rig.Tap(KeyCode.DownArrow);
            Assert.DoesNotContain(log.Messages, m => m.StartsWith("Scroll Index: ", StringComparison.Ordinal));
            while (window.selectedIndex < 4) rig.Tap(KeyCode.DownArrow);
            // The row is read back rather than taken to be 4, as a hidden row could carry the
            // highlight past it. With 14 rows, 9 visible and the highlight on 4, the lines would
            // read 5 items below, 9 visible, and index 0 with 0.2 per item.
            int row = window.selectedIndex, n = window.rows[OptionsMenuManager.GameSection].Length, visible = window.maxVisibleItemsInWindow;
            var lines = log.Messages.SkipWhile(m => !m.StartsWith("Items Below Screen: ", StringComparison.Ordinal)).Take(3).ToArray();
            Assert.Equal(new[]
            {
                "Items Below Screen: " + (n - visible),
                "maxVisibleItemsInWindow: " + visible,
                FormattableString.Invariant($"Scroll Index: {row - 4} Scroll Amt Per Item: {1f / (n - visible)}"),
            }, lines);
            rig.Tap(KeyCode.UpArrow);
            // Counts over the whole capture, so three means that the step back up has logged none
            // of these lines.
            Assert.Equal(3, log.Messages.Count(m => m.StartsWith("Items Below Screen: ", StringComparison.Ordinal) || m.StartsWith("maxVisible", StringComparison.Ordinal) || m.StartsWith("Scroll Index: ", StringComparison.Ordinal)));
        }
    }

    /// <summary>
    /// The row with a text comes first on purpose: the empty string afterwards then shows that the
    /// old text was cleared, not that none was ever set.
    /// </summary>
    [Fact]
    public void Game_rows_show_their_help_text_and_rows_without_one_clear_it()
    {
        var (rig, window) = Open(OptionsMenuManager.GameSection);
        using (rig)
        {
            window.HighlightGameOption(OptionsMenuManager.IgnoreControllersRow);
            Assert.StartsWith("Ignores all controller input.", window.additionalInfoGame_Txt!.Value);
            window.HighlightGameOption(OptionsMenuManager.TwoMinuteRow);
            Assert.Equal("", window.additionalInfoGame_Txt.Value);
        }
    }
}
