using System.Numerics;

namespace Korvel.Startup.Art;

/// <summary>Lays out a line of text from font outlines and hands the letter contours to a canvas.</summary>
public static class TextPainter
{
    /// <summary>Contours of <paramref name="text"/> fitted into a box (drawing space, y down), centred in it.</summary>
    public static List<Vector2[]> Fit(GlyphOutlines font, string text, Vector2 centre, Vector2 box, float slant = 0f, float tracking = 0.02f)
    {
        float capHeight = font.Ascender * 0.72f;
        float trackingUnits = tracking * font.UnitsPerEm;
        float width = 0f;
        foreach (char c in text) width += font.Advance(c) + trackingUnits;
        width -= trackingUnits;
        float scale = MathF.Min(box.X / MathF.Max(width, 1f), box.Y / capHeight);
        var origin = new Vector2(centre.X - width * scale * 0.5f, centre.Y + capHeight * scale * 0.5f);

        var result = new List<Vector2[]>();
        float pen = 0f;
        foreach (char c in text)
        {
            foreach (var contour in font.Contours(c))
            {
                var placed = new Vector2[contour.Length];
                for (int i = 0; i < contour.Length; i++)
                {
                    // Font units are y up; pictures are y down.
                    float x = (pen + contour[i].X) * scale;
                    float y = -contour[i].Y * scale;
                    placed[i] = origin + new Vector2(x - y * slant, y);
                }
                result.Add(placed);
            }
            pen += font.Advance(c) + trackingUnits;
        }
        return result;
    }

    /// <summary>Moves every point by <paramref name="offset"/> (for shadows and outlines).</summary>
    public static List<Vector2[]> Offset(List<Vector2[]> contours, Vector2 offset) =>
        contours.Select(c => c.Select(p => p + offset).ToArray()).ToList();
}
