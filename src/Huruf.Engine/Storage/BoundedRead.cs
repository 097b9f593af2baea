namespace Huruf.Engine.Storage;

/// <summary>Reads up to a limit: a file that keeps going (a huge or endless one) costs a refusal, not the memory.</summary>
public static class BoundedRead
{
    /// <summary>Reads into <paramref name="into"/> at <paramref name="offset"/>; 0 at the end.</summary>
    public delegate int Chunk(Span<byte> into, long offset);

    /// <summary>Everything <paramref name="read"/> gives until it ends, or null once more than <paramref name="limit"/> bytes come.</summary>
    public static byte[]? AtMost(int limit, Chunk read)
    {
        var buffer = new byte[Math.Min(limit + 1, 64 * 1024)];
        int length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length > limit) return null;
                Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, limit + 1L));
            }
            int count = read(buffer.AsSpan(length), length);
            if (count == 0) break;
            length += count;
        }
        return buffer.Length == length ? buffer : buffer[..length];
    }
}
