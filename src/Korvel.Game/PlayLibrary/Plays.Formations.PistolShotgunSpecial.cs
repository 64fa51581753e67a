using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.PlayLibrary;

/// <summary>Offensive Pistol and Shotgun formations, the Hail Mary and clock formations and the kicking formations.</summary>
public partial class Plays
{
    public FormationPositions pistol_WeakSlot { get; private set; } = null!;
    public FormationPositions pistol_StrongSlot { get; private set; } = null!;
    public FormationPositions pistol_Wing { get; private set; } = null!;
    public FormationPositions pistol_WingSlot { get; private set; } = null!;
    public FormationPositions pistol_WingFlex { get; private set; } = null!;
    public FormationPositions pistol_FullHouseBase { get; private set; } = null!;
    public FormationPositions pistol_FullHouseTE { get; private set; } = null!;
    public FormationPositions pistol_Bunch { get; private set; } = null!;
    public FormationPositions pistol_BunchTE { get; private set; } = null!;
    public FormationPositions pistol_Trips { get; private set; } = null!;
    public FormationPositions pistol_TripsOpen { get; private set; } = null!;
    public FormationPositions pistol_TripsLeftOpen { get; private set; } = null!;
    public FormationPositions pistol_Spread { get; private set; } = null!;
    public FormationPositions pistol_Doubles { get; private set; } = null!;
    public FormationPositions pistol_AceUOff { get; private set; } = null!;
    public FormationPositions shotgun_Ace { get; private set; } = null!;
    public FormationPositions shotgun_AceSlot { get; private set; } = null!;
    public FormationPositions shotgun_Doubles { get; private set; } = null!;
    public FormationPositions shotgun_DoublesFlex { get; private set; } = null!;
    public FormationPositions shotgun_Trips { get; private set; } = null!;
    public FormationPositions shotgun_TripsWeak { get; private set; } = null!;
    public FormationPositions shotgun_YTripsWeak { get; private set; } = null!;
    public FormationPositions shotgun_Trey { get; private set; } = null!;
    public FormationPositions shotgun_TreyYFlexWeak { get; private set; } = null!;
    public FormationPositions shotgun_EmptyTrey { get; private set; } = null!;
    public FormationPositions shotgun_Spread { get; private set; } = null!;
    public FormationPositions shotgun_SpreadYSlot { get; private set; } = null!;
    public FormationPositions shotgun_SplitOffset { get; private set; } = null!;
    public FormationPositions shotgun_SplitSlot { get; private set; } = null!;
    public FormationPositions shotgun_SplitTwins { get; private set; } = null!;
    public FormationPositions shotgun_TightSlots { get; private set; } = null!;
    public FormationPositions shotgun_BunchTE { get; private set; } = null!;
    public FormationPositions shotgun_FlankerClose { get; private set; } = null!;
    public FormationPositions shotgun_Trio5WR { get; private set; } = null!;
    public FormationPositions shotgun_WingStack { get; private set; } = null!;
    public FormationPositions hailMary_Normal { get; private set; } = null!;
    public FormationPositions fieldGoalForm { get; private set; } = null!;
    public FormationPositions puntForm { get; private set; } = null!;
    public FormationPositions kickoffForm { get; private set; } = null!;
    public FormationPositions clockControl_Normal { get; private set; } = null!;

    /// <summary>Pistol, Shotgun, then the Hail Mary, field goal, punt, kickoff and clock formations.</summary>
    private void SetFormationPositions_GunFamiliesAndSpecial()
    {
        pistol_WeakSlot = BehindTheLine("2 RB | 1 TE | 2 WR", FormationType.Offense, BaseFormation.Pistol, SubFormation.Weak_Slot,
            Slot(0, -4, Stance.QB_Gun, Position.QB, "QB"),
            Slot(0, -7, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-10, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-2, -4.15f, Stance.RB, Position.FB, "FB"));
        pistol_StrongSlot = BehindTheLine("2 RB | 1 TE | 2 WR", FormationType.Offense, BaseFormation.Pistol, SubFormation.Strong_Slot,
            Slot(0, -4, Stance.QB_Gun, Position.QB, "QB"),
            Slot(0, -7, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-10, -2, Stance.WR, Position.WR, "WR2"),
            Slot(2, -4.15f, Stance.RB, Position.FB, "FB"));
        pistol_Wing = BehindTheLine("1 RB | 2 TE | 2 WR", FormationType.Offense, BaseFormation.Pistol, SubFormation.Wing,
            Slot(0, -4, Stance.QB_Gun, Position.QB, "QB"),
            Slot(0, -7, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(8, -2, Stance.OL_DL, Position.TE, "TE2"));
        pistol_WingSlot = BehindTheLine("1 RB | 2 TE | 2 WR", FormationType.Offense, BaseFormation.Pistol, SubFormation.Wing_Slot,
            Slot(0, -4, Stance.QB_Gun, Position.QB, "QB"),
            Slot(0, -7, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR2"),
            Slot(8, -2, Stance.OL_DL, Position.TE, "TE2"));
        pistol_WingFlex = BehindTheLine("1 RB | 2 TE | 2 WR", FormationType.Offense, BaseFormation.Pistol, SubFormation.Wing_Flex,
            Slot(0, -4, Stance.QB_Gun, Position.QB, "QB"),
            Slot(0, -7, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-12, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(8, -2, Stance.OL_DL, Position.TE, "TE2"));
        pistol_FullHouseBase = BehindTheLine("2 RB | 1 TE | 2 WR", FormationType.Offense, BaseFormation.Pistol, SubFormation.Full_House_Base,
            Slot(0, -4, Stance.QB_Gun, Position.QB, "QB"),
            Slot(0, -7, Stance.RB, Position.RB, "RB1"),
            Slot(-2, -4.15f, Stance.RB, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -0.8f, Stance.WR, Position.WR, "WR2"),
            Slot(2, -4.15f, Stance.RB, Position.FB, "FB"));
        pistol_FullHouseTE = BehindTheLine("2 RB | 2 TE | 1 WR", FormationType.Offense, BaseFormation.Pistol, SubFormation.Full_House_TE,
            Slot(0, -4, Stance.QB_Gun, Position.QB, "QB"),
            Slot(0, -7, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(2, -4.15f, Stance.RB, Position.TE, "TE2"),
            Slot(-2, -4.15f, Stance.RB, Position.FB, "FB"));
        pistol_Bunch = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Pistol, SubFormation.Bunch,
            Slot(0, -4, Stance.QB_Gun, Position.QB, "QB"),
            Slot(0, -7, Stance.RB, Position.RB, "RB1"),
            Slot(6, -2, Stance.WR, Position.TE, "TE1"),
            Slot(-12, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(10, -2, Stance.WR, Position.WR, "WR2"),
            Slot(8, -0.8f, Stance.WR, Position.WR, "WR3"));
        pistol_BunchTE = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Pistol, SubFormation.Bunch_TE,
            Slot(0, -4, Stance.QB_Gun, Position.QB, "QB"),
            Slot(0, -7, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-10, -2, Stance.WR, Position.WR, "WR1"),
            Slot(-8, -0.8f, Stance.WR, Position.WR, "WR2"),
            Slot(-6, -2, Stance.WR, Position.WR, "WR3"));
        pistol_Trips = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Pistol, SubFormation.Trips,
            Slot(0, -4, Stance.QB_Gun, Position.QB, "QB"),
            Slot(0, -7, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-13, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-10, -2, Stance.WR, Position.WR, "WR3"));
        pistol_TripsOpen = BehindTheLine("1 RB | 4 WR", FormationType.Offense, BaseFormation.Pistol, SubFormation.Trips_Open,
            Slot(0, -4, Stance.QB_Gun, Position.QB, "QB"),
            Slot(0, -7, Stance.RB, Position.RB, "RB1"),
            Slot(10, -2, Stance.WR, Position.WR, "WR4"),
            Slot(16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR2"),
            Slot(13, -2, Stance.WR, Position.WR, "WR3"));
        pistol_TripsLeftOpen = BehindTheLine("1 RB | 4 WR", FormationType.Offense, BaseFormation.Pistol, SubFormation.Trips_Left_Open,
            Slot(0, -4, Stance.QB_Gun, Position.QB, "QB"),
            Slot(0, -7, Stance.RB, Position.RB, "RB1"),
            Slot(-10, -2, Stance.WR, Position.WR, "WR4"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -0.8f, Stance.WR, Position.WR, "WR2"),
            Slot(-13, -2, Stance.WR, Position.WR, "WR3"));
        pistol_Spread = BehindTheLine("1 RB | 4 WR", FormationType.Offense, BaseFormation.Pistol, SubFormation.Spread,
            Slot(0, -4, Stance.QB_Gun, Position.QB, "QB"),
            Slot(0, -7, Stance.RB, Position.RB, "RB1"),
            Slot(12, -2, Stance.WR, Position.WR, "WR4"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -0.8f, Stance.WR, Position.WR, "WR2"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR3"));
        pistol_Doubles = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Pistol, SubFormation.Doubles,
            Slot(0, -4, Stance.QB_Gun, Position.QB, "QB"),
            Slot(0, -7, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR3"));
        pistol_AceUOff = BehindTheLine("1 RB | 2 TE | 2 WR", FormationType.Offense, BaseFormation.Pistol, SubFormation.Ace_U_Off,
            Slot(0, -4, Stance.QB_Gun, Position.QB, "QB"),
            Slot(0, -7, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-6, -2, Stance.OL_DL, Position.TE, "TE2"));
        shotgun_Ace = BehindTheLine("1 RB | 2 TE | 2 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Ace,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -2, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-6, -0.8f, Stance.OL_DL, Position.TE, "TE2"));
        shotgun_AceSlot = BehindTheLine("1 RB | 2 TE | 2 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Ace_Slot,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -2, Stance.WR, Position.WR, "WR1"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-6, -0.8f, Stance.OL_DL, Position.TE, "TE2"));
        shotgun_Doubles = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Doubles,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR3"));
        shotgun_DoublesFlex = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Doubles_Flex,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-12, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-16, -2, Stance.WR, Position.WR, "WR3"));
        shotgun_Trips = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Trips,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(13, -2, Stance.WR, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -0.8f, Stance.WR, Position.WR, "WR2"),
            Slot(10, -2, Stance.WR, Position.WR, "WR3"));
        shotgun_TripsWeak = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Trips_Weak,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(-2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(13, -2, Stance.WR, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -0.8f, Stance.WR, Position.WR, "WR2"),
            Slot(10, -2, Stance.WR, Position.WR, "WR3"));
        shotgun_YTripsWeak = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Y_Trips_Weak,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(-2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(12, -2, Stance.WR, Position.WR, "WR3"));
        shotgun_Trey = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Trey,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-10, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-13, -2, Stance.WR, Position.WR, "WR3"));
        shotgun_TreyYFlexWeak = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Trey_Y_Flex_Weak,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(-2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(8, -0.8f, Stance.WR, Position.TE, "TE1"),
            Slot(-10, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-13, -2, Stance.WR, Position.WR, "WR3"));
        shotgun_EmptyTrey = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Empty_Trey,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(12, -2, Stance.WR, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR3"));
        shotgun_Spread = BehindTheLine("1 RB | 4 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Spread,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR4"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -0.8f, Stance.WR, Position.WR, "WR2"),
            Slot(12, -2, Stance.WR, Position.WR, "WR3"));
        shotgun_SpreadYSlot = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Spread_Y_Slot,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(12, -2, Stance.WR, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -0.8f, Stance.WR, Position.WR, "WR2"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR3"));
        shotgun_SplitOffset = BehindTheLine("2 RB | 3 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Split_Offset,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(-2, -6.15f, Stance.RB, Position.RB, "RB2"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(12, -0.8f, Stance.WR, Position.WR, "WR3"));
        shotgun_SplitSlot = BehindTheLine("2 RB | 3 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Split_Slot,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(-2, -6.15f, Stance.RB, Position.RB, "RB2"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -0.8f, Stance.WR, Position.WR, "WR2"),
            Slot(12, -2, Stance.WR, Position.WR, "WR3"));
        shotgun_SplitTwins = BehindTheLine("2 RB | 1 TE | 2 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Split_Twins,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-12, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-10, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-2, -6.15f, Stance.RB, Position.RB, "RB2"));
        shotgun_TightSlots = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Tight_Slots,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(8, -2, Stance.WR, Position.WR, "TE1"),
            Slot(-10, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(10, -0.8f, Stance.WR, Position.WR, "WR2"),
            Slot(-8, -2, Stance.WR, Position.WR, "WR3"));
        shotgun_BunchTE = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Bunch_TE,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-6, -2, Stance.WR, Position.WR, "WR1"),
            Slot(-8, -0.8f, Stance.WR, Position.WR, "WR2"),
            Slot(-10, -2, Stance.WR, Position.WR, "WR3"));
        shotgun_FlankerClose = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Flanker_Close,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(8, -0.8f, Stance.WR, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(10, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR3"));
        shotgun_Trio5WR = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Trio_5WR,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(-12, -2, Stance.WR, Position.RB, "RB1"),
            Slot(8, -2, Stance.WR, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(12, -0.8f, Stance.WR, Position.WR, "WR3"));
        shotgun_WingStack = BehindTheLine("1 RB | 2 TE | 2 WR", FormationType.Offense, BaseFormation.Shotgun, SubFormation.Wing_Stack,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-12, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-13, -2, Stance.WR, Position.WR, "WR2"),
            Slot(8, -2, Stance.OL_DL, Position.TE, "TE2"));
        hailMary_Normal = BehindTheLine("3 WR | 1 RB | 1 TE", FormationType.Offense, BaseFormation.Hail_Mary, SubFormation.Normal,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-14, -2, Stance.WR, Position.RB, "WR3"));
        fieldGoalForm = BehindTheLine("FIELD GOAL", FormationType.OffSpecial, BaseFormation.Special_Teams, SubFormation.Field_Goal,
            Slot(0.5f, -7, Stance.Holder, Position.QB, "HLD"),
            Slot(-3, -12, Stance.Kicker, Position.K, "K"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-6, -0.8f, Stance.OL_DL, Position.WR, "WR1"),
            Slot(-7, -2, Stance.OL_DL, Position.WR, "WR2"),
            Slot(7, -2, Stance.RB, Position.WR, "FB"));
        puntForm = BehindTheLine("PUNT TEAM", FormationType.OffSpecial, BaseFormation.Special_Teams, SubFormation.Punt,
            Slot(2, -6, Stance.RB, Position.FB, "FB"),
            Slot(0, -11, Stance.Punter, Position.P, "P"),
            Slot(5, -2, Stance.RB, Position.TE, "TE1"),
            Slot(-15, -2, Stance.WR, Position.GUN, "WR1"),
            Slot(15, -2, Stance.WR, Position.GUN, "WR2"),
            Slot(-5, -2, Stance.RB, Position.TE, "TE2"));
        kickoffForm = Formation("KICKOFF", FormationType.Kickoff, BaseFormation.Kickoff, SubFormation.Kickoff,
            Slot(-22, -5.2f, Stance.Kick_L, Position.GUN, "GUN"),
            Slot(-18, -5.2f, Stance.Kick_L, Position.GUN, "GUN"),
            Slot(-14, -5.2f, Stance.Kick_L, Position.GUN, "GUN"),
            Slot(-10, -5.2f, Stance.Kick_L, Position.GUN, "GUN"),
            Slot(-6, -5.2f, Stance.Kick_L, Position.GUN, "GUN"),
            Slot(4, -5.2f, Stance.Kick_R, Position.GUN, "GUN"),
            Slot(-2.6f, -11.6f, Stance.Kicker, Position.K, "K"),
            Slot(8, -5.2f, Stance.Kick_R, Position.GUN, "GUN"),
            Slot(12, -5.2f, Stance.Kick_R, Position.GUN, "GUN"),
            Slot(17, -5.2f, Stance.Kick_R, Position.GUN, "GUN"),
            Slot(21, -5.2f, Stance.Kick_R, Position.GUN, "GUN"));
        clockControl_Normal = BehindTheLine("CLOCK CONTROL", FormationType.Offense, BaseFormation.Clock_Control, SubFormation.Normal,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -2, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-6, -0.8f, Stance.OL_DL, Position.TE, "TE2"));
    }
}
