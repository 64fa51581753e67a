/*
 * Stores which built-in plays of each offensive formation a playbook uses, as one flag array per
 * formation, together with the ids of its custom plays. Each named property is a view of one slot
 * in a single store, while the base class counts, fills, pads and converts the formations by
 * walking that store through FormationArrays. Slot k is also position k in FormationListsOf and
 * line k + 1 of the text file, so these orders have to change together. A slot is null until a
 * property, SetFormationArray or SetFormationArrays fills it.
 */
using Korvel.PlayLibrary;
using MemoryPack;

namespace Korvel.PlayModel;

/// <summary>The offensive playbook's 76 formation flag arrays, in the order of the text file lines and the saved members.</summary>
public sealed partial class PlaybookDataOffense
{
    public const int FormationCount = 76;

    // PERF: the flags live in one array, so walking every formation calls no accessor (at start-up each accessor is compiled first).
    [MemoryPackIgnore] private readonly bool[]?[] formationFlags = new bool[]?[FormationCount];

    /// <summary>
    /// Index 0 has order number 4, and the two keep that distance down to index 75 with order 79.
    /// MemoryPack finds a member by its order number, so an existing number has to stay with its
    /// formation or older saves would load flags into another one.
    /// </summary>
    [MemoryPackOrder(4)] public bool[]? GoalLine_Jumbo { get => formationFlags[0]; set => formationFlags[0] = value; }
    /// <summary>
    /// The setter keeps the given array itself, without copying it or comparing its length with the
    /// formation's play list. Two playbooks given the same array would share every later change of
    /// a flag.
    /// </summary>
    [MemoryPackOrder(5)] public bool[]? GoalLine_Ace { get => formationFlags[1]; set => formationFlags[1] = value; }
    [MemoryPackOrder(6)] public bool[]? GoalLine_Doubles { get => formationFlags[2]; set => formationFlags[2] = value; }
    [MemoryPackOrder(7)] public bool[]? GoalLine_Spread { get => formationFlags[3]; set => formationFlags[3] = value; }
    /// <summary>
    /// The IForm formations take indexes 4 to 9. Flag i in such an array stands for play i of the
    /// list at the same position in FormationListsOf, here iFormPlays_Pro, so reordering that list
    /// changes which plays a saved playbook uses.
    /// </summary>
    [MemoryPackOrder(8)] public bool[]? IForm_Pro { get => formationFlags[4]; set => formationFlags[4] = value; }
    [MemoryPackOrder(9)] public bool[]? IForm_Tight { get => formationFlags[5]; set => formationFlags[5] = value; }
    [MemoryPackOrder(10)] public bool[]? IForm_Close { get => formationFlags[6]; set => formationFlags[6] = value; }
    [MemoryPackOrder(11)] public bool[]? IForm_Wing { get => formationFlags[7]; set => formationFlags[7] = value; }
    [MemoryPackOrder(12)] public bool[]? IForm_Slot { get => formationFlags[8]; set => formationFlags[8] = value; }
    [MemoryPackOrder(13)] public bool[]? IForm_Hulk { get => formationFlags[9]; set => formationFlags[9] = value; }
    /// <summary>
    /// The StrongI formations take indexes 10 to 17. PadFormationArrays lengthens an array that is
    /// too short: 10 flags for a formation of 12 plays become 12, with the first 10 kept and the
    /// last two off.
    /// </summary>
    [MemoryPackOrder(14)] public bool[]? StrongI_Pro { get => formationFlags[10]; set => formationFlags[10] = value; }
    [MemoryPackOrder(15)] public bool[]? StrongI_Slot { get => formationFlags[11]; set => formationFlags[11] = value; }
    [MemoryPackOrder(16)] public bool[]? StrongI_SlotFlex { get => formationFlags[12]; set => formationFlags[12] = value; }
    [MemoryPackOrder(17)] public bool[]? StrongI_Wing { get => formationFlags[13]; set => formationFlags[13] = value; }
    [MemoryPackOrder(18)] public bool[]? StrongI_Close { get => formationFlags[14]; set => formationFlags[14] = value; }
    [MemoryPackOrder(19)] public bool[]? StrongI_Tight { get => formationFlags[15]; set => formationFlags[15] = value; }
    [MemoryPackOrder(20)] public bool[]? StrongI_TwinsOver { get => formationFlags[16]; set => formationFlags[16] = value; }
    [MemoryPackOrder(21)] public bool[]? StrongI_YOpenFlex { get => formationFlags[17]; set => formationFlags[17] = value; }
    /// <summary>
    /// The WeakI formations take indexes 18 to 22. A null array is padded as if it had no flags, so
    /// for a formation of 12 plays it becomes 12 flags that are all off.
    /// </summary>
    [MemoryPackOrder(22)] public bool[]? WeakI_CloseFlex { get => formationFlags[18]; set => formationFlags[18] = value; }
    [MemoryPackOrder(23)] public bool[]? WeakI_Pro { get => formationFlags[19]; set => formationFlags[19] = value; }
    [MemoryPackOrder(24)] public bool[]? WeakI_Slot { get => formationFlags[20]; set => formationFlags[20] = value; }
    [MemoryPackOrder(25)] public bool[]? WeakI_SlotFlex { get => formationFlags[21]; set => formationFlags[21] = value; }
    [MemoryPackOrder(26)] public bool[]? WeakI_SlotOpen { get => formationFlags[22]; set => formationFlags[22] = value; }
    [MemoryPackOrder(27)] public bool[]? SingleBack_Ace { get => formationFlags[23]; set => formationFlags[23] = value; }
    [MemoryPackOrder(28)] public bool[]? SingleBack_AceOverload { get => formationFlags[24]; set => formationFlags[24] = value; }
    [MemoryPackOrder(29)] public bool[]? SingleBack_AceSlot { get => formationFlags[25]; set => formationFlags[25] = value; }
    [MemoryPackOrder(30)] public bool[]? SingleBack_WingSlot { get => formationFlags[26]; set => formationFlags[26] = value; }
    [MemoryPackOrder(31)] public bool[]? SingleBack_WingTight { get => formationFlags[27]; set => formationFlags[27] = value; }
    [MemoryPackOrder(32)] public bool[]? SingleBack_WingTightZ { get => formationFlags[28]; set => formationFlags[28] = value; }
    [MemoryPackOrder(33)] public bool[]? SingleBack_Trips { get => formationFlags[29]; set => formationFlags[29] = value; }
    /// <summary>
    /// YTripsTESlot comes before TripsOpen and YTrips here and in FormationListsOf. Sorting only
    /// one of the two places by name would pair flags with the plays of another formation.
    /// </summary>
    [MemoryPackOrder(34)] public bool[]? SingleBack_YTripsTESlot { get => formationFlags[30]; set => formationFlags[30] = value; }
    [MemoryPackOrder(35)] public bool[]? SingleBack_TripsOpen { get => formationFlags[31]; set => formationFlags[31] = value; }
    [MemoryPackOrder(36)] public bool[]? SingleBack_YTrips { get => formationFlags[32]; set => formationFlags[32] = value; }
    [MemoryPackOrder(37)] public bool[]? SingleBack_Trio { get => formationFlags[33]; set => formationFlags[33] = value; }
    [MemoryPackOrder(38)] public bool[]? SingleBack_YOffTrio { get => formationFlags[34]; set => formationFlags[34] = value; }
    [MemoryPackOrder(39)] public bool[]? SingleBack_Doubles { get => formationFlags[35]; set => formationFlags[35] = value; }
    [MemoryPackOrder(40)] public bool[]? SingleBack_DoublesFlex { get => formationFlags[36]; set => formationFlags[36] = value; }
    [MemoryPackOrder(41)] public bool[]? SingleBack_Spread { get => formationFlags[37]; set => formationFlags[37] = value; }
    [MemoryPackOrder(42)] public bool[]? SingleBack_TightFlex { get => formationFlags[38]; set => formationFlags[38] = value; }
    [MemoryPackOrder(43)] public bool[]? SingleBack_East { get => formationFlags[39]; set => formationFlags[39] = value; }
    [MemoryPackOrder(44)] public bool[]? SingleBack_Bunch { get => formationFlags[40]; set => formationFlags[40] = value; }
    /// <summary>
    /// The Pistol formations take indexes 41 to 55. When a text is read, the flags go into the
    /// array already stored here; if it is null the line is skipped and the slot stays null, so the
    /// arrays have to exist before the reading starts.
    /// </summary>
    [MemoryPackOrder(45)] public bool[]? Pistol_WeakSlot { get => formationFlags[41]; set => formationFlags[41] = value; }
    [MemoryPackOrder(46)] public bool[]? Pistol_StrongSlot { get => formationFlags[42]; set => formationFlags[42] = value; }
    [MemoryPackOrder(47)] public bool[]? Pistol_Wing { get => formationFlags[43]; set => formationFlags[43] = value; }
    [MemoryPackOrder(48)] public bool[]? Pistol_WingSlot { get => formationFlags[44]; set => formationFlags[44] = value; }
    [MemoryPackOrder(49)] public bool[]? Pistol_WingFlex { get => formationFlags[45]; set => formationFlags[45] = value; }
    [MemoryPackOrder(50)] public bool[]? Pistol_FullHouseBase { get => formationFlags[46]; set => formationFlags[46] = value; }
    [MemoryPackOrder(51)] public bool[]? Pistol_FullHouseTE { get => formationFlags[47]; set => formationFlags[47] = value; }
    [MemoryPackOrder(52)] public bool[]? Pistol_Bunch { get => formationFlags[48]; set => formationFlags[48] = value; }
    /// <summary>
    /// Copying from another playbook keeps this array's length: with 12 flags here and 10 there,
    /// the last two are switched off, and with 14 there the extra two are ignored.
    /// </summary>
    [MemoryPackOrder(53)] public bool[]? Pistol_BunchTE { get => formationFlags[49]; set => formationFlags[49] = value; }
    [MemoryPackOrder(54)] public bool[]? Pistol_Trips { get => formationFlags[50]; set => formationFlags[50] = value; }
    [MemoryPackOrder(55)] public bool[]? Pistol_TripsOpen { get => formationFlags[51]; set => formationFlags[51] = value; }
    [MemoryPackOrder(56)] public bool[]? Pistol_TripsLeftOpen { get => formationFlags[52]; set => formationFlags[52] = value; }
    [MemoryPackOrder(57)] public bool[]? Pistol_Spread { get => formationFlags[53]; set => formationFlags[53] = value; }
    [MemoryPackOrder(58)] public bool[]? Pistol_Doubles { get => formationFlags[54]; set => formationFlags[54] = value; }
    [MemoryPackOrder(59)] public bool[]? Pistol_AceUOff { get => formationFlags[55]; set => formationFlags[55] = value; }
    /// <summary>
    /// The Shotgun formations take indexes 56 to 75, the largest group. Clearing all formations
    /// switches the flags off inside the existing arrays, so a reference obtained earlier through
    /// the getter sees the change too.
    /// </summary>
    [MemoryPackOrder(60)] public bool[]? Shotgun_Ace { get => formationFlags[56]; set => formationFlags[56] = value; }
    [MemoryPackOrder(61)] public bool[]? Shotgun_AceSlot { get => formationFlags[57]; set => formationFlags[57] = value; }
    [MemoryPackOrder(62)] public bool[]? Shotgun_Doubles { get => formationFlags[58]; set => formationFlags[58] = value; }
    [MemoryPackOrder(63)] public bool[]? Shotgun_DoublesFlex { get => formationFlags[59]; set => formationFlags[59] = value; }
    [MemoryPackOrder(64)] public bool[]? Shotgun_Trips { get => formationFlags[60]; set => formationFlags[60] = value; }
    [MemoryPackOrder(65)] public bool[]? Shotgun_TripsWeak { get => formationFlags[61]; set => formationFlags[61] = value; }
    [MemoryPackOrder(66)] public bool[]? Shotgun_YTripsWeak { get => formationFlags[62]; set => formationFlags[62] = value; }
    [MemoryPackOrder(67)] public bool[]? Shotgun_Trey { get => formationFlags[63]; set => formationFlags[63] = value; }
    [MemoryPackOrder(68)] public bool[]? Shotgun_TreyYFlexWeak { get => formationFlags[64]; set => formationFlags[64] = value; }
    [MemoryPackOrder(69)] public bool[]? Shotgun_EmptyTrey { get => formationFlags[65]; set => formationFlags[65] = value; }
    /// <summary>
    /// A null array is written as an empty line, which keeps the lines after it in place. Read back
    /// into an existing array, that empty line switches all its flags off.
    /// </summary>
    [MemoryPackOrder(70)] public bool[]? Shotgun_Spread { get => formationFlags[66]; set => formationFlags[66] = value; }
    [MemoryPackOrder(71)] public bool[]? Shotgun_SpreadYSlot { get => formationFlags[67]; set => formationFlags[67] = value; }
    [MemoryPackOrder(72)] public bool[]? Shotgun_SplitOffset { get => formationFlags[68]; set => formationFlags[68] = value; }
    [MemoryPackOrder(73)] public bool[]? Shotgun_SplitSlot { get => formationFlags[69]; set => formationFlags[69] = value; }
    [MemoryPackOrder(74)] public bool[]? Shotgun_SplitTwins { get => formationFlags[70]; set => formationFlags[70] = value; }
    [MemoryPackOrder(75)] public bool[]? Shotgun_TightSlots { get => formationFlags[71]; set => formationFlags[71] = value; }
    [MemoryPackOrder(76)] public bool[]? Shotgun_BunchTE { get => formationFlags[72]; set => formationFlags[72] = value; }
    [MemoryPackOrder(77)] public bool[]? Shotgun_FlankerClose { get => formationFlags[73]; set => formationFlags[73] = value; }
    [MemoryPackOrder(78)] public bool[]? Shotgun_Trio5WR { get => formationFlags[74]; set => formationFlags[74] = value; }
    [MemoryPackOrder(79)] public bool[]? Shotgun_WingStack { get => formationFlags[75]; set => formationFlags[75] = value; }

    [MemoryPackOrder(80)] public List<long>? CustomPlays { get; set; }

    /// <summary>The record's own arrays (not copies) in declaration order.</summary>
    private protected override bool[]?[] FormationArrays() => (bool[]?[])formationFlags.Clone();

    /// <summary>
    /// Replaces one slot in the store itself, which a write into the array returned by
    /// FormationArrays cannot do, as that is a clone. PadFormationArrays relies on it to put the
    /// longer array in place; a k outside 0 to 75 throws.
    /// </summary>
    private protected override void SetFormationArray(int k, bool[] flags) => formationFlags[k] = flags;

    /// <summary>
    /// Replaces all 76 slots at once and keeps the given arrays by reference, null entries
    /// included. The input has to be in declaration order, because only positions are matched; with
    /// fewer than 76 entries Array.Copy throws and the store stays as it was.
    /// </summary>
    private void SetFormationArrays(bool[]?[] arrays) => Array.Copy(arrays, formationFlags, FormationCount);

    /// <summary>The holder's built-in list of each formation, in declaration order.</summary>
    internal static FormationPlayList?[] FormationListsOf(Plays holder) => new[]
    {
        holder.goalLinePlays_Jumbo,
        holder.goalLinePlays_Ace,
        holder.goalLinePlays_Doubles,
        holder.goalLinePlays_Spread,
        holder.iFormPlays_Pro,
        holder.iFormPlays_Tight,
        holder.iFormPlays_Close,
        holder.iFormPlays_Wing,
        holder.iFormPlays_Slot,
        holder.iFormPlays_Hulk,
        holder.strongIPlays_Pro,
        holder.strongIPlays_Slot,
        holder.strongIPlays_SlotFlex,
        holder.strongIPlays_Wing,
        holder.strongIPlays_Close,
        holder.strongIPlays_Tight,
        holder.strongIPlays_TwinsOver,
        holder.strongIPlays_YOpenFlex,
        holder.weakIPlays_CloseFlex,
        holder.weakIPlays_Pro,
        holder.weakIPlays_Slot,
        holder.weakIPlays_SlotFlex,
        holder.weakIPlays_SlotOpen,
        holder.singleBackPlays_Ace,
        holder.singleBackPlays_AceOverload,
        holder.singleBackPlays_AceSlot,
        holder.singleBackPlays_WingSlot,
        holder.singleBackPlays_WingTight,
        holder.singleBackPlays_WingTightZ,
        holder.singleBackPlays_Trips,
        holder.singleBackPlays_YTripsTESlot,
        holder.singleBackPlays_TripsOpen,
        holder.singleBackPlays_YTrips,
        holder.singleBackPlays_Trio,
        holder.singleBackPlays_YOffTrio,
        holder.singleBackPlays_Doubles,
        holder.singleBackPlays_DoublesFlex,
        holder.singleBackPlays_Spread,
        holder.singleBackPlays_TightFlex,
        holder.singleBackPlays_East,
        holder.singleBackPlays_Bunch,
        holder.pistolPlays_WeakSlot,
        holder.pistolPlays_StrongSlot,
        holder.pistolPlays_Wing,
        holder.pistolPlays_WingSlot,
        holder.pistolPlays_WingFlex,
        holder.pistolPlays_FullHouseBase,
        holder.pistolPlays_FullHouseTE,
        holder.pistolPlays_Bunch,
        holder.pistolPlays_BunchTE,
        holder.pistolPlays_Trips,
        holder.pistolPlays_TripsOpen,
        holder.pistolPlays_TripsLeftOpen,
        holder.pistolPlays_Spread,
        holder.pistolPlays_Doubles,
        holder.pistolPlays_AceUOff,
        holder.shotgunPlays_Ace,
        holder.shotgunPlays_AceSlot,
        holder.shotgunPlays_Doubles,
        holder.shotgunPlays_DoublesFlex,
        holder.shotgunPlays_Trips,
        holder.shotgunPlays_TripsWeak,
        holder.shotgunPlays_YTripsWeak,
        holder.shotgunPlays_Trey,
        holder.shotgunPlays_TreyYFlexWeak,
        holder.shotgunPlays_EmptyTrey,
        holder.shotgunPlays_Spread,
        holder.shotgunPlays_SpreadYSlot,
        holder.shotgunPlays_SplitOffset,
        holder.shotgunPlays_SplitSlot,
        holder.shotgunPlays_SplitTwins,
        holder.shotgunPlays_TightSlots,
        holder.shotgunPlays_BunchTE,
        holder.shotgunPlays_FlankerClose,
        holder.shotgunPlays_Trio5WR,
        holder.shotgunPlays_WingStack,
    };
}
