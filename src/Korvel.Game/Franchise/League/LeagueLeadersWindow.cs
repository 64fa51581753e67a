/*
 * Runs the league leaders window with its blocks and pop-up lines. Init links these parts to the
 * window and takes the franchise data, ShowWindow opens the passing category and HideWindow
 * destroys the window. ShowCategory goes through ShowLeaders, which has LeagueLeaders calculate
 * the tables and fills the blocks, to SelectBlock, which sets focus and scroll. ShowPopupList
 * fills the lines from a sorted ranking. selectedCategoryIndex and selectedBlockIndex tie these
 * steps together, and on a pad Update turns stick and bumper input into the same calls.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.Loop;
using Korvel.Engine.Platform;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Stats;
using Korvel.UI;
using Korvel.UI.Windows;

namespace Korvel.Franchise.League;

/// <summary>
/// The league leaders of the running season by category: up to nine blocks of the top five, three to a row, and
/// for a chosen block a pop-up with the first 50 of that statistic's ranking. Opened from the statistics tab's card,
/// made in a touch and a pad form (swapped on a device change, keeping the category) and destroyed on closing.
/// </summary>
public sealed class LeagueLeadersWindow : HubWindow, IPairedWindow
{
    /// <summary>
    /// Three rows of three; the scroll rule in SelectBlock and the steps of three in the moves
    /// count on this shape.
    /// </summary>
    public const int BlockCount = 9;
    public const int PopupLineCount = LeagueLeaders.RankingRows;
    public const float StickPressPoint = 0.4f;
    /// <summary>
    /// Seconds between moves while a stick is held, so about five moves a second at most.
    /// </summary>
    public const float MovePause = 0.2f;
    /// <summary>The bar's guides: categories and blocks, and the pop-up's list.</summary>
    public const int BlocksGuide = 10, PopupGuide = 8;

    /// <summary>
    /// Indexed by category number; its length is also the count that the next and previous steps
    /// wrap around.
    /// </summary>
    public static readonly string[] CategoryHeadings =
        { "PASSING LEADERS", "RUSHING LEADERS", "RECEIVING LEADERS", "DEFENSIVE LEADERS", "KICKING LEADERS", "RETURNS LEADERS" };

    public Text? categoryTitle_Txt;
    public RectTransform? scrollContents_Trans;
    public LeagueLeaderBlock[] leagueLeaderBlocks = Array.Empty<LeagueLeaderBlock>();
    /// <summary>The category tabs, by category; the shown one is not interactable.</summary>
    public Button?[] categoryButtons = Array.Empty<Button?>();
    public int selectedCategoryIndex;
    /// <summary>
    /// Runs across the rows: 0 to 2 on top, 3 to 5 in the middle, 6 to 8 at the bottom. It is kept
    /// while the pop-up is open, so closing returns the focus to the same block.
    /// </summary>
    public int selectedBlockIndex;
    public CanvasGroup? popupWindow_CG;
    public Text? popupWindowTitle;
    public LeagueLeaderPopupLine[] leagueLeaderPopupLines = Array.Empty<LeagueLeaderPopupLine>();
    public RectTransform? popupListScrollContents_Trans;
    /// <summary>How far the pop-up's list can scroll (its content below the viewport).</summary>
    public float popupScrollLimit;
    /// <summary>Where the block area stands for the first two rows of blocks and for the third.</summary>
    public Vector2 upperBlocksScroll, lowerBlocksScroll;
    /// <summary>
    /// Units per second that a stick moves the pop-up's list. Init sets it again, so another value
    /// has to be given after Init.
    /// </summary>
    public float scrollAmount = 300f;
    /// <summary>
    /// False during the pause after a move. It holds back the sticks but not the bumpers.
    /// </summary>
    public bool allowControllerInput = true;
    public LeagueLeaders? leaders;
    public IStatsFranchise? franchise;
    public List<LeagueLeaderItem>? playersInCategory;
    private readonly WaitForSeconds _disableMove = new(MovePause);

    /// <summary>
    /// Has to run before ShowWindow: without their window, blocks and lines can't look up teams. It
    /// fills in no statistics.
    /// </summary>
    public void Init()
    {
        leaders ??= GameObject.GetComponent<LeagueLeaders>() ?? GameObject.AddComponent<LeagueLeaders>();
        // Runs just when the shared data is missing, and before franchise is read from it.
        if (LeagueLeaders.franchiseData is null) LeagueLeaders.StaticInit();
        franchise = LeagueLeaders.franchiseData;
        SetShown(popupWindow_CG, false);
        scrollAmount = 300f;
        foreach (var block in leagueLeaderBlocks)
        {
            block.window = this;
            block.AlternateDarkBackground();
        }
        for (int i = 0; i < leagueLeaderPopupLines.Length; i++)
        {
            leagueLeaderPopupLines[i].window = this;
            if (i % 2 == 0) leagueLeaderPopupLines[i].ShowDarkBackground();
            else leagueLeaderPopupLines[i].HideDarkBackground();
        }
        HidePopupList();
    }

    public string UserTeamID => franchise?.UserTeamID ?? "";

    public void ShowWindow()
    {
        franchise?.HideFranchiseTabs();
        // Reset ahead of ShowPassingCategory, which starts the first calculation of this opening.
        LeagueLeaders.ResetCalculatedStatus();
        // A pause that was cut short could have left this false, and the sticks would stay dead.
        allowControllerInput = true;
        SetShown(mainWindow_CG, true);
        playersInCategory ??= leaders?.playersInCategory ?? new List<LeagueLeaderItem>();
        HidePopupList();
        ShowPassingCategory();
        SetControllerButtonGuide(BlocksGuide);
    }

    /// <summary>
    /// Destroying the instance comes last, after the statistics tab is back; a caller must not go
    /// on using the window.
    /// </summary>
    public void HideWindow()
    {
        SetShown(mainWindow_CG, false);
        franchise?.ShowStatisticsTab();
        GUIPrefabManager.instance?.DestroyInstance_LeagueLeaders();
    }

    /// <summary>
    /// Goes back one level at a time: an open pop-up closes first, and the next call closes the
    /// window.
    /// </summary>
    public override void ReturnToPreviousMenu()
    {
        InterfaceSounds.PlayBack();
        if (IsPopupListVisible()) HidePopupList();
        else HideWindow();
    }

    /// <summary>
    /// The bool test on the group covers one that has been destroyed. Any alpha above zero counts
    /// as open.
    /// </summary>
    public bool IsPopupListVisible() => popupWindow_CG is { } group && group && group.Alpha > 0f;

    // ---- categories ----

    public void ShowPassingCategory() => ShowCategory(LeaderStat.Passing);
    public void ShowRushingCategory() => ShowCategory(LeaderStat.Rushing);
    public void ShowReceivingCategory() => ShowCategory(LeaderStat.Receiving);
    public void ShowDefenseCategory() => ShowCategory(LeaderStat.Defense);
    public void ShowKickingCategory() => ShowCategory(LeaderStat.Kicking);
    public void ShowReturnsCategory() => ShowCategory(LeaderStat.Returns);

    public void SelectNextCategory() => ShowCategory((selectedCategoryIndex + 1) % CategoryHeadings.Length);

    /// <summary>
    /// Adding the length less one steps back without going negative: from 0, (0 + 6 - 1) % 6 = 5.
    /// </summary>
    public void SelectPrevCategory() => ShowCategory((selectedCategoryIndex + CategoryHeadings.Length - 1) % CategoryHeadings.Length);

    /// <summary>
    /// The category must be 0 to 5, since it indexes CategoryHeadings unchecked. Blocks are filled
    /// before SelectBlock(0), so the focus lands on current content.
    /// </summary>
    public void ShowCategory(int category)
    {
        selectedCategoryIndex = category;
        if (scrollContents_Trans is not null) scrollContents_Trans.AnchoredPosition = Vector2.Zero;
        ShowLeaders(category);
        for (int i = 0; i < categoryButtons.Length; i++)
            if (categoryButtons[i] is { } button) button.Interactable = i != category;
        SelectBlock(0);
    }

    /// <summary>Brings the category's top-five tables up to date and fills one block per statistic.</summary>
    public void ShowLeaders(int category)
    {
        if (categoryTitle_Txt is not null) categoryTitle_Txt.Value = CategoryHeadings[category];
        HideAllBlocks();
        // Without leaders the heading has still changed and blocks 6 to 8 are hidden, while blocks
        // 0 to 5 keep what they showed.
        if (leaders is null) return;
        switch (category)
        {
            case LeaderStat.Passing: LeagueLeaders.CalculateLeaders_Pass(); break;
            case LeaderStat.Rushing: LeagueLeaders.CalculateLeaders_Rush(); break;
            case LeaderStat.Receiving: LeagueLeaders.CalculateLeaders_Rec(); break;
            case LeaderStat.Defense: leaders.CalculateLeaders_Defense(); break;
            case LeaderStat.Kicking: leaders.CalculateLeaders_Kicking(); break;
            default: leaders.CalculateLeaders_Returns(); break;
        }
        var tables = leaders.TablesOf(category);
        // Stops at the shorter of tables and blocks. SetLeagueLeaders shows each block it fills,
        // so those from 6 up without a table stay hidden.
        for (int b = 0; b < tables.Length && b < leagueLeaderBlocks.Length; b++)
        {
            var table = tables[b];
            // The block's own array is written and handed back to it, so a fill needs no new
            // array.
            var values = leagueLeaderBlocks[b].valueTexts;
            for (int row = 0; row < LeaderTable.Rows; row++) values[row] = ValueText(table.value[row], table.Stat.ShownAs);
            leagueLeaderBlocks[b].SetLeagueLeaders(table.Stat.BlockTitle, table.playerIndex, table.teamID, values);
        }
    }

    /// <summary>Every category fills at least six blocks; the rest start hidden.</summary>
    public void HideAllBlocks()
    {
        for (int i = 6; i < leagueLeaderBlocks.Length; i++) leagueLeaderBlocks[i].Hide();
    }

    /// <summary>
    /// Integer cuts the fraction off, so 12.9 gives 12. OneDecimal rounds and drops a zero decimal:
    /// 98.64 gives 98.6 and 7 stays 7. Other kinds are fractions shown as percentages, 0.654 as
    /// 65.4%. The decimal separator follows the current culture.
    /// </summary>
    public static string ValueText(float value, LeaderDisplay shownAs) => shownAs switch
    {
        LeaderDisplay.Integer => ((int)value).ToString(CultureInfo.CurrentCulture),
        LeaderDisplay.OneDecimal => value.ToString("0.#", CultureInfo.CurrentCulture),
        _ => (value * 100f).ToString("0.#", CultureInfo.CurrentCulture) + "%",
    };

    // ---- blocks ----

    public bool IsBlockVisible(int index) => index >= 0 && index < leagueLeaderBlocks.Length && leagueLeaderBlocks[index].IsVisible();

    /// <summary>
    /// The index is stored even if no such block exists; focus moves just for an existing block and
    /// a live ControllerManagerTitle.
    /// </summary>
    public void SelectBlock(int blockIndex)
    {
        selectedBlockIndex = blockIndex;
        if (blockIndex >= 0 && blockIndex < leagueLeaderBlocks.Length && ControllerManagerTitle.self is { } title && title)
            title.SelectUIElement(leagueLeaderBlocks[blockIndex].GetButton());
        // Blocks 0 to 5 use the upper position and 6 to 8 the lower, replacing any scrolling done
        // by hand.
        if (scrollContents_Trans is not null) scrollContents_Trans.AnchoredPosition = blockIndex <= 5 ? upperBlocksScroll : lowerBlocksScroll;
    }

    public void SelectBlock_Up()
    {
        // Blocks 0 to 2 have nothing above them. No visibility check is needed, since blocks are
        // filled in index order and those before a visible one are shown too.
        if (selectedBlockIndex > 2) SelectBlock(selectedBlockIndex - 3);
    }

    public void SelectBlock_Down()
    {
        // The block below may be hidden: with seven statistics, 3 moves to 6, but 4 stays because
        // block 7 is hidden.
        if (selectedBlockIndex <= 5 && IsBlockVisible(selectedBlockIndex + 3)) SelectBlock(selectedBlockIndex + 3);
    }

    public void SelectBlock_Left()
    {
        // A remainder of 0 is the left column, so 3 stays at 3 and doesn't jump to 2 in the row
        // above.
        if (selectedBlockIndex % 3 != 0) SelectBlock(selectedBlockIndex - 1);
    }

    public void SelectBlock_Right()
    {
        if (selectedBlockIndex % 3 != 2 && IsBlockVisible(selectedBlockIndex + 1)) SelectBlock(selectedBlockIndex + 1);
    }

    // ---- pop-up ----

    /// <summary>The first 50 of statistic <paramref name="categoryIndex"/> (the block's index) of the shown category.</summary>
    public void ShowPopupList(int categoryIndex)
    {
        // Drops the focus so the block beneath isn't left selected; HidePopupList selects it
        // again. This happens even when the method returns early below.
        if (ControllerManagerTitle.self is { } title && title) title.DeselectCurrentUIElement();
        if (leaders is null) return;
        var stats = LeaderStat.ByCategory[selectedCategoryIndex];
        if (categoryIndex < 0 || categoryIndex >= stats.Length) return;
        selectedBlockIndex = categoryIndex;
        // The order matters: filter by category, take the list, sort it by the chosen statistic,
        // then read the title and rows.
        leaders.FilterPlayersByCategory(selectedCategoryIndex);
        var list = leaders.playersInCategory;
        playersInCategory = list;
        leaders.SortByStat(stats[categoryIndex], list, PopupLineCount);
        if (popupWindowTitle is not null) popupWindowTitle.Value = leaders.rankingTitle;
        // Lines are switched off first because SetValues switches on just those it can fill. A
        // rank whose team or player isn't found leaves a hidden line, and later ranks keep their
        // numbers.
        foreach (var line in leagueLeaderPopupLines) line.SetActive(false);
        int count = Math.Min(list.Count, leagueLeaderPopupLines.Length);
        for (int i = 0; i < count; i++) leagueLeaderPopupLines[i].SetValues(i + 1, list[i].teamID, list[i].playerIndex, list[i].displayValue);
        Fade(popupWindow_CG, true);
        if (popupListScrollContents_Trans is not null) popupListScrollContents_Trans.AnchoredPosition = Vector2.Zero;
        SetControllerButtonGuide(PopupGuide);
    }

    /// <summary>
    /// Init and ShowWindow also call this with no pop-up open, to set the block selection and the
    /// button guide.
    /// </summary>
    public void HidePopupList()
    {
        Fade(popupWindow_CG, false);
        SelectBlock(selectedBlockIndex);
        SetControllerButtonGuide(BlocksGuide);
    }

    /// <summary>Moves the pop-up's list by <paramref name="delta"/> (positive: down the list), within its length.</summary>
    public void ScrollPopup(float delta)
    {
        if (popupListScrollContents_Trans is not { } content) return;
        // Math.Max keeps the upper bound from dropping below 0, where Math.Clamp would throw. From
        // 100, a delta of -300 ends at 0.
        float y = Math.Clamp(content.AnchoredPosition.Y + delta, 0f, Math.Max(popupScrollLimit, 0f));
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
    }

    // ---- device swap ----

    public object CaptureState() => new LeagueLeadersState(selectedCategoryIndex);

    public void RestoreState(object state)
    {
        ShowWindow();
        // ShowWindow has already shown passing, so category 0, an index out of range or a state of
        // another type needs nothing more. The pop-up and the selected block are not carried over.
        if (state is LeagueLeadersState { selectedCategoryIndex: >= 1 and <= 5 } s) ShowCategory(s.selectedCategoryIndex);
    }

    // ---- pad ----

    protected override void Update()
    {
        if (IsVisible() && FranchiseManager.IsUsingController()) ManageControllerInput();
    }

    public void ManageControllerInput()
    {
        // While the pop-up is open the sticks scroll it, and the return keeps bumpers and block
        // moves from changing what lies beneath.
        if (IsPopupListVisible())
        {
            if (!allowControllerInput) return;
            float ry = UserManager.RightStickY(Player.One), ly = UserManager.LeftStickY(Player.One);
            // Unscaled time keeps the speed independent of the game's time scale; 300 a second is
            // 5 units in a frame of 1/60 second.
            float step = scrollAmount * Time.UnscaledDeltaTime;
            // Either stick will do. Up is tested first, so it wins if the two sticks disagree.
            if (ry > StickPressPoint || ly > StickPressPoint) ScrollPopup(-step);
            else if (ry < -StickPressPoint || ly < -StickPressPoint) ScrollPopup(step);
            return;
        }
        // Read before the pause check, so a recent move doesn't hold back a category change.
        if (UserManager.LeftBumperWasPressed(Player.One)) SelectPrevCategory();
        else if (UserManager.RightBumperWasPressed(Player.One)) SelectNextCategory();
        if (!allowControllerInput) return;
        float y = UserManager.LeftStickY(Player.One), x = UserManager.LeftStickX(Player.One);
        // One direction at a time, vertical first: a diagonal push moves up or down.
        if (y > StickPressPoint) Move(SelectBlock_Up);
        else if (y < -StickPressPoint) Move(SelectBlock_Down);
        else if (x < -StickPressPoint) Move(SelectBlock_Left);
        else if (x > StickPressPoint) Move(SelectBlock_Right);
    }

    /// <summary>
    /// The pause starts even if the move has nowhere to go. Without it a held stick would move on
    /// every frame.
    /// </summary>
    private void Move(Action move)
    {
        StartRoutine(DisableMove());
        move();
    }

    private IEnumerator DisableMove()
    {
        allowControllerInput = false;
        yield return _disableMove;
        allowControllerInput = true;
    }
}

/// <summary>What survives a swap of the window's form: the category shown.</summary>
public sealed record LeagueLeadersState(int selectedCategoryIndex);

/// <summary>One block of five leaders of a statistic.</summary>
public sealed class LeagueLeaderBlock : Behaviour
{
    public CanvasGroup? mainWindow_CG;
    public Text? title_Txt;
    /// <summary>
    /// The row arrays run in parallel, one index meaning the same row in each, and are allocated
    /// here so the template can fill them by row.
    /// </summary>
    public Text?[] playerNames_Txt = new Text?[LeaderTable.Rows];
    public Text?[] values_Txt = new Text?[LeaderTable.Rows];
    public GameObject?[] darkBackgrounds = new GameObject?[LeaderTable.Rows];
    public GameObject?[] userTeamBackgrounds = new GameObject?[LeaderTable.Rows];
    public Image?[] logos = new Image?[LeaderTable.Rows];
    public Button? button;
    /// <summary>
    /// Set by the window's Init; while it is null, Find gets no team and the rows come out empty.
    /// </summary>
    public LeagueLeadersWindow? window;
    /// <summary>The five value texts, reused between fills.</summary>
    public readonly string[] valueTexts = new string[LeaderTable.Rows];

    /// <summary>
    /// The three arrays are parallel and need at least LeaderTable.Rows entries. The block is shown
    /// at the end even if its rows are all empty.
    /// </summary>
    public void SetLeagueLeaders(string titleText, int[] playerIndex, string?[] teamID, string[] value)
    {
        if (title_Txt is not null) title_Txt.Value = titleText;
        string user = window?.UserTeamID ?? "";
        for (int row = 0; row < LeaderTable.Rows; row++)
        {
            // A negative index or a missing team ID marks an empty place, which skips Find and so
            // logs no warning.
            var player = playerIndex[row] >= 0 && teamID[row] is { Length: > 0 } id ? Find(id, playerIndex[row]) : null;
            if (player is null)
            {
                // Blocks are reused between categories, so an empty row is cleared; otherwise the
                // previous leader's name, value, logo and mark would remain.
                Set(playerNames_Txt[row], "");
                Set(values_Txt[row], "");
                logos[row]?.GameObject.SetActive(false);
                userTeamBackgrounds[row]?.SetActive(false);
                continue;
            }
            Set(playerNames_Txt[row], player.Value.player.FirstInitalAndLastName);
            Set(values_Txt[row], value[row]);
            if (logos[row] is { } logo)
            {
                logo.Sprite = TeamLogoImages.Small(player.Value.team);
                logo.GameObject.SetActive(true);
            }
            userTeamBackgrounds[row]?.SetActive(teamID[row] == user);
        }
        Show();
    }

    /// <summary>
    /// A team or player that can't be found is logged and gives null, which the caller turns into
    /// an empty row.
    /// </summary>
    private (Teams.TeamData team, Teams.PlayerData player)? Find(string teamID, int slot)
    {
        var team = window?.franchise?.GetTeamData(teamID);
        if (team is null)
        {
            Debug.LogWarning("LeagueLeaderBlock.SetLeagueLeaders: teamData is null for teamID: " + teamID);
            return null;
        }
        var player = team.GetPlayer(slot);
        if (player is null)
        {
            Debug.LogWarning("LeagueLeaderBlock.SetLeagueLeaders: player is null for playerIndex: " + slot.ToString(CultureInfo.InvariantCulture));
            return null;
        }
        return (team, player);
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null) text.Value = value;
    }

    /// <summary>
    /// Sets both alpha and active state, because IsVisible asks for both.
    /// </summary>
    public void Show()
    {
        if (mainWindow_CG is not null) mainWindow_CG.Alpha = 1f;
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        if (mainWindow_CG is not null) mainWindow_CG.Alpha = 0f;
        GameObject.SetActive(false);
    }

    /// <summary>
    /// ActiveSelf is the block's own flag, so a block can count as visible while its window is
    /// hidden.
    /// </summary>
    public bool IsVisible() => GameObject.ActiveSelf && (mainWindow_CG is null || mainWindow_CG.Alpha > 0f);

    public Button? GetButton() => button;

    /// <summary>Rows 1 and 3 dark, the others plain.</summary>
    public void AlternateDarkBackground()
    {
        for (int row = 0; row < darkBackgrounds.Length; row++) darkBackgrounds[row]?.SetActive(row % 2 == 1);
    }
}

/// <summary>One row of the leaders pop-up.</summary>
public sealed class LeagueLeaderPopupLine : Behaviour
{
    public Text? rank_Txt, playerName_Txt, teamAbbrev_Txt, value_Txt;
    public Image? logo_Img, userBackground_Img, darkBackground_Img;
    public LeagueLeadersWindow? window;

    /// <summary>
    /// Looks up team and player before touching the texts. If either is missing the line stays as
    /// it was, which is hidden, since ShowPopupList switched the lines off beforehand.
    /// </summary>
    public void SetValues(int rank, string teamID, int playerIndex, string value)
    {
        var team = window?.franchise?.GetTeamData(teamID);
        if (team is null)
        {
            Debug.LogWarning("LeagueLeaderPopupLine.SetValues: teamData is null for teamID: " + teamID);
            return;
        }
        var player = team.GetPlayer(playerIndex);
        if (player is null)
        {
            Debug.LogWarning("LeagueLeaderPopupLine.SetValues: player is null for playerIndex: " + playerIndex.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (rank_Txt is not null) rank_Txt.Value = rank.ToString(CultureInfo.InvariantCulture);
        if (playerName_Txt is not null) playerName_Txt.Value = player.FirstInitalAndLastName;
        if (teamAbbrev_Txt is not null) teamAbbrev_Txt.Value = team.GetAbbreviation();
        if (value_Txt is not null) value_Txt.Value = value;
        if (logo_Img is not null) logo_Img.Sprite = TeamLogoImages.Small(team);
        SetActive(true);
        // Set on or off at each fill, because the line may have carried the mark for a player
        // shown earlier.
        userBackground_Img?.GameObject.SetActive(teamID == window?.UserTeamID);
    }

    public void SetActive(bool active) => GameObject.SetActive(active);

    public bool IsActive => GameObject.ActiveSelf;

    /// <summary>
    /// Shading belongs to the line's place in the list and not to its content, so Init sets it and
    /// refills leave it alone.
    /// </summary>
    public void ShowDarkBackground() => darkBackground_Img?.GameObject.SetActive(true);

    public void HideDarkBackground() => darkBackground_Img?.GameObject.SetActive(false);
}
