/*
 * Pins down the rotation conventions and the parent and child arithmetic of transforms. Expected
 * positions are worked out by hand and compared within a small tolerance, since rotations go
 * through floating point. Tests that build objects open a HeadlessSession first and dispose it at
 * the end. They move parents and children in different orders and then read world values, so a
 * stale cached pose would show up as a wrong position.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;

namespace Korvel.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Compares by distance rather than by component, and the message prints both vectors because a
    /// bare true or false would not show the error.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(-90f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(30f, 0f, 0f, 0f, -0.5f, 0.8660254f)]
    public void Euler_angles_turn_forward_the_usual_way(float x, float y, float z, float fx, float fy, float fz)
    {
        // Angles are in degrees and forward is +Z. A yaw of 90 turns it to +X, and a positive
        // pitch tips it down: 30 gives y = -sin 30 = -0.5 and z = cos 30 = 0.866.
        Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(x, y, z)));
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(80f, 200f, 5f)]
    [InlineData(0f, 359f, 0f)]
    [InlineData(300f, 45f, 170f)]
    public void Euler_angles_read_back_what_was_set(float x, float y, float z)
    {
        var back = MathUtil.ToEuler(MathUtil.Euler(x, y, z));
        var again = MathUtil.Euler(back);
        // Compares the rotations and not the three numbers, because different angle triples can
        // describe the same rotation.
        Assert.True(MathUtil.Angle(MathUtil.Euler(x, y, z), again) < 0.05f, $"{back}");
    }

    [Fact]
    public void Children_follow_parents_through_position_rotation_and_mirrored_scale()
    {
        using var session = new HeadlessSession();
        var parent = new GameObject("Parent").Transform;
        var child = new GameObject("Child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0f, 0f, 2f);

        parent.Position = new Vector3(10f, 0f, 0f);
        parent.Rotation = MathUtil.Euler(0f, 90f, 0f);
        // The yaw turns the child's local (0, 0, 2) into (2, 0, 0), and adding the parent's x of
        // 10 gives 12.
        Near(new Vector3(12f, 0f, 0f), child.Position);
        Near(Vector3.UnitX, child.Forward);

        parent.LocalScale = new Vector3(-1f, 1f, 1f);
        parent.Rotation = Quaternion.Identity;
        child.LocalPosition = new Vector3(3f, 0f, 0f);
        // The mirrored axis turns local x 3 into -3, so the world x is 10 - 3 = 7, while the local
        // value read back stays 3.
        Near(new Vector3(7f, 0f, 0f), child.Position);
        Near(new Vector3(3f, 0f, 0f), child.LocalPosition);
        Near(child.Position, parent.TransformPoint(child.LocalPosition));
        Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_when_asked()
    {
        using var session = new HeadlessSession();
        var a = new GameObject("A").Transform;
        a.Position = new Vector3(5f, 1f, 0f);
        a.Rotation = MathUtil.Euler(0f, 45f, 0f);
        var b = new GameObject("B").Transform;
        b.Position = new Vector3(1f, 2f, 3f);

        b.SetParent(a, worldPositionStays: true);
        Near(new Vector3(1f, 2f, 3f), b.Position);
        b.SetParent(null, worldPositionStays: true);
        Near(new Vector3(1f, 2f, 3f), b.Position);

        // With b now under a, hanging a under b would close a loop, which must throw.
        b.SetParent(a);
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void A_chain_posed_root_first_reads_back_from_any_link_and_its_versions_grow()
    {
        using var session = new HeadlessSession();
        var root = new GameObject("Root").Transform;
        var mid = new GameObject("Mid").Transform;
        var leaf = new GameObject("Leaf").Transform;
        mid.SetParent(root, false);
        leaf.SetParent(mid, false);
        leaf.LocalPosition = new Vector3(0f, 0f, 1f);
        Near(new Vector3(0f, 0f, 1f), leaf.Position);

        // Only the middle is read after the first move; the leaf must still see both.
        int leafVersion = leaf.Version;
        mid.LocalPosition = new Vector3(0f, 1f, 0f);
        Near(new Vector3(0f, 1f, 0f), mid.Position);
        root.Rotation = MathUtil.Euler(0f, 90f, 0f);
        mid.LocalPosition = new Vector3(0f, 2f, 0f);
        root.Position = new Vector3(5f, 0f, 0f);
        // Leaf and middle add up to (0, 2, 1), the root's yaw turns that into (1, 2, 0), and the
        // root's position adds 5 to x. Missing any of the moves would give another result.
        Near(new Vector3(6f, 2f, 0f), leaf.Position);
        Assert.True(leaf.Version > leafVersion);

        // Moved under a fresh parent whose chain has changed less: the version still grows.
        var other = new GameObject("Other").Transform;
        leafVersion = leaf.Version;
        leaf.SetParent(other, false);
        Assert.True(leaf.Version > leafVersion);
        // The local position was kept, not the world one, and the new parent sits unmoved at the
        // origin, so both are equal here.
        Near(new Vector3(0f, 0f, 1f), leaf.Position);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        using var session = new HeadlessSession();
        var t = new GameObject("Looker").Transform;
        t.Position = new Vector3(1f, 1f, 1f);
        t.LookAt(new Vector3(4f, 5f, 1f));
        // Target minus position is (3, 4, 0), of length 5, so forward is (0.6, 0.8, 0).
        Near(Vector3.Normalize(new Vector3(3f, 4f, 0f)), t.Forward);
        Assert.True(t.Up.Y > 0f);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        using var session = new HeadlessSession();
        var parent = new GameObject("P").Transform;
        var names = new[] { "a", "b", "c" };
        foreach (var n in names) new GameObject(n).Transform.SetParent(parent);
        parent.Find("c")!.SetAsFirstSibling();
        // Children are appended in the order they were attached, so moving c to the front shifts a
        // to index 1 and b to index 2.
        Assert.Equal(new[] { "c", "a", "b" }, parent.Children.Select(c => c.Name));
        Assert.Equal(2, parent.Find("b")!.GetSiblingIndex());
    }
}
