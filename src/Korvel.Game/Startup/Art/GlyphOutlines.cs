/*
 * Parses a TrueType file held in one byte array and turns characters into closed polygons. The
 * constructor reads the table directory first, because each later read starts from an offset found
 * there, then the sizes that tell how long the advance and glyph offset lists are, and last the
 * character map. Contours are decoded later, on request: Contours finds the glyph number,
 * AppendGlyph decodes a simple glyph or passes a composite one to AppendComposite, which calls
 * AppendGlyph again for each part, and Flatten replaces curves with points. Numbers wider than a
 * byte are big-endian and go through U16, I16 and U32.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Korvel.Startup.Art;

/// <summary>
/// Reads letter outlines from a TrueType font (the 'glyf' table), so generated pictures can carry team names in
/// the game's own typeface. Only what painting needs: character map, glyph contours, advances.
/// </summary>
public sealed class GlyphOutlines
{
    /// <summary>
    /// Kept for the life of the object and not copied, since glyphs are decoded from it on demand;
    /// the caller must not change the array afterwards.
    /// </summary>
    private readonly byte[] data;
    private readonly int glyfOffset;
    private readonly int[] glyphOffsets;
    private readonly ushort[] advances;
    /// <summary>
    /// Holds code points below 0x3000 that have a glyph. A character missing here gets a third of
    /// an em as its advance and no contours.
    /// </summary>
    private readonly Dictionary<int, int> glyphOfCodepoint = new();

    /// <summary>
    /// Throws InvalidDataException when a needed table or a usable character map is missing; a read
    /// past the end of the bytes throws ArgumentOutOfRangeException.
    /// </summary>
    public GlyphOutlines(byte[] fontData)
    {
        data = fontData;
        var tables = ReadTables();
        int head = Table(tables, "head");
        UnitsPerEm = U16(head + 18);
        bool longOffsets = I16(head + 50) == 1;
        int maxp = Table(tables, "maxp");
        int glyphCount = U16(maxp + 4);
        int hhea = Table(tables, "hhea");
        Ascender = I16(hhea + 4);
        Descender = I16(hhea + 6);
        int metricCount = U16(hhea + 34);
        int hmtx = Table(tables, "hmtx");
        advances = new ushort[glyphCount];
        // Entries are four bytes, the advance first. Glyphs past the last entry share its advance:
        // with 3 entries, glyph 7 reads entry 2.
        for (int g = 0; g < glyphCount; g++) advances[g] = U16(hmtx + 4 * System.Math.Min(g, metricCount - 1));
        int loca = Table(tables, "loca");
        glyfOffset = Table(tables, "glyf");
        // One entry more than there are glyphs, so the length of the last glyph can also be told
        // from the entry after it.
        glyphOffsets = new int[glyphCount + 1];
        // The short form stores half the offset, so a stored 150 means byte 300.
        for (int g = 0; g <= glyphCount; g++) glyphOffsets[g] = longOffsets ? (int)U32(loca + 4 * g) : U16(loca + 2 * g) * 2;
        ReadCharacterMap(Table(tables, "cmap"));
    }

    public int UnitsPerEm { get; }

    public int Ascender { get; }

    public int Descender { get; }

    public static GlyphOutlines Load(string path) => new(File.ReadAllBytes(path));

    /// <summary>Horizontal advance of a character in font units.</summary>
    public int Advance(char c) => glyphOfCodepoint.TryGetValue(c, out int g) ? advances[g] : UnitsPerEm / 3;

    /// <summary>The contours of a character in font units (y up), curves flattened into points.</summary>
    public List<Vector2[]> Contours(char c)
    {
        var result = new List<Vector2[]>();
        if (glyphOfCodepoint.TryGetValue(c, out int glyph)) AppendGlyph(glyph, Matrix3x2.Identity, result, depth: 0);
        return result;
    }

    /// <summary>
    /// Adds the glyph's contours to the list, moved by the transform. The depth limit ends
    /// composites that nest deeply or refer to themselves, and a glyph number outside the table
    /// adds nothing.
    /// </summary>
    private void AppendGlyph(int glyph, Matrix3x2 transform, List<Vector2[]> into, int depth)
    {
        if (depth > 4 || glyph < 0 || glyph + 1 >= glyphOffsets.Length) return;
        int start = glyfOffset + glyphOffsets[glyph];
        // Equal offsets mean a glyph without outline, such as a space. Reading on would decode the
        // next glyph's bytes instead.
        if (glyphOffsets[glyph + 1] == glyphOffsets[glyph]) return;
        int contourCount = I16(start);
        // A negative count marks a composite. Both kinds start after a ten-byte header: the count
        // and four bounds.
        if (contourCount < 0) { AppendComposite(start + 10, transform, into, depth); return; }

        int p = start + 10;
        var ends = new int[contourCount];
        for (int i = 0; i < contourCount; i++) { ends[i] = U16(p); p += 2; }
        // Each entry is the index of a contour's last point, so ends of 3 and 7 give 8 points.
        int pointCount = contourCount == 0 ? 0 : ends[^1] + 1;
        // Skips the hinting instructions: two bytes of length, then that many bytes.
        p += 2 + U16(p);
        var flags = new byte[pointCount];
        for (int i = 0; i < pointCount;)
        {
            byte f = data[p++];
            flags[i++] = f;
            // Bit 8 says the next byte is a repeat count: a flag followed by 3 covers four points.
            // The bound on i keeps a long repeat inside the array.
            if ((f & 8) != 0)
                for (int repeat = data[p++]; repeat > 0 && i < pointCount; repeat--) flags[i++] = f;
        }
        // All x values are stored before all y values, and p carries the position from one call to
        // the next, so these two calls must keep their order.
        var xs = ReadCoordinates(flags, ref p, shortBit: 2, sameBit: 16);
        var ys = ReadCoordinates(flags, ref p, shortBit: 4, sameBit: 32);

        int first = 0;
        foreach (int end in ends)
        {
            var contour = new List<(Vector2 point, bool onCurve)>();
            for (int i = first; i <= end; i++) contour.Add((Vector2.Transform(new Vector2(xs[i], ys[i]), transform), (flags[i] & 1) != 0));
            first = end + 1;
            // A single point encloses no area, and Flatten needs a second point when none lies on
            // the curve.
            if (contour.Count > 1) into.Add(Flatten(contour));
        }
    }

    private void AppendComposite(int p, Matrix3x2 transform, List<Vector2[]> into, int depth)
    {
        while (true)
        {
            int flags = U16(p);
            int glyph = U16(p + 2);
            p += 4;
            float dx, dy;
            // Bit 1 selects 16-bit offsets; otherwise each is one signed byte, so 0xF6 moves the
            // part by -10.
            if ((flags & 1) != 0) { dx = I16(p); dy = I16(p + 2); p += 4; }
            else { dx = (sbyte)data[p]; dy = (sbyte)data[p + 1]; p += 2; }
            float a = 1, b = 0, c = 0, d = 1;
            // The part may carry one scale, separate x and y scales, or a full 2x2 matrix. Each
            // branch must advance p by exactly what it read, or the next part is decoded from the
            // wrong place.
            if ((flags & 8) != 0) { a = d = F2Dot14(p); p += 2; }
            else if ((flags & 0x40) != 0) { a = F2Dot14(p); d = F2Dot14(p + 2); p += 4; }
            else if ((flags & 0x80) != 0) { a = F2Dot14(p); b = F2Dot14(p + 2); c = F2Dot14(p + 4); d = F2Dot14(p + 6); p += 8; }
            // The part's own matrix applies first, then the parent's, so nested parts move along
            // with their parent.
            var part = new Matrix3x2(a, b, c, d, dx, dy) * transform;
            AppendGlyph(glyph, part, into, depth + 1);
            // Bit 0x20 says another part follows.
            if ((flags & 0x20) == 0) break;
        }
    }

    private static Vector2[] Flatten(List<(Vector2 point, bool onCurve)> contour)
    {
        // Start on an on-curve point; between two off-curve points lies an implied on-curve midpoint.
        int startIndex = contour.FindIndex(c => c.onCurve);
        var points = new List<Vector2>();
        // With no on-curve point at all, the walk starts at the implied midpoint of the first two
        // points.
        Vector2 start = startIndex >= 0 ? contour[startIndex].point : (contour[0].point + contour[1].point) * 0.5f;
        int offset = startIndex >= 0 ? startIndex : 0;
        points.Add(start);
        Vector2 current = start;
        Vector2? control = null;
        // Runs up to Count inclusive so the walk comes back to where it began and closes the
        // contour.
        for (int k = 1; k <= contour.Count; k++)
        {
            var (point, onCurve) = contour[(offset + k) % contour.Count];
            if (onCurve)
            {
                if (control is { } ctl) AddCurve(points, current, ctl, point);
                else points.Add(point);
                current = point;
                control = null;
            }
            else
            {
                if (control is { } ctl)
                {
                    var mid = (ctl + point) * 0.5f;
                    AddCurve(points, current, ctl, mid);
                    current = mid;
                }
                control = point;
            }
        }
        // Reached with a control left over when the contour has no on-curve point; otherwise the
        // last step lands on the start and clears it.
        if (control is { } last) AddCurve(points, current, last, start);
        return points.ToArray();
    }

    /// <summary>
    /// Adds eight points of a quadratic curve, leaving out a because it is already in the list.
    /// Halfway, the point is a quarter a, half control and a quarter b.
    /// </summary>
    private static void AddCurve(List<Vector2> points, Vector2 a, Vector2 control, Vector2 b)
    {
        const int steps = 8;
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            points.Add((1 - t) * (1 - t) * a + 2 * (1 - t) * t * control + t * t * b);
        }
    }

    /// <summary>
    /// Coordinates are stored as steps from the previous point. With shortBit the step is one byte
    /// and sameBit gives its sign, so 20 without sameBit means -20. Without shortBit, sameBit means
    /// no step and no bytes; otherwise a signed 16-bit step follows.
    /// </summary>
    private short[] ReadCoordinates(byte[] flags, ref int p, int shortBit, int sameBit)
    {
        var values = new short[flags.Length];
        int value = 0;
        for (int i = 0; i < flags.Length; i++)
        {
            byte f = flags[i];
            if ((f & shortBit) != 0)
            {
                int delta = data[p++];
                value += (f & sameBit) != 0 ? delta : -delta;
            }
            else if ((f & sameBit) == 0)
            {
                value += I16(p);
                p += 2;
            }
            values[i] = (short)value;
        }
        return values;
    }

    private void ReadCharacterMap(int cmap)
    {
        int count = U16(cmap + 2);
        int best = -1;
        for (int i = 0; i < count; i++)
        {
            int platform = U16(cmap + 4 + i * 8), encoding = U16(cmap + 6 + i * 8);
            int offset = (int)U32(cmap + 8 + i * 8);
            if ((platform == 3 && encoding == 1) || platform == 0) { best = cmap + offset; break; }
        }
        // The first Unicode table found is the one used, and its format must be 4, the segment
        // layout read below.
        if (best < 0 || U16(best) != 4) throw new InvalidDataException("The font has no Unicode character map of the usual kind");
        int segments = U16(best + 6) / 2;
        // Four parallel arrays follow a 14-byte header; the extra 2 skips a padding word after the
        // end codes.
        int endCodes = best + 14, startCodes = endCodes + segments * 2 + 2, deltas = startCodes + segments * 2, rangeOffsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(endCodes + s * 2), startCode = U16(startCodes + s * 2);
            int delta = I16(deltas + s * 2), rangeOffset = U16(rangeOffsets + s * 2);
            for (int c = startCode; c <= end && c < 0x3000; c++)
            {
                // Without a range offset the glyph is the code plus delta, wrapped to 16 bits: 65
                // with delta -29 gives 36. Otherwise the offset counts from the position of its
                // own entry, hence the rangeOffsets + s * 2 base.
                int glyph = rangeOffset == 0 ? (c + delta) & 0xFFFF : U16(rangeOffsets + s * 2 + rangeOffset + (c - startCode) * 2);
                if (glyph != 0 && rangeOffset != 0) glyph = (glyph + delta) & 0xFFFF;
                if (glyph != 0) glyphOfCodepoint[c] = glyph;
            }
        }
    }

    /// <summary>
    /// Maps each four-letter tag to its table's offset from the start of the file; records are 16
    /// bytes each, after a 12-byte header.
    /// </summary>
    private Dictionary<string, int> ReadTables()
    {
        var tables = new Dictionary<string, int>();
        int count = U16(4);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            tables[System.Text.Encoding.ASCII.GetString(data, record, 4)] = (int)U32(record + 8);
        }
        return tables;
    }

    private static int Table(Dictionary<string, int> tables, string tag) =>
        tables.TryGetValue(tag, out int offset) ? offset : throw new InvalidDataException($"The font has no '{tag}' table");

    private ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private short I16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at));

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));

    /// <summary>
    /// Fixed point with 14 fraction bits: 0x4000 is 1 and 0x2000 is 0.5.
    /// </summary>
    private float F2Dot14(int at) => I16(at) / 16384f;
}
