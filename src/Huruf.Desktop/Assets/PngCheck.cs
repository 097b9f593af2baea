/*
 * Walks a PNG's chunks once, front to back, then inflates the gathered image data to see that it
 * fills the promised rows. Problem drives this and returns the first fault as a message:
 * ReadHeader turns the IHDR body into a Header, and Rows derives from it how many bytes must come
 * out. Row bytes are read only to be counted and to check their filter, so no pixels are kept.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Huruf.Desktop.Assets;

/// <summary>
/// Holds a PNG file to what raylib's decoder is given: the signature, every chunk within the file with its CRC
/// right, a sane header of bounded size, a palette where one is needed, and image data that inflates to
/// exactly the rows the header promises, each with a known filter.
/// </summary>
internal static class PngCheck
{
    /// <summary>Far above any sprite (the backgrounds are 720 x 1280): a larger image costs too much memory to decode.</summary>
    public const int MaxSide = 4096;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly record struct Header(int Width, int Height, int BitDepth, int ColourType, bool Interlaced)
    {
        public int Channels => ColourType switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };

        /// <summary>
        /// Rounds up because a row fills whole bytes: 10 pixels of one channel at 1 bit give (10 +
        /// 7) / 8 = 2.
        /// </summary>
        public long RowBytes(int width) => (width * (long)Channels * BitDepth + 7) / 8;
    }

    /// <summary>What is wrong with the file, or null when raylib may decode it.</summary>
    public static string? Problem(ReadOnlySpan<byte> file)
    {
        if (file.Length < Signature.Length || !file[..Signature.Length].SequenceEqual(Signature)) return "no PNG signature";
        Header? header = null;
        bool palette = false, ended = false, dataSeen = false, dataEnded = false;
        using var data = new MemoryStream();
        int at = Signature.Length;
        while (at < file.Length)
        {
            if (ended) return "bytes after the IEND chunk";
            // An empty chunk still takes 12 bytes: length, type and CRC, 4 each.
            if (file.Length - at < 12) return "a chunk is cut short";
            long length = BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
            // The length is unsigned, so it is held in a long; past this check the int casts below
            // cannot overflow.
            if (length > int.MaxValue || length > file.Length - at - 12) return "a chunk runs past the end of the file";
            var typed = file.Slice(at + 4, 4 + (int)length);
            var type = typed[..4];
            var body = typed[4..];
            // The CRC covers the type and the body but not the length, and sits right after the
            // body.
            if (BinaryPrimitives.ReadUInt32BigEndian(file[(at + 8 + (int)length)..]) != System.IO.Hashing.Crc32.HashToUInt32(typed)) return "a chunk's CRC does not match";
            at += 12 + (int)length;
            bool isData = type.SequenceEqual("IDAT"u8);
            // Any other chunk after image data closes the run, so a later IDAT is refused as
            // split.
            if (dataSeen && !isData) dataEnded = true;
            if (header is null && !type.SequenceEqual("IHDR"u8)) return "the first chunk is not IHDR";
            if (type.SequenceEqual("IHDR"u8))
            {
                if (header is not null) return "two IHDR chunks";
                if (ReadHeader(body, out var read) is { } problem) return problem;
                header = read;
            }
            else if (type.SequenceEqual("PLTE"u8))
            {
                if (dataSeen) return "the palette comes after the image data";
                // Three bytes a colour, so 256 colours take 768.
                if (body.Length is 0 or > 768 || body.Length % 3 != 0) return "a palette that is not 1 to 256 colours";
                palette = true;
            }
            else if (isData)
            {
                if (dataEnded) return "the image data is split by another chunk";
                dataSeen = true;
                data.Write(body);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                ended = true;
            }
            else if ((type[0] & 0x20) == 0)
            {
                return "an unknown critical chunk";
            }
        }
        if (!ended) return "no IEND chunk";
        if (!dataSeen) return "no image data";
        // The header cannot be null here: any first chunk other than IHDR has already returned.
        if (header!.Value.ColourType == 3 && !palette) return "a palette image without a palette";
        data.Position = 0;
        return Rows(data, header.Value);
    }

    private static string? ReadHeader(ReadOnlySpan<byte> body, out Header header)
    {
        header = default;
        if (body.Length != 13) return "an IHDR chunk that is not 13 bytes";
        long width = BinaryPrimitives.ReadUInt32BigEndian(body);
        long height = BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
        // The cap also bounds the row buffer in Rows: 4096 pixels x 4 channels x 16 bits is 32,768
        // bytes, plus the filter byte.
        if (width is 0 or > MaxSide || height is 0 or > MaxSide) return $"an image of {width} x {height} (1 to {MaxSide} pixels a side)";
        int depth = body[8], colour = body[9];
        bool depthOk = colour switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => depth is 8 or 16,
            _ => false,
        };
        if (!depthOk) return $"colour type {colour} at bit depth {depth}";
        if (body[10] != 0 || body[11] != 0 || body[12] > 1) return "an unknown compression, filter or interlace method";
        header = new Header((int)width, (int)height, depth, colour, body[12] == 1);
        return null;
    }

    // Adam7's passes: where each starts and how far apart its pixels are.
    private static readonly (int X, int Y, int Dx, int Dy)[] Passes = [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    private static string? Rows(Stream compressed, Header header)
    {
        try
        {
            using var rows = new ZLibStream(compressed, CompressionMode.Decompress);
            // One buffer serves every row: the full width plus the leading filter byte, and no
            // interlace pass is wider.
            var row = new byte[header.RowBytes(header.Width) + 1];
            foreach (var (x, y, dx, dy) in header.Interlaced ? Passes : [(0, 0, 1, 1)])
            {
                // Counts the pixels a pass takes, rounding up: with X = 4 and Dx = 8, a width of 5
                // gives (5 - 4 + 7) / 8 = 1, and a width of 4 gives 0.
                int width = (header.Width - x + dx - 1) / dx, height = (header.Height - y + dy - 1) / dy;
                // An empty pass has no rows in the data, not even filter bytes, so reading one
                // would misalign the passes after it.
                if (width == 0 || height == 0) continue;
                var line = row.AsSpan(0, (int)header.RowBytes(width) + 1);
                for (int r = 0; r < height; r++)
                {
                    // Throws EndOfStreamException when the data runs out early, which the catch
                    // below turns into a message.
                    rows.ReadExactly(line);
                    if (line[0] > 4) return "a row with an unknown filter";
                }
            }
            // Asks for one byte past the last row: getting it means surplus data.
            return rows.Read(row, 0, 1) == 0 ? null : "more image data than the header's rows";
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return "image data that does not inflate to the header's rows";
        }
    }
}
