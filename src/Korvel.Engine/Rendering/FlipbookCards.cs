using System.Numerics;

namespace Korvel.Engine.Rendering;

/// <summary>One upright rectangular card of a flipbook mesh, read back from its four corners.</summary>
/// <param name="Corner">Index of the card's first corner: the vertex whose colour and animation data stand for the card.</param>
/// <param name="Mirrored">The picture runs right to left across the card (its first corner holds the larger u).</param>
public readonly record struct FlipbookCard(Vector3 Centre, float Width, float Height, Vector3 Light, int Corner, bool Mirrored);

/// <summary>
/// Recognises a flipbook mesh made only of cards: quads (or triangle pairs a, b, c / a, c, d) whose corners run
/// bottom-left, top-left, top-right, bottom-right and form an upright rectangle. Such a mesh can be drawn as one
/// screen-facing sprite per card instead of four corners and two triangles.
/// </summary>
public static class FlipbookCards
{
    // Corners may miss a true rectangle by float rounding, never by more.
    private const float Tolerance = 1e-3f;

    /// <summary>Indices one card takes: four in quad topology, six (two triangles) otherwise.</summary>
    public static int IndicesPerCard(FlipbookMesh mesh) => mesh.QuadTopology ? 4 : 6;

    public static bool AllCards(FlipbookMesh mesh)
    {
        var indices = mesh.Indices;
        int per = IndicesPerCard(mesh);
        if (indices.Length == 0 || indices.Length % per != 0) return false;
        for (int first = 0; first < indices.Length; first += per)
        {
            if (per == 6 && (indices[first + 3] != indices[first] || indices[first + 4] != indices[first + 2])) return false;
            Corners(mesh, first, out var p0, out var p1, out var p2, out var p3);
            var up = p1 - p0;
            var side = p3 - p0;
            float height = up.Length(), width = side.Length();
            if (height < 1e-4f || width < 1e-4f) return false;
            // Upright: the left edge points straight up; a rectangle: the far corner closes it and the sides meet square.
            if (MathF.Abs(up.X) > Tolerance * height || MathF.Abs(up.Z) > Tolerance * height || up.Y <= 0f) return false;
            if ((p2 - (p1 + side)).Length() > Tolerance * (width + height)) return false;
            if (MathF.Abs(Vector3.Dot(up, side)) > Tolerance * width * height) return false;
        }
        return true;
    }

    /// <summary>The card whose indices start at <paramref name="firstIndex"/>; call only on a mesh <see cref="AllCards"/> accepted.</summary>
    public static FlipbookCard Card(FlipbookMesh mesh, int firstIndex)
    {
        Corners(mesh, firstIndex, out var p0, out var p1, out var p2, out var p3);
        var indices = mesh.Indices;
        int per = IndicesPerCard(mesh);
        var uv2 = mesh.Uv2;
        var light = (uv2[indices[firstIndex]] + uv2[indices[firstIndex + 1]] + uv2[indices[firstIndex + 2]] + uv2[indices[firstIndex + (per == 6 ? 5 : 3)]]) / 4f;
        int last = indices[firstIndex + (per == 6 ? 5 : 3)];
        bool mirrored = mesh.Uv0[indices[firstIndex]].X > mesh.Uv0[last].X;
        return new FlipbookCard((p0 + p2) / 2f, (p3 - p0).Length(), (p1 - p0).Length(), light, indices[firstIndex], mirrored);
    }

    private static void Corners(FlipbookMesh mesh, int first, out Vector3 p0, out Vector3 p1, out Vector3 p2, out Vector3 p3)
    {
        var indices = mesh.Indices;
        var positions = mesh.Positions;
        p0 = positions[indices[first]];
        p1 = positions[indices[first + 1]];
        p2 = positions[indices[first + 2]];
        p3 = positions[indices[first + (mesh.QuadTopology ? 3 : 5)]];
    }
}
