using Korvel.PlayLibrary;
using MemoryPack;

namespace Korvel.PlayModel;

/// <summary>The offensive playbook's 76 formation flag arrays, in the order of the text file lines and the saved members.</summary>
public sealed partial class PlaybookDataOffense
{
    public const int FormationCount = 76;

    [MemoryPackOrder(4)] public bool[]? GoalLine_Jumbo { get; set; }
    [MemoryPackOrder(5)] public bool[]? GoalLine_Ace { get; set; }
    [MemoryPackOrder(6)] public bool[]? GoalLine_Doubles { get; set; }
    [MemoryPackOrder(7)] public bool[]? GoalLine_Spread { get; set; }
    [MemoryPackOrder(8)] public bool[]? IForm_Pro { get; set; }
    [MemoryPackOrder(9)] public bool[]? IForm_Tight { get; set; }
    [MemoryPackOrder(10)] public bool[]? IForm_Close { get; set; }
    [MemoryPackOrder(11)] public bool[]? IForm_Wing { get; set; }
    [MemoryPackOrder(12)] public bool[]? IForm_Slot { get; set; }
    [MemoryPackOrder(13)] public bool[]? IForm_Hulk { get; set; }
    [MemoryPackOrder(14)] public bool[]? StrongI_Pro { get; set; }
    [MemoryPackOrder(15)] public bool[]? StrongI_Slot { get; set; }
    [MemoryPackOrder(16)] public bool[]? StrongI_SlotFlex { get; set; }
    [MemoryPackOrder(17)] public bool[]? StrongI_Wing { get; set; }
    [MemoryPackOrder(18)] public bool[]? StrongI_Close { get; set; }
    [MemoryPackOrder(19)] public bool[]? StrongI_Tight { get; set; }
    [MemoryPackOrder(20)] public bool[]? StrongI_TwinsOver { get; set; }
    [MemoryPackOrder(21)] public bool[]? StrongI_YOpenFlex { get; set; }
    [MemoryPackOrder(22)] public bool[]? WeakI_CloseFlex { get; set; }
    [MemoryPackOrder(23)] public bool[]? WeakI_Pro { get; set; }
    [MemoryPackOrder(24)] public bool[]? WeakI_Slot { get; set; }
    [MemoryPackOrder(25)] public bool[]? WeakI_SlotFlex { get; set; }
    [MemoryPackOrder(26)] public bool[]? WeakI_SlotOpen { get; set; }
    [MemoryPackOrder(27)] public bool[]? SingleBack_Ace { get; set; }
    [MemoryPackOrder(28)] public bool[]? SingleBack_AceOverload { get; set; }
    [MemoryPackOrder(29)] public bool[]? SingleBack_AceSlot { get; set; }
    [MemoryPackOrder(30)] public bool[]? SingleBack_WingSlot { get; set; }
    [MemoryPackOrder(31)] public bool[]? SingleBack_WingTight { get; set; }
    [MemoryPackOrder(32)] public bool[]? SingleBack_WingTightZ { get; set; }
    [MemoryPackOrder(33)] public bool[]? SingleBack_Trips { get; set; }
    [MemoryPackOrder(34)] public bool[]? SingleBack_YTripsTESlot { get; set; }
    [MemoryPackOrder(35)] public bool[]? SingleBack_TripsOpen { get; set; }
    [MemoryPackOrder(36)] public bool[]? SingleBack_YTrips { get; set; }
    [MemoryPackOrder(37)] public bool[]? SingleBack_Trio { get; set; }
    [MemoryPackOrder(38)] public bool[]? SingleBack_YOffTrio { get; set; }
    [MemoryPackOrder(39)] public bool[]? SingleBack_Doubles { get; set; }
    [MemoryPackOrder(40)] public bool[]? SingleBack_DoublesFlex { get; set; }
    [MemoryPackOrder(41)] public bool[]? SingleBack_Spread { get; set; }
    [MemoryPackOrder(42)] public bool[]? SingleBack_TightFlex { get; set; }
    [MemoryPackOrder(43)] public bool[]? SingleBack_East { get; set; }
    [MemoryPackOrder(44)] public bool[]? SingleBack_Bunch { get; set; }
    [MemoryPackOrder(45)] public bool[]? Pistol_WeakSlot { get; set; }
    [MemoryPackOrder(46)] public bool[]? Pistol_StrongSlot { get; set; }
    [MemoryPackOrder(47)] public bool[]? Pistol_Wing { get; set; }
    [MemoryPackOrder(48)] public bool[]? Pistol_WingSlot { get; set; }
    [MemoryPackOrder(49)] public bool[]? Pistol_WingFlex { get; set; }
    [MemoryPackOrder(50)] public bool[]? Pistol_FullHouseBase { get; set; }
    [MemoryPackOrder(51)] public bool[]? Pistol_FullHouseTE { get; set; }
    [MemoryPackOrder(52)] public bool[]? Pistol_Bunch { get; set; }
    [MemoryPackOrder(53)] public bool[]? Pistol_BunchTE { get; set; }
    [MemoryPackOrder(54)] public bool[]? Pistol_Trips { get; set; }
    [MemoryPackOrder(55)] public bool[]? Pistol_TripsOpen { get; set; }
    [MemoryPackOrder(56)] public bool[]? Pistol_TripsLeftOpen { get; set; }
    [MemoryPackOrder(57)] public bool[]? Pistol_Spread { get; set; }
    [MemoryPackOrder(58)] public bool[]? Pistol_Doubles { get; set; }
    [MemoryPackOrder(59)] public bool[]? Pistol_AceUOff { get; set; }
    [MemoryPackOrder(60)] public bool[]? Shotgun_Ace { get; set; }
    [MemoryPackOrder(61)] public bool[]? Shotgun_AceSlot { get; set; }
    [MemoryPackOrder(62)] public bool[]? Shotgun_Doubles { get; set; }
    [MemoryPackOrder(63)] public bool[]? Shotgun_DoublesFlex { get; set; }
    [MemoryPackOrder(64)] public bool[]? Shotgun_Trips { get; set; }
    [MemoryPackOrder(65)] public bool[]? Shotgun_TripsWeak { get; set; }
    [MemoryPackOrder(66)] public bool[]? Shotgun_YTripsWeak { get; set; }
    [MemoryPackOrder(67)] public bool[]? Shotgun_Trey { get; set; }
    [MemoryPackOrder(68)] public bool[]? Shotgun_TreyYFlexWeak { get; set; }
    [MemoryPackOrder(69)] public bool[]? Shotgun_EmptyTrey { get; set; }
    [MemoryPackOrder(70)] public bool[]? Shotgun_Spread { get; set; }
    [MemoryPackOrder(71)] public bool[]? Shotgun_SpreadYSlot { get; set; }
    [MemoryPackOrder(72)] public bool[]? Shotgun_SplitOffset { get; set; }
    [MemoryPackOrder(73)] public bool[]? Shotgun_SplitSlot { get; set; }
    [MemoryPackOrder(74)] public bool[]? Shotgun_SplitTwins { get; set; }
    [MemoryPackOrder(75)] public bool[]? Shotgun_TightSlots { get; set; }
    [MemoryPackOrder(76)] public bool[]? Shotgun_BunchTE { get; set; }
    [MemoryPackOrder(77)] public bool[]? Shotgun_FlankerClose { get; set; }
    [MemoryPackOrder(78)] public bool[]? Shotgun_Trio5WR { get; set; }
    [MemoryPackOrder(79)] public bool[]? Shotgun_WingStack { get; set; }

    [MemoryPackOrder(80)] public List<long>? CustomPlays { get; set; }

    /// <summary>The record's own arrays (not copies) in declaration order.</summary>
    private protected override bool[]?[] FormationArrays() => new[]
    {
        GoalLine_Jumbo,
        GoalLine_Ace,
        GoalLine_Doubles,
        GoalLine_Spread,
        IForm_Pro,
        IForm_Tight,
        IForm_Close,
        IForm_Wing,
        IForm_Slot,
        IForm_Hulk,
        StrongI_Pro,
        StrongI_Slot,
        StrongI_SlotFlex,
        StrongI_Wing,
        StrongI_Close,
        StrongI_Tight,
        StrongI_TwinsOver,
        StrongI_YOpenFlex,
        WeakI_CloseFlex,
        WeakI_Pro,
        WeakI_Slot,
        WeakI_SlotFlex,
        WeakI_SlotOpen,
        SingleBack_Ace,
        SingleBack_AceOverload,
        SingleBack_AceSlot,
        SingleBack_WingSlot,
        SingleBack_WingTight,
        SingleBack_WingTightZ,
        SingleBack_Trips,
        SingleBack_YTripsTESlot,
        SingleBack_TripsOpen,
        SingleBack_YTrips,
        SingleBack_Trio,
        SingleBack_YOffTrio,
        SingleBack_Doubles,
        SingleBack_DoublesFlex,
        SingleBack_Spread,
        SingleBack_TightFlex,
        SingleBack_East,
        SingleBack_Bunch,
        Pistol_WeakSlot,
        Pistol_StrongSlot,
        Pistol_Wing,
        Pistol_WingSlot,
        Pistol_WingFlex,
        Pistol_FullHouseBase,
        Pistol_FullHouseTE,
        Pistol_Bunch,
        Pistol_BunchTE,
        Pistol_Trips,
        Pistol_TripsOpen,
        Pistol_TripsLeftOpen,
        Pistol_Spread,
        Pistol_Doubles,
        Pistol_AceUOff,
        Shotgun_Ace,
        Shotgun_AceSlot,
        Shotgun_Doubles,
        Shotgun_DoublesFlex,
        Shotgun_Trips,
        Shotgun_TripsWeak,
        Shotgun_YTripsWeak,
        Shotgun_Trey,
        Shotgun_TreyYFlexWeak,
        Shotgun_EmptyTrey,
        Shotgun_Spread,
        Shotgun_SpreadYSlot,
        Shotgun_SplitOffset,
        Shotgun_SplitSlot,
        Shotgun_SplitTwins,
        Shotgun_TightSlots,
        Shotgun_BunchTE,
        Shotgun_FlankerClose,
        Shotgun_Trio5WR,
        Shotgun_WingStack,
    };

    private void SetFormationArrays(bool[]?[] arrays)
    {
        GoalLine_Jumbo = arrays[0];
        GoalLine_Ace = arrays[1];
        GoalLine_Doubles = arrays[2];
        GoalLine_Spread = arrays[3];
        IForm_Pro = arrays[4];
        IForm_Tight = arrays[5];
        IForm_Close = arrays[6];
        IForm_Wing = arrays[7];
        IForm_Slot = arrays[8];
        IForm_Hulk = arrays[9];
        StrongI_Pro = arrays[10];
        StrongI_Slot = arrays[11];
        StrongI_SlotFlex = arrays[12];
        StrongI_Wing = arrays[13];
        StrongI_Close = arrays[14];
        StrongI_Tight = arrays[15];
        StrongI_TwinsOver = arrays[16];
        StrongI_YOpenFlex = arrays[17];
        WeakI_CloseFlex = arrays[18];
        WeakI_Pro = arrays[19];
        WeakI_Slot = arrays[20];
        WeakI_SlotFlex = arrays[21];
        WeakI_SlotOpen = arrays[22];
        SingleBack_Ace = arrays[23];
        SingleBack_AceOverload = arrays[24];
        SingleBack_AceSlot = arrays[25];
        SingleBack_WingSlot = arrays[26];
        SingleBack_WingTight = arrays[27];
        SingleBack_WingTightZ = arrays[28];
        SingleBack_Trips = arrays[29];
        SingleBack_YTripsTESlot = arrays[30];
        SingleBack_TripsOpen = arrays[31];
        SingleBack_YTrips = arrays[32];
        SingleBack_Trio = arrays[33];
        SingleBack_YOffTrio = arrays[34];
        SingleBack_Doubles = arrays[35];
        SingleBack_DoublesFlex = arrays[36];
        SingleBack_Spread = arrays[37];
        SingleBack_TightFlex = arrays[38];
        SingleBack_East = arrays[39];
        SingleBack_Bunch = arrays[40];
        Pistol_WeakSlot = arrays[41];
        Pistol_StrongSlot = arrays[42];
        Pistol_Wing = arrays[43];
        Pistol_WingSlot = arrays[44];
        Pistol_WingFlex = arrays[45];
        Pistol_FullHouseBase = arrays[46];
        Pistol_FullHouseTE = arrays[47];
        Pistol_Bunch = arrays[48];
        Pistol_BunchTE = arrays[49];
        Pistol_Trips = arrays[50];
        Pistol_TripsOpen = arrays[51];
        Pistol_TripsLeftOpen = arrays[52];
        Pistol_Spread = arrays[53];
        Pistol_Doubles = arrays[54];
        Pistol_AceUOff = arrays[55];
        Shotgun_Ace = arrays[56];
        Shotgun_AceSlot = arrays[57];
        Shotgun_Doubles = arrays[58];
        Shotgun_DoublesFlex = arrays[59];
        Shotgun_Trips = arrays[60];
        Shotgun_TripsWeak = arrays[61];
        Shotgun_YTripsWeak = arrays[62];
        Shotgun_Trey = arrays[63];
        Shotgun_TreyYFlexWeak = arrays[64];
        Shotgun_EmptyTrey = arrays[65];
        Shotgun_Spread = arrays[66];
        Shotgun_SpreadYSlot = arrays[67];
        Shotgun_SplitOffset = arrays[68];
        Shotgun_SplitSlot = arrays[69];
        Shotgun_SplitTwins = arrays[70];
        Shotgun_TightSlots = arrays[71];
        Shotgun_BunchTE = arrays[72];
        Shotgun_FlankerClose = arrays[73];
        Shotgun_Trio5WR = arrays[74];
        Shotgun_WingStack = arrays[75];
    }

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
