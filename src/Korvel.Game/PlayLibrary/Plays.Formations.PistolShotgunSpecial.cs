/*
 * Exposes the Pistol, Shotgun, Hail Mary, clock and kicking formations and leaves the lookup to
 * FormationNamed. nameof turns the property's identifier into the text, so a misspelt name stops
 * the build instead of failing at run time. The compiler does not notice a copied line that still
 * has the old property inside nameof: it builds and asks for the other formation. Both names must
 * therefore change together when a formation is added.
 */
using Korvel.PlayModel;

namespace Korvel.PlayLibrary;

/// <summary>Offensive Pistol and Shotgun formations, the Hail Mary and clock formations and the kicking formations.</summary>
public partial class Plays
{
    /// <summary>
    /// The plays of a formation sit in a separate member with Plays in its prefix, such as
    /// pistolPlays_WeakSlot. DefaultOffense takes those lists, and a FormationPositions from here
    /// would not compile in its arrays. The bare name pistol is a playbook, not a formation.
    /// </summary>
    public FormationPositions pistol_WeakSlot => FormationNamed(nameof(pistol_WeakSlot));
    public FormationPositions pistol_StrongSlot => FormationNamed(nameof(pistol_StrongSlot));
    public FormationPositions pistol_Wing => FormationNamed(nameof(pistol_Wing));
    public FormationPositions pistol_WingSlot => FormationNamed(nameof(pistol_WingSlot));
    public FormationPositions pistol_WingFlex => FormationNamed(nameof(pistol_WingFlex));
    public FormationPositions pistol_FullHouseBase => FormationNamed(nameof(pistol_FullHouseBase));
    public FormationPositions pistol_FullHouseTE => FormationNamed(nameof(pistol_FullHouseTE));
    public FormationPositions pistol_Bunch => FormationNamed(nameof(pistol_Bunch));
    public FormationPositions pistol_BunchTE => FormationNamed(nameof(pistol_BunchTE));
    public FormationPositions pistol_Trips => FormationNamed(nameof(pistol_Trips));
    public FormationPositions pistol_TripsOpen => FormationNamed(nameof(pistol_TripsOpen));
    public FormationPositions pistol_TripsLeftOpen => FormationNamed(nameof(pistol_TripsLeftOpen));
    public FormationPositions pistol_Spread => FormationNamed(nameof(pistol_Spread));
    public FormationPositions pistol_Doubles => FormationNamed(nameof(pistol_Doubles));
    public FormationPositions pistol_AceUOff => FormationNamed(nameof(pistol_AceUOff));
    /// <summary>
    /// The preview scene finds its entries as fields, such as shotgunPlays_Trips. These are
    /// properties, which GetField does not return, so a name from here put in the preview's table
    /// would be skipped without an error.
    /// </summary>
    public FormationPositions shotgun_Ace => FormationNamed(nameof(shotgun_Ace));
    public FormationPositions shotgun_AceSlot => FormationNamed(nameof(shotgun_AceSlot));
    public FormationPositions shotgun_Doubles => FormationNamed(nameof(shotgun_Doubles));
    public FormationPositions shotgun_DoublesFlex => FormationNamed(nameof(shotgun_DoublesFlex));
    public FormationPositions shotgun_Trips => FormationNamed(nameof(shotgun_Trips));
    public FormationPositions shotgun_TripsWeak => FormationNamed(nameof(shotgun_TripsWeak));
    public FormationPositions shotgun_YTripsWeak => FormationNamed(nameof(shotgun_YTripsWeak));
    public FormationPositions shotgun_Trey => FormationNamed(nameof(shotgun_Trey));
    public FormationPositions shotgun_TreyYFlexWeak => FormationNamed(nameof(shotgun_TreyYFlexWeak));
    public FormationPositions shotgun_EmptyTrey => FormationNamed(nameof(shotgun_EmptyTrey));
    public FormationPositions shotgun_Spread => FormationNamed(nameof(shotgun_Spread));
    public FormationPositions shotgun_SpreadYSlot => FormationNamed(nameof(shotgun_SpreadYSlot));
    public FormationPositions shotgun_SplitOffset => FormationNamed(nameof(shotgun_SplitOffset));
    public FormationPositions shotgun_SplitSlot => FormationNamed(nameof(shotgun_SplitSlot));
    public FormationPositions shotgun_SplitTwins => FormationNamed(nameof(shotgun_SplitTwins));
    public FormationPositions shotgun_TightSlots => FormationNamed(nameof(shotgun_TightSlots));
    public FormationPositions shotgun_BunchTE => FormationNamed(nameof(shotgun_BunchTE));
    public FormationPositions shotgun_FlankerClose => FormationNamed(nameof(shotgun_FlankerClose));
    public FormationPositions shotgun_Trio5WR => FormationNamed(nameof(shotgun_Trio5WR));
    public FormationPositions shotgun_WingStack => FormationNamed(nameof(shotgun_WingStack));
    /// <summary>
    /// The six default offence arrays stop at the shotgun lists: none of them names a Hail Mary,
    /// clock or kicking list.
    /// </summary>
    public FormationPositions hailMary_Normal => FormationNamed(nameof(hailMary_Normal));
    public FormationPositions fieldGoalForm => FormationNamed(nameof(fieldGoalForm));
    public FormationPositions puntForm => FormationNamed(nameof(puntForm));
    public FormationPositions kickoffForm => FormationNamed(nameof(kickoffForm));
    /// <summary>
    /// The place of a property among the others has no effect, since only its name is passed on.
    /// </summary>
    public FormationPositions clockControl_Normal => FormationNamed(nameof(clockControl_Normal));
}
