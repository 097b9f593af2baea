using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Huruf.Game.Files;

/// <summary>What .NET does not offer for reading content on Linux and macOS: an open that never waits, and the file's type.</summary>
internal static class NativeFiles
{
    private const string Libc = "libc";

    // Glibc's "libc.so" is a linker script that cannot be loaded; the library itself is libc.so.6.
    static NativeFiles() => NativeLibrary.SetDllImportResolver(typeof(NativeFiles).Assembly, (name, _, _) =>
        name == Libc && OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var handle) ? handle : IntPtr.Zero);

    public static bool Supported => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    private static int ReadOnlyNonBlocking => OperatingSystem.IsMacOS()
        ? 0x0004 | 0x20000 | 0x1000000 // O_NONBLOCK | O_NOCTTY | O_CLOEXEC
        : 0x0800 | 0x0100 | 0x80000;   // the same on Linux

    public static SafeFileHandle OpenNonBlocking(string path)
    {
        int fd = open(path, ReadOnlyNonBlocking);
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        int errno = Marshal.GetLastPInvokeError();
        const int NoEntry = 2, NoAccess = 13, NotPermitted = 1, NotADirectory = 20;
        throw errno switch
        {
            NoEntry or NotADirectory => new FileNotFoundException($"no file at {path}", path),
            NoAccess or NotPermitted => new UnauthorizedAccessException($"access to {path} is denied"),
            _ => new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(errno)}", errno),
        };
    }

    /// <summary>Whether the open file is a regular one; null where that cannot be asked cheaply (not Linux).</summary>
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

    [DllImport(Libc, SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport(Libc, SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
