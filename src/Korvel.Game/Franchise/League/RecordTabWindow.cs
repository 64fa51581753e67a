/*
 * Base for tabbed record windows whose pages lie side by side in one sliding area. Init takes the
 * franchise and hides the window; ShowWindow then places the pages and opens the first tab. Tab
 * changes by bumper go through ShowTab, which moves the indicator and the area, then has the
 * subclass fill the page through FillTab. The tab, page, scroll content and limit arrays share one
 * index, so their entries must stay in the same order.
 */
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.UI;

namespace Korvel.Franchise.League;

/// <summary>
/// A record window of the hall: tab buttons over sliding pages, each page read afresh from its book when shown,
/// the bumpers stepping the tabs without wrapping and the sticks scrolling the pages that scroll.
/// </summary>
public abstract class RecordTabWindow : Behaviour
{
    public const float StickPressPoint = 0.4f;

    public CanvasGroup? mainWindow_CG;
    public RectTransform? activeIndicator_Trans, tabsContainer_Trans, slidingArea_Trans;
    public RectTransform?[] slidingMenus_Trans = Array.Empty<RectTransform?>();
    public Button?[] tab_Btn = Array.Empty<Button?>();
    /// <summary>Each tab's scrolled content; null for a tab that does not scroll.</summary>
    public RectTransform?[] scrollContents_Trans = Array.Empty<RectTransform?>();
    /// <summary>
    /// Furthest scroll offset per tab; a tab with no entry counts as 0 and cannot scroll.
    /// </summary>
    public float[] scrollLimits = Array.Empty<float>();
    public int tabSectionIndex;
    public float scrollAmount = 300f;
    public float activeIndicatorAnimationSpeed = 0.15f;
    public SGD_FranchiseData? franchiseData;

    public virtual void Init()
    {
        franchiseData = FranchiseManager.self?.franchiseData;
        // Overwrites any scroll speed set before Init, so a different speed has to be assigned
        // afterwards.
        scrollAmount = 300f;
        if (mainWindow_CG is null) return;
        mainWindow_CG.Alpha = 0f;
        mainWindow_CG.BlocksRaycasts = false;
    }

    public virtual void ShowWindow()
    {
        HubWindow.Fade(mainWindow_CG, true);
        FranchiseFrontEnd.SetControllerButtonGuide(ButtonGuide);
        // Pages are placed before ShowTab slides to one, since both work from the container's
        // width.
        SetSlidingWindowLocations();
        ShowTab(0);
    }

    /// <summary>The bottom bar's pad button guide of the window.</summary>
    protected virtual int ButtonGuide => IndividualRecordsGuide;

    public const int TeamRecordsGuide = 20, IndividualRecordsGuide = 21;

    public void HideWindow() => HubWindow.Fade(mainWindow_CG, false);

    /// <summary>Back: this window hides and the hall's dashboard comes back.</summary>
    public void ReturnToPreviousMenu()
    {
        HideWindow();
        Korvel.UI.Windows.GUIPrefabManager.instance?.GetInstance_HallOfRecords()?.ShowWindow();
    }

    /// <summary>
    /// Any alpha above zero counts as visible, so a partly faded window still takes controller
    /// input.
    /// </summary>
    public bool IsVisible() => mainWindow_CG is { } group && group && group.Alpha > 0f;

    public int TabCount => tab_Btn.Length;

    public void SetSlidingWindowLocations()
    {
        float width = tabsContainer_Trans?.Rect.Width ?? 0f;
        // Page i sits i widths to the right: at width 800, page 2 is at X 1600, and ShowTab(2)
        // moves the area to -1600 to bring it into view.
        for (int i = 0; i < slidingMenus_Trans.Length; i++)
            if (slidingMenus_Trans[i] is { } page) page.AnchoredPosition = new Vector2(i * width, page.AnchoredPosition.Y);
    }

    public void ShowTab(int index)
    {
        // A tab reopens at the top of its list, not where it was last scrolled.
        if (index < scrollContents_Trans.Length && scrollContents_Trans[index] is { } content) content.AnchoredPosition = Vector2.Zero;
        InterfaceSounds.PlayTabSwipe();
        tabSectionIndex = index;
        float speed = activeIndicatorAnimationSpeed;
        if (activeIndicator_Trans is not null && index < tab_Btn.Length && tab_Btn[index]?.RectTransform is { } target)
        {
            activeIndicator_Trans.TweenAnchoredPosition(new Vector2(target.AnchoredPosition.X, activeIndicator_Trans.AnchoredPosition.Y), speed);
            activeIndicator_Trans.TweenSizeDelta(new Vector2(target.SizeDelta.X, activeIndicator_Trans.SizeDelta.Y), speed);
        }
        if (slidingArea_Trans is not null && tabsContainer_Trans is not null)
            slidingArea_Trans.TweenAnchoredPosition(new Vector2(-index * tabsContainer_Trans.Rect.Width, slidingArea_Trans.AnchoredPosition.Y), speed);
        // The current tab's button is disabled, so pressing it cannot reload the page.
        for (int i = 0; i < tab_Btn.Length; i++)
            if (tab_Btn[i] is { } button) button.Interactable = i != index;
        FillTab(index);
    }

    protected abstract void FillTab(int index);

    public virtual void SelectNextTab()
    {
        if (tabSectionIndex < TabCount - 1) ShowTab(tabSectionIndex + 1);
    }

    public virtual void SelectPreviousTab()
    {
        if (tabSectionIndex > 0) ShowTab(tabSectionIndex - 1);
    }

    /// <summary>Moves the current tab's content by <paramref name="delta"/> (positive: down the list), within its length.</summary>
    public void ScrollCurrentTab(float delta)
    {
        if (tabSectionIndex >= scrollContents_Trans.Length || scrollContents_Trans[tabSectionIndex] is not { } content) return;
        float limit = tabSectionIndex < scrollLimits.Length ? scrollLimits[tabSectionIndex] : 0f;
        // Clamped to the list: at offset 480 with limit 500, a delta of 50 stops at 500. The inner
        // Max keeps a negative limit from making Clamp throw.
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, Math.Clamp(content.AnchoredPosition.Y + delta, 0f, Math.Max(0f, limit)));
    }

    protected override void Update()
    {
        if (IsVisible() && FranchiseManager.IsUsingController()) ManageControllerInput();
    }

    public void ManageControllerInput()
    {
        // The right bumper wins when both are pressed; a tab changed here is the one scrolled
        // below in the same frame.
        if (UserManager.RightBumperWasPressed(Player.One)) SelectNextTab();
        else if (UserManager.LeftBumperWasPressed(Player.One)) SelectPreviousTab();
        float ry = UserManager.RightStickY(Player.One), ly = UserManager.LeftStickY(Player.One);
        // The speed is per second, so a 0.02 s frame at 300 moves 6 units.
        float step = scrollAmount * Time.UnscaledDeltaTime;
        // Stick down scrolls down the list; if the sticks disagree, down wins.
        if (ry < -StickPressPoint || ly < -StickPressPoint) ScrollCurrentTab(step);
        else if (ry > StickPressPoint || ly > StickPressPoint) ScrollCurrentTab(-step);
    }
}
