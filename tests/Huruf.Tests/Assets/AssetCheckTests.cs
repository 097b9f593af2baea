/*
 * Feeds the committed assets, and copies spoiled in memory, to the font, sprite and sound checks,
 * where a null Problem means the file is accepted. The fault tests are tables: a row names a fault
 * and a piece of the expected refusal, and a switch in the test turns the name into a byte edit
 * made through the ShippedAssets helpers. A new fault therefore needs both a row and a case, or
 * the default arm throws. The last test writes damaged files to a temporary folder and goes
 * through ContentFiles.Load, to show that a refused file never reaches the loader.
 */
using System.Buffers.Binary;
using Huruf.Desktop.Assets;
using Huruf.Desktop.Rendering;
using Huruf.Tests.Storage;
using static Huruf.Tests.Assets.ShippedAssets;

namespace Huruf.Tests.Assets;

/// <summary>
/// The structural checks a font, sprite or sound passes before raylib parses it: every committed file passes,
/// and copies of them damaged as a disk, a download or a careless edit would damage them are refused.
/// </summary>
public class AssetCheckTests
{
    private const string ArabicFont = "fonts/NotoSansArabic-Bold.ttf";
    private const string LatinFont = "fonts/NotoSans-Bold.ttf";
    private const string Background = "sprites/bg0.png";
    private const string Icon = "sprites/icon_play.png";
    private const string Ambience = "sounds/ambience0.wav";
    private const string Click = "sounds/click.wav";

    public static TheoryData<string> Committed() => new(All());

    [Theory]
    [MemberData(nameof(Committed))]
    public void Every_committed_file_passes_its_check(string file)
    {
        Assert.Null(KindOf(file).Problem(Bytes(file)));
    }

    public static TheoryData<string, string> Damages()
    {
        // Six files with seven kinds of damage each, plus random bytes after a real head for the
        // four that are not sounds: 46 rows.
        var data = new TheoryData<string, string>();
        foreach (var file in new[] { ArabicFont, LatinFont, Background, Icon, Ambience, Click })
        {
            foreach (var damage in new[] { "empty", "first 8 bytes", "first 12 bytes", "a tenth", "half", "nine tenths", "3000 random bytes" })
                data.Add(file, damage);
            // A sound's samples may be any bytes at all, so noise after its header is a sound.
            if (!file.EndsWith(".wav", StringComparison.Ordinal)) data.Add(file, "its own head before random bytes");
        }
        return data;
    }

    /// <summary>
    /// The short cuts end at format boundaries: 8 bytes are a PNG's whole signature, 12 are a WAV's
    /// RIFF header or a TrueType font's header without any table record. The random kinds use fixed
    /// seeds, so a failing row fails again in the same way.
    /// </summary>
    private static byte[] Damaged(byte[] file, string damage) => damage switch
    {
        "empty" => [],
        "first 8 bytes" => file[..8],
        "first 12 bytes" => file[..12],
        "a tenth" => Cut(file, 0.1),
        "half" => Cut(file, 0.5),
        "nine tenths" => Cut(file, 0.9),
        "3000 random bytes" => ShippedAssets.Random(3000, seed: 23),
        // The right signature and header, the rest noise: a check that stops at the magic number lets it through.
        "its own head before random bytes" => [.. file[..64], .. ShippedAssets.Random(file.Length - 64, seed: 5)],
        _ => throw new ArgumentException(damage),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_cut_or_random_file_is_refused(string file, string damage)
    {
        Assert.NotNull(KindOf(file).Problem(Damaged(Bytes(file), damage)));
    }

    public static TheoryData<string, string> FontFaults() => new()
    {
        // fault, what the refusal says
        { "a table's length past the end", "runs past the end" },
        { "the table directory past the end", "table directory" },
        { "no glyf table", "no glyf table" },
        { "a font collection", "not a TrueType font" },
        { "more glyphs in maxp than hmtx and loca hold", "too short for the glyphs" },
        { "no glyphs", "no glyphs" },
        { "zero horizontal metrics", "horizontal metrics" },
        { "more horizontal metrics than glyphs", "horizontal metrics" },
        { "the ascender at the descender", "ascender" },
        { "an unknown loca format", "loca format" },
        { "a loca entry past glyf", "outside the glyf table" },
        { "loca entries out of order", "outside the glyf table" },
        { "a composite naming itself", "loop" },
        { "a composite naming a glyph past the count", "component names glyph" },
        { "a composite placed by matching points", "matching points" },
        { "a huge glyph box", "many lines across" },
        { "an inverted glyph box", "inverted box" },
        { "a character map of format 2", "format 2" },
        { "a character map past cmap", "outside the cmap table" },
        { "a wrong segment search header", "search header" },
        { "a segment mapping past the glyphs", "names glyph" },
    };

    [Theory]
    [MemberData(nameof(FontFaults))]
    public void A_font_that_would_lead_the_rasteriser_astray_is_refused(string fault, string expected)
    {
        // Offsets are read from the sound font before anything is changed, so an edit to one table
        // cannot mislead the search for another.
        var font = Bytes(ArabicFont);
        var (head, _) = Table(font, "head");
        var (hhea, _) = Table(font, "hhea");
        var (maxp, _) = Table(font, "maxp");
        var (loca, _) = Table(font, "loca");
        // The format field at head + 50 is 1 when loca holds 32-bit offsets; otherwise its entries
        // are 16-bit and hold half the offset.
        bool longLoca = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(head + 50)) == 1;
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(maxp + 4));
        var damaged = With(font, f =>
        {
            switch (fault)
            {
                // The length field sits 12 bytes into the record. A table as long as the whole
                // file must pass the end, since it does not start at byte 0.
                case "a table's length past the end": SetU32(f, TableRecord(f, "glyf") + 12, (uint)f.Length); break;
                // 65535 records of 16 bytes after the 12-byte header would take 1,048,572 bytes.
                case "the table directory past the end": SetU16(f, 4, 0xFFFF); break;
                // The tag becomes "xlyf", so the search by name fails while the table count and
                // the data stay as they were.
                case "no glyf table": f[TableRecord(f, "glyf")] = (byte)'x'; break;
                case "a font collection": "ttcf"u8.CopyTo(f); break;
                // Only the count grows; hmtx and loca keep their size and have nothing for the 100
                // added glyphs.
                case "more glyphs in maxp than hmtx and loca hold": SetU16(f, maxp + 4, glyphs + 100); break;
                case "no glyphs": SetU16(f, maxp + 4, 0); break;
                case "zero horizontal metrics": SetU16(f, hhea + 34, 0); break;
                case "more horizontal metrics than glyphs": SetU16(f, hhea + 34, glyphs + 1); break;
                // Copies the descender over the ascender, which leaves a line height of zero. stb
                // divides by that height when it scales a font to a pixel size.
                case "the ascender at the descender": SetU16(f, hhea + 4, BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(hhea + 6))); break;
                case "an unknown loca format": SetU16(f, head + 50, 2); break;
                case "a loca entry past glyf":
                    // loca has one entry more than there are glyphs, so index glyphs is the last
                    // one, the end of the last glyph. A short entry counts double: 0xFFFF stands
                    // for byte 131070.
                    if (longLoca) SetU32(f, loca + 4 * glyphs, uint.MaxValue / 2);
                    else SetU16(f, loca + 2 * glyphs, 0xFFFF);
                    break;
                case "loca entries out of order":
                    // Entry 1 ends glyph 0 and starts glyph 1; made this large, it lies beyond the
                    // entries that follow it.
                    if (longLoca) SetU32(f, loca + 4, uint.MaxValue / 4);
                    else SetU16(f, loca + 2, 0xFFFF);
                    break;
                case "a composite naming itself":
                    {
                        // A composite has a 10-byte glyph header, then each component's flags and
                        // glyph index, so the first component's index is at + 12. Pointing it at
                        // its own glyph would make a reader that follows components recurse
                        // without end.
                        var (glyph, at) = FirstComposite(f);
                        SetU16(f, at + 12, glyph);
                        break;
                    }
                // Glyphs are numbered from 0, so the count itself is the smallest index that does
                // not exist.
                case "a composite naming a glyph past the count": SetU16(f, FirstComposite(f).At + 12, glyphs); break;
                case "a composite placed by matching points":
                    {
                        // Bit 2 of the component flags says that its arguments are x and y
                        // offsets; with the bit cleared they are point numbers to be matched.
                        int at = FirstComposite(f).At + 10;
                        SetU16(f, at, BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(at)) & ~2);
                        break;
                    }
                // The glyph header holds the contour count, then xMin, yMin, xMax and yMax, two
                // bytes each. This case raises xMax at + 6; the next one lifts xMin at + 2 above
                // xMax.
                case "a huge glyph box": SetU16(f, FirstComposite(f).At + 6, 32000); break;
                case "an inverted glyph box": SetU16(f, FirstComposite(f).At + 2, 30000); break;
                case "a character map of format 2": SetU16(f, UnicodeMap(f), 2); break;
                case "a character map past cmap":
                    {
                        var (cmap, _) = Table(f, "cmap");
                        int records = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(cmap + 2));
                        // Every record is redirected, so the check meets a bad offset whichever
                        // map it picks. The value still fits a signed int, so it is not refused
                        // merely for turning negative.
                        for (int i = 0; i < records; i++) SetU32(f, cmap + 4 + 8 * i + 4, 0x7FFFFFF0);
                        break;
                    }
                // In a format 4 map this field is twice the largest power of two not above the
                // segment count, so 2 would be right for a single segment only.
                case "a wrong segment search header": SetU16(f, UnicodeMap(f) + 8, 2); break;
                case "a segment mapping past the glyphs":
                    {
                        int map = UnicodeMap(f);
                        // The header stores twice the segment count. After 14 bytes come the end
                        // codes, a 2-byte pad, the start codes, the deltas and the range offsets,
                        // two bytes per segment; with 3 segments the first delta is at 16 + 12 =
                        // 28 and the first range offset at 16 + 18 = 34.
                        int segments = BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(map + 6)) / 2;
                        // The first segment's delta and range offset: map straight through with a delta past the glyph count.
                        SetU16(f, map + 16 + 6 * segments, 0);
                        // With a range offset of 0 the glyph is the character plus the delta, so
                        // character 0x20 would give glyph 0x7020, or 28704.
                        SetU16(f, map + 16 + 4 * segments, 0x7000);
                        break;
                    }
                default: throw new ArgumentException(fault);
            }
        });
        // Matching the message, not just a refusal, shows that the intended rule caught the fault;
        // a null Problem fails here too.
        Assert.Contains(expected, TrueTypeCheck.Problem(damaged));
    }

    public static TheoryData<string, string> PngFaults() => new()
    {
        { "a flipped bit in the image data", "CRC" },
        { "a taller header, its CRC made right", "inflate to the header's rows" },
        { "a wider header, its CRC made right", "a row with an unknown filter" },
        { "a width of zero", "0 x" },
        { "a side past the limit", "pixels a side" },
        { "a bit depth of 3", "bit depth 3" },
        { "interlace method 2", "interlace" },
        { "no IEND", "no IEND" },
        { "bytes after IEND", "after the IEND" },
        { "an unknown critical chunk before the data", "critical chunk" },
        { "a chunk length past the end", "past the end" },
    };

    [Theory]
    [MemberData(nameof(PngFaults))]
    public void A_sprite_whose_structure_is_wrong_is_refused(string fault, string expected)
    {
        var png = Bytes(Icon);
        // Each offset is that of the chunk's length field: the type is at + 4 and the data at + 8.
        // In IHDR that puts the width at + 8, the height at + 12, the bit depth at + 16 and the
        // interlace method at + 20.
        int header = Chunk(png, "IHDR"), data = Chunk(png, "IDAT"), end = Chunk(png, "IEND");
        // The first two faults change the file's length, which an in-place edit through With
        // cannot do.
        byte[] damaged = fault switch
        {
            "no IEND" => png[..end],
            "bytes after IEND" => [.. png, 0],
            _ => With(png, p =>
            {
                switch (fault)
                {
                    // The CRC is left stale on purpose, as this is the fault under test. The
                    // header edits below repair theirs, or the CRC check could refuse the file
                    // before the rule they aim at.
                    case "a flipped bit in the image data": p[data + 8 + 5] ^= 0x10; break;
                    case "a taller header, its CRC made right": SetU32(p, header + 12, BinaryPrimitives.ReadUInt32BigEndian(p.AsSpan(header + 12)) + 1); FixCrc(p, header); break;
                    // One more pixel makes each row longer than the data's real rows, so the byte
                    // taken for the next row's filter is really pixel data.
                    case "a wider header, its CRC made right": SetU32(p, header + 8, BinaryPrimitives.ReadUInt32BigEndian(p.AsSpan(header + 8)) + 1); FixCrc(p, header); break;
                    case "a width of zero": SetU32(p, header + 8, 0); FixCrc(p, header); break;
                    case "a side past the limit": SetU32(p, header + 12, PngCheck.MaxSide + 1); FixCrc(p, header); break;
                    case "a bit depth of 3": p[header + 16] = 3; FixCrc(p, header); break;
                    case "interlace method 2": p[header + 20] = 2; FixCrc(p, header); break;
                    // A capital first letter marks a chunk type as critical, one a reader may not
                    // skip. The CRC covers the type, so it has to be made right after the
                    // renaming.
                    case "an unknown critical chunk before the data": "QQQQ"u8.CopyTo(p.AsSpan(data + 4)); FixCrc(p, data); break;
                    case "a chunk length past the end": SetU32(p, data, (uint)p.Length); break;
                    default: throw new ArgumentException(fault);
                }
            }),
        };
        Assert.Contains(expected, PngCheck.Problem(damaged));
    }

    public static TheoryData<string, string> WavFaults() => new()
    {
        { "three channels", "channels" },
        { "12-bit samples", "12-bit" },
        { "ADPCM", "format 2" },
        { "a block size that disagrees", "block size" },
        { "a sample rate of 0", "sample rate" },
        { "a data chunk past the end", "past the end" },
        { "a RIFF size past the end", "RIFF size" },
        { "no fmt chunk", "before the \"fmt \" chunk" },
        { "no data chunk", "no \"data\" chunk" },
    };

    [Theory]
    [MemberData(nameof(WavFaults))]
    public void A_sound_whose_format_raylib_cannot_take_is_refused(string fault, string expected)
    {
        var wav = Bytes(Click);
        // The shipped files: RIFF header, a 16-byte fmt chunk at 12, the data chunk at 36.
        Assert.Equal("fmt data", System.Text.Encoding.ASCII.GetString(wav, 12, 4) + System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        // The fixed offsets below hold only for the layout just asserted: format at 20, channels
        // at 22, sample rate at 24, block size at 32, bits per sample at 34 and data length at 40.
        var damaged = With(wav, w =>
        {
            switch (fault)
            {
                case "three channels": SetLe16(w, 22, 3); break;
                case "12-bit samples": SetLe16(w, 34, 12); break;
                case "ADPCM": SetLe16(w, 20, 2); break;
                // 4 is the block size of 16-bit stereo, so this fault works only while Click is
                // something else.
                case "a block size that disagrees": SetLe16(w, 32, 4); break;
                case "a sample rate of 0": SetLe32(w, 24, 0); break;
                // The samples start at byte 44, so a length equal to the whole file runs 44 bytes
                // past the end.
                case "a data chunk past the end": SetLe32(w, 40, (uint)w.Length); break;
                // The RIFF size leaves out the first 8 bytes; a value equal to the file's length
                // is therefore 8 too large.
                case "a RIFF size past the end": SetLe32(w, 4, (uint)w.Length); break;
                // With its fmt chunk renamed, the file reaches the data chunk without a format,
                // which is why the refusal speaks of what comes before it.
                case "no fmt chunk": "junk"u8.CopyTo(w.AsSpan(12)); break;
                case "no data chunk": "junk"u8.CopyTo(w.AsSpan(36)); break;
                default: throw new ArgumentException(fault);
            }
        });
        Assert.Contains(expected, WavCheck.Problem(damaged));
    }

    [Theory]
    [InlineData(Ambience, "sound", "missing")]
    [InlineData(Ambience, "sound", "half")]
    [InlineData(Click, "sound", "3000 random bytes")]
    [InlineData(LatinFont, "font", "half")]
    [InlineData(Background, "sprite", "nine tenths")]
    public void A_damaged_file_reaches_no_loader_and_is_reported_once_as_a_missing_one_is(string file, string kind, string damage)
    {
        using var dir = new TempDir();
        var path = dir.File(Path.GetFileName(file));
        if (damage != "missing") File.WriteAllBytes(path, Damaged(Bytes(file), damage));
        var errors = new StringWriter();
        var files = new ContentFiles(errors);
        bool loaded = false;

        // Loads twice, because the second attempt must fail without a second message.
        for (int i = 0; i < 2; i++)
            Assert.Null(files.Load(KindOf(file), "it", path, _ => { loaded = true; return 1; }, _ => true));

        Assert.False(loaded, "the loader was handed the file");
        // The whole output is compared, so it proves both the single report for two loads and that
        // damage is worded just like absence.
        Assert.Equal($"huruf: {kind} \"it\" not found or unreadable at {path}" + Environment.NewLine, errors.ToString());
    }
}
