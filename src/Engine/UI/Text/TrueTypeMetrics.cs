/*
 * Parses the big-endian tables of a font file once, in Read, and keeps only the numbers needed for
 * measuring. ReadTables finds where each table starts, ReadCmap picks one character map and
 * expands it to pairs of code point and glyph, and Read joins those pairs with the hmtx widths.
 * All values stay in font units, so a caller scales them by pixel size over UnitsPerEm.
 */
using System.Buffers.Binary;

namespace Engine.UI;

/// <summary>
/// Horizontal metrics read from a TrueType or OpenType file: units per em, ascent, descent, line gap and the advance
/// of each mapped code point (cmap formats 4 and 12, hmtx). Enough to measure text exactly as the drawing host places it.
/// </summary>
internal sealed class TrueTypeMetrics
{
    private readonly Dictionary<int, ushort> advances = new();

    public int UnitsPerEm { get; private set; }
    public int Ascent { get; private set; }
    public int Descent { get; private set; }
    public int LineGap { get; private set; }
    /// <summary>
    /// The advance of glyph 0, the font's missing-glyph shape, for code points that TryGetAdvance
    /// does not find.
    /// </summary>
    public ushort MissingAdvance { get; private set; }

    public bool TryGetAdvance(int codePoint, out ushort advance) => advances.TryGetValue(codePoint, out advance);

    /// <summary>Every code point the font maps to a glyph.</summary>
    public IEnumerable<int> CodePoints => advances.Keys;

    public static TrueTypeMetrics Read(ReadOnlySpan<byte> file)
    {
        var m = new TrueTypeMetrics();
        var tables = ReadTables(file);
        var head = tables["head"];
        m.UnitsPerEm = U16(file, head + 18);
        var hhea = tables["hhea"];
        m.Ascent = S16(file, hhea + 4);
        m.Descent = S16(file, hhea + 6);
        m.LineGap = S16(file, hhea + 8);
        var metricCount = U16(file, hhea + 34);
        var hmtx = tables["hmtx"];
        m.MissingAdvance = U16(file, hmtx);
        // Pairs with glyph 0 are left out, so such a code point counts as unmapped. hmtx holds
        // metricCount records of 4 bytes, and later glyphs share the last advance: with 3 records,
        // glyph 7 reads record 2, at hmtx + 8.
        foreach (var (cp, glyph) in ReadCmap(file, tables["cmap"]))
            if (glyph != 0) m.advances[cp] = U16(file, hmtx + 4 * Math.Min(glyph, metricCount - 1));
        return m;
    }

    private static Dictionary<string, int> ReadTables(ReadOnlySpan<byte> file)
    {
        var count = U16(file, 4);
        var result = new Dictionary<string, int>();
        for (var i = 0; i < count; i++)
        {
            // The table directory follows a 12 byte header in records of 16 bytes: the tag comes
            // first and the table's offset from the start of the file is at byte 8.
            var at = 12 + 16 * i;
            var tag = System.Text.Encoding.ASCII.GetString(file.Slice(at, 4));
            result[tag] = (int)U32(file, at + 8);
        }
        foreach (var needed in new[] { "head", "hhea", "hmtx", "cmap" })
            if (!result.ContainsKey(needed)) throw new InvalidDataException($"The font has no '{needed}' table.");
        return result;
    }

    private static List<(int, int)> ReadCmap(ReadOnlySpan<byte> file, int cmap)
    {
        var count = U16(file, cmap + 2);
        int best = -1, bestFormat = 0;
        for (var i = 0; i < count; i++)
        {
            var rec = cmap + 4 + 8 * i;
            var platform = U16(file, rec);
            var encoding = U16(file, rec + 2);
            var sub = cmap + (int)U32(file, rec + 4);
            var format = U16(file, sub);
            var unicode = platform == 0 || platform == 3 && encoding is 1 or 10;
            // Format 12 wins over format 4 wherever it stands in the list, because it also reaches
            // code points above 0xFFFF. Between two maps of the same format the first one stays.
            if (!unicode || format is not (4 or 12) || format <= bestFormat) continue;
            best = sub;
            bestFormat = format;
        }
        if (best < 0) throw new InvalidDataException("The font has no Unicode character map.");
        return bestFormat == 12 ? Format12(file, best) : Format4(file, best);
    }

    private static List<(int, int)> Format4(ReadOnlySpan<byte> file, int sub)
    {
        var list = new List<(int, int)>();
        var segs = U16(file, sub + 6) / 2;
        var ends = sub + 14;
        // The extra 2 skips the padding word between the end codes and the start codes.
        var starts = ends + 2 * segs + 2;
        var deltas = starts + 2 * segs;
        var offsets = deltas + 2 * segs;
        for (var s = 0; s < segs; s++)
        {
            int end = U16(file, ends + 2 * s), start = U16(file, starts + 2 * s);
            var delta = S16(file, deltas + 2 * s);
            var rangeAt = offsets + 2 * s;
            var range = U16(file, rangeAt);
            // 0xFFFF is left out because it only marks the closing segment. An int counter lets
            // the loop pass that value without wrapping round.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // A non-zero range offset counts in bytes from its own position in the offsets
                    // array, hence rangeAt as the base.
                    glyph = U16(file, rangeAt + range + 2 * (c - start));
                    // Zero means no glyph and must stay zero; adding the delta would turn it into
                    // a real one.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                list.Add((c, glyph));
            }
        }
        return list;
    }

    private static List<(int, int)> Format12(ReadOnlySpan<byte> file, int sub)
    {
        var list = new List<(int, int)>();
        var groups = (int)U32(file, sub + 12);
        for (var g = 0; g < groups; g++)
        {
            var at = sub + 16 + 12 * g;
            int start = (int)U32(file, at), end = (int)U32(file, at + 4), glyph = (int)U32(file, at + 8);
            // Glyphs run on with the code points: in a group starting at 100 with glyph 5, code
            // point 102 gets glyph 7.
            for (var c = start; c <= end; c++) list.Add((c, glyph + c - start));
        }
        return list;
    }

    private static ushort U16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f[at..]);
    private static short S16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadInt16BigEndian(f[at..]);
    private static uint U32(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f[at..]);
}
