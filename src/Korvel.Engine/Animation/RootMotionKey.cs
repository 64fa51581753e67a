using System.Numerics;

namespace Korvel.Engine.Animation;

/// <summary>Cumulative root motion at a normalized time, or the difference between two such points.</summary>
public readonly record struct RootMotionKey(float Time, float Forward, float Lateral, float Yaw)
{
    public static RootMotionKey operator -(RootMotionKey a, RootMotionKey b) => new(a.Time - b.Time, a.Forward - b.Forward, a.Lateral - b.Lateral, a.Yaw - b.Yaw);

    /// <summary>The body-local displacement (lateral along +X, forward along +Z).</summary>
    public Vector3 LocalOffset => new(Lateral, 0f, Forward);
}
