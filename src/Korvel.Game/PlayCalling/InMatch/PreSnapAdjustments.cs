namespace Korvel.PlayCalling.InMatch;

/// <summary>What the pre-snap adjustments do at a play's set-up and at the snap, and their statics' reset.</summary>
public static class PreSnapAdjustments
{
    public static void PlaySetUp()
    {
        DefensiveShiftsManager.self?.SetAllowShifts();
    }

    /// <summary>At the snap every open step closes: no button stays over a player and no shift step goes on.</summary>
    public static void Snapped()
    {
        DefensiveShiftsManager.self?.ResetShifts();
        if (DefensiveShiftsManager.self is { } shifts) shifts.allowShifts = false;
        DefensiveHotRoutes.instance?.Deactivate();
        // The snap of a user's pass puts the same buttons up for the throw: they go only when a step still held them.
        bool pickingReceiver = false;
        if (HotRouteManager.instance is { } hotRoutes)
        {
            pickingReceiver = hotRoutes.isSelectingReceiver;
            hotRoutes.isSelectingReceiver = hotRoutes.isSelectingHotRoute = false;
        }
        if (MotionManager.instance is { } motion) pickingReceiver |= motion.CloseSteps();
        if (pickingReceiver) PreSnapReceivers.Hide();
    }

    internal static void ResetStatics()
    {
        HotRouteManager.ResetStatics();
        MotionManager.ResetStatics();
        DefensiveHotRoutes.ResetStatics();
        DefensiveShiftsManager.ResetStatics();
    }
}
