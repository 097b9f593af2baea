using Huruf.Game.Scenes;

namespace Huruf.ContentCheck;

/// <summary>What the checker prints for readers: each level's arrangements with their verdicts, and the stale verdict lines.</summary>
public static class Listings
{
    /// <summary>
    /// Per level a heading (stage, index, letters, answers), then one line per arrangement:
    /// STRING, VERDICT (or "?"), "answer" or nothing, NOTE, and the suggestion column when there is one.
    /// </summary>
    public static void Arrangements(TextWriter output, IReadOnlyList<LevelSet> stages, VerdictTable verdicts, bool unjudgedOnly, Func<string, string>? suggest)
    {
        foreach (var set in stages)
            for (int i = 0; i < set.Levels.Count; i++)
            {
                var view = new LevelView(set.Stage, i, set.Levels[i], verdicts);
                var strings = view.Spelled.Where(s => !unjudgedOnly || verdicts.Find(s) is null).ToList();
                if (unjudgedOnly && strings.Count == 0) continue;
                output.WriteLine($"stage {set.Stage} level {i} {view.Level.Letters}: {string.Join(' ', view.Level.Answers)}");
                foreach (var s in strings)
                {
                    var j = verdicts.Find(s);
                    var columns = new List<string> { s, j?.Verdict.Name() ?? "?", view.Answers.Contains(s) ? "answer" : "", j?.Note ?? "" };
                    if (suggest is not null) columns.Add(suggest(s));
                    output.WriteLine("  " + string.Join('\t', columns));
                }
            }
    }

    /// <summary>The verdict lines no level's tiles spell any more, in file order.</summary>
    public static IReadOnlyList<Judgement> Stale(IReadOnlyList<LevelSet> stages, VerdictTable verdicts)
    {
        var spelled = stages.SelectMany(s => s.Levels).SelectMany(l => ContentCheck.Arrangements.Of(l.Letters)).ToHashSet(StringComparer.Ordinal);
        return verdicts.All.Where(j => !spelled.Contains(j.Text)).ToList();
    }
}
