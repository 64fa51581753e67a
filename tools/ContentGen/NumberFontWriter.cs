/*
 * Turns each font value into a fixed mix of face, stroke weight and slant, then paints its ten
 * digits as flat colour masks. Write loads the faces once, calls Glyph for each digit, saves the
 * PNG, and collects keys and entries as it goes. Each font's JSON is written after its digits, the
 * shared catalogue after all fonts. Glyph fits the outline into the box with room for the rings,
 * and Grow widens the resulting mask step by step.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Startup.Art;
using Korvel.TeamSuite;

namespace Korvel.ContentGen;

/// <summary>
/// Paints the jersey number glyphs of every number font: ten digits per font, red fill with a blue inner ring and a
/// green outer ring around it, from the shipped free faces in varied weight and slant; writes each font's catalogue
/// (group "front_back", and an empty "letters" group) and the content entries.
/// </summary>
internal static class NumberFontWriter
{
    public const int GlyphWidth = 46, GlyphHeight = 64;
    private const int InnerRing = 2, OuterRing = 3;

    /// <summary>
    /// The order matters: a font's number picks its face by remainder, so moving a name changes the
    /// look of existing fonts. The 15 in Write is five faces times three weights and must follow a
    /// change in length.
    /// </summary>
    private static readonly string[] faces =
        ["RobotoCondensed-Bold.ttf", "RobotoCondensed-Medium.ttf", "RobotoCondensed-BoldItalic.ttf", "RobotoCondensed-Regular.ttf", "RobotoCondensed-Italic.ttf"];

    public static void Write(string contentRoot)
    {
        var outlines = faces.Select(f => GlyphOutlines.Load(Path.Combine(contentRoot, "fonts", f))).ToArray();
        var entries = new List<Dictionary<string, object>>();
        foreach (var font in Enum.GetValues<FontType>())
        {
            // The enum value is the whole recipe. Font 23 gets face 3 (23 % 5), weight 1 (23 / 5 =
            // 4, 4 % 3) and slant 0.1 (23 / 15 = 1), so combinations repeat after 45.
            int i = (int)font;
            var face = outlines[i % faces.Length];
            int weight = i / faces.Length % 3;
            float slant = (i / 15 % 3) * 0.1f;
            string folder = Path.Combine(contentRoot, "textures", "uniforms", "fonts", font.ToString());
            Directory.CreateDirectory(folder);
            var keys = new List<string>();
            for (int d = 0; d < 10; d++)
            {
                // The key doubles as the path below "textures", so it must stay in step with the
                // folder and file name used for the PNG.
                string key = "uniforms/fonts/" + font + "/front_back_" + d;
                var texture = Glyph(face, (char)('0' + d), weight, slant);
                File.WriteAllBytes(Path.Combine(folder, "front_back_" + d + ".png"), texture.EncodeToPng());
                entries.Add(new Dictionary<string, object> { ["key"] = key, ["kind"] = "texture", ["path"] = "textures/" + key + ".png" });
                keys.Add(key);
            }
            TeamArtWriter.WriteJson(Path.Combine(contentRoot, "addressables", "fonts", font + ".json"), new Dictionary<string, object>
            {
                ["class"] = "FontAddressable",
                ["name"] = font.ToString(),
                ["key"] = font.ToString(),
                ["groups"] = new Dictionary<string, object> { [FontAssetGlyphs.Group] = keys, ["letters"] = Array.Empty<string>() },
            });
        }
        TeamArtWriter.WriteJson(Path.Combine(contentRoot, "catalogues", "uniform_fonts.json"), new Dictionary<string, object> { ["assets"] = entries });
    }

    /// <summary>One digit fitted into the glyph box, the rings grown outward from its fill.</summary>
    private static Engine.Textures.Texture2D Glyph(GlyphOutlines face, char digit, int weight, float slant)
    {
        var contours = face.Contours(digit);
        var all = contours.SelectMany(c => c).ToArray();
        // Bounds are taken after the slant is applied, since leaning shifts high points sideways.
        // Min throws on an empty sequence, so the face needs an outline for each digit.
        float minX = all.Min(p => p.X + slant * p.Y), maxX = all.Max(p => p.X + slant * p.Y), minY = all.Min(p => p.Y), maxY = all.Max(p => p.Y);
        // The margin equals the total growth that follows: weight 2 gives 7 pixels a side, leaving
        // 32 by 50 for the outline, and the outer ring just reaches the edge unclipped.
        int margin = InnerRing + OuterRing + weight;
        // The tighter direction sets one scale for both axes, which keeps the digit's proportions.
        float scale = MathF.Min((GlyphWidth - 2 * margin) / (maxX - minX), (GlyphHeight - 2 * margin) / (maxY - minY));
        float left = (GlyphWidth - (maxX - minX) * scale) / 2f;
        // Font units have y up; the canvas has y down.
        var placed = contours.Select(c => c.Select(p => new Vector2(left + (p.X + slant * p.Y - minX) * scale, margin + (maxY - p.Y) * scale)).ToArray()).ToList();
        var canvas = new PixelCanvas(GlyphWidth, GlyphHeight);
        canvas.FillPath(placed, PixelCanvas.Solid(Color.White));

        var fill = new bool[GlyphWidth * GlyphHeight];
        for (int y = 0; y < GlyphHeight; y++)
            for (int x = 0; x < GlyphWidth; x++) fill[y * GlyphWidth + x] = canvas.GetPixel(x, y).A >= 0.5f;
        // Weight thickens the fill before the rings are grown, so ring widths stay the same for
        // every weight.
        fill = Grow(fill, weight);
        var inner = Grow(fill, InnerRing);
        var outer = Grow(inner, OuterRing);

        var texture = new Engine.Textures.Texture2D(GlyphWidth, GlyphHeight) { Name = "front_back_" + digit };
        for (int y = 0; y < GlyphHeight; y++)
            for (int x = 0; x < GlyphWidth; x++)
            {
                int i = y * GlyphWidth + x;
                // Each mask contains the one before it, so the test must run from the fill
                // outward; testing outer first would paint everything green.
                var pixel = fill[i] ? new Color32(255, 0, 0, 255) : inner[i] ? new Color32(0, 0, 255, 255) : outer[i] ? new Color32(0, 255, 0, 255) : new Color32(0, 0, 0, 0);
                // Rows are written bottom for top because the texture counts them the opposite way
                // from the canvas.
                texture.SetPixel(x, GlyphHeight - 1 - y, pixel);
            }
        texture.Apply();
        return texture;
    }

    /// <summary>The mask grown by a round brush of the radius.</summary>
    private static bool[] Grow(bool[] mask, int radius)
    {
        if (radius <= 0) return mask;
        // Writing to a second array keeps freshly set pixels from being grown again in the same
        // pass.
        var grown = new bool[mask.Length];
        for (int y = 0; y < GlyphHeight; y++)
            for (int x = 0; x < GlyphWidth; x++)
            {
                if (!mask[y * GlyphWidth + x]) continue;
                for (int dy = -radius; dy <= radius; dy++)
                    for (int dx = -radius; dx <= radius; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        // The added radius rounds the brush without lengthening it: radius 2
                        // accepts (2, 1) with 5 but not (2, 2) with 8. The unsigned cast turns -1
                        // into a huge number, so one comparison covers both edges.
                        if (dx * dx + dy * dy <= radius * radius + radius && (uint)nx < GlyphWidth && (uint)ny < GlyphHeight) grown[ny * GlyphWidth + nx] = true;
                    }
            }
        return grown;
    }
}
