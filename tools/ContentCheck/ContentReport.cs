/*
 * Carries the checker's findings and figures, picks out the findings that refuse the files, and
 * renders a plain-text summary. Summary writes the totals, then one block per stage through
 * StageSummary, then the educated refusals and, when both stages are present, the reuse between
 * them. Both methods append through the same local function, so the order of calls is the order of
 * the text.
 */
using System.Text;

namespace Huruf.ContentCheck;

/// <summary>What the checker found, with the figures it judged the stages by.</summary>
public sealed record ContentReport(IReadOnlyList<Finding> Findings, IReadOnlyList<StageFigures> Stages, VerdictTable Verdicts)
{
    /// <summary>
    /// Counts findings of one kind whether or not that kind refuses the files.
    /// </summary>
    public int Count(FindingKind kind) => Findings.Count(f => f.Kind == kind);

    /// <summary>The reasons to refuse the files; empty when they can ship.</summary>
    public IReadOnlyList<Finding> Refusals() => Findings.Where(f => f.Kind.Refuses()).ToList();

    /// <summary>The figures, a few lines a stage.</summary>
    public string Summary()
    {
        var text = new StringBuilder();
        // A fixed '\n' keeps the text the same on every platform; the last one is trimmed on
        // return.
        void Line(string line) => text.Append(line).Append('\n');
        Line($"{Stages.Sum(s => s.Levels)} levels, {Stages.Sum(s => s.Answers)} answers; {Verdicts.Count} verdicts: " +
            string.Join(", ", Enum.GetValues<Verdict>().Select(v => $"{v.Name()} {Verdicts.All.Count(j => j.Verdict == v)}")));
        foreach (var s in Stages) StageSummary(s, Line);
        // The same two kinds that FewEducatedRefusals counts, so the number printed is the one
        // held to the limit.
        var educated = Findings.Where(f => f.Kind is FindingKind.EducatedRefusal or FindingKind.RefusalWithoutReason).ToList();
        Line($"educated words refused: {educated.Count} (at most {ContentLimits.MaxEducatedRefusals})");
        foreach (var f in educated) Line($"  {f}");
        var one = Stages.FirstOrDefault(s => s.Stage == 1);
        var two = Stages.FirstOrDefault(s => s.Stage == 2);
        if (one is not null && two is not null)
        {
            // Reuse supplies the answer figures, while the near repeats below are counted from the
            // findings, so that number depends on the checker having run its pair rules.
            var reuse = Reuse.Of(one, two);
            Line($"reuse: {reuse.SharedDistinct} of stage 1's {one.DistinctAnswers.Count} distinct answers ({reuse.ShareOfStageOne:P0}) come back in stage 2; " +
                $"{reuse.StageTwoRepeats} of stage 2's {two.Answers} answers ({reuse.ShareOfStageTwo:P0}) are stage-1 answers; " +
                $"{Count(FindingKind.NearRepeat)} of stage 2's {two.Levels} sets are a stage-1 set plus one letter (each at most {ContentLimits.MaxReuseShare:P0})");
        }
        return text.ToString().TrimEnd('\n');
    }

    private void StageSummary(StageFigures s, Action<string> line)
    {
        line($"stage {s.Stage}: {s.Levels} levels, {s.Answers} answers ({s.DistinctAnswers.Count} distinct), mean answer length {s.MeanAnswerLength:F2}, " +
            $"educated answers {s.EducatedAnswers} ({s.EducatedShare:P1})");
        line("  letter shares: " + string.Join(" ", s.LetterSets.OrderByDescending(p => p.Value).ThenBy(p => p.Key)
            .Select(p => $"{p.Key} {s.LetterShare(p.Key):P0}")));
        // Refused leaves out strings without a verdict, so they are missing from these counts. A
        // string refused in three levels counts once, because the texts are made distinct within
        // each verdict.
        var byKind = s.Set.Levels.SelectMany((l, i) => new LevelView(s.Stage, i, l, Verdicts).Refused)
            .GroupBy(j => j.Verdict).OrderBy(g => g.Key)
            .Select(g => $"{g.Key.Name()} {g.Select(j => j.Text).Distinct().Count()}");
        line($"  refused strings by verdict (distinct): {string.Join(", ", byKind)}");
        // Ties are broken by ordinal text order, so the same content prints the same line on each
        // run.
        var repeated = s.AnswerLevels.Where(p => p.Value.Count > 1).OrderByDescending(p => p.Value.Count).ThenBy(p => p.Key, StringComparer.Ordinal)
            .Select(p => $"{p.Key} {p.Value.Count}");
        line($"  answers in more than one level: {string.Join(", ", repeated)}");
        if (s.Stage == 2)
            line($"  levels whose 4-letter answers are 3-letter answers plus ة: {s.TaaBuiltLevels.Count} of {s.Levels} ({string.Join(", ", s.TaaBuiltLevels)})");
    }
}
