/*
 * Turns billboard cards into mesh data. A Quad computes four BillboardVertex corners from a
 * centre, normal, size and UV rectangle, following the corner order in QuadUtility.
 * StaticQuadBatch collects quads in lists borrowed from ListPool: call Begin, add quads, then End,
 * which uploads them to the mesh and returns the lists; Release alone abandons a batch. The batch
 * is a mutable struct, so pass it by ref: a copy shares the lists but counts its own quads.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;

namespace Korvel.Rendering.Crowds;

/// <summary>One corner of a billboard card.</summary>
public readonly record struct BillboardVertex(Vector3 Position, Color32 Color, Color32 Lighting, Vector2 UV, Vector4 Data)
{
    /// <summary>
    /// Only X and Y of uv are kept; Z and W are dropped.
    /// </summary>
    public BillboardVertex(Vector3 position, Color32 color, Color32 lighting, Vector4 uv, Vector4 data)
        : this(position, color, lighting, new Vector2(uv.X, uv.Y), data)
    {
    }

    public BillboardVertex ReplaceLighting(Color32 lighting) => this with { Lighting = lighting };
}

public static class QuadUtility
{
    /// <summary>
    /// Pairs of x and y for a card of side 1 centred on the origin, so multiplying by a size gives
    /// the full width and height. The order is lower left, upper left, upper right, lower right,
    /// and UVs and Triangles rely on it.
    /// </summary>
    public static readonly float[] RawCorners = { -0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f, 0.5f, -0.5f };

    public static readonly Vector2[] Corners =
    {
        new(RawCorners[0], RawCorners[1]), new(RawCorners[2], RawCorners[3]), new(RawCorners[4], RawCorners[5]), new(RawCorners[6], RawCorners[7]),
    };

    public static readonly Vector2[] UVs = { new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f) };

    /// <summary>
    /// Two triangles sharing the diagonal from corner 0 to corner 2, stored as offsets to add to a
    /// quad's first vertex index.
    /// </summary>
    public static readonly byte[] Triangles = { 0, 1, 2, 0, 2, 3 };

    internal static readonly Color32 White = new(255, 255, 255, 255);

    /// <summary>Scaled to length 1; anything of length 1e-5 or less becomes zero.</summary>
    internal static Vector3 SafeNormalize(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }
}

/// <summary>The four corners of one card.</summary>
public readonly record struct Quad(BillboardVertex V0, BillboardVertex V1, BillboardVertex V2, BillboardVertex V3)
{
    /// <summary>
    /// UVs are paired with corners in the order of QuadUtility.Corners: corner 1, the upper left,
    /// takes uvMin.X with uvMax.Y.
    /// </summary>
    public Quad(Vector3 center, Vector3 normal, Vector2 size, Color32 color, Vector2 uvMin, Vector2 uvMax, Vector4 data)
        : this(Corner(center, normal, size, 0, color, new Vector2(uvMin.X, uvMin.Y), data),
            Corner(center, normal, size, 1, color, new Vector2(uvMin.X, uvMax.Y), data),
            Corner(center, normal, size, 2, color, new Vector2(uvMax.X, uvMax.Y), data),
            Corner(center, normal, size, 3, color, new Vector2(uvMax.X, uvMin.Y), data))
    {
    }

    private static BillboardVertex Corner(Vector3 center, Vector3 normal, Vector2 size, int k, Color32 color, Vector2 uv, Vector4 data)
    {
        var n = QuadUtility.SafeNormalize(normal);
        // A zero normal gives no direction to look along, so such a card stays unrotated in the XY
        // plane.
        var rotation = n == Vector3.Zero ? Quaternion.Identity : MathUtil.LookRotation(n, Vector3.UnitY);
        var c = QuadUtility.Corners[k];
        // The offset is rotated before the centre is added, so the card turns about its own
        // centre. With size (2, 4) and no rotation, corner 2 lies at centre + (1, 2, 0).
        var position = center + Vector3.Transform(new Vector3(size.X * c.X, size.Y * c.Y, 0f), rotation);
        return new BillboardVertex(position, color, QuadUtility.White, uv, data);
    }

    public void GetVertices(List<BillboardVertex> verts, List<int> indices)
    {
        // Taken before the vertices are added, so the indices point at this quad within a shared
        // list: with 8 vertices present they become 8, 9, 10, 8, 10, 11.
        int b = verts.Count;
        verts.Add(V0);
        verts.Add(V1);
        verts.Add(V2);
        verts.Add(V3);
        foreach (var t in QuadUtility.Triangles) indices.Add(b + t);
    }

    public void GetBounds(out Vector3 min, out Vector3 max)
    {
        min = Vector3.Min(Vector3.Min(V0.Position, V1.Position), Vector3.Min(V2.Position, V3.Position));
        max = Vector3.Max(Vector3.Max(V0.Position, V1.Position), Vector3.Max(V2.Position, V3.Position));
    }

    /// <summary>Centre and half-extents.</summary>
    public (Vector3 Center, Vector3 Extents) GetBounds()
    {
        GetBounds(out var min, out var max);
        return ((min + max) / 2f, (max - min) / 2f);
    }
}

/// <summary>Reusable working lists, so a rebuild does not allocate its lists anew.</summary>
public static class ListPool<T>
{
    /// <summary>
    /// One stack per element type, shared without locking, so Get and Release must not run on two
    /// threads at once.
    /// </summary>
    private static readonly Stack<List<T>> free = new();

    public static List<T> Get() => free.Count > 0 ? free.Pop() : new List<T>();

    public static void Release(List<T>? list)
    {
        if (list is null) return;
        // Clear keeps the capacity, which the next user inherits. The caller must drop its
        // reference, as releasing a list twice would hand it to two users.
        list.Clear();
        free.Push(list);
    }
}

/// <summary>Gathers any number of quads and writes them into one mesh in one pass.</summary>
public struct StaticQuadBatch
{
    /// <summary>
    /// The vertex lists run in parallel: entry k of verts, colors, lighting, uvs and data describes
    /// vertex k. They are null before Begin and after Release.
    /// </summary>
    private List<Vector3> verts;
    private List<Color32> colors;
    private List<Vector3> lighting;
    private List<Vector2> uvs;
    private List<Vector4> data;
    private List<int> indices;
    private bool isQuadTopology;
    private int quadCount;

    public readonly int QuadCount => quadCount;

    public readonly int VertexCount => 4 * quadCount;

    /// <summary>
    /// Counts index entries of the triangle topology, three per triangle, so 10 quads give 60.
    /// </summary>
    public readonly int TriangleCount => 6 * quadCount;

    public static StaticQuadBatch Begin(bool quads) => new()
    {
        isQuadTopology = quads,
        quadCount = 0,
        verts = ListPool<Vector3>.Get(),
        colors = ListPool<Color32>.Get(),
        lighting = ListPool<Vector3>.Get(),
        uvs = ListPool<Vector2>.Get(),
        data = ListPool<Vector4>.Get(),
        indices = ListPool<int>.Get(),
    };

    public void AddQuad(Billboard billboard) => AddQuad(billboard.GetQuad());

    public void AddQuad(Quad quad) => AddQuad(quad.V0, quad.V1, quad.V2, quad.V3);

    public void AddQuad(BillboardVertex c0, BillboardVertex c1, BillboardVertex c2, BillboardVertex c3)
    {
        // End sizes the upload from this counter, and AddVertex does not touch it, so each
        // increment must go with exactly four vertices.
        quadCount++;
        AddVertex(0, c0);
        AddVertex(1, c1);
        AddVertex(2, c2);
        AddVertex(3, c3);
    }

    public void AddVertex(int i, BillboardVertex v)
    {
        verts.Add(v.Position);
        colors.Add(v.Color);
        uvs.Add(v.UV);
        data.Add(v.Data);
        // Bytes become fractions of 1, so 51 gives 0.2. The alpha of the lighting colour is not
        // carried over.
        lighting.Add(new Vector3(v.Lighting.R / 255f, v.Lighting.G / 255f, v.Lighting.B / 255f));
    }

    public void End(FlipbookMesh mesh)
    {
        if (mesh is null)
        {
            Release();
            throw new ArgumentNullException(nameof(mesh));
        }
        // Cleared before the empty check, so a batch without quads leaves an empty mesh rather
        // than its previous contents.
        mesh.Clear();
        int n = 4 * quadCount;
        if (n == 0) { Release(); return; }
        indices.Clear();
        if (isQuadTopology)
        {
            // Quad topology names each corner once, 4 indices a quad instead of 6.
            for (int i = 0; i < n; i++) indices.Add(i);
        }
        else
        {
            for (int q = 0; q < quadCount; q++)
                foreach (var t in QuadUtility.Triangles) indices.Add(4 * q + t);
        }
        try
        {
            // The spans look straight into the lists' arrays, so the lists must not change or go
            // back to the pool until SetData returns.
            mesh.SetData(AsSpan(verts), AsSpan(colors), AsSpan(uvs), AsSpan(data), AsSpan(lighting), AsSpan(indices), isQuadTopology, n);
        }
        finally
        {
            Release();
        }
    }

    private static ReadOnlySpan<T> AsSpan<T>(List<T> list) => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);

    public void Release()
    {
        ListPool<Vector3>.Release(verts);
        ListPool<Color32>.Release(colors);
        ListPool<Vector3>.Release(lighting);
        ListPool<Vector2>.Release(uvs);
        ListPool<Vector4>.Release(data);
        ListPool<int>.Release(indices);
        // With the fields null, a second Release on the same variable does nothing, since the pool
        // ignores null. Adding quads again needs a new Begin.
        verts = null!;
        colors = null!;
        lighting = null!;
        uvs = null!;
        data = null!;
        indices = null!;
    }
}
