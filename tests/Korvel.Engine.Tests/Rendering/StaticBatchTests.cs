/*
 * Checks that StaticBatch.Combine joins the boxes under a group into one mesh per material without
 * changing how they look. Box builds the children, and Combine returns the new renderers and
 * switches off the ones it took in. The first test compares positions, winding and normals with
 * the sources; the second covers several materials, hidden boxes and the vertex limit of a mesh.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Rendering;
using Xunit;

namespace Korvel.Engine.Tests.Rendering;

public sealed class StaticBatchTests
{
    /// <summary>
    /// The parent is set before the pose, and the pose is written in local terms, so a box follows
    /// wherever its group stands.
    /// </summary>
    private static MeshRenderer Box(GameObject parent, Material material, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var go = new GameObject("Box");
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = rotation;
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        renderer.Material = material;
        return renderer;
    }

    // Which side of a triangle its corners' normals face: the front faces' winding must not turn over in the join.
    private static float Facing(Mesh mesh, int triangle)
    {
        var (a, b, c) = (mesh.Triangles[triangle], mesh.Triangles[triangle + 1], mesh.Triangles[triangle + 2]);
        var across = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
        return MathF.Sign(Vector3.Dot(across, mesh.Normals[a]));
    }

    [Fact]
    public void Boxes_of_one_material_join_into_one_mesh_where_they_stood_with_their_faces_the_right_way()
    {
        using var session = new HeadlessSession();
        var group = new GameObject("Group");
        group.Transform.Position = new Vector3(0f, 0f, 50f);
        var stone = new Material(Color.White);
        var turned = Box(group, stone, new Vector3(3f, 1f, 0f), Quaternion.CreateFromYawPitchRoll(0.6f, 0.3f, 0f), new Vector3(10f, 0.5f, 2f));
        // A mirrored box turns its winding over unless the join turns it back.
        var mirrored = Box(group, stone, new Vector3(-3f, 0f, 0f), Quaternion.Identity, new Vector3(-1f, 2f, 1f));
        // World positions are taken before the join, in the order the boxes were added. The loop
        // below compares them one by one, so Combine has to keep both the order of the children
        // and that of their vertices.
        var corners = new[] { turned, mirrored }.SelectMany(r => r.Mesh!.Vertices.Select(v => r.Transform.TransformPoint(v))).ToArray();
        // The untouched cube sets the sign that each joined triangle has to match.
        float front = Facing(Primitives.Cube, 0);

        var joined = Assert.Single(StaticBatch.Combine(group));

        Assert.Same(stone, joined.Material);
        Assert.False(turned.Enabled);
        Assert.False(mirrored.Enabled);
        // The two boxes stay as children, and the joined mesh is added as the third.
        Assert.Equal(3, group.Transform.ChildCount);
        var mesh = joined.Mesh!;
        Assert.Equal(corners.Length, mesh.Vertices.Length);
        // Both sides are compared in world space, so it does not matter which local space the
        // joined mesh uses.
        for (int i = 0; i < corners.Length; i++)
            Assert.True(Vector3.Distance(corners[i], joined.Transform.TransformPoint(mesh.Vertices[i])) < 1e-4f, $"corner {i}");
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            Assert.Equal(front, Facing(mesh, t));
            // A stretched box's faces keep normals square to them, of unit length.
            var (a, b, c) = (mesh.Vertices[mesh.Triangles[t]], mesh.Vertices[mesh.Triangles[t + 1]], mesh.Vertices[mesh.Triangles[t + 2]]);
            var n = mesh.Normals[mesh.Triangles[t]];
            Assert.Equal(1f, n.Length(), 3);
            // The cross product gives the true direction of the face. Under a scale of 10, 0.5 and
            // 2, normals moved like plain directions would tilt away from it on a stretched and
            // turned box; the absolute value leaves the sign to the Facing check.
            Assert.True(MathF.Abs(Vector3.Dot(Vector3.Normalize(Vector3.Cross(b - a, c - a)), n)) > 0.999f, $"triangle {t / 3}");
        }
    }

    [Fact]
    public void Each_material_gets_its_own_mesh_hidden_renderers_are_left_alone_and_a_full_mesh_starts_another()
    {
        using var session = new HeadlessSession();
        var group = new GameObject("Group");
        var stone = new Material(Color.White);
        var lamp = new Material(Color.Red) { Unlit = true };
        Box(group, lamp, Vector3.Zero, Quaternion.Identity, Vector3.One);
        // Two ways of being hidden: this renderer is switched off itself, while the next keeps its
        // renderer on and sits on an inactive object.
        var off = Box(group, lamp, Vector3.One, Quaternion.Identity, Vector3.One);
        off.Enabled = false;
        var inactive = Box(group, lamp, -Vector3.One, Quaternion.Identity, Vector3.One);
        inactive.GameObject.SetActive(false);
        // Past the 65,535 vertices one mesh may index.
        int boxes = ushort.MaxValue / Primitives.Cube.Vertices.Length + 1;
        for (int i = 0; i < boxes; i++) Box(group, stone, new Vector3(i, 0f, 0f), Quaternion.Identity, Vector3.One);

        var made = StaticBatch.Combine(group, backdrop: true);

        // One lamp mesh and two stone meshes.
        Assert.Equal(3, made.Count);
        // The lamp mesh holds the vertices of a single cube, so neither hidden lamp box was joined
        // in.
        Assert.Equal(Primitives.Cube.Vertices.Length, Assert.Single(made, r => r.Material == lamp).Mesh!.Vertices.Length);
        var stones = made.Where(r => r.Material == stone).ToArray();
        // The sum shows that no box was lost or doubled where one mesh ends and the next begins.
        Assert.Equal(boxes * Primitives.Cube.Vertices.Length, stones.Sum(r => r.Mesh!.Vertices.Length));
        Assert.All(stones, r => Assert.True(r.Mesh!.Vertices.Length <= ushort.MaxValue));
        Assert.All(made, r => Assert.True(r.Backdrop && r.IsVisible));
        // What was hidden stays as it was and is not drawn twice.
        Assert.False(off.Enabled);
        // Combine must not switch off a renderer it passed over, or the box would stay hidden once
        // its object is activated.
        Assert.True(inactive.Enabled);
        Assert.False(inactive.GameObject.ActiveInHierarchy);
    }
}
