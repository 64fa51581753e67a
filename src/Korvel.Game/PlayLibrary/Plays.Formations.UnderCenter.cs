using Korvel.PlayModel;
using Korvel.Teams;

namespace Korvel.PlayLibrary;

/// <summary>Offensive formations of the Goal Line, I-Form, Strong I, Weak I and Single Back families (offsets in yards from the ball).</summary>
public partial class Plays
{
    public FormationPositions goalLine_Jumbo { get; private set; } = null!;
    public FormationPositions goalLine_Ace { get; private set; } = null!;
    public FormationPositions goalLine_Doubles { get; private set; } = null!;
    public FormationPositions goalLine_Spread { get; private set; } = null!;
    public FormationPositions iForm_Pro { get; private set; } = null!;
    public FormationPositions iForm_Tight { get; private set; } = null!;
    public FormationPositions iForm_Hulk { get; private set; } = null!;
    public FormationPositions iForm_Wing { get; private set; } = null!;
    public FormationPositions iForm_Slot { get; private set; } = null!;
    public FormationPositions iForm_Close { get; private set; } = null!;
    public FormationPositions strongI_Pro { get; private set; } = null!;
    public FormationPositions strongI_Slot { get; private set; } = null!;
    public FormationPositions strongI_SlotFlex { get; private set; } = null!;
    public FormationPositions strongI_Wing { get; private set; } = null!;
    public FormationPositions strongI_Close { get; private set; } = null!;
    public FormationPositions strongI_Tight { get; private set; } = null!;
    public FormationPositions strongI_TwinsOver { get; private set; } = null!;
    public FormationPositions strongI_YOpenFlex { get; private set; } = null!;
    public FormationPositions weakI_CloseFlex { get; private set; } = null!;
    public FormationPositions weakI_Pro { get; private set; } = null!;
    public FormationPositions weakI_Slot { get; private set; } = null!;
    public FormationPositions weakI_SlotFlex { get; private set; } = null!;
    public FormationPositions weakI_SlotOpen { get; private set; } = null!;
    public FormationPositions singleBack_Ace { get; private set; } = null!;
    public FormationPositions singleBack_AceOverload { get; private set; } = null!;
    public FormationPositions singleBack_AceSlot { get; private set; } = null!;
    public FormationPositions singleBack_WingSlot { get; private set; } = null!;
    public FormationPositions singleBack_WingTight { get; private set; } = null!;
    public FormationPositions singleBack_WingTightZ { get; private set; } = null!;
    public FormationPositions singleBack_Trips { get; private set; } = null!;
    public FormationPositions singleBack_YTripsTESlot { get; private set; } = null!;
    public FormationPositions singleBack_TripsOpen { get; private set; } = null!;
    public FormationPositions singleBack_YTrips { get; private set; } = null!;
    public FormationPositions singleBack_Trio { get; private set; } = null!;
    public FormationPositions singleBack_YOffTrio { get; private set; } = null!;
    public FormationPositions singleBack_Doubles { get; private set; } = null!;
    public FormationPositions singleBack_DoublesFlex { get; private set; } = null!;
    public FormationPositions singleBack_Spread { get; private set; } = null!;
    public FormationPositions singleBack_TightFlex { get; private set; } = null!;
    public FormationPositions singleBack_East { get; private set; } = null!;
    public FormationPositions singleBack_Bunch { get; private set; } = null!;

    /// <summary>Goal Line, I-Form, Strong I, Weak I, then Single Back, in build order.</summary>
    private void SetFormationPositions_UnderCenterFamilies()
    {
        goalLine_Jumbo = BehindTheLine("2 RB | 3 TE", FormationType.Offense, BaseFormation.Goal_Line, SubFormation.Jumbo,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(-6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(8, -2, Stance.WR, Position.TE, "TE3"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE2"),
            Slot(0, -5, Stance.FB, Position.FB, "FB"));
        goalLine_Ace = BehindTheLine("1 RB | 2 TE | 2 WR", FormationType.Offense, BaseFormation.Goal_Line, SubFormation.Ace,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -2, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-6, -0.8f, Stance.OL_DL, Position.TE, "TE2"));
        goalLine_Doubles = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Goal_Line, SubFormation.Doubles,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR3"));
        goalLine_Spread = BehindTheLine("1 RB | 4 WR", FormationType.Offense, BaseFormation.Goal_Line, SubFormation.Spread,
            Slot(0, -6, Stance.QB_Gun, Position.QB, "QB"),
            Slot(2, -6.15f, Stance.RB, Position.RB, "RB1"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR4"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -0.8f, Stance.WR, Position.WR, "WR2"),
            Slot(12, -2, Stance.WR, Position.WR, "WR3"));
        iForm_Pro = BehindTheLine("2 RB | 1 TE | 2 WR", FormationType.Offense, BaseFormation.I_Form, SubFormation.Pro,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(0, -5, Stance.FB, Position.FB, "FB"));
        iForm_Tight = BehindTheLine("2 RB | 2 TE | 1 WR", FormationType.Offense, BaseFormation.I_Form, SubFormation.Tight,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-6, -0.8f, Stance.OL_DL, Position.TE, "TE2"),
            Slot(16, -2, Stance.WR, Position.WR, "WR1"),
            Slot(0, -5, Stance.FB, Position.FB, "FB"));
        iForm_Hulk = BehindTheLine("2 RB | 3 TE", FormationType.Offense, BaseFormation.I_Form, SubFormation.Hulk,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(8, -0.8f, Stance.OL_DL, Position.TE, "TE2"),
            Slot(10, -2, Stance.OL_DL, Position.TE, "TE3"),
            Slot(0, -5, Stance.FB, Position.FB, "FB"));
        iForm_Wing = BehindTheLine("2 RB | 2 TE | 1 WR", FormationType.Offense, BaseFormation.I_Form, SubFormation.Wing,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(8, -2, Stance.OL_DL, Position.TE, "TE2"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(0, -5, Stance.FB, Position.FB, "FB"));
        iForm_Slot = BehindTheLine("2 RB | 1 TE | 2 WR", FormationType.Offense, BaseFormation.I_Form, SubFormation.Slot,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR2"),
            Slot(0, -5, Stance.FB, Position.FB, "FB"));
        iForm_Close = BehindTheLine("2 RB | 1 TE | 2 WR", FormationType.Offense, BaseFormation.I_Form, SubFormation.Close,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-8, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(10, -2, Stance.WR, Position.WR, "WR2"),
            Slot(0, -5, Stance.FB, Position.FB, "FB"));
        strongI_Pro = BehindTheLine("2 RB | 1 TE | 2 WR", FormationType.Offense, BaseFormation.Strong_I, SubFormation.Pro,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(2, -5, Stance.FB, Position.FB, "FB"));
        strongI_Slot = BehindTheLine("2 RB | 1 TE | 2 WR", FormationType.Offense, BaseFormation.Strong_I, SubFormation.Slot,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR2"),
            Slot(2, -5, Stance.FB, Position.FB, "FB"));
        strongI_SlotFlex = BehindTheLine("2 RB | 1 TE | 2 WR", FormationType.Offense, BaseFormation.Strong_I, SubFormation.Slot_Flex,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-12, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(2, -5, Stance.FB, Position.FB, "FB"));
        strongI_Wing = BehindTheLine("2 RB | 2 TE | 1 WR", FormationType.Offense, BaseFormation.Strong_I, SubFormation.Wing,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(8, -2, Stance.OL_DL, Position.TE, "TE2"),
            Slot(2, -5, Stance.FB, Position.FB, "FB"));
        strongI_Close = BehindTheLine("2 RB | 1 TE | 2 WR", FormationType.Offense, BaseFormation.Strong_I, SubFormation.Close,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-8, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(10, -2, Stance.WR, Position.WR, "WR2"),
            Slot(2, -5, Stance.FB, Position.FB, "FB"));
        strongI_Tight = BehindTheLine("2 RB | 2 TE | 1 WR", FormationType.Offense, BaseFormation.Strong_I, SubFormation.Tight,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR1"),
            Slot(-6, -0.8f, Stance.OL_DL, Position.TE, "TE2"),
            Slot(2, -5, Stance.FB, Position.FB, "FB"));
        strongI_TwinsOver = BehindTheLine("2 RB | 1 TE | 2 WR", FormationType.Offense, BaseFormation.Strong_I, SubFormation.Twins_Over,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(10, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(14, -2, Stance.WR, Position.WR, "WR2"),
            Slot(2, -5, Stance.FB, Position.FB, "FB"));
        strongI_YOpenFlex = BehindTheLine("2 RB | 1 TE | 2 WR", FormationType.Offense, BaseFormation.Strong_I, SubFormation.Y_Open_Flex,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(10, -0.8f, Stance.WR, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(2, -5, Stance.FB, Position.FB, "FB"));
        weakI_CloseFlex = BehindTheLine("2 RB | 1 TE | 2 WR", FormationType.Offense, BaseFormation.Weak_I, SubFormation.Close_Flex,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-8, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-2, -5, Stance.FB, Position.FB, "FB"));
        weakI_Pro = BehindTheLine("2 RB | 1 TE | 2 WR", FormationType.Offense, BaseFormation.Weak_I, SubFormation.Pro,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-2, -5, Stance.FB, Position.FB, "FB"));
        weakI_Slot = BehindTheLine("2 RB | 1 TE | 2 WR", FormationType.Offense, BaseFormation.Weak_I, SubFormation.Slot,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-2, -5, Stance.FB, Position.FB, "FB"));
        weakI_SlotFlex = BehindTheLine("2 RB | 1 TE | 2 WR", FormationType.Offense, BaseFormation.Weak_I, SubFormation.Slot_Flex,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-12, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-2, -5, Stance.FB, Position.FB, "FB"));
        weakI_SlotOpen = BehindTheLine("2 RB | 3 WR", FormationType.Offense, BaseFormation.Weak_I, SubFormation.Slot_Open,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(12, -2, Stance.WR, Position.WR, "WR3"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -0.8f, Stance.WR, Position.WR, "WR2"),
            Slot(-2, -5, Stance.FB, Position.FB, "FB"));
        singleBack_Ace = BehindTheLine("1 RB | 2 TE | 2 WR", FormationType.Offense, BaseFormation.Single_Back, SubFormation.Ace,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -2, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-6, -0.8f, Stance.OL_DL, Position.TE, "TE2"));
        singleBack_AceOverload = BehindTheLine("1 RB | 2 TE | 2 WR", FormationType.Offense, BaseFormation.Single_Back, SubFormation.Ace_Overload,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -2, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(8, -0.8f, Stance.OL_DL, Position.TE, "TE2"));
        singleBack_AceSlot = BehindTheLine("1 RB | 2 TE | 2 WR", FormationType.Offense, BaseFormation.Single_Back, SubFormation.Ace_Slot,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -2, Stance.WR, Position.WR, "WR1"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-6, -0.8f, Stance.OL_DL, Position.TE, "TE2"));
        singleBack_WingSlot = BehindTheLine("1 RB | 2 TE | 2 WR", FormationType.Offense, BaseFormation.Single_Back, SubFormation.Wing_Slot,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR2"),
            Slot(8, -2, Stance.OL_DL, Position.TE, "TE2"));
        singleBack_WingTight = BehindTheLine("1 RB | 3 TE | 1 WR", FormationType.Offense, BaseFormation.Single_Back, SubFormation.Wing_Tight,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-14, -2, Stance.WR, Position.WR, "WR1"),
            Slot(-6, -0.8f, Stance.OL_DL, Position.TE, "TE3"),
            Slot(8, -2, Stance.OL_DL, Position.TE, "TE2"));
        singleBack_WingTightZ = BehindTheLine("1 RB | 3 TE | 1 WR", FormationType.Offense, BaseFormation.Single_Back, SubFormation.Wing_Tight_Z,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR1"),
            Slot(-6, -0.8f, Stance.WR, Position.WR, "TE3"),
            Slot(8, -2, Stance.OL_DL, Position.TE, "TE2"));
        singleBack_Trips = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Single_Back, SubFormation.Trips,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-10, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-13, -2, Stance.WR, Position.WR, "WR3"));
        singleBack_YTripsTESlot = BehindTheLine("1 RB | 2 TE | 2 WR", FormationType.Offense, BaseFormation.Single_Back, SubFormation.Y_Trips_TE_Slot,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(10, -2, Stance.WR, Position.TE, "TE2"));
        singleBack_TripsOpen = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Single_Back, SubFormation.Trips_Open,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(10, -2, Stance.WR, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -0.8f, Stance.WR, Position.WR, "WR2"),
            Slot(13, -2, Stance.WR, Position.WR, "WR3"));
        singleBack_YTrips = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Single_Back, SubFormation.Y_Trips,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(12, -2, Stance.WR, Position.WR, "WR3"));
        singleBack_Trio = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Single_Back, SubFormation.Trio,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-13, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(-16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-10, -2, Stance.WR, Position.WR, "WR3"));
        singleBack_YOffTrio = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Single_Back, SubFormation.Y_Off_Trio,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -2, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(13, -0.8f, Stance.WR, Position.WR, "WR3"));
        singleBack_Doubles = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Single_Back, SubFormation.Doubles,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(14, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR3"));
        singleBack_DoublesFlex = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Single_Back, SubFormation.Doubles_Flex,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -0.8f, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -2, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-12, -0.8f, Stance.WR, Position.WR, "WR3"));
        singleBack_Spread = BehindTheLine("1 RB | 4 WR", FormationType.Offense, BaseFormation.Single_Back, SubFormation.Spread,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(12, -2, Stance.WR, Position.WR, "WR4"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -0.8f, Stance.WR, Position.WR, "WR2"),
            Slot(-12, -2, Stance.WR, Position.WR, "WR3"));
        singleBack_TightFlex = BehindTheLine("1 RB | 1 TE | 3 WR", FormationType.Offense, BaseFormation.Single_Back, SubFormation.Tight_Flex,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(8, -0.8f, Stance.WR, Position.TE, "TE1"),
            Slot(-12, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(12, -2, Stance.WR, Position.WR, "WR2"),
            Slot(-8, -2, Stance.WR, Position.WR, "WR3"));
        singleBack_East = BehindTheLine("1 RB | 2 TE | 2 WR", FormationType.Offense, BaseFormation.Single_Back, SubFormation.East,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -2, Stance.OL_DL, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(16, -2, Stance.WR, Position.WR, "WR2"),
            Slot(8, -0.8f, Stance.OL_DL, Position.TE, "TE2"));
        singleBack_Bunch = BehindTheLine("3 WR | 1 RB | 1 TE", FormationType.Offense, BaseFormation.Single_Back, SubFormation.Bunch,
            Slot(0, -0.75f, Stance.QB_Cen, Position.QB, "QB"),
            Slot(0, -8, Stance.RB, Position.RB, "RB1"),
            Slot(6, -2, Stance.WR, Position.TE, "TE1"),
            Slot(-16, -0.8f, Stance.WR, Position.WR, "WR1"),
            Slot(10, -2, Stance.WR, Position.WR, "WR2"),
            Slot(8, -0.8f, Stance.WR, Position.WR, "WR3"));
    }
}
