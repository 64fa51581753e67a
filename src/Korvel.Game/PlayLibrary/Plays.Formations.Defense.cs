/*
 * Gives the defensive and special-teams formations of Plays as read-only properties that pass
 * their own names to FormationNamed. No depths or positions are held here, and the result is not
 * kept, so each read asks again. The property name is therefore a key: after a rename a different
 * text is asked for, and the formation has to be known under the new name too.
 */
using Korvel.PlayModel;

namespace Korvel.PlayLibrary;

/// <summary>Defensive formations and the defensive special-teams formations (depth is distance off the line).</summary>
public partial class Plays
{
    /// <summary>
    /// One class holds the formations of both sides, so names must differ across all its parts:
    /// this one is defensive, while goalLine_Jumbo and the others with an underscore are offensive.
    /// </summary>
    public FormationPositions goalLineForm => FormationNamed(nameof(goalLineForm));
    public FormationPositions fiveThreeForm => FormationNamed(nameof(fiveThreeForm));
    public FormationPositions fourFourSplit => FormationNamed(nameof(fourFourSplit));
    public FormationPositions fourFourOver => FormationNamed(nameof(fourFourOver));
    public FormationPositions fourThreeStack => FormationNamed(nameof(fourThreeStack));
    public FormationPositions fourThreeUnder => FormationNamed(nameof(fourThreeUnder));
    public FormationPositions fourThreeWeak => FormationNamed(nameof(fourThreeWeak));
    public FormationPositions fourThreeEvenSixOne => FormationNamed(nameof(fourThreeEvenSixOne));
    public FormationPositions fourThreeOverPlus => FormationNamed(nameof(fourThreeOverPlus));
    /// <summary>
    /// The bare name threeFour is taken by the Three Four playbook, as fourThree is by the Four
    /// Three one; the formations need their suffixes to stay apart from them.
    /// </summary>
    public FormationPositions threeFourOdd => FormationNamed(nameof(threeFourOdd));
    public FormationPositions threeFourOver => FormationNamed(nameof(threeFourOver));
    public FormationPositions threeFourSplit => FormationNamed(nameof(threeFourSplit));
    public FormationPositions threeFourUnder => FormationNamed(nameof(threeFourUnder));
    public FormationPositions nickelOver => FormationNamed(nameof(nickelOver));
    public FormationPositions nickelDoubleMug => FormationNamed(nameof(nickelDoubleMug));
    public FormationPositions nickelThreeThreeCub => FormationNamed(nameof(nickelThreeThreeCub));
    public FormationPositions nickelThreeThreeOdd => FormationNamed(nameof(nickelThreeThreeOdd));
    public FormationPositions nickelThreeThreeWill => FormationNamed(nameof(nickelThreeThreeWill));
    public FormationPositions nickelTriple => FormationNamed(nameof(nickelTriple));
    public FormationPositions nickelTwoFour => FormationNamed(nameof(nickelTwoFour));
    public FormationPositions nickelTwoFourOdd => FormationNamed(nameof(nickelTwoFourOdd));
    public FormationPositions dimeNormal => FormationNamed(nameof(dimeNormal));
    public FormationPositions dimeOneFour => FormationNamed(nameof(dimeOneFour));
    public FormationPositions dimeTwoThree => FormationNamed(nameof(dimeTwoThree));
    public FormationPositions dimeTwoThreeWill => FormationNamed(nameof(dimeTwoThreeWill));
    /// <summary>
    /// The arrays of the two default defences name no list for field-goal blocks or for punt and
    /// kick returns.
    /// </summary>
    public FormationPositions fgBlockForm => FormationNamed(nameof(fgBlockForm));
    public FormationPositions puntRetForm => FormationNamed(nameof(puntRetForm));
    public FormationPositions kickRetForm => FormationNamed(nameof(kickRetForm));
}
