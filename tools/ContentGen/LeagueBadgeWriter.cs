/*
 * Draws the league's badges as stacked vector shapes and saves them, together with the trophies,
 * as PNG files and one catalogue. Write walks through both name lists, gets a canvas from
 * TrophyWriter or from Paint, and records a key and path for it. Paint picks Tier, Conference or
 * League, which lay shapes on a fresh canvas from back to front, so the order of their calls
 * decides what is visible. They share the helpers for lettering, ribbons, balls and outlines at
 * the end of the class. Canvas y grows downwards, so a negative offset moves a shape up.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Startup.Art;
using static Korvel.Startup.Art.PixelCanvas;

namespace Korvel.ContentGen;

/// <summary>
/// Paints the franchise league's badges: the three tier badges (gold, silver, bronze), the two conference badges and
/// the league's own logo, and writes the catalogue that names them with the trophies of <see cref="TrophyWriter"/>. Nothing is drawn at random, so every run gives
/// the same pictures.
/// </summary>
internal static class LeagueBadgeWriter
{
    public const int Size = 256;
    /// <summary>
    /// Kept with forward slashes because it goes into the catalogue's paths; Write swaps in the
    /// platform's separator for the folder on disk.
    /// </summary>
    public const string Folder = "textures/league";

    /// <summary>The catalogue keys, one per picture; the franchise loads them by these names.</summary>
    public static readonly string[] Names =
        ["tierLogo1", "tierLogo2", "tierLogo3", "americanConferenceLogo", "nationalConferenceLogo", "korvelFootballLogo"];

    internal static readonly Color Navy = Color.FromBytes(14, 28, 52), Ink = Color.FromBytes(6, 12, 22);

    /// <summary>
    /// Gold, silver, bronze: tier n uses entry n - 1, here and in TierFields, so the two arrays
    /// must keep the same order. The conference and league badges borrow silver, entry 1, for their
    /// rims.
    /// </summary>
    internal static readonly (Color Light, Color Dark)[] Metals =
    [
        (Color.FromBytes(255, 226, 122), Color.FromBytes(168, 112, 24)),
        (Color.FromBytes(236, 240, 246), Color.FromBytes(122, 134, 150)),
        (Color.FromBytes(240, 170, 112), Color.FromBytes(128, 66, 30)),
    ];

    internal static readonly Color[] TierFields = [Color.FromBytes(18, 40, 96), Color.FromBytes(16, 70, 56), Color.FromBytes(92, 24, 30)];

    public static void Write(string contentRoot, GlyphOutlines font)
    {
        string folder = Path.Combine(contentRoot, Folder.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(folder);
        var entries = new List<Dictionary<string, object>>();
        foreach (string name in Names.Concat(TrophyWriter.Names))
        {
            var picture = TrophyWriter.Names.Contains(name) ? TrophyWriter.Paint(name, font) : Paint(name, font);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), picture.ToTexture(name).EncodeToPng());
            entries.Add(new Dictionary<string, object> { ["key"] = "league/" + name, ["kind"] = "sprite", ["path"] = Folder + "/" + name + ".png" });
        }
        TeamArtWriter.WriteJson(Path.Combine(contentRoot, "catalogues", "league.json"), new Dictionary<string, object> { ["assets"] = entries });
    }

    /// <summary>
    /// A new badge name needs its own arm. The last arm serves korvelFootballLogo but also catches
    /// any unlisted name, so a misspelt one gives the league logo without an error.
    /// </summary>
    public static PixelCanvas Paint(string name, GlyphOutlines font) => name switch
    {
        "tierLogo1" => Tier(1, font),
        "tierLogo2" => Tier(2, font),
        "tierLogo3" => Tier(3, font),
        "americanConferenceLogo" => Conference("AMERICAN", Color.FromBytes(176, 26, 38), Color.FromBytes(120, 12, 22), font, star: true),
        "nationalConferenceLogo" => Conference("NATIONAL", Color.FromBytes(24, 82, 170), Color.FromBytes(12, 44, 110), font, star: false),
        _ => League(font),
    };

    private static Vector2 Centre => new(Size / 2f, Size / 2f);

    /// <summary>A metal-rimmed shield with the tier's numeral, its stars (three for the top tier) and a "TIER" ribbon.</summary>
    private static PixelCanvas Tier(int tier, GlyphOutlines font)
    {
        var c = new PixelCanvas(Size, Size);
        var (light, dark) = Metals[tier - 1];
        var centre = Centre + new Vector2(0f, 6f);
        // The shield is painted again at smaller sizes over itself. Taking 10 and then 6 off both
        // half-sizes leaves a metal rim and a thin ink line around the field.
        Shadowed(c, Shield(centre, 104f, 116f));
        c.FillPolygon(Shield(centre, 104f, 116f), LinearGradient(centre - new Vector2(0f, 116f), centre + new Vector2(0f, 116f), light, dark));
        c.FillPolygon(Shield(centre, 94f, 106f), Solid(Ink));
        var field = TierFields[tier - 1];
        c.FillPolygon(Shield(centre, 88f, 100f), LinearGradient(centre - new Vector2(0f, 100f), centre + new Vector2(0f, 100f), Lighten(field, 1.45f), Darken(field, 0.7f)));
        Sheen(c, centre, 88f);

        // Tier 1 gets three stars at x = -34, 0 and 34, tier 2 two at -17 and 17, and tier 3 one
        // at 0; subtracting half of stars - 1 keeps the row centred.
        int stars = 4 - tier;
        for (int s = 0; s < stars; s++)
        {
            float x = (s - (stars - 1) / 2f) * 34f;
            // The gradient covers the row's full height, 66 above the centre plus and minus the
            // radius of 14, so the stars are shaded alike.
            c.FillPolygon(Star(centre + new Vector2(x, -66f), 14f, 6f), LinearGradient(centre - new Vector2(0f, 80f), centre - new Vector2(0f, 52f), light, dark));
        }
        var numeral = TextPainter.Fit(font, tier.ToString(System.Globalization.CultureInfo.InvariantCulture), centre + new Vector2(0f, 4f), new Vector2(120f, 104f), slant: 0.08f);
        Lettered(c, numeral, centre, 52f, light, dark, 5f);
        Ribbon(c, centre + new Vector2(0f, 70f), 196f, 40f, light, dark);
        Lettered(c, TextPainter.Fit(font, "TIER", centre + new Vector2(0f, 70f), new Vector2(120f, 26f), tracking: 0.18f), centre + new Vector2(0f, 70f), 14f, Ink, Ink, 0f);
        return c;
    }

    /// <summary>A round badge in the conference's colour: a white star (or a football) inside a silver ring with its name on a ribbon.</summary>
    private static PixelCanvas Conference(string title, Color colour, Color deep, GlyphOutlines font, bool star)
    {
        var c = new PixelCanvas(Size, Size);
        var centre = Centre;
        c.FillCircle(centre + new Vector2(4f, 6f), 118f, Solid(new Color(0f, 0f, 0f, 0.35f)));
        // The discs must go from large to small, since a later one hides the middle of those
        // before. The radii leave rings of 10 silver, 6 ink, 16 colour and 4 pale, then the inner
        // field.
        c.FillCircle(centre, 118f, LinearGradient(centre - new Vector2(0f, 118f), centre + new Vector2(0f, 118f), Metals[1].Light, Metals[1].Dark));
        c.FillCircle(centre, 108f, Solid(Ink));
        c.FillCircle(centre, 102f, RadialGradient(centre - new Vector2(20f, 30f), 150f, Lighten(colour, 1.3f), deep));
        c.FillCircle(centre, 86f, Solid(Color.White.WithAlpha(0.14f)));
        c.FillCircle(centre, 82f, RadialGradient(centre - new Vector2(20f, 30f), 130f, colour, deep));
        Sheen(c, centre, 80f);
        if (star)
        {
            var mark = Star(centre - new Vector2(0f, 14f), 62f, 25f);
            c.FillPolygon(Shift(mark, new Vector2(3f, 4f)), Solid(new Color(0f, 0f, 0f, 0.4f)));
            // The gradient ends match the star's circle: 62 around a point 14 above the centre
            // reaches from -76 to 48.
            c.FillPolygon(mark, LinearGradient(centre - new Vector2(0f, 76f), centre + new Vector2(0f, 48f), Color.White, Color.FromBytes(206, 214, 226)));
        }
        else Football(c, centre - new Vector2(0f, 14f), 70f, 40f, -30f);
        Ribbon(c, centre + new Vector2(0f, 62f), 232f, 44f, Color.White, Color.FromBytes(190, 198, 210));
        Lettered(c, TextPainter.Fit(font, title, centre + new Vector2(0f, 62f), new Vector2(176f, 26f), tracking: 0.12f), centre + new Vector2(0f, 62f), 14f, deep, deep, 0f);
        return c;
    }

    /// <summary>The league's logo: a navy shield with a green rim, a football and the "KORVEL" / "FOOTBALL" wordmark.</summary>
    private static PixelCanvas League(GlyphOutlines font)
    {
        var c = new PixelCanvas(Size, Size);
        var centre = Centre + new Vector2(0f, 4f);
        var green = Color.FromBytes(118, 196, 66);
        Shadowed(c, Shield(centre, 108f, 118f));
        c.FillPolygon(Shield(centre, 108f, 118f), LinearGradient(centre - new Vector2(0f, 118f), centre + new Vector2(0f, 118f), Metals[1].Light, Metals[1].Dark));
        c.FillPolygon(Shield(centre, 99f, 109f), Solid(green));
        c.FillPolygon(Shield(centre, 92f, 102f), LinearGradient(centre - new Vector2(0f, 102f), centre + new Vector2(0f, 102f), Lighten(Navy, 2.2f), Navy));
        Sheen(c, centre, 92f);
        Football(c, centre - new Vector2(0f, 44f), 54f, 30f, 0f);
        var word = TextPainter.Fit(font, "KORVEL", centre + new Vector2(0f, 22f), new Vector2(168f, 50f), slant: 0.12f, tracking: 0.06f);
        Lettered(c, word, centre + new Vector2(0f, 22f), 25f, Color.White, Color.FromBytes(196, 206, 220), 4f);
        // The rule fits the gap between the two text boxes: KORVEL's ends 47 below the centre, the
        // rule takes 56 to 59, and FOOTBALL's starts at 65.
        c.FillRect(centre.X - 70f, centre.Y + 56f, 140f, 3f, Solid(green));
        Lettered(c, TextPainter.Fit(font, "FOOTBALL", centre + new Vector2(0f, 74f), new Vector2(120f, 18f), tracking: 0.3f), centre + new Vector2(0f, 74f), 9f, Lighten(green, 1.3f), green, 0f);
        return c;
    }

    // ---- parts ----

    /// <summary>Letters with a dark drop shadow and an outline of <paramref name="outline"/> pixels, filled top to bottom from light to dark.</summary>
    internal static void Lettered(PixelCanvas c, List<Vector2[]> text, Vector2 centre, float halfHeight, Color light, Color dark, float outline)
    {
        // Shadow, outline and letters must be painted in this order. The text is already in
        // position; centre and halfHeight set the gradient and don't move it.
        c.FillPath(TextPainter.Offset(text, new Vector2(2f, 3f)), Solid(new Color(0f, 0f, 0f, 0.45f)));
        if (outline > 0f)
            for (int i = 0; i < 16; i++)
            {
                // The outline is sixteen copies of the text shifted around a circle. With an
                // outline of 5 neighbouring copies are about 2 pixels apart, which is close enough
                // to read as one edge; a much thicker outline would need more copies.
                float a = i / 16f * MathF.Tau;
                c.FillPath(TextPainter.Offset(text, new Vector2(MathF.Cos(a), MathF.Sin(a)) * outline), Solid(Ink));
            }
        c.FillPath(text, LinearGradient(centre - new Vector2(0f, halfHeight), centre + new Vector2(0f, halfHeight), light, dark));
    }

    /// <summary>A banner across the badge with folded-back tails.</summary>
    internal static void Ribbon(PixelCanvas c, Vector2 centre, float width, float height, Color light, Color dark)
    {
        // The tails add 18 on either side, so a width of 196 covers 232 in all. They hang 8 lower
        // than the banner and reach 10 under its ends, so they have to be painted before it. The
        // fifth point of a tail cuts a notch 10 deep into its outer edge.
        float half = width / 2f, h = height / 2f, tail = 18f;
        Color fold = Darken(dark, 0.6f);
        c.FillPolygon([centre + new Vector2(-half - tail, -h + 8f), centre + new Vector2(-half + 10f, -h + 8f), centre + new Vector2(-half + 10f, h + 8f),
            centre + new Vector2(-half - tail, h + 8f), centre + new Vector2(-half - tail + 10f, 8f)], Solid(fold));
        c.FillPolygon([centre + new Vector2(half + tail, -h + 8f), centre + new Vector2(half - 10f, -h + 8f), centre + new Vector2(half - 10f, h + 8f),
            centre + new Vector2(half + tail, h + 8f), centre + new Vector2(half + tail - 10f, 8f)], Solid(fold));
        c.FillPolygon([centre + new Vector2(-half, -h + 2f), centre + new Vector2(half, -h + 2f), centre + new Vector2(half, h + 2f), centre + new Vector2(-half, h + 2f)],
            Solid(new Color(0f, 0f, 0f, 0.35f)));
        c.FillPolygon([centre + new Vector2(-half, -h), centre + new Vector2(half, -h), centre + new Vector2(half, h), centre + new Vector2(-half, h)],
            LinearGradient(centre - new Vector2(0f, h), centre + new Vector2(0f, h), light, dark));
    }

    /// <summary>A brown ball with white laces and end stripes, tilted by <paramref name="turnDegrees"/>.</summary>
    internal static void Football(PixelCanvas c, Vector2 centre, float halfLength, float halfWidth, float turnDegrees)
    {
        float turn = turnDegrees * MathF.PI / 180f;
        // Turns a point given relative to the ball, long axis along x, and moves it to the canvas.
        // With y downwards a positive angle turns clockwise, so -30 raises the right end.
        Vector2 Rotate(Vector2 p) => centre + new Vector2(p.X * MathF.Cos(turn) - p.Y * MathF.Sin(turn), p.X * MathF.Sin(turn) + p.Y * MathF.Cos(turn));
        Vector2[] Lens(float l, float w) => LensPoints(l, w).Select(Rotate).ToArray();
        // The shift comes after the rotation, so the shadow falls to the lower right whatever the
        // turn.
        c.FillPolygon(Shift(Lens(halfLength, halfWidth), new Vector2(3f, 4f)), Solid(new Color(0f, 0f, 0f, 0.4f)));
        c.FillPolygon(Lens(halfLength, halfWidth), Solid(Color.White));
        // The brown body is 4 smaller in both half-sizes, which leaves the white shape below as a
        // rim; both must therefore be larger than 4.
        c.FillPolygon(Lens(halfLength - 4f, halfWidth - 4f), LinearGradient(Rotate(new Vector2(0f, -halfWidth)), Rotate(new Vector2(0f, halfWidth)), Color.FromBytes(170, 92, 46), Color.FromBytes(92, 44, 20)));
        foreach (float x in new[] { -0.62f, 0.62f })
        {
            // The stripe ends are taken from an ellipse and shortened to 85 percent so that they
            // stay within the pointed outline. For a ball of 54 by 30 the stripe is 33.5 from the
            // middle and reaches 20 up and down, where the outline is at about 20.5.
            float along = x * halfLength, across = halfWidth * MathF.Sqrt(MathF.Max(0f, 1f - x * x)) * 0.85f;
            c.StrokeLine(Rotate(new Vector2(along - 3f, -across)), Rotate(new Vector2(along + 3f, across)), 4f, Solid(Color.White));
        }
        c.StrokeLine(Rotate(new Vector2(-halfLength * 0.34f, 0f)), Rotate(new Vector2(halfLength * 0.34f, 0f)), 3.5f, Solid(Color.White));
        for (int k = -2; k <= 2; k++)
        {
            // The outermost laces sit at 0.26 of the half-length, inside the seam's 0.34.
            float x = k * halfLength * 0.13f;
            c.StrokeLine(Rotate(new Vector2(x, -halfWidth * 0.24f)), Rotate(new Vector2(x, halfWidth * 0.24f)), 3.5f, Solid(Color.White));
        }
    }

    /// <summary>The outline of a ball: two circular arcs meeting in points at ±<paramref name="halfLength"/>.</summary>
    private static IEnumerable<Vector2> LensPoints(float halfLength, float halfWidth)
    {
        // The radius is that of a circle through both tips and the top of the ball. For 54 by 30
        // it is 3816 / 60 = 63.6, the circle's centre lies 33.6 from the long axis, and the sweep
        // is about 58 degrees to either side. The half-width must be above zero and no larger than
        // the half-length.
        float radius = (halfLength * halfLength + halfWidth * halfWidth) / (2f * halfWidth);
        float offset = radius - halfWidth, sweep = MathF.Asin(halfLength / radius);
        for (int i = 0; i <= 24; i++)
        {
            float a = -sweep + 2f * sweep * i / 24f;
            yield return new Vector2(radius * MathF.Sin(a), offset - radius * MathF.Cos(a));
        }
        // The lower arc runs back from right to left, so the points form one closed outline. Both
        // tips occur twice.
        for (int i = 0; i <= 24; i++)
        {
            float a = sweep - 2f * sweep * i / 24f;
            yield return new Vector2(radius * MathF.Sin(a), -offset + radius * MathF.Cos(a));
        }
    }

    private static void Shadowed(PixelCanvas c, Vector2[] outline) => c.FillPolygon(Shift(outline, new Vector2(4f, 6f)), Solid(new Color(0f, 0f, 0f, 0.35f)));

    /// <summary>The soft highlight over the top half that gives a badge its gloss.</summary>
    private static void Sheen(PixelCanvas c, Vector2 centre, float radius) =>
        c.FillEllipse(centre - new Vector2(0f, radius * 0.55f), new Vector2(radius * 0.85f, radius * 0.42f), LinearGradient(centre - new Vector2(0f, radius), centre - new Vector2(0f, radius * 0.15f), Color.White.WithAlpha(0.13f), Color.White.WithAlpha(0f)));

    /// <summary>
    /// Twelve points clockwise from the upper left, reaching w to the sides and h up and down, with
    /// two shallow dips in the top edge and a point at the bottom.
    /// </summary>
    private static Vector2[] Shield(Vector2 c, float w, float h) =>
    [
        c + new Vector2(-w, -h), c + new Vector2(-w * 0.3f, -h * 0.9f), c + new Vector2(0f, -h), c + new Vector2(w * 0.3f, -h * 0.9f), c + new Vector2(w, -h),
        c + new Vector2(w, h * 0.05f), c + new Vector2(w * 0.8f, h * 0.45f), c + new Vector2(w * 0.45f, h * 0.78f), c + new Vector2(0f, h),
        c + new Vector2(-w * 0.45f, h * 0.78f), c + new Vector2(-w * 0.8f, h * 0.45f), c + new Vector2(-w, h * 0.05f),
    ];

    /// <summary>
    /// Ten points, 36 degrees apart, alternate between the two radii. Starting at -90 degrees makes
    /// the first one point up.
    /// </summary>
    internal static Vector2[] Star(Vector2 centre, float outer, float inner) =>
        Enumerable.Range(0, 10).Select(i =>
        {
            float r = i % 2 == 0 ? outer : inner, a = -MathF.PI / 2f + i * MathF.PI / 5f;
            return centre + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }).ToArray();

    /// <summary>
    /// Returns a new array, so a shape can be shifted for its shadow and then painted in its own
    /// place.
    /// </summary>
    internal static Vector2[] Shift(Vector2[] points, Vector2 by) => points.Select(p => p + by).ToArray();

    internal static Color Darken(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>
    /// Channels stop at 1, so a strong factor on a bright colour changes its hue as well. Navy
    /// times 2.2 stays below that, at about (31, 62, 114).
    /// </summary>
    internal static Color Lighten(Color c, float k) => new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);
}
