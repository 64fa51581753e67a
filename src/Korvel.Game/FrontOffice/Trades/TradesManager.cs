/*
 * Runs the trades window around one working offer, tradeRequest. Init resolves the franchise and
 * the user's team and has to come before ShowWindow, which picks a computer team and draws the
 * summary. Edits, team changes and loaded requests lead to SetTradeSummaryDisplay, which redraws
 * the slots and recomputes netAmount; OfferTrade hands that amount to TradeOffer to weigh and
 * carry out the trade. Update sends pad input to the page in view, judged by canvas alpha and
 * activeTabIndex.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Routines;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Windows;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Trades;

/// <summary>
/// The trades window: the trade summary (both teams' banners, four item slots a side, the money side, the offer and
/// its result) and the pending computer requests (accept, counter or decline). The personnel tab's card opens it;
/// Back steps out of a chooser, then out of the window. Pages fade over 0.15 s; the result texts clear after 3 s.
/// </summary>
public sealed partial class TradesManager : HubWindow
{
    public const float PageFade = 0.15f;

    /// <summary>The bottom bar's pad button guides of the pages.</summary>
    public const int SummaryGuide = 11, RequestsGuide = 14, PlayerListGuide = 10, PicksGuide = 3;
    public const float ResultSeconds = 3f;
    public const float MovePause = 0.2f;
    /// <summary>
    /// The stick has to go beyond this in either direction; exactly 0.4 is still no move.
    /// </summary>
    public const float StickPressPoint = 0.4f;
    public const string AcceptedText = "TRADE ACCEPTED";
    public const string RejectedText = "TRADE REJECTED";

    public CanvasGroup? tradeSummaryWindow_CG, tradeRequestWindow_CG, userTradeItemDisplay_CG, compTradeItemDisplay_CG;
    public RectTransform?[] topTabs_Trans = [];
    public Button?[] topTabs_Btn = [];
    public RectTransform? activeIndicator_Trans;
    /// <summary>
    /// 0 is the summary and 1 the requests; Back and the pad input branch on it.
    /// </summary>
    public int activeTabIndex;
    public GameObject? notificationIcon_GO;

    public Image? userLogo_Img, compLogo_Img;
    public Text? userTeamName_Txt, compTeamName_Txt, userTeamNeeds_Txt, compTeamNeeds_Txt, userTier_Txt, compTier_Txt, userRecord_Txt, compRecord_Txt;
    public GameObject? userTier_GO, compTier_GO;
    public Text? teamNameInSelector_Txt;
    /// <summary>
    /// Slot i of this array and of compTradeList shows item i of that side of tradeRequest, so
    /// their lengths must not exceed the request's slots.
    /// </summary>
    public TradeItemSlot[] userTradeList = [];
    public TradeItemSlot[] compTradeList = [];
    public Text? availableFunds_Txt, salaryRefund_Txt, contractPayout_Txt, newPlayerSalary_Txt, netAmount_Txt, tradeResult_Txt, rejectionReason_Txt;
    public Button? offerTrade_Btn;

    public TradeRequestSlot[] tradeRequestSlots = [];
    public RectTransform? tradeRequestsScrollContents;
    public Text? noRequests_Txt;
    /// <summary>
    /// −1 means no row is selected, which switches off accept, counter and reject on the pad.
    /// </summary>
    public int selectedTradeRequestIndex = -1;
    public int beginScrollAtIndex_TradeRequests = 2;
    public float tradeRequestRowHeight = 230f;

    public FranchiseManager? franchise;
    public SGD_FranchiseData? franchiseData;
    public string userTeamID = "";
    public TeamData? userTeamData;
    public string compTeamID = "";
    public TeamData? compTeamData;
    public int compTeamIndexInList;
    /// <summary>
    /// The one offer being edited. Stored requests are loaded into it, and the slot displays are
    /// drawn from it.
    /// </summary>
    public TradeRequest tradeRequest = TradeRequestItems.Create(true);
    public int highlightedSlotIndex;
    public bool isHighlightedSlotUsers = true;
    /// <summary>
    /// The stick gate shared by the player list and the requests list; DisableMove closes it for a
    /// moment after a move.
    /// </summary>
    public bool allowMove = true;

    /// <summary>
    /// The results of the last SetTradeSummaryDisplay. They go stale when the offer changes without
    /// that call.
    /// </summary>
    public int refundForReleasingPlayers, payoutForReleasingPlayers, costToAcquireNewPlayers, netAmount;

    private WaitForSeconds? _disableMove;
    private WaitForSeconds? clearTradeText_WFS;
    /// <summary>
    /// The pending clear of the result text, held so that a newer result can cancel it.
    /// </summary>
    private Routine? clearRoutine;

    internal static void ResetStatics() => TradeLadder.Invalidate();

    public void Init()
    {
        franchise = FranchiseManager.self;
        // Franchise data assigned before Init is kept; the manager's is taken only when there is
        // none.
        franchiseData ??= franchise?.franchiseData;
        userTeamID = franchiseData?.UserTeamID ?? "";
        userTeamData = franchiseData?.FindTeamData(userTeamID);
        // The page tests read alpha, so a page left visible here would claim the pad input and
        // Back before the user had opened it.
        foreach (var group in new[] { draftPickSelectWindow_CG, playerSelectWindow_CG, selectPickInRoundWindow_CG, tradeRequestWindow_CG, userItemSelectDisplay_CG, compItemSelectDisplay_CG })
            SetShown(group, false);
        SetShown(userTradeItemDisplay_CG, true);
        SetShown(compTradeItemDisplay_CG, true);
        // Only the user's team is known at this point; SelectCompTeam fills in the other one.
        tradeRequest = TradeRequestItems.Create(true, userTeamID);
        allowMove = true;
        _disableMove = new WaitForSeconds(MovePause);
        clearTradeText_WFS = new WaitForSeconds(ResultSeconds);
        // Stored requests are validated before the notification icon or the list reads them.
        if (franchiseData is not null) TradeRequestManager.ValidateExistingTradeRequests(franchiseData);
        for (int i = 0; i < playerLines.Length; i++)
        {
            if (i % 2 == 1) playerLines[i].ShowDarkBackground();
            else playerLines[i].HideDarkBackground();
        }
        // Row i shows stored request i, so a row's index is also the index that accept, counter
        // and reject expect.
        for (int i = 0; i < tradeRequestSlots.Length; i++) tradeRequestSlots[i].SetSlotIndex(i);
    }

    // ---- window

    public void ShowWindow()
    {
        franchise?.HideFranchiseTabs();
        var teams = franchiseData?.TeamIDMasterListAZ ?? [];
        // The user's team cannot trade with itself, so when it heads the list the second team is
        // taken.
        int first = teams.Length > 1 && teams[0] == userTeamID ? 1 : 0;
        SetUserTeamBanner();
        // Also empties the computer side and computes the money, so the summary opens on a
        // consistent offer.
        SelectCompTeam(first);
        ClearTexts();
        ShowTradeSummaryWindow();
        SetShown(mainWindow_CG, true);
        CheckNotificationIconDisplay();
    }

    public void HideWindow()
    {
        SetShown(mainWindow_CG, false);
        GUIPrefabManager.instance?.DestroyInstance_Trades();
    }

    /// <summary>Back: the pick list to the rounds, any other page to the summary, the summary out of the window.</summary>
    public override void ReturnToPreviousMenu()
    {
        InterfaceSounds.PlayBack();
        // Tested first because the list of one round's picks opens without hiding the rounds page.
        // Both are then visible, and the next test would jump straight to the summary.
        if (IsSelectPickInRoundWindowVisible())
        {
            HideSelectPickInRoundWindow();
            ShowDraftPickWindow();
            return;
        }
        if (IsPlayerSelectWindowVisible() || IsDraftPickWindowVisible() || IsUserItemSelectionVisible() || IsCompItemSelectionVisible() || activeTabIndex == 1)
        {
            ShowTradeSummaryWindow();
            return;
        }
        HideWindow();
        // Without a franchise there is no hub to refresh or return to.
        if (franchise is null) return;
        // A trade changed the roster, the money and the requests: the header and the cards show them anew.
        if (franchise.franchiseTabsManager?.tabs is { Length: > 2 } tabs && tabs[2].Instance is PersonnelTabManager personnel) personnel.SetAllCards();
        franchise.franchiseTabsManager?.SetWindowData();
        franchise.ShowPersonnelTab();
    }

    /// <summary>
    /// Alpha above zero counts as visible, so a page partway through a fade still does; a missing
    /// group does not.
    /// </summary>
    private static bool Shown(CanvasGroup? group) => group is { Alpha: > 0f };

    /// <summary>
    /// With no element or no controller manager the focus stays where it is.
    /// </summary>
    private static void Select(Selectable? selectable)
    {
        if (selectable is not null && ControllerManagerTitle.self is { } title && title) title.SelectUIElement(selectable);
    }

    // ---- tabs

    public void ShowTradeSummaryWindow()
    {
        Fade(tradeRequestWindow_CG, false);
        InterfaceSounds.PlayTabSwipe();
        SetActiveTab(0);
        // The summary can be reached from any chooser, so the choosers are closed here rather than
        // by each caller.
        Fade(selectPickInRoundWindow_CG, false);
        Fade(playerSelectWindow_CG, false);
        Fade(draftPickSelectWindow_CG, false);
        Fade(userItemSelectDisplay_CG, false);
        Fade(compItemSelectDisplay_CG, false);
        SetShown(userTradeItemDisplay_CG, true);
        SetShown(compTradeItemDisplay_CG, true);
        // The funds text is written only here, not in SetTradeSummaryDisplay, so a change of money
        // needs this method to show.
        if (availableFunds_Txt is not null && franchiseData is not null)
            availableFunds_Txt.Value = ContractCalculator.GetCurrencyDisplay_Long(franchiseData.GetAvailableFunds());
        SetControllerButtonGuide(SummaryGuide);
        Fade(tradeSummaryWindow_CG, true);
        SetTradeSummaryDisplay();
        Select(userTradeList.Length > 0 ? userTradeList[0].GetButton() : null);
    }

    public void ShowTradeRequestsWindow()
    {
        // The first row is selected below, so the list has to start at the top.
        if (tradeRequestsScrollContents is not null) tradeRequestsScrollContents.AnchoredPosition = Vector2.Zero;
        Fade(tradeSummaryWindow_CG, false);
        Fade(selectPickInRoundWindow_CG, false);
        Fade(playerSelectWindow_CG, false);
        Fade(draftPickSelectWindow_CG, false);
        InterfaceSounds.PlayTabSwipe();
        SetActiveTab(1);
        // Set before the cover below is shown, because setting a guide lights the bar again.
        SetControllerButtonGuide(RequestsGuide);
        // The bar darkens under the requests; the next guide lights it again.
        FranchiseFrontEnd.ShowGradientCover();
        Fade(tradeRequestWindow_CG, true);
        SetTradeRequestsDisplay();
        if (franchiseData is not null && TradeRequestManager.DoesUserHaveTradeRequests(franchiseData) && tradeRequestSlots.Length > 0) SelectTradeRequestSlot(0);
        else
        {
            // With no request to act on, the selection is cleared and the focus dropped, so it
            // does not stay on a control of the page just left.
            selectedTradeRequestIndex = -1;
            if (ControllerManagerTitle.self is { } title && title) title.DeselectCurrentUIElement();
        }
    }

    private void SetActiveTab(int index)
    {
        activeTabIndex = index;
        // The open tab's own button is switched off, so it cannot be opened a second time.
        for (int i = 0; i < topTabs_Btn.Length; i++)
            if (topTabs_Btn[i] is { } tab) tab.Interactable = i != index;
        if (activeIndicator_Trans is not null && index < topTabs_Trans.Length && topTabs_Trans[index] is { } target)
        {
            // Only the horizontal position and the width follow the tab; the indicator keeps its
            // own height and vertical position.
            activeIndicator_Trans.TweenAnchoredPosition(new Vector2(target.AnchoredPosition.X, activeIndicator_Trans.AnchoredPosition.Y), PageFade);
            activeIndicator_Trans.TweenSizeDelta(new Vector2(target.SizeDelta.X, activeIndicator_Trans.SizeDelta.Y), PageFade);
        }
    }

    public void CheckNotificationIconDisplay() =>
        notificationIcon_GO?.SetActive(franchiseData is not null && TradeRequestManager.DoesUserHaveTradeRequests(franchiseData));

    // ---- teams and banners

    private string[] TeamsAZ => FranchiseManager.NonNull(franchiseData?.TeamIDMasterListAZ);

    public void SelectPreviousTeam() => StepTeam(-1);

    public void SelectNextTeam() => StepTeam(1);

    private void StepTeam(int step)
    {
        var teams = TeamsAZ;
        if (teams.Length < 2) return;
        // C# keeps the sign of a remainder, hence the second one: with 32 teams, stepping back
        // from 0 gives −1, then 31.
        int index = ((compTeamIndexInList + step) % teams.Length + teams.Length) % teams.Length;
        // One more step in the same direction passes the user's team. With two or more teams and
        // the user listed once, that lands on another team.
        if (teams[index] == userTeamID) index = ((index + step) % teams.Length + teams.Length) % teams.Length;
        SelectCompTeam(index);
    }

    public void SelectCompTeam(int _teamIndex)
    {
        var teams = TeamsAZ;
        // An index outside the list changes nothing, so the current team and offer stay.
        if (_teamIndex < 0 || _teamIndex >= teams.Length) return;
        compTeamIndexInList = _teamIndex;
        compTeamID = teams[_teamIndex];
        compTeamData = franchiseData?.FindTeamData(compTeamID);
        tradeRequest.TeamID_Comp = compTeamID;
        tradeRequest.TeamID_User = userTeamID;
        if (teamNameInSelector_Txt is not null) teamNameInSelector_Txt.Value = compTeamData?.GetCity() ?? compTeamID;
        // The computer side's items belong to the previous team and must not carry over. The
        // user's side is kept, so one package can be shown to several teams.
        tradeRequest.RemoveAllPlayers(TradeSide.Comp);
        tradeRequest.RemoveAllDraftPicks(TradeSide.Comp);
        SetCompTeamBanner();
        SetShown(compTradeItemDisplay_CG, true);
        // Removing the computer side's items changes the money as well as the slots, so both are
        // redrawn.
        SetTradeSummaryDisplay();
    }

    public void SetUserTeamBanner() =>
        SetBanner(userTeamData, userLogo_Img, userTeamName_Txt, userTeamNeeds_Txt, userTier_GO, userTier_Txt, userRecord_Txt, franchiseData?.UsersConference ?? 0);

    /// <summary>
    /// The tier is looked up in the standings only under the tier system; otherwise it is 0, and
    /// SetBanner hides the tier object.
    /// </summary>
    public void SetCompTeamBanner() =>
        SetBanner(compTeamData, compLogo_Img, compTeamName_Txt, compTeamNeeds_Txt, compTier_GO, compTier_Txt, compRecord_Txt,
            franchiseData is { UsesTierSystem: true } f ? new FranchiseStandings(f).GetConferenceOfTeam(compTeamID) : 0);

    private void SetBanner(TeamData? team, Image? logo, Text? name, Text? needs, GameObject? tierObject, Text? tier, Text? record, int tierNumber)
    {
        if (logo is not null) logo.Sprite = team is null ? null : TeamLogoImages.Small(team);
        if (name is not null) name.Value = team?.GetCity() ?? "";
        // The needs are asked for only when both the depth chart and the main roster are present;
        // otherwise the text is blank.
        if (needs is not null) needs.Value = team is { TeamDepthChart: not null, MainRoster: not null } ? "NEEDS: " + team.FindTeamPositionNeeds() : "";
        bool tiers = franchiseData?.UsesTierSystem ?? false;
        tierObject?.SetActive(tiers);
        if (tier is not null) tier.Value = "TIER " + tierNumber.ToString(CultureInfo.InvariantCulture);
        // Counts regular-season wins and losses only; a team without season stats reads 0-0.
        if (record is not null)
            record.Value = team?.CurrentSeasonStats is { } stats
                ? stats.regularSeasonWins.ToString(CultureInfo.InvariantCulture) + "-" + stats.regularSeasonLosses.ToString(CultureInfo.InvariantCulture) : "0-0";
    }

    // ---- summary

    public static string GetRoundTextFromInt(int roundIndex) => roundIndex switch
    {
        0 => "1ST ROUND PICK",
        1 => "2ND ROUND PICK",
        2 => "3RD ROUND PICK",
        3 => "4TH ROUND PICK",
        4 => "5TH ROUND PICK",
        5 => "6TH ROUND PICK",
        6 => "7TH ROUND PICK",
        _ => "",
    };

    /// <summary>"$0" for nothing, else the short money form.</summary>
    public static string MoneyText(int amount) => amount == 0 ? "$0" : ContractCalculator.GetCurrencyDisplay_Short(amount, 2);

    /// <summary>
    /// Matches the sign of the net amount: above zero green, below zero red, exactly zero white.
    /// </summary>
    public static Color NetColor(int amount) => amount == 0 ? Color.White : amount > 0 ? green : red;

    /// <summary>The slots of both sides and the money of the current offer.</summary>
    public void SetTradeSummaryDisplay()
    {
        // Without franchise data the slots, the texts and the stored amounts keep their last
        // values.
        if (franchiseData is not { } f) return;
        ShowSide(f, TradeSide.User, userTeamData, userTradeList);
        ShowSide(f, TradeSide.Comp, compTeamData, compTradeList);
        // Computed from the whole offer each time instead of being adjusted per item, so
        // additions, removals and team changes need no bookkeeping of their own.
        var money = TradeOffer.Money(f, tradeRequest);
        refundForReleasingPlayers = money.Refund;
        payoutForReleasingPlayers = money.Payout;
        costToAcquireNewPlayers = money.Cost;
        netAmount = money.NetAmount;
        if (salaryRefund_Txt is not null) salaryRefund_Txt.Value = MoneyText(refundForReleasingPlayers);
        if (contractPayout_Txt is not null) contractPayout_Txt.Value = MoneyText(payoutForReleasingPlayers);
        if (newPlayerSalary_Txt is not null) newPlayerSalary_Txt.Value = MoneyText(costToAcquireNewPlayers);
        if (netAmount_Txt is not null)
        {
            netAmount_Txt.Value = MoneyText(netAmount);
            netAmount_Txt.Color = NetColor(netAmount);
        }
    }

    private void ShowSide(SGD_FranchiseData f, TradeSide side, TeamData? team, TradeItemSlot[] slots)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            // A player takes precedence over a pick in the same slot, and a slot with neither is
            // reset so that an old item does not linger.
            if (tradeRequest.Players(side)[i] is { } player) slot.SetPlayerDisplay(player);
            else if (tradeRequest.IsItemAtSlotADraftPick(side, i) && team is not null)
            {
                int round = tradeRequest.GetDraftPickRound(side, i), year = tradeRequest.GetDraftPickYear(side, i);
                // Coordinates outside the year's grid give an empty pick with no history text, not
                // an exception.
                var pick = FindDraftPickInRound(f, round, year, tradeRequest.GetDraftPickIndexInRound(side, i));
                slot.SetDraftPickDisplay(f, team, round, year, pick.DraftPickHistoryDisplay);
            }
            else slot.ResetDisplay();
        }
    }

    public void DeleteTradeItem(bool isUserTeam, int slotIndex)
    {
        tradeRequest.RemoveTradeItem(isUserTeam ? TradeSide.User : TradeSide.Comp, slotIndex);
        // Runs even when the slot was already empty, so a delete always ends automatic acceptance.
        FlagTradeRequestAsUserEdited();
        SetTradeSummaryDisplay();
    }

    /// <summary>The slot that has the pad's focus loses its item.</summary>
    public void DeleteSelectedTradeSlot()
    {
        var current = ControllerManagerTitle.self is { } title && title ? title.GetCurrentSelectedUIElement() : null;
        if (current is null) return;
        // The focused object is matched by reference to a slot's button; focus anywhere else
        // deletes nothing. The slot's own side and index are used, because a position in the
        // joined list would not fit the computer side.
        foreach (var slot in userTradeList.Concat(compTradeList))
            if (slot.GetButton() is { } button && ReferenceEquals(button.GameObject, current))
            {
                DeleteTradeItem(slot.isUserTeam, slot.slotIndex);
                return;
            }
    }

    /// <summary>
    /// Called after adding a player, adding a pick or deleting an item, so a loaded request that
    /// has been changed is weighed like any other offer.
    /// </summary>
    public void FlagTradeRequestAsUserEdited() => tradeRequest.WillCompAutoAccept = false;

    // ---- the offer

    /// <summary>Weighs the offer and, when the computer team takes it, carries it out.</summary>
    public void OfferTrade()
    {
        if (franchiseData is not { } f) return;
        // Refreshes netAmount, which both Evaluate and Execute receive.
        SetTradeSummaryDisplay();
        var verdict = TradeOffer.Evaluate(f, tradeRequest, netAmount);
        // A refusal carries its own message and is shown without reasons; a rejection by the
        // computer team shows the fixed text with its reasons. In both cases nothing is carried
        // out.
        if (verdict.Refusal is { } refusal)
        {
            ShowResult(refusal, red, "");
            return;
        }
        if (!verdict.Accepted)
        {
            ShowResult(RejectedText, red, verdict.Reasons);
            return;
        }
        // The callback marks the franchise as needing a save, and does nothing when there is no
        // franchise manager.
        var outcome = TradeOffer.Execute(f, tradeRequest, netAmount, () => franchise?.SetFranchiseNeedsToSave(true));
        ShowResult(AcceptedText, green, "");
        CheckTradeForAchievement(outcome);
        CheckNotificationIconDisplay();
        // The rosters and money changed: the banners, the funds and the slots are shown again.
        SetUserTeamBanner();
        SetCompTeamBanner();
        // Needed after the trade because this is where the funds text is rewritten.
        ShowTradeSummaryWindow();
        // Restarts the three-second clear, so the message is timed from the refreshed page.
        ShowResult(AcceptedText, green, "");
    }

    private static void CheckTradeForAchievement(TradeOutcome outcome)
    {
        foreach (var achievement in outcome.Achievements) Saving.AchievementManager.self?.EarnAchievement(achievement);
    }

    private void ShowResult(string result, Color color, string reasons)
    {
        if (tradeResult_Txt is not null)
        {
            tradeResult_Txt.Value = result;
            tradeResult_Txt.Color = color;
        }
        if (rejectionReason_Txt is not null) rejectionReason_Txt.Value = reasons;
        // Without this, an offer made two seconds after the last one would lose its text after one
        // second, when the older timer ran out.
        if (clearRoutine is not null) StopRoutine(clearRoutine);
        clearRoutine = StartRoutine(ClearTradeResultText());
    }

    private void ClearTexts()
    {
        if (tradeResult_Txt is not null) tradeResult_Txt.Value = "";
        if (rejectionReason_Txt is not null) rejectionReason_Txt.Value = "";
    }

    public IEnumerator ClearTradeResultText()
    {
        yield return clearTradeText_WFS ??= new WaitForSeconds(ResultSeconds);
        ClearTexts();
        // Marks the timer as finished, so the next ShowResult does not try to stop it.
        clearRoutine = null;
    }

    // ---- requests

    public void SetTradeRequestsDisplay()
    {
        // Every row is hidden first, so rows past the stored count do not keep an old request.
        foreach (var row in tradeRequestSlots) row.Hide();
        int stored = franchiseData is null ? 0 : TradeRequestManager.GetNumberOfTradeRequests(franchiseData);
        for (int i = 0; i < Math.Min(stored, tradeRequestSlots.Length); i++)
            if (TradeRequestManager.GetTradeRequestAtIndex(franchiseData!, i) is { } request) tradeRequestSlots[i].SetData(franchiseData!, request);
        noRequests_Txt?.GameObject.SetActive(stored == 0);
    }

    /// <summary>
    /// The limit for selection: 12 stored requests on 10 rows give 10, and no franchise data gives
    /// 0.
    /// </summary>
    private int ShownRequests => Math.Min(tradeRequestSlots.Length, franchiseData is null ? 0 : TradeRequestManager.GetNumberOfTradeRequests(franchiseData));

    public void SelectTradeRequestSlot(int index)
    {
        if (index < 0 || index >= ShownRequests) return;
        selectedTradeRequestIndex = index;
        Select(tradeRequestSlots[index].GetButton());
    }

    public void SelectNextTradeRequestSlot()
    {
        // From −1 with rows shown this moves on to row 0; with none shown, −1 is already the limit
        // and nothing happens.
        if (selectedTradeRequestIndex >= ShownRequests - 1) return;
        SelectTradeRequestSlot(selectedTradeRequestIndex + 1);
        if (selectedTradeRequestIndex >= beginScrollAtIndex_TradeRequests) ScrollRequestsTo(selectedTradeRequestIndex);
    }

    public void SelectPreviousTradeRequestSlot()
    {
        if (selectedTradeRequestIndex <= 0) return;
        SelectTradeRequestSlot(selectedTradeRequestIndex - 1);
        // Going up from row 2 to row 1 has to bring the offset back to 0; row 0 then needs no
        // further scroll.
        if (selectedTradeRequestIndex >= 1) ScrollRequestsTo(selectedTradeRequestIndex);
    }

    /// <summary>
    /// Keeps the selected row second from the top: with the default height row 2 gives 230 × 1 =
    /// 230 and row 3 gives 460.
    /// </summary>
    private void ScrollRequestsTo(int index)
    {
        if (tradeRequestsScrollContents is not null) tradeRequestsScrollContents.AnchoredPosition = new Vector2(0f, tradeRequestRowHeight * (index - 1));
    }

    private void LoadTradeRequestIntoTradeSummary(int slotIndex)
    {
        if (franchiseData is not { } f || TradeRequestManager.GetTradeRequestAtIndex(f, slotIndex) is not { } stored) return;
        int index = Array.IndexOf(TeamsAZ, stored.TeamID_Comp);
        // Has to come before the copy, because selecting a team empties the computer side. A team
        // missing from the list leaves the current one selected.
        if (index >= 0) SelectCompTeam(index);
        TradeRequestManager.CopyTradeRequest(f, tradeRequest, slotIndex);
        ShowTradeSummaryWindow();
    }

    /// <summary>Offers the stored request as it is: the computer team takes its own proposal unweighed.</summary>
    public void AcceptTradeRequest(int slotIndex)
    {
        // Without this check an index with no request would still reach OfferTrade and offer
        // whatever the summary held.
        if (franchiseData is null || TradeRequestManager.GetTradeRequestAtIndex(franchiseData, slotIndex) is null) return;
        LoadTradeRequestIntoTradeSummary(slotIndex);
        OfferTrade();
    }

    /// <summary>Loads the stored request to be edited; any change to it makes the computer team weigh it.</summary>
    public void CounterTradeRequest(int slotIndex)
    {
        if (franchiseData is null || TradeRequestManager.GetTradeRequestAtIndex(franchiseData, slotIndex) is null) return;
        // Stops at the summary without offering, and does not take the request off the stored
        // list.
        LoadTradeRequestIntoTradeSummary(slotIndex);
    }

    public void RejectTradeRequest(int slotIndex)
    {
        RemoveTradeRequestFromList(slotIndex);
        // Row i stands for stored request i, so the rows are rebuilt after a removal. This also
        // selects the first row again or shows the message for an empty list.
        ShowTradeRequestsWindow();
    }

    public void RemoveTradeRequestFromList(int slotIndex)
    {
        if (franchiseData is null) return;
        TradeRequestManager.RemoveTradeRequestAtIndex(franchiseData, slotIndex);
        franchise?.SetFranchiseNeedsToSave(true);
        CheckNotificationIconDisplay();
    }

    // ---- pad

    protected override void Update()
    {
        if (IsVisible() && FranchiseManager.IsUsingController()) ManageControllerInput();
    }

    public void ManageControllerInput()
    {
        var one = Player.One;
        // The pages are tested in turn and each returns, because buttons change meaning: the right
        // bumper is the next position here but opens the requests on the summary. The else-if
        // chain takes one action per call.
        if (IsPlayerSelectWindowVisible())
        {
            if (UserManager.LeftBumperWasPressed(one)) ShowPrevPosition();
            else if (UserManager.RightBumperWasPressed(one)) ShowNextPosition();
            else if (UserManager.Action1WasPressed(one) && selectedLineIndex >= 0) AddPlayerToTrade();
            else if (StickMove() is int move and not 0)
            {
                if (move < 0) SelectPrevPlayer();
                else SelectNextPlayer();
            }
            return;
        }
        // On this tab the left bumper leads back to the summary, and the three action buttons work
        // on the selected row.
        if (activeTabIndex == 1)
        {
            if (UserManager.LeftBumperWasPressed(one)) ShowTradeSummaryWindow();
            else if (selectedTradeRequestIndex >= 0 && UserManager.Action1WasPressed(one)) AcceptTradeRequest(selectedTradeRequestIndex);
            else if (selectedTradeRequestIndex >= 0 && UserManager.Action3WasPressed(one)) CounterTradeRequest(selectedTradeRequestIndex);
            else if (selectedTradeRequestIndex >= 0 && UserManager.Action4WasPressed(one)) RejectTradeRequest(selectedTradeRequestIndex);
            else if (StickMove() is int move and not 0)
            {
                if (move < 0) SelectPreviousTradeRequestSlot();
                else SelectNextTradeRequestSlot();
            }
            return;
        }
        // With a pick page or an item choice open, a trigger would otherwise change the computer
        // team behind it and empty that side of the offer.
        if (IsDraftPickWindowVisible() || IsSelectPickInRoundWindowVisible() || IsUserItemSelectionVisible() || IsCompItemSelectionVisible()) return;
        if (UserManager.LeftTriggerWasPressed(one)) SelectPreviousTeam();
        else if (UserManager.RightTriggerWasPressed(one)) SelectNextTeam();
        else if (UserManager.RightBumperWasPressed(one)) ShowTradeRequestsWindow();
        else if (UserManager.Action3WasPressed(one)) DeleteSelectedTradeSlot();
    }

    /// <summary>−1 up, 1 down, 0 for no move; a move pauses the stick for 0.2 s.</summary>
    private int StickMove()
    {
        if (!allowMove) return 0;
        // Up is positive on the stick but means an earlier row, so the sign turns round: 0.7 gives
        // −1, −0.7 gives 1, and 0.4 gives 0.
        float y = UserManager.LeftStickY(Player.One);
        if (y <= StickPressPoint && y >= -StickPressPoint) return 0;
        // The input is polled on each update, so without the pause a held stick would race through
        // the list; with it, the move repeats about every 0.2 s.
        StartRoutine(DisableMove());
        return y > StickPressPoint ? -1 : 1;
    }

    public IEnumerator DisableMove()
    {
        allowMove = false;
        yield return _disableMove ??= new WaitForSeconds(MovePause);
        // Reopens the gate; FilterByPosition may already have done so for a new list.
        allowMove = true;
    }

    /// <summary>
    /// The preview unloads a portrait only when another player replaces it, so the last one is
    /// released here.
    /// </summary>
    protected override void OnDestroy() => PortraitImages.UnloadPlayerPortrait(_prevPlayer);
}
