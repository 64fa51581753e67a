/*
 * Shows awards as cards on two pages that lie side by side on a sliding strip. Init fetches the
 * franchise data and has to run before ShowWindow, which picks a week, fills both pages, places
 * them and opens one. ShowTab does the switching for both tabs and records the tab in
 * tabSectionIndex, which pad input and CaptureState read. showingWeekIndex counts from 0 while the
 * franchise's currentWeek counts from 1, so comparisons between them need an offset. Without
 * franchise data the cards show titles only.
 */
using System.Globalization;
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Tweening;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Stats;
using Korvel.UI;
using Korvel.UI.Widgets;
using Korvel.UI.Windows;

namespace Korvel.Franchise.League;

/// <summary>
/// The season's awards on two tabs: the offensive and defensive players of one week, paged week by week, and the
/// ten awards of the year. Opened from the dashboard's awards card; made in a touch and a pad form (swapped on a
/// device change, keeping the tab and the week) and destroyed on closing.
/// </summary>
public sealed class FranchiseAwardsManager : HubWindow, IPairedWindow
{
    public const float StickPressPoint = 0.4f;

    /// <summary>
    /// SetYearlyAwards lists the awards in this same order and pairs them by index, so both lists
    /// have to change together.
    /// </summary>
    public static readonly AwardType[] YearlyTitles =
    {
        AwardType.League_MVP, AwardType.Offensive_Player_Of_The_Year, AwardType.Defensive_Player_Of_The_Year, AwardType.Rookie_Of_The_Year,
        AwardType.Quarterback_Of_The_Year, AwardType.Running_Back_Of_The_Year, AwardType.Receiver_Of_The_Year,
        AwardType.Defensive_Lineman_Of_The_Year, AwardType.Linebacker_Of_The_Year, AwardType.Defensive_Back_Of_The_Year,
    };

    public RectTransform? tabsContainer_Trans;
    /// <summary>The strip of the two pages that slides inside the container.</summary>
    public RectTransform? slidingArea_Trans;
    public RectTransform? activeIndicator_Trans;
    public Button? weeklyAwards_Btn, yearlyAwards_Btn;
    public RectTransform? weeklyAwards_Trans, yearlyAwards_Trans;
    /// <summary>
    /// Index 0 is the page at the left end of the strip and index 1 the one next to it, matching
    /// tabSectionIndex.
    /// </summary>
    public RectTransform?[] slidingMenus_Trans = new RectTransform?[2];
    public int tabSectionIndex;
    public float activeIndicatorAnimationSpeed = 0.15f;
    public Text? showWeek_Txt;
    public PlayerDisplay_Award? offensivePlayerOfWeek, defensivePlayerOfWeek;
    public RectTransform? scrollContents;
    /// <summary>
    /// The furthest the yearly page may be scrolled; zero or less keeps it at the top.
    /// </summary>
    public float scrollLimit;
    /// <summary>The yearly cards, in <see cref="YearlyTitles"/> order.</summary>
    public PlayerDisplay_Award?[] yearlyCards = new PlayerDisplay_Award?[10];
    /// <summary>
    /// Distance per second of held stick: at 0.02 seconds a frame, 300 gives a step of 6.
    /// </summary>
    public float scrollAmount = 300f;
    public FranchiseManager? franchise;
    public SGD_FranchiseData? franchiseData;
    public int showingWeekIndex;

    public void Init()
    {
        franchise = FranchiseManager.self;
        franchiseData = franchise?.franchiseData;
        scrollAmount = 300f;
    }

    /// <summary>The last week played, or week 1 before any, or the last regular-season week after them (0-based).</summary>
    public static int DefaultWeekIndex(int currentWeek, int weeksInSeason) => Math.Clamp(currentWeek - 2, 0, Math.Max(weeksInSeason - 1, 0));

    public void ShowWindow()
    {
        franchise?.HideFranchiseTabs();
        if (ControllerManagerTitle.self is { } title && title) title.DeselectCurrentUIElement();
        SetShown(mainWindow_CG, true);
        var f = franchiseData;
        // With currentWeek 5 the index is 5 - 2 = 3, shown as "WEEK 4". In week 1 the -1 is raised
        // to 0, and in an 18-week season currentWeek 22 gives 20, which is cut to 17.
        showingWeekIndex = f is null ? 0 : DefaultWeekIndex(f.currentWeek, f.NumberOfWeeksInSeason);
        SetWeeklyAwards();
        SetYearlyAwards();
        // The pages have to lie at their places before a tab is shown, as ShowTab moves only the
        // strip.
        SetSlidingWindowLocations();
        // Without data the comparison is null != false, which is true, so the weekly tab opens.
        if (f?.InRegularSeason() != false) ShowWeeklyAwards();
        else ShowYearlyAwards();
    }

    public void HideWindow()
    {
        SetShown(mainWindow_CG, false);
        GUIPrefabManager.instance?.DestroyInstance_FranchiseAwards();
    }

    public override void ReturnToPreviousMenu()
    {
        InterfaceSounds.PlayBack();
        HideWindow();
        franchise?.ShowDashboardTab();
    }

    public bool IsWeeklyAwardsVisible() => tabSectionIndex == 0;

    public bool IsYearlyAwardsVisible() => tabSectionIndex == 1;

    /// <summary>
    /// Week index 3 is week 4: with currentWeek 5, 4 &lt; 5 counts as played, while index 4 gives 5
    /// &lt; 5 and does not.
    /// </summary>
    public bool IsWeekPlayed => franchiseData is { } f && showingWeekIndex + 1 < f.currentWeek;

    public void SetWeeklyAwards()
    {
        if (showWeek_Txt is not null) showWeek_Txt.Value = "WEEK " + (showingWeekIndex + 1).ToString(CultureInfo.InvariantCulture);
        var f = franchiseData;
        bool played = IsWeekPlayed;
        // The stored awards are read only for a played week; for any other week null is passed and
        // the card falls back to its title.
        Fill(offensivePlayerOfWeek, played ? At(f?.offPlayersOfTheWeek, showingWeekIndex) : null, AwardType.Offensive_Player_Of_The_Week);
        Fill(defensivePlayerOfWeek, played ? At(f?.defPlayersOfTheWeek, showingWeekIndex) : null, AwardType.Defensive_Player_Of_The_Week);
    }

    private static Award? At(Award?[]? awards, int index) => awards is not null && index >= 0 && index < awards.Length ? awards[index] : null;

    /// <summary>An award without a player named (or not given yet) shows its title only.</summary>
    private static void Fill(PlayerDisplay_Award? card, Award? award, AwardType title)
    {
        if (card is null) return;
        // The pattern fails for a null award, a null name and an empty name alike, so all three
        // lead to the title-only card.
        if (award is { playerFullName.Length: > 0 }) card.SetData(award);
        else
        {
            card.ShowOnlyAwardTitle(title);
            card.mainWindow_GO?.SetActive(true);
        }
    }

    public void SetYearlyAwards()
    {
        var f = franchiseData;
        // During the regular season, or without data, an array of nulls stands in, so the cards
        // show their titles and no winners.
        var awards = f is null || f.InRegularSeason()
            ? new Award?[YearlyTitles.Length]
            : new[] { f.mvp, f.offPlayerOfTheYear, f.defPlayerOfTheYear, f.rookieOfTheYear, f.quarterbackOfTheYear, f.runningBackOfTheYear,
                f.receiverOfTheYear, f.defensiveLinemanOfTheYear, f.linebackerOfTheYear, f.defensiveBackOfTheYear };
        for (int i = 0; i < yearlyCards.Length && i < YearlyTitles.Length; i++) Fill(yearlyCards[i], awards[i], YearlyTitles[i]);
    }

    public void SetSlidingWindowLocations()
    {
        // ShowTab slides by this same width: at 1800 the pages lie at 0 and 1800, and tab 1 moves
        // the strip to -1800.
        float width = tabsContainer_Trans?.Rect.Width ?? 0f;
        for (int i = 0; i < slidingMenus_Trans.Length; i++)
            if (slidingMenus_Trans[i] is { } page) page.AnchoredPosition = new Vector2(i * width, page.AnchoredPosition.Y);
    }

    public void ChangeToPrevWeeks()
    {
        if (showingWeekIndex <= 0) return;
        showingWeekIndex--;
        SetWeeklyAwards();
    }

    public void ChangeToNextWeeks()
    {
        // The last index is one below the number of weeks, 17 for 18 weeks. Paging may go past the
        // current week; those weeks show titles only.
        if (franchiseData is not { } f || showingWeekIndex >= f.NumberOfWeeksInSeason - 1) return;
        showingWeekIndex++;
        SetWeeklyAwards();
    }

    public void ShowWeeklyAwards() => ShowTab(0);

    public void ShowYearlyAwards() => ShowTab(1);

    private void ShowTab(int index)
    {
        InterfaceSounds.PlayTabSwipe();
        // Set at once, before the slide has finished, so input already goes to the new tab during
        // the animation.
        tabSectionIndex = index;
        float speed = activeIndicatorAnimationSpeed;
        var target = index == 0 ? weeklyAwards_Trans : yearlyAwards_Trans;
        if (activeIndicator_Trans is not null && target is not null)
        {
            activeIndicator_Trans.TweenAnchoredPosition(new Vector2(target.AnchoredPosition.X, activeIndicator_Trans.AnchoredPosition.Y), speed);
            activeIndicator_Trans.TweenSizeDelta(new Vector2(target.SizeDelta.X, activeIndicator_Trans.SizeDelta.Y), speed);
        }
        if (slidingArea_Trans is not null && tabsContainer_Trans is not null)
            slidingArea_Trans.TweenAnchoredPosition(new Vector2(-index * tabsContainer_Trans.Rect.Width, slidingArea_Trans.AnchoredPosition.Y), speed);
        // The open tab's button is disabled and the other one enabled, so a click can only switch
        // tabs.
        if (weeklyAwards_Btn is not null) weeklyAwards_Btn.Interactable = index != 0;
        if (yearlyAwards_Btn is not null) yearlyAwards_Btn.Interactable = index != 1;
        if (index == 0)
        {
            SetControllerButtonGuide(WeeklyGuide);
            return;
        }
        // Reached only for the yearly tab, which therefore opens at the top each time.
        if (scrollContents is not null) scrollContents.AnchoredPosition = Vector2.Zero;
        SetControllerButtonGuide(YearlyGuide);
        FranchiseFrontEnd.ShowGradientCover();
    }

    /// <summary>The bottom bar's pad button guides of the two tabs; the yearly one is shown with the bar's cover.</summary>
    public const int WeeklyGuide = 20, YearlyGuide = 21;

    /// <summary>Moves the yearly page by <paramref name="delta"/> (positive: down the list), within its length.</summary>
    public void ScrollYearly(float delta)
    {
        if (scrollContents is not { } content) return;
        // Math.Clamp throws when the upper bound is below the lower one, hence the Math.Max. With
        // a limit of 500, moving from 490 by 20 stops at 500.
        float y = Math.Clamp(content.AnchoredPosition.Y + delta, 0f, Math.Max(scrollLimit, 0f));
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
    }

    /// <summary>
    /// Only the tab and the week are carried over; the scroll position of the yearly page is not.
    /// </summary>
    public object CaptureState() => new AwardsState(tabSectionIndex, showingWeekIndex);

    public void RestoreState(object state)
    {
        // Has to come first, because it sets the default week and tab that the captured values
        // then replace. A state of another type leaves those defaults in place.
        ShowWindow();
        if (state is not AwardsState s) return;
        showingWeekIndex = s.showingWeekIndex;
        SetWeeklyAwards();
        if (s.tabSectionIndex == 0) ShowWeeklyAwards();
        else ShowYearlyAwards();
    }

    protected override void Update()
    {
        if (IsVisible() && FranchiseManager.IsUsingController()) ManageControllerInput();
    }

    public void ManageControllerInput()
    {
        // Each bumper works only from the opposite tab, so pressing it again at the end does
        // nothing.
        if (UserManager.RightBumperWasPressed(Player.One) && IsWeeklyAwardsVisible()) ShowYearlyAwards();
        else if (UserManager.LeftBumperWasPressed(Player.One) && IsYearlyAwardsVisible()) ShowWeeklyAwards();
        // Checked after the bumpers, so a switch made in this pass already counts. The triggers
        // below page the weeks only on the weekly tab.
        if (IsYearlyAwardsVisible())
        {
            float ry = UserManager.RightStickY(Player.One), ly = UserManager.LeftStickY(Player.One);
            float step = scrollAmount * Time.UnscaledDeltaTime;
            // Either stick scrolls, and pushing down moves further down the list. If the two
            // sticks disagree, down wins because it is tested first.
            if (ry < -StickPressPoint || ly < -StickPressPoint) ScrollYearly(step);
            else if (ry > StickPressPoint || ly > StickPressPoint) ScrollYearly(-step);
            return;
        }
        if (UserManager.LeftTriggerWasPressed(Player.One)) ChangeToPrevWeeks();
        else if (UserManager.RightTriggerWasPressed(Player.One)) ChangeToNextWeeks();
    }
}

/// <summary>What survives a swap of the awards window's form.</summary>
public sealed record AwardsState(int tabSectionIndex, int showingWeekIndex);
