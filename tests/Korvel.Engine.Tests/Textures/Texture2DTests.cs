/*
 * Checks pixel layout, image decoding and encoding, raw formats and the lifetime of textures and
 * render targets. The rule behind most of the pixel checks is that row 0 is the bottom of the
 * picture, while image files store the top row first, so decoding and encoding must flip rows. Bad
 * input is met in two ways: ImageCodec.Decode throws InvalidDataException, whereas LoadImage
 * returns false and keeps the old pixels. Tests of destruction and capture open a HeadlessSession;
 * those that only read and write pixels do without.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Platform;
using Korvel.Engine.Textures;

namespace Korvel.Engine.Tests.Textures;

public class Texture2DTests
{
    private static readonly Color32 Red = new(220, 40, 40);

    [Fact]
    public void Row_zero_is_the_bottom_of_a_decoded_picture()
    {
        // The shipped demo picture has a red top-left quarter.
        var bytes = File.ReadAllBytes(Path.Combine(Application.ContentPath, "textures", "engine", "demo-picture.png"));
        var texture = ImageCodec.DecodeTexture(bytes, "demo");

        Assert.Equal(Red, texture.GetPixel(0, texture.Height - 1));
        // (31, 32) is the corner of the red quarter nearest the middle: one column to the right,
        // or the bottom row, is another colour. A picture flipped or mirrored by mistake would
        // fail one of these four checks.
        Assert.Equal(Red, texture.GetPixel(31, 32));
        Assert.NotEqual(Red, texture.GetPixel(0, 0));
        Assert.NotEqual(Red, texture.GetPixel(32, texture.Height - 1));
    }

    [Fact]
    public void A_png_round_trip_keeps_every_pixel_and_the_orientation()
    {
        var texture = new Texture2D(3, 2);
        // Each pixel gets its own colour, for example (160, 200, 7, 103) at (2, 1), so a swapped
        // row or column shows up. Alpha stays below 255 to reveal a codec that drops it, and
        // unequal sides reveal swapped dimensions.
        for (int y = 0; y < 2; y++)
            for (int x = 0; x < 3; x++) texture.SetPixel(x, y, new Color32((byte)(x * 80), (byte)(y * 200), 7, (byte)(100 + x + y)));

        var decoded = ImageCodec.Decode(texture.EncodeToPng());

        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
        Assert.Equal(texture.GetPixels32(), decoded.Pixels);
    }

    [Fact]
    public void A_jpeg_decodes_upright()
    {
        // Top half white, bottom half black, written top row first as encoders expect.
        const int size = 16;
        var topFirst = new byte[size * size * 3];
        // The array has 16 * 16 * 3 = 768 bytes, and the first 384 are the eight upper rows.
        for (int i = 0; i < topFirst.Length / 2; i++) topFirst[i] = 255;
        using var stream = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WriteJpg(topFirst, size, size, StbImageWriteSharp.ColorComponents.RedGreenBlue, stream, 95);

        var texture = ImageCodec.DecodeTexture(stream.ToArray(), "jpeg");

        // JPEG is lossy, so the checks use wide limits and sample rows away from the border
        // between the halves. Row 14 is near the top and white; row 1 is near the bottom and
        // black.
        Assert.True(texture.GetPixel(8, size - 2).R > 200);
        Assert.True(texture.GetPixel(8, 1).R < 50);
    }

    /// <summary>
    /// Pixel centres lie at u = 0.25 and 0.75, so a read falls at u * 2 - 0.5 in pixels. u = 0.5
    /// gives 0.5, an even mix. u = 0 gives -0.5, half pixel 0 and half its left neighbour: Repeat
    /// takes the red pixel there, for 0.5, and Mirror takes the black one again, for 0. Clamp holds
    /// 1.5 at the last pixel.
    /// </summary>
    [Theory]
    [InlineData(TextureWrapMode.Clamp, 0.25f, 0.5f, 0f)]
    [InlineData(TextureWrapMode.Clamp, 0.5f, 0.5f, 0.5f)]
    [InlineData(TextureWrapMode.Clamp, 1.5f, 0.5f, 1f)]
    [InlineData(TextureWrapMode.Repeat, 0f, 0.5f, 0.5f)]
    [InlineData(TextureWrapMode.Mirror, 0f, 0.5f, 0f)]
    public void Bilinear_reads_blend_the_nearest_pixels_and_follow_the_wrap_mode(TextureWrapMode wrap, float u, float v, float red)
    {
        // Two pixels side by side: black on the left, red on the right.
        var texture = new Texture2D(2, 1) { WrapMode = wrap };
        texture.SetPixel(0, 0, new Color32(0, 0, 0));
        texture.SetPixel(1, 0, new Color32(255, 0, 0));

        Assert.Equal(red, texture.GetPixelBilinear(u, v).R, 3);
    }

    [Fact]
    public void Blocks_are_read_and_written_bottom_row_first()
    {
        var texture = new Texture2D(4, 4);
        var a = new Color32(1, 0, 0);
        var b = new Color32(2, 0, 0);
        var c = new Color32(3, 0, 0);
        var d = new Color32(4, 0, 0);

        // The arguments are x, y, width and height, and the array fills the lowest row first: a
        // and b go to row 2, c and d to row 3.
        texture.SetPixels32(1, 2, 2, 2, new[] { a, b, c, d });

        Assert.Equal(a, texture.GetPixel(1, 2));
        Assert.Equal(b, texture.GetPixel(2, 2));
        Assert.Equal(c, texture.GetPixel(1, 3));
        Assert.Equal(new[] { a, b, c, d }, texture.GetPixels32(1, 2, 2, 2));
        Assert.Equal(default, texture.GetPixel(0, 0));
        // A 2 by 2 block at (3, 3) would reach column and row 4 of a texture that ends at 3.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixels32(3, 3, 2, 2));
    }

    /// <summary>
    /// Every case describes the same pixel. ARGB32 stores alpha first, and the shorter formats fill
    /// in what they lack on reading: 255 for alpha and 0 for a missing colour.
    /// </summary>
    [Theory]
    [InlineData(TextureFormat.RGBA32, new byte[] { 10, 20, 30, 40 }, 10, 20, 30, 40)]
    [InlineData(TextureFormat.ARGB32, new byte[] { 40, 10, 20, 30 }, 10, 20, 30, 40)]
    [InlineData(TextureFormat.RGB24, new byte[] { 10, 20, 30 }, 10, 20, 30, 255)]
    [InlineData(TextureFormat.R8, new byte[] { 10 }, 10, 0, 0, 255)]
    public void Raw_data_follows_the_format_layout(TextureFormat format, byte[] raw, byte r, byte g, byte b, byte alpha)
    {
        var texture = new Texture2D(1, 1, format, mipChain: false);
        texture.LoadRawTextureData(raw);
        Assert.Equal(new Color32(r, g, b, alpha), texture.GetPixel(0, 0));
        Assert.Equal(raw, texture.GetRawTextureData());

        // Channels a format lacks are dropped on write, whatever was asked.
        texture.SetPixel(0, 0, new Color32(10, 20, 30, 40));
        // The colour written has the stored channels unchanged, so the bytes must match the input.
        // With R8 just the 10 is kept.
        Assert.Equal(raw, texture.GetRawTextureData());
    }

    [Fact]
    public void Raw_data_of_the_wrong_size_is_refused()
    {
        var texture = new Texture2D(2, 2, TextureFormat.RGB24, mipChain: true);
        // The base level alone takes 2 * 2 * 3 = 12 bytes, so 11 are too few even before the
        // smaller level is counted.
        Assert.Throws<ArgumentException>(() => texture.LoadRawTextureData(new byte[11]));
        // A 2 by 2 texture has two levels, 2 by 2 and 1 by 1.
        Assert.Equal(2, texture.MipmapCount);
    }

    [Fact]
    public void An_oversized_picture_is_refused_before_it_is_decoded()
    {
        var header = PngHeader(ImageCodec.MaxDimension + 1, 16);

        var error = Assert.Throws<InvalidDataException>(() => ImageCodec.Decode(header));
        // Other faults raise the same exception type, so the message is what shows that the size
        // check refused the picture.
        Assert.Contains("above the limit", error.Message);
    }

    /// <summary>
    /// Three kinds of bad data: nothing at all, bytes with no known signature, and a PNG signature
    /// cut off just after the first chunk's length.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 })]
    public void Corrupt_data_is_refused_and_leaves_the_texture_as_it_was(byte[] data)
    {
        using var session = new HeadlessSession();
        var texture = new Texture2D(2, 2);
        texture.Fill(Red);

        Assert.Throws<InvalidDataException>(() => ImageCodec.Decode(data));
        Assert.False(texture.LoadImage(data));
        Assert.Equal((2, 2), (texture.Width, texture.Height));
        Assert.Equal(Red, texture.GetPixel(1, 1));
    }

    [Fact]
    public void A_truncated_picture_is_refused()
    {
        var texture = new Texture2D(32, 32);
        for (int i = 0; i < 32; i++) texture.SetPixel(i, i, Red);
        var png = texture.EncodeToPng();

        // The start of the data is genuine PNG, so the decoder must notice missing data instead of
        // returning a partly filled picture.
        Assert.Throws<InvalidDataException>(() => ImageCodec.Decode(png.AsSpan(0, png.Length / 2)));
    }

    [Fact]
    public void Destroying_twice_frees_the_texture_once()
    {
        using var session = new HeadlessSession();
        int freed = 0;
        void Count(Texture2D _) => freed++;
        // Destroyed is a static event, so the handler is removed in the finally block even when an
        // assertion fails; otherwise it would go on counting textures from other tests.
        Texture2D.Destroyed += Count;
        try
        {
            var texture = new Texture2D(2, 2);
            EngineObject.Destroy(texture);
            EngineObject.Destroy(texture);
            // Runs a frame so that both queued requests are dealt with, then a third, immediate
            // one must also find nothing left to free.
            session.Step();
            EngineObject.DestroyImmediate(texture);
            Assert.Equal(1, freed);
            Assert.False(texture);
        }
        finally
        {
            Texture2D.Destroyed -= Count;
        }
    }

    [Fact]
    public void Texture_array_layers_are_separate()
    {
        var array = new Texture2DArray(2, 1, 3, TextureFormat.R8, mipChain: false);
        array.SetPixels32(new[] { new Color32(9, 9, 9, 9), new Color32(8, 8, 8, 8) }, 1);

        // R8 keeps only red, so the 9s for green, blue and alpha come back as 0, 0 and 255. Layer
        // 0 was not written and still reads black.
        Assert.Equal(new Color32(9, 0, 0, 255), array.GetPixels32(1)[0]);
        Assert.Equal(new Color32(0, 0, 0, 255), array.GetPixels32(0)[0]);
        // Three layers have the indices 0 to 2, so 3 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => array.GetPixels32(3));
    }

    [Fact]
    public void A_headless_screenshot_is_a_black_picture_of_the_screen_size()
    {
        using var session = new HeadlessSession();
        var request = ScreenCapture.CaptureScreenshotAsTexture();

        // No frame is stepped before this check: without a window the request has to be complete
        // as soon as it is returned.
        Assert.True(request.IsDone);
        Assert.Equal(Engine.Rendering.Screen.Width, request.Texture!.Width);
        Assert.Equal(new Color32(0, 0, 0), request.Texture.GetPixel(5, 5));
    }

    /// <summary>A PNG that claims a size in its header and has no pixels behind it.</summary>
    private static byte[] PngHeader(int width, int height)
    {
        var bytes = new List<byte> { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' };
        // PNG stores integers with the highest byte first, so 16 becomes 0, 0, 0, 16.
        void Int(int v) => bytes.AddRange(new[] { (byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v });
        Int(width);
        Int(height);
        // These five bytes follow the two four-byte sizes and make up the 13 bytes of data
        // announced for the chunk.
        bytes.AddRange(new byte[] { 8, 6, 0, 0, 0 });
        Int(0);
        bytes.AddRange(new byte[] { 0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0, 0, 0, 0 });
        return bytes.ToArray();
    }
}

/// <summary>
/// Follows a render target from creation to destruction. RenderTexture.All is a shared list, so the
/// test looks for its own target there instead of counting entries.
/// </summary>
public class RenderTextureTests
{
    [Fact]
    public void Live_render_targets_can_be_listed_and_destroyed_once()
    {
        using var session = new HeadlessSession();
        var target = new RenderTexture(64, 32);
        Assert.True(target.Create());
        Assert.Contains(target, RenderTexture.All);

        EngineObject.DestroyImmediate(target);
        // A second destroy must do nothing, and a destroyed target cannot be brought back: Create
        // then returns false instead of allocating again.
        EngineObject.DestroyImmediate(target);

        Assert.DoesNotContain(target, RenderTexture.All);
        Assert.False(target.IsCreated);
        Assert.False(target.Create());
    }
}
