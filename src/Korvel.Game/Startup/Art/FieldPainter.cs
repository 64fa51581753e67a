using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Match;
using static Korvel.Startup.Art.PixelCanvas;

namespace Korvel.Startup.Art;

/// <summary>The look of a playing surface: grass colours, mowing pattern and paint.</summary>
public sealed record FieldStyle(string Key, Color LightGrass, Color DarkGrass, Color Paint, float Wear, int MowingYards);

/// <summary>
/// Paints a whole field (both end zones included) with regulation markings: yard lines every five yards, hash
/// marks every yard, numbers with arrows every ten, goal lines and the try line. The picture's width runs
/// across the field and its height along it, the far end zone at the top. Sidelines, end lines and hash marks sit
/// where the match's field has them, so the paint and the rules agree.
/// </summary>
public static class FieldPainter
{
    /// <summary>Depth of each end zone, goal line to end line.</summary>
    public const float EndZoneYards = (FieldManager.NORTH_BACK_OF_ENDZONE - FieldManager.NORTH_GOAL_LINE) / FieldManager.ONE_YARD;

    public const float FieldLengthYards = 100f + 2f * EndZoneYards;
    public const float FieldWidthYards = 2f * FieldManager.OUT_OF_BOUNDS / FieldManager.ONE_YARD;

    private const float HashFromSidelineYards = (FieldManager.OUT_OF_BOUNDS - FieldManager.HASH_OFFSET) / FieldManager.ONE_YARD;

    /// <summary>Yards from the far end line of the picture to a goal-line-relative yard (0 at the far goal line).</summary>
    private const float Far = EndZoneYards;

    public static readonly FieldStyle[] Styles =
    {
        new("Natural Grass", FromHtml("#3f8f3a"), FromHtml("#357d31"), FromHtml("#f4f4ee"), 0.15f, 5),
        new("Stadium Turf", FromHtml("#2f8a3e"), FromHtml("#2b7f39"), FromHtml("#ffffff"), 0f, 10),
        new("Worn Grass", FromHtml("#587f35"), FromHtml("#4c702d"), FromHtml("#e9e6da"), 0.55f, 5),
        new("Night Turf", FromHtml("#25703a"), FromHtml("#206434"), FromHtml("#f7f7f7"), 0f, 5),
        // Coloured turfs a team may choose for its home field.
        new("Grass - Blue", FromHtml("#1f87dd"), FromHtml("#1a78c6"), FromHtml("#ffffff"), 0f, 5),
        new("Grass - Gray", FromHtml("#989898"), FromHtml("#8a8a8a"), FromHtml("#ffffff"), 0f, 5),
        new("Grass - Purple", FromHtml("#7969be"), FromHtml("#6c5cae"), FromHtml("#ffffff"), 0f, 5),
        new("Grass - Red", FromHtml("#e0323b"), FromHtml("#c92a33"), FromHtml("#ffffff"), 0f, 5),
    };

    /// <param name="font">The face for the numbers; without one the field has no numbers.</param>
    public static PixelCanvas Paint(FieldStyle style, GlyphOutlines? font, float pixelsPerYard = 16f)
    {
        int width = (int)MathF.Round(FieldWidthYards * pixelsPerYard);
        int height = (int)MathF.Round(FieldLengthYards * pixelsPerYard);
        // Draw in yards: x across the field, y from the far end line (0) to the near one.
        var c = new PixelCanvas(width, height) { Zoom = pixelsPerYard, Focus = new Vector2(FieldWidthYards * 0.5f, FieldLengthYards * 0.5f) };
        var noise = new SeededRandom(style.Key.Length * 7919);

        // Mowing stripes between the goal lines, the end zones in one shade.
        // The ground covers every texel, the edge ones the yard grid leaves partly outside too: a surface with no
        // see-through texel draws without blending.
        c.FillAll(Solid(style.LightGrass));
        for (float y = Far; y < Far + 100f; y += style.MowingYards * 2f)
            c.FillRect(0, y, FieldWidthYards, style.MowingYards, Solid(style.DarkGrass));
        PaintWear(c, style, noise);

        var paint = Solid(style.Paint.WithAlpha(0.95f));
        const float line = 0.15f;
        // Sidelines and end lines, then goal lines (8 in wide) and yard lines.
        c.FillRect(0, 0, 0.25f, FieldLengthYards, paint);
        c.FillRect(FieldWidthYards - 0.25f, 0, 0.25f, FieldLengthYards, paint);
        c.FillRect(0, 0, FieldWidthYards, 0.25f, paint);
        c.FillRect(0, FieldLengthYards - 0.25f, FieldWidthYards, 0.25f, paint);
        c.FillRect(0, Far - 0.11f, FieldWidthYards, 0.22f, paint);
        c.FillRect(0, Far + 100f - 0.11f, FieldWidthYards, 0.22f, paint);
        for (int yard = 5; yard < 100; yard += 5)
            c.FillRect(0.6f, Far + yard - line * 0.5f, FieldWidthYards - 1.2f, line, paint);

        // One-yard marks: along both sidelines and at both rows of hash marks.
        for (int yard = 1; yard < 100; yard++)
        {
            if (yard % 5 == 0) continue;
            float y = Far + yard - line * 0.5f;
            c.FillRect(0.6f, y, 0.67f, line, paint);
            c.FillRect(FieldWidthYards - 1.27f, y, 0.67f, line, paint);
            c.FillRect(HashFromSidelineYards - 0.33f, y, 0.67f, line, paint);
            c.FillRect(FieldWidthYards - HashFromSidelineYards - 0.33f, y, 0.67f, line, paint);
        }
        // The try line, a yard wide, two yards out from each goal line.
        c.FillRect(FieldWidthYards * 0.5f - 0.5f, Far + 2f - line * 0.5f, 1f, line, paint);
        c.FillRect(FieldWidthYards * 0.5f - 0.5f, Far + 98f - line * 0.5f, 1f, line, paint);

        // Numbers every ten yards: tops 9 yards in from each sideline, 2 yards tall, reading from that sideline.
        for (int yard = 10; yard <= 90 && font is not null; yard += 10)
        {
            int shown = yard <= 50 ? yard : 100 - yard;
            float y = Far + yard;
            PaintNumber(c, font, shown, new Vector2(9f - 1f, y), rotationDegrees: 90f, paint);
            PaintNumber(c, font, shown, new Vector2(FieldWidthYards - 9f + 1f, y), rotationDegrees: -90f, paint);
            if (shown == 50) continue;
            // Arrows point toward the nearer goal line.
            float toward = yard < 50 ? -1f : 1f;
            PaintArrow(c, new Vector2(9f - 0.6f, y + toward * 2.4f), toward, paint);
            PaintArrow(c, new Vector2(FieldWidthYards - 9f + 0.6f, y + toward * 2.4f), toward, paint);
        }
        return c;
    }

    private static void PaintWear(PixelCanvas c, FieldStyle style, SeededRandom random)
    {
        if (style.Wear <= 0f) return;
        int patches = (int)(60 * style.Wear);
        var dirt = FromHtml("#7a6a45");
        for (int i = 0; i < patches; i++)
        {
            // Wear gathers between the hashes, where play happens.
            var centre = new Vector2(FieldWidthYards * 0.5f + random.Range(-9f, 9f), random.Range(Far + 2f, Far + 98f));
            float r = random.Range(0.6f, 2.4f);
            c.FillEllipse(centre, new Vector2(r, r * random.Range(0.5f, 1.2f)), RadialGradient(centre, r, dirt.WithAlpha(0.35f * style.Wear + 0.1f), dirt.WithAlpha(0f)), random.Range(0f, 180f));
        }
    }

    private static void PaintNumber(PixelCanvas c, GlyphOutlines font, int number, Vector2 centre, float rotationDegrees, Paint paint)
    {
        string text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Lay the digits out upright around the origin, then turn them to face their sideline.
        var contours = TextPainter.Fit(font, text, Vector2.Zero, new Vector2(text.Length * 1.6f, 2f), tracking: 0.25f);
        var rotation = Matrix3x2.CreateRotation(rotationDegrees * MathUtil.Deg2Rad) * Matrix3x2.CreateTranslation(centre);
        c.FillPath(contours.Select(contour => contour.Select(p => Vector2.Transform(p, rotation)).ToArray()).ToList(), paint);
    }

    private static void PaintArrow(PixelCanvas c, Vector2 tip, float direction, Paint paint)
    {
        Span<Vector2> triangle = stackalloc Vector2[] { tip, tip + new Vector2(-0.3f, -direction * 0.6f), tip + new Vector2(0.3f, -direction * 0.6f) };
        c.FillPolygon(triangle, paint);
    }

    private static Color FromHtml(string html) => Color.TryParseHtml(html, out var colour) ? colour : Color.Gray;
}
