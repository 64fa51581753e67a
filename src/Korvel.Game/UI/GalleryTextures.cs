using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;

namespace Korvel.UI;

/// <summary>Pictures the gallery makes in code: a backdrop gradient, a 9-slice panel frame and a diagonal stripe.</summary>
internal static class GalleryTextures
{
    /// <summary>A vertical gradient, bottom colour to top colour.</summary>
    public static Sprite Gradient(Color bottom, Color top, int height = 256)
    {
        var tex = new Texture2D(4, height) { Name = "Gradient" };
        for (int y = 0; y < height; y++)
        {
            var c = (Color32)Color.Lerp(bottom, top, y / (float)(height - 1));
            for (int x = 0; x < 4; x++) tex.SetPixel(x, y, c);
        }
        tex.Apply();
        return Sprite.Create(tex);
    }

    /// <summary>A rounded frame: a fill, a one-pixel lighter rim and a brighter top edge, sliced at its corners.</summary>
    public static Sprite PanelFrame(Color fill, Color rim, int size = 48, int radius = 14)
    {
        var tex = new Texture2D(size, size) { Name = "PanelFrame" };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = RoundedDistance(x + 0.5f, y + 0.5f, size, radius);
                float inside = Math.Clamp(0.5f - d, 0f, 1f);
                float edge = Math.Clamp(1f - MathF.Abs(d + 1f), 0f, 1f);
                var c = Color.Lerp(fill, rim, edge);
                tex.SetPixel(x, y, (Color32)(c with { A = c.A * inside }));
            }
        tex.Apply();
        int b = radius + 2;
        return Sprite.Create(tex, 100f, new Vector4(b, b, b, b));
    }

    /// <summary>A horizontal fade from opaque at the left to clear at the right.</summary>
    public static Sprite FadeRight(int width = 128)
    {
        var tex = new Texture2D(width, 2) { Name = "FadeRight" };
        for (int x = 0; x < width; x++)
        {
            byte a = (byte)(255 * MathF.Pow(1f - x / (float)(width - 1), 1.6f));
            tex.SetPixel(x, 0, new Color32(255, 255, 255, a));
            tex.SetPixel(x, 1, new Color32(255, 255, 255, a));
        }
        tex.Apply();
        return Sprite.Create(tex);
    }

    private static float RoundedDistance(float x, float y, int size, int radius)
    {
        float qx = MathF.Abs(x - size * 0.5f) - (size * 0.5f - radius);
        float qy = MathF.Abs(y - size * 0.5f) - (size * 0.5f - radius);
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }
}
