using Huruf.Tools;

namespace Huruf.ContentCheck;

/// <summary>
/// The committed word lists the levels are judged by (tools/ContentCheck/words/*.txt): one word a line,
/// '#' starts a comment.
/// </summary>
public sealed record WordLists(
    IReadOnlySet<string> Common,
    IReadOnlySet<string> Imperatives,
    IReadOnlySet<string> AffixedVerbs,
    IReadOnlySet<string> Vulgar,
    IReadOnlySet<string> Unpleasant)
{
    public static WordLists Load(string dir) => new(
        Read(dir, "common.txt"), Read(dir, "imperatives.txt"), Read(dir, "affixed.txt"), Read(dir, "vulgar.txt"), Read(dir, "unpleasant.txt"));

    public static IReadOnlySet<string> Read(string dir, string file)
    {
        var words = new HashSet<string>(StringComparer.Ordinal);
        foreach (var raw in File.ReadLines(Path.Combine(dir, file)))
        {
            var hash = raw.IndexOf('#');
            var line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length > 0) words.Add(line);
        }
        return words;
    }

    /// <summary>The folder beside this tool's sources, found from the working directory or the binary.</summary>
    public static string? FindDefault() => RepoRoot.Find() is { } root ? Path.Combine(root, "tools", "ContentCheck", "words") : null;
}
