namespace Huruf.Engine.Storage;

/// <summary>
/// One writer per save folder, held while the game runs; the OS lets it go when the process ends,
/// however it ends, so a killed game never leaves a stale lock. On Linux the lock is flock(2) on the
/// folder itself, taken here and not through .NET's file sharing (which a runtime switch turns off):
/// no file in the folder decides it, and the lock goes with the folder when it is renamed, as do this
/// copy's writes (<see cref="KeyValueStore.Open(SaveFolderLock, TextWriter)"/>). Elsewhere it is an
/// exclusive open of a file beside the save.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    /// <summary>The lock file where the folder itself cannot be locked (not Linux).</summary>
    public const string FileName = "save.lock";

    private readonly IDisposable _held;

    private SaveFolderLock(IDisposable held, SaveFolder folder)
    {
        _held = held;
        Folder = folder;
    }

    internal SaveFolder Folder { get; }

    public string DirectoryPath => Folder.Path;

    /// <summary>
    /// Takes the folder's lock, or returns null when another process holds it. A folder that cannot be
    /// opened (missing, not a folder, no permission) throws as the file system does.
    /// </summary>
    public static SaveFolderLock? TryAcquire(string directory)
    {
        var full = Path.GetFullPath(directory);
        if (OperatingSystem.IsLinux())
        {
            var handle = PosixFiles.OpenDirectory(full);
            try
            {
                if (PosixFiles.TryLock(handle, full)) return new SaveFolderLock(handle, new SaveFolder(full, handle));
            }
            catch
            {
                handle.Dispose();
                throw;
            }
            handle.Dispose();
            return null;
        }
        try
        {
            // FileShare.None is an exclusive lock: a real one on Windows, flock on macOS.
            var file = new FileStream(Path.Combine(full, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new SaveFolderLock(file, new SaveFolder(full, null));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
    }

    /// <summary>Throws <see cref="UnauthorizedAccessException"/> when nothing can be written in the folder.</summary>
    public void CheckWritable() => Folder.CheckWritable();

    /// <summary>Whether the error is another process's lock or share mode, not a fault of the file.</summary>
    public static bool IsHeldElsewhere(IOException e)
    {
        const int WouldBlockLinux = 11, WouldBlockMac = 35;
        const int SharingViolation = unchecked((int)0x80070020), LockViolation = unchecked((int)0x80070021);
        if (e is FileNotFoundException or DirectoryNotFoundException) return false;
        return e.HResult switch
        {
            SharingViolation or LockViolation => true,
            WouldBlockLinux => OperatingSystem.IsLinux(),
            WouldBlockMac => OperatingSystem.IsMacOS(),
            _ => false,
        };
    }

    public void Dispose() => _held.Dispose();
}
