using Korvel.Engine.Core;

namespace Korvel.Engine.Textures;

/// <summary>
/// A picture a camera can draw into. The engine keeps the list of live targets so memory clean-up can find and
/// destroy them; the windowed backend owns the GPU side.
/// </summary>
public sealed class RenderTexture : EngineObject
{
    private static readonly List<RenderTexture> all = new();

    static RenderTexture()
    {
        Loop.GameLoop.Resetting += ResetAll;
    }

    public RenderTexture(int width, int height, int depthBits = 24)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Render target sizes must be positive, got {width}x{height}");
        Width = width;
        Height = height;
        DepthBits = depthBits;
        Name = "RenderTexture";
        all.Add(this);
    }

    public override string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    public int DepthBits { get; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Whether the GPU side exists; <see cref="Release"/> frees it and the next use creates it again.</summary>
    public bool IsCreated { get; private set; }

    /// <summary>Bumped by <see cref="Release"/>, so the backend drops its copy.</summary>
    public int Generation { get; private set; }

    /// <summary>Every render target not destroyed yet.</summary>
    public static IReadOnlyList<RenderTexture> All => all;

    public bool Create()
    {
        if (destroyed) return false;
        IsCreated = true;
        return true;
    }

    public void Release()
    {
        IsCreated = false;
        Generation++;
    }

    internal override void DestroyNow()
    {
        if (destroyed) return;
        Release();
        destroyed = true;
        all.Remove(this);
    }

    /// <summary>Forgets every target (engine reset).</summary>
    internal static void ResetAll()
    {
        foreach (var target in all.ToArray()) target.DestroyNow();
        all.Clear();
    }
}
