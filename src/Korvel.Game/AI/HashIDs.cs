/*
 * Turns the names of animator states and parameters into integer hashes when the class is first
 * initialised, so callers can pass a ready int instead of hashing a string on each use. States are
 * hashed from a dotted path that starts with the layer, parameters from their bare name. The
 * fields don't depend on one another, so their order is free. The compiler checks none of the
 * literals, so a name changed in the animator must be changed here too.
 */
using Korvel.Engine.Animation;

namespace Korvel.AI;

/// <summary>The player animator's states and parameters, hashed once by name.</summary>
public static class HashIDs
{
    public static readonly int locomotionState = Animator.StringToHash("Base Layer.Locomotion");
    public static readonly int idleState = Animator.StringToHash("Base Layer.Idle");
    public static readonly int qbHasBallIdleState = Animator.StringToHash("Base Layer.QBHasBallIdle");
    /// <summary>
    /// The state's name has a space that the field's name lacks; the hash comes from the literal,
    /// so spacing and case count.
    /// </summary>
    public static readonly int defenderStrafeState = Animator.StringToHash("Base Layer.Defender Strafe");
    /// <summary>
    /// From here the strings are parameter names, with no layer prefix.
    /// </summary>
    public static readonly int tackleAnimationInt = Animator.StringToHash("TackleAnimation");
    public static readonly int runnerActionInt = Animator.StringToHash("RunnerAction");
    public static readonly int catchAnimationInt = Animator.StringToHash("CatchAnimation");
    public static readonly int isStrafingBool = Animator.StringToHash("IsStrafing");
    public static readonly int onOffenseBool = Animator.StringToHash("OnOffense");
    /// <summary>
    /// Has no type suffix, unlike the parameters around it.
    /// </summary>
    public static readonly int controlledByUser = Animator.StringToHash("ControlledByUser");
    public static readonly int hasCoverageOnTargetBool = Animator.StringToHash("HasCoverageOnTarget");
    public static readonly int playOverBool = Animator.StringToHash("PlayOver");
    public static readonly int playAvoidanceAnimationBool = Animator.StringToHash("PlayAvoidanceAnimation");
    public static readonly int allowPivotBool = Animator.StringToHash("AllowPivot");
    /// <summary>
    /// Stance states sit one level deeper, so "Play Stances" is part of the hashed path.
    /// </summary>
    public static readonly int qbUnderCenterState = Animator.StringToHash("Base Layer.Play Stances.QB Under Center Idle");
    public static readonly int qbShotgunIdleState = Animator.StringToHash("Base Layer.Play Stances.QB Shotgun Idle");
    public static readonly int playStance_3PointState = Animator.StringToHash("Base Layer.Play Stances.3 Point Stance");
    public static readonly int playStance_WRState = Animator.StringToHash("Base Layer.Play Stances.WR Stance");
    /// <summary>
    /// Hashes differently from the WR stance above, so a test against one does not match the other.
    /// </summary>
    public static readonly int playStance_WRAfterStepUpState = Animator.StringToHash("Base Layer.Play Stances.WR Stance After Step Up");
    public static readonly int playStance_RBState = Animator.StringToHash("Base Layer.Play Stances.RB Stance");
    public static readonly int playStance_FBState = Animator.StringToHash("Base Layer.Play Stances.FB Stance");
    public static readonly int speedFloat = Animator.StringToHash("Speed");
    public static readonly int directionFloat = Animator.StringToHash("Direction");
    /// <summary>
    /// Takes its name from the controller's own member, so a rename of that string carries over
    /// here.
    /// </summary>
    public static readonly int movementTypeFloat = Animator.StringToHash(Figures.FigureAnimatorController.MovementTypeFloat);
    public static readonly int stanceInt = Animator.StringToHash("Stance");
    public static readonly int playersInHuddleInt = Animator.StringToHash("PlayersInHuddle");
    public static readonly int playAssignmentInt = Animator.StringToHash("PlayAssignment");
    public static readonly int playTypeInt = Animator.StringToHash("PlayType");
    public static readonly int hasBallBool = Animator.StringToHash("HasBall");
    public static readonly int atPlayPositionBool = Animator.StringToHash("AtPlayPosition");
    public static readonly int leftSideOfBallBool = Animator.StringToHash("LeftSideOfBall");
    public static readonly int motionAnimationInt = Animator.StringToHash("MotionAnimation");
    public static readonly int shiftInt = Animator.StringToHash("Shift");
    public static readonly int kickReturnTurnToBlockTrigger = Animator.StringToHash("KickReturnTurnToBlock");
}
