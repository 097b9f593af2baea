using System.Diagnostics;
using Huruf.Game.Scenes;

namespace Huruf.ContentCheck;

/// <summary>
/// The strings a person still has to judge: every arrangement of a level's tiles that is not an answer and
/// not in any word list, kept to those a spelling dictionary accepts. A review aid for new levels; the
/// checker's verdict never depends on it.
/// </summary>
public static class Candidates
{
    public sealed record Level(int Stage, int Index, string Letters, IReadOnlyList<string> Strings)
    {
        public override string ToString() => $"{Stage} {Index} {Letters} {string.Join(' ', Strings)}".TrimEnd();
    }

    /// <summary>Per level, the unjudged arrangements that <paramref name="accepts"/> lets through.</summary>
    public static IReadOnlyList<Level> Find(IReadOnlyList<LevelSet> stages, WordLists words, Func<IReadOnlyCollection<string>, IReadOnlySet<string>> accepts)
    {
        var unjudged = stages
            .SelectMany(s => s.Levels.Select((l, i) => (s.Stage, Index: i, l.Letters, Strings: Unjudged(l, words))))
            .ToList();
        var accepted = accepts(unjudged.SelectMany(l => l.Strings).ToHashSet(StringComparer.Ordinal));
        return unjudged
            .Select(l => new Level(l.Stage, l.Index, l.Letters, l.Strings.Where(accepted.Contains).Order(StringComparer.Ordinal).ToList()))
            .ToList();
    }

    public static IEnumerable<string> Unjudged(LevelData level, WordLists words) =>
        Arrangements.Of(level.Letters).Where(s =>
            !level.Answers.Contains(s) && !words.Common.Contains(s) && !words.Imperatives.Contains(s) &&
            !words.AffixedVerbs.Contains(s) && !words.Vulgar.Contains(s) && !words.Unpleasant.Contains(s));

    /// <summary>
    /// The strings hunspell's Arabic dictionary (Debian package hunspell-ar) accepts, or null when hunspell
    /// cannot be run. Liberal: it takes many clitic forms, so every string it passes still needs a person.
    /// </summary>
    public static IReadOnlySet<string>? Hunspell(IReadOnlyCollection<string> strings)
    {
        var start = new ProcessStartInfo("hunspell")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardInputEncoding = new System.Text.UTF8Encoding(false),
            StandardOutputEncoding = System.Text.Encoding.UTF8,
        };
        foreach (var arg in new[] { "-d", "ar", "-G" }) start.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            // Read while writing: a large batch would fill the pipe and stall both sides.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            foreach (var s in strings) process.StandardInput.WriteLine(s);
            process.StandardInput.Close();
            process.WaitForExit();
            errors.Wait();
            if (process.ExitCode != 0) return null;
            return output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .ToHashSet(StringComparer.Ordinal);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null; // not installed
        }
    }
}
