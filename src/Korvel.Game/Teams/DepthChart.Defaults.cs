/*
 * Fills the line-up arrays of a depth chart with default roster indices and mends charts read back
 * from a save. SetDefaultPlayers builds the offensive units through Offense, writes the defensive
 * and kicking units out in full, then calls FirstNotIn and GiveReturnerSlotAway so that a returner
 * does not stand twice in his unit. After deserialization, RepairLineups walks the fields found by
 * reflection and takes missing or wrong-sized line-ups from a freshly filled chart. The place of
 * an entry matters as much as its value, because ReferenceSlot reads starters from fixed slots of
 * some of these arrays.
 */
using System.Reflection;
using MemoryPack;

namespace Korvel.Teams;

// The default line-ups assume the default roster layout: slots 0 to 31 hold QB, RB1, RB2, FB, WR1 to WR4, TE to TE3,
// LT, LG, C, RG, RT, left DE, LDT (NT), RDT, right DE, LOLB (WLB), LILB (MLB), RILB, ROLB (SLB), LCB, RCB, FS, SS,
// NB, DB, K, P, in this order.
public partial class DepthChart
{
    /// <summary>
    /// Slots 0 to 4 are the line from LT to RT, slot 5 the QB and slot 6 RB1; only the last four
    /// places vary. Each call makes a new array, so changing one line-up later leaves those with
    /// the same defaults alone.
    /// </summary>
    private static int[] Offense(int slot7, int slot8, int slot9, int slot10) => new[] { 11, 12, 13, 14, 15, 0, 1, slot7, slot8, slot9, slot10 };

    /// <summary>Writes the defaults into all 94 line-ups, reading the returners from the main roster.</summary>
    public void SetDefaultPlayers()
    {
        // Without a roster both returners fall back to index 0, the quarterback in the default
        // layout.
        int kickReturner = MainRoster?.GetKickReturnerIndex() ?? 0;
        int puntReturner = MainRoster?.GetPuntReturnerIndex() ?? 0;

        // TE, TE3, TE2 and FB. Slot 10 of this line-up defines the FB spot, so the 3 must stay
        // last.
        goalLinePlayers_Jumbo = Offense(8, 10, 9, 3);

        // TE, WR1, WR2 and TE2. singleBackPlayers_Ace is the reference for most offensive spots,
        // so reordering its arguments would change who counts as WR1 or TE2 everywhere.
        goalLinePlayers_Ace = Offense(8, 4, 5, 9);
        singleBackPlayers_Ace = Offense(8, 4, 5, 9);
        singleBackPlayers_AceOverload = Offense(8, 4, 5, 9);
        singleBackPlayers_AceSlot = Offense(8, 4, 5, 9);
        singleBackPlayers_WingSlot = Offense(8, 4, 5, 9);
        singleBackPlayers_YTripsTESlot = Offense(8, 4, 5, 9);
        singleBackPlayers_East = Offense(8, 4, 5, 9);
        pistolPlayers_Wing = Offense(8, 4, 5, 9);
        pistolPlayers_WingSlot = Offense(8, 4, 5, 9);
        pistolPlayers_WingFlex = Offense(8, 4, 5, 9);
        pistolPlayers_AceUOff = Offense(8, 4, 5, 9);
        shotgunPlayers_Ace = Offense(8, 4, 5, 9);
        shotgunPlayers_AceSlot = Offense(8, 4, 5, 9);
        shotgunPlayers_WingStack = Offense(8, 4, 5, 9);

        // TE and three receivers. Slot 10 of singleBackPlayers_Trips defines WR3, here index 6.
        goalLinePlayers_Doubles = Offense(8, 4, 5, 6);
        singleBackPlayers_Trips = Offense(8, 4, 5, 6);
        singleBackPlayers_TripsOpen = Offense(8, 4, 5, 6);
        singleBackPlayers_YTrips = Offense(8, 4, 5, 6);
        singleBackPlayers_Trio = Offense(8, 4, 5, 6);
        singleBackPlayers_YOffTrio = Offense(8, 4, 5, 6);
        singleBackPlayers_Doubles = Offense(8, 4, 5, 6);
        singleBackPlayers_DoublesFlex = Offense(8, 4, 5, 6);
        singleBackPlayers_TightFlex = Offense(8, 4, 5, 6);
        singleBackPlayers_Bunch = Offense(8, 4, 5, 6);
        pistolPlayers_Bunch = Offense(8, 4, 5, 6);
        pistolPlayers_BunchTE = Offense(8, 4, 5, 6);
        pistolPlayers_Trips = Offense(8, 4, 5, 6);
        pistolPlayers_Doubles = Offense(8, 4, 5, 6);
        shotgunPlayers_Doubles = Offense(8, 4, 5, 6);
        shotgunPlayers_DoublesFlex = Offense(8, 4, 5, 6);
        shotgunPlayers_Trips = Offense(8, 4, 5, 6);
        shotgunPlayers_TripsWeak = Offense(8, 4, 5, 6);
        shotgunPlayers_YTripsWeak = Offense(8, 4, 5, 6);
        shotgunPlayers_Trey = Offense(8, 4, 5, 6);
        shotgunPlayers_TreyYFlexWeak = Offense(8, 4, 5, 6);
        shotgunPlayers_EmptyTrey = Offense(8, 4, 5, 6);
        shotgunPlayers_SpreadYSlot = Offense(8, 4, 5, 6);
        shotgunPlayers_TightSlots = Offense(8, 4, 5, 6);
        shotgunPlayers_BunchTE = Offense(8, 4, 5, 6);
        shotgunPlayers_FlankerClose = Offense(8, 4, 5, 6);
        shotgunPlayers_Trio5WR = Offense(8, 4, 5, 6);
        hailMaryPlayers_Normal = Offense(8, 4, 5, 6);

        // A fourth receiver takes the tight end's slot 7; in shotgunPlayers_Spread that slot
        // defines WR4.
        goalLinePlayers_Spread = Offense(7, 4, 5, 6);
        singleBackPlayers_Spread = Offense(7, 4, 5, 6);
        pistolPlayers_TripsOpen = Offense(7, 4, 5, 6);
        pistolPlayers_TripsLeftOpen = Offense(7, 4, 5, 6);
        pistolPlayers_Spread = Offense(7, 4, 5, 6);
        shotgunPlayers_Spread = Offense(7, 4, 5, 6);

        // The fullback, index 3, replaces the third receiver in slot 10.
        iFormPlayers_Pro = Offense(8, 4, 5, 3);
        iFormPlayers_Slot = Offense(8, 4, 5, 3);
        iFormPlayers_Close = Offense(8, 4, 5, 3);
        strongIPlayers_Pro = Offense(8, 4, 5, 3);
        strongIPlayers_Slot = Offense(8, 4, 5, 3);
        strongIPlayers_SlotFlex = Offense(8, 4, 5, 3);
        strongIPlayers_Close = Offense(8, 4, 5, 3);
        strongIPlayers_TwinsOver = Offense(8, 4, 5, 3);
        strongIPlayers_YOpenFlex = Offense(8, 4, 5, 3);
        weakIPlayers_CloseFlex = Offense(8, 4, 5, 3);
        weakIPlayers_SlotFlex = Offense(8, 4, 5, 3);
        weakIPlayers_Pro = Offense(8, 4, 5, 3);
        weakIPlayers_Slot = Offense(8, 4, 5, 3);
        pistolPlayers_WeakSlot = Offense(8, 4, 5, 3);
        pistolPlayers_StrongSlot = Offense(8, 4, 5, 3);
        pistolPlayers_FullHouseBase = Offense(8, 4, 5, 3);

        iFormPlayers_Tight = Offense(8, 9, 4, 3);
        iFormPlayers_Wing = Offense(8, 9, 4, 3);
        iFormPlayers_Hulk = Offense(8, 9, 10, 3);

        strongIPlayers_Wing = Offense(8, 4, 9, 3);
        strongIPlayers_Tight = Offense(8, 4, 9, 3);
        weakIPlayers_SlotOpen = Offense(8, 4, 9, 3);
        pistolPlayers_FullHouseTE = Offense(8, 4, 9, 3);

        // TE3 (10) goes into slot 9 and TE2 (9) into slot 10; slot 9 of
        // singleBackPlayers_WingTight defines TE3, so the two are not interchangeable.
        singleBackPlayers_WingTight = Offense(8, 4, 10, 9);
        singleBackPlayers_WingTightZ = Offense(8, 4, 10, 9);

        // RB2 (2) stands in slot 7 here, which defines the RB2 spot through
        // shotgunPlayers_SplitOffset, but in slot 10 for SplitTwins, which keeps its tight end.
        shotgunPlayers_SplitOffset = Offense(2, 4, 5, 6);
        shotgunPlayers_SplitSlot = Offense(2, 4, 5, 6);
        shotgunPlayers_SplitTwins = Offense(8, 4, 5, 2);

        // Slot 6 defines the kicker (30), as slot 6 of puntPlayers defines the punter (31).
        fieldGoalPlayers = new[] { 11, 12, 13, 14, 15, 31, 30, 8, 9, 10, 2 };
        puntPlayers = new[] { 11, 12, 13, 14, 15, 1, 31, 9, 6, 28, 29 };
        fgBlockPlayers = new[] { 20, 16, 17, 18, 19, 23, 21, 22, 24, 27, 25 };
        puntRetPlayers = new[] { 20, 16, 17, 18, 19, 23, 21, 22, 28, puntReturner, 29 };
        kickoffPlayers = new[] { 29, 28, 9, 10, 24, 23, 30, 22, 6, 7, 25 };
        // The -1 only holds slot 10 open: it equals no candidate, so it cannot influence the
        // choice made for that slot.
        kickRetPlayers = new[] { 11, 12, 13, 14, 15, 9, 10, 7, 28, kickReturner, -1 };
        // Slot 10 once repeated slot 7's receiver, putting one player in two places of the unit: it takes the first
        // back or receiver the unit does not already use. A returner who also has a blocking slot gives that slot up.
        kickRetPlayers[10] = FirstNotIn(kickRetPlayers, 2, 6, 5, 4, 3, 1);
        // With returner 7, slot 10 has already taken 2, so slot 7 passes from 7 to 6, the next
        // free candidate.
        GiveReturnerSlotAway(kickRetPlayers, 2, 6, 5, 4, 3, 1, 8);
        // With returner 28, slot 8 passes to 24; a returner such as 24, who has no other slot
        // here, changes nothing.
        GiveReturnerSlotAway(puntRetPlayers, 24, 25, 27, 26, 6, 2);
        goalLinePlayers_SixTwo = new[] { 20, 16, 17, 18, 19, 23, 21, 22, 24, 27, 25 };
        goalLinePlayers_FiveThree = new[] { 16, 17, 18, 22, 19, 20, 21, 23, 24, 27, 25 };
        fourFourPlayers = new[] { 16, 17, 18, 19, 20, 21, 22, 23, 24, 27, 25 };
        // The 3-4 leaves out RDT (18) and the 4-3 below leaves out RILB (22); the order of both
        // arrays is the order ReferenceSlot expects.
        threeFourPlayers = new[] { 16, 17, 19, 20, 21, 22, 23, 24, 27, 26, 25 };
        fourThreePlayers = new[] { 16, 17, 18, 19, 20, 21, 23, 24, 27, 26, 25 };
        nickelPlayers_FourTwo = new[] { 16, 17, 18, 19, 21, 22, 28, 24, 27, 26, 25 };
        nickelPlayers_ThreeThree = new[] { 16, 17, 19, 20, 21, 23, 28, 24, 27, 26, 25 };
        nickelPlayers_TwoFour = new[] { 17, 18, 20, 21, 22, 23, 28, 24, 27, 26, 25 };
        dimePlayers_FourOne = new[] { 16, 17, 18, 19, 21, 29, 28, 24, 27, 26, 25 };
        dimePlayers_OneFour = new[] { 17, 20, 21, 22, 23, 29, 28, 24, 27, 26, 25 };
        dimePlayers_TwoThree = new[] { 17, 18, 20, 21, 23, 29, 28, 24, 27, 26, 25 };

        // The arrays above are new objects, so entries collected earlier must not outlive them.
        allFormations.Clear();
    }

    private static void GiveReturnerSlotAway(int[] unit, params int[] candidates)
    {
        // The returner's own slot is skipped, so he keeps it. Each replacement is written before
        // the next search, which then sees it as taken.
        for (int slot = 0; slot < unit.Length; slot++)
            if (slot != ReturnerSlot && unit[slot] == unit[ReturnerSlot]) unit[slot] = FirstNotIn(unit, candidates);
    }

    private static int FirstNotIn(int[] lineup, params int[] candidates)
    {
        // Candidates are tried in the order given, so they must be listed by preference.
        foreach (int candidate in candidates)
            if (Array.IndexOf(lineup, candidate) < 0) return candidate;
        // With every candidate in use the first one is returned, which repeats a player; the list
        // must hold at least one entry.
        return candidates[0];
    }

    /// <summary>
    /// Selection is by type alone: any public instance int[] field counts as a line-up. A field
    /// added to the class therefore needs a default in SetDefaultPlayers, since the repair copies
    /// whatever that method leaves in it.
    /// </summary>
    private static readonly FieldInfo[] lineupFields =
        typeof(DepthChart).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(int[])).ToArray();

    /// <summary>
    /// A saved depth chart that lacks line-ups (written before they existed) or holds one of the wrong size would
    /// break play set-up: such line-ups are given their defaults.
    /// </summary>
    [MemoryPackOnDeserialized]
    private void RepairLineups()
    {
        allFormations.Clear();
        DepthChart? defaults = null;
        foreach (var field in lineupFields)
        {
            // A null array fails this pattern just as a wrong length does. Only the length is
            // checked, not the indices inside.
            if (field.GetValue(this) is int[] { Length: PlayersInLineup }) continue;
            if (defaults is null)
            {
                // Built at the first bad line-up and reused for the rest, so an intact chart costs
                // nothing extra. The roster is handed over because the return units need its
                // returners.
                defaults = new DepthChart { MainRoster = MainRoster };
                defaults.SetDefaultPlayers();
            }
            // The array itself is handed over without a copy; the temporary chart is dropped
            // afterwards, so nothing else goes on using it.
            field.SetValue(this, field.GetValue(defaults));
        }
    }
}
