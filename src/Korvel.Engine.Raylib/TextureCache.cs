using System.Runtime.CompilerServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture = Korvel.Engine.Textures.Texture2D;

namespace Korvel.Engine.Raylib;

/// <summary>GPU copies of engine textures, uploaded again when a texture's version changes.</summary>
internal static class TextureCache
{
    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version = -1;
    }

    private static readonly ConditionalWeakTable<EngineTexture, Entry> entries = new();
    private static readonly List<Entry> live = new();

    public static unsafe Texture2D Get(EngineTexture texture)
    {
        var entry = entries.GetValue(texture, static _ => new Entry());
        if (entry.Version == texture.Version && entry.Gpu.Id != 0) return entry.Gpu;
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
                SetTextureFilter(entry.Gpu, TextureFilter.Bilinear);
                if (!live.Contains(entry)) live.Add(entry);
            }
        }
        entry.Version = texture.Version;
        return entry.Gpu;
    }

    public static void UnloadAll()
    {
        foreach (var e in live)
            if (e.Gpu.Id != 0) { UnloadTexture(e.Gpu); e.Gpu = default; e.Version = -1; }
        live.Clear();
    }
}
