using System.Buffers.Binary;

namespace Huruf.Desktop.Assets;

/// <summary>
/// Holds a WAV file to what raylib's reader is given: a RIFF/WAVE file whose chunks lie within it, a PCM
/// or float "fmt " chunk whose numbers agree, and a "data" chunk of whole frames after it.
/// </summary>
internal static class WavCheck
{
    private const ushort Pcm = 1, Float = 3, Extensible = 0xFFFE;

    /// <summary>What is wrong with the file, or null when raylib may read it.</summary>
    public static string? Problem(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
            return "not a RIFF/WAVE file";
        long riffEnd = 8L + BinaryPrimitives.ReadUInt32LittleEndian(file[4..]);
        if (riffEnd > file.Length) return "the RIFF size runs past the end of the file";
        int blockAlign = 0;
        for (long at = 12; at + 8 <= riffEnd;)
        {
            var id = file.Slice((int)at, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(file[(int)(at + 4)..]);
            long body = at + 8;
            if (body + size > riffEnd) return $"the \"{Tag(id)}\" chunk runs past the end of the file";
            var chunk = file.Slice((int)body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (blockAlign != 0) return "two \"fmt \" chunks";
                if (Format(chunk, out blockAlign) is { } problem) return problem;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (blockAlign == 0) return "the \"data\" chunk comes before the \"fmt \" chunk";
                if (size < blockAlign) return "the \"data\" chunk holds no whole frame";
                return null;
            }
            // Chunks are padded to an even length.
            at = body + size + (size & 1);
        }
        return blockAlign == 0 ? "no \"fmt \" chunk" : "no \"data\" chunk";
    }

    private static string? Format(ReadOnlySpan<byte> fmt, out int blockAlign)
    {
        blockAlign = 0;
        if (fmt.Length < 16) return "the \"fmt \" chunk is too short";
        ushort tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        long rate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        long byteRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[8..]);
        int align = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (tag == Extensible)
        {
            // The sub-format's first two bytes are the plain format tag.
            if (fmt.Length < 40) return "the extensible \"fmt \" chunk is too short";
            tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        }
        bool sampleOk = tag switch
        {
            Pcm => bits is 8 or 16 or 24 or 32,
            Float => bits is 32 or 64,
            _ => false,
        };
        if (!sampleOk) return $"format {tag} with {bits}-bit samples is neither PCM (8, 16, 24, 32 bits) nor float (32, 64 bits)";
        if (channels is < 1 or > 2) return $"{channels} channels (1 or 2 play)";
        if (rate is < 1000 or > 384000) return $"a sample rate of {rate} Hz";
        if (align != channels * bits / 8 || byteRate != rate * align) return "the block size or byte rate does not match the samples";
        blockAlign = align;
        return null;
    }

    private static string Tag(ReadOnlySpan<byte> id)
    {
        Span<char> chars = stackalloc char[4];
        for (int i = 0; i < 4; i++) chars[i] = id[i] is >= 0x20 and < 0x7F ? (char)id[i] : '?';
        return new string(chars);
    }
}
