using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Huruf.Engine.Storage;

/// <summary>What a name in the save folder is, seen without following a link (or through it, when asked).</summary>
internal enum EntryKind { Missing, Regular, Link, Folder, Fifo, Socket, Device, LinkLoop }

internal readonly record struct FolderEntry(EntryKind Kind, UnixFileMode Mode);

/// <summary>
/// Linux only: the save folder held open as a descriptor, locked with flock(2), and every file call made
/// relative to it, so the folder this copy locked is the one it writes even after it is renamed, and no
/// runtime switch or deleted file takes the lock away.
/// </summary>
internal static partial class PosixFiles
{
    private const int WriteOnly = 0x1, Create = 0x40, Exclusive = 0x80, NoControllingTerminal = 0x100, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const int SymlinkNoFollow = 0x100;
    private const int LockExclusive = 2, LockNonBlocking = 4;
    private const int WouldBlock = 11, NoEntry = 2, LinkLoop = 40;

    // The two flags that differ between architectures: arm's own, and everyone else's (x86, the generic set).
    private static bool ArmFlags => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64;
    private static int DirectoryFlag => ArmFlags ? 0x4000 : 0x10000;
    private static int NoFollow => ArmFlags ? 0x8000 : 0x20000;

    /// <summary>Opens a folder (a link to one is followed: the folder it names is the one held).</summary>
    public static SafeFileHandle OpenDirectory(string path)
    {
        int fd = open(path, DirectoryFlag | CloseOnExec);
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        int errno = Marshal.GetLastPInvokeError();
        const int NotADirectory = 20;
        throw errno switch
        {
            NoEntry => new DirectoryNotFoundException($"no folder at {path}"),
            NotADirectory => new IOException($"{path} is not a folder"),
            _ => ErrorFor(path, errno),
        };
    }

    /// <summary>Takes the folder's exclusive lock; false when another open of it holds the lock.</summary>
    public static bool TryLock(SafeFileHandle directory, string path)
    {
        int result = WithFd(directory, fd => flock(fd, LockExclusive | LockNonBlocking));
        if (result == 0) return true;
        int errno = Marshal.GetLastPInvokeError();
        if (errno == WouldBlock) return false;
        throw ErrorFor(path, errno);
    }

    public static FolderEntry Inspect(SafeFileHandle directory, string name, bool followLink)
    {
        var buffer = new byte[256];
        const uint TypeAndMode = 0x1 | 0x2;
        int result = WithFd(directory, fd => statx(fd, name, followLink ? 0 : SymlinkNoFollow, TypeAndMode, buffer));
        if (result != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            return errno switch
            {
                NoEntry => new FolderEntry(EntryKind.Missing, 0),
                LinkLoop => new FolderEntry(EntryKind.LinkLoop, 0),
                _ => throw ErrorFor(name, errno),
            };
        }
        // struct statx keeps stx_mode at byte 28 on every Linux architecture.
        int mode = BitConverter.ToUInt16(buffer, 28);
        var kind = (mode & 0xF000) switch
        {
            0x8000 => EntryKind.Regular,
            0xA000 => EntryKind.Link,
            0x4000 => EntryKind.Folder,
            0x1000 => EntryKind.Fifo,
            0xC000 => EntryKind.Socket,
            _ => EntryKind.Device,
        };
        return new FolderEntry(kind, (UnixFileMode)(mode & 0x1FF));
    }

    /// <summary>What a link says, or null when it cannot be read.</summary>
    public static string? ReadLink(SafeFileHandle directory, string name)
    {
        var buffer = new byte[4096];
        nint length = WithFd(directory, fd => readlinkat(fd, name, buffer, buffer.Length));
        return length < 0 ? null : System.Text.Encoding.UTF8.GetString(buffer, 0, (int)length);
    }

    /// <summary>Opens a file in the folder for reading without waiting for a writer (a link is followed).</summary>
    public static SafeFileHandle OpenForReadingAt(SafeFileHandle directory, string name, string shownAs)
    {
        int fd = WithFd(directory, dir => openat(dir, name, NonBlocking | NoControllingTerminal | CloseOnExec, 0));
        if (fd < 0) throw ErrorFor(shownAs, Marshal.GetLastPInvokeError());
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Creates a new file in the folder for writing; never through a link, never over an existing name.</summary>
    public static SafeFileHandle CreateNewAt(SafeFileHandle directory, string name, string shownAs)
    {
        const int Readable = 0x1B6; // 0666, less the umask
        int fd = WithFd(directory, dir => openat(dir, name, WriteOnly | Create | Exclusive | NoFollow | CloseOnExec, Readable));
        if (fd < 0) throw ErrorFor(shownAs, Marshal.GetLastPInvokeError());
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Renames within the folder; a name already at <paramref name="to"/> is replaced.</summary>
    public static void RenameAt(SafeFileHandle directory, string from, string to, string shownAs)
    {
        if (WithFd(directory, fd => renameat(fd, from, fd, to)) != 0) throw ErrorFor(shownAs, Marshal.GetLastPInvokeError());
    }

    /// <summary>Removes a name from the folder (a link itself, never what it points at); false when it could not.</summary>
    public static bool DeleteAt(SafeFileHandle directory, string name) => WithFd(directory, fd => unlinkat(fd, name, 0)) == 0;

    /// <summary>
    /// Flushes a file's bytes to disk and throws when the disk refuses (full, failing): renaming a file
    /// whose bytes may not be there could leave an empty save after a power cut. A file system that
    /// cannot sync at all is no such refusal.
    /// </summary>
    public static void FlushToDisk(SafeFileHandle file, string shownAs)
    {
        if (WithFd(file, fsync) == 0) return;
        int errno = Marshal.GetLastPInvokeError();
        const int Invalid = 22, ReadOnlyFileSystem = 30, NotSupported = 95;
        if (errno is Invalid or ReadOnlyFileSystem or NotSupported) return;
        throw new IOException($"{shownAs} could not be flushed to disk: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
    }

    /// <summary>Flushes the folder's entries to disk; best effort, as for <see cref="SyncDirectory"/>.</summary>
    public static void Sync(SafeFileHandle directory) => _ = WithFd(directory, fsync);

    private static T WithFd<T>(SafeFileHandle handle, Func<int, T> call)
    {
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            return call((int)handle.DangerousGetHandle());
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
    }

    [DllImport(Libc, SetLastError = true)]
    private static extern int openat(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport(Libc, SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport(Libc, SetLastError = true)]
    private static extern int renameat(int olddirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string oldpath, int newdirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string newpath);

    [DllImport(Libc, SetLastError = true)]
    private static extern int unlinkat(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport(Libc, SetLastError = true)]
    private static extern nint readlinkat(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer, nint size);
}
