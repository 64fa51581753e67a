using Korvel.Engine.Animation;

namespace Korvel.AI;

/// <summary>The player animator's states and parameters, hashed once by name.</summary>
public static class HashIDs
{
    public static readonly int locomotionState = Animator.StringToHash("Base Layer.Locomotion");
    public static readonly int idleState = Animator.StringToHash("Base Layer.Idle");
    public static readonly int qbUnderCenterState = Animator.StringToHash("Base Layer.Play Stances.QB Under Center Idle");
    public static readonly int qbShotgunIdleState = Animator.StringToHash("Base Layer.Play Stances.QB Shotgun Idle");
    public static readonly int playStance_3PointState = Animator.StringToHash("Base Layer.Play Stances.3 Point Stance");
    public static readonly int speedFloat = Animator.StringToHash("Speed");
    public static readonly int directionFloat = Animator.StringToHash("Direction");
    public static readonly int stanceInt = Animator.StringToHash("Stance");
    public static readonly int playAssignmentInt = Animator.StringToHash("PlayAssignment");
    public static readonly int playTypeInt = Animator.StringToHash("PlayType");
    public static readonly int hasBallBool = Animator.StringToHash("HasBall");
    public static readonly int atPlayPositionBool = Animator.StringToHash("AtPlayPosition");
}
