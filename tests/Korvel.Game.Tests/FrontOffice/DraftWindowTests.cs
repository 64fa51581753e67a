/*
 * Runs the draft window in a headless session and compares what it shows with the franchise data
 * behind it. A typical test registers the scenes, loads the draft scene, steps a few frames, takes
 * the window from GUIPrefabManager and then clicks its buttons or calls its methods.
 * DraftScene.Season is static and holds the franchise that the window changes, so expected values
 * are read from it, often before the action that moves them on. Private helpers bring the window
 * to a shared starting point: draft started, prospect list open or draft completed. The text and
 * bar calculations are checked through static methods, without a session.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.FrontOffice.Draft;
using Korvel.Startup;
using Korvel.UI.Windows;
using Xunit;

namespace Korvel.Tests.FrontOffice;

public class DraftWindowTests
{
    /// <summary>
    /// Fifty steps make a second and a part second counts as a whole one: 499 steps are 9.98 s and
    /// show :10, while 450 are exactly 9 s and show :09. Zero alone gives :00, so a running clock
    /// does not read zero early.
    /// </summary>
    [Theory]
    [InlineData(500, ":10")]
    [InlineData(499, ":10")]
    [InlineData(450, ":09")]
    [InlineData(1, ":01")]
    [InlineData(0, ":00")]
    [InlineData(1499, ":30")]
    public void The_countdown_shows_whole_seconds_rounded_up(int steps, string text) =>
        Assert.Equal(text, DraftWindowManager.CountdownText(steps));

    [Fact]
    public void The_speed_button_steps_faster_and_wraps_to_the_slowest()
    {
        // Built without a scene, so the speed change has to work while the window has no controls.
        // pickSpeed is an index into SpeedLabels. The first press gives FAST and the fifth comes
        // back to MEDIUM, the speed a new window starts at.
        var window = new DraftWindowManager();
        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            window.ChangePickSpeed();
            seen.Add(DraftWindowManager.SpeedLabels[window.pickSpeed]);
        }
        Assert.Equal(["SPEED: FAST", "SPEED: VERY FAST", "SPEED: VERY SLOW", "SPEED: SLOW", "SPEED: MEDIUM"], seen);
    }

    /// <summary>
    /// Loads the draft scene and answers yes to the start pop-up, checking each stage so that a
    /// failure shows up here and not in the test that follows. The caller owns the session and must
    /// keep it alive as long as it uses the window. Either the user or a computer team may be on
    /// the clock on return.
    /// </summary>
    private static DraftWindowManager OpenStartedDraft(HeadlessSession session)
    {
        GameScenes.RegisterAll();
        // The load is given five frames before the window is asked for and its pop-up checked.
        SceneManager.LoadScene(DraftScene.Name);
        session.Step(5);
        var window = GUIPrefabManager.instance!.GetInstance_DraftWindow()!;
        Assert.True(window.IsStartDraftWindowVisible());
        Assert.Equal("DRAFT PREVIEW", window.round_Txt!.Value);
        window.startYes_Btn!.OnClick.Invoke();
        Assert.True(DraftScene.Season!.Franchise.draftStarted);
        // The pop-up fades out over 0.15 s.
        session.Step(15);
        Assert.False(window.IsStartDraftWindowVisible());
        return window;
    }

    // The clock counts fixed 50 Hz steps: ten seconds at medium speed whatever the frame rate.
    [Theory]
    [InlineData(1.0 / 30)]
    [InlineData(1.0 / 144)]
    public void A_computer_pick_comes_after_ten_seconds_at_medium_speed_at_any_frame_rate(double frame)
    {
        using var session = new HeadlessSession();
        var window = OpenStartedDraft(session);
        var f = DraftScene.Season!.Franchise;
        // The user may own the first picks. They are used up here so that a computer team, whose
        // pick depends on the clock, is next.
        PickForUserWhileDue(window);
        // Counted from zero within the round, while the window counts from one: with due at 0 the
        // header reads PICK 1 and the two slots start with "1. " and "2. ".
        int due = f.currentPickIndexInRound;
        Assert.False(window.usersTurnToDraft);
        Assert.Equal(500, window.pickTimer);
        Assert.Equal("ROUND 1  |  PICK " + (due + 1), window.round_Txt!.Value);
        Assert.StartsWith((due + 1) + ". ", window.slots_Txt[0]!.Value);
        Assert.StartsWith((due + 2) + ". ", window.slots_Txt[1]!.Value);
        // Frames are worked out from seconds. At 1/30 s, 9.8 s is about 294 frames and ends just
        // short of the ten-second mark; the 0.4 s below is about 12 more and passes it. Shortening
        // either margin risks failing on the rounding down to whole frames.
        session.Step((int)(9.8 / frame), frame);
        Assert.False(window.IsPickSequenceRunning);
        Assert.Equal(due, f.currentPickIndexInRound);
        session.Step((int)(0.4 / frame), frame);
        Assert.True(window.IsPickSequenceRunning);
        // The franchise moves to the next pick as soon as the sequence starts. The header is
        // compared only after the sequence has ended, which must happen within six seconds.
        Assert.Equal(due + 1, f.currentPickIndexInRound);
        Assert.True(session.StepUntil(() => !window.IsPickSequenceRunning, (int)(6 / frame), frame));
        Assert.Equal("ROUND 1  |  PICK " + (due + 2), window.round_Txt.Value);
    }

    /// <summary>
    /// Drafts the top prospect for the user until another team is on the clock, and does nothing if
    /// one already is. It calls the pick method directly, so no confirm pop-up is involved. The
    /// loop covers several user picks in a row, and its limit of eight stops a turn that does not
    /// end from hanging the test.
    /// </summary>
    private static void PickForUserWhileDue(DraftWindowManager window)
    {
        for (int guard = 0; guard < 8 && window.usersTurnToDraft; guard++)
        {
            window.SelectProspectRow(0);
            window.DraftPlayer_User();
        }
    }

    [Fact]
    public void Skipping_reaches_the_users_pick_and_his_choice_puts_the_next_team_on_the_clock()
    {
        using var session = new HeadlessSession();
        var window = OpenStartedDraft(session);
        var f = DraftScene.Season!.Franchise;
        PickForUserWhileDue(window);
        session.Step(15);
        window.prospect_Btns[0]!.OnClick.Invoke();
        Assert.False(window.IsConfirmDraftWindowVisible());   // not the user's turn yet

        window.skip_Btn!.OnClick.Invoke();
        // Skipping stops at the user's turn and opens the prospect list by itself, so the row
        // click below needs no change of tab.
        Assert.True(window.usersTurnToDraft);
        Assert.Equal(DraftWindowManager.DraftPlayersTab, window.sectionIndex);
        // Overall number of the pick, from zero, taken before the choice moves the franchise on.
        // With 36 teams, round index 1 and pick index 4 give 40; below, 40 % 36 = 4 and 40 / 36 =
        // 1 lead back to the same cell of the grid, which is indexed by pick first and round
        // second.
        int due = f.draftRound * f.NumberOfTeamsInFranchise + f.currentPickIndexInRound;
        Assert.Equal(f.UserTeamID, f.draftPicks_CurrentYear![f.currentPickIndexInRound, f.draftRound].TeamID_CurrentOwner);

        // Rows hold indices into the draft class, not players. The index is kept because the list
        // is refilled once the prospect is taken.
        int chosen = window.shownProspects[0];
        window.prospect_Btns[0]!.OnClick.Invoke();
        Assert.True(window.IsConfirmDraftWindowVisible());
        window.confirmYes_Btn!.OnClick.Invoke();
        session.Step(15);
        Assert.False(window.IsConfirmDraftWindowVisible());
        // A RoundDrafted above zero marks a prospect as taken, which is also what removes him from
        // the top row checked below.
        Assert.True(f.draftClass!.GetPlayer(chosen)!.RoundDrafted > 0);
        Assert.Equal(chosen, f.draftPicks_CurrentYear[due % f.NumberOfTeamsInFranchise, due / f.NumberOfTeamsInFranchise].DraftedPlayerIndex);
        Assert.NotEqual(chosen, window.shownProspects[0]);
        Assert.Equal(DraftWindowManager.LiveDraftTab, window.sectionIndex);
        // The header counts picks over the whole draft, not within the round. With 36 teams and
        // due at 35, the last pick of round one, the next is 36 / 36 + 1 = round 2 and pick 37.
        Assert.Equal("ROUND " + ((due + 1) / f.NumberOfTeamsInFranchise + 1) + "  |  PICK " + (due + 2), window.round_Txt!.Value);

        // Skipping through every remaining pick finishes the draft with each pick used once.
        for (int guard = 0; guard < 20 && !f.draftCompleted; guard++)
        {
            // Skipping can run to the end of the draft when the user has no pick left, so
            // completion is checked again before a row is chosen.
            window.SkipToUserPick();
            if (f.draftCompleted) break;
            window.SelectProspectRow(0);
            window.DraftPlayer_User();
        }
        Assert.True(f.draftCompleted);
        Assert.Equal("DRAFT COMPLETED", window.round_Txt.Value);
        // Add returns false for an index already in the set, so a prospect taken twice fails the
        // assertion. A negative index means the pick has no player and is passed over.
        var used = new HashSet<int>();
        foreach (var pick in f.draftPicks_CurrentYear) Assert.True(pick.DraftedPlayerIndex < 0 || used.Add(pick.DraftedPlayerIndex));
    }

    /// <summary>
    /// Ranks count from zero, so 30 reads 31ST. In the first case the three largest are 30, 20 and
    /// 18, shown worst first. In the second they are 25, 25 and 14; the 14 is 15th place, good
    /// enough to be replaced by the position needs.
    /// </summary>
    public static TheoryData<int[], string[]> NeedCases => new()
    {
        // Pass, rush, pass defence, rush defence, sacks, turnover margin, points scored, points allowed.
        { [3, 20, 5, 30, 18, 1, 2, 4], ["RUSH DEFENSE", "31ST", "RUSH YARDS", "21ST", "SACKS", "19TH"] },
        // A tie keeps the earlier category ahead; a third among the 15 best gives the roster's needs.
        { [25, 2, 25, 1, 0, 3, 14, 5], ["PASS YARDS", "26TH", "PASS DEFENSE", "26TH", "POSITION NEEDS", "QB, OT"] },
    };

    [Theory]
    [MemberData(nameof(NeedCases))]
    public void The_team_on_the_clock_shows_its_three_worst_ranks(int[] ranks, string[] shown)
    {
        // The lookup turns a category into its place in NeedCategories, so the numbers in each
        // case must follow that array's order. Title and value of each row are then laid end to
        // end to match the flat list expected.
        var rows = DraftWindowManager.AreasOfNeed(c => ranks[Array.IndexOf(DraftWindowManager.NeedCategories, c)], () => "QB, OT");
        Assert.Equal(shown, rows.SelectMany(r => new[] { r.Title, r.Value }).ToArray());
    }

    [Fact]
    public void A_computer_team_on_the_clock_shows_its_area_of_need_until_its_pick_is_in()
    {
        using var session = new HeadlessSession();
        var window = OpenStartedDraft(session);
        var f = DraftScene.Season!.Franchise;
        if (window.activeTeam?.TeamID == f.UserTeamID) PickForUserWhileDue(window);
        // The rest of the test needs a computer team on the clock, since the need panel and the
        // timed pick are checked for one.
        Assert.NotEqual(f.UserTeamID, window.activeTeam!.TeamID);
        Assert.Equal(1f, window.areaOfNeed_CG!.Alpha);
        Assert.Equal(window.activeTeam.GetFullDisplayName().ToUpperInvariant(), window.areaTeamName_Txt!.Value);
        Assert.All(window.areaValues_Txt, v => Assert.NotEqual("", v!.Value));
        // The on-the-clock panel wears the team's colour and logo.
        var colour = window.activeTeam.GetPrimaryColor();
        Assert.Equal(colour, window.onClockBackground_Img!.Color);
        Assert.Equal(colour, window.slotBackground_Img!.Color);
        Assert.NotNull(window.onClockLogo_Img!.Sprite);
        // Kept before the pick is made, to prove further down that the window still holds the
        // picking team while its card is on show.
        var team = window.activeTeam;
        var sounds = new List<Korvel.UI.InterfaceSound>();
        // Subscribed before the clock runs out, so that the sound requested by the pick itself is
        // recorded.
        Korvel.UI.InterfaceSounds.Requested += sounds.Add;
        // Leaves a single step on the clock, so the pick comes within the next frames and not
        // after ten seconds.
        window.pickTimer = 1;
        session.Step(3);
        Assert.Contains(Korvel.UI.InterfaceSound.DraftPick, sounds);
        // Three frames after the forced pick the panel must be part way through its fade. An alpha
        // of exactly 0 or 1 would mean it jumped or had not begun.
        Assert.InRange(window.areaOfNeed_CG.Alpha, 0.01f, 0.99f);
        session.Step(15);
        Assert.Equal(0f, window.areaOfNeed_CG.Alpha);
        // The card that follows shows the player taken with his portrait.
        Assert.True(session.StepUntil(() => window.pickCard_CG!.Alpha > 0f, 200));
        // Read only once the card has begun to appear, when lastPick holds the player this team
        // has just taken.
        var taken = window.lastPick!;
        Assert.Same(team, window.activeTeam);
        Assert.NotNull(window.cardPortrait_Img!.Sprite);
        Assert.True(Korvel.UI.PortraitImages.IsPlayerPortraitLoaded(taken));
    }

    [Fact]
    public void The_users_turn_shows_YOUR_PICK_whole_in_the_countdown()
    {
        using var session = new HeadlessSession();
        var window = OpenStartedDraft(session);
        window.SkipToUserPick();
        // Skipping leaves the prospect list open, so the live tab is brought back before its
        // countdown is measured.
        window.ShowLiveDraftTab();
        var countdown = window.countdown_Txt!;
        Assert.Equal("YOUR\nPICK!", countdown.Value);
        // The text carries its own line break. Exactly two lines means neither word wrapped, and
        // the two checks below make sure nothing is cut off or taller than the box.
        Assert.Equal(2, countdown.LineCount);
        Assert.False(countdown.IsTruncated);
        Assert.True(countdown.RenderedSize.Y <= countdown.RectTransform.Rect.Height);
    }

    [Fact]
    public void The_prospect_list_shows_one_position_sorted_by_the_chosen_column_and_the_triggers_walk_the_positions()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(DraftScene.Name);
        session.Step(5);
        var window = GUIPrefabManager.instance!.GetInstance_DraftWindow()!;
        // Answering no leaves the draft unstarted, yet the prospect list can still be browsed and
        // sorted.
        window.startNo_Btn!.OnClick.Invoke();
        window.ShowDraftPlayersTab();
        var board = DraftScene.Season!.Franchise.draftClass!;
        Assert.Equal("QB", window.position_Txt!.Value);
        Assert.Equal("EST OVR", window.ratingHeaders_Txt[0]!.Value);
        // Header 0 is the estimate, so header 1 belongs to attributeColumns[0]: each attribute
        // sits one place further right on screen than in the array.
        Assert.Equal(Korvel.Teams.TeamData.attributeAbbreviations[window.attributeColumns[0]], window.ratingHeaders_Txt[1]!.Value);
        // Rows without a prospect hold -1 and are dropped before the players are looked up.
        var shown = window.shownProspects.Where(i => i >= 0).Select(i => board.GetPlayer(i)!).ToList();
        Assert.All(shown, p => Assert.Equal(Korvel.Teams.Position.QB, p.PlayerPosition));
        // Values are compared, not players, so two prospects with equal estimates may stand in
        // either order.
        Assert.Equal(shown.Select(p => p.EstimatedOverall).OrderByDescending(v => v), shown.Select(p => p.EstimatedOverall));

        // The second column sorts by the true rating of the order's first attribute.
        window.ratingHeader_Btns[1]!.OnClick.Invoke();
        int attribute = window.attributeColumns[0];
        shown = window.shownProspects.Where(i => i >= 0).Select(i => board.GetPlayer(i)!).ToList();
        Assert.Equal(shown.Select(p => p.GetAttributeByIndex(attribute)).OrderByDescending(v => v), shown.Select(p => p.GetAttributeByIndex(attribute)));

        // Back from the first position wraps to the last and the sort returns to the estimate.
        window.ShowPrevPosition();
        Assert.Equal("P", window.position_Txt.Value);
        // Index 0 stands for the estimate column. The click above had moved it to 1, so this shows
        // that changing position resets the sort.
        Assert.Equal(0, window.selectedAttributeIndex);
        Assert.All(window.shownProspects.Where(i => i >= 0), i => Assert.Equal(Korvel.Teams.Position.P, board.GetPlayer(i)!.PlayerPosition));
        window.ShowNextPosition();
        Assert.Equal("QB", window.position_Txt.Value);
    }


    [Fact]
    public void The_left_stick_walks_the_prospect_rows_and_the_sort_columns()
    {
        using var session = new HeadlessSession();
        // From here input comes from the script, and a change to it is seen by the window only
        // when the session is stepped.
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(DraftScene.Name);
        session.Step(5);
        script.ConnectPad(0, "Xbox One Controller");
        session.Step();
        // The first touch of a pad makes its user.
        script.ButtonDown(0, Korvel.Engine.Input.GamepadButton.LeftStickButton);
        // The button is held for a full step before its release, so that the press is seen as one.
        session.Step();
        script.ButtonUp(0, Korvel.Engine.Input.GamepadButton.LeftStickButton);
        session.Step(3);
        var window = GUIPrefabManager.instance!.GetInstance_DraftWindow()!;
        window.startNo_Btn!.OnClick.Invoke();
        window.ShowDraftPlayersTab();
        session.Step(15);
        Korvel.Input.ControllerManagerTitle.self!.usingController = true;
        // Makes one stick push count as one move: a single step off centre, then back to rest for
        // 40 steps before the next push. Holding the stick longer could let it move more than one
        // row.
        void Push(float x, float y)
        {
            script.SetLeftStick(0, new System.Numerics.Vector2(x, y));
            session.Step();
            script.SetLeftStick(0, System.Numerics.Vector2.Zero);
            session.Step(40);
        }
        Assert.Equal(window.shownProspects[0], window.activePlayerIndex);
        Push(0f, -1f);
        Push(0f, -1f);
        // Two pushes down from row 0 reach row 2. The selected element, the player shown and the
        // highlighted plate are then checked together, because all of them must follow the same
        // row.
        Assert.Equal(2, window.activeProspectRow);
        Assert.Same(window.prospect_Btns[2]!.GameObject, Korvel.Input.ControllerManagerTitle.self.GetCurrentSelectedUIElement());
        Assert.Equal(window.shownProspects[2], window.activePlayerIndex);
        Assert.Equal(DraftWindowManager.ActiveRowColor, window.prospectPlates[2]!.Color);
        Assert.Equal(Korvel.Engine.Core.Color.Clear, window.prospectPlates[0]!.Color);
        Push(0f, 1f);
        Assert.Equal(1, window.activeProspectRow);
        Assert.Equal(window.shownProspects[1], window.activePlayerIndex);
        Push(1f, 0f);
        Assert.Equal(1, window.selectedAttributeIndex);
        Assert.Equal(0, window.activeProspectRow);   // a new sort starts at the top
        // The first push goes from column 1 back to 0 and the second has to stay there, so the
        // sort does not wrap round to the last column.
        Push(-1f, 0f);
        Push(-1f, 0f);
        Assert.Equal(0, window.selectedAttributeIndex);
    }

}

/// <summary>
/// Checks the panel beside the prospect list: the text it builds and which player it follows,
/// whether he is reached by changing position, by a click or by the mouse. The draft is not started
/// in these tests, so a click on a row only shows the prospect.
/// </summary>
public class DraftProspectPanelTests
{
    /// <summary>
    /// Height is given in inches and split by twelve: 75 is 6 * 12 + 3 and reads 6' 3", while 72
    /// must still show its zero inches.
    /// </summary>
    [Theory]
    [InlineData(Korvel.Teams.Position.QB, 9, 75, 212, 22, "QB: #9  /  HT: 6' 3\"  /  WT: 212  /  AGE: 22")]
    [InlineData(Korvel.Teams.Position.OLB, 52, 72, 245, 21, "OLB: #52  /  HT: 6' 0\"  /  WT: 245  /  AGE: 21")]
    [InlineData(Korvel.Teams.Position.K, 3, 69, 180, 23, "K: #3  /  HT: 5' 9\"  /  WT: 180  /  AGE: 23")]
    public void The_panel_line_gives_position_number_height_weight_and_age(Korvel.Teams.Position position, int number, int height, int weight, int age, string line)
    {
        var player = new Korvel.Teams.PlayerData { PlayerPosition = position, Number = number, Height = height, Weight = weight, Age = age };
        Assert.Equal(line, DraftWindowManager.Describe(player));
    }

    /// <summary>
    /// Loads the draft scene and closes the start pop-up without starting the draft, which by
    /// itself leads to the prospect list. The first position is then shown with its top row active.
    /// </summary>
    private static DraftWindowManager OpenPlayers(HeadlessSession session)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(DraftScene.Name);
        session.Step(5);
        var window = GUIPrefabManager.instance!.GetInstance_DraftWindow()!;
        window.HideStartDraftWindow();
        Assert.Equal(DraftWindowManager.DraftPlayersTab, window.sectionIndex);
        return window;
    }

    /// <summary>
    /// Compares the panel with the player found in the draft class, so the window is not checked
    /// against its own copy of the name. The index must belong to a real prospect; an empty row's
    /// -1 cannot be used here.
    /// </summary>
    private static void AssertShows(DraftWindowManager window, int playerIndex)
    {
        var player = DraftScene.Season!.Franchise.draftClass!.GetPlayer(playerIndex)!;
        Assert.Equal(playerIndex, window.activePlayerIndex);
        Assert.True(window.activePlayerSection_GO!.ActiveSelf);
        Assert.Equal(player.FullName.ToUpperInvariant(), window.playerName_Txt!.Value);
        Assert.Equal(DraftWindowManager.Describe(player), window.playerDescription_Txt!.Value);
    }

    [Fact]
    public void The_panel_shows_the_top_prospect_of_each_position_and_a_clicked_row_s_prospect()
    {
        using var session = new HeadlessSession();
        var window = OpenPlayers(session);
        AssertShows(window, window.shownProspects[0]);
        window.ShowNextPosition();
        Assert.Equal(Korvel.Teams.Position.RB, DraftScene.Season!.Franchise.draftClass!.GetPlayer(window.activePlayerIndex)!.PlayerPosition);
        AssertShows(window, window.shownProspects[0]);

        window.prospect_Btns[3]!.OnClick.Invoke();
        AssertShows(window, window.shownProspects[3]);
        Assert.False(window.IsConfirmDraftWindowVisible());   // before the draft a click only shows him
    }

    [Fact]
    public void The_panel_follows_the_mouse_over_the_rows()
    {
        using var session = new HeadlessSession();
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        var window = OpenPlayers(session);
        // The mouse has to be the device in use, otherwise the controller's own selection could
        // decide the active row.
        Korvel.Input.ControllerManagerTitle.self!.usingController = false;
        session.Step(2);   // the pad's selection of the first row lands a frame late
        // The rows jump down, up and down again, so merely stepping to a neighbouring row would
        // not pass.
        foreach (int row in new[] { 4, 1, 7 })
        {
            var target = window.prospect_Btns[row]!.RectTransform;
            // The pointer needs screen coordinates, so the centre of the row is converted from the
            // row's own space first.
            Assert.True(Korvel.Engine.UI.RectTransformUtility.LocalPointToScreenPoint(target, target.Rect.Center, out var at));
            script.MoveMouse(at);
            session.Step(2);
            Assert.Equal(row, window.activeProspectRow);
            AssertShows(window, window.shownProspects[row]);
            Assert.Equal(DraftWindowManager.ActiveRowColor, window.prospectPlates[row]!.Color);
        }
    }

    [Fact]
    public void An_emptied_position_lists_nobody_and_keeps_the_prospect_shown_before()
    {
        using var session = new HeadlessSession();
        var window = OpenPlayers(session);
        var board = DraftScene.Season!.Franchise.draftClass!;
        int shown = window.shownProspects[0];
        // Marking every running back as drafted empties that position. The list on screen is still
        // the quarterbacks', and the change shows only when the next position is opened.
        foreach (var p in board.roster)
            if (p is { PlayerPosition: Korvel.Teams.Position.RB }) p.RoundDrafted = 1;

        window.ShowNextPosition();

        Assert.Equal("RB", window.position_Txt!.Value);
        Assert.All(window.shownProspects, i => Assert.Equal(-1, i));
        Assert.All(window.prospect_Btns, b => Assert.False(b!.Interactable));
        Assert.All(window.prospectPlates, p => Assert.Equal(Korvel.Engine.Core.Color.Clear, p!.Color));
        AssertShows(window, shown);
        // Neither moving to the next player nor clicking an empty row may replace the prospect on
        // the panel with a row's -1.
        window.SelectNextPlayer();
        window.prospect_Btns[0]!.OnClick.Invoke();
        AssertShows(window, shown);
    }

    [Fact]
    public void With_no_prospect_left_the_panel_shows_nothing()
    {
        using var session = new HeadlessSession();
        var window = OpenPlayers(session);
        // Taken from the window before it is destroyed, so the new one can be given the same
        // season and draft, now without an open prospect.
        var (season, draft) = (window.season!, window.draft!);
        foreach (var p in season.Franchise.draftClass!.roster)
            if (p is not null) p.RoundDrafted = 1;
        // A window that has already shown a prospect keeps him when a list comes up empty. Only a
        // new window has nobody to fall back on, which is the state wanted here.
        GUIPrefabManager.instance!.DestroyInstance_DraftWindow();
        session.Step(2);

        window = GUIPrefabManager.instance.GetInstance_DraftWindow()!;
        window.ShowWindow(season, draft);
        window.HideStartDraftWindow();
        // The loop header also moves the window on, so the body runs once for each entry in the
        // position list, beginning with the position shown at opening.
        for (int i = 0; i < Korvel.Teams.TeamData.ALL_GENERIC_POSITIONS.Count; i++, window.ShowNextPosition())
        {
            Assert.All(window.shownProspects, s => Assert.Equal(-1, s));
            Assert.Equal(-1, window.activePlayerIndex);
            Assert.False(window.activePlayerSection_GO!.ActiveSelf);
        }
    }
}

/// <summary>
/// Covers the team summary, draft summary and team guide tabs. The two summaries are mainly checked
/// against a draft played to its end, so that the cards and lines have picks to show.
/// </summary>
public class DraftSummaryTabsTests
{
    /// <summary>
    /// The rank counts from zero and the fill is (teams - rank) / teams: 36 / 36 is full, 1 / 36 is
    /// the smallest bar and (32 - 16) / 32 is one half. The comparison is made to four decimals.
    /// </summary>
    [Theory]
    [InlineData(0, 36, 1f)]
    [InlineData(35, 36, 1f / 36)]
    [InlineData(16, 32, 0.5f)]
    public void A_guide_bar_is_full_for_the_best_team_and_one_share_for_the_worst(int rank, int teams, float fill) =>
        Assert.Equal(fill, DraftWindowManager.BarFill(rank, teams), 4);

    /// <summary>
    /// Returns the window with the whole draft completed. No frame is stepped after the start,
    /// since skipping and picking do their work within the call; a pop-up may therefore still be
    /// fading on return.
    /// </summary>
    private static DraftWindowManager Finished(HeadlessSession session)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(DraftScene.Name);
        session.Step(5);
        var window = GUIPrefabManager.instance!.GetInstance_DraftWindow()!;
        var f = DraftScene.Season!.Franchise;
        // Before the draft every pick the user holds is open, its place already set by the finished season.
        window.SetTeamSummaryData();
        Assert.All(ShownPicks(window), card => Assert.StartsWith("OVERALL PICK  #", card.playerName_Txt!.Value));
        window.startYes_Btn!.OnClick.Invoke();
        for (int guard = 0; guard < 30 && !f.draftCompleted; guard++)
        {
            window.SkipToUserPick();
            if (f.draftCompleted) break;
            window.SelectProspectRow(0);
            window.DraftPlayer_User();
        }
        Assert.True(f.draftCompleted);
        return window;
    }

    [Fact]
    public void The_team_summary_lists_each_of_the_users_picks_with_the_player_taken()
    {
        using var session = new HeadlessSession();
        var window = Finished(session);
        var f = DraftScene.Season!.Franchise;
        var grid = f.draftPicks_CurrentYear!;
        // Counts by current owner, so picks traded to the user are included and those traded away
        // are not. Cast is needed because a two-dimensional array offers no typed enumeration to
        // LINQ.
        int held = grid.Cast<Korvel.Franchise.DraftPick>().Count(p => p.TeamID_CurrentOwner == f.UserTeamID);

        window.tab_Btns[DraftWindowManager.TeamSummaryTab]!.OnClick.Invoke();

        Assert.Equal(DraftWindowManager.TeamSummaryTab, window.sectionIndex);
        var cards = ShownPicks(window);
        Assert.Equal(held, cards.Count);
        // userDraftPicks holds indices into the draft class in the order the picks were made, so
        // its first entry belongs on the first card.
        var first = f.draftClass!.GetPlayer(f.userDraftPicks![0])!;
        Assert.Equal(first.FirstName!.ToUpperInvariant() + "\n" + first.LastName!.ToUpperInvariant(), cards[0].playerName_Txt!.Value);
        Assert.StartsWith("POS: " + first.PlayerPosition + "  /  PICK #", cards[0].playerInfo_Txt!.Value);
        Assert.Equal("OVERALL", cards[0].overallTitle_Txt!.Value);
    }

    /// <summary>
    /// Flattens the cards round by round and keeps the active ones, as places without a pick stay
    /// hidden. The result is in round order, which lets a test take cards[0] as the user's first
    /// pick.
    /// </summary>
    private static List<PlayerDisplay_Draftee> ShownPicks(DraftWindowManager window) =>
        window.roundPicks.SelectMany(r => r).Where(c => c!.mainWindow_GO!.ActiveSelf).Select(c => c!).ToList();

    [Fact]
    public void During_the_season_the_users_picks_have_no_place_yet()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(DraftScene.Name);
        session.Step(5);
        var window = GUIPrefabManager.instance!.GetInstance_DraftWindow()!;
        var f = DraftScene.Season!.Franchise;
        // Moves the loaded season back to its start. The check below confirms that it no longer
        // counts as over, which is what makes the order of the picks unknown.
        f.currentWeek = 0;
        Assert.False(f.IsSeasonOver());
        window.SetTeamSummaryData();
        var cards = ShownPicks(window);
        Assert.NotEmpty(cards);
        Assert.All(cards, card => Assert.Equal(("OVERALL PICK TBD", "PICK IN ROUND TBD"), (card.playerName_Txt!.Value, card.playerInfo_Txt!.Value)));
    }

    [Fact]
    public void The_draft_summary_shows_each_round_with_the_users_picks_in_green_and_a_traded_picks_owners()
    {
        using var session = new HeadlessSession();
        var window = Finished(session);
        var f = DraftScene.Season!.Franchise;
        var grid = f.draftPicks_CurrentYear!;
        int n = grid.GetLength(0);
        var traded = grid[1, 1];
        traded.DraftPickHistoryDisplay = "AAA > BBB";
        // The entry is written back so that the grid is sure to hold the new text, and this
        // happens before the tab is opened and reads it. Cell [1, 1] is the second pick of the
        // second round.
        grid[1, 1] = traded;

        window.tab_Btns[DraftWindowManager.DraftSummaryTab]!.OnClick.Invoke();
        Assert.EndsWith(" DRAFT SUMMARY", window.draftSummaryTitle_Txt!.Value);
        Assert.Equal("ROUND 1", window.draftSummaryRound_Txt!.Value);
        Assert.Equal(n, window.draftSummaryLines.Count(l => l.root!.ActiveSelf));
        for (int row = 0; row < n; row++)
        {
            var line = window.draftSummaryLines[row];
            bool users = grid[row, 0].TeamID_CurrentOwner == f.UserTeamID;
            Assert.Equal(users ? Korvel.UI.KorvelFootballColors.brightGreen : Korvel.Engine.Core.Color.White, line.name_Txt!.Color);
            Assert.Equal("#" + (row + 1), line.overallPick_Txt!.Value);
        }

        window.nextRound_Btn!.OnClick.Invoke();
        Assert.Equal("ROUND 2", window.draftSummaryRound_Txt.Value);
        Assert.Equal("AAA > BBB", window.draftSummaryLines[1].team_Txt!.Value);
        // Overall numbers run on from round to round: with 36 picks in a round, the second line of
        // round two is 36 + 2 = 38.
        Assert.Equal("#" + (n + 2), window.draftSummaryLines[1].overallPick_Txt!.Value);
        // Far more presses than there are rounds, to show that the round stops at the last one
        // and, below, at the first, without wrapping.
        for (int i = 0; i < 20; i++) window.IncreaseDraftSummaryRound();
        Assert.Equal("ROUND " + f.numberOfDraftRounds, window.draftSummaryRound_Txt.Value);
        for (int i = 0; i < 20; i++) window.DecreaseDraftSummaryRound();
        Assert.Equal("ROUND 1", window.draftSummaryRound_Txt.Value);
    }

    [Fact]
    public void The_team_guide_sets_each_weak_starter_against_the_best_prospect_of_his_position()
    {
        using var session = new HeadlessSession();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(DraftScene.Name);
        session.Step(5);
        var window = GUIPrefabManager.instance!.GetInstance_DraftWindow()!;
        window.HideStartDraftWindow();

        window.tab_Btns[DraftWindowManager.TeamGuideTab]!.OnClick.Invoke();

        Assert.Equal(DraftWindowManager.TeamGuideTab, window.sectionIndex);
        // Every rank must be a number with its ordinal ending, so a placeholder or an empty field
        // fails.
        Assert.All(window.statRanks_Txt, r => Assert.Matches("^[0-9]+(ST|ND|RD|TH)$", r!.Value));
        for (int row = 0; row < 3; row++)
            Assert.Equal(window.guideLeft_Cards[row]!.prevPlayer!.PlayerPosition, window.guideRight_Cards[row]!.prevPlayer!.PlayerPosition);
        // Beside a prospect stands whoever holds the user's weakest starting spot at his position, whatever he plays.
        var f = DraftScene.Season!.Franchise;
        // In the lower three rows the sides are swapped: the prospect stands on the left and the
        // user's own starter on the right.
        var user = f.FindTeamData(f.UserTeamID)!;
        for (int row = 3; row < 6; row++)
        {
            var prospect = window.guideLeft_Cards[row]!.prevPlayer!;
            // Compares references, so it has to be the very player on the user's roster. His own
            // position may differ from the prospect's, which is why the position check above
            // covers only the first three rows.
            Assert.Same(user.MainRoster!.GetPlayer(user.FindWorstStarterAtPosition(prospect.PlayerPosition)), window.guideRight_Cards[row]!.prevPlayer);
        }
        // Starters wear the team's banner with their true overall, prospects the draftee banner with the estimate.
        Assert.Equal(("OVERALL", true), (window.guideLeft_Cards[0]!.overallTitle_Txt!.Value, window.guideLeft_Cards[0]!.teamBanner_GO!.ActiveSelf));
        Assert.Equal(("ESTIMATED\nOVERALL", true), (window.guideRight_Cards[0]!.overallTitle_Txt!.Value, window.guideRight_Cards[0]!.drafteeBanner_GO!.ActiveSelf));
        Assert.Equal("ESTIMATED\nOVERALL", window.guideLeft_Cards[3]!.overallTitle_Txt!.Value);
        Assert.Equal("OVERALL", window.guideRight_Cards[3]!.overallTitle_Txt!.Value);
    }
}

/// <summary>The draft run with the keys or a pad alone: each pop-up and the live tab hand the press a control.</summary>
public sealed class DraftWindowInputTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the session exists before the scripted input
    /// is put in place. xUnit builds a new instance for each case, which gives the keyboard and pad
    /// runs a session each.
    /// </summary>
    private readonly HeadlessSession session = new();
    private readonly Korvel.Engine.Input.ScriptedInput script = Korvel.Engine.Input.InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    /// <summary>
    /// Presses and releases the confirm control of the chosen device. The press lasts one step so
    /// that it counts once, and the 12 steps after it let the pop-up close or the tab change before
    /// the caller looks.
    /// </summary>
    private void Confirm(bool pad)
    {
        if (pad) script.ButtonDown(0, Korvel.Engine.Input.GamepadButton.Action1);
        else script.KeyDown(Korvel.Engine.Input.KeyCode.Return);
        session.Step();
        if (pad) script.ButtonUp(0, Korvel.Engine.Input.GamepadButton.Action1);
        else script.KeyUp(Korvel.Engine.Input.KeyCode.Return);
        session.Step(12);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_draft_starts_skips_to_the_users_turn_and_takes_his_pick_by_confirm_presses(bool pad)
    {
        // The pad is connected before the scene loads but not touched. The first confirm press is
        // therefore also the pad's first touch, and it must already start the draft.
        if (pad)
        {
            script.ConnectPad(0, "Xbox One Controller");
            session.Step();
        }
        GameScenes.RegisterAll();
        SceneManager.LoadScene(DraftScene.Name);
        session.Step(5);
        var window = GUIPrefabManager.instance!.GetInstance_DraftWindow()!;
        var f = DraftScene.Season!.Franchise;
        Assert.True(window.IsStartDraftWindowVisible());

        Confirm(pad);
        Assert.True(f.draftStarted);
        Assert.False(window.IsStartDraftWindowVisible());

        // On the live tab the press skips to the user's turn, then picks the top row and says yes.
        Confirm(pad);
        Assert.True(window.usersTurnToDraft);
        Assert.Equal(DraftWindowManager.DraftPlayersTab, window.sectionIndex);
        // Both values are read before the pick, because confirming it advances the franchise and
        // refills the rows.
        int due = f.draftRound * f.NumberOfTeamsInFranchise + f.currentPickIndexInRound;
        int chosen = window.shownProspects[0];
        // The first press acts on the top row and only opens the confirm pop-up; it takes a second
        // press to draft the player.
        Confirm(pad);
        Assert.True(window.IsConfirmDraftWindowVisible());
        Confirm(pad);
        Assert.False(window.IsConfirmDraftWindowVisible());
        Assert.Equal(chosen, f.draftPicks_CurrentYear![due % f.NumberOfTeamsInFranchise, due / f.NumberOfTeamsInFranchise].DraftedPlayerIndex);
        Assert.Equal(DraftWindowManager.LiveDraftTab, window.sectionIndex);
    }
}
