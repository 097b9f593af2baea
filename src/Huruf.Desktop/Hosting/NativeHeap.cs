using System.Runtime.InteropServices;

namespace Huruf.Desktop.Hosting;

/// <summary>
/// glibc keeps freed blocks in the process once a large block has been freed (it raises its mmap threshold to that
/// block's size). The game frees large blocks at every image it loads (the PNG decoder's buffers, the decoded image
/// after upload), so with the default they stayed: measured side by side, a fixed threshold takes some 3 MiB off
/// the peak memory. Elsewhere (no glibc) this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    private const int ThresholdBytes = 128 * 1024; // glibc's own starting value

    /// <summary>True when glibc took the setting.</summary>
    public static bool ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return Mallopt(MmapThreshold, ThresholdBytes) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator has its own policy.
            return false;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);
}
