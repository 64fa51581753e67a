/*
 * Draws every glyph from code onto a PixelCanvas, so each style differs only in its labels, shapes
 * and colours. The methods that return a texture each make their own canvas, paint from back to
 * front and finish with ToTexture; nothing is cached, so a repeated call paints again.
 * UIControllerAssets calls them to fill a set, and ControllerButtonSwapper copies the raw pixels
 * of one set over another's, so a glyph name must have the same size in all styles. The fill and
 * mark colours of buttons, plates and key caps come from Colors, and text goes through Letter.
 * Canvas y grows downward.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Input;
using Korvel.Engine.Textures;
using Korvel.Startup.Art;

namespace ControllerSupport;

/// <summary>
/// Paints the pad glyphs of a style: round face buttons with their letters or shapes, bumper and trigger plates,
/// the middle buttons, the player markers and five control-layout diagrams, and the keyboard's key caps. Plain
/// glyphs are white on clear (the image tints them), coloured ones carry the pad's colours, on-field ones have a
/// dark ring to read over grass.
/// </summary>
public static class GlyphPainter
{
    /// <summary>
    /// The radii and text boxes in FaceButton, MiddleButton and PlayerMarker are literal pixels
    /// chosen for 64, so changing this moves some centres but scales no shape.
    /// </summary>
    public const int ButtonSize = 64;
    /// <summary>
    /// Shared by plates, plate pairs and the keyboard's caps for the same names, which keeps their
    /// pixel data interchangeable between styles.
    /// </summary>
    public const int PlateWidth = 96;
    public const int PlateHeight = 64;
    /// <summary>
    /// Layout places everything at absolute pixels inside 384 by 216, so a new size needs new
    /// coordinates there too.
    /// </summary>
    public const int LayoutWidth = 384;
    public const int LayoutHeight = 216;

    /// <summary>
    /// Serves as the mark on white glyphs, the dark backing of on-field ones and the tone that
    /// darkens a key's lip.
    /// </summary>
    private static readonly Color ink = Color.FromBytes(11, 16, 22);

    /// <summary>
    /// Actions are positions, as the offsets in Layout show: 1 bottom, 2 right, 3 left, 4 top. That
    /// is why action 1 is "A" on Xbox but "B" on Switch. PlayStation falls to the empty string
    /// because FaceButton paints a shape for it instead.
    /// </summary>
    public static string FaceLabel(GlyphStyle style, int action) => (style, action) switch
    {
        (GlyphStyle.Xbox, 1) => "A", (GlyphStyle.Xbox, 2) => "B", (GlyphStyle.Xbox, 3) => "X", (GlyphStyle.Xbox, 4) => "Y",
        (GlyphStyle.Switch, 1) => "B", (GlyphStyle.Switch, 2) => "A", (GlyphStyle.Switch, 3) => "Y", (GlyphStyle.Switch, 4) => "X",
        _ => "",
    };

    /// <summary>
    /// The fallback arm serves Xbox, and through it the Xbox set that the keyboard's set is built
    /// on.
    /// </summary>
    public static string BumperLabel(GlyphStyle style, bool left) => style switch
    {
        GlyphStyle.PlayStation => left ? "L1" : "R1",
        GlyphStyle.Switch => left ? "L" : "R",
        _ => left ? "LB" : "RB",
    };

    /// <summary>
    /// Works like BumperLabel: for the left side it gives "L2" on PlayStation, "ZL" on Switch and
    /// "LT" otherwise.
    /// </summary>
    public static string TriggerLabel(GlyphStyle style, bool left) => style switch
    {
        GlyphStyle.PlayStation => left ? "L2" : "R2",
        GlyphStyle.Switch => left ? "ZL" : "ZR",
        _ => left ? "LT" : "RT",
    };

    /// <summary>The pad's own colour of a face button.</summary>
    public static Color FaceColor(GlyphStyle style, int action) => (style, action) switch
    {
        (GlyphStyle.Xbox, 1) => Color.FromBytes(96, 178, 56),
        (GlyphStyle.Xbox, 2) => Color.FromBytes(226, 62, 52),
        (GlyphStyle.Xbox, 3) => Color.FromBytes(42, 118, 212),
        (GlyphStyle.Xbox, 4) => Color.FromBytes(240, 186, 28),
        (GlyphStyle.PlayStation, 1) => Color.FromBytes(124, 178, 232),
        (GlyphStyle.PlayStation, 2) => Color.FromBytes(238, 86, 98),
        (GlyphStyle.PlayStation, 3) => Color.FromBytes(214, 140, 200),
        (GlyphStyle.PlayStation, 4) => Color.FromBytes(64, 200, 170),
        _ => Color.FromBytes(220, 220, 226),
    };

    /// <summary>
    /// Plain and OnField get the same white fill and dark mark from Colors; what sets OnField apart
    /// is the dark backing that FaceButton, Plate and PaintKeyCap lay down first.
    /// </summary>
    public enum Form { Plain, Colored, OnField }

    /// <summary>
    /// The face colour is looked up for every form, but Colors uses it only for Colored.
    /// </summary>
    public static Texture2D FaceButton(GlyphStyle style, int action, Form form, string name)
    {
        var canvas = new PixelCanvas(ButtonSize, ButtonSize);
        var centre = new Vector2(ButtonSize / 2f);
        var (disc, mark) = Colors(form, FaceColor(style, action));
        // Must come before the disc: radius 31 under radius 28 leaves a dark rim three pixels
        // wide, and 32 + 31 = 63 still fits the canvas.
        if (form == Form.OnField) canvas.FillCircle(centre, 31f, PixelCanvas.Solid(ink.WithAlpha(0.85f)));
        canvas.FillCircle(centre, 28f, PixelCanvas.Solid(disc));
        // The disc colour goes along because PaintShape hollows the circle and square by painting
        // over them with it.
        if (style == GlyphStyle.PlayStation) PaintShape(canvas, action, centre, mark, disc);
        else Letter(canvas, FaceLabel(style, action), centre, new Vector2(30f, 30f), mark);
        return canvas.ToTexture(name);
    }

    public static Texture2D Plate(string label, Form form, bool trigger, string name)
    {
        var canvas = new PixelCanvas(PlateWidth, PlateHeight);
        var (fill, mark) = Colors(form, Color.FromBytes(60, 70, 84));
        // The backing covers x 2 to 94 and y 6 to 58 and has to lie under the plate, which is
        // painted over it next.
        if (form == Form.OnField) canvas.FillRect(2f, 6f, PlateWidth - 4f, PlateHeight - 12f, PixelCanvas.Solid(ink.WithAlpha(0.85f)));
        if (trigger)
        {
            // A trigger: a rounded block taller at its top edge.
            canvas.FillEllipse(new Vector2(PlateWidth / 2f, 22f), new Vector2(40f, 16f), PixelCanvas.Solid(fill));
            // Starts at the ellipse's centre line, y 22, and has the same span, x 8 to 88, so only
            // the ellipse's upper half shows, as a curved top rising to y 6.
            canvas.FillRect(8f, 22f, PlateWidth - 16f, 32f, PixelCanvas.Solid(fill));
        }
        else
        {
            // The two ellipses round the ends: the left one spans x 6 to 34, the right one 62 to
            // 90, and both share the height of the rectangle that joins them, y 12 to 52.
            canvas.FillEllipse(new Vector2(20f, 32f), new Vector2(14f, 20f), PixelCanvas.Solid(fill));
            canvas.FillEllipse(new Vector2(PlateWidth - 20f, 32f), new Vector2(14f, 20f), PixelCanvas.Solid(fill));
            canvas.FillRect(20f, 12f, PlateWidth - 40f, 40f, PixelCanvas.Solid(fill));
        }
        // A trigger's label sits lower so that its box, y 23 to 49, stays inside the rectangular
        // part, y 22 to 54, and clear of the curved top.
        Letter(canvas, label, new Vector2(PlateWidth / 2f, trigger ? 36f : 32f), new Vector2(56f, 26f), mark);
        return canvas.ToTexture(name);
    }

    /// <summary>
    /// A key cap: a rounded key with a darker lip along its bottom edge and the key's letter or word, or the
    /// return arrow for Enter and a page arrow beside "PG" for Page Up and Down, so a small hint stays readable.
    /// </summary>
    public static Texture2D KeyCap(KeyCode key, Form form, int width, int height, string name)
    {
        var canvas = new PixelCanvas(width, height);
        // The inset of 2 at the sides and 4 above and below leaves room for the on-field backing,
        // which reaches 2 pixels beyond the key. A 64 by 64 cap holds a key of 60 by 56.
        PaintKeyCap(canvas, key, form, 2f, 4f, width - 4f, height - 8f);
        return canvas.ToTexture(name);
    }

    /// <summary>Two key caps side by side, as one glyph "both" of the keyboard.</summary>
    public static Texture2D KeyCapPair(KeyCode left, KeyCode right, Form form, string name)
    {
        var canvas = new PixelCanvas(PlateWidth, PlateHeight);
        float half = PlateWidth / 2f;
        // Each half is 48 wide and holds a key of 44 by 40: the left one at x 2 to 46, the right
        // one at 50 to 94.
        PaintKeyCap(canvas, left, form, 2f, 12f, half - 4f, PlateHeight - 24f);
        PaintKeyCap(canvas, right, form, half + 2f, 12f, half - 4f, PlateHeight - 24f);
        return canvas.ToTexture(name);
    }

    /// <summary>
    /// Paints one key into the given rectangle, so KeyCap and KeyCapPair share the same look at
    /// different sizes. KeyCode.None has an empty label and leaves a blank key.
    /// </summary>
    private static void PaintKeyCap(PixelCanvas canvas, KeyCode key, Form form, float x, float y, float width, float height)
    {
        var (fill, mark) = Colors(form, Color.FromBytes(60, 70, 84));
        // Both scale with the key: 60 by 56 gives a radius of about 9 and a lip of 5.6. The floor
        // of 3 keeps the lip visible on keys less than 30 high.
        float radius = MathF.Min(width, height) * 0.16f, lip = MathF.Max(3f, height * 0.1f);
        if (form == Form.OnField) RoundRect(canvas, x - 2f, y - 2f, width + 4f, height + 4f, radius + 2f, ink.WithAlpha(0.85f));
        // The whole key is painted in the darker tone first and the shorter face over it, so just
        // the bottom strip stays visible as the lip. Resetting alpha to the fill's lets the blend
        // change the tone alone.
        RoundRect(canvas, x, y, width, height, radius, Color.Lerp(fill, ink, 0.3f) with { A = fill.A });
        RoundRect(canvas, x, y, width, height - lip, radius, fill);
        // Centred on the face without the lip; otherwise the mark would sit too low. For a 60 by
        // 56 key at (2, 4) this is (32, 29.2).
        var centre = new Vector2(x + width / 2f, y + (height - lip) / 2f);
        float size = MathF.Min(width - 8f, (height - lip) * 0.6f);
        switch (key)
        {
            // These keys and the page keys are drawn here and never reach KeyCaps.Label, so
            // changing their words there does not change the caps.
            case KeyCode.Return or KeyCode.KeypadEnter:
                ReturnArrow(canvas, centre, size, mark);
                break;
            case KeyCode.PageUp or KeyCode.PageDown:
                // With a width of 60 this is 52: the text box is about 32 wide and centred 9 left
                // of the middle, the arrow is centred 18 right of it, and the two do not overlap.
                float inner = width - 8f;
                Letter(canvas, "PG", centre - new Vector2(inner * 0.17f, 0f), new Vector2(inner * 0.62f, (height - lip) * 0.6f), mark);
                PageArrow(canvas, centre + new Vector2(inner * 0.34f, 0f), inner * 0.2f, key == KeyCode.PageUp, mark);
                break;
            default:
                // Words like ESC fill the cap's width; single letters stop at its height.
                Letter(canvas, KeyCaps.Label(key), centre, new Vector2(width - 8f, (height - lip) * 0.6f), mark);
                break;
        }
    }

    /// <summary>The bent arrow printed on a return key: down from the right, then back to the left.</summary>
    private static void ReturnArrow(PixelCanvas canvas, Vector2 c, float size, Color colour)
    {
        var paint = PixelCanvas.Solid(colour);
        // A size of 30 gives a stroke of 4.2 and a half of 15; below about 21 the floor of 3 keeps
        // the arrow from getting too thin.
        float t = MathF.Max(3f, size * 0.14f), half = size * 0.5f;
        var corner = c + new Vector2(half * 0.8f, half * 0.35f);
        var tip = c + new Vector2(-half * 0.55f, half * 0.35f);
        canvas.StrokeLine(c + new Vector2(half * 0.8f, -half * 0.75f), corner, t, paint);
        canvas.StrokeLine(corner, tip + new Vector2(t, 0f), t, paint);
        canvas.FillPolygon(new[] { tip - new Vector2(half * 0.35f, 0f), tip + new Vector2(half * 0.12f, -half * 0.42f), tip + new Vector2(half * 0.12f, half * 0.42f) }, paint);
    }

    /// <summary>A solid triangle pointing up or down (Page Up, Page Down).</summary>
    private static void PageArrow(PixelCanvas canvas, Vector2 c, float size, bool up, Color colour)
    {
        // Negative y is up, so a size of 10 pointing up has its tip at y -6 and its base at y +4,
        // 6 to either side.
        float d = up ? -1f : 1f;
        canvas.FillPolygon(new[] { c + new Vector2(0f, d * size * 0.6f), c + new Vector2(-size * 0.6f, -d * size * 0.4f), c + new Vector2(size * 0.6f, -d * size * 0.4f) }, PixelCanvas.Solid(colour));
    }

    /// <summary>
    /// Fills the points that pass a distance test against the rectangle shrunk by the radius on
    /// each side.
    /// </summary>
    private static void RoundRect(PixelCanvas canvas, float x, float y, float width, float height, float radius, Color color)
    {
        // A radius above half the shorter side would make the corners overlap, so it is capped
        // there.
        float r = MathF.Min(radius, MathF.Min(width, height) / 2f);
        canvas.FillShape(x, y, x + width, y + height, p =>
        {
            // How far the point lies outside the shrunk rectangle, zero between its edges, so only
            // corners are cut. With radius 9 at the top left, the point 3 in from both edges gives
            // 36 + 36 = 72, within 81, and is filled; 1 in gives 128 and is not.
            float dx = MathF.Max(MathF.Max(x + r - p.X, p.X - (x + width - r)), 0f);
            float dy = MathF.Max(MathF.Max(y + r - p.Y, p.Y - (y + height - r)), 0f);
            return dx * dx + dy * dy <= r * r;
        }, PixelCanvas.Solid(color));
    }

    /// <summary>The left and right plates side by side, as one glyph "both".</summary>
    public static Texture2D PlatePair(string left, string right, Form form, bool trigger, string name)
    {
        var canvas = new PixelCanvas(PlateWidth, PlateHeight);
        var (fill, mark) = Colors(form, Color.FromBytes(60, 70, 84));
        // The rectangles span x 4 to 44 and 52 to 92, and triggers sit 2 pixels higher than
        // bumpers. No backing is drawn here for OnField.
        canvas.FillRect(4f, trigger ? 14f : 16f, 40f, 34f, PixelCanvas.Solid(fill));
        canvas.FillRect(PlateWidth - 44f, trigger ? 14f : 16f, 40f, 34f, PixelCanvas.Solid(fill));
        Letter(canvas, left, new Vector2(24f, 32f), new Vector2(30f, 18f), mark);
        Letter(canvas, right, new Vector2(PlateWidth - 24f, 32f), new Vector2(30f, 18f), mark);
        return canvas.ToTexture(name);
    }

    public static Texture2D MiddleButton(GlyphStyle style, bool start, Form form, string name)
    {
        var canvas = new PixelCanvas(ButtonSize, ButtonSize);
        var centre = new Vector2(ButtonSize / 2f);
        var (fill, mark) = Colors(form, Color.FromBytes(60, 70, 84));
        canvas.FillEllipse(centre, new Vector2(28f, 20f), PixelCanvas.Solid(fill));
        switch (style)
        {
            case GlyphStyle.Switch:
                canvas.FillRect(centre.X - (start ? 12f : 12f), centre.Y - 3f, 24f, 6f, PixelCanvas.Solid(mark));
                if (start) canvas.FillRect(centre.X - 3f, centre.Y - 12f, 6f, 24f, PixelCanvas.Solid(mark));
                break;
            // Covers only the right button; the left one of a PlayStation pad falls through to the
            // default's overlapping rectangles.
            case GlyphStyle.PlayStation when start:
                Letter(canvas, "OPT", centre, new Vector2(36f, 14f), mark);
                break;
            default:
                // Three bars 4 high and 7 apart, starting at 9 and 2 above and 5 below the centre,
                // so the stack is centred.
                if (start)
                    for (int i = -1; i <= 1; i++) canvas.FillRect(centre.X - 11f, centre.Y + i * 7f - 2f, 22f, 4f, PixelCanvas.Solid(mark));
                else
                {
                    // The second rectangle is shifted by 8 and 6 in the same colour, so the two
                    // merge into one stepped outline.
                    canvas.FillRect(centre.X - 12f, centre.Y - 8f, 16f, 12f, PixelCanvas.Solid(mark));
                    canvas.FillRect(centre.X - 4f, centre.Y - 2f, 16f, 12f, PixelCanvas.Solid(mark));
                }
                break;
        }
        return canvas.ToTexture(name);
    }

    public static Texture2D PlayerMarker(int player, string name)
    {
        var canvas = new PixelCanvas(ButtonSize, ButtonSize);
        // Any number other than 1 takes the second colour, while the label prints the number
        // itself.
        var colour = player == 1 ? Color.FromBytes(10, 124, 186) : Color.FromBytes(237, 67, 91);
        canvas.FillCircle(new Vector2(32f, 32f), 30f, PixelCanvas.Solid(colour));
        canvas.FillPolygon(new[] { new Vector2(22f, 58f), new Vector2(42f, 58f), new Vector2(32f, 66f) }, PixelCanvas.Solid(colour));
        Letter(canvas, "P" + player, new Vector2(32f, 32f), new Vector2(34f, 24f), Color.White);
        return canvas.ToTexture(name);
    }

    /// <summary>A pad seen from above with what each button does in one phase of play.</summary>
    public static Texture2D Layout(GlyphStyle style, string[] faceActions, string name)
    {
        var canvas = new PixelCanvas(LayoutWidth, LayoutHeight);
        var body = Color.FromBytes(38, 46, 58);
        // The ellipses span x 40 to 200 and 184 to 344; the rectangle after them fills the dip
        // between the two.
        canvas.FillEllipse(new Vector2(120f, 120f), new Vector2(80f, 62f), PixelCanvas.Solid(body));
        canvas.FillEllipse(new Vector2(264f, 120f), new Vector2(80f, 62f), PixelCanvas.Solid(body));
        canvas.FillRect(120f, 70f, 144f, 100f, PixelCanvas.Solid(body));
        canvas.FillCircle(new Vector2(132f, 142f), 20f, PixelCanvas.Solid(Color.FromBytes(22, 28, 36)));
        var face = new Vector2(262f, 104f);
        // Index a - 1 holds action a: below, right, left, above. This order must agree with
        // FaceLabel and FaceColor.
        var offsets = new[] { new Vector2(0f, 22f), new Vector2(22f, 0f), new Vector2(-22f, 0f), new Vector2(0f, -22f) };
        for (int a = 1; a <= 4; a++)
        {
            var at = face + offsets[a - 1];
            canvas.FillCircle(at, 11f, PixelCanvas.Solid(FaceColor(style, a)));
            // A short array leaves the remaining buttons without a caption, and entries past the
            // fourth are ignored.
            string label = a - 1 < faceActions.Length ? faceActions[a - 1] : "";
            // The row follows the action number in steps of 44: action 2 is captioned at (340,
            // 84), action 3 at (200, 128).
            var labelAt = new Vector2(a == 3 ? 200f : 340f, 40f + (a - 1) * 44f);
            if (label.Length > 0) Letter(canvas, label, labelAt, new Vector2(72f, 14f), Color.White);
        }
        return canvas.ToTexture(name);
    }

    /// <summary>
    /// The own colour matters for Colored alone; the other forms return white with a dark mark.
    /// </summary>
    private static (Color fill, Color mark) Colors(Form form, Color own) => form switch
    {
        Form.Plain => (Color.White, ink),
        Form.Colored => (own, Color.White),
        _ => (Color.White, ink),
    };

    private static void Letter(PixelCanvas canvas, string text, Vector2 centre, Vector2 box, Color colour)
    {
        // Without font outlines the glyph is still painted, only without its text, so callers need
        // no check.
        if (text.Length == 0 || GameFonts.TryLoadOutlines() is not { } font) return;
        canvas.FillPath(TextPainter.Fit(font, text, centre, box), PixelCanvas.Solid(colour));
    }

    /// <summary>The four shapes: cross, circle, square, triangle.</summary>
    private static void PaintShape(PixelCanvas canvas, int action, Vector2 c, Color colour, Color background)
    {
        // Any action other than 1 to 3 draws the triangle.
        var paint = PixelCanvas.Solid(colour);
        switch (action)
        {
            case 1:
                canvas.StrokeLine(c + new Vector2(-11f, -11f), c + new Vector2(11f, 11f), 5f, paint);
                canvas.StrokeLine(c + new Vector2(-11f, 11f), c + new Vector2(11f, -11f), 5f, paint);
                break;
            case 2:
                canvas.FillCircle(c, 13f, paint);
                // Painting the disc's colour over the middle leaves a ring 4.5 wide; the
                // background must therefore equal what lies beneath. The square is hollowed the
                // same way.
                canvas.FillCircle(c, 8.5f, PixelCanvas.Solid(background));
                break;
            case 3:
                canvas.FillRect(c.X - 12f, c.Y - 12f, 24f, 24f, paint);
                canvas.FillRect(c.X - 7.5f, c.Y - 7.5f, 15f, 15f, PixelCanvas.Solid(background));
                break;
            default:
                canvas.FillPolygon(new[] { c + new Vector2(0f, -14f), c + new Vector2(13f, 9f), c + new Vector2(-13f, 9f) }, paint);
                break;
        }
    }
}
