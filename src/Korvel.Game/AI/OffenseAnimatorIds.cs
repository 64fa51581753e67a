/*
 * Gives PlayerAI's offensive, blocking and spike code the int keys it passes to the Animator. A
 * misspelt name still hashes to an ordinary int, so each string has to match its animator name
 * exactly.
 */
using Korvel.Engine.Animation;

namespace Korvel.AI;

/// <summary>The animator states and parameters the offensive behaviour writes or reads, hashed once by name.</summary>
public static class OffenseAnimatorIds
{
    public static readonly int backpedalToBlockPositionBool = Animator.StringToHash("BackpedalToBlockPosition");
    public static readonly int QBActionInt = Animator.StringToHash("QBAction");
    /// <summary>
    /// Takes its name from the figure controller's own constant, so a rename there carries over
    /// here.
    /// </summary>
    public static readonly int takesHandoffBool = Animator.StringToHash(Figures.FigureAnimatorController.TakesHandoffBool);
    public static readonly int hasBlockTargetBool = Animator.StringToHash("HasBlockTarget");
    public static readonly int audibleInt = Animator.StringToHash("Audible");
    public static readonly int throwAnimationInt = Animator.StringToHash("ThrowAnimation");
    public static readonly int rightMovementFloat = Animator.StringToHash("Right");
    public static readonly int forwardMovementFloat = Animator.StringToHash("Forward");
    public static readonly int angleFloat = Animator.StringToHash("Angle");
    public static readonly int isBallThrownBool = Animator.StringToHash("IsBallThrown");
    /// <summary>
    /// SetBlockAnimation writes the clip's number for the blocker and its negative for the
    /// defender, so one parameter tells both roles apart.
    /// </summary>
    public static readonly int blockAnimationInt = Animator.StringToHash("BlockAnimation");
    public static readonly int leftSideOfBlockerBool = Animator.StringToHash("LeftSideOfBlocker");
    public static readonly int angleToBlockTargetFloat = Animator.StringToHash("AngleToBlockTarget");

    /// <summary>
    /// States are hashed with their layer's name in front, unlike parameters.
    /// </summary>
    public static readonly int blockInPlaceIdleState = Animator.StringToHash("Base Layer.Block In Place Idle");
}
