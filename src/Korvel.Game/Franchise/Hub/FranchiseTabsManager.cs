/*
 * Runs the franchise hub window: its fades, its header, and the switching between five tab panels
 * laid side by side. Init takes the manager's record and resets the tab holders, ShowWindow places
 * the panels and fills the header, and ShowTab then slides the row, moves the indicator and hides
 * the other tabs once the slide is over. tabSectionIndex is the shared state that ties the
 * visibility checks, the delayed hide and the pad input together. Update drives the card cycling
 * and the controller, and stands still while a warning, loading screen or match confirmation is
 * up.
 */
using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.UI;
using Korvel.UI.Warning;
using ControllerSupport;

namespace Korvel.Franchise.Hub;

/// <summary>
/// The franchise hub: a header (season, funds, cap space, morale, the unsaved marker) over five tabs that slide
/// side by side: 0 dashboard, 1 statistics, 2 personnel, 3 front office, 4 settings. Made once with the scene.
/// </summary>
public sealed class FranchiseTabsManager : Behaviour
{
    public const string SavedMatchRefusal = "YOU MUST COMPLETE YOUR SAVED MATCH BEFORE ACCESSING THIS PART OF YOUR FRANCHISE.";
    public const int TabCount = 5;

    public CanvasGroup? mainWindow_CG;
    public Canvas? mainWindow_Canvas;
    public Text? title_Txt, availableFunds_Txt, capSpace_Txt, teamMorale_Txt;
    public GameObject? saveNeededIndicator_GO;
    public Image? teamMorale_Img;
    public Image? notificationIcon_Personnel_Img;
    public Button?[] tabButtons = new Button?[TabCount];
    public RectTransform?[] tabButtons_Trans = new RectTransform?[TabCount];
    public RectTransform? activeIndicator_Trans;
    public RectTransform? tabsContainer_Trans;
    /// <summary>The row of the five panels that slides inside the container.</summary>
    public RectTransform? slidingArea_Trans;
    public RectTransform?[] slidingMenus_Trans = new RectTransform?[TabCount];
    /// <summary>
    /// Set by ShowTab before its delayed hide is queued; the visibility checks, Update and that
    /// hide rely on it being the tab on screen.
    /// </summary>
    public int tabSectionIndex;
    /// <summary>
    /// Seconds for the indicator and the slide, and also the delay before the other tabs are
    /// hidden, so changing it keeps the three in step.
    /// </summary>
    public float activeIndicatorAnimationSpeed = 0.15f;
    /// <summary>
    /// Taken from the manager in Init; while it is null the header falls back to the manager's own
    /// record.
    /// </summary>
    public SGD_FranchiseData? franchiseData;
    /// <summary>The hub's hint bar; a warning over the hub brings its own, so this one steps aside meanwhile.</summary>

    /// <summary>The five tab holders, in tab order.</summary>
    public readonly HubTab[] tabs =
    {
        new("DASHBOARD", panel => DashboardTemplate.Build(panel)),
        new("STATISTICS", panel => StatisticsTabTemplate.Build(panel)),
        new("PERSONNEL", panel => PersonnelTabTemplate.Build(panel)),
        new("FRONT OFFICE", panel => FrontOfficeTabTemplate.Build(panel)),
        new("SETTINGS", panel => SettingsTabTemplate.Build(panel)),
    };

    /// <summary>
    /// Null until the first tab has a dashboard instance, which is why the card calls below go
    /// through a null check and then do nothing.
    /// </summary>
    public DashboardTabManager? Dashboard => tabs[0].Instance as DashboardTabManager;

    /// <summary>
    /// Starts the hub hidden without a fade: canvas off, fully transparent and deaf to clicks.
    /// </summary>
    protected override void Awake()
    {
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        if (mainWindow_CG is null) return;
        mainWindow_CG.Alpha = 0f;
        mainWindow_CG.BlocksRaycasts = false;
    }

    public void Init()
    {
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.Alpha = 0f;
            mainWindow_CG.BlocksRaycasts = false;
        }
        franchiseData = FranchiseManager.self?.franchiseData;
        // Every opening reads the record afresh (another slot's, or the same slot's new copy after a match): a tab
        // window kept from before holds the old record, so each is made again for this one.
        for (int i = 0; i < TabCount; i++)
        {
            tabs[i].HideWindow();
            tabs[i].Panel = slidingMenus_Trans[i];
        }
    }

    /// <summary>
    /// The canvas has to be on before the fade, or the rising alpha would show nothing. Panels are
    /// placed from the container's present width on each show.
    /// </summary>
    public void ShowWindow()
    {
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = true;
        if (mainWindow_CG is not null)
        {
            // Besides taking clicks, this flag tells a hide still waiting in
            // ManageAutoCanvasDisable that the hub has been shown again.
            mainWindow_CG.BlocksRaycasts = FranchiseManager.ShouldWindowBlockRaycasts();
            mainWindow_CG.TweenAlpha(1f, FranchiseManager.FadeSeconds);
        }
        SetSlidingWindowLocations();
        SetWindowData();
    }

    /// <summary>
    /// Clicks stop at once, but the canvas stays on until the fade has ended, which the routine
    /// waits for.
    /// </summary>
    public void HideWindow()
    {
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.BlocksRaycasts = false;
            mainWindow_CG.TweenAlpha(0f, FranchiseManager.FadeSeconds);
        }
        StartRoutine(ManageAutoCanvasDisable());
    }

    /// <summary>
    /// Any alpha above zero counts, so the hub still reports itself visible while it fades out.
    /// </summary>
    public bool IsVisible() => mainWindow_CG is { } group && group && group.Alpha > 0f;

    public bool IsDashboardTabVisible() => IsVisible() && tabSectionIndex == 0;

    public bool IsStatsTabVisible() => IsVisible() && tabSectionIndex == 1;

    public bool IsPersonnelTabVisible() => IsVisible() && tabSectionIndex == 2;

    public bool IsFrontOfficeTabVisible() => IsVisible() && tabSectionIndex == 3;

    public bool IsSettingsTabVisible() => IsVisible() && tabSectionIndex == 4;

    private IEnumerator ManageAutoCanvasDisable()
    {
        while (mainWindow_CG is { } group && group && group.Alpha > 0f)
        {
            // A show in the meantime turns the fade around: keep everything.
            if (mainWindow_CG.BlocksRaycasts) yield break;
            yield return null;
        }
        // A show that begins while alpha is still 0 never enters the loop, so the flag is checked
        // once more before the canvas goes off.
        if (mainWindow_CG is { BlocksRaycasts: true }) yield break;
        if (mainWindow_Canvas is not null) mainWindow_Canvas.Enabled = false;
        tabs[4].HideWindow();
    }

    /// <summary>The header: season, funds, cap space, morale and the trade-request notice.</summary>
    public void SetWindowData()
    {
        var manager = FranchiseManager.self;
        var f = franchiseData ?? manager?.franchiseData;
        if (f is null || manager is null) return;
        var texts = HubHeaderTexts.Of(f, manager.baseYear, manager.GetCapSpace());
        if (title_Txt is not null) title_Txt.Value = texts.Title;
        if (availableFunds_Txt is not null) availableFunds_Txt.Value = texts.Funds;
        if (capSpace_Txt is not null) capSpace_Txt.Value = texts.CapSpace;
        // The bar takes a share from 0 to 1, so a morale value of 1.2 fills it completely and a
        // negative one empties it.
        if (teamMorale_Img is not null) teamMorale_Img.FillAmount = Math.Clamp(f.teamMoraleValue, 0f, 1f);
        if (teamMorale_Txt is not null) teamMorale_Txt.Value = FrontOffice.Staff.TeamMoraleManager.GetTeamMorale_Int(f).ToString(System.Globalization.CultureInfo.InvariantCulture);
        notificationIcon_Personnel_Img?.GameObject.SetActive(FrontOffice.Trades.TradeRequestManager.DoesUserHaveTradeRequests(f));
    }

    /// <summary>
    /// Puts panel i at i container widths: with a width of 1800 they stand at 0, 1800, 3600, 5400
    /// and 7200. Heights are left alone.
    /// </summary>
    public void SetSlidingWindowLocations()
    {
        float width = tabsContainer_Trans?.Rect.Width ?? 0f;
        for (int i = 0; i < TabCount; i++)
        {
            if (slidingMenus_Trans[i] is not { } panel) continue;
            panel.AnchoredPosition = new Vector2(i * width, panel.AnchoredPosition.Y);
        }
    }

    public void ShowDashboardTab() => ShowTab(0);

    public void ShowStatisticsTab() => ShowTab(1);

    public void ShowPersonnelTab() => ShowTab(2);

    public void ShowFrontOfficeTab() => ShowTab(3);

    public void ShowSettingsTab() => ShowTab(4);

    /// <summary>
    /// Wraps round: from tab 4, (4 + 1) % 5 gives 0.
    /// </summary>
    public void SelectNextTab() => ShowTab((tabSectionIndex + 1) % TabCount);

    /// <summary>
    /// TabCount is added first so the remainder is not negative: from tab 0, (0 + 5 - 1) % 5 gives
    /// 4.
    /// </summary>
    public void SelectPreviousTab() => ShowTab((tabSectionIndex + TabCount - 1) % TabCount);

    /// <summary>Switches to tab k: all five exist during the slide, the others go 0.15 s later (never the tab current then).</summary>
    public void ShowTab(int k)
    {
        // A saved match locks every tab but the dashboard. The refusal returns before anything has
        // changed, so the current tab stays as it was.
        if (k != 0 && FranchiseManager.self is { } manager && manager && manager.DoesSavedMatchExist())
        {
            WarningWindowManager.ShowWindow(SavedMatchRefusal);
            return;
        }
        // The slide can pass over the panels in between, so they need their content before it
        // starts.
        for (int i = 0; i < TabCount; i++)
            if (i != k) tabs[i].ShowWindow();
        tabs[k].ShowWindow();
        InterfaceSounds.PlayTabSwipe();
        tabSectionIndex = k;
        float speed = activeIndicatorAnimationSpeed;
        // The indicator takes the button's x and width and keeps its own y and height.
        if (activeIndicator_Trans is not null && tabButtons_Trans[k] is { } target)
        {
            activeIndicator_Trans.TweenAnchoredPosition(new Vector2(target.AnchoredPosition.X, activeIndicator_Trans.AnchoredPosition.Y), speed);
            activeIndicator_Trans.TweenSizeDelta(new Vector2(target.SizeDelta.X, activeIndicator_Trans.SizeDelta.Y), speed);
        }
        // Moving the row left by k widths cancels the panel's own offset: at width 1800, tab 2
        // stands at 3600 and the row goes to -3600.
        if (tabsContainer_Trans is not null && slidingArea_Trans is not null)
            slidingArea_Trans.TweenAnchoredPosition(new Vector2(-k * tabsContainer_Trans.Rect.Width, slidingArea_Trans.AnchoredPosition.Y), speed);
        Invoke(HideTabsOtherThanCurrent, speed);
        // The current tab's button is switched off and the other buttons back on, so a click
        // cannot pick the tab already showing.
        for (int i = 0; i < TabCount; i++)
            if (tabButtons[i] is { } button) button.Interactable = i != k;
    }

    // The hide that a switch leaves pending spares whatever tab is current when it runs.
    private void HideTabsOtherThanCurrent()
    {
        // Going from 0 to 1 and quickly on to 3 leaves two hides pending; both read 3 here, so
        // neither takes away the tab the user ended on.
        for (int i = 0; i < TabCount; i++)
            if (i != tabSectionIndex) tabs[i].HideWindow();
    }

    public void ToggleSaveNeededIndicator(bool show) => saveNeededIndicator_GO?.SetActive(show);

    public void SetCardsInAllTabs()
    {
        foreach (var tab in tabs) tab.SetAllCards();
    }

    public void SetMatchupCard() => Dashboard?.SetMatchupCard();

    public void ShowActionCardTrigger() => Dashboard?.ShowActionCardTrigger();

    public void ResetActionCardTrigger() => Dashboard?.ResetActionCardTrigger();

    /// <summary>Back on the hub: to the dashboard, and from the dashboard out of the franchise.</summary>
    public void ReturnToPreviousMenu()
    {
        InterfaceSounds.PlayBack();
        // A hub that is not visible also goes to the dashboard; leaving the franchise takes a
        // visible hub already on tab 0.
        if (!IsVisible() || tabSectionIndex != 0)
        {
            FranchiseManager.self?.ShowDashboardTab();
            return;
        }
        if (FranchiseManager.self is { } manager && manager) StartRoutine(manager.ExitToMainMenu());
    }

    protected override void Update()
    {
        bool warning = WarningWindowManager.IsVisible();
        if (!IsVisible() || warning || FranchiseFrontEnd.IsLoadingVisible() || FranchiseFrontEnd.IsConfirmStartMatchVisible()) return;
        // Cards cycle for mouse and pad users alike, so this comes before the controller check.
        // Without a record the season counts as not over.
        if (tabSectionIndex == 0) Dashboard?.CycleCards(franchiseData?.IsSeasonOver() == true);
        if (tabSectionIndex == 1) (tabs[1].Instance as StatisticsTabManager)?.CycleTeamStatsCard();
        if (!FranchiseManager.IsUsingController()) return;
        ManageControllerInput();
        // The index is read after the bumpers, so a tab just switched to gets the pad in the same
        // frame.
        tabs[tabSectionIndex].ManageControllerInput();
    }

    public void ManageControllerInput()
    {
        // Both bumpers in one frame step forward and then back, which ends on the starting tab.
        if (UserManager.RightBumperWasPressed(Player.One)) SelectNextTab();
        if (UserManager.LeftBumperWasPressed(Player.One)) SelectPreviousTab();
    }
}

/// <summary>The hub header's texts for a record.</summary>
public readonly record struct HubHeaderTexts(string Title, string Funds, string CapSpace)
{
    /// <summary>
    /// With base year 2000 and season number 3 the year is 2003, giving "TIER 2  |  2003" in a tier
    /// league for conference 2 and "2003 SEASON" otherwise. Unlimited funds or no salary cap show
    /// dashes instead of an amount.
    /// </summary>
    public static HubHeaderTexts Of(SGD_FranchiseData f, int baseYear, int capSpace)
    {
        int year = baseYear + f.seasonNumber;
        string title = f.UsesTierSystem ? "TIER " + f.UsersConference + "  |  " + year : year + " SEASON";
        string funds = f.UnlimitedFunds ? "FUNDS  ---" : "FUNDS  " + ContractCalculator.GetCurrencyDisplay_Short(f.GetAvailableFunds(), 0);
        string cap = f.UsesSalaryCap ? "CAP SPACE  " + ContractCalculator.GetCurrencyDisplay_Short(capSpace, 0) : "CAP SPACE  ---";
        return new HubHeaderTexts(title, funds, cap);
    }
}
