using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;

namespace Korvel.Engine.Rendering;

/// <summary>
/// Falling particles (rain, snow) in a box round a centre that follows the main camera: each particle falls, drifts
/// with the wind, sways, and wraps back in at the top when it leaves the box, so the field never runs dry. The renderer
/// draws all of them as camera-facing quads in one batch; nothing allocates after the field wakes.
/// </summary>
public sealed class ParticleField : Behaviour
{
    private static readonly List<ParticleField> all = new();

    public static IReadOnlyList<ParticleField> All => all;

    public int Count { get; set; } = 2000;

    /// <summary>Half the box's size on each axis, world units.</summary>
    public Vector3 HalfExtents { get; set; } = new(30f, 15f, 30f);

    /// <summary>Metres per second: down (positive) plus the wind's push.</summary>
    public float FallSpeed { get; set; } = 8f;

    public Vector3 Wind { get; set; }

    /// <summary>Sideways sway amplitude (snow flutters; rain does not).</summary>
    public float Sway { get; set; }

    /// <summary>Quad width and height, world units.</summary>
    public Vector2 Size { get; set; } = new(0.02f, 0.4f);

    /// <summary>True keeps the quads upright (rain streaks); false turns them fully to the camera (flakes).</summary>
    public bool Upright { get; set; } = true;

    public Color Color { get; set; } = new(0.75f, 0.8f, 0.9f, 0.45f);

    public uint Seed { get; set; } = 0x9E3779B9u;

    /// <summary>The box's centre; it follows the main camera while <see cref="FollowCamera"/> is set.</summary>
    public Vector3 Centre { get; set; }

    public bool FollowCamera { get; set; } = true;

    private Vector3[] positions = Array.Empty<Vector3>();
    private float[] phases = Array.Empty<float>();
    private float time;

    /// <summary>Particle positions, world space; the first <see cref="Count"/> are live.</summary>
    public ReadOnlySpan<Vector3> Positions => positions;

    protected override void OnEnable() => all.Add(this);

    protected override void OnDisable() => all.Remove(this);

    /// <summary>Places every particle anew, evenly through the box.</summary>
    public void Scatter()
    {
        if (FollowCamera && Camera.Main is { } cam) Centre = cam.Transform.Position;
        int n = Math.Max(0, Count);
        if (positions.Length != n)
        {
            positions = new Vector3[n];
            phases = new float[n];
        }
        uint s = Seed == 0 ? 1u : Seed;
        var h = HalfExtents;
        for (int i = 0; i < n; i++)
        {
            positions[i] = Centre + new Vector3((Next(ref s) * 2f - 1f) * h.X, (Next(ref s) * 2f - 1f) * h.Y, (Next(ref s) * 2f - 1f) * h.Z);
            phases[i] = Next(ref s) * MathF.Tau;
        }
    }

    protected override void Update()
    {
        if (FollowCamera && Camera.Main is { } cam) Centre = cam.Transform.Position;
        Step(Time.DeltaTime);
    }

    /// <summary>Advances the particles by <paramref name="dt"/> seconds and wraps those that left the box.</summary>
    public void Step(float dt)
    {
        if (positions.Length != Math.Max(0, Count)) Scatter();
        if (dt <= 0f) return;
        time += dt;
        var h = HalfExtents;
        var c = Centre;
        var move = new Vector3(Wind.X, -FallSpeed + Wind.Y, Wind.Z) * dt;
        for (int i = 0; i < positions.Length; i++)
        {
            var p = positions[i] + move;
            if (Sway != 0f)
            {
                float a = time * 1.3f + phases[i];
                p.X += MathF.Cos(a) * Sway * dt;
                p.Z += MathF.Sin(a * 0.7f) * Sway * dt;
            }
            p.X = Wrap(p.X, c.X, h.X);
            p.Y = Wrap(p.Y, c.Y, h.Y);
            p.Z = Wrap(p.Z, c.Z, h.Z);
            positions[i] = p;
        }
    }

    private static float Wrap(float v, float centre, float half)
    {
        if (half <= 0f) return centre;
        float size = 2f * half, o = v - (centre - half);
        o -= MathF.Floor(o / size) * size;
        return centre - half + o;
    }

    // xorshift32 to [0, 1): the look of the weather needs no shared random stream.
    private static float Next(ref uint s)
    {
        s ^= s << 13;
        s ^= s >> 17;
        s ^= s << 5;
        return (s >> 8) * (1f / 16777216f);
    }
}
