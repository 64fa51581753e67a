/*
 * Builds each picture from filled shapes laid over one another, so the order of the calls is the
 * stacking order: shadow, outline, then fill. The emblem, wordmark and end-zone pictures are laid
 * out in a space 100 units high that Zoom scales to pixels, while the fans are placed directly in
 * pixels. Outline gives the emblem shape that DrawEmblem nests at several radii, and
 * TextPainter.Fit gives the letter contours. Darken and Lighten derive the shades from the team's
 * colours.
 */
using System.Numerics;
using Korvel.Engine.Core;
using static Korvel.Startup.Art.PixelCanvas;

namespace Korvel.Startup.Art;

/// <summary>What a team's pictures are made from: its names, colours and emblem shape.</summary>
public sealed record TeamArtSpec(string City, string Nickname, string Abbreviation, Color Primary, Color Secondary, Color Accent, EmblemShape Shape);

/// <summary>
/// Each member needs its own case in Outline; a value without one is drawn as a Shield.
/// </summary>
public enum EmblemShape
{
    Shield,
    Roundel,
    Diamond,
    Hexagon,
    Crest,
}

/// <summary>
/// Paints team logos, end zones and fan banners from a <see cref="TeamArtSpec"/>: an emblem in the team colours
/// with the team's letter, and the nickname in the game's condensed italic face for the word-art versions.
/// </summary>
public static class LogoPainter
{
    /// <summary>The emblem alone on a transparent square.</summary>
    public static PixelCanvas PaintEmblem(TeamArtSpec team, GlyphOutlines font, int size)
    {
        // The layout is 100 units square at any size: 256 pixels make one unit 2.56 pixels.
        var c = new PixelCanvas(size, size) { Zoom = size / 100f, Focus = new Vector2(50f, 50f) };
        // Radius 46 leaves room for the shadow, which DrawEmblem drops by 5% of the radius: its
        // lowest point is 50 + 46 + 2.3 = 98.3.
        DrawEmblem(c, team, font, new Vector2(50f, 50f), 46f);
        return c;
    }

    /// <summary>The emblem with the nickname under it, on a transparent square.</summary>
    public static PixelCanvas PaintWordmarkLogo(TeamArtSpec team, GlyphOutlines font, int size)
    {
        var c = new PixelCanvas(size, size) { Zoom = size / 100f, Focus = new Vector2(50f, 50f) };
        // The emblem spans 4 to 72 and the word's box 77.5 to 94.5, so the two stay apart even
        // with the shadow and outline added.
        DrawEmblem(c, team, font, new Vector2(50f, 38f), 34f);
        DrawWordmark(c, team, font, team.Nickname.ToUpperInvariant(), new Vector2(50f, 86f), new Vector2(92f, 17f));
        return c;
    }

    /// <summary>The end-zone picture: the nickname large across the team's colour, framed by stripes.</summary>
    public static PixelCanvas PaintEndZone(TeamArtSpec team, GlyphOutlines font, int width, int height)
    {
        // The cast keeps the fraction: 500 by 400 gives 1.25, where whole-number division would
        // give 1. The height is then 100 units and the width 125.
        float aspect = width / (float)height;
        var c = new PixelCanvas(width, height) { Zoom = height / 100f, Focus = new Vector2(50f * aspect, 50f) };
        float w = 100f * aspect;
        c.FillRect(0, 0, w, 100, LinearGradient(new Vector2(0, 0), new Vector2(0, 100), Lighten(team.Primary, 1.08f), Darken(team.Primary, 0.88f)));
        // The stripes mirror each other, 6 to 11 and 89 to 94, which leaves the 62-unit-high text
        // box, 19 to 81, clear of both.
        c.FillRect(0, 6, w, 5, Solid(team.Secondary));
        c.FillRect(0, 89, w, 5, Solid(team.Secondary));
        var text = TextPainter.Fit(font, team.Nickname.ToUpperInvariant(), new Vector2(w * 0.5f, 50f), new Vector2(w * 0.8f, 62f), slant: 0.12f, tracking: 0.06f);
        c.FillPath(TextPainter.Offset(text, new Vector2(1.6f, 1.6f)), Solid(Darken(team.Primary, 0.55f)));
        OutlinePath(c, text, 1.3f, team.Accent);
        c.FillPath(text, Solid(team.Secondary));
        return c;
    }

    /// <summary>A crowd of fans in team colours waving under the stadium lights.</summary>
    public static PixelCanvas PaintFans(TeamArtSpec team, int seed, int width, int height)
    {
        var c = new PixelCanvas(width, height);
        // The draws below all come from this one generator in sequence, so adding, removing or
        // reordering one changes the fans painted after it.
        var random = new SeededRandom(seed);
        c.FillAll(LinearGradient(new Vector2(0, 0), new Vector2(0, height), Hex("#0d1220"), Hex("#2a3246")));
        for (int i = 0; i < 5; i++)
            c.FillCircle(new Vector2(width * (0.1f + i * 0.2f), height * 0.08f), height * 0.12f, RadialGradient(new Vector2(width * (0.1f + i * 0.2f), height * 0.08f), height * 0.12f, Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0f)));
        // Primary is listed twice, so it is picked about twice as often as either other colour.
        var colours = new[] { team.Primary, team.Secondary, team.Accent, team.Primary };
        var skins = new[] { Hex("#f2cfb0"), Hex("#e3b08a"), Hex("#c78e63"), Hex("#8e5b3c"), Hex("#5b3a27") };
        int rows = 4;
        // Rows run from back to front, each lower and larger so it overlaps the one behind: row 0
        // sits at 0.45 of the height with scale 0.09, row 3 at 0.96 with scale 0.165.
        for (int row = 0; row < rows; row++)
        {
            float baseY = height * (0.45f + row * 0.17f);
            float scale = height * (0.09f + row * 0.025f);
            // The extra two carry the row past the right edge. If 10.4 spacings fit, 12 fans are
            // placed, and the last, at 11, stays beyond the edge even when shifted back by 0.3.
            int count = (int)(width / (scale * 1.5f)) + 2;
            for (int i = 0; i < count; i++)
            {
                float x = (i + random.Range(-0.3f, 0.3f)) * scale * 1.5f;
                float y = baseY + random.Range(-0.15f, 0.15f) * scale;
                // Back rows are darker, which gives depth: shirts go from 0.6 of their colour in
                // row 0 to 0.96 in row 3.
                var shirt = Darken(colours[random.Range(0, colours.Length)], 0.6f + row * 0.12f);
                var skin = Darken(skins[random.Range(0, skins.Length)], 0.55f + row * 0.12f);
                // The body's top, 0.4 scale below the head's centre, lies just inside the head's
                // lower edge at 0.42, so no gap shows once the head is painted over it.
                c.FillEllipse(new Vector2(x, y + scale * 1.3f), new Vector2(scale * 0.75f, scale * 0.9f), Solid(shirt));
                c.FillCircle(new Vector2(x, y), scale * 0.42f, Solid(skin));
                // About a third of the fans raise one arm: a sleeve in the shirt colour with a
                // hand at its upper end.
                if (random.Chance(0.35f))
                {
                    float side = random.Chance(0.5f) ? -1f : 1f;
                    c.StrokeLine(new Vector2(x + side * scale * 0.5f, y + scale), new Vector2(x + side * scale * 0.9f, y - scale * 0.6f), scale * 0.28f, Solid(shirt));
                    c.FillCircle(new Vector2(x + side * scale * 0.92f, y - scale * 0.7f), scale * 0.17f, Solid(skin));
                }
                // A held-up sign, 0.8 to 1.6 scale above the head's centre and so clear of the
                // head, which reaches 0.42.
                if (random.Chance(0.12f))
                    c.FillRect(x - scale * 0.8f, y - scale * 1.6f, scale * 1.6f, scale * 0.8f, Solid(Lighten(team.Secondary, 1.1f)));
            }
        }
        return c;
    }

    /// <summary>
    /// Paints the same shape at shrinking radii, so each layer leaves a rim of the one beneath: a
    /// dark edge, a band in Secondary, then the Primary face with the letter on top.
    /// </summary>
    private static void DrawEmblem(PixelCanvas c, TeamArtSpec team, GlyphOutlines font, Vector2 centre, float radius)
    {
        var outer = Outline(team.Shape, centre, radius);
        var middle = Outline(team.Shape, centre, radius * 0.9f);
        var inner = Outline(team.Shape, centre, radius * 0.78f);
        // Reversed to wind against inner. Filled together as one path, the two cancel inside trim,
        // which leaves a ring between 0.78 and 0.7 of the radius.
        var trim = Outline(team.Shape, centre, radius * 0.7f).Reverse().ToArray();
        c.FillPath(new[] { Shift(outer, new Vector2(radius * 0.03f, radius * 0.05f)) }, Solid(new Color(0, 0, 0, 0.35f)));
        c.FillPath(new[] { outer }, Solid(Darken(team.Secondary, 0.35f)));
        c.FillPath(new[] { middle }, Solid(team.Secondary));
        c.FillPath(new[] { inner }, LinearGradient(centre - new Vector2(0, radius), centre + new Vector2(0, radius), Lighten(team.Primary, 1.2f), Darken(team.Primary, 0.8f)));
        c.FillPath(new[] { inner, trim }, Solid(team.Accent.WithAlpha(0.6f)));
        // The highlight across the top gives the emblem its sheen.
        c.FillPath(new[] { Outline(team.Shape, centre - new Vector2(0, radius * 0.22f), radius * 0.5f) }, Solid(Color.White.WithAlpha(0.08f)));

        // An empty or null nickname still gets a letter to draw, the question mark.
        string letter = string.IsNullOrEmpty(team.Nickname) ? "?" : team.Nickname[..1].ToUpperInvariant();
        var glyph = TextPainter.Fit(font, letter, centre + new Vector2(0, radius * 0.04f), new Vector2(radius * 1.1f, radius * 1.05f), slant: 0.16f);
        c.FillPath(TextPainter.Offset(glyph, new Vector2(radius * 0.04f, radius * 0.05f)), Solid(new Color(0, 0, 0, 0.45f)));
        OutlinePath(c, glyph, radius * 0.07f, Darken(team.Secondary, 0.3f));
        c.FillPath(glyph, LinearGradient(centre - new Vector2(0, radius * 0.5f), centre + new Vector2(0, radius * 0.5f), Lighten(team.Secondary, 1.15f), team.Secondary));
    }

    /// <summary>
    /// Letters in Primary with a Secondary outline, unlike the end zone, where the ground is
    /// already Primary and the letters are Secondary.
    /// </summary>
    private static void DrawWordmark(PixelCanvas c, TeamArtSpec team, GlyphOutlines font, string word, Vector2 centre, Vector2 box)
    {
        var text = TextPainter.Fit(font, word, centre, box, slant: 0.14f, tracking: 0.04f);
        c.FillPath(TextPainter.Offset(text, new Vector2(0.8f, 1f)), Solid(new Color(0, 0, 0, 0.5f)));
        OutlinePath(c, text, 1.4f, team.Secondary);
        c.FillPath(text, Solid(team.Primary));
    }

    /// <summary>An outline by painting the path at offsets around the circle under the fill.</summary>
    private static void OutlinePath(PixelCanvas c, List<Vector2[]> path, float width, Color colour)
    {
        // Twelve copies, 30 degrees apart, each moved by width. The caller must fill the path
        // afterwards, which leaves just the rim visible. The colour should be opaque, as
        // overlapping see-through copies would build up unevenly.
        for (int i = 0; i < 12; i++)
        {
            float a = i / 12f * MathF.Tau;
            c.FillPath(TextPainter.Offset(path, new Vector2(MathF.Cos(a), MathF.Sin(a)) * width), Solid(colour));
        }
    }

    /// <summary>
    /// Corner points of the shape around centre, with y growing downward. Distances are multiples
    /// of r, so calls with a smaller r give the same shape nested inside.
    /// </summary>
    private static Vector2[] Outline(EmblemShape shape, Vector2 centre, float r)
    {
        switch (shape)
        {
            case EmblemShape.Roundel:
                return Polygon(centre, r, 64, 0f);
            case EmblemShape.Diamond:
                return new[] { centre + new Vector2(0, -r), centre + new Vector2(r * 0.9f, 0), centre + new Vector2(0, r), centre + new Vector2(-r * 0.9f, 0) };
            case EmblemShape.Hexagon:
                // Starting at 30 degrees puts corners at the top and bottom and upright sides at
                // left and right.
                return Polygon(centre, r, 6, MathF.PI / 6f);
            case EmblemShape.Crest:
            {
                var points = new List<Vector2> { centre + new Vector2(-r * 0.85f, -r * 0.8f), centre + new Vector2(-r * 0.3f, -r * 0.95f), centre + new Vector2(0, -r * 0.75f), centre + new Vector2(r * 0.3f, -r * 0.95f), centre + new Vector2(r * 0.85f, -r * 0.8f) };
                for (int i = 0; i <= 16; i++)
                {
                    float t = i / 16f;
                    // Runs from the right edge to the left, carrying on from the last top point so
                    // the outline does not cross itself.
                    float x = r * 0.85f * (1 - t) - r * 0.85f * t;
                    // The sine peaks in the middle: y is -0.1r at both ends, about 0.68r a quarter
                    // of the way along and r at the centre. The Min below holds rounding to r.
                    float y = -r * 0.8f + r * 1.1f * MathF.Sin(MathF.PI * 0.5f * (1 - MathF.Abs(2 * t - 1))) + r * 0.7f;
                    points.Add(centre + new Vector2(x, System.Math.Min(y, r)));
                }
                return points.ToArray();
            }
            default:
            {
                // Shield: flat top, straight sides, curving in to a point at the bottom.
                var points = new List<Vector2> { centre + new Vector2(-r * 0.85f, -r * 0.85f), centre + new Vector2(r * 0.85f, -r * 0.85f) };
                // The right side falls straight to 0.05r, then bends in to the tip at r; the
                // second curve climbs back the same way on the left, and closing the path draws
                // the left side.
                AddQuadratic(points, centre + new Vector2(r * 0.85f, r * 0.05f), centre + new Vector2(r * 0.85f, r * 0.62f), centre + new Vector2(0, r));
                AddQuadratic(points, centre + new Vector2(0, r), centre + new Vector2(-r * 0.85f, r * 0.62f), centre + new Vector2(-r * 0.85f, r * 0.05f));
                return points.ToArray();
            }
        }
    }

    /// <summary>
    /// Adds both ends, 13 points in all, so the straight edge leading to a curve needs no point of
    /// its own.
    /// </summary>
    private static void AddQuadratic(List<Vector2> points, Vector2 from, Vector2 control, Vector2 to)
    {
        for (int i = 0; i <= 12; i++)
        {
            float t = i / 12f;
            points.Add((1 - t) * (1 - t) * from + 2 * (1 - t) * t * control + t * t * to);
        }
    }

    /// <summary>
    /// Corners are evenly spaced from the angle start, clockwise on the picture because y grows
    /// downward.
    /// </summary>
    private static Vector2[] Polygon(Vector2 centre, float r, int sides, float start)
    {
        var points = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = start + i / (float)sides * MathF.Tau;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return points;
    }

    private static Vector2[] Shift(Vector2[] points, Vector2 by) => points.Select(p => p + by).ToArray();

    /// <summary>
    /// Scales the colour channels and keeps alpha. There is no upper cap, so k should not exceed 1;
    /// callers pass 0.3 to 0.96.
    /// </summary>
    private static Color Darken(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>
    /// Caps each channel at 1: 0.9 times 1.2 would be 1.08 and becomes 1. A channel at zero stays
    /// zero, so black does not lighten.
    /// </summary>
    private static Color Lighten(Color c, float k) => new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);

    private static Color Hex(string html) => Color.TryParseHtml(html, out var c) ? c : Color.Gray;
}
