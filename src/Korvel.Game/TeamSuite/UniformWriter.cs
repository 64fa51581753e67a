using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Startup;

namespace Korvel.TeamSuite;

/// <summary>Where the number glyphs come from: the font assets in the game, a fixture in tests.</summary>
public interface INumberGlyphs
{
    /// <summary>Ten glyph textures of one size, digit 0 first; red marks fill, green the outer ring, blue the inner ring.</summary>
    Texture2D?[]? Load(string fontName);

    void Unload(string fontName);
}

/// <summary>The glyphs in the "front_back" group of the font assets.</summary>
public sealed class FontAssetGlyphs : INumberGlyphs
{
    public const string Group = "front_back";

    public Texture2D?[]? Load(string fontName) => PersistentData.instance?.LoadFont(fontName, Group);

    public void Unload(string fontName) => PersistentData.instance?.UnloadFont(fontName, Group);
}

/// <summary>
/// Composes a player's jersey: the base jersey (already in the uniform's colours) at 512 × 512 with the number on the
/// back and, half-turned, on the front. Names, letters and shoulder or sleeve numbers are not drawn. The working maps
/// are kept between compositions; only the returned texture is new.
/// </summary>
public sealed class UniformWriter : Behaviour
{
    public const int JerseySize = 512;

    public static int jerseyTextureSize;
    public static float textureScale;
    public static bool IsAwake => jerseyTextureSize > 0;

    public static INumberGlyphs Glyphs { get; set; } = new FontAssetGlyphs();

    public static Texture2D? jerseyTexture;
    private static Color32[]? jerseyTextureMap;
    private static Color32[]? scaledJerseyTextureMap;
    private static readonly Color[] colors1 = [new(1f, 1f, 1f)];
    private static readonly Color[] colors2 = [new(1f, 1f, 1f), new(0f, 0f, 0f)];
    private static readonly Color[] colors3 = [new(1f, 1f, 1f), new(0f, 0f, 0f), new(0.5f, 0.5f, 0.5f)];
    private static Color32[]? editableNumber;
    private static FontType prevLoadFrontBackData;
    private static bool prevLoadFrontBackDataInitialized;
    private static Color32[][] glyphMaps = [];
    private static int glyphWidth, glyphHeight;

    // Layout on a 1024 jersey, halved to the 512 map.
    private const int BackCentre = 312, BackBottom = 165, FrontCentre = 142, FrontBottom = 600, Advance = 100;

    protected override void Awake() => Wake();

    public static void Wake()
    {
        jerseyTextureSize = 1024;
        textureScale = 0.5f;
    }

    private static int Scaled(int value) => (int)MathF.Round(value * textureScale, MidpointRounding.ToEven);

    private static int Stride => (int)(textureScale * jerseyTextureSize);

    /// <summary>
    /// The player's jersey from the base jersey's pixels. A base of another size than 512 × 512 is resampled to it
    /// first, as the number places assume 512-pixel rows; the number is kept to 0..99.
    /// </summary>
    public static Texture2D CreateJersey(int width, int height, Color32[] baseTexture, UniformConfig config, string? name, int number)
    {
        if (!IsAwake) Wake();
        int size = Stride;
        int length = size * size;
        if (jerseyTextureMap is null || jerseyTextureMap.Length != length) jerseyTextureMap = new Color32[length];
        if (width == size && height == size) baseTexture.AsSpan(0, length).CopyTo(jerseyTextureMap);
        else TextureUtility.Resample(baseTexture, width, height, jerseyTextureMap, size, size);

        number = Math.Clamp(number, 0, 99);
        FontType font = config.GetNumberFontType();
        Color[] palette;
        if (config.JerseyHasNumberInnerOutline())
        {
            // An inner ring without an outer one (mod texts): the outer ring takes the fill.
            colors3[0] = config.GetNumberFillColor();
            colors3[1] = config.JerseyHasNumberOuterOutline() ? config.GetNumberOuterOutlineColor() : colors3[0];
            colors3[2] = config.GetNumberInnerOutlineColor();
            palette = colors3;
        }
        else if (config.JerseyHasNumberOuterOutline())
        {
            colors2[0] = config.GetNumberFillColor();
            colors2[1] = config.GetNumberOuterOutlineColor();
            palette = colors2;
        }
        else
        {
            colors1[0] = config.GetNumberFillColor();
            palette = colors1;
        }
        WriteBackNumbers(number, font, palette);
        WriteFrontNumbers(number, font, palette);

        if (scaledJerseyTextureMap is null || scaledJerseyTextureMap.Length != length) scaledJerseyTextureMap = new Color32[length];
        jerseyTextureMap.AsSpan().CopyTo(scaledJerseyTextureMap);

        // Jerseys stay uncompressed RGBA: the renderer takes them as they are.
        var texture = new Texture2D(size, size, TextureFormat.RGBA32, mipChain: true) { Name = "jersey " + (name ?? "") + number };
        texture.SetPixels32(scaledJerseyTextureMap);
        texture.Apply();
        jerseyTexture = texture;
        return texture;
    }

    public static void WriteBackNumbers(int number, FontType font, Color[] palette)
    {
        LoadFrontBackTextures(font);
        SetupNumbers(number, unitsFirst: false, flip: false, palette, Scaled(BackCentre), Scaled(BackBottom), Scaled(Advance));
    }

    public static void WriteFrontNumbers(int number, FontType font, Color[] palette)
    {
        LoadFrontBackTextures(font);
        SetupNumbers(number, unitsFirst: true, flip: true, palette, Scaled(FrontCentre), Scaled(FrontBottom), Scaled(Advance));
    }

    private static void SetupNumbers(int n, bool unitsFirst, bool flip, Color[] palette, int centre, int bottom, int advance)
    {
        int rowOffset = (int)MathF.Round(textureScale * (bottom * jerseyTextureSize), MidpointRounding.ToEven);
        bool twoDigits = n >= 10;
        int total = twoDigits ? 2 * advance : advance;
        int first = !twoDigits ? n : unitsFirst ? n % 10 : n / 10;
        int left = centre - total / 2;
        DrawGlyph(first, flip, palette, left, rowOffset);
        if (twoDigits) DrawGlyph(unitsFirst ? n / 10 : n % 10, flip, palette, left + advance, rowOffset);
    }

    private static void DrawGlyph(int digit, bool flip, Color[] palette, int left, int rowOffset)
    {
        var glyph = glyphMaps[digit];
        if (editableNumber is null || editableNumber.Length != glyph.Length) editableNumber = new Color32[glyph.Length];
        glyph.CopyTo(editableNumber, 0);
        if (flip)
        {
            TextureUtility.FlipTextureVertically(editableNumber, glyphWidth, glyphHeight);
            TextureUtility.FlipTextureHorizontally(editableNumber, glyphWidth, glyphHeight);
        }
        WriteNumberToJersey(editableNumber, palette, left, rowOffset, glyphWidth);
    }

    /// <summary>Lit glyph pixels replace the jersey's: green by the outer ring, blue by the inner ring, red by the fill.</summary>
    public static void WriteNumberToJersey(Color32[] glyph, Color[] palette, int left, int rowOffset, int gw)
    {
        var map = jerseyTextureMap!;
        int stride = Stride;
        int rows = (glyph.Length + gw - 1) / gw;
        int start = left + rowOffset, end = start + (gw - 1) + stride * (rows - 1);
        if (start < 0 || end >= map.Length) throw new IndexOutOfRangeException($"a {gw}x{rows} glyph at column {left} does not fit the jersey");
        Color32 fill = (Color32)palette[0];
        Color32 outer = (Color32)palette[palette.Length >= 2 ? 1 : 0];
        Color32 inner = (Color32)palette[palette.Length >= 3 ? 2 : 0];
        for (int j = 0; j < glyph.Length; j++)
        {
            var p = glyph[j];
            int target = start + j % gw + stride * (j / gw);
            if (p.G != 0) map[target] = outer;
            else if (p.B != 0) map[target] = inner;
            else if (p.R != 0) map[target] = fill;
        }
    }

    /// <summary>Keeps one font's glyphs loaded; asking for another font unloads the one held first.</summary>
    public static void LoadFrontBackTextures(FontType font)
    {
        if (prevLoadFrontBackDataInitialized && prevLoadFrontBackData == font) return;
        if (prevLoadFrontBackDataInitialized) Glyphs.Unload(prevLoadFrontBackData.ToString());
        prevLoadFrontBackDataInitialized = false;
        var textures = Glyphs.Load(font.ToString());
        if (textures is null || textures.Length < 10 || Array.Exists(textures, t => t is null))
            throw new InvalidOperationException("[UniformWriter] the font " + font + " has no ten number glyphs");
        var maps = new Color32[textures.Length][];
        int width = 0, height = 0;
        for (int i = 0; i < textures.Length; i++)
        {
            maps[i] = textures[i]!.GetPixels32();
            width = Math.Max(width, textures[i]!.Width);
            height = Math.Max(height, textures[i]!.Height);
        }
        glyphMaps = maps;
        glyphWidth = width;
        glyphHeight = height;
        prevLoadFrontBackData = font;
        prevLoadFrontBackDataInitialized = true;
    }

    /// <summary>Unloads the held glyphs and forgets the last jersey.</summary>
    public static void ClearCache()
    {
        if (prevLoadFrontBackDataInitialized) Glyphs.Unload(prevLoadFrontBackData.ToString());
        prevLoadFrontBackDataInitialized = false;
        glyphMaps = [];
        glyphWidth = glyphHeight = 0;
        jerseyTexture = null;
        jerseyTextureMap = null;
    }

    /// <summary>Back to the state before any writer woke.</summary>
    public static void ResetStatics()
    {
        ClearCache();
        scaledJerseyTextureMap = null;
        editableNumber = null;
        jerseyTextureSize = 0;
        textureScale = 0f;
        Glyphs = new FontAssetGlyphs();
    }
}
