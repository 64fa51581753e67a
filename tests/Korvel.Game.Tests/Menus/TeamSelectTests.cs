/*
 * Tests the team select window from its opening off the title menu to the handover to game setup.
 * Open brings the window up through a menu call, after which tests tap keys or call the window's
 * methods and look at its away and home sections. In the usual path a section goes from choosing a
 * team, to its options, to ready, and Back undoes one such stage at a time. What the match will
 * use is read from the static PersistentData. Several tests also watch which team assets are
 * loaded, since the window caches uniform sets and has to let them go again.
 */
using Korvel.Engine.Input;
using Korvel.Match;
using Korvel.Menus;
using Korvel.Startup;
using Korvel.Teams;

namespace Korvel.Tests.Menus;

public class TeamSelectTests
{
    /// <summary>
    /// Starts a title rig and lets the callback choose how team select is entered. Tests that need
    /// a certain game mode set it inside that callback, so it is in place after the rig is built
    /// but before the window opens. The caller disposes the rig.
    /// </summary>
    private static TitleRig Open(Action<MainMenuManager> mode)
    {
        var rig = new TitleRig();
        mode(rig.Menu);
        // Being visible is not enough: the loading screen must be gone as well. The extra frames
        // after that let the opening settle before a test sends input.
        rig.StepUntil(() => rig.Select.IsVisible() && !PopupLoadingScreen.IsScreenLoading());
        rig.Session.Step(15);
        return rig;
    }

    /// <summary>
    /// Checks the panel's backing image for an alpha of exactly 1, since anything less would let
    /// the team card shine through from below.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_playbook_and_uniform_panels_hide_the_team_card_under_them(bool homeSection, bool uniforms)
    {
        using var rig = Open(m => m.ProceedToTeamSelect(false));
        var section = rig.Select.Section(homeSection);
        var panel = (uniforms ? section.uniformWindow_CG : section.playbookWindow_CG)!;
        var plate = panel.GameObject.GetComponent<Korvel.Engine.UI.Image>()!;
        Assert.Equal(1f, plate.Color.A);
    }

    /// <summary>
    /// Follows the hint bar through a panel's life: guide 1 before, the panel's guide while it is
    /// open, guide 1 again once the choice is confirmed. In between the sides are switched, which
    /// must neither close the panel nor change its uniform.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void An_open_panel_shows_only_its_own_hints_and_the_sides_still_switch(bool homeSection, bool uniforms)
    {
        using var rig = Open(m => { PersistentData.SetGameMode(GameMode.PlayerVsPlayer); m.ProceedToTeamSelect(false); });
        var s = rig.Select;
        Assert.Equal(1, rig.Bar.ShownGuide());
        if (uniforms) { if (homeSection) s.ShowHomeUniformWindow(); else s.ShowAwayUniformWindow(); }
        else if (homeSection) s.ShowHomePlaybookWindow();
        else s.ShowAwayPlaybookWindow();
        rig.Session.Step(10);
        Assert.Equal(TeamSelectManager.QuickMatchPanelGuide, rig.Bar.ShownGuide());
        // A random team makes no sense while a panel covers the team choice, so that hint must be
        // missing, whereas switching sides stays on offer.
        Assert.DoesNotContain(BottomBarManager.Guides[TeamSelectManager.QuickMatchPanelGuide], g => g.action is "RANDOM");
        Assert.Contains(BottomBarManager.Guides[TeamSelectManager.QuickMatchPanelGuide], g => g.action is "SWITCH SIDES");
        // Noted before the switch, so the check below can tell whether the section lost its
        // uniform.
        var shownUniform = (homeSection ? s.home : s.away).uniformIndex;

        // Only the roles change: the panel stays open on what it showed.
        rig.Tap(KeyCode.PageDown);
        // The section objects keep their places and change their labels: after the switch s.away
        // reads HOME and s.home reads AWAY. Code that needs the playing side must therefore not go
        // by the field name.
        Assert.Equal(("HOME", "AWAY"), (s.away.side_Txt!.Value, s.home.side_Txt!.Value));
        Assert.True(s.homeTeamSwitched);
        Assert.True(uniforms ? s.Section(homeSection).UniformVisible : s.Section(homeSection).PlaybookVisible);
        Assert.Equal(shownUniform, s.Section(homeSection).uniformIndex);

        if (uniforms) { if (homeSection) s.SelectHomeUniform(); else s.SelectAwayUniform(); }
        else if (homeSection) s.SelectHomePlaybooks();
        else s.SelectAwayPlaybooks();
        rig.Session.Step(10);
        Assert.Equal(1, rig.Bar.ShownGuide());
    }

    /// <summary>
    /// The last column tells whether the home section chooses from the start. It does in the modes
    /// with two users; in the others it waits its turn, even in Spectate, where both labels read
    /// CPU and the away section still goes first.
    /// </summary>
    [Theory]
    [InlineData(GameMode.PlayerVsAI, "P1", "CPU", false)]
    [InlineData(GameMode.Coach, "P1", "CPU", false)]
    [InlineData(GameMode.Spectate, "CPU", "CPU", false)]
    [InlineData(GameMode.PlayerVsPlayer, "P1", "P2", true)]
    [InlineData(GameMode.PlayerVsPlayerCoach, "P1", "P2", true)]
    public void Every_opening_starts_on_the_first_and_last_built_in_teams_with_the_modes_labels(GameMode mode, string away, string home, bool homeChooses)
    {
        using var rig = Open(m => { PersistentData.SetGameMode(mode); m.ProceedToTeamSelect(false); });
        var s = rig.Select;
        Assert.Equal(TeamSelectManager.FirstAwayTeam, s.awayID);
        Assert.Equal(TeamSelectManager.FirstHomeTeam, s.homeID);
        Assert.Equal(("AWAY", "HOME"), (s.away.side_Txt!.Value, s.home.side_Txt!.Value));
        Assert.Equal((away, home), (s.away.player_Txt!.Value, s.home.player_Txt!.Value));
        Assert.True(s.away.isSelecting);
        Assert.Equal(homeChooses, s.home.isSelecting);
    }

    /// <summary>
    /// Moves the away section off its opening team first, so that the check covers a logo replaced
    /// by stepping as well as one set at opening.
    /// </summary>
    [Fact]
    public void Each_section_shows_its_teams_large_logo()
    {
        using var rig = Open(m => m.SelectExhibition());
        var s = rig.Select;
        rig.Tap(KeyCode.DownArrow);
        foreach (var section in new[] { s.away, s.home })
        {
            var large = Korvel.Teams.TeamDataCache.GetTeam(section.id).GetLargeLogo();
            Assert.NotNull(large);
            // Compares the textures, not the sprites, so a separate sprite over the same picture
            // is accepted.
            Assert.Same(large.Texture, section.teamLogo_Img!.Sprite!.Texture);
        }
    }

    /// <summary>
    /// The two sections may not hold the same team, so stepping and random choice both have to pass
    /// over the one the other side has.
    /// </summary>
    [Fact]
    public void Stepping_up_from_the_first_team_wraps_and_never_lands_on_the_other_sections_team()
    {
        using var rig = Open(m => m.SelectExhibition());
        var s = rig.Select;
        s.AwayTeamUp();
        // Wrapping up from index 0 would reach the last team, but the home section opens on that
        // one, so the step goes one further. With ten teams the away index becomes 8, not 9.
        Assert.Equal(s.totalNumberOfTeams - 2, s.away.index);
        Assert.NotEqual(s.homeID, s.awayID);
        // One random draw could miss the other team by luck, so the draw is repeated fifty times.
        for (int i = 0; i < 50; i++)
        {
            s.SetRandomHomeTeam();
            Assert.NotEqual(s.awayID, s.homeID);
        }
    }

    /// <summary>
    /// Walks one user through both choices by keys. The first Return confirms the away team and
    /// shows its options, the second makes it ready and passes the choosing on to the home section.
    /// Escape then takes back just that last stage.
    /// </summary>
    [Fact]
    public void The_keyboard_picks_both_teams_for_one_user_and_back_returns_to_the_away_options()
    {
        using var rig = Open(m => m.SelectExhibition());
        var s = rig.Select;
        rig.Tap(KeyCode.DownArrow, 20);
        Assert.Equal(1, s.away.index);
        rig.Tap(KeyCode.Return);
        Assert.True(s.away.OptionsVisible);
        rig.Tap(KeyCode.Return);
        Assert.True(s.away.IsReady);
        Assert.True(s.isUserSelectingCompTeam);
        Assert.True(s.home.isSelecting);

        rig.Tap(KeyCode.Escape);
        Assert.False(s.away.IsReady);
        Assert.True(s.away.OptionsVisible);
        Assert.False(s.home.isSelecting);
    }

    /// <summary>
    /// By the keys: the away team confirmed, its uniform window opened (which caches the team's uniform set) and
    /// closed, then Back to choosing the team again. Returns the logo on screen and the key of the jersey shown.
    /// </summary>
    private static (Korvel.Engine.Textures.Sprite logo, string jersey) CacheAwayUniformsAndChooseAgain(TitleRig rig)
    {
        var s = rig.Select;
        rig.Tap(KeyCode.Return);
        Assert.True(s.away.OptionsVisible);
        // Moves up until the uniform entry is highlighted, at most three times. The limit turns a
        // changed menu into a failed check below instead of an endless loop.
        for (int i = 0; i < 3 && s.away.optionsSelectedIndex != TeamSelectManager.EditUniformEntry; i++) rig.Tap(KeyCode.UpArrow);
        rig.Tap(KeyCode.Return, 30);
        Assert.True(s.away.UniformVisible);
        Assert.NotNull(s.away.uniformSet);
        string jersey = s.away.jerseyTexture!.Name;
        // The jersey texture's name doubles as its key in the content store. It must be loaded at
        // this point, or a later check that it was unloaded would mean nothing.
        Assert.True(Korvel.Engine.Content.ContentStore.IsLoaded(jersey));
        rig.Tap(KeyCode.Escape);
        Assert.True(s.away.OptionsVisible);
        // Two Escapes are needed: the first closed the uniform window and showed the options, this
        // one leaves the options for the team choice.
        rig.Tap(KeyCode.Escape);
        Assert.True(s.away.isSelecting);
        return (s.away.teamLogo_Img!.Sprite!, jersey);
    }

    /// <summary>
    /// Confirming drops the cached uniform set and unloads its team, yet the logo of that same team
    /// is still being drawn. The test keeps the sprite from before the unload and checks that both
    /// it and its texture survive.
    /// </summary>
    [Fact]
    public void Confirming_a_team_again_unloads_the_cached_uniforms_team_and_its_logo_on_screen_stays()
    {
        using var rig = Open(m => m.SelectExhibition());
        var s = rig.Select;
        var (logo, jersey) = CacheAwayUniformsAndChooseAgain(rig);

        rig.Tap(KeyCode.Return);

        Assert.True(s.away.OptionsVisible);
        Assert.Null(s.away.uniformSet);
        Assert.False(Korvel.Engine.Content.ContentStore.IsLoaded(jersey), "the cached set's team was unloaded");
        Assert.True(logo.IsAlive && logo.Texture.IsAlive, "the logo on screen keeps its picture");
        // The section may by now show another sprite than the one kept above, so the one on screen
        // is checked separately.
        Assert.True(s.away.teamLogo_Img!.Sprite is { IsAlive: true } shown && shown.Texture.IsAlive);
    }

    /// <summary>
    /// Leaves the window while a uniform set is still cached. The set's team must be unloaded, the
    /// menu must be back on its first bottom section, and the teams and jerseys stored for the
    /// match must be empty.
    /// </summary>
    [Fact]
    public void Back_to_the_main_menu_unloads_the_cached_uniforms_team_and_clears_the_coming_match()
    {
        using var rig = Open(m => m.SelectExhibition());
        var s = rig.Select;
        var (logo, jersey) = CacheAwayUniformsAndChooseAgain(rig);
        // Set by hand so that the false found at the end is the work of going back and not just
        // the starting value.
        PersistentData.simulateWeek = true;

        rig.Tap(KeyCode.Escape, 30);

        Assert.False(s.IsVisible());
        Assert.True(rig.Menu.IsVisible());
        Assert.False(rig.Menu.topSectionBeingShown);
        Assert.Equal(0, rig.Menu.bottomMenuSectionIndex);
        Assert.False(Korvel.Engine.Content.ContentStore.IsLoaded(jersey), "the cached set's team was unloaded");
        // The window is still drawn while it fades out, so unloading its logo too early would show
        // there.
        Assert.True(logo.IsAlive && logo.Texture.IsAlive, "the logo on the window fading out kept its picture");
        Assert.False(PersistentData.simulateWeek);
        Assert.Null(PersistentData.userTeamData);
        Assert.Null(PersistentData.compTeamData);
        Assert.Null(PersistentData.awayJersey);
        Assert.Null(PersistentData.homeJersey);
    }

    /// <summary>
    /// With two users the home section belongs to user two, hence isUserSelectingCompTeam stays
    /// false. Back is passed the user's number, and user two's Back here reopens the choice of the
    /// away section that was already ready.
    /// </summary>
    [Fact]
    public void With_two_users_user_twos_back_on_a_ready_away_section_makes_it_choose_again()
    {
        using var rig = Open(m => m.SelectLocal2P());
        var s = rig.Select;
        s.SelectAwayTeam();
        rig.Session.Step();
        s.ShowAwayReadyWindow();
        rig.Session.Step(20);
        Assert.False(s.isUserSelectingCompTeam);
        s.ReturnToPreviousMenu(2);
        rig.Session.Step(20);
        Assert.True(s.away.isSelecting);
        Assert.False(s.away.IsReady);
    }

    // User one on the pad chooses his team while user two, on the keyboard, steps his playbook.
    [Fact]
    public void With_two_users_user_twos_playbook_step_holds_user_ones_stick_for_a_moment()
    {
        using var rig = Open(m => m.SelectLocal2P());
        rig.Script.ConnectPad(0, "Xbox One Controller");
        rig.Session.Step();
        rig.Script.ButtonDown(0, GamepadButton.LeftStickButton);
        rig.Session.Step();
        rig.Script.ButtonUp(0, GamepadButton.LeftStickButton);
        rig.Session.Step(20);
        var s = rig.Select;
        s.SelectHomeTeam();
        rig.Session.Step();
        s.ShowHomePlaybookWindow();
        rig.Session.Step(20);
        // Both indexes are noted after the pad was connected and pressed, so whatever that input
        // did to the selection is not counted as a step.
        int away = s.away.index, playbook = s.home.offPlaybookIndex;

        rig.Script.KeyDown(KeyCode.RightArrow);
        rig.Session.Step();
        rig.Script.KeyUp(KeyCode.RightArrow);
        // The stick is pushed directly after the playbook step and held for three frames. The
        // playbook must have moved by one while the away team stays put, because the step holds
        // back stick input for a short time.
        rig.Script.SetLeftStick(0, new System.Numerics.Vector2(0f, -1f));
        rig.Session.Step(3);
        rig.Script.SetLeftStick(0, System.Numerics.Vector2.Zero);
        Assert.Equal(playbook + 1, s.home.offPlaybookIndex);
        Assert.Equal(away, s.away.index);

        // Repeats the same push once the hold has run out, and this time the team must change.
        // Without this half, a stick that never worked would pass the test.
        rig.Session.Step(30);
        rig.Script.SetLeftStick(0, new System.Numerics.Vector2(0f, -1f));
        rig.Session.Step();
        rig.Script.SetLeftStick(0, System.Numerics.Vector2.Zero);
        rig.Session.Step();
        Assert.NotEqual(away, s.away.index);
    }

    /// <summary>
    /// After the switch the away section's team is handed over as the home team and the other way
    /// round, while both sections keep their own team objects. Game setup should therefore ask
    /// GetSelectedHomeTeam and GetSelectedAwayTeam instead of reading a section.
    /// </summary>
    [Fact]
    public void Switching_sides_swaps_the_labels_and_the_home_team_for_game_setup()
    {
        using var rig = Open(m => m.SelectExhibition());
        var s = rig.Select;
        s.SwitchHomeTeam();
        Assert.Equal(("HOME", "AWAY"), (s.away.side_Txt!.Value, s.home.side_Txt!.Value));
        Assert.Same(s.away.team, s.GetSelectedHomeTeam());
        Assert.Same(s.home.team, s.GetSelectedAwayTeam());
    }

    /// <summary>
    /// With no team confirmed there is no stage to undo, so Escape leaves the window altogether and
    /// the main menu shows its bottom part at section 0.
    /// </summary>
    [Fact]
    public void Back_from_a_team_still_being_chosen_leaves_for_the_play_now_panel()
    {
        using var rig = Open(m => m.SelectExhibition());
        rig.Tap(KeyCode.Escape, 30);
        Assert.False(rig.Select.IsVisible());
        Assert.True(rig.Menu.IsVisible());
        Assert.False(rig.Menu.topSectionBeingShown);
        Assert.Equal(0, rig.Menu.bottomMenuSectionIndex);
    }

    /// <summary>
    /// Steps to the next team and back, then compares the whole card with the team's own data. The
    /// playbook indexes must be worked out afresh from the team and not carried over.
    /// </summary>
    [Fact]
    public void Cycling_to_another_team_and_back_shows_the_teams_card_again_with_its_own_playbooks()
    {
        using var rig = Open(m => m.SelectExhibition());
        var s = rig.Select;
        var team = s.away.team!;
        var plays = Korvel.PlayLibrary.Plays.self!;
        // Both indexes are pushed to the end of their lists first, so that a leftover value stands
        // out from the team's own playbooks.
        s.away.offPlaybookIndex = s.totalPlaybooks_Offense - 1;
        s.away.defPlaybookIndex = s.totalPlaybooks_Defense - 1;
        rig.Tap(KeyCode.DownArrow, 30);
        rig.Tap(KeyCode.UpArrow, 30);

        Assert.Same(team, s.away.team);
        Assert.Equal(plays.GetOffensivePlaybookIndex(team.GetOffensivePlaybook(), team.GetOffensivePlaybookSource()), s.away.offPlaybookIndex);
        Assert.Equal(plays.GetDefensivePlaybookIndex(team.GetDefensivePlaybook(), team.GetDefensivePlaybookSource()), s.away.defPlaybookIndex);
        Assert.Equal("OFF: " + team.GetOffensivePlaybook() + "  |  DEF: " + team.GetDefensivePlaybook(), s.away.playbookSummary_Txt!.Value);
        int[] ratings = team.GetTeamRatings();
        // Entries 1, 2 and 3 of the ratings feed the offence, defence and special teams grades in
        // that order, each turned from a number into a grade; entry 0 is not part of this check.
        Assert.Equal([TeamData.GetAttributeGradeFromNumber(ratings[1]), TeamData.GetAttributeGradeFromNumber(ratings[2]), TeamData.GetAttributeGradeFromNumber(ratings[3])],
            new[] { s.away.off_Txt!.Value, s.away.def_Txt!.Value, s.away.spc_Txt!.Value });
        Assert.Equal(team.GetName(), s.away.teamName_Txt!.Value);
    }

    // In a franchise only the user's (away) section changes playbooks, and not while he watches two computer teams.
    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    public void The_playbook_entry_opens_its_window_only_where_that_side_may_choose(bool franchise, bool watching, bool homeSection, bool opens)
    {
        using var rig = Open(m => m.SelectExhibition());
        var s = rig.Select;
        // These values are set after the window is already open, so the permission has to be
        // looked up when the playbook window is asked for, not once at opening.
        PersistentData.gameType = franchise ? GameType.SeasonMode : GameType.QuickMatch;
        PersistentData.watchingNonUserMatch = watching;
        if (homeSection) s.ShowHomePlaybookWindow(); else s.ShowAwayPlaybookWindow();
        rig.Session.Step(20);
        Assert.Equal(opens, s.Section(homeSection).PlaybookVisible);
    }

    // Up on a panel's top row moves nothing but still holds the stick, so a quick sideways push right after is not a step.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_up_push_on_a_panels_top_row_holds_the_stick_for_a_moment(bool uniforms)
    {
        using var rig = Open(m => m.SelectExhibition());
        var s = rig.Select;
        s.SelectAwayTeam();
        rig.Session.Step(20);
        s.ActivateOption(s.away, uniforms ? TeamSelectManager.EditUniformEntry : TeamSelectManager.EditPlaybookEntry);
        rig.Session.Step(20);
        // Playbook steps stop at the end of the list, so starting at 0 leaves room for the step to
        // the right that is expected at the end.
        if (!uniforms) s.away.offPlaybookIndex = 0;
        int Shown() => uniforms ? s.away.uniformIndex : s.away.offPlaybookIndex;
        int before = Shown();

        // Settling for a single frame keeps the two pushes close together, so the second one falls
        // within the hold started by the first.
        rig.Tap(KeyCode.UpArrow, settle: 1);
        rig.Tap(KeyCode.RightArrow, settle: 1);
        Assert.Equal(before, Shown());
        Assert.Equal(0, uniforms ? s.away.uniformSelectedIndex : s.away.playbookSelectedIndex);

        // After the hold has passed the same push must take effect, which shows that it was the
        // hold, and not a dead key, that stopped it before.
        rig.Session.Step(30);
        rig.Tap(KeyCode.RightArrow);
        Assert.NotEqual(before, Shown());
    }

    /// <summary>
    /// Unlike the team list, the playbook list does not wrap: a step back from 0 stays at 0 and a
    /// step on from the last stays at the last. A choice confirmed with SelectAwayPlaybooks must be
    /// there again when the window is reopened.
    /// </summary>
    [Fact]
    public void Playbook_steps_stop_at_both_ends_and_the_choice_survives_reopening()
    {
        using var rig = Open(m => m.SelectExhibition());
        var s = rig.Select;
        s.SelectAwayTeam();
        s.ShowAwayPlaybookWindow();
        s.away.offPlaybookIndex = 0;
        s.ShowPrevAwayOffensivePlaybook();
        Assert.Equal(0, s.away.offPlaybookIndex);
        s.away.offPlaybookIndex = s.totalPlaybooks_Offense - 1;
        s.ShowNextAwayOffensivePlaybook();
        Assert.Equal(s.totalPlaybooks_Offense - 1, s.away.offPlaybookIndex);
        s.ShowPrevAwayOffensivePlaybook();
        int chosen = s.away.offPlaybookIndex;
        s.SelectAwayPlaybooks();
        s.ShowAwayPlaybookWindow();
        Assert.Equal(chosen, s.away.offPlaybookIndex);
        // The caption counts from one, so index 8 reads "(9/". The same index also looks up the
        // playbook in the master list, which ties the text shown to the playbook player one gets.
        Assert.StartsWith("(" + (chosen + 1) + "/", s.away.offensivePlaybook_Txt!.Value);
        Assert.Same(s.GetPlayer1_OffensivePlaybook(), Korvel.PlayLibrary.Plays.self!.GetPlaybookDataFromMasterIndex_Offense(chosen));
    }

    /// <summary>
    /// Follows a team that was merely stepped past. Its assets are loaded by the time the choice
    /// moves on, and reaching game setup must release them while both chosen teams keep theirs.
    /// </summary>
    [Fact]
    public void Proceeding_to_game_setup_keeps_only_the_two_chosen_teams_assets()
    {
        using var rig = Open(m => m.SelectExhibition());
        var s = rig.Select;
        // Stepping past a team loads its pictures; it is not one of the two that play.
        rig.Tap(KeyCode.DownArrow, 30);
        string passed = s.away.id;
        rig.Tap(KeyCode.UpArrow, 30);
        Assert.NotEqual(passed, s.away.id);
        var data = PersistentData.instance!;
        // Confirms that there is something to release, so the zero expected later is not true from
        // the start.
        Assert.True(data.TeamFor(passed)!.LoadedAssetCount() > 0);
        // Two Returns per section, the first to confirm the team and the second to make it ready;
        // the next line does the same for the home section.
        foreach (var _ in Enumerable.Range(0, 2)) rig.Tap(KeyCode.Return);
        foreach (var _ in Enumerable.Range(0, 2)) rig.Tap(KeyCode.Return);
        rig.StepUntil(() => rig.Factory.DoesInstanceExist_GameSetup() && rig.Factory.GetInstance_GameSetup()!.IsVisible());
        Assert.Equal(0, data.TeamFor(passed)!.LoadedAssetCount());
        Assert.All(new[] { s.away.id, s.home.id }, id => Assert.True(data.TeamFor(id)!.LoadedAssetCount() > 0));
    }

    // Proceeding caches both sides' uniform sets; a new opening lets them go, and the title closing for the match
    // lets go of all but the pieces the match wears.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reopening_team_select_or_closing_the_title_releases_the_cached_uniform_sets(bool titleCloses)
    {
        using var rig = Open(m => m.SelectExhibition());
        var s = rig.Select;
        // Moves off the opening team so that the chosen one differs from the team a new opening
        // starts on. That way its count can drop to zero when the window is reopened.
        rig.Tap(KeyCode.DownArrow, 30);
        string chosen = s.away.id;
        foreach (var _ in Enumerable.Range(0, 4)) rig.Tap(KeyCode.Return);
        rig.StepUntil(() => rig.Factory.DoesInstanceExist_GameSetup() && rig.Factory.GetInstance_GameSetup()!.IsVisible());
        var team = PersistentData.instance!.TeamFor(chosen)!;
        // Counted while the uniform set is still cached, as the upper mark for the comparison
        // after the title closes.
        int loaded = team.LoadedAssetCount();
        Assert.NotNull(s.away.uniformSet);

        if (titleCloses)
        {
            Korvel.Engine.Core.EngineObject.Destroy(rig.Title.GameObject);
            rig.Session.Step(2);
            // At least one asset must remain, for the match still wears some pieces, and at least
            // one must have gone. With 12 loaded before, anything from 1 to 11 passes.
            Assert.InRange(team.LoadedAssetCount(), 1, loaded - 1);
        }
        else
        {
            rig.Factory.GetInstance_GameSetup()!.ReturnToPreviousMenu();
            rig.Session.Step(20);
            Assert.True(s.IsVisible());
            Assert.NotEqual(chosen, s.away.id);
            // The reopened window stands on another team, so nothing needs the earlier choice any
            // longer and its count must fall to zero.
            Assert.Equal(0, team.LoadedAssetCount());
        }
        Assert.Null(s.away.uniformSet);
        Assert.Null(s.home.uniformSet);
    }

    /// <summary>
    /// No uniform window is opened on the way, so proceeding itself has to load the uniforms and
    /// fill in the names, jerseys and settings. The names default to the side: the away team gets
    /// its "AWAY" uniform and the home team its "HOME" one.
    /// </summary>
    [Fact]
    public void Proceeding_without_opening_a_uniform_hands_over_each_sides_named_uniform()
    {
        using var rig = Open(m => m.SelectExhibition());
        var s = rig.Select;
        s.SelectAwayTeam();
        rig.Session.Step();
        s.ShowAwayReadyWindow();
        rig.Session.Step(20);
        s.SelectHomeTeam();
        rig.Session.Step();
        s.ShowHomeReadyWindow();
        rig.StepUntil(() => rig.Factory.DoesInstanceExist_GameSetup());
        Assert.Equal("AWAY", PersistentData.awayUniformName);
        Assert.Equal("HOME", PersistentData.homeUniformName);
        Assert.NotNull(PersistentData.homeJersey);
        Assert.NotNull(PersistentData.awayUniformConfig);
    }

    /// <summary>
    /// The record text is wins, a dash, then losses, so 3 wins and 1 loss give "3-1" and no wins
    /// with 4 losses give "0-4".
    /// </summary>
    [Fact]
    public void A_franchise_week_hands_the_matchup_card_both_teams_records()
    {
        using var rig = new TitleRig();
        var home = new Korvel.Teams.TeamData("DEFAULT_ATLANTA");
        var away = new Korvel.Teams.TeamData("DEFAULT_BOSTON");
        home.CurrentSeasonStats!.regularSeasonWins = 3;
        home.CurrentSeasonStats.regularSeasonLosses = 1;
        away.CurrentSeasonStats!.regularSeasonLosses = 4;
        // The lookup is a static hook that must be set before the franchise week is opened. It
        // returns null for an id it does not know, a case the second half of the test relies on.
        TeamSelectManager.FranchiseTeamData = id => id == home.TeamID ? home : id == away.TeamID ? away : null;

        rig.Title.ProceedToFranchiseTeamSelect(GameMode.PlayerVsAI, home.TeamID, away.TeamID);
        Assert.Equal("3-1", PersistentData.homeRecord);
        Assert.Equal("0-4", PersistentData.awayRecord);

        // Without the franchise's own record of a team the card keeps its "0-0".
        TeamSelectManager.FranchiseTeamData = _ => null;
        rig.Title.ProceedToFranchiseTeamSelect(GameMode.PlayerVsAI, home.TeamID, away.TeamID);
        // The value was "3-1" a moment ago, so null also shows that the second opening does not
        // keep the record of the first.
        Assert.Null(PersistentData.homeRecord);
    }

    /// <summary>
    /// Changing a single piece turns a named uniform into a mix. The mix is kept in the cached set,
    /// so stepping to another uniform and back finds the changed jersey again.
    /// </summary>
    [Fact]
    public void A_piece_step_makes_the_uniform_a_mix_that_stays_with_it_while_the_set_lives()
    {
        using var rig = Open(m => m.SelectExhibition());
        var s = rig.Select;
        s.LoadAwayUniformSet(s.away.team!, "AWAY");
        var set = s.away.uniformSet!;
        int uniform = s.away.uniformIndex, n = set.GetNumberOfUniforms(), jerseys = set.GetNumberOfUniformPieces(Korvel.TeamSuite.UniformPiece.Jerseys);
        // The steps below need somewhere to go, so this states what the test expects of the first
        // team's data and gives a clear message if that changes.
        Assert.True(n > 1 && jerseys > 1, "the first team needs two uniforms and two jerseys");
        Assert.Equal("(" + (uniform + 1) + "/" + n + ")", s.away.uniformCaption_Txt!.Value);

        // Works out where the next step should land, going round at the end: with 3 jerseys, index
        // 2 is followed by 0. The uniform's caption turns to a dash after the step, as the pieces
        // no longer match a numbered uniform.
        int jersey = (s.away.jerseyIndex + 1) % jerseys;
        s.SetNextAwayJersey();
        Assert.Equal("-", s.away.uniformCaption_Txt.Value);
        Assert.Equal("(" + (jersey + 1) + "/" + jerseys + ")", s.away.jerseyCaption_Txt!.Value);
        Assert.Equal(set.GetUniformPieceNameByIndex(Korvel.TeamSuite.UniformPiece.Jerseys, jersey), s.away.uniformConfig!.JerseyName);

        s.SetNextAwayUniform();
        s.SetPrevAwayUniform();
        Assert.Equal(uniform, s.away.uniformIndex);
        Assert.Equal(jersey, s.away.jerseyIndex);
        // The name handed on is the uniform's, the jersey the mixed one.
        s.SelectAwayUniform();
        Assert.Equal(set.GetUniformNameByIndex(uniform), PersistentData.awayUniformName);
        Assert.Same(s.away.jerseyTexture, PersistentData.awayJersey);

        // From a recoloured piece (no index) forward is the set's first, back its last.
        s.away.jerseyIndex = -1;
        s.SetNextAwayJersey();
        Assert.Equal(0, s.away.jerseyIndex);
        s.away.jerseyIndex = -1;
        s.SetPrevAwayJersey();
        Assert.Equal(jerseys - 1, s.away.jerseyIndex);
    }

    /// <summary>
    /// The name follows the role a section plays, not its place on screen: the away section opens
    /// on "AWAY", but on "HOME" after a switch, and the home section does the reverse.
    /// </summary>
    [Theory]
    [InlineData(false, false, "AWAY")]
    [InlineData(false, true, "HOME")]
    [InlineData(true, false, "HOME")]
    [InlineData(true, true, "AWAY")]
    public void A_uniform_window_opens_on_the_uniform_named_for_the_side_its_section_plays(bool homeSection, bool switched, string name)
    {
        using var rig = Open(m => m.SelectExhibition());
        var s = rig.Select;
        if (switched) s.SwitchHomeTeam();
        s.ActivateOption(s.Section(homeSection), TeamSelectManager.EditUniformEntry);
        rig.Session.Step(20);
        var section = s.Section(homeSection);
        Assert.Equal(section.uniformSet!.GetUniformIndexByName(name), section.uniformIndex);
        // Only one figure at a time: the other section's uniform entry waits for this window to close.
        s.ActivateOption(s.Section(!homeSection), TeamSelectManager.EditUniformEntry);
        rig.Session.Step(20);
        Assert.False(s.Section(!homeSection).UniformVisible);
    }

    /// <summary>
    /// Covers a helmet stored as a mask that is painted with the uniform's four colours. A known
    /// name is used as it is, while "Helmet 99" has no texture of its own and falls back to "Helmet
    /// 01".
    /// </summary>
    [Theory]
    [InlineData("Helmet 03", "Helmet 03")]
    [InlineData("Helmet 99", "Helmet 01")]
    public void A_custom_mask_piece_is_recoloured_in_the_uniforms_colours_and_handed_to_the_match(string helmet, string mask)
    {
        using var rig = Open(m => m.SelectExhibition());
        var team = new Korvel.Teams.TeamData("USER_7");
        var config = Korvel.TeamSuite.UniformConfig.CreateRandomUniformConfig(team, "HOME");
        // The random config is pinned down in the parts that matter here: which helmet, that it is
        // not a base texture and so must be recoloured, no logo on it, and four clearly different
        // colours.
        config.HelmetName = helmet;
        config.HelmetIsBaseTexture = false;
        config.HasLogoOnHelmet = "N";
        (config.HelmetColor1, config.HelmetColor2, config.HelmetColor3, config.HelmetColor4) = ("255, 0, 0", "0, 255, 0", "0, 0, 255", "255, 255, 255");
        team.CustomUniforms = [config];

        var s = rig.Select;
        s.LoadAwayUniformSet(team, "HOME");
        // A recoloured piece is not one of the set's numbered pieces, so its index is -1 and its
        // caption a dash.
        Assert.Equal(-1, s.away.helmetIndex);
        Assert.Equal("-", s.away.helmetCaption_Txt!.Value);
        var source = TeamSelectManager.FindCustomUniformTexture(Korvel.TeamSuite.UniformPiece.Helmets, mask)!;
        Assert.Equal(mask, Korvel.TeamSuite.UniformEditor.PieceName(source));
        var shown = s.away.helmetTexture!;
        // The painted helmet must be a new texture of the same size, since the mask is a shared
        // source that other uniforms may be painted from.
        Assert.NotSame(source, shown);
        Assert.Equal((source.Width, source.Height), (shown.Width, shown.Height));
        var before = source.GetPixels32();
        var after = shown.GetPixels32();
        var expected = new Korvel.Engine.Core.Color32[before.Length];
        // Does the same recolouring by hand and compares pixel by pixel. The config writes colours
        // as 0 to 255 and the engine as 0 to 1, so "255, 0, 0" has to match 1, 0, 0.
        Korvel.TeamSuite.TextureUtility.ColorPixels(before, expected, new Korvel.Engine.Core.Color(1f, 0f, 0f), new Korvel.Engine.Core.Color(0f, 1f, 0f), new Korvel.Engine.Core.Color(0f, 0f, 1f), Korvel.Engine.Core.Color.White);
        Assert.Equal(expected, after);
        Assert.Same(shown, PersistentData.awayHelmet);

        // Another uniform replaces the recoloured pieces, which go.
        s.SetAwayUniform(0);
        rig.Session.Step();
        // The painted texture was made for this uniform, so replacing the uniform must destroy it;
        // the check comes one frame after the change.
        Assert.False(shown.IsAlive);
    }
}
