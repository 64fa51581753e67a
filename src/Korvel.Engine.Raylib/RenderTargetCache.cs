using System.Runtime.CompilerServices;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineRenderTexture = Korvel.Engine.Textures.RenderTexture;

namespace Korvel.Engine.Raylib;

/// <summary>
/// The GPU side of the engine's render targets: a colour texture with a depth buffer per target, made on first use
/// and freed when the target is released or destroyed. GL keeps the bottom row first, as engine textures do, so a
/// target's picture needs no flip where a sprite or material shows it.
/// </summary>
internal static class RenderTargetCache
{
    private sealed class Entry
    {
        public RenderTexture2D Gpu;
    }

    private static readonly ConditionalWeakTable<EngineRenderTexture, Entry> entries = new();
    private static readonly List<Entry> live = new();

    static RenderTargetCache()
    {
        EngineRenderTexture.Released += Unload;
    }

    public static RenderTexture2D Get(EngineRenderTexture target)
    {
        if (!target.IsAlive) return default;
        var entry = entries.GetValue(target, static _ => new Entry());
        if (entry.Gpu.Id != 0) return entry.Gpu;
        target.Create();
        entry.Gpu = LoadRenderTexture(target.Width, target.Height);
        SetTextureFilter(entry.Gpu.Texture, target.FilterMode == Textures.FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        SetTextureWrap(entry.Gpu.Texture, target.WrapMode == Textures.TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        live.Add(entry);
        return entry.Gpu;
    }

    /// <summary>The target's colour picture, for drawing it like a texture (black until a camera has drawn into it).</summary>
    public static Texture2D Picture(EngineRenderTexture target) => Get(target).Texture;

    private static void Unload(EngineRenderTexture target)
    {
        if (!entries.TryGetValue(target, out var entry)) return;
        if (entry.Gpu.Id != 0) UnloadRenderTexture(entry.Gpu);
        entry.Gpu = default;
        live.Remove(entry);
        entries.Remove(target);
    }

    public static void UnloadAll()
    {
        foreach (var e in live)
            if (e.Gpu.Id != 0) { UnloadRenderTexture(e.Gpu); e.Gpu = default; }
        live.Clear();
    }
}
