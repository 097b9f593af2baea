using Huruf.Game.Scenes;
using Huruf.Tools;

namespace Huruf.ContentCheck;

/// <summary>
/// Checks content/levels/stage*.json against the committed word lists and prints what it finds.
/// Exits 1 when the files hold anything to refuse, 2 on bad usage or unreadable files.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? levels = null, words = null;
        bool all = false, candidates = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--levels" when i + 1 < args.Length: levels = args[++i]; break;
                case "--words" when i + 1 < args.Length: words = args[++i]; break;
                case "--all": all = true; break;
                case "--candidates": candidates = true; break;
                default:
                    Console.Error.WriteLine("usage: ContentCheck [--levels DIR] [--words DIR] [--all | --candidates]");
                    return 2;
            }
        }
        var root = RepoRoot.Find();
        levels ??= root is null ? null : Path.Combine(root, "content", "levels");
        words ??= WordLists.FindDefault();
        if (levels is null || words is null)
        {
            Console.Error.WriteLine("contentcheck: no Huruf.slnx above the working directory; pass --levels DIR and --words DIR");
            return 2;
        }

        ContentReport report;
        try
        {
            var (stages, lists) = (LevelSetLoader.LoadFolder(levels), WordLists.Load(words));
            if (candidates) return PrintCandidates(stages, lists);
            report = ContentChecker.Check(stages, lists);
        }
        catch (Exception e) when (e is LevelFileException or IOException or FormatException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"contentcheck: {e.Message}");
            return 2;
        }
        if (all)
            foreach (var f in report.Findings) Console.WriteLine(f);
        var refusals = report.Refusals();
        if (!all)
            foreach (var r in refusals) Console.WriteLine(r);
        Console.WriteLine(report.Summary());
        Console.WriteLine(refusals.Count == 0 ? "contentcheck: passed" : $"contentcheck: {refusals.Count} to refuse");
        return refusals.Count == 0 ? 0 : 1;
    }

    /// <summary>Lists, per level, the arrangements left for a person to judge; hunspell narrows them where installed.</summary>
    private static int PrintCandidates(IReadOnlyList<LevelSet> stages, WordLists words)
    {
        bool filtered = true;
        var found = Candidates.Find(stages, words, strings =>
        {
            var accepted = Candidates.Hunspell(strings);
            filtered = accepted is not null;
            return accepted ?? strings.ToHashSet(StringComparer.Ordinal);
        });
        if (!filtered)
            Console.Error.WriteLine("contentcheck: hunspell with the Arabic dictionary (hunspell-ar) not found; listing every unjudged arrangement");
        foreach (var level in found) Console.WriteLine(level);
        return 0;
    }
}
