using System.Numerics;
using static Korvel.Engine.Animation.Humanoid;

namespace Korvel.Figures;

/// <summary>
/// The turns that carry a running player round by root motion: pivots numbered by their signed turn in degrees
/// (negative to the left), and the receiver's planted cut back to the passer (runner actions 101 and 102). Each plants
/// the outside foot, drops the hips, leads with the head, turns most of the way in the middle of the clip and drives
/// out, and gives the turning back to the player by its event near the end.
/// </summary>
public static partial class PlayerClipLibrary
{
    /// <summary>The event at a turn's end that hands the body's turning back to the player.</summary>
    public const string EnableRotationAfterPivot = "EnableRotationAfterPivot";

    /// <summary>When the event fires, as a fraction of the clip.</summary>
    public const float PivotReleaseFraction = 0.9f;

    /// <summary>
    /// A turn of up to 112.5 degrees takes this long at a playback speed of 1 (the players budget 12 steps of 0.02 s for
    /// it), a sharper one twice as long.
    /// </summary>
    public const float PivotSeconds = 0.24f, SharpPivotSeconds = 0.48f;

    /// <summary>The turn the planted cut makes: the cut is planted beyond 110 degrees.</summary>
    public const float PlantTurn = 145f;

    /// <summary>Each pivot: its turn in degrees, its length and how far the root travels over it.</summary>
    public static readonly (int turn, float duration, float forward)[] PivotTable =
    {
        (45, 0.2f, 0.5f), (90, PivotSeconds, 0.35f), (135, SharpPivotSeconds, 0.4f), (180, SharpPivotSeconds, 0.25f),
    };

    /// <summary>The pivot whose band holds a signed turn (|turn| above 30 degrees), by the nearest of 45, 90, 135 and 180.</summary>
    public static int PivotFor(float signedTurn)
    {
        float a = MathF.Abs(signedTurn);
        int turn = a > 157.5f ? 180 : a > 112.5f ? 135 : a > 67.5f ? 90 : 45;
        return signedTurn < 0f ? -turn : turn;
    }

    public static string PivotName(int signedTurn) => $"Pivot {(signedTurn < 0 ? "Left" : "Right")} {Math.Abs(signedTurn)}";

    private static ClipSpec[] Pivots()
    {
        var list = new List<ClipSpec>();
        foreach (float side in stackalloc[] { -1f, 1f })
            foreach (var (turn, duration, forward) in PivotTable)
                list.Add(Turn((int)side * turn, PivotName((int)side * turn), duration, side * turn, forward, 0.18f + turn / 900f));
        return list.ToArray();
    }

    // Stops hard on the outside foot, sinks, swings round and comes back towards the passer.
    private static ClipSpec Plant(int number, string name, float side) => Turn(number, name, SharpPivotSeconds, side * PlantTurn, 0.2f, 0.3f);

    // A turn of `yaw` degrees (positive to the right) with `drop` of the hips at the plant.
    private static ClipSpec Turn(int number, string name, float duration, float yaw, float forward, float drop)
    {
        float s = MathF.Sign(yaw);
        // The outside leg is the one away from the turn: the left for a turn right.
        int plantThigh = s > 0f ? UpperLegLeft : UpperLegRight, plantShin = s > 0f ? LowerLegLeft : LowerLegRight, plantFoot = s > 0f ? FootLeft : FootRight;
        int driveThigh = s > 0f ? UpperLegRight : UpperLegLeft, driveShin = s > 0f ? LowerLegRight : LowerLegLeft;
        int outsideArm = s > 0f ? UpperArmLeft : UpperArmRight, outsideElbow = s > 0f ? LowerArmLeft : LowerArmRight;
        int insideArm = s > 0f ? UpperArmRight : UpperArmLeft, insideElbow = s > 0f ? LowerArmRight : LowerArmLeft;
        float outRoll = s > 0f ? -1f : 1f;
        var stride = Striding;
        var plant = new[]
        {
            B(Hips, 24f, 0.25f * yaw), B(Spine, 22f, 0.2f * yaw, -s * 14f), B(Head, -22f, 0.3f * yaw),
            B(plantThigh, -55f, 0f, outRoll * 24f), B(plantShin, 70f), B(plantFoot, -15f),
            B(driveThigh, -25f, 0f, -outRoll * 4f), B(driveShin, 95f),
            B(outsideArm, -70f, 0f, outRoll * 20f), B(outsideElbow, -80f), B(insideArm, 35f, 0f, -outRoll * 14f), B(insideElbow, -95f),
        };
        var drive = new[]
        {
            B(Hips, 18f, 0.1f * yaw), B(Spine, 20f, 0.1f * yaw, -s * 10f), B(Head, -14f, 0.1f * yaw),
            B(plantThigh, 20f, 0f, outRoll * 10f), B(plantShin, 35f), B(plantFoot, 20f),
            B(driveThigh, -70f), B(driveShin, 85f),
            B(outsideArm, 40f, 0f, outRoll * 12f), B(outsideElbow, -90f), B(insideArm, -65f, 0f, -outRoll * 10f), B(insideElbow, -85f),
        };
        var keys = new[]
        {
            K(0f, 0.02f, stride),
            K(0.3f, drop, plant),
            K(0.65f, drop * 0.6f, drive),
            K(1f, 0.02f, stride),
        };
        return new ClipSpec(number, name, duration, keys, new Vector3(0f, yaw, forward), false, (PivotReleaseFraction, EnableRotationAfterPivot))
        {
            // Slow into the plant, most of the turn while the foot is down, then away.
            Path = new[] { (0.3f, forward * 0.3f, 0f, yaw * 0.2f), (0.65f, forward * 0.5f, 0f, yaw * 0.85f) },
        };
    }

    // Mid-stride, arms pumping: where a turn starts and ends, close to the run's own pose.
    private static (int, float, float, float)[] Striding => new[]
    {
        B(Spine, 16f), B(Head, -12f),
        B(UpperLegLeft, -30f), B(LowerLegLeft, 60f), B(UpperLegRight, 10f), B(LowerLegRight, 30f),
        B(UpperArmLeft, 25f, 0f, -12f), B(LowerArmLeft, -88f), B(UpperArmRight, -30f, 0f, 12f), B(LowerArmRight, -88f),
    };
}
