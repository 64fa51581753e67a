/*
 * Compares the user's players of one position with last year's copy of the team and shows each
 * rating as a grade with its change. ShowWindow stores both team records, then FilterByIndex and
 * FilterByPosition fill the prebuilt lines through AddRoster and select the first one. Arrow
 * clicks and bumpers meet in FilterByIndex, row clicks and the left stick in SelectLine, so both
 * input forms share the same state. Init has to run first, since it numbers the lines and attaches
 * the click handlers. CaptureState and RestoreState carry the record and position over a rebuild.
 */
using System.Collections;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Franchise.Hub;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Windows;

namespace Korvel.FrontOffice.Progression;

/// <summary>One row: a player with his overall and the position's ratings, each grade with its change since last year.</summary>
public sealed class PlayerProgressionLine
{
    /// <summary>
    /// Position in playerLines, set by Init; SelectLine copies it into selectedLineIndex.
    /// </summary>
    public int lineIndex;
    public GameObject? root;
    public Button? selector_Btn;
    public Text? playerName_Txt;
    public Text?[] attributeList_Txt = [];
    /// <summary>
    /// Null marks an empty row, which SelectLine ignores.
    /// </summary>
    public PlayerData? playerData;

    public void ClearLine()
    {
        // The texts keep their old values; hiding the row and dropping the player is enough, as
        // the next fill rewrites every cell.
        playerData = null;
        root?.SetActive(false);
    }

    public void SetAttributeValues(PlayerData current, PlayerData? old, List<int>? attributeOrder)
    {
        // Without a record from before there is no change to show, so the row is emptied.
        if (old is null)
        {
            ClearLine();
            return;
        }
        playerData = current;
        root?.SetActive(true);
        if (playerName_Txt is not null) playerName_Txt.Value = current.FullName.ToUpperInvariant();
        // Column 0 is the overall and column c takes attributeOrder[c - 1], so column 3 shows
        // entry 2. Columns past the end of the order are blanked, or they would keep the previous
        // position's grades. FilterByPosition maps the headings the same way, and the two must
        // stay in step.
        for (int c = 0; c < attributeList_Txt.Length; c++)
        {
            if (attributeList_Txt[c] is not { } cell) continue;
            if (c == 0) SetCell(cell, current.GetOverall(), old.GetOverall());
            else if (attributeOrder is not null && c - 1 < attributeOrder.Count)
                SetCell(cell, current.GetAttributeByIndex(attributeOrder[c - 1]), old.GetAttributeByIndex(attributeOrder[c - 1]));
            else cell.Value = "";
        }
    }

    private static void SetCell(Text cell, int now, int before)
    {
        cell.Value = GetAttributeText(now, before);
        cell.Color = ChangeColor(now - before);
    }

    /// <summary>"B+ (+3)", "C (-2)", or the grade alone when nothing changed.</summary>
    public static string GetAttributeText(int newValue, int oldValue)
    {
        // The change is in rating points, not grade steps, so it can appear even when the letter
        // stayed the same. A negative number brings its own minus sign, so only gains need a "+":
        // 81 after 78 ends in " (+3)", 70 after 72 in " (-2)".
        int d = newValue - oldValue;
        string grade = TeamData.GetAttributeGradeFromNumber(newValue);
        return d == 0 ? grade : d > 0 ? grade + " (+" + d + ")" : grade + " (" + d + ")";
    }

    public static Color ChangeColor(int change) => change == 0 ? Color.White : change > 0 ? KorvelFootballColors.green : KorvelFootballColors.red;
}

/// <summary>The position on show (and the record shown), kept when the window is rebuilt for the other input device.</summary>
public sealed record PlayerProgressionState(int activePositionIndex, SGD_FranchiseData? franchise);

/// <summary>
/// The progression window: the user's players of one position next to their copy from before the season's
/// progression, each rating's grade with its change. It only reads.
/// </summary>
public sealed class PlayerProgressionWindow : HubWindow, IPairedWindow
{
    /// <summary>The bottom bar's pad button guide of the window.</summary>
    public const int ButtonGuide = 18;

    public Image? teamLogo_Img, playerPortrait_Img;
    public Text? playerName_Txt, playerDescription_Txt, currentPosition_Txt;
    public Text?[] categoryHeaders = [];
    public Button? prevPosition_Btn, nextPosition_Btn;
    public PlayerProgressionLine[] playerLines = [];
    public RectTransform? playerListScrollContents;

    public SGD_FranchiseData? franchiseData;
    public TeamData? teamData, oldTeamData;
    /// <summary>
    /// Filled lines occupy indexes 0 to playersInList - 1; selectedLineIndex is 0 when the list is
    /// empty too.
    /// </summary>
    public int selectedLineIndex, playersInList, activePositionIndex;
    /// <summary>
    /// The player whose portrait was loaded last, kept so that it can be unloaded when another
    /// replaces it or the window is destroyed.
    /// </summary>
    public PlayerData? prevActivePlayer;
    /// <summary>The pad's stick rests for a moment after each row it moves.</summary>
    public bool allowMove = true;
    /// <summary>
    /// Right stick speed in units per second: a frame of 0.02 s moves the list by 6.
    /// </summary>
    public float scrollAmount = 300f;
    /// <summary>
    /// The row index at which stepping down starts to scroll; rows 0 to 4 are reached with the list
    /// at the top.
    /// </summary>
    public int beginScrollAtIndex = 5, playerSlotRowHeight = (int)PlayerProgressionTemplate.RowHeight;

    public void Init()
    {
        SetShown(mainWindow_CG, false);
        for (int i = 0; i < playerLines.Length; i++)
        {
            var line = playerLines[i];
            line.lineIndex = i;
            // The handler captures line, which is new in each pass. Capturing i would give all
            // rows the loop's final value.
            line.selector_Btn?.OnClick.AddListener(() => SelectLine(line));
        }
        prevPosition_Btn?.OnClick.AddListener(ShowPrevPosition);
        nextPosition_Btn?.OnClick.AddListener(ShowNextPosition);
    }

    public void ShowWindow(SGD_FranchiseData franchise)
    {
        franchiseData = franchise;
        teamData = franchise.FindTeamData(franchise.UserTeamID);
        // Both team records must be set before FilterByIndex below, which reads them. If there is
        // no copy from last year, no player can be paired and the list stays empty.
        oldTeamData = franchise.GetPreviousYearAttributes();
        if (teamLogo_Img is not null)
        {
            // A league without a picture for the team shows no logo rather than a blank plate.
            teamLogo_Img.Sprite = teamData?.GetSmallLogo();
            teamLogo_Img.GameObject.SetActive(teamLogo_Img.Sprite is not null);
        }
        FranchiseManager.self?.franchiseTabsManager?.HideWindow();
        SetShown(mainWindow_CG, true);
        SetControllerButtonGuide(ButtonGuide);
        allowMove = true;
        // Opens on the first position; RestoreState switches to the saved one afterwards.
        FilterByIndex(0);
    }

    /// <summary>
    /// The selected row is not kept, so a rebuilt window starts again on the position's first
    /// player.
    /// </summary>
    public object CaptureState() => new PlayerProgressionState(activePositionIndex, franchiseData);

    public void RestoreState(object state)
    {
        // Falls back to the manager's current record when the state has none; with neither, the
        // window stays closed.
        if (((state as PlayerProgressionState)?.franchise ?? FranchiseManager.self?.franchiseData) is not { } f) return;
        ShowWindow(f);
        // ShowWindow has already filled position 0, so only another index needs a second pass.
        if (state is PlayerProgressionState { activePositionIndex: not 0 } s) FilterByIndex(s.activePositionIndex);
    }

    public void HideWindow()
    {
        SetShown(mainWindow_CG, false);
        // The instance is given up, not just hidden, and OnDestroy then unloads the last portrait.
        GUIPrefabManager.instance?.DestroyInstance_PlayerProgressions();
    }

    public override void ReturnToPreviousMenu()
    {
        HideWindow();
        FranchiseManager.self?.ShowDashboardTab();
    }

    public void ShowNextPosition()
    {
        InterfaceSounds.PlayTabSwipe();
        FilterByIndex((activePositionIndex + 1) % TeamData.ALL_GENERIC_POSITIONS.Count);
    }

    public void ShowPrevPosition()
    {
        InterfaceSounds.PlayTabSwipe();
        // Count is added before the remainder because % keeps a negative sign in C#: from index 0
        // this gives Count - 1, while (0 - 1) % Count would be -1 and fail as an index.
        FilterByIndex((activePositionIndex + TeamData.ALL_GENERIC_POSITIONS.Count - 1) % TeamData.ALL_GENERIC_POSITIONS.Count);
    }

    public void FilterByIndex(int i)
    {
        // The index must lie within ALL_GENERIC_POSITIONS. It is stored because the previous and
        // next steps, and CaptureState, start from it.
        activePositionIndex = i;
        var position = TeamData.ALL_GENERIC_POSITIONS[i];
        if (currentPosition_Txt is not null) currentPosition_Txt.Value = position.ToString();
        FilterByPosition(position);
    }

    /// <summary>
    /// The position's veterans, main roster then practice squad, each paired with whoever held his slot in last
    /// year's copy; rookies and slots empty last year are left out.
    /// </summary>
    public void FilterByPosition(Position position)
    {
        // Back to the top first, since the new position may have fewer rows than the current
        // offset has passed.
        ScrollListTo(0f);
        var order = TeamData.GetAttributeOrder(position);
        for (int c = 0; c < categoryHeaders.Length; c++)
            if (categoryHeaders[c] is { } header)
                header.Value = c == 0 ? "OVR" : order is not null && c - 1 < order.Count ? TeamData.attributeAbbreviations[order[c - 1]] : "";
        // The running count goes by reference through both calls, so the practice squad continues
        // on the line after the last main roster player.
        int n = 0;
        AddRoster(teamData?.MainRoster, oldTeamData?.MainRoster, position, order, ref n);
        AddRoster(teamData?.PracticeSquad, oldTeamData?.PracticeSquad, position, order, ref n);
        playersInList = n;
        // Lines past the count may still hold players of the position shown before.
        for (int i = n; i < playerLines.Length; i++) playerLines[i].ClearLine();
        // Height follows the rows in use: 12 players give 12 * 83 = 996. An empty list keeps the
        // height of one row.
        if (playerListScrollContents is { } content) content.SizeDelta = new System.Numerics.Vector2(content.SizeDelta.X, Math.Max(1, n) * playerSlotRowHeight);
        selectedLineIndex = 0;
        // With no players there is no row to select or to give the pad's focus.
        if (n == 0) return;
        SelectLine(playerLines[0]);
        if (FranchiseManager.IsUsingController()) ControllerManagerTitle.self?.SelectUIElement(playerLines[0].selector_Btn);
    }

    private void AddRoster(RosterData? roster, RosterData? old, Position position, List<int>? order, ref int n)
    {
        // Stops when the lines run out, so n stays a valid index into playerLines. A missing
        // roster adds nothing.
        for (int s = 0; roster is not null && s < roster.GetNumberOfPlayers() && n < playerLines.Length; s++)
        {
            if (roster.GetPlayer(s) is not { } player || player.YearsPro == 0 || player.PlayerPosition != position) continue;
            // The same slot number s is read in both rosters. Skipped players do not advance n, so
            // the filled lines have no gaps.
            if (old?.GetPlayer(s) is not { } before) continue;
            playerLines[n].SetAttributeValues(player, before, order);
            n++;
        }
    }

    public void SelectLine(PlayerProgressionLine line)
    {
        // Rows without a player change neither the selection nor the panel.
        if (line.playerData is not { } player) return;
        selectedLineIndex = line.lineIndex;
        ShowActivePlayer(player);
        InterfaceSounds.PlayButtonClick();
    }

    public void SelectNextPlayer()
    {
        // Stops at the last player instead of wrapping. An empty list also returns here, as 0 >=
        // -1.
        if (selectedLineIndex >= playersInList - 1) return;
        Highlight(selectedLineIndex + 1);
        // Highlight has already moved selectedLineIndex, so this tests the new row: stepping from
        // 4 to 5 scrolls by 83.
        if (selectedLineIndex >= beginScrollAtIndex) ScrollToRow(selectedLineIndex);
    }

    public void SelectPrevPlayer()
    {
        if (selectedLineIndex <= 0) return;
        Highlight(selectedLineIndex - 1);
        // The limit is one lower than on the way down, so that stepping from 5 to 4 still scrolls,
        // to offset 0. With the same limit the list would stay 83 down and never return to the
        // top.
        if (selectedLineIndex >= beginScrollAtIndex - 1) ScrollToRow(selectedLineIndex);
    }

    /// <summary>
    /// Row 5 gives 83 * (5 - 5 + 1) = 83 and row 7 gives 249, so each further row moves the list by
    /// exactly one row. A larger offset shows later rows.
    /// </summary>
    private void ScrollToRow(int row) => ScrollListTo(playerSlotRowHeight * (row - beginScrollAtIndex + 1));

    private void ScrollListTo(float y)
    {
        if (playerListScrollContents is { } content) content.AnchoredPosition = new System.Numerics.Vector2(0f, y);
    }

    private void Highlight(int row)
    {
        // Callers keep row within the filled lines, so SelectLine finds a player and updates
        // selectedLineIndex.
        var line = playerLines[row];
        ControllerManagerTitle.self?.SelectUIElement(line.selector_Btn);
        SelectLine(line);
    }

    public void ShowActivePlayer(PlayerData player)
    {
        // Compared by reference, so selecting the same player again does not reload his portrait;
        // the texts are rewritten either way.
        if (!ReferenceEquals(prevActivePlayer, player))
        {
            // Must come before prevActivePlayer is overwritten, or the old portrait could no
            // longer be named for unloading.
            PortraitImages.UnloadPlayerPortrait(prevActivePlayer);
            if (playerPortrait_Img is not null) playerPortrait_Img.Sprite = PortraitImages.LoadPlayerPortrait(player);
            prevActivePlayer = player;
        }
        if (playerName_Txt is not null) playerName_Txt.Value = player.FullName.ToUpperInvariant();
        if (playerDescription_Txt is not null)
            playerDescription_Txt.Value = player.PlayerPosition + ": #" + player.Number + "  /  HT: " + player.GetStandardHeight() + "  /  WT: " + player.Weight + "  /  AGE: " + player.Age;
    }

    /// <summary>
    /// Releases the last portrait, which no later selection will replace.
    /// </summary>
    protected override void OnDestroy() => PortraitImages.UnloadPlayerPortrait(prevActivePlayer);

    protected override void Update()
    {
        if (!IsVisible() || ControllerManagerTitle.self is not { usingController: true }) return;
        if (FrontOfficeWindowsBack.WindowReadsBack && UserManager.Action2WasPressed(Player.One))
        {
            ReturnToPreviousMenu();
            // The window has just been given up, so no further input is handled this frame.
            return;
        }
        ManageControllerInput();
    }

    /// <summary>
    /// Stick travel up to this point is ignored in both directions: 0.3 does nothing, 0.5 counts as
    /// a push.
    /// </summary>
    private const float StickPressPoint = 0.4f;

    /// <summary>The bumpers change position even while the stick rests; the left stick moves the row, the right one scrolls.</summary>
    public void ManageControllerInput()
    {
        // If both bumpers are pressed in one frame, the left one wins.
        if (UserManager.LeftBumperWasPressed(Player.One)) ShowPrevPosition();
        else if (UserManager.RightBumperWasPressed(Player.One)) ShowNextPosition();
        if (allowMove)
        {
            float y = UserManager.LeftStickY(Player.One);
            if (y > StickPressPoint) Move(SelectPrevPlayer);
            else if (y < -StickPressPoint) Move(SelectNextPlayer);
        }
        // allowMove is read again because a row step just above may have cleared it, and free
        // scrolling would then disturb the offset that step set.
        if (allowMove && playerListScrollContents is { } content)
        {
            float ry = UserManager.RightStickY(Player.One), step = scrollAmount * Korvel.Engine.Loop.Time.UnscaledDeltaTime;
            if (ry > StickPressPoint) ScrollListTo(content.AnchoredPosition.Y - step);
            else if (ry < -StickPressPoint) ScrollListTo(content.AnchoredPosition.Y + step);
        }
    }

    private void Move(Action step)
    {
        // The pause begins even if the step finds no further row.
        StartRoutine(DisableMove());
        step();
    }

    public IEnumerator DisableMove()
    {
        allowMove = false;
        // Holding the stick therefore moves at most about five rows a second, whatever the game's
        // time scale.
        yield return new WaitForSecondsRealtime(0.2f);
        allowMove = true;
    }
}
