using Korvel.Engine.Core;

namespace Korvel.Engine.Textures;

/// <summary>A picture with pixel access. Rows are counted from the bottom (row 0 is the bottom row).</summary>
public sealed class Texture2D : EngineObject
{
    private Color32[] pixels;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "Texture sizes must be positive");
        Width = width;
        Height = height;
        pixels = new Color32[width * height];
        Name = "Texture2D";
    }

    public override string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Bumped by <see cref="Apply"/>; the windowed backend uploads again when it changes.</summary>
    public int Version { get; private set; }

    public Color32 GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color32 color) => pixels[Index(x, y)] = color;

    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    public void SetPixels32(Color32[] colors)
    {
        if (colors.Length != pixels.Length) throw new ArgumentException($"Expected {pixels.Length} pixels, got {colors.Length}", nameof(colors));
        Array.Copy(colors, pixels, pixels.Length);
    }

    public ReadOnlySpan<Color32> Pixels => pixels;

    public void Fill(Color32 color) => Array.Fill(pixels, color);

    public void Apply() => Version++;

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside {Width}x{Height}");
        return y * Width + x;
    }

    internal override void DestroyNow()
    {
        destroyed = true;
        pixels = Array.Empty<Color32>();
    }
}
