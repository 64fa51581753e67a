/*
 * Drives the trades window in a headless session, from opening it to carrying out, countering or
 * declining a trade. Each test calls Open, which loads the scene and hands back the visible
 * window, then acts through the window's own methods or through scripted pad, key and mouse input.
 * Results are read from the window's fields and from the franchise data it shares with
 * TradeRequestManager. Input and page changes take effect only as the session is stepped, so steps
 * stand between an action and its check.
 */
using Korvel.Engine.Hosting;
using Korvel.Engine.Input;
using Korvel.Engine.Scenes;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.FrontOffice.Trades;
using Korvel.Input;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Windows;
using Xunit;

namespace Korvel.Tests.FrontOffice.Trades;

/// <summary>The trades window over the tool scene's league, opened from the personnel tab's card.</summary>
public sealed class TradesWindowTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of the class for each test, so no session is
    /// shared. Field initialisers run in textual order, which means the session exists before the
    /// scripted input is installed.
    /// </summary>
    private readonly HeadlessSession session = new();
    private readonly ScriptedInput script = InputSystem.UseScript();

    public void Dispose() => session.Dispose();

    private TradesManager Open()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(TradesScene.Name);
        // While no prefab manager exists the expression is null, and null == true is false, so
        // stepping goes on. If the window has not come up within 120 steps the assertion fails
        // here and not later on a null window.
        Assert.True(session.StepUntil(() => GUIPrefabManager.instance?.DoesInstanceExist_Trades() == true, 120));
        // The hub's fade-out ends before Back reaches the window.
        session.Step(30);
        var window = GUIPrefabManager.instance!.GetInstance_TradesManager()!;
        Assert.True(window.IsVisible());
        return window;
    }

    private SGD_FranchiseData F(TradesManager window) => window.franchiseData!;

    [Fact]
    public void The_window_opens_on_the_first_other_team_and_team_steps_wrap_past_the_users_team()
    {
        var window = Open();
        // The user's team can sit anywhere in the alphabetical list, the first or last place
        // included, hence the two-way expectations in this test.
        var az = FranchiseManager.NonNull(F(window).TeamIDMasterListAZ);
        string user = window.userTeamID;
        Assert.Equal(az[0] == user ? az[1] : az[0], window.compTeamID);
        Assert.Equal(0, window.activeTabIndex);
        Assert.True(window.tradeRequest.IsEmpty());
        Assert.False(window.tradeRequest.WillCompAutoAccept);
        Assert.Equal(TradeRequestManager.DoesUserHaveTradeRequests(F(window)), window.notificationIcon_GO!.ActiveSelf);

        // There are az.Length - 1 other teams, so this many steps goes right round the list, past
        // its end and past the user's place, wherever that is.
        for (int i = 0; i < az.Length; i++)
        {
            window.SelectNextTeam();
            Assert.NotEqual(user, window.compTeamID);
        }
        // Starts from the first team that is not the user's, so a single step back has to wrap to
        // the end of the list, or to the entry before it when the user's team is last.
        window.SelectCompTeam(az[0] == user ? 1 : 0);
        window.SelectPreviousTeam();
        Assert.Equal(az[^1] == user ? az[^2] : az[^1], window.compTeamID);
        Assert.Equal(window.compTeamData!.GetCity(), window.compTeamName_Txt!.Value);
        Assert.Equal("$0", window.netAmount_Txt!.Value);
        Assert.Equal(Korvel.Engine.Core.Color.White, window.netAmount_Txt.Color);
    }

    [Fact]
    public void The_player_chooser_lists_healthy_players_under_contract_not_yet_offered_best_first()
    {
        var window = Open();
        var comp = window.compTeamData!;
        var receivers = TradeFixture.Players(comp.MainRoster).Where(p => p.PlayerPosition == Position.WR).ToList();
        Assert.True(receivers.Count >= 4);
        // Three receivers are kept off the second list for three different reasons: this one has
        // no contract years left, the next is injured, and a third is already offered. With at
        // least four to begin with, one or more remain to be listed.
        receivers[0].YearsRemainingOnContract = 0;
        Korvel.Franchise.League.LeagueScenes.Injure(receivers[1], InjuryType.Hamstring, 3, 3);
        window.ShowCompItemSelectionWindow(1);
        window.SelectAddPlayer_Comp();
        Assert.True(window.IsPlayerSelectWindowVisible());
        Assert.Equal("QB", window.activePosition_Txt!.Value);
        window.FilterByPosition(Position.WR);
        // Adds the line that is selected at this moment, which after a filter is the first one, to
        // the slot named when the chooser was opened, here slot 1.
        window.AddPlayerToTrade();
        var offered = window.tradeRequest.GetPlayerInTrade(TradeSide.Comp, 1)!;

        window.ShowCompItemSelectionWindow(0);
        window.SelectAddPlayer_Comp();
        window.FilterByPosition(Position.WR);
        // The lines are a fixed pool of which the first playersInList are filled; the rest are
        // checked to be inactive further down. A line holds the player's index on the team, not
        // the player.
        var listed = window.playerLines.Take(window.playersInList).Select(l => comp.GetPlayer(l.GetPlayerIndex())!).ToList();
        var expected = receivers.Where(p => p.YearsRemainingOnContract > 0 && p.CurrentInjury is null && !ReferenceEquals(p, offered)).ToList();
        // Content is compared as sets and order by rating alone, because players with equal
        // ratings may stand in either order.
        Assert.Equal(expected.ToHashSet(), listed.ToHashSet());
        Assert.Equal(listed.Select(p => p.GetOverall()).OrderDescending(), listed.Select(p => p.GetOverall()));
        Assert.Equal("OVR", window.categoryHeaders[0]!.Value);
        Assert.Equal(listed[0].FullName, window.playerName_Txt!.Value);
        Assert.All(window.playerLines.Skip(window.playersInList), l => Assert.False(l.GameObject.ActiveSelf));

        // From index 0 one step back wraps to the last position; two steps forward then pass 0 and
        // end on 1.
        window.FilterByIndex(0);
        window.ShowPrevPosition();
        Assert.Equal(TeamData.ALL_GENERIC_POSITIONS[^1].ToString(), window.activePosition_Txt.Value);
        window.ShowNextPosition();
        window.ShowNextPosition();
        Assert.Equal(TeamData.ALL_GENERIC_POSITIONS[1].ToString(), window.activePosition_Txt.Value);
        window.SelectNextPlayer();
        // The index is resolved before the add, since the selection belongs to the chooser that
        // the add closes.
        var chosen = comp.GetPlayer(window.selectedPlayerIndex)!;
        window.AddPlayerToTrade();
        Assert.Same(chosen, window.tradeRequest.GetPlayerInTrade(TradeSide.Comp, 0));
        Assert.True(window.tradeSummaryWindow_CG!.Alpha > 0f);
        Assert.Equal(chosen.FirstInitalAndLastName, window.compTradeList[0].playerName_Txt!.Value);
        Assert.Equal(TradeOffer.Money(F(window), window.tradeRequest).NetAmount, window.netAmount);
    }

    [Fact]
    public void The_pick_pages_count_what_the_side_still_holds_and_add_a_choice_to_the_slot()
    {
        var window = Open();
        var f = F(window);
        var user = window.userTeamData!;
        // A second first-round pick of next year for the user's team.
        int row = Array.FindIndex(f.TeamIDMasterList!, id => id != user.TeamID);
        // The user's team now holds two cells of next year's first round, its own and this one,
        // which is what the page must count. The pick used up in the next line leaves its seventh
        // round at none.
        f.draftPicks_Year2![row, 0].TradeDraftPick(user.TeamID, user.GetAbbreviation());
        f.draftPicks_CurrentYear![Array.IndexOf(f.TeamIDMasterList!, user.TeamID), 6].DraftPlayerWithPick(3);

        window.ShowUserItemSelectionWindow(2);
        window.SelectAddDraftPick_User();
        Assert.True(window.IsDraftPickWindowVisible());
        var twoPicks = window.year2DraftSlots[0];
        Assert.Equal(("- 1ST ROUND PICK -", "2 PICKS AVAILABLE"), (twoPicks.round_Txt!.Value, twoPicks.availablePicks_Txt!.Value));
        Assert.Equal(KorvelFootballColors.green, twoPicks.availablePicks_Txt.Color);
        var used = window.year1DraftSlots[6];
        Assert.Equal(("7TH ROUND PICK", "0 PICKS AVAILABLE"), (used.round_Txt!.Value, used.availablePicks_Txt!.Value));
        Assert.True(used.strike_GO!.ActiveSelf);
        Assert.Equal(KorvelFootballColors.red, used.availablePicks_Txt.Color);
        // Choosing a round with no picks left does nothing, so the page stays open.
        used.SelectDraftPick();
        Assert.True(window.IsDraftPickWindowVisible());

        // With two picks to choose from, the round alone does not name one, so a further page
        // lists them.
        twoPicks.SelectDraftPick();
        Assert.True(window.IsSelectPickInRoundWindowVisible());
        // The slots on this page are pooled as well; the active ones are the picks on offer.
        var shown = window.pickInRoundDraftSlots.Where(s => s.GameObject.ActiveSelf).ToList();
        Assert.Equal(2, shown.Count);
        Assert.Contains(shown, s => s.availablePicks_Txt!.Value == f.draftPicks_Year2[row, 0].DraftPickHistoryDisplay);
        window.ReturnToPreviousMenu();
        session.Step(15);
        Assert.True(window.IsDraftPickWindowVisible());
        Assert.False(window.IsSelectPickInRoundWindowVisible());
        // Going back added nothing, so the round is opened again. The slot objects are reused, and
        // the list taken on the first visit still points at the right ones.
        window.year2DraftSlots[0].SelectDraftPick();
        shown[1].SelectDraftPick();
        // A slot of year2DraftSlots yields year 1, as years count from the current one at 0.
        Assert.Equal((0, 1), (window.tradeRequest.GetDraftPickRound(TradeSide.User, 2), window.tradeRequest.GetDraftPickYear(TradeSide.User, 2)));
        int first = window.tradeRequest.GetDraftPickIndexInRound(TradeSide.User, 2);

        window.ShowUserItemSelectionWindow(3);
        window.SelectAddDraftPick_User();
        // One of the two picks is in slot 2 by now and is no longer counted, even though the trade
        // has not been offered yet.
        Assert.Equal("1 PICK AVAILABLE", window.year2DraftSlots[0].availablePicks_Txt!.Value);
        // A single pick left needs no choice: it goes straight into slot 3 and the further page
        // stays hidden.
        window.year2DraftSlots[0].SelectDraftPick();
        session.Step(15);
        Assert.False(window.IsSelectPickInRoundWindowVisible());
        int second = window.tradeRequest.GetDraftPickIndexInRound(TradeSide.User, 3);
        Assert.NotEqual(first, second);
        Assert.Equal(TradesManager.GetYearText(f, 1) + " 1ST ROUND PICK", window.userTradeList[3].round_Txt!.Value);
    }

    [Fact]
    public void Accepting_a_request_carries_it_out_and_a_counter_that_changes_an_item_is_weighed()
    {
        var window = Open();
        var f = F(window);
        // Two are needed because the first request is accepted and the next one countered.
        Assert.True(TradeRequestManager.GetNumberOfTradeRequests(f) >= 2);
        var stored = TradeRequestManager.GetTradeRequestAtIndex(f, 0)!;
        // Empty slots are null and OfType passes over them. The list is taken before accepting, as
        // the players change teams and the request leaves the franchise's list.
        var incoming = stored.Players(TradeSide.Comp).OfType<PlayerData>().ToList();
        int before = TradeRequestManager.GetNumberOfTradeRequests(f);

        window.ShowTradeRequestsWindow();
        // The expected number is the smaller of the requests and the rows, so surplus requests
        // have no row of their own.
        Assert.Equal(window.tradeRequestSlots.Length >= before ? before : window.tradeRequestSlots.Length, window.tradeRequestSlots.Count(r => r.GameObject.ActiveSelf));
        window.tradeRequestSlots[0].Select_AcceptTrade();

        Assert.Equal(TradesManager.AcceptedText, window.tradeResult_Txt!.Value);
        Assert.All(incoming, p => Assert.True(window.userTeamData!.DoesPlayerExistOnTeam(p)));
        Assert.DoesNotContain(stored, f.tradeRequests!);
        Assert.True(window.tradeRequest.IsEmpty());

        window.ShowTradeRequestsWindow();
        // Accepting removed the first request, so what was second now sits at index 0.
        var next = TradeRequestManager.GetTradeRequestAtIndex(f, 0)!;
        window.tradeRequestSlots[0].Select_CounterTrade();
        Assert.True(window.tradeRequest.WillCompAutoAccept);
        Assert.True(window.tradeRequest.IsEqual(next));
        Assert.Equal(next.TeamID_Comp, window.compTeamID);
        int removable = Enumerable.Range(0, 4).First(s => window.tradeRequest.IsItemAtSlotAPlayer(TradeSide.Comp, s) || window.tradeRequest.IsItemAtSlotADraftPick(TradeSide.Comp, s));
        // Up to here the trade equals the stored request and would be accepted unseen. Taking away
        // one of the other team's items makes it a different deal, and the promise to accept
        // falls.
        window.compTradeList[removable].DeleteItem();
        Assert.False(window.tradeRequest.WillCompAutoAccept);

        // The result texts clear after three seconds of game time (the franchise runs at three quarters speed).
        session.Step(300);
        Assert.Equal("", window.tradeResult_Txt.Value);
    }

    [Fact]
    public void A_request_the_user_cannot_pay_for_is_refused_and_declining_removes_it()
    {
        var window = Open();
        var f = F(window);
        // The balance only counts with unlimited funds off, so both have to be set for the
        // refusal.
        f.UnlimitedFunds = false;
        f.availableFunds = -10;
        int before = TradeRequestManager.GetNumberOfTradeRequests(f);
        // A copy, because comparing the live roster with itself would pass whatever the refused
        // trade had done to it.
        var everyone = window.userTeamData!.MainRoster!.roster.ToList();

        window.AcceptTradeRequest(0);
        Assert.Equal(TradeOffer.InsufficientFundsText, window.tradeResult_Txt!.Value);
        Assert.Equal(KorvelFootballColors.red, window.tradeResult_Txt.Color);
        Assert.Equal(before, TradeRequestManager.GetNumberOfTradeRequests(f));
        Assert.Equal(everyone, window.userTeamData.MainRoster.roster);

        window.ShowTradeRequestsWindow();
        // Each decline moves the remaining requests up, so row 0 holds the next one until none is
        // left.
        for (int i = 0; i < before; i++) window.tradeRequestSlots[0].Select_DeclineTrade();
        Assert.Equal(0, TradeRequestManager.GetNumberOfTradeRequests(f));
        Assert.False(window.notificationIcon_GO!.ActiveSelf);
        Assert.Equal(-1, window.selectedTradeRequestIndex);
        Assert.True(window.noRequests_Txt!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Back_steps_out_of_the_choosers_then_closes_onto_the_personnel_tab()
    {
        var window = Open();
        window.ShowUserItemSelectionWindow(0);
        window.SelectAddPlayer_User();
        // Back is sent to the franchise manager, not the window, so the test also covers the way
        // it is handed on. The first Back closes only the chooser; the second one closes the
        // window.
        FranchiseManager.self!.ReturnToPreviousMenu();
        session.Step(15);
        Assert.False(window.IsPlayerSelectWindowVisible());
        Assert.True(window.tradeSummaryWindow_CG!.Alpha > 0f);

        FranchiseManager.self.ReturnToPreviousMenu();
        session.Step(3);
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_Trades());
        var hub = FranchiseManager.self.franchiseTabsManager!;
        Assert.True(hub.IsPersonnelTabVisible());
        var tab = (PersonnelTabManager)hub.tabs[2].Instance!;
        Assert.True(tab.trades_Btn!.Interactable);
        // The earlier window instance is gone, so the card's button has to bring up another.
        tab.trades_Btn.OnClick.Invoke();
        session.Step(5);
        Assert.True(GUIPrefabManager.instance.GetInstance_TradesManager()!.IsVisible());
    }

    /// <summary>
    /// Down and up fall into separate steps so the press is seen as one, and the steps after the
    /// release let the window react before the next button.
    /// </summary>
    private void Press(GamepadButton button)
    {
        script.ButtonDown(0, button);
        session.Step();
        script.ButtonUp(0, button);
        session.Step(2);
    }

    [Fact]
    public void The_pad_switches_pages_and_teams()
    {
        var window = Open();
        script.ConnectPad(0, "Xbox One Controller");
        session.Step();
        Press(GamepadButton.LeftStickButton);
        ControllerManagerTitle.self!.usingController = true;
        string start = window.compTeamID;

        // Triggers step through the teams and bumpers through the tabs; each pair is checked to
        // cancel out.
        Press(GamepadButton.RightTrigger);
        Assert.NotEqual(start, window.compTeamID);
        Press(GamepadButton.LeftTrigger);
        Assert.Equal(start, window.compTeamID);
        Press(GamepadButton.RightBumper);
        Assert.Equal(1, window.activeTabIndex);
        Press(GamepadButton.LeftBumper);
        Assert.Equal(0, window.activeTabIndex);
    }

    private void Key(KeyCode key)
    {
        script.KeyDown(key);
        session.Step();
        script.KeyUp(key);
        session.Step(2);
    }

    [Fact]
    public void The_keyboard_drives_the_window_like_a_pad_and_escape_steps_back()
    {
        var window = Open();
        string start = window.compTeamID;
        Key(KeyCode.C);
        Assert.NotEqual(start, window.compTeamID);
        Key(KeyCode.Z);
        Assert.Equal(start, window.compTeamID);
        Key(KeyCode.E);
        Assert.Equal(1, window.activeTabIndex);
        Key(KeyCode.Q);
        Assert.Equal(0, window.activeTabIndex);

        window.ShowCompItemSelectionWindow(0);
        window.SelectAddPlayer_Comp();
        // The same key that switched tabs now steps through the positions, because the player
        // chooser is open.
        Key(KeyCode.E);
        Assert.Equal(TeamData.ALL_GENERIC_POSITIONS[1].ToString(), window.activePosition_Txt!.Value);
        Key(KeyCode.Escape);
        session.Step(15);
        Assert.False(window.IsPlayerSelectWindowVisible());
        Key(KeyCode.Escape);
        session.Step(3);
        Assert.False(GUIPrefabManager.instance!.DoesInstanceExist_Trades());
        Assert.True(FranchiseManager.self!.franchiseTabsManager!.IsPersonnelTabVisible());
    }

    /// <summary>
    /// Aims at the centre of the target in screen space. The pointer gets a step to arrive before
    /// the button goes down, and down and up are seen in different steps.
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

    [Fact]
    public void The_mouse_opens_a_slots_choice_and_offers_the_trade()
    {
        var window = Open();
        Click(window.userTradeList[1].selector_Btn!.RectTransform);
        Assert.True(window.IsUserItemSelectionVisible());
        Assert.Equal((1, true), (window.highlightedSlotIndex, window.isHighlightedSlotUsers));
        Click(window.userAddPlayer_Btn!.RectTransform);
        Assert.True(window.IsPlayerSelectWindowVisible());
        Click(window.playerLines[1].selector_Btn!.RectTransform);
        var chosen = window.userTeamData!.GetPlayer(window.selectedPlayerIndex)!;
        Assert.Equal(chosen.FullName, window.playerName_Txt!.Value);
        window.AddPlayerToTrade();
        Assert.Same(chosen, window.tradeRequest.GetPlayerInTrade(TradeSide.User, 1));
        // Only the user's side holds an item, so the offer is turned down with the text for an
        // empty other side.
        Click(window.offerTrade_Btn!.RectTransform);
        Assert.Equal(TradeOffer.NoCompItemsText, window.tradeResult_Txt!.Value);
    }
}
