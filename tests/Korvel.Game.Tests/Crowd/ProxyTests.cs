/*
 * Builds small stands from each kind of crowd proxy and checks how many cards appear and where.
 * Most tests add a proxy to a CrowdFixture, set its fields, call Build and then read the card
 * centres or the vertex count, at four vertices a card. Two tests run a CrowdGenerator by hand
 * instead, to count random draws or to pass in a proxy outside the stands. Tests that compare
 * exact positions set OffsetVariation to 0 where the scatter would blur them. Spawn chances and
 * the settings file are checked without building any stands.
 */
using System.Numerics;
using Crowds.Core.Code.Crowds;
using Korvel.Engine.Core;
using Korvel.Engine.Platform;
using Korvel.Rendering.Crowds;
using Korvel.Engine.Tests;

namespace Korvel.Tests.Crowd;

public sealed class ProxyTests
{
    /// <summary>
    /// Thirteen slots in 10 units take about 0.77 each, so a row 0.5 wide is shorter than one slot
    /// and must still get one.
    /// </summary>
    [Theory]
    [InlineData(10f, 13)]
    [InlineData(0.5f, 1)]
    public void A_row_has_a_slot_per_card_width_with_spacing(float width, int slots)
    {
        using var f = new CrowdFixture();
        f.Add<CrowdProxyRow>("Row").billboardSettings = new BillboardRowSettings(width, new Vector2(2f, 0f));
        f.Build();
        Assert.Equal(slots, f.Renderer.Mesh!.VertexCount / 4);
        // Y and Z are overwritten with the expected values so that only X is compared: a lone slot
        // sits at the row's own offset of 2.
        if (slots == 1) Assert.Equal(new Vector3(2f, 1f, 0f), new Vector3(f.Centres()[0].X, 1f, 0f));
    }

    [Fact]
    public void A_single_slot_takes_no_jitter_draw()
    {
        using var f = new CrowdFixture();
        f.Add<CrowdProxyRow>("Row").billboardSettings = new BillboardRowSettings(0.5f, Vector2.Zero);
        // Takes the place of Build, so that the generator and its step counter stay in the test's
        // hands.
        f.Stands.SetActive(true);
        f.Session.Step();
        var generator = new CrowdGenerator(f.Renderer, 3);
        var billboards = new List<Billboard>();
        generator.GetBillboards(new List<CrowdProxy>(f.Stands.GetComponentsInChildren<CrowdProxy>()), billboards);
        // The chance, the two size draws and the billboard's own draw.
        Assert.Equal(4, generator.Random.Step);
        // With neither jitter nor offset the card sits exactly on the row's centre.
        Assert.Equal(0f, billboards[0].Center.X);
    }

    /// <summary>
    /// Depth 0 is the front row and 1 the back. At a population of 0.01 the front keeps a quarter
    /// of its full chance, 0.25 x 0.95 = 0.2375, while the back falls from 0.1 to nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.95f)]
    [InlineData(1f, 1f, 0.1f)]
    [InlineData(0.01f, 0f, 0.25f * 0.95f)]
    [InlineData(0.01f, 1f, 0f)]
    public void Spawn_chance_runs_from_the_front_row_to_the_back_row_with_the_population(float global, float depth, float expected)
    {
        var upper = new ProxyRoles().backSection;
        Assert.Equal(expected, upper.Evaluate(depth, global), 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_volume_places_rows_from_its_front_row_back(int rows)
    {
        using var f = new CrowdFixture();
        var volume = f.Add<CrowdProxyVolume>("Volume");
        volume.rowCount = rows;
        volume.length = 3f;
        f.Build();
        // Rounding folds the cards of one row into a single depth. Rows recede along negative Z,
        // so descending order puts the front row first, and the last of two rows lies the full
        // length of 3 behind it.
        var depths = f.Centres().Select(c => MathF.Round(c.Z, 3)).Distinct().OrderByDescending(z => z).ToList();
        // A single row is the front row; 0 / 0 for its depth used to make its chance NaN and place nobody.
        Assert.Equal(rows == 1 ? new[] { 0f } : new[] { 0f, -3f }, depths);
        Assert.Equal(13 * rows, f.Centres().Count);
    }

    [Fact]
    public void Default_arcs_fill_only_the_middle_of_the_back_arc()
    {
        using var f = new CrowdFixture();
        f.Global.metrics!.VerticalOffset = 0f;
        f.Global.metrics.OffsetVariation = 0f;
        f.Add<CrowdProxyArcVolume>("Arc");
        f.Build();
        // Assert.Single also requires the front arc to stay empty; the one card stands straight
        // ahead at a distance of 4.
        var centre = Assert.Single(f.Centres());
        Assert.Equal(0f, centre.X, 3);
        Assert.Equal(4f, centre.Z, 3);
    }

    /// <summary>
    /// Angles running from 10 down to -10 leave both rows empty, whereas equal angles are a row of
    /// zero width that still holds one card.
    /// </summary>
    [Theory]
    [InlineData(10f, -10f, 2, 0)]
    [InlineData(10f, 10f, 1, 1)]
    public void Arc_rows_with_no_width_place_nothing_and_a_single_row_is_the_back_arc(float min, float max, int rows, int expected)
    {
        using var f = new CrowdFixture();
        var arc = f.Add<CrowdProxyArcVolume>("Arc");
        arc.rowCount = rows;
        arc.front.MinAngle = arc.back.MinAngle = min;
        arc.front.MaxAngle = arc.back.MaxAngle = max;
        arc.back.Radius = rows == 1 ? 1f : 4f;
        arc.front.Radius = rows == 1 ? 4f : 1f;
        f.Build();
        // A single row is the front arc, here given the back arc's radius of 4.
        Assert.Equal(expected, f.Renderer.Mesh!.VertexCount / 4);
    }

    [Fact]
    public void A_default_straight_block_has_five_rows_of_an_edge_pair()
    {
        using var f = new CrowdFixture();
        f.Global.metrics!.OffsetVariation = 0f;
        f.Add<CrowdProxyVolumeRhombus>("Block");
        f.Build();
        var centres = f.Centres();
        Assert.Equal(10, centres.Count);
        // The depths are compared unsorted, so the rows must also be generated front to back: five
        // rows over a length of 1 leave four gaps of 0.25. The X values below are sorted because
        // only the pair matters there.
        Assert.Equal(new[] { 0f, -0.25f, -0.5f, -0.75f, -1f }, centres.Select(c => MathF.Round(c.Z, 3)).Distinct());
        Assert.Equal(new[] { 0f, 1f }, centres.Select(c => MathF.Round(c.X, 3)).Distinct().Order());
    }

    [Fact]
    public void A_single_row_block_and_a_reversed_block_place_their_rows()
    {
        using var f = new CrowdFixture();
        f.Global.metrics!.OffsetVariation = 0f;
        var single = f.Add<CrowdProxyVolumeRhombus>("Single");
        single.rowCount = 1;
        // Ten units to the side, so that X below or above 5 tells the two blocks' cards apart.
        var reversed = f.Add<CrowdProxyVolumeRhombus>("Reversed", new Vector3(10f, 0f, 0f));
        reversed.isReversed = true;
        f.Build();
        var centres = f.Centres();
        Assert.Equal(2, centres.Count(c => c.X < 5f));
        // A reversed block extends towards positive Z, where the default block runs from 0 to -1.
        // The extra 0.001 absorbs float rounding.
        Assert.All(centres.Where(c => c.X > 5f), c => Assert.InRange(c.Z, 0f, 1.001f));
        // Cards face the object's backward direction either way.
        Assert.All(Enumerable.Range(0, centres.Count), q => Assert.True(Vector3.Dot(Normal(f, q), -Vector3.UnitZ) > 0.99f));
    }

    /// <summary>
    /// Crosses the edge from corner 0 to corner 3 with the edge from corner 0 to corner 1. For an
    /// upright card facing +Z these are (1,0,0) and (0,1,0), which give (0,0,1); another corner
    /// order in the mesh would flip the sign.
    /// </summary>
    private static Vector3 Normal(CrowdFixture f, int quad)
    {
        var p = f.Renderer.Mesh!.Positions;
        return Vector3.Normalize(Vector3.Cross(p[4 * quad + 3] - p[4 * quad], p[4 * quad + 1] - p[4 * quad]));
    }

    [Fact]
    public void A_curved_block_without_lean_spans_the_same_arc_in_every_row()
    {
        using var f = new CrowdFixture();
        f.Global.metrics!.OffsetVariation = 0f;
        var block = f.Add<CrowdProxyVolumeRhombus>("Curved");
        block.useCurvedPath = true;
        block.width = 6f;
        block.rowCount = 3;
        block.length = 2f;
        block.rise = 1f;
        f.Build();
        var centre = new Vector3(0f, 0f, 10f);
        // Distances are taken in the XZ plane, so the rise of the rows doesn't lengthen their
        // radii. Three rows over a length of 2 lie one unit apart, starting at radius 10.
        var rows = f.Centres().GroupBy(c => MathF.Round(Vector2.Distance(new Vector2(c.X, c.Z), new Vector2(centre.X, centre.Z)), 2)).ToList();
        Assert.Equal(new[] { 10f, 11f, 12f }, rows.Select(r => r.Key));
        foreach (var row in rows)
        {
            float spread = row.Max(c => MathF.Atan2(c.X, centre.Z - c.Z)) - row.Min(c => MathF.Atan2(c.X, centre.Z - c.Z));
            // The front row's width of 6 at radius 10 is an angle of 0.6 radians. Each row keeps
            // that angle, so the rows grow longer towards the back: 7.2 units at radius 12.
            Assert.Equal(6f / 10f, spread, 3);
        }
    }

    [Fact]
    public void Reversing_a_block_twice_restores_it()
    {
        using var f = new CrowdFixture();
        var block = f.Add<CrowdProxyVolumeRhombus>("Block", yaw: 30f);
        block.leftAngle = 10f;
        block.rightAngle = -5f;
        block.ReverseVolume();
        // Reversal swaps the two angles and negates both: (10, -5) becomes (5, -10), and doing it
        // again gives back (10, -5).
        Assert.Equal((5f, -10f, true), (block.leftAngle, block.rightAngle, block.isReversed));
        block.ReverseVolume();
        Assert.Equal((10f, -5f, false), (block.leftAngle, block.rightAngle, block.isReversed));
    }

    [Fact]
    public void A_proxy_with_no_renderer_above_it_places_nobody_and_says_so_once()
    {
        using var f = new CrowdFixture();
        using var log = new LogCapture();
        // Created outside the fixture's stands, so a search up its parents finds no renderer.
        var orphan = new GameObject("Orphan").AddComponent<CrowdProxyArcVolume>();
        f.Stands.SetActive(true);
        f.Session.Step();
        var generator = new CrowdGenerator(f.Renderer, 1);
        var billboards = new List<Billboard>();
        // The orphan is listed twice, so that a warning given at every visit would show up as two
        // lines.
        generator.GetBillboards(new List<CrowdProxy> { orphan, orphan }, billboards);
        Assert.Empty(billboards);
        Assert.Single(log.Lines, l => l.level == LogLevel.Warning && l.message.Contains("Orphan"));
    }

    [Fact]
    public void Slots_fill_by_chance_in_a_fixed_draw_order()
    {
        // Each run builds and disposes its own fixture, so equal results can't come from state
        // left over by the first.
        static List<Vector3> Run()
        {
            using var f = new CrowdFixture(chance: 0.5f);
            var volume = f.Add<CrowdProxyVolume>("Volume");
            volume.rowCount = 4;
            f.Add<CrowdProxyRow>("Row", new Vector3(0f, 0f, 5f));
            f.Build();
            return f.Centres();
        }
        var first = Run();
        Assert.Equal(first, Run());
        // The four volume rows alone offer 4 x 13 = 52 slots, about 26 of them filled at a chance
        // of 0.5. The wide limits rule out a full or nearly empty stand without fixing the count.
        Assert.InRange(first.Count, 10, 55);
    }

    [Fact]
    public void The_shipped_settings_file_applies_good_lines_and_skips_bad_ones_with_a_warning()
    {
        using var session = new Engine.Hosting.HeadlessSession();
        var folder = Path.Combine(Path.GetTempPath(), "korvel-crowd-settings", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Config"));
        File.WriteAllLines(Path.Combine(folder, "Config", "GlobalProxySettings.txt"), new[]
        {
            "# comment",
            "billboardSize 0.5 1",
            "billboardSize -1 2",
            "verticalOffset NaN",
            "role Middle false 0.9 0.4 -0.2",
            "role Sideways true 1 1 0",
        });
        GlobalProxySettingsFile.FolderOverride = folder;
        try
        {
            // Capture must start before Default is read, because that read loads the file and logs
            // the warnings.
            using var log = new LogCapture();
            var settings = GlobalProxySettings.Default;
            // The good size survives the bad line after it, and the offset below stays at 1
            // because its NaN line is skipped.
            Assert.Equal(new Vector2(0.5f, 1f), settings.BillboardSize);
            Assert.Equal(1f, settings.VerticalOffset);
            var middle = settings.GetRole(ProxyRole.Middle);
            Assert.Equal((false, 0.9f, 0.4f, -0.2f), (middle.DoubleSided, middle.Front.Chance, middle.Back.Chance, middle.Spacing));
            // The three are the negative size, the NaN offset and the unknown role Sideways; the
            // comment line is passed over silently.
            Assert.Equal(3, log.Lines.Count(l => l.level == LogLevel.Warning && l.message.Contains("not a crowd setting")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
