/*
 * Turns rows of RGBA bytes into a complete PNG held in memory. Encode first settles on three or
 * four channels, then filters each row in the five ways PNG allows and keeps the one that looks
 * cheapest to compress. The filtered rows are compressed as a single zlib stream, and WriteChunk
 * frames the header, data and end chunks, which must follow the signature in that order.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Huruf.AssetGen;

/// <summary>A small PNG encoder: 8-bit RGBA or RGB, one IDAT, per-row adaptive filtering.</summary>
public static class Png
{
    /// <summary>Encodes straight (not premultiplied) RGBA bytes, row by row from the top; drops alpha when every pixel is opaque.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        bool opaque = true;
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) { opaque = false; break; }
        int channels = opaque ? 3 : 4;
        int stride = width * channels;

        // Each row takes one extra byte in front for its filter number, so a 72-pixel RGBA row is
        // 1 + 288 bytes.
        var raw = new byte[height * (stride + 1)];
        // Starts as zeros, which is what PNG prescribes as the row above the first one.
        var previous = new byte[stride];
        var current = new byte[stride];
        var trial = new byte[stride];
        var best = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                for (int c = 0; c < channels; c++)
                    current[x * channels + c] = rgba[(y * width + x) * 4 + c];

            long bestScore = long.MaxValue;
            byte bestFilter = 0;
            for (byte filter = 0; filter <= 4; filter++)
            {
                long score = 0;
                for (int i = 0; i < stride; i++)
                {
                    // Neighbours are the same channel one pixel back, hence the step of channels;
                    // left of the first pixel counts as 0.
                    int left = i >= channels ? current[i - channels] : 0;
                    int up = previous[i];
                    int upLeft = i >= channels ? previous[i - channels] : 0;
                    int predicted = filter switch
                    {
                        0 => 0,
                        1 => left,
                        2 => up,
                        3 => (left + up) >> 1,
                        _ => Paeth(left, up, upLeft),
                    };
                    // Wraps modulo 256, and the decoder's addition wraps back: 5 - 10 is stored as
                    // 251.
                    byte v = (byte)(current[i] - predicted);
                    trial[i] = v;
                    // Scores the byte by its size as a signed difference, so 251 costs 5, not 251.
                    score += v < 128 ? v : 256 - v;
                }
                // A tie keeps the lower filter number. Swapping the buffers saves a copy, as the
                // next filter overwrites trial completely.
                if (score < bestScore)
                {
                    bestScore = score;
                    bestFilter = filter;
                    (best, trial) = (trial, best);
                }
            }
            int row = y * (stride + 1);
            raw[row] = bestFilter;
            best.CopyTo(raw, row + 1);
            (previous, current) = (current, previous);
        }

        using var compressed = new MemoryStream();
        // The inner block must close before the bytes are read, because disposing the stream
        // writes out the last compressed data and the checksum.
        using (var z = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
            z.Write(raw);

        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;                          // bit depth
        header[9] = (byte)(opaque ? 2 : 6);     // colour type: RGB or RGBA
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", compressed.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// Picks whichever neighbour is nearest to a + b - c. With 50, 60 and 52 the estimate is 58, so
    /// b wins at distance 2. Ties must go to a, then b, since the decoder repeats this choice.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        var crc32 = new System.IO.Hashing.Crc32();
        // The checksum covers the type and the data but not the length.
        crc32.Append(typeBytes);
        crc32.Append(data);
        uint crc = crc32.GetCurrentHashAsUInt32();
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        s.Write(word);
    }
}
