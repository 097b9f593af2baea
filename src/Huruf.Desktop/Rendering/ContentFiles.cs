using Huruf.Desktop.Assets;
using Huruf.Engine.Core;
using Huruf.Game.Files;

namespace Huruf.Desktop.Rendering;

/// <summary>
/// Reads sprites, sounds and fonts from content files for raylib, reporting each missing or unusable one once,
/// so a bad name or a damaged file neither crashes the game nor floods the terminal. raylib is only ever
/// handed bytes that were read as content is (a regular file, within the kind's size) and passed the
/// kind's structural check; it never opens a content file itself.
/// </summary>
internal sealed class ContentFiles(TextWriter errors)
{
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    /// <summary>The file's bytes when they may go to raylib; null (reported) when missing, unreadable, too large or damaged.</summary>
    public byte[]? Bytes(AssetKind kind, string name, string path)
    {
        byte[]? bytes = null;
        try
        {
            bytes = ContentFile.Read(path, kind.MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        if (bytes is not null && kind.Problem(bytes) is null) return bytes;
        Report(kind.Name, name, path);
        return null;
    }

    /// <summary>The loaded resource, or null (reported) when the file cannot be used or raylib does not load it.</summary>
    public T? Load<T>(AssetKind kind, string name, string path, Func<byte[], T> load, Func<T, bool> loaded) where T : struct
    {
        if (Bytes(kind, name, path) is not { } bytes) return null;
        var resource = load(bytes);
        if (loaded(resource)) return resource;
        Report(kind.Name, name, path);
        return null;
    }

    private void Report(string kind, string name, string path)
    {
        if (_reported.Add(kind + ":" + name)) errors.Say($"{kind} \"{name}\" not found or unreadable at {path}");
    }
}
