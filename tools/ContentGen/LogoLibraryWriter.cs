/*
 * Generates the emblem and letter pictures that teams can recolour, all in four mask colours.
 * Write goes through the two tables and passes a lazy sequence of canvases to WriteGroup, which
 * saves the pictures and one addressable per group and adds to the entries list that Write puts in
 * the catalogue at the end. Emblem composes a picture from its group and number, while Letter
 * builds one from a font outline and grows two borders around it. Both results pass through Mask,
 * which removes blended edge colours before the PNG is encoded.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Startup.Art;

namespace Korvel.ContentGen;

/// <summary>
/// Paints the custom logo library: seventeen groups of mask-coloured emblems and letters (red body, green ring, blue
/// detail, white highlight), writes each group's texture catalogue and the content entries.
/// </summary>
internal static class LogoLibraryWriter
{
    public const int Size = 256;

    /// <summary>
    /// Pure channel values, so Mask leaves solid areas as they are and has to decide at blended
    /// edges alone.
    /// </summary>
    private static readonly Color Red = new(1f, 0f, 0f, 1f), Green = new(0f, 1f, 0f, 1f), Blue = new(0f, 0f, 1f, 1f), White = new(1f, 1f, 1f, 1f);

    /// <summary>Emblem groups and how many pictures each holds; letter groups hold A to Z.</summary>
    private static readonly (string Group, int Count)[] Emblems =
    [
        ("cats", 12), ("dogs", 10), ("birds", 14), ("bears", 8), ("reptiles", 9), ("horned_animals", 11), ("misc_animals", 12),
        ("monsters", 10), ("people", 12), ("weapons", 15), ("objects", 16), ("locations", 31),
    ];

    /// <summary>
    /// Slant moves a point sideways by that share of its height: at 0.3 a point 100 units up moves
    /// 30 to the right, and a negative value leans left. Weight thickens the blue outline, not the
    /// letter.
    /// </summary>
    private static readonly (string Group, string Font, float Slant, int Weight)[] Letters =
    [
        ("stylized_letters", "RobotoCondensed-Bold.ttf", 0.3f, 6), ("block_letters", "RobotoCondensed-Bold.ttf", 0f, 8),
        ("classic_letters", "RobotoCondensed-Medium.ttf", 0f, 3), ("italic_letters", "RobotoCondensed-BoldItalic.ttf", 0f, 5),
        ("symbol_letters", "RobotoCondensed-Regular.ttf", -0.15f, 10),
    ];

    public static void Write(string contentRoot)
    {
        var entries = new List<Dictionary<string, object>>();
        // One generator serves all emblem groups and gives one number per emblem, so changing a
        // count or the order of groups changes the turns of later pictures.
        var rng = new Random(20261227);
        for (int g = 0; g < Emblems.Length; g++)
        {
            var (group, count) = Emblems[g];
            // Emblems are painted while WriteGroup enumerates the sequence. It must do so once,
            // and before g moves on: a second pass would draw new random numbers, and a late one
            // would see another group index.
            WriteGroup(contentRoot, group, Enumerable.Range(1, count).Select(n => (n.ToString(System.Globalization.CultureInfo.InvariantCulture), Emblem(g, n, rng))), entries);
        }
        foreach (var (group, font, slant, weight) in Letters)
        {
            var face = GlyphOutlines.Load(Path.Combine(contentRoot, "fonts", font));
            WriteGroup(contentRoot, group, Enumerable.Range('A', 26).Select(c => (((char)c).ToString(), Letter(face, (char)c, slant, weight))), entries);
        }
        TeamArtWriter.WriteJson(Path.Combine(contentRoot, "catalogues", "custom_logos.json"), new Dictionary<string, object> { ["assets"] = entries });
    }

    private static void WriteGroup(string contentRoot, string group, IEnumerable<(string Name, PixelCanvas Picture)> pictures, List<Dictionary<string, object>> entries)
    {
        // The same key goes into the catalogue, where it leads to the file, and into the
        // addressable, where the picture's name leads to it.
        string label = "custom_logos/" + group;
        string folder = Path.Combine(contentRoot, "textures", "custom_logos", group);
        Directory.CreateDirectory(folder);
        var keys = new Dictionary<string, object>();
        foreach (var (name, picture) in pictures)
        {
            string key = label + "/" + name;
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), Mask(picture).EncodeToPng());
            entries.Add(new Dictionary<string, object> { ["key"] = key, ["kind"] = "texture", ["path"] = "textures/custom_logos/" + group + "/" + name + ".png" });
            keys[name] = key;
        }
        TeamArtWriter.WriteJson(Path.Combine(contentRoot, "addressables", "custom_logos", group + ".json"), new Dictionary<string, object>
        {
            ["class"] = "TextureAddressable", ["name"] = "Custom Logos " + group, ["key"] = label, ["textures"] = keys, ["sprites"] = keys,
        });
    }

    /// <summary>Snaps every painted pixel to the nearest mask colour so the recolouring sees clean masks.</summary>
    private static Engine.Textures.Texture2D Mask(PixelCanvas canvas)
    {
        var texture = new Engine.Textures.Texture2D(Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var c = canvas.GetPixel(x, y);
                // The order of tests matters: white has three equal channels and would count as
                // red if it were not caught first. Ties go to red, then green. An edge pixel of
                // (0.6, 0.4, 0) becomes red, and one with alpha below 0.5 becomes fully
                // transparent.
                Color32 pixel = c.A < 0.5f ? new Color32(0, 0, 0, 0)
                    : c.R > 0.5f && c.G > 0.5f && c.B > 0.5f ? new Color32(255, 255, 255, 255)
                    : c.R >= c.G && c.R >= c.B ? new Color32(255, 0, 0, 255)
                    : c.G >= c.B ? new Color32(0, 255, 0, 255) : new Color32(0, 0, 255, 255);
                // Canvas rows run downwards and are written in reverse, so row 0 goes to row 255
                // of the texture.
                texture.SetPixel(x, Size - 1 - y, pixel);
            }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// The turn is the angle of the first corner. A sixth of pi gives a hexagon with points at top
    /// and bottom, a quarter of pi a square with level sides.
    /// </summary>
    private static Vector2[] Regular(Vector2 centre, float radius, int sides, float turn) =>
        Enumerable.Range(0, sides).Select(i => centre + radius * new Vector2(MathF.Cos(turn + i * MathF.Tau / sides), MathF.Sin(turn + i * MathF.Tau / sides))).ToArray();

    private static Vector2[] Star(Vector2 centre, float outer, float inner, int points, float turn) =>
        Enumerable.Range(0, points * 2).Select(i =>
        {
            float r = i % 2 == 0 ? outer : inner, a = turn + i * MathF.PI / points;
            return centre + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }).ToArray();

    private static Vector2[] Shield(Vector2 c, float w, float h) =>
    [
        c + new Vector2(-w, -h), c + new Vector2(w, -h), c + new Vector2(w, h * 0.1f), c + new Vector2(w * 0.55f, h * 0.7f), c + new Vector2(0f, h),
        c + new Vector2(-w * 0.55f, h * 0.7f), c + new Vector2(-w, h * 0.1f),
    ];

    /// <summary>A badge outline (by picture), the group's motif in blue on a red body, a white glint.</summary>
    private static PixelCanvas Emblem(int group, int n, Random rng)
    {
        var canvas = new PixelCanvas(Size, Size);
        var c = new Vector2(Size / 2f, Size / 2f);
        // Outline and motif both follow from n + group, by 4 and by 6, so the pair repeats every
        // twelve pictures. Group 2, picture 3 has the sum 5: a shield with the crescent.
        int outline = (n + group) % 4;
        Vector2[]? ring = outline switch { 1 => Shield(c, 112f, 120f), 2 => Regular(c, 124f, 6, MathF.PI / 6f), 3 => Regular(c, 124f, 4, MathF.PI / 4f), _ => null };
        Vector2[]? body = outline switch { 1 => Shield(c, 96f, 104f), 2 => Regular(c, 106f, 6, MathF.PI / 6f), 3 => Regular(c, 104f, 4, MathF.PI / 4f), _ => null };
        if (ring is null) { canvas.FillCircle(c, 124f, PixelCanvas.Solid(Green)); canvas.FillCircle(c, 106f, PixelCanvas.Solid(Red)); }
        else { canvas.FillPolygon(ring, PixelCanvas.Solid(Green)); canvas.FillPolygon(body!, PixelCanvas.Solid(Red)); }
        // Drawn for every emblem although just the polygon motif uses it, so a change of motif
        // doesn't shift the random numbers of later pictures.
        float turn = (float)rng.NextDouble() * MathF.Tau;
        switch ((group + n) % 6)
        {
            case 0: canvas.FillPolygon(Star(c, 70f, 30f, 5 + n % 3, -MathF.PI / 2f), PixelCanvas.Solid(Blue)); break;
            case 1:
                canvas.FillEllipse(c + new Vector2(0f, 10f), new Vector2(54f, 44f), PixelCanvas.Solid(Blue));
                canvas.FillPolygon([c + new Vector2(-50f, -20f), c + new Vector2(-30f, -70f), c + new Vector2(-10f, -30f)], PixelCanvas.Solid(Blue));
                canvas.FillPolygon([c + new Vector2(50f, -20f), c + new Vector2(30f, -70f), c + new Vector2(10f, -30f)], PixelCanvas.Solid(Blue));
                break;
            case 2:
                for (int k = 0; k < 3; k++) canvas.StrokeLine(c + new Vector2(-60f, -30f + k * 30f), c + new Vector2(60f, -50f + k * 30f), 14f, PixelCanvas.Solid(Blue));
                break;
            case 3: canvas.FillPolygon(Regular(c, 62f, 3 + n % 4, turn), PixelCanvas.Solid(Blue)); break;
            case 4:
                canvas.FillPolygon([c + new Vector2(-70f, 30f), c + new Vector2(0f, -60f), c + new Vector2(70f, 30f), c + new Vector2(40f, 30f), c + new Vector2(0f, -20f), c + new Vector2(-40f, 30f)], PixelCanvas.Solid(Blue));
                break;
            default:
                // The red disc must match the body colour, as it cuts the blue one into a
                // crescent. Its far edge lies about 63 from the centre, beyond the blue radius of
                // 58, which leaves the crescent open.
                canvas.FillCircle(c, 58f, PixelCanvas.Solid(Blue));
                canvas.FillCircle(c + new Vector2(18f, -14f), 40f, PixelCanvas.Solid(Red));
                break;
        }
        // The white highlight stays a small glint: a new team's logo colours white as black, and a stroke under the
        // motif read as a black line drawn across the badge.
        canvas.FillCircle(c + new Vector2(-20f + n % 5 * 10f, -8f), 7f, PixelCanvas.Solid(White));
        return canvas;
    }

    /// <summary>A letter in red with a blue inner and a green outer outline, slanted by the group's style.</summary>
    private static PixelCanvas Letter(GlyphOutlines face, char letter, float slant, int weight)
    {
        var contours = face.Contours(letter);
        var all = contours.SelectMany(p => p).ToArray();
        // The width is measured after slanting, so a leaning letter is centred by its real extent.
        // The letter must have at least one point, because Min and Max throw on an empty array.
        float minX = all.Min(p => p.X + slant * p.Y), maxX = all.Max(p => p.X + slant * p.Y), minY = all.Min(p => p.Y), maxY = all.Max(p => p.Y);
        const int margin = 40;
        float scale = MathF.Min((Size - 2 * margin) / (maxX - minX), (Size - 2 * margin) / (maxY - minY));
        float left = (Size - (maxX - minX) * scale) / 2f, top = (Size - (maxY - minY) * scale) / 2f;
        // Font outlines have y upwards and the canvas downwards, hence maxY - q.Y.
        var placed = contours.Select(p => p.Select(q => new Vector2(left + (q.X + slant * q.Y - minX) * scale, top + (maxY - q.Y) * scale)).ToArray()).ToList();
        var fill = new PixelCanvas(Size, Size);
        fill.FillPath(placed, PixelCanvas.Solid(Red));
        var inside = new bool[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++) inside[y * Size + x] = fill.GetPixel(x, y).A >= 0.5f;
        // The blue border is 7 to 11 wide for the weights in the table and the green one adds 8.
        // That makes at most 19, well inside the margin of 40.
        var inner = Grow(inside, 6 + weight / 2);
        var outer = Grow(inner, 8);
        var canvas = new PixelCanvas(Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int i = y * Size + x;
                if (outer[i]) canvas.FillRect(x, y, 1, 1, PixelCanvas.Solid(inside[i] ? Red : inner[i] ? Blue : Green));
            }
        return canvas;
    }

    /// <summary>
    /// Returns a new mask with a disc of the given radius set around every set pixel; the input is
    /// left unchanged, as Letter still needs it.
    /// </summary>
    private static bool[] Grow(bool[] mask, int radius)
    {
        var grown = new bool[mask.Length];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                if (!mask[y * Size + x]) continue;
                for (int dy = -radius; dy <= radius; dy++)
                    for (int dx = -radius; dx <= radius; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        // For radius 8 the offset (5, 6) counts, with 61 against 64, and (6, 6)
                        // doesn't, with 72. The cast turns a negative coordinate into a huge
                        // number, so one comparison checks both borders.
                        if (dx * dx + dy * dy <= radius * radius && (uint)nx < Size && (uint)ny < Size) grown[ny * Size + nx] = true;
                    }
            }
        return grown;
    }
}
