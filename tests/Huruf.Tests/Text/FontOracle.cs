using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Huruf.Tests.Text;

/// <summary>
/// HarfBuzz with the shipped Arabic font, as the reference the shaper is checked against. Shared by the tests
/// of one class through <see cref="IClassFixture{TFixture}"/>.
/// </summary>
public sealed class FontOracle : IDisposable
{
    private readonly Blob _blob;
    private readonly Face _face;
    private readonly Font _font;

    public FontOracle()
    {
        _blob = Blob.FromFile(FontFile("NotoSansArabic-Bold.ttf"));
        _face = new Face(_blob, 0);
        _font = new Font(_face);
    }

    /// <summary>The shipped file <paramref name="name"/> in content/fonts, found above the test binary.</summary>
    public static string FontFile(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "fonts", name);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("content/fonts/" + name + " was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>The glyph the font's cmap gives <paramref name="codepoint"/>, 0 when it has none.</summary>
    public uint Nominal(int codepoint) => _font.TryGetNominalGlyph((uint)codepoint, out var glyph) ? glyph : 0;

    /// <summary>
    /// True when glyphs <paramref name="a"/> and <paramref name="b"/> draw the same. The font carries
    /// duplicates: the glyphs behind U+FE8D and most other isolated forms, and heh's isolated glyph, are
    /// composites made of nothing but the nominal glyph at offset 0, and the font's lookups pick one or the
    /// other by context. A reader (or a string drawn from the cmap) cannot tell them apart, so both glyphs are
    /// followed through such single-component composites before their ids are compared.
    /// </summary>
    public bool SameDrawing(uint a, uint b) => Resolve(a) == Resolve(b);

    private uint Resolve(uint glyph)
    {
        for (int depth = 0; depth < 8; depth++)
        {
            var data = GlyphData(glyph);
            if (data.Length < 16 || (short)ReadU16(data, 0) != -1) return glyph; // empty or simple glyph
            ushort flags = ReadU16(data, 10);
            const ushort Words = 0x0001, XyValues = 0x0002, AnyScale = 0x0008 | 0x0040 | 0x0080, More = 0x0020;
            if ((flags & (More | AnyScale)) != 0 || (flags & XyValues) == 0) return glyph;
            bool offsetZero = (flags & Words) != 0
                ? data.Length >= 18 && ReadU16(data, 14) == 0 && ReadU16(data, 16) == 0
                : data[14] == 0 && data[15] == 0;
            if (!offsetZero) return glyph;
            glyph = ReadU16(data, 12);
        }
        return glyph;
    }

    private ReadOnlySpan<byte> GlyphData(uint glyph)
    {
        _glyf ??= Table("glyf");
        _loca ??= Table("loca");
        var head = Table("head");
        bool longOffsets = ReadU16(head, 50) == 1;
        int Offset(uint g) => longOffsets
            ? (int)((uint)ReadU16(_loca, (int)(4 * g)) << 16 | ReadU16(_loca, (int)(4 * g + 2)))
            : 2 * ReadU16(_loca, (int)(2 * g));
        int start = Offset(glyph), end = Offset(glyph + 1);
        return _glyf.AsSpan(start, end - start);
    }

    private byte[]? _glyf;
    private byte[]? _loca;

    private byte[] Table(string tag)
    {
        using var blob = _face.ReferenceTable(Tag.Parse(tag));
        return blob.AsSpan().ToArray();
    }

    private static ushort ReadU16(ReadOnlySpan<byte> data, int at) => (ushort)(data[at] << 8 | data[at + 1]);

    /// <summary>The nominal glyphs of each character of an already shaped string, left to right.</summary>
    public uint[] NominalGlyphs(string display)
    {
        var result = new List<uint>(display.Length);
        foreach (var rune in display.EnumerateRunes()) result.Add(Nominal(rune.Value));
        return [.. result];
    }

    /// <summary>
    /// Shapes <paramref name="logical"/> as one right-to-left Arabic run and returns the glyphs left to right,
    /// each with the index of the character it came from (its cluster). HarfBuzz does no bidi: it lays every
    /// character of the run right to left, digits included. A bidi layout keeps a run of digits or Latin
    /// letters in reading order, so those runs are turned round again here; the tests only give this
    /// strings whose first strong letter is Arabic (a right-to-left line) and whose runs of digits hold no
    /// separators, where that rule and the Unicode bidi algorithm agree.
    /// </summary>
    public (uint Glyph, int Cluster)[] ShapeVisual(string logical)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(logical);
        buffer.Direction = Direction.RightToLeft;
        buffer.Script = Script.Arabic;
        buffer.Language = new Language("ar");
        _font.Shape(buffer);
        var glyphs = buffer.GlyphInfos.Select(g => (g.Codepoint, (int)g.Cluster)).ToArray();
        for (int i = 0; i < glyphs.Length; i++)
        {
            if (!KeepsReadingOrder(logical[glyphs[i].Item2])) continue;
            int end = i;
            while (end < glyphs.Length && KeepsReadingOrder(logical[glyphs[end].Item2])) end++;
            Array.Reverse(glyphs, i, end - i);
            i = end;
        }
        return glyphs;
    }

    private static bool KeepsReadingOrder(char c) =>
        char.IsAsciiLetterOrDigit(c) || c is (>= '\u0660' and <= '\u0669') or (>= '\u06F0' and <= '\u06F9');

    public void Dispose()
    {
        _font.Dispose();
        _face.Dispose();
        _blob.Dispose();
    }
}
