using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.AI;

/// <summary>The kind of pass the quarterback throws: it changes the launch angle.</summary>
public enum PassType
{
    Normal = 0,
    Bullet = 1,
    Lob = 2,
}

/// <summary>The arithmetic of a flying ball: pass angles, launch velocities, flight frames and the nose's pitch.</summary>
public static class BallFlight
{
    public const float MinPassAngle = 8f;
    public const float MaxPassAngle = 45f;

    /// <summary>The steepest arc a launch is raised to when the asked angle cannot climb to the target.</summary>
    public const float MaxLaunchAngle = 80f;

    /// <summary>
    /// The launch angle of a pass of <paramref name="yards"/> by an arm of <paramref name="throwPower"/> (1-99):
    /// a stronger arm throws flatter; a lob is steeper and a bullet flatter after the limits.
    /// </summary>
    public static float PassAngle(float yards, int throwPower, PassType type)
    {
        int steps = (int)MathF.Round(yards / 5f, MidpointRounding.ToEven);
        float angle = Math.Clamp(((throwPower - 50) / -50f * 0.5f + 2.5f) * steps + 8f, MinPassAngle, MaxPassAngle);
        return type switch
        {
            PassType.Lob => angle * 1.3f,
            PassType.Bullet => angle * 0.85f,
            _ => angle,
        };
    }

    /// <summary>A throw on a run play that is no option is tossed at 25 degrees; an early fade into the end zone is lofted at 28.</summary>
    public static float PlayAngle(float angle, bool runPlayNotOption, bool earlyFadeIntoEndZone) =>
        runPlayNotOption ? 25f : earlyFadeIntoEndZone ? 28f : angle;

    /// <summary>
    /// The velocity that leaves <paramref name="from"/> at <paramref name="angle"/> degrees and comes down on
    /// <paramref name="target"/>, whatever the height difference. When the angle cannot climb to a target above it the
    /// arc is raised just enough; a target straight above or below gets a vertical toss. Always finite.
    /// </summary>
    public static Vector3 LaunchVelocity(Vector3 from, Vector3 target, float angle, float gravity)
    {
        var flat = new Vector3(target.X - from.X, 0f, target.Z - from.Z);
        float h = flat.Length();
        float dy = target.Y - from.Y;
        gravity = MathF.Max(gravity, 1e-3f);
        if (h < 1e-4f) return new Vector3(0f, MathF.Sqrt(2f * gravity * MathF.Max(dy, 0f)), 0f);

        // h·tanθ − g·h²/(2v²cos²θ) = dy  ⇒  v² = g·h² / (2cos²θ·(h·tanθ − dy)); the bracket must stay positive.
        float radians = Math.Clamp(angle, -MaxLaunchAngle, MaxLaunchAngle) * MathUtil.Deg2Rad;
        float climb = h * MathF.Tan(radians) - dy;
        if (climb < 0.05f * h)
        {
            radians = MathF.Min(MathF.Atan2(dy + 0.05f * h, h), MaxLaunchAngle * MathUtil.Deg2Rad);
            climb = h * MathF.Tan(radians) - dy;
        }
        float cos = MathF.Cos(radians);
        float speed = MathF.Sqrt(gravity * h * h / (2f * cos * cos * MathF.Max(climb, 1e-4f)));
        return flat / h * (speed * cos) + Vector3.UnitY * (speed * MathF.Sin(radians));
    }

    /// <summary>Physics steps a ball at <paramref name="speed"/> needs to cover <paramref name="distance"/>; at least one.</summary>
    public static int FramesToDestination(float distance, float speed, float stepTime)
    {
        float perStep = speed * stepTime;
        if (!(perStep > 1e-6f)) return 1;
        return Math.Max(1, (int)MathF.Round(distance / perStep, MidpointRounding.ToEven));
    }

    /// <summary>The nose turns linearly from −angle (up) at release to +angle at the target.</summary>
    public static float NosePitch(float passAngle, int framesToDestination, int framesInAir) =>
        passAngle / Math.Max(1, framesToDestination) * 2f * framesInAir - passAngle;

    /// <summary>
    /// Scales the whole velocity down when one component exceeds <paramref name="max"/> (z, then x, then y), so the
    /// direction is kept.
    /// </summary>
    public static Vector3 Clamp(Vector3 v, float max)
    {
        if (MathF.Abs(v.Z) > max) v /= MathF.Abs(v.Z) / max;
        if (MathF.Abs(v.X) > max) v /= MathF.Abs(v.X) / max;
        if (MathF.Abs(v.Y) > max) v /= MathF.Abs(v.Y) / max;
        return v;
    }
}
