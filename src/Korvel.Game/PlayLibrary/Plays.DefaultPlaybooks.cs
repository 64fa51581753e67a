using Korvel.PlayModel;

namespace Korvel.PlayLibrary;

/// <summary>The custom-play lists and the built-in playbooks, made once after the stock plays.</summary>
public partial class Plays
{
    public const string CustomPlaysLabel = "CUSTOM PLAYS";

    partial void SetPlays_CustomPlays()
    {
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
        customOffensivePlays ??= new FormationPlayList(CustomPlaysLabel);
        customDefensivePlays ??= new FormationPlayList(CustomPlaysLabel);
        customOffensivePlays.ClearPlaysInList();
        foreach (var play in PlayLibrarySources.SavedOffensivePlays())
            if (PlayData.AcceptLoadedCustomPlay(play)) customOffensivePlays.AddPlay(play);
        customDefensivePlays.ClearPlaysInList();
        foreach (var play in PlayLibrarySources.SavedDefensivePlays())
            if (PlayData.AcceptLoadedCustomPlay(play)) customDefensivePlays.AddPlay(play);
    }

    partial void LoadDefaultPlaybooks()
    {
        offPlaybookP1 = new List<FormationPlayList>();
        offPlaybookP2 = new List<FormationPlayList>();
        defPlaybookP1 = new List<FormationPlayList>();
        defPlaybookP2 = new List<FormationPlayList>();

        airRaid = DefaultOffense("Air Raid", airRaidFormations);
        playbookList_Offense.Add(airRaid);
        balanced = DefaultOffense("Balanced", balancedFormations);
        playbookList_Offense.Add(balanced);
        pistol = DefaultOffense("Pistol", pistolFormations);
        playbookList_Offense.Add(pistol);
        powerRun = DefaultOffense("Power Run", powerRunFormations);
        playbookList_Offense.Add(powerRun);
        spread = DefaultOffense("Spread", spreadFormations);
        playbookList_Offense.Add(spread);
        westCoast = DefaultOffense("West Coast", westCoastFormations);
        playbookList_Offense.Add(westCoast);
        allOffensivePlays = new PlaybookDataOffense("All Offensive Plays", PlaybookSource.Default, string.Empty);
        allOffensivePlays.AddAllPlaysInAllFormations();
        allOffensivePlays.AddAllCustomPlays();

        fourThree = DefaultDefense("Four Three", fourThreeFormations);
        playbookList_Defense.Add(fourThree);
        threeFour = DefaultDefense("Three Four", threeFourFormations);
        playbookList_Defense.Add(threeFour);
        allDefensivePlays = new PlaybookDataDefense("All Defensive Plays", PlaybookSource.Default, string.Empty);
        allDefensivePlays.AddAllPlaysInAllFormations();
        allDefensivePlays.AddAllCustomPlays();
    }

    private static PlaybookDataOffense DefaultOffense(string name, Func<PlaybookDataOffense, bool[]?>[] formations)
    {
        var playbook = new PlaybookDataOffense(name, PlaybookSource.Default, string.Empty);
        foreach (var formation in formations) playbook.AddAllPlaysInFormation(formation(playbook));
        return playbook;
    }

    private static PlaybookDataDefense DefaultDefense(string name, Func<PlaybookDataDefense, bool[]?>[] formations)
    {
        var playbook = new PlaybookDataDefense(name, PlaybookSource.Default, string.Empty);
        foreach (var formation in formations) playbook.AddAllPlaysInFormation(formation(playbook));
        return playbook;
    }

    // 31 formations, 554 plays.
    private static readonly Func<PlaybookDataOffense, bool[]?>[] airRaidFormations =
    {
            p => p.GoalLine_Jumbo,
            p => p.GoalLine_Ace,
            p => p.GoalLine_Doubles,
            p => p.GoalLine_Spread,
            p => p.IForm_Pro,
            p => p.IForm_Slot,
            p => p.SingleBack_Ace,
            p => p.SingleBack_Trips,
            p => p.SingleBack_TripsOpen,
            p => p.SingleBack_Doubles,
            p => p.SingleBack_Spread,
            p => p.SingleBack_Bunch,
            p => p.SingleBack_YTrips,
            p => p.Pistol_AceUOff,
            p => p.Pistol_Doubles,
            p => p.Pistol_FullHouseBase,
            p => p.Pistol_Spread,
            p => p.Pistol_StrongSlot,
            p => p.Pistol_TripsLeftOpen,
            p => p.Pistol_WeakSlot,
            p => p.Shotgun_Ace,
            p => p.Shotgun_AceSlot,
            p => p.Shotgun_Doubles,
            p => p.Shotgun_Trips,
            p => p.Shotgun_TripsWeak,
            p => p.Shotgun_Trey,
            p => p.Shotgun_EmptyTrey,
            p => p.Shotgun_TightSlots,
            p => p.Shotgun_BunchTE,
            p => p.Shotgun_Trio5WR,
            p => p.Shotgun_WingStack,
    };

    // 30 formations, 491 plays.
    private static readonly Func<PlaybookDataOffense, bool[]?>[] balancedFormations =
    {
            p => p.GoalLine_Jumbo,
            p => p.GoalLine_Ace,
            p => p.GoalLine_Doubles,
            p => p.GoalLine_Spread,
            p => p.IForm_Pro,
            p => p.IForm_Close,
            p => p.IForm_Slot,
            p => p.StrongI_Pro,
            p => p.StrongI_Slot,
            p => p.StrongI_TwinsOver,
            p => p.WeakI_Pro,
            p => p.WeakI_Slot,
            p => p.WeakI_SlotOpen,
            p => p.SingleBack_Ace,
            p => p.SingleBack_AceOverload,
            p => p.SingleBack_WingSlot,
            p => p.SingleBack_Trips,
            p => p.SingleBack_Doubles,
            p => p.SingleBack_Spread,
            p => p.Pistol_StrongSlot,
            p => p.Pistol_FullHouseBase,
            p => p.Pistol_Trips,
            p => p.Shotgun_AceSlot,
            p => p.Shotgun_Doubles,
            p => p.Shotgun_Trips,
            p => p.Shotgun_EmptyTrey,
            p => p.Shotgun_Spread,
            p => p.Shotgun_SplitSlot,
            p => p.Shotgun_SplitTwins,
            p => p.Shotgun_FlankerClose,
    };

    // 37 formations, 586 plays.
    private static readonly Func<PlaybookDataOffense, bool[]?>[] pistolFormations =
    {
            p => p.GoalLine_Jumbo,
            p => p.GoalLine_Ace,
            p => p.GoalLine_Doubles,
            p => p.GoalLine_Spread,
            p => p.IForm_Tight,
            p => p.IForm_Wing,
            p => p.IForm_Slot,
            p => p.SingleBack_Ace,
            p => p.SingleBack_AceSlot,
            p => p.SingleBack_WingSlot,
            p => p.SingleBack_DoublesFlex,
            p => p.SingleBack_TightFlex,
            p => p.Pistol_WeakSlot,
            p => p.Pistol_StrongSlot,
            p => p.Pistol_Wing,
            p => p.Pistol_WingSlot,
            p => p.Pistol_WingFlex,
            p => p.Pistol_FullHouseBase,
            p => p.Pistol_FullHouseTE,
            p => p.Pistol_Bunch,
            p => p.Pistol_BunchTE,
            p => p.Pistol_Trips,
            p => p.Pistol_TripsOpen,
            p => p.Pistol_TripsLeftOpen,
            p => p.Pistol_Spread,
            p => p.Pistol_Doubles,
            p => p.Pistol_AceUOff,
            p => p.Shotgun_AceSlot,
            p => p.Shotgun_DoublesFlex,
            p => p.Shotgun_TripsWeak,
            p => p.Shotgun_YTripsWeak,
            p => p.Shotgun_EmptyTrey,
            p => p.Shotgun_SpreadYSlot,
            p => p.Shotgun_SplitTwins,
            p => p.Shotgun_TightSlots,
            p => p.Shotgun_BunchTE,
            p => p.Shotgun_WingStack,
    };

    // 43 formations, 638 plays.
    private static readonly Func<PlaybookDataOffense, bool[]?>[] powerRunFormations =
    {
            p => p.GoalLine_Jumbo,
            p => p.GoalLine_Ace,
            p => p.GoalLine_Doubles,
            p => p.GoalLine_Spread,
            p => p.IForm_Pro,
            p => p.IForm_Tight,
            p => p.IForm_Close,
            p => p.IForm_Wing,
            p => p.IForm_Slot,
            p => p.IForm_Hulk,
            p => p.StrongI_Pro,
            p => p.StrongI_Slot,
            p => p.StrongI_SlotFlex,
            p => p.StrongI_Wing,
            p => p.StrongI_Close,
            p => p.StrongI_Tight,
            p => p.StrongI_TwinsOver,
            p => p.StrongI_YOpenFlex,
            p => p.WeakI_CloseFlex,
            p => p.WeakI_Pro,
            p => p.WeakI_Slot,
            p => p.WeakI_SlotFlex,
            p => p.WeakI_SlotOpen,
            p => p.SingleBack_Ace,
            p => p.SingleBack_AceOverload,
            p => p.SingleBack_WingTightZ,
            p => p.SingleBack_Doubles,
            p => p.SingleBack_TightFlex,
            p => p.SingleBack_East,
            p => p.SingleBack_Bunch,
            p => p.SingleBack_YTrips,
            p => p.Pistol_StrongSlot,
            p => p.Pistol_Wing,
            p => p.Pistol_FullHouseBase,
            p => p.Pistol_FullHouseTE,
            p => p.Pistol_Spread,
            p => p.Shotgun_Ace,
            p => p.Shotgun_Spread,
            p => p.Shotgun_SplitOffset,
            p => p.Shotgun_SplitSlot,
            p => p.Shotgun_SplitTwins,
            p => p.Shotgun_TightSlots,
            p => p.Shotgun_WingStack,
    };

    // 41 formations, 713 plays.
    private static readonly Func<PlaybookDataOffense, bool[]?>[] spreadFormations =
    {
            p => p.GoalLine_Jumbo,
            p => p.GoalLine_Ace,
            p => p.GoalLine_Doubles,
            p => p.GoalLine_Spread,
            p => p.IForm_Pro,
            p => p.IForm_Slot,
            p => p.StrongI_TwinsOver,
            p => p.StrongI_YOpenFlex,
            p => p.WeakI_SlotFlex,
            p => p.WeakI_SlotOpen,
            p => p.SingleBack_WingSlot,
            p => p.SingleBack_TripsOpen,
            p => p.SingleBack_Spread,
            p => p.SingleBack_East,
            p => p.SingleBack_Bunch,
            p => p.Pistol_Bunch,
            p => p.Pistol_BunchTE,
            p => p.Pistol_Trips,
            p => p.Pistol_TripsOpen,
            p => p.Pistol_Spread,
            p => p.Pistol_Doubles,
            p => p.Shotgun_Ace,
            p => p.Shotgun_AceSlot,
            p => p.Shotgun_Doubles,
            p => p.Shotgun_DoublesFlex,
            p => p.Shotgun_Trips,
            p => p.Shotgun_TripsWeak,
            p => p.Shotgun_YTripsWeak,
            p => p.Shotgun_Trey,
            p => p.Shotgun_TreyYFlexWeak,
            p => p.Shotgun_EmptyTrey,
            p => p.Shotgun_Spread,
            p => p.Shotgun_SpreadYSlot,
            p => p.Shotgun_SplitOffset,
            p => p.Shotgun_SplitSlot,
            p => p.Shotgun_SplitTwins,
            p => p.Shotgun_TightSlots,
            p => p.Shotgun_BunchTE,
            p => p.Shotgun_FlankerClose,
            p => p.Shotgun_Trio5WR,
            p => p.Shotgun_WingStack,
    };

    // 32 formations, 561 plays.
    private static readonly Func<PlaybookDataOffense, bool[]?>[] westCoastFormations =
    {
            p => p.GoalLine_Jumbo,
            p => p.GoalLine_Ace,
            p => p.GoalLine_Doubles,
            p => p.GoalLine_Spread,
            p => p.IForm_Pro,
            p => p.IForm_Wing,
            p => p.IForm_Slot,
            p => p.StrongI_Pro,
            p => p.StrongI_Slot,
            p => p.StrongI_Close,
            p => p.WeakI_CloseFlex,
            p => p.WeakI_SlotFlex,
            p => p.SingleBack_Ace,
            p => p.SingleBack_WingSlot,
            p => p.SingleBack_TripsOpen,
            p => p.SingleBack_Trio,
            p => p.SingleBack_DoublesFlex,
            p => p.SingleBack_Spread,
            p => p.SingleBack_TightFlex,
            p => p.SingleBack_East,
            p => p.SingleBack_Bunch,
            p => p.SingleBack_YTrips,
            p => p.Shotgun_Doubles,
            p => p.Shotgun_DoublesFlex,
            p => p.Shotgun_Trey,
            p => p.Shotgun_EmptyTrey,
            p => p.Shotgun_Spread,
            p => p.Shotgun_SpreadYSlot,
            p => p.Shotgun_SplitOffset,
            p => p.Shotgun_SplitTwins,
            p => p.Shotgun_BunchTE,
            p => p.Shotgun_FlankerClose,
    };

    // 17 formations, 228 plays.
    private static readonly Func<PlaybookDataDefense, bool[]?>[] fourThreeFormations =
    {
            p => p.GoalLine_Heavy,
            p => p.FiveThree,
            p => p.FourFour_Split,
            p => p.FourFour_Over,
            p => p.FourThree_Stack,
            p => p.FourThree_Under,
            p => p.FourThree_Weak,
            p => p.FourThree_EvenSixOne,
            p => p.FourThree_OverPlus,
            p => p.Nickel_Over,
            p => p.Nickel_ThreeThreeCub,
            p => p.Nickel_Triple,
            p => p.Nickel_DoubleMug,
            p => p.Dime_Normal,
            p => p.Dime_OneFour,
            p => p.Dime_TwoThree,
            p => p.Dime_TwoThreeWill,
    };

    // 18 formations, 259 plays.
    private static readonly Func<PlaybookDataDefense, bool[]?>[] threeFourFormations =
    {
            p => p.GoalLine_Heavy,
            p => p.FiveThree,
            p => p.FourFour_Split,
            p => p.FourFour_Over,
            p => p.ThreeFour_Odd,
            p => p.ThreeFour_Over,
            p => p.ThreeFour_Split,
            p => p.ThreeFour_Under,
            p => p.Nickel_TwoFourOdd,
            p => p.Nickel_ThreeThreeCub,
            p => p.Nickel_ThreeThreeOdd,
            p => p.Nickel_ThreeThreeWill,
            p => p.Nickel_Triple,
            p => p.Nickel_TwoFour,
            p => p.Dime_Normal,
            p => p.Dime_OneFour,
            p => p.Dime_TwoThree,
            p => p.Dime_TwoThreeWill,
    };
}
