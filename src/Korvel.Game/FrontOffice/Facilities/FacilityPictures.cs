/*
 * Draws the facility pictures in code and keeps them for reuse. Get returns the stored sprite or
 * has Paint make it. Paint fills a Canvas with the group's backdrop, a floor strip and the item's
 * shapes, then copies the pixels into a texture and wraps it in a sprite. Shapes overwrite what
 * lies beneath them, so the order of the drawing calls decides what is in front.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;

namespace Korvel.FrontOffice.Facilities;

/// <summary>The seventeen facility pictures, painted once each from a few flat shapes on the group's backdrop.</summary>
public static class FacilityPictures
{
    /// <summary>
    /// The coordinates in Paint are plain pixels on a canvas of this size, so changing it means
    /// redrawing the shapes.
    /// </summary>
    public const int Width = 320, Height = 200;
    /// <summary>
    /// Indexed by FacilityItem; its length is also the upper bound that Get accepts.
    /// </summary>
    private static readonly Sprite?[] painted = new Sprite?[17];

    /// <summary>
    /// An index outside the table gives null, not an exception.
    /// </summary>
    public static Sprite? Get(int item)
    {
        if (item < 0 || item >= painted.Length) return null;
        // A stored sprite must also pass its own truth test; one that fails is painted again and
        // replaced.
        if (painted[item] is { } sprite && sprite) return sprite;
        return painted[item] = Paint(item);
    }

    /// <summary>
    /// Pixels are stored row by row from the top left, so (x, y) is at y * width + x.
    /// </summary>
    private sealed class Canvas(int width, int height)
    {
        public readonly Color32[] Pixels = new Color32[width * height];

        /// <summary>
        /// The right and bottom edges are exclusive: from 40 to 43 fills columns 40, 41 and 42.
        /// Fractions are cut off, and parts outside the canvas are skipped.
        /// </summary>
        public void Rect(float x0, float y0, float x1, float y1, Color32 c)
        {
            for (int y = Math.Max(0, (int)y0); y < Math.Min(height, (int)y1); y++)
                for (int x = Math.Max(0, (int)x0); x < Math.Min(width, (int)x1); x++)
                    Pixels[y * width + x] = c;
        }

        public void Circle(float cx, float cy, float r, Color32 c)
        {
            // The loop end is exclusive, hence the + 1 that keeps the last row of the circle's
            // box.
            for (int y = Math.Max(0, (int)(cy - r)); y < Math.Min(height, (int)(cy + r) + 1); y++)
                for (int x = Math.Max(0, (int)(cx - r)); x < Math.Min(width, (int)(cx + r) + 1); x++)
                {
                    // Measures from the pixel's centre, which keeps the circle even on both sides:
                    // radius 12 around x = 282 fills columns 270 to 293.
                    float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                    if (dx * dx + dy * dy <= r * r) Pixels[y * width + x] = c;
                }
        }
    }

    private static Color32 C(byte r, byte g, byte b) => new(r, g, b, 255);

    /// <summary>
    /// One colour per group, in the order stadium, training, health, travel.
    /// </summary>
    private static readonly Color32[] backdrops = [C(24, 52, 84), C(40, 40, 56), C(20, 64, 72), C(52, 44, 30)];

    private static Sprite Paint(int item)
    {
        var c = new Canvas(Width, Height);
        // Repeats the group limits of GetCategoryItemIndices, so the two must change together.
        int group = item <= 4 ? 0 : item <= 9 ? 1 : item <= 13 ? 2 : 3;
        // Covers the whole canvas first, so no pixel is left transparent.
        c.Rect(0, 0, Width, Height, backdrops[group]);
        // The floor, rows 150 to 199, goes in before the shapes so that they stand on top of it.
        c.Rect(0, 150, Width, Height, C(30, 30, 36));
        Color32 white = C(235, 235, 235), grass = C(46, 140, 60), steel = C(150, 160, 170), dark = C(20, 20, 24), wood = C(150, 100, 60),
            water = C(40, 140, 210), yellow = C(240, 200, 60), red = C(220, 60, 70);
        switch ((FacilityItem)item)
        {
            case FacilityItem.FIELD_CONDITION:
                c.Rect(20, 60, 300, 180, grass);
                for (int i = 0; i < 7; i++) c.Rect(40 + i * 40, 60, 43 + i * 40, 180, white);
                break;
            case FacilityItem.GENERAL_SEATING:
                // Each step lies 22 lower and is 10 shorter at both ends, from 30-290 for the
                // first to 70-250 for the last.
                for (int i = 0; i < 5; i++) c.Rect(30 + i * 10, 50 + i * 22, 290 - i * 10, 66 + i * 22, i % 2 == 0 ? steel : C(110, 120, 130));
                break;
            case FacilityItem.LUXURY_BOXES:
                c.Rect(40, 40, 280, 160, steel);
                for (int i = 0; i < 5; i++) c.Rect(52 + i * 46, 70, 86 + i * 46, 110, yellow);
                break;
            case FacilityItem.VENDOR_AREAS:
                c.Rect(60, 90, 260, 170, wood);
                // Eight stripes at steps of 27.5 run from 50 to 269, so the awning juts out on
                // both sides of the counter at 60 to 260.
                for (int i = 0; i < 8; i++) c.Rect(50 + i * 27.5f, 60, 77 + i * 27.5f, 90, i % 2 == 0 ? red : white);
                c.Rect(90, 110, 230, 130, dark);
                break;
            case FacilityItem.RESTROOMS:
                c.Rect(70, 50, 150, 170, C(60, 110, 200));
                c.Rect(170, 50, 250, 170, C(200, 80, 140));
                c.Circle(110, 85, 14, white);
                c.Circle(210, 85, 14, white);
                break;
            case FacilityItem.WEIGHT_ROOM:
                c.Rect(50, 96, 270, 108, steel);
                c.Rect(70, 60, 92, 144, dark);
                c.Rect(228, 60, 250, 144, dark);
                break;
            case FacilityItem.AEROBIC_ROOM:
                c.Rect(60, 130, 260, 150, dark);
                c.Rect(200, 60, 212, 130, steel);
                c.Circle(110, 100, 26, C(90, 200, 120));
                break;
            case FacilityItem.POOL_ROOM:
                c.Rect(30, 70, 290, 170, water);
                for (int i = 0; i < 4; i++) c.Rect(30, 92 + i * 20, 290, 95 + i * 20, white);
                break;
            case FacilityItem.PRACTICE_FIELDS:
                c.Rect(20, 110, 300, 180, grass);
                // Stem, crossbar and two uprights make the goal post; the stem reaches down to
                // 140, over the grass that starts at 110.
                c.Rect(155, 70, 165, 140, yellow);
                c.Rect(115, 70, 205, 78, yellow);
                c.Rect(115, 20, 123, 78, yellow);
                c.Rect(197, 20, 205, 78, yellow);
                break;
            case FacilityItem.FILM_ROOM:
                c.Rect(50, 30, 270, 120, white);
                // Set 10 pixels inside the white area, which leaves a white frame around the
                // screen.
                c.Rect(60, 40, 260, 110, C(60, 90, 140));
                c.Circle(160, 150, 18, dark);
                break;
            case FacilityItem.TRAINERS_ROOM:
                c.Rect(100, 55, 220, 165, white);
                // Two bars of 30 by 80 and 80 by 30, both centred on (160, 110), form the cross.
                c.Rect(145, 70, 175, 150, red);
                c.Rect(120, 95, 200, 125, red);
                break;
            case FacilityItem.SPA:
                c.Rect(40, 110, 280, 170, water);
                // i % 2 is taken first and then multiplied by 20, so the bubbles alternate between
                // heights 95 and 75.
                for (int i = 0; i < 6; i++) c.Circle(70 + i * 36, 95 - i % 2 * 20, 10, C(200, 230, 255));
                break;
            case FacilityItem.MASSAGE_ROOM:
                c.Rect(60, 100, 260, 120, white);
                c.Rect(80, 120, 92, 165, steel);
                c.Rect(228, 120, 240, 165, steel);
                c.Circle(95, 88, 14, C(220, 180, 150));
                break;
            case FacilityItem.SAUNA:
                // Planks are 14 high at steps of 18; the 4 pixels between them show the backdrop
                // as dark joints.
                for (int i = 0; i < 6; i++) c.Rect(40, 60 + i * 18, 280, 74 + i * 18, i % 2 == 0 ? wood : C(120, 80, 50));
                for (int i = 0; i < 3; i++) c.Circle(110 + i * 50, 40, 14, C(220, 220, 230));
                break;
            case FacilityItem.BUSES:
                c.Rect(40, 70, 280, 150, yellow);
                for (int i = 0; i < 5; i++) c.Rect(55 + i * 44, 85, 90 + i * 44, 110, C(60, 90, 140));
                // The wheels come after the body because they overlap its lower edge.
                c.Circle(90, 152, 16, dark);
                c.Circle(230, 152, 16, dark);
                break;
            case FacilityItem.PLANES:
                c.Rect(40, 90, 280, 115, white);
                c.Rect(140, 50, 175, 160, steel);
                c.Rect(250, 60, 268, 100, steel);
                // Centred just past the body's end at 280, so it rounds off the nose.
                c.Circle(282, 102, 12, white);
                break;
            case FacilityItem.HOTELS:
                c.Rect(100, 20, 220, 170, steel);
                // Six rows of three windows, each 20 by 14; the last row ends at 156, above the
                // building's foot at 170.
                for (int row = 0; row < 6; row++)
                    for (int col = 0; col < 3; col++) c.Rect(114 + col * 36, 32 + row * 22, 134 + col * 36, 46 + row * 22, yellow);
                break;
        }
        var texture = new Texture2D(Width, Height) { Name = "Facility " + (FacilityItem)item };
        // The canvas is drawn from the top; texture rows run from the bottom.
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) texture.SetPixel(x, Height - 1 - y, c.Pixels[y * Width + x]);
        // Canvas row 0 is now texture row 199. Apply follows the last SetPixel and comes before
        // the sprite is made, so the sprite gets the finished picture.
        texture.Apply();
        return Sprite.Create(texture);
    }
}
