/*
 * Runs the practice squad window: it filters the squad by position, sorts it by a column, shows
 * the chosen player and moves him to the main roster. Init must come before ShowWindow, since it
 * finds the squad and numbers the rows. Every change of position or column ends in
 * FilterByPosition, which refills the rows and selects the first; the row then reports back
 * through SelectPlayer, which stores the slot that SendPlayerToActiveRoster uses. Rows find the
 * window through a static reference set in Init. Promotions only set a flag, and
 * ReturnToPreviousMenu turns it into a save request.
 */
using System.Collections;
using ControllerSupport;
using Korvel.Engine.Core;
using Korvel.Engine.Routines;
using Korvel.Engine.UI;
using Korvel.Franchise.Hub;
using Korvel.Franchise;
using Korvel.Input;
using Korvel.PlayLibrary;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;
using Korvel.UI.Windows;
using static Korvel.UI.KorvelFootballColors;

namespace Korvel.FrontOffice.Practice;

/// <summary>
/// The user's practice squad one position at a time, sorted by a rating column, with the chosen player's details and
/// his promotion to the main roster.
/// </summary>
public sealed class PracticeSquadManager : HubWindow
{
    /// <summary>The bottom bar's pad button guide of the window.</summary>
    public const int ButtonGuide = 18;

    public const string PromotedText = "PLAYER SENT TO ACTIVE ROSTER";
    public const string RosterFullText = "YOUR ACTIVE ROSTER IS ALREADY FULL";
    public const int beginScrollAtIndex = 4;
    /// <summary>
    /// The template places the rows with this height and the scrolling steps by it, so both must
    /// keep using the same value.
    /// </summary>
    public const float playerSlotRowHeight = 83f;
    /// <summary>
    /// The overall column plus nine attributes. The template builds the headers and every row's
    /// cells from it, so a column index means the same in both.
    /// </summary>
    public const int MaxColumns = 10;

    public CanvasGroup? sendToActiveRosterBtn_CG;
    public Image? gradientBackground_Img, teamLogo_Img, playerPortrait_Img;
    public GameObject? activePlayer_GO;
    public Text? playerName_Txt, playerDescription_Txt, practiceSquadHelp_Txt, currentPosition_Txt;
    public Text?[] categoryHeaders = [];
    public PracticeSquadPlayerLine?[] playerLines = [];
    public RectTransform? playerListScrollContents;

    public FranchiseManager? franchise;
    public SGD_FranchiseData? franchiseData;
    public TeamData? userTeamData;
    public RosterData? practiceSquad;
    /// <summary>
    /// selectedPlayerIndex is a practice squad slot, −1 for nobody, while selectedLineIndex is a
    /// row on the screen; sortedPlayers links the two.
    /// </summary>
    public int activePositionIndex, selectedAttributeIndex, playersInList, selectedLineIndex, selectedPlayerIndex = -1;
    public Position filterPosition;
    public List<int> playerList = [];
    /// <summary>
    /// Squad slots in display order: row r shows the player in slot sortedPlayers[r].
    /// </summary>
    public int[] sortedPlayers = [];
    public List<int> attributeOrder = [];
    public bool allowMove = true, wereChangesMade;
    /// <summary>
    /// The player whose portrait was loaded last, kept so that it can be unloaded before the next
    /// one and when the window is destroyed.
    /// </summary>
    private PlayerData? prevActivePlayer;

    /// <summary>
    /// A franchise or team set before the call is kept by ??=, but the squad is always read again
    /// from the team.
    /// </summary>
    public void Init()
    {
        franchise = FranchiseManager.self;
        franchiseData ??= franchise?.franchiseData;
        userTeamData ??= franchiseData?.FindTeamData(franchiseData.UserTeamID);
        practiceSquad = userTeamData?.PracticeSquad;
        // Rows report to this one static, so the window initialised last receives every selection.
        PracticeSquadPlayerLine.guiParent = this;
        allowMove = true;
        SetText(practiceSquadHelp_Txt, "");
        for (int i = 0; i < playerLines.Length; i++) playerLines[i]?.Init(i);
        playerList = [];
    }

    public void ShowWindow()
    {
        franchise?.HideFranchiseTabs();
        wereChangesMade = false;
        SetShown(mainWindow_CG, true);
        SetControllerButtonGuide(ButtonGuide);
        SetText(practiceSquadHelp_Txt, "");
        if (userTeamData is not null)
        {
            if (gradientBackground_Img is not null) gradientBackground_Img.Color = userTeamData.GetPrimaryColor();
            if (teamLogo_Img is not null) teamLogo_Img.Sprite = TeamLogoImages.Medium(userTeamData);
        }
        activePositionIndex = 0;
        // Goes through the whole filter and sort, so the first position's rows and player are
        // filled in as the window opens.
        SelectAttribute(0);
    }

    public void HideWindow()
    {
        if (mainWindow_CG is not null) mainWindow_CG.Alpha = 0f;
        GUIPrefabManager.instance?.DestroyInstance_PracticeSquad();
    }

    public override void ReturnToPreviousMenu()
    {
        InterfaceSounds.PlayBack();
        if (wereChangesMade) franchise?.SetFranchiseNeedsToSave(true);
        // The window closes first, then the personnel cards are refreshed, as a promotion may have
        // changed them, and only then does their tab come back.
        HideWindow();
        (franchise?.franchiseTabsManager?.tabs[2].Instance as PersonnelTabManager)?.SetAllCards();
        franchise?.ShowPersonnelTab();
    }

    /// <summary>
    /// Column 0 is the overall and column n is attributeOrder[n − 1]. The index is stored before
    /// filtering because the sort reads it; the markers on the rows move last.
    /// </summary>
    public void SelectAttribute(int attributeIndex)
    {
        selectedAttributeIndex = attributeIndex;
        FilterByIndex(activePositionIndex);
        foreach (var line in playerLines) line?.SetActiveAttribute(selectedAttributeIndex);
    }

    /// <summary>
    /// With six attributes there are seven headers, so the valid columns are 0 to 6.
    /// </summary>
    private int HeaderCount => 1 + attributeOrder.Count;

    public void SelectNextAttribute()
    {
        if (selectedAttributeIndex >= HeaderCount - 1) return;
        InterfaceSounds.PlayButtonToggle();
        SelectAttribute(selectedAttributeIndex + 1);
    }

    public void SelectPreviousAttribute()
    {
        if (selectedAttributeIndex <= 0) return;
        InterfaceSounds.PlayButtonToggle();
        SelectAttribute(selectedAttributeIndex - 1);
    }

    public void FilterByIndex(int index)
    {
        var positions = TeamData.ALL_GENERIC_POSITIONS;
        // The remainder keeps its sign in C#, so the count is added and the remainder taken again:
        // with 10 positions, −1 becomes 9 and 12 becomes 2.
        activePositionIndex = ((index % positions.Count) + positions.Count) % positions.Count;
        SetText(currentPosition_Txt, positions[activePositionIndex].ToString());
        FilterByPosition(positions[activePositionIndex]);
    }

    public void FilterByPosition(Position p)
    {
        filterPosition = p;
        HideSendToActiveRosterBtn();
        // Cleared before the refill, so a position without players leaves nobody to promote.
        selectedPlayerIndex = -1;
        if (playerListScrollContents is not null) playerListScrollContents.AnchoredPosition = default;
        // Copied into a new list, so TeamData's own order is not shared; a position without an
        // order shows only the overall.
        attributeOrder = [.. TeamData.GetAttributeOrder(p) ?? []];
        for (int c = 0; c < categoryHeaders.Length; c++)
        {
            SetText(categoryHeaders[c], c == 0 ? "OVR" : c - 1 < attributeOrder.Count ? TeamData.attributeAbbreviations[attributeOrder[c - 1]] : "");
            // Switches the label's parent rather than the label, so an unused column loses its
            // whole header.
            categoryHeaders[c]?.RectTransform.ParentRect?.GameObject.SetActive(c < HeaderCount);
        }
        playerList = SlotsOf(practiceSquad, p);
        // Without a squad the slot list is empty, so SortPlayers never reads the null it is given.
        sortedPlayers = SortPlayers(practiceSquad!, playerList, selectedAttributeIndex, attributeOrder);
        playersInList = sortedPlayers.Length;
        for (int row = 0; row < playerLines.Length; row++)
        {
            if (playerLines[row] is not { } line) continue;
            if (row < playersInList) line.SetAttributeValues(practiceSquad!.GetPlayer(sortedPlayers[row])!, attributeOrder);
            else line.Hide();
        }
        // There is no first row to select, and the promote button stays hidden from the start of
        // the method.
        if (playersInList == 0)
        {
            ClearActivePlayer();
            return;
        }
        selectedLineIndex = 0;
        // The rows must be filled by now: SelectLine calls back into SelectPlayer, which reads the
        // slot number the row was just given.
        playerLines[0]?.SelectLine();
        ShowSendToActiveRosterBtn();
    }

    /// <summary>The practice-squad slots holding a player of the position, in slot order.</summary>
    public static List<int> SlotsOf(RosterData? squad, Position p)
    {
        var slots = new List<int>();
        // The null test sits in the loop condition, so a missing squad gives an empty list, and
        // empty slots fail the pattern.
        for (int slot = 0; squad is not null && slot < TeamAssetManager.NUMBER_OF_PLAYERS_ON_PRACTICE_SQUAD; slot++)
            if (squad.GetPlayer(slot) is { } player && player.PlayerPosition == p) slots.Add(slot);
        return slots;
    }

    /// <summary>Best first by the column (0 the overall); among equals the one met first stays ahead.</summary>
    public static int[] SortPlayers(RosterData squad, IReadOnlyList<int> slots, int column, IReadOnlyList<int> attributes)
    {
        // Sorts a copy, so the caller's list stays in slot order.
        var order = slots.ToArray();
        int Value(int slot)
        {
            var player = squad.GetPlayer(slot)!;
            // A column past the position's attributes falls back to the overall: with six
            // attributes, column 7 gives 7 − 1 >= 6.
            return column == 0 || column - 1 >= attributes.Count ? player.GetOverall() : player.GetAttributeByIndex(attributes[column - 1]);
        }
        // Selection sort: each pass swaps the best remaining slot into place i, and the strict >
        // picks the first among equals. The swap sends the displaced slot further back, so A 70, B
        // 70, C 90 comes out as C, B, A.
        for (int i = 0; i + 1 < order.Length; i++)
        {
            int best = i;
            for (int j = i + 1; j < order.Length; j++)
                if (Value(order[j]) > Value(order[best])) best = j;
            (order[i], order[best]) = (order[best], order[i]);
        }
        return order;
    }

    /// <summary>
    /// Reached from PracticeSquadPlayerLine.SelectLine, whether the row was clicked, reached with
    /// the stick or chosen by the filter.
    /// </summary>
    public void SelectPlayer(PracticeSquadPlayerLine line)
    {
        ShowActivePlayer(line.GetPlayerIndex());
        selectedPlayerIndex = line.GetPlayerIndex();
        selectedLineIndex = line.GetLineIndex();
    }

    public void ShowActivePlayer(int playerIndex)
    {
        // An empty slot leaves the panel showing whoever was there before.
        if (practiceSquad?.GetPlayer(playerIndex) is not { } player) return;
        activePlayer_GO?.SetActive(true);
        PortraitImages.UnloadPlayerPortrait(prevActivePlayer);
        if (playerPortrait_Img is not null) playerPortrait_Img.Sprite = PortraitImages.LoadPlayerPortrait(player);
        prevActivePlayer = player;
        SetText(playerName_Txt, player.FullName.ToUpperInvariant());
        SetText(playerDescription_Txt, player.PlayerPosition + ": #" + player.Number + "  /  HT: " + player.GetStandardHeight() + "  /  WT: " + player.Weight + "  /  AGE: " + player.Age);
    }

    /// <summary>
    /// Also stops the pad's promote button, which tests whether this object is active;
    /// prevActivePlayer stays set so his portrait can still be unloaded.
    /// </summary>
    public void ClearActivePlayer() => activePlayer_GO?.SetActive(false);

    /// <summary>The chosen player into the main roster's first open slot; a full roster refuses.</summary>
    public void SendPlayerToActiveRoster()
    {
        if (selectedPlayerIndex < 0 || userTeamData?.MainRoster is not { } roster || practiceSquad is null) return;
        if (roster.FindNumberOfFilledRosterSpots() >= TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER)
        {
            Message(RosterFullText, red);
            return;
        }
        var player = practiceSquad.GetPlayer(selectedPlayerIndex);
        int open = roster.FindNextOpenRosterIndex();
        // Both the player and the open slot are checked before anything changes, so a failed
        // promotion leaves both rosters as they were.
        if (player is null || open < 0) return;
        roster.SetPlayer(open, player);
        practiceSquad.RemovePlayerFromRoster(selectedPlayerIndex);
        wereChangesMade = true;
        Message(PromotedText, green);
        // The rows still show the squad as it was before the removal, so they are refilled; the
        // position and sort column stay, and the first remaining player is chosen.
        FilterByIndex(activePositionIndex);
    }

    private void Message(string text, Color color)
    {
        SetText(practiceSquadHelp_Txt, text);
        if (practiceSquadHelp_Txt is not null) practiceSquadHelp_Txt.Color = color;
        StartRoutine(DelayHideHelpText());
    }

    public void ShowSendToActiveRosterBtn() => SetShown(sendToActiveRosterBtn_CG, true);

    public void HideSendToActiveRosterBtn() => SetShown(sendToActiveRosterBtn_CG, false);

    public bool IsSendToActiveRosterBtnVisible() => sendToActiveRosterBtn_CG is { Alpha: > 0f };

    private IEnumerator DelayHideHelpText()
    {
        // Waits in real time, so the message also goes away while the game's clock is stopped.
        yield return new WaitForSecondsRealtime(2f);
        SetText(practiceSquadHelp_Txt, "");
    }

    public void SelectNextPlayer()
    {
        // Rows past playersInList are hidden, so the move stops at the last filled one, without a
        // sound.
        if (selectedLineIndex >= playersInList - 1) return;
        selectedLineIndex++;
        playerLines[selectedLineIndex]?.SelectLine();
        InterfaceSounds.PlayButtonToggle();
        if (selectedLineIndex >= beginScrollAtIndex && playerListScrollContents is not null)
            playerListScrollContents.AnchoredPosition = new System.Numerics.Vector2(0f, playerSlotRowHeight * (selectedLineIndex - beginScrollAtIndex + 1));
    }

    public void SelectPrevPlayer()
    {
        if (selectedLineIndex <= 0) return;
        selectedLineIndex--;
        playerLines[selectedLineIndex]?.SelectLine();
        InterfaceSounds.PlayButtonToggle();
        if (selectedLineIndex >= beginScrollAtIndex - 1 && playerListScrollContents is not null)
            playerListScrollContents.AnchoredPosition = new System.Numerics.Vector2(0f, playerSlotRowHeight * (selectedLineIndex - beginScrollAtIndex + 1));
    }

    public void ShowNextPosition()
    {
        InterfaceSounds.PlayTabSwipe();
        activePositionIndex = (activePositionIndex + 1) % TeamData.ALL_GENERIC_POSITIONS.Count;
        // Attribute columns differ between positions, so the sort returns to the overall; the same
        // call refills the rows for the new position.
        SelectAttribute(0);
    }

    public void ShowPrevPosition()
    {
        InterfaceSounds.PlayTabSwipe();
        // Adding Count − 1 steps back without going negative: with 10 positions, 0 becomes 9.
        activePositionIndex = (activePositionIndex + TeamData.ALL_GENERIC_POSITIONS.Count - 1) % TeamData.ALL_GENERIC_POSITIONS.Count;
        SelectAttribute(0);
    }

    /// <summary>
    /// Limits a held stick to about five steps a second, instead of one each frame.
    /// </summary>
    private IEnumerator DisableMove()
    {
        allowMove = false;
        yield return new WaitForSecondsRealtime(0.2f);
        allowMove = true;
    }

    /// <summary>
    /// The last portrait has no successor whose loading would unload it, so that happens here.
    /// </summary>
    protected override void OnDestroy() => PortraitImages.UnloadPlayerPortrait(prevActivePlayer);

    protected override void Update()
    {
        if (IsVisible() && FranchiseManager.IsUsingController()) ManageControllerInput();
    }

    public void ManageControllerInput()
    {
        var one = Player.One;
        if (UserManager.Action3WasPressed(one) && activePlayer_GO is { ActiveSelf: true }) SendPlayerToActiveRoster();
        if (UserManager.LeftBumperWasPressed(one)) ShowPrevPosition();
        else if (UserManager.RightBumperWasPressed(one)) ShowNextPosition();
        if (allowMove)
        {
            float y = UserManager.LeftStickY(one);
            if (y > 0.4f) { StartRoutine(DisableMove()); SelectPrevPlayer(); }
            else if (y < -0.4f) { StartRoutine(DisableMove()); SelectNextPlayer(); }
        }
        // Tested again because the vertical move above may just have started the pause; on a
        // diagonal push the vertical axis comes first.
        if (allowMove)
        {
            float x = UserManager.LeftStickX(one);
            if (x > 0.4f) { StartRoutine(DisableMove()); SelectNextAttribute(); }
            else if (x < -0.4f) { StartRoutine(DisableMove()); SelectPreviousAttribute(); }
        }
    }
}

/// <summary>One practice-squad row: injury marker, name and the graded columns.</summary>
public sealed class PracticeSquadPlayerLine : Behaviour
{
    public static PracticeSquadManager? guiParent;

    internal static void ResetStatics() => guiParent = null;

    public CanvasGroup? main_CG;
    public RectTransform? activeCategoryIndicator_Trans;
    public GameObject? darkCover_GO;
    public Image? statusIndicator_Img;
    public Text? playerName_Txt;
    public Text?[] attributeList_Txt = [];
    public Button? selector_Btn;
    /// <summary>
    /// lineIndex is fixed by Init, while playerIndex changes whenever the row is filled with
    /// another player.
    /// </summary>
    public int lineIndex, playerIndex;

    public void Init(int index)
    {
        lineIndex = index;
        if (index % 2 == 1) ShowDarkBackground();
        else HideDarkBackground();
    }

    public void Show()
    {
        if (main_CG is null) return;
        main_CG.Alpha = 1f;
        // The row is visible but ignores the pointer only when a controller is in use and
        // ShouldWindowBlockRaycasts is false.
        main_CG.BlocksRaycasts = FranchiseManager.ShouldWindowBlockRaycasts() || !FranchiseManager.IsUsingController();
    }

    public void Hide()
    {
        if (main_CG is null) return;
        main_CG.Alpha = 0f;
        main_CG.BlocksRaycasts = false;
    }

    public void ShowDarkBackground() => darkCover_GO?.SetActive(true);

    public void HideDarkBackground() => darkCover_GO?.SetActive(false);

    public int GetPlayerIndex() => playerIndex;

    public int GetLineIndex() => lineIndex;

    public void SetAttributeValues(PlayerData player, List<int> attributeOrder)
    {
        Show();
        if (selector_Btn is not null) selector_Btn.Interactable = true;
        // The window passes this number back to the squad's GetPlayer, so IndexOnTeam has to equal
        // the player's slot there.
        playerIndex = player.IndexOnTeam;
        if (playerName_Txt is not null) playerName_Txt.Value = player.FullName.ToUpperInvariant();
        for (int c = 0; c < attributeList_Txt.Length; c++)
        {
            if (attributeList_Txt[c] is not { } text) continue;
            // Cells show grades while the sort compares the numbers behind them, so rows with
            // equal grades can still be in a meaningful order.
            text.Value = c == 0 ? TeamData.GetAttributeGradeFromNumber(player.GetOverall())
                : c - 1 < attributeOrder.Count ? TeamData.GetAttributeGradeFromNumber(player.GetAttributeByIndex(attributeOrder[c - 1])) : "";
        }
        if (statusIndicator_Img is not null) statusIndicator_Img.Color = player.CurrentInjury is not null ? red : new Color(0f, 0f, 0f, 0f);
    }

    public void SetActiveAttribute(int attributeIndex)
    {
        // A column this row has no cell for leaves the marker where it is.
        if (activeCategoryIndicator_Trans is null || attributeIndex < 0 || attributeIndex >= attributeList_Txt.Length || attributeList_Txt[attributeIndex] is not { } column) return;
        activeCategoryIndicator_Trans.AnchoredPosition = new System.Numerics.Vector2(column.RectTransform.AnchoredPosition.X, activeCategoryIndicator_Trans.AnchoredPosition.Y);
    }

    public void SelectLine()
    {
        // The button takes the focus first, then the window is told, which updates the details and
        // the stored slot.
        if (selector_Btn is not null) ControllerManagerTitle.self?.SelectUIElement(selector_Btn);
        guiParent?.SelectPlayer(this);
    }
}
