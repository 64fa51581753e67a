/*
 * Builds basic shapes as arrays of positions, normals, texture coordinates and triangle indices,
 * each handed to a new Mesh. The shape properties call a builder with fixed sizes on first read
 * and keep the result in a static field, while a direct call to a public builder makes a separate
 * mesh each time. All builders keep one winding: the cross product of (second corner - first) and
 * (third corner - first) points against the face normal. A new shape must keep that order, or its
 * faces will be turned the opposite way to the rest.
 */
using System.Numerics;

namespace Korvel.Engine.Rendering;

/// <summary>Procedural meshes, centred on the origin. Shared instances: treat them as read-only.</summary>
public static class Primitives
{
    /// <summary>
    /// Each stays null until its property is first read, then holds that one mesh for later reads,
    /// so a change made through one user shows for the others.
    /// </summary>
    private static Mesh? quad, plane, cube, sphere, capsule, cylinder;

    /// <summary>A 1×1 square in the XZ plane facing up.</summary>
    public static Mesh Plane => plane ??= BuildPlane(1f, 1f, 1);

    /// <summary>A 1×1 square in the XY plane facing -Z (toward a camera that looks along +Z).</summary>
    public static Mesh Quad => quad ??= BuildQuad();

    /// <summary>
    /// Edges run from -0.5 to 0.5 on each axis.
    /// </summary>
    public static Mesh Cube => cube ??= BuildBox(Vector3.One);

    /// <summary>
    /// Diameter 1, to match the cube; 17 rows of 25 vertices give 425.
    /// </summary>
    public static Mesh Sphere => sphere ??= BuildSphere(0.5f, 16, 24);

    /// <summary>Height 2, radius 0.5, along Y.</summary>
    public static Mesh Capsule => capsule ??= BuildCapsule(0.5f, 2f, 16, 8);

    /// <summary>Height 2, radius 0.5, along Y.</summary>
    public static Mesh Cylinder => cylinder ??= BuildCylinder(0.5f, 2f, 24);

    /// <summary>
    /// Lays a grid of (n + 1) × (n + 1) vertices and cuts each of the n × n cells into two
    /// triangles. With 2 subdivisions that is 9 vertices and 8 triangles.
    /// </summary>
    public static Mesh BuildPlane(float width, float depth, int subdivisions)
    {
        // Zero or a negative count still gives one cell, which also keeps the divisions by n below
        // valid.
        int n = System.Math.Max(1, subdivisions);
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (int z = 0; z <= n; z++)
            for (int x = 0; x <= n; x++)
            {
                float u = x / (float)n, v = z / (float)n;
                vertices.Add(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth));
                uvs.Add(new Vector2(u, v));
            }
        var triangles = new List<int>();
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                // Vertices were added row by row along X, so a step in Z is n + 1 indices. For n =
                // 2, the cell x = 1, z = 1 has a = 4, b = 5, c = 7, d = 8.
                int a = z * (n + 1) + x, b = a + 1, c = a + n + 1, d = c + 1;
                triangles.AddRange(new[] { a, b, c, b, d, c });
            }
        var normals = Enumerable.Repeat(Vector3.UnitY, vertices.Count).ToArray();
        return new Mesh("Plane", vertices.ToArray(), normals, uvs.ToArray(), triangles.ToArray());
    }

    /// <summary>
    /// A <paramref name="width"/> × <paramref name="depth"/> ground in the XZ plane facing up, with a
    /// <paramref name="holeWidth"/> × <paramref name="holeDepth"/> hole in its middle: four strips round it. For ground
    /// round something opaque that covers the middle, whose pixels a software rasteriser would visit for nothing.
    /// </summary>
    public static Mesh BuildFrame(float width, float depth, float holeWidth, float holeDepth)
    {
        float x = width / 2f, z = depth / 2f;
        // A hole larger than the ground is cut to its size, leaving strips with no area rather
        // than inverted ones. Width and depth must not be negative, since Clamp throws when its
        // maximum is below its minimum.
        float hx = System.Math.Clamp(holeWidth / 2f, 0f, x), hz = System.Math.Clamp(holeDepth / 2f, 0f, z);
        // Near and far strips run the full width; the side strips fill between them.
        var strips = new[] { (-x, -z, x, -hz), (-x, hz, x, z), (-x, -hz, -hx, hz), (hx, -hz, x, hz) };
        var vertices = new Vector3[strips.Length * 4];
        var uvs = new Vector2[vertices.Length];
        var triangles = new int[strips.Length * 6];
        for (int i = 0; i < strips.Length; i++)
        {
            var (x0, z0, x1, z1) = strips[i];
            int a = i * 4;
            vertices[a] = new Vector3(x0, 0f, z0);
            vertices[a + 1] = new Vector3(x1, 0f, z0);
            vertices[a + 2] = new Vector3(x0, 0f, z1);
            vertices[a + 3] = new Vector3(x1, 0f, z1);
            // Coordinates come from the position in the whole ground, not in the strip, so a
            // texture runs on unbroken from strip to strip. With width 10 and hole width 4, the
            // hole's edges at -2 and 2 get 0.3 and 0.7.
            for (int k = 0; k < 4; k++) uvs[a + k] = new Vector2(vertices[a + k].X / width + 0.5f, vertices[a + k].Z / depth + 0.5f);
            // The plane's winding: a, b, c and b, d, c.
            new[] { a, a + 1, a + 2, a + 1, a + 3, a + 2 }.CopyTo(triangles, i * 6);
        }
        var normals = Enumerable.Repeat(Vector3.UnitY, vertices.Length).ToArray();
        return new Mesh("Frame", vertices, normals, uvs, triangles);
    }

    private static Mesh BuildQuad()
    {
        var v = new[] { new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(-0.5f, 0.5f, 0), new Vector3(0.5f, 0.5f, 0) };
        var uv = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 1), new Vector2(1, 1) };
        var n = Enumerable.Repeat(-Vector3.UnitZ, 4).ToArray();
        return new Mesh("Quad", v, n, uv, new[] { 0, 1, 2, 1, 3, 2 });
    }

    /// <summary>
    /// Gives each face its own four vertices, 24 in all, because a corner shared by three faces
    /// could not hold three normals.
    /// </summary>
    public static Mesh BuildBox(Vector3 size)
    {
        var h = size * 0.5f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        // Both arguments must be unit axes at right angles: multiplying by the half size then
        // picks out just that axis's extent. For size (2, 4, 6), the +Y face has its centre at (0,
        // 2, 0) and reaches 1 along X and 3 along Z.
        void Face(Vector3 normal, Vector3 up)
        {
            var right = Vector3.Cross(up, normal);
            var centre = normal * h;
            var r = right * h;
            var u = up * h;
            int start = vertices.Count;
            vertices.Add(centre - r - u);
            vertices.Add(centre + r - u);
            vertices.Add(centre - r + u);
            vertices.Add(centre + r + u);
            for (int i = 0; i < 4; i++) normals.Add(normal);
            uvs.Add(new Vector2(0, 0)); uvs.Add(new Vector2(1, 0)); uvs.Add(new Vector2(0, 1)); uvs.Add(new Vector2(1, 1));
            triangles.AddRange(new[] { start, start + 2, start + 1, start + 1, start + 2, start + 3 });
        }
        Face(Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitZ);
        Face(-Vector3.UnitY, -Vector3.UnitZ);
        Face(Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitZ, Vector3.UnitY);
        return new Mesh("Box", vertices.ToArray(), normals.ToArray(), uvs.ToArray(), triangles.ToArray());
    }

    /// <summary>
    /// Rows run from the top pole to the bottom one, and columns start at +Z and turn toward +X.
    /// Both counts are divisors, so they must be at least 1.
    /// </summary>
    public static Mesh BuildSphere(float radius, int rings, int segments)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            // The last column repeats the first one's place but with u = 1; joined back to column
            // 0, the final strip would squeeze the whole texture in reverse.
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                vertices.Add(n * radius);
                normals.Add(n);
                uvs.Add(new Vector2(s / (float)segments, 1f - r / (float)rings));
            }
        }
        var triangles = new List<int>();
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * (segments + 1) + s, b = a + 1, c = a + segments + 1, d = c + 1;
                // At the poles a row shrinks to a point, so one triangle of each cell there has
                // practically no area.
                triangles.AddRange(new[] { a, b, c, b, d, c });
            }
        return new Mesh("Sphere", vertices.ToArray(), normals.ToArray(), uvs.ToArray(), triangles.ToArray());
    }

    public static Mesh BuildCapsule(float radius, float height, int segments, int capRings)
    {
        // Half the straight part's length. A height below twice the radius gives 0, so the shape
        // becomes a sphere instead of crossing its caps.
        float half = MathF.Max(0f, height * 0.5f - radius);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        // The equator appears twice, once per cap, and the cells between those two rows form the
        // straight wall. With 8 cap rings, rows 8 and 9 both have phi at a quarter turn but sit at
        // +half and -half.
        int rings = capRings * 2 + 1;
        for (int r = 0; r <= rings; r++)
        {
            // Top hemisphere rings 0..capRings, bottom capRings+1..rings.
            bool top = r <= capRings;
            float phi = top ? MathF.PI * 0.5f * r / capRings : MathF.PI * 0.5f + MathF.PI * 0.5f * (r - capRings - 1) / capRings;
            float yOffset = top ? half : -half;
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Sin(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(theta));
                vertices.Add(n * radius + new Vector3(0, yOffset, 0));
                normals.Add(n);
                // v follows the row number, not the distance, so the wall gets one row's share of
                // the texture however long it is.
                uvs.Add(new Vector2(s / (float)segments, 1f - r / (float)rings));
            }
        }
        var triangles = new List<int>();
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * (segments + 1) + s, b = a + 1, c = a + segments + 1, d = c + 1;
                triangles.AddRange(new[] { a, b, c, b, d, c });
            }
        return new Mesh("Capsule", vertices.ToArray(), normals.ToArray(), uvs.ToArray(), triangles.ToArray());
    }

    public static Mesh BuildCylinder(float radius, float height, int segments)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        float h = height * 0.5f;
        // Each column adds its top vertex, then its bottom one, so the next column is two indices
        // on.
        for (int s = 0; s <= segments; s++)
        {
            float theta = 2f * MathF.PI * s / segments;
            var n = new Vector3(MathF.Sin(theta), 0, MathF.Cos(theta));
            vertices.Add(n * radius + new Vector3(0, h, 0)); normals.Add(n); uvs.Add(new Vector2(s / (float)segments, 1));
            vertices.Add(n * radius - new Vector3(0, h, 0)); normals.Add(n); uvs.Add(new Vector2(s / (float)segments, 0));
        }
        for (int s = 0; s < segments; s++)
        {
            int a = s * 2, b = a + 1, c = a + 2, d = a + 3;
            triangles.AddRange(new[] { a, c, b, b, c, d });
        }
        // The caps get vertices of their own, since the wall's normals point outward and theirs
        // along Y; this keeps the rim a hard edge.
        foreach (float sign in new[] { 1f, -1f })
        {
            int centre = vertices.Count;
            vertices.Add(new Vector3(0, h * sign, 0)); normals.Add(new Vector3(0, sign, 0)); uvs.Add(new Vector2(0.5f, 0.5f));
            for (int s = 0; s <= segments; s++)
            {
                float theta = 2f * MathF.PI * s / segments;
                vertices.Add(new Vector3(MathF.Sin(theta) * radius, h * sign, MathF.Cos(theta) * radius));
                normals.Add(new Vector3(0, sign, 0));
                uvs.Add(new Vector2(0.5f + MathF.Sin(theta) * 0.5f, 0.5f + MathF.Cos(theta) * 0.5f));
            }
            for (int s = 0; s < segments; s++)
            {
                int a = centre + 1 + s, b = a + 1;
                // Seen from outside, the ring turns the opposite way on the bottom cap, so the
                // last two corners swap to keep the winding.
                if (sign > 0) triangles.AddRange(new[] { centre, b, a });
                else triangles.AddRange(new[] { centre, a, b });
            }
        }
        return new Mesh("Cylinder", vertices.ToArray(), normals.ToArray(), uvs.ToArray(), triangles.ToArray());
    }
}
