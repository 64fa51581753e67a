/*
 * Checks the triangles that UiRenderer.Build writes for images: fills, slices, aspect and rounded
 * corners, and the order in which draws are batched. Each test builds a UiDrawList and measures
 * its vertices or commands; no frame is stepped. The fixture is given a 1280 × 720 size, at which
 * vertex positions equal the units passed to Box. Y points up, so a box's position is its
 * lower-left corner.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tests.UI;

public class ImageGeometryTests
{
    /// <summary>
    /// Smallest rectangle around all vertices. The seeds are the opposite extremes so that the
    /// first vertex replaces both; an empty list would return the seeds themselves, so zero fills
    /// are checked by VertexCount instead.
    /// </summary>
    private static (Vector2 min, Vector2 max) Bounds(UiDrawList list)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in list.Vertices) { min = Vector2.Min(min, v.Position); max = Vector2.Max(max, v.Position); }
        return (min, max);
    }

    [Fact]
    public void Fills_draw_only_their_share_from_their_origin()
    {
        using var ui = new UiFixture(new Vector2(1280f, 720f));
        var image = ui.Box("Bar", 100f, 100f, 200f, 100f).AddImage(Color.White);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.25f;
        var list = new UiDrawList();
        UiRenderer.Build(list);
        var (min, max) = Bounds(list);
        Assert.Equal(new Vector2(100f, 100f), min);
        // A quarter of 200 is 50, so the bar covers x 100 to 150 at full height. With its origin
        // at the right it covers 250 to 300.
        Assert.Equal(new Vector2(150f, 200f), max);

        image.FillOrigin = FillOrigin.Right;
        UiRenderer.Build(list);
        (min, max) = Bounds(list);
        Assert.Equal(250f, min.X, 3);
        Assert.Equal(300f, max.X, 3);

        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FillOrigin.RadialTop;
        image.FillAmount = 0.25f;
        UiRenderer.Build(list);
        (min, max) = Bounds(list);
        // Clockwise from the top: a quarter is the upper-right quadrant.
        Assert.Equal(new Vector2(200f, 150f), min, new Vec2Comparer());
        Assert.Equal(new Vector2(300f, 200f), max, new Vec2Comparer());

        // An empty fill must write no vertices at all, not triangles of zero area.
        image.FillAmount = 0f;
        UiRenderer.Build(list);
        Assert.Equal(0, list.VertexCount);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_border_size_and_maps_the_source_rectangle()
    {
        using var ui = new UiFixture(new Vector2(1280f, 720f));
        var texture = new Texture2D(64, 32);
        // The sprite is the left half of a 64-wide texture with an 8-pixel border on each side,
        // which is why u below ends at 0.5 and not at 1.
        var sprite = Sprite.Create(texture, new Rect(0f, 0f, 32f, 32f), new Vector2(0.5f, 0.5f), 100f, new Vector4(8f, 8f, 8f, 8f));
        var image = ui.Box("Panel", 0f, 0f, 400f, 200f).AddImage(Color.White, 0f, sprite);
        image.Type = ImageType.Sliced;
        var list = new UiDrawList();
        UiRenderer.Build(list);
        // Nine patches of two triangles each, with three vertices per triangle and none shared.
        Assert.Equal(9 * 6, list.VertexCount);
        var xs = new SortedSet<float>();
        var us = new SortedSet<float>();
        foreach (var v in list.Vertices) { xs.Add(v.Position.X); us.Add(v.Uv.X); }
        // The set merges equal values, so only four columns may remain: the borders keep 8 units
        // at each side (400 − 8 = 392) and the middle stretches. The comparison is exact, so
        // neighbouring patches must give identical edges. The u values follow the same cuts: 8/64,
        // then (32 − 8)/64.
        Assert.Equal(new[] { 0f, 8f, 392f, 400f }, xs);
        Assert.Equal(new[] { 0f, 8f / 64f, 24f / 64f, 0.5f }, us);
        Assert.Same(texture, list.Commands[0].Texture);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_and_rounded_corners_stay_inside_the_rectangle()
    {
        using var ui = new UiFixture(new Vector2(1280f, 720f));
        var sprite = Sprite.Create(new Texture2D(100, 50));
        var image = ui.Box("Logo", 0f, 0f, 200f, 200f).AddImage(Color.White, 0f, sprite);
        image.PreserveAspect = true;
        var list = new UiDrawList();
        UiRenderer.Build(list);
        var (min, max) = Bounds(list);
        // The sprite is 2:1, so it becomes 200 × 100 in the square box and is centred, with 50
        // free below and above.
        Assert.Equal(new Vector2(0f, 50f), min);
        Assert.Equal(new Vector2(200f, 150f), max);

        image.PreserveAspect = false;
        image.CornerRadius = 30f;
        UiRenderer.Build(list);
        (min, max) = Bounds(list);
        Assert.Equal(Vector2.Zero, min, new Vec2Comparer());
        Assert.Equal(new Vector2(200f, 200f), max, new Vec2Comparer());
        Assert.True(list.VertexCount > 6);
        // The box's pivot is its lower-left corner: the corner circle's centre is at (30, 30).
        Assert.False(image.HitTest(new Vector2(2f, 2f)));
        // (20, 20) is about 14 from the corner circle's centre and hits, while (2, 2) is about 40
        // away, beyond the radius of 30. (100, 1) lies on the straight part of the bottom edge,
        // where the corners cut nothing off.
        Assert.True(image.HitTest(new Vector2(20f, 20f)));
        Assert.True(image.HitTest(new Vector2(100f, 1f)));
    }

    [Fact]
    public void Overlapping_draws_keep_their_order_and_separate_ones_batch_by_state()
    {
        using var ui = new UiFixture(new Vector2(1280f, 720f));
        for (int i = 0; i < 3; i++)
        {
            // The cells are 200 apart and 150 wide, so they do not overlap one another and their
            // draws may be regrouped. Each label lies on its own plate and must stay after it.
            var cell = ui.Box($"Cell {i}", i * 200f, 0f, 150f, 60f);
            cell.AddImage(Color.White);
            cell.Child("Label").AddText("Hi", 20f, Color.Black);
        }
        var cover = ui.Box("Cover", 0f, 0f, 700f, 80f).AddImage(Color.White, 0f, Sprite.Create(new Texture2D(4, 4)));
        var list = new UiDrawList();
        UiRenderer.Build(list);
        var order = list.DrawOrder.ToArray();
        // DrawOrder holds indices into Commands, so the draws are looked up through it to see the
        // sequence as drawn rather than as recorded.
        var kinds = order.Select(i => (list.Commands[i].Kind, list.Commands[i].Texture)).ToArray();
        // All plates first, then all labels, then the textured cover that lies over them.
        Assert.Equal(7, kinds.Length);
        Assert.All(kinds[..3], k => Assert.Equal((UiCommandKind.Triangles, (Texture2D?)null), k));
        Assert.All(kinds[3..6], k => Assert.Equal(UiCommandKind.Glyphs, k.Kind));
        Assert.Same(cover.Sprite!.Texture, kinds[6].Texture);
    }
}
