/*
 * Checks the flat frame that Primitives.BuildFrame lays round a rectangular hole, by walking its
 * triangles and adding up their areas. Cross supplies both the facing and the area of a triangle,
 * and Primitives.Plane sets the facing to match.
 */
using System.Numerics;
using Korvel.Engine.Rendering;
using Xunit;

namespace Korvel.Engine.Tests.Rendering;

public sealed class PrimitivesTests
{
    /// <summary>
    /// The triangle argument is an offset into the index list, so callers step by 3. The length of
    /// the result is twice the triangle's area.
    /// </summary>
    private static Vector3 Cross(Mesh mesh, int triangle)
    {
        var (a, b, c) = (mesh.Triangles[triangle], mesh.Triangles[triangle + 1], mesh.Triangles[triangle + 2]);
        return Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
    }

    // The frame must face the way the plane does (a turned strip is culled away) and cover the ground round the
    // hole once: no overlap, no gap, nothing inside the hole.
    [Theory]
    [InlineData(40f, 80f, 25f, 57f)]
    [InlineData(10f, 10f, 0f, 0f)]
    [InlineData(10f, 20f, 12f, 4f)]
    public void FrameCoversTheGroundRoundItsHoleFacingUp(float width, float depth, float holeWidth, float holeDepth)
    {
        var frame = Primitives.BuildFrame(width, depth, holeWidth, holeDepth);
        var planeFacing = Math.Sign(Cross(Primitives.Plane, 0).Y);
        float area = 0f;
        for (int t = 0; t < frame.Triangles.Length; t += 3)
        {
            var across = Cross(frame, t);
            // Triangles without any area on the ground have no facing to compare and add nothing
            // to the sum.
            if (across.Y == 0f) continue;
            Assert.Equal(planeFacing, Math.Sign(across.Y));
            area += across.Length() / 2f;
            var middle = (frame.Vertices[frame.Triangles[t]] + frame.Vertices[frame.Triangles[t + 1]] + frame.Vertices[frame.Triangles[t + 2]]) / 3f;
            Assert.False(MathF.Abs(middle.X) < holeWidth / 2f && MathF.Abs(middle.Z) < holeDepth / 2f, $"a triangle lies in the hole at {middle}");
        }
        // A hole wider than the frame only removes what the frame has: 12 by 4 in a frame of 10 by
        // 20 takes away 10 * 4 = 40 and leaves 160.
        float hole = MathF.Min(holeWidth, width) * MathF.Min(holeDepth, depth);
        Assert.Equal(width * depth - hole, area, 3);
    }
}
