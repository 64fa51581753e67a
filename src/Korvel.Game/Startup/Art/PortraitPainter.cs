/*
 * Builds a face from numbers alone and paints it on a PixelCanvas. PaintPlayer and PaintCoach hash
 * their arguments with Seed, start a random generator from the result and let FaceFor draw all the
 * features into a Face record. Paint then layers that record from back to front, and no randomness
 * is used after that point. Two orders matter: the sequence of random draws, since a change to it
 * alters existing faces, and the sequence of paint steps, since later shapes cover earlier ones.
 */
using System.Numerics;
using Korvel.Engine.Core;
using static Korvel.Startup.Art.PixelCanvas;

namespace Korvel.Startup.Art;

/// <summary>
/// Paints the 128×128 head shots of players and coaches. Each portrait is fixed by its skin tone, size class and
/// number (the same arguments always give the same face), so the pictures need not be stored.
/// </summary>
public static class PortraitPainter
{
    /// <summary>
    /// The coordinates below, such as the centre line at x = 64 and the focus at (64, 70), are
    /// written for 128. Changing this value alone resizes the canvas without scaling the face.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Indexed by tone - 1, so the order is the meaning of tones 1 to 5.
    /// </summary>
    private static readonly Color[] skinTones =
    {
        Hex("#f2cfb0"), Hex("#e3b08a"), Hex("#c78e63"), Hex("#8e5b3c"), Hex("#5b3a27"),
    };

    private static readonly Color[] lightHair = { Hex("#2a1f1a"), Hex("#4a3324"), Hex("#7a5535"), Hex("#b48a52"), Hex("#8c3f22"), Hex("#1a1410") };
    private static readonly Color[] darkHair = { Hex("#120d0a"), Hex("#1d1510"), Hex("#2b1f17"), Hex("#0c0908") };
    /// <summary>
    /// Order matters: tones 4 and 5 draw from the first two entries only.
    /// </summary>
    private static readonly Color[] eyeColours = { Hex("#3b2a1c"), Hex("#4e3520"), Hex("#2f4f6f"), Hex("#3d5c3a"), Hex("#5a4630") };
    private static readonly Color[] jerseyColours = { Hex("#1d2c4f"), Hex("#5a1822"), Hex("#1f4a33"), Hex("#2e2e36"), Hex("#3b2a63"), Hex("#6b4513") };
    private static readonly Color[] coachShirts = { Hex("#f0f0f0"), Hex("#22304f"), Hex("#303036"), Hex("#6e1c24"), Hex("#285a3c") };

    /// <summary>
    /// FaceFor casts plain numbers to these values, so reordering or inserting members changes
    /// which styles its tables pick.
    /// </summary>
    private enum Hair { Bald, Buzz, Crop, HighTop, SidePart, Dreads, Long, Receding }

    /// <summary>
    /// None must stay 0 and the rest 1 to 4, because FaceFor casts a draw from that range.
    /// </summary>
    private enum FacialHair { None, Stubble, Moustache, Goatee, Beard }

    /// <summary>A player's head shot: tone 1 to 5, size class 0 (small) or 1 (large), any number.</summary>
    public static PixelCanvas PaintPlayer(int skinTone, int sizeClass, int number)
    {
        // The leading 1 marks players and the 2 in PaintCoach marks coaches, so equal remaining
        // numbers still feed different input to the hash. Seed sees the raw arguments: tone 7 is
        // painted with tone 5's palette but has its own seed.
        var random = new SeededRandom(Seed(1, skinTone, sizeClass, number));
        var face = FaceFor(random, skinTone, sizeClass == 1, coach: false);
        return Paint(face);
    }

    /// <summary>A coach's head shot: group 1 (lighter tones) or 2 (darker tones), any number.</summary>
    public static PixelCanvas PaintCoach(int group, int number)
    {
        var random = new SeededRandom(Seed(2, group, 0, number));
        // Any group other than 1 gets the darker tones. This draw comes before those in FaceFor,
        // so it is part of the fixed sequence.
        int tone = group == 1 ? random.RangeInclusive(1, 3) : random.RangeInclusive(4, 5);
        var face = FaceFor(random, tone, large: random.Chance(0.3f), coach: true);
        return Paint(face);
    }

    /// <summary>
    /// The face's seed from its arguments. A fixed mix (FNV-1a over the four numbers), not the runtime's hash codes,
    /// which change from one run of the program to the next: a player must keep his face.
    /// </summary>
    internal static int Seed(int kind, int a, int b, int c)
    {
        uint hash = 2166136261;
        // Mixes each number in as four bytes, lowest first, which makes 16 rounds. The
        // multiplication relies on uint wrapping round in C#'s default unchecked context.
        foreach (int value in new[] { kind, a, b, c })
            for (int shift = 0; shift < 32; shift += 8)
                hash = (hash ^ (byte)(value >> shift)) * 16777619;
        return unchecked((int)hash);
    }

    /// <summary>
    /// Holds the decisions, so that painting needs no random source. HeadWidth and NoseWidth are
    /// used as radii, JawWidth is a fraction of HeadWidth, and EyeSpacing runs from the centre line
    /// to one eye, so the eyes stand twice that far apart.
    /// </summary>
    private sealed record Face(
        Color Skin, Color HairColour, Color Eyes, Color Shirt, bool Large, bool Coach,
        Hair Hair, FacialHair FacialHair, float HeadWidth, float JawWidth, float BrowTilt, float Smile,
        bool EyeBlack, bool Glasses, bool Cap, float EyeSpacing, float NoseWidth);

    /// <summary>
    /// Each draw advances the generator, so adding, removing or moving one changes the features
    /// drawn after it. Draws behind a condition, such as those for coaches, are skipped entirely
    /// when it fails. The named arguments of the record are evaluated in the order written.
    /// </summary>
    private static Face FaceFor(SeededRandom r, int tone, bool large, bool coach)
    {
        tone = System.Math.Clamp(tone, 1, 5);
        var skin = skinTones[tone - 1];
        // A little variation within the tone so neighbours in a roster do not look cloned.
        float shade = r.Range(0.94f, 1.05f);
        // No clamp is needed: the brightest channel in the table, f2, is about 0.949, and times
        // 1.05 it reaches 0.996.
        skin = new Color(skin.R * shade, skin.G * shade, skin.B * shade);
        var hairPalette = tone <= 2 ? lightHair : darkHair;
        // The index is valid only because the upper bound of this Range is excluded.
        var hairColour = hairPalette[r.Range(0, hairPalette.Length)];
        // Greys a share of the coaches by moving the hair 40 to 90 percent of the way to a pale
        // grey.
        if (coach && r.Chance(0.55f)) hairColour = Color.Lerp(hairColour, Hex("#b8b4ad"), r.Range(0.4f, 0.9f));

        Hair hair;
        // Repeated entries act as weights. Of the seven here, Crop (2) and Receding (7) have two
        // each, while Bald, Buzz and SidePart have one; HighTop, Dreads and Long never occur for
        // coaches. The length in Range must match the table.
        if (coach) hair = (Hair)new[] { 0, 1, 2, 4, 7, 7, 2 }[r.Range(0, 7)];
        else if (tone >= 4) hair = (Hair)new[] { 0, 1, 1, 2, 3, 5, 5, 1 }[r.Range(0, 8)];
        else hair = (Hair)new[] { 0, 1, 2, 2, 4, 4, 6, 1 }[r.Range(0, 8)];

        // The inner draw starts at 1, so None comes only from the failed chance.
        var facial = (FacialHair)(r.Chance(coach ? 0.45f : 0.5f) ? r.RangeInclusive(1, 4) : 0);
        return new Face(
            skin, hairColour, eyeColours[tone >= 4 ? r.Range(0, 2) : r.Range(0, eyeColours.Length)],
            coach ? coachShirts[r.Range(0, coachShirts.Length)] : jerseyColours[r.Range(0, jerseyColours.Length)],
            large, coach, hair, facial,
            HeadWidth: r.Range(20.5f, 23.5f) + (large ? 2.5f : 0f),
            JawWidth: r.Range(0.82f, 0.98f) + (large ? 0.06f : 0f),
            BrowTilt: r.Range(-1.5f, 2f),
            Smile: r.Range(-0.6f, 1.6f),
            EyeBlack: !coach && r.Chance(0.2f),
            Glasses: coach && r.Chance(0.35f),
            Cap: coach && r.Chance(0.3f),
            EyeSpacing: r.Range(8.6f, 10f),
            NoseWidth: r.Range(3.6f, 5f) + (tone >= 4 ? 0.6f : 0f));
    }

    private static PixelCanvas Paint(Face f)
    {
        // Frame the head and shoulders the way broadcast head shots do.
        var c = new PixelCanvas(Size, Size) { Zoom = 1.4f, Focus = new Vector2(64f, 70f) };
        // The vertical centre line; features are placed as offsets from it and from cy, so left
        // and right mirror each other.
        const float cx = 64f;
        const float cy = 58f;
        float headW = f.HeadWidth;
        const float headH = 28f;

        // Backdrop: studio gradient with a soft light behind the head.
        c.FillAll(LinearGradient(new Vector2(0, 20), new Vector2(0, 118), Hex("#33415c"), Hex("#151b28")));
        // The gradient reaches zero alpha at radius 60, the same as the circle's, so the glow
        // fades out without a visible rim.
        c.FillCircle(new Vector2(cx, 52), 60, RadialGradient(new Vector2(cx, 52), 60, Hex("#4f6488").WithAlpha(0.55f), Hex("#4f6488").WithAlpha(0f)));

        // Long hair needs a back layer. Painted before the shoulders and head, it shows only where
        // it reaches past them, five units beyond each side of the head.
        if (f.Hair == Hair.Long) c.FillEllipse(new Vector2(cx, cy + 6), new Vector2(headW + 5, headH + 6), Solid(Darken(f.HairColour, 0.8f)));

        PaintShoulders(c, f, cx);

        // Neck with the shadow under the jaw.
        float neckW = f.Large ? 19f : 15f;
        // Starts at cy + 12, well inside the jaw ellipse painted later, so no gap can open under
        // the chin. neckW is a half width.
        Span<Vector2> neck = stackalloc Vector2[] { new(cx - neckW + 2, cy + 12), new(cx + neckW - 2, cy + 12), new(cx + neckW + 3, cy + 42), new(cx - neckW - 3, cy + 42) };
        c.FillPolygon(neck, LinearGradient(new Vector2(0, cy + 14), new Vector2(0, cy + 40), Darken(f.Skin, 0.62f), Darken(f.Skin, 0.86f)));
        PaintCollar(c, f, cx, neckW);

        // Ears, then the head and jaw with a lit-from-the-left shading.
        var earPaint = Solid(Darken(f.Skin, 0.9f));
        // The ears are centred one unit inside the head's edge, and the head painted next hides
        // their inner part.
        c.FillEllipse(new Vector2(cx - headW + 1, cy + 2), new Vector2(4.2f, 7), earPaint);
        c.FillEllipse(new Vector2(cx + headW - 1, cy + 2), new Vector2(4.2f, 7), earPaint);
        // Head and jaw share one paint so that the two overlapping ellipses read as a single
        // surface. RestoreForehead repeats this gradient and must be kept equal to it.
        var facePaint = RadialGradient(new Vector2(cx - 7, cy - 8), headW * 1.9f, Lighten(f.Skin, 1.12f), Darken(f.Skin, 0.72f));
        c.FillEllipse(new Vector2(cx, cy - 2), new Vector2(headW, headH - 2), facePaint);
        // The jaw sits lower than the head: it ends at 58 + 10 + 17.36 = 85.36, the head ellipse
        // at 82. With headW 22 and JawWidth 0.9 its horizontal radius is 19.8.
        c.FillEllipse(new Vector2(cx, cy + 10), new Vector2(headW * f.JawWidth, headH * 0.62f), facePaint);

        // Beard and stubble go under the nose and mouth, while the moustache and goatee go over
        // them. Hair comes before the eyes because RestoreForehead paints across eye level.
        PaintFacialHairUnder(c, f, cx, cy, headW);
        PaintHair(c, f, cx, cy, headW, headH);
        PaintEyes(c, f, cx, cy);
        PaintNose(c, f, cx, cy);
        PaintMouth(c, f, cx, cy);
        PaintFacialHairOver(c, f, cx, cy, headW);
        if (f.Glasses) PaintGlasses(c, f, cx, cy);
        if (f.Cap) PaintCap(c, f, cx, cy, headW);

        // Vignette to frame the shot.
        c.FillAll(RadialGradient(new Vector2(cx, 64), 70, new Color(0, 0, 0, 0f), new Color(0, 0, 0, 0.4f)));
        return c;
    }

    private static void PaintShoulders(PixelCanvas c, Face f, float cx)
    {
        float spread = f.Large ? 62f : 55f;
        // PaintCollar uses this height less 2 (86 or 89), so the two must change together.
        float top = f.Large ? 88f : 91f;
        // The outline runs down to y = 128, below the visible limit of about 115.7 set by the
        // zoom, so its bottom edge is never seen.
        Span<Vector2> body = stackalloc Vector2[]
        {
            new(cx - spread - 14, Size), new(cx - spread, top + 14), new(cx - spread + 14, top + 2), new(cx - 14, top - 4),
            new(cx + 14, top - 4), new(cx + spread - 14, top + 2), new(cx + spread, top + 14), new(cx + spread + 14, Size),
        };
        c.FillPolygon(body, LinearGradient(new Vector2(cx - 40, top), new Vector2(cx + 40, Size), Lighten(f.Shirt, 1.25f), Darken(f.Shirt, 0.7f)));
        if (!f.Coach)
        {
            // Shoulder-pad ridges under the jersey.
            var ridge = Solid(Lighten(f.Shirt, 1.35f).WithAlpha(0.5f));
            // The second curve mirrors this one about cx; a change to one side needs the same
            // change on the other.
            c.StrokeCurve(new Vector2(cx - spread + 6, top + 10), new Vector2(cx - spread + 20, top - 2), new Vector2(cx - 22, top + 2), 2.2f, ridge);
            c.StrokeCurve(new Vector2(cx + spread - 6, top + 10), new Vector2(cx + spread - 20, top - 2), new Vector2(cx + 22, top + 2), 2.2f, ridge);
        }
    }

    private static void PaintCollar(PixelCanvas c, Face f, float cx, float neckW)
    {
        float y = f.Large ? 86f : 89f;
        if (f.Coach)
        {
            // Two triangles that meet at the centre, 16 units below the collar line, and leave the
            // neck visible between them.
            Span<Vector2> left = stackalloc Vector2[] { new(cx - neckW - 4, y), new(cx, y + 16), new(cx - neckW - 10, y + 14) };
            Span<Vector2> right = stackalloc Vector2[] { new(cx + neckW + 4, y), new(cx, y + 16), new(cx + neckW + 10, y + 14) };
            var collar = Solid(Lighten(f.Shirt, 1.15f));
            c.FillPolygon(left, collar);
            c.FillPolygon(right, collar);
            return;
        }
        // A V-neck with trim.
        var trim = Solid(Color.Lerp(f.Shirt, Color.White, 0.55f));
        // Both strokes end at the same point, where their round ends close the tip of the V.
        c.StrokeLine(new Vector2(cx - neckW - 1, y - 1), new Vector2(cx, y + 12), 2.4f, trim);
        c.StrokeLine(new Vector2(cx + neckW + 1, y - 1), new Vector2(cx, y + 12), 2.4f, trim);
    }

    private static void PaintEyes(PixelCanvas c, Face f, float cx, float cy)
    {
        float eyeY = cy - 2;
        // The factor -1 or 1 mirrors whatever is multiplied by side. The highlight and lid offsets
        // leave it out, so the glint falls on the left of both eyes.
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = cx + side * f.EyeSpacing;
            if (f.EyeBlack) c.FillEllipse(new Vector2(ex, eyeY + 6.5f), new Vector2(5.2f, 1.8f), Solid(Hex("#111111").WithAlpha(0.9f)));
            c.FillEllipse(new Vector2(ex, eyeY + 0.8f), new Vector2(5.8f, 3.8f), Solid(Darken(f.Skin, 0.82f).WithAlpha(0.5f)));
            // White, iris, pupil and glint are stacked from large to small, so each must follow
            // the one it lies on.
            c.FillEllipse(new Vector2(ex, eyeY), new Vector2(4.4f, 2.7f), Solid(Hex("#efece4")));
            c.FillCircle(new Vector2(ex + side * 0.25f, eyeY + 0.1f), 2.2f, Solid(f.Eyes));
            c.FillCircle(new Vector2(ex + side * 0.25f, eyeY + 0.1f), 1.05f, Solid(Hex("#0b0b0b")));
            c.FillCircle(new Vector2(ex - 0.7f, eyeY - 0.7f), 0.55f, Solid(Color.White.WithAlpha(0.9f)));
            // Upper lid line and brow.
            c.StrokeCurve(new Vector2(ex - 4.6f, eyeY + 0.2f), new Vector2(ex, eyeY - 4.4f), new Vector2(ex + 4.6f, eyeY + 0.2f), 0.9f, Solid(Darken(f.Skin, 0.4f)));
            var brow = Solid(Darken(f.HairColour, 0.9f));
            // The inner end is the one nearer the nose. As y grows downwards, a BrowTilt of 2
            // lowers it to eyeY - 4 for a stern look, and -1.5 raises it to eyeY - 7.5.
            float inner = ex - side * 4.5f;
            float outer = ex + side * 5.5f;
            c.StrokeCurve(new Vector2(inner, eyeY - 6 + f.BrowTilt), new Vector2(ex, eyeY - 8.5f), new Vector2(outer, eyeY - 6.2f), 2.2f, brow);
        }
    }

    private static void PaintNose(PixelCanvas c, Face f, float cx, float cy)
    {
        var shadow = Solid(Darken(f.Skin, 0.72f).WithAlpha(0.7f));
        c.StrokeCurve(new Vector2(cx - 1.5f, cy - 1), new Vector2(cx - 3.5f, cy + 7), new Vector2(cx - f.NoseWidth * 0.6f, cy + 10), 1.4f, shadow);
        // Covers the lower end of the bridge line. The nostrils follow on top at 0.45 of
        // NoseWidth, so they move apart as the nose widens.
        c.FillEllipse(new Vector2(cx, cy + 9.5f), new Vector2(f.NoseWidth, 2.8f), Solid(Darken(f.Skin, 0.88f)));
        c.FillEllipse(new Vector2(cx - f.NoseWidth * 0.45f, cy + 10.6f), new Vector2(1.3f, 0.9f), Solid(Darken(f.Skin, 0.45f)));
        c.FillEllipse(new Vector2(cx + f.NoseWidth * 0.45f, cy + 10.6f), new Vector2(1.3f, 0.9f), Solid(Darken(f.Skin, 0.45f)));
        c.FillEllipse(new Vector2(cx - 0.8f, cy + 8.2f), new Vector2(1.4f, 1f), Solid(Lighten(f.Skin, 1.2f).WithAlpha(0.6f)));
    }

    private static void PaintMouth(PixelCanvas c, Face f, float cx, float cy)
    {
        float y = cy + 17f;
        var lip = Darken(Color.Lerp(f.Skin, Hex("#a0504a"), 0.35f), 0.85f);
        c.FillEllipse(new Vector2(cx, y + 1.5f), new Vector2(5.2f, 1.6f), Solid(lip.WithAlpha(0.55f)));
        // Corners and control point move in opposite directions. A Smile of 1.6 lifts the corners
        // by 0.8 and puts the middle of the curve 0.4 below y; a negative value turns the corners
        // down.
        c.StrokeCurve(new Vector2(cx - 6, y - f.Smile * 0.5f), new Vector2(cx, y + f.Smile), new Vector2(cx + 6, y - f.Smile * 0.5f), 1f, Solid(Darken(f.Skin, 0.42f)));
    }

    private static void PaintFacialHairUnder(PixelCanvas c, Face f, float cx, float cy, float headW)
    {
        if (f.FacialHair == FacialHair.Stubble)
            c.FillEllipse(new Vector2(cx, cy + 15), new Vector2(headW * f.JawWidth - 1, 11), Solid(f.HairColour.WithAlpha(0.28f)));
        // Reaches cy + 28, just past the jaw's lower edge at cy + 27.36, and half a unit wider at
        // each side, so no strip of skin shows around the beard. Stubble stops inside the jaw
        // instead.
        if (f.FacialHair == FacialHair.Beard)
            c.FillEllipse(new Vector2(cx, cy + 15), new Vector2(headW * f.JawWidth + 0.5f, 13), Solid(f.HairColour.WithAlpha(0.92f)));
    }

    private static void PaintFacialHairOver(PixelCanvas c, Face f, float cx, float cy, float headW)
    {
        var hair = Solid(f.HairColour.WithAlpha(0.95f));
        // None and Stubble match no case and add nothing here. A beard takes the moustache stroke
        // too.
        switch (f.FacialHair)
        {
            case FacialHair.Moustache:
            case FacialHair.Beard:
                c.StrokeCurve(new Vector2(cx - 7, cy + 16), new Vector2(cx, cy + 12), new Vector2(cx + 7, cy + 16), 3f, hair);
                break;
            case FacialHair.Goatee:
                c.StrokeCurve(new Vector2(cx - 6, cy + 16), new Vector2(cx, cy + 12.5f), new Vector2(cx + 6, cy + 16), 2.4f, hair);
                c.FillEllipse(new Vector2(cx, cy + 23.5f), new Vector2(4f, 3f), Solid(f.HairColour.WithAlpha(0.8f)));
                break;
        }
        if (f.FacialHair == FacialHair.Beard)
        {
            // Keep the mouth readable through the beard.
            var lip = Darken(Color.Lerp(f.Skin, Hex("#a0504a"), 0.35f), 0.8f);
            c.FillEllipse(new Vector2(cx, cy + 18.6f), new Vector2(4.5f, 1.4f), Solid(lip));
        }
    }

    /// <summary>
    /// Most styles paint a full cap of hair and then cut the hairline by repainting skin with
    /// RestoreForehead; Bald and Receding place separate patches and need no such step.
    /// </summary>
    private static void PaintHair(PixelCanvas c, Face f, float cx, float cy, float headW, float headH)
    {
        var hair = LinearGradient(new Vector2(cx - 10, cy - headH), new Vector2(cx + 12, cy - 6), Lighten(f.HairColour, 1.35f), f.HairColour);
        float top = cy - headH + 1;
        switch (f.Hair)
        {
            case Hair.Bald:
                // No hair at all, only a faint shine on the scalp.
                c.FillEllipse(new Vector2(cx - 6, top + 7), new Vector2(8, 4), Solid(Color.White.WithAlpha(0.18f)));
                break;
            case Hair.Buzz:
                // The translucent colour lets the scalp show through, which reads as very short
                // hair.
                c.FillEllipse(new Vector2(cx, cy - 12), new Vector2(headW + 0.5f, 17), Solid(f.HairColour.WithAlpha(0.55f)));
                RestoreForehead(c, f, cx, cy, headW);
                break;
            case Hair.Crop:
            case Hair.Long:
            case Hair.Dreads:
                c.FillEllipse(new Vector2(cx, cy - 13), new Vector2(headW + 1.5f, 18), hair);
                RestoreForehead(c, f, cx, cy, headW);
                // Nine strands fan out, with roots 4.6 apart and tips 5.6 apart. The middle one
                // ends at cy - 2 and the outermost at cy + 6.8; the eyes, painted later, stay on
                // top of them.
                if (f.Hair == Hair.Dreads)
                    for (int i = -4; i <= 4; i++)
                        c.StrokeLine(new Vector2(cx + i * 4.6f, cy - 16), new Vector2(cx + i * 5.6f, cy - 2 + MathF.Abs(i) * 2.2f), 3.2f, Solid(Darken(f.HairColour, 1.2f)));
                break;
            case Hair.HighTop:
                // The higher centre lifts the top to cy - 38, against cy - 31 for Crop.
                c.FillEllipse(new Vector2(cx, cy - 22), new Vector2(headW + 2, 16), hair);
                RestoreForehead(c, f, cx, cy, headW);
                break;
            case Hair.SidePart:
                c.FillEllipse(new Vector2(cx + 1, cy - 14), new Vector2(headW + 1.5f, 17), hair);
                RestoreForehead(c, f, cx, cy, headW);
                // The fringe falls over the forehead, so it must follow RestoreForehead, which
                // would otherwise erase it.
                Span<Vector2> fringe = stackalloc Vector2[] { new(cx - headW + 2, cy - 14), new(cx + 6, cy - 24), new(cx + headW - 2, cy - 16), new(cx - 4, cy - 13) };
                c.FillPolygon(fringe, hair);
                c.StrokeLine(new Vector2(cx - 8, cy - 26), new Vector2(cx - 6, cy - 17), 0.9f, Solid(Darken(f.HairColour, 0.5f)));
                break;
            case Hair.Receding:
                c.FillEllipse(new Vector2(cx - headW + 4, cy - 10), new Vector2(5, 10), hair);
                c.FillEllipse(new Vector2(cx + headW - 4, cy - 10), new Vector2(5, 10), hair);
                c.FillEllipse(new Vector2(cx, top + 3), new Vector2(headW - 6, 4), Solid(f.HairColour.WithAlpha(0.5f)));
                break;
        }
    }

    /// <summary>Repaints the forehead below the hairline so hair caps read as hair, not hats.</summary>
    private static void RestoreForehead(PixelCanvas c, Face f, float cx, float cy, float headW)
    {
        // Same centre, radius and colours as the face paint in Paint; any difference would show as
        // a patch on the forehead.
        var facePaint = RadialGradient(new Vector2(cx - 7, cy - 8), headW * 1.9f, Lighten(f.Skin, 1.12f), Darken(f.Skin, 0.72f));
        // Spans cy - 15.5 to cy + 5.5, so the hairline sits at cy - 15.5 in the middle. Being 3.5
        // narrower than the head, it leaves hair at the temples.
        c.FillEllipse(new Vector2(cx, cy - 5), new Vector2(headW - 3.5f, 10.5f), facePaint);
    }

    private static void PaintGlasses(PixelCanvas c, Face f, float cx, float cy)
    {
        var frame = Solid(Hex("#1b1b1f"));
        foreach (float side in new[] { -1f, 1f })
        {
            var centre = new Vector2(cx + side * f.EyeSpacing, cy - 1);
            c.FillEllipse(centre, new Vector2(6.6f, 5f), Solid(Hex("#9fb7d6").WithAlpha(0.18f)));
            // Approximates the oval rim with 16 straight strokes of 22.5 degrees each; their round
            // ends hide the joints.
            for (int i = 0; i < 16; i++)
            {
                float a0 = i / 16f * MathF.Tau, a1 = (i + 1) / 16f * MathF.Tau;
                c.StrokeLine(centre + new Vector2(MathF.Cos(a0) * 6.6f, MathF.Sin(a0) * 5f), centre + new Vector2(MathF.Cos(a1) * 6.6f, MathF.Sin(a1) * 5f), 1.2f, frame);
            }
        }
        // Joins the inner rims: with EyeSpacing 9 the bridge runs from cx - 2.5 to cx + 2.5, and
        // the lenses end 2.4 from the centre.
        c.StrokeLine(new Vector2(cx - f.EyeSpacing + 6.5f, cy - 2), new Vector2(cx + f.EyeSpacing - 6.5f, cy - 2), 1.2f, frame);
    }

    private static void PaintCap(PixelCanvas c, Face f, float cx, float cy, float headW)
    {
        var cap = LinearGradient(new Vector2(cx, cy - 32), new Vector2(cx, cy - 10), Lighten(f.Shirt, 1.1f), Darken(f.Shirt, 0.75f));
        c.FillEllipse(new Vector2(cx, cy - 16), new Vector2(headW + 2.5f, 16), cap);
        // A straight band seven units high below the middle of the dome, ending at cy - 9, where
        // the brim is centred. Dome and band share one paint so they look like one piece.
        c.FillRect(cx - headW - 3, cy - 16, (headW + 3) * 2, 7, cap);
        c.FillEllipse(new Vector2(cx, cy - 9), new Vector2(headW + 6, 3.6f), Solid(Darken(f.Shirt, 0.6f)));
        c.FillCircle(new Vector2(cx, cy - 22), 4f, Solid(Color.White.WithAlpha(0.85f)));
    }

    /// <summary>
    /// Scales the colour and keeps alpha. There is no upper limit: the strands pass 1.2 to
    /// brighten, which stays below 1 because their palette is dark.
    /// </summary>
    private static Color Darken(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>
    /// Capped at 1 per channel, because light shirts would overflow: f0 is about 0.94, and times
    /// 1.35 it would be 1.27.
    /// </summary>
    private static Color Lighten(Color c, float k) => new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), c.A);

    /// <summary>
    /// A string that cannot be parsed gives grey instead of an exception, so a typing error in a
    /// palette shows up only in the picture.
    /// </summary>
    private static Color Hex(string html) => Color.TryParseHtml(html, out var c) ? c : Color.Gray;
}
