/*
 * Checks how anchors, pivot, size, scale and rotation turn into rectangles on the screen. The
 * tests set layout values in canvas units, read WorldRect or a converted point, and compare with
 * numbers worked out by hand and multiplied by the canvas's scale factor. No test steps the
 * session, so the results must be right as soon as they are read. AssertRect and Vec2Comparer
 * allow for rounding, since the scale factor of 2/3 has no exact float.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tests.UI;

public class RectTransformTests
{
    // Parent: 400×300 box whose lower-left corner is at canvas (100, 100). Expected: the child's rect in canvas units.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 250f, 225f, 100f, 50f)] // centred box
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 110f, 120f, 100f, 50f)] // pinned lower-left
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 80f, 40f, 410f, 350f, 80f, 40f)] // pinned upper-right
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 110f, 120f, 380f, 260f)] // stretched with a margin
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -5f, 0f, 60f, 100f, 335f, 400f, 60f)] // top band
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 0f, 0f, 100f, 50f, 300f, 200f, 100f, 50f)] // pivot at the top-left corner
    public void Anchors_pivot_and_offsets_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY,
        float sizeX, float sizeY, float x, float y, float w, float h)
    {
        using var ui = new UiFixture();
        // The parent's rectangle runs from (100, 100) to (500, 400). The child's size is its
        // anchors' span of the parent plus SizeDelta, and its pivot sits at the anchor point plus
        // AnchoredPosition. For the stretched row the width is 400 - 20 = 380 and the left edge
        // 100 + 10 = 110. For the top band the upper edge is 400 - 5 = 395, so the bottom is 395 -
        // 60 = 335.
        var parent = ui.Box("Parent", 100f, 100f, 400f, 300f);
        var child = parent.Child("Child");
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.SizeDelta = new Vector2(sizeX, sizeY);
        child.AnchoredPosition = new Vector2(posX, posY);

        var world = child.WorldRect;
        var s = ui.Canvas.ScaleFactor;
        AssertRect(new Rect(x * s, y * s, w * s, h * s), world);
    }

    [Fact]
    public void A_screen_canvas_maps_its_reference_layout_onto_the_window_with_the_origin_bottom_left()
    {
        using var ui = new UiFixture();
        Assert.Equal(2f / 3f, ui.Canvas.ScaleFactor, 4);
        AssertRect(new Rect(0f, 0f, 1280f, 720f), ui.Root.WorldRect);
        var corner = ui.Root.Child("Top Right").Place(TextAnchor.UpperRight, new Vector2(300f, 150f));
        // At the scale of 2/3 the 300 by 150 box becomes 200 by 100 pixels, flush with the
        // window's upper-right corner.
        AssertRect(new Rect(1280f - 200f, 720f - 100f, 200f, 100f), corner.WorldRect);
    }

    [Fact]
    public void Children_follow_a_parent_resize_at_once()
    {
        using var ui = new UiFixture();
        var parent = ui.Box("Parent", 0f, 0f, 200f, 100f);
        var stretched = parent.Child("Stretched").Fill(10f, 10f, 10f, 10f);
        var pinned = parent.Child("Pinned").Place(TextAnchor.UpperRight, new Vector2(20f, 20f));
        // Resizing after the children are placed is the point of the test: the stretched child
        // keeps its margins of 10, giving 400 - 20 = 380 by 300 - 20 = 280, and the pinned one
        // moves to the new corner.
        parent.SizeDelta = new Vector2(400f, 300f);
        var s = ui.Canvas.ScaleFactor;
        AssertRect(new Rect(10f * s, 10f * s, 380f * s, 280f * s), stretched.WorldRect);
        Assert.Equal(new Vector2(400f, 300f) * s, new Vector2(pinned.Position.X, pinned.Position.Y), new Vec2Comparer());
    }

    [Fact]
    public void Nested_scale_and_mirroring_carry_to_the_children()
    {
        using var ui = new UiFixture();
        var parent = ui.Box("Parent", 600f, 300f, 200f, 200f);
        // Moving the pivot to the centre and the position to (700, 400) leaves the box where it
        // was, but scaling now happens about its centre.
        parent.Pivot = new Vector2(0.5f, 0.5f);
        parent.AnchoredPosition = new Vector2(700f, 400f);
        var child = parent.Child("Child");
        child.Place(TextAnchor.MiddleRight, new Vector2(50f, 20f));

        parent.LocalScale = new Vector3(2f, 0.5f, 1f);
        var s = ui.Canvas.ScaleFactor;
        // Right edge of the parent is 100 × 2 = 200 units right of its centre; the child extends 50 × 2 to the left of it.
        AssertRect(new Rect((700f + 100f) * s, (400f - 5f) * s, 100f * s, 10f * s), child.WorldRect);

        // A negative scale must still give a rectangle with positive width, so the mirrored child
        // is expected at 600..650 and not with its edges swapped.
        parent.LocalScale = new Vector3(-1f, 1f, 1f);
        // Mirrored: the child now sits on the left edge, extending to the right of it.
        AssertRect(new Rect((700f - 100f) * s, (400f - 10f) * s, 50f * s, 20f * s), child.WorldRect);
    }

    [Fact]
    public void Rotation_about_the_screen_normal_turns_the_corners()
    {
        using var ui = new UiFixture();
        var box = ui.Box("Box", 0f, 0f, 100f, 50f);
        box.Pivot = new Vector2(0.5f, 0.5f);
        box.AnchoredPosition = new Vector2(300f, 300f);
        box.LocalRotationZ = 90f;
        var s = ui.Canvas.ScaleFactor;
        // After a quarter turn about the centre, WorldRect is the upright box around the turned
        // corners, so width and height change places: 50 by 100 around (300, 300).
        AssertRect(new Rect((300f - 25f) * s, (300f - 50f) * s, 50f * s, 100f * s), box.WorldRect);
    }

    [Fact]
    public void Writing_the_local_position_moves_the_anchored_position()
    {
        using var ui = new UiFixture();
        var parent = ui.Box("Parent", 0f, 0f, 200f, 200f);
        var child = parent.Child("Child").Place(TextAnchor.MiddleCenter, new Vector2(10f, 10f));
        child.Transform.LocalPosition = new Vector3(-30f, 40f, 0f);
        // Brings the layout values up to date with the position written through the Transform
        // before AnchoredPosition is read.
        child.EnsureCurrent();
        // The parent's pivot is its lower-left corner; the child's anchor point is the parent's centre (100, 100).
        Assert.Equal(new Vector2(-130f, -60f), child.AnchoredPosition);
        // The anchored position survives the resize and the local position is worked out again:
        // the centre moves to (200, 200), and adding (-130, -60) gives (70, 140).
        parent.SizeDelta = new Vector2(400f, 400f);
        Assert.Equal(new Vector3(70f, 140f, 0f), child.Transform.LocalPosition);
    }

    [Fact]
    public void Screen_points_convert_to_local_points_and_back()
    {
        using var ui = new UiFixture();
        var box = ui.Box("Box", 100f, 100f, 200f, 100f);
        // With the box tilted, the round trip and the containment test must use its real
        // orientation; the upright bounding box would not do.
        box.LocalRotationZ = 30f;
        Assert.True(RectTransformUtility.LocalPointToScreenPoint(box, new Vector2(50f, 20f), out var screen));
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(box, screen, out var local));
        Assert.Equal(new Vector2(50f, 20f), local, new Vec2Comparer());
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(box, screen));
    }

    /// <summary>
    /// Rounds each component to two decimals, so a difference well below a pixel does not fail a
    /// test.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}

/// <summary>
/// Treats vectors less than 0.01 apart as equal, for assertions on values that went through scaling
/// or rotation.
/// </summary>
internal sealed class Vec2Comparer : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
    /// <summary>
    /// A constant keeps the hash contract: two vectors that count as equal within the tolerance may
    /// differ in their bits, and a hash of those bits could differ too.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
