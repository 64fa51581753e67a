/*
 * Turns the state of a PlayGraphicManager into pixels, working on the CPU in one buffer that lasts
 * as long as the painter. Paint works from back to front (background, stripes, scrimmage line,
 * zones, routes with caps, icons), because later shapes blend over what is already there. The
 * shapes are given in diagram units, and all but the first plain fill end in Shade, the one place
 * that maps units to pixels and clips to the texture. The diagram is only read, so DrawPlay has to
 * run on it before Paint, and Paint again after each change that should be seen.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;

namespace Korvel.Plays;

/// <summary>
/// Paints a play diagram's drawing area into a texture: field, zone areas, route lines with their caps and the
/// player icons, mirrored as the diagram is. Texts are drawn by the caller. Pure pixels, so it works headless.
/// </summary>
public sealed class PlayDiagramPainter
{
    /// <summary>
    /// The area spans x -150 to 150 and y -110 to 110, so the diagram's origin is its centre; at
    /// the default 2 pixels per unit that is a 600 by 440 texture.
    /// </summary>
    public const float Left = -150f;
    public const float Bottom = -110f;
    public const float WidthUnits = 300f;
    public const float HeightUnits = 220f;
    private const float ZoneAreaRadius = 16f;

    private static readonly Color fieldColor = Color.FromBytes(34, 86, 44);
    private static readonly Color fieldStripeColor = Color.FromBytes(40, 96, 50);
    private static readonly Color lineOfScrimmageColor = Color.FromBytes(120, 170, 255);

    private readonly int pixelsPerUnit;
    private readonly Texture2D texture;
    /// <summary>
    /// Stored row by row from the bottom, index y * width + x. It carries over between paints, so
    /// Paint must begin with a full fill or the last picture would shine through.
    /// </summary>
    private readonly Color32[] pixels;

    public PlayDiagramPainter(int pixelsPerUnit = 2)
    {
        this.pixelsPerUnit = pixelsPerUnit;
        texture = new Texture2D((int)(WidthUnits * pixelsPerUnit), (int)(HeightUnits * pixelsPerUnit)) { Name = "Play diagram" };
        pixels = new Color32[texture.Width * texture.Height];
    }

    public Texture2D Texture => texture;

    /// <summary>The pixel (x right, y up from the bottom row) of a point in diagram units.</summary>
    public Vector2 ToPixel(Vector2 diagram) => new((diagram.X - Left) * pixelsPerUnit, (diagram.Y - Bottom) * pixelsPerUnit);

    /// <summary>
    /// Returns the same texture object on every call, so a second paint replaces the picture for
    /// anyone who still holds the first result.
    /// </summary>
    public Texture2D Paint(PlayGraphicManager diagram)
    {
        Fill(diagram.BackgroundColor ?? fieldColor);
        // Even bands out of eleven, each 20 units high, get the lighter green: the first covers y
        // -110 to -90 and the last 90 to 110.
        if (diagram.FieldShown)
            for (int stripe = 0; stripe < 11; stripe += 2)
                FillRect(new Vector2(Left, Bottom + stripe * 20f), new Vector2(Left + WidthUnits, Bottom + stripe * 20f + 20f), fieldStripeColor);
        float scrimmage = diagram.IsOffensivePlay ? 0f : -65f;
        FillRect(new Vector2(Left, scrimmage - 0.6f), new Vector2(Left + WidthUnits, scrimmage + 0.6f), lineOfScrimmageColor);
        // Until a play has been drawn, the picture is just the background and the scrimmage line.
        if (!diagram.PlayGraphicSectionShown) return Commit();

        // Only points are mirrored, not pixels; caps take their direction from mirrored end points
        // and so turn with them.
        float mirror = diagram.PlayScaleX;
        for (int zone = 0; zone < diagram.zoneImagesShown.Length; zone++)
        {
            if (!diagram.zoneImagesShown[zone]) continue;
            var at = DiagramLayout.ZoneMarker((ZoneType)zone);
            // The low alpha keeps the field visible, and where two zones overlap their colours add
            // up.
            FillDisc(Mirror(at, mirror), ZoneAreaRadius, RouteGraphicColors.ForZone((ZoneType)zone).WithAlpha(0.35f));
        }
        foreach (var graphic in diagram.routeGraphics)
        {
            var lines = graphic.DrawnLines();
            for (int i = 0; i < lines.Count; i++)
            {
                var (from, to) = (Mirror(lines[i].from, mirror), Mirror(lines[i].to, mirror));
                DrawLine(from, to, graphic.lineWidth, graphic.LineColor);
                // The line index doubles as the segment index of the cap flags, because DrawnLines
                // lists segments from the first and stops at the first hidden one.
                if (graphic.IsArrowShown(i)) DrawArrowHead(from, to, graphic.arrowEndCapSize, graphic.LineColor);
                if (graphic.IsBlockShown(i)) DrawBlockBar(from, to, graphic.blockEndCapWidth, graphic.lineWidth, graphic.LineColor);
            }
        }
        // A second pass, so that no player's route line, painted later, can cross over another
        // player's icon.
        foreach (var graphic in diagram.routeGraphics)
            if (graphic.IconShown) DrawIcon(Mirror(graphic.Position, mirror), graphic.IconType, graphic.playerCircleSize, graphic.IconColor);
        return Commit();
    }

    private static Vector2 Mirror(Vector2 point, float scaleX) => point with { X = point.X * scaleX };

    private Texture2D Commit()
    {
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    private void Fill(Color color) => Array.Fill(pixels, (Color32)color);

    /// <summary>
    /// The exact test is needed because Shade rounds its box outward and would otherwise colour
    /// pixels just past the edge.
    /// </summary>
    private void FillRect(Vector2 min, Vector2 max, Color color) =>
        Shade(min, max, p => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y ? 1f : 0f, color);

    private void FillDisc(Vector2 center, float radius, Color color) =>
        Shade(center - new Vector2(radius), center + new Vector2(radius), p => Vector2.Distance(p, center) <= radius ? 1f : 0f, color);

    private void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        // The line reaches half its width beyond the segment, with round ends, so the box must be
        // padded or those ends would be cut off.
        var pad = new Vector2(width);
        Shade(Vector2.Min(from, to) - pad, Vector2.Max(from, to) + pad, p => DistanceToSegment(p, from, to) <= width * 0.5f ? 1f : 0f, color);
    }

    private void DrawArrowHead(Vector2 from, Vector2 to, float size, Color color)
    {
        var direction = Vector2.Normalize(to - from);
        var side = new Vector2(-direction.Y, direction.X);
        // The head is centred on the line's end: with size 11 the tip lies 5.5 units past it and
        // the base, 11 wide, 5.5 units before it.
        var tip = to + direction * (size * 0.5f);
        var a = to - direction * (size * 0.5f) + side * (size * 0.5f);
        var b = to - direction * (size * 0.5f) - side * (size * 0.5f);
        Shade(Vector2.Min(tip, Vector2.Min(a, b)), Vector2.Max(tip, Vector2.Max(a, b)), p => InTriangle(p, tip, a, b) ? 1f : 0f, color);
    }

    private void DrawBlockBar(Vector2 from, Vector2 to, float width, float thickness, Color color)
    {
        // The bar stands at right angles to the segment, centred on its end; a width of 10 reaches
        // 5 units to each side.
        var direction = Vector2.Normalize(to - from);
        var side = new Vector2(-direction.Y, direction.X) * (width * 0.5f);
        DrawLine(to - side, to + side, thickness, color);
    }

    private void DrawIcon(Vector2 center, DiagramIcon icon, float size, Color color)
    {
        float half = size * 0.5f;
        // Square and circle become outlines by painting a black shape 2 units smaller on top: size
        // 11 gives a half size of 5.5 and a black core of 3.5.
        switch (icon)
        {
            case DiagramIcon.Square:
                FillRect(center - new Vector2(half), center + new Vector2(half), color);
                FillRect(center - new Vector2(half - 2f), center + new Vector2(half - 2f), Color.Black);
                break;
            case DiagramIcon.Cross:
                DrawLine(center + new Vector2(-half, -half), center + new Vector2(half, half), 2.5f, color);
                DrawLine(center + new Vector2(-half, half), center + new Vector2(half, -half), 2.5f, color);
                break;
            default:
                FillDisc(center, half, color);
                FillDisc(center, half - 2f, Color.Black);
                break;
        }
    }

    // Covers the pixels of a diagram-space box, blending by the coverage the test gives at each pixel centre.
    private void Shade(Vector2 min, Vector2 max, Func<Vector2, float> coverage, Color color)
    {
        var low = ToPixel(min);
        var high = ToPixel(max);
        // Clamping to the texture clips shapes that stick out; one wholly outside leaves an empty
        // range and paints nothing.
        int x0 = Math.Max(0, (int)MathF.Floor(low.X)), x1 = Math.Min(texture.Width - 1, (int)MathF.Ceiling(high.X));
        int y0 = Math.Max(0, (int)MathF.Floor(low.Y)), y1 = Math.Min(texture.Height - 1, (int)MathF.Ceiling(high.Y));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                // The inverse of ToPixel, taken at the pixel's centre: column 0 at 2 pixels per
                // unit tests x = -149.75.
                var point = new Vector2(Left + (x + 0.5f) / pixelsPerUnit, Bottom + (y + 0.5f) / pixelsPerUnit);
                float alpha = coverage(point) * color.A;
                if (alpha <= 0f) continue;
                ref var target = ref pixels[y * texture.Width + x];
                // The colour's own alpha is already in the blend factor, so it is set to 1 here;
                // otherwise translucent shapes would also lower the alpha stored in the buffer.
                target = (Color32)Color.Lerp(target, color with { A = 1f }, alpha);
            }
        }
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // Clamping keeps the nearest point between the two ends; a segment of zero length would
        // divide by zero, so it is measured as the single point a.
        float t = lengthSquared == 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cross(Vector2 o, Vector2 u, Vector2 v) => (u.X - o.X) * (v.Y - o.Y) - (u.Y - o.Y) * (v.X - o.X);
        float d1 = Cross(p, a, b), d2 = Cross(p, b, c), d3 = Cross(p, c, a);
        // A point is outside only when it lies on different sides of different edges. This works
        // for either winding order, and a point on an edge gives 0 and counts as inside.
        bool negative = d1 < 0 || d2 < 0 || d3 < 0, positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }
}
