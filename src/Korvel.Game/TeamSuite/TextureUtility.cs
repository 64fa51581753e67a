using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;

namespace Korvel.TeamSuite;

/// <summary>
/// Pixel operations on textures and pixel maps (bottom row first): the mask recolouring of custom pieces, alpha
/// stamping, rotations, flips and bilinear resizing.
/// </summary>
public static class TextureUtility
{
    /// <summary>A mask channel is lit from this 8-bit value up.</summary>
    public const int MaskThreshold = 151;

    /// <summary>Recolours a piece painted in red, green, blue and white masks into the target, which has the source's size.</summary>
    public static void ColorTexture(Texture2D target, Color32[] source, Color redReplacement, Color greenReplacement, Color blueReplacement, Color whiteReplacement)
    {
        var result = new Color32[source.Length];
        ColorPixels(source, result, redReplacement, greenReplacement, blueReplacement, whiteReplacement);
        target.SetPixels32(result);
        target.Apply();
    }

    /// <summary>The mask rule into a map of the source's length; the replacement's alpha is the result's.</summary>
    public static void ColorPixels(ReadOnlySpan<Color32> source, Span<Color32> result, Color red, Color green, Color blue, Color white)
    {
        Color32 r = (Color32)red, g = (Color32)green, b = (Color32)blue, w = (Color32)white;
        for (int i = 0; i < source.Length; i++)
        {
            var p = source[i];
            if (p.A == 0) result[i] = default;
            else if (p.R >= MaskThreshold) result[i] = p.G >= MaskThreshold && p.B >= MaskThreshold ? w : r;
            else if (p.G >= MaskThreshold) result[i] = g;
            else result[i] = b;
        }
    }

    public static Sprite ColorTextureIntoSprite(Texture2D target, Color32[] source, Color redReplacement, Color greenReplacement, Color blueReplacement, Color whiteReplacement)
    {
        ColorTexture(target, source, redReplacement, greenReplacement, blueReplacement, whiteReplacement);
        return Sprite.Create(target, new Rect(0, 0, target.Width, target.Height), new Vector2(0.5f, 0.5f));
    }

    /// <summary>Stamps one texture on another centred on a pixel: clear stamp pixels keep the base, others blend over it opaquely.</summary>
    public static void WriteTextureOnTopOfTexture(Texture2D baseTexture, Texture2D textureToWrite, int xLocation, int yLocation)
    {
        int w = textureToWrite.Width, h = textureToWrite.Height;
        int left = xLocation - w / 2, bottom = yLocation - h / 2;
        var block = baseTexture.GetPixels32(left, bottom, w, h);
        var stamp = textureToWrite.Pixels;
        for (int i = 0; i < block.Length; i++)
        {
            Color t = stamp[i];
            if (t.A <= 0f) continue;
            if (t.A >= 1f) { block[i] = (Color32)new Color(t.R, t.G, t.B, 1f); continue; }
            Color p = block[i];
            block[i] = (Color32)new Color(t.A * t.R + (1 - t.A) * p.R, t.A * t.G + (1 - t.A) * p.G, t.A * t.B + (1 - t.A) * p.B, 1f);
        }
        baseTexture.SetPixels32(left, bottom, w, h, block);
        baseTexture.Apply();
    }

    /// <summary>
    /// Resamples the texture along rotated rows. The inner walk runs down the columns, so the result is also mirrored
    /// across the diagonal; the helmet logo placement is tuned to exactly this.
    /// </summary>
    public static void RotateTextureAnyAngle(Texture2D tex, float angle)
    {
        int width = tex.Width, height = tex.Height;
        float theta = angle / 180f * 3.1415927f;
        float c = MathF.Cos(theta), s = MathF.Sin(theta);
        float x0 = width / 2f + (-width / 2f) * c - (-height / 2f) * s;
        float y0 = height / 2f + (-width / 2f) * s + (-height / 2f) * c;
        var result = new Color32[width * height];
        for (int x = 0; x < width; x++)
        {
            float px = x0, py = y0;
            for (int y = 0; y < height; y++)
            {
                px += c;
                py += s;
                result[y * width + x] = (Color32)GetPixel(tex, px, py);
            }
            x0 += -s;
            y0 += c;
        }
        tex.SetPixels32(result);
        tex.Apply();
    }

    /// <summary>The pixel at the point's floor; outside the texture transparent black. A floor equal to the size clamps to the last pixel.</summary>
    public static Color GetPixel(Texture2D tex, float x, float y)
    {
        int fx = (int)MathF.Floor(x), fy = (int)MathF.Floor(y);
        if (fx < 0 || fx > tex.Width || fy < 0 || fy > tex.Height) return new Color(0f, 0f, 0f, 0f);
        return tex.GetPixel(Math.Min(fx, tex.Width - 1), Math.Min(fy, tex.Height - 1));
    }

    public static float Rotate_X(float angle, float x, float y)
    {
        float theta = angle / 180f * 3.1415927f;
        return x * MathF.Cos(theta) - y * MathF.Sin(theta);
    }

    public static float Rotate_Y(float angle, float x, float y)
    {
        float theta = angle / 180f * 3.1415927f;
        return x * MathF.Sin(theta) + y * MathF.Cos(theta);
    }

    /// <summary>Quarter turns anticlockwise (y up); any other angle leaves the texture as it is.</summary>
    public static void RotateTexture(Texture2D texture, int rotation)
    {
        if (rotation is not (90 or 180 or 270)) return;
        int w = texture.Width, h = texture.Height;
        var source = texture.Pixels;
        var result = new Color32[source.Length];
        if (rotation == 180)
        {
            for (int i = 0; i < source.Length; i++) result[source.Length - 1 - i] = source[i];
            texture.SetPixels32(result);
        }
        else
        {
            // The new texture is h wide and w high.
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    var (nx, ny) = rotation == 90 ? (h - 1 - y, x) : (y, w - 1 - x);
                    result[ny * h + nx] = source[y * w + x];
                }
            texture.Reinitialize(h, w, texture.Format, texture.HasMipmaps);
            texture.SetPixels32(result);
        }
        texture.Apply();
    }

    public static void FlipTextureHorizontally(Texture2D texture)
    {
        var map = texture.GetPixels32();
        FlipTextureHorizontally(map, texture.Width, texture.Height);
        texture.SetPixels32(map);
        texture.Apply();
    }

    public static void FlipTextureVertically(Texture2D texture)
    {
        var map = texture.GetPixels32();
        FlipTextureVertically(map, texture.Width, texture.Height);
        texture.SetPixels32(map);
        texture.Apply();
    }

    /// <summary>Mirrors every row of a pixel map in place.</summary>
    public static void FlipTextureHorizontally(Span<Color32> texture, int width, int height)
    {
        for (int y = 0; y < height; y++)
        {
            int row = y * width;
            for (int x = 0; x < width / 2; x++)
                (texture[row + x], texture[row + width - 1 - x]) = (texture[row + width - 1 - x], texture[row + x]);
        }
    }

    /// <summary>Swaps the rows of a pixel map end for end in place; an odd middle row stays.</summary>
    public static void FlipTextureVertically(Span<Color32> texture, int width, int height)
    {
        for (int y = 0; y < height / 2; y++)
        {
            int top = (height - 1 - y) * width, bottom = y * width;
            for (int x = 0; x < width; x++) (texture[bottom + x], texture[top + x]) = (texture[top + x], texture[bottom + x]);
        }
    }

    /// <summary>A bilinear resize in place; nothing when a size is 0 or less.</summary>
    public static void ResizeTexture(Texture2D texture, int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        ScaleTexture(texture, width, height);
    }

    public static void ScaleTexture(Texture2D tex, int width, int height)
    {
        var result = new Color32[width * height];
        Resample(tex.Pixels, tex.Width, tex.Height, result, width, height);
        tex.Reinitialize(width, height, tex.Format, tex.HasMipmaps);
        tex.SetPixels32(result);
        tex.Apply();
    }

    public static void ScaleTexture(Texture2D tex, float percentage) => ScaleTexture(tex, (int)(tex.Width * percentage), (int)(tex.Height * percentage));

    /// <summary>Bilinear resampling of a pixel map by pixel centres, clamped at the edges; allocates nothing.</summary>
    public static void Resample(ReadOnlySpan<Color32> source, int sourceWidth, int sourceHeight, Span<Color32> target, int targetWidth, int targetHeight)
    {
        if (sourceWidth == targetWidth && sourceHeight == targetHeight)
        {
            source[..target.Length].CopyTo(target);
            return;
        }
        float sx = (float)sourceWidth / targetWidth, sy = (float)sourceHeight / targetHeight;
        for (int y = 0; y < targetHeight; y++)
        {
            float fy = Math.Clamp((y + 0.5f) * sy - 0.5f, 0f, sourceHeight - 1);
            int y0 = (int)fy, y1 = Math.Min(y0 + 1, sourceHeight - 1);
            float ty = fy - y0;
            for (int x = 0; x < targetWidth; x++)
            {
                float fx = Math.Clamp((x + 0.5f) * sx - 0.5f, 0f, sourceWidth - 1);
                int x0 = (int)fx, x1 = Math.Min(x0 + 1, sourceWidth - 1);
                float tx = fx - x0;
                Color32 a = source[y0 * sourceWidth + x0], b = source[y0 * sourceWidth + x1], c = source[y1 * sourceWidth + x0], d = source[y1 * sourceWidth + x1];
                target[y * targetWidth + x] = new Color32(
                    Mix(a.R, b.R, c.R, d.R, tx, ty), Mix(a.G, b.G, c.G, d.G, tx, ty), Mix(a.B, b.B, c.B, d.B, tx, ty), Mix(a.A, b.A, c.A, d.A, tx, ty));
            }
        }
    }

    private static byte Mix(byte a, byte b, byte c, byte d, float tx, float ty)
    {
        float top = a + (b - a) * tx, bottom = c + (d - c) * tx;
        return (byte)MathF.Round(top + (bottom - top) * ty);
    }
}
