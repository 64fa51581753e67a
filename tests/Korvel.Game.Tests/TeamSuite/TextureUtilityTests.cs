/*
 * Checks TextureUtility's pixel work on small textures built in code: recolouring by mask,
 * stamping, rotating, flipping and resizing. The tests that follow moving pixels share Numbered,
 * which writes a pixel's coordinates into its red and green, and Place, which reads them back, so
 * a pixel found after an operation tells where it came from. The operations change the texture or
 * array they are given, so a second call in a test works on the result of the first. Row 0 is the
 * bottom row.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.TeamSuite;

namespace Korvel.Tests.TeamSuite;

public class TextureUtilityTests
{
    /// <summary>
    /// Dimmer than the pure mask colours, so a source pixel left unchanged cannot pass for its
    /// replacement.
    /// </summary>
    private static readonly Color Red = new(0.8f, 0f, 0f), Green = new(0f, 0.6f, 0f), Blue = new(0f, 0f, 0.4f), White = new(0.9f, 0.9f, 0.9f);

    /// <summary>A texture whose pixel (x, y) has red x, green y, so every pixel names its place.</summary>
    private static Texture2D Numbered(int width, int height)
    {
        // Coordinates are cast to bytes, so places are unique only up to 256 pixels a side.
        var texture = new Texture2D(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) texture.SetPixel(x, y, new Color32((byte)x, (byte)y, 0, 255));
        return texture;
    }

    private static (int X, int Y) Place(Color32 p) => (p.R, p.G);

    /// <summary>
    /// A channel counts from 151 up. All three counting gives white; otherwise red wins, even over
    /// a green of 151 or a blue of 255, then green, and the rest, black included, turns blue. Alpha
    /// 1 is enough to be painted, while alpha 0 gives clear whatever the colour.
    /// </summary>
    [Theory]
    [InlineData(150, 200, 10, 255, "green")]
    [InlineData(151, 150, 255, 255, "red")]
    [InlineData(151, 151, 150, 255, "red")]
    [InlineData(151, 151, 151, 255, "white")]
    [InlineData(0, 0, 0, 1, "blue")]
    [InlineData(10, 10, 255, 90, "blue")]
    [InlineData(255, 255, 255, 0, "clear")]
    public void Mask_colours_take_their_replacement(byte r, byte g, byte b, byte a, string expected)
    {
        var target = new Texture2D(1, 1);
        TextureUtility.ColorTexture(target, [new Color32(r, g, b, a)], Red, Green, Blue, White);
        // Clear is the default value, so the colour channels must be zero too: the white source
        // with alpha 0 may not keep its 255s.
        var want = expected switch { "red" => (Color32)Red, "green" => (Color32)Green, "blue" => (Color32)Blue, "white" => (Color32)White, _ => default };
        Assert.Equal(want, target.GetPixel(0, 0));
    }

    [Fact]
    public void The_replacement_alpha_is_the_result_alpha_whatever_the_source_alpha()
    {
        var target = new Texture2D(3, 1);
        // An alpha of 0.5 is 127.5 of 255 and rounds to 128. The source alphas 1, 128 and 255 must
        // all end there, so they are not multiplied in.
        TextureUtility.ColorTexture(target, [new(255, 0, 0, 1), new(255, 0, 0, 128), new(255, 0, 0, 255)], Red with { A = 0.5f }, Green, Blue, White);
        Assert.All(target.GetPixels32(), p => Assert.Equal(128, p.A));
    }

    [Fact]
    public void A_stamp_covers_its_block_around_the_centre_and_blends_by_its_alpha()
    {
        var baseTexture = new Texture2D(16, 16);
        baseTexture.Fill(new Color32(0, 0, 200, 255));
        var stamp = new Texture2D(4, 4);
        stamp.Fill(new Color32(200, 0, 0, 255));
        // White but fully transparent: the base must show through here unchanged.
        stamp.SetPixel(0, 0, new Color32(255, 255, 255, 0));
        stamp.SetPixel(1, 0, new Color32(200, 0, 0, 64));

        TextureUtility.WriteTextureOnTopOfTexture(baseTexture, stamp, 10, 10);

        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                var p = baseTexture.GetPixel(x, y);
                // A stamp 4 wide centred on 10 starts at 10 - 4 / 2 = 8 and ends at 11.
                bool inBlock = x is >= 8 and <= 11 && y is >= 8 and <= 11;
                // At (9, 8) the stamp's alpha is 64 / 255, about 0.25, so red is 200 * 0.25 = 50
                // and blue keeps the other 150. The alpha stays 255.
                if (!inBlock || (x, y) == (8, 8)) Assert.Equal(new Color32(0, 0, 200, 255), p);
                else if ((x, y) == (9, 8)) Assert.Equal(new Color32(50, 0, 150, 255), p);
                else Assert.Equal(new Color32(200, 0, 0, 255), p);
            }
    }

    [Fact]
    public void Any_angle_rotation_at_zero_reads_one_column_on_across_the_diagonal()
    {
        // At angle zero, pixel (x, y) takes source pixel (y + 1, x), so (2, 1) reads (2, 2).
        var texture = Numbered(3, 3);
        TextureUtility.RotateTextureAnyAngle(texture, 0f);
        Assert.Equal((1, 0), Place(texture.GetPixel(0, 0)));
        Assert.Equal((2, 0), Place(texture.GetPixel(0, 1)));
        Assert.Equal((2, 0), Place(texture.GetPixel(0, 2))); // the read at column 3 clamps
        Assert.Equal((2, 2), Place(texture.GetPixel(2, 1)));
    }

    [Fact]
    public void A_rotated_square_leaves_uncovered_corners_clear()
    {
        var texture = new Texture2D(20, 20);
        texture.Fill(new Color32(9, 9, 9, 255));
        // A corner lies about 14 pixels from the centre, and at 45 degrees that whole distance
        // falls along one source axis, which reaches only 10.
        TextureUtility.RotateTextureAnyAngle(texture, 45f);
        Assert.Equal(0, texture.GetPixel(0, 0).A);
        Assert.Equal(255, texture.GetPixel(10, 10).A);
    }

    [Theory]
    [InlineData(-0.5f, 2f, false)]
    [InlineData(3f, 0f, true)]
    [InlineData(0f, 3.9f, true)]
    [InlineData(4f, 0f, false)]
    public void GetPixel_reads_up_to_the_size_and_is_clear_outside(float x, float y, bool inside)
    {
        // The numbered pixels are opaque, so alpha alone tells inside from outside. With size 3,
        // both 3 and 3.9 still count as inside, as in the clamped read above, and 4 does not.
        var pixel = TextureUtility.GetPixel(Numbered(3, 3), x, y);
        Assert.Equal(inside ? 1f : 0f, pixel.A);
    }

    [Theory]
    [InlineData(90, 2, 4)]
    [InlineData(270, 2, 4)]
    [InlineData(180, 4, 2)]
    [InlineData(45, 4, 2)]
    [InlineData(0, 4, 2)]
    public void Quarter_turns_move_pixels_and_swap_the_size(int rotation, int width, int height)
    {
        var texture = Numbered(4, 2);
        TextureUtility.RotateTexture(texture, rotation);
        Assert.Equal((width, height), (texture.Width, texture.Height));
        // Source pixel (x, y) = (3, 0), the bottom right corner.
        var (x, y) = rotation switch { 90 => (2 - 1 - 0, 3), 270 => (0, 4 - 1 - 3), 180 => (0, 1), _ => (3, 0) };
        // The corner lands on (1, 3) at 90, (0, 0) at 270 and (0, 1) at 180, so this one pixel
        // tells the turns and their direction apart. An angle of 45 is no quarter turn and leaves
        // it in place.
        Assert.Equal((3, 0), Place(texture.GetPixel(x, y)));
    }

    [Fact]
    public void Map_flips_keep_an_odd_middle_row_and_a_one_wide_row()
    {
        var map = Numbered(2, 3).GetPixels32();
        TextureUtility.FlipTextureVertically(map, 2, 3);
        Assert.Equal([(0, 2), (1, 2), (0, 1), (1, 1), (0, 0), (1, 0)], map.Select(Place));
        // Runs on the map already flipped above, so the expected rows stay in reverse order while
        // each pair swaps.
        TextureUtility.FlipTextureHorizontally(map, 2, 3);
        Assert.Equal([(1, 2), (0, 2), (1, 1), (0, 1), (1, 0), (0, 0)], map.Select(Place));

        var narrow = Numbered(1, 2).GetPixels32();
        TextureUtility.FlipTextureHorizontally(narrow, 1, 2);
        Assert.Equal([(0, 0), (0, 1)], narrow.Select(Place));
    }

    [Fact]
    public void Texture_flips_mirror_columns_and_rows()
    {
        var texture = Numbered(3, 2);
        TextureUtility.FlipTextureHorizontally(texture);
        Assert.Equal((2, 0), Place(texture.GetPixel(0, 0)));
        TextureUtility.FlipTextureVertically(texture);
        Assert.Equal((2, 1), Place(texture.GetPixel(0, 0)));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(5, -1)]
    public void Resize_to_no_size_does_nothing(int width, int height)
    {
        // Zero or negative in either dimension makes the call return without throwing and with the
        // size kept.
        var texture = Numbered(4, 4);
        TextureUtility.ResizeTexture(texture, width, height);
        Assert.Equal((4, 4), (texture.Width, texture.Height));
    }

    [Fact]
    public void Resize_blends_neighbours_and_keeps_flat_colour()
    {
        var texture = new Texture2D(2, 1);
        texture.SetPixels32([new(0, 0, 0, 255), new(200, 0, 0, 255)]);
        // Samples are taken at pixel centres: the four fall at -0.25, 0.25, 0.75 and 1.25 in the
        // source. The outer two clamp to 0 and 200, the inner two blend to 50 and 150.
        TextureUtility.ScaleTexture(texture, 4, 1);
        Assert.Equal([0, 50, 150, 200], texture.GetPixels32().Select(p => (int)p.R));

        var flat = new Texture2D(8, 8);
        flat.Fill(new Color32(10, 20, 30, 255));
        TextureUtility.ScaleTexture(flat, 0.5f);
        Assert.Equal((4, 4), (flat.Width, flat.Height));
        Assert.All(flat.GetPixels32(), p => Assert.Equal(new Color32(10, 20, 30, 255), p));
    }
}
