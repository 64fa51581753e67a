/*
 * Turns a rectangle, an optional sprite and a fill setting into triangles on the UI draw list.
 * Populate skips what would be invisible, sets the texture, then picks a nine-slice, a radial fan
 * or a plain shape. Those builders work in local space and map positions to the screen as they
 * create vertices. Corner radius shapes plain, filled and radial drawing as well as HitTest, but
 * not nine-slices.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Textures;

namespace Korvel.Engine.UI;

public enum ImageType
{
    Simple,
    /// <summary>9-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,
    /// <summary>Only <see cref="Image.FillAmount"/> of the image is drawn.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>Where a fill starts. Horizontal: Left/Right; vertical: Bottom/Top; radial: the edge the sweep starts at.</summary>
public enum FillOrigin
{
    /// <summary>
    /// Members share numbers, so a value only has meaning together with the fill method: Right, Top
    /// and RadialRight are all 1 and compare equal.
    /// </summary>
    Left = 0,
    Bottom = 0,
    Right = 1,
    Top = 1,
    RadialBottom = 0,
    RadialRight = 1,
    RadialTop = 2,
    RadialLeft = 3,
}

/// <summary>A solid colour or sprite: simple, 9-sliced or filled, optionally with rounded corners.</summary>
public sealed class Image : Graphic
{
    private const int MaxCornerSegments = 10;
    /// <summary>
    /// Steps for a full turn; a partial fill uses a proportional number of them.
    /// </summary>
    private const int RadialSegments = 64;

    private Sprite? sprite;
    private float fillAmount = 1f;

    public Sprite? Sprite
    {
        get => sprite;
        // Assigning the sprite already in use returns early, so it does not trigger a layout
        // rebuild.
        set { if (sprite == value) return; sprite = value; SetLayoutDirty(); }
    }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Radial fills sweep clockwise when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keep the sprite's width to height ratio inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Rounded corners, in the image's local units; 0 for square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Scales a sliced sprite's borders: 2 halves them.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>The sprite's size in local units (pixels at 100 pixels per unit).</summary>
    public Vector2 NativeSize => sprite is null ? Vector2.Zero : sprite.Rect.Size * (100f / sprite.PixelsPerUnit);

    public void SetNativeSize()
    {
        // Without a sprite the rectangle keeps its size instead of collapsing to the zero
        // NativeSize.
        if (sprite is null) return;
        RectTransform.SetSizeWithCurrentAnchors(Axis.Horizontal, NativeSize.X);
        RectTransform.SetSizeWithCurrentAnchors(Axis.Vertical, NativeSize.Y);
    }

    internal override void Populate(UiDrawList list, in UiPaintContext context)
    {
        var rect = RectTransform.Rect;
        // Must come before the rest: texture coordinates and the aspect fit divide by the width
        // and height.
        if (rect.Width == 0f || rect.Height == 0f) return;
        var color = FinalColor(context);
        if (color.A == 0) return;
        list.SetTexture(sprite?.Texture);
        var uv = sprite?.UvRect ?? new Rect(0f, 0f, 1f, 1f);
        // Only the drawn rectangle shrinks. HitTest still uses the full one, so the empty bands
        // beside the sprite also take pointer hits.
        if (PreserveAspect && sprite is not null && Type != ImageType.Sliced) rect = FitAspect(rect, sprite.Rect.Size);

        switch (Type)
        {
            // A sliced image with no sprite or no borders falls through to the default case and is
            // simply stretched.
            case ImageType.Sliced when sprite is not null && sprite.HasBorder:
                AddSliced(list, context, rect, uv, color);
                break;
            case ImageType.Filled when FillMethod == FillMethod.Radial360:
                if (fillAmount > 0f) AddRadial(list, context, rect, uv, color);
                break;
            case ImageType.Filled:
                if (fillAmount > 0f) AddShape(list, context, LinearFillRect(rect), rect, uv, color);
                break;
            default:
                AddShape(list, context, rect, rect, uv, color);
                break;
        }
    }

    public override bool HitTest(Vector2 localPoint)
    {
        var rect = RectTransform.Rect;
        if (!rect.Contains(localPoint)) return false;
        if (CornerRadius <= 0f) return true;
        // Limited to half the shorter side so that opposite corners cannot overlap.
        float r = MathF.Min(CornerRadius, MathF.Min(rect.Width, rect.Height) * 0.5f);
        float cx = Math.Clamp(localPoint.X, rect.XMin + r, rect.XMax - r);
        float cy = Math.Clamp(localPoint.Y, rect.YMin + r, rect.YMax - r);
        // The clamped point is the nearest one in the rectangle inset by r, so only the corner
        // areas can fail. In a 100 by 100 rectangle from the origin with r = 20, point (2, 2)
        // clamps to (20, 20), and 648 > 400 is a miss; (50, 2) clamps to (50, 20), and 324 is a
        // hit.
        return Vector2.DistanceSquared(localPoint, new Vector2(cx, cy)) <= r * r;
    }

    private Rect LinearFillRect(Rect rect)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = rect.Width * fillAmount;
            // A 200 wide rectangle at 0.25 keeps its first 50 units, or its last 50 when the
            // origin is Right.
            return FillOrigin == FillOrigin.Right ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : rect with { Width = w };
        }
        float h = rect.Height * fillAmount;
        return FillOrigin == FillOrigin.Top ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : rect with { Height = h };
    }

    private static Rect FitAspect(Rect rect, Vector2 spriteSize)
    {
        // A sprite size of zero has no usable ratio, so the rectangle is returned as it is.
        if (spriteSize.X <= 0f || spriteSize.Y <= 0f) return rect;
        float aspect = spriteSize.X / spriteSize.Y;
        // The rectangle is wider than the sprite's ratio, so the height limits it: a square sprite
        // in 200 by 100 becomes 100 by 100, centred.
        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return new Rect(rect.Center.X - w * 0.5f, rect.Y, w, rect.Height);
        }
        float h = rect.Width / aspect;
        return new Rect(rect.X, rect.Center.Y - h * 0.5f, rect.Width, h);
    }

    private static UiVertex Vertex(in UiPaintContext context, Vector2 local, Rect full, Rect uv, Color32 color)
    {
        // Position as a fraction of the full rectangle, not of the drawn part. A partial fill
        // therefore crops the sprite instead of squeezing it.
        var t = new Vector2((local.X - full.X) / full.Width, (local.Y - full.Y) / full.Height);
        return new UiVertex
        {
            Position = context.Map(local),
            Uv = new Vector2(uv.X + t.X * uv.Width, uv.Y + t.Y * uv.Height),
            Color = color,
        };
    }

    /// <summary>A rectangle (rounded when asked) whose texture coordinates come from where it lies in <paramref name="full"/>.</summary>
    private void AddShape(UiDrawList list, in UiPaintContext context, Rect shape, Rect full, Rect uv, Color32 color)
    {
        // Measured on the drawn shape, so a narrow linear fill gets smaller corners than the full
        // image would.
        float r = MathF.Min(CornerRadius, MathF.Min(shape.Width, shape.Height) * 0.5f);
        if (r <= 0.01f)
        {
            list.AddQuad(
                Vertex(context, new Vector2(shape.XMin, shape.YMin), full, uv, color),
                Vertex(context, new Vector2(shape.XMin, shape.YMax), full, uv, color),
                Vertex(context, new Vector2(shape.XMax, shape.YMax), full, uv, color),
                Vertex(context, new Vector2(shape.XMax, shape.YMin), full, uv, color));
            return;
        }
        // A fan from the centre around four quarter circles, with as many steps as the corner's size on screen needs.
        var m = context.ToScreen;
        // The square root of the matrix's absolute determinant is its mean scale, which turns the
        // local radius into pixels even under rotation or mirroring.
        float pixels = r * MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        // About one step per 3 pixels of radius: 12 pixels give 4 steps, and the cap of 10 is
        // reached just above 27.
        int segments = Math.Clamp((int)MathF.Ceiling(pixels / 3f), 1, MaxCornerSegments);
        var center = Vertex(context, shape.Center, full, uv, color);
        UiVertex first = default, previous = default;
        bool started = false;
        for (int corner = 0; corner < 4; corner++)
        {
            var c = corner switch
            {
                0 => new Vector2(shape.XMax - r, shape.YMax - r),
                1 => new Vector2(shape.XMin + r, shape.YMax - r),
                2 => new Vector2(shape.XMin + r, shape.YMin + r),
                _ => new Vector2(shape.XMax - r, shape.YMin + r),
            };
            // Both ends of the arc are included, so the triangle joining one corner's last point
            // to the next corner's first forms the straight side between them.
            for (int i = 0; i <= segments; i++)
            {
                // Corner n covers the quarter turn from n * 90 degrees, so the order of the
                // centres above must match: corner 2 sweeps 180 to 270 degrees around the XMin,
                // YMin centre.
                float angle = (corner + i / (float)segments) * MathF.PI * 0.5f;
                var v = Vertex(context, c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r, full, uv, color);
                if (started) list.AddTriangle(center, previous, v);
                else { first = v; started = true; }
                previous = v;
            }
        }
        // Closes the fan with the side between the last corner and the first.
        list.AddTriangle(center, previous, first);
    }

    private void AddSliced(UiDrawList list, in UiPaintContext context, Rect rect, Rect uv, Color32 color)
    {
        var s = sprite!;
        // Converts border pixels to local units: at 100 pixels per unit and a multiplier of 2, a
        // 20 pixel border is drawn 10 wide. The lower bound prevents division by zero.
        float unit = (100f / s.PixelsPerUnit) / MathF.Max(0.0001f, PixelsPerUnitMultiplier);
        var b = s.Border;
        // Borders never overlap: shrink them evenly when the rectangle is smaller than both together.
        float left = b.X * unit, bottom = b.Y * unit, right = b.Z * unit, top = b.W * unit;
        // Borders of 30 and 30 in a width of 40 are scaled by 2/3 to 20 each, which leaves no
        // middle column.
        float kx = left + right > rect.Width ? rect.Width / (left + right) : 1f;
        float ky = bottom + top > rect.Height ? rect.Height / (bottom + top) : 1f;
        left *= kx; right *= kx; bottom *= ky; top *= ky;

        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax };
        var tw = s.Texture.Width;
        var th = s.Texture.Height;
        // Texture cuts use the unscaled border in texture pixels, so a shrunken border still shows
        // its whole strip of the sprite.
        Span<float> us = stackalloc float[] { uv.XMin, uv.XMin + b.X / tw, uv.XMax - b.Z / tw, uv.XMax };
        Span<float> vs = stackalloc float[] { uv.YMin, uv.YMin + b.Y / th, uv.YMax - b.W / th, uv.YMax };
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                // Skips cells without area, such as those of a zero border or a middle squeezed
                // out by the scaling above.
                if (xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y]) continue;
                list.AddQuad(
                    SliceVertex(context, xs[x], ys[y], us[x], vs[y], color),
                    SliceVertex(context, xs[x], ys[y + 1], us[x], vs[y + 1], color),
                    SliceVertex(context, xs[x + 1], ys[y + 1], us[x + 1], vs[y + 1], color),
                    SliceVertex(context, xs[x + 1], ys[y], us[x + 1], vs[y], color));
            }
    }

    /// <summary>
    /// Takes explicit texture coordinates because they are not proportional to position across a
    /// nine-slice, unlike in Vertex.
    /// </summary>
    private static UiVertex SliceVertex(in UiPaintContext context, float x, float y, float u, float v, Color32 color) =>
        new() { Position = context.Map(new Vector2(x, y)), Uv = new Vector2(u, v), Color = color };

    /// <summary>A pie of the rectangle: a fan from the centre to points on the border, through the corners.</summary>
    private void AddRadial(UiDrawList list, in UiPaintContext context, Rect rect, Rect uv, Color32 color)
    {
        float start = FillOrigin switch
        {
            FillOrigin.RadialRight => 0f,
            FillOrigin.RadialTop => MathF.PI * 0.5f,
            FillOrigin.RadialLeft => MathF.PI,
            _ => MathF.PI * 1.5f,
        };
        // Angles grow anticlockwise, so a clockwise fill is negative. From RadialTop at 0.25 it
        // runs from 90 degrees down to 0, covering the upper right quarter.
        float sweep = fillAmount * MathF.PI * 2f * (FillClockwise ? -1f : 1f);
        // At least one step; a quarter fill takes 16.
        int steps = Math.Max(1, (int)MathF.Ceiling(RadialSegments * fillAmount));
        var center = Vertex(context, rect.Center, rect, uv, color);
        var previous = Vertex(context, BorderPoint(rect, start), rect, uv, color);
        for (int i = 1; i <= steps; i++)
        {
            float a = start + sweep * i / steps;
            var v = Vertex(context, BorderPoint(rect, a), rect, uv, color);
            list.AddTriangle(center, previous, v);
            previous = v;
        }
    }

    /// <summary>Where the ray from the centre at this angle leaves the rectangle (rounded corners cut as circles).</summary>
    private Vector2 BorderPoint(Rect rect, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var half = rect.Size * 0.5f;
        // A ray nearly parallel to an axis never reaches the sides across it, so its distance is
        // set to the maximum and the other axis decides.
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y);
        var p = rect.Center + d * MathF.Min(tx, ty);
        float r = MathF.Min(CornerRadius, MathF.Min(rect.Width, rect.Height) * 0.5f);
        if (r <= 0f) return p;
        // Inside a corner square, pull the point back onto the corner's circle.
        float cx = Math.Clamp(p.X, rect.XMin + r, rect.XMax - r);
        float cy = Math.Clamp(p.Y, rect.YMin + r, rect.YMax - r);
        var c = new Vector2(cx, cy);
        // Clamping moves both coordinates only inside a corner square. If either is unchanged, the
        // point is on a straight side and is already right.
        if (c == p || (MathF.Abs(p.X - cx) < 1e-4f) || (MathF.Abs(p.Y - cy) < 1e-4f)) return p;
        var rel = rect.Center - c;
        // Solve |center + d t - c| = r for the far intersection.
        float b = Vector2.Dot(d, rel);
        float k = rel.LengthSquared() - r * r;
        float disc = b * b - k;
        // The ray misses the circle, so the uncut border point is kept.
        if (disc < 0f) return p;
        float t = -b + MathF.Sqrt(disc);
        return rect.Center + d * t;
    }
}
