using Korvel.PlayModel;

namespace Korvel.PlayLibrary;

/// <summary>Offensive formations of the Goal Line, I-Form, Strong I, Weak I and Single Back families (offsets in yards from the ball).</summary>
public partial class Plays
{
    public FormationPositions goalLine_Jumbo => FormationNamed(nameof(goalLine_Jumbo));
    public FormationPositions goalLine_Ace => FormationNamed(nameof(goalLine_Ace));
    public FormationPositions goalLine_Doubles => FormationNamed(nameof(goalLine_Doubles));
    public FormationPositions goalLine_Spread => FormationNamed(nameof(goalLine_Spread));
    public FormationPositions iForm_Pro => FormationNamed(nameof(iForm_Pro));
    public FormationPositions iForm_Tight => FormationNamed(nameof(iForm_Tight));
    /// <summary>
    /// Power Run is the only default offence whose array names iFormPlays_Hulk.
    /// </summary>
    public FormationPositions iForm_Hulk => FormationNamed(nameof(iForm_Hulk));
    public FormationPositions iForm_Wing => FormationNamed(nameof(iForm_Wing));
    public FormationPositions iForm_Slot => FormationNamed(nameof(iForm_Slot));
    public FormationPositions iForm_Close => FormationNamed(nameof(iForm_Close));
    public FormationPositions strongI_Pro => FormationNamed(nameof(strongI_Pro));
    public FormationPositions strongI_Slot => FormationNamed(nameof(strongI_Slot));
    public FormationPositions strongI_SlotFlex => FormationNamed(nameof(strongI_SlotFlex));
    public FormationPositions strongI_Wing => FormationNamed(nameof(strongI_Wing));
    public FormationPositions strongI_Close => FormationNamed(nameof(strongI_Close));
    public FormationPositions strongI_Tight => FormationNamed(nameof(strongI_Tight));
    public FormationPositions strongI_TwinsOver => FormationNamed(nameof(strongI_TwinsOver));
    public FormationPositions strongI_YOpenFlex => FormationNamed(nameof(strongI_YOpenFlex));
    public FormationPositions weakI_CloseFlex => FormationNamed(nameof(weakI_CloseFlex));
    /// <summary>
    /// The family prefix is part of the key: Pro occurs under iForm, strongI and weakI, and the
    /// suffix alone would not tell the three apart.
    /// </summary>
    public FormationPositions weakI_Pro => FormationNamed(nameof(weakI_Pro));
    public FormationPositions weakI_Slot => FormationNamed(nameof(weakI_Slot));
    public FormationPositions weakI_SlotFlex => FormationNamed(nameof(weakI_SlotFlex));
    public FormationPositions weakI_SlotOpen => FormationNamed(nameof(weakI_SlotOpen));
    public FormationPositions singleBack_Ace => FormationNamed(nameof(singleBack_Ace));
    public FormationPositions singleBack_AceOverload => FormationNamed(nameof(singleBack_AceOverload));
    public FormationPositions singleBack_AceSlot => FormationNamed(nameof(singleBack_AceSlot));
    public FormationPositions singleBack_WingSlot => FormationNamed(nameof(singleBack_WingSlot));
    /// <summary>
    /// WingTight and WingTightZ are two keys, one letter apart. Power Run's array names
    /// singleBackPlays_WingTightZ, and no default array names a list with the shorter ending.
    /// </summary>
    public FormationPositions singleBack_WingTight => FormationNamed(nameof(singleBack_WingTight));
    public FormationPositions singleBack_WingTightZ => FormationNamed(nameof(singleBack_WingTightZ));
    public FormationPositions singleBack_Trips => FormationNamed(nameof(singleBack_Trips));
    /// <summary>
    /// Close in name to singleBack_YTrips but a key of its own; the default arrays name
    /// singleBackPlays_YTrips and no list ending in YTripsTESlot.
    /// </summary>
    public FormationPositions singleBack_YTripsTESlot => FormationNamed(nameof(singleBack_YTripsTESlot));
    public FormationPositions singleBack_TripsOpen => FormationNamed(nameof(singleBack_TripsOpen));
    public FormationPositions singleBack_YTrips => FormationNamed(nameof(singleBack_YTrips));
    public FormationPositions singleBack_Trio => FormationNamed(nameof(singleBack_Trio));
    public FormationPositions singleBack_YOffTrio => FormationNamed(nameof(singleBack_YOffTrio));
    public FormationPositions singleBack_Doubles => FormationNamed(nameof(singleBack_Doubles));
    public FormationPositions singleBack_DoublesFlex => FormationNamed(nameof(singleBack_DoublesFlex));
    public FormationPositions singleBack_Spread => FormationNamed(nameof(singleBack_Spread));
    public FormationPositions singleBack_TightFlex => FormationNamed(nameof(singleBack_TightFlex));
    public FormationPositions singleBack_East => FormationNamed(nameof(singleBack_East));
    /// <summary>
    /// A further formation of this family takes a line of this form and a formation known to
    /// FormationNamed under the same name. That alone puts no plays into a named default playbook
    /// such as Spread, which takes up only the play lists written in its array.
    /// </summary>
    public FormationPositions singleBack_Bunch => FormationNamed(nameof(singleBack_Bunch));
}
