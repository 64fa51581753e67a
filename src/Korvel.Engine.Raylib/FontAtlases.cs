using Korvel.Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Font = Raylib_cs.Font;

namespace Korvel.Engine.Raylib;

/// <summary>
/// Glyph pictures of a face rasterised at one pixel size. Text is drawn from the atlas whose size matches its
/// size on screen, so glyphs land one texel per pixel and stay crisp; new sizes are made when first drawn.
/// </summary>
internal sealed class FontAtlas
{
    private readonly int[] indexOfCodepoint;
    private readonly Dictionary<int, int> indexOfRare = new();

    public unsafe FontAtlas(Font font, int size)
    {
        Font = font;
        Size = size;
        indexOfCodepoint = new int[512];
        Array.Fill(indexOfCodepoint, -1);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            if ((uint)cp < (uint)indexOfCodepoint.Length) indexOfCodepoint[cp] = i;
            else indexOfRare[cp] = i;
        }
    }

    public Font Font { get; }

    public int Size { get; }

    public int IndexOf(int codepoint)
    {
        if ((uint)codepoint < (uint)indexOfCodepoint.Length) return indexOfCodepoint[codepoint];
        return indexOfRare.TryGetValue(codepoint, out int i) ? i : -1;
    }
}

internal sealed class FontAtlases : IDisposable
{
    private const int MinSize = 6;
    private const int MaxSize = 200;

    private static readonly int[] codepoints = BuildCodepoints();

    private readonly Dictionary<(FontFace face, int size), FontAtlas?> atlases = new();
    // Sizes asked for and not made yet, with the frame each was last asked in.
    private readonly Dictionary<(FontFace face, int size), int> wanted = new();
    private int frame;
    private int madeThisFrame;

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2122, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x25B2, 0x25BC, 0x25C0, 0x25B6 });
        return list.ToArray();
    }

    public static int SizeFor(float pixels) => Math.Clamp((int)MathF.Round(pixels), MinSize, MaxSize);

    /// <summary>Starts a frame: it may make one new atlas of a face that has others.</summary>
    public void BeginFrame()
    {
        frame++;
        madeThisFrame = 0;
    }

    /// <summary>
    /// The atlas of a face at a pixel size; null when the face cannot be loaded. Rasterising a size takes a few
    /// milliseconds, so a face that has atlases already gets a new size only when the size is asked for two frames
    /// running, one new size a frame: text growing or shrinking on screen (a banner zooming in) is drawn from the
    /// nearest atlas made, scaled, instead of making every size it passes through. Until then the nearest is given.
    /// </summary>
    public FontAtlas? Get(FontFace face, int size)
    {
        if (atlases.TryGetValue((face, size), out var atlas)) return atlas;
        var nearest = Nearest(face, size);
        if (nearest is not null)
        {
            bool settled = wanted.TryGetValue((face, size), out int asked) && asked >= frame - 1;
            wanted[(face, size)] = frame;
            if (!settled || madeThisFrame > 0) return nearest;
        }
        wanted.Remove((face, size));
        madeThisFrame++;
        atlas = Load(face, size);
        atlases[(face, size)] = atlas;
        return atlas;
    }

    /// <summary>The made atlas of the face closest in size, a larger one before a smaller at the same distance.</summary>
    private FontAtlas? Nearest(FontFace face, int size)
    {
        FontAtlas? best = null;
        int bestDistance = int.MaxValue;
        foreach (var ((f, s), atlas) in atlases)
        {
            if (atlas is null || !ReferenceEquals(f, face)) continue;
            int distance = s >= size ? (s - size) * 2 : (size - s) * 2 + 1;
            if (distance >= bestDistance) continue;
            best = atlas;
            bestDistance = distance;
        }
        return best;
    }

    private static unsafe FontAtlas? Load(FontFace face, int size)
    {
        Font font;
        if (face.Path is not null && File.Exists(face.Path))
        {
            font = LoadFontEx(face.Path, size, codepoints, codepoints.Length);
        }
        else
        {
            fixed (byte* data = face.Data)
            fixed (int* cps = codepoints)
            {
                var ext = System.Text.Encoding.ASCII.GetBytes(".ttf\0");
                fixed (byte* e = ext) font = LoadFontFromMemory((sbyte*)e, data, face.Data.Length, size, cps, codepoints.Length);
            }
        }
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            Platform.Debug.LogError($"[FontAtlases] Load: could not rasterise {face.Name} at {size} px");
            return null;
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        SetTextureWrap(font.Texture, TextureWrap.Clamp);
        return new FontAtlas(font, size);
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values)
            if (atlas is not null) UnloadFont(atlas.Font);
        atlases.Clear();
        wanted.Clear();
    }
}
