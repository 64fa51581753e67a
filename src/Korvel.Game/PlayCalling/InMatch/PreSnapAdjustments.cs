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

    /// <summary>
    /// A user picks a player or a spot on the field: the hot-route receiver, a defender or the receiver he covers,
    /// the man in motion or his spot. The match camera pulls back while this holds, so every choice is on screen.
    /// </summary>
    public static bool UserIsSelectingOnField() =>
        HotRouteManager.instance is { isSelectingReceiver: true }
        || DefensiveHotRoutes.instance?.ShouldCameraZoomOut() == true
        || MotionManager.instance is { isSelectingPlayer: true } or { isSelectingMotionPosition: true };

    private static readonly Func<bool> selectingOnField = UserIsSelectingOnField;

    /// <summary>Tells the match camera when to pull back; once per camera.</summary>
    public static void HookCamera(Presentation.CameraMovement camera)
    {
        if (camera.UserIsSelectingOnField is null) camera.UserIsSelectingOnField = selectingOnField;
    }
}
