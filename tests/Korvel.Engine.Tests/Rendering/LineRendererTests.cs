/*
 * Checks the ribbon mesh that a LineRenderer builds from its points: width, mitred corners,
 * closing segment, reuse of the mesh and degenerate input. NewLine sets the width first, then
 * SetPositions or SetCircle supplies the points and the test reads the finished mesh. Each point
 * owns two neighbouring vertices, one on either side of the line, and the vertex and index checks
 * rest on that layout.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Rendering;

namespace Korvel.Engine.Tests.Rendering;

public sealed class LineRendererTests
{
    private static LineRenderer NewLine(float width)
    {
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.Width = width;
        return line;
    }

    [Fact]
    public void StraightLineIsARibbonOfTheWidthAroundItsPoints()
    {
        using var session = new HeadlessSession();
        var line = NewLine(0.2f);
        line.SetPositions([new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 2f)]);

        var mesh = line.Mesh!;
        Assert.Same(mesh, line.Renderer.Mesh);
        Assert.Equal(4, mesh.Vertices.Length);
        // Half of the 0.2 width lies on each side of a line that runs along Z.
        foreach (var v in mesh.Vertices) Assert.Equal(0.1f, MathF.Abs(v.X), 4);
        Assert.True(Vector3.Distance(new Vector3(-0.1f, 0f, 0f), mesh.BoundsMin) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0.1f, 0f, 2f), mesh.BoundsMax) < 1e-4f);
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void RightAngleCornerIsMitredSoTheEdgesStayOneHalfWidthOut()
    {
        using var session = new HeadlessSession();
        var line = NewLine(1f);
        line.SetPositions([new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 4f), new Vector3(4f, 0f, 4f)]);

        // Two vertices a point puts those of the middle point at 2 and 3.
        var corner = line.Mesh!.Vertices.AsSpan(2, 2).ToArray();
        // The mitre of a right angle reaches half a width along each edge: the corner vertices sit at (±0.5, 4 ∓ 0.5).
        Assert.Contains(corner, v => MathF.Abs(v.X + 0.5f) < 1e-4f && MathF.Abs(v.Z - 4.5f) < 1e-4f);
        Assert.Contains(corner, v => MathF.Abs(v.X - 0.5f) < 1e-4f && MathF.Abs(v.Z - 3.5f) < 1e-4f);
    }

    /// <summary>
    /// A segment takes 12 indices. Three points give two segments, 24 indices, when open and three
    /// segments, 36, when looped.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 2 * 12)]
    [InlineData(true, 3, 3 * 12)]
    public void LoopAddsTheClosingSegment(bool loop, int points, int indices)
    {
        using var session = new HeadlessSession();
        var line = NewLine(0.1f);
        line.Loop = loop;
        line.SetPositions(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ }.AsSpan(0, points));
        Assert.Equal(indices, line.Mesh!.Triangles.Length);
        // The closing segment must lead back to the vertices of the first point, so no index may
        // pass 5 for three points.
        Assert.All(line.Mesh.Triangles, i => Assert.InRange(i, 0, points * 2 - 1));
    }

    [Fact]
    public void CircleKeepsItsRadiusAndMeshWhenMoved()
    {
        using var session = new HeadlessSession();
        var line = NewLine(0.1f);
        line.SetCircle(new Vector3(1f, 0f, 1f), 2f, 24);
        var first = line.Mesh;
        Assert.True(line.Loop);
        for (int i = 0; i < line.PositionCount; i++)
            Assert.Equal(2f, Vector3.Distance(line.GetPosition(i), new Vector3(1f, 0f, 1f)), 4);

        // The same number of points with a new centre and radius must refill the existing mesh
        // instead of making another.
        line.SetCircle(Vector3.Zero, 3f, 24);
        Assert.Same(first, line.Mesh);
        Assert.Equal(3f, line.GetPosition(5).Length(), 4);
    }

    [Fact]
    public void FewerThanTwoPointsDrawNothingAndRepeatedPointsStayFinite()
    {
        using var session = new HeadlessSession();
        var line = NewLine(0.3f);
        // The first segment has no length, and normalising its direction without a guard would
        // give NaN vertices.
        line.SetPositions([Vector3.Zero, Vector3.Zero, Vector3.UnitZ]);
        Assert.All(line.Mesh!.Vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Z)));

        // One point has no segment. The mesh set by the call before must leave the renderer, or
        // the old line would still be drawn.
        line.SetPositions([Vector3.Zero]);
        Assert.Null(line.Renderer.Mesh);
        // Two points cannot enclose a circle, so the count is refused with an exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetCircle(Vector3.Zero, 1f, 2));
    }
}
