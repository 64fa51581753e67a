/*
 * Assembles a football object from code: a generated leather mesh, a child object for the laces, a
 * blob shadow, a capsule collider and a rigid body. Create is the entry point and builds the two
 * meshes on first use, then shares them between balls, while materials and components are new for
 * each ball. The length and width constants drive the meshes, shadow and collider together, so
 * resizing the ball keeps them in step.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Physics;
using Korvel.Engine.Rendering;

namespace Korvel.Figures;

/// <summary>The football: a pointed spheroid 0.197 units long (nose along +Z) with white laces, a capsule and a rigid body.</summary>
public static class BallModel
{
    public const float Length = 0.197f;
    /// <summary>
    /// About 0.120 at the thickest point, for a length of 0.197.
    /// </summary>
    public const float Width = Length * 0.61f;

    /// <summary>
    /// Shared by the balls Create makes, so editing one ball's mesh in place would change the
    /// others.
    /// </summary>
    [StaticCache("meshes built once from fixed shapes")]
    private static Mesh? ball, laces;

    public static readonly PhysicsMaterial Leather = new() { Name = "Ball", Bounciness = 0.55f, Friction = 0.45f };

    public static GameObject Create(string name = "Ball")
    {
        var root = new GameObject(name);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = ball ??= BuildBall();
        renderer.Material = new Material(new Color(0.45f, 0.22f, 0.1f)) { Name = "Leather" };
        var laceObject = new GameObject("Laces");
        laceObject.Transform.SetParent(root.Transform, false);
        var laceRenderer = laceObject.AddComponent<MeshRenderer>();
        laceRenderer.Mesh = laces ??= BuildLaces();
        laceRenderer.Material = new Material(new Color(0.96f, 0.96f, 0.94f)) { Name = "Laces" };

        root.AddComponent<BlobShadow>().Radius = Length * 0.6f;
        var collider = root.AddComponent<CapsuleCollider>();
        collider.Direction = CapsuleDirection.Z;
        collider.Radius = Width * 0.5f;
        collider.Height = Length;
        collider.Material = Leather;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 0.42f;
        body.AngularDrag = 0.2f;
        return root;
    }

    /// <summary>
    /// Makes 15 rings of 15 vertices. The last vertex of a ring repeats the first one's position so
    /// that u can run from 0 to 1 without wrapping back.
    /// </summary>
    private static Mesh BuildBall()
    {
        // Rings along the nose axis; the radius falls off toward the points.
        const int rings = 14, segments = 14;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        float half = Length * 0.5f, radius = Width * 0.5f;
        for (int r = 0; r <= rings; r++)
        {
            float z = -half + Length * r / rings;
            // f is 1 at the middle and 0 at the tips. Halfway to a tip it is 0.75, and 0.75 to the
            // power 0.8 gives about 0.79 of the full radius.
            float f = 1f - (z / half) * (z / half);
            // Rounding could push f just below zero at a tip, and a fractional power of a negative
            // number is NaN, hence the Max.
            float ringRadius = radius * MathF.Pow(MathF.Max(f, 0f), 0.8f);
            // The derivative of ringRadius along z, used to tilt the normals. At the tips f
            // reaches 0 and its negative power would be infinite, so the slope is skipped there
            // and the normals point straight along the axis.
            float slope = r == 0 || r == rings ? 0f : -radius * 0.8f * MathF.Pow(f, -0.2f) * 2f * z / (half * half);
            for (int s = 0; s <= segments; s++)
            {
                float theta = MathF.Tau * s / segments;
                var around = new Vector3(MathF.Cos(theta), MathF.Sin(theta), 0f);
                vertices.Add(around * ringRadius + new Vector3(0f, 0f, z));
                var n = r == 0 ? -Vector3.UnitZ : r == rings ? Vector3.UnitZ : Vector3.Normalize(around - Vector3.UnitZ * slope);
                normals.Add(n);
                uvs.Add(new Vector2(s / (float)segments, r / (float)rings));
            }
        }
        var triangles = new List<int>();
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                // a and b are neighbours on one ring, c and d the same pair on the next. At the
                // tips a ring shrinks to a point, so one triangle of each quad there has no area.
                int a = r * row + s, b = a + 1, c = a + row, d = c + 1;
                // Engine winding: (b - a) × (c - a) points inward.
                triangles.AddRange(new[] { a, c, b, b, c, d });
            }
        return new Mesh("Ball", vertices.ToArray(), normals.ToArray(), uvs.ToArray(), triangles.ToArray());
    }

    private static Mesh BuildLaces()
    {
        var builder = new MeshBuilder();
        float top = Width * 0.5f;
        builder.AddBox(new Vector3(0f, top, 0f), new Vector3(0.008f, 0.006f, Length * 0.36f), Quaternion.Identity);
        // Seven cross bars, 0.00985 apart, from about -0.0296 to 0.0296 along the long strip.
        for (int i = -3; i <= 3; i++)
            builder.AddBox(new Vector3(0f, top - 0.001f, i * Length * 0.05f), new Vector3(0.028f, 0.005f, 0.006f), Quaternion.Identity);
        return builder.Build("Ball Laces");
    }
}
