using System.Text;
using Huruf.Engine.Storage;
using Microsoft.Win32.SafeHandles;

namespace Huruf.Game.Files;

/// <summary>A content file that is there but cannot be one: not a regular file, or far larger than any real one.</summary>
public sealed class NotAContentFileException(string message) : IOException(message);

/// <summary>
/// The one way content (levels, settings, sprites, fonts, sounds) and scripts are read: a regular file only,
/// opened without waiting for a writer (a FIFO in the folder must not hang the start), and never more than
/// a limit far above any real file, so a huge or endless file costs a refusal, not the memory.
/// Failures are <see cref="IOException"/>s (or <see cref="UnauthorizedAccessException"/>) with a plain message.
/// </summary>
public static class ContentFile
{
    /// <summary>Level files, settings.json and ads.json: the shipped ones are a few KB.</summary>
    public const int JsonLimit = 1 << 20;

    /// <summary>Reads a regular file of at most <paramref name="limit"/> bytes.</summary>
    public static byte[] Read(string path, int limit) => Read(path, limit, regularOnly: true);

    /// <summary>
    /// Reads at most <paramref name="limit"/> bytes of what <paramref name="path"/> names; with
    /// <paramref name="regularOnly"/> false a pipe or a device is read too (a script given as
    /// <c>&lt;(...)</c>), still no further than the limit.
    /// </summary>
    public static byte[] Read(string path, int limit, bool regularOnly)
    {
        if (path.Contains('\0')) throw new IOException($"{Visible(path)}: the path holds a NUL character");
        using var handle = Open(path, regularOnly);
        // A regular file says its size: a huge one (a sparse 3 GB file) is refused before a byte is read.
        if (regularOnly && RandomAccess.GetLength(handle) > limit) throw new NotAContentFileException($"it is larger than {Describe(limit)}");
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        return BoundedRead.AtMost(limit, (into, _) => stream.Read(into))
            ?? throw new NotAContentFileException($"it is larger than {Describe(limit)}");
    }

    /// <summary>The file as text: UTF-8 unless a byte-order mark says otherwise, as <see cref="File.ReadAllText(string)"/> reads it.</summary>
    public static string ReadText(string path, int limit, bool regularOnly = true)
    {
        using var reader = new StreamReader(new MemoryStream(Read(path, limit, regularOnly)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>A limit as a reader says it: "1 MiB", "64 KiB".</summary>
    public static string Describe(int limit) =>
        limit % (1 << 20) == 0 ? $"{limit >> 20} MiB" : limit % 1024 == 0 ? $"{limit >> 10} KiB" : $"{limit} bytes";

    private static SafeFileHandle Open(string path, bool regularOnly)
    {
        if (!NonBlockingFiles.Supported || !regularOnly)
        {
            var opened = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (regularOnly && Directory.Exists(path)) throw NotRegular(opened);
            return opened;
        }
        var handle = NonBlockingFiles.Open(path);
        if (NonBlockingFiles.IsRegularFile(handle) == false) throw NotRegular(handle);
        return handle;
    }

    private static NotAContentFileException NotRegular(SafeFileHandle handle)
    {
        handle.Dispose();
        return new NotAContentFileException("it is not a regular file");
    }

    // A path with a NUL cannot be shown as it is on a terminal.
    private static string Visible(string path) => path.Replace("\0", "\\0", StringComparison.Ordinal);
}
