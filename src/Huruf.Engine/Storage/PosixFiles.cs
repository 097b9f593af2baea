using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Huruf.Engine.Storage;

/// <summary>
/// The few file calls .NET does not offer on Linux and macOS: opening without blocking (a FIFO in
/// place of the save must not hang the start), asking whether a file is a regular one, and syncing
/// a folder so a rename in it survives a power cut.
/// </summary>
internal static partial class PosixFiles
{
    private const string Libc = "libc";

    // Glibc's "libc.so" is a linker script that cannot be loaded; the library itself is libc.so.6.
    static PosixFiles() => NativeLibrary.SetDllImportResolver(typeof(PosixFiles).Assembly, (name, _, _) =>
        name == Libc && OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var handle) ? handle : IntPtr.Zero);

    public static bool Supported => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    private static int ReadOnlyNonBlocking => OperatingSystem.IsMacOS()
        ? 0x0004 | 0x20000 | 0x1000000 // O_NONBLOCK | O_NOCTTY | O_CLOEXEC
        : 0x0800 | 0x0100 | 0x80000;   // the same on Linux

    private static int ReadOnlyCloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <summary>
    /// Opens <paramref name="path"/> for reading without waiting for a writer; throws as .NET's own
    /// opens do. With <paramref name="throughFileIsMissing"/>, a path that runs through a file (a
    /// folder part that is a file) is a missing file, as a content reader says it.
    /// </summary>
    public static SafeFileHandle OpenForReading(string path, bool throughFileIsMissing = false)
    {
        int fd = open(path, ReadOnlyNonBlocking);
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        int errno = Marshal.GetLastPInvokeError();
        const int NotADirectory = 20;
        if (throughFileIsMissing && errno == NotADirectory) throw new FileNotFoundException($"no file at {path}", path);
        throw ErrorFor(path, errno);
    }

    /// <summary>Whether the open file is a regular file; null where the answer cannot be had cheaply (not Linux).</summary>
    public static bool? IsRegularFile(SafeFileHandle handle)
    {
        if (!OperatingSystem.IsLinux()) return null;
        const int AtEmptyPath = 0x1000;
        const uint StatxType = 0x1;
        var buffer = new byte[256];
        bool added = false;
        try
        {
            handle.DangerousAddRef(ref added);
            if (statx((int)handle.DangerousGetHandle(), "", AtEmptyPath, StatxType, buffer) != 0) return null;
        }
        finally
        {
            if (added) handle.DangerousRelease();
        }
        // struct statx keeps stx_mode at byte 28 on every Linux architecture.
        ushort mode = BitConverter.ToUInt16(buffer, 28);
        return (mode & 0xF000) == 0x8000;
    }

    /// <summary>Flushes the folder's entries to disk; quietly does nothing where the folder cannot be synced.</summary>
    public static void SyncDirectory(string directory)
    {
        if (!Supported) return;
        int fd = open(directory, ReadOnlyCloseOnExec);
        if (fd < 0) return;
        // Best effort: the new file's bytes are on disk and the rename is done; a folder the file
        // system will not sync has nothing more to offer.
        _ = fsync(fd);
        _ = close(fd);
    }

    internal static Exception ErrorFor(string path, int errno)
    {
        const int NoEntry = 2, NoAccess = 13, NotPermitted = 1;
        return errno switch
        {
            NoEntry => new FileNotFoundException($"no file at {path}", path),
            NoAccess or NotPermitted => new UnauthorizedAccessException($"access to {path} is denied"),
            _ => new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(errno)}", errno),
        };
    }

    [DllImport(Libc, SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport(Libc, SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    [DllImport(Libc, SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport(Libc, SetLastError = true)]
    private static extern int close(int fd);
}
