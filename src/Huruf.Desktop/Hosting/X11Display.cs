using System.Runtime.InteropServices;

namespace Huruf.Desktop.Hosting;

/// <summary>
/// Opens a connection to an X display, to learn whether the window can open there. The connection is kept until
/// the window has its own (<see cref="Release"/>): on a display with no other client, such as a fresh Xvfb, closing
/// the last connection resets the server, and the window's connection waited through that reset (some 30 ms).
/// </summary>
internal static partial class X11Display
{
    private const string Library = "libX11.so.6";
    private static IntPtr _held;

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>Null when the display answers, else what went wrong.</summary>
    public static string? TryOpen(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return $"cannot open the X display \"{display}\"";
            Release();
            _held = connection;
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"cannot open the X display \"{display}\": {Library} is not installed (Debian: apt-get install libx11-6)";
        }
    }

    /// <summary>Closes the connection <see cref="TryOpen"/> kept, if any.</summary>
    public static void Release()
    {
        if (_held == IntPtr.Zero) return;
        _ = XCloseDisplay(_held); // always 0: nothing to act on
        _held = IntPtr.Zero;
    }
}
