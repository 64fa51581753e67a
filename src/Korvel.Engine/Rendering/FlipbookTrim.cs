using System.Numerics;

namespace Korvel.Engine.Rendering;

/// <summary>
/// What of a flipbook atlas can show. The atlas is one tall RGBA texture, layer on layer, each layer a grid of frames,
/// alpha at or over half meaning solid. Its mip levels are box averages, so a small card reads a level where thin
/// parts (arms, legs) have faded out; the solid part of a layer at a level is the rectangle a card needs to cover there.
/// </summary>
internal static class FlipbookTrim
{
    /// <summary>The alpha byte at and over which a texel is drawn (the shader keeps alpha of one half and more).</summary>
    public const byte Solid = 128;

    /// <summary>Levels a layer's cuts are kept for; a card reading a coarser level is drawn whole.</summary>
    public const int Levels = 8;

    /// <summary>The whole frame, for levels whose frames do not fall on whole texels.</summary>
    public static readonly Vector4 Whole = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// The mip chain of an RGBA image down to 1×1, level 0 first: each texel of a level is the rounded mean of the
    /// (up to) 2×2 texels above it, as a box filter builds it.
    /// </summary>
    public static byte[][] MipChain(byte[] level0, int width, int height)
    {
        var levels = new List<byte[]> { level0 };
        var above = level0;
        int w = width, h = height;
        while (w > 1 || h > 1)
        {
            int nw = Math.Max(w / 2, 1), nh = Math.Max(h / 2, 1);
            var next = new byte[nw * nh * 4];
            int spanX = w > 1 ? 2 : 1, spanY = h > 1 ? 2 : 1, count = spanX * spanY;
            for (int y = 0; y < nh; y++)
            {
                for (int x = 0; x < nw; x++)
                {
                    for (int c = 0; c < 4; c++)
                    {
                        int sum = 0;
                        for (int dy = 0; dy < spanY; dy++)
                            for (int dx = 0; dx < spanX; dx++)
                                sum += above[((y * spanY + dy) * w + x * spanX + dx) * 4 + c];
                        next[(y * nw + x) * 4 + c] = (byte)((sum + count / 2) / count);
                    }
                }
            }
            levels.Add(next);
            above = next;
            w = nw;
            h = nh;
        }
        return levels.ToArray();
    }

    /// <summary>
    /// (u0, v0, u1, v1), in fractions of a frame, of the solid texels of every frame of <paramref name="layer"/> at
    /// <paramref name="level"/> of <paramref name="chain"/> (a texture <paramref name="width"/> wide and
    /// <paramref name="layers"/> layers of <paramref name="layerHeight"/> rows at level 0); v counts from the layer's
    /// first row. Zero when nothing is solid there; the whole frame when the level's frames are not whole texels.
    /// </summary>
    public static Vector4 SolidBounds(byte[][] chain, int width, int layerHeight, int layers, int layer, int columns, int rows, int level)
    {
        columns = Math.Max(columns, 1);
        rows = Math.Max(rows, 1);
        int scale = 1 << level;
        if (level >= chain.Length || width % (scale * columns) != 0 || layerHeight % (scale * rows) != 0) return Whole;
        int w = width / scale, layerRows = layerHeight / scale, frameWidth = w / columns, frameHeight = layerRows / rows;
        var pixels = chain[level];
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = 0; y < layerRows; y++)
        {
            int row = (layer * layerRows + y) * w;
            for (int x = 0; x < w; x++)
            {
                if (pixels[(row + x) * 4 + 3] < Solid) continue;
                int fx = x % frameWidth, fy = y % frameHeight;
                x0 = Math.Min(x0, fx);
                x1 = Math.Max(x1, fx);
                y0 = Math.Min(y0, fy);
                y1 = Math.Max(y1, fy);
            }
        }
        if (x1 < 0) return Vector4.Zero;
        return new Vector4(x0 / (float)frameWidth, y0 / (float)frameHeight, (x1 + 1) / (float)frameWidth, (y1 + 1) / (float)frameHeight);
    }

    /// <summary>The smallest rectangle holding both; an empty (all zero) one holds nothing.</summary>
    public static Vector4 Union(Vector4 a, Vector4 b)
    {
        if (a == Vector4.Zero) return b;
        if (b == Vector4.Zero) return a;
        return new Vector4(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.Z, b.Z), MathF.Max(a.W, b.W));
    }

    /// <summary>
    /// Each layer's cuts, two for each of <see cref="Levels"/> levels: entry 2 × (layer × Levels + n) holds the solid
    /// part of level n, for a card whose level of detail rounds to n beyond doubt; the next holds levels n and n + 1,
    /// for one whose level of detail lies so near n + ½ that a sampler might round it either way. Without mip levels
    /// every entry is level 0's.
    /// </summary>
    public static Vector4[] Cuts(byte[][] chain, int width, int layerHeight, int layers, int columns, int rows)
    {
        var cuts = new Vector4[layers * Levels * 2];
        for (int layer = 0; layer < layers; layer++)
        {
            for (int n = 0; n < Levels; n++)
            {
                int at = 2 * (layer * Levels + n);
                if (chain.Length == 1)
                {
                    cuts[at] = cuts[at + 1] = SolidBounds(chain, width, layerHeight, layers, layer, columns, rows, 0);
                    continue;
                }
                cuts[at] = SolidBounds(chain, width, layerHeight, layers, layer, columns, rows, n);
                cuts[at + 1] = Union(cuts[at], n + 1 < chain.Length ? SolidBounds(chain, width, layerHeight, layers, layer, columns, rows, n + 1) : Whole);
            }
        }
        return cuts;
    }
}
