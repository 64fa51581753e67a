/*
 * Checks the coarser meshes that hang below the full figure mesh through LowDetail: the bones and
 * slots they must share with it, how much smaller they must be, how closely they fill the same
 * space when posed, and which one ForScreen picks. Level walks down that chain, and Bounds places
 * a mesh's vertices on a live renderer's bones to measure it. The refusal test builds small meshes
 * of its own, so the shared full mesh keeps its chain.
 */
using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Hosting;
using Korvel.Engine.Rendering;
using Korvel.Figures;

namespace Korvel.Tests.Figures;

/// <summary>Figures far from the camera draw a coarse mesh of the same parts; near ones keep the full one.</summary>
public sealed class FigureDetailTests
{
    private static readonly BoneMesh Full = PlayerFigureMeshes.For(PlayerFigure.StandardHeight);

    // Each level of detail below the full mesh: 1 the coarse one, 2 the distant one.
    private static BoneMesh Level(int level)
    {
        // Level 0 returns the full mesh itself, since the loop does not run.
        var mesh = Full;
        for (int i = 0; i < level; i++) mesh = mesh.LowDetail ?? throw new InvalidOperationException($"no level {i + 1} below {mesh.Mesh.Name}");
        return mesh;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_coarser_figure_has_every_part_on_its_bone_and_slot_with_far_fewer_vertices(int level)
    {
        // Sizes are compared with the next finer level, so level 2 must shrink against level 1;
        // bones and slots are compared with the full mesh.
        var finer = Level(level - 1);
        var coarse = Level(level);
        Assert.Equal(Full.BoneCount, coarse.BoneCount);
        Assert.Equal(Full.SlotCount, coarse.SlotCount);
        // A part lost from the coarse mesh would show as a figure without its bands or its face mask from afar.
        Assert.Equal(Full.VertexSlots.Select(s => (int)s).ToHashSet(), coarse.VertexSlots.Select(s => (int)s).ToHashSet());
        Assert.Equal(Full.VertexBones.Select(b => (int)b).ToHashSet(), coarse.VertexBones.Select(b => (int)b).ToHashSet());
        // Under three quarters of the finer mesh: if that has 1000 vertices, this one may have 749
        // at most.
        Assert.True(coarse.Mesh.Vertices.Length < finer.Mesh.Vertices.Length * 3 / 4, $"{coarse.Mesh.Vertices.Length} of {finer.Mesh.Vertices.Length} vertices");
        Assert.True(coarse.Mesh.Triangles.Length < finer.Mesh.Triangles.Length * 3 / 4);
        // The first step down must save more than the general rule asks: under half of the full
        // mesh.
        if (level == 1) Assert.True(coarse.Mesh.Vertices.Length < Full.Mesh.Vertices.Length / 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_posed_coarser_figure_fills_the_same_space_as_the_full_one(int level)
    {
        using var session = new HeadlessSession();
        var figure = PlayerFigure.Create("Player");
        figure.Animator.Controller = FigureAnimatorController.Create(new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight)));
        // The bones need a pose from the controller before they are measured.
        session.Step(5);
        var renderer = figure.GetComponent<BoneMeshRenderer>()!;

        // Both meshes are measured on the same bones with no step between, so any difference comes
        // from the meshes and not from movement.
        var (fullMin, fullMax) = Bounds(renderer, Full);
        var (coarseMin, coarseMax) = Bounds(renderer, Level(level));
        // Three percent of the figure's height, applied to the distance between matching corners;
        // a height of 2 units would allow 0.06.
        float tolerance = 0.03f * PlayerFigure.StandardHeight;
        Assert.True(Vector3.Distance(fullMin, coarseMin) < tolerance, $"{fullMin} against {coarseMin}");
        Assert.True(Vector3.Distance(fullMax, coarseMax) < tolerance, $"{fullMax} against {coarseMax}");
    }

    [Theory]
    [InlineData(2f, 0)]
    [InlineData(15f, 1)]
    [InlineData(60f, 2)]
    [InlineData(0f, 0)]
    [InlineData(-5f, 0)]
    public void The_mesh_follows_the_figures_height_on_screen(float depth, int level)
    {
        // A 720-line window with a 45 degree view: about 870 pixels for one unit at distance one.
        float pixelsPerUnit = 720f / (2f * MathF.Tan(22.5f * MathF.PI / 180f));
        // One unit covers about 435 pixels at depth 2, 58 at depth 15 and 14 at depth 60. Depths
        // of zero or less have no usable screen size and must give the full mesh.
        Assert.Same(Level(level), Full.ForScreen(depth, pixelsPerUnit));
    }

    [Fact]
    public void A_stand_in_with_other_bones_or_slots_is_refused()
    {
        var part = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Quaternion.Identity).Build("Part");
        var mesh = new BoneMeshBuilder().Add(part, 0, 0).Add(part, 1, 1).Build("Two");
        // Both slots are used but only bone 0, so the bones are the only mismatch with the mesh
        // above.
        var fewerBones = new BoneMeshBuilder().Add(part, 0, 0).Add(part, 0, 1).Build("One Bone");
        Assert.Throws<ArgumentException>(() => mesh.SetLowDetail(fewerBones, 1f, 50f));
        // A mesh matches its own bones and slots, so the zero is what has to be refused here.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetLowDetail(mesh, 0f, 50f));
        // A refused call must leave nothing attached.
        Assert.Null(mesh.LowDetail);
    }

    private static (Vector3 Min, Vector3 Max) Bounds(BoneMeshRenderer renderer, BoneMesh mesh)
    {
        // The limits start inside out, so the first vertex replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < mesh.Mesh.Vertices.Length; i++)
        {
            // Each vertex follows a single bone, so one transform gives its place in the world.
            var p = renderer.Bones[mesh.VertexBones[i]].TransformPoint(mesh.Mesh.Vertices[i]);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}
