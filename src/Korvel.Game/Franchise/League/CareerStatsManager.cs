/*
 * Fills a fixed set of line objects with a player's seasons and sorts them again on demand.
 * ShowWindow collects the seasons in allStats and picks a category; SetStatCategory,
 * SelectStatCategory and PopulateWindow then run as a chain, so a change of category, sort column
 * or direction refills the lines from the top. Sorting moves no season: sortedYears holds
 * positions in allStats, and line i shows the season at sortedYears[i]. Clicks arrive through
 * button listeners and pad input through Update. Init needs the line objects in place and comes
 * before ShowWindow.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Stats;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Theme;
using Korvel.UI.Windows;

namespace Korvel.Franchise.League;

/// <summary>The window a career window hands the focus back to.</summary>
public enum FranchiseWindow
{
    /// <summary>
    /// The value given to ShowWindow picks the branch in HideWindow: the named window if its
    /// instance still exists, otherwise a hub tab, which is the dashboard, personnel or statistics
    /// tab in the order of these values.
    /// </summary>
    RetiredPlayersWindow = 0,
    PlayerContractsWindow = 1,
    PlayerStatsWindow = 2,
}

/// <summary>
/// One player's statistics season by season: the running season (while the season is not over) and every finished
/// season, in one category at a time, sorted by any column. The sort keys are read back from the shown texts.
/// </summary>
public sealed class CareerStatsManager : HubWindow
{
    /// <summary>The bottom bar's pad button guide of the window, shown with the bar's cover.</summary>
    public const int ButtonGuide = 21;

    /// <summary>
    /// The stick has to pass this value, not just reach it: 0.4 does nothing, 0.41 moves.
    /// </summary>
    public const float StickPressPoint = 0.4f;
    /// <summary>
    /// Seconds between two stick moves, so a held stick makes at most about five steps a second.
    /// </summary>
    public const float MovePause = 0.2f;

    /// <summary>
    /// The order in which the previous and next category buttons step; both wrap around at the
    /// ends.
    /// </summary>
    public static readonly StatCategory[] CategoryCycle =
        { StatCategory.Passing, StatCategory.Rushing, StatCategory.Receiving, StatCategory.Defense, StatCategory.Returns, StatCategory.Kicking };

    public Text? currentStatCategory_Txt, playerName_Txt, playerDescription_Txt, caption_Txt;
    public Image? gradientCover_Img, teamLogo_Img, playerPortrait_Img;
    public StatCategory statCategory;
    public bool sortingDescOrder = true;
    /// <summary>
    /// The player whose portrait is held at present, remembered so that it can be released when
    /// another player is shown or the window is destroyed.
    /// </summary>
    public PlayerData? prevActivePlayer;
    public RectTransform? listScrollContents;
    public Text[] categoryHeaders_Txt = Array.Empty<Text>();
    /// <summary>
    /// One object per place in the list, not per season; their number caps how many seasons are
    /// listed.
    /// </summary>
    public CareerStatsLine[] playerStatLines = Array.Empty<CareerStatsLine>();
    /// <summary>
    /// Place of the active line in the sorted list, or -1 when none is active.
    /// </summary>
    public int selectedLineIndex = -1;
    public int yearsInList;
    /// <summary>
    /// Positions in allStats in display order, not calendar years.
    /// </summary>
    public int[] sortedYears = Array.Empty<int>();
    /// <summary>
    /// Statistic indices of the current category. Column c shows statOrder[c - 1], because column 0
    /// is the season number.
    /// </summary>
    public int[] statOrder = Array.Empty<int>();
    public readonly List<int> matchedYears = new();
    public readonly List<PlayerStats> allStats = new();
    /// <summary>
    /// The sort column: 0 for the season number, 1 to statOrder.Length for the statistics, -1
    /// before one is chosen.
    /// </summary>
    public int selectedCategoryIndex = -1;
    public bool allowMove = true;
    public int beginScrollAtIndex = 5;
    /// <summary>
    /// Has to match the height of the built rows (RowHeight in the template), or the scroll steps
    /// drift away from the lines.
    /// </summary>
    public float playerSlotRowHeight = 83f;
    public FranchiseWindow sourceWindow;
    /// <summary>
    /// Sort keys parallel to sortedYears, kept between sorts and allocated again only when the
    /// number of seasons changes.
    /// </summary>
    public float[] _sortedValues = Array.Empty<float>();
    private readonly WaitForSecondsRealtime _disableMove = new(MovePause);

    public void Init()
    {
        SetShown(mainWindow_CG, false);
        beginScrollAtIndex = 5;
        playerSlotRowHeight = 83f;
        for (int i = 0; i < playerStatLines.Length; i++)
        {
            // The stripe belongs to the place and not to the season, so it is set once here and
            // stays put whatever the sort.
            if (i % 2 == 1) playerStatLines[i].ShowDarkBackground();
            else playerStatLines[i].HideDarkBackground();
            // A for loop has one shared variable, so a listener capturing i would see its final
            // value, playerStatLines.Length. The copy keeps each line's own index.
            int line = i;
            playerStatLines[i].selector_Btn?.OnClick.AddListener(() => SelectLineFromPointer(line));
        }
    }

    /// <summary>A click or tap on a season line makes it the active one.</summary>
    public void SelectLineFromPointer(int lineIndex)
    {
        // Places from yearsInList on are cleared lines without a season, so they cannot become
        // active.
        if (lineIndex < 0 || lineIndex >= yearsInList) return;
        Highlight(lineIndex);
        SetActiveLine(lineIndex);
    }

    public void ShowWindow(PlayerData player, TeamData team, FranchiseWindow source)
    {
        sourceWindow = source;
        if (gradientCover_Img is not null) gradientCover_Img.Color = team.GetPrimaryColor();
        // The header's texts start on the team colour at its strongest.
        caption_Txt?.InkOn(team.GetPrimaryColor(), 0.8f);
        playerName_Txt?.InkOn(team.GetPrimaryColor());
        playerDescription_Txt?.InkOn(team.GetPrimaryColor(), 0.85f);
        if (teamLogo_Img is not null) teamLogo_Img.Sprite = TeamLogoImages.Small(team);
        if (playerName_Txt is not null) playerName_Txt.Value = player.FullName;
        if (playerDescription_Txt is not null) playerDescription_Txt.Value = InjuryReportManager.Describe(player);
        // The portrait is swapped only when the player changes; showing the same player again
        // keeps the loaded one.
        if (!ReferenceEquals(prevActivePlayer, player))
        {
            PortraitImages.UnloadPlayerPortrait(prevActivePlayer);
            if (playerPortrait_Img is not null) playerPortrait_Img.Sprite = PortraitImages.LoadPlayerPortrait(player);
            prevActivePlayer = player;
        }
        allowMove = true;
        FranchiseManager.self?.HideFranchiseTabs();
        SetShown(mainWindow_CG, true);
        SetControllerButtonGuide(ButtonGuide);
        FranchiseFrontEnd.ShowGradientCover();

        // The list is rebuilt on each call, with the running season ahead of the finished ones.
        // Without a franchise manager the season counts as not over; once it is over, only
        // CareerStats feeds the list.
        allStats.Clear();
        bool seasonOver = FranchiseManager.self?.franchiseData.IsSeasonOver() ?? false;
        if (!seasonOver && player.CurrentSeasonStats is { } running) allStats.Add(running);
        // AddRange throws on null, so CreateCareerStats is relied on to set CareerStats.
        if (player.CareerStats is null) player.CreateCareerStats();
        allStats.AddRange(player.CareerStats!);
        // Comes last because it already sorts allStats and fills the lines from it.
        SetStatCategory(OpeningCategory(player.PlayerPosition));
    }

    /// <summary>
    /// Positions outside the five named open on defense; returns and kicking are reached only by
    /// stepping through the categories.
    /// </summary>
    public static StatCategory OpeningCategory(Position position) => position switch
    {
        Position.QB => StatCategory.Passing,
        Position.RB or Position.FB => StatCategory.Rushing,
        Position.WR or Position.TE => StatCategory.Receiving,
        _ => StatCategory.Defense,
    };

    /// <summary>Back: the focus goes where the window was opened from; a window no longer there gives way to its hub tab.</summary>
    public void HideWindow()
    {
        SetShown(mainWindow_CG, false);
        var franchise = FranchiseManager.self;
        var factory = GUIPrefabManager.instance;
        switch (sourceWindow)
        {
            // A switch takes the first case that matches, so the guarded case has to stand before
            // the plain one for the same window. A missing factory fails the guard too and leads
            // to the hub tab.
            case FranchiseWindow.PlayerContractsWindow when factory is not null && factory.DoesInstanceExist_PlayerContracts():
                factory.GetInstance_PlayerContracts()!.ReturnFromCareerStats();
                break;
            case FranchiseWindow.PlayerContractsWindow: franchise?.ShowPersonnelTab(); break;
            // The retirees' window that opened the career shows again on its players; without it, the dashboard.
            case FranchiseWindow.RetiredPlayersWindow when factory is not null && factory.DoesInstanceExist_RetiringPlayers():
                factory.GetInstance_RetiringPlayers()!.ShowWindow();
                break;
            case FranchiseWindow.RetiredPlayersWindow: franchise?.ShowDashboardTab(); break;
            // The players' statistics that opened the career come back as they were left.
            case FranchiseWindow.PlayerStatsWindow when factory is not null && factory.DoesInstanceExist_PlayerStats():
                factory.GetInstance_PlayerStats()!.ReturnFromCareerStats();
                break;
            // Also the way back for PlayerStatsWindow when its instance no longer exists.
            default: franchise?.ShowStatisticsTab(); break;
        }
        // Done after the focus has been handed on, since it gives up this very window; OnDestroy
        // then releases the portrait.
        factory?.DestroyInstance_CareerStats();
    }

    public override void ReturnToPreviousMenu()
    {
        InterfaceSounds.PlayBack();
        HideWindow();
    }

    protected override void OnDestroy()
    {
        PortraitImages.UnloadPlayerPortrait(prevActivePlayer);
        prevActivePlayer = null;
    }

    // ---- category and column ----

    public void SetStatCategory(StatCategory category)
    {
        sortingDescOrder = true;
        statCategory = category;
        // With -1 the call below counts as a new choice and sorts the seasons ascending. If the
        // index were still 0 from the last category, the same call would count as a repeat and
        // flip the order.
        selectedCategoryIndex = -1;
        statOrder = PlayerStats.GetStatsForCategory(category) ?? Array.Empty<int>();
        if (currentStatCategory_Txt is not null) currentStatCategory_Txt.Value = category.ToString().ToUpperInvariant();
        SelectStatCategory(0);
    }

    /// <summary>Choosing the sort column again flips the order; a new column sorts the season ascending and a statistic descending.</summary>
    public void SelectStatCategory(int categoryIndex)
    {
        // Column 3 chosen after column 1 starts descending, because 3 is not 0; chosen once more
        // it turns ascending. Column 0 starts ascending, with the earliest season on top.
        if (categoryIndex == selectedCategoryIndex) sortingDescOrder = !sortingDescOrder;
        else sortingDescOrder = categoryIndex != 0;
        selectedCategoryIndex = categoryIndex;
        for (int i = 0; i < categoryHeaders_Txt.Length; i++)
        {
            // Heading i names statistic i - 1. With seven statistics headings 0 to 7 are shown,
            // and the rest are switched off.
            var heading = categoryHeaders_Txt[i];
            if (i == 0) heading.Value = "YEAR";
            else if (i <= statOrder.Length) heading.Value = PlayerStats.GetStatAbbreviation(statOrder[i - 1]);
            heading.GameObject.SetActive(i <= statOrder.Length);
        }
        PopulateWindow();
    }

    public void SelectNextStatCategory()
    {
        InterfaceSounds.PlayTabSwipe();
        // The modulo wraps the last category to the first: from Kicking, (5 + 1) % 6 = 0, which is
        // Passing.
        SetStatCategory(CategoryCycle[(Array.IndexOf(CategoryCycle, statCategory) + 1) % CategoryCycle.Length]);
    }

    public void SelectPreviousStatCategory()
    {
        InterfaceSounds.PlayTabSwipe();
        // Adding the length first keeps the index from going negative: from Passing, (0 + 6 - 1) %
        // 6 = 5, which is Kicking.
        SetStatCategory(CategoryCycle[(Array.IndexOf(CategoryCycle, statCategory) + CategoryCycle.Length - 1) % CategoryCycle.Length]);
    }

    public void SelectNextStat()
    {
        // statOrder.Length is itself a valid column, as column 0 is the season number. Unlike the
        // categories, the columns do not wrap.
        if (selectedCategoryIndex >= statOrder.Length) return;
        InterfaceSounds.PlayButtonToggle();
        SelectStatCategory(selectedCategoryIndex + 1);
    }

    public void SelectPrevStat()
    {
        if (selectedCategoryIndex <= 0) return;
        InterfaceSounds.PlayButtonToggle();
        SelectStatCategory(selectedCategoryIndex - 1);
    }

    // ---- lines ----

    public void PopulateWindow()
    {
        if (listScrollContents is not null) listScrollContents.AnchoredPosition = Vector2.Zero;
        matchedYears.Clear();
        // Seasons beyond the number of line objects are left out, in the order of allStats and
        // before any sorting.
        for (int i = 0; i < allStats.Count && i < playerStatLines.Length; i++) matchedYears.Add(i);
        yearsInList = matchedYears.Count;
        int firstYear = int.MaxValue;
        // The earliest listed year becomes season 1. With no seasons the value stays int.MaxValue,
        // but then no line or key is computed from it.
        foreach (int i in matchedYears) firstYear = Math.Min(firstYear, allStats[i].StatYear);
        SortPlayerList(firstYear);
        for (int i = 0; i < playerStatLines.Length; i++)
        {
            if (i < yearsInList)
            {
                playerStatLines[i].SetStatValues(allStats[sortedYears[i]], statOrder, firstYear);
                playerStatLines[i].SetActiveCategory(selectedCategoryIndex);
            }
            else playerStatLines[i].ClearLine();
        }
        if (yearsInList == 0)
        {
            DeselectCurrentLine();
            return;
        }
        selectedLineIndex = -1;
        // The selection goes back to the first place, in step with the scroll reset above; it does
        // not follow the season that was active before.
        SetActiveLine(0);
        Highlight(0);
    }

    /// <summary>
    /// Orders the taken seasons by the shown number of the sort column: each place takes the strictly most extreme later key
    /// (the first of equals), as a selection sort.
    /// </summary>
    public void SortPlayerList(int firstYear)
    {
        sortedYears = matchedYears.ToArray();
        if (_sortedValues.Length != sortedYears.Length) _sortedValues = new float[sortedYears.Length];
        var culture = CultureInfo.CurrentCulture;
        for (int i = 0; i < sortedYears.Length; i++)
        {
            var stats = allStats[sortedYears[i]];
            // Column 0, or an index outside the category, sorts by season number: with 2021 as the
            // first year, 2023 gets key 3. Other columns parse the shown text, so the order agrees
            // with what the player reads.
            _sortedValues[i] = selectedCategoryIndex <= 0 || selectedCategoryIndex > statOrder.Length
                ? stats.StatYear - firstYear + 1
                : CareerStatsLine.ParseShown(stats.GetStatByIndex(statOrder[selectedCategoryIndex - 1]), culture);
        }
        SelectionSort(sortedYears, _sortedValues, sortingDescOrder);
    }

    public static void SelectionSort(int[] order, float[] keys, bool descending)
    {
        // Keys and positions are swapped together, so they stay paired. Equal keys may still
        // change their order: descending, keys 2, 2, 5 for seasons 0, 1, 2 first swap 5 to the
        // front and end as seasons 2, 1, 0.
        for (int p = 0; p < order.Length - 1; p++)
        {
            int best = p;
            for (int k = p + 1; k < order.Length; k++)
                if (descending ? keys[k] > keys[best] : keys[k] < keys[best]) best = k;
            (order[p], order[best]) = (order[best], order[p]);
            (keys[p], keys[best]) = (keys[best], keys[p]);
        }
    }

    public void SetActiveLine(int lineIndex)
    {
        // Turns off the line being left, but not when the same line is chosen again, which would
        // remove its highlight.
        if (selectedLineIndex >= 0 && selectedLineIndex != lineIndex && selectedLineIndex < playerStatLines.Length) playerStatLines[selectedLineIndex].DeselectLine();
        selectedLineIndex = lineIndex;
    }

    public void DeselectCurrentLine()
    {
        if (selectedLineIndex >= 0 && selectedLineIndex < playerStatLines.Length) playerStatLines[selectedLineIndex].DeselectLine();
        selectedLineIndex = -1;
    }

    /// <summary>
    /// Turns the line's highlight on and, with a pad in use, also moves the interface focus to its
    /// button. It does not record the index; callers pair it with SetActiveLine.
    /// </summary>
    private void Highlight(int lineIndex)
    {
        if (FranchiseManager.IsUsingController() && playerStatLines[lineIndex].selector_Btn is { } button && ControllerManagerTitle.self is { } title && title)
            title.SelectUIElement(button);
        playerStatLines[lineIndex].SelectLine();
    }

    public void SelectNextPlayer()
    {
        if (selectedLineIndex < 0 || selectedLineIndex >= yearsInList - 1) return;
        MoveTo(selectedLineIndex + 1);
        if (selectedLineIndex >= beginScrollAtIndex) ScrollTo(selectedLineIndex);
    }

    public void SelectPrevPlayer()
    {
        if (selectedLineIndex <= 0) return;
        MoveTo(selectedLineIndex - 1);
        if (selectedLineIndex >= beginScrollAtIndex - 1) ScrollTo(selectedLineIndex);
    }

    private void MoveTo(int lineIndex)
    {
        Highlight(lineIndex);
        SetActiveLine(lineIndex);
        InterfaceSounds.PlayButtonToggle();
    }

    private void ScrollTo(int lineIndex)
    {
        if (listScrollContents is not null) listScrollContents.AnchoredPosition = new Vector2(0f, playerSlotRowHeight * (lineIndex - (beginScrollAtIndex - 1)));
    }

    // ---- pad ----

    protected override void Update()
    {
        if (IsVisible() && FranchiseManager.IsUsingController()) ManageControllerInput();
    }

    public void ManageControllerInput()
    {
        // Choosing the current column again is what flips the order. This and the bumpers stand
        // before the allowMove check, so the stick's pause does not hold them back.
        if (UserManager.Action3WasPressed(Player.One)) SelectStatCategory(selectedCategoryIndex);
        if (UserManager.LeftBumperWasPressed(Player.One)) SelectPreviousStatCategory();
        else if (UserManager.RightBumperWasPressed(Player.One)) SelectNextStatCategory();
        if (!allowMove) return;
        float y = UserManager.LeftStickY(Player.One), x = UserManager.LeftStickX(Player.One);
        // Only one direction is taken per pass, and vertical is tested first, so a diagonal push
        // moves between lines rather than columns.
        if (y > StickPressPoint)
        {
            StartRoutine(DisableMove());
            SelectPrevPlayer();
        }
        else if (y < -StickPressPoint)
        {
            StartRoutine(DisableMove());
            SelectNextPlayer();
        }
        else if (x > StickPressPoint)
        {
            StartRoutine(DisableMove());
            SelectNextStat();
        }
        else if (x < -StickPressPoint)
        {
            StartRoutine(DisableMove());
            SelectPrevStat();
        }
    }

    private IEnumerator DisableMove()
    {
        allowMove = false;
        yield return _disableMove;
        allowMove = true;
    }
}

/// <summary>One season of the career window: year, team, the season number and the category's columns.</summary>
public sealed class CareerStatsLine : Behaviour
{
    public GameObject? activeCategoryIndicator_GO, darkCover_GO, statLineContainer_GO;
    public RectTransform? activeCategoryIndicator_Trans;
    public Text? year_Txt, team_Txt;
    public Text[] categories_Txt = Array.Empty<Text>();
    public Button? selector_Btn;
    public Image? selected_Img;
    /// <summary>The culture the column texts were written in, to read them back as numbers.</summary>
    public CultureInfo writtenIn = CultureInfo.InvariantCulture;

    public void SetStatValues(PlayerStats statsForThisYear, int[] statOrder, int firstYear)
    {
        // Kept with the line so that GetValueInTextBox parses the texts in the culture they were
        // written in, even if the current culture changes later.
        writtenIn = CultureInfo.CurrentCulture;
        statLineContainer_GO?.SetActive(true);
        if (selector_Btn is not null) selector_Btn.Interactable = true;
        if (year_Txt is not null) year_Txt.Value = statsForThisYear.StatYear.ToString(CultureInfo.InvariantCulture);
        if (team_Txt is not null) team_Txt.Value = statsForThisYear.StatYearTeam;
        for (int i = 0; i < categories_Txt.Length; i++)
        {
            // Column 0 uses the same formula as the sort key, so years without statistics leave a
            // gap: 2021 and 2023 show as 1 and 3. Cells beyond the category's statistics are
            // emptied, which removes texts of a longer category shown before.
            categories_Txt[i].Value = i == 0 ? (statsForThisYear.StatYear - firstYear + 1).ToString(writtenIn)
                : i <= statOrder.Length ? statsForThisYear.GetStatByIndex(statOrder[i - 1]) : "";
        }
    }

    public void SetActiveCategory(int categoryIndex)
    {
        bool shown = categoryIndex >= 0 && categoryIndex < categories_Txt.Length;
        activeCategoryIndicator_GO?.SetActive(shown);
        if (!shown || activeCategoryIndicator_Trans is null) return;
        var column = categories_Txt[categoryIndex].RectTransform;
        // Only X follows the column; the indicator keeps its own height position.
        activeCategoryIndicator_Trans.AnchoredPosition = new Vector2(column.AnchoredPosition.X, activeCategoryIndicator_Trans.AnchoredPosition.Y);
    }

    public float GetValueInTextBox(int i) => i >= 0 && i < categories_Txt.Length ? ParseShown(categories_Txt[i].Value, writtenIn) : 0f;

    /// <summary>A shown statistic as a number in the culture that wrote it: a trailing "%" dropped, group separators allowed; no number reads 0.</summary>
    public static float ParseShown(string shown, CultureInfo culture) => PlayerStats.ParseShown(shown, culture);

    /// <summary>
    /// Undone by SetStatValues, which shows the contents and enables the button again, and by
    /// SetActiveCategory for the indicator.
    /// </summary>
    public void ClearLine()
    {
        statLineContainer_GO?.SetActive(false);
        if (selector_Btn is not null) selector_Btn.Interactable = false;
        activeCategoryIndicator_GO?.SetActive(false);
        DeselectLine();
    }

    public void SelectLine() => selected_Img?.GameObject.SetActive(true);

    public void DeselectLine() => selected_Img?.GameObject.SetActive(false);

    public void ShowDarkBackground() => darkCover_GO?.SetActive(true);

    public void HideDarkBackground() => darkCover_GO?.SetActive(false);
}
