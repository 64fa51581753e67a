using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.Animation;

/// <summary>The local rotation of every bone plus an offset of the root bone from its bind position (crouch, bob, dive).</summary>
public sealed class Pose
{
    public Pose(int boneCount)
    {
        Rotations = new Quaternion[boneCount];
        Array.Fill(Rotations, Quaternion.Identity);
    }

    public Quaternion[] Rotations { get; }

    public Vector3 RootOffset { get; set; }

    public int BoneCount => Rotations.Length;

    /// <summary>Sets a bone's rotation from Euler degrees (pitch about X, yaw about Y, roll about Z).</summary>
    public Pose Set(int bone, float pitch, float yaw = 0f, float roll = 0f)
    {
        Rotations[bone] = MathUtil.Euler(pitch, yaw, roll);
        return this;
    }

    public Pose WithRootOffset(Vector3 offset)
    {
        RootOffset = offset;
        return this;
    }

    public Pose Clone()
    {
        var copy = new Pose(BoneCount) { RootOffset = RootOffset };
        Rotations.AsSpan().CopyTo(copy.Rotations);
        return copy;
    }

    public void CopyFrom(Pose other)
    {
        other.Rotations.AsSpan().CopyTo(Rotations);
        RootOffset = other.RootOffset;
    }

    public void SetToRest()
    {
        Array.Fill(Rotations, Quaternion.Identity);
        RootOffset = Vector3.Zero;
    }

    /// <summary>this = lerp(this, other, t) for every bone.</summary>
    public void BlendToward(Pose other, float t)
    {
        if (t <= 0f) return;
        if (t >= 1f) { CopyFrom(other); return; }
        for (int i = 0; i < Rotations.Length; i++) Rotations[i] = Nlerp(Rotations[i], other.Rotations[i], t);
        RootOffset = Vector3.Lerp(RootOffset, other.RootOffset, t);
    }

    /// <summary>
    /// Normalised lerp along the shorter arc: within a fraction of a degree of a slerp for the angles poses blend
    /// over, at a fraction of the cost (the animators run for every player on every step).
    /// </summary>
    public static Quaternion Nlerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, t);

    /// <summary>Blends only the bones of the mask; the root offset follows when the mask holds the root bone.</summary>
    public void BlendToward(Pose other, float t, BoneMask mask)
    {
        if (t <= 0f) return;
        for (int i = 0; i < Rotations.Length; i++)
            if (mask.Includes(i)) Rotations[i] = t >= 1f ? other.Rotations[i] : Nlerp(Rotations[i], other.Rotations[i], t);
        if (mask.Includes(0)) RootOffset = Vector3.Lerp(RootOffset, other.RootOffset, MathUtil.Clamp01(t));
    }
}
