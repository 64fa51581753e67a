using Korvel.Engine.Core;

namespace Korvel.Engine.Textures;

/// <summary>
/// A picture a camera can draw into (<see cref="Rendering.Camera.TargetTexture"/>) and materials and UI images can
/// show through <see cref="Texture"/>. The engine keeps the list of live targets so memory clean-up can find and
/// destroy them; the windowed backend owns the GPU side, and headless nothing is drawn into it.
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
        Texture = new Texture2D(width, height) { Name = Name, WrapMode = TextureWrapMode.Clamp, RenderSource = this };
        all.Add(this);
    }

    /// <summary>
    /// What the target shows, as a texture of its size: a sprite or a material takes it like any picture, and the
    /// windowed backend draws the camera's picture in its place. Its own pixels stay blank (headless they are all there is).
    /// </summary>
    public Texture2D Texture { get; }

    /// <summary>Raised when the GPU side is freed (release or destroy), so the window drops its copy.</summary>
    internal static event Action<RenderTexture>? Released;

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
        Released?.Invoke(this);
    }

    internal override void DestroyNow()
    {
        if (destroyed) return;
        Release();
        destroyed = true;
        all.Remove(this);
        Texture.DestroyNow();
    }

    /// <summary>Forgets every target (engine reset).</summary>
    internal static void ResetAll()
    {
        foreach (var target in all.ToArray()) target.DestroyNow();
        all.Clear();
    }
}
