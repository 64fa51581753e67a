/*
 * Rasterises shapes into an in-memory array of floating-point pixels, then hands the picture out
 * as a texture or as bytes. Apart from Clear and FillPath, the drawing methods reduce their shape
 * to a bounding box and an inside test and pass both to FillShape, which samples each pixel;
 * FillPath has its own scanline pass. Both routes end in Blend, which composites over what is
 * already there, so call order is stacking order. Zoom and Focus are read while a shape is drawn,
 * so they must be set first and affect only later shapes.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;

namespace Korvel.Startup.Art;

/// <summary>
/// A small software painter for generated pictures (portraits, logos): anti-aliased ellipses, polygons and
/// gradients composited over each other. Coordinates are pixels with the origin at the top-left.
/// </summary>
public sealed class PixelCanvas
{
    /// <summary>Samples per pixel along each axis; 4 gives 16 coverage samples, smooth enough at portrait sizes.</summary>
    private const int Supersample = 4;

    /// <summary>
    /// Rows run top to bottom, so (x, y) sits at y * Width + x. X, Y, Z hold straight colour, not
    /// multiplied by the alpha in W; a new array is all zeros, which means fully transparent.
    /// </summary>
    private readonly Vector4[] pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Magnification of the drawing space: shapes are given in a space that <see cref="Zoom"/> enlarges about <see cref="Focus"/>.</summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>The drawing-space point that appears at the centre of the picture.</summary>
    public Vector2? Focus { get; set; }

    private Vector2 Centre => new(Width * 0.5f, Height * 0.5f);

    /// <summary>
    /// Inverse of ToPixel. On a 128 by 128 canvas with Zoom 1.4 and Focus (64, 70), pixel corner
    /// (0, 0) maps to about (18.3, 24.3), so whatever lies left of or above that is cut off.
    /// </summary>
    private Vector2 ToDrawing(Vector2 pixel) => (Focus ?? Centre) + (pixel - Centre) / Zoom;

    private Vector2 ToPixel(Vector2 drawing) => Centre + (drawing - (Focus ?? Centre)) * Zoom;

    /// <summary>How a shape is coloured at a point: a flat colour or a gradient.</summary>
    public delegate Color Paint(Vector2 point);

    public static Paint Solid(Color color) => _ => color;

    /// <summary>
    /// Projects the point onto the axis, giving 0 at the start and 1 at the end. From (0, 20) to
    /// (0, 118), a point at y = 69 gives 49 * 98 / 9604 = 0.5 whatever its x.
    /// </summary>
    public static Paint LinearGradient(Vector2 from, Vector2 to, Color start, Color end)
    {
        var axis = to - from;
        // The floor keeps the division finite when both ends coincide.
        float lengthSquared = MathF.Max(axis.LengthSquared(), 1e-6f);
        return p => Color.Lerp(start, end, Vector2.Dot(p - from, axis) / lengthSquared);
    }

    public static Paint RadialGradient(Vector2 centre, float radius, Color inner, Color outer) =>
        p => Color.Lerp(inner, outer, Vector2.Distance(p, centre) / MathF.Max(radius, 1e-3f));

    /// <summary>
    /// Overwrites rather than blends, so earlier drawing is lost and a translucent colour leaves
    /// the canvas translucent.
    /// </summary>
    public void Clear(Color color) => Array.Fill(pixels, color.ToVector4());

    /// <summary>Fills the whole picture, whatever the zoom.</summary>
    public void FillAll(Paint paint) => FillShape(ToDrawing(Vector2.Zero).X, ToDrawing(Vector2.Zero).Y, ToDrawing(new Vector2(Width, Height)).X, ToDrawing(new Vector2(Width, Height)).Y, static _ => true, paint);

    /// <summary>
    /// The right and bottom edges are excluded, so two rectangles that share an edge never both
    /// claim the same sample.
    /// </summary>
    public void FillRect(float x, float y, float width, float height, Paint paint) =>
        FillShape(x, y, x + width, y + height, p => p.X >= x && p.X < x + width && p.Y >= y && p.Y < y + height, paint);

    public void FillEllipse(Vector2 centre, Vector2 radius, Paint paint, float rotationDegrees = 0f)
    {
        // The sample is turned back by the angle instead of turning the ellipse. As y grows
        // downwards, a positive rotation looks clockwise.
        float angle = -rotationDegrees * MathUtil.Deg2Rad;
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        // The larger radius is used on both axes so that the box holds the ellipse at any
        // rotation.
        float extent = MathF.Max(radius.X, radius.Y);
        FillShape(centre.X - extent, centre.Y - extent, centre.X + extent, centre.Y + extent, p =>
        {
            var d = p - centre;
            // A zero radius gives infinity or NaN here, which fails the test below, so such an
            // ellipse paints nothing.
            float u = (d.X * cos - d.Y * sin) / radius.X;
            float v = (d.X * sin + d.Y * cos) / radius.Y;
            return u * u + v * v <= 1f;
        }, paint);
    }

    public void FillCircle(Vector2 centre, float radius, Paint paint) => FillEllipse(centre, new Vector2(radius), paint);

    /// <summary>Fills a polygon by the even-odd rule.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint)
    {
        if (points.Length < 3) return;
        // A lambda cannot capture a span, and callers may pass stack memory, so the points are
        // copied to an array.
        var copy = points.ToArray();
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in copy)
        {
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        FillShape(minX, minY, maxX, maxY, p => InsidePolygon(copy, p), paint);
    }

    /// <summary>
    /// Fills closed contours by the non-zero rule (letters, emblems), scanline by scanline with four sub-rows per
    /// pixel and exact horizontal coverage: fast enough for large pictures with many points.
    /// </summary>
    public void FillPath(IReadOnlyList<Vector2[]> contours, Paint paint)
    {
        const int subRows = 4;
        var edges = new List<(Vector2 a, Vector2 b, int dir)>();
        float minY = float.MaxValue, maxY = float.MinValue, minX = float.MaxValue, maxX = float.MinValue;
        foreach (var contour in contours)
        {
            for (int i = 0; i < contour.Length; i++)
            {
                var a = ToPixel(contour[i]);
                // The modulo joins the last point to the first, so contours need not repeat their
                // starting point.
                var b = ToPixel(contour[(i + 1) % contour.Length]);
                minX = MathF.Min(minX, a.X); maxX = MathF.Max(maxX, a.X);
                minY = MathF.Min(minY, a.Y); maxY = MathF.Max(maxY, a.Y);
                // A horizontal edge crosses no sub-row and would divide by zero in the crossing
                // formula. It still counts towards the bounds above.
                if (a.Y == b.Y) continue;
                // Stored with the upper end first; dir remembers the original direction, which the
                // winding count needs.
                edges.Add(a.Y < b.Y ? (a, b, 1) : (b, a, -1));
            }
        }
        if (edges.Count == 0) return;
        int x0 = System.Math.Max(0, (int)MathF.Floor(minX)), x1 = System.Math.Min(Width - 1, (int)MathF.Ceiling(maxX));
        int y0 = System.Math.Max(0, (int)MathF.Floor(minY)), y1 = System.Math.Min(Height - 1, (int)MathF.Ceiling(maxY));
        var coverage = new float[Width + 1];
        var crossings = new List<(float x, int dir)>();
        for (int y = y0; y <= y1; y++)
        {
            Array.Clear(coverage);
            for (int s = 0; s < subRows; s++)
            {
                // Samples the middle of each sub-row: for y = 10 these are 10.125, 10.375, 10.625
                // and 10.875.
                float sy = y + (s + 0.5f) / subRows;
                crossings.Clear();
                // The lower end is excluded, so a vertex shared by two stacked edges is counted
                // once, not twice.
                foreach (var (a, b, dir) in edges)
                    if (sy >= a.Y && sy < b.Y) crossings.Add((a.X + (sy - a.Y) / (b.Y - a.Y) * (b.X - a.X), dir));
                crossings.Sort(static (p, q) => p.x.CompareTo(q.x));
                // Spans are filled while the running sum is not zero. An inner contour running the
                // same way gives 1, 2, 1, 0 and stays filled; one running the opposite way gives
                // 1, 0, 1, 0 and leaves a hole.
                int winding = 0;
                for (int i = 0; i < crossings.Count - 1; i++)
                {
                    winding += crossings[i].dir;
                    if (winding != 0) AddSpan(coverage, crossings[i].x, crossings[i + 1].x, 1f / subRows);
                }
            }
            for (int x = x0; x <= x1; x++)
            {
                float cover = MathF.Min(1f, coverage[x]);
                if (cover <= 0f) continue;
                var colour = paint(ToDrawing(new Vector2(x + 0.5f, y + 0.5f)));
                Blend(x, y, colour, colour.A * cover);
            }
        }
    }

    /// <summary>
    /// Adds one sub-row's horizontal overlap to each pixel it touches. A span from 2.25 to 4.5 with
    /// weight 0.25 adds 0.1875 to pixel 2, 0.25 to pixel 3 and 0.125 to pixel 4.
    /// </summary>
    private void AddSpan(float[] coverage, float from, float to, float weight)
    {
        from = System.Math.Clamp(from, 0f, Width);
        to = System.Math.Clamp(to, 0f, Width);
        if (to <= from) return;
        int first = (int)from, last = (int)to;
        if (first == last) { coverage[first] += (to - from) * weight; return; }
        coverage[first] += (first + 1 - from) * weight;
        for (int x = first + 1; x < last; x++) coverage[x] += weight;
        // A span clamped to the right border ends at index Width, which is no pixel and has
        // nothing left to add.
        if (last < Width) coverage[last] += (to - last) * weight;
    }

    /// <summary>A thick line with round ends.</summary>
    public void StrokeLine(Vector2 a, Vector2 b, float thickness, Paint paint)
    {
        float r = thickness * 0.5f;
        var ab = b - a;
        // With equal ends the floor avoids dividing by zero; t becomes 0 and the line turns into a
        // round dot.
        float lengthSquared = MathF.Max(ab.LengthSquared(), 1e-6f);
        FillShape(MathF.Min(a.X, b.X) - r, MathF.Min(a.Y, b.Y) - r, MathF.Max(a.X, b.X) + r, MathF.Max(a.Y, b.Y) + r, p =>
        {
            // Nearest point on the segment. Clamping t to the ends is what makes the caps round.
            float t = System.Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
            return Vector2.DistanceSquared(p, a + ab * t) <= r * r;
        }, paint);
    }

    /// <summary>A smooth curve through control points (quadratic Bézier), stroked.</summary>
    public void StrokeCurve(Vector2 start, Vector2 control, Vector2 end, float thickness, Paint paint, int segments = 12)
    {
        var previous = start;
        for (int i = 1; i <= segments; i++)
        {
            float t = i / (float)segments;
            var point = (1 - t) * (1 - t) * start + 2 * (1 - t) * t * control + t * t * end;
            StrokeLine(previous, point, thickness, paint);
            previous = point;
        }
    }

    /// <summary>Fills any shape given by an inside test, over its bounding box, with coverage anti-aliasing.</summary>
    public void FillShape(float minX, float minY, float maxX, float maxY, Func<Vector2, bool> inside, Paint paint)
    {
        // The samples are tested in drawing space but the loops run over pixels, so the box is
        // converted first. Zoom must be positive, or the minimum and maximum would swap.
        var pixelMin = ToPixel(new Vector2(minX, minY));
        var pixelMax = ToPixel(new Vector2(maxX, maxY));
        // Clipping to the canvas keeps Blend's index in range; a shape wholly outside leaves the
        // loops empty.
        int x0 = System.Math.Max(0, (int)MathF.Floor(pixelMin.X)), y0 = System.Math.Max(0, (int)MathF.Floor(pixelMin.Y));
        int x1 = System.Math.Min(Width - 1, (int)MathF.Ceiling(pixelMax.X)), y1 = System.Math.Min(Height - 1, (int)MathF.Ceiling(pixelMax.Y));
        const float step = 1f / Supersample;
        const float samples = Supersample * Supersample;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                int hits = 0;
                for (int sy = 0; sy < Supersample; sy++)
                    for (int sx = 0; sx < Supersample; sx++)
                        if (inside(ToDrawing(new Vector2(x + (sx + 0.5f) * step, y + (sy + 0.5f) * step)))) hits++;
                if (hits == 0) continue;
                // The paint is asked once per pixel, at its centre, even if only a corner is
                // covered. Coverage then scales alpha: 8 hits of 16 halve it.
                var colour = paint(ToDrawing(new Vector2(x + 0.5f, y + 0.5f)));
                Blend(x, y, colour, colour.A * hits / samples);
            }
    }

    /// <summary>
    /// Source-over compositing with straight alpha. White at 0.25 over opaque black gives alpha 1
    /// and grey 0.25; over an empty pixel it gives alpha 0.25 and colour still pure white.
    /// </summary>
    private void Blend(int x, int y, Color colour, float alpha)
    {
        ref var dst = ref pixels[y * Width + x];
        float outA = alpha + dst.W * (1f - alpha);
        // Both layers are fully transparent here, and the division below would be by zero.
        if (outA <= 0f) return;
        var src = new Vector3(colour.R, colour.G, colour.B);
        var rgb = (src * alpha + new Vector3(dst.X, dst.Y, dst.Z) * dst.W * (1f - alpha)) / outA;
        dst = new Vector4(rgb, outA);
    }

    /// <summary>
    /// Casts a ray to the right and flips the answer at each edge it crosses; j trails i, starting
    /// at the last point, which closes the polygon.
    /// </summary>
    private static bool InsidePolygon(Vector2[] polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // The first test demands ends on different sides of the ray, so horizontal edges never
            // reach the division.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    public Color GetPixel(int x, int y)
    {
        var v = pixels[y * Width + x];
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    /// <summary>The picture as a texture (whose rows count from the bottom).</summary>
    public Texture2D ToTexture(string name, bool mipmaps = false)
    {
        var texture = new Texture2D(Width, Height, TextureFormat.RGBA32, mipmaps) { Name = name };
        var colours = new Color32[Width * Height];
        // Flips the rows: with a height of 128, canvas row 0 goes to texture row 127.
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                colours[(Height - 1 - y) * Width + x] = (Color32)GetPixel(x, y);
        texture.SetPixels32(colours);
        texture.Apply();
        return texture;
    }

    /// <summary>RGBA bytes, top row first (the order image files use).</summary>
    public byte[] ToRgbaTopDown()
    {
        var bytes = new byte[Width * Height * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = (Color32)GetPixel(i % Width, i / Width);
            bytes[i * 4] = c.R; bytes[i * 4 + 1] = c.G; bytes[i * 4 + 2] = c.B; bytes[i * 4 + 3] = c.A;
        }
        return bytes;
    }
}
