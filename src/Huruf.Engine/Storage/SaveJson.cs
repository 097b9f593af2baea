using System.Globalization;
using System.Text;

namespace Huruf.Engine.Storage;

/// <summary>
/// Writes the save as compact JSON with its text kept as UTF-8: only a quote, a backslash and control
/// characters are escaped, as JSON requires. So no key takes more bytes in the file the game writes
/// than it took in any file the reader accepted, and the file stays within what the reader accepts.
/// </summary>
internal static class SaveJson
{
    private static readonly Encoding Strict = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The bytes of <paramref name="values"/> in their order, at most <paramref name="limit"/> long:
    /// when they would be longer, the longest entries are left out until they fit. A key that is not
    /// valid text (a lone surrogate) is left out too, as the reader would refuse it.
    /// </summary>
    public static (byte[] Bytes, List<(string Key, int Bytes)> Dropped) Write(IReadOnlyDictionary<string, int> values, long limit)
    {
        var entries = new List<(string Key, byte[] Bytes)>(values.Count);
        var dropped = new List<(string Key, int Bytes)>();
        foreach (var (key, value) in values)
        {
            var entry = Entry(key, value);
            if (entry is null) dropped.Add((key, 0));
            else entries.Add((key, entry));
        }
        long total = 2 + entries.Sum(e => (long)e.Bytes.Length) + Math.Max(0, entries.Count - 1);
        if (total > limit)
        {
            var keep = new HashSet<string>(StringComparer.Ordinal);
            foreach (var (key, bytes) in entries.OrderByDescending(e => e.Bytes.Length).ThenBy(e => e.Key, StringComparer.Ordinal))
            {
                if (total <= limit) keep.Add(key);
                else
                {
                    total -= bytes.Length + 1;
                    dropped.Add((key, bytes.Length));
                }
            }
            entries.RemoveAll(e => !keep.Contains(e.Key));
        }
        var output = new byte[Math.Max(2, total)];
        int at = 0;
        output[at++] = (byte)'{';
        foreach (var (_, bytes) in entries)
        {
            if (at > 1) output[at++] = (byte)',';
            bytes.CopyTo(output, at);
            at += bytes.Length;
        }
        output[at++] = (byte)'}';
        return (output, dropped);
    }

    private static byte[]? Entry(string key, int value)
    {
        var text = new StringBuilder(key.Length + 16).Append('"');
        foreach (char c in key)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                case < ' ': text.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}"); break;
                default: text.Append(c); break;
            }
        }
        text.Append("\":").Append(value.ToString(CultureInfo.InvariantCulture));
        try
        {
            return Strict.GetBytes(text.ToString());
        }
        catch (EncoderFallbackException)
        {
            return null;
        }
    }
}
