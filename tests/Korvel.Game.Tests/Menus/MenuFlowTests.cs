/*
 * Checks the main menu and the windows reached from it: which screen opens on return, how keys and
 * pointer move the highlight, how captions, hints and bars fit on screen, and what game setup says
 * about the chance of winning. Tests that need the whole title screen build a TitleRig; those that
 * need single windows build a MenuRig and create the cross-scene objects themselves when they use
 * teams. Input and animation take effect over frames, so tests tap or step first and read
 * afterwards. Layout checks compare world bounds from MenuRig.WorldBounds.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Match;
using Korvel.Menus;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Tests.Menus;

public class MenuFlowTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Coming_back_from_a_franchise_match_opens_the_franchise_and_any_other_return_the_main_menu(bool fromFranchiseMatch, bool menuShown)
    {
        int opened = 0;
        // Both statics are set in beforeLoad because the choice between franchise and main menu is
        // made while the title scene loads; setting them after the constructor would be too late.
        using var rig = new TitleRig(beforeLoad: () =>
        {
            TitleScreenManager.ShowFranchise = () => opened++;
            PersistentData.showFranchise = fromFranchiseMatch;
        });
        // Counting calls instead of setting a flag also catches a franchise that is opened twice.
        Assert.Equal(fromFranchiseMatch ? 1 : 0, opened);
        Assert.Equal(menuShown, rig.Menu.IsVisible());
    }

    [Fact]
    public void Opening_the_main_menu_frees_the_copies_of_pictures_nothing_shows_and_keeps_those_on_screen()
    {
        using var rig = new TitleRig();
        var freed = new List<string>();
        // The cache calls freed.Add with the copy it lets go, so the list records exactly which
        // copies were released.
        var copies = new Korvel.Engine.Content.NativeCopies<Korvel.Engine.Textures.Texture2D, string>(freed.Add);
        var shown = new Korvel.Engine.Textures.Texture2D(2, 2) { Name = "shown" };
        // An Image in the scene holds this texture, which makes it count as on screen. The other
        // texture is given to no component.
        new GameObject("Picture").AddComponent<Korvel.Engine.UI.Image>().Sprite = Korvel.Engine.Textures.Sprite.Create(shown);
        copies.GetOrAdd(shown, () => "shown");
        // Made in a separate method so that no local variable here keeps the dropped texture
        // reachable.
        CopyOfADroppedPicture(copies);
        rig.Menu.HideWindow();
        rig.Session.Step(20);

        rig.Menu.ShowWindow();

        // Read straight after ShowWindow with no frame in between, so the release has to be
        // finished by the time that call returns.
        Assert.Equal(new[] { "dropped" }, freed);
        Assert.True(copies.TryGet(shown, out _));
    }

    /// <summary>
    /// NoInlining is essential: if the JIT merged this body into the test, the new texture could
    /// stay referenced from the test's own stack frame, and its copy would not be freed.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void CopyOfADroppedPicture(Korvel.Engine.Content.NativeCopies<Korvel.Engine.Textures.Texture2D, string> copies) =>
        copies.GetOrAdd(new Korvel.Engine.Textures.Texture2D(2, 2), () => "dropped");

    [Fact]
    public void Every_tile_caption_of_the_main_menu_stays_on_one_line_inside_its_tile()
    {
        using var rig = new TitleRig();
        var captions = rig.Menu.GameObject.GetComponentsInChildren<Korvel.Engine.UI.Text>(true).Where(t => t.GameObject.Name == "Caption").ToList();
        // Without this check a renamed caption object would leave the list empty and the loop
        // would pass without testing anything.
        Assert.NotEmpty(captions);
        foreach (var caption in captions)
        {
            Assert.True(caption.LineCount == 1, caption.Value + " breaks into lines");
            // A caption that stays on one line can still be too wide, so its width is checked as
            // well. Half a unit is allowed for rounding: a 200 wide rectangle accepts up to 200.5.
            Assert.True(caption.RenderedSize.X <= caption.RectTransform.Rect.Width + 0.5f, caption.Value + " runs out of its tile");
        }
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void The_up_arrow_is_a_drawn_chevron_that_stays_visible_on_its_plate_highlighted_or_not(bool highlighted, float armBrightness)
    {
        using var rig = new TitleRig();
        var up = rig.Menu.upArrowBtn!;
        // A typed caret sits high and thin in the display face.
        Assert.Empty(up.GameObject.GetComponentsInChildren<Korvel.Engine.UI.Text>(true));
        var animator = up.GameObject.GetComponent<Korvel.UI.Highlight.ButtonAnimator_Style2>()!;
        // The two states are opposites: normal shows bright arms (1) on a faint plate (alpha
        // 0.25), highlighted shows dark arms (0) on a solid plate (alpha 1). Either way the arms
        // stand out.
        if (highlighted) animator.SetToHighlightedState(false);
        else animator.SetToNormalState();
        // Gives the change of look 30 frames to finish, so the colours are read at rest and not
        // halfway.
        rig.Session.Step(30);
        var arms = animator.images;
        Assert.Equal(2, arms.Length);
        foreach (var arm in arms) Assert.Equal(armBrightness, arm.Color.R, 2);
        Assert.Equal(highlighted ? 1f : 0.25f, animator.background!.Color.A, 2);
    }

    [Theory]
    [InlineData(true, MainMenuManager.Franchise, MainMenuManager.PlayNow)]
    [InlineData(false, MainMenuManager.PlayNow, MainMenuManager.Create)]
    public void The_stick_moves_the_top_menu_round_past_the_entries_not_offered(bool franchiseOffered, int first, int afterTwoRights)
    {
        using var rig = new TitleRig();
        // Clearing OpenFranchise withdraws the entry. The menu was already built with it, so Init
        // and ShowTopSection run again to take in the change.
        if (!franchiseOffered)
        {
            MainMenuManager.OpenFranchise = null;
            rig.Menu.Init();
            rig.Menu.ShowTopSection();
            rig.Session.Step(30);
        }
        Assert.Equal(first, rig.Menu.activeMenuButtonIndex);
        // Left from the first entry wraps round to Settings. Two rights then wrap back to the
        // first entry and go one further: Franchise then Play Now, or Play Now then Create when
        // franchise is not offered.
        rig.Tap(KeyCode.LeftArrow, 20);
        Assert.Equal(MainMenuManager.SettingsEntry, rig.Menu.activeMenuButtonIndex);
        rig.Tap(KeyCode.RightArrow, 20);
        rig.Tap(KeyCode.RightArrow, 20);
        Assert.Equal(afterTwoRights, rig.Menu.activeMenuButtonIndex);
    }

    [Theory]
    [InlineData(MainMenuManager.Franchise)]
    [InlineData(MainMenuManager.PlayNow)]
    [InlineData(MainMenuManager.Create)]
    [InlineData(MainMenuManager.SettingsEntry)]
    public void The_top_entries_are_one_row_in_stick_order_and_down_opens_the_panels_on_play_now(int entry)
    {
        using var rig = new TitleRig();
        var menu = rig.Menu;
        var tiles = new[] { menu.franchiseMode_Btn!, menu.playNow_Btn!, menu.create_Btn!, menu.settings_Btn! };
        // Starts at 1 because each tile is compared with the one before it. They must share a
        // bottom edge, to one decimal, and may touch but not overlap.
        for (int i = 1; i < tiles.Length; i++)
        {
            Rect left = MenuRig.WorldBounds(tiles[i - 1].RectTransform), right = MenuRig.WorldBounds(tiles[i].RectTransform);
            Assert.Equal(left.Y, right.Y, 1);
            Assert.True(right.XMin >= left.XMax, "entry " + i + " is not right of the one before");
        }

        // Puts the highlight on the entry under test, so the down arrow is tried from each of the
        // four places in the row.
        if (entry == MainMenuManager.Franchise) menu.HighlightFranchiseMode();
        else if (entry == MainMenuManager.PlayNow) menu.HighlightPlayNow();
        else if (entry == MainMenuManager.Create) menu.HighlightCreate();
        else menu.HighlightSettings();
        rig.Session.Step(5);
        rig.Tap(KeyCode.DownArrow, 30);
        Assert.False(menu.topSectionBeingShown);
        // Down ignores which top entry was lit: the lower section opens at index 0 from all four.
        Assert.Equal(0, menu.bottomMenuSectionIndex);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_editor_with_its_own_hints_leaves_only_the_bars_back_button_beside_them(bool playbooks)
    {
        using var rig = new TitleRig();
        rig.Menu.SelectCreate();
        rig.Session.Step(10);
        if (playbooks) rig.Menu.ShowPlaybookEditor();
        else rig.Menu.ShowPlayEditor();
        rig.Session.Step(20);
        var bar = rig.Bar;
        Assert.True(bar.IsBackButtonVisible());
        // The bar shows no guide of its own here, which it reports as -1, and its strip is
        // switched off; only the back button is left.
        Assert.Equal(-1, bar.ShownGuide());
        Assert.False(bar.strip_Img!.Enabled);
        var editorRoot = playbooks ? rig.Factory.GetInstance_PlaybookEditor()!.GameObject : rig.Factory.GetInstance_PlayEditor()!.GameObject;
        // Single throws when there is no Hints group or more than one, so a renamed or doubled
        // group fails here and not in the comparison below.
        var hints = editorRoot.GetComponentsInChildren<Korvel.Engine.UI.HorizontalLayoutGroup>(true).Single(g => g.GameObject.Name == "Hints");
        var back = MenuRig.WorldBounds(bar.backButton_GO!.GetComponent<Korvel.Engine.UI.RectTransform>()!);
        // The hints must begin at or beyond the right edge of the back button, or the two would
        // overlap.
        Assert.True(MenuRig.WorldBounds(hints.GameObject.GetComponent<Korvel.Engine.UI.RectTransform>()!).XMin >= back.XMax);

        // Back to the menu: the whole bar again.
        rig.Tap(KeyCode.Escape, 30);
        Assert.True(rig.Menu.IsVisible());
        Assert.True(bar.strip_Img.Enabled);
    }

    [Fact]
    public void The_team_suites_pager_stands_above_the_bottom_bar()
    {
        using var rig = new TitleRig();
        var suite = Korvel.TeamSuite.TeamSuiteScene.Open(rig.Factory)!;
        // The pager belongs to the team editing page, so that page is opened before its position
        // is measured.
        suite.Select_EditExistingTeam();
        rig.Session.Step(20);
        var strip = MenuRig.WorldBounds(rig.Bar.mainWindow_GO!.GetComponent<Korvel.Engine.UI.RectTransform>()!);
        var pager = MenuRig.WorldBounds(suite.pageDisplay_Txt!.RectTransform);
        // Y grows upwards, so the pager's lowest point has to be at or above the bar's highest.
        Assert.True(pager.YMin >= strip.YMax, "the pager reaches down to " + pager.YMin + ", the bar up to " + strip.YMax);
    }

    [Fact]
    public void In_the_match_the_settings_window_stays_made_hides_its_data_tab_and_returns_to_the_pause_window()
    {
        using var rig = new MenuRig();
        // With this component present the options window takes itself to be in a match, as
        // inTitleScreen shows. It has to exist before the window is first requested.
        new GameObject("ControllerManagerGame").AddComponent<ControllerManagerGame>();
        rig.Session.Step();
        bool paused = false;
        OptionsMenuManager.ReturnToPauseWindow = () => paused = true;
        var options = rig.Factory.GetInstance_OptionsMenu()!;
        Assert.False(options.inTitleScreen);
        Assert.False(options.tab_Btns[OptionsMenuManager.Data]!.GameObject.ActiveSelf);
        options.ShowWindow();
        options.ShowPenaltyOptions();
        // The next category after penalties must be Audio, so paging does not stop on the hidden
        // data tab.
        options.SelectNextCategory();
        Assert.Equal(OptionsMenuManager.Audio, options.optionSectionIndex);
        options.ReturnToPreviousMenu();
        rig.Session.Step(5);
        Assert.True(paused);
        // Going back hides the window but must not destroy it; the instance is still there for the
        // next pause.
        Assert.True(rig.Factory.DoesInstanceExist_OptionsMenu());
        Assert.False(options.IsVisible());
    }

    [Fact]
    public void A_team_against_itself_has_an_even_chance()
    {
        using var rig = new MenuRig();
        // MenuRig is used here without the title scene, so the objects that outlive scenes are
        // created by hand and given one frame before teams are requested.
        TitleScene.EnsureCrossSceneObjects();
        rig.Session.Step();
        var team = TeamDataCache.GetTeam("DEFAULT_CHICAGO");
        // The same object is used for both sides, in PersistentData and in game setup, so no
        // difference in ratings can move the result away from 50.
        PersistentData.userTeamData = PersistentData.compTeamData = team;
        PersistentData.userIsHome = true;
        var setup = rig.Factory.GetInstance_GameSetup()!;
        setup.homeTeamData = setup.awayTeamData = team;
        setup.FillExpertPicks();
        Assert.Equal(team.GetAbbreviation() + " has a 50" + GameSetupManager.VerdictTail, setup.verdict_Txt!.Value);
        Assert.All(setup.expertPicks, pick => Assert.NotEqual("", pick.analysis_Txt!.Value));
    }

    // The verdict speaks of the user's team when he plays away and calls plays; otherwise of the home side.
    [Theory]
    [InlineData(GameType.QuickMatch, GameMode.PlayerVsAI, false, false, true)]
    [InlineData(GameType.QuickMatch, GameMode.PlayerVsAI, false, true, false)]
    [InlineData(GameType.QuickMatch, GameMode.Spectate, false, false, false)]
    [InlineData(GameType.SeasonMode, GameMode.Spectate, false, false, true)]
    [InlineData(GameType.SeasonMode, GameMode.Spectate, true, false, false)]
    public void The_win_chance_is_given_for_the_side_the_user_follows(GameType type, GameMode mode, bool watching, bool userIsHome, bool awayShown)
    {
        using var rig = new MenuRig();
        TitleScene.EnsureCrossSceneObjects();
        rig.Session.Step();
        var home = TeamDataCache.GetTeam("DEFAULT_CHICAGO");
        var away = TeamDataCache.GetTeam("DEFAULT_DENVER");
        PersistentData.gameType = type;
        PersistentData.SetGameMode(mode);
        PersistentData.watchingNonUserMatch = watching;
        PersistentData.userIsHome = userIsHome;
        // Home and away stay fixed while user and computer swap places, so a change in the verdict
        // comes from the side the user is on. Chicago is at home in all five rows.
        PersistentData.userTeamData = userIsHome ? home : away;
        PersistentData.compTeamData = userIsHome ? away : home;
        var setup = rig.Factory.GetInstance_GameSetup()!;
        setup.homeTeamData = home;
        setup.awayTeamData = away;
        setup.FillExpertPicks();
        // Only the start is compared, because the percentage that follows depends on the simulated
        // games. Spectating a season match still follows the user's away team, unless
        // watchingNonUserMatch is set.
        Assert.StartsWith((awayShown ? away : home).GetAbbreviation() + " has a ", setup.verdict_Txt!.Value);
    }
}

public class MenuPointerTests
{
    // The pointer rests where the window opened it while the keys steer: the tile under it keeps the plain look.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_resting_pointer_lights_a_tile_only_when_the_mouse_is_the_way_in(bool keysSteer, bool lit)
    {
        using var rig = new TitleRig(padMode: keysSteer);
        rig.StepUntil(() => rig.Title.StartupStage >= 8);
        rig.Menu.ShowBottomSection();
        rig.Session.Step(30);
        var tile = rig.Menu.spectateMatch_Btn!;
        // Finds the screen position of the tile's centre. The conversion can fail, so its result
        // is checked before the point is used to place the mouse.
        Assert.True(Korvel.Engine.UI.RectTransformUtility.LocalPointToScreenPoint(tile.RectTransform, tile.RectTransform.Rect.Center, out var over));
        rig.Script.MoveMouse(over);
        rig.Session.Step(10);
        // The pointer is over the tile in both cases; padMode alone decides whether the tile
        // counts as hovered.
        Assert.Equal(lit, tile.GameObject.GetComponent<Korvel.UI.Highlight.ButtonAnimator_Base>()!.isHovered);
    }
}
