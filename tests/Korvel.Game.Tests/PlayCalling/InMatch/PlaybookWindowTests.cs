/*
 * Drives the in-match playbook window without a display and checks what it shows and which plays
 * it calls out. Most tests build a Fixture, which fills a play library, creates user one's window
 * on it and collects calls in Called through the window's setPlay callback. They then move the
 * window by its own methods or by scripted key taps, step the session where time has to pass, and
 * read back page, index and visibility state. Where two windows or other managers take part, a
 * test also sets the static playbookP1 and playbookP2 fields by hand. The test on pause and
 * penalty windows loads the whole match scene instead.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Input;
using Korvel.Match;
using Korvel.PlayCalling.InMatch;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Tests.PlayModel;

namespace Korvel.Tests.PlayCalling.InMatch;

public class PlaybookWindowTests
{
    /// <summary>A library, a user calling plays, and user one's window on the given playbooks.</summary>
    // One key press and release, then time for the window to act on it.
    private static void Tap(Fixture f, Korvel.Engine.Input.ScriptedInput script, KeyCode key)
    {
        script.KeyDown(key);
        // The step between press and release gives the input a frame in which the key is down;
        // without it both events would fall into the same frame.
        f.Plays.Session.Step();
        script.KeyUp(key);
        f.Plays.Session.Step(20);
    }

    /// <summary>
    /// Owns the play library and its session for one test, and disposing it ends both. The library
    /// lists must be in place before Init, so a test that wants other lists goes through Offense
    /// rather than assigning them afterwards.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public readonly PlayLibraryFixture Plays = new();
        public readonly PlaybookManager Book;
        /// <summary>
        /// Filled by the setPlay callback in call order, so an empty list proves that a click or
        /// key called nothing and a single entry proves it called one play.
        /// </summary>
        public readonly List<(PlayData play, bool flip, bool audible, bool offense)> Called = new();

        public Fixture(List<FormationPlayList> offense, List<FormationPlayList>? defense = null)
        {
            new GameObject("PersistentData").AddComponent<PersistentData>();
            PersistentData.SetGameMode(GameMode.PlayerVsAI);
            Library.offPlaybookP1 = offense;
            // Without a defense argument the defense gets a new outer list around the same
            // formation lists, so adding a list to one side leaves the other alone. An explicitly
            // empty list stays empty.
            Library.defPlaybookP1 = defense ?? new List<FormationPlayList>(offense);
            Library.offPlaybookP2 = offense;
            Library.defPlaybookP2 = Library.defPlaybookP1;
            Book = PlaybookWindowTemplate.Create("Playbook");
            // Takes the place of the match: it records the call and accepts it by returning true.
            Book.setPlay = (play, flip, audible, offense) =>
            {
                Called.Add((play, flip, audible, offense));
                return true;
            };
            // SetToOffense follows Init here and in Offense, so a test starts on user one's
            // offense unless it switches sides itself.
            Book.Init(Player.One);
            Book.SetToOffense();
        }

        public Plays Library => Plays.Library;

        /// <summary>User one's offense takes these lists and the window is built again on them.</summary>
        public void Offense(params FormationPlayList[] lists)
        {
            // Only user one's offense changes here; the defense and user two's lists stay as the
            // constructor set them.
            Library.offPlaybookP1 = Playbook(Library, lists);
            Book.Init(Player.One);
            Book.SetToOffense();
        }

        /// <summary>
        /// Counts tiles, not plays, so a seven-play list reads 3 on its first page and 1 on its
        /// last.
        /// </summary>
        public int ShownTiles => Book.playGraphicManagers.Count(t => t.IsVisible());

        public void Dispose() => Plays.Dispose();
    }

    // A list of the given size made of one list's plays, repeated as needed.
    private static FormationPlayList Sized(FormationPlayList source, int plays, string name = "SIZED")
    {
        var list = new FormationPlayList(name);
        // The index wraps around the source: three plays sized to 7 give 0 1 2 0 1 2 0. The source
        // needs at least one play, or the remainder divides by zero.
        for (int i = 0; i < plays; i++) list.AddPlay(source.GetPlay(i % source.GetNumberOfPlaysInFormation())!);
        return list;
    }

    /// <summary>
    /// The special teams list goes in behind the given lists, so a playbook holds one group more
    /// than the test names: nine single-list groups make ten.
    /// </summary>
    private static List<FormationPlayList> Playbook(Plays lib, params FormationPlayList[] lists) => new(lists) { lib.specialOffPlays };

    [Fact]
    public void A_seven_play_list_pages_to_one_tile_and_stops_at_its_ends()
    {
        // The library exists only once the fixture does, so the fixture starts on an empty
        // playbook and Offense puts the real lists in afterwards.
        using var f = new Fixture(new());
        var lib = f.Library;
        f.Offense(Sized(lib.iFormPlays_Pro, 7));
        f.Book.SelectOffensiveFormationByIndex(0);
        // Seven plays on three tiles a page need three pages: 3 + 3 + 1.
        Assert.Equal((1, 3, 3), (f.Book.page, f.Book.pagesInFormation, f.ShownTiles));
        // The scrollbar runs from 1 on the first page down to 0 on the last, so page 2 of 3 stands
        // at 0.5.
        Assert.Equal(1f, f.Book.playSelectScrollbar.Value, 3);
        f.Book.ScrollPlaySelectDown();
        Assert.Equal(0.5f, f.Book.playSelectScrollbar.Value, 3);
        f.Book.ScrollPlaySelectDown();
        // Already on page 3, this extra step must be swallowed; the one tile left shows that the
        // page did not run past the end.
        f.Book.ScrollPlaySelectDown();
        Assert.Equal((3, 1), (f.Book.page, f.ShownTiles));
        Assert.Equal(0f, f.Book.playSelectScrollbar.Value, 3);
        Assert.True(f.Book.returnToFormationBtn_GO.ActiveSelf);
        Assert.True(f.Book.flipPlayBtn_GO.ActiveSelf);
        f.Book.ScrollPlaySelectUp();
        f.Book.ScrollPlaySelectUp();
        // Two steps up lead from page 3 to page 1, and the third must leave it there.
        f.Book.ScrollPlaySelectUp();
        Assert.Equal(1, f.Book.page);
    }

    [Fact]
    public void Sub_formations_wrap_within_their_group_and_a_single_list_shows_no_index()
    {
        using var f = new Fixture(new());
        var lib = f.Library;
        // The three I-form lists fall into one group and the shotgun list into a second, which
        // gives both a group with siblings and one without.
        f.Offense(lib.iFormPlays_Pro, lib.iFormPlays_Slot, lib.iFormPlays_Tight, lib.shotgunPlays_Doubles);
        f.Book.ShowFormationSelectWindow();
        Assert.Equal("(1/3)", f.Book.formationGraphicManager.subformationIndex_Txt.Value);
        Assert.True(f.Book.playbookFormationList[0].leftArrow.ActiveSelf);
        f.Book.SelectPrevSubFormation();
        // Going back from the first sub-formation wraps to the group's third list, index 2, and
        // not to another group; going forward from there returns to 0.
        Assert.Equal((2, "(3/3)"), (f.Book.formationDisplayIndex, f.Book.formationGraphicManager.subformationIndex_Txt.Value));
        f.Book.SelectNextSubFormation();
        Assert.Equal(0, f.Book.formationDisplayIndex);

        f.Book.ShowNextFormation();
        // The two indices count differently: baseFormationIndex counts groups,
        // formationDisplayIndex counts lists. The shotgun group is group 1, but its list is number
        // 3 behind the three I-form lists.
        Assert.Equal((1, 3, ""), (f.Book.baseFormationIndex, f.Book.formationDisplayIndex, f.Book.formationGraphicManager.subformationIndex_Txt.Value));
        Assert.False(f.Book.playbookFormationList[1].leftArrow.ActiveSelf);
        f.Book.SelectFormation();
        Assert.Same(lib.shotgunPlays_Doubles, f.Book.GetActiveFormationInPlaybook());
    }

    [Fact]
    public void Ten_groups_scroll_one_slot_at_a_time_within_range()
    {
        using var f = new Fixture(new());
        var lib = f.Library;
        // No two of these nine lists share a group, and the special list that Offense appends
        // makes the tenth.
        var lists = new[]
        {
            lib.iFormPlays_Pro, lib.shotgunPlays_Doubles, lib.goalLinePlays_Jumbo, lib.fourFourPlays_Over, lib.nickelPlays_Over,
            lib.dimePlays_Normal, lib.threeFourPlays_Odd, lib.fourThreePlays_Under, lib.fiveThreePlays,
        };
        f.Offense(lists);
        f.Book.ShowFormationSelectWindow();
        Assert.Equal(10, f.Book.GetNumberOfFormationsOnSide());
        f.Book.ShowNextFormation();
        f.Book.ShowNextFormation();
        // Three slots are in view, so groups 0 to 2 fit without scrolling. Moving on to group 3
        // pulls the first visible group to 1.
        Assert.Equal((2, 0), (f.Book.baseFormationIndex, f.Book.formationListStartIndex));
        f.Book.ShowNextFormation();
        Assert.Equal((3, 1), (f.Book.baseFormationIndex, f.Book.formationListStartIndex));
        // Ten groups less three slots leave seven steps of scrolling, and one of them is used: 1 -
        // 1/7.
        Assert.Equal(1f - 1f / 7f, f.Book.formationScrollbar.Value, 4);
        // Twenty presses are far more than the six groups left, so the selection has to stop at 9,
        // with groups 7 to 9 in view.
        for (int i = 0; i < 20; i++) f.Book.ShowNextFormation();
        Assert.Equal((9, 7), (f.Book.baseFormationIndex, f.Book.formationListStartIndex));
        for (int i = 0; i < 20; i++) f.Book.ShowPreviousFormation();
        Assert.Equal((0, 0), (f.Book.baseFormationIndex, f.Book.formationListStartIndex));
    }

    [Fact]
    public void The_page_keys_turn_the_formation_list_a_page_at_a_time()
    {
        using var f = new Fixture(new());
        var script = InputSystem.UseScript();
        InputRig.Build();
        var lib = f.Library;
        f.Offense(lib.iFormPlays_Pro, lib.shotgunPlays_Doubles, lib.goalLinePlays_Jumbo, lib.fourFourPlays_Over, lib.nickelPlays_Over,
            lib.dimePlays_Normal, lib.threeFourPlays_Odd, lib.fourThreePlays_Under, lib.fiveThreePlays);
        f.Book.ShowWindowImmediate();
        f.Book.ShowFormationSelectWindow();
        f.Plays.Session.Step(2);
        // With ten groups and three slots, last is 9 and the list has four pages, the final one
        // holding a single new group.
        int slots = PlaybookLayout.NumberOfFormationSlots, last = f.Book.GetNumberOfFormationsOnSide() - 1;

        // The page counter counts the formation list's pages, not the last play list's.
        f.Book.SelectFormation();
        // Leaves the play list on a later page before going back, so a page number carried over
        // from it would show up in the next check.
        f.Book.ScrollPlaySelectDown();
        f.Book.ShowFormationSelectWindow();
        Assert.Equal("PAGE 1 / 4", f.Book.pageText_Txt.Value);
        // The loop has no condition of its own and ends once the last group is reached. The
        // selection goes 3, 6, 9 and the page text 2, 3, 4, since expected / 3 + 1 counts pages
        // from one.
        for (int expected = slots; ; expected = Math.Min(last, expected + slots))
        {
            Tap(f, script, KeyCode.C);
            Assert.Equal(expected, f.Book.baseFormationIndex);
            Assert.Equal("PAGE " + (expected / slots + 1) + " / 4", f.Book.pageText_Txt.Value);
            // The selected group must lie inside the visible slots after a page turn, or the
            // highlighted card would be off the list.
            Assert.InRange(f.Book.baseFormationIndex - f.Book.formationListStartIndex, 0, slots - 1);
            if (expected == last) break;
        }
        // One more page down at the end must change nothing: the selection stays on 9 and the view
        // on 7 to 9.
        Tap(f, script, KeyCode.C);
        Assert.Equal((last, last - slots + 1), (f.Book.baseFormationIndex, f.Book.formationListStartIndex));
        Tap(f, script, KeyCode.Z);
        // Paging back counts from the selection, so 9 goes to 6, which is also the first group of
        // page 3.
        Assert.Equal(last - slots, f.Book.baseFormationIndex);
        // Two of these presses reach 0 by way of 3; the other three check that the list stops
        // there.
        for (int i = 0; i < 5; i++) Tap(f, script, KeyCode.Z);
        Assert.Equal((0, 0), (f.Book.baseFormationIndex, f.Book.formationListStartIndex));
    }

    [Theory]
    [InlineData(KeyCode.DownArrow)]
    [InlineData(KeyCode.RightArrow)]
    public void An_arrow_held_from_the_play_is_ignored_until_it_is_let_go(KeyCode arrow)
    {
        using var f = new Fixture(new());
        var script = InputSystem.UseScript();
        InputRig.Build();
        var lib = f.Library;
        // Pro and Slot share a group while the others stand alone, so a sideways move and a
        // downward move both have somewhere to go.
        f.Offense(lib.iFormPlays_Pro, lib.iFormPlays_Slot, lib.shotgunPlays_Doubles, lib.goalLinePlays_Jumbo, lib.fourFourPlays_Over);
        // The runner is steered to the whistle; the window opens under the held key.
        script.KeyDown(arrow);
        // The key has to be down before the window opens; the 60 steps afterwards would be long
        // enough for a held key to move the selection if the window listened to it.
        f.Plays.Session.Step(5);
        f.Book.ShowWindow();
        f.Plays.Session.Step(60);
        Assert.Equal((0, 0), (f.Book.baseFormationIndex, f.Book.formationDisplayIndex));

        script.KeyUp(arrow);
        // The release needs frames of its own before the next tap, so that the window sees the key
        // up and accepts the same arrow again.
        f.Plays.Session.Step(2);
        Tap(f, script, arrow);
        // Either index may change, so one check covers both arrows.
        Assert.NotEqual((0, 0), (f.Book.baseFormationIndex, f.Book.formationDisplayIndex));
    }

    [Fact]
    public void Empty_sides_and_empty_lists_show_the_empty_state()
    {
        // An explicit empty defense is passed because leaving it out would copy the offense.
        // Unlike a list built by Offense, this side has no special teams list either, so there is
        // no formation at all to select.
        using var f = new Fixture(new(), new());
        f.Book.SetToDefense();
        f.Book.ShowFormationSelectWindow();
        Assert.True(f.Book.emptyState_GO.ActiveSelf);
        f.Book.SelectFormation();
        Assert.Null(f.Book.GetActiveFormationInPlaybook());

        // A custom list without plays is a different empty case: the formation can be opened, but
        // its play page has no tiles.
        var custom = new FormationPlayList("CUSTOM PLAYS");
        custom.SetIsCustomPlayList();
        f.Offense(custom);
        f.Book.ShowFormationSelectWindow();
        f.Book.SelectFormation();
        Assert.Equal(0, f.ShownTiles);
        Assert.True(f.Book.emptyState_GO.ActiveSelf);
        // Picking a tile that holds no play must not reach setPlay.
        f.Book.SelectPlay(0);
        Assert.Empty(f.Called);
    }

    [Fact]
    public void The_kickoff_list_has_no_way_back_and_the_special_list_does()
    {
        using var f = new Fixture(new());
        var lib = f.Library;
        f.Offense(lib.iFormPlays_Pro);
        f.Book.ForceSelectFormation_Offense(FormationType.Kickoff);
        Assert.True(f.Book.IsKickoffFormationShowing());
        Assert.False(f.Book.returnToFormationBtn_GO.ActiveSelf);
        Assert.False(f.Book.flipPlayBtn_GO.ActiveSelf);
        // With the kickoff list showing, going back is refused in the method itself and not merely
        // by hiding the button, so play selection stays up.
        f.Book.ReturnToFormationSelect();
        Assert.True(f.Book.IsPlaySelectVisible());

        // The special list opens straight on its plays too, but keeps its back button, and going
        // back from it works.
        f.Book.ForceSelectFormation_Offense(FormationType.OffSpecial);
        Assert.Same(lib.specialOffPlays, f.Book.GetActiveFormationInPlaybook());
        Assert.True(f.Book.returnToFormationBtn_GO.ActiveSelf);
        f.Book.ReturnToFormationSelect();
        Assert.True(f.Book.IsFormationSelectVisible());

        // Forcing plain offense names no particular list, so the window stops at formation
        // selection.
        f.Book.ForceSelectFormation_Offense(FormationType.Offense);
        Assert.True(f.Book.IsFormationSelectVisible());
    }

    [Fact]
    public void Coach_suggestions_take_the_callers_answers_and_do_not_page()
    {
        using var f = new Fixture(new());
        var lib = f.Library;
        // Dequeue is handed over as the callback and answers one request for a play at a time.
        // With three entries a fourth request would throw, so the window may ask only once per
        // tile. The first two answers are the same play, to show that duplicates are kept.
        var answers = new Queue<PlayData>(new[] { lib.iFormPlays_Pro.GetPlay(0)!, lib.iFormPlays_Pro.GetPlay(0)!, lib.iFormPlays_Pro.GetPlay(1)! });
        f.Book.PickPlayUsingCoachSuggestion(answers.Dequeue);
        Assert.Equal(PlaybookManager.CoachTitle, f.Book.titleText_Txt.Value);
        Assert.Equal(3, f.ShownTiles);
        Assert.Same(f.Book.playGraphicManagers[0].GetPlay(), f.Book.playGraphicManagers[1].GetPlay());
        // Suggestions fill a single page, so scrolling must leave it at 1 and ask for no further
        // plays.
        f.Book.ScrollPlaySelectDown();
        Assert.Equal(1, f.Book.page);
    }

    [Fact]
    public void A_picked_play_goes_out_with_the_flip_and_closes_the_window()
    {
        using var f = new Fixture(new());
        var lib = f.Library;
        // Two plays leave the third tile, index 2, without one, which the first pick below uses.
        f.Offense(Sized(lib.iFormPlays_Pro, 2));
        // The window is really open before the pick; otherwise the closing check at the end would
        // pass without anything having closed.
        f.Book.ShowWindowImmediate();
        f.Book.SelectOffensiveFormationByIndex(0);
        f.Book.ToggleFlip();
        f.Book.SelectPlay(2);
        Assert.Empty(f.Called);
        f.Book.SelectPlay(1);
        var call = Assert.Single(f.Called);
        Assert.Same(lib.iFormPlays_Pro.GetPlay(1), call.play);
        Assert.True(call.flip && call.offense && !call.audible);
        Assert.False(ControllerManagerGame.playSelectedWithCont, "a click is no call by button");
        // Closing takes time, so the window is only checked after the session has run on.
        f.Plays.Session.Step(30);
        Assert.False(f.Book.IsVisible());
    }

    [Theory]
    [InlineData(Player.One)]
    [InlineData(Player.Two)]
    public void Either_users_audible_ends_and_brings_back_the_pre_snap_windows(Player user)
    {
        using var f = new Fixture(new());
        var lib = f.Library;
        var second = PlaybookWindowTemplate.Create("Playbook P2");
        // Both windows report into the same Called list, so the checks below need not know which
        // user called.
        second.setPlay = f.Book.setPlay;
        lib.offPlaybookP2 = Playbook(lib, lib.iFormPlays_Pro);
        // User two's list is assigned before this Init, which reads it; the Offense call below
        // rebuilds user one's window only.
        second.Init(Player.Two);
        f.Offense(lib.iFormPlays_Pro);
        // Puts both windows in the static fields, where code outside the window finds a user's
        // playbook, before the audible manager is used.
        PlaybookManager.playbookP1 = f.Book;
        PlaybookManager.playbookP2 = second;
        var book = user == Player.One ? f.Book : second;
        book.SelectOffensiveFormationByIndex(0);
        var audibles = new GameObject("Audibles").AddComponent<AudibleManager>();
        var shown = new List<Player>();
        // Records for which user the pre-snap windows are asked back, in order.
        audibles.showPreSnapWindows = shown.Add;

        audibles.ShowAudibles(user);
        Assert.True(audibles.IsAudibleOpen && book.IsAudible() && book.IsVisible());
        Assert.Equal(PlaybookManager.AudibleTitle, book.titleText_Txt.Value);
        // Backing out must end the audible on the manager and on the window alike, and bring the
        // pre-snap windows back once.
        book.ReturnToFormationSelect();
        Assert.False(audibles.IsAudibleOpen || book.IsAudible());
        Assert.Equal(new[] { user }, shown);

        audibles.ShowAudibles(user);
        book.SelectPlay(0);
        // Single also proves that the first audible, which was backed out of, called no play.
        Assert.True(f.Called.Single().audible);
        Assert.False(audibles.IsAudibleOpen);
        Assert.Equal(new[] { user, user }, shown);
    }

    [Fact]
    public void The_keyboard_moves_through_formations_opens_a_list_and_calls_a_play()
    {
        using var f = new Fixture(new());
        var script = InputSystem.UseScript();
        InputRig.Build();
        var lib = f.Library;
        f.Offense(lib.iFormPlays_Pro, lib.shotgunPlays_Doubles);
        f.Book.ShowWindowImmediate();
        f.Book.ShowFormationSelectWindow();
        f.Plays.Session.Step(2);

        // Down moves to group 1, the shotgun list, so the checks that follow cannot pass on the
        // default first group.
        Tap(f, script, KeyCode.DownArrow);
        Assert.Equal(1, f.Book.baseFormationIndex);
        Tap(f, script, KeyCode.O);
        Assert.Same(lib.shotgunPlays_Doubles, f.Book.GetActiveFormationInPlaybook());
        Tap(f, script, KeyCode.L);
        Assert.True(f.Book.IsFormationSelectVisible());
        Tap(f, script, KeyCode.O);
        // The same key opens a formation and calls a play, so the first O must not count as a call
        // by button; the second one does.
        Assert.False(ControllerManagerGame.playSelectedWithCont, "opening a formation calls nothing");
        Tap(f, script, KeyCode.O);
        // A key calls the play on the middle of the three tiles, index 1.
        Assert.Same(lib.shotgunPlays_Doubles.GetPlay(1), Assert.Single(f.Called).play);
        Assert.True(ControllerManagerGame.playSelectedWithCont);
    }

    [Fact]
    public void In_pad_mode_nothing_in_the_playbook_is_selected_so_enter_calls_only_the_middle_tiles_play()
    {
        using var f = new Fixture(new());
        var script = InputSystem.UseScript();
        InputRig.Build();
        var events = Engine.UI.EventSystem.Current ?? new GameObject("EventSystem").AddComponent<Engine.UI.EventSystem>();
        // Lets the event system read the same scripted keys as the playbook. If some tile or
        // button were selected, Return would press it as well as calling the middle play.
        events.InputSource = Korvel.Input.DeviceUiInputSource.Instance;
        var lib = f.Library;
        f.Offense(lib.iFormPlays_Pro);
        f.Book.ShowWindowImmediate();
        f.Book.ShowFormationSelectWindow();
        f.Plays.Session.Step(2);
        Tap(f, script, KeyCode.O);

        // What the match does on turning to pad mode: the tiles, cards and foot buttons have keys of their own.
        Korvel.Input.UiSelection.SelectFirstAvailable();
        Assert.Null(events.CurrentSelectedGameObject);

        Tap(f, script, KeyCode.Return);
        // Single fails if Return reached the playbook twice, and the play shows that the middle
        // tile was the one taken.
        Assert.Same(lib.iFormPlays_Pro.GetPlay(1), Assert.Single(f.Called).play);
    }

    /// <summary>
    /// The first row is the one case where the choice is offered; the other rows each change a
    /// single argument of it, so every condition is shown to be necessary on its own.
    /// </summary>
    [Theory]
    [InlineData(true, 4, true, false, true)]
    [InlineData(false, 4, true, false, false)]
    [InlineData(true, 3, true, false, false)]
    [InlineData(true, 4, false, false, false)]
    [InlineData(true, 4, true, true, false)]
    public void The_kickoff_choice_is_offered_only_late_to_a_trailing_kicker(bool trails, int quarter, bool afterPat, bool safety, bool offered) =>
        Assert.Equal(offered, PlaybookManager.LateGameChoice(trails, quarter, afterPat, safety));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_receiving_users_notice_goes_away_once_the_kicker_chooses(bool conversion)
    {
        using var f = new Fixture(new());
        var lib = f.Library;
        f.Offense(lib.iFormPlays_Pro);
        var receiver = PlaybookWindowTemplate.Create("Playbook P2");
        // Built by hand because Playbook appends the offensive special list, whereas the receiver
        // needs the defensive one for its kick return.
        lib.defPlaybookP2 = new List<FormationPlayList> { lib.fourThreePlays_Under, lib.specialDefPlays };
        receiver.Init(Player.Two);
        receiver.SetToDefense();
        PlaybookManager.playbookP1 = f.Book;
        PlaybookManager.playbookP2 = receiver;
        // Both windows now wait on the same decision: user one holds the choice and user two only
        // sees the notice.
        f.Book.ShowKickoffConversionOptionWindow();
        receiver.ShowWaitingOnKickoffTeamWindow();
        Assert.Equal(PlaybookManager.KickoffChoiceTitle, f.Book.titleText_Txt.Value);

        if (conversion) f.Book.SelectConversionAttempt();
        else f.Book.SelectKickoffOption();
        // The kicker's choice is made on one window but must clear both.
        Assert.False(receiver.IsWaitingOnKickoffTeamWindowVisible() || f.Book.IsKickoffConversionOptionShowing());
        Assert.Equal(conversion, PlaybookManager.IsAttemptingKickoffConversion);
        // A kickoff sends the kicker to the kickoff list and the receiver to the kick return list;
        // a conversion try is an ordinary down, so both go to formation selection.
        Assert.Equal(!conversion, f.Book.IsKickoffFormationShowing());
        Assert.Equal(!conversion, receiver.IsKickReturnFormationShowing());
        Assert.Equal(conversion, receiver.IsFormationSelectVisible() && f.Book.IsFormationSelectVisible());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_kick_call_follows_who_kicks_whichever_side_the_window_was_on(bool windowOnOffense, bool playerOneKicks)
    {
        using var f = new Fixture(new());
        var lib = f.Library;
        f.Offense(lib.iFormPlays_Pro);
        // Starts the window on the side given by the row, so that the rows pair both sides with
        // both kickers and a leftover side would show.
        if (!windowOnOffense) f.Book.SetToDefense();
        PlaybookManager.playbookP1 = f.Book;
        // Announces the kick first; the next ShowOnSide then opens the matching kick list instead
        // of the formations.
        PlaybookManager.PrepareKickForPlayerOne(playerOneKicks);

        // The kicking side opens on offense, the receiving side on defense.
        f.Book.ShowOnSide(playerOneKicks);
        Assert.Equal(playerOneKicks, f.Book.IsKickoffFormationShowing());
        Assert.Equal(!playerOneKicks, f.Book.IsKickReturnFormationShowing());
        Assert.Equal(playerOneKicks, f.Book.onOffense);
    }

    [Theory]
    // Who kicked, and whether the kicking side has the ball for the call after the kick (an onside recovery).
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void The_call_after_the_kick_is_a_scrimmage_call(bool playerOneKicks, bool kickersKeepBall)
    {
        using var f = new Fixture(new());
        var lib = f.Library;
        f.Offense(lib.iFormPlays_Pro);
        PlaybookManager.playbookP1 = f.Book;
        PlaybookManager.PrepareKickForPlayerOne(playerOneKicks);
        f.Book.ShowOnSide(playerOneKicks);

        // User one has the ball next if he kicked and his side recovered, or if the other side
        // kicked and gave it away. Kicking and keeping is true == true, receiving normally is
        // false == false; the two mixed rows put him on defense.
        bool onOffenseNext = playerOneKicks == kickersKeepBall;
        // No kick is announced before this second opening, so the earlier one must have been used
        // up by the first, or a kick list would come up again.
        f.Book.ShowOnSide(onOffenseNext);
        Assert.False(f.Book.IsKickoffFormationShowing() || f.Book.IsKickReturnFormationShowing());
        Assert.Equal(onOffenseNext, f.Book.onOffense);
        Assert.True(f.Book.IsFormationSelectVisible());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_open_playbook_steps_aside_while_the_pause_or_the_penalty_window_is_up(bool penalty)
    {
        using var session = new Korvel.Engine.Hosting.HeadlessSession();
        GameScenes.RegisterAll();
        void Attach(GameObject go, MatchManager m) => Korvel.Presentation.MatchPresentation.Attach(go, m);
        // Building is a static event, so the handler is hooked up just for the load and removed in
        // the finally block; left in place it would also act on scenes loaded by later tests.
        GameScene.Building += Attach;
        try
        {
            Korvel.Engine.Scenes.SceneManager.LoadScene(MatchPlaybookScene.Name);
        }
        finally
        {
            GameScene.Building -= Attach;
        }
        Assert.True(session.StepUntil(() => PlaybookManager.playbookP1 is { } b && b.IsVisible() && !Game.HasScreenOverlay, 3000));
        var book = PlaybookManager.playbookP1!;
        session.Step(2);
        // Confirms that the canvas is drawn beforehand, so that the disabled state below is caused
        // by the window put over it.
        Assert.True(book.mainWindow_Canvas!.Enabled);

        var hub = Korvel.Presentation.GUIManager.instance!;
        // A kickoff out of bounds is decided over the receiving side's formation window.
        if (penalty) hub.penaltyGUI!.ShowWindow(Penalty.KickoffOutOfBounds(PersistentData.compTeamData!.TeamID, null), true, "ACCEPT", "DECLINE");
        else hub.pauseWindow!.ShowWindowImmediate();
        session.Step(2);
        // The playbook steps aside by switching its canvas off and is not closed, which is why it
        // can return by itself once the overlay is gone.
        Assert.False(book.mainWindow_Canvas.Enabled);

        if (penalty) hub.penaltyGUI!.HideWindowImmediate();
        else hub.pauseWindow!.ResumeGame();
        // The overlay may take a while to leave, so the wait is for the flag to clear and not for
        // a fixed number of steps.
        Assert.True(session.StepUntil(() => !Game.HasScreenOverlay, 300));
        session.Step(2);
        Assert.True(book.IsVisible());
        Assert.True(book.mainWindow_Canvas.Enabled);
    }
}
