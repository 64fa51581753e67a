using System.Numerics;
using Korvel.Engine.Core;

namespace Korvel.Engine.Rendering;

/// <summary>
/// A flat ribbon of even width through a list of points in its object's space, lying across <see cref="Up"/>
/// (the field's up for lines painted on the grass), with mitred corners and optionally closed into a loop. It
/// draws through a mesh renderer on the same object, which it adds. The mesh is rebuilt only when the points or
/// the width change, and it keeps its arrays while the point count stays within what it has held before.
/// </summary>
public sealed class LineRenderer : Component
{
    // Corners sharper than this would throw the mitre far out: the joint is capped at this many half widths.
    private const float MaxMiter = 4f;

    private Vector3[] points = new Vector3[4];
    private int count;
    private float width = 0.1f;
    private bool loop;
    private Vector3 up = Vector3.UnitY;
    private MeshRenderer? renderer;
    private Mesh? mesh;

    public MeshRenderer Renderer => renderer ??= GameObject.GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();

    /// <summary>The ribbon's triangles; null until a line of two points or more has been set.</summary>
    public Mesh? Mesh => mesh;

    public int PositionCount => count;

    public float Width
    {
        get => width;
        set
        {
            if (width == value) return;
            width = value;
            Rebuild();
        }
    }

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value) return;
            loop = value;
            Rebuild();
        }
    }

    /// <summary>The normal of the plane the ribbon lies in.</summary>
    public Vector3 Up
    {
        get => up;
        set
        {
            up = value.LengthSquared() > 0f ? Vector3.Normalize(value) : Vector3.UnitY;
            Rebuild();
        }
    }

    public Color Color
    {
        get => Renderer.Material.Color;
        set => Renderer.Material.Color = value;
    }

    public bool Enabled
    {
        get => Renderer.Enabled;
        set => Renderer.Enabled = value;
    }

    public Vector3 GetPosition(int index) =>
        (uint)index < (uint)count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        if (points.Length < positions.Length) points = new Vector3[Math.Max(positions.Length, points.Length * 2)];
        positions.CopyTo(points);
        count = positions.Length;
        Rebuild();
    }

    /// <summary>The ring of <paramref name="segments"/> points around <paramref name="center"/>, closed.</summary>
    public void SetCircle(Vector3 center, float radius, int segments)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), "A circle needs three points or more");
        if (points.Length < segments) points = new Vector3[segments];
        var (a, b) = Basis(up);
        for (int i = 0; i < segments; i++)
        {
            float t = MathF.Tau * i / segments;
            points[i] = center + (a * MathF.Cos(t) + b * MathF.Sin(t)) * radius;
        }
        count = segments;
        loop = true;
        Rebuild();
    }

    internal override void OnAttached()
    {
        var r = Renderer;
        r.Material = new Material(Color.White) { Name = "Line", Unlit = true };
    }

    private void Rebuild()
    {
        if (count < 2)
        {
            if (mesh is not null) Renderer.Mesh = null;
            return;
        }
        int vertexCount = count * 2;
        int segments = loop ? count : count - 1;
        if (mesh is null || mesh.Vertices.Length != vertexCount || mesh.Triangles.Length != segments * 12)
        {
            var normals = new Vector3[vertexCount];
            Array.Fill(normals, up);
            mesh = new Mesh("Line", new Vector3[vertexCount], normals, new Vector2[vertexCount], new int[segments * 12]);
            FillTriangles(mesh.Triangles, segments);
        }
        FillVertices(mesh.Vertices, mesh.Uvs);
        Array.Fill(mesh.Normals, up);
        mesh.MarkChanged();
        Renderer.Mesh = mesh;
    }

    private void FillTriangles(int[] triangles, int segments)
    {
        for (int s = 0; s < segments; s++)
        {
            int a = s * 2, b = a + 1, c = (s + 1) % count * 2, d = c + 1;
            int t = s * 12;
            // Both windings: the ribbon reads from either side.
            triangles[t] = a; triangles[t + 1] = c; triangles[t + 2] = b;
            triangles[t + 3] = b; triangles[t + 4] = c; triangles[t + 5] = d;
            triangles[t + 6] = a; triangles[t + 7] = b; triangles[t + 8] = c;
            triangles[t + 9] = b; triangles[t + 10] = d; triangles[t + 11] = c;
        }
    }

    private void FillVertices(Vector3[] vertices, Vector2[] uvs)
    {
        float half = width * 0.5f, along = 0f;
        for (int i = 0; i < count; i++)
        {
            var p = points[i];
            var side = SideAt(i) * half;
            vertices[i * 2] = p - side;
            vertices[i * 2 + 1] = p + side;
            if (i > 0) along += Vector3.Distance(points[i - 1], p);
            uvs[i * 2] = new Vector2(along, 0f);
            uvs[i * 2 + 1] = new Vector2(along, 1f);
        }
    }

    /// <summary>The offset from the centre line to its left edge at point <paramref name="i"/>, in half widths.</summary>
    private Vector3 SideAt(int i)
    {
        bool hasPrevious = i > 0 || loop, hasNext = i < count - 1 || loop;
        var inDir = hasPrevious ? Direction(points[(i - 1 + count) % count], points[i]) : Vector3.Zero;
        var outDir = hasNext ? Direction(points[i], points[(i + 1) % count]) : Vector3.Zero;
        var inSide = Vector3.Cross(up, inDir);
        var outSide = Vector3.Cross(up, outDir);
        if (!hasPrevious || inSide == Vector3.Zero) return outSide;
        if (!hasNext || outSide == Vector3.Zero) return inSide;
        var miter = inSide + outSide;
        if (miter.LengthSquared() < 1e-8f) return outSide;
        miter = Vector3.Normalize(miter);
        float cos = Vector3.Dot(miter, outSide);
        return miter * MathF.Min(1f / MathF.Max(cos, 1e-4f), MaxMiter);
    }

    private static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    private static (Vector3 a, Vector3 b) Basis(Vector3 normal)
    {
        var helper = MathF.Abs(normal.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        var a = Vector3.Normalize(Vector3.Cross(normal, helper));
        return (Vector3.Cross(a, normal), a);
    }
}
