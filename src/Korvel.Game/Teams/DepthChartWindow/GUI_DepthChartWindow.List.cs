/*
 * Fills the player list for a position and carries out what the user does with it: viewing,
 * swapping, auto ordering and sending to the practice squad. FilterByPosition is the hub: it
 * collects roster indexes, puts starters on top, sorts the rest and writes the rows, and each
 * roster or chart change ends by calling it again. playerList holds roster indexes in row order,
 * and playerList_AttributeValue holds the matching sort keys. A swap spans two clicks, with
 * selectedPlayerIndex and savedLineIndex remembering the first one.
 */
using System.Collections;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Textures;
using Korvel.Startup;
using Korvel.UI;

namespace Korvel.Teams.DepthChartWindow;

public sealed partial class GUI_DepthChartWindow
{
    /// <summary>The starter spots of a position and their rank texts, top rows first.</summary>
    public static (StartingPosition spot, string rank)[] StartersFor(Position p, DepthChart chart) => p switch
    {
        Position.QB => new[] { (StartingPosition.QB, "QB") },
        Position.RB => new[] { (StartingPosition.RB1, "RB1"), (StartingPosition.RB2, "RB2") },
        Position.FB => new[] { (StartingPosition.FB, "FB") },
        Position.WR => new[] { (StartingPosition.WR1, "WR1"), (StartingPosition.WR2, "WR2"), (StartingPosition.WR3, "WR3"), (StartingPosition.WR4, "WR4") },
        Position.TE => new[] { (StartingPosition.TE, "TE1"), (StartingPosition.TE2, "TE2"), (StartingPosition.TE3, "TE3") },
        Position.OT => new[] { (StartingPosition.LT, "LT"), (StartingPosition.RT, "RT") },
        Position.G => new[] { (StartingPosition.LG, "LG"), (StartingPosition.RG, "RG") },
        Position.C => new[] { (StartingPosition.C, "C") },
        Position.DT => chart.NumberOfDLUsed == 3
            ? new[] { (StartingPosition.NT, "NT") }
            : new[] { (StartingPosition.LDT, "LDT"), (StartingPosition.RDT, "RDT") },
        Position.DE => chart.NumberOfDLUsed == 3
            ? new[] { (StartingPosition.LDE_34, "LDE"), (StartingPosition.RDE_34, "RDE") }
            : new[] { (StartingPosition.LDE_43, "LDE"), (StartingPosition.RDE_43, "RDE") },
        Position.ILB => chart.NumberOfLBUsed == 3
            ? new[] { (StartingPosition.MLB, "MLB") }
            : new[] { (StartingPosition.LILB, "LILB"), (StartingPosition.RILB, "RILB") },
        Position.OLB => chart.NumberOfLBUsed == 3
            ? new[] { (StartingPosition.WLB, "WLB"), (StartingPosition.SLB, "SLB") }
            : new[] { (StartingPosition.LOLB, "LOLB"), (StartingPosition.ROLB, "ROLB") },
        Position.CB => new[] { (StartingPosition.LCB, "LCB"), (StartingPosition.RCB, "RCB"), (StartingPosition.NB, "NCB"), (StartingPosition.DB, "DCB") },
        Position.FS => new[] { (StartingPosition.FS, "FS") },
        Position.SS => new[] { (StartingPosition.SS, "SS") },
        Position.K => new[] { (StartingPosition.K, "K") },
        Position.P => new[] { (StartingPosition.P, "P") },
        Position.KR => new[] { (StartingPosition.KR, "KR") },
        Position.PR => new[] { (StartingPosition.PR, "PR") },
        _ => Array.Empty<(StartingPosition, string)>(),
    };

    /// <summary>
    /// Gives the label for a list row. With three linebackers in use, OLB row 1 gives "SLB" and row
    /// 2, past the starters, gives "-".
    /// </summary>
    public string GetPositionRankText(Position p, int i)
    {
        var starters = teamData?.TeamDepthChart is { } chart ? StartersFor(p, chart) : Array.Empty<(StartingPosition spot, string rank)>();
        return i >= 0 && i < starters.Length ? starters[i].rank : "-";
    }

    /// <summary>
    /// Rebuilds the whole list from the current roster and chart. It drops a pending pick and
    /// scrolls to the top, since rows may now hold other players.
    /// </summary>
    public void FilterByPosition(Position filterPosition)
    {
        if (savedLineIndex >= 0 && savedLineIndex < playerLines.Length) playerLines[savedLineIndex].SetIsSelected(false);
        savedLineIndex = -1;
        HideSendToPracticeSquadBtn();
        if (playerListScrollContents is not null) playerListScrollContents.AnchoredPosition = Vector2.Zero;
        selectedPlayerIndex = -1;

        var order = AttributeOrder(filterPosition);
        for (int k = 0; k < categoryHeaders.Length; k++)
        {
            // Column 0 is the overall grade, so column k shows attribute k - 1 of the position's
            // order. Columns beyond the order get an empty title.
            string title = k == 0 ? "OVR" : order is not null && k - 1 < order.Count ? TeamData.attributeAbbreviations[order[k - 1]] : "";
            categoryHeaders[k].Value = title;
        }

        // These four steps depend on their order: the list must exist before starters can move up,
        // the bench sort begins at the numberOfStarters set by the starter step, and the rows copy
        // the final order.
        PopulateDepthChartPlayerList(filterPosition);
        SortListByStarters(filterPosition);
        SortBenchPlayers(filterPosition, order);
        FillRows(filterPosition, order);

        selectedLineIndex = 0;
        playersInList = playerList.Count;
        if (playersInList > 0 && playerLines.Length > 0)
        {
            // Highlighting the first row also loads its player into the detail panel, which makes
            // him the one the practice squad button acts on.
            playerLines[0].HighlightLine();
            ShowSendToPracticeSquadBtn();
        }
    }

    /// <summary>
    /// Collects the roster indexes that may appear under a position. Without a roster or chart the
    /// list stays empty, and FillRows then hides the rows.
    /// </summary>
    public void PopulateDepthChartPlayerList(Position filterPosition)
    {
        playerList.Clear();
        playerList_AttributeValue.Clear();
        var roster = teamData?.MainRoster;
        var chart = teamData?.TeamDepthChart;
        if (roster is null || chart is null) return;
        // Done before the chart is asked for starting positions below.
        chart.EnsureFormationsInitialized();
        for (int i = 0; i < roster.roster.Length; i++)
        {
            if (roster.GetPlayer(i) is null) continue;
            // For ordinary positions this takes players who start nowhere plus this position's own
            // starters, so a swap cannot pull a starter out of another position. Returners may
            // start elsewhere; only those already in another slot of the same return unit are left
            // out.
            bool take = filterPosition switch
            {
                Position.KR => !StandsInUnitBesideReturner(chart.kickRetPlayers, i),
                Position.PR => !StandsInUnitBesideReturner(chart.puntRetPlayers, i),
                _ => chart.GetStartingPosition_Generic(i) is var spot && (spot == Position.None || spot == filterPosition),
            };
            if (take) playerList.Add(i);
        }
    }

    /// <summary>The player holds a slot of the return unit other than the returner's.</summary>
    private static bool StandsInUnitBesideReturner(int[]? unit, int playerIndex)
    {
        // No unit means nobody is excluded. The returner's own slot is skipped below, so the
        // current returner stays in the list.
        if (unit is null) return false;
        for (int slot = 0; slot < unit.Length; slot++)
            if (slot != DepthChart.ReturnerSlot && unit[slot] == playerIndex) return true;
        return false;
    }

    /// <summary>
    /// Moves starter number i to row i, matching the order of the rank labels, and records how many
    /// top rows the bench sort must leave alone.
    /// </summary>
    public void SortListByStarters(Position p)
    {
        var chart = teamData?.TeamDepthChart;
        if (chart is null) return;
        var starters = StartersFor(p, chart);
        if (starters.Length == 0)
        {
            Debug.Log("Attempting to find starters for an unknown position: " + p + ". in SortListByStarters (Position p)");
            // With no known spots, the first row is still kept out of the bench sort.
            numberOfStarters = 1;
            return;
        }
        // Each starter is looked up afresh, so it does not matter if an earlier swap moved him.
        for (int i = 0; i < starters.Length; i++) MovePlayerInList(StarterIndex(chart, starters[i].spot), i);
        numberOfStarters = starters.Length;
    }

    // The returners are not starting spots for the chart's starter query (it answers 0, the quarterback's slot).
    private static int StarterIndex(DepthChart chart, StartingPosition spot) => spot switch
    {
        StartingPosition.KR => chart.GetStartingKickReturnerIndex(),
        StartingPosition.PR => chart.GetStartingPuntReturnerIndex(),
        _ => chart.GetPlayerIndexOfStarter(spot),
    };

    /// <summary>
    /// Swaps two entries rather than inserting, so the displaced player takes the old place. A
    /// player not in the list, or a target past its end, changes nothing.
    /// </summary>
    public void MovePlayerInList(int playerIndex, int indexInList)
    {
        if (indexInList >= playerList.Count) return;
        int at = playerList.IndexOf(playerIndex);
        if (at < 0) return;
        (playerList[at], playerList[indexInList]) = (playerList[indexInList], playerList[at]);
    }

    public void SortBenchPlayers(Position filterPosition) => SortBenchPlayers(filterPosition, AttributeOrder(filterPosition));

    /// <summary>
    /// Sorts the rows below the starters, best first, by the chosen column.
    /// </summary>
    private void SortBenchPlayers(Position filterPosition, List<int>? order)
    {
        playerList_AttributeValue.Clear();
        // Keys are computed for starters too, so that both lists share the same indexes.
        foreach (int index in playerList)
        {
            var player = teamData!.GetPlayer(index)!;
            // Falls back to the overall grade for column 0, for a position without an attribute
            // order and for a column beyond that order.
            int key = selectedAttributeIndex == 0 || order is null || selectedAttributeIndex - 1 >= order.Count
                ? player.GetOverall(filterPosition)
                : player.GetAttributeByIndex(order[selectedAttributeIndex - 1]);
            // The offsets form groups as long as grades differ by less than 100: a healthy player
            // in his own position with 70 gets 170, a healthy one from elsewhere with 90 stays at
            // 90, and an injured one with 95 drops to -905.
            if (player.CurrentInjury is not null) key -= 1000;
            else if (player.PlayerPosition == filterPosition) key += 100;
            playerList_AttributeValue.Add(key);
        }
        // A selection sort that swaps both lists together, so each key stays with its player. The
        // strict comparison keeps the earlier row when keys are equal.
        for (int i = numberOfStarters; i < playerList.Count; i++)
        {
            int best = i;
            for (int j = i + 1; j < playerList.Count; j++)
                if (playerList_AttributeValue[j] > playerList_AttributeValue[best]) best = j;
            if (best == i) continue;
            (playerList_AttributeValue[i], playerList_AttributeValue[best]) = (playerList_AttributeValue[best], playerList_AttributeValue[i]);
            (playerList[i], playerList[best]) = (playerList[best], playerList[i]);
        }
    }

    /// <summary>
    /// Writes the sorted list into the fixed rows in two passes. The second must come last, because
    /// SetAttributeValue resets the rank to "-" and the first pass sets the bench or injury colour.
    /// </summary>
    private void FillRows(Position filterPosition, List<int>? order)
    {
        int columns = order?.Count ?? 0;
        for (int row = 0; row < playerLines.Length; row++)
        {
            var line = playerLines[row];
            if (row >= playerList.Count)
            {
                line.ClearLine();
                continue;
            }
            int index = playerList[row];
            var player = teamData!.GetPlayer(index)!;
            line.SetPlayerName(player.FullName);
            line.SetPlayerPosition(player.PlayerPosition.ToString());
            line.SetAttributeValue(0, player.GetOverall(filterPosition));
            // With six attributes, columns 1 to 6 are filled and the next line blanks 7 onwards,
            // clearing grades left from another position.
            for (int k = 1; k <= columns && k < line.attributeList_Txt.Length; k++) line.SetAttributeValue(k, player.GetAttributeByIndex(order![k - 1]));
            line.ClearAttributeValues(columns + 1);
            bool injured = player.CurrentInjury is not null;
            line.SetInjured(injured);
            line.SetPlayerIndex(index);
            line.ShowLine();
            if (injured) line.ColorInjured();
            else line.ColorBenchPlayer();
        }
        // Bounded by the list as well, since a thin roster can have fewer players than starter
        // spots.
        for (int row = 0; row < numberOfStarters && row < playerList.Count && row < playerLines.Length; row++)
        {
            playerLines[row].SetRankText(GetPositionRankText(filterPosition, row));
            playerLines[row].ColorStarter();
        }
    }

    // ---- detail panel ----

    public void ShowActivePlayer(int playerIndex)
    {
        // Remembered for SendPlayerToPracticeSquad, which acts on the player shown here and not on
        // the one picked for a swap.
        showingPlayerIndex = playerIndex;
        var player = teamData?.GetPlayer(playerIndex);
        // The previous portrait is released before the new one loads; the other order could drop
        // the portrait just loaded when the same player is shown again.
        PortraitImages.UnloadPlayerPortrait(prevActivePlayer);
        prevActivePlayer = player;
        if (player is null) return;
        if (playerPortrait_Img is not null) playerPortrait_Img.Sprite = PortraitImages.LoadPlayerPortrait(player);
        if (playerName_Txt is not null) playerName_Txt.Value = player.FullName;
        if (playerDescription_Txt is not null) playerDescription_Txt.Value = DescribePlayer(player, inTitleScreen);
    }

    public static string DescribePlayer(PlayerData player, bool inTitleScreen)
    {
        string text = player.PlayerPosition + ": #" + player.Number + "  /  HT: " + player.GetStandardHeight() + "  /  WT: " + player.Weight + "  /  AGE: " + player.Age;
        // Injuries are mentioned only outside the title screen. Fewer than one week remaining
        // reads as expected to return, one or more as not expected.
        if (!inTitleScreen && player.CurrentInjury is { } injury)
            text += " (" + (injury.injuryCategory ?? "").ToUpperInvariant() + (injury.weeksRemaining < 1 ? ", EXPECTED TO RETURN)" : ", NOT EXPECTED TO RETURN)");
        return text;
    }

    // ---- picking, swapping, practice squad ----

    public void SelectPlayer(DepthChartPlayerLine line)
    {
        // Viewing comes before the permission check, so a player can be inspected even when
        // substitutions are not allowed.
        selectedLineIndex = line.GetLineIndex();
        ShowActivePlayer(line.GetPlayerIndex());
        if (!canMakeSubstitutions) return;
        InterfaceSounds.PlayButtonClick();
        // Clicking the picked row again cancels the pick.
        if (line.IsSelected())
        {
            line.SetIsSelected(false);
            selectedPlayerIndex = -1;
            savedLineIndex = -1;
            HideSendToPracticeSquadBtn();
            return;
        }
        // First click: remember this player and wait for the second. An injured player is shown,
        // and on the title screen can be sent away, but is not picked.
        if (selectedPlayerIndex < 0)
        {
            if (inTitleScreen) ShowSendToPracticeSquadBtn();
            if (line.IsInjured()) return;
            line.SetIsSelected(true);
            selectedPlayerIndex = line.GetPlayerIndex();
            savedLineIndex = line.GetLineIndex();
            return;
        }
        // An injured player cannot be the second half of a swap either; the first pick stays
        // active.
        if (line.IsInjured()) return;
        if (savedLineIndex >= 0 && savedLineIndex < playerLines.Length) playerLines[savedLineIndex].SetIsSelected(false);
        line.SetIsSelected(false);
        savedLineIndex = -1;
        // selectedPlayerIndex is still set here on purpose: PerformSubstitution reads it as the
        // first player and clears it afterwards.
        PerformSubstitution(line.GetPlayerIndex());
    }

    /// <summary>
    /// Swaps the picked player with the given one in the chart. The return positions pass their own
    /// unit array, so the swap is aimed at that unit and not at the regular spots.
    /// </summary>
    public void PerformSubstitution(int secondPlayerIndex)
    {
        var chart = teamData?.TeamDepthChart;
        if (chart is null) return;
        var position = ActivePosition;
        if (position == Position.KR) chart.SubstitutePlayers(selectedPlayerIndex, secondPlayerIndex, true, chart.kickRetPlayers);
        else if (position == Position.PR) chart.SubstitutePlayers(selectedPlayerIndex, secondPlayerIndex, true, chart.puntRetPlayers);
        else chart.SubstitutePlayers(selectedPlayerIndex, secondPlayerIndex, false, null);
        if (inTitleScreen) needToSaveOnExit = true;
        selectedPlayerIndex = -1;
        // The swap changes who starts, so ranks, order and colours are built again.
        FilterByPosition(position);
    }

    public void AutoOrderDepthChart()
    {
        if (!canMakeSubstitutions || teamData?.TeamDepthChart is not { } chart) return;
        chart.SetBestStartersForAllPositions();
        FilterByPosition(ActivePosition);
    }

    /// <summary>
    /// Moves the shown player from the main roster to the practice squad. It works only on the
    /// title screen and needs both rosters.
    /// </summary>
    public void SendPlayerToPracticeSquad()
    {
        if (!inTitleScreen || teamData is null || teamData.PracticeSquad is not { } squad || teamData.MainRoster is not { } roster) return;
        // Checks both the count and a free slot, since the slot index is used for writing below.
        if (squad.FindNumberOfFilledRosterSpots() >= TeamAssetManager.NUMBER_OF_PLAYERS_ON_PRACTICE_SQUAD || squad.FindNextOpenRosterIndex() < 0)
        {
            SetHelpText("YOUR PRACTICE SQUAD IS ALREADY FULL", KorvelFootballColors.red);
            StartHelpTextTimer();
            return;
        }
        var player = roster.GetPlayer(showingPlayerIndex);
        if (player is null) return;
        int slot = squad.FindNextOpenRosterIndex();
        var userChart = (franchise?.UserTeam ?? teamData).TeamDepthChart;
        // The chart brings in the replacement while the roster slot is still filled. Once the
        // player is removed, his index no longer leads to him.
        userChart?.SubInNextPlayerOnDepthChartForThisStarter(showingPlayerIndex);
        squad.SetPlayer(slot, player);
        roster.RemovePlayerFromRoster(showingPlayerIndex);
        needToSaveOnExit = true;
        SetHelpText("PLAYER SENT TO PRACTICE SQUAD", KorvelFootballColors.green);
        StartHelpTextTimer();
        // Drops the focus before the list changes; in controller mode the refresh then focuses the
        // first row.
        Korvel.Engine.UI.EventSystem.Current?.SetSelectedGameObject(null);
        FilterByPosition(ActivePosition);
    }

    private void StartHelpTextTimer()
    {
        // Stops the running timer first. Otherwise a message shown 1.5 seconds after another would
        // be wiped by the older timer after half a second.
        if (helpTextRoutine is not null) StopRoutine(helpTextRoutine);
        helpTextRoutine = StartRoutine(DelayHideHelpText());
    }

    private IEnumerator DelayHideHelpText()
    {
        yield return _delayHideWFS ??= new Korvel.Engine.Routines.WaitForSeconds(2f);
        SetHelpText("", Color.White);
        helpTextRoutine = null;
    }

    public void ShowSendToPracticeSquadBtn()
    {
        // Shown only where the action is allowed. The alpha doubles as the flag that the pad
        // shortcut checks, so callers need not repeat these conditions.
        if (sendToPracticeSquadBtn_CG is not null && canMakeSubstitutions && inTitleScreen) sendToPracticeSquadBtn_CG.Alpha = 1f;
    }

    public void HideSendToPracticeSquadBtn()
    {
        if (sendToPracticeSquadBtn_CG is not null) sendToPracticeSquadBtn_CG.Alpha = 0f;
    }

    public void ShowAutoOrderDepthChartBtn()
    {
        if (autoOrderDepthChartBtn_CG is not null && canMakeSubstitutions) autoOrderDepthChartBtn_CG.Alpha = 1f;
    }

    public void HideAutoOrderDepthChartBtn()
    {
        if (autoOrderDepthChartBtn_CG is not null) autoOrderDepthChartBtn_CG.Alpha = 0f;
    }

    /// <summary>
    /// A missing group counts as hidden, which also turns the pad shortcut off.
    /// </summary>
    public bool IsSendToPracticeSquadBtnVisible() => sendToPracticeSquadBtn_CG is { Alpha: > 0f };

    public bool IsAutoOrderDepthChartBtnVisible() => autoOrderDepthChartBtn_CG is { Alpha: > 0f };
}
