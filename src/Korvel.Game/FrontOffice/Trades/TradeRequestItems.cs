/*
 * Reads and edits the two sides of a trade request through extension methods. Each side has two
 * parallel arrays, one of player references and one of pick entries, with three ints to a slot.
 * Access goes through Players and Picks, which repair a missing or short array and hand back the
 * live one, so writes land in the request itself. Adding clears the slot first, which keeps a slot
 * from holding both a player and a pick. Counting, valuing, copying, comparing and printing are
 * all built on these accessors.
 */
using Korvel.Engine.Platform;
using Korvel.Franchise;
using Korvel.Teams;

namespace Korvel.FrontOffice.Trades;

/// <summary>The two sides of a trade, named from the user's point of view.</summary>
public enum TradeSide
{
    /// <summary>What the user's team gives.</summary>
    User,
    /// <summary>What the computer team gives.</summary>
    Comp,
}

/// <summary>
/// The items of a <see cref="TradeRequest"/>: up to four a side, each slot a player (the very roster object) or a
/// pick triple. Putting an item into a slot replaces whatever the slot held. A saved request missing its arrays gets
/// empty ones on first use.
/// </summary>
public static class TradeRequestItems
{
    public const int MaxNumberOfItemsInTradePerTeam = TradeRequest.Slots;
    /// <summary>
    /// Offsets inside a slot's triple: the entry sits at 3 * slot + offset, so the year of slot 2
    /// is entry 7.
    /// </summary>
    public const int draftRoundIndex = 0;
    public const int draftYearIndex = 1;
    public const int draftPickInRoundIndex = 2;
    public const string MissingPlayerError = "Attempting to access a trade slot index for a player that doesen't exist. Index In Trade: ";

    /// <summary>An empty request; a computer-made one (not user-initiated) is accepted without weighing.</summary>
    public static TradeRequest Create(bool userInitiated, string? userTeamID = null, string? compTeamID = null) => new()
    {
        TeamID_User = userTeamID,
        TeamID_Comp = compTeamID,
        WillCompAutoAccept = !userInitiated,
    };

    /// <summary>
    /// Returns the request's own array, not a copy; changing an element changes the trade.
    /// </summary>
    public static PlayerData?[] Players(this TradeRequest request, TradeSide side)
    {
        var players = side == TradeSide.User ? request.Players_User : request.Players_Comp;
        if (players is { Length: >= TradeRequest.Slots }) return players;
        // Too short or missing: the old entries keep their slots and the remaining ones are null.
        // The new array is stored back in the request, otherwise later writes would go to an array
        // nobody holds.
        var fixedUp = new PlayerData?[TradeRequest.Slots];
        if (players is not null) Array.Copy(players, fixedUp, players.Length);
        if (side == TradeSide.User) request.Players_User = fixedUp;
        else request.Players_Comp = fixedUp;
        return fixedUp;
    }

    public static int[] Picks(this TradeRequest request, TradeSide side)
    {
        var picks = side == TradeSide.User ? request.DraftPicks_User : request.DraftPicks_Comp;
        if (picks is { Length: >= TradeRequest.PickEntries }) return picks;
        var fixedUp = new int[TradeRequest.PickEntries];
        // Empty must be −1, because 0 is a valid round, year and row index. The fill comes before
        // the copy, so a saved array of three entries keeps slot 0 and leaves the other slots
        // empty.
        Array.Fill(fixedUp, -1);
        if (picks is not null) Array.Copy(picks, fixedUp, picks.Length);
        if (side == TradeSide.User) request.DraftPicks_User = fixedUp;
        else request.DraftPicks_Comp = fixedUp;
        return fixedUp;
    }

    private static bool IsSlot(int slot) => slot >= 0 && slot < TradeRequest.Slots;

    public static void RemoveAllPlayers(this TradeRequest request, TradeSide side) => Array.Clear(request.Players(side));

    /// <summary>
    /// Clearing to zero would instead turn every slot into a pick of round index 0, year index 0,
    /// row 0.
    /// </summary>
    public static void RemoveAllDraftPicks(this TradeRequest request, TradeSide side) => Array.Fill(request.Picks(side), -1);

    /// <summary>Stores the player in the slot; a computer-built trade uses slots 0 to 2 only.</summary>
    public static void AddPlayerToTrade(this TradeRequest request, TradeSide side, PlayerData player, int tradeSlotIndex, bool isAIGeneratedTrade)
    {
        // A refused index returns before anything is removed, so the slot keeps its item. With a
        // limit of 3, slot 3 is refused for a computer-built trade but accepted for a user's.
        if (!IsSlot(tradeSlotIndex) || (isAIGeneratedTrade && tradeSlotIndex >= TradeRequestManager.MaxNumberOfItemsForAITrades)) return;
        // Also wipes the pick triple; without this the slot would count as two items and be valued
        // as its old pick.
        request.RemoveTradeItem(side, tradeSlotIndex);
        request.Players(side)[tradeSlotIndex] = player;
    }

    /// <summary>
    /// Stores the three indexes unchecked: whether the pick exists and who owns it is for the
    /// caller, or later for ValidateExistingTradeRequests. Slot 1 fills entries 3, 4 and 5.
    /// </summary>
    public static void AddDraftPickToTrade(this TradeRequest request, TradeSide side, int roundIndex, int yearIndex, int pickIndexInRound, int tradeSlotIndex,
        bool isAIGeneratedTrade)
    {
        if (!IsSlot(tradeSlotIndex) || (isAIGeneratedTrade && tradeSlotIndex >= TradeRequestManager.MaxNumberOfItemsForAITrades)) return;
        request.RemoveTradeItem(side, tradeSlotIndex);
        var picks = request.Picks(side);
        picks[3 * tradeSlotIndex + draftRoundIndex] = roundIndex;
        picks[3 * tradeSlotIndex + draftYearIndex] = yearIndex;
        picks[3 * tradeSlotIndex + draftPickInRoundIndex] = pickIndexInRound;
    }

    /// <summary>
    /// Empties both representations of the slot, whichever one was in use. Other slots do not move
    /// up, so a removal can leave a gap.
    /// </summary>
    public static void RemoveTradeItem(this TradeRequest request, TradeSide side, int tradeSlotIndex)
    {
        if (!IsSlot(tradeSlotIndex)) return;
        request.Players(side)[tradeSlotIndex] = null;
        Array.Fill(request.Picks(side), -1, 3 * tradeSlotIndex, 3);
    }

    public static int GetNumberOfItemsInTrade(this TradeRequest request, TradeSide side)
    {
        // A slot filled through the add methods holds one kind of item and so adds at most one.
        // The result is a count of items, not the index of the last one: items in slots 0 and 2
        // give 2.
        int count = 0;
        for (int slot = 0; slot < TradeRequest.Slots; slot++)
        {
            if (request.IsItemAtSlotAPlayer(side, slot)) count++;
            if (request.IsItemAtSlotADraftPick(side, slot)) count++;
        }
        return count;
    }

    /// <summary>
    /// The round != -1 test matters because an empty slot is −1, −1, −1 and would otherwise match a
    /// search for that triple.
    /// </summary>
    public static bool HasPickAlreadyBeenAddedToTrade(this TradeRequest request, TradeSide side, int round, int year, int pickIndexInRound)
    {
        var picks = request.Picks(side);
        for (int slot = 0; slot < TradeRequest.Slots; slot++)
            if (picks[3 * slot] == round && picks[3 * slot + 1] == year && picks[3 * slot + 2] == pickIndexInRound && round != -1) return true;
        return false;
    }

    /// <summary>
    /// The round entry alone decides whether the slot holds a pick; year and row are not looked at.
    /// </summary>
    public static bool IsItemAtSlotADraftPick(this TradeRequest request, TradeSide side, int slot) => IsSlot(slot) && request.Picks(side)[3 * slot] != -1;

    public static bool IsItemAtSlotAPlayer(this TradeRequest request, TradeSide side, int slot) => IsSlot(slot) && request.Players(side)[slot] is not null;

    /// <summary>
    /// Compares by reference, so a different object with identical data is not found.
    /// </summary>
    public static bool DoesPlayerExistInTrade(this TradeRequest request, TradeSide side, PlayerData player)
    {
        foreach (var p in request.Players(side))
            if (ReferenceEquals(p, player)) return true;
        return false;
    }

    /// <summary>
    /// −1 stands for both an empty slot and an index out of range, as in the two getters below.
    /// </summary>
    public static int GetDraftPickRound(this TradeRequest request, TradeSide side, int slot) => IsSlot(slot) ? request.Picks(side)[3 * slot] : -1;

    public static int GetDraftPickYear(this TradeRequest request, TradeSide side, int slot) => IsSlot(slot) ? request.Picks(side)[3 * slot + 1] : -1;

    public static int GetDraftPickIndexInRound(this TradeRequest request, TradeSide side, int slot) => IsSlot(slot) ? request.Picks(side)[3 * slot + 2] : -1;

    /// <summary>The slot's player; none (with the error logged) for a slot without one.</summary>
    public static PlayerData? GetPlayerInTrade(this TradeRequest request, TradeSide side, int slot)
    {
        if (IsSlot(slot) && request.Players(side)[slot] is { } player) return player;
        Debug.LogError(MissingPlayerError + slot);
        return null;
    }

    /// <summary>The side's value: a pick slot adds the pick's value, otherwise a player slot the player's.</summary>
    public static int GetTradeValue(this TradeRequest request, TradeSide side, SGD_FranchiseData franchise)
    {
        int total = 0;
        for (int slot = 0; slot < TradeRequest.Slots; slot++)
        {
            // The pick is tested first, so a slot contributes one value only. The player is read
            // from the array directly because GetPlayerInTrade logs an error for an empty slot.
            if (request.IsItemAtSlotADraftPick(side, slot))
                total += TradesManager.GetTradeValueForDraftPick(franchise, request.GetDraftPickRound(side, slot), request.GetDraftPickYear(side, slot),
                    request.GetDraftPickIndexInRound(side, slot));
            else if (request.Players(side)[slot] is { } player)
                total += TradesManager.GetTradeValueForPlayer(player);
        }
        return total;
    }

    /// <summary>Both sides emptied; the team ids and the acceptance flag stay.</summary>
    public static void ClearAllTradeItems(this TradeRequest request)
    {
        foreach (var side in Sides)
        {
            request.RemoveAllPlayers(side);
            request.RemoveAllDraftPicks(side);
        }
    }

    /// <summary>
    /// GenerateTradeRequests uses this to pass over a team for which no swap was found.
    /// </summary>
    public static bool IsEmpty(this TradeRequest request) =>
        request.GetNumberOfItemsInTrade(TradeSide.User) == 0 && request.GetNumberOfItemsInTrade(TradeSide.Comp) == 0;

    /// <summary>
    /// Overwrites the target's teams, items and flag. The elements are copied into the target's own
    /// arrays, so later slot changes in one request don't reach the other, while the player objects
    /// stay shared.
    /// </summary>
    public static void CopyTradeRequest(this TradeRequest target, TradeRequest source)
    {
        target.TeamID_User = source.TeamID_User;
        target.TeamID_Comp = source.TeamID_Comp;
        foreach (var side in Sides)
        {
            Array.Copy(source.Players(side), target.Players(side), TradeRequest.Slots);
            Array.Copy(source.Picks(side), target.Picks(side), TradeRequest.PickEntries);
        }
        target.WillCompAutoAccept = source.WillCompAutoAccept;
    }

    /// <summary>Same teams, the very same players slot by slot and the same pick entries; the flag is not compared.</summary>
    public static bool IsEqual(this TradeRequest request, TradeRequest source)
    {
        if (request.TeamID_User != source.TeamID_User || request.TeamID_Comp != source.TeamID_Comp) return false;
        foreach (var side in Sides)
        {
            var a = request.Players(side);
            var b = source.Players(side);
            // Position counts: the same two players in swapped slots make the requests unequal.
            for (int slot = 0; slot < TradeRequest.Slots; slot++)
                if (!ReferenceEquals(a[slot], b[slot])) return false;
            // Picks may return an array longer than PickEntries, so both are cut to that length;
            // extra entries don't affect the result.
            if (!request.Picks(side).AsSpan(0, TradeRequest.PickEntries).SequenceEqual(source.Picks(side).AsSpan(0, TradeRequest.PickEntries))) return false;
        }
        return true;
    }

    /// <summary>
    /// Lets clearing, copying and comparing run the same steps for both sides.
    /// </summary>
    private static readonly TradeSide[] Sides = [TradeSide.User, TradeSide.Comp];

    public static void PrintTradeRequest(this TradeRequest request, SGD_FranchiseData franchise)
    {
        Debug.Log("***** PRINTING TRADE REQUEST *****");
        PrintSide(request, franchise, TradeSide.User, "User Team: " + request.TeamID_User, "USER");
        PrintSide(request, franchise, TradeSide.Comp, "Comp Team: " + request.TeamID_Comp, "COMP");
    }

    /// <summary>
    /// Logs one side: its team line, its items, then its total value, which needs the franchise to
    /// price picks.
    /// </summary>
    private static void PrintSide(TradeRequest request, SGD_FranchiseData franchise, TradeSide side, string teamLine, string label)
    {
        Debug.Log(teamLine);
        int items = request.GetNumberOfItemsInTrade(side);
        // Visits slots 0 to items − 1, so two items mean slots 0 and 1 are read.
        for (int slot = 0; slot < items && slot < TradeRequest.Slots; slot++)
        {
            if (request.IsItemAtSlotADraftPick(side, slot))
                Debug.Log(label + " OFFERS: Draft Pick - Year: " + request.GetDraftPickYear(side, slot) + "  Round: " + request.GetDraftPickRound(side, slot)
                    + "  Pick Index In Round: " + request.GetDraftPickIndexInRound(side, slot));
            else if (request.Players(side)[slot] is { } player)
                Debug.Log(label + " OFFERS: Player - " + player.FullName + "  POS: " + player.PlayerPosition + "  OVR: " + player.GetOverall());
        }
        Debug.Log(label + " Trade Value: " + request.GetTradeValue(side, franchise));
    }
}
