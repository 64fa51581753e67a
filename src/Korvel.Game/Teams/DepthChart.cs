/*
 * Stores a team's line-ups as arrays of roster indices, finds the array that serves a formation,
 * and exchanges players in one array or in all of them. The array fields are what a save holds;
 * allFormations is a working list of references to those same arrays, filled on first need, so a
 * swap made through either shows in both. The arrays must therefore exist, from SetDefaultPlayers
 * or from a read save, before EnsureFormationsInitialized first runs. Play code asks
 * GetPlayersInFormation, which goes through GetLineup. The replacement rules choose who comes in,
 * and SubstitutePlayers then writes the change through Exchange.
 */
using Korvel.Engine.Platform;
using Korvel.PlayLibrary;
using Korvel.PlayModel;
using MemoryPack;

namespace Korvel.Teams;

/// <summary>
/// A team's line-ups: for each of the 94 formations it can line up in, the roster indices of the eleven players who
/// take the field, in the formation's slot order. It holds indices only; the players stay in the shared main roster.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public partial class DepthChart
{
    /// <summary>
    /// Slots run from 0 to 10, so the returner's slot 9 is the tenth. Exchange walks the array's
    /// own length and does not read this constant.
    /// </summary>
    public const int PlayersInLineup = 11;

    /// <summary>
    /// The order numbers identify the members in saved data, so they must stay unique and keep
    /// their meaning; a new member takes the next free number, 98, instead of shifting the others.
    /// Each array is null until SetDefaultPlayers or the reader fills it, which the null! hides
    /// from the compiler.
    /// </summary>
    [MemoryPackOrder(0)] public int[] goalLinePlayers_Jumbo = null!;
    /// <summary>
    /// A variant name alone does not pick a line-up: Ace exists under Goal_Line, Single_Back and
    /// Shotgun, each with its own array, so a swap limited to one leaves the other two as they
    /// were.
    /// </summary>
    [MemoryPackOrder(1)] public int[] goalLinePlayers_Ace = null!;
    [MemoryPackOrder(2)] public int[] goalLinePlayers_Doubles = null!;
    [MemoryPackOrder(3)] public int[] goalLinePlayers_Spread = null!;
    [MemoryPackOrder(4)] public int[] iFormPlayers_Pro = null!;
    [MemoryPackOrder(5)] public int[] iFormPlayers_Tight = null!;
    [MemoryPackOrder(6)] public int[] iFormPlayers_Hulk = null!;
    [MemoryPackOrder(7)] public int[] iFormPlayers_Wing = null!;
    [MemoryPackOrder(8)] public int[] iFormPlayers_Slot = null!;
    [MemoryPackOrder(9)] public int[] iFormPlayers_Close = null!;
    [MemoryPackOrder(10)] public int[] strongIPlayers_Pro = null!;
    [MemoryPackOrder(11)] public int[] strongIPlayers_Slot = null!;
    [MemoryPackOrder(12)] public int[] strongIPlayers_SlotFlex = null!;
    [MemoryPackOrder(13)] public int[] strongIPlayers_Wing = null!;
    [MemoryPackOrder(14)] public int[] strongIPlayers_Close = null!;
    [MemoryPackOrder(15)] public int[] strongIPlayers_Tight = null!;
    [MemoryPackOrder(16)] public int[] strongIPlayers_TwinsOver = null!;
    [MemoryPackOrder(17)] public int[] strongIPlayers_YOpenFlex = null!;
    [MemoryPackOrder(18)] public int[] weakIPlayers_CloseFlex = null!;
    [MemoryPackOrder(19)] public int[] weakIPlayers_SlotFlex = null!;
    [MemoryPackOrder(20)] public int[] weakIPlayers_Pro = null!;
    [MemoryPackOrder(21)] public int[] weakIPlayers_SlotOpen = null!;
    [MemoryPackOrder(22)] public int[] weakIPlayers_Slot = null!;
    /// <summary>
    /// Serves two families: the Ace variant of Single_Back and every variant of Clock_Control. A
    /// swap limited to this array therefore changes the clock-control line-up as well.
    /// </summary>
    [MemoryPackOrder(23)] public int[] singleBackPlayers_Ace = null!;
    [MemoryPackOrder(24)] public int[] singleBackPlayers_AceOverload = null!;
    [MemoryPackOrder(25)] public int[] singleBackPlayers_AceSlot = null!;
    [MemoryPackOrder(26)] public int[] singleBackPlayers_WingSlot = null!;
    [MemoryPackOrder(27)] public int[] singleBackPlayers_WingTight = null!;
    [MemoryPackOrder(28)] public int[] singleBackPlayers_WingTightZ = null!;
    [MemoryPackOrder(29)] public int[] singleBackPlayers_Trips = null!;
    [MemoryPackOrder(30)] public int[] singleBackPlayers_YTripsTESlot = null!;
    [MemoryPackOrder(31)] public int[] singleBackPlayers_TripsOpen = null!;
    [MemoryPackOrder(32)] public int[] singleBackPlayers_YTrips = null!;
    [MemoryPackOrder(33)] public int[] singleBackPlayers_Trio = null!;
    [MemoryPackOrder(34)] public int[] singleBackPlayers_YOffTrio = null!;
    [MemoryPackOrder(35)] public int[] singleBackPlayers_Doubles = null!;
    [MemoryPackOrder(36)] public int[] singleBackPlayers_DoublesFlex = null!;
    [MemoryPackOrder(37)] public int[] singleBackPlayers_Spread = null!;
    [MemoryPackOrder(38)] public int[] singleBackPlayers_TightFlex = null!;
    [MemoryPackOrder(39)] public int[] singleBackPlayers_East = null!;
    [MemoryPackOrder(40)] public int[] singleBackPlayers_Bunch = null!;
    [MemoryPackOrder(41)] public int[] pistolPlayers_WeakSlot = null!;
    [MemoryPackOrder(42)] public int[] pistolPlayers_StrongSlot = null!;
    [MemoryPackOrder(43)] public int[] pistolPlayers_Wing = null!;
    [MemoryPackOrder(44)] public int[] pistolPlayers_WingSlot = null!;
    [MemoryPackOrder(45)] public int[] pistolPlayers_WingFlex = null!;
    [MemoryPackOrder(46)] public int[] pistolPlayers_FullHouseBase = null!;
    [MemoryPackOrder(47)] public int[] pistolPlayers_FullHouseTE = null!;
    [MemoryPackOrder(48)] public int[] pistolPlayers_Bunch = null!;
    [MemoryPackOrder(49)] public int[] pistolPlayers_BunchTE = null!;
    [MemoryPackOrder(50)] public int[] pistolPlayers_Trips = null!;
    [MemoryPackOrder(51)] public int[] pistolPlayers_TripsOpen = null!;
    [MemoryPackOrder(52)] public int[] pistolPlayers_TripsLeftOpen = null!;
    [MemoryPackOrder(53)] public int[] pistolPlayers_Spread = null!;
    [MemoryPackOrder(54)] public int[] pistolPlayers_Doubles = null!;
    [MemoryPackOrder(55)] public int[] pistolPlayers_AceUOff = null!;
    [MemoryPackOrder(56)] public int[] shotgunPlayers_Ace = null!;
    [MemoryPackOrder(57)] public int[] shotgunPlayers_AceSlot = null!;
    [MemoryPackOrder(58)] public int[] shotgunPlayers_Doubles = null!;
    [MemoryPackOrder(59)] public int[] shotgunPlayers_DoublesFlex = null!;
    [MemoryPackOrder(60)] public int[] shotgunPlayers_Trips = null!;
    [MemoryPackOrder(61)] public int[] shotgunPlayers_TripsWeak = null!;
    [MemoryPackOrder(62)] public int[] shotgunPlayers_YTripsWeak = null!;
    [MemoryPackOrder(63)] public int[] shotgunPlayers_Trey = null!;
    [MemoryPackOrder(64)] public int[] shotgunPlayers_TreyYFlexWeak = null!;
    [MemoryPackOrder(65)] public int[] shotgunPlayers_EmptyTrey = null!;
    [MemoryPackOrder(66)] public int[] shotgunPlayers_Spread = null!;
    [MemoryPackOrder(67)] public int[] shotgunPlayers_SpreadYSlot = null!;
    [MemoryPackOrder(68)] public int[] shotgunPlayers_SplitOffset = null!;
    [MemoryPackOrder(69)] public int[] shotgunPlayers_SplitSlot = null!;
    [MemoryPackOrder(70)] public int[] shotgunPlayers_SplitTwins = null!;
    [MemoryPackOrder(71)] public int[] shotgunPlayers_TightSlots = null!;
    [MemoryPackOrder(72)] public int[] shotgunPlayers_BunchTE = null!;
    [MemoryPackOrder(73)] public int[] shotgunPlayers_FlankerClose = null!;
    [MemoryPackOrder(74)] public int[] shotgunPlayers_Trio5WR = null!;
    [MemoryPackOrder(75)] public int[] shotgunPlayers_WingStack = null!;
    /// <summary>
    /// Found for the Normal variant only; any other variant of Hail_Mary gives null from GetLineup.
    /// </summary>
    [MemoryPackOrder(76)] public int[] hailMaryPlayers_Normal = null!;
    /// <summary>
    /// The special-teams arrays sit between offense and defense in the save order but come last in
    /// the working list, so an order number is not a position in allFormations.
    /// </summary>
    [MemoryPackOrder(77)] public int[] fieldGoalPlayers = null!;
    [MemoryPackOrder(78)] public int[] puntPlayers = null!;
    [MemoryPackOrder(79)] public int[] fgBlockPlayers = null!;
    /// <summary>
    /// Slot 9 holds the punt returner. A swap over all line-ups leaves that slot alone unless the
    /// caller asks otherwise, so he is normally changed by a swap limited to this array, as
    /// RepickReturner does.
    /// </summary>
    [MemoryPackOrder(80)] public int[] puntRetPlayers = null!;
    /// <summary>
    /// Shared by the normal kickoff and the onside kick, so both kicks put the same eleven on the
    /// field.
    /// </summary>
    [MemoryPackOrder(81)] public int[] kickoffPlayers = null!;
    /// <summary>
    /// Follows the same slot 9 rule as the punt return unit, but the two returners are independent:
    /// repicking one leaves the other in place.
    /// </summary>
    [MemoryPackOrder(82)] public int[] kickRetPlayers = null!;
    /// <summary>
    /// Goal_Line is the one family where GetLineup looks at the formation type: Six_Two and
    /// Five_Three are found when the type is not Offense, and the same variants asked for with
    /// Offense give null.
    /// </summary>
    [MemoryPackOrder(83)] public int[] goalLinePlayers_SixTwo = null!;
    [MemoryPackOrder(84)] public int[] goalLinePlayers_FiveThree = null!;
    /// <summary>
    /// For this front and the next two, GetLineup ignores the variant, so every variant of
    /// Four_Four, Three_Four or Four_Three shares its family's single array and never ends in null
    /// for an unknown variant.
    /// </summary>
    [MemoryPackOrder(85)] public int[] fourFourPlayers = null!;
    [MemoryPackOrder(86)] public int[] threeFourPlayers = null!;
    [MemoryPackOrder(87)] public int[] fourThreePlayers = null!;
    /// <summary>
    /// Used by both the Over and Double_Mug variants, so the two cannot have different players.
    /// </summary>
    [MemoryPackOrder(88)] public int[] nickelPlayers_FourTwo = null!;
    /// <summary>
    /// Four variants share this array: the three Three_Three ones and Triple.
    /// </summary>
    [MemoryPackOrder(89)] public int[] nickelPlayers_ThreeThree = null!;
    [MemoryPackOrder(90)] public int[] nickelPlayers_TwoFour = null!;
    /// <summary>
    /// Reached through the Normal variant of Dime, as there is no variant named after the four-one
    /// front.
    /// </summary>
    [MemoryPackOrder(91)] public int[] dimePlayers_FourOne = null!;
    [MemoryPackOrder(92)] public int[] dimePlayers_OneFour = null!;
    [MemoryPackOrder(93)] public int[] dimePlayers_TwoThree = null!;

    /// <summary>
    /// The starting 4, with 3 linebackers, matches the FOUR_THREE default below. The roster
    /// constructor overwrites both counts, and a read save replaces them with the stored values.
    /// </summary>
    [MemoryPackOrder(94)] public int NumberOfDLUsed { get; set; } = 4;

    [MemoryPackOrder(95)] public int NumberOfLBUsed { get; set; } = 3;

    /// <summary>
    /// Setting this does not recompute the two counts above. The roster constructor keeps the three
    /// in step by taking the counts from FrontCounts, and code that changes the scheme later has to
    /// set them itself if they are to match.
    /// </summary>
    [MemoryPackOrder(96)] public DefensiveScheme Defensive_Scheme { get; set; } = DefensiveScheme.FOUR_THREE;

    /// <summary>The team's main roster: the very object the team holds.</summary>
    [MemoryPackOrder(97)] public RosterData? MainRoster { get; set; }

    /// <summary>Roster indices ordered by overall by the line-up searches; work state, not saved.</summary>
    [MemoryPackIgnore] public List<int> playerList = new();

    /// <summary>The overalls parallel to <see cref="playerList"/>.</summary>
    [MemoryPackIgnore] public List<int> playerOVR = new();

    /// <summary>
    /// Holds references to the arrays in the fields, so saving it would add nothing. Change
    /// line-ups by writing into the arrays: if a field is given a new array once this list is
    /// filled, the list still points at the old one and swaps over all line-ups miss the new one.
    /// The 94 passed here is capacity; the list starts with a count of zero, which is what triggers
    /// the fill.
    /// </summary>
    [MemoryPackIgnore] private readonly List<int[]> allFormations = new(LineupCount);

    /// <summary>
    /// A new line-up needs a field with its own order number, an entry in
    /// EnsureFormationsInitialized and an arm in GetLineup, along with a higher value here. Without
    /// the list entry, swaps over all line-ups would skip it.
    /// </summary>
    public const int LineupCount = 94;

    /// <summary>The reader's constructor: no line-ups and no roster until the saved members are read.</summary>
    [MemoryPackConstructor]
    public DepthChart() { }

    /// <summary>A new team's depth chart over its roster, starting from the default line-ups.</summary>
    public DepthChart(RosterData _mainRoster, DefensiveScheme defensiveScheme)
    {
        // Stored before the default line-ups are made, so the roster is already reachable through
        // this property while SetDefaultPlayers runs.
        MainRoster = _mainRoster;
        // The requested scheme is not passed to this call and is stored only after it, so the
        // property still has its initial FOUR_THREE value when the call begins.
        SetDefaultPlayers();
        // Has to follow SetDefaultPlayers. Run earlier, it would copy null references into the
        // list, and because the list would then no longer be empty, later calls would not replace
        // them and the first swap over all line-ups would fail.
        EnsureFormationsInitialized();
        Defensive_Scheme = defensiveScheme;
        (NumberOfDLUsed, NumberOfLBUsed) = FrontCounts(defensiveScheme);
    }

    /// <summary>
    /// Any scheme other than FOUR_THREE counts as three linemen and four linebackers, so a scheme
    /// added to the enum gets (3, 4) unless it is handled here. Both results add up to seven.
    /// </summary>
    internal static (int linemen, int linebackers) FrontCounts(DefensiveScheme scheme) => scheme == DefensiveScheme.FOUR_THREE ? (4, 3) : (3, 4);

    /// <summary>
    /// The line-ups are not touched, so their indices are now looked up in the new roster: a 12 in
    /// a slot means whoever has index 12 there. The new roster has to keep the same numbering for
    /// the line-ups to name the same players.
    /// </summary>
    public void SetDepthChartMainRoster(RosterData roster) => MainRoster = roster;

    /// <summary>
    /// Hands out the working list itself, not a copy, so adding, removing or reordering entries
    /// would alter what SubstitutePlayers walks over.
    /// </summary>
    public List<int[]> GetPlaybookFormations()
    {
        // A chart that was just read from a save has its arrays but an empty list, so the list is
        // filled before it is returned.
        EnsureFormationsInitialized();
        return allFormations;
    }

    /// <summary>Rebuilds the list of all 94 line-ups when it is empty (after a save was read).</summary>
    public void EnsureFormationsInitialized()
    {
        // A filled list is kept as it is, which makes repeated calls cheap. It also means a swap
        // over all line-ups can run while a caller is looping over this list, since only the
        // arrays' contents change.
        if (allFormations.Count > 0) return;
        // The order here differs in places from the save order; Hulk, for example, is last of the
        // I_Form group here but third in the save. Positions in this list should not be used as
        // order numbers.
        allFormations.AddRange(new[]
        {
            goalLinePlayers_Jumbo, goalLinePlayers_Ace, goalLinePlayers_Doubles, goalLinePlayers_Spread,
            iFormPlayers_Pro, iFormPlayers_Tight, iFormPlayers_Close, iFormPlayers_Wing, iFormPlayers_Slot, iFormPlayers_Hulk,
            strongIPlayers_Pro, strongIPlayers_Slot, strongIPlayers_SlotFlex, strongIPlayers_Wing, strongIPlayers_Close, strongIPlayers_Tight,
            strongIPlayers_TwinsOver, strongIPlayers_YOpenFlex,
            weakIPlayers_CloseFlex, weakIPlayers_SlotFlex, weakIPlayers_Pro, weakIPlayers_SlotOpen, weakIPlayers_Slot,
            singleBackPlayers_Ace, singleBackPlayers_AceOverload, singleBackPlayers_AceSlot, singleBackPlayers_WingSlot, singleBackPlayers_WingTight,
            singleBackPlayers_WingTightZ, singleBackPlayers_Trips, singleBackPlayers_YTripsTESlot, singleBackPlayers_TripsOpen, singleBackPlayers_YTrips,
            singleBackPlayers_Trio, singleBackPlayers_YOffTrio, singleBackPlayers_Doubles, singleBackPlayers_DoublesFlex, singleBackPlayers_Spread,
            singleBackPlayers_TightFlex, singleBackPlayers_East, singleBackPlayers_Bunch,
            pistolPlayers_WeakSlot, pistolPlayers_StrongSlot, pistolPlayers_Wing, pistolPlayers_WingSlot, pistolPlayers_WingFlex,
            pistolPlayers_FullHouseBase, pistolPlayers_FullHouseTE, pistolPlayers_Bunch, pistolPlayers_BunchTE, pistolPlayers_Trips,
            pistolPlayers_TripsOpen, pistolPlayers_TripsLeftOpen, pistolPlayers_Spread, pistolPlayers_Doubles, pistolPlayers_AceUOff,
            shotgunPlayers_Ace, shotgunPlayers_AceSlot, shotgunPlayers_Doubles, shotgunPlayers_DoublesFlex, shotgunPlayers_Trips,
            shotgunPlayers_TripsWeak, shotgunPlayers_YTripsWeak, shotgunPlayers_Trey, shotgunPlayers_TreyYFlexWeak, shotgunPlayers_EmptyTrey,
            shotgunPlayers_Spread, shotgunPlayers_SpreadYSlot, shotgunPlayers_SplitOffset, shotgunPlayers_SplitSlot, shotgunPlayers_SplitTwins,
            shotgunPlayers_TightSlots, shotgunPlayers_BunchTE, shotgunPlayers_FlankerClose, shotgunPlayers_Trio5WR, shotgunPlayers_WingStack,
            hailMaryPlayers_Normal,
            goalLinePlayers_FiveThree, goalLinePlayers_SixTwo, fourFourPlayers, threeFourPlayers, fourThreePlayers,
            nickelPlayers_FourTwo, nickelPlayers_TwoFour, nickelPlayers_ThreeThree, dimePlayers_FourOne, dimePlayers_OneFour, dimePlayers_TwoThree,
            fieldGoalPlayers, puntPlayers, fgBlockPlayers, puntRetPlayers, kickoffPlayers, kickRetPlayers,
        });
    }

    /// <summary>The live line-up of a formation (later swaps show in it at once), or null for a pair no line-up serves.</summary>
    public int[]? GetPlayersInFormation(FormationPositions formation)
    {
        // The formation must not be null, since its type, family and variant are read straight
        // away.
        var lineup = GetLineup(formation.GetFormationType(), formation.GetBaseFormation(), formation.GetSubFormation());
        // An unknown combination is logged and not thrown, so the caller receives null and has to
        // check for it.
        if (lineup is null)
            Debug.Log("Unable to retrieve list of players in this formation. DepthChart.GetPlayersInFormation (FormationPosition formation). Formation: "
                + formation.GetBaseFormationString() + " " + formation.GetSubFormationString());
        return lineup;
    }

    /// <summary>The line-up of a formation by its type, family and variant; null when none serves it.</summary>
    public int[]? GetLineup(FormationType type, BaseFormation baseFormation, SubFormation sub) => baseFormation switch
    {
        BaseFormation.Goal_Line when type == FormationType.Offense => sub switch
        {
            SubFormation.Jumbo => goalLinePlayers_Jumbo,
            SubFormation.Ace => goalLinePlayers_Ace,
            SubFormation.Doubles => goalLinePlayers_Doubles,
            SubFormation.Spread => goalLinePlayers_Spread,
            _ => null,
        },
        BaseFormation.Goal_Line => sub switch
        {
            SubFormation.Six_Two => goalLinePlayers_SixTwo,
            SubFormation.Five_Three => goalLinePlayers_FiveThree,
            _ => null,
        },
        BaseFormation.I_Form => sub switch
        {
            SubFormation.Pro => iFormPlayers_Pro,
            SubFormation.Tight => iFormPlayers_Tight,
            SubFormation.Hulk => iFormPlayers_Hulk,
            SubFormation.Wing => iFormPlayers_Wing,
            SubFormation.Slot => iFormPlayers_Slot,
            SubFormation.Close => iFormPlayers_Close,
            _ => null,
        },
        BaseFormation.Strong_I => sub switch
        {
            SubFormation.Pro => strongIPlayers_Pro,
            SubFormation.Slot => strongIPlayers_Slot,
            SubFormation.Slot_Flex => strongIPlayers_SlotFlex,
            SubFormation.Wing => strongIPlayers_Wing,
            SubFormation.Close => strongIPlayers_Close,
            SubFormation.Tight => strongIPlayers_Tight,
            SubFormation.Twins_Over => strongIPlayers_TwinsOver,
            SubFormation.Y_Open_Flex => strongIPlayers_YOpenFlex,
            _ => null,
        },
        BaseFormation.Weak_I => sub switch
        {
            SubFormation.Close_Flex => weakIPlayers_CloseFlex,
            SubFormation.Slot_Flex => weakIPlayers_SlotFlex,
            SubFormation.Pro => weakIPlayers_Pro,
            SubFormation.Slot_Open => weakIPlayers_SlotOpen,
            SubFormation.Slot => weakIPlayers_Slot,
            _ => null,
        },
        BaseFormation.Clock_Control => singleBackPlayers_Ace,
        BaseFormation.Single_Back => sub switch
        {
            SubFormation.Ace => singleBackPlayers_Ace,
            SubFormation.Ace_Overload => singleBackPlayers_AceOverload,
            SubFormation.Ace_Slot => singleBackPlayers_AceSlot,
            SubFormation.Wing_Slot => singleBackPlayers_WingSlot,
            SubFormation.Wing_Tight => singleBackPlayers_WingTight,
            SubFormation.Wing_Tight_Z => singleBackPlayers_WingTightZ,
            SubFormation.Trips => singleBackPlayers_Trips,
            SubFormation.Y_Trips_TE_Slot => singleBackPlayers_YTripsTESlot,
            SubFormation.Trips_Open => singleBackPlayers_TripsOpen,
            SubFormation.Y_Trips => singleBackPlayers_YTrips,
            SubFormation.Trio => singleBackPlayers_Trio,
            SubFormation.Y_Off_Trio => singleBackPlayers_YOffTrio,
            SubFormation.Doubles => singleBackPlayers_Doubles,
            SubFormation.Doubles_Flex => singleBackPlayers_DoublesFlex,
            SubFormation.Spread => singleBackPlayers_Spread,
            SubFormation.Tight_Flex => singleBackPlayers_TightFlex,
            SubFormation.East => singleBackPlayers_East,
            SubFormation.Bunch => singleBackPlayers_Bunch,
            _ => null,
        },
        BaseFormation.Pistol => sub switch
        {
            SubFormation.Weak_Slot => pistolPlayers_WeakSlot,
            SubFormation.Strong_Slot => pistolPlayers_StrongSlot,
            SubFormation.Wing => pistolPlayers_Wing,
            SubFormation.Wing_Slot => pistolPlayers_WingSlot,
            SubFormation.Wing_Flex => pistolPlayers_WingFlex,
            SubFormation.Full_House_Base => pistolPlayers_FullHouseBase,
            SubFormation.Full_House_TE => pistolPlayers_FullHouseTE,
            SubFormation.Bunch => pistolPlayers_Bunch,
            SubFormation.Bunch_TE => pistolPlayers_BunchTE,
            SubFormation.Trips => pistolPlayers_Trips,
            SubFormation.Trips_Open => pistolPlayers_TripsOpen,
            SubFormation.Trips_Left_Open => pistolPlayers_TripsLeftOpen,
            SubFormation.Spread => pistolPlayers_Spread,
            SubFormation.Doubles => pistolPlayers_Doubles,
            SubFormation.Ace_U_Off => pistolPlayers_AceUOff,
            _ => null,
        },
        BaseFormation.Shotgun => sub switch
        {
            SubFormation.Ace => shotgunPlayers_Ace,
            SubFormation.Ace_Slot => shotgunPlayers_AceSlot,
            SubFormation.Doubles => shotgunPlayers_Doubles,
            SubFormation.Doubles_Flex => shotgunPlayers_DoublesFlex,
            SubFormation.Trips => shotgunPlayers_Trips,
            SubFormation.Trips_Weak => shotgunPlayers_TripsWeak,
            SubFormation.Y_Trips_Weak => shotgunPlayers_YTripsWeak,
            SubFormation.Trey => shotgunPlayers_Trey,
            SubFormation.Trey_Y_Flex_Weak => shotgunPlayers_TreyYFlexWeak,
            SubFormation.Empty_Trey => shotgunPlayers_EmptyTrey,
            SubFormation.Spread => shotgunPlayers_Spread,
            SubFormation.Spread_Y_Slot => shotgunPlayers_SpreadYSlot,
            SubFormation.Split_Offset => shotgunPlayers_SplitOffset,
            SubFormation.Split_Slot => shotgunPlayers_SplitSlot,
            SubFormation.Split_Twins => shotgunPlayers_SplitTwins,
            SubFormation.Tight_Slots => shotgunPlayers_TightSlots,
            SubFormation.Bunch_TE => shotgunPlayers_BunchTE,
            SubFormation.Flanker_Close => shotgunPlayers_FlankerClose,
            SubFormation.Trio_5WR => shotgunPlayers_Trio5WR,
            SubFormation.Wing_Stack => shotgunPlayers_WingStack,
            _ => null,
        },
        BaseFormation.Hail_Mary => sub == SubFormation.Normal ? hailMaryPlayers_Normal : null,
        BaseFormation.Special_Teams => sub switch
        {
            SubFormation.Field_Goal => fieldGoalPlayers,
            SubFormation.Punt => puntPlayers,
            SubFormation.Field_Goal_Block => fgBlockPlayers,
            SubFormation.Punt_Return => puntRetPlayers,
            _ => null,
        },
        BaseFormation.Kickoff => sub is SubFormation.Kickoff or SubFormation.Onside_Kick ? kickoffPlayers : null,
        BaseFormation.Kick_Return => sub == SubFormation.Kick_Return ? kickRetPlayers : null,
        BaseFormation.Four_Four => fourFourPlayers,
        BaseFormation.Three_Four => threeFourPlayers,
        BaseFormation.Four_Three => fourThreePlayers,
        BaseFormation.Nickel => sub switch
        {
            SubFormation.Over or SubFormation.Double_Mug => nickelPlayers_FourTwo,
            SubFormation.Three_Three_Cub or SubFormation.Three_Three_Odd or SubFormation.Three_Three_Will or SubFormation.Triple => nickelPlayers_ThreeThree,
            SubFormation.Two_Four or SubFormation.Two_Four_Odd => nickelPlayers_TwoFour,
            _ => null,
        },
        BaseFormation.Dime => sub switch
        {
            SubFormation.Normal => dimePlayers_FourOne,
            SubFormation.One_Four => dimePlayers_OneFour,
            SubFormation.Two_Three or SubFormation.Two_Three_Will => dimePlayers_TwoThree,
            _ => null,
        },
        _ => null,
    };

    /// <summary>
    /// Exchanges two roster indices: in the one line-up given, or in every line-up, where the returner slots of both
    /// return units stay as they are unless <paramref name="takePlayerOutOfReturnPositions"/> is set.
    /// </summary>
    public void SubstitutePlayers(int outPlayer, int inPlayer, bool takePlayerOutOfReturnPositions, int[]? subtituteInThisFormationOnly)
    {
        // Exchanging a player with himself would write back the same values, so this only saves
        // the walk through the line-ups.
        if (outPlayer == inPlayer) return;
        if (subtituteInThisFormationOnly is not null)
        {
            // No slot is kept here, so the returner can change, and takePlayerOutOfReturnPositions
            // has no effect on this path. RepickReturner relies on that: with 20 in slot 9 and 31
            // in slot 4, swapping them puts 31 in slot 9 and 20 in slot 4.
            Exchange(subtituteInThisFormationOnly, outPlayer, inPlayer, keepSlot: -1);
            return;
        }
        // This path may be the first use after a save was read, when an empty list would make the
        // loop below change nothing.
        EnsureFormationsInitialized();
        foreach (var lineup in allFormations)
        {
            // Compares the arrays by identity, not by content, so another line-up that happens to
            // hold the same eleven indices is not taken for a return unit.
            bool isReturnUnit = ReferenceEquals(lineup, kickRetPlayers) || ReferenceEquals(lineup, puntRetPlayers);
            // With the flag false, the two return units pass 9 and the rest pass -1. A player who
            // is also a returner thus leaves his other places but stays as returner, which is why
            // ReplaceOnce handles the returners in a separate step.
            Exchange(lineup, outPlayer, inPlayer, keepSlot: isReturnUnit && !takePlayerOutOfReturnPositions ? ReturnerSlot : -1);
        }
    }

    /// <summary>Slot of the returner in both return units.</summary>
    public const int ReturnerSlot = 9;

    /// <summary>
    /// Exchanges the two indices in one line-up. With a kept returner slot an entry is left alone when it would
    /// become the returner, so one player never stands in two slots of a return unit.
    /// </summary>
    private static void Exchange(int[] lineup, int outPlayer, int inPlayer, int keepSlot)
    {
        // The smallest int stands for no kept returner. No roster index equals it, so both
        // comparisons with it below succeed and the exchange is unrestricted.
        int kept = keepSlot >= 0 ? lineup[keepSlot] : int.MinValue;
        for (int i = 0; i < lineup.Length; i++)
        {
            // The kept slot is passed over here; the comparisons with its player below guard the
            // remaining slots against receiving a second copy of him.
            if (i == keepSlot) continue;
            // The exchange goes both ways: with 3 going out and 5 coming in, [3, 5, 8] becomes [5,
            // 3, 8], while [3, 8] becomes [5, 8]. The else matters, because a slot just given 5
            // would otherwise be turned back to 3. If 5 is the kept returner, the slot holding 3
            // stays unchanged; if 3 is the kept returner, a slot holding 5 stays unchanged.
            if (lineup[i] == outPlayer && inPlayer != kept) lineup[i] = inPlayer;
            else if (lineup[i] == inPlayer && outPlayer != kept) lineup[i] = outPlayer;
        }
    }

    /// <summary>Nothing to do: the source generator registers the formatters when the type is first used.</summary>
    public static void RegisterFormatter()
    {
        // Registers the type only when the provider has no formatter for it yet, so calling this
        // again changes nothing.
        if (!MemoryPackFormatterProvider.IsRegistered<DepthChart>()) MemoryPackFormatterProvider.Register<DepthChart>();
    }
}
