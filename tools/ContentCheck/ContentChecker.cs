/*
 * Runs the level rules, the stage rules and the comparisons between stages over the loaded levels,
 * gathering what they report in one list. Per-level findings come first because the limit on
 * educated refusals is counted from them. The list, the stage figures and the verdicts then go
 * into a ContentReport, which decides what refuses the files.
 */
using Huruf.Game.Scenes;

namespace Huruf.ContentCheck;

/// <summary>Holds the stages' levels to the verdict file and to the content rules.</summary>
public static class ContentChecker
{
    public static ContentReport Check(IReadOnlyList<LevelSet> stages, VerdictTable verdicts)
    {
        var figures = stages.Select(s => new StageFigures(s, verdicts)).ToList();
        var findings = new List<Finding>();
        foreach (var set in stages)
            for (int i = 0; i < set.Levels.Count; i++)
            {
                // One view serves all the rules of a level, so its arrangements are worked out
                // once. The index restarts at 0 in each stage.
                var view = new LevelView(set.Stage, i, set.Levels[i], verdicts);
                foreach (var rule in LevelRules.All) findings.AddRange(rule(view));
            }
        foreach (var stage in figures)
            foreach (var rule in StageRules.All) findings.AddRange(rule(stage));
        findings.AddRange(RepeatedSets(stages));
        findings.AddRange(FewEducatedRefusals(findings));

        // With either stage absent the comparisons are skipped and the report holds only the other
        // findings.
        var one = figures.FirstOrDefault(s => s.Stage == 1);
        var two = figures.FirstOrDefault(s => s.Stage == 2);
        if (one is not null && two is not null)
        {
            findings.AddRange(StagePairRules.FewNearRepeats(one.Set, two.Set));
            findings.AddRange(StagePairRules.LittleReuse(one, two));
            findings.AddRange(StagePairRules.StageTwoIsHarder(one, two));
        }
        return new ContentReport(findings, figures, verdicts);
    }

    /// <summary>Two levels, in a stage or across the two, on the same letters in any order.</summary>
    public static IEnumerable<Finding> RepeatedSets(IReadOnlyList<LevelSet> stages)
    {
        // Sorting the letters gives every ordering of the same tiles one key, and repeated letters
        // still count.
        var all = stages.SelectMany(s => s.Levels.Select((l, i) => (s.Stage, Index: i, l.Letters, Key: string.Concat(l.Letters.Order())))).ToList();
        for (int a = 0; a < all.Count; a++)
            for (int b = 0; b < a; b++)
                if (all[a].Key == all[b].Key)
                    yield return Finding.InLevel(all[a].Stage, all[a].Index, all[a].Letters, FindingKind.RepeatedSet,
                        $"same letters as stage {all[b].Stage} level {all[b].Index} ({all[b].Letters})");
    }

    /// <summary>A level may refuse an educated word with a reason, a handful of times over both stages.</summary>
    public static IEnumerable<Finding> FewEducatedRefusals(IReadOnlyList<Finding> levelFindings)
    {
        // Both kinds count, so a missing reason does not escape the limit. With a limit of 5, the
        // sixth refusal adds the overall finding.
        int refusals = levelFindings.Count(f => f.Kind is FindingKind.EducatedRefusal or FindingKind.RefusalWithoutReason);
        return refusals > ContentLimits.MaxEducatedRefusals
            ? [Finding.Overall(FindingKind.TooManyRefusals, $"{refusals} educated words refused; at most {ContentLimits.MaxEducatedRefusals}")]
            : [];
    }
}
