using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.Animation;

/// <summary>
/// Turns the skeleton's look-at bone (the head) toward a target after the animation has posed it, blended by
/// <see cref="Weight"/> and limited to what a neck can do. The animator on the same object applies it.
/// </summary>
public sealed class HeadLookAt : Component
{
    public Transform? Target { get; set; }

    /// <summary>0 leaves the animated head alone, 1 looks straight at the target (within the limits).</summary>
    public float Weight { get; set; }

    public bool Enabled { get; set; } = true;

    public float MaxYaw { get; set; } = 70f;

    public float MaxPitch { get; set; } = 40f;

    public void SetTarget(Transform? target, float weight)
    {
        Target = target;
        Weight = weight;
    }

    /// <summary>Whether <see cref="Apply"/> would turn the head at all.</summary>
    internal bool WouldTurn => Enabled && Target is not null && Target.IsAlive && Weight > 0f;

    internal void Apply(Transform head)
    {
        if (!WouldTurn || Target is not { } target) return;
        var parent = head.Parent;
        var toTarget = target.Position - head.Position;
        if (toTarget.LengthSquared() < 1e-8f) return;
        var local = parent is null ? toTarget : parent.InverseTransformDirection(toTarget);
        float yaw = MathF.Atan2(local.X, local.Z) * MathUtil.Rad2Deg;
        float pitch = -MathF.Atan2(local.Y, MathF.Sqrt(local.X * local.X + local.Z * local.Z)) * MathUtil.Rad2Deg;
        yaw = Math.Clamp(yaw, -MaxYaw, MaxYaw);
        pitch = Math.Clamp(pitch, -MaxPitch, MaxPitch);
        var look = MathUtil.Euler(pitch, yaw, 0f);
        head.LocalRotation = Quaternion.Slerp(head.LocalRotation, look, MathUtil.Clamp01(Weight));
    }
}
