/*
 * Reads font bytes in four stages, each returning null or a description of the first problem it
 * finds, which ends the check. Directory finds the tables, Metrics reads the counts and sizes,
 * Outlines walks the glyph data, and CharacterMap checks the code-to-glyph lookup. The stages
 * share one Font object and must run in that order, because later ones index tables and use counts
 * that earlier ones have proved present and in range. Lengths are compared before the bytes are
 * read, with sums of 32-bit file values done in long so that they cannot wrap.
 */
using System.Buffers.Binary;

namespace Huruf.Desktop.Assets;

/// <summary>
/// Holds a TrueType font to what raylib's rasteriser (stb_truetype) reads, which trusts every offset it finds:
/// the table directory and every table within the file; head, hhea, maxp, hmtx, loca, glyf and cmap present
/// and large enough for the counts they give; loca's glyphs in order and inside glyf; each glyph's outline or
/// components inside its own bytes, with no component loop; the Unicode map stb picks of a format it reads,
/// its arrays inside cmap and every glyph it names a real one; and glyph boxes the size of text, so no
/// glyph's bitmap is huge.
/// </summary>
internal static class TrueTypeCheck
{
    // Components nest a level or two in real fonts; stb follows them by recursion.
    private const int MaxComponentDepth = 8;

    // A glyph's box against the font's line height (ascender - descender): real glyphs stay within a few lines.
    private const int MaxGlyphLines = 8;

    /// <summary>
    /// State handed from stage to stage: Directory fills Tables, then Metrics sets Glyphs,
    /// LineHeight and LongLoca. Until then the three hold their defaults, which no later stage can
    /// work with.
    /// </summary>
    private sealed class Font(byte[] data)
    {
        public readonly byte[] Data = data;
        public readonly Dictionary<string, (int Offset, int Length)> Tables = new(StringComparer.Ordinal);
        public int Glyphs;
        public int LineHeight;
        public bool LongLoca;

        /// <summary>
        /// The indexer throws on a missing tag, so this is for use only after Directory has
        /// returned null, and only for the tags it requires.
        /// </summary>
        public ReadOnlySpan<byte> Table(string tag) => Data.AsSpan(Tables[tag].Offset, Tables[tag].Length);
    }

    /// <summary>What is wrong with the font, or null when raylib may read it.</summary>
    public static string? Problem(byte[] data)
    {
        var font = new Font(data);
        // Each ?? runs the next stage only when the one before returned null, which is what lets a
        // stage rely on the earlier results.
        return Directory(font) ?? Metrics(font) ?? Outlines(font) ?? CharacterMap(font);
    }

    /// <summary>
    /// Font files are big-endian. The slice and the read throw when too few bytes remain, so
    /// callers compare lengths first.
    /// </summary>
    private static ushort U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s[at..]);

    private static short S16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadInt16BigEndian(s[at..]);

    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32BigEndian(s[at..]);

    private static string? Directory(Font font)
    {
        var data = font.Data;
        if (data.Length < 12) return "too short for a font";
        uint version = U32(data, 0);
        if (version != 0x00010000 && version != 0x74727565) return "not a TrueType font (a collection, or CFF outlines)";
        int tables = U16(data, 4);
        // The header takes 12 bytes and each record 16, so 10 tables need 172 bytes.
        if (tables == 0 || 12 + 16L * tables > data.Length) return "the table directory runs past the end of the file";
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + 16 * i;
            long offset = U32(data, record + 8), length = U32(data, record + 12);
            // Passing this also bounds offset and length by the array's length, so the casts to
            // int below lose nothing.
            if (offset + length > data.Length) return "a table runs past the end of the file";
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            // stb takes the first table of a tag.
            font.Tables.TryAdd(tag, ((int)offset, (int)length));
        }
        // The minimum lengths cover the fixed fields read later, such as the 16-bit values at 50
        // in head and at 34 in hhea. glyf may be empty, since a font's glyphs can all lack
        // outlines.
        foreach (var (tag, least) in new[] { ("head", 54), ("hhea", 36), ("maxp", 6), ("hmtx", 4), ("loca", 4), ("glyf", 0), ("cmap", 4) })
        {
            if (!font.Tables.TryGetValue(tag, out var table)) return $"no {tag} table";
            if (table.Length < least) return $"the {tag} table is too short";
        }
        return null;
    }

    private static string? Metrics(Font font)
    {
        var head = font.Table("head");
        int unitsPerEm = U16(head, 18);
        if (unitsPerEm is < 16 or > 16384) return $"{unitsPerEm} units per em";
        int locaFormat = U16(head, 50);
        if (locaFormat > 1) return "an unknown loca format";
        font.LongLoca = locaFormat == 1;
        font.Glyphs = U16(font.Table("maxp"), 4);
        if (font.Glyphs == 0) return "no glyphs";
        var hhea = font.Table("hhea");
        // The descender is signed and normally negative: 800 and -200 give a height of 1000. Glyph
        // later scales its box limit from this.
        font.LineHeight = S16(hhea, 4) - S16(hhea, 6);
        // The pixel scale is the size over this height.
        if (font.LineHeight <= 0) return "an ascender not above the descender";
        int metrics = U16(hhea, 34);
        if (metrics == 0 || metrics > font.Glyphs) return $"{metrics} horizontal metrics for {font.Glyphs} glyphs";
        // The first glyphs have 4 bytes each and the rest only 2: 100 glyphs with 10 metrics need
        // 40 + 180 = 220 bytes.
        if (font.Table("hmtx").Length < 4L * metrics + 2L * (font.Glyphs - metrics)) return "the hmtx table is too short for the glyphs";
        // loca has one entry more than there are glyphs, because a glyph ends where the next
        // begins. For 100 glyphs that is 202 bytes in the short form or 404 in the long one.
        if (font.Table("loca").Length < (font.Glyphs + 1L) * (font.LongLoca ? 4 : 2)) return "the loca table is too short for the glyphs";
        return null;
    }

    /// <summary>
    /// Gives a glyph's byte range in glyf, end exclusive. Short entries store half the offset, so
    /// 50 means byte 100.
    /// </summary>
    private static (long Start, long End) GlyphRange(Font font, int glyph)
    {
        var loca = font.Table("loca");
        return font.LongLoca
            ? (U32(loca, glyph * 4), U32(loca, glyph * 4 + 4))
            : (U16(loca, glyph * 2) * 2L, U16(loca, glyph * 2 + 2) * 2L);
    }

    private static string? Outlines(Font font)
    {
        var glyf = font.Table("glyf");
        var components = new List<int>[font.Glyphs];
        for (int glyph = 0; glyph < font.Glyphs; glyph++)
        {
            var (start, end) = GlyphRange(font, glyph);
            // With start no greater than end and end inside the table, both fit an int for the
            // slice below.
            if (start > end || end > glyf.Length) return $"glyph {glyph} lies outside the glyf table";
            // A glyph without bytes, such as a space, is valid. Its components entry stays null,
            // which Depth treats as no parts.
            if (start == end) continue;
            var bytes = glyf[(int)start..(int)end];
            var problem = Glyph(font, bytes, out components[glyph]);
            if (problem is not null) return $"glyph {glyph}: {problem}";
        }
        // Nesting needs a second pass, since a component may name a glyph that comes later. The
        // array is shared between calls so that a glyph's depth is worked out once.
        var depth = new int[font.Glyphs];
        for (int glyph = 0; glyph < font.Glyphs; glyph++)
            if (Depth(glyph, components, depth) > MaxComponentDepth) return $"glyph {glyph}: its components nest too deep or loop";
        return null;
    }

    // How deep the components go below a glyph; a loop counts as too deep (0 = not known yet, -1 = being followed).
    private static int Depth(int glyph, List<int>[] components, int[] depth)
    {
        // A glyph without components has depth 1, so 0 is free to mean unknown. Meeting -1 means
        // the glyph was reached from itself, and the answer 9 fails the caller's limit of 8.
        if (depth[glyph] != 0) return depth[glyph] < 0 ? MaxComponentDepth + 1 : depth[glyph];
        depth[glyph] = -1;
        int deepest = 0;
        foreach (var part in components[glyph] ?? [])
        {
            deepest = Math.Max(deepest, Depth(part, components, depth));
            if (deepest > MaxComponentDepth) break;
        }
        // The cap keeps a failing depth at 9 however many glyphs lie above it.
        return depth[glyph] = Math.Min(deepest + 1, MaxComponentDepth + 1);
    }

    private static string? Glyph(Font font, ReadOnlySpan<byte> g, out List<int> components)
    {
        components = [];
        if (g.Length < 10) return "shorter than its header";
        int contours = S16(g, 0);
        int xMin = S16(g, 2), yMin = S16(g, 4), xMax = S16(g, 6), yMax = S16(g, 8);
        if (xMin > xMax || yMin > yMax) return "an inverted box";
        // For a line height of 1000 the box may be up to 8000 units wide or high.
        long most = (long)MaxGlyphLines * font.LineHeight;
        if (xMax - xMin > most || yMax - yMin > most) return "a box many lines across";
        return contours >= 0 ? Simple(g, contours) : Composite(font, g, components);
    }

    private static string? Simple(ReadOnlySpan<byte> g, int contours)
    {
        if (contours == 0) return null;
        // Skips the 10-byte header and the 2-byte contour ends, to reach the instruction length:
        // offset 16 for three contours.
        int at = 10 + 2 * contours;
        if (at + 2 > g.Length) return "its contour ends run past its bytes";
        int previous = -1;
        for (int c = 0; c < contours; c++)
        {
            int end = U16(g, 10 + 2 * c);
            // Ends are point indexes and must rise strictly. Starting from -1 lets the first
            // contour end at point 0, and the last end plus one is the point count.
            if (end <= previous) return "contour ends out of order";
            previous = end;
        }
        int points = previous + 1;
        // Steps over the instruction length and the instructions. This may land past the end,
        // which the flag loop catches before it reads.
        at += 2 + U16(g, at);
        // The flags, then the x and y coordinates, whose sizes the flags give.
        int xBytes = 0, yBytes = 0;
        for (int p = 0; p < points;)
        {
            if (at >= g.Length) return "its flags run past its bytes";
            byte flag = g[at++];
            int repeat = 1;
            if ((flag & 8) != 0)
            {
                if (at >= g.Length) return "its flags run past its bytes";
                repeat += g[at++];
            }
            // A repeat can reach beyond the last point, and only the points that exist have
            // coordinates.
            int count = Math.Min(repeat, points - p);
            // A short x takes 1 byte, an unchanged one none, any other 2. The next line does the
            // same for y with its own bits.
            xBytes += count * ((flag & 2) != 0 ? 1 : (flag & 16) != 0 ? 0 : 2);
            yBytes += count * ((flag & 4) != 0 ? 1 : (flag & 32) != 0 ? 0 : 2);
            p += repeat;
        }
        return at + (long)xBytes + yBytes > g.Length ? "its coordinates run past its bytes" : null;
    }

    private static string? Composite(Font font, ReadOnlySpan<byte> g, List<int> components)
    {
        const int Words = 1, XyValues = 2, Scale = 8, More = 32, XyScale = 64, TwoByTwo = 128;
        int at = 10;
        while (true)
        {
            if (at + 4 > g.Length) return "a component runs past its bytes";
            int flags = U16(g, at), part = U16(g, at + 2);
            // stb places components by offset only; it has no way to match points.
            if ((flags & XyValues) == 0) return "a component placed by matching points";
            // Checked before the part is stored, because Depth uses it as an array index.
            if (part >= font.Glyphs) return $"a component names glyph {part} of {font.Glyphs}";
            components.Add(part);
            // Flags and glyph number take 4 bytes, then the two offsets take 4 as words or 2 as
            // bytes. With a single scale and word offsets, a component is 4 + 4 + 2 = 10 bytes.
            at += 4 + ((flags & Words) != 0 ? 4 : 2);
            at += (flags & Scale) != 0 ? 2 : (flags & XyScale) != 0 ? 4 : (flags & TwoByTwo) != 0 ? 8 : 0;
            if (at > g.Length) return "a component runs past its bytes";
            if ((flags & More) == 0) return null;
        }
    }

    private static string? CharacterMap(Font font)
    {
        var cmap = font.Table("cmap");
        int records = U16(cmap, 2);
        if (4 + 8L * records > cmap.Length) return "the cmap's records run past the table";
        // As stb picks it: the last Unicode record, from the Unicode platform or Windows' BMP or full repertoire.
        long map = -1;
        for (int i = 0; i < records; i++)
        {
            int record = 4 + 8 * i;
            int platform = U16(cmap, record), encoding = U16(cmap, record + 2);
            if (platform == 0 || (platform == 3 && encoding is 1 or 10)) map = U32(cmap, record + 4);
        }
        if (map < 0) return "no Unicode character map";
        // Four bytes cover the format and the length ByteMap reads; the other readers check their
        // own longer headers.
        if (map + 4 > cmap.Length) return "the character map lies outside the cmap table";
        var sub = cmap[(int)map..];
        return U16(sub, 0) switch
        {
            0 => ByteMap(font, sub),
            4 => SegmentMap(font, sub),
            6 => TrimmedMap(font, sub),
            12 or 13 => GroupMap(font, sub, U16(sub, 0) == 13),
            var format => $"a character map of format {format}",
        };
    }

    private static string? Named(Font font, long glyph) => glyph < font.Glyphs ? null : $"the character map names glyph {glyph} of {font.Glyphs}";

    private static string? ByteMap(Font font, ReadOnlySpan<byte> sub)
    {
        int length = U16(sub, 2);
        if (length > sub.Length) return "the character map runs past the cmap table";
        // One-byte glyph numbers start at offset 6, so a length of 262 maps 256 codes.
        for (int i = 6; i < length; i++)
            if (Named(font, sub[i]) is { } problem) return problem;
        return null;
    }

    private static string? TrimmedMap(Font font, ReadOnlySpan<byte> sub)
    {
        if (sub.Length < 10) return "the character map runs past the cmap table";
        int count = U16(sub, 8);
        if (10 + 2L * count > sub.Length) return "the character map runs past the cmap table";
        for (int i = 0; i < count; i++)
            if (Named(font, U16(sub, 10 + 2 * i)) is { } problem) return problem;
        return null;
    }

    private static string? SegmentMap(Font font, ReadOnlySpan<byte> sub)
    {
        if (sub.Length < 14) return "the character map runs past the cmap table";
        int twice = U16(sub, 6);
        if (twice == 0 || twice % 2 != 0) return "an odd or empty segment count";
        int segments = twice / 2;
        // stb's binary search walks by these three numbers: they must be the ones the count gives.
        int power = 1, log = 0;
        // Finds the largest power of two within the count. For 39 segments it is 32 with log 5, so
        // the header must hold 64, 5 and 78 - 64 = 14.
        while (power * 2 <= segments) { power *= 2; log++; }
        if (U16(sub, 8) != 2 * power || U16(sub, 10) != log || U16(sub, 12) != twice - 2 * power) return "a segment search header that does not match the count";
        // Four arrays of 2-byte values follow the 14-byte header: ends, starts, deltas and ranges,
        // with 2 bytes between ends and starts.
        if (16 + 8L * segments > sub.Length) return "the segments run past the cmap table";
        int previousEnd = -1;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(sub, 14 + 2 * s), start = U16(sub, 16 + twice + 2 * s);
            int delta = S16(sub, 16 + 2 * twice + 2 * s);
            // A nonzero range counts from its own position, not from the start of the map: at 100
            // with range 4, the fourth code of the segment reads offset 110.
            int rangeAt = 16 + 3 * twice + 2 * s, range = U16(sub, rangeAt);
            if (end <= previousEnd || start > end) return "segments out of order";
            previousEnd = end;
            for (int c = start; c <= end; c++)
            {
                long glyph;
                if (range == 0)
                {
                    // The sum wraps at 16 bits: code 65 with delta -29 gives glyph 36, and code
                    // 65535 with delta 1 gives glyph 0.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // stb reads this entry as the glyph itself.
                    long entry = rangeAt + (long)range + 2L * (c - start);
                    if (entry + 2 > sub.Length) return "a segment's glyph array runs past the cmap table";
                    glyph = U16(sub, (int)entry);
                }
                if (Named(font, glyph) is { } problem) return problem;
            }
        }
        return null;
    }

    private static string? GroupMap(Font font, ReadOnlySpan<byte> sub, bool constant)
    {
        if (sub.Length < 16) return "the character map runs past the cmap table";
        long groups = U32(sub, 12);
        // Once this holds, the group count is small enough for the int arithmetic in the loop.
        if (16 + 12 * groups > sub.Length) return "the groups run past the cmap table";
        for (int i = 0; i < groups; i++)
        {
            int at = 16 + 12 * i;
            long start = U32(sub, at), end = U32(sub, at + 4), glyph = U32(sub, at + 8);
            if (start > end || end > 0x10FFFF) return "a group out of order";
            // Only the group's highest glyph needs checking. Numbers rise with the code unless
            // constant is set: codes 65 to 90 from glyph 36 end at glyph 61.
            if (Named(font, constant ? glyph : glyph + (end - start)) is { } problem) return problem;
        }
        return null;
    }
}
