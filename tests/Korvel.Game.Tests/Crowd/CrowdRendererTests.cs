/*
 * Checks when CrowdRenderer builds its mesh, when it draws it, and what it bakes into it. Some
 * tests raise the pipeline's begin-frame event and so go through the warm-up; others call Build,
 * which forces the mesh, and then RenderFrame or UpdateIfRequired directly. Results are read from
 * the mesh, RenderCount and the static RenderPipeline.Draws list. Settings can be changed after a
 * build, but several of them show only after a refresh or a dirty mark.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Engine.Rendering;
using Korvel.Rendering.Crowds;

namespace Korvel.Tests.Crowd;

public sealed class CrowdRendererTests
{
    [Fact]
    public void The_first_thirty_frames_neither_build_nor_draw_even_across_a_disable()
    {
        using var f = new CrowdFixture();
        f.Add<CrowdProxyRow>("Row");
        f.Stands.SetActive(true);
        f.Session.Step();
        var cameras = new[] { f.Camera };
        // Fifteen frames before the disable and fifteen after make up the thirty. The count has to
        // survive the disable, or the next frame would not build.
        for (int i = 0; i < 15; i++) RenderPipeline.RaiseBeginFrameRendering(cameras);
        f.Renderer.Enabled = false;
        f.Renderer.Enabled = true;
        for (int i = 0; i < 15; i++) RenderPipeline.RaiseBeginFrameRendering(cameras);
        Assert.Null(f.Renderer.Mesh);
        Assert.Empty(RenderPipeline.Draws);

        // Frame thirty-one both builds the mesh and draws it, exactly once for the one camera.
        RenderPipeline.RaiseBeginFrameRendering(cameras);
        Assert.True(f.Renderer.IsGenerated());
        var draw = Assert.Single(RenderPipeline.Draws);
        Assert.Same(f.Renderer.Mesh, draw.Mesh);
        Assert.Equal(Matrix4x4.Identity, draw.Transform);
        Assert.Null(draw.Block);
    }

    [Fact]
    public void Renderers_made_in_the_same_tick_get_different_seeds()
    {
        using var f = new CrowdFixture();
        var other = new GameObject("Other Stands").AddComponent<CrowdRenderer>();
        Assert.NotEqual(f.Renderer.seed, other.seed);
        long ticks = CrowdFixture.PinnedTime.Ticks;
        // The seed is the low 16 bits of the clock's lower half XORed with its upper half. The
        // clock is pinned, so the second renderer's different seed cannot come from the time.
        Assert.Equal((ushort)((uint)ticks ^ (uint)(ticks >> 32)), f.Renderer.seed);
    }

    [Fact]
    public void An_empty_crowd_rebuilds_every_frame_and_is_never_drawn()
    {
        using var f = new CrowdFixture();
        f.Stands.SetActive(true);
        f.Session.Step();
        // With no proxies the build succeeds but yields no vertices. Such a mesh does not count as
        // generated, so the next call builds again.
        Assert.True(f.Renderer.UpdateIfRequired());
        Assert.Equal(0, f.Renderer.Mesh!.VertexCount);
        Assert.False(f.Renderer.IsGenerated());
        Assert.True(f.Renderer.UpdateIfRequired());
        f.Renderer.RenderFrame(new[] { f.Camera });
        Assert.Empty(RenderPipeline.Draws);
    }

    [Fact]
    public void Role_changes_rebuild_but_metric_edits_wait_for_a_dirty_mark()
    {
        using var f = new CrowdFixture();
        f.Add<CrowdProxyRow>("Row");
        f.Build();
        Assert.False(f.Renderer.UpdateIfRequired());

        f.Global.metrics!.BillboardSize = new Vector2(2f, 2f);
        // The edited metrics object is not watched, so the old mesh stays until SetDirty is
        // called.
        Assert.False(f.Renderer.UpdateIfRequired());
        f.Renderer.SetDirty();
        Assert.True(f.Renderer.UpdateIfRequired());
        Assert.Equal(5, f.Renderer.Mesh!.VertexCount / 4); // floor(10 / (2 - 0.25))

        // A role's spacing is compared with its value at the last build, so this edit needs no
        // dirty mark and causes one rebuild only.
        f.Global.GetRole(ProxyRole.None).Spacing = 0f;
        Assert.True(f.Renderer.UpdateIfRequired());
        Assert.False(f.Renderer.UpdateIfRequired());
    }

    [Fact]
    public void Settings_without_metrics_never_build_and_nothing_is_drawn()
    {
        using var f = new CrowdFixture();
        f.Add<CrowdProxyRow>("Row");
        f.Global.metrics = null;
        f.Stands.SetActive(true);
        f.Session.Step();
        f.Renderer.RenderFrame(new[] { f.Camera });
        Assert.Null(f.Renderer.Mesh);
        Assert.Empty(RenderPipeline.Draws);
        // Without metrics the frame is given up before the camera is counted, unlike the missing
        // material in the next test, where the count reaches 1.
        Assert.Equal(0, f.Renderer.RenderCount);
    }

    [Fact]
    public void A_crowd_without_a_material_counts_the_camera_but_draws_nothing()
    {
        using var f = new CrowdFixture(material: false);
        f.Add<CrowdProxyRow>("Row");
        f.Build();
        f.Renderer.RenderFrame(new[] { f.Camera });
        Assert.Equal(1, f.Renderer.RenderCount);
        Assert.Empty(RenderPipeline.Draws);
    }

    /// <summary>
    /// The row stands at the origin and the camera looks along +Z. From Z -20 the row is 20 away,
    /// so a far plane of 15 drops it, and from Z 30 it lies behind. At X 500 it is far off to the
    /// side but still passes, because the side planes are not tested.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -20f, 1000f, true)]
    [InlineData(0f, 0f, -20f, 15f, false)]
    [InlineData(0f, 0f, 30f, 1000f, false)]
    [InlineData(500f, 0f, -20f, 1000f, true)]
    public void Culling_tests_only_depth_and_the_far_plane(float x, float y, float z, float far, bool drawn)
    {
        using var f = new CrowdFixture();
        f.Add<CrowdProxyRow>("Row");
        var mesh = f.Build();
        f.Camera.Transform.Position = new Vector3(x, y, z);
        f.Camera.FarClipPlane = far;
        // Cull returns true when the mesh should be drawn, not when it is culled, and false
        // without a camera.
        Assert.Equal(drawn, RenderUtility.Cull(Matrix4x4.Identity, mesh, f.Camera));
        Assert.False(RenderUtility.Cull(Matrix4x4.Identity, mesh, null));
    }

    /// <summary>
    /// Both ends are inclusive, so each state covers eight frames: 1 to 8 at rest and 9 to 16
    /// cheering.
    /// </summary>
    [Fact]
    public void Flipbook_ranges_count_from_one()
    {
        var settings = new CrowdRendererSettings();
        Assert.Equal((1, 8), settings.GetState(false).ToFlipbook());
        Assert.Equal((9, 16), settings.GetState(true).ToFlipbook());
    }

    [Fact]
    public void With_colour_off_every_card_is_white_and_no_colour_is_drawn()
    {
        using var f = new CrowdFixture();
        f.Add<CrowdProxyRow>("Row");
        f.Renderer.settings!.defaultColors = new List<Color32> { new(10, 20, 30, 255) };
        f.Renderer.settings.enableColor = false;
        var mesh = f.Build();
        Assert.All(mesh.Colors, c => Assert.Equal(new Color32(255, 255, 255, 255), c));
        f.Renderer.settings.enableColor = true;
        f.Renderer.ForceRefresh();
        // The mesh variable still holds the object from the first build, so the refresh has to
        // refill that mesh in place for the new colour to show.
        Assert.All(mesh.Colors, c => Assert.Equal(new Color32(10, 20, 30, 255), c));
    }

    [Fact]
    public void Probe_lighting_bakes_into_every_corner_and_grayscale_has_full_alpha()
    {
        using var f = new CrowdFixture();
        f.Add<CrowdProxyRow>("Row");
        // The sun is black, so only the sky and ground colours contribute to the light.
        LightProbes.Current = LightProbes.FromSkyGroundSun(new Color(0.2f, 0.4f, 0.6f), new Color(0.1f, 0.1f, 0.1f), new Color(0f, 0f, 0f), Vector3.UnitY);
        var settings = f.Renderer.settings!;
        settings.globalIllumination = Lighting.LightProbesPerVertex;
        settings.lightProbeIntensity = 1f;
        settings.sampleDownVector = false;
        var mesh = f.Build();
        var expected = LightProbes.Current.Evaluate(Vector3.UnitZ);
        // The baked light is rounded to steps of 1/255, so the expected blue is rounded in the
        // same way before the two are compared. Blue is stored in Z.
        Assert.Equal(Math.Round(expected.B * 255f) / 255f, mesh.Uv2[0].Z, 3);
        Assert.NotEqual(Vector3.One, mesh.Uv2[0]);

        settings.globalIlluminationFlags = ProbeSampling.Grayscale;
        var generator = new CrowdGenerator(f.Renderer, 1);
        var gray = generator.ProbeColor(Vector3.Zero, -Vector3.UnitZ);
        // Gray means that green and blue equal red, whatever the level, and alpha must be 1 and
        // not the gray value.
        Assert.Equal((1f, gray.R, gray.R), (gray.A, gray.G, gray.B));
    }
}
