using Huruf.Desktop.Options;
using Huruf.Engine.Storage;

namespace Huruf.Desktop.Hosting;

/// <summary>Makes the save folder ready for this run: there, a folder, and this copy its one writer.</summary>
internal static class SaveFolders
{
    /// <summary>
    /// Creates the folder and takes its lock; null when another copy holds it. A path that cannot be a
    /// save folder (a file, no permission, a folder where nothing can be written, whatever is in it)
    /// throws <see cref="UsageException"/> naming it and why.
    /// </summary>
    public static SaveFolderLock? Lock(string directory, bool given)
    {
        var full = Path.GetFullPath(directory);
        var name = given ? $"--save-dir {full}" : $"the save folder {full}";
        if (File.Exists(full)) throw Unusable(name, "it is a file, not a folder");
        try
        {
            Directory.CreateDirectory(full);
            var held = SaveFolderLock.TryAcquire(full);
            try
            {
                held?.CheckWritable();
            }
            catch
            {
                held?.Dispose();
                throw;
            }
            return held;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Unusable(name, e.Message);
        }
    }

    private static UsageException Unusable(string name, string why) => new($"{name}: cannot be used as the save folder: {why}");
}
