using System.Globalization;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Startup.Art;
using static Korvel.ContentGen.LeagueBadgeWriter;
using static Korvel.Startup.Art.PixelCanvas;

namespace Korvel.ContentGen;

/// <summary>
/// Paints the franchise's trophies: a gold, a silver and a bronze two-handled cup for the three tier championships
/// and the larger lidded cup of the league final, crowned by a football. Every shape is placed by hand, so every run
/// gives the same pictures; the background stays transparent.
/// </summary>
internal static class TrophyWriter
{
    public const int TierSize = 256;
    public const int BowlSize = 384;

    /// <summary>The catalogue keys, one per picture; the franchise loads them by these names.</summary>
    public static readonly string[] Names = ["tier1Trophy", "tier2Trophy", "tier3Trophy", "korvelBowlTrophy"];

    /// <summary>Five tones of a polished metal, from the deepest shadow to the glint.</summary>
    private readonly record struct Metal(Color Deep, Color Dark, Color Mid, Color Light, Color Shine);

    private static readonly Metal Gold = new(Color.FromBytes(86, 52, 10), Color.FromBytes(150, 98, 22), Color.FromBytes(220, 166, 48), Color.FromBytes(255, 222, 112), Color.FromBytes(255, 250, 218));
    private static readonly Metal Silver = new(Color.FromBytes(58, 66, 80), Color.FromBytes(108, 120, 138), Color.FromBytes(176, 188, 204), Color.FromBytes(230, 236, 244), Color.FromBytes(255, 255, 255));
    private static readonly Metal Bronze = new(Color.FromBytes(70, 34, 14), Color.FromBytes(122, 64, 30), Color.FromBytes(188, 114, 60), Color.FromBytes(236, 164, 104), Color.FromBytes(255, 228, 198));

    private static readonly Metal[] TierMetals = [Gold, Silver, Bronze];

    public static PixelCanvas Paint(string name, GlyphOutlines font) => name switch
    {
        "tier1Trophy" => Tier(1, font),
        "tier2Trophy" => Tier(2, font),
        "tier3Trophy" => Tier(3, font),
        "korvelBowlTrophy" => Bowl(font),
        _ => throw new ArgumentException("no trophy named " + name, nameof(name)),
    };

    /// <summary>The shape of a cup: its rim, where the bowl meets the stem, and their half widths.</summary>
    private readonly record struct CupShape(float CentreX, float RimY, float BottomY, float RimHalfWidth, float StemHalfWidth)
    {
        /// <summary>The bowl's half width at a height: upright near the rim, then curving in to the stem like a tulip.</summary>
        public float HalfWidth(float y)
        {
            float t = Math.Clamp((y - RimY) / (BottomY - RimY), 0f, 1f);
            return StemHalfWidth + (RimHalfWidth - StemHalfWidth) * MathF.Pow(1f - MathF.Pow(t, 2.2f), 0.55f);
        }
    }

    /// <summary>A tier's cup in its metal, the tier's numeral on a medallion in the tier's colour, on a plinth with a "TIER n" plate.</summary>
    private static PixelCanvas Tier(int tier, GlyphOutlines font)
    {
        var c = new PixelCanvas(TierSize, TierSize);
        var metal = TierMetals[tier - 1];
        var field = TierFields[tier - 1];
        var cup = new CupShape(TierSize / 2f, 44f, 148f, 72f, 12f);
        float cx = cup.CentreX;

        c.FillEllipse(new Vector2(cx, 242f), new Vector2(86f, 9f), Solid(new Color(0f, 0f, 0f, 0.32f)));
        Plinth(c, cx, 194f, 240f, 62f, field, metal);
        Plate(c, new Vector2(cx, 217f), new Vector2(42f, 12f), metal, font, "TIER " + tier.ToString(CultureInfo.InvariantCulture));
        Stem(c, cup, 194f, 44f, metal);
        Handles(c, cup, 46f, 76f, 11f, metal);
        Bowl(c, cup, metal);
        Interior(c, cup, metal);

        var medal = new Vector2(cx, cup.RimY + 46f);
        Laurel(c, medal, 34f, metal);
        Medallion(c, medal, 23f, field, metal);
        var numeral = TextPainter.Fit(font, tier.ToString(CultureInfo.InvariantCulture), medal + new Vector2(0f, 1f), new Vector2(26f, 26f), slant: 0.08f);
        Lettered(c, numeral, medal, 13f, metal.Shine, metal.Mid, 2f);
        Gloss(c, cup);
        Sparkle(c, new Vector2(cx + cup.RimHalfWidth - 2f, cup.RimY - 8f), 13f);
        Sparkle(c, new Vector2(cx - cup.RimHalfWidth - 10f, cup.RimY + 58f), 7f);
        return c;
    }

    /// <summary>The league final's trophy: a taller gold cup with a lid and a football on top, on a navy plinth with a green band.</summary>
    private static PixelCanvas Bowl(GlyphOutlines font)
    {
        var c = new PixelCanvas(BowlSize, BowlSize);
        var metal = Gold;
        var navy = Color.FromBytes(18, 36, 70);
        var green = Color.FromBytes(118, 196, 66);
        var cup = new CupShape(BowlSize / 2f, 136f, 262f, 96f, 15f);
        float cx = cup.CentreX;

        c.FillEllipse(new Vector2(cx, 370f), new Vector2(128f, 12f), Solid(new Color(0f, 0f, 0f, 0.32f)));
        Plinth(c, cx, 306f, 368f, 90f, navy, metal);
        c.FillRect(cx - 86f, 318f, 172f, 3f, Solid(green));
        c.FillRect(cx - 88f, 356f, 176f, 3f, Solid(green));
        Plate(c, new Vector2(cx, 338f), new Vector2(70f, 14f), metal, font, "KORVEL BOWL");
        Stem(c, cup, 306f, 62f, metal);
        Handles(c, cup, 68f, 112f, 14f, metal);
        Bowl(c, cup, metal);
        Lid(c, cup, metal);

        var medal = new Vector2(cx, cup.RimY + 58f);
        Laurel(c, medal, 44f, metal);
        Medallion(c, medal, 30f, navy, metal);
        var star = Star(medal, 20f, 8f);
        c.FillPolygon(Shift(star, new Vector2(1.5f, 2f)), Solid(new Color(0f, 0f, 0f, 0.45f)));
        c.FillPolygon(star, LinearGradient(medal - new Vector2(0f, 20f), medal + new Vector2(0f, 20f), Color.White, Color.FromBytes(200, 210, 224)));
        Gloss(c, cup);

        // The football finial rests in a small cradle on the lid's knob.
        var knob = new Vector2(cx, cup.RimY - 42f);
        c.FillCircle(knob, 11f, Solid(metal.Deep));
        c.FillCircle(knob, 9.5f, RadialGradient(knob - new Vector2(3f, 4f), 14f, metal.Light, metal.Dark));
        Football(c, new Vector2(cx, knob.Y - 30f), 38f, 22f, -18f);
        var cradle = knob - new Vector2(0f, 11f);
        c.FillEllipse(cradle, new Vector2(17f, 6f), Solid(metal.Deep));
        c.FillEllipse(cradle, new Vector2(15.5f, 4.5f), Cylinder(metal, cx, 16f));
        Sparkle(c, new Vector2(cx + 40f, knob.Y - 62f), 14f);
        Sparkle(c, new Vector2(cx + cup.RimHalfWidth + 6f, cup.RimY + 6f), 10f);
        Sparkle(c, new Vector2(cx - cup.RimHalfWidth - 18f, cup.RimY + 84f), 8f);
        return c;
    }

    // ---- parts ----

    /// <summary>A lacquered block between two metal bands, wider at the foot.</summary>
    private static void Plinth(PixelCanvas c, float cx, float top, float bottom, float halfWidth, Color colour, Metal metal)
    {
        float foot = halfWidth + 8f;
        c.FillPolygon([new(cx - halfWidth + 2f, top + 4f), new(cx + halfWidth - 2f, top + 4f), new(cx + foot - 4f, bottom - 6f), new(cx - foot + 4f, bottom - 6f)],
            LinearGradient(new Vector2(0f, top), new Vector2(0f, bottom), Lighten(colour, 1.6f), Darken(colour, 0.55f)));
        // A soft sideways shade gives the block its corners.
        c.FillPolygon([new(cx + halfWidth * 0.55f, top + 4f), new(cx + halfWidth - 2f, top + 4f), new(cx + foot - 4f, bottom - 6f), new(cx + foot * 0.55f, bottom - 6f)],
            Solid(new Color(0f, 0f, 0f, 0.22f)));
        c.FillRect(cx - halfWidth - 2f, top - 2f, halfWidth * 2f + 4f, 8f, Solid(metal.Deep));
        c.FillRect(cx - halfWidth, top - 1f, halfWidth * 2f, 6f, Cylinder(metal, cx, halfWidth));
        c.FillRect(cx - foot - 2f, bottom - 9f, foot * 2f + 4f, 10f, Solid(metal.Deep));
        c.FillRect(cx - foot, bottom - 8f, foot * 2f, 8f, Cylinder(metal, cx, foot));
    }

    /// <summary>An engraved metal plate with its words in dark letters.</summary>
    private static void Plate(PixelCanvas c, Vector2 centre, Vector2 half, Metal metal, GlyphOutlines font, string words)
    {
        c.FillRect(centre.X - half.X - 2f, centre.Y - half.Y - 2f, half.X * 2f + 4f, half.Y * 2f + 4f, Solid(metal.Deep));
        c.FillRect(centre.X - half.X, centre.Y - half.Y, half.X * 2f, half.Y * 2f,
            LinearGradient(centre - new Vector2(0f, half.Y), centre + new Vector2(0f, half.Y), metal.Light, metal.Dark));
        c.FillRect(centre.X - half.X, centre.Y - half.Y, half.X * 2f, half.Y * 0.6f, Solid(Color.White.WithAlpha(0.18f)));
        var text = TextPainter.Fit(font, words, centre + new Vector2(0f, 0.5f), new Vector2(half.X * 1.7f, half.Y * 1.1f), tracking: 0.14f);
        c.FillPath(TextPainter.Offset(text, new Vector2(0f, 1f)), Solid(metal.Shine.WithAlpha(0.6f)));
        c.FillPath(text, Solid(Darken(metal.Deep, 0.6f)));
    }

    /// <summary>The stem from the bowl down to the flared foot, with a knot half way.</summary>
    private static void Stem(PixelCanvas c, CupShape cup, float footY, float footHalfWidth, Metal metal)
    {
        float cx = cup.CentreX, s = cup.StemHalfWidth, top = cup.BottomY - 4f;
        float flare = footY - (footY - top) * 0.42f;
        Vector2[] outline =
        [
            new(cx - s, top), new(cx + s, top), new(cx + s * 0.72f, flare - 4f), new(cx + footHalfWidth * 0.5f, footY - 8f),
            new(cx + footHalfWidth, footY - 2f), new(cx - footHalfWidth, footY - 2f), new(cx - footHalfWidth * 0.5f, footY - 8f), new(cx - s * 0.72f, flare - 4f),
        ];
        c.FillPolygon(Outset(outline, cx, 2f), Solid(metal.Deep));
        c.FillPolygon(outline, Cylinder(metal, cx, footHalfWidth * 0.6f));
        c.FillEllipse(new Vector2(cx, footY - 3f), new Vector2(footHalfWidth, 4f), Cylinder(metal, cx, footHalfWidth));
        float knot = (top + flare) / 2f;
        c.FillEllipse(new Vector2(cx, knot), new Vector2(s + 9f, 7f), Solid(metal.Deep));
        c.FillEllipse(new Vector2(cx, knot), new Vector2(s + 7.5f, 5.5f), Cylinder(metal, cx, s + 8f));
        c.FillEllipse(new Vector2(cx, cup.BottomY), new Vector2(s + 6f, 5f), Solid(metal.Deep));
        c.FillEllipse(new Vector2(cx, cup.BottomY), new Vector2(s + 4.5f, 3.8f), Cylinder(metal, cx, s + 5f));
    }

    /// <summary>The two ear handles, curving out from below the rim and back to the bowl's waist.</summary>
    private static void Handles(PixelCanvas c, CupShape cup, float reach, float drop, float thickness, Metal metal)
    {
        float cx = cup.CentreX, r = cup.RimHalfWidth;
        foreach (float side in new[] { -1f, 1f })
        {
            var start = new Vector2(cx + side * (r - 8f), cup.RimY + 12f);
            var control = new Vector2(cx + side * (r + reach), cup.RimY + 8f);
            var end = new Vector2(cx + side * (cup.HalfWidth(cup.RimY + drop) - 6f), cup.RimY + drop);
            c.StrokeCurve(start + new Vector2(2f, 3f), control + new Vector2(2f, 3f), end + new Vector2(2f, 3f), thickness + 2f, Solid(new Color(0f, 0f, 0f, 0.16f)), 24);
            c.StrokeCurve(start, control, end, thickness + 4f, Solid(metal.Deep), 24);
            c.StrokeCurve(start, control, end, thickness, LinearGradient(start, end, metal.Light, metal.Dark), 24);
            c.StrokeCurve(start + new Vector2(0f, -thickness * 0.2f), control + new Vector2(-side * thickness * 0.25f, -thickness * 0.25f), end + new Vector2(0f, -thickness * 0.2f),
                thickness * 0.28f, Solid(metal.Shine.WithAlpha(0.55f)), 24);
        }
    }

    /// <summary>The bowl, shaded as a polished cylinder, over a dark outline.</summary>
    private static void Bowl(PixelCanvas c, CupShape cup, Metal metal)
    {
        var outline = BowlOutline(cup);
        c.FillPolygon(Outset(outline, cup.CentreX, 2.5f), Solid(metal.Deep));
        c.FillPolygon(outline, p => Darken(Ramp(metal, (p.X - cup.CentreX) / MathF.Max(cup.HalfWidth(p.Y), 1f)), Shade(cup, p.Y)));
        // The rim's lip, a brighter band round the top.
        c.FillEllipse(new Vector2(cup.CentreX, cup.RimY), new Vector2(cup.RimHalfWidth + 4f, 11f), Solid(metal.Deep));
        c.FillEllipse(new Vector2(cup.CentreX, cup.RimY), new Vector2(cup.RimHalfWidth + 2.5f, 9.5f), Cylinder(metal, cup.CentreX, cup.RimHalfWidth + 3f));
    }

    /// <summary>The cup's open mouth: the inside wall in shadow, lit along its far edge.</summary>
    private static void Interior(PixelCanvas c, CupShape cup, Metal metal)
    {
        var centre = new Vector2(cup.CentreX, cup.RimY);
        c.FillEllipse(centre, new Vector2(cup.RimHalfWidth - 5f, 6.5f), LinearGradient(centre - new Vector2(0f, 6.5f), centre + new Vector2(0f, 6.5f), metal.Deep, metal.Mid));
        c.FillEllipse(centre + new Vector2(0f, 1.5f), new Vector2(cup.RimHalfWidth - 12f, 4f), Solid(Darken(metal.Deep, 0.7f).WithAlpha(0.8f)));
    }

    /// <summary>A domed lid over the rim, with a band where it sits.</summary>
    private static void Lid(PixelCanvas c, CupShape cup, Metal metal)
    {
        float cx = cup.CentreX, r = cup.RimHalfWidth - 8f, height = 38f;
        var dome = new Vector2[33];
        for (int i = 0; i <= 32; i++)
        {
            float a = MathF.PI + MathF.PI * i / 32f;
            dome[i] = new Vector2(cx + r * MathF.Cos(a), cup.RimY + height * MathF.Sin(a) * (0.75f + 0.25f * MathF.Abs(MathF.Cos(a))));
        }
        c.FillPolygon(Outset(dome, cx, 2.5f), Solid(metal.Deep));
        c.FillPolygon(dome, Cylinder(metal, cx, r));
        c.FillEllipse(new Vector2(cx - r * 0.42f, cup.RimY - height * 0.55f), new Vector2(r * 0.16f, height * 0.22f), Solid(metal.Shine.WithAlpha(0.5f)), -28f);
        c.FillEllipse(new Vector2(cx, cup.RimY), new Vector2(cup.RimHalfWidth + 4f, 11f), Solid(metal.Deep));
        c.FillEllipse(new Vector2(cx, cup.RimY), new Vector2(cup.RimHalfWidth + 2.5f, 9.5f), Cylinder(metal, cx, cup.RimHalfWidth + 3f));
        c.FillEllipse(new Vector2(cx, cup.RimY - 3f), new Vector2(r + 2f, 6f), Cylinder(metal, cx, r));
    }

    /// <summary>A round badge set into the bowl: a metal ring round a coloured field.</summary>
    private static void Medallion(PixelCanvas c, Vector2 centre, float radius, Color colour, Metal metal)
    {
        c.FillCircle(centre + new Vector2(1.5f, 2.5f), radius + 3f, Solid(new Color(0f, 0f, 0f, 0.35f)));
        c.FillCircle(centre, radius + 3f, Solid(metal.Deep));
        c.FillCircle(centre, radius + 1.5f, LinearGradient(centre - new Vector2(0f, radius), centre + new Vector2(0f, radius), metal.Shine, metal.Dark));
        c.FillCircle(centre, radius - 2.5f, Solid(metal.Deep));
        c.FillCircle(centre, radius - 3.5f, RadialGradient(centre - new Vector2(radius * 0.3f, radius * 0.4f), radius * 1.6f, Lighten(colour, 1.7f), Darken(colour, 0.6f)));
    }

    /// <summary>Two laurel sprays round the medallion, pressed into the metal: a stem along the ring and pointed leaves in pairs.</summary>
    private static void Laurel(PixelCanvas c, Vector2 centre, float radius, Metal metal)
    {
        const int leaves = 6;
        foreach (float side in new[] { -1f, 1f })
        {
            Vector2 previous = default;
            for (int i = 0; i < leaves; i++)
            {
                // From the bottom of the medallion up its side, leaves shrinking towards the tip.
                float a = MathF.PI / 2f - side * (0.4f + i * 0.36f);
                var normal = new Vector2(MathF.Cos(a), MathF.Sin(a));
                var along = side * new Vector2(MathF.Sin(a), -MathF.Cos(a));
                var at = centre + radius * normal;
                if (i > 0) c.StrokeLine(previous, at, radius * 0.045f, Solid(metal.Dark));
                previous = at;
                float length = radius * (0.42f - i * 0.035f);
                Leaf(c, at, Vector2.Normalize(along + normal * 0.75f), length, length * 0.34f, metal);
                Leaf(c, at, Vector2.Normalize(along - normal * 0.6f), length * 0.8f, length * 0.3f, metal);
            }
        }
    }

    private static void Leaf(PixelCanvas c, Vector2 stem, Vector2 axis, float length, float width, Metal metal)
    {
        const int steps = 10;
        var across = new Vector2(-axis.Y, axis.X);
        var points = new Vector2[steps * 2];
        for (int k = 0; k < steps; k++)
        {
            float t = k / (float)(steps - 1), half = width * MathF.Sin(MathF.PI * t);
            points[k] = stem + axis * (t * length) + across * half;
            points[steps * 2 - 1 - k] = stem + axis * (t * length) - across * half;
        }
        c.FillPolygon(Shift(points, new Vector2(0.8f, 1.2f)), Solid(metal.Deep.WithAlpha(0.75f)));
        c.FillPolygon(points, LinearGradient(stem - across * width, stem + across * width, metal.Shine, metal.Dark));
    }

    /// <summary>The long soft reflection down the bowl's lit side and a bright spot in it.</summary>
    private static void Gloss(PixelCanvas c, CupShape cup)
    {
        float x = cup.CentreX - cup.RimHalfWidth * 0.55f, depth = cup.BottomY - cup.RimY;
        c.FillEllipse(new Vector2(x, cup.RimY + depth * 0.4f), new Vector2(cup.RimHalfWidth * 0.08f, depth * 0.3f), Solid(Color.White.WithAlpha(0.28f)), 8f);
        c.FillEllipse(new Vector2(x - 1f, cup.RimY + depth * 0.28f), new Vector2(cup.RimHalfWidth * 0.035f, depth * 0.12f), Solid(Color.White.WithAlpha(0.6f)), 8f);
    }

    /// <summary>A four-pointed glint with a faint halo.</summary>
    private static void Sparkle(PixelCanvas c, Vector2 centre, float size)
    {
        c.FillCircle(centre, size * 0.45f, Solid(Color.White.WithAlpha(0.25f)));
        var points = new Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            float r = i % 2 == 0 ? size : size * 0.18f, a = -MathF.PI / 2f + i * MathF.PI / 4f;
            points[i] = centre + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        c.FillPolygon(points, Solid(Color.White.WithAlpha(0.95f)));
    }

    // ---- shading ----

    /// <summary>Polished metal across a round body: deep at the edges, a glint left of centre, darker to the right.</summary>
    private static Color Ramp(Metal m, float u)
    {
        ReadOnlySpan<float> at = [-1.05f, -0.72f, -0.5f, -0.36f, -0.18f, 0.3f, 0.78f, 1.05f];
        ReadOnlySpan<Color> tones = [m.Deep, m.Dark, m.Light, m.Shine, m.Light, m.Mid, m.Dark, m.Deep];
        if (u <= at[0]) return tones[0];
        for (int i = 1; i < at.Length; i++)
            if (u <= at[i]) return Color.Lerp(tones[i - 1], tones[i], (u - at[i - 1]) / (at[i] - at[i - 1]));
        return tones[^1];
    }

    private static PixelCanvas.Paint Cylinder(Metal m, float centreX, float halfWidth) => p => Ramp(m, (p.X - centreX) / halfWidth);

    /// <summary>The bowl darkens a little towards the stem, where it turns away from the light.</summary>
    private static float Shade(CupShape cup, float y) => 1f - 0.22f * Math.Clamp((y - cup.RimY) / (cup.BottomY - cup.RimY), 0f, 1f);

    private static Vector2[] BowlOutline(CupShape cup)
    {
        const int steps = 40;
        var points = new Vector2[steps * 2 + 2];
        for (int i = 0; i <= steps; i++)
        {
            float y = cup.RimY + (cup.BottomY - cup.RimY) * i / steps;
            float w = cup.HalfWidth(y);
            points[i] = new Vector2(cup.CentreX + w, y);
            points[points.Length - 1 - i] = new Vector2(cup.CentreX - w, y);
        }
        return points;
    }

    /// <summary>The outline pushed out sideways and vertically from its centre line, for a dark edge behind a shape.</summary>
    private static Vector2[] Outset(Vector2[] outline, float centreX, float by)
    {
        float top = outline.Min(p => p.Y), bottom = outline.Max(p => p.Y), middle = (top + bottom) / 2f;
        return outline.Select(p => new Vector2(p.X + MathF.Sign(p.X - centreX) * by, p.Y + MathF.Sign(p.Y - middle) * by)).ToArray();
    }
}
