/*
 * Looks up starters in both directions: from a spot to a roster index or player, and from a roster
 * index back to a spot. Forward lookups go through ReferenceSlot and IndexAt, and PlayerAt then
 * asks MainRoster for the player. Reverse lookups compare the index with IndexAt over fixed lists
 * of spots; GetStartingPosition_Specific picks the front by Defensive_Scheme, while
 * IsPlayerAStarter and StarterSpots go by NumberOfDLUsed and NumberOfLBUsed. No result is cached,
 * so a change to a reference slot shows in the next call, and the line-ups must be filled before
 * any lookup.
 */
using Korvel.Engine.Platform;

namespace Korvel.Teams;

// Starting spots have no storage of their own: the starter at a spot is whoever stands in one fixed slot of one
// fixed line-up (its reference slot).
public partial class DepthChart
{
    /// <summary>
    /// Shared prefix for the lookups that log a value outside the spot range and then return a
    /// fallback instead of throwing.
    /// </summary>
    private const string UnknownSpot = "Unknown Starting Position Specified: ";

    /// <summary>The line-up and slot that define a spot; null for the bench and unknown values.</summary>
    public (int[] lineup, int slot)? ReferenceSlot(StartingPosition position) => position switch
    {
        StartingPosition.QB => (singleBackPlayers_Ace, 5),
        StartingPosition.WR1 => (singleBackPlayers_Ace, 8),
        StartingPosition.WR2 => (singleBackPlayers_Ace, 9),
        StartingPosition.WR3 => (singleBackPlayers_Trips, 10),
        StartingPosition.WR4 => (shotgunPlayers_Spread, 7),
        StartingPosition.TE => (singleBackPlayers_Ace, 7),
        StartingPosition.TE2 => (singleBackPlayers_Ace, 10),
        StartingPosition.TE3 => (singleBackPlayers_WingTight, 9),
        StartingPosition.RB1 => (singleBackPlayers_Ace, 6),
        StartingPosition.RB2 => (shotgunPlayers_SplitOffset, 7),
        StartingPosition.FB => (goalLinePlayers_Jumbo, 10),
        StartingPosition.LT => (singleBackPlayers_Ace, 0),
        StartingPosition.LG => (singleBackPlayers_Ace, 1),
        StartingPosition.C => (singleBackPlayers_Ace, 2),
        StartingPosition.RG => (singleBackPlayers_Ace, 3),
        StartingPosition.RT => (singleBackPlayers_Ace, 4),
        StartingPosition.LDE_43 => (fourThreePlayers, 0),
        StartingPosition.LDT => (fourThreePlayers, 1),
        StartingPosition.RDT => (fourThreePlayers, 2),
        StartingPosition.RDE_43 => (fourThreePlayers, 3),
        StartingPosition.LDE_34 => (threeFourPlayers, 0),
        StartingPosition.NT => (threeFourPlayers, 1),
        StartingPosition.RDE_34 => (threeFourPlayers, 2),
        StartingPosition.LOLB => (threeFourPlayers, 3),
        StartingPosition.LILB => (threeFourPlayers, 4),
        StartingPosition.RILB => (threeFourPlayers, 5),
        StartingPosition.ROLB => (threeFourPlayers, 6),
        StartingPosition.WLB => (fourThreePlayers, 4),
        StartingPosition.MLB => (fourThreePlayers, 5),
        StartingPosition.SLB => (fourThreePlayers, 6),
        StartingPosition.LCB => (threeFourPlayers, 7),
        StartingPosition.SS => (threeFourPlayers, 8),
        StartingPosition.FS => (threeFourPlayers, 9),
        StartingPosition.RCB => (threeFourPlayers, 10),
        StartingPosition.NB => (nickelPlayers_FourTwo, 6),
        StartingPosition.DB => (dimePlayers_FourOne, 5),
        StartingPosition.K => (fieldGoalPlayers, 6),
        StartingPosition.P => (puntPlayers, 6),
        StartingPosition.KR => (kickRetPlayers, ReturnerSlot),
        StartingPosition.PR => (puntRetPlayers, ReturnerSlot),
        _ => null,
    };

    /// <summary>The roster index in a spot's reference slot (the returner spots included).</summary>
    private int IndexAt(StartingPosition position)
    {
        // The ! only quiets the compiler: for a value without a reference slot, .Value throws.
        // Callers must therefore check IsSpot first or pass a constant that has an arm above. With
        // the defaults, WR3 leads to slot 10 of singleBackPlayers_Trips and gives 6.
        var (lineup, slot) = ReferenceSlot(position)!.Value;
        return lineup[slot];
    }

    /// <summary>
    /// Null when there is no roster; the line-up is then not read at all, because ?. also skips
    /// evaluating the argument.
    /// </summary>
    private PlayerData? PlayerAt(StartingPosition position) => MainRoster?.GetPlayer(IndexAt(position));

    /// <summary>The generic position a spot counts as; <see cref="Position.None"/> for the returners and the bench.</summary>
    private static Position GenericPosition(StartingPosition position) => position switch
    {
        StartingPosition.QB => Position.QB,
        StartingPosition.WR1 or StartingPosition.WR2 or StartingPosition.WR3 or StartingPosition.WR4 => Position.WR,
        StartingPosition.TE or StartingPosition.TE2 or StartingPosition.TE3 => Position.TE,
        StartingPosition.RB1 or StartingPosition.RB2 => Position.RB,
        StartingPosition.FB => Position.FB,
        StartingPosition.LT or StartingPosition.RT => Position.OT,
        StartingPosition.LG or StartingPosition.RG => Position.G,
        StartingPosition.C => Position.C,
        StartingPosition.LDE_43 or StartingPosition.RDE_43 or StartingPosition.LDE_34 or StartingPosition.RDE_34 => Position.DE,
        StartingPosition.LDT or StartingPosition.RDT or StartingPosition.NT => Position.DT,
        StartingPosition.LOLB or StartingPosition.ROLB or StartingPosition.WLB or StartingPosition.SLB => Position.OLB,
        StartingPosition.LILB or StartingPosition.RILB or StartingPosition.MLB => Position.ILB,
        StartingPosition.LCB or StartingPosition.RCB or StartingPosition.NB or StartingPosition.DB => Position.CB,
        StartingPosition.SS => Position.SS,
        StartingPosition.FS => Position.FS,
        StartingPosition.K => Position.K,
        StartingPosition.P => Position.P,
        _ => Position.None,
    };

    /// <summary>
    /// Relies on the declaration order of the enum: a value placed between QB and P passes this
    /// test, so it needs an arm in ReferenceSlot or IndexAt will throw for it.
    /// </summary>
    private static bool IsSpot(StartingPosition position) => position >= StartingPosition.QB && position <= StartingPosition.P;

    /// <summary>
    /// The order is a priority: a player found in several reference slots is reported at the first.
    /// Someone who is both WR1 and RB2 comes out as WR1.
    /// </summary>
    private static readonly StartingPosition[] offensiveSpotOrder =
    {
        StartingPosition.QB, StartingPosition.WR1, StartingPosition.WR2, StartingPosition.WR3, StartingPosition.WR4, StartingPosition.TE,
        StartingPosition.TE2, StartingPosition.TE3, StartingPosition.RB1, StartingPosition.RB2, StartingPosition.FB, StartingPosition.LT,
        StartingPosition.LG, StartingPosition.C, StartingPosition.RG, StartingPosition.RT,
    };

    /// <summary>
    /// These read slots 0 to 6 of threeFourPlayers, in that order.
    /// </summary>
    private static readonly StartingPosition[] threeFourFront =
    {
        StartingPosition.LDE_34, StartingPosition.NT, StartingPosition.RDE_34, StartingPosition.LOLB, StartingPosition.LILB, StartingPosition.RILB, StartingPosition.ROLB,
    };

    /// <summary>
    /// These read slots 0 to 6 of fourThreePlayers. By default index 21 is MLB here but LILB in the
    /// 3-4 list, which is why only one of the two lists is searched.
    /// </summary>
    private static readonly StartingPosition[] fourThreeFront =
    {
        StartingPosition.LDE_43, StartingPosition.LDT, StartingPosition.RDT, StartingPosition.RDE_43, StartingPosition.WLB, StartingPosition.MLB, StartingPosition.SLB,
    };

    /// <summary>
    /// LCB, SS, FS and RCB are read from threeFourPlayers under either scheme. The returners are
    /// missing on purpose of the lookup: a player who only returns kicks is reported as None.
    /// </summary>
    private static readonly StartingPosition[] backAndKickerSpots =
    {
        StartingPosition.LCB, StartingPosition.SS, StartingPosition.FS, StartingPosition.RCB, StartingPosition.NB, StartingPosition.DB, StartingPosition.K, StartingPosition.P,
    };

    /// <summary>The spot a roster index holds; only the front of the team's own scheme counts.</summary>
    public StartingPosition GetStartingPosition_Specific(int playerIndex)
    {
        // Offence is searched before defence and kickers, so a player used on both sides is
        // reported at his offensive spot.
        foreach (var spot in offensiveSpotOrder)
            if (IndexAt(spot) == playerIndex) return spot;
        // Any scheme other than THREE_FOUR uses the 4-3 list. With the defaults, index 18 is RDT
        // there, but under THREE_FOUR it matches nothing and ends as None.
        foreach (var spot in Defensive_Scheme == DefensiveScheme.THREE_FOUR ? threeFourFront : fourThreeFront)
            if (IndexAt(spot) == playerIndex) return spot;
        // Reached only when neither the offence nor the chosen front matched; NB and DB come after
        // the four regular backs, so a regular spot wins over an extra one.
        foreach (var spot in backAndKickerSpots)
            if (IndexAt(spot) == playerIndex) return spot;
        return StartingPosition.None;
    }

    /// <summary>
    /// Inherits the search order and the scheme of the specific lookup: default index 28 is found
    /// as NB and becomes CB, while a bench player becomes Position.None.
    /// </summary>
    public Position GetStartingPosition_Generic(int playerIndex) => GenericPosition(GetStartingPosition_Specific(playerIndex));

    /// <summary>
    /// A fixed property of the spot, independent of line-ups and front. WR3 counts as secondary
    /// here although StarterSpots also yields it, so the two are not opposites.
    /// </summary>
    public static bool IsSecondaryStartingPosistion(StartingPosition position) => position is StartingPosition.WR3 or StartingPosition.WR4
        or StartingPosition.TE2 or StartingPosition.TE3 or StartingPosition.RB2 or StartingPosition.NB or StartingPosition.DB;

    /// <summary>
    /// A value outside QB to P is logged and answered with 0. That is also a valid roster index, so
    /// the caller cannot recognise the fallback by the result.
    /// </summary>
    public int GetPlayerIndexOfStarter(StartingPosition position)
    {
        if (IsSpot(position)) return IndexAt(position);
        Debug.Log(UnknownSpot + position);
        return 0;
    }

    /// <summary>
    /// Null has more than one cause: a value outside the spot range, which is logged, or a missing
    /// roster, which is not.
    /// </summary>
    public PlayerData? GetStarter(StartingPosition position)
    {
        if (IsSpot(position)) return PlayerAt(position);
        Debug.Log(UnknownSpot + position);
        return null;
    }

    /// <summary>
    /// Static because the mapping needs no line-up; the range check only adds the log entry for
    /// values that are not spots.
    /// </summary>
    public static Position GetGenericPositionFromStartingPosition(StartingPosition position)
    {
        if (IsSpot(position)) return GenericPosition(position);
        Debug.Log(UnknownSpot + position);
        return Position.None;
    }

    /// <summary>Whether the index holds one of the 24 starting spots of the current front (secondary spots and returners excluded).</summary>
    public bool IsPlayerAStarter(int playerIndex)
    {
        // Walked by index: the match asks this while plays run, where an enumerator would be garbage.
        foreach (var spot in fixedStarterSpots)
            if (IndexAt(spot) == playerIndex) return true;
        // The front lists arrive as interfaces, where foreach would allocate an enumerator; the
        // loop above runs over an array and needs none.
        var front = FrontSpots();
        for (int i = 0; i < front.Count; i++)
            if (IndexAt(front[i]) == playerIndex) return true;
        // Lineman and linebacker lists are chosen by separate counts, so both must be searched.
        var linebackers = LinebackerSpots();
        for (int i = 0; i < linebackers.Count; i++)
            if (IndexAt(linebackers[i]) == playerIndex) return true;
        // The three loops together cover the spots that StarterSpots yields. A spot added to one
        // must be added to the other, or the two will disagree on who starts.
        return false;
    }

    // The starters whose spots do not depend on the front.
    private static readonly StartingPosition[] fixedStarterSpots =
    {
        StartingPosition.QB, StartingPosition.RB1, StartingPosition.FB, StartingPosition.WR1, StartingPosition.WR3,
        StartingPosition.WR2, StartingPosition.TE, StartingPosition.LT, StartingPosition.LG, StartingPosition.C,
        StartingPosition.RG, StartingPosition.RT, StartingPosition.LCB, StartingPosition.SS, StartingPosition.FS,
        StartingPosition.RCB, StartingPosition.K, StartingPosition.P,
    };

    /// <summary>The starting eleven on each side plus kicker and punter, by the depth chart's front counts.</summary>
    public IEnumerable<StartingPosition> StarterSpots()
    {
        // The offence gives twelve spots, because FB and WR3 are both included. With seven for a
        // 3-4 or 4-3 front, four backs and two kickers, the sequence has 25 entries.
        yield return StartingPosition.QB;
        yield return StartingPosition.RB1;
        yield return StartingPosition.FB;
        yield return StartingPosition.WR1;
        yield return StartingPosition.WR3;
        yield return StartingPosition.WR2;
        yield return StartingPosition.TE;
        yield return StartingPosition.LT;
        yield return StartingPosition.LG;
        yield return StartingPosition.C;
        yield return StartingPosition.RG;
        yield return StartingPosition.RT;
        // The sequence is lazy: the front counts are read when the enumeration arrives here, not
        // when StarterSpots is called.
        foreach (var spot in FrontSpots()) yield return spot;
        foreach (var spot in LinebackerSpots()) yield return spot;
        // The same four backs follow any front, so only the middle of the sequence varies.
        yield return StartingPosition.LCB;
        yield return StartingPosition.SS;
        yield return StartingPosition.FS;
        yield return StartingPosition.RCB;
        yield return StartingPosition.K;
        yield return StartingPosition.P;
    }

    /// <summary>
    /// The four lists below are shared by every chart and returned without a copy, which keeps
    /// FrontSpots and LinebackerSpots free of allocation; their contents must not be changed. This
    /// one reads slots 0 to 2 of threeFourPlayers.
    /// </summary>
    private static readonly StartingPosition[] threeManFront = { StartingPosition.LDE_34, StartingPosition.NT, StartingPosition.RDE_34 };
    /// <summary>
    /// Reads slots 0 to 3 of fourThreePlayers. It serves for any lineman count other than 3.
    /// </summary>
    private static readonly StartingPosition[] fourManFront = { StartingPosition.LDE_43, StartingPosition.LDT, StartingPosition.RDT, StartingPosition.RDE_43 };
    /// <summary>
    /// Reads slots 4 to 6 of fourThreePlayers, which hold 20, 21 and 23 by default.
    /// </summary>
    private static readonly StartingPosition[] threeLinebackers = { StartingPosition.WLB, StartingPosition.MLB, StartingPosition.SLB };
    /// <summary>
    /// Reads slots 3 to 6 of threeFourPlayers, 20 to 23 by default, and serves for any linebacker
    /// count other than 3.
    /// </summary>
    private static readonly StartingPosition[] fourLinebackers = { StartingPosition.LOLB, StartingPosition.LILB, StartingPosition.RILB, StartingPosition.ROLB };

    /// <summary>The linemen's spots of the current front, left to right.</summary>
    public IReadOnlyList<StartingPosition> FrontSpots() => NumberOfDLUsed == 3 ? threeManFront : fourManFront;

    /// <summary>The linebackers' spots of the current front, left to right.</summary>
    public IReadOnlyList<StartingPosition> LinebackerSpots() => NumberOfLBUsed == 3 ? threeLinebackers : fourLinebackers;

    /// <summary>
    /// A range test on the order of the Position enum: whatever is declared between QB and C counts
    /// as offence, so moving or inserting a value changes the answer.
    /// </summary>
    public static bool IsOffensivePosition(Position p) => p >= Position.QB && p <= Position.C;

    /// <summary>
    /// Depends on the enum order in the same way, from DT to SS.
    /// </summary>
    public static bool IsDefensivePosition(Position p) => p >= Position.DT && p <= Position.SS;

    // ---- starter getters, one pair per spot ----

    public int GetStartingQBIndex() => IndexAt(StartingPosition.QB);
    /// <summary>
    /// These getters pass constants that have a reference slot, so they need no IsSpot check and
    /// never log.
    /// </summary>
    public int GetStartingWR1Index() => IndexAt(StartingPosition.WR1);
    public int GetStartingWR2Index() => IndexAt(StartingPosition.WR2);
    /// <summary>
    /// Read from a three-receiver set, since singleBackPlayers_Ace has only two receivers.
    /// </summary>
    public int GetStartingWR3Index() => IndexAt(StartingPosition.WR3);
    public int GetStartingWR4Index() => IndexAt(StartingPosition.WR4);
    public int GetStartingTE1Index() => IndexAt(StartingPosition.TE);
    public int GetStartingTE2Index() => IndexAt(StartingPosition.TE2);
    public int GetStartingTE3Index() => IndexAt(StartingPosition.TE3);
    public int GetStartingRB1Index() => IndexAt(StartingPosition.RB1);
    /// <summary>
    /// Read from shotgunPlayers_SplitOffset, a set with two backs; changing RB2 in another line-up
    /// does not change this result.
    /// </summary>
    public int GetStartingRB2Index() => IndexAt(StartingPosition.RB2);
    public int GetStartingFBIndex() => IndexAt(StartingPosition.FB);
    public int GetStartingLTIndex() => IndexAt(StartingPosition.LT);
    public int GetStartingLGIndex() => IndexAt(StartingPosition.LG);
    public int GetStartingCIndex() => IndexAt(StartingPosition.C);
    public int GetStartingRGIndex() => IndexAt(StartingPosition.RG);
    public int GetStartingRTIndex() => IndexAt(StartingPosition.RT);
    /// <summary>
    /// The _43 and _34 getters read their own line-up whatever front the team plays. Both left ends
    /// are index 16 by default, but the two slots can be changed separately.
    /// </summary>
    public int GetStartingLDEIndex_43() => IndexAt(StartingPosition.LDE_43);
    public int GetStartingLDTIndex() => IndexAt(StartingPosition.LDT);
    public int GetStartingRDTIndex() => IndexAt(StartingPosition.RDT);
    public int GetStartingRDEIndex_43() => IndexAt(StartingPosition.RDE_43);
    public int GetStartingLDEIndex_34() => IndexAt(StartingPosition.LDE_34);
    /// <summary>
    /// Slot 1 of threeFourPlayers; by default the same player, 17, as LDT in the 4-3.
    /// </summary>
    public int GetStartingNTIndex() => IndexAt(StartingPosition.NT);
    public int GetStartingRDEIndex_34() => IndexAt(StartingPosition.RDE_34);
    public int GetStartingLOLBIndex() => IndexAt(StartingPosition.LOLB);
    public int GetStartingLILBIndex() => IndexAt(StartingPosition.LILB);
    /// <summary>
    /// By default this is index 22, who has no place in the 4-3 line-up.
    /// </summary>
    public int GetStartingRILBIndex() => IndexAt(StartingPosition.RILB);
    public int GetStartingROLBIndex() => IndexAt(StartingPosition.ROLB);
    /// <summary>
    /// Shares default index 20 with LOLB, as SLB shares 23 with ROLB, but is read from the 4-3
    /// line-up.
    /// </summary>
    public int GetStartingWLBIndex() => IndexAt(StartingPosition.WLB);
    public int GetStartingMLBIndex() => IndexAt(StartingPosition.MLB);
    public int GetStartingSLBIndex() => IndexAt(StartingPosition.SLB);
    /// <summary>
    /// This and the next three read slots 7 to 10 of threeFourPlayers even for a 4-3 team; the
    /// backs listed in fourThreePlayers are not consulted.
    /// </summary>
    public int GetStartingLCBIndex() => IndexAt(StartingPosition.LCB);
    public int GetStartingSSIndex() => IndexAt(StartingPosition.SS);
    public int GetStartingFSIndex() => IndexAt(StartingPosition.FS);
    public int GetStartingRCBIndex() => IndexAt(StartingPosition.RCB);
    /// <summary>
    /// Slot 6 of nickelPlayers_FourTwo; the other nickel and dime line-ups hold this back too but
    /// do not define the spot.
    /// </summary>
    public int GetStartingNickelBackIndex() => IndexAt(StartingPosition.NB);
    public int GetStartingDimeBackIndex() => IndexAt(StartingPosition.DB);
    /// <summary>
    /// Taken from the field goal unit; the kicker in kickoffPlayers is a separate entry that this
    /// does not read.
    /// </summary>
    public int GetStartingKickerIndex() => IndexAt(StartingPosition.K);
    public int GetStartingPunterIndex() => IndexAt(StartingPosition.P);
    /// <summary>
    /// Read from the return unit, not from the roster's own setting, which is copied into the slot
    /// only when SetDefaultPlayers runs.
    /// </summary>
    public int GetStartingKickReturnerIndex() => IndexAt(StartingPosition.KR);
    public int GetStartingPuntReturnerIndex() => IndexAt(StartingPosition.PR);

    /// <summary>
    /// The player getters use the same reference slots as the index getters above, so both halves
    /// of a pair agree; without a roster these give null while the index getters still answer.
    /// </summary>
    public PlayerData? GetStartingQB() => PlayerAt(StartingPosition.QB);
    public PlayerData? GetStartingWR1() => PlayerAt(StartingPosition.WR1);
    public PlayerData? GetStartingWR2() => PlayerAt(StartingPosition.WR2);
    public PlayerData? GetStartingWR3() => PlayerAt(StartingPosition.WR3);
    public PlayerData? GetStartingWR4() => PlayerAt(StartingPosition.WR4);
    public PlayerData? GetStartingTE1() => PlayerAt(StartingPosition.TE);
    public PlayerData? GetStartingTE2() => PlayerAt(StartingPosition.TE2);
    public PlayerData? GetStartingTE3() => PlayerAt(StartingPosition.TE3);
    public PlayerData? GetStartingRB1() => PlayerAt(StartingPosition.RB1);
    public PlayerData? GetStartingRB2() => PlayerAt(StartingPosition.RB2);
    public PlayerData? GetStartingFB() => PlayerAt(StartingPosition.FB);
    public PlayerData? GetStartingLT() => PlayerAt(StartingPosition.LT);
    public PlayerData? GetStartingLG() => PlayerAt(StartingPosition.LG);
    public PlayerData? GetStartingC() => PlayerAt(StartingPosition.C);
    public PlayerData? GetStartingRG() => PlayerAt(StartingPosition.RG);
    public PlayerData? GetStartingRT() => PlayerAt(StartingPosition.RT);
    /// <summary>
    /// As with the indices, the suffix selects the line-up to read and does not test which front is
    /// in use.
    /// </summary>
    public PlayerData? GetStartingLDE_43() => PlayerAt(StartingPosition.LDE_43);
    public PlayerData? GetStartingLDT() => PlayerAt(StartingPosition.LDT);
    public PlayerData? GetStartingRDT() => PlayerAt(StartingPosition.RDT);
    public PlayerData? GetStartingRDE_43() => PlayerAt(StartingPosition.RDE_43);
    public PlayerData? GetStartingLDE_34() => PlayerAt(StartingPosition.LDE_34);
    public PlayerData? GetStartingNT() => PlayerAt(StartingPosition.NT);
    public PlayerData? GetStartingRDE_34() => PlayerAt(StartingPosition.RDE_34);
    public PlayerData? GetStartingLOLB() => PlayerAt(StartingPosition.LOLB);
    public PlayerData? GetStartingLILB() => PlayerAt(StartingPosition.LILB);
    public PlayerData? GetStartingRILB() => PlayerAt(StartingPosition.RILB);
    public PlayerData? GetStartingROLB() => PlayerAt(StartingPosition.ROLB);
    public PlayerData? GetStartingWLB() => PlayerAt(StartingPosition.WLB);
    public PlayerData? GetStartingMLB() => PlayerAt(StartingPosition.MLB);
    public PlayerData? GetStartingSLB() => PlayerAt(StartingPosition.SLB);
    public PlayerData? GetStartingLCB() => PlayerAt(StartingPosition.LCB);
    public PlayerData? GetStartingSS() => PlayerAt(StartingPosition.SS);
    public PlayerData? GetStartingFS() => PlayerAt(StartingPosition.FS);
    public PlayerData? GetStartingRCB() => PlayerAt(StartingPosition.RCB);
    public PlayerData? GetStartingNickelBack() => PlayerAt(StartingPosition.NB);
    public PlayerData? GetStartingDimeBack() => PlayerAt(StartingPosition.DB);
    public PlayerData? GetStartingKicker() => PlayerAt(StartingPosition.K);
    public PlayerData? GetStartingPunter() => PlayerAt(StartingPosition.P);
    /// <summary>
    /// The returner may also start elsewhere; this looks only at ReturnerSlot of the return unit,
    /// so the same player can come back from another getter as well.
    /// </summary>
    public PlayerData? GetStartingKickReturner() => PlayerAt(StartingPosition.KR);
    public PlayerData? GetStartingPuntReturner() => PlayerAt(StartingPosition.PR);
}
