/*
 * Runs the window in which the player looks through the facility items group by group and pays to
 * bring one to excellent. Init has to run before ShowWindow, because it finds the franchise data,
 * numbers the rows and makes this window the target of their clicks. ShowWindow then fills the
 * rows through SelectCategory. A row click selects its item and opens the confirmation, whose
 * button runs CompletePurchase; that calls the static Purchase and refills the rows. The active
 * category, item and line indexes carry the choice from one step to the next.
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
using Korvel.FrontOffice.Staff;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Saving;
using Korvel.UI;
using Korvel.UI.Windows;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Facilities;

// The facilities window: the four groups of items with their prices, running costs and conditions, and the repair
// or installation of the chosen item.
public sealed partial class FacilitiesManager
{
    /// <summary>The bottom bar's pad button guide of the window.</summary>
    public const int ButtonGuide = 0;

    public const string InsufficientFundsText = "INSUFFICIENT FUNDS";
    public const string PurchaseSuccessfulText = "PURCHASE SUCCESSFUL";
    public const string NoRepairNeededText = "THAT ITEM DOES NOT NEED REPAIRING";
    /// <summary>
    /// A flat gain for each purchase, whatever the item or its price.
    /// </summary>
    public const float PurchaseMorale = 0.01f;
    /// <summary>
    /// Indexed by category, so the order must match CategoryTitles and GetCategoryItemIndices.
    /// </summary>
    public static readonly AchievementName[] groupAchievements =
        [AchievementName.All_That_Matters_Is_Money, AchievementName.Get_That_Work_In, AchievementName.Health_Equals_Success, AchievementName.Keep_That_Morale_Up];

    public CanvasGroup? repairInstall_CG, confirmPurchaseWindow_CG;
    public Image? gradientBackground_Img, teamLogo_Img, itemLogo_Img;
    public Button?[] topTabs_Btn = [];
    /// <summary>The bar under the group tabs that slides to the chosen one.</summary>
    public RectTransform? activeIndicator_Trans;
    public const float activeIndicatorAnimationSpeed = 0.15f;
    public Text? availableFunds_Txt, itemTitle_Txt, itemDescription_Txt, results_Txt, instructions_Txt, itemCost_Txt;
    /// <summary>
    /// Row i shows item startItemIndex + i, so the array needs as many rows as the largest group
    /// has items.
    /// </summary>
    public FacilityItemLine?[] facilityItemLines = [];
    public Button? purchase_Btn;
    public FranchiseManager? franchise;
    public SGD_FranchiseData? franchiseData;
    /// <summary>
    /// startItemIndex and endItemIndex are both inclusive. activeItemIndex counts through all the
    /// items, while activeLineIndex is the row on screen: in the health group, row 2 is item 12.
    /// </summary>
    public int activeCategoryIndex, startItemIndex, endItemIndex, activeItemIndex, activeLineIndex;
    /// <summary>
    /// allowMove is the brief lock between two stick steps; wereChangesMade records a purchase
    /// since the window was opened, so that leaving it marks the franchise for saving.
    /// </summary>
    public bool allowMove = true, wereChangesMade;

    /// <summary>Told of each achievement the purchases complete; the achievement store by default.</summary>
    public Action<AchievementName> EarnAchievement { get; set; } = AchievementManager.Earn;

    public void Init()
    {
        franchise = FranchiseManager.self;
        // Data assigned before Init is kept; the running franchise only fills the gap.
        franchiseData ??= franchise?.franchiseData;
        FacilityItemLine.guiParent = this;
        SetShown(confirmPurchaseWindow_CG, false);
        for (int i = 0; i < facilityItemLines.Length; i++) facilityItemLines[i]?.Init(i);
    }

    /// <summary>
    /// Needs franchiseData to be set, since filling the rows reads conditions and prices from it.
    /// The flags and the result text are reset here, so nothing carries over from an earlier
    /// showing.
    /// </summary>
    public void ShowWindow()
    {
        franchise?.HideFranchiseTabs();
        if (franchiseData?.FindTeamData(franchiseData.UserTeamID) is { } team)
        {
            if (gradientBackground_Img is not null) gradientBackground_Img.Color = team.GetPrimaryColor();
            if (teamLogo_Img is not null) teamLogo_Img.Sprite = TeamLogoImages.Medium(team);
        }
        SetShown(mainWindow_CG, true);
        SetControllerButtonGuide(ButtonGuide);
        SetText(results_Txt, "");
        allowMove = true;
        wereChangesMade = false;
        Fade(repairInstall_CG, true);
        SetShown(confirmPurchaseWindow_CG, false);
        RefreshFunds();
        SelectCategory(0);
    }

    private void RefreshFunds() => SetText(availableFunds_Txt, ContractCalculator.GetCurrencyDisplay_Short(franchiseData?.GetAvailableFunds() ?? 0, 2));

    /// <summary>
    /// Any alpha above zero counts as visible, so a half-faded panel still does.
    /// </summary>
    public bool IsRepairInstallWindowVisible() => repairInstall_CG is { } group && group && group.Alpha > 0f;

    public bool IsConfirmPurchaseWindowVisible() => confirmPurchaseWindow_CG is { } group && group && group.Alpha > 0f;

    public void HideWindow()
    {
        SetShown(mainWindow_CG, false);
        GUIPrefabManager.instance?.DestroyInstance_FacilitiesManager();
    }

    /// <summary>
    /// Also serves as the refresh after a purchase or a cancelled confirmation: it closes the
    /// confirmation, rereads each price and condition, and puts the selection back on the first
    /// row.
    /// </summary>
    public void SelectCategory(int category)
    {
        InterfaceSounds.PlayTabSwipe();
        HideConfirmPurchaseWindow();
        // Out-of-range values land on the nearest group, which keeps the index valid for the tabs
        // and the achievements.
        activeCategoryIndex = Math.Clamp(category, 0, 3);
        (startItemIndex, endItemIndex) = GetCategoryItemIndices(activeCategoryIndex);
        for (int i = 0; i < topTabs_Btn.Length; i++)
            if (topTabs_Btn[i] is { } tab) tab.Interactable = i != activeCategoryIndex;
        if (activeIndicator_Trans is { } indicator && activeCategoryIndex < topTabs_Btn.Length && topTabs_Btn[activeCategoryIndex] is { } active)
        {
            // Stops a slide still under way, so that two tweens don't pull the bar to different
            // tabs.
            Tweens.Kill(indicator);
            var target = active.RectTransform;
            // Only X and the width follow the tab; the bar keeps its own Y and height. Unscaled
            // time keeps it moving when game time is slowed or stopped.
            indicator.TweenAnchoredPosition(new Vector2(target.AnchoredPosition.X, indicator.AnchoredPosition.Y), activeIndicatorAnimationSpeed).SetUnscaledTime();
            indicator.TweenSizeDelta(new Vector2(target.SizeDelta.X, indicator.SizeDelta.Y), activeIndicatorAnimationSpeed).SetUnscaledTime();
        }
        for (int row = 0; row < facilityItemLines.Length; row++)
        {
            var line = facilityItemLines[row];
            if (line is null) continue;
            int item = startItemIndex + row;
            // Smaller groups leave rows over: travel holds items 14 to 16, so rows 3 and 4 would
            // be items 17 and 18 and are hidden.
            if (item > endItemIndex)
            {
                line.HideLine();
                continue;
            }
            line.SetData(item, GetCostForFacilityItem(franchiseData!, item), Condition(franchiseData!, item));
        }
        // Each group has at least one item, so the first row has just been shown and passes the
        // visibility check.
        if (facilityItemLines.Length > 0 && facilityItemLines[0] is { } first) SelectFacilityItem(first);
    }

    public void SelectNextCategory()
    {
        if (activeCategoryIndex < 3) SelectCategory(activeCategoryIndex + 1);
    }

    public void SelectPrevCategory()
    {
        if (activeCategoryIndex > 0) SelectCategory(activeCategoryIndex - 1);
    }

    /// <summary>
    /// Reached from row clicks, the stick and SelectCategory. It stores the choice that
    /// ShowConfirmPurchaseWindow and CompletePurchase read later, and a hidden row leaves the
    /// earlier choice in place.
    /// </summary>
    public void SelectFacilityItem(FacilityItemLine line)
    {
        if (!line.IsVisible()) return;
        activeItemIndex = line.facilityItemIndex;
        activeLineIndex = line.lineIndex;
        SetText(itemTitle_Txt, ItemName(activeItemIndex));
        SetText(itemDescription_Txt, facilityItemDescriptions[activeItemIndex]);
        if (itemLogo_Img is not null) itemLogo_Img.Sprite = FacilityPictures.Get(activeItemIndex);
        line.SelectLine();
    }

    public void SelectNextItem()
    {
        // Leftover rows are hidden, not removed, so the array length alone doesn't mark the end of
        // the group.
        if (activeLineIndex + 1 < facilityItemLines.Length && facilityItemLines[activeLineIndex + 1] is { } next && next.IsVisible()) SelectFacilityItem(next);
    }

    public void SelectPrevItem()
    {
        // Needs no visibility check: rows fill from the top, so those above a visible one are
        // visible too.
        if (activeLineIndex > 0 && facilityItemLines[activeLineIndex - 1] is { } previous) SelectFacilityItem(previous);
    }

    public static string ItemName(int item) => Korvel.Common.EnumToString(((FacilityItem)item).ToString());

    public void ShowRepairInstallWindow() => Fade(repairInstall_CG, true);

    public void HideRepairInstallWindow() => Fade(repairInstall_CG, false);

    public void ShowConfirmPurchaseWindow()
    {
        if (franchiseData is not { } f) return;
        int price = GetCostForFacilityItem(f, activeItemIndex);
        // An excellent item has no missing fifths and so costs 0; the message appears and the
        // confirmation stays shut.
        if (price == 0)
        {
            ShowResult(NoRepairNeededText, red);
            return;
        }
        HideRepairInstallWindow();
        string name = ItemName(activeItemIndex);
        // Condition 0 means not installed, which only changes the wording. The price formula is
        // the same and then charges all five fifths.
        SetText(instructions_Txt, Condition(f, activeItemIndex) > 0 ? "REPAIR " + name + " FOR" : "INSTALL NEW " + name + " FOR");
        SetText(itemCost_Txt, ContractCalculator.GetCurrencyDisplay_Long(price) + "?");
        Fade(confirmPurchaseWindow_CG, true);
        if (purchase_Btn is not null) ControllerManagerTitle.self?.SelectUIElement(purchase_Btn);
    }

    public void HideConfirmPurchaseWindow() => Fade(confirmPurchaseWindow_CG, false);

    /// <summary>Brings the item to excellent when the funds cover its price (exactly equal is enough); a purchase lifts morale a little.</summary>
    public static bool Purchase(SGD_FranchiseData f, int item)
    {
        // The price is read before the condition changes, because afterwards it would be 0. For
        // example, a sauna at OKAY (3) lacks two fifths of 34,000,000, about 13,600,000.
        int price = GetCostForFacilityItem(f, item);
        // All checks come before the first change, so a refused purchase leaves funds, condition
        // and morale as they were.
        if (f.GetAvailableFunds() < price || f.facilitiesConditions is not { } conditions || item < 0 || item >= conditions.Length) return false;
        new FranchiseFinances(f).ChangeFunds(-price, FinancialCategory.Facilities);
        conditions[item] = Excellent;
        TeamMoraleManager.ChangeMorale(f, PurchaseMorale);
        return true;
    }

    public void CompletePurchase()
    {
        if (franchiseData is not { } f) return;
        // A refusal returns before anything is hidden, so the confirmation stays open under the
        // message.
        if (!Purchase(f, activeItemIndex))
        {
            ShowResult(InsufficientFundsText, red);
            return;
        }
        ShowResult(PurchaseSuccessfulText, green);
        wereChangesMade = true;
        HideConfirmPurchaseWindow();
        ShowRepairInstallWindow();
        // Funds and rows are redrawn only now, after Purchase has changed the data they show.
        RefreshFunds();
        SelectCategory(activeCategoryIndex);
        (franchise?.franchiseTabsManager?.tabs[2].Instance as PersonnelTabManager)?.SetAllCards();
        // SelectCategory kept the same category, so this checks the group of the item just bought.
        CheckFacilityCategoryForAchievements(activeCategoryIndex);
    }

    /// <summary>A group brought fully to excellent earns its achievement, and the whole set the franchise's.</summary>
    public void CheckFacilityCategoryForAchievements(int category)
    {
        if (franchiseData is not { } f) return;
        var (first, last) = GetCategoryItemIndices(category);
        if (!AreFacilitiesFullyUpgraded(f, first, last)) return;
        EarnAchievement(groupAchievements[Math.Clamp(category, 0, 3)]);
        // The full set can only be complete when this group is, so the wider check waits until
        // here. After yearly wear and a new repair, the same achievements can be reported again.
        CheckAllFacilitiesForAchievements();
    }

    public void CheckAllFacilitiesForAchievements()
    {
        // Condition gives 0 for an item without an entry, so a missing one blocks the achievement.
        if (franchiseData is { } f && AreFacilitiesFullyUpgraded(f, 0, SGD_FranchiseData.FacilityItems - 1)) EarnAchievement(AchievementName.World_Class_Franchise);
    }

    private void ShowResult(string text, Color color)
    {
        SetText(results_Txt, text);
        if (results_Txt is not null) results_Txt.Color = color;
        StartRoutine(ClearResultsText());
    }

    private IEnumerator ClearResultsText()
    {
        yield return new WaitForSecondsRealtime(3f);
        SetText(results_Txt, "");
    }

    /// <summary>
    /// Holds pad input for 0.2 seconds of real time, so a stick held over moves at most about five
    /// rows a second.
    /// </summary>
    private IEnumerator DisableMove()
    {
        allowMove = false;
        yield return new WaitForSecondsRealtime(0.2f);
        allowMove = true;
    }

    /// <summary>
    /// Back works in two stages: with the confirmation open it only returns to the list, and
    /// otherwise it leaves the window.
    /// </summary>
    public override void ReturnToPreviousMenu()
    {
        InterfaceSounds.PlayBack();
        if (IsConfirmPurchaseWindowVisible())
        {
            SelectCategory(activeCategoryIndex);
            ShowRepairInstallWindow();
            return;
        }
        if (wereChangesMade) franchise?.SetFranchiseNeedsToSave(true);
        HideWindow();
        franchise?.ShowFrontOfficeTab();
    }

    protected override void Update()
    {
        // While the confirmation is open the stick must not move the rows, or the item to be
        // bought would change behind it.
        if (IsVisible() && FranchiseManager.IsUsingController() && !IsConfirmPurchaseWindowVisible()) ManageControllerInput();
    }

    public void ManageControllerInput()
    {
        // The lock stops the bumpers as well as the stick.
        if (!IsRepairInstallWindowVisible() || !allowMove) return;
        var one = Player.One;
        // One action at most per call, with the bumpers ahead of the stick. Stick values from -0.4
        // to 0.4 are ignored, and negative Y moves down the list.
        if (UserManager.LeftBumperWasPressed(one)) SelectPrevCategory();
        else if (UserManager.RightBumperWasPressed(one)) SelectNextCategory();
        else if (UserManager.LeftStickY(one) < -0.4f)
        {
            SelectNextItem();
            StartRoutine(DisableMove());
        }
        else if (UserManager.LeftStickY(one) > 0.4f)
        {
            SelectPrevItem();
            StartRoutine(DisableMove());
        }
        // The action button presses the selected row, which opens the confirmation.
    }
}
