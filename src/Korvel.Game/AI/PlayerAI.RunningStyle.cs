using Korvel.Figures;
using Korvel.PlayModel;

namespace Korvel.AI;

/// <summary>The player's running style: leaning into his run, or running upright.</summary>
public sealed partial class PlayerAI
{
    public void SetMovementType_LeanRunning() => anim?.SetFloat(HashIDs.movementTypeFloat, FigureAnimatorController.LeanRunning);

    public void SetMovementType_NoLeanRunning() => anim?.SetFloat(HashIDs.movementTypeFloat, FigureAnimatorController.UprightRunning);

    /// <summary>The style his animator runs in (lean when he has none).</summary>
    public bool RunsUpright => anim is not null && anim.GetFloat(HashIDs.movementTypeFloat) == FigureAnimatorController.UprightRunning;

    /// <summary>
    /// Who leans into his run from the snap: the route runners of a pass, and linemen with a route to run (a pull);
    /// everyone else, the whole defense included, runs upright.
    /// </summary>
    public static bool RunsWithLean(bool onOffense, PlayAssignment assignment, int slot, int routePoints) =>
        onOffense && (assignment == PlayAssignment.PassRoute || (slot is >= 0 and <= 4 && routePoints >= 2));

    private void SetRunningStyleAtSnap()
    {
        if (RunsWithLean(onOffense, playAssignment, indexInFormation, path.Length / 3)) SetMovementType_LeanRunning();
        else SetMovementType_NoLeanRunning();
    }
}
