using System.Numerics;

namespace Korvel.Engine.Animation;

/// <summary>
/// How far a clip carries its body: cumulative forward and lateral distance (world units) and yaw (degrees,
/// clockwise seen from above) at normalized times 0..1, linear between keys.
/// </summary>
public sealed class RootMotionCurve
{
    // An array sized to its keys: the sample below runs for several clips of every player every step.
    private RootMotionKey[] keys = [new RootMotionKey(0f, 0f, 0f, 0f)];
    private RootMotionKey total;
    private bool totalKnown;

    public static readonly RootMotionCurve None = new();

    /// <summary>An even motion: the whole clip moves these totals at a steady rate.</summary>
    public static RootMotionCurve Steady(float forward, float lateral = 0f, float yaw = 0f)
    {
        var curve = new RootMotionCurve();
        curve.AddKey(1f, forward, lateral, yaw);
        return curve;
    }

    public IReadOnlyList<RootMotionKey> Keys => Array.AsReadOnly(keys);

    /// <summary>The totals at the clip's end.</summary>
    public RootMotionKey Total
    {
        get
        {
            // Looping clips ask for it every step.
            if (!totalKnown)
            {
                total = Sample(1f);
                totalKnown = true;
            }
            return total;
        }
    }

    public RootMotionCurve AddKey(float time, float forward, float lateral = 0f, float yaw = 0f)
    {
        if (time <= keys[^1].Time) throw new ArgumentException("Root motion keys go forward in time", nameof(time));
        Array.Resize(ref keys, keys.Length + 1);
        keys[^1] = new RootMotionKey(time, forward, lateral, yaw);
        totalKnown = false;
        return this;
    }

    public RootMotionKey Sample(float time)
    {
        var keys = this.keys;
        if (time <= 0f || keys.Length == 1) return keys[0] with { Time = time };
        for (int i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (time > b.Time) continue;
            var a = keys[i - 1];
            float t = (time - a.Time) / (b.Time - a.Time);
            return new RootMotionKey(time, a.Forward + (b.Forward - a.Forward) * t, a.Lateral + (b.Lateral - a.Lateral) * t, a.Yaw + (b.Yaw - a.Yaw) * t);
        }
        return keys[^1] with { Time = time };
    }
}
