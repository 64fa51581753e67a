/*
 * Drives the team statistics table: it keeps the chosen tier, column and direction, ranks the
 * teams and fills the row slots. Init has to run before ShowWindow, because it takes the open
 * franchise and wires the row buttons. Opening, sorting, changing tier and stepping through
 * columns all end in Apply, which gets the ordered ids from OrderTeamsByStat, rewrites the rows
 * and selects the first. Update reads the pad only while the window is visible, and allowMove
 * spaces out the stick moves.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.UI;
using Korvel.UI.Windows;
using ControllerSupport;

namespace Korvel.Stats;

/// <summary>
/// The hub's team statistics window: every team of the league (or of one tier) in ten columns, sortable by any
/// column, a second sort of the same column upside down, the user team highlighted. The factory makes it when the
/// statistics tab asks and destroys it when it closes.
/// </summary>
public sealed partial class TeamStatsManager : Behaviour, IBackWindow
{
    public const float StickPressPoint = 0.4f;
    public const float MovePause = 0.2f;
    /// <summary>The bottom bar's guide under this window: none of its own, the window draws its hints.</summary>
    public const int ButtonGuide = 7;

    public CanvasGroup? mainWindow_CG;
    public GameObject? changeTierButton_GO;
    public Text? tierTitleText_Txt;
    public TeamStatsSlot[] teamSlots = Array.Empty<TeamStatsSlot>();
    public RectTransform? scrollContents_Trans;
    /// <summary>The column headers, by category - 1 (optional; they show which column is sorted).</summary>
    public Text[] columnHeaders_Txt = Array.Empty<Text>();

    public TeamStatCategory activeStatCategory = TeamStatCategory.None;
    public int activeCategoryIndex;
    public bool sortingDescOrder;
    /// <summary>0 the whole league, 1 to 3 one tier.</summary>
    public int showingTier;
    /// <summary>The shown column runs opposite to its default direction.</summary>
    public bool reversedSort;
    public string[] rankedTeams = Array.Empty<string>();
    public IStatsFranchise? franchise;
    /// <summary>
    /// Set in Init to the same reference as franchise.
    /// </summary>
    public IStatsFranchise? franchiseData;
    public string userTeamID = "";
    public bool allowMove = true;
    public WaitForSecondsRealtime? disableMove_WFS;
    public int selectedLineIndex;
    public int beginScrollAtIndex = 4;
    public float playerSlotRowHeight = 83f;

    public void Init()
    {
        // Taken once here, whereas OrderTeamsByStat reads StatsFranchise.Open afresh on each sort.
        franchise = franchiseData = StatsFranchise.Open;
        userTeamID = franchise?.UserTeamID ?? "";
        disableMove_WFS = new WaitForSecondsRealtime(MovePause);
        beginScrollAtIndex = 4;
        playerSlotRowHeight = 83f;
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.Alpha = 0f;
            mainWindow_CG.BlocksRaycasts = false;
        }
        for (int i = 0; i < teamSlots.Length; i++)
        {
            // A for loop's variable is shared by the closures made in it, so capturing i would
            // make every row's click pass the final value, teamSlots.Length.
            int row = i;
            if (i % 2 == 1) teamSlots[i].ShowDarkBackground();
            else teamSlots[i].HideDarkBackground();
            teamSlots[i].selector_Btn?.OnClick.AddListener(() => HighlightLine(row));
        }
    }

    public void ShowWindow()
    {
        showingTier = 0;
        allowMove = true;
        franchise?.HideFranchiseTabs();
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.BlocksRaycasts = ShouldWindowBlockRaycasts();
            mainWindow_CG.Alpha = 1f;
        }
        franchise?.SetControllerButtonGuide(ButtonGuide);
        SetTierTextDisplay();
        // This state also gates the pad: ManageControllerInput changes tier only while the button
        // is active.
        changeTierButton_GO?.SetActive(franchise?.UsesTierSystem == true);
        // SortTeamsByStat would turn the order upside down here if Total_Yards were still the
        // active column.
        SortInDefaultDirection(TeamStatCategory.Total_Yards);
    }

    public void HideWindow()
    {
        if (mainWindow_CG is not null)
        {
            mainWindow_CG.Alpha = 0f;
            mainWindow_CG.BlocksRaycasts = false;
        }
        GUIPrefabManager.instance?.DestroyInstance_TeamStats();
    }

    public void ReturnToPreviousMenu()
    {
        InterfaceSounds.PlayBack();
        HideWindow();
        franchise?.ShowStatisticsTab();
    }

    /// <summary>
    /// The alpha is the visibility flag: 0 from Init keeps Update off the pad until ShowWindow sets
    /// 1.
    /// </summary>
    public bool IsVisible() => mainWindow_CG is { } group && group && group.Alpha > 0f;

    // ---- sorting ----

    /// <summary>Sorts by a column; the column already shown turns upside down (and back on the next call).</summary>
    public void SortTeamsByStat(TeamStatCategory statCategory)
    {
        // Pass_Defense chosen from another column starts smallest first with reversedSort false; a
        // second call gives largest first with reversedSort true, and a third restores the first
        // state.
        if (statCategory == activeStatCategory)
        {
            sortingDescOrder = !sortingDescOrder;
            reversedSort = !reversedSort;
        }
        else
        {
            sortingDescOrder = IsDescendingByDefault(statCategory);
            reversedSort = false;
        }
        Apply(statCategory);
    }

    /// <summary>The column headers' entry.</summary>
    public void SortTeamsByStats(TeamStatCategory statCategory) => SortTeamsByStat(statCategory);

    private void SortInDefaultDirection(TeamStatCategory statCategory)
    {
        sortingDescOrder = IsDescendingByDefault(statCategory);
        reversedSort = false;
        Apply(statCategory);
    }

    private void Apply(TeamStatCategory statCategory)
    {
        // The list returns to the top because the last line here selects row 0.
        if (scrollContents_Trans is not null) scrollContents_Trans.AnchoredPosition = Vector2.Zero;
        activeStatCategory = statCategory;
        activeCategoryIndex = (int)statCategory;
        rankedTeams = OrderTeamsByStat(statCategory, sortingDescOrder, showingTier);
        int count = rankedTeams.Length;
        for (int j = 0; j < teamSlots.Length; j++)
        {
            var slot = teamSlots[j];
            // Slots beyond the ranked teams are hidden, as when one tier has fewer teams than the
            // league; teams beyond the last slot get no row. With 12 teams upside down, row 0
            // shows rank 12 and row 11 shows rank 1.
            if (j >= count)
            {
                slot.Hide();
                continue;
            }
            // Upside down, every team keeps the rank number of the default direction.
            slot.SetStats(reversedSort ? count - j : j + 1, rankedTeams[j]);
            slot.SetActiveCategory(activeCategoryIndex);
        }
        // Categories count from 1 and headers from 0, so Total_Yards (1) lights header 0, while
        // None gives -1 and lights none.
        for (int c = 0; c < columnHeaders_Txt.Length; c++)
            columnHeaders_Txt[c].Color = c == activeCategoryIndex - 1 ? KorvelFootballColors.green : Korvel.UI.Theme.KorvelTheme.TextDim;
        HighlightLine(0);
    }

    /// <summary>Whole league, then tiers 1, 2 and 3; the shown column returns to its default direction.</summary>
    public void ChangeTier()
    {
        showingTier = (showingTier + 1) % 4;
        SetTierTextDisplay();
        // None has no column and would give every team the value 0, so Total_Yards stands in.
        SortInDefaultDirection(activeStatCategory == TeamStatCategory.None ? TeamStatCategory.Total_Yards : activeStatCategory);
    }

    public void SetTierTextDisplay()
    {
        if (tierTitleText_Txt is null) return;
        tierTitleText_Txt.Value = showingTier == 0 ? "LEAGUE TEAM STATS" : "TIER " + showingTier.ToString(CultureInfo.InvariantCulture) + " TEAM STATS";
    }

    // ---- selection ----

    public void HighlightLine(int lineIndex)
    {
        // Stored before the checks, so the selection follows clicks and sorts even without a
        // controller; only the UI focus is skipped then.
        selectedLineIndex = lineIndex;
        if (lineIndex < 0 || lineIndex >= teamSlots.Length || !IsUsingController()) return;
        ControllerManagerTitle.self?.SelectUIElement(teamSlots[lineIndex].selector_Btn);
    }

    public void SelectNextTeam()
    {
        // An empty ranking makes the limit -1, so row 0 already stops here.
        if (selectedLineIndex >= rankedTeams.Length - 1) return;
        HighlightLine(selectedLineIndex + 1);
        if (selectedLineIndex >= beginScrollAtIndex) ScrollTo(selectedLineIndex);
    }

    public void SelectPrevTeam()
    {
        if (selectedLineIndex <= 0) return;
        HighlightLine(selectedLineIndex - 1);
        // The limit is one lower than on the way down: stepping up from row 4 to row 3 must still
        // scroll, to bring the offset from 83 back to 0.
        if (selectedLineIndex >= beginScrollAtIndex - 1) ScrollTo(selectedLineIndex);
    }

    private void ScrollTo(int row)
    {
        // Keeps the selected row in the fourth place from the top: with the defaults, row 4 gives
        // 83 * (4 - 3) = 83 and row 10 gives 83 * 7 = 581.
        if (scrollContents_Trans is not null) scrollContents_Trans.AnchoredPosition = new Vector2(0f, playerSlotRowHeight * (row - (beginScrollAtIndex - 1)));
    }

    public void SelectNextStat()
    {
        int k = (int)activeStatCategory;
        if (k >= TeamStatsSlot.NumberOfColumns) return;
        InterfaceSounds.PlayButtonToggle();
        SortInDefaultDirection((TeamStatCategory)(k + 1));
    }

    public void SelectPrevStat()
    {
        int k = (int)activeStatCategory;
        // Stops at the first column, so stepping back never reaches None.
        if (k <= 1) return;
        InterfaceSounds.PlayButtonToggle();
        SortInDefaultDirection((TeamStatCategory)(k - 1));
    }

    // ---- pad ----

    protected override void Update()
    {
        if (IsVisible() && IsUsingController()) ManageControllerInput();
    }

    /// <summary>User one's pad (or the keyboard): tier, re-sort, and stick moves with a short pause after each.</summary>
    public void ManageControllerInput()
    {
        if (UserManager.Action4WasPressed(Player.One) && changeTierButton_GO is { ActiveSelf: true }) ChangeTier();
        // Passing the active column takes the branch of SortTeamsByStat that flips the direction.
        if (UserManager.Action3WasPressed(Player.One)) SortTeamsByStat(activeStatCategory);
        // The pause holds back only stick moves; the tier and sort buttons are read before it.
        if (!allowMove) return;
        float y = UserManager.LeftStickY(Player.One);
        float x = UserManager.LeftStickX(Player.One);
        // One move per call, with vertical tested first, so a diagonal push changes the row and
        // not the column.
        if (y > StickPressPoint) Move(SelectPrevTeam);
        else if (y < -StickPressPoint) Move(SelectNextTeam);
        else if (x > StickPressPoint) Move(SelectNextStat);
        else if (x < -StickPressPoint) Move(SelectPrevStat);
    }

    private void Move(Action move)
    {
        StartRoutine(DisableMove());
        move();
    }

    private IEnumerator DisableMove()
    {
        allowMove = false;
        // A held stick moves again only after this 0.2-second wait, so about five steps a second
        // at most. The fallback creates the wait if Init has not.
        yield return disableMove_WFS ??= new WaitForSecondsRealtime(MovePause);
        allowMove = true;
    }

    public static bool IsUsingController() => ControllerManagerTitle.self is { } title && title && title.usingController;

    /// <summary>
    /// Without a live controller manager the answer is true, so the window blocks raycasts by
    /// default.
    /// </summary>
    public static bool ShouldWindowBlockRaycasts() => ControllerManagerTitle.self is not { } title || !title || title.ShouldWindowBlockRaycasts();
}
