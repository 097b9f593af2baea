namespace Huruf.Desktop.Device;

/// <summary>The last web page that could not be opened; reported from any thread, taken on the main one.</summary>
public sealed class LinkFailures
{
    private string? _pending;

    public void Report(string url) => Volatile.Write(ref _pending, url);

    /// <summary>The page reported since the last call, or null.</summary>
    public string? Take() => Interlocked.Exchange(ref _pending, null);
}
