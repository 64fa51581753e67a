using System.Numerics;
using Korvel.Engine.Core;
using static Korvel.Startup.Art.PixelCanvas;

namespace Korvel.Startup.Art;

/// <summary>The shape of a stadium, for its preview picture and its match scene.</summary>
public enum StadiumArchetype
{
    OpenBowl,
    Horseshoe,
    Dome,
}

/// <summary>Paints a stadium's preview: the bowl from behind an end zone, in the home colours, by day.</summary>
public static class StadiumPreviewPainter
{
    public static PixelCanvas Paint(StadiumArchetype archetype, Color seats, Color trim, int seed, int width = 384, int height = 216)
    {
        var c = new PixelCanvas(width, height) { Zoom = height / 100f, Focus = new Vector2(50f * width / height, 50f) };
        float w = 100f * width / height;
        var random = new SeededRandom(seed);

        // Sky, or the underside of the roof.
        if (archetype == StadiumArchetype.Dome)
            c.FillAll(LinearGradient(new Vector2(0, 0), new Vector2(0, 60), FromHtml("#3a4250"), FromHtml("#1b1f27")));
        else
            c.FillAll(LinearGradient(new Vector2(0, 0), new Vector2(0, 60), FromHtml("#5b8fd0"), FromHtml("#cfe3f5")));

        // Stands: three tiers rising from the field, the far side higher in a horseshoe.
        for (int tier = 2; tier >= 0; tier--)
        {
            // Tier 0 is the lowest, nearest the field; upper tiers step back and sit in more shadow.
            float top = 18f + (2 - tier) * 10f;
            float bottom = top + 10.5f;
            float inset = tier * 4f;
            var shade = Darken(seats, 0.9f - tier * 0.15f);
            if (archetype == StadiumArchetype.Horseshoe && tier == 2) top -= 6f;
            var band = new Vector2[] { new(-2 + inset, top), new(w + 2 - inset, top), new(w + 2, bottom), new(-2, bottom) };
            c.FillPolygon(band, Solid(shade));
            // Fans as specks of colour.
            for (int i = 0; i < 220; i++)
            {
                var p = new Vector2(random.Range(inset, w - inset), random.Range(top + 1, bottom - 1));
                var colour = random.Chance(0.5f) ? Lighten(seats, 1.3f) : random.Chance(0.5f) ? trim : FromHtml("#e8dccb");
                c.FillCircle(p, 0.45f, Solid(colour.WithAlpha(0.8f)));
            }
            c.FillRect(-2, bottom - 1.2f, w + 4, 1.2f, Solid(Darken(trim, 0.9f)));
        }

        // The lower bowl along both sidelines, below the far stands.
        c.FillRect(-2, 48f, w + 4, 52f, LinearGradient(new Vector2(0, 48), new Vector2(0, 100), Darken(seats, 0.75f), Darken(seats, 0.45f)));
        for (int i = 0; i < 260; i++)
        {
            var p = new Vector2(random.Range(0f, w), random.Range(49f, 99f));
            c.FillCircle(p, 0.5f + (p.Y - 48f) * 0.012f, Solid((random.Chance(0.5f) ? Lighten(seats, 1.3f) : FromHtml("#e8dccb")).WithAlpha(0.7f)));
        }

        // The field in perspective from behind the end zone.
        Span<Vector2> field = stackalloc Vector2[] { new(w * 0.3f, 47f), new(w * 0.7f, 47f), new(w + 10, 100f), new(-10, 100f) };
        c.FillPolygon(field, LinearGradient(new Vector2(0, 47), new Vector2(0, 100), FromHtml("#3c8f3c"), FromHtml("#2f7a31")));
        for (int line = 0; line <= 10; line++)
        {
            float t = line / 10f;
            float y = 47f + (100f - 47f) * t * t;
            float half = MathUtil.LerpUnclamped(w * 0.2f, w * 0.5f + 10f, t * t);
            c.FillRect(w * 0.5f - half, y, half * 2f, 0.35f + t * 0.5f, Solid(Color.White.WithAlpha(0.85f)));
        }
        Span<Vector2> endZone = stackalloc Vector2[] { new(-10, 92f), new(w + 10, 92f), new(w + 10, 100f), new(-10, 100f) };
        c.FillPolygon(endZone, Solid(seats.WithAlpha(0.85f)));

        if (archetype == StadiumArchetype.Dome)
        {
            // Roof ribs and the ring of lights under them.
            for (int i = 0; i <= 12; i++)
            {
                float x = w * i / 12f;
                c.StrokeLine(new Vector2(w * 0.5f, -30), new Vector2(x, 18), 0.5f, Solid(FromHtml("#8a94a6").WithAlpha(0.6f)));
            }
            for (int i = 0; i < 14; i++) c.FillCircle(new Vector2(w * (i + 0.5f) / 14f, 15f), 1.1f, Solid(FromHtml("#fff6d8")));
        }
        else
        {
            foreach (float x in new[] { w * 0.08f, w * 0.92f })
            {
                c.FillRect(x - 0.4f, 2f, 0.8f, 22f, Solid(FromHtml("#4a4f58")));
                c.FillRect(x - 4f, 1f, 8f, 4f, Solid(FromHtml("#2d3038")));
                for (int i = 0; i < 4; i++) c.FillCircle(new Vector2(x - 3f + i * 2f, 3f), 0.8f, Solid(FromHtml("#fff9e6")));
            }
        }
        c.FillAll(LinearGradient(new Vector2(0, 60), new Vector2(0, 100), new Color(0, 0, 0, 0f), new Color(0, 0, 0, 0.25f)));
        return c;
    }

    private static Color Darken(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static Color Lighten(Color c, float k) => new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);

    private static Color FromHtml(string html) => Color.TryParseHtml(html, out var colour) ? colour : Color.Gray;
}
