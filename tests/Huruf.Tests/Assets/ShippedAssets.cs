/*
 * Finds the committed content files and gives tests the means to damage them at a chosen field.
 * The setters write in place, so a change goes through With, which hands them a clone. The finders
 * (Table, TableRecord, Chunk, FirstComposite) walk the real file structure and throw when nothing
 * matches, so a test cannot pass by damaging nothing. They expect a sound file and check no
 * structure themselves. TrueType and PNG numbers are big-endian, WAV numbers little-endian, hence
 * the two families of setters.
 */
using System.Buffers.Binary;
using Huruf.Desktop.Assets;
using Huruf.Game.Scenes;

namespace Huruf.Tests.Assets;

/// <summary>The committed content files, and ways to spoil a copy of one.</summary>
internal static class ShippedAssets
{
    public static byte[] Bytes(string relative) => File.ReadAllBytes(Path.Combine(ContentPaths.Root, relative));

    /// <summary>
    /// Goes by the extension alone and is case-sensitive; anything but these three throws.
    /// </summary>
    public static AssetKind KindOf(string relative) => Path.GetExtension(relative) switch
    {
        ".ttf" => AssetKind.Font,
        ".png" => AssetKind.Sprite,
        ".wav" => AssetKind.Sound,
        var other => throw new ArgumentException(other),
    };

    /// <summary>Every committed font, sprite and sound, relative to the content folder.</summary>
    public static IEnumerable<string> All() =>
        new[] { "fonts", ContentPaths.SpritesFolder, ContentPaths.SoundsFolder }
            .SelectMany(dir => Directory.GetFiles(Path.Combine(ContentPaths.Root, dir)))
            .Where(f => Path.GetExtension(f) is ".ttf" or ".png" or ".wav")
            .Select(f => Path.GetRelativePath(ContentPaths.Root, f))
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// The length is rounded down: a tenth of 1005 bytes is 100.
    /// </summary>
    public static byte[] Cut(byte[] file, double fraction) => file[..(int)(file.Length * fraction)];

    /// <summary>
    /// The same seed gives the same bytes on each run. In the body, new Random means System.Random,
    /// as only a type can follow new.
    /// </summary>
    public static byte[] Random(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    public static byte[] With(byte[] file, Action<byte[]> change)
    {
        var copy = (byte[])file.Clone();
        change(copy);
        return copy;
    }

    // --- TrueType: the table directory and its tables.

    public static (int Offset, int Length) Table(byte[] font, string tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            // Records of 16 bytes follow the 12-byte header: tag, checksum, offset, length. The
            // third one is at 12 + 32 = 44.
            int record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12)));
        }
        throw new ArgumentException($"no {tag} table");
    }

    /// <summary>
    /// Gives the position of the directory record itself, for tests that damage the record; Table
    /// gives the position of the data it points to.
    /// </summary>
    public static int TableRecord(byte[] font, string tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
            if (System.Text.Encoding.ASCII.GetString(font, 12 + 16 * i, 4) == tag) return 12 + 16 * i;
        throw new ArgumentException($"no {tag} table");
    }

    public static void SetU16(byte[] bytes, int at, int value) => BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(at), (ushort)value);

    public static void SetU32(byte[] bytes, int at, uint value) => BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(at), value);

    /// <summary>The glyph index and glyf offset of the font's first composite glyph.</summary>
    public static (int Glyph, int At) FirstComposite(byte[] font)
    {
        var (head, _) = Table(font, "head");
        bool longLoca = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(head + 50)) == 1;
        var (loca, _) = Table(font, "loca");
        var (glyf, _) = Table(font, "glyf");
        var (maxp, _) = Table(font, "maxp");
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(maxp + 4));
        for (int g = 0; g < glyphs; g++)
        {
            // A short entry is half the byte offset, so a stored 150 means byte 300.
            long start = longLoca ? BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(loca + 4 * g)) : BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(loca + 2 * g)) * 2L;
            // The next entry is this glyph's end. It exists for the last glyph too, because loca
            // has one entry more than there are glyphs.
            long end = longLoca ? BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(loca + 4 * g + 4)) : BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(loca + 2 * g + 2)) * 2L;
            // Equal offsets mean a glyph without an outline, which has no header to read. A
            // negative contour count marks a composite.
            if (end > start && BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(glyf + (int)start)) < 0) return (g, glyf + (int)start);
        }
        throw new ArgumentException("no composite glyph");
    }

    /// <summary>The offset of the Unicode character map stb reads (the last Unicode record's).</summary>
    public static int UnicodeMap(byte[] font)
    {
        var (cmap, _) = Table(font, "cmap");
        int records = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        int map = -1;
        for (int i = 0; i < records; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record)), encoding = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record + 2));
            // There is no early exit, so a later match replaces an earlier one; the result stays
            // -1 if no record qualifies.
            if (platform == 0 || (platform == 3 && encoding is 1 or 10)) map = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
        }
        return map;
    }

    // --- PNG: chunks, with their CRC made right again after a change.

    public static int Chunk(byte[] png, string type)
    {
        // Starts after the 8-byte signature. A chunk takes 12 bytes besides its data (length,
        // type, CRC), so IHDR at 8 with 13 bytes of data puts the next chunk at 33.
        for (int at = 8; at + 8 <= png.Length; at += 12 + (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at)))
            if (System.Text.Encoding.ASCII.GetString(png, at + 4, 4) == type) return at;
        throw new ArgumentException($"no {type} chunk");
    }

    public static void FixCrc(byte[] png, int chunk)
    {
        // Call this after the edit and with the length field intact, since the length decides both
        // what is hashed and where the result goes. The CRC covers type and data but not the
        // length: for IHDR at 8, the 17 bytes from 12 are hashed and the result is written at 29.
        int length = (int)BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(chunk));
        SetU32(png, chunk + 8 + length, System.IO.Hashing.Crc32.HashToUInt32(png.AsSpan(chunk + 4, 4 + length)));
    }

    // --- WAV: the fmt chunk sits right after the RIFF header in the shipped files.

    public static void SetLe16(byte[] bytes, int at, int value) => BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(at), (ushort)value);

    public static void SetLe32(byte[] bytes, int at, uint value) => BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(at), value);
}
