/*
 * Turns rows of the stock play table into the built-in play lists and the single special-teams
 * plays. Most builders are one call to StockList, which makes a list and has AddStockPlays append
 * one play for each row; the special-teams builders pick their rows by name through StockPlay.
 * Both ways end in BuildStockPlay, which resolves the row's formation and route names against the
 * library index. The diagram, route and formation steps must therefore have run before any builder
 * here. The table is loaded on first use and then shared by the builders of this holder.
 */
using Korvel.Engine.Platform;
using Korvel.PlayModel;

namespace Korvel.PlayLibrary;

/// <summary>
/// The built-in play builders: each makes its formation's list from the stock play table, in table order,
/// with the library's own route and formation objects (shared, never copied).
/// </summary>
public partial class Plays
{
    // The 3-4 Odd builder makes 17 plays; the 3-4 Over builder adds the 18th.
    private const int ThreeFourOddPlaysOfItsOwnBuilder = 17;
    /// <summary>
    /// This id and the kicker's go to routes made directly by SetPlays_OffSpecialTeams and not
    /// through the route table, which is what FindRouteById searches. Keep the two different from
    /// each other and from the ids of the library's routes.
    /// </summary>
    private const int FieldGoalHolderRouteId = -1000;
    private const int FieldGoalKickerRouteId = -1001;

    /// <summary>
    /// Stays null until StockPlays is first read. Once it is set, changing StockPlayTablePath has
    /// no effect on this holder.
    /// </summary>
    private StockPlayTable? stockPlayTable;
    /// <summary>
    /// Null until SetPlays_OffSpecialTeams assigns it. StockRoute throws if a row asks for the
    /// holder's route before then, and the kicker's field below follows the same rule.
    /// </summary>
    private RouteData? fieldGoalHolderRoute;
    private RouteData? fieldGoalKickerRoute;

    /// <summary>Where the stock play table is read from; tests and tools may point it elsewhere before the library builds.</summary>
    public static string StockPlayTablePath { get; set; } = DefaultStockPlayTablePath;

    /// <summary>
    /// Worked out again at each read, whereas StockPlayTablePath copies it once when the class is
    /// initialised. A later change of the content path reaches StockPlayTablePath only through
    /// ResetStatics or an explicit assignment.
    /// </summary>
    public static string DefaultStockPlayTablePath => Path.Combine(Application.ContentPath, StockPlayTable.RelativePath);

    /// <summary>
    /// Loads the table at the first read and keeps it. If Load throws, the field stays null, so the
    /// next builder that needs the table tries the load again.
    /// </summary>
    private StockPlayTable StockPlays => stockPlayTable ??= StockPlayTable.Load(StockPlayTablePath);

    /// <summary>
    /// In these one-line builders the name of the list field is also the key of its rows in the
    /// table, so renaming a field means renaming the list in the table too. The field is assigned
    /// only after StockList has returned: if a row fails, the field keeps its former value instead
    /// of a half-filled list. Deleting one of these bodies still compiles, because calls to a
    /// partial method without a body are dropped, and its list would then go unbuilt.
    /// </summary>
    partial void SetPlays_GoalLine_Jumbo() => goalLinePlays_Jumbo = StockList(nameof(goalLinePlays_Jumbo), null);
    partial void SetPlays_GoalLine_Ace() => goalLinePlays_Ace = StockList(nameof(goalLinePlays_Ace), null);
    partial void SetPlays_GoalLine_Doubles() => goalLinePlays_Doubles = StockList(nameof(goalLinePlays_Doubles), null);
    partial void SetPlays_GoalLine_Spread() => goalLinePlays_Spread = StockList(nameof(goalLinePlays_Spread), null);
    partial void SetPlays_IForm_Pro() => iFormPlays_Pro = StockList(nameof(iFormPlays_Pro), null);
    partial void SetPlays_IForm_Tight() => iFormPlays_Tight = StockList(nameof(iFormPlays_Tight), null);
    partial void SetPlays_IForm_Close() => iFormPlays_Close = StockList(nameof(iFormPlays_Close), null);
    partial void SetPlays_IForm_Wing() => iFormPlays_Wing = StockList(nameof(iFormPlays_Wing), null);
    partial void SetPlays_IForm_Slot() => iFormPlays_Slot = StockList(nameof(iFormPlays_Slot), null);
    partial void SetPlays_IForm_Hulk() => iFormPlays_Hulk = StockList(nameof(iFormPlays_Hulk), null);
    partial void SetPlays_StrongI_Pro() => strongIPlays_Pro = StockList(nameof(strongIPlays_Pro), null);
    partial void SetPlays_StrongI_Slot() => strongIPlays_Slot = StockList(nameof(strongIPlays_Slot), null);
    partial void SetPlays_StrongI_SlotFlex() => strongIPlays_SlotFlex = StockList(nameof(strongIPlays_SlotFlex), null);
    partial void SetPlays_StrongI_Wing() => strongIPlays_Wing = StockList(nameof(strongIPlays_Wing), null);
    partial void SetPlays_StrongI_Close() => strongIPlays_Close = StockList(nameof(strongIPlays_Close), null);
    partial void SetPlays_StrongI_Tight() => strongIPlays_Tight = StockList(nameof(strongIPlays_Tight), null);
    partial void SetPlays_StrongI_TwinsOver() => strongIPlays_TwinsOver = StockList(nameof(strongIPlays_TwinsOver), null);
    partial void SetPlays_StrongI_YOpenFlex() => strongIPlays_YOpenFlex = StockList(nameof(strongIPlays_YOpenFlex), null);
    partial void SetPlays_WeakI_Pro() => weakIPlays_Pro = StockList(nameof(weakIPlays_Pro), null);
    partial void SetPlays_WeakI_Slot() => weakIPlays_Slot = StockList(nameof(weakIPlays_Slot), null);
    partial void SetPlays_WeakI_SlotFlex() => weakIPlays_SlotFlex = StockList(nameof(weakIPlays_SlotFlex), null);
    partial void SetPlays_WeakI_SlotOpen() => weakIPlays_SlotOpen = StockList(nameof(weakIPlays_SlotOpen), null);
    partial void SetPlays_WeakI_CloseFlex() => weakIPlays_CloseFlex = StockList(nameof(weakIPlays_CloseFlex), null);
    partial void SetPlays_SingleBack_Ace() => singleBackPlays_Ace = StockList(nameof(singleBackPlays_Ace), null);
    partial void SetPlays_SingleBack_AceOverload() => singleBackPlays_AceOverload = StockList(nameof(singleBackPlays_AceOverload), null);
    partial void SetPlays_SingleBack_AceSlot() => singleBackPlays_AceSlot = StockList(nameof(singleBackPlays_AceSlot), null);
    partial void SetPlays_SingleBack_WingSlot() => singleBackPlays_WingSlot = StockList(nameof(singleBackPlays_WingSlot), null);
    partial void SetPlays_SingleBack_WingTight() => singleBackPlays_WingTight = StockList(nameof(singleBackPlays_WingTight), null);
    partial void SetPlays_SingleBack_WingTightZ() => singleBackPlays_WingTightZ = StockList(nameof(singleBackPlays_WingTightZ), null);
    partial void SetPlays_SingleBack_Trips() => singleBackPlays_Trips = StockList(nameof(singleBackPlays_Trips), null);
    partial void SetPlays_SingleBack_YTripsTESlot() => singleBackPlays_YTripsTESlot = StockList(nameof(singleBackPlays_YTripsTESlot), null);
    partial void SetPlays_SingleBack_TripsOpen() => singleBackPlays_TripsOpen = StockList(nameof(singleBackPlays_TripsOpen), null);
    partial void SetPlays_SingleBack_YTrips() => singleBackPlays_YTrips = StockList(nameof(singleBackPlays_YTrips), null);
    partial void SetPlays_SingleBack_Trio() => singleBackPlays_Trio = StockList(nameof(singleBackPlays_Trio), null);
    partial void SetPlays_SingleBack_YOffTrio() => singleBackPlays_YOffTrio = StockList(nameof(singleBackPlays_YOffTrio), null);
    partial void SetPlays_SingleBack_Doubles() => singleBackPlays_Doubles = StockList(nameof(singleBackPlays_Doubles), null);
    partial void SetPlays_SingleBack_DoublesFlex() => singleBackPlays_DoublesFlex = StockList(nameof(singleBackPlays_DoublesFlex), null);
    partial void SetPlays_SingleBack_Spread() => singleBackPlays_Spread = StockList(nameof(singleBackPlays_Spread), null);
    partial void SetPlays_SingleBack_TightFlex() => singleBackPlays_TightFlex = StockList(nameof(singleBackPlays_TightFlex), null);
    partial void SetPlays_SingleBack_East() => singleBackPlays_East = StockList(nameof(singleBackPlays_East), null);
    partial void SetPlays_SingleBack_Bunch() => singleBackPlays_Bunch = StockList(nameof(singleBackPlays_Bunch), null);
    partial void SetPlays_Pistol_WeakSlot() => pistolPlays_WeakSlot = StockList(nameof(pistolPlays_WeakSlot), null);
    partial void SetPlays_Pistol_StrongSlot() => pistolPlays_StrongSlot = StockList(nameof(pistolPlays_StrongSlot), null);
    partial void SetPlays_Pistol_Wing() => pistolPlays_Wing = StockList(nameof(pistolPlays_Wing), null);
    partial void SetPlays_Pistol_WingSlot() => pistolPlays_WingSlot = StockList(nameof(pistolPlays_WingSlot), null);
    partial void SetPlays_Pistol_WingFlex() => pistolPlays_WingFlex = StockList(nameof(pistolPlays_WingFlex), null);
    partial void SetPlays_Pistol_FullHouseBase() => pistolPlays_FullHouseBase = StockList(nameof(pistolPlays_FullHouseBase), null);
    partial void SetPlays_Pistol_FullHouseTE() => pistolPlays_FullHouseTE = StockList(nameof(pistolPlays_FullHouseTE), null);
    partial void SetPlays_Pistol_Bunch() => pistolPlays_Bunch = StockList(nameof(pistolPlays_Bunch), null);
    partial void SetPlays_Pistol_BunchTE() => pistolPlays_BunchTE = StockList(nameof(pistolPlays_BunchTE), null);
    partial void SetPlays_Pistol_Trips() => pistolPlays_Trips = StockList(nameof(pistolPlays_Trips), null);
    partial void SetPlays_Pistol_TripsOpen() => pistolPlays_TripsOpen = StockList(nameof(pistolPlays_TripsOpen), null);
    partial void SetPlays_Pistol_TripsLeftOpen() => pistolPlays_TripsLeftOpen = StockList(nameof(pistolPlays_TripsLeftOpen), null);
    partial void SetPlays_Pistol_Spread() => pistolPlays_Spread = StockList(nameof(pistolPlays_Spread), null);
    partial void SetPlays_Pistol_Doubles() => pistolPlays_Doubles = StockList(nameof(pistolPlays_Doubles), null);
    partial void SetPlays_Pistol_AceUOff() => pistolPlays_AceUOff = StockList(nameof(pistolPlays_AceUOff), null);
    partial void SetPlays_Shotgun_Ace() => shotgunPlays_Ace = StockList(nameof(shotgunPlays_Ace), null);
    partial void SetPlays_Shotgun_AceSlot() => shotgunPlays_AceSlot = StockList(nameof(shotgunPlays_AceSlot), null);
    partial void SetPlays_Shotgun_Doubles() => shotgunPlays_Doubles = StockList(nameof(shotgunPlays_Doubles), null);
    partial void SetPlays_Shotgun_DoublesFlex() => shotgunPlays_DoublesFlex = StockList(nameof(shotgunPlays_DoublesFlex), null);
    partial void SetPlays_Shotgun_Trips() => shotgunPlays_Trips = StockList(nameof(shotgunPlays_Trips), null);
    partial void SetPlays_Shotgun_TripsWeak() => shotgunPlays_TripsWeak = StockList(nameof(shotgunPlays_TripsWeak), null);
    partial void SetPlays_Shotgun_YTripsWeak() => shotgunPlays_YTripsWeak = StockList(nameof(shotgunPlays_YTripsWeak), null);
    partial void SetPlays_Shotgun_Trey() => shotgunPlays_Trey = StockList(nameof(shotgunPlays_Trey), null);
    partial void SetPlays_Shotgun_TreyYFlexWeak() => shotgunPlays_TreyYFlexWeak = StockList(nameof(shotgunPlays_TreyYFlexWeak), null);
    partial void SetPlays_Shotgun_EmptyTrey() => shotgunPlays_EmptyTrey = StockList(nameof(shotgunPlays_EmptyTrey), null);
    partial void SetPlays_Shotgun_Spread() => shotgunPlays_Spread = StockList(nameof(shotgunPlays_Spread), null);
    partial void SetPlays_Shotgun_SpreadYSlot() => shotgunPlays_SpreadYSlot = StockList(nameof(shotgunPlays_SpreadYSlot), null);
    partial void SetPlays_Shotgun_SplitOffset() => shotgunPlays_SplitOffset = StockList(nameof(shotgunPlays_SplitOffset), null);
    partial void SetPlays_Shotgun_SplitSlot() => shotgunPlays_SplitSlot = StockList(nameof(shotgunPlays_SplitSlot), null);
    partial void SetPlays_Shotgun_SplitTwins() => shotgunPlays_SplitTwins = StockList(nameof(shotgunPlays_SplitTwins), null);
    partial void SetPlays_Shotgun_TightSlots() => shotgunPlays_TightSlots = StockList(nameof(shotgunPlays_TightSlots), null);
    partial void SetPlays_Shotgun_BunchTE() => shotgunPlays_BunchTE = StockList(nameof(shotgunPlays_BunchTE), null);
    partial void SetPlays_Shotgun_FlankerClose() => shotgunPlays_FlankerClose = StockList(nameof(shotgunPlays_FlankerClose), null);
    partial void SetPlays_Shotgun_Trio5WR() => shotgunPlays_Trio5WR = StockList(nameof(shotgunPlays_Trio5WR), null);
    partial void SetPlays_Shotgun_WingStack() => shotgunPlays_WingStack = StockList(nameof(shotgunPlays_WingStack), null);
    partial void SetPlays_HailMary_Normal() => hailMaryPlays_Normal = StockList(nameof(hailMaryPlays_Normal), null);
    /// <summary>
    /// From here on the builders pass a label for the list. The label plays no part in finding
    /// rows, so lists may share one: this list and the 5-3 list both carry "GOAL LINE" but read
    /// different rows. Nor does it decide between offense and defense, which BuildStockPlay takes
    /// from each row.
    /// </summary>
    partial void SetPlays_GoalLine_Heavy() => goalLinePlays_Heavy = StockList(nameof(goalLinePlays_Heavy), "GOAL LINE");
    partial void SetPlays_FiveThree() => fiveThreePlays = StockList(nameof(fiveThreePlays), "GOAL LINE");
    partial void SetPlays_FourFour_Split() => fourFourPlays_Split = StockList(nameof(fourFourPlays_Split), "4-4");
    partial void SetPlays_FourFour_Over() => fourFourPlays_Over = StockList(nameof(fourFourPlays_Over), "4-4");
    partial void SetPlays_FourThree_Stack() => fourThreePlays_Stack = StockList(nameof(fourThreePlays_Stack), "4-3");
    partial void SetPlays_FourThree_Under() => fourThreePlays_Under = StockList(nameof(fourThreePlays_Under), "4-3");
    partial void SetPlays_FourThree_Weak() => fourThreePlays_Weak = StockList(nameof(fourThreePlays_Weak), "4-3");
    partial void SetPlays_FourThree_EvenSixOne() => fourThreePlays_EvenSixOne = StockList(nameof(fourThreePlays_EvenSixOne), "4-3");
    partial void SetPlays_FourThree_OverPlus() => fourThreePlays_OverPlus = StockList(nameof(fourThreePlays_OverPlus), "4-3");
    /// <summary>
    /// Takes only rows 0 to 16 of its table list and leaves row 17 to SetPlays_ThreeFour_Over. Rows
    /// added to the table after those 18 would be read by neither builder, so a longer list needs
    /// the constant or the counts changed as well.
    /// </summary>
    partial void SetPlays_ThreeFour_Odd()
    {
        // The field is assigned before the list is filled, unlike in the one-line builders, so a
        // failing row leaves a list holding the plays added before it.
        threeFourPlays_Odd = new FormationPlayList("3-4");
        AddStockPlays(threeFourPlays_Odd, nameof(threeFourPlays_Odd), 0, ThreeFourOddPlaysOfItsOwnBuilder);
    }
    /// <summary>
    /// Must run after SetPlays_ThreeFour_Odd, because it appends to the list made there. In the
    /// other order that list would not exist yet or would be replaced by a new one, and the extra
    /// play would not be in it.
    /// </summary>
    partial void SetPlays_ThreeFour_Over()
    {
        threeFourPlays_Over = new FormationPlayList("3-4");
        // Its fifth play is a second "COVER 2 SPY", built on the 3-4 Odd formation and kept in that list.
        AddStockPlays(threeFourPlays_Over, nameof(threeFourPlays_Over), 0, 4);
        // Starts at position 17 with a count of 1, so only the 18th row of the Odd list is built.
        // Going by position matters because the play shares its name with another one, and a
        // search by name would stop at the first match.
        AddStockPlays(threeFourPlays_Odd, nameof(threeFourPlays_Odd), ThreeFourOddPlaysOfItsOwnBuilder, 1);
        // Resumes at position 4, the row after the four added above, and int.MaxValue stands for
        // "all that remain". With 20 rows, this call would add positions 4 to 19.
        AddStockPlays(threeFourPlays_Over, nameof(threeFourPlays_Over), 4, int.MaxValue);
    }
    partial void SetPlays_ThreeFour_Split() => threeFourPlays_Split = StockList(nameof(threeFourPlays_Split), "3-4");
    partial void SetPlays_ThreeFour_Under() => threeFourPlays_Under = StockList(nameof(threeFourPlays_Under), "3-4");
    /// <summary>
    /// The nickel lists share one label and are told apart by their field names alone, so a wrong
    /// nameof here would compile and fill a list with another list's plays.
    /// </summary>
    partial void SetPlays_Nickel_Over() => nickelPlays_Over = StockList(nameof(nickelPlays_Over), "NICKEL");
    partial void SetPlays_Nickel_TwoFourOdd() => nickelPlays_TwoFourOdd = StockList(nameof(nickelPlays_TwoFourOdd), "NICKEL");
    partial void SetPlays_Nickel_ThreeThreeCub() => nickelPlays_ThreeThreeCub = StockList(nameof(nickelPlays_ThreeThreeCub), "NICKEL");
    partial void SetPlays_Nickel_ThreeThreeOdd() => nickelPlays_ThreeThreeOdd = StockList(nameof(nickelPlays_ThreeThreeOdd), "NICKEL");
    partial void SetPlays_Nickel_ThreeThreeWill() => nickelPlays_ThreeThreeWill = StockList(nameof(nickelPlays_ThreeThreeWill), "NICKEL");
    partial void SetPlays_Nickel_Triple() => nickelPlays_Triple = StockList(nameof(nickelPlays_Triple), "NICKEL");
    partial void SetPlays_Nickel_DoubleMug() => nickelPlays_DoubleMug = StockList(nameof(nickelPlays_DoubleMug), "NICKEL");
    partial void SetPlays_Nickel_TwoFour() => nickelPlays_TwoFour = StockList(nameof(nickelPlays_TwoFour), "NICKEL");
    partial void SetPlays_Dime_Normal() => dimePlays_Normal = StockList(nameof(dimePlays_Normal), "DIME");
    partial void SetPlays_Dime_OneFour() => dimePlays_OneFour = StockList(nameof(dimePlays_OneFour), "DIME");
    partial void SetPlays_Dime_TwoThree() => dimePlays_TwoThree = StockList(nameof(dimePlays_TwoThree), "DIME");
    partial void SetPlays_Dime_TwoThreeWill() => dimePlays_TwoThreeWill = StockList(nameof(dimePlays_TwoThreeWill), "DIME");

    /// <summary>
    /// Builds each play by name, because the plays are also kept in fields of their own. The order
    /// of these lists is therefore set by the code below and not by the table, and a table row that
    /// is not named here does not get into them. A missing row or a failing cast ends the method at
    /// that point, with the later fields and lists left unfilled.
    /// </summary>
    partial void SetPlays_OffSpecialTeams()
    {
        specialOffPlays = new FormationPlayList("SPECIAL");
        kickoffPlays = new FormationPlayList("KICKOFF");
        clockManagementPlays = new FormationPlayList("CLOCK");

        // StockPlay returns the base type, and the row decides which kind it really is. The cast
        // holds only while the row has a play type; without one, BuildStockPlay makes a
        // PlayDataDef and the cast throws.
        spc_qbKneel = (PlayDataOff)StockPlay(nameof(clockManagementPlays), "QB KNEEL");
        spc_qbSpike = (PlayDataOff)StockPlay(nameof(clockManagementPlays), "QB SPIKE");
        // Adds the same object that the field holds, so the list and spc_qbKneel refer to one play
        // and not to two equal ones.
        clockManagementPlays.AddPlay(spc_qbKneel);
        clockManagementPlays.AddPlay(spc_qbSpike);

        // These plays are only built here. They enter their list through SetPlays at the end, so
        // kickoffPlays stays empty if anything in between throws.
        spc_kickoffMid = (PlayDataOff)StockPlay(nameof(kickoffPlays), "KICKOFF MID");
        spc_kickoffRight = (PlayDataOff)StockPlay(nameof(kickoffPlays), "KICKOFF RIGHT");
        spc_kickoffLeft = (PlayDataOff)StockPlay(nameof(kickoffPlays), "KICKOFF LEFT");

        spc_puntRight = (PlayDataOff)StockPlay(nameof(specialOffPlays), "PUNT RIGHT");
        spc_puntLeft = (PlayDataOff)StockPlay(nameof(specialOffPlays), "PUNT LEFT");
        spc_puntProtect = (PlayDataOff)StockPlay(nameof(specialOffPlays), "PUNT PROTECT");

        // The holder and the kicker of the field goal run routes of their own that no other play uses.
        fieldGoalHolderRoute = new RouteData(FieldGoalHolderRouteId, string.Empty, RGD_Empty, PlayAssignment.ThrowOrKickBall, new float[] { 5, -4, -5 });
        // Made by hand like the holder's route above and kept in a field, which is where
        // StockRoute looks when a row uses the kicker's reserved route name.
        fieldGoalKickerRoute = new RouteData(FieldGoalKickerRouteId, string.Empty, RGD_Empty, PlayAssignment.ThrowOrKickBall, new float[] { 3, -4, 0 });
        // Has to follow both route assignments: building this play resolves its route names at
        // once, and StockRoute throws while either field is null.
        spc_fieldGoal = (PlayDataOff)StockPlay(nameof(specialOffPlays), "FIELD GOAL");

        // The list order differs from the build order: the field goal is built last, because it
        // needs the two routes, yet comes first in the list. Code that goes by position depends on
        // the order written here.
        specialOffPlays.SetPlays(new List<PlayData> { spc_fieldGoal, spc_puntProtect, spc_puntRight, spc_puntLeft });
        kickoffPlays.SetPlays(new List<PlayData> { spc_kickoffMid, spc_kickoffRight, spc_kickoffLeft });
    }

    /// <summary>
    /// Works like the offensive special-teams builder but needs no routes of its own. Its rows must
    /// have no play type, since that is what makes BuildStockPlay return the PlayDataDef these
    /// casts expect.
    /// </summary>
    partial void SetPlays_DefSpecialTeams()
    {
        specialDefPlays = new FormationPlayList("SPECIAL");
        kickReturnPlays = new FormationPlayList("KICK RETURN");

        dspc_fgBlock = (PlayDataDef)StockPlay(nameof(specialDefPlays), "FG BLOCK");
        dspc_puntBlock = (PlayDataDef)StockPlay(nameof(specialDefPlays), "PUNT BLOCK");
        // "RETURN LEFT" and "RETURN RIGHT" also occur among the kick returns below. The list name
        // passed to StockPlay keeps the punt and kick versions apart, so it has to match the field
        // being set.
        dspc_puntReturnLeft = (PlayDataDef)StockPlay(nameof(specialDefPlays), "RETURN LEFT");
        dspc_puntReturnRight = (PlayDataDef)StockPlay(nameof(specialDefPlays), "RETURN RIGHT");

        dspc_kickRetMid = (PlayDataDef)StockPlay(nameof(kickReturnPlays), "RETURN MID");
        dspc_kickRetLeft = (PlayDataDef)StockPlay(nameof(kickReturnPlays), "RETURN LEFT");
        dspc_kickRetRight = (PlayDataDef)StockPlay(nameof(kickReturnPlays), "RETURN RIGHT");
        dspc_kickRetPinch = (PlayDataDef)StockPlay(nameof(kickReturnPlays), "RETURN PINCH");

        specialDefPlays.SetPlays(new List<PlayData> { dspc_fgBlock, dspc_puntBlock, dspc_puntReturnLeft, dspc_puntReturnRight });
        // Left comes before mid in this list, although mid is built first above. The order written
        // here is the one that counts.
        kickReturnPlays.SetPlays(new List<PlayData> { dspc_kickRetLeft, dspc_kickRetMid, dspc_kickRetRight, dspc_kickRetPinch });
    }

    /// <summary>
    /// Makes a new list and fills it with the table's rows for listField. An exception from a row
    /// passes through to the caller, which then never receives the partly filled list.
    /// </summary>
    private FormationPlayList StockList(string listField, string? label)
    {
        // A null label selects the constructor without arguments instead of passing null on as a
        // label.
        var list = label is null ? new FormationPlayList() : new FormationPlayList(label);
        AddStockPlays(list, listField, 0, int.MaxValue);
        return list;
    }

    /// <summary>Appends the table's plays of a list from position <paramref name="first"/>, at most <paramref name="count"/> of them.</summary>
    private void AddStockPlays(FormationPlayList list, string listField, int first, int count)
    {
        var rows = StockPlays.RowsOf(listField);
        // An empty result counts as an error, so a misspelled list name or an emptied table
        // section stops the builder instead of yielding a list without plays.
        if (rows.Count == 0) throw new InvalidDataException($"the stock play table has no plays for {listField}");
        // The sum is done in long because count may be int.MaxValue: 4 + 2147483647 does not fit
        // an int and would wrap to a negative end, so that nothing was added. Capping at the row
        // count gives the real end; with first 17, count 1 and 18 rows, end is 18 and only row 17
        // is built.
        int end = (int)Math.Min((long)first + count, rows.Count);
        // Adds nothing, and raises no error, when first is at or past the end of the rows. If a
        // row fails to build, the plays before it are already in the list and the rest are
        // skipped.
        for (int i = first; i < end; i++) list.AddPlay(BuildStockPlay(rows[i]));
    }

    /// <summary>
    /// Returns the first row of the list with exactly this name, letter case included; a later row
    /// of the same name is not reached. Each call builds a new play, so callers that need one
    /// shared object must keep the result, as the special-teams builders do.
    /// </summary>
    private PlayData StockPlay(string listField, string name)
    {
        foreach (var row in StockPlays.RowsOf(listField))
            if (row.Name == name) return BuildStockPlay(row);
        // Also reached when the list has no rows at all, since the loop then ends without a match.
        throw new InvalidDataException($"the stock play table has no \"{name}\" in {listField}");
    }

    /// <summary>
    /// Resolves the names in a row to library objects, makes the offensive or defensive play and
    /// marks it. An unknown name throws with the list, position and play name in the message, so
    /// the bad table row can be found.
    /// </summary>
    private PlayData BuildStockPlay(StockPlayRow row)
    {
        // The first read of FormationsByName or RoutesByName makes the library index, which copies
        // the entries built so far and is then kept. Reading either one before the route and
        // formation steps have finished would leave later entries out of the index for good.
        if (!FormationsByName.TryGetValue(row.Formation, out var formation))
            throw new InvalidDataException($"{row.List} {row.Position} \"{row.Name}\": no formation {row.Formation}");
        // The slot order of the row is the argument order of the constructors below. They read
        // r[0] to r[10], so PlayData.SlotCount must be at least 11, and the row must hold a route
        // name for every slot.
        var r = new RouteData[PlayData.SlotCount];
        for (int slot = 0; slot < r.Length; slot++) r[slot] = StockRoute(row, row.Routes[slot]);
        // A row with a play type becomes an offensive play and a row without one a defensive play;
        // nothing else is checked. The two constructors take their texts in different order: the
        // offensive one has the concept well before the name, the defensive one the name first and
        // then the concept.
        PlayData play = row.PlayType is { } playType
            ? new PlayDataOff(formation, playType, row.PlayTypeSpecific, row.Concept, row.QBAction, row.PlayTarget, row.DesignRunPosition,
                row.HandoffTarget, row.Name, r[0], r[1], r[2], r[3], r[4], r[5], r[6], r[7], r[8], r[9], r[10])
            : new PlayDataDef(formation, row.Name, row.Concept, r[0], r[1], r[2], r[3], r[4], r[5], r[6], r[7], r[8], r[9], r[10]);
        // Marked only once it is fully constructed, but before it is returned, so no list or field
        // receives a built-in play that is still unmarked.
        play.MarkAsLibraryRecord();
        return play;
    }

    /// <summary>
    /// Matches the two reserved field-goal names first, so those never reach RoutesByName. Other
    /// names return the library's own route object, which means plays naming the same route share
    /// one instance. There is no fallback for an unknown name: it throws, and the play is not
    /// built.
    /// </summary>
    private RouteData StockRoute(StockPlayRow row, string name) => name switch
    {
        StockPlayTable.FieldGoalHolderRoute => fieldGoalHolderRoute ?? throw new InvalidDataException("the field-goal holder's route is made by the special-teams builder only"),
        StockPlayTable.FieldGoalKickerRoute => fieldGoalKickerRoute ?? throw new InvalidDataException("the field-goal kicker's route is made by the special-teams builder only"),
        _ => RoutesByName.TryGetValue(name, out var route) ? route
            : throw new InvalidDataException($"{row.List} {row.Position} \"{row.Name}\": no route {name}"),
    };
}
