using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Physics;

namespace Korvel.Engine.Rendering;

/// <summary>
/// Draws every rigid body and every animated root (an animator with no body of its own) between its last two
/// fixed-step poses. Steps run at 50 Hz, so at 60 frames a second one frame in six would repeat a pose: the
/// loop notes each pose before and after the simulated part of a step (animation and physics), and the host's
/// render blends the two by <see cref="Loop.Time.FixedStepFraction"/> and then puts the simulated pose back.
/// A pose set by code outside that part (a teleport) is drawn where it is, never smeared from the old place.
/// Poses are local to the parent, so a body under a moving parent blends with it.
/// </summary>
internal static class RenderInterpolation
{
    /// <summary>Differences below these are the round-off of putting a pose back, not a move.</summary>
    private const float PositionTolerance = 1e-5f;
    private const float RotationTolerance = 1e-6f;

    private static int applied;

    internal struct PoseHistory
    {
        public Vector3 PreviousPosition, CurrentPosition, DrawnFromPosition;
        public Quaternion PreviousRotation, CurrentRotation, DrawnFromRotation;
        public bool Valid;
        public bool Applied;
    }

    /// <summary>Before animation and physics: the pose the step starts from (the pose it is at, after a teleport).</summary>
    public static void BeginStep()
    {
        var bodies = Rigidbody.All;
        for (int i = 0; i < bodies.Count; i++) Begin(bodies[i], ref bodies[i].poseHistory);
        var animators = AnimationSystem.All;
        for (int i = 0; i < animators.Count; i++)
            if (IsAnimatedRoot(animators[i])) Begin(animators[i], ref animators[i].poseHistory);
    }

    /// <summary>After physics: the pose the step ended at.</summary>
    public static void EndStep()
    {
        var bodies = Rigidbody.All;
        for (int i = 0; i < bodies.Count; i++) End(bodies[i], ref bodies[i].poseHistory);
        var animators = AnimationSystem.All;
        for (int i = 0; i < animators.Count; i++)
            if (IsAnimatedRoot(animators[i])) End(animators[i], ref animators[i].poseHistory);
    }

    /// <summary>Moves each pose to the blend of its last two steps by <paramref name="fraction"/>, for the draw.</summary>
    public static void Apply(float fraction)
    {
        fraction = Math.Clamp(fraction, 0f, 1f);
        var bodies = Rigidbody.All;
        for (int i = 0; i < bodies.Count; i++) Blend(bodies[i], ref bodies[i].poseHistory, fraction);
        var animators = AnimationSystem.All;
        for (int i = 0; i < animators.Count; i++)
            if (IsAnimatedRoot(animators[i])) Blend(animators[i], ref animators[i].poseHistory, fraction);
    }

    /// <summary>Puts back the simulated poses <see cref="Apply"/> replaced.</summary>
    public static void Restore()
    {
        if (applied == 0) return;
        var bodies = Rigidbody.All;
        for (int i = 0; i < bodies.Count; i++) PutBack(bodies[i], ref bodies[i].poseHistory);
        var animators = AnimationSystem.All;
        for (int i = 0; i < animators.Count; i++) PutBack(animators[i], ref animators[i].poseHistory);
        applied = 0;
    }

    public static void Reset() => applied = 0;

    // A root with a body of its own is blended as that body.
    private static bool IsAnimatedRoot(Animator animator) => animator.IsAlive && animator.GetComponent<Rigidbody>() is null;

    private static void Begin(Component owner, ref PoseHistory h)
    {
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            h.Valid = false;
            return;
        }
        var t = owner.Transform;
        var position = t.LocalPosition;
        var rotation = t.LocalRotation;
        bool moved = !h.Valid || !Same(position, rotation, h.CurrentPosition, h.CurrentRotation);
        h.PreviousPosition = moved ? position : h.CurrentPosition;
        h.PreviousRotation = moved ? rotation : h.CurrentRotation;
        // Until the step ends, "current" is where it began, so a body made mid-step draws where it is.
        h.CurrentPosition = position;
        h.CurrentRotation = rotation;
        h.Valid = true;
    }

    private static void End(Component owner, ref PoseHistory h)
    {
        if (!h.Valid || !owner.IsAlive) return;
        var t = owner.Transform;
        h.CurrentPosition = t.LocalPosition;
        h.CurrentRotation = t.LocalRotation;
    }

    private static void Blend(Component owner, ref PoseHistory h, float fraction)
    {
        h.Applied = false;
        if (!h.Valid || !owner.IsAlive || !owner.GameObject.ActiveInHierarchy) return;
        var t = owner.Transform;
        var position = t.LocalPosition;
        var rotation = t.LocalRotation;
        // Moved by code since the last step: a teleport, drawn where it is.
        if (!Same(position, rotation, h.CurrentPosition, h.CurrentRotation)) return;
        var blendedPosition = Vector3.Lerp(h.PreviousPosition, h.CurrentPosition, fraction);
        var blendedRotation = Quaternion.Slerp(h.PreviousRotation, h.CurrentRotation, fraction);
        if (blendedPosition == position && blendedRotation == rotation) return;
        h.DrawnFromPosition = position;
        h.DrawnFromRotation = rotation;
        h.Applied = true;
        t.SetLocalPositionAndRotation(blendedPosition, blendedRotation);
        applied++;
    }

    private static void PutBack(Component owner, ref PoseHistory h)
    {
        if (!h.Applied) return;
        h.Applied = false;
        // Exactly the simulated pose: a draw must not nudge the match by a rounding.
        if (owner.IsAlive) owner.Transform.RestoreLocalPose(h.DrawnFromPosition, h.DrawnFromRotation);
    }

    private static bool Same(Vector3 position, Quaternion rotation, Vector3 otherPosition, Quaternion otherRotation) =>
        Vector3.DistanceSquared(position, otherPosition) <= PositionTolerance * PositionTolerance &&
        MathF.Abs(Quaternion.Dot(rotation, otherRotation)) >= 1f - RotationTolerance;
}
