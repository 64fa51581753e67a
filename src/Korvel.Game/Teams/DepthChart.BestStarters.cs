/*
 * Picks starters by rating and puts them into the line-ups. For each position,
 * OrderPlayersByOverall ranks the roster into the shared playerList, FindNextPlayerInList walks
 * that list for each spot, and SubstitutePlayers makes the change. A last pass gives spots that
 * point at an empty roster slot the best free bench player. The scheme's counts of linemen and
 * linebackers decide which front spots are filled, so they must be set first. Each ranking
 * overwrites playerList, so a position in it is only good until the next one.
 */
using Korvel.Engine.Platform;

namespace Korvel.Teams;

// Re-orders the line-ups from player ratings, only through the swap, so a player moved into a spot takes every place
// the previous holder had in all 94 line-ups.
public partial class DepthChart
{
    /// <summary>
    /// The old scheme is remembered before it is overwritten, and both front counts are updated
    /// before any re-pick, because the DT, DE, ILB and OLB methods and the empty-spot pass read
    /// them.
    /// </summary>
    public void SetDefensiveScheme(DefensiveScheme scheme, bool setBestStarters)
    {
        var previous = Defensive_Scheme;
        Defensive_Scheme = scheme;
        (NumberOfDLUsed, NumberOfLBUsed) = FrontCounts(scheme);
        // Setting the scheme already in use never re-picks, even with setBestStarters, so
        // hand-made line-ups survive it.
        if (setBestStarters && scheme != previous) SetBestStartersForAllPositions();
    }

    /// <summary>
    /// Runs position by position, each with its own ranking. The returners come after the regular
    /// spots, and empty spots come last because who is still free is only known once the starters
    /// are placed.
    /// </summary>
    public void SetBestStartersForAllPositions()
    {
        SetBestStartersFor_QB(Position.QB);
        SetBestStartersFor_RB(Position.RB);
        SetBestStartersFor_FB(Position.FB);
        SetBestStartersFor_WR(Position.WR);
        SetBestStartersFor_TE(Position.TE);
        SetBestStartersFor_OT(Position.OT);
        SetBestStartersFor_G(Position.G);
        SetBestStartersFor_C(Position.C);
        SetBestStartersFor_DT(Position.DT);
        SetBestStartersFor_DE(Position.DE);
        SetBestStartersFor_ILB(Position.ILB);
        SetBestStartersFor_OLB(Position.OLB);
        SetBestStartersFor_CB(Position.CB);
        SetBestStartersFor_FS(Position.FS);
        SetBestStartersFor_SS(Position.SS);
        SetBestStartersFor_K(Position.K);
        SetBestStartersFor_P(Position.P);
        SetBestStartersFor_KR(Position.KR);
        SetBestStartersFor_PR(Position.PR);
        FillEmptySpots();
    }

    /// <summary>
    /// The spots are fixed by the method; the argument decides which overall ranks the players and
    /// which PlayerPosition they should have. Spots are listed best first, so the top back goes to
    /// RB1 and the next to RB2.
    /// </summary>
    public void SetBestStartersFor_QB(Position position) => FillSpots(position, false, StartingPosition.QB);
    public void SetBestStartersFor_RB(Position position) => FillSpots(position, false, StartingPosition.RB1, StartingPosition.RB2);
    public void SetBestStartersFor_FB(Position position) => FillSpots(position, false, StartingPosition.FB);
    public void SetBestStartersFor_WR(Position position) => FillSpots(position, false, StartingPosition.WR1, StartingPosition.WR2, StartingPosition.WR3, StartingPosition.WR4);
    public void SetBestStartersFor_TE(Position position) => FillSpots(position, false, StartingPosition.TE, StartingPosition.TE2, StartingPosition.TE3);
    public void SetBestStartersFor_OT(Position position) => FillSpots(position, false, StartingPosition.LT, StartingPosition.RT);
    public void SetBestStartersFor_G(Position position) => FillSpots(position, false, StartingPosition.LG, StartingPosition.RG);
    public void SetBestStartersFor_C(Position position) => FillSpots(position, false, StartingPosition.C);

    /// <summary>
    /// A front of three has a single NT in place of two tackles. Any count other than 3 is treated
    /// as a front of four, and the linebacker methods apply the same rule to their own count.
    /// </summary>
    public void SetBestStartersFor_DT(Position position)
    {
        if (NumberOfDLUsed == 3) FillSpots(position, false, StartingPosition.NT);
        else FillSpots(position, false, StartingPosition.LDT, StartingPosition.RDT);
    }

    public void SetBestStartersFor_DE(Position position)
    {
        if (NumberOfDLUsed == 3) FillSpots(position, false, StartingPosition.LDE_34, StartingPosition.RDE_34);
        else FillSpots(position, false, StartingPosition.LDE_43, StartingPosition.RDE_43);
    }

    public void SetBestStartersFor_ILB(Position position)
    {
        if (NumberOfLBUsed == 3) FillSpots(position, false, StartingPosition.MLB);
        else FillSpots(position, false, StartingPosition.LILB, StartingPosition.RILB);
    }

    public void SetBestStartersFor_OLB(Position position)
    {
        if (NumberOfLBUsed == 3) FillSpots(position, false, StartingPosition.WLB, StartingPosition.SLB);
        else FillSpots(position, false, StartingPosition.LOLB, StartingPosition.ROLB);
    }

    /// <summary>
    /// Four spots are drawn from one ranking, so the best corner plays LCB, the second RCB, the
    /// third NB and the fourth DB.
    /// </summary>
    public void SetBestStartersFor_CB(Position position) => FillSpots(position, false, StartingPosition.LCB, StartingPosition.RCB, StartingPosition.NB, StartingPosition.DB);
    public void SetBestStartersFor_FS(Position position) => FillSpots(position, false, StartingPosition.FS);
    public void SetBestStartersFor_SS(Position position) => FillSpots(position, false, StartingPosition.SS);
    public void SetBestStartersFor_K(Position position) => FillSpots(position, false, StartingPosition.K);
    public void SetBestStartersFor_P(Position position) => FillSpots(position, false, StartingPosition.P);

    /// <summary>The best uninjured returner of any position, swapped in the kick-return unit only.</summary>
    public void SetBestStartersFor_KR(Position position) => FillSpots(position, true, StartingPosition.KR);

    /// <summary>
    /// Like the kick returner, but ranked by the overall at PR and swapped only in the line-up that
    /// ReferenceSlot gives for that spot.
    /// </summary>
    public void SetBestStartersFor_PR(Position position) => FillSpots(position, true, StartingPosition.PR);

    /// <summary>
    /// Orders the roster by overall at the position and fills the spots in turn; each search starts one after the
    /// list position found for the previous spot. A spot whose search finds nobody keeps its player.
    /// </summary>
    private void FillSpots(Position position, bool returner, params StartingPosition[] spots)
    {
        // One ranking serves all the spots of the call. For WR with a list of WR 90, TE 85, WR 82,
        // the first spot finds list position 0; the second starts at 1, passes over the tight end
        // and finds position 2.
        OrderPlayersByOverall(position);
        int previous = -1;
        foreach (var spot in spots)
        {
            int found = FindNextPlayerInList(previous + 1, position, returner, null);
            previous = found;
            if (found < 0) continue;
            // Every spot passed in must have a reference slot; one without would throw here.
            var (lineup, slot) = ReferenceSlot(spot)!.Value;
            // The holder is read afresh for each spot, as the swap before may have changed him. If
            // B at WR2 outranks A at WR1, the first swap leaves A at WR2, and he is the one to be
            // replaced next.
            int current = lineup[slot];
            // A returner is swapped within his own line-up only, so he keeps his regular place
            // elsewhere. Other starters are swapped with no line-up given, which covers all of
            // them.
            if (returner) SubstitutePlayers(current, playerList[found], false, lineup);
            else SubstitutePlayers(current, playerList[found], false, null);
        }
    }

    /// <summary>
    /// These tables set who is served first when the bench is short. A free player of another
    /// position can be used too, so the last healthy reserve goes to the earliest empty spot, the
    /// quarterback's before any other.
    /// </summary>
    private static readonly (StartingPosition spot, Position position)[] leadingFillOrder =
    {
        (StartingPosition.QB, Position.QB), (StartingPosition.RB1, Position.RB), (StartingPosition.RB2, Position.RB), (StartingPosition.FB, Position.FB),
        (StartingPosition.WR1, Position.WR), (StartingPosition.WR2, Position.WR), (StartingPosition.WR3, Position.WR), (StartingPosition.WR4, Position.WR),
        (StartingPosition.TE, Position.TE), (StartingPosition.TE2, Position.TE), (StartingPosition.TE3, Position.TE),
        (StartingPosition.LT, Position.OT), (StartingPosition.RT, Position.OT), (StartingPosition.C, Position.C),
        (StartingPosition.LG, Position.G), (StartingPosition.RG, Position.G),
    };

    /// <summary>
    /// Used when three linemen play. The spot names differ from those of the four-man front, so the
    /// table must match the count that the DT and DE methods go by.
    /// </summary>
    private static readonly (StartingPosition, Position)[] threeManFrontFill =
        { (StartingPosition.LDE_34, Position.DE), (StartingPosition.NT, Position.DT), (StartingPosition.RDE_34, Position.DE) };

    private static readonly (StartingPosition, Position)[] fourManFrontFill =
        { (StartingPosition.LDE_43, Position.DE), (StartingPosition.LDT, Position.DT), (StartingPosition.RDT, Position.DT), (StartingPosition.RDE_43, Position.DE) };

    private static readonly (StartingPosition, Position)[] threeLinebackerFill =
        { (StartingPosition.WLB, Position.OLB), (StartingPosition.MLB, Position.ILB), (StartingPosition.SLB, Position.OLB) };

    private static readonly (StartingPosition, Position)[] fourLinebackerFill =
        { (StartingPosition.LOLB, Position.OLB), (StartingPosition.ROLB, Position.OLB), (StartingPosition.LILB, Position.ILB), (StartingPosition.RILB, Position.ILB) };

    /// <summary>
    /// NB and DB stand behind the outside corners and safeties, so a lone spare corner goes to RCB,
    /// then LCB, before either of them.
    /// </summary>
    private static readonly (StartingPosition, Position)[] trailingFillOrder =
    {
        (StartingPosition.RCB, Position.CB), (StartingPosition.LCB, Position.CB), (StartingPosition.FS, Position.FS), (StartingPosition.SS, Position.SS),
        (StartingPosition.NB, Position.CB), (StartingPosition.DB, Position.CB), (StartingPosition.K, Position.K), (StartingPosition.P, Position.P),
    };

    /// <summary>Spots whose roster slot is empty get the best healthy bench player; with nobody to spare they stay as they are.</summary>
    private void FillEmptySpots()
    {
        FillEmpty(leadingFillOrder);
        FillEmpty(NumberOfDLUsed == 3 ? threeManFrontFill : fourManFrontFill);
        FillEmpty(NumberOfLBUsed == 3 ? threeLinebackerFill : fourLinebackerFill);
        FillEmpty(trailingFillOrder);
    }

    private void FillEmpty((StartingPosition spot, Position position)[] order)
    {
        foreach (var (spot, position) in order)
        {
            // Only an empty roster slot counts as empty here; an injured holder is left in place.
            // Without a roster every spot looks empty, but the bench search then returns -1 and
            // nothing changes.
            int holder = IndexAt(spot);
            if (MainRoster?.GetPlayer(holder) is not null) continue;
            // Searched anew for each spot, because the player just placed is no longer free.
            int bench = GetBestBenchPlayerAtPosition(position);
            if (bench >= 0) SubstitutePlayers(holder, bench, false, null);
        }
    }

    /// <summary>Every filled roster slot with its overall at the position, best first; the first of equal values stays first.</summary>
    public void OrderPlayersByOverall(Position position)
    {
        // Cleared before the roster is checked, so without a roster both lists end up empty and
        // the searches find nobody, rather than reading an old ranking.
        playerList.Clear();
        playerOVR.Clear();
        var roster = MainRoster;
        if (roster is null) return;
        // PERF: sorted on the stack (every team re-picks its starters each week, position by position).
        int slots = roster.GetNumberOfPlayers(), count = 0;
        // Up to 128 slots the two buffers take at most 1 KB of stack; a larger roster goes to the
        // heap, so its size cannot exhaust the stack.
        Span<int> indices = slots <= 128 ? stackalloc int[slots] : new int[slots];
        Span<int> overalls = slots <= 128 ? stackalloc int[slots] : new int[slots];
        for (int i = 0; i < slots; i++)
        {
            // Empty slots are skipped and the rest packed together. Searches can therefore rely on
            // each index in playerList having a player, as long as the roster has not changed
            // since.
            if (roster.GetPlayer(i) is not { } player) continue;
            indices[count] = i;
            overalls[count++] = player.GetOverall(position);
        }
        // A selection sort: its order of equal overalls is the one line-ups have always been picked in.
        for (int i = 0; i < count - 1; i++)
        {
            // The strict comparison picks the earliest of equal maxima, but the swap can still
            // turn equals around. Slots 0, 1, 2 with 70, 70, 90 come out as 2, 1, 0, where a
            // stable sort would give 2, 0, 1 and so could choose other starters.
            int best = i, bestOverall = overalls[i];
            for (int j = i + 1; j < count; j++)
                if (overalls[j] > bestOverall) { best = j; bestOverall = overalls[j]; }
            if (best == i) continue;
            (indices[i], indices[best]) = (indices[best], indices[i]);
            (overalls[i], overalls[best]) = (overalls[best], overalls[i]);
        }
        for (int i = 0; i < count; i++)
        {
            // The two lists run in parallel: playerOVR[n] is the overall of the player at
            // playerList[n].
            playerList.Add(indices[i]);
            playerOVR.Add(overalls[i]);
        }
    }

    /// <summary>
    /// An empty slot, or no roster at all, counts as not injured.
    /// </summary>
    private bool IsInjured(int rosterIndex) => MainRoster?.GetPlayer(rosterIndex)?.CurrentInjury is not null;

    /// <summary>A position in <see cref="playerList"/> (not a roster index), or -1.</summary>
    public int FindNextPlayerInList(int startIndex, Position position, bool allowOtherPositionsToStart, int[]? ignorePlayersInThisFormation)
    {
        bool ignoring = ignorePlayersInThisFormation is { Length: > 0 };
        // A negative start is read as 0, and one past the end skips straight to the second pass.
        for (int i = Math.Max(0, startIndex); i < playerList.Count; i++)
        {
            int index = playerList[i];
            if (IsInjured(index)) continue;
            if (ignoring && Array.IndexOf(ignorePlayersInThisFormation!, index) >= 0) continue;
            if (allowOtherPositionsToStart || MainRoster!.GetPlayer(index)!.PlayerPosition == position) return i;
        }
        // Nobody suitable was left from the start position on, so the search goes back to the top
        // and takes the best healthy player of any position who holds no spot.
        for (int i = 0; i < playerList.Count; i++)
        {
            int index = playerList[i];
            if (!IsInjured(index) && GetStartingPosition_Generic(index) == Position.None) return i;
        }
        Debug.Log("Unable to find any available players.");
        return -1;
    }

    /// <summary>
    /// The best healthy player who holds no spot, of the position when there is one; -1 when nobody is free
    /// (callers then change nothing).
    /// </summary>
    public int GetBestBenchPlayerAtPosition(Position positionOfPlayerComingOut)
    {
        // This replaces the shared ranking, so list positions from an earlier search must not be
        // used after this call.
        OrderPlayersByOverall(positionOfPlayerComingOut);
        int anyPosition = -1;
        foreach (int index in playerList)
        {
            if (IsInjured(index) || GetStartingPosition_Generic(index) != Position.None) continue;
            // The list runs best first, so the first match is the best one. A free corner rated 80
            // is chosen for a CB spot even over a free safety rated 88 there.
            if (MainRoster!.GetPlayer(index)!.PlayerPosition == positionOfPlayerComingOut) return index;
            // Remembers only the first free player of another position, the highest rated of them,
            // for use when the whole list holds no match.
            if (anyPosition < 0) anyPosition = index;
        }
        if (anyPosition >= 0) return anyPosition;
        Debug.Log("No available substitutes for position: " + positionOfPlayerComingOut);
        return -1;
    }
}
