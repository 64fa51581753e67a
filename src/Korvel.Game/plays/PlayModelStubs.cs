// HACK: stand-in for the play model until its branch lands; delete this file when merging it.
namespace Korvel.Plays;

/// <summary>
/// Zero is Offense, not None, so a field left unset reads as an offensive formation.
/// </summary>
public enum FormationType
{
    Offense = 0, Defense = 1, OffSpecial = 2, DefSpecial = 3, KickBlock = 4, PuntReturn = 5, Kickoff = 6, KickReturn = 7, None = 8,
}

/// <summary>
/// The member names are also display text, with blanks for underscores: renaming Goal_Line changes
/// the "GOAL LINE" that GetBaseFormationString returns.
/// </summary>
public enum BaseFormation
{
    None = 0, I_Form = 1, Single_Back = 2, Shotgun = 3, Pistol = 4, Hail_Mary = 5, Strong_I = 6, Weak_I = 7, Wildcat = 8,
    Clock_Control = 9, Special_Teams = 10, Kickoff = 11, Kick_Return = 12, Goal_Line = 13, Four_Four = 14, Four_Three = 15,
    Three_Four = 16, Nickel = 17, Dime = 18,
}

/// <summary>
/// Values follow from the order (None 0, Normal 1, Pro 2), so a member inserted in the middle
/// renumbers all those after it; one added at the end leaves the others alone.
/// </summary>
public enum SubFormation
{
    None, Normal, Pro, Slot_Flex, Slot_Open, Close_Flex, Weak_Slot, Strong_Slot, Full_House_Base, Full_House_TE, Ace_U_Off,
    Bunch_TE, Twin_TE, Tight, Wing, Twins, Hulk, Trips, Trips_Weak, Y_Trips, Y_Trips_Weak, Spread_5WR, Bunch_5WR,
    Normal_Y_Flex, Quads_Trio, Slot_Offset, Split_Offset, Split_Slot, Split_Twins, Tight_Slots, Trio_5WR, Wing_Stack,
    Flanker_Close, Trey, Trey_Open, Trey_Y_Flex_Weak, Empty_Trey, Flex_Trips, Heavy, Jumbo, Twins_Over, Ace, Ace_Overload,
    Ace_Slot, Wing_Slot, Wing_Tight, Wing_Tight_Z, Wing_Flex, Y_Trips_TE_Slot, Trips_Open, Trips_Left_Open, Y_Off_Trio,
    Doubles, Doubles_Flex, Tight_Flex, East, Bunch, Slot, Spread_Flex, Trio, Spread, Spread_Y_Slot, Big_Twins, Trio_4WR,
    Wing_Trio_TE, Close, Y_Open_Flex, Twins_Flex, Close_Twins, Field_Goal, Punt, Kickoff, Onside_Kick, Field_Goal_Block,
    Punt_Return, Kick_Return, Onside_Kick_Return, Odd, Over, Split, Under, Weak, Stack, Even_Six_One, Over_Plus, Double_Mug,
    Three_Three_Cub, Three_Three_Odd, Three_Three_Will, Triple, Two_Four, Two_Four_Odd, One_Four, Two_Three, Two_Three_Will,
    Six_Two, Five_Three,
}

/// <summary>
/// Names shared with the other enumerations have different numbers: Kickoff is 12 here, 11 in
/// BaseFormation and 6 in FormationType, so a cast between them does not keep the meaning.
/// </summary>
public enum PlayConcept
{
    Inside_Run = 0, Outside_Run = 1, Draw = 2, QB_Run = 3, RPO = 4, Short_Pass = 5, Mid_Pass = 6, Deep_Pass = 7, Play_Action = 8,
    Man_Coverage = 9, Zone_Coverage = 10, Blitz = 11, Kickoff = 12, Kick_Return = 13, Special_Teams = 14, Clock_Control = 15,
}

public class FormationPositions
{
    public FormationType formationType;
    public BaseFormation baseFormation;
    public SubFormation subFormation;

    /// <summary>
    /// Leaves the fields at their zero values: Offense, with None for both base and sub formation.
    /// </summary>
    public FormationPositions() { }

    public FormationPositions(string personnel, FormationType formationType, BaseFormation baseFormation, SubFormation subFormation)
    {
        this.formationType = formationType;
        this.baseFormation = baseFormation;
        this.subFormation = subFormation;
    }

    public FormationType GetFormationType() => formationType;

    public BaseFormation GetBaseFormation() => baseFormation;

    public SubFormation GetSubFormation() => subFormation;

    /// <summary>
    /// The invariant upper-casing keeps the text the same under every system language. An unset
    /// base formation reads "NONE", unlike the sub formation.
    /// </summary>
    public string GetBaseFormationString() => baseFormation.ToString().Replace('_', ' ').ToUpperInvariant();

    /// <summary>
    /// None gives an empty string, so a label built from both parts shows no word for a missing sub
    /// formation; Slot_Flex gives "SLOT FLEX".
    /// </summary>
    public string GetSubFormationString() => subFormation == SubFormation.None ? "" : subFormation.ToString().Replace('_', ' ').ToUpperInvariant();
}
