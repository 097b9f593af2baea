namespace Huruf.Desktop.Rendering;

/// <summary>
/// Loads sprites, sounds and fonts from content files, reporting each missing or unreadable one once,
/// so a bad name neither crashes the game nor floods the terminal.
/// </summary>
internal sealed class ContentFiles(TextWriter errors)
{
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>The loaded resource, or null (reported) when the file is missing or does not load.</summary>
    public T? Load<T>(string kind, string name, string path, Func<string, T> load, Func<T, bool> loaded) where T : struct
    {
        if (File.Exists(path))
        {
            var resource = load(path);
            if (loaded(resource)) return resource;
        }
        Report(kind, name, path);
        return null;
    }

    private void Report(string kind, string name, string path)
    {
        if (_reported.Add(kind + ":" + name)) errors.WriteLine($"huruf: {kind} \"{name}\" not found or unreadable at {path}");
    }
}
