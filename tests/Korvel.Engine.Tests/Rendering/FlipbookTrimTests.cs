using System.Numerics;
using Korvel.Engine.Rendering;

namespace Korvel.Engine.Tests.Rendering;

public sealed class FlipbookTrimTests
{
    private const int Width = 8, LayerHeight = 8, Layers = 2;

    // Two layers of 8×8 texels, each two frames of 4×8 side by side. Layer 0: in the left frame a solid 2×4 block
    // (x 0-1, rows 4-7) over a one-texel leg of alpha 200 (x 1, rows 0-3); in the right frame one solid texel at x 3,
    // row 6. Layer 1 has nothing solid. Row 0 is the first row of a layer.
    private static byte[] Atlas()
    {
        var bytes = new byte[Width * LayerHeight * Layers * 4];
        void Solid(int x, int y, byte alpha = 255) => bytes[(y * Width + x) * 4 + 3] = alpha;
        for (int y = 4; y < 8; y++)
        {
            Solid(0, y);
            Solid(1, y);
        }
        for (int y = 0; y < 4; y++) Solid(1, y, 200);
        Solid(4 + 3, 6);
        return bytes;
    }

    private static Vector4 Bounds(int layer, int level) =>
        FlipbookTrim.SolidBounds(FlipbookTrim.MipChain(Atlas(), Width, LayerHeight * Layers), Width, LayerHeight, Layers, layer, 2, 1, level);

    [Fact]
    public void Mip_levels_are_rounded_box_means_down_to_one_texel()
    {
        // A 2×4 image: the first column's alpha 0 and 255 alternating by row pair, the second all 255.
        var image = new byte[2 * 4 * 4];
        for (int y = 0; y < 4; y++)
        {
            image[(y * 2) * 4 + 3] = (byte)(y < 2 ? 0 : 255);
            image[(y * 2 + 1) * 4 + 3] = 255;
            image[(y * 2) * 4] = 10;
        }
        var chain = FlipbookTrim.MipChain(image, 2, 4);

        Assert.Equal(new[] { 32, 8, 4 }, chain.Select(level => level.Length));
        Assert.Equal(128, chain[1][3]); // (0 + 255 + 0 + 255 + 2) / 4, rounded
        Assert.Equal(255, chain[1][7]);
        Assert.Equal(5, chain[1][0]); // red (10 + 0 + 10 + 0) / 4
        Assert.Equal(192, chain[2][3]); // a single column: the mean of two
    }

    [Theory]
    // Level 0: the union of both frames' solid texels, in fractions of a 4×8 frame: x 0..4 (the right frame's texel
    // at its last column), rows 0..8.
    [InlineData(0, 0, 0f, 0f, 1f, 1f)]
    // Level 1 (2×4 frames): the leg has faded (alpha 100), the block stays; the lone texel is gone (64).
    [InlineData(0, 1, 0f, 0.5f, 0.5f, 1f)]
    // Level 2 (1×2 frames): the block, half of its texel, averages to 128 and stays, in the frame's upper texel.
    [InlineData(0, 2, 0f, 0.5f, 1f, 1f)]
    // Nothing solid anywhere in the layer.
    [InlineData(1, 0, 0f, 0f, 0f, 0f)]
    // Frames of 0.5 texel are not whole texels: the whole frame.
    [InlineData(0, 3, 0f, 0f, 1f, 1f)]
    public void Solid_bounds_follow_what_each_level_keeps(int layer, int level, float u0, float v0, float u1, float v1) =>
        Assert.Equal(new Vector4(u0, v0, u1, v1), Bounds(layer, level));

    [Fact]
    public void Each_level_has_its_own_cut_and_one_holding_the_next_level_too()
    {
        var chain = FlipbookTrim.MipChain(Atlas(), Width, LayerHeight * Layers);
        var cuts = FlipbookTrim.Cuts(chain, Width, LayerHeight, Layers, 2, 1);
        Vector4 Cut(int layer, int level, bool both) => cuts[2 * (layer * FlipbookTrim.Levels + level) + (both ? 1 : 0)];

        Assert.Equal(Layers * FlipbookTrim.Levels * 2, cuts.Length);
        Assert.Equal(Bounds(0, 1), Cut(0, 1, false));
        Assert.Equal(FlipbookTrim.Union(Bounds(0, 1), Bounds(0, 2)), Cut(0, 1, true));
        Assert.Equal(FlipbookTrim.Whole, Cut(0, FlipbookTrim.Levels - 1, true)); // past the chain
        Assert.Equal(Vector4.Zero, Cut(1, 0, true)); // nothing solid in either level
    }

    [Fact]
    public void Without_mip_levels_every_cut_is_level_zeros()
    {
        var cuts = FlipbookTrim.Cuts(new[] { Atlas() }, Width, LayerHeight, Layers, 2, 1);

        Assert.All(cuts.Take(2 * FlipbookTrim.Levels), cut => Assert.Equal(Bounds(0, 0), cut));
    }
}
