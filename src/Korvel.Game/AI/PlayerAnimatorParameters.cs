using Korvel.Engine.Animation;

namespace Korvel.AI;

/// <summary>
/// The animator values the player AI keeps its play state in (catch, tackle, block, runner and quarterback actions,
/// stance, flags). A controller without them drops every write and reads back zero, so a receiver never knows he
/// is in his catch and a tackler never learns a clip is running; each missing one is added as a plain parameter.
/// </summary>
public static class PlayerAnimatorParameters
{
    private static readonly string[] ints =
    {
        "TackleAnimation", "RunnerAction", "CatchAnimation", "Stance", "PlayAssignment", "PlayType", "QBAction", "Audible",
        "ThrowAnimation", "BlockAnimation", "MotionAnimation", "Shift", "PlayersInHuddle",
    };

    private static readonly string[] bools =
    {
        "IsStrafing", "OnOffense", "ControlledByUser", "HasCoverageOnTarget", "PlayOver", "AllowPivot", "HasBall",
        "AtPlayPosition", "BackpedalToBlockPosition", "HasBlockTarget", "IsBallThrown", "LeftSideOfBlocker", "PlayAvoidanceAnimation",
    };

    private static readonly string[] floats = { "Speed", "Direction", "Right", "Forward", "Angle", "AngleToBlockTarget", "MovementType" };

    public static void AddMissing(AnimatorController controller)
    {
        foreach (var name in ints) if (!Has(controller, name)) controller.AddInt(name);
        foreach (var name in bools) if (!Has(controller, name)) controller.AddBool(name);
        foreach (var name in floats) if (!Has(controller, name)) controller.AddFloat(name);
    }

    private static bool Has(AnimatorController controller, string name)
    {
        foreach (var p in controller.Parameters)
            if (p.Name == name) return true;
        return false;
    }
}
