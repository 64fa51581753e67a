/*
 * Runs the window in which the user scouts the draft class region by region. Init wires the
 * buttons once, ShowWindow stores the franchise and opens the first region, and SelectRegion then
 * redraws the scout, the prospect rows and the focus slots from the franchise data. Spending a
 * point or closing the focus pop-up changes that data through ScoutingRules and calls SelectRegion
 * again, so the screen follows the record. Changes only set wereChangesMade; the save is requested
 * when ReturnToPreviousMenu leaves the window. Update adds the controller input on top of the same
 * methods.
 */
using System.Collections;
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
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

namespace Korvel.FrontOffice.Scouting;

/// <summary>One prospect row: his name, position, estimate, points spent and a bar for how well he is scouted.</summary>
public sealed class PlayerScoutLine
{
    /// <summary>
    /// The prospect's index in the draft class roster, not his place in the list; −1 while the row
    /// is unused.
    /// </summary>
    public int playerIndex = -1;
    public GameObject? root;
    public Button? button;
    public Text? name_Txt, position_Txt, estimate_Txt, points_Txt;
    public RectTransform? fill;

    public void SetData(PlayerData player, int classIndex)
    {
        playerIndex = classIndex;
        if (name_Txt is not null) name_Txt.Value = player.FirstInitalAndLastName.ToUpperInvariant();
        if (position_Txt is not null) position_Txt.Value = player.PlayerPosition.ToString();
        // Grades the scouts' estimate and not GetOverall, so the row does not give away the true
        // rating.
        if (estimate_Txt is not null) estimate_Txt.Value = TeamData.GetAttributeGradeFromNumber(player.EstimatedOverall);
        if (points_Txt is not null) points_Txt.Value = player.ScoutingPointsUsedOn.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The bar fills by moving its right anchor: 45 percent scouted gives 0.45 of the parent's
        // width. The clamp keeps it inside the row.
        if (fill is not null) fill.AnchorMax = new Vector2(Math.Clamp(player.ScoutPercentage / 100f, 0f, 1f), 1f);
        Show(true);
    }

    public void Show(bool shown) => root?.SetActive(shown);
}

/// <summary>
/// The scouting window: four region tabs with the region's scout, points and focus, the region's prospects by the
/// scouts' estimate with a point to spend on one, the focus pop-up and the yearly report with its purchase.
/// </summary>
public sealed class ScoutingManager : HubWindow
{
    /// <summary>The bottom bar's pad button guides: the regions' and the scouting report's.</summary>
    public const int RegionsGuide = 0, ReportGuide = 8;

    /// <summary>
    /// The order must match ScoutingRegion, since an index into this array is cast to that enum and
    /// added to West_Scout to find the scout's post. The length also limits the tab steps and sets
    /// the number of columns in the report.
    /// </summary>
    public static readonly string[] RegionNames = ["WEST", "CENTRAL", "SOUTH EAST", "NORTH EAST"];

    public CanvasGroup? mainOptions_CG, focusPopup_CG, report_CG, purchasePopup_CG;
    public Button?[] region_Btns = [];
    /// <summary>The bar under the region tabs that slides to the chosen one.</summary>
    public RectTransform? tabIndicator;
    public const float activeIndicatorAnimationSpeed = 0.15f;
    public Image? scoutPortrait_Img, prospectPortrait_Img;
    public Text? scoutName_Txt, scoutInfo_Txt, scoutRating_Txt, points_Txt, focus_Txt, error_Txt;
    public Text? prospectName_Txt, prospectDescription_Txt;
    public GameObject? detailPanel;
    public PlayerScoutLine[] lines = [];
    public RectTransform? listContent;
    public const float RowStep = 58f;
    public Button? changeFocus_Btn, spend_Btn, report_Btn, closeFocus_Btn, purchase_Btn, closeReport_Btn;
    public Button?[] focusPrev_Btns = [], focusNext_Btns = [];
    public Text?[] focus_Txts = [];
    /// <summary>The report's cells, group by group, one per region.</summary>
    public Text?[] reportCells = [];
    public Text? reportCost_Txt, reportFunds_Txt, reportResult_Txt;

    public SGD_FranchiseData? franchiseData;
    public int activeRegionIndex;
    public ScoutingRegion ActiveRegion => (ScoutingRegion)activeRegionIndex;
    public CoachData? activeScout;
    /// <summary>
    /// One index into ScoutingRules.FocusChoices per slot; 17 is its last entry, EMPTY. These are
    /// the pop-up's working copy, and reach the franchise only when the pop-up closes.
    /// </summary>
    public readonly int[] positionFocusIndexes = [17, 17, 17];
    public int selectedPositionFocusIndex;
    public readonly List<PlayerData> listed = [];
    /// <summary>
    /// Index of the last row in use, not a count: −1 for an empty list, 4 for five prospects. Loops
    /// over the rows therefore run up to and including it.
    /// </summary>
    public int playersInScoutingList = -1;
    public PlayerScoutLine? activeScoutLine;
    /// <summary>
    /// The prospect whose portrait is loaded, kept so that it can be unloaded when another is shown
    /// or the window is destroyed.
    /// </summary>
    public PlayerData? shownProspect;
    public bool wereChangesMade;
    /// <summary>False during the short pause after a stick step.</summary>
    public bool allowMove = true;
    /// <summary>Saves the record when something changed; the hub's when null.</summary>
    public Action? needsToSave;

    /// <summary>
    /// Must run once per window, after the template has filled the button fields. A second run
    /// would add each listener again, and one press would then spend two points or step a focus
    /// twice.
    /// </summary>
    public void Init()
    {
        for (int i = 0; i < region_Btns.Length; i++)
        {
            // The lambda needs its own copy, because a for loop shares one variable among its
            // closures. With i captured, each tab would pass the value left after the loop, which
            // SelectRegion clamps to the last region.
            int region = i;
            region_Btns[i]?.OnClick.AddListener(() => SelectRegion(region));
        }
        spend_Btn?.OnClick.AddListener(SpendScoutingPoint);
        changeFocus_Btn?.OnClick.AddListener(ShowScoutingFocusWindow);
        closeFocus_Btn?.OnClick.AddListener(HideScoutingFocusWindow);
        report_Btn?.OnClick.AddListener(ShowScoutingReport);
        purchase_Btn?.OnClick.AddListener(PurchaseScoutingReport);
        closeReport_Btn?.OnClick.AddListener(HideScoutingReport);
        for (int slot = 0; slot < focusPrev_Btns.Length; slot++)
        {
            int s = slot;
            focusPrev_Btns[slot]?.OnClick.AddListener(() => SelectPreviousPositionFromButton(s));
            if (slot < focusNext_Btns.Length) focusNext_Btns[slot]?.OnClick.AddListener(() => SelectNextPositionFromButton(s));
        }
        foreach (var line in lines)
            line.button?.OnClick.AddListener(() => SelectLine(line));
    }

    /// <summary>
    /// Resets what an earlier visit could have left behind, then draws the first region. The
    /// franchise has to be stored before SelectRegion, which does nothing without one.
    /// </summary>
    public void ShowWindow(SGD_FranchiseData franchise)
    {
        franchiseData = franchise;
        FranchiseManager.self?.franchiseTabsManager?.HideWindow();
        SetShown(mainWindow_CG, true);
        SetControllerButtonGuide(RegionsGuide);
        SetText(error_Txt, "");
        wereChangesMade = false;
        allowMove = true;
        SetShown(focusPopup_CG, false);
        SetShown(report_CG, false);
        SetShown(purchasePopup_CG, false);
        SetShown(mainOptions_CG, true);
        SelectRegion((int)ScoutingRegion.West);
    }

    /// <summary>
    /// Any alpha above zero counts, so a pop-up that is still partly faded is treated as visible.
    /// The same holds for the other two checks.
    /// </summary>
    public bool IsFocusWindowVisible() => focusPopup_CG is { Alpha: > 0f };

    public bool IsReportVisible() => report_CG is { Alpha: > 0f };

    public bool IsPurchasePopupVisible() => purchasePopup_CG is { Alpha: > 0f };

    // ---- regions ----

    public void SelectPreviousRegion() => SelectRegion(Math.Max(0, activeRegionIndex - 1));

    /// <summary>
    /// Stops at the last region instead of wrapping round to the first.
    /// </summary>
    public void SelectNextRegion() => SelectRegion(Math.Min(RegionNames.Length - 1, activeRegionIndex + 1));

    /// <summary>
    /// Redraws the whole window for a region and is also called with the current index to refresh
    /// after a change. It discards focus choices not yet saved and selects the first row, so
    /// callers must save beforehand and restore the row afterwards.
    /// </summary>
    public void SelectRegion(int regionIndex)
    {
        if (franchiseData is not { } f) return;
        activeRegionIndex = Math.Clamp(regionIndex, 0, RegionNames.Length - 1);
        SetText(error_Txt, "");
        InterfaceSounds.PlayTabSwipe();
        for (int i = 0; i < region_Btns.Length; i++)
            if (region_Btns[i] is { } tab)
            {
                // The open region's own tab is disabled, which leaves only the others to press.
                tab.Interactable = i != activeRegionIndex;
                if (i == activeRegionIndex && tabIndicator is { } indicator)
                {
                    // Ends a slide still under way, so that quick tab changes do not leave two
                    // tweens pulling the bar to different places.
                    Tweens.Kill(indicator);
                    var target = tab.RectTransform;
                    // Only the horizontal position and the width follow the tab; the bar keeps its
                    // own height and y. Unscaled time lets it move even if game time is slowed or
                    // paused.
                    indicator.TweenAnchoredPosition(new Vector2(target.AnchoredPosition.X, indicator.AnchoredPosition.Y), activeIndicatorAnimationSpeed).SetUnscaledTime();
                    indicator.TweenSizeDelta(new Vector2(target.SizeDelta.X, indicator.SizeDelta.Y), activeIndicatorAnimationSpeed).SetUnscaledTime();
                }
            }
        SetScoutPanel(f);
        FillList(f);
        // Every slot is first set to EMPTY, the last choice, because the saved list leaves out
        // empty slots and may be shorter than three. A saved list of QB and WR gives 0, 3 and 17.
        for (int slot = 0; slot < positionFocusIndexes.Length; slot++) positionFocusIndexes[slot] = ScoutingRules.FocusChoices.Length - 1;
        var focus = Focus(f);
        for (int slot = 0; slot < positionFocusIndexes.Length && slot < focus.Count; slot++)
            positionFocusIndexes[slot] = ScoutingRules.GetScoutingPositionIndex(focus[slot]);
        ShowFocusSlots();
    }

    /// <summary>
    /// The active region's saved focus, or a new empty list when none is stored. That fallback is
    /// not attached to the franchise, so adding to it would save nothing.
    /// </summary>
    private List<Position> Focus(SGD_FranchiseData f) =>
        f.scoutingFocusList is { } lists && activeRegionIndex < lists.Length && lists[activeRegionIndex] is { } list ? list : [];

    private void SetScoutPanel(SGD_FranchiseData f)
    {
        activeScout = ScoutingRules.ScoutOf(f, ActiveRegion);
        if (activeScout is { } scout)
        {
            SetText(scoutName_Txt, (scout.FirstName + "\n" + scout.LastName).ToUpperInvariant());
            SetText(scoutInfo_Txt, "AGE: " + scout.Age + "  /  EXP: " + scout.Experience + " YEARS");
            // The rating is the one for this region's scouting post, found by adding the region
            // index to the first scout post.
            SetText(scoutRating_Txt, TeamData.GetAttributeGradeFromNumber(CoachData.GetOverall(scout, CoachPositions.West_Scout + activeRegionIndex)));
            if (scoutPortrait_Img is not null)
            {
                scoutPortrait_Img.Sprite = PortraitImages.LoadCoachPortrait(scout.Skin, scout.Portrait);
                scoutPortrait_Img.GameObject.SetActive(true);
            }
        }
        else
        {
            SetText(scoutName_Txt, "NO SCOUT \nASSIGNED");
            SetText(scoutInfo_Txt, "");
            SetText(scoutRating_Txt, "");
            scoutPortrait_Img?.GameObject.SetActive(false);
        }
        int points = f.scoutingPointsAvailable is { } all && activeRegionIndex < all.Length ? all[activeRegionIndex] : 0;
        SetText(points_Txt, "POINTS REMAINING: " + points);
        SetText(focus_Txt, string.Join(", ", Focus(f)));
    }

    private void FillList(SGD_FranchiseData f)
    {
        ScrollToRow(0);
        listed.Clear();
        if (f.draftClass is not null) listed.AddRange(ScoutingRules.RegionList(f, ActiveRegion));
        // Prospects beyond the number of rows the window has are not shown; the list is sorted, so
        // those left out have the lowest estimates.
        int used = Math.Min(listed.Count, lines.Length);
        for (int i = 0; i < lines.Length; i++)
        {
            // The row keeps the roster index, which stays the same when the list is sorted again.
            // The draft class cannot be null here, as the list has entries only if there was one.
            if (i < used) lines[i].SetData(listed[i], Array.IndexOf(f.draftClass!.roster, listed[i]));
            else
            {
                lines[i].playerIndex = -1;
                lines[i].Show(false);
            }
        }
        playersInScoutingList = used - 1;
        // The first prospect is selected at once so the detail panel matches the list. With no
        // prospects the active line becomes null, which makes SpendScoutingPoint do nothing.
        if (used > 0) SelectLine(lines[0]);
        else
        {
            activeScoutLine = null;
            detailPanel?.SetActive(false);
        }
    }

    /// <summary>
    /// Makes a row the active one and shows its prospect in the detail panel. Clicks, list refills
    /// and the controller's focus all come through here; a row whose index finds no prospect is
    /// ignored and the previous choice stays.
    /// </summary>
    public void SelectLine(PlayerScoutLine line)
    {
        if (franchiseData?.draftClass?.GetPlayer(line.playerIndex) is not { } p) return;
        activeScoutLine = line;
        if (FranchiseManager.IsUsingController()) ControllerManagerTitle.self?.SelectUIElement(line.button);
        // Portraits are swapped only when the prospect changes, so reselecting him after a refresh
        // does not reload his picture. The old one is unloaded before shownProspect is
        // overwritten, while it can still be named.
        if (!ReferenceEquals(shownProspect, p))
        {
            PortraitImages.UnloadPlayerPortrait(shownProspect);
            if (prospectPortrait_Img is not null) prospectPortrait_Img.Sprite = PortraitImages.LoadPlayerPortrait(p);
            shownProspect = p;
        }
        SetText(prospectName_Txt, p.FullName.ToUpperInvariant());
        SetText(prospectDescription_Txt, p.PlayerPosition + ": #" + p.Number + "  /  HT: " + p.GetStandardHeight() + "  /  WT: " + p.Weight + "  /  AGE: " + p.Age);
        detailPanel?.SetActive(true);
    }

    /// <summary>Keeps a row in view: the list scrolls once the row is past the fourth.</summary>
    public void ScrollToRow(int row)
    {
        // Rows 0 to 3 leave the list at the top; row 5 moves it by 58 × 2 = 116.
        if (listContent is not null) listContent.AnchoredPosition = new Vector2(listContent.AnchoredPosition.X, Math.Max(0f, RowStep * (row - 3)));
    }

    /// <summary>Spends a point on the selected prospect; the list re-sorts and keeps him selected.</summary>
    public void SpendScoutingPoint()
    {
        if (franchiseData is not { } f || activeScoutLine is null || f.draftClass?.GetPlayer(activeScoutLine.playerIndex) is not { } prospect) return;
        // Remembered before the refresh, because SelectRegion refills the same row objects and
        // makes the first one active. Afterwards the old row may hold another prospect.
        int index = activeScoutLine.playerIndex;
        // A text means that nothing was spent. Returning here keeps it on screen, as SelectRegion
        // would clear it, and leaves the window unmarked for saving.
        if (ScoutingRules.SpendScoutingPoint(f, ActiveRegion, prospect) is { } refusal)
        {
            SetText(error_Txt, refusal);
            return;
        }
        wereChangesMade = true;
        SelectRegion(activeRegionIndex);
        // The new estimate may have moved him up or down, so his row is found again by roster
        // index.
        for (int i = 0; i <= playersInScoutingList; i++)
            if (lines[i].playerIndex == index)
            {
                SelectLine(lines[i]);
                ScrollToRow(i);
                break;
            }
    }

    // ---- focus ----

    public void ShowScoutingFocusWindow()
    {
        Fade(mainOptions_CG, false);
        Fade(focusPopup_CG, true);
        selectedPositionFocusIndex = 0;
        if (FranchiseManager.IsUsingController() && focusNext_Btns.Length > 0) ControllerManagerTitle.self?.SelectUIElement(focusNext_Btns[0]);
    }

    public void SelectNextPositionFromButton(int slot)
    {
        // The slot must be set before the step, since StepFocus changes whichever slot is
        // selected.
        selectedPositionFocusIndex = slot;
        SelectNextPosition();
    }

    public void SelectPreviousPositionFromButton(int slot)
    {
        selectedPositionFocusIndex = slot;
        SelectPreviousPosition();
    }

    public void SelectNextPosition() => StepFocus(1);

    public void SelectPreviousPosition() => StepFocus(-1);

    private void StepFocus(int step)
    {
        int slot = selectedPositionFocusIndex;
        if (slot < 0 || slot >= positionFocusIndexes.Length) return;
        // The choice stops at both ends: from EMPTY at 17 a step forward changes nothing, and a
        // step back gives P at 16.
        positionFocusIndexes[slot] = Math.Clamp(positionFocusIndexes[slot] + step, 0, ScoutingRules.FocusChoices.Length - 1);
        ShowFocusSlots();
    }

    private void ShowFocusSlots()
    {
        for (int slot = 0; slot < focus_Txts.Length && slot < positionFocusIndexes.Length; slot++)
            SetText(focus_Txts[slot], ScoutingRules.FocusChoices[positionFocusIndexes[slot]].ToString());
    }

    /// <summary>
    /// Closing the pop-up is what stores the choices; there is no way out that drops them. Saving
    /// must come before SelectRegion, which reloads the slots from the franchise. Empty slots and
    /// repeats are removed on the way, so QB, EMPTY, QB is stored as QB alone and comes back as QB,
    /// EMPTY, EMPTY.
    /// </summary>
    public void HideScoutingFocusWindow()
    {
        if (franchiseData is not { } f) return;
        Fade(mainOptions_CG, true);
        Fade(focusPopup_CG, false);
        var slots = new Position[positionFocusIndexes.Length];
        for (int i = 0; i < slots.Length; i++) slots[i] = ScoutingRules.FocusChoices[positionFocusIndexes[i]];
        ScoutingRules.SaveNewPositionFocusList(f, ActiveRegion, slots);
        wereChangesMade = true;
        SelectRegion(activeRegionIndex);
    }

    // ---- report ----

    public void ShowScoutingReport()
    {
        if (franchiseData is not { } f) return;
        SetControllerButtonGuide(ReportGuide);
        Fade(report_CG, true);
        // A report already bought is filled in straight away. Otherwise the cells show dashes
        // behind the purchase pop-up, with the cost and the funds available.
        if (f.scoutingReportPurchased)
        {
            SetShown(purchasePopup_CG, false);
            FillReport(f);
            return;
        }
        foreach (var cell in reportCells) SetText(cell, "-");
        SetShown(purchasePopup_CG, true);
        SetText(reportResult_Txt, "");
        SetText(reportFunds_Txt, ContractCalculator.GetCurrencyDisplay_Short(f.GetAvailableFunds(), 2));
        SetText(reportCost_Txt, ContractCalculator.GetCurrencyDisplay_Short(ScoutingRules.ReportCost, 2));
        if (FranchiseManager.IsUsingController()) ControllerManagerTitle.self?.SelectUIElement(purchase_Btn);
    }

    private void FillReport(SGD_FranchiseData f)
    {
        var groups = ScoutingRules.ReportGroups;
        // Cells are stored row by row with four regions to a group: WR is group 2 and SOUTH EAST
        // region 2, so its grade goes to cell 2 × 4 + 2 = 10. Positions past the end of the array
        // are skipped.
        for (int g = 0; g < groups.Length; g++)
            for (int r = 0; r < RegionNames.Length; r++)
                if (g * RegionNames.Length + r < reportCells.Length)
                    SetText(reportCells[g * RegionNames.Length + r], ScoutingRules.GetRegionalRatingForPosition(f, (ScoutingRegion)r, groups[g].Positions));
    }

    public void PurchaseScoutingReport()
    {
        // Buying is allowed only while the offer is on screen. ScoutingRules does not check for an
        // earlier purchase, so this condition is what keeps a second call from charging again once
        // the pop-up is hidden.
        if (franchiseData is not { } f || !IsPurchasePopupVisible()) return;
        if (ScoutingRules.PurchaseScoutingReport(f) is { } refusal)
        {
            SetText(reportResult_Txt, refusal);
            return;
        }
        wereChangesMade = true;
        SetShown(purchasePopup_CG, false);
        FillReport(f);
    }

    public void HideScoutingReport()
    {
        Fade(report_CG, false);
        SetShown(purchasePopup_CG, false);
        SetControllerButtonGuide(RegionsGuide);
        // Refills the rows, which returns the list to the top and, with a controller, gives the
        // focus back to the first prospect.
        if (franchiseData is { } f) FillList(f);
    }

    // ---- leaving ----

    public override void ReturnToPreviousMenu()
    {
        if (IsFocusWindowVisible())
        {
            HideScoutingFocusWindow();
            return;
        }
        if (IsReportVisible())
        {
            HideScoutingReport();
            return;
        }
        // Back closes one layer at a time, so this point is reached only with no pop-up or report
        // open. The save request and the refresh of the hub's cards are left out if nothing
        // changed.
        if (wereChangesMade)
        {
            if (needsToSave is { } save) save();
            else FranchiseManager.self?.SetFranchiseNeedsToSave(true);
            FranchiseManager.self?.franchiseTabsManager?.SetCardsInAllTabs();
        }
        SetShown(mainWindow_CG, false);
        GUIPrefabManager.instance?.DestroyInstance_ScoutingManager();
        FranchiseManager.self?.ShowFrontOfficeTab();
    }

    /// <summary>
    /// Releases the last portrait, which SelectLine had no later prospect to replace.
    /// </summary>
    protected override void OnDestroy() => PortraitImages.UnloadPlayerPortrait(shownProspect);

    protected override void Update()
    {
        if (!IsVisible() || ControllerManagerTitle.self is not { usingController: true }) return;
        // Ends the frame's input after going back, because the window may just have been
        // destroyed.
        if (FrontOfficeWindowsBack.WindowReadsBack && UserManager.Action2WasPressed(Player.One))
        {
            ReturnToPreviousMenu();
            return;
        }
        // While the focus pop-up is open it takes the input alone, even during the pause between
        // steps, so the bumpers cannot change the region and lose unsaved choices.
        if (IsFocusWindowVisible())
        {
            if (allowMove) FocusPopupInput();
            return;
        }
        if (IsReportVisible()) return;
        if (UserManager.LeftBumperWasPressed(Player.One)) SelectPreviousRegion();
        else if (UserManager.RightBumperWasPressed(Player.One)) SelectNextRegion();
        // The point goes to the chosen row only: with a button of the window chosen there is no prospect to spend on.
        else if (UserManager.Action3WasPressed(Player.One) && ChosenRow() is not null) SpendScoutingPoint();
        // The pad's focus moving down the list shows each row's prospect.
        if (ChosenRow() is { } row && !ReferenceEquals(activeScoutLine, lines[row]))
        {
            SelectLine(lines[row]);
            ScrollToRow(row);
        }
    }

    /// <summary>The stick steps the choice of the slot whose button is highlighted, one step per pause.</summary>
    private void FocusPopupInput()
    {
        int slot = HighlightedFocusSlot();
        if (slot < 0) return;
        selectedPositionFocusIndex = slot;
        float x = UserManager.LeftStickX(Player.One);
        // The stick must pass 0.4 either way: 0.5 steps forward, −0.5 steps back. Anything between
        // returns before the pause starts, so a resting stick does not delay the next step.
        if (x > FocusStickPressPoint) SelectNextPosition();
        else if (x < -FocusStickPressPoint) SelectPreviousPosition();
        else return;
        StartRoutine(DisableMove());
    }

    private const float FocusStickPressPoint = 0.4f;

    /// <summary>
    /// Either arrow of a slot counts as highlighting it. The result is −1 when the selection is
    /// elsewhere, and the stick then does nothing.
    /// </summary>
    private int HighlightedFocusSlot()
    {
        for (int slot = 0; slot < positionFocusIndexes.Length; slot++)
            if ((slot < focusPrev_Btns.Length && focusPrev_Btns[slot] is { IsSelected: true })
                || (slot < focusNext_Btns.Length && focusNext_Btns[slot] is { IsSelected: true })) return slot;
        return -1;
    }

    /// <summary>
    /// Blocks the stick for 0.2 seconds of real time, so holding it steps about five times a second
    /// whatever the game's time scale.
    /// </summary>
    private IEnumerator DisableMove()
    {
        allowMove = false;
        yield return new WaitForSecondsRealtime(0.2f);
        allowMove = true;
    }

    /// <summary>The listed row whose button has the selection, or null when something else has it.</summary>
    private int? ChosenRow()
    {
        // Looks only at rows in use, so a hidden row is not taken for a choice; an empty list
        // gives null at once.
        for (int i = 0; i <= playersInScoutingList && i < lines.Length; i++)
            if (lines[i].button is { IsSelected: true }) return i;
        return null;
    }
}
