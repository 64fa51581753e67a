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

    /// <summary>The arc of a pass thrown on a run play (a halfback's or a trick pass), whatever its length.</summary>
    public const float RunPlayPassAngle = 25f;

    /// <summary>The arc of a fade to a receiver already in the end zone early in the play: up over the corner.</summary>
    public const float EndZoneFadeAngle = 28f;

    /// <summary>Last step of the play on which a fade to a receiver in the end zone still gets the high arc.</summary>
    public const int EndZoneFadeLastStep = 99;

    /// <summary>
    /// The launch angle actually thrown: a pass on a run play (not an option) and an early fade to a receiver in the end
    /// zone take their own arcs in place of the one <see cref="PassAngle"/> gives for the arm and the pass type.
    /// </summary>
    public static float ThrowAngle(float passAngle, bool runPlay, bool fadeInEndZone, int playStep) =>
        runPlay ? RunPlayPassAngle : fadeInEndZone && playStep <= EndZoneFadeLastStep ? EndZoneFadeAngle : passAngle;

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

    /// <summary>The speed a pitch leaves the quarterback's hands at, in units per second.</summary>
    public const float TossSpeed = 7f;

    /// <summary>
    /// An under-center pitch is led ahead of its runner by a share of his distance from the quarterback, fitted to each
    /// toss's clip (the left and right singleback tosses lead differently); false for an action that is no such toss.
    /// </summary>
    public static bool TryTossLeadShare(PlayModel.QBAction action, out float share)
    {
        share = action switch
        {
            PlayModel.QBAction.Singleback_TossLeft => 0.74f,
            PlayModel.QBAction.Singleback_TossRight => 0.68f,
            PlayModel.QBAction.IForm_FB_TossLeft or PlayModel.QBAction.IForm_FB_TossRight => 0.55f,
            _ => 0f,
        };
        return share > 0f;
    }

    /// <summary>Where an under-center pitch is aimed: ahead of the runner by the lead, at his hands.</summary>
    public static Vector3 UnderCenterTossAim(Vector3 runner, Vector3 runnerFacing, float lead) =>
        runner + runnerFacing * lead + Vector3.UnitY * 0.55f;

    /// <summary>Where a shotgun pitch is aimed: just ahead of the runner, a little higher.</summary>
    public static Vector3 ShotgunTossAim(Vector3 runner, Vector3 runnerFacing) =>
        runner + runnerFacing * 0.2f + Vector3.UnitY * 0.6f;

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
