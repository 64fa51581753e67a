/*
 * Checks fog, the sky gradient and the particle fields behind rain and snow against values worked
 * out by hand. RenderSettings is static, so the fog tests set what they depend on inside a
 * HeadlessSession that is disposed when the test ends. Particle tests drive a ParticleField in two
 * ways: field.Step advances that one field by a chosen time, while session.Step runs whole frames,
 * after which the boxes are expected around the main camera. Either way a step comes first and
 * Positions is read afterwards.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Rendering;

namespace Korvel.Engine.Tests.Rendering;

public sealed class WeatherRenderingTests
{
    /// <summary>
    /// Exponential squared gives exp(-(0.02 * 50)^2) = exp(-1) = 0.3679, and plain exponential
    /// gives exp(-0.02 * 50), the same number, then exp(-2) = 0.1353 at 100. Linear needs no
    /// density: it falls from 1 at the start distance to 0 at the end distance, so 150 of 300
    /// leaves 0.5, and 400 is held at 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(FogMode.ExponentialSquared, 0.02f, 50f, 0.3679f)]
    [InlineData(FogMode.ExponentialSquared, 0.02f, 0f, 1f)]
    [InlineData(FogMode.Exponential, 0.02f, 50f, 0.3679f)]
    [InlineData(FogMode.Exponential, 0.02f, 100f, 0.1353f)]
    [InlineData(FogMode.Linear, 0f, 150f, 0.5f)]
    [InlineData(FogMode.Linear, 0f, 400f, 0f)]
    public void Fog_thins_what_shows_through_with_distance(FogMode mode, float density, float distance, float visible)
    {
        using var session = new HeadlessSession();
        RenderSettings.Fog = true;
        RenderSettings.FogMode = mode;
        RenderSettings.FogDensity = density;
        RenderSettings.FogStartDistance = 0f;
        RenderSettings.FogEndDistance = 300f;
        Assert.Equal(visible, RenderSettings.FogVisibility(distance), 3);
    }

    [Fact]
    public void Fog_off_leaves_everything_clear_and_a_reset_turns_it_off()
    {
        using var session = new HeadlessSession();
        RenderSettings.Fog = true;
        RenderSettings.FogDensity = 0.5f;
        RenderSettings.Sky = new SkyGradient(Color.White, Color.Black, Color.Black);
        RenderSettings.Reset();
        Assert.False(RenderSettings.Fog);
        Assert.Null(RenderSettings.Sky);
        // With the density of 0.5 set above, either exponential mode would leave practically
        // nothing visible at 1000, so an exact 1 has to come from the reset.
        Assert.Equal(1f, RenderSettings.FogVisibility(1000f));
    }

    [Fact]
    public void The_sky_runs_from_the_zenith_to_the_horizon_to_the_ground()
    {
        var sky = new SkyGradient(new Color(0f, 0f, 1f), new Color(1f, 1f, 1f), new Color(0f, 1f, 0f));
        Assert.Equal(new Color(0f, 0f, 1f), sky.ColorAt(Vector3.UnitY));
        Assert.Equal(new Color(1f, 1f, 1f), sky.ColorAt(Vector3.UnitX));
        Assert.Equal(new Color(0f, 1f, 0f), sky.ColorAt(-Vector3.UnitY));
        // This direction is not unit length. Normalised, its height is 0.3 / sqrt(1.09), about
        // 0.29, which lies between horizon and zenith. Red is 1 at the horizon and 0 at the
        // zenith, so a value strictly between them shows a blend.
        var halfway = sky.ColorAt(new Vector3(1f, 0.3f, 0f));
        Assert.InRange(halfway.R, 0.01f, 0.99f);
        // A glow brightens the sky only round its direction.
        var glowing = sky with { GlowDirection = Vector3.UnitX, GlowColor = new Color(0.5f, 0.5f, 0f) };
        // The white horizon gives 1 and the glow adds 0.5, so the expected sum is near 1.5 and
        // must not be clamped to 1.
        Assert.True(glowing.ColorAt(Vector3.UnitX).R > 1.4f);
        Assert.Equal(sky.ColorAt(-Vector3.UnitX), glowing.ColorAt(-Vector3.UnitX));
    }

    [Theory]
    [InlineData(8f, 0f, 0f)]
    [InlineData(1.5f, 2f, 0.8f)]
    [InlineData(40f, -3f, 0f)]
    public void Particles_fall_and_wrap_back_into_their_box_without_allocating(float fallSpeed, float windX, float sway)
    {
        using var session = new HeadlessSession();
        var field = new GameObject("Rain").AddComponent<ParticleField>();
        field.FollowCamera = false;
        field.Centre = new Vector3(5f, 10f, -3f);
        field.HalfExtents = new Vector3(4f, 6f, 2f);
        field.Count = 500;
        field.FallSpeed = fallSpeed;
        field.Wind = new Vector3(windX, 0f, 0f);
        field.Sway = sway;
        // One step is taken before the allocation count starts, so buffers made on first use are
        // left out of it and Positions is already filled for the first mean.
        field.Step(0.016f);
        Assert.Equal(500, field.Positions.Length);
        float meanBefore = MeanHeight(field);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // 600 steps of 1/60 s make ten seconds. At a fall speed of 8 a particle drops 80 units
        // through a box 12 high and so wraps six or seven times; at 40 it drops 400.
        for (int i = 0; i < 600; i++) field.Step(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        foreach (var p in field.Positions)
        {
            // The limits are centre plus or minus half extent on each axis: 5 ± 4, 10 ± 6 and -3 ±
            // 2, with a thousandth of slack for rounding.
            Assert.InRange(p.X, 1f - 1e-3f, 9f + 1e-3f);
            Assert.InRange(p.Y, 4f - 1e-3f, 16f + 1e-3f);
            Assert.InRange(p.Z, -5f - 1e-3f, -1f + 1e-3f);
        }
        // Still spread through the box rather than bunched at one edge.
        Assert.InRange(MeanHeight(field), 8.5f, 11.5f);
        Assert.InRange(meanBefore, 8.5f, 11.5f);
        Assert.Contains(field, ParticleField.All);
        field.GameObject.SetActive(false);
        Assert.DoesNotContain(field, ParticleField.All);
    }

    [Fact]
    public void The_same_seed_scatters_the_same_particles_and_a_box_follows_the_camera()
    {
        using var session = new HeadlessSession();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(100f, 20f, 100f);
        var a = new GameObject("A").AddComponent<ParticleField>();
        var b = new GameObject("B").AddComponent<ParticleField>();
        a.Count = b.Count = 50;
        // A step of zero seconds fills Positions without any fall. Neither field is given a seed
        // here, so equal results depend on both starting from the same default.
        a.Step(0f);
        b.Step(0f);
        Assert.Equal(a.Positions.ToArray(), b.Positions.ToArray());
        session.Step(3);
        Assert.Equal(camera.Transform.Position, a.Centre);
        // No point of a box lies further from its centre than the half diagonal, which is the
        // length of HalfExtents; the extra unit is slack.
        foreach (var p in a.Positions) Assert.True(Vector3.Distance(p, a.Centre) < a.HalfExtents.Length() + 1f);
    }

    [Fact]
    public void A_soft_dot_is_opaque_white_in_the_middle_and_clear_at_the_rim()
    {
        using var session = new HeadlessSession();
        var dot = ParticleField.SoftDot(32);
        Assert.Equal(new Color32(255, 255, 255, 255), dot.GetPixel(16, 16));
        foreach (var (x, y) in new[] { (0, 0), (31, 0), (0, 31), (31, 31), (0, 16), (16, 31) })
            Assert.Equal(0, dot.GetPixel(x, y).A);
        // Opacity only falls going out, so the flake has no ring or hard edge, and it is the same all round.
        for (int x = 17; x < 32; x++)
        {
            Assert.True(dot.GetPixel(x, 16).A <= dot.GetPixel(x - 1, 16).A);
            Assert.Equal(dot.GetPixel(x, 16).A, dot.GetPixel(16, x).A);
            // Across 32 pixels the middle lies at 15.5, so column x mirrors column 31 - x: 17
            // pairs with 14, and 31 with 0.
            Assert.Equal(dot.GetPixel(x, 16).A, dot.GetPixel(31 - x, 16).A);
        }
        foreach (var p in dot.Pixels) Assert.Equal((byte)255, p.R);
    }

    [Theory]
    [InlineData(0.3f, 0.012f)]
    [InlineData(1f, 0.012f)]
    [InlineData(5f, 0f)]
    [InlineData(10f, 0f)]
    [InlineData(200f, 0.003f)]
    public void Quads_keep_their_world_size_unless_it_leaves_the_screen_bounds(float depth, float clampedTo)
    {
        using var session = new HeadlessSession();
        var field = new GameObject("Snow").AddComponent<ParticleField>();
        field.Size = new Vector2(0.05f, 0.05f);
        field.MinScreenSize = 0.003f;
        field.MaxScreenSize = 0.012f;
        float tan = MathF.Tan(30f * MathF.PI / 180f);
        float k = field.ScreenScale(depth, tan);
        // The quad's share of the view is its world size over the extent visible at that depth. At
        // depth 1 that is 0.05 / 1.155 = 0.043, above 0.012, so k shrinks to about 0.28. At 5 it
        // is 0.0087, within bounds, and k stays 1. At 200 it is 0.0002, so k grows to about 14.
        float onScreen = 0.05f * k / (2f * depth * tan);
        // A clampedTo of 0 marks the depths at which no bound applies; it is not an expected size.
        if (clampedTo == 0f) Assert.Equal(1f, k);
        else Assert.Equal(clampedTo, onScreen, 5);
        // Unbounded fields (rain streaks) keep their size at any depth.
        field.MinScreenSize = field.MaxScreenSize = 0f;
        Assert.Equal(1f, field.ScreenScale(depth, tan));
    }

    [Fact]
    public void Near_particles_fall_in_a_small_box_ahead_of_the_camera()
    {
        using var session = new HeadlessSession();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 20f, -40f);
        camera.Transform.LookAt(new Vector3(20f, 0f, 0f));
        var field = new GameObject("Snow").AddComponent<ParticleField>();
        field.Count = 400;
        field.NearCount = 100;
        field.NearHalfExtents = new Vector3(5f, 4f, 5f);
        session.Step(30);
        var t = camera.Transform;
        Assert.Equal(t.Position + t.Forward * 5f, field.NearCentre, new Vector3Comparer(1e-3f));
        var positions = field.Positions;
        for (int i = 0; i < positions.Length; i++)
        {
            // The first NearCount entries belong to the near box and the rest to the far one. Both
            // boxes stay parallel to the world axes although the camera is tilted, so each axis
            // can be checked by itself.
            var o = positions[i] - (i < 100 ? field.NearCentre : field.Centre);
            var h = i < 100 ? field.NearHalfExtents : field.HalfExtents;
            Assert.InRange(MathF.Abs(o.X), 0f, h.X + 1e-3f);
            Assert.InRange(MathF.Abs(o.Y), 0f, h.Y + 1e-3f);
            Assert.InRange(MathF.Abs(o.Z), 0f, h.Z + 1e-3f);
        }
        // Mostly in front of the lens, where the far box keeps half of its particles behind it.
        int ahead = 0;
        for (int i = 0; i < 100; i++) if (Vector3.Dot(positions[i] - t.Position, t.Forward) > 0f) ahead++;
        // Not all 100 can be demanded: the view direction is about (0.41, -0.41, 0.82), so the box
        // reaches 0.41 * 5 + 0.41 * 4 + 0.82 * 5 = 7.8 back along it from a centre only 5 ahead,
        // and a corner lies behind the camera.
        Assert.True(ahead > 70, $"{ahead} of 100 near particles ahead of the camera");
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that differ slightly can still count as equal, and equal values must share a
        /// hash code, so one constant serves them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    /// <summary>
    /// Needs a field that has been stepped and holds particles; with none, the division 0 / 0 gives
    /// NaN, which fails the range checks.
    /// </summary>
    private static float MeanHeight(ParticleField field)
    {
        float sum = 0f;
        foreach (var p in field.Positions) sum += p.Y;
        return sum / field.Positions.Length;
    }
}
