using System.Numerics;

namespace Korvel.Engine.Rendering;

/// <summary>
/// Builds low-poly meshes from simple solids (frustums with elliptic sections, ellipsoids, boxes) placed in one
/// local space. Triangles are wound to the engine's convention from the vertex normals.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> triangles = new();

    /// <summary>The texture coordinate given to solids that do not map a texture.</summary>
    public Vector2 DefaultUv { get; set; }

    public int VertexCount => vertices.Count;

    public Mesh Build(string name) => new(name, vertices.ToArray(), normals.ToArray(), uvs.ToArray(), triangles.ToArray());

    private int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    // The engine's front faces wind so (b - a) × (c - a) points into the solid.
    private void Triangle(int a, int b, int c)
    {
        var cross = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        var outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(cross, outward) > 0f) (b, c) = (c, b);
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    private static void Frame(Vector3 axis, out Vector3 right, out Vector3 forward)
    {
        var reference = MathF.Abs(axis.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        right = Vector3.Normalize(Vector3.Cross(reference, axis));
        forward = Vector3.Cross(axis, right);
    }

    /// <summary>
    /// A solid from <paramref name="from"/> to <paramref name="to"/> with elliptic sections (radius across, radius
    /// front-to-back) changing linearly. Texture u runs once around, left to right as seen from outside (0.25 at the front, 0.75 at the back), v from
    /// the start to the end, within <paramref name="uvRect"/> (min x, min y, max x, max y) when given.
    /// </summary>
    public MeshBuilder AddFrustum(Vector3 from, Vector3 to, Vector2 radiiFrom, Vector2 radiiTo, int segments = 10, Vector4? uvRect = null, bool caps = true)
    {
        var axis = to - from;
        float length = axis.Length();
        if (length < 1e-6f) return this;
        axis /= length;
        Frame(axis, out var right, out var forward);
        int start = vertices.Count;
        for (int ring = 0; ring < 2; ring++)
        {
            var centre = ring == 0 ? from : to;
            var r = ring == 0 ? radiiFrom : radiiTo;
            for (int s = 0; s <= segments; s++)
            {
                float u = s / (float)segments;
                float theta = u * MathF.Tau - MathF.PI * 0.5f;
                var offset = right * (MathF.Sin(theta) * r.X) + forward * (MathF.Cos(theta) * r.Y);
                // Slope of the side bends the normal toward the narrow end.
                var radial = right * (MathF.Sin(theta) / MathF.Max(r.X, 1e-4f)) + forward * (MathF.Cos(theta) / MathF.Max(r.Y, 1e-4f));
                float slope = ((radiiFrom.X + radiiFrom.Y) - (radiiTo.X + radiiTo.Y)) * 0.5f / length;
                var normal = Vector3.Normalize(Vector3.Normalize(radial) + axis * slope);
                var uv = uvRect is { } rect ? new Vector2(rect.X + (rect.Z - rect.X) * u, rect.Y + (rect.W - rect.Y) * ring) : DefaultUv;
                Vertex(centre + offset, normal, uv);
            }
        }
        int row = segments + 1;
        for (int s = 0; s < segments; s++)
        {
            int a = start + s, b = a + 1, c = a + row, d = c + 1;
            Triangle(a, b, c);
            Triangle(b, d, c);
        }
        if (!caps) return this;
        for (int end = 0; end < 2; end++)
        {
            var centre = end == 0 ? from : to;
            var r = end == 0 ? radiiFrom : radiiTo;
            var normal = end == 0 ? -axis : axis;
            int hub = Vertex(centre, normal, uvRect is { } rect ? new Vector2(rect.X, end == 0 ? rect.Y : rect.W) : DefaultUv);
            int first = vertices.Count;
            for (int s = 0; s < segments; s++)
            {
                float theta = s / (float)segments * MathF.Tau - MathF.PI * 0.5f;
                Vertex(centre + right * (MathF.Sin(theta) * r.X) + forward * (MathF.Cos(theta) * r.Y), normal, uvs[hub]);
            }
            for (int s = 0; s < segments; s++) Triangle(hub, first + s, first + (s + 1) % segments);
        }
        return this;
    }

    /// <summary>A round bar between two points.</summary>
    public MeshBuilder AddBar(Vector3 from, Vector3 to, float radius, int segments = 6) =>
        AddFrustum(from, to, new Vector2(radius), new Vector2(radius), segments);

    /// <summary>
    /// An ellipsoid, rotated, optionally cut: only the part from the top down to polar angle
    /// <paramref name="maxPolarAngle"/> (π is whole, π/2 the upper half) is built, and closed with a flat face.
    /// </summary>
    public MeshBuilder AddEllipsoid(Vector3 centre, Vector3 radii, Quaternion rotation, int rings = 8, int segments = 12, float maxPolarAngle = MathF.PI)
    {
        int start = vertices.Count;
        for (int r = 0; r <= rings; r++)
        {
            float phi = maxPolarAngle * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float theta = MathF.Tau * s / segments;
                var unit = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                var position = unit * radii;
                var normal = Vector3.Normalize(unit / radii);
                Vertex(centre + Vector3.Transform(position, rotation), Vector3.Transform(normal, rotation), DefaultUv);
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = start + r * row + s, b = a + 1, c = a + row, d = c + 1;
                if (r > 0) Triangle(a, b, c);
                Triangle(b, d, c);
            }
        if (maxPolarAngle < MathF.PI - 1e-3f)
        {
            float y = MathF.Cos(maxPolarAngle) * radii.Y;
            var down = Vector3.Transform(-Vector3.UnitY, rotation);
            int hub = Vertex(centre + Vector3.Transform(new Vector3(0f, y, 0f), rotation), down, DefaultUv);
            int first = vertices.Count;
            for (int s = 0; s < segments; s++) Vertex(vertices[start + rings * row + s], down, DefaultUv);
            for (int s = 0; s < segments; s++) Triangle(hub, first + s, first + (s + 1) % segments);
        }
        return this;
    }

    public MeshBuilder AddBox(Vector3 centre, Vector3 size, Quaternion rotation)
    {
        var h = size * 0.5f;
        for (int axis = 0; axis < 3; axis++)
            for (int sign = -1; sign <= 1; sign += 2)
            {
                var n = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
                n *= sign;
                var u = axis == 0 ? Vector3.UnitY : axis == 1 ? Vector3.UnitZ : Vector3.UnitX;
                var v = Vector3.Cross(n, u);
                var worldNormal = Vector3.Transform(n, rotation);
                int a = Vertex(centre + Vector3.Transform((n - u - v) * h, rotation), worldNormal, DefaultUv);
                int b = Vertex(centre + Vector3.Transform((n + u - v) * h, rotation), worldNormal, DefaultUv);
                int c = Vertex(centre + Vector3.Transform((n + u + v) * h, rotation), worldNormal, DefaultUv);
                int d = Vertex(centre + Vector3.Transform((n - u + v) * h, rotation), worldNormal, DefaultUv);
                Triangle(a, b, c);
                Triangle(a, c, d);
            }
        return this;
    }
}
