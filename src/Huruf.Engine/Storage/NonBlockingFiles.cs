using Microsoft.Win32.SafeHandles;

namespace Huruf.Engine.Storage;

/// <summary>
/// The engine's native reads, for the game's content reader: on Linux and macOS an open that never
/// waits for a writer (a FIFO in place of a file must not hang the start) and the open file's type.
/// One copy of the libc calls serves the save and the content.
/// </summary>
public static class NonBlockingFiles
{
    public static bool Supported => PosixFiles.Supported;

    /// <summary>Opens for reading without waiting; throws as .NET's own opens do, a path through a file being a missing file.</summary>
    public static SafeFileHandle Open(string path) => PosixFiles.OpenForReading(path, throughFileIsMissing: true);

    /// <summary>Whether the open file is a regular one; null where that cannot be asked cheaply (not Linux).</summary>
    public static bool? IsRegularFile(SafeFileHandle handle) => PosixFiles.IsRegularFile(handle);
}
