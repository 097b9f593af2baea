namespace Huruf.Engine.Storage;

/// <summary>
/// One writer per save folder: an exclusive lock on a file beside the save, held while the game
/// runs. The OS lets it go when the process ends, however it ends, so a killed game never leaves a
/// stale lock; the file itself stays (removing it would let two copies lock two different files).
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "save.lock";

    private readonly FileStream _held;

    private SaveFolderLock(FileStream held) => _held = held;

    public string FilePath => _held.Name;

    /// <summary>
    /// Takes the folder's lock, or returns null when another process holds it. A folder where the
    /// lock file cannot be made at all (no permission) throws as the file system does.
    /// </summary>
    public static SaveFolderLock? TryAcquire(string directory)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            // FileShare.None is an exclusive lock: a real one on Windows, flock on Linux and macOS.
            return new SaveFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
    }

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
