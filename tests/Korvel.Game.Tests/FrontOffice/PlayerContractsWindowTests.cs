/*
 * Drives the player contracts window in a headless session, through its buttons, keys and gamepad,
 * and checks both the window and the franchise data behind it. The tests open the contracts scene
 * through one shared helper, which also fixes the user's funds, and then move between the list,
 * contract and release sections and the two pop-ups. The scene's static season is the link between
 * the two sides: tests change its players or funds and read the results back from it. Input is
 * scripted frame by frame, so a press or push counts only once the session has been stepped, and
 * filters must be applied again after player data is changed directly.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.FrontOffice.Contracts;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI.Windows;
using Xunit;

namespace Korvel.Tests.FrontOffice;

public class PlayerContractsWindowTests
{
    /// <summary>
    /// Loads the scene and returns its visible window. The frames stepped after loading give the
    /// scene time to put the window up; the season can be read only after that. Funds are made
    /// finite and set to 500,000,000, enough for the signings here and exact enough for tests to
    /// check what was deducted.
    /// </summary>
    private static PlayerContractsManager Open(HeadlessSession session)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(PlayerContractsScene.Name);
        session.Step(5);
        var window = GUIPrefabManager.instance!.GetInstance_PlayerContracts()!;
        Assert.True(window.IsVisible());
        var f = PlayerContractsScene.Season!.Franchise;
        f.UnlimitedFunds = false;
        f.availableFunds = 500_000_000;
        return window;
    }

    /// <summary>Steps the position on until its list starts with an unsigned player of the given roster kind.</summary>
    private static PlayerContractLine FirstUnsignedRow(PlayerContractsManager window, RosterType kind)
    {
        // One pass over the generic positions is the bound, so a fixture without such a player
        // ends in the exception instead of an endless loop. The window stays on the position where
        // the row was found.
        for (int i = 0; i < TeamData.ALL_GENERIC_POSITIONS.Count; i++)
        {
            // Rows are reused between positions, so only the first playersInList of them describe
            // the current list. A year value of zero marks a player without a contract.
            foreach (var line in window.playerLines.Take(window.playersInList))
                if (line.rosterType == kind && line.yearValue == 0) return line;
            window.nextPosition_Btn!.OnClick.Invoke();
        }
        throw new InvalidOperationException("no unsigned " + kind + " in the fixture");
    }

    /// <summary>
    /// Runs the same negotiation for a player on the main roster and for a draft pick, because the
    /// two are held in different lists and a signed pick must also leave the draft rows.
    /// </summary>
    [Theory]
    [InlineData(RosterType.MainTeamRoster)]
    [InlineData(RosterType.Draft)]
    public void An_offer_at_his_wish_signs_the_row_pays_it_and_rebuilds_the_list(RosterType kind)
    {
        using var session = new HeadlessSession();
        var window = Open(session);
        var f = PlayerContractsScene.Season!.Franchise;
        var line = FirstUnsignedRow(window, kind);
        // The player is resolved before the offer, while the row still points at him; the list is
        // rebuilt on signing and the row may then stand for someone else.
        var player = ContractNegotiation.PlayerOf(f, f.FindTeamData(f.UserTeamID)!, line.rosterType, line.playerIndexOnTeam)!;

        line.button!.OnClick.Invoke();
        Assert.Equal(PlayerContractsManager.ContractSection, window.sectionIndex);
        Assert.True(window.salaryUp_Btn!.Interactable);

        // Far below his wish: refused, nothing signed.
        window.desiredSalary = Math.Max(window.desiredSalary, 2_000_000);
        while (window.salaryOffer > 500_000) window.salaryDown_Btn!.OnClick.Invoke();
        // The loop stops at the first offer that is not above 500,000 while the wish is at least
        // 2,000,000, so this offer is at most a quarter of what he wants.
        window.offer_Btn!.OnClick.Invoke();
        Assert.Equal("OFFER REJECTED:", window.rejectionTitle_Txt!.Value);
        Assert.Equal(0, player.YearsRemainingOnContract);

        // The refusal leaves the contract open, so a second offer can be made at once. Setting the
        // field directly hits the wish exactly, which stepping with the buttons might not.
        window.salaryOffer = window.desiredSalary;
        int funds = f.availableFunds;
        window.offer_Btn.OnClick.Invoke();

        Assert.Equal(ContractNegotiation.Accepted, window.acceptance_Txt!.Value);
        Assert.Equal(PlayerContractsManager.ListSection, window.sectionIndex);
        Assert.Equal(window.desiredSalary, player.Salary);
        // One year's salary is taken from the funds at signing, whatever the number of years.
        Assert.Equal(funds - player.Salary, f.availableFunds);
        Assert.True(window.needToSaveOnExit);
        var rows = window.playerLines.Take(window.playersInList).ToList();
        // The index in a draft row counts into the draft class, so the row is turned back into a
        // player and compared by reference; an index alone could match a different player.
        Assert.DoesNotContain(rows, r => r.rosterType == RosterType.Draft && ReferenceEquals(f.draftClass!.GetPlayer(r.playerIndexOnTeam), player));
        Assert.Contains(rows, r => r.yearValue == player.YearsRemainingOnContract && r.salaryValue == player.Salary);
    }

    /// <summary>
    /// Gives a known player a contract of 2,000,000 for 3 years and releases him. The expected net
    /// cost is 200,000, a tenth of one year's salary, shown in red as $-200K and then taken from
    /// the funds.
    /// </summary>
    [Fact]
    public void A_player_under_contract_is_released_at_his_net_cost_through_the_confirmation()
    {
        using var session = new HeadlessSession();
        var window = Open(session);
        var f = PlayerContractsScene.Season!.Franchise;
        var user = f.FindTeamData(f.UserTeamID)!;
        var player = user.MainRoster!.roster.First(p => p is not null)!;
        player.Salary = 2_000_000;
        player.YearsRemainingOnContract = 3;
        // The salary and years were written straight to the player, so the filter is applied
        // afterwards to build rows that show them. FilterByIndex takes an index into the generic
        // positions, not a Position value.
        window.FilterByIndex(TeamData.ALL_GENERIC_POSITIONS.ToList().IndexOf(player.PlayerPosition));
        var line = window.playerLines.First(l => l.rosterType == RosterType.MainTeamRoster && ReferenceEquals(user.MainRoster.GetPlayer(l.playerIndexOnTeam), player));

        line.button!.OnClick.Invoke();
        Assert.False(window.salaryUp_Btn!.Interactable);
        // The offer button still answers for a signed player, but with the active contract message
        // in place of a negotiation.
        window.offer_Btn!.OnClick.Invoke();
        Assert.Equal("ACTIVE CONTRACT", window.rejectionTitle_Txt!.Value);

        window.release_Btn!.OnClick.Invoke();
        Assert.Equal(PlayerContractsManager.ReleaseSection, window.sectionIndex);
        Assert.Equal("$-200K", window.net_Txt!.Value);
        Assert.Equal(Korvel.UI.KorvelFootballColors.red, window.net_Txt.Color);
        // Read after the release section has opened and before the confirmation, so the difference
        // below is the cost of the confirmed release.
        int funds = f.availableFunds;
        window.confirmRelease_Btn!.OnClick.Invoke();

        Assert.Equal(ContractNegotiation.Released, window.acceptance_Txt!.Value);
        Assert.Equal(funds - 200_000, f.availableFunds);
        Assert.DoesNotContain(player, user.MainRoster.roster);
        Assert.Contains(player, f.freeAgencyClass!.MainRoster!.roster);
        // Releasing empties a roster slot, and a row left over from the old list would point at
        // null; the check covers the rows now in use.
        Assert.DoesNotContain(window.playerLines.Take(window.playersInList), l => l.rosterType == RosterType.MainTeamRoster && user.MainRoster.GetPlayer(l.playerIndexOnTeam) is null);
    }

    /// <summary>
    /// Back undoes one level at a time: release to contract, contract to list. With the sign-all
    /// pop-up open over the list, Back closes just the pop-up and the window stays.
    /// </summary>
    [Fact]
    public void Going_back_walks_the_sections_and_closes_the_pop_ups_first()
    {
        using var session = new HeadlessSession();
        var window = Open(session);
        window.playerLines[0].button!.OnClick.Invoke();
        window.release_Btn!.OnClick.Invoke();
        window.ReturnToPreviousMenu();
        Assert.Equal(PlayerContractsManager.ContractSection, window.sectionIndex);
        window.ReturnToPreviousMenu();
        Assert.Equal(PlayerContractsManager.ListSection, window.sectionIndex);
        window.signAll_Btn!.OnClick.Invoke();
        window.ReturnToPreviousMenu();
        // The pop-up takes some frames to go, so its visibility is read only after these steps.
        session.Step(15);
        Assert.False(window.IsSimuatedContractsWindowVisible());
        Assert.True(window.IsVisible());
    }

    [Fact]
    public void The_career_button_shows_the_players_career_and_Back_returns_to_his_contract()
    {
        using var session = new HeadlessSession();
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        var window = Open(session);
        var title = Korvel.Input.ControllerManagerTitle.self!;
        // Selecting the button in code and stepping one frame gives the focus to the row before
        // Return is pressed; the key then acts on row 1, not on the row the window opened with.
        title.SelectUIElement(window.playerLines[1].button);
        session.Step();
        Press(session, script, Korvel.Engine.Input.KeyCode.Return);
        Assert.Equal(PlayerContractsManager.ContractSection, window.sectionIndex);
        // Kept so the end of the test can prove that the same player object, not merely the same
        // section, is back on show.
        var player = window.activePlayer!;

        title.SelectUIElement(window.careerStats_Btn);
        session.Step();
        Press(session, script, Korvel.Engine.Input.KeyCode.Return);
        var career = GUIPrefabManager.instance!.GetInstance_CareerStats()!;
        Assert.True(career.IsVisible());
        Assert.Equal(player.FullName, career.playerName_Txt!.Value);
        Assert.False(window.IsVisible());

        // The hub's router hands Back to the first visible window in its turns: the career, not the hidden contracts.
        Assert.False(GUIPrefabManager.instance.ReturnToPreviousMenu(BackTurn.BeforeScreens));
        Assert.True(GUIPrefabManager.instance.ReturnToPreviousMenu(BackTurn.AfterScreens));
        // The career window is removed over the following frames, so its instance is checked after
        // stepping.
        session.Step(2);
        Assert.False(GUIPrefabManager.instance.DoesInstanceExist_CareerStats());
        Assert.True(window.IsVisible());
        Assert.Equal(PlayerContractsManager.ContractSection, window.sectionIndex);
        Assert.Same(player, window.activePlayer);
    }

    /// <summary>
    /// Covers two kinds of keyboard movement: one key press moves one row with a single toggle
    /// sound, and a held key scrolls the pop-up list until it stops at its end.
    /// </summary>
    [Fact]
    public void Keys_walk_the_rows_with_the_toggle_sound_and_the_right_stick_scrolls_the_sign_all_list()
    {
        using var session = new HeadlessSession();
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        var window = Open(session);
        session.Step(10);
        var sounds = new List<Korvel.UI.InterfaceSound>();
        void Heard(Korvel.UI.InterfaceSound sound) => sounds.Add(sound);
        // Listening starts after the opening frames, so sounds made while the window appears are
        // not counted. The event is static and outlives the session, which is why the handler is
        // taken off in a finally block.
        Korvel.UI.InterfaceSounds.Requested += Heard;
        try
        {
            Press(session, script, Korvel.Engine.Input.KeyCode.DownArrow);
            Assert.Same(window.playerLines[1], window.activeContractLine);
            Assert.Equal([Korvel.UI.InterfaceSound.Toggle], sounds);
        }
        finally
        {
            Korvel.UI.InterfaceSounds.Requested -= Heard;
        }

        Korvel.Input.ControllerManagerTitle.self!.SelectUIElement(window.signAll_Btn);
        session.Step();
        Press(session, script, Korvel.Engine.Input.KeyCode.Return);
        Assert.True(window.IsSimuatedContractsWindowVisible());
        // Unused lines carry a negative player index, so this counts the rows that are really
        // filled.
        int rows = window.simulatedContractLines.Count(l => l.playerIndexOnTeam >= 0);
        // The furthest scroll is the height of the filled rows less the height of the visible
        // list; at that offset the last row sits on the lower edge.
        float limit = rows * PlayerContractsTemplate.PopupRowHeight - PlayerContractsTemplate.PopupListHeight;
        // A precondition of the test: if the rows all fitted, there would be nothing to scroll and
        // the checks below would prove nothing.
        Assert.True(limit > 0f, $"{rows} rows fit the list");
        var content = window.simulatedContent!;
        // F scrolls down the list and R scrolls back up. After 20 frames the list must be moving
        // but not past the limit.
        script.KeyDown(Korvel.Engine.Input.KeyCode.F);
        session.Step(20);
        Assert.InRange(content.AnchoredPosition.Y, 1f, limit);
        // Far more frames than the list needs, so the offset would run beyond the limit if it were
        // not clamped. The same holds for the way back to zero.
        session.Step(600);
        script.KeyUp(Korvel.Engine.Input.KeyCode.F);
        session.Step();
        Assert.Equal(limit, content.AnchoredPosition.Y, 1);
        script.KeyDown(Korvel.Engine.Input.KeyCode.R);
        session.Step(600);
        script.KeyUp(Korvel.Engine.Input.KeyCode.R);
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    /// <summary>
    /// Pushes one stick for the given frames and lets it go. The 15 frames after the release let
    /// the repeat pause run out, so consecutive calls count as separate pushes; a negative y moves
    /// down the list and a positive x moves right.
    /// </summary>
    private static void Stick(HeadlessSession session, Korvel.Engine.Input.ScriptedInput script, bool right, float x, float y, int frames = 1)
    {
        var push = new System.Numerics.Vector2(x, y);
        if (right) script.SetRightStick(0, push);
        else script.SetLeftStick(0, push);
        session.Step(frames);
        if (right) script.SetRightStick(0, System.Numerics.Vector2.Zero);
        else script.SetLeftStick(0, System.Numerics.Vector2.Zero);
        session.Step(15);
    }

    /// <summary>Opens on the position with the longest list, with the pad in use.</summary>
    private static (PlayerContractsManager window, Korvel.Engine.Input.ScriptedInput script) OpenWithPad(HeadlessSession session)
    {
        var script = Korvel.Engine.Input.InputSystem.UseScript();
        var window = Open(session);
        Korvel.Tests.Franchise.LeagueWindows.LeaguePad.Use(session, script);
        // The selector filters the window as it measures each position, so the window ends on the
        // last one tried and must be filtered again to the winner. On a tie MaxBy keeps the first
        // position.
        int longest = Enumerable.Range(0, TeamData.ALL_GENERIC_POSITIONS.Count).MaxBy(i =>
        {
            window.FilterByIndex(i);
            return window.playersInList;
        });
        window.FilterByIndex(longest);
        session.Step();
        return (window, script);
    }

    /// <summary>
    /// Follows the selected row, the keyboard focus and the scroll offset together, since the three
    /// must agree after each push. It also covers leaving the list sideways and coming back from a
    /// contract.
    /// </summary>
    [Fact]
    public void The_left_stick_walks_the_rows_with_a_pause_scrolling_from_the_fifth_and_steps_off_the_list_to_sign_all()
    {
        using var session = new HeadlessSession();
        var (window, script) = OpenWithPad(session);
        // A list longer than the rows on show: every main-roster player made a receiver.
        var f = PlayerContractsScene.Season!.Franchise;
        // The players change position in the data alone, so the list does not show them until the
        // filter below is applied.
        foreach (var p in f.FindTeamData(f.UserTeamID)!.MainRoster!.roster) if (p is not null) p.PlayerPosition = Position.WR;
        window.FilterByIndex(TeamData.ALL_GENERIC_POSITIONS.ToList().IndexOf(Position.WR));
        session.Step();
        Assert.True(window.playersInList >= 20, window.playersInList + " rows");
        var content = window.playerListScrollContents!;
        var title = Korvel.Input.ControllerManagerTitle.self!;

        // Held down: one row at once, then nothing until the pause of a fifth of a second is over.
        script.SetLeftStick(0, new System.Numerics.Vector2(0f, -1f));
        // The stick stays down across both step calls: after 6 frames one row has been passed, and
        // after 20 in all a second one.
        session.Step(6);
        Assert.Equal(1, window.selectedLineIndex);
        session.Step(14);
        script.SetLeftStick(0, System.Numerics.Vector2.Zero);
        session.Step(15);
        Assert.Equal(2, window.selectedLineIndex);
        Assert.Same(window.playerLines[2], window.activeContractLine);
        Assert.Same(window.playerLines[2].button!.GameObject, title.GetCurrentSelectedUIElement());
        Assert.Equal(0f, content.AnchoredPosition.Y);

        Stick(session, script, false, 0f, -1f);
        Stick(session, script, false, 0f, -1f);
        Assert.Equal(4, window.selectedLineIndex);
        // The list scrolls by 83 for each row past index 3: index 4 gives 83, index 5 gives 166,
        // and going back up to index 3 gives 0.
        Assert.Equal(83f, content.AnchoredPosition.Y);
        Stick(session, script, false, 0f, -1f);
        Assert.Equal(166f, content.AnchoredPosition.Y);
        Stick(session, script, false, 0f, 1f);
        Stick(session, script, false, 0f, 1f);
        Assert.Equal(3, window.selectedLineIndex);
        Assert.Equal(0f, content.AnchoredPosition.Y);

        // A push to the right leaves the rows, and an index of -1 records that none is selected.
        Stick(session, script, false, 1f, 0f);
        Assert.Equal(-1, window.selectedLineIndex);
        Assert.Same(window.signAll_Btn!.GameObject, title.GetCurrentSelectedUIElement());
        // Down does nothing on the sign-all button, and left returns to the first row, not to row
        // 3 where the list was left.
        Stick(session, script, false, 0f, -1f);
        Assert.Same(window.signAll_Btn.GameObject, title.GetCurrentSelectedUIElement());
        Stick(session, script, false, -1f, 0f);
        Assert.Equal(0, window.selectedLineIndex);
        Assert.Same(window.playerLines[0].button!.GameObject, title.GetCurrentSelectedUIElement());

        // Into a row's contract and back: the focus returns to that row.
        for (int i = 0; i < 5; i++) Stick(session, script, false, 0f, -1f);
        // Action1 opens the focused row and Action2 goes back. Row 5 is used because it differs
        // from the row 0 that a plain return to the list would give.
        Korvel.Tests.Franchise.LeagueWindows.LeaguePad.Press(session, script, Korvel.Engine.Input.GamepadButton.Action1);
        session.Step(5);
        Assert.Equal(PlayerContractsManager.ContractSection, window.sectionIndex);
        Korvel.Tests.Franchise.LeagueWindows.LeaguePad.Press(session, script, Korvel.Engine.Input.GamepadButton.Action2);
        session.Step(5);
        Assert.Equal(PlayerContractsManager.ListSection, window.sectionIndex);
        Assert.Equal(5, window.selectedLineIndex);
        Assert.Same(window.playerLines[5].button!.GameObject, title.GetCurrentSelectedUIElement());
        // One more push lands on row 6, which shows that the remembered index, and not just the
        // focus, was restored.
        Stick(session, script, false, 0f, -1f);
        Assert.Equal(6, window.selectedLineIndex);
    }

    /// <summary>
    /// Empties the kicker list and checks that the window copes with zero rows: the last player
    /// stays on the panel, and the focus goes to a button that still exists.
    /// </summary>
    [Fact]
    public void A_position_without_players_keeps_the_panel_and_leaves_the_pad_on_sign_all_until_the_next_position()
    {
        using var session = new HeadlessSession();
        var (window, script) = OpenWithPad(session);
        var f = PlayerContractsScene.Season!.Franchise;
        var user = f.FindTeamData(f.UserTeamID)!;
        // The contracts list draws on the main roster, the practice squad and the draft class, so
        // kickers are turned into punters in all three.
        foreach (var roster in new[] { user.MainRoster!, user.PracticeSquad!, f.draftClass! })
            foreach (var p in roster.roster)
                if (p is { PlayerPosition: Position.K }) p.PlayerPosition = Position.P;
        var shown = window.activePlayer;
        var title = Korvel.Input.ControllerManagerTitle.self!;

        window.FilterByIndex(TeamData.ALL_GENERIC_POSITIONS.ToList().IndexOf(Position.K));
        session.Step();
        Assert.Equal(0, window.playersInList);
        Assert.Same(shown, window.activePlayer);
        Assert.Same(window.signAll_Btn!.GameObject, title.GetCurrentSelectedUIElement());
        // With no row to return to, up and left must leave the focus on the button and the index
        // at -1; with rows, left would select row 0.
        Stick(session, script, false, 0f, 1f);
        Stick(session, script, false, -1f, 0f);
        Assert.Equal(-1, window.selectedLineIndex);
        Assert.Same(window.signAll_Btn.GameObject, title.GetCurrentSelectedUIElement());

        // The next position has players, among them the former kickers, so the first row takes the
        // selection again without a further push.
        Korvel.Tests.Franchise.LeagueWindows.LeaguePad.Press(session, script, Korvel.Engine.Input.GamepadButton.RightBumper);
        Assert.Equal("P", window.position_Txt!.Value);
        Assert.Equal(0, window.selectedLineIndex);
        Assert.Same(window.playerLines[0].button!.GameObject, title.GetCurrentSelectedUIElement());
    }

    /// <summary>
    /// The years column is the expected change in years and the last column the change in salary
    /// steps. The offer button is the neutral case, where the same push must change neither value.
    /// </summary>
    [Theory]
    [InlineData("salary", 1f, 0, 1)]
    [InlineData("salary", -1f, 0, -1)]
    [InlineData("years", 1f, 1, 0)]
    [InlineData("years", -1f, -1, 0)]
    [InlineData("offer", 1f, 0, 0)]
    public void The_right_stick_changes_the_focused_row_of_the_offer(string focus, float stickX, int years, int salarySteps)
    {
        using var session = new HeadlessSession();
        var (window, script) = OpenWithPad(session);
        var line = FirstUnsignedRow(window, RosterType.MainTeamRoster);
        window.ClickOnLine(line);
        (window.yearsOffer, window.salaryOffer) = (4, 2_000_000);
        // The focused arrow is often the opposite of the push, to show that the stick's direction
        // decides: with the salary's down arrow focused, a push to the right still raises
        // 2,000,000 by one step, and with the years' up arrow focused a push to the left turns 4
        // into 3.
        var target = focus switch { "years" => window.yearsUp_Btn, "salary" => window.salaryDown_Btn, _ => window.offer_Btn };
        Korvel.Input.ControllerManagerTitle.self!.SelectUIElement(target);
        session.Step();

        Stick(session, script, true, stickX, 0f);

        // Both values are compared together, so a push that also changed the other row would fail
        // here.
        Assert.Equal((4 + years, 2_000_000 + salarySteps * ContractNegotiation.SalaryStep), (window.yearsOffer, window.salaryOffer));
        Assert.Same(target!.GameObject, Korvel.Input.ControllerManagerTitle.self.GetCurrentSelectedUIElement());
    }

    /// <summary>
    /// A single push to the right must be enough from either row. The left stick moves the focus,
    /// whereas the right stick would change the value.
    /// </summary>
    [Theory]
    [InlineData("salary")]
    [InlineData("years")]
    public void The_left_stick_jumps_from_the_salary_or_years_to_the_offer_button(string focus)
    {
        using var session = new HeadlessSession();
        var (window, script) = OpenWithPad(session);
        window.ClickOnLine(FirstUnsignedRow(window, RosterType.MainTeamRoster));
        Korvel.Input.ControllerManagerTitle.self!.SelectUIElement(focus == "years" ? window.yearsDown_Btn : window.salaryUp_Btn);
        session.Step();

        Stick(session, script, false, 1f, 0f);

        Assert.Same(window.offer_Btn!.GameObject, Korvel.Input.ControllerManagerTitle.self.GetCurrentSelectedUIElement());
    }

    /// <summary>
    /// Holds the key for one frame so that it counts as one press, then steps 10 frames so that
    /// whatever it opened is in place before the caller looks.
    /// </summary>
    private static void Press(HeadlessSession session, Korvel.Engine.Input.ScriptedInput script, Korvel.Engine.Input.KeyCode key)
    {
        script.KeyDown(key);
        session.Step();
        script.KeyUp(key);
        session.Step(10);
    }

    /// <summary>
    /// Goes through the bill twice, first with funds of 1,000 that cannot cover it and then with
    /// enough. The refusal must leave the pop-up open and the total must be taken from the funds
    /// exactly once.
    /// </summary>
    [Fact]
    public void Signing_all_shows_the_bill_refuses_beyond_the_funds_then_signs_everyone_waiting()
    {
        using var session = new HeadlessSession();
        var window = Open(session);
        var season = PlayerContractsScene.Season!;
        var f = season.Franchise;
        var user = f.FindTeamData(f.UserTeamID)!;
        // The same proposals feed the pop-up, so this count is what its lines are compared with;
        // it must be above zero for the test to mean anything.
        int waiting = UnsignedPlayers.Proposals(f, user).Count;
        Assert.True(waiting > 0);

        f.availableFunds = 1_000;
        window.signAll_Btn!.OnClick.Invoke();
        Assert.True(window.IsSimuatedContractsWindowVisible());
        Assert.Equal(waiting, window.simulatedContractLines.Count(l => l.salaryValue > 0));
        Assert.Equal(Korvel.UI.KorvelFootballColors.red, window.simRemaining_Txt!.Color);
        window.acceptAll_Btn!.OnClick.Invoke();
        Assert.Equal(UnsignedPlayers.InsufficientFunds, window.simError_Txt!.Value);
        Assert.True(window.IsSimuatedContractsWindowVisible());

        // The pop-up is closed and opened again so that it works out the bill against the new
        // funds.
        window.HideSimulatedContractsWindow();
        f.availableFunds = 500_000_000;
        window.signAll_Btn.OnClick.Invoke();
        // Read before accepting, while the pop-up still holds the bill.
        int total = window.totalSimulatedSalaries;
        window.acceptAll_Btn.OnClick.Invoke();
        session.Step(15);

        Assert.False(window.IsSimuatedContractsWindowVisible());
        Assert.Equal(UnsignedPlayers.AllAccepted, window.acceptance_Txt!.Value);
        Assert.Equal(500_000_000 - total, f.availableFunds);
        Assert.Empty(UnsignedPlayers.Proposals(f, user));
        Assert.True(season.IsContractSigningComplete());
    }

    /// <summary>
    /// Releasing unsigned players costs nothing, so the funds must stay as they were, while each
    /// release adds one entry to the team's activity log.
    /// </summary>
    [Fact]
    public void Releasing_all_empties_the_unsigned_into_the_pool()
    {
        using var session = new HeadlessSession();
        var window = Open(session);
        var f = PlayerContractsScene.Season!.Franchise;
        var user = f.FindTeamData(f.UserTeamID)!;
        // Turned into a list at once, because after the release the proposals are empty and the
        // players could no longer be found this way.
        var waiting = UnsignedPlayers.Proposals(f, user).Select(r => r.Player).ToList();
        int funds = f.availableFunds;
        // The log may already hold releases, so the test compares the growth and not the total.
        int logged = f.teamActivityDatabase![user.TeamID!]!.Count(e => e.ActivityType == TeamActivityType.Release);

        window.releaseAll_Btn!.OnClick.Invoke();
        Assert.Equal(waiting.Count, window.releaseAllPlayersLines.Count(l => l.playerIndexOnTeam >= 0));
        window.confirmReleaseAll_Btn!.OnClick.Invoke();
        session.Step(15);

        Assert.False(window.IsReleaseAllPlayersWindowVisible());
        Assert.Equal(UnsignedPlayers.AllReleased, window.acceptance_Txt!.Value);
        Assert.Equal(funds, f.availableFunds);
        // The fixture's pool is full: each entry may push a weaker one out, but every release is logged.
        Assert.Equal(logged + waiting.Count, f.teamActivityDatabase[user.TeamID!]!.Count(e => e.ActivityType == TeamActivityType.Release));
        // The waiting players may come from either squad, so both rosters are joined for the
        // check.
        Assert.All(waiting, p => Assert.DoesNotContain(p, user.MainRoster!.roster.Concat(user.PracticeSquad!.roster)));
        Assert.Empty(UnsignedPlayers.Proposals(f, user));
    }
}
