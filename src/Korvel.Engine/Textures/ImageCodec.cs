using System.Runtime.InteropServices;
using Korvel.Engine.Core;
using StbImageSharp;
using StbImageWriteSharp;

namespace Korvel.Engine.Textures;

/// <summary>PNG and JPEG decoding and PNG encoding. Decoders hand rows top first; textures keep them bottom first.</summary>
public static class ImageCodec
{
    /// <summary>Largest width or height accepted: bigger pictures are refused before any pixel is decoded.</summary>
    public const int MaxDimension = 8192;

    /// <summary>Largest pixel count accepted (a 4096x4096 picture is 16.7 million).</summary>
    public const long MaxPixels = 4096L * 4096L;

    /// <summary>The picture's size from its header alone, checked against the limits; nothing is decoded.</summary>
    /// <exception cref="InvalidDataException">The data is no picture we read, or it is too large.</exception>
    public static (int Width, int Height) ReadSize(byte[] encoded)
    {
        if (encoded.Length == 0) throw new InvalidDataException("the image data is empty");
        ImageInfo? info;
        using (var stream = new MemoryStream(encoded, writable: false))
            info = ImageInfo.FromStream(stream);
        if (info is not { } header || header.Width <= 0 || header.Height <= 0)
            throw new InvalidDataException("the data is not a PNG or JPEG picture");
        if (header.Width > MaxDimension || header.Height > MaxDimension || (long)header.Width * header.Height > MaxPixels)
            throw new InvalidDataException($"the picture is {header.Width}x{header.Height}, above the limit of {MaxDimension} a side and {MaxPixels} pixels");
        return (header.Width, header.Height);
    }

    /// <exception cref="InvalidDataException">The data is no picture we read, or it is too large.</exception>
    public static DecodedImage Decode(ReadOnlySpan<byte> encoded)
    {
        if (encoded.IsEmpty) throw new InvalidDataException("the image data is empty");
        var bytes = encoded.ToArray();
        ReadSize(bytes);

        ImageResult result;
        try
        {
            result = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"the picture could not be decoded ({e.Message})", e);
        }
        if (result?.Data is null || result.Data.Length < result.Width * result.Height * 4)
            throw new InvalidDataException("the picture could not be decoded");

        int w = result.Width, h = result.Height;
        var pixels = new Color32[w * h];
        var source = MemoryMarshal.Cast<byte, Color32>(result.Data.AsSpan(0, w * h * 4));
        for (int row = 0; row < h; row++)
            source.Slice((h - 1 - row) * w, w).CopyTo(pixels.AsSpan(row * w, w));
        return new DecodedImage(w, h, pixels);
    }

    /// <summary>Decodes into a new texture named <paramref name="name"/>.</summary>
    public static Texture2D DecodeTexture(ReadOnlySpan<byte> encoded, string name, bool mipChain = false)
    {
        var image = Decode(encoded);
        var texture = new Texture2D(image.Width, image.Height, TextureFormat.RGBA32, mipChain) { Name = name };
        texture.SetPixels32(image.Pixels);
        texture.Apply();
        return texture;
    }

    public static byte[] EncodePng(Texture2D texture) => EncodePng(texture.Width, texture.Height, texture.Pixels);

    /// <summary>Encodes pixels given bottom row first as an RGBA PNG.</summary>
    public static byte[] EncodePng(int width, int height, ReadOnlySpan<Color32> bottomFirst)
    {
        if (bottomFirst.Length != width * height) throw new ArgumentException($"Expected {width * height} pixels, got {bottomFirst.Length}");
        var topFirst = new byte[width * height * 4];
        var target = MemoryMarshal.Cast<byte, Color32>(topFirst.AsSpan());
        for (int row = 0; row < height; row++)
            bottomFirst.Slice(row * width, width).CopyTo(target.Slice((height - 1 - row) * width, width));
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(topFirst, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }
}
