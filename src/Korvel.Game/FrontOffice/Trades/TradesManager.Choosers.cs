/*
 * Fills one slot of the trade offer with a player or a draft pick. ShowItemSelection records the
 * slot and side in highlightedSlotIndex and isHighlightedSlotUsers, so it has to run before either
 * route; the Chooser properties turn the flag into a side and a team. The player route goes from
 * OpenPlayerList through the position filter and SelectPlayer to AddPlayerToTrade. The pick route
 * counts the picks of three years by round, can list one round's picks, and ends in
 * AddDraftPickToTrade. Both ends replace the slot's item, mark the offer as edited and return to
 * the summary.
 */
using System.Globalization;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.UI;
using Korvel.Franchise;
using Korvel.Input;
using Korvel.Startup;
using Korvel.Teams;
using Korvel.UI;

namespace Korvel.FrontOffice.Trades;

// The pages that fill one item slot: a side's choice of player or pick, the player list by position, the picks of
// the next three drafts by round, and the list of one round's picks when the side holds several.
public sealed partial class TradesManager
{
    public CanvasGroup? userItemSelectDisplay_CG, compItemSelectDisplay_CG, playerSelectWindow_CG, draftPickSelectWindow_CG, selectPickInRoundWindow_CG;
    public Button? userAddPlayer_Btn, compAddPlayer_Btn, userAddDraftPick_Btn, compAddDraftPick_Btn;
    public Text? userItemSelectErrorMessage_Txt, compItemSelectErrorMessage_Txt;

    /// <summary>
    /// Set by OpenPlayerList from the side being filled. The filter, the sort and the preview read
    /// it, while AddPlayerToTrade looks the player up through ChooserTeam, so the two must name the
    /// same team.
    /// </summary>
    public TeamData? teamData;
    public int activePositionIndex;
    public Text? activePosition_Txt;
    /// <summary>
    /// Element 0 heads the overall column; element h heads the attribute at h − 1 in the position's
    /// order.
    /// </summary>
    public Text?[] categoryHeaders = [];
    public TradesPlayerLine[] playerLines = [];
    public RectTransform? tradePlayersScrollContents;
    /// <summary>
    /// Rows 0 to 3 are reached without scrolling; moving down to row 4 is the first step that
    /// shifts the list.
    /// </summary>
    public int beginScrollAtIndex_PlayerSelect = 4;
    public float playerSlotRowHeight = 83f;
    /// <summary>
    /// Roster indices in roster order. sortedPlayers holds the same indices by overall, and line r
    /// on screen shows sortedPlayers[r].
    /// </summary>
    public readonly List<int> playerList = [];
    public readonly List<int> sortedPlayers = [];
    public int playersInList;
    /// <summary>
    /// A row on screen, whereas selectedPlayerIndex is a roster index; −1 means no selection in
    /// both.
    /// </summary>
    public int selectedLineIndex = -1;
    public int selectedPlayerIndex = -1;
    public Image? teamLogo_Img, playerPortrait_Img;
    public Text? playerName_Txt, playerDescription_Txt;
    public GameObject? activePlayerSection_GO;
    /// <summary>
    /// The player whose portrait is loaded, kept so that the portrait can be unloaded when another
    /// player replaces it or the window is destroyed.
    /// </summary>
    public PlayerData? _prevPlayer;

    public Text? year1Title_Txt, year2Title_Txt, year3Title_Txt;
    /// <summary>
    /// The array gives the year and the element index gives the round, both counted from 0.
    /// </summary>
    public TradeDraftPickSlot[] year1DraftSlots = [], year2DraftSlots = [], year3DraftSlots = [];
    public Selectable? draftPickSelect_FS, selectPickInRound_FS;
    public TradeDraftPickSlot[] pickInRoundDraftSlots = [];

    private TradeSide ChooserSide => isHighlightedSlotUsers ? TradeSide.User : TradeSide.Comp;

    /// <summary>The team of the side whose slot is being filled.</summary>
    public string ChooserTeamID => isHighlightedSlotUsers ? userTeamID : compTeamID;

    private TeamData? ChooserTeam => isHighlightedSlotUsers ? userTeamData : compTeamData;

    public bool IsUserItemSelectionVisible() => Shown(userItemSelectDisplay_CG);

    public bool IsCompItemSelectionVisible() => Shown(compItemSelectDisplay_CG);

    public bool IsPlayerSelectWindowVisible() => Shown(playerSelectWindow_CG);

    public bool IsDraftPickWindowVisible() => Shown(draftPickSelectWindow_CG);

    public bool IsSelectPickInRoundWindowVisible() => Shown(selectPickInRoundWindow_CG);

    // ---- item choice

    public void ShowUserItemSelectionWindow(int slotIndex) => ShowItemSelection(true, slotIndex);

    public void ShowCompItemSelectionWindow(int slotIndex) => ShowItemSelection(false, slotIndex);

    private void ShowItemSelection(bool user, int slotIndex)
    {
        highlightedSlotIndex = slotIndex;
        isHighlightedSlotUsers = user;
        // The other side's choice is faded out first, so switching sides does not leave two
        // choices open for the one recorded slot.
        Fade(user ? compItemSelectDisplay_CG : userItemSelectDisplay_CG, false);
        Fade(user ? userItemSelectDisplay_CG : compItemSelectDisplay_CG, true);
        if ((user ? userItemSelectErrorMessage_Txt : compItemSelectErrorMessage_Txt) is { } error) error.Value = "";
        Select(user ? userAddPlayer_Btn : compAddPlayer_Btn);
        // The choice takes the place of its own side's item display; the other side's display is
        // brought back because an earlier call may have hidden it.
        SetShown(user ? userTradeItemDisplay_CG : compTradeItemDisplay_CG, false);
        SetShown(user ? compTradeItemDisplay_CG : userTradeItemDisplay_CG, true);
    }

    public void HideUserItemSelectionWindow() => Fade(userItemSelectDisplay_CG, false);

    public void HideCompItemSelectionWindow() => Fade(compItemSelectDisplay_CG, false);

    public void SelectAddPlayer_User()
    {
        HideUserItemSelectionWindow();
        OpenPlayerList();
    }

    public void SelectAddPlayer_Comp()
    {
        HideCompItemSelectionWindow();
        OpenPlayerList();
    }

    /// <summary>
    /// The team has to be set before the window is shown, since showing it filters that team's
    /// roster at once.
    /// </summary>
    public void OpenPlayerList()
    {
        teamData = ChooserTeam;
        ShowPlayerSelectWindow();
    }

    public void SelectAddDraftPick_User()
    {
        HideUserItemSelectionWindow();
        ShowDraftPickWindow();
    }

    public void SelectAddDraftPick_Comp()
    {
        HideCompItemSelectionWindow();
        ShowDraftPickWindow();
    }

    // ---- player list

    public void ShowPlayerSelectWindow()
    {
        Fade(tradeSummaryWindow_CG, false);
        SetControllerButtonGuide(PlayerListGuide);
        Fade(playerSelectWindow_CG, true);
        FilterByIndex(0);
    }

    public void HidePlayerSelectWindow() => Fade(playerSelectWindow_CG, false);

    public void ShowPrevPosition()
    {
        InterfaceSounds.PlayTabSwipe();
        int count = TeamData.ALL_GENERIC_POSITIONS.Count;
        // Adding the count before the remainder keeps the index from going negative: with ten
        // positions, stepping back from 0 gives (0 − 1 + 10) % 10 = 9.
        FilterByIndex((activePositionIndex - 1 + count) % count);
    }

    public void ShowNextPosition()
    {
        InterfaceSounds.PlayTabSwipe();
        FilterByIndex((activePositionIndex + 1) % TeamData.ALL_GENERIC_POSITIONS.Count);
    }

    public void FilterByIndex(int i)
    {
        // An index outside the list is pulled to the nearest end, so the lookup below stays in
        // range.
        activePositionIndex = Math.Clamp(i, 0, TeamData.ALL_GENERIC_POSITIONS.Count - 1);
        FilterByPosition(TeamData.ALL_GENERIC_POSITIONS[activePositionIndex]);
    }

    /// <summary>
    /// The side's main-roster players of the position who are under contract, healthy and not already on this
    /// side of the offer, best first; the first row is selected.
    /// </summary>
    public void FilterByPosition(Position p)
    {
        if (activePosition_Txt is not null) activePosition_Txt.Value = p.ToString();
        selectedPlayerIndex = -1;
        // A new list takes stick input at once, even if the pause after the last move is still
        // running.
        allowMove = true;
        // The first row is about to be selected, so the scroll offset left by the previous
        // position has to go.
        if (tradePlayersScrollContents is not null) tradePlayersScrollContents.AnchoredPosition = Vector2.Zero;
        // A position without an attribute order gives an empty list, which leaves the headers
        // after OVR blank.
        var order = TeamData.GetAttributeOrder(p) is { } o ? new List<int>(o) : [];
        for (int h = 0; h < categoryHeaders.Length; h++)
            if (categoryHeaders[h] is { } header)
                header.Value = h == 0 ? "OVR" : h - 1 < order.Count ? TeamData.attributeAbbreviations[order[h - 1]] : "";

        playerList.Clear();
        if (teamData is { } team)
            for (int i = 0; i < TeamAssetManager.NUMBER_OF_PLAYERS_ON_ROSTER; i++)
                if (team.GetPlayer(i) is { } player && player.PlayerPosition == p && player.YearsRemainingOnContract > 0 && player.CurrentInjury is null
                    && !IsAlreadyUpForTrade(player))
                    playerList.Add(i);
        SortPlayersByOVR();
        // With more players than lines the surplus gets no row, although playersInList still
        // counts it.
        int rows = Math.Min(sortedPlayers.Count, playerLines.Length);
        for (int r = 0; r < playerLines.Length; r++)
        {
            // A row below the limit means sortedPlayers has entries, and those are collected only
            // from a non-null team; that is what the null-forgiving marks rely on.
            if (r < rows) playerLines[r].SetAttributeValues(teamData!.GetPlayer(sortedPlayers[r])!, order);
            else playerLines[r].HideLine();
        }
        playersInList = sortedPlayers.Count;
        activePlayerSection_GO?.SetActive(rows > 0);
        if (rows > 0)
        {
            selectedLineIndex = 0;
            playerLines[0].SelectLine();
        }
        else selectedLineIndex = -1;
    }

    /// <summary>Already in a slot of the side being filled.</summary>
    public bool IsAlreadyUpForTrade(PlayerData player) => tradeRequest.DoesPlayerExistInTrade(ChooserSide, player);

    /// <summary>Highest overall first; among equals the first found among the rest comes first.</summary>
    public void SortPlayersByOVR()
    {
        // The sort works on a copy, so playerList keeps roster order. Without a team the copy
        // stays unsorted.
        sortedPlayers.Clear();
        sortedPlayers.AddRange(playerList);
        if (teamData is not { } team) return;
        // Selection sort. The swap can reorder equals: with A 70, B 70 and C 80, the first pass
        // swaps C and A to give C, B, A, and B then stays ahead of A because the comparison is
        // strict.
        for (int i = 0; i < sortedPlayers.Count - 1; i++)
        {
            int best = i;
            for (int j = i + 1; j < sortedPlayers.Count; j++)
                if (team.GetOverall(sortedPlayers[j]) > team.GetOverall(sortedPlayers[best])) best = j;
            (sortedPlayers[i], sortedPlayers[best]) = (sortedPlayers[best], sortedPlayers[i]);
        }
    }

    public void SelectPlayer(TradesPlayerLine line)
    {
        // A line outside playerLines gives −1 and leaves the selected row as it was, but the
        // player index and the preview still follow the line.
        int row = Array.IndexOf(playerLines, line);
        if (row >= 0 && row < playersInList) selectedLineIndex = row;
        selectedPlayerIndex = line.GetPlayerIndex();
        ShowActivePlayer(selectedPlayerIndex);
    }

    public void ShowActivePlayer(int playerIndex)
    {
        // With no player at the index the preview keeps what it last showed.
        if (teamData?.GetPlayer(playerIndex) is not { } player) return;
        if (teamLogo_Img is not null) teamLogo_Img.Sprite = TeamLogoImages.Medium(teamData);
        // Compared by reference, so selecting the same player again neither unloads nor reloads
        // the portrait.
        if (!ReferenceEquals(_prevPlayer, player))
        {
            PortraitImages.UnloadPlayerPortrait(_prevPlayer);
            if (playerPortrait_Img is not null) playerPortrait_Img.Sprite = PortraitImages.LoadPlayerPortrait(player);
            _prevPlayer = player;
        }
        if (playerName_Txt is not null) playerName_Txt.Value = player.FullName;
        if (playerDescription_Txt is not null) playerDescription_Txt.Value = Describe(player);
    }

    public static string Describe(PlayerData p) =>
        p.PlayerPosition + ": #" + p.Number.ToString(CultureInfo.InvariantCulture) + "  /  HT: " + p.GetStandardHeight() + "  /  WT: "
        + p.Weight.ToString(CultureInfo.InvariantCulture) + "  /  AGE: " + p.Age.ToString(CultureInfo.InvariantCulture);

    public void SelectNextPlayer()
    {
        // Stops at the last visible line, not the last player: 30 players on 25 lines end at row
        // 24. A selection of −1 does not move either.
        if (selectedLineIndex < 0 || selectedLineIndex >= Math.Min(playersInList, playerLines.Length) - 1) return;
        selectedLineIndex++;
        playerLines[selectedLineIndex].SelectLine();
        InterfaceSounds.PlayButtonToggle();
        if (selectedLineIndex >= beginScrollAtIndex_PlayerSelect) ScrollPlayersTo(selectedLineIndex);
    }

    public void SelectPrevPlayer()
    {
        if (selectedLineIndex <= 0) return;
        selectedLineIndex--;
        playerLines[selectedLineIndex].SelectLine();
        InterfaceSounds.PlayButtonToggle();
        // The threshold is one row lower than on the way down, because stepping from row 4 up to
        // row 3 must still scroll, back to offset 0.
        if (selectedLineIndex >= beginScrollAtIndex_PlayerSelect - 1) ScrollPlayersTo(selectedLineIndex);
    }

    /// <summary>
    /// Keeps the selected row three rows below the top: with the default values row 4 gives 83 × 1
    /// = 83 and row 6 gives 83 × 3 = 249.
    /// </summary>
    private void ScrollPlayersTo(int index)
    {
        if (tradePlayersScrollContents is not null)
            tradePlayersScrollContents.AnchoredPosition = new Vector2(0f, playerSlotRowHeight * (index - beginScrollAtIndex_PlayerSelect + 1));
    }

    /// <summary>The selected player replaces the slot's item; the computer team will weigh the changed offer.</summary>
    public void AddPlayerToTrade()
    {
        // With no player found the slot keeps its item and the list stays open.
        if (ChooserTeam?.GetPlayer(selectedPlayerIndex) is not { } player) return;
        // The slot may hold a pick or another player, so it is emptied before the new player goes
        // in.
        tradeRequest.RemoveTradeItem(ChooserSide, highlightedSlotIndex);
        tradeRequest.AddPlayerToTrade(ChooserSide, player, highlightedSlotIndex, false);
        FlagTradeRequestAsUserEdited();
        ShowTradeSummaryWindow();
    }

    // ---- picks

    public void ShowDraftPickWindow()
    {
        Fade(tradeSummaryWindow_CG, false);
        // This page is also where Back leads from the list of one round's picks, so that list is
        // closed here.
        Fade(selectPickInRoundWindow_CG, false);
        Fade(draftPickSelectWindow_CG, true);
        SetControllerButtonGuide(PicksGuide);
        // A starting focus only; SetDraftPickWindowData then moves it to the first available
        // round, so it has to run afterwards.
        Select(draftPickSelect_FS);
        SetDraftPickWindowData();
    }

    public void HideDraftPickWindow() => Fade(draftPickSelectWindow_CG, false);

    public void SetDraftPickWindowData()
    {
        if (franchiseData is not { } f) return;
        var columns = new[] { year1DraftSlots, year2DraftSlots, year3DraftSlots };
        var titles = new[] { year1Title_Txt, year2Title_Txt, year3Title_Txt };
        for (int year = 0; year < 3; year++)
        {
            if (titles[year] is { } title) title.Value = GetYearText(f, year) + " DRAFT";
            for (int r = 0; r < columns[year].Length; r++)
            {
                var slot = columns[year][r];
                slot.SetDataForGenericPickWindow(year, r);
                // Slots beyond the franchise's number of draft rounds are hidden and skip the
                // count.
                bool exists = r < f.numberOfDraftRounds;
                slot.GameObject.SetActive(exists);
                if (!exists) continue;
                int n = FindNumberOfDraftPicksInRound(ChooserTeamID, r, year);
                if (n != 0) slot.SetAvailable(n);
                else slot.SetUnavailable();
            }
        }
        // The first round with a pick takes the pad's focus.
        foreach (var column in columns)
            foreach (var slot in column)
                if (slot.availableToTrade && slot.selector_Btn is { } button)
                {
                    Select(button);
                    return;
                }
    }

    /// <summary>The unused picks of that round and year the team holds, less those already on this side of the offer.</summary>
    public int FindNumberOfDraftPicksInRound(string teamID, int round, int year)
    {
        // Rows are the grid's first dimension and rounds its second. A missing grid or a round
        // outside it counts as no picks.
        if (franchiseData is not { } f || GridOfYear(f, year) is not { } grid || round < 0 || round >= grid.GetLength(1)) return 0;
        int n = 0;
        for (int row = 0; row < grid.GetLength(0); row++)
            if (grid[row, round].TeamID_CurrentOwner == teamID && grid[row, round].DraftedPlayerIndex == -1) n++;
        // The offer is read for ChooserSide, so the result fits teamID only when it names that
        // side's team. Three unused picks with one offered give 2. A pick in the slot being
        // refilled counts as offered too, since it is removed only when its replacement is added.
        for (int slot = 0; slot < TradeRequest.Slots; slot++)
            if (tradeRequest.IsItemAtSlotADraftPick(ChooserSide, slot) && tradeRequest.GetDraftPickRound(ChooserSide, slot) == round && tradeRequest.GetDraftPickYear(ChooserSide, slot) == year)
                n--;
        return Math.Max(0, n);
    }

    /// <summary>The first row whose pick of that round the team holds unused and this side does not already offer; −1 (logged) when none.</summary>
    public int FindIndexOfFirstPickInRound(string teamID, int roundIndex, int year)
    {
        // The row returned is what AddDraftPickToTrade takes as indexOfPickInRound, and that
        // method ignores −1.
        if (franchiseData is { } f && GridOfYear(f, year) is { } grid && roundIndex >= 0 && roundIndex < grid.GetLength(1))
            for (int row = 0; row < grid.GetLength(0); row++)
                if (grid[row, roundIndex].TeamID_CurrentOwner == teamID && grid[row, roundIndex].DraftedPlayerIndex == -1
                    && !tradeRequest.HasPickAlreadyBeenAddedToTrade(ChooserSide, roundIndex, year, row))
                    return row;
        Debug.LogError("No draft picks found for team: " + teamID + " in round: " + roundIndex + " and year: " + year);
        return -1;
    }

    public void ShowSelectPickInRoundWindow(int year, int roundIndex, string teamID)
    {
        Fade(selectPickInRoundWindow_CG, true);
        Select(selectPickInRound_FS);
        int filled = 0;
        // filled counts display slots and row counts grid rows: if rows 3 and 17 match, they go to
        // slots 0 and 1 but keep 3 and 17 as their pick index. The loop ends early once the slots
        // run out.
        if (franchiseData is { } f && GridOfYear(f, year) is { } grid && roundIndex >= 0 && roundIndex < grid.GetLength(1))
            for (int row = 0; row < grid.GetLength(0) && filled < pickInRoundDraftSlots.Length; row++)
            {
                var pick = grid[row, roundIndex];
                if (pick.TeamID_CurrentOwner != teamID || pick.DraftedPlayerIndex != -1 || tradeRequest.HasPickAlreadyBeenAddedToTrade(ChooserSide, roundIndex, year, row)) continue;
                var slot = pickInRoundDraftSlots[filled++];
                slot.SetDataForSelectPickInRoundWindow(roundIndex, year, pick.DraftPickHistoryDisplay, row);
                slot.GameObject.SetActive(true);
            }
        // Slots left over from a longer list are hidden, or they would still offer their old
        // picks.
        for (int i = filled; i < pickInRoundDraftSlots.Length; i++) pickInRoundDraftSlots[i].GameObject.SetActive(false);
        if (filled > 0) Select(pickInRoundDraftSlots[0].selector_Btn);
    }

    public void HideSelectPickInRoundWindow() => Fade(selectPickInRoundWindow_CG, false);

    /// <summary>The pick replaces the slot's item; the computer team will weigh the changed offer.</summary>
    public void AddDraftPickToTrade(int year, int round, int indexOfPickInRound)
    {
        // Checked before the removal, so a failed search does not cost the slot its present item.
        if (indexOfPickInRound < 0) return;
        // The summary looks for a player before a pick, so a player left in the slot would hide
        // the pick added here.
        tradeRequest.RemoveTradeItem(ChooserSide, highlightedSlotIndex);
        tradeRequest.AddDraftPickToTrade(ChooserSide, round, year, indexOfPickInRound, highlightedSlotIndex, false);
        FlagTradeRequestAsUserEdited();
        ShowTradeSummaryWindow();
    }
}
