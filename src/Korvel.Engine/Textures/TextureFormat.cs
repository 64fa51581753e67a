namespace Korvel.Engine.Textures;

/// <summary>Byte layout of a texture's raw data; pixels are always read and written as <see cref="Core.Color32"/>.</summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue, alpha: 4 bytes a pixel.</summary>
    RGBA32,

    /// <summary>Alpha, red, green, blue: 4 bytes a pixel.</summary>
    ARGB32,

    /// <summary>Red, green, blue: 3 bytes a pixel; alpha reads as 255.</summary>
    RGB24,

    /// <summary>One 8-bit channel (red); green and blue read as 0, alpha as 255.</summary>
    R8,
}

public enum FilterMode
{
    Point,
    Bilinear,
    Trilinear,
}

public enum TextureWrapMode
{
    Repeat,
    Clamp,
    Mirror,
}

public static class TextureFormats
{
    public static int BytesPerPixel(TextureFormat format) => format switch
    {
        TextureFormat.RGBA32 or TextureFormat.ARGB32 => 4,
        TextureFormat.RGB24 => 3,
        TextureFormat.R8 => 1,
        _ => throw new ArgumentOutOfRangeException(nameof(format)),
    };

    /// <summary>What a pixel becomes once stored in a format (channels the format lacks take their fixed values).</summary>
    public static Core.Color32 Normalize(TextureFormat format, Core.Color32 c) => format switch
    {
        TextureFormat.RGB24 => c with { A = 255 },
        TextureFormat.R8 => new Core.Color32(c.R, 0, 0, 255),
        _ => c,
    };

    internal static void Write(TextureFormat format, Core.Color32 c, Span<byte> to)
    {
        switch (format)
        {
            case TextureFormat.RGBA32: to[0] = c.R; to[1] = c.G; to[2] = c.B; to[3] = c.A; break;
            case TextureFormat.ARGB32: to[0] = c.A; to[1] = c.R; to[2] = c.G; to[3] = c.B; break;
            case TextureFormat.RGB24: to[0] = c.R; to[1] = c.G; to[2] = c.B; break;
            case TextureFormat.R8: to[0] = c.R; break;
        }
    }

    internal static Core.Color32 Read(TextureFormat format, ReadOnlySpan<byte> from) => format switch
    {
        TextureFormat.RGBA32 => new Core.Color32(from[0], from[1], from[2], from[3]),
        TextureFormat.ARGB32 => new Core.Color32(from[1], from[2], from[3], from[0]),
        TextureFormat.RGB24 => new Core.Color32(from[0], from[1], from[2], 255),
        _ => new Core.Color32(from[0], 0, 0, 255),
    };
}
