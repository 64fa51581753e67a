using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Textures;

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

    /// <summary>The picture each quad shows (a soft dot for flakes); none draws plain quads.</summary>
    public Texture2D? Sprite { get; set; }

    /// <summary>
    /// Bounds on a quad's larger side on screen, in screen heights (0 leaves that end open): a flake passing the lens
    /// must not fill the view, and one far off should not shrink below a pixel and flicker.
    /// </summary>
    public float MinScreenSize { get; set; }

    public float MaxScreenSize { get; set; }

    /// <summary>
    /// The first this many particles fall in a smaller box just ahead of the camera, so the weather is thick where
    /// single particles can be made out.
    /// </summary>
    public int NearCount { get; set; }

    public Vector3 NearHalfExtents { get; set; } = new(6f, 5f, 6f);

    /// <summary>The near box's centre: as far ahead of the camera as the box is deep, so it fills the view rather than the space behind.</summary>
    public Vector3 NearCentre { get; set; }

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
        if (FollowCamera && Camera.Main is { } cam) Follow(cam);
        int n = Math.Max(0, Count);
        if (positions.Length != n)
        {
            positions = new Vector3[n];
            phases = new float[n];
        }
        uint s = Seed == 0 ? 1u : Seed;
        for (int i = 0; i < n; i++)
        {
            var h = i < NearCount ? NearHalfExtents : HalfExtents;
            positions[i] = (i < NearCount ? NearCentre : Centre) + new Vector3((Next(ref s) * 2f - 1f) * h.X, (Next(ref s) * 2f - 1f) * h.Y, (Next(ref s) * 2f - 1f) * h.Z);
            phases[i] = Next(ref s) * MathF.Tau;
        }
    }

    protected override void Update()
    {
        if (FollowCamera && Camera.Main is { } cam) Follow(cam);
        Step(Time.DeltaTime);
    }

    private void Follow(Camera cam)
    {
        var t = cam.Transform;
        Centre = t.Position;
        NearCentre = t.Position + t.Forward * NearHalfExtents.Z;
    }

    /// <summary>
    /// The factor a quad's size is scaled by at <paramref name="depth"/> in front of a camera whose vertical
    /// half-angle has tangent <paramref name="tanHalfFov"/>, to keep its larger side within the screen-size bounds.
    /// </summary>
    public float ScreenScale(float depth, float tanHalfFov)
    {
        float side = MathF.Max(Size.X, Size.Y);
        if (side <= 0f || depth <= 0f || tanHalfFov <= 0f) return 1f;
        float onScreen = side / (2f * depth * tanHalfFov);
        if (MaxScreenSize > 0f && onScreen > MaxScreenSize) return MaxScreenSize / onScreen;
        if (MinScreenSize > 0f && onScreen < MinScreenSize) return MinScreenSize / onScreen;
        return 1f;
    }

    /// <summary>
    /// A white dot of <paramref name="size"/> pixels square whose opacity falls smoothly from the middle to nothing
    /// at the rim, so a flake reads as round and soft at any size.
    /// </summary>
    public static Texture2D SoftDot(int size)
    {
        var dot = new Texture2D(size, size) { Name = "Soft Dot", WrapMode = TextureWrapMode.Clamp, FilterMode = FilterMode.Bilinear };
        // The rim pixels' centres sit at radius 1, so the edge is fully clear.
        float r = size * 0.5f, rim = MathF.Max(r - 0.5f, 0.5f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - r) / rim, dy = (y + 0.5f - r) / rim;
                // Solid in the inner third, fading to the rim.
                float a = MathUtil.Clamp01((1f - MathF.Sqrt(dx * dx + dy * dy)) / 0.65f);
                a = a * a * (3f - 2f * a);
                dot.SetPixel(x, y, new Color32(255, 255, 255, (byte)MathF.Round(a * 255f)));
            }
        dot.Apply();
        return dot;
    }

    /// <summary>Advances the particles by <paramref name="dt"/> seconds and wraps those that left the box.</summary>
    public void Step(float dt)
    {
        if (positions.Length != Math.Max(0, Count)) Scatter();
        if (dt <= 0f) return;
        time += dt;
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
            var h = i < NearCount ? NearHalfExtents : HalfExtents;
            var c = i < NearCount ? NearCentre : Centre;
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
