namespace Huruf.Desktop.Rendering;

/// <summary>Reports each missing sprite, sound or font once, so a bad name does not flood the terminal.</summary>
internal sealed class MissingFiles(TextWriter errors)
{
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    public void Report(string kind, string name, string? path)
    {
        if (!_reported.Add(kind + ":" + name)) return;
        errors.WriteLine(path is null
            ? $"huruf: {kind} \"{name}\" not found: the content folder was not found"
            : $"huruf: {kind} \"{name}\" not found or unreadable at {path}");
    }
}
