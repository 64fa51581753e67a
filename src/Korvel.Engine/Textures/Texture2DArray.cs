/*
 * Keeps one pixel array per layer, with the sizes and format fixed at construction. Pixel reads
 * and writes reach a layer through Layer, which refuses a destroyed array or an index out of
 * range. SetPixels32 changes the stored pixels but leaves Version alone, so a batch of layer
 * writes can end in one Apply.
 */
using Korvel.Engine.Core;

namespace Korvel.Engine.Textures;

/// <summary>Layers of equal size and format in one texture (the crowd's character atlas). Rows bottom first.</summary>
public sealed class Texture2DArray : EngineObject
{
    private Color32[][] layers;

    public Texture2DArray(int width, int height, int depth, TextureFormat format, bool mipChain)
    {
        if (width <= 0 || height <= 0 || depth <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture array sizes must be positive, got {width}x{height}x{depth}");
        Width = width;
        Height = height;
        Depth = depth;
        Format = format;
        HasMipmaps = mipChain;
        layers = new Color32[depth][];
        // New arrays start zeroed, so the fill is needed just when the format's normalised blank
        // differs from zero.
        var blank = TextureFormats.Normalize(format, default);
        for (int i = 0; i < depth; i++)
        {
            layers[i] = new Color32[width * height];
            if (blank != default) Array.Fill(layers[i], blank);
        }
        Name = "Texture2DArray";
    }

    public override string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    public int Depth { get; }

    public TextureFormat Format { get; }

    public bool HasMipmaps { get; }

    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    public int Version { get; private set; }

    /// <summary>
    /// A view of the live layer: later SetPixels32 calls show through it, unlike the clone from
    /// GetPixels32.
    /// </summary>
    public ReadOnlySpan<Color32> LayerPixels(int layer) => Layer(layer);

    public Color32[] GetPixels32(int layer) => (Color32[])Layer(layer).Clone();

    public void SetPixels32(ReadOnlySpan<Color32> colors, int layer)
    {
        var target = Layer(layer);
        if (colors.Length != target.Length) throw new ArgumentException($"Expected {target.Length} pixels for layer {layer}, got {colors.Length}", nameof(colors));
        colors.CopyTo(target);
        // Normalises the stored copy in place, after the copy, so the caller's span keeps its
        // values.
        if (Format is TextureFormat.RGB24 or TextureFormat.R8)
            for (int i = 0; i < target.Length; i++) target[i] = TextureFormats.Normalize(Format, target[i]);
    }

    public void Apply() => Version++;

    private Color32[] Layer(int layer)
    {
        if (destroyed) throw new InvalidOperationException($"{Name} was destroyed");
        // The cast turns -1 into 4294967295, so one comparison rejects negative and too large
        // indices.
        if ((uint)layer >= (uint)Depth) throw new ArgumentOutOfRangeException(nameof(layer), $"Layer {layer} is outside 0..{Depth - 1}");
        return layers[layer];
    }

    internal override void DestroyNow()
    {
        destroyed = true;
        layers = Array.Empty<Color32[]>();
    }
}
