using Korvel.Engine.Content;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Korvel.Engine.Textures.Texture2D;

namespace Korvel.Engine.Raylib;

/// <summary>
/// GPU copies of engine textures, uploaded again when a texture's version changes. A copy goes when its texture is
/// destroyed, or once the runtime has collected a texture nothing references any more (released content, a dropped
/// picture): at the next unload of unused assets, or at the first frame after a collection.
/// </summary>
internal static class TextureCache
{
    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version = -1;
        public int SamplerVersion = -1;
        public bool Opaque;
    }

    private static readonly NativeCopies<EngineTexture, Entry> entries = new(Free);
    private static readonly Func<Entry> newEntry = static () => new Entry();

    static TextureCache()
    {
        EngineTexture.Destroyed += entries.Free;
    }

    /// <summary>Once a frame: copies of textures the runtime collected since the last frame go.</summary>
    public static void FreeCollected() => entries.FreeCollectedAfterCollection();

    /// <summary>A texture asked to be ready before its first draw: uploaded now.</summary>
    public static void Prepare(EngineTexture texture) => Get(texture);

    public static unsafe Texture2D Get(EngineTexture texture)
    {
        // A destroyed texture draws as nothing rather than uploading empty pixels.
        if (!texture.IsAlive) return default;
        // A render target's stand-in shows what its camera drew, not its own (blank) pixels.
        if (texture.RenderSource is { } target) return RenderTargetCache.Picture(target);
        var entry = entries.GetOrAdd(texture, newEntry);
        if (entry.Version == texture.Version && entry.Gpu.Id != 0)
        {
            if (entry.SamplerVersion != texture.SamplerVersion) ApplySampler(texture, entry);
            return entry.Gpu;
        }
        fixed (Core.Color32* pixels = texture.Pixels)
        {
            if (entry.Gpu.Id != 0 && entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height)
            {
                UpdateTexture(entry.Gpu, pixels);
            }
            else
            {
                if (entry.Gpu.Id != 0) UnloadTexture(entry.Gpu);
                // Rows go up bottom first, so texture coordinate v = 0 is the bottom of the picture.
                var image = new Image
                {
                    Data = pixels,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                entry.Gpu = LoadTextureFromImage(image);
            }
        }
        entry.Opaque = AllOpaque(texture.Pixels);
        if (texture.HasMipmaps) GenTextureMipmaps(ref entry.Gpu);
        ApplySampler(texture, entry);
        entry.Version = texture.Version;
        return entry.Gpu;
    }

    /// <summary>
    /// True when every texel of the texture's uploaded pixels is fully opaque, so surfaces showing it need no
    /// blending; a render target's picture, or a texture not uploaded yet, counts as see-through.
    /// </summary>
    public static bool IsOpaque(EngineTexture texture)
    {
        if (!texture.IsAlive || texture.RenderSource is not null) return false;
        return entries.TryGet(texture, out var entry) && entry.Version == texture.Version && entry.Opaque;
    }

    private static bool AllOpaque(ReadOnlySpan<Core.Color32> pixels)
    {
        foreach (var p in pixels)
            if (p.A != 255) return false;
        return true;
    }

    private static void ApplySampler(EngineTexture texture, Entry entry)
    {
        var filter = texture.FilterMode switch
        {
            Textures.FilterMode.Point => TextureFilter.Point,
            Textures.FilterMode.Trilinear when texture.HasMipmaps => TextureFilter.Trilinear,
            _ => TextureFilter.Bilinear,
        };
        SetTextureFilter(entry.Gpu, filter);
        SetTextureWrap(entry.Gpu, texture.WrapMode switch
        {
            Textures.TextureWrapMode.Clamp => TextureWrap.Clamp,
            Textures.TextureWrapMode.Mirror => TextureWrap.MirrorRepeat,
            _ => TextureWrap.Repeat,
        });
        entry.SamplerVersion = texture.SamplerVersion;
    }

    private static void Free(Entry entry)
    {
        if (entry.Gpu.Id != 0) UnloadTexture(entry.Gpu);
        entry.Gpu = default;
        entry.Version = -1;
    }

    public static void UnloadAll() => entries.FreeAll();
}
