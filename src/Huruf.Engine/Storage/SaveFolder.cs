using Microsoft.Win32.SafeHandles;

namespace Huruf.Engine.Storage;

/// <summary>
/// The folder the save lives in, as the store uses it. On Linux every call is made relative to the
/// folder's descriptor: the one the folder lock holds (so a renamed folder is still the one written),
/// or one opened for the call when no lock is held (tests, tools). Elsewhere the calls go by path.
/// </summary>
internal sealed class SaveFolder(string path, SafeFileHandle? held)
{
    private const string TempSuffix = ".tmp";

    public string Path { get; } = path;

    public string Full(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>What is at <paramref name="name"/>, the link itself unless <paramref name="followLink"/>.</summary>
    public FolderEntry Inspect(string name, bool followLink = false)
    {
        if (OperatingSystem.IsLinux())
        {
            using var dir = Open();
            return PosixFiles.Inspect(dir.Handle, name, followLink);
        }
        var full = Full(name);
        if (!followLink && new FileInfo(full).LinkTarget is not null) return new(EntryKind.Link, 0);
        if (File.Exists(full)) return new(EntryKind.Regular, OperatingSystem.IsWindows() ? 0 : File.GetUnixFileMode(full));
        return new(Directory.Exists(full) ? EntryKind.Folder : EntryKind.Missing, 0);
    }

    /// <summary>What the link at <paramref name="name"/> says, or null.</summary>
    public string? LinkTarget(string name)
    {
        if (!OperatingSystem.IsLinux()) return new FileInfo(Full(name)).LinkTarget;
        using var dir = Open();
        return PosixFiles.ReadLink(dir.Handle, name);
    }

    /// <inheritdoc cref="SaveFile.Read"/>
    public byte[] Read(string name)
    {
        if (!OperatingSystem.IsLinux()) return SaveFile.Read(Full(name));
        using var dir = Open();
        using var file = PosixFiles.OpenForReadingAt(dir.Handle, name, Full(name));
        return SaveFile.ReadAll(file);
    }

    /// <summary>
    /// Replaces <paramref name="name"/> with <paramref name="bytes"/>: a temporary file of its own, created
    /// fresh (never through a link planted at its name) with <paramref name="mode"/> when one is given,
    /// flushed, renamed into place, and the folder synced, so a crash or a power cut leaves the old save
    /// or the new one.
    /// </summary>
    public void Replace(string name, byte[] bytes, UnixFileMode? mode)
    {
        if (!OperatingSystem.IsLinux())
        {
            SaveFile.Replace(Full(name), bytes, mode);
            return;
        }
        using var dir = Open();
        var temp = $"{name}.{Guid.NewGuid():N}{TempSuffix}";
        bool created = false;
        try
        {
            using (var file = PosixFiles.CreateNewAt(dir.Handle, temp, Full(temp)))
            {
                created = true;
                if (mode is { } kept) File.SetUnixFileMode(file, kept);
                RandomAccess.Write(file, bytes, 0);
                PosixFiles.FlushToDisk(file, "the new save");
            }
            PosixFiles.RenameAt(dir.Handle, temp, name, Full(name));
        }
        catch
        {
            if (created) PosixFiles.DeleteAt(dir.Handle, temp);
            throw;
        }
        PosixFiles.Sync(dir.Handle);
    }

    /// <summary>Renames <paramref name="from"/> (a link as the link itself, a folder as a whole) to a name that is free.</summary>
    public void Move(string from, string to)
    {
        if (!OperatingSystem.IsLinux())
        {
            var source = Full(from);
            if (Directory.Exists(source) && new DirectoryInfo(source).LinkTarget is null) Directory.Move(source, Full(to));
            else File.Move(source, Full(to));
            return;
        }
        using var dir = Open();
        PosixFiles.RenameAt(dir.Handle, from, to, Full(from));
    }

    /// <summary>Removes temporary files a killed run left behind; only the folder's lock holder may do this.</summary>
    public void RemoveStaleTemporaries(string name)
    {
        if (!OperatingSystem.IsLinux())
        {
            SaveFile.RemoveStaleTemporaries(Full(name));
            return;
        }
        try
        {
            using var dir = Open();
            // Older builds used one fixed temporary name.
            PosixFiles.DeleteAt(dir.Handle, name + TempSuffix);
            foreach (var stale in Directory.EnumerateFileSystemEntries(Path, name + ".*" + TempSuffix))
                PosixFiles.DeleteAt(dir.Handle, System.IO.Path.GetFileName(stale));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// Throws <see cref="UnauthorizedAccessException"/> when no file can be made in the folder (no
    /// permission, a read-only file system); a full disk is not such a folder, it may have room later.
    /// </summary>
    public void CheckWritable()
    {
        var probe = $"{KeyValueStore.FileName}.{Guid.NewGuid():N}{TempSuffix}";
        const int ReadOnlyFileSystem = 30;
        try
        {
            if (OperatingSystem.IsLinux())
            {
                using var dir = Open();
                PosixFiles.CreateNewAt(dir.Handle, probe, Full(probe)).Dispose();
                PosixFiles.DeleteAt(dir.Handle, probe);
            }
            else
            {
                new FileStream(Full(probe), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
            }
        }
        catch (Exception e) when (e is UnauthorizedAccessException || (e is IOException && e.HResult == ReadOnlyFileSystem && OperatingSystem.IsLinux()))
        {
            throw new UnauthorizedAccessException($"nothing can be written in it ({e.Message})", e);
        }
        catch (IOException)
        {
        }
    }

    private Lease Open() => held is not null ? new(held, owned: false) : new(PosixFiles.OpenDirectory(Path), owned: true);

    private readonly struct Lease(SafeFileHandle handle, bool owned) : IDisposable
    {
        public SafeFileHandle Handle => handle;

        public void Dispose()
        {
            if (owned) handle.Dispose();
        }
    }
}
