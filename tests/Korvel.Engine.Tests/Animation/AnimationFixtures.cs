/*
 * Builds the small rig that the animation tests pose and measure. A test makes a three-bone
 * skeleton, puts clips for it in a controller and hands that to Rig, which creates the objects and
 * the Animator. After stepping the session by Step seconds at a time, the test reads angles back
 * in degrees through Pitch or Yaw.
 */
using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;

namespace Korvel.Engine.Tests.Animation;

internal static class AnimationFixtures
{
    public const double Step = 0.02;
    public const int Root = 0, Body = 1, Arm = 2;

    /// <summary>Root → Body → Arm.</summary>
    public static Skeleton Skeleton()
    {
        var s = new Skeleton("Test");
        s.AddBone("Root", -1, new Vector3(0f, 1f, 0f));
        s.AddBone("Body", 0, new Vector3(0f, 0.5f, 0f));
        s.AddBone("Arm", 1, new Vector3(0.3f, 0f, 0f));
        s.LookAtBone = Body;
        return s;
    }

    /// <summary>A clip that holds every bone at the given pitch (degrees) about X.</summary>
    public static AnimationClip Holding(Skeleton skeleton, string name, float pitch, float length = 1f, bool loop = true)
    {
        var pose = skeleton.CreatePose();
        for (int b = 0; b < skeleton.BoneCount; b++) pose.Set(b, pitch);
        return new AnimationClip(name, skeleton, length, loop).AddKey(0f, pose);
    }

    public static Animator Rig(AnimatorController controller, string name = "Rig")
    {
        var go = new GameObject(name);
        // Hangs each bone under the one before it and never looks at parent indices, so this fits
        // only a skeleton that is a single chain.
        Transform parent = go.Transform;
        for (int i = 0; i < controller.Skeleton.BoneCount; i++)
        {
            var bone = new GameObject(controller.Skeleton.BoneName(i));
            bone.Transform.SetParent(parent, false);
            bone.Transform.LocalPosition = controller.Skeleton.BindPosition(i);
            parent = bone.Transform;
        }
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    public static float Pitch(Transform t) => Normalize(MathUtil.ToEuler(t.LocalRotation).X);

    /// <summary>
    /// Reads the world rotation, so turns of the parents count here, while Pitch sees the bone's
    /// own local turn.
    /// </summary>
    public static float Yaw(Transform t) => Normalize(MathUtil.ToEuler(t.Rotation).Y);

    /// <summary>
    /// Brings an angle such as 350 to -10, so that small negative turns compare directly.
    /// </summary>
    private static float Normalize(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
