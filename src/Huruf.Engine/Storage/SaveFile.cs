using Microsoft.Win32.SafeHandles;

namespace Huruf.Engine.Storage;

/// <summary>A save that is there but is no save: not a regular file, or far larger than any save.</summary>
internal sealed class NotASaveException(string message) : Exception(message);

/// <summary>How the save file is read, and replaced by path where the folder is not held open (not Linux).</summary>
internal static class SaveFile
{
    /// <summary>Far above any real save (a few hundred bytes); a larger file is not one.</summary>
    public const int MaxBytes = 1 << 20;

    private const string TempSuffix = ".tmp";

    /// <summary>
    /// Reads the whole file, which must be a regular file of at most <see cref="MaxBytes"/>; throws
    /// <see cref="NotASaveException"/> when it is not one, and IO errors as they come.
    /// </summary>
    public static byte[] Read(string path)
    {
        using var handle = PosixFiles.Supported
            ? PosixFiles.OpenForReading(path)
            : File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return ReadAll(handle);
    }

    /// <inheritdoc cref="Read"/>
    public static byte[] ReadAll(SafeFileHandle handle)
    {
        if (PosixFiles.IsRegularFile(handle) == false) throw new NotASaveException("it is not a regular file");
        return BoundedRead.AtMost(MaxBytes, (into, offset) => ReadAt(handle, into, offset))
            ?? throw new NotASaveException($"it is larger than {MaxBytes / 1024 / 1024} MiB");
    }

    private static int ReadAt(SafeFileHandle handle, Span<byte> into, long offset)
    {
        try
        {
            return RandomAccess.Read(handle, into, offset);
        }
        catch (NotSupportedException)
        {
            // Only a pipe or a socket cannot be read at an offset.
            throw new NotASaveException("it is not a regular file");
        }
    }

    /// <inheritdoc cref="SaveFolder.Replace"/>
    public static void Replace(string path, byte[] bytes, UnixFileMode? mode)
    {
        var temp = $"{path}.{Guid.NewGuid():N}{TempSuffix}";
        bool created = false;
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                created = true;
                if (mode is { } kept && !OperatingSystem.IsWindows()) File.SetUnixFileMode(stream.SafeFileHandle, kept);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            if (created) TryDelete(temp);
            throw;
        }
        PosixFiles.SyncDirectory(Path.GetDirectoryName(path)!);
    }

    /// <summary>Removes temporary files a killed run left behind; only the folder's lock holder may do this.</summary>
    public static void RemoveStaleTemporaries(string path)
    {
        var dir = Path.GetDirectoryName(path)!;
        var name = Path.GetFileName(path);
        try
        {
            // Older builds used one fixed temporary name.
            TryDelete(path + TempSuffix);
            foreach (var stale in Directory.EnumerateFiles(dir, name + ".*" + TempSuffix)) TryDelete(stale);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            // Deleting a link removes the link, never what it points at.
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
