using Korvel.Engine.Core;

namespace Korvel.Engine.Textures;

/// <summary>
/// A picture with pixel access. Rows are counted from the bottom (row 0 is the bottom row), in whole and block
/// reads and writes alike. Pixel edits show in the window after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : EngineObject
{
    private Color32[] pixels;
    private FilterMode filterMode = FilterMode.Bilinear;
    private TextureWrapMode wrapMode = TextureWrapMode.Repeat;

    public Texture2D(int width, int height) : this(width, height, TextureFormat.RGBA32, mipChain: false) { }

    public Texture2D(int width, int height, TextureFormat format, bool mipChain)
    {
        CheckSize(width, height);
        Width = width;
        Height = height;
        Format = format;
        HasMipmaps = mipChain;
        pixels = new Color32[width * height];
        if (format is TextureFormat.RGB24 or TextureFormat.R8) Array.Fill(pixels, TextureFormats.Normalize(format, default));
        Name = "Texture2D";
    }

    /// <summary>The render target this texture stands for (see <see cref="RenderTexture.Texture"/>), else none.</summary>
    public RenderTexture? RenderSource { get; internal set; }

    /// <summary>Raised once when a texture is destroyed, so the window can free its GPU copy.</summary>
    internal static event Action<Texture2D>? Destroyed;

    /// <summary>Raised by <see cref="Prepare"/>, for the window to upload the texture at once.</summary>
    internal static event Action<Texture2D>? PrepareRequested;

    /// <summary>
    /// Uploads the texture to the window now rather than in the frame that first draws it (work for a loading
    /// screen); without a window it does nothing.
    /// </summary>
    public void Prepare() => PrepareRequested?.Invoke(this);

    public override string Name { get; set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TextureFormat Format { get; private set; }

    /// <summary>Whether the GPU copy has a mip chain.</summary>
    public bool HasMipmaps { get; private set; }

    public int MipmapCount => HasMipmaps ? 1 + (int)MathF.Floor(MathF.Log2(System.Math.Max(Width, Height))) : 1;

    public FilterMode FilterMode
    {
        get => filterMode;
        set { if (filterMode != value) { filterMode = value; SamplerVersion++; } }
    }

    public TextureWrapMode WrapMode
    {
        get => wrapMode;
        set { if (wrapMode != value) { wrapMode = value; SamplerVersion++; } }
    }

    /// <summary>Bumped by <see cref="Apply"/>; the windowed backend uploads again when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>Bumped when the filter or wrap mode changes.</summary>
    public int SamplerVersion { get; private set; }

    public ReadOnlySpan<Color32> Pixels => pixels;

    public Color32 GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color32 color) => pixels[Index(x, y)] = TextureFormats.Normalize(Format, color);

    /// <summary>
    /// The colour at texture coordinates (0, 0 bottom-left; 1, 1 top-right), blended from the four nearest pixels
    /// whose centres surround the point; outside 0..1 the wrap mode decides which pixels those are.
    /// </summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float fx = u * Width - 0.5f, fy = v * Height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        Color a = Sample(x0, y0), b = Sample(x0 + 1, y0), c = Sample(x0, y0 + 1), d = Sample(x0 + 1, y0 + 1);
        return Color.Lerp(Color.Lerp(a, b, tx), Color.Lerp(c, d, tx), ty);
    }

    private Color32 Sample(int x, int y) => pixels[Wrap(y, Height) * Width + Wrap(x, Width)];

    private int Wrap(int i, int size)
    {
        switch (wrapMode)
        {
            case TextureWrapMode.Clamp:
                return System.Math.Clamp(i, 0, size - 1);
            case TextureWrapMode.Mirror:
                int period = size * 2;
                int m = ((i % period) + period) % period;
                return m < size ? m : period - 1 - m;
            default:
                return ((i % size) + size) % size;
        }
    }

    /// <summary>All pixels, bottom row first.</summary>
    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    /// <summary>A block of pixels, its bottom row first.</summary>
    public Color32[] GetPixels32(int x, int y, int blockWidth, int blockHeight)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        var block = new Color32[blockWidth * blockHeight];
        for (int row = 0; row < blockHeight; row++)
            Array.Copy(pixels, (y + row) * Width + x, block, row * blockWidth, blockWidth);
        return block;
    }

    public void SetPixels32(Color32[] colors)
    {
        if (colors.Length != pixels.Length) throw new ArgumentException($"Expected {pixels.Length} pixels, got {colors.Length}", nameof(colors));
        Array.Copy(colors, pixels, pixels.Length);
        NormalizeAll();
    }

    /// <summary>Writes a block of pixels given bottom row first.</summary>
    public void SetPixels32(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<Color32> colors)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        if (colors.Length != blockWidth * blockHeight)
            throw new ArgumentException($"Expected {blockWidth * blockHeight} pixels for a {blockWidth}x{blockHeight} block, got {colors.Length}", nameof(colors));
        for (int row = 0; row < blockHeight; row++)
        {
            var target = pixels.AsSpan((y + row) * Width + x, blockWidth);
            colors.Slice(row * blockWidth, blockWidth).CopyTo(target);
            if (Format is not (TextureFormat.RGBA32 or TextureFormat.ARGB32))
                for (int i = 0; i < target.Length; i++) target[i] = TextureFormats.Normalize(Format, target[i]);
        }
    }

    public void Fill(Color32 color) => Array.Fill(pixels, TextureFormats.Normalize(Format, color));

    /// <summary>The pixels in the byte layout of <see cref="Format"/>, bottom row first.</summary>
    public byte[] GetRawTextureData()
    {
        int bpp = TextureFormats.BytesPerPixel(Format);
        var raw = new byte[pixels.Length * bpp];
        for (int i = 0; i < pixels.Length; i++) TextureFormats.Write(Format, pixels[i], raw.AsSpan(i * bpp, bpp));
        return raw;
    }

    /// <summary>Replaces every pixel from raw data in the layout of <see cref="Format"/>.</summary>
    public void LoadRawTextureData(ReadOnlySpan<byte> raw)
    {
        int bpp = TextureFormats.BytesPerPixel(Format);
        if (raw.Length != pixels.Length * bpp)
            throw new ArgumentException($"{Name}: raw data of {raw.Length} bytes does not fit {Width}x{Height} {Format} ({pixels.Length * bpp} bytes)", nameof(raw));
        for (int i = 0; i < pixels.Length; i++) pixels[i] = TextureFormats.Read(Format, raw.Slice(i * bpp, bpp));
    }

    /// <summary>New size and format; the pixels are cleared.</summary>
    public void Reinitialize(int width, int height, TextureFormat format, bool mipChain)
    {
        CheckSize(width, height);
        Width = width;
        Height = height;
        Format = format;
        HasMipmaps = mipChain;
        pixels = new Color32[width * height];
        NormalizeAll();
        Version++;
    }

    /// <summary>Replaces size and pixels with a decoded PNG or JPEG (see <see cref="ImageCodec"/>); false when it cannot be decoded.</summary>
    public bool LoadImage(ReadOnlySpan<byte> encoded)
    {
        try
        {
            var decoded = ImageCodec.Decode(encoded);
            Width = decoded.Width;
            Height = decoded.Height;
            pixels = decoded.Pixels;
            NormalizeAll();
            Version++;
            return true;
        }
        catch (InvalidDataException e)
        {
            Platform.Debug.LogWarning($"[Texture2D] LoadImage: {Name}: {e.Message}; the texture is left as it was");
            return false;
        }
    }

    public byte[] EncodeToPng() => ImageCodec.EncodePng(this);

    /// <summary>Marks the pixels changed: the window uploads them before the texture is next drawn.</summary>
    public void Apply() => Version++;

    private void NormalizeAll()
    {
        if (Format is TextureFormat.RGBA32 or TextureFormat.ARGB32) return;
        for (int i = 0; i < pixels.Length; i++) pixels[i] = TextureFormats.Normalize(Format, pixels[i]);
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside {Width}x{Height}");
        return y * Width + x;
    }

    private void CheckBlock(int x, int y, int blockWidth, int blockHeight)
    {
        if (x < 0 || y < 0 || blockWidth < 0 || blockHeight < 0 || x + blockWidth > Width || y + blockHeight > Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Block ({x}, {y}) {blockWidth}x{blockHeight} is outside {Width}x{Height}");
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture sizes must be positive, got {width}x{height}");
    }

    internal override void DestroyNow()
    {
        if (destroyed) return;
        destroyed = true;
        pixels = Array.Empty<Color32>();
        Destroyed?.Invoke(this);
    }
}
