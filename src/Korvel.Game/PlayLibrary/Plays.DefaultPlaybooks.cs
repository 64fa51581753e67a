/*
 * Fills the two custom-play lists from the save store and makes the built-in playbooks.
 * LoadDefaultPlaybooks picks an array of formation lists for each named book, DefaultOffense or
 * DefaultDefense makes the book, and UseWholeFormations finds each list's place in the library and
 * marks that formation's plays as in use. The arrays read the list fields at the moment of the
 * call, so the stock lists must be assigned first: a field still null is skipped without an error
 * and its formation is missing from the book. BuildListOfCustomPlays can run again later and
 * changes only the custom lists.
 */
using Korvel.PlayModel;

namespace Korvel.PlayLibrary;

/// <summary>The custom-play lists and the built-in playbooks, made once after the stock plays.</summary>
public partial class Plays
{
    /// <summary>
    /// Both custom lists carry this one label, so the text alone does not tell the offensive list
    /// from the defensive one.
    /// </summary>
    public const string CustomPlaysLabel = "CUSTOM PLAYS";

    /// <summary>
    /// A partial void method: if this body were removed, the compiler would drop the calls to it
    /// without an error, and the lists would not exist until BuildListOfCustomPlays was called some
    /// other way.
    /// </summary>
    partial void SetPlays_CustomPlays()
    {
        // New objects are made here, while BuildListOfCustomPlays empties and refills the ones it
        // finds. Code that holds a list from before this call keeps the old object; after a mere
        // refill it sees the new plays.
        customOffensivePlays = new FormationPlayList(CustomPlaysLabel);
        customDefensivePlays = new FormationPlayList(CustomPlaysLabel);
        BuildListOfCustomPlays();
    }

    /// <summary>
    /// Refills both custom lists with the saved custom plays themselves, in saved order; a saved play that cannot be
    /// set up (wrong number of routes, slots or points) is logged and left out.
    /// </summary>
    public void BuildListOfCustomPlays()
    {
        // Lets the method run before SetPlays_CustomPlays has; a list that exists is kept, so
        // references to it stay good.
        customOffensivePlays ??= new FormationPlayList(CustomPlaysLabel);
        customDefensivePlays ??= new FormationPlayList(CustomPlaysLabel);
        // Emptied first, or each further call would add the saved plays once more.
        customOffensivePlays.ClearPlaysInList();
        // The source is asked anew at each refill and gives an empty array until the save store
        // sets it, which leaves the list empty. Refused plays leave no gap: of three saved plays
        // with the second refused, the third lands at position 1, so a position here is not an
        // index into the saved plays.
        foreach (var play in PlayLibrarySources.SavedOffensivePlays())
            if (PlayData.AcceptLoadedCustomPlay(play)) customOffensivePlays.AddPlay(play);
        // Emptied only after the offensive loop is done, so an exception there leaves the
        // defensive plays of the last refill in place.
        customDefensivePlays.ClearPlaysInList();
        foreach (var play in PlayLibrarySources.SavedDefensivePlays())
            if (PlayData.AcceptLoadedCustomPlay(play)) customDefensivePlays.AddPlay(play);
    }

    /// <summary>
    /// Meant for one run per pair of playbook lists: it appends to playbookList_Offense and
    /// playbookList_Defense without emptying them, so a second run would add six offences and two
    /// defences again.
    /// </summary>
    partial void LoadDefaultPlaybooks()
    {
        // Each player and side gets a list of its own, empty but not null; one shared object would
        // let one player's formations show up for the other.
        offPlaybookP1 = new List<FormationPlayList>();
        offPlaybookP2 = new List<FormationPlayList>();
        defPlaybookP1 = new List<FormationPlayList>();
        defPlaybookP2 = new List<FormationPlayList>();

        // The order of these steps is the order in the list: if it starts empty, Air Raid is at 0,
        // Balanced at 1 and West Coast at 5. Field and list hold the same object, so a change
        // through one shows through the other. All six arrays begin with the same four goal-line
        // lists.
        airRaid = DefaultOffense("Air Raid", AirRaidFormations);
        playbookList_Offense.Add(airRaid);
        balanced = DefaultOffense("Balanced", BalancedFormations);
        playbookList_Offense.Add(balanced);
        pistol = DefaultOffense("Pistol", PistolFormations);
        playbookList_Offense.Add(pistol);
        powerRun = DefaultOffense("Power Run", PowerRunFormations);
        playbookList_Offense.Add(powerRun);
        spread = DefaultOffense("Spread", SpreadFormations);
        playbookList_Offense.Add(spread);
        westCoast = DefaultOffense("West Coast", WestCoastFormations);
        playbookList_Offense.Add(westCoast);
        // Made without a formation array, as the playbook is told to take all formations itself.
        // It is kept in its own field and not added to playbookList_Offense here, so position 5
        // stays the last of the six named books.
        allOffensivePlays = new PlaybookDataOffense("All Offensive Plays", PlaybookSource.Default, string.Empty);
        allOffensivePlays.AddAllPlaysInAllFormations();
        allOffensivePlays.AddAllCustomPlays();

        fourThree = DefaultDefense("Four Three", FourThreeFormations);
        playbookList_Defense.Add(fourThree);
        threeFour = DefaultDefense("Three Four", ThreeFourFormations);
        playbookList_Defense.Add(threeFour);
        allDefensivePlays = new PlaybookDataDefense("All Defensive Plays", PlaybookSource.Default, string.Empty);
        allDefensivePlays.AddAllPlaysInAllFormations();
        allDefensivePlays.AddAllCustomPlays();
    }

    /// <summary>
    /// An instance method because the lookup depends on the library: the chosen arrays and
    /// FormationListsOf(this) must come from the same Plays object for the lists to be found.
    /// </summary>
    private PlaybookDataOffense DefaultOffense(string name, FormationPlayList[] formations)
    {
        var playbook = new PlaybookDataOffense(name, PlaybookSource.Default, string.Empty);
        UseWholeFormations(playbook, PlaybookDataOffense.FormationListsOf(this), formations);
        return playbook;
    }

    /// <summary>
    /// Takes the same path as DefaultOffense, but looks the lists up among the defensive ones. A
    /// list that PlaybookDataDefense.FormationListsOf does not return gets -1 and is passed over
    /// without an error.
    /// </summary>
    private PlaybookDataDefense DefaultDefense(string name, FormationPlayList[] formations)
    {
        var playbook = new PlaybookDataDefense(name, PlaybookSource.Default, string.Empty);
        UseWholeFormations(playbook, PlaybookDataDefense.FormationListsOf(this), formations);
        return playbook;
    }

    /// <summary>
    /// Puts every play of the chosen formations in use: a formation's flags sit at its list's place among the
    /// library's formation lists, the order of the playbook's flag arrays.
    /// </summary>
    private static void UseWholeFormations(PlaybookData playbook, FormationPlayList?[] libraryLists, FormationPlayList[] chosen)
    {
        // The collection is not handed back to the playbook afterwards, so its entries have to be
        // the playbook's own flag arrays for the marks to last. It also needs an entry for each
        // place in libraryLists, or flags[k] would be out of range.
        var flags = playbook.CreateListOfPlaysInUseByFormation();
        foreach (var list in chosen)
        {
            // Null is caught before the search because libraryLists may itself hold nulls:
            // Array.IndexOf would match the first of them, and the flags at that unrelated place
            // would be marked.
            int k = list is null ? -1 : Array.IndexOf(libraryLists, list);
            // A list found at place 4 marks flags[4]; one that is not found has k = -1 and is
            // passed over. The order of the chosen lists does not matter, as each goes to its own
            // place.
            if (k >= 0) playbook.AddAllPlaysInFormation(flags[k]);
        }
    }

    // 31 formations, 554 plays.
    private FormationPlayList[] AirRaidFormations => new[]
    {
        goalLinePlays_Jumbo,
        goalLinePlays_Ace,
        goalLinePlays_Doubles,
        goalLinePlays_Spread,
        iFormPlays_Pro,
        iFormPlays_Slot,
        singleBackPlays_Ace,
        singleBackPlays_Trips,
        singleBackPlays_TripsOpen,
        singleBackPlays_Doubles,
        singleBackPlays_Spread,
        singleBackPlays_Bunch,
        singleBackPlays_YTrips,
        pistolPlays_AceUOff,
        pistolPlays_Doubles,
        pistolPlays_FullHouseBase,
        pistolPlays_Spread,
        pistolPlays_StrongSlot,
        pistolPlays_TripsLeftOpen,
        pistolPlays_WeakSlot,
        shotgunPlays_Ace,
        shotgunPlays_AceSlot,
        shotgunPlays_Doubles,
        shotgunPlays_Trips,
        shotgunPlays_TripsWeak,
        shotgunPlays_Trey,
        shotgunPlays_EmptyTrey,
        shotgunPlays_TightSlots,
        shotgunPlays_BunchTE,
        shotgunPlays_Trio5WR,
        shotgunPlays_WingStack,
    };

    // 30 formations, 491 plays.
    private FormationPlayList[] BalancedFormations => new[]
    {
        goalLinePlays_Jumbo,
        goalLinePlays_Ace,
        goalLinePlays_Doubles,
        goalLinePlays_Spread,
        iFormPlays_Pro,
        iFormPlays_Close,
        iFormPlays_Slot,
        strongIPlays_Pro,
        strongIPlays_Slot,
        strongIPlays_TwinsOver,
        weakIPlays_Pro,
        weakIPlays_Slot,
        weakIPlays_SlotOpen,
        singleBackPlays_Ace,
        singleBackPlays_AceOverload,
        singleBackPlays_WingSlot,
        singleBackPlays_Trips,
        singleBackPlays_Doubles,
        singleBackPlays_Spread,
        pistolPlays_StrongSlot,
        pistolPlays_FullHouseBase,
        pistolPlays_Trips,
        shotgunPlays_AceSlot,
        shotgunPlays_Doubles,
        shotgunPlays_Trips,
        shotgunPlays_EmptyTrey,
        shotgunPlays_Spread,
        shotgunPlays_SplitSlot,
        shotgunPlays_SplitTwins,
        shotgunPlays_FlankerClose,
    };

    // 37 formations, 586 plays.
    private FormationPlayList[] PistolFormations => new[]
    {
        goalLinePlays_Jumbo,
        goalLinePlays_Ace,
        goalLinePlays_Doubles,
        goalLinePlays_Spread,
        iFormPlays_Tight,
        iFormPlays_Wing,
        iFormPlays_Slot,
        singleBackPlays_Ace,
        singleBackPlays_AceSlot,
        singleBackPlays_WingSlot,
        singleBackPlays_DoublesFlex,
        singleBackPlays_TightFlex,
        pistolPlays_WeakSlot,
        pistolPlays_StrongSlot,
        pistolPlays_Wing,
        pistolPlays_WingSlot,
        pistolPlays_WingFlex,
        pistolPlays_FullHouseBase,
        pistolPlays_FullHouseTE,
        pistolPlays_Bunch,
        pistolPlays_BunchTE,
        pistolPlays_Trips,
        pistolPlays_TripsOpen,
        pistolPlays_TripsLeftOpen,
        pistolPlays_Spread,
        pistolPlays_Doubles,
        pistolPlays_AceUOff,
        shotgunPlays_AceSlot,
        shotgunPlays_DoublesFlex,
        shotgunPlays_TripsWeak,
        shotgunPlays_YTripsWeak,
        shotgunPlays_EmptyTrey,
        shotgunPlays_SpreadYSlot,
        shotgunPlays_SplitTwins,
        shotgunPlays_TightSlots,
        shotgunPlays_BunchTE,
        shotgunPlays_WingStack,
    };

    // 43 formations, 638 plays.
    private FormationPlayList[] PowerRunFormations => new[]
    {
        goalLinePlays_Jumbo,
        goalLinePlays_Ace,
        goalLinePlays_Doubles,
        goalLinePlays_Spread,
        iFormPlays_Pro,
        iFormPlays_Tight,
        iFormPlays_Close,
        iFormPlays_Wing,
        iFormPlays_Slot,
        iFormPlays_Hulk,
        strongIPlays_Pro,
        strongIPlays_Slot,
        strongIPlays_SlotFlex,
        strongIPlays_Wing,
        strongIPlays_Close,
        strongIPlays_Tight,
        strongIPlays_TwinsOver,
        strongIPlays_YOpenFlex,
        weakIPlays_CloseFlex,
        weakIPlays_Pro,
        weakIPlays_Slot,
        weakIPlays_SlotFlex,
        weakIPlays_SlotOpen,
        singleBackPlays_Ace,
        singleBackPlays_AceOverload,
        singleBackPlays_WingTightZ,
        singleBackPlays_Doubles,
        singleBackPlays_TightFlex,
        singleBackPlays_East,
        singleBackPlays_Bunch,
        singleBackPlays_YTrips,
        pistolPlays_StrongSlot,
        pistolPlays_Wing,
        pistolPlays_FullHouseBase,
        pistolPlays_FullHouseTE,
        pistolPlays_Spread,
        shotgunPlays_Ace,
        shotgunPlays_Spread,
        shotgunPlays_SplitOffset,
        shotgunPlays_SplitSlot,
        shotgunPlays_SplitTwins,
        shotgunPlays_TightSlots,
        shotgunPlays_WingStack,
    };

    // 41 formations, 713 plays.
    private FormationPlayList[] SpreadFormations => new[]
    {
        goalLinePlays_Jumbo,
        goalLinePlays_Ace,
        goalLinePlays_Doubles,
        goalLinePlays_Spread,
        iFormPlays_Pro,
        iFormPlays_Slot,
        strongIPlays_TwinsOver,
        strongIPlays_YOpenFlex,
        weakIPlays_SlotFlex,
        weakIPlays_SlotOpen,
        singleBackPlays_WingSlot,
        singleBackPlays_TripsOpen,
        singleBackPlays_Spread,
        singleBackPlays_East,
        singleBackPlays_Bunch,
        pistolPlays_Bunch,
        pistolPlays_BunchTE,
        pistolPlays_Trips,
        pistolPlays_TripsOpen,
        pistolPlays_Spread,
        pistolPlays_Doubles,
        shotgunPlays_Ace,
        shotgunPlays_AceSlot,
        shotgunPlays_Doubles,
        shotgunPlays_DoublesFlex,
        shotgunPlays_Trips,
        shotgunPlays_TripsWeak,
        shotgunPlays_YTripsWeak,
        shotgunPlays_Trey,
        shotgunPlays_TreyYFlexWeak,
        shotgunPlays_EmptyTrey,
        shotgunPlays_Spread,
        shotgunPlays_SpreadYSlot,
        shotgunPlays_SplitOffset,
        shotgunPlays_SplitSlot,
        shotgunPlays_SplitTwins,
        shotgunPlays_TightSlots,
        shotgunPlays_BunchTE,
        shotgunPlays_FlankerClose,
        shotgunPlays_Trio5WR,
        shotgunPlays_WingStack,
    };

    // 32 formations, 561 plays.
    private FormationPlayList[] WestCoastFormations => new[]
    {
        goalLinePlays_Jumbo,
        goalLinePlays_Ace,
        goalLinePlays_Doubles,
        goalLinePlays_Spread,
        iFormPlays_Pro,
        iFormPlays_Wing,
        iFormPlays_Slot,
        strongIPlays_Pro,
        strongIPlays_Slot,
        strongIPlays_Close,
        weakIPlays_CloseFlex,
        weakIPlays_SlotFlex,
        singleBackPlays_Ace,
        singleBackPlays_WingSlot,
        singleBackPlays_TripsOpen,
        singleBackPlays_Trio,
        singleBackPlays_DoublesFlex,
        singleBackPlays_Spread,
        singleBackPlays_TightFlex,
        singleBackPlays_East,
        singleBackPlays_Bunch,
        singleBackPlays_YTrips,
        shotgunPlays_Doubles,
        shotgunPlays_DoublesFlex,
        shotgunPlays_Trey,
        shotgunPlays_EmptyTrey,
        shotgunPlays_Spread,
        shotgunPlays_SpreadYSlot,
        shotgunPlays_SplitOffset,
        shotgunPlays_SplitTwins,
        shotgunPlays_BunchTE,
        shotgunPlays_FlankerClose,
    };

    // 17 formations, 228 plays.
    private FormationPlayList[] FourThreeFormations => new[]
    {
        goalLinePlays_Heavy,
        fiveThreePlays,
        fourFourPlays_Split,
        fourFourPlays_Over,
        fourThreePlays_Stack,
        fourThreePlays_Under,
        fourThreePlays_Weak,
        fourThreePlays_EvenSixOne,
        fourThreePlays_OverPlus,
        nickelPlays_Over,
        nickelPlays_ThreeThreeCub,
        nickelPlays_Triple,
        nickelPlays_DoubleMug,
        dimePlays_Normal,
        dimePlays_OneFour,
        dimePlays_TwoThree,
        dimePlays_TwoThreeWill,
    };

    // 18 formations, 259 plays.
    private FormationPlayList[] ThreeFourFormations => new[]
    {
        goalLinePlays_Heavy,
        fiveThreePlays,
        fourFourPlays_Split,
        fourFourPlays_Over,
        threeFourPlays_Odd,
        threeFourPlays_Over,
        threeFourPlays_Split,
        threeFourPlays_Under,
        nickelPlays_TwoFourOdd,
        nickelPlays_ThreeThreeCub,
        nickelPlays_ThreeThreeOdd,
        nickelPlays_ThreeThreeWill,
        nickelPlays_Triple,
        nickelPlays_TwoFour,
        dimePlays_Normal,
        dimePlays_OneFour,
        dimePlays_TwoThree,
        dimePlays_TwoThreeWill,
    };
}
