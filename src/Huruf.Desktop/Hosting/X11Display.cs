using System.Runtime.InteropServices;

namespace Huruf.Desktop.Hosting;

/// <summary>Opens and closes a connection to an X display, to learn whether the window can open there.</summary>
internal static partial class X11Display
{
    private const string Library = "libX11.so.6";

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
            _ = XCloseDisplay(connection); // always 0: nothing to act on
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"cannot open the X display \"{display}\": {Library} is not installed (Debian: apt-get install libx11-6)";
        }
    }
}
