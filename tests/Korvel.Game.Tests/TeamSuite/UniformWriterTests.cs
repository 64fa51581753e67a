/*
 * Pins down where and in which colours the jersey writer draws numbers, by comparing composed
 * pixels with a plain cloth base. Fixture glyphs light known pixels, so each changed pixel can be
 * traced to a digit, a side and a direction. The writer keeps its glyph source, loaded font and
 * last jersey in static state, which is why every test starts and ends with a reset. The last
 * class swaps the fixtures for the shipped fonts and checks that their glyphs have the colour
 * channels the writer depends on.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.TeamSuite;

namespace Korvel.Tests.TeamSuite;

/// <summary>
/// Two glyph fixtures: "Block" lights one red pixel at column d of a 10 × 2 glyph for digit d, so a drawn pixel names
/// its digit and turn; "Chiseled" is one row of red, green, blue, opaque black and a clear red pixel.
/// </summary>
internal sealed class FixtureGlyphs : INumberGlyphs
{
    /// <summary>
    /// Calls are recorded in order, so a test can tell a reused font from one that was loaded
    /// again.
    /// </summary>
    public readonly List<string> Loads = [], Unloads = [];

    public Texture2D?[]? Load(string fontName)
    {
        Loads.Add(fontName);
        var glyphs = new Texture2D?[10];
        for (int d = 0; d < 10; d++)
        {
            if (fontName == nameof(FontType.Chiseled))
            {
                var rings = new Texture2D(5, 1);
                // The last pixel has zero alpha but a red value of 1. It is there to show that the
                // colour channels, not alpha, decide whether a glyph pixel is drawn.
                rings.SetPixels32([new(255, 0, 0, 255), new(0, 255, 0, 255), new(0, 0, 255, 255), new(0, 0, 0, 255), new(1, 0, 0, 0)]);
                glyphs[d] = rings;
                continue;
            }
            var glyph = new Texture2D(10, 2);
            glyph.Fill(new Color32(0, 0, 0, 0));
            glyph.SetPixel(d, 0, new Color32(255, 0, 0, 255));
            glyphs[d] = glyph;
        }
        return glyphs;
    }

    public void Unload(string fontName) => Unloads.Add(fontName);
}

public sealed class UniformWriterTests : IDisposable
{
    /// <summary>
    /// Any pixel that differs from this counts as drawn, so number colours used with it must not
    /// equal it.
    /// </summary>
    private static readonly Color32 Cloth = new(10, 10, 10, 255);
    private readonly FixtureGlyphs glyphs = new();

    public UniformWriterTests()
    {
        UniformWriter.ResetStatics();
        UniformWriter.Wake();
        UniformWriter.Glyphs = glyphs;
    }

    public void Dispose() => UniformWriter.ResetStatics();

    /// <summary>
    /// "N" switches an outline off. Shoulder and sleeve numbers are switched on, yet the tests
    /// expect pixels on the back and front only, so those flags must not add any here.
    /// </summary>
    private static UniformConfig Config(FontType font, string outer = "N", string inner = "N") => new()
    {
        NumberFontIndex = ((int)font).ToString(), NumberFillColor = "255, 255, 0", NumberOutline1Color = outer, NumberOutline2Color = inner,
        HasShoulderNumber = "Y", HasSleeveNumber = "Y",
    };

    private static Color32[] Base(int width, int height) => Enumerable.Repeat(Cloth, width * height).ToArray();

    private static HashSet<(int, int)> Drawn(Texture2D jersey)
    {
        var drawn = new HashSet<(int, int)>();
        for (int y = 0; y < jersey.Height; y++)
            for (int x = 0; x < jersey.Width; x++)
                if (jersey.GetPixel(x, y) != Cloth) drawn.Add((x, y));
        return drawn;
    }

    /// <summary>
    /// Numbers are held to 0 to 99: 150 draws 99 and -4 draws 0. A single digit is centred at
    /// columns 131 and 46. For 23 the back reads 2 at 106 and 3 at 156, while the half turn puts 3
    /// first on the front: 21 + 9 - 3 = 27, then 71 + 9 - 2 = 78.
    /// </summary>
    [Theory]
    // Back glyph at column c lights (c + d, 82); a half-turned front glyph at column c lights (c + 9 - d, 301).
    [InlineData(7, new[] { 131 + 7, 46 + 2 })]
    [InlineData(9, new[] { 131 + 9, 46 + 0 })]
    [InlineData(23, new[] { 106 + 2, 156 + 3, 21 + 6, 71 + 7 })]
    [InlineData(10, new[] { 106 + 1, 156 + 0, 21 + 9, 71 + 8 })]
    [InlineData(150, new[] { 106 + 9, 156 + 9, 21 + 0, 71 + 0 })]
    [InlineData(-4, new[] { 131 + 0, 46 + 9 })]
    public void Numbers_go_on_the_back_and_half_turned_on_the_front(int number, int[] columns)
    {
        var jersey = UniformWriter.CreateJersey(512, 512, Base(512, 512), Config(FontType.Block), "Smith", number);

        // The first half of the columns belongs to the back and the second to the front, and set
        // equality also fails on any stray pixel.
        int half = columns.Length / 2;
        var expected = columns.Take(half).Select(c => (c, 82)).Concat(columns.Skip(half).Select(c => (c, 301))).ToHashSet();
        Assert.Equal(expected, Drawn(jersey));
        Assert.Equal((512, 512, TextureFormat.RGBA32), (jersey.Width, jersey.Height, jersey.Format));
    }

    /// <summary>
    /// Red takes the fill, green the outer colour and blue the inner one. A ring that is off falls
    /// back to the fill, not to the other ring, as the second row shows for blue.
    /// </summary>
    [Theory]
    [InlineData("N", "N", "fill", "fill", "fill")]
    [InlineData("0, 0, 255", "N", "fill", "outer", "fill")]
    [InlineData("0, 0, 255", "0, 255, 0", "fill", "outer", "inner")]
    [InlineData("N", "0, 255, 0", "fill", "fill", "inner")]
    public void Glyph_channels_pick_fill_and_rings(string outer, string inner, string red, string green, string blue)
    {
        var colours = new Dictionary<string, Color32> { ["fill"] = new(255, 255, 0, 255), ["outer"] = new(0, 0, 255, 255), ["inner"] = new(0, 255, 0, 255) };

        var jersey = UniformWriter.CreateJersey(512, 512, Base(512, 512), Config(FontType.Chiseled, outer, inner), "", 0);

        // Reads the five glyph pixels in order from the single back digit's left edge at column
        // 131. The opaque black one must leave the cloth showing, and the clear red one must be
        // filled.
        Assert.Equal([colours[red], colours[green], colours[blue], Cloth, colours[red]], Enumerable.Range(131, 5).Select(x => jersey.GetPixel(x, 82)));
    }

    /// <summary>
    /// The base is one flat colour, so resampling cannot alter a pixel and every difference is the
    /// digit 7: 131 + 7 = 138 on the back and 46 + 9 - 7 = 48 on the front. The last row differs in
    /// height alone.
    /// </summary>
    [Theory]
    [InlineData(256, 256)]
    [InlineData(1024, 1024)]
    [InlineData(512, 600)]
    public void A_base_jersey_of_another_size_is_resampled_before_numbering(int width, int height)
    {
        var jersey = UniformWriter.CreateJersey(width, height, Base(width, height), Config(FontType.Block), "", 7);

        Assert.Equal((512, 512), (jersey.Width, jersey.Height));
        Assert.Equal(new HashSet<(int, int)> { (138, 82), (48, 301) }, Drawn(jersey));
    }

    [Fact]
    public void A_font_is_loaded_once_and_unloaded_when_another_is_asked_for()
    {
        UniformWriter.CreateJersey(512, 512, Base(512, 512), Config(FontType.Block), "", 1);
        UniformWriter.CreateJersey(512, 512, Base(512, 512), Config(FontType.Block), "", 2);
        Assert.Equal(["Block"], glyphs.Loads);

        // Only one font is held at a time: asking for Chiseled releases Block, and going back to
        // Block would load it again.
        UniformWriter.CreateJersey(512, 512, Base(512, 512), Config(FontType.Chiseled), "", 3);
        Assert.Equal(["Block", "Chiseled"], glyphs.Loads);
        Assert.Equal(["Block"], glyphs.Unloads);

        // Clearing releases the font still held and forgets the last jersey, so each load is
        // matched by one unload.
        UniformWriter.ClearCache();
        Assert.Equal(["Block", "Chiseled"], glyphs.Unloads);
        Assert.Null(UniformWriter.jerseyTexture);
    }

    [Fact]
    public void Each_composition_is_a_new_texture_and_leaves_the_base_untouched()
    {
        // Both calls share this array, so numbering it in place would show up in the final check.
        var baseMap = Base(512, 512);
        var first = UniformWriter.CreateJersey(512, 512, baseMap, Config(FontType.Block), "", 5);
        var second = UniformWriter.CreateJersey(512, 512, baseMap, Config(FontType.Block), "", 5);
        Assert.NotSame(first, second);
        Assert.Same(second, UniformWriter.jerseyTexture);
        Assert.All(baseMap, p => Assert.Equal(Cloth, p));
    }

    [Fact]
    public void A_font_without_glyphs_fails_by_name()
    {
        UniformWriter.Glyphs = new NoGlyphs();
        // A null from the glyph source must stop the composition with the font's name in the
        // message, not yield a jersey without a number.
        var error = Assert.Throws<InvalidOperationException>(() => UniformWriter.CreateJersey(512, 512, Base(512, 512), Config(FontType.Retro), "", 5));
        Assert.Contains("Retro", error.Message);
    }

    private sealed class NoGlyphs : INumberGlyphs
    {
        public Texture2D?[]? Load(string fontName) => null;

        public void Unload(string fontName) { }
    }
}

public sealed class ShippedNumberFontTests
{
    [Fact]
    public void Every_number_font_ships_ten_ringed_glyphs_that_compose_a_jersey()
    {
        using var session = new Korvel.Engine.Hosting.HeadlessSession();
        UniformWriter.ResetStatics();
        var data = Korvel.Tests.Startup.PersistentDataTests.Make(d => d.UseCatalogues(Korvel.Startup.Catalogues.CatalogueLibrary.LoadFolder(Korvel.Engine.Content.ContentStore.ContentRoot)));
        try
        {
            var jerseyBase = Enumerable.Repeat(new Color32(10, 10, 10, 255), 512 * 512).ToArray();
            foreach (var font in Enum.GetValues<FontType>())
            {
                var glyphs = data.LoadFont(font.ToString(), FontAssetGlyphs.Group)!;
                Assert.Equal(10, glyphs.Length);
                // One digit stands for the font: it needs pixels for fill, outer ring and inner
                // ring, as the writer picks its colour by channel.
                var pixels = glyphs[8]!.GetPixels32();
                Assert.Contains(pixels, p => p.R == 255 && p.G == 0);
                Assert.Contains(pixels, p => p.G == 255);
                Assert.Contains(pixels, p => p.B == 255);
                // A group that the font lacks comes back as an empty array, not null.
                Assert.Empty(data.LoadFont(font.ToString(), "letters")!);

                var config = new UniformConfig { NumberFontIndex = ((int)font).ToString(), NumberFillColor = "255, 255, 255", NumberOutline1Color = "0, 0, 0", NumberOutline2Color = "200, 0, 0" };
                var jersey = UniformWriter.CreateJersey(512, 512, jerseyBase, config, "", 88);
                // The cloth is near black and the outlines are black and dark red, so a white
                // pixel can only come from the number's fill.
                Assert.Contains(jersey.GetPixels32(), p => p == new Color32(255, 255, 255, 255));
            }
            // Releases the last font while the data object that loaded it still exists.
            UniformWriter.ClearCache();
        }
        finally
        {
            UniformWriter.ResetStatics();
            Korvel.Engine.Core.EngineObject.DestroyImmediate(data.GameObject);
            Korvel.Startup.PersistentData.instance = null;
        }
    }
}
