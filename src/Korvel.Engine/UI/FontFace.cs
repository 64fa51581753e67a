/*
 * Turns font file bytes into the numbers text layout needs. Load reads a file and hands it to
 * Parse, which runs ParseTables and converts range errors into InvalidDataException. ParseTables
 * locates the tables, reads the vertical metrics and glyph advances, gets the character map from
 * ReadCharacterMap and builds the face. Afterwards Advance goes from codepoint to glyph to
 * advance, with low codepoints served from a cache. Stored metrics are in font units; the size 1
 * values divide them by Ascender minus Descender, so callers multiply by the size.
 */
using System.Buffers.Binary;

namespace Korvel.Engine.UI;

/// <summary>
/// One TrueType/OpenType face: the file's bytes and the metrics that layout needs (advances, vertical metrics,
/// character map), read by a small managed reader so text measures the same with and without a window.
/// Sizes follow the rasteriser's convention: a face at size S is scaled so ascent minus descent is S pixels.
/// </summary>
public sealed class FontFace
{
    /// <summary>
    /// Advance widths in font units, indexed by glyph.
    /// </summary>
    private readonly ushort[] advances;
    private readonly Dictionary<int, ushort> glyphOfCodepoint;
    /// <summary>
    /// Size 1 advances of codepoints 0 to 255, filled once by the constructor.
    /// </summary>
    private readonly float[] advanceCache = new float[256];

    private FontFace(string name, string? path, byte[] data, int unitsPerEm, int ascender, int descender, int lineGap,
        ushort[] advances, Dictionary<int, ushort> map)
    {
        Name = name;
        Path = path;
        Data = data;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        this.advances = advances;
        glyphOfCodepoint = map;
        // Must come after advances and glyphOfCodepoint are set, since AdvanceUnits reads both.
        // With ascender 1900 and descender -500, an advance of 1200 units is stored as 1200 / 2400
        // = 0.5, or 10 pixels at size 20.
        for (int c = 0; c < advanceCache.Length; c++) advanceCache[c] = AdvanceUnits(c) / (float)(ascender - descender);
    }

    public string Name { get; }

    /// <summary>The file it came from, when it came from one; the backend rasterises from it.</summary>
    public string? Path { get; }

    public byte[] Data { get; }

    /// <summary>
    /// Not part of the scaling here, which divides by the vertical extent instead.
    /// </summary>
    public int UnitsPerEm { get; }

    /// <summary>Font units above the baseline (positive).</summary>
    public int Ascender { get; }

    /// <summary>Font units below the baseline (negative).</summary>
    public int Descender { get; }

    /// <summary>
    /// Extra font units between lines: a gap of 240 on an extent of 2400 makes LineHeightPerSize
    /// 1.1.
    /// </summary>
    public int LineGap { get; }

    /// <summary>Ascent at size 1.</summary>
    public float AscentPerSize => Ascender / (float)(Ascender - Descender);

    /// <summary>Descent at size 1 (negative).</summary>
    public float DescentPerSize => Descender / (float)(Ascender - Descender);

    /// <summary>Baseline to baseline at size 1.</summary>
    public float LineHeightPerSize => (Ascender - Descender + LineGap) / (float)(Ascender - Descender);

    /// <summary>
    /// When false, Advance still answers, with the width of glyph 0.
    /// </summary>
    public bool HasGlyph(int codepoint) => glyphOfCodepoint.ContainsKey(codepoint);

    /// <summary>Horizontal advance of a character at size 1.</summary>
    public float Advance(int codepoint)
    {
        // The unsigned cast turns a negative codepoint into a huge one, so one comparison checks
        // both ends of the cache.
        if ((uint)codepoint < (uint)advanceCache.Length) return advanceCache[codepoint];
        return AdvanceUnits(codepoint) / (float)(Ascender - Descender);
    }

    private int AdvanceUnits(int codepoint)
    {
        if (!glyphOfCodepoint.TryGetValue(codepoint, out var glyph)) glyph = 0;
        if (advances.Length == 0) return 0;
        // A glyph number past the table takes the last advance.
        return advances[Math.Min(glyph, advances.Length - 1)];
    }

    /// <summary>
    /// Errors from reading the file reach the caller unchanged, because the read happens before
    /// Parse is entered.
    /// </summary>
    public static FontFace Load(string path) => Parse(System.IO.Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path), path);

    /// <summary>Reads the tables it needs; throws <see cref="InvalidDataException"/> for a file that is not a font.</summary>
    public static FontFace Parse(string name, byte[] data, string? path = null)
    {
        try
        {
            // ParseTables leans on span bounds checks to detect truncation, so the catch below is
            // what gives such files a readable error. Its own InvalidDataExceptions pass through
            // untouched.
            return ParseTables(name, data, path);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            throw new InvalidDataException($"{name}: the font file is truncated or damaged", e);
        }
    }

    private static FontFace ParseTables(string name, byte[] data, string? path)
    {
        var span = data.AsSpan();
        if (span.Length < 12) throw new InvalidDataException($"{name}: not a font file");
        uint tag = BinaryPrimitives.ReadUInt32BigEndian(span);
        if (tag != 0x00010000 && tag != 0x4F54544F && tag != 0x74727565) throw new InvalidDataException($"{name}: not a TrueType or OpenType font");
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
        // -1 marks a table not yet seen; tables may be listed in any order.
        int head = -1, hhea = -1, hmtx = -1, cmap = -1, maxp = -1;
        for (int i = 0; i < tableCount; i++)
        {
            // Records are 16 bytes and follow the 12-byte header, so record 2 starts at byte 44.
            // The tag comes first and the table's offset from the file start is at byte 8.
            var record = span.Slice(12 + i * 16, 16);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            switch (System.Text.Encoding.ASCII.GetString(record[..4]))
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
                case "hmtx": hmtx = offset; break;
                case "cmap": cmap = offset; break;
                case "maxp": maxp = offset; break;
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0 || maxp < 0) throw new InvalidDataException($"{name}: a required font table is missing");

        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(span[(head + 18)..]);
        // Ascender, descender and line gap are read as signed, since the descender lies below the
        // baseline.
        int ascender = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 4)..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 6)..]);
        int lineGap = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 8)..]);
        int metricCount = BinaryPrimitives.ReadUInt16BigEndian(span[(hhea + 34)..]);
        int glyphCount = BinaryPrimitives.ReadUInt16BigEndian(span[(maxp + 4)..]);
        // Every size 1 value divides by this extent, so it must be positive before a face is
        // built.
        if (ascender - descender <= 0) throw new InvalidDataException($"{name}: the font has no vertical extent");

        var advances = new ushort[Math.Max(glyphCount, metricCount)];
        for (int g = 0; g < advances.Length; g++)
        {
            // The table has metricCount entries of 4 bytes with the advance first; later glyphs
            // share the last one. With 3 entries, glyph 7 reads entry 2, at hmtx + 8.
            int m = Math.Min(g, metricCount - 1);
            advances[g] = BinaryPrimitives.ReadUInt16BigEndian(span[(hmtx + m * 4)..]);
        }

        return new FontFace(name, path, data, unitsPerEm, ascender, descender, lineGap, advances, ReadCharacterMap(span, cmap, name));
    }

    /// <summary>The Unicode map: format 12 (full range) when present, else format 4 (basic plane).</summary>
    private static Dictionary<int, ushort> ReadCharacterMap(ReadOnlySpan<byte> span, int cmap, string name)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(span[(cmap + 2)..]);
        int format4 = -1, format12 = -1;
        for (int i = 0; i < count; i++)
        {
            var rec = span[(cmap + 4 + i * 8)..];
            int platform = BinaryPrimitives.ReadUInt16BigEndian(rec);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(rec[2..]);
            // Subtable offsets count from the start of cmap, so its position is added.
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int format = BinaryPrimitives.ReadUInt16BigEndian(span[offset..]);
            // The last format 12 subtable wins, but the first format 4.
            if (format == 12) format12 = offset;
            else if (format == 4 && format4 < 0) format4 = offset;
        }
        var map = new Dictionary<int, ushort>();
        if (format12 >= 0)
        {
            int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(span[(format12 + 12)..]);
            for (int g = 0; g < groups; g++)
            {
                // A group maps a run of characters to consecutive glyphs: with startChar 65 and
                // startGlyph 36, character 67 gets glyph 38.
                var grp = span[(format12 + 16 + g * 12)..];
                int startChar = (int)BinaryPrimitives.ReadUInt32BigEndian(grp);
                int endChar = (int)BinaryPrimitives.ReadUInt32BigEndian(grp[4..]);
                int startGlyph = (int)BinaryPrimitives.ReadUInt32BigEndian(grp[8..]);
                // Only the planes a game's texts use; a full CJK map is not needed for measuring.
                for (int c = startChar; c <= endChar && c < 0x30000; c++) map[c] = (ushort)(startGlyph + c - startChar);
            }
            return map;
        }
        if (format4 < 0) throw new InvalidDataException($"{name}: the font has no Unicode character map");
        // Twice the segment count, which is also the byte length of each parallel array below. For
        // 8 there are 4 segments, and the extra 2 bytes skipped after the ends put starts at
        // format4 + 24, deltas at + 32 and rangeOffsets at + 40.
        int segX2 = BinaryPrimitives.ReadUInt16BigEndian(span[(format4 + 6)..]);
        int ends = format4 + 14;
        int starts = ends + segX2 + 2;
        int deltas = starts + segX2;
        int rangeOffsets = deltas + segX2;
        for (int s = 0; s < segX2 / 2; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(span[(ends + s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(span[(starts + s * 2)..]);
            short delta = BinaryPrimitives.ReadInt16BigEndian(span[(deltas + s * 2)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(span[(rangeOffsets + s * 2)..]);
            // 0xFFFF is left out because the format uses it to close the segment list.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The mask wraps the sum to 16 bits: character 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // rangeOffset counts from the position of its own entry. For segment 1, offset
                    // 6 and the third character, the glyph is at rangeOffsets + 2 + 6 + 4.
                    int at = rangeOffsets + s * 2 + rangeOffset + (c - start) * 2;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(span[at..]);
                    // Zero means no glyph, so delta must not be added, or a missing character
                    // would gain a real glyph.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                // Missing characters stay out of the map, which keeps HasGlyph false for them.
                if (glyph != 0) map[c] = (ushort)glyph;
            }
        }
        return map;
    }

    public override string ToString() => Name;
}
