/*
 * Holds stage figures against the limits in ContentLimits and reports each breach as a Finding; a
 * rule that is kept gives an empty sequence. StageRules looks at one stage at a time, and its All
 * list lets a caller run those rules without naming them. StagePairRules needs both stages, with
 * stage 1 passed first, and files its findings under stage 2. Reuse does the counting for
 * LittleReuse. The rules only read their input, so none depends on another having run.
 */
using Huruf.Game.Scenes;

namespace Huruf.ContentCheck;

/// <summary>The rules a whole stage is held to, each on its own.</summary>
public static class StageRules
{
    /// <summary>
    /// A new single-stage rule has to be added here too, or whoever walks this list will not run
    /// it.
    /// </summary>
    public static IEnumerable<Func<StageFigures, IEnumerable<Finding>>> All { get; } =
    [
        EnoughLevels, AlefInEnoughSets, NoLetterEverywhere, NoAnswerEverywhere, FewTaaBuiltLevels, CountsNeverDip, SmokeDragSpellsAnAnswer,
    ];

    public static IEnumerable<Finding> EnoughLevels(StageFigures s) =>
        s.Levels < ContentLimits.MinLevels(s.Stage)
            ? [Finding.InStage(s.Stage, FindingKind.TooFewLevels, $"{s.Levels} levels; at least {ContentLimits.MinLevels(s.Stage)}")]
            : [];

    /// <summary>
    /// The share counts levels, not tiles, as LetterSets counts a letter once per level: 6 of 10
    /// sets with ا give 0.6 even if one holds it twice. A share equal to the minimum passes.
    /// </summary>
    public static IEnumerable<Finding> AlefInEnoughSets(StageFigures s) =>
        s.LetterShare('ا') < ContentLimits.MinAlefShare
            ? [Finding.InStage(s.Stage, FindingKind.TooLittleAlef, $"ا {Share(s, 'ا')}; at least {ContentLimits.MinAlefShare:P0}")]
            : [];

    /// <summary>
    /// ا is left out because AlefInEnoughSets holds it to a minimum instead. Sorting by character
    /// keeps the report in the same order from run to run.
    /// </summary>
    public static IEnumerable<Finding> NoLetterEverywhere(StageFigures s) =>
        s.LetterSets.Keys.Where(c => c != 'ا' && s.LetterShare(c) > ContentLimits.MaxLetterShare).Order()
            .Select(c => Finding.InStage(s.Stage, FindingKind.LetterTooCommon, $"{c} {Share(s, c)}; at most {ContentLimits.MaxLetterShare:P0}"));

    /// <summary>
    /// AnswerLevels lists each level once per answer, so the count is of levels. The indexes in the
    /// message start at 0.
    /// </summary>
    public static IEnumerable<Finding> NoAnswerEverywhere(StageFigures s) =>
        s.AnswerLevels.Where(p => p.Value.Count > ContentLimits.MaxLevelsPerAnswer).OrderBy(p => p.Key, StringComparer.Ordinal)
            .Select(p => Finding.InStage(s.Stage, FindingKind.AnswerTooCommon,
                $"{p.Key} in {p.Value.Count} levels ({string.Join(", ", p.Value)}); at most {ContentLimits.MaxLevelsPerAnswer}"));

    /// <summary>
    /// Applies to stage 2 alone. The cast matters: 3 of 10 levels is 0.3, where integer division
    /// would give 0.
    /// </summary>
    public static IEnumerable<Finding> FewTaaBuiltLevels(StageFigures s) =>
        s.Stage == 2 && s.Levels > 0 && (double)s.TaaBuiltLevels.Count / s.Levels > ContentLimits.MaxTaaBuiltShare
            ? [Finding.InStage(s.Stage, FindingKind.TooManyTaaLevels,
                $"{s.TaaBuiltLevels.Count} of {s.Levels} levels make every 4-letter answer by adding ة to a 3-letter answer; at most {ContentLimits.MaxTaaBuiltShare:P0}")]
            : [];

    /// <summary>
    /// Each level is compared only with the one just before it, and equal counts pass. Counts of 5,
    /// 7, 6, 6 give one finding, at index 2 ("6 answers after 7").
    /// </summary>
    public static IEnumerable<Finding> CountsNeverDip(StageFigures s)
    {
        var levels = s.Set.Levels;
        for (int i = 1; i < levels.Count; i++)
            if (levels[i].Answers.Count < levels[i - 1].Answers.Count)
                yield return Finding.InLevel(s.Stage, i, levels[i].Letters, FindingKind.DifficultyDip,
                    $"{levels[i].Answers.Count} answers after {levels[i - 1].Answers.Count}");
    }

    /// <summary>CI's smoke play drags tile 2, tile 0, tile 1 of stage 1's first level and expects a word.</summary>
    public static IEnumerable<Finding> SmokeDragSpellsAnAnswer(StageFigures s)
    {
        if (s.Stage != 1 || s.Levels == 0) return [];
        var first = s.Set.Levels[0];
        // Keeps the indexing below within range; a first level with fewer than three letters gives
        // no finding here.
        if (first.Letters.Length < 3) return [];
        // The order is that of the drag, not of the tiles: letters "abc" would spell "cab".
        var dragged = string.Concat(first.Letters[2], first.Letters[0], first.Letters[1]);
        return first.Answers.Contains(dragged)
            ? []
            : [Finding.InLevel(1, 0, first.Letters, FindingKind.SmokeDragMisses, $"tiles 2, 0, 1 spell {dragged}, no answer")];
    }

    /// <summary>
    /// A letter that no set holds has no entry in LetterSets and is shown as 0, which
    /// AlefInEnoughSets can meet.
    /// </summary>
    private static string Share(StageFigures s, char c) => $"in {s.LetterSets.GetValueOrDefault(c)} of {s.Levels} sets ({s.LetterShare(c):P0})";
}

/// <summary>The rules that set one stage against the other.</summary>
public static class StagePairRules
{
    /// <summary>The stage-2 levels whose letters are a stage-1 level's letters plus one, each with the first such stage-1 level.</summary>
    public static IReadOnlyList<(int Index, int StageOneIndex)> NearRepeats(LevelSet one, LevelSet two)
    {
        var stageOne = one.Levels.ToList();
        // The length test admits only sets one letter longer, such as 4 letters against 3, before
        // the spelling test runs. FindIndex gives the first match, or -1, which the filter below
        // drops.
        return two.Levels
            .Select((l, i) => (Index: i, Of: stageOne.FindIndex(o => o.Letters.Length + 1 == l.Letters.Length && LevelSetLoader.CanSpell(l.Letters, o.Letters))))
            .Where(x => x.Of >= 0)
            .ToList();
    }

    /// <summary>
    /// Each near repeat gets its own finding however few there are; the stage gets one more when
    /// their share passes the limit.
    /// </summary>
    public static IEnumerable<Finding> FewNearRepeats(LevelSet one, LevelSet two)
    {
        var near = NearRepeats(one, two);
        foreach (var (index, of) in near)
            yield return Finding.InLevel(2, index, two.Levels[index].Letters, FindingKind.NearRepeat, $"stage 1 level {of} ({one.Levels[of].Letters}) plus one letter");
        if (two.Levels.Count > 0 && (double)near.Count / two.Levels.Count > ContentLimits.MaxReuseShare)
            yield return Finding.InStage(2, FindingKind.TooManyNearRepeats,
                $"{near.Count} of {two.Levels.Count} levels are a stage-1 set plus one letter; at most {ContentLimits.MaxReuseShare:P0}");
    }

    /// <summary>
    /// Two shares are tested because the same overlap can be small for one stage and large for the
    /// other. With 10 shared answers, 50 distinct in stage 1 and 20 in stage 2, each played once,
    /// they are 0.2 and 0.5.
    /// </summary>
    public static IEnumerable<Finding> LittleReuse(StageFigures one, StageFigures two)
    {
        var reuse = Reuse.Of(one, two);
        if (reuse.ShareOfStageOne > ContentLimits.MaxReuseShare)
            yield return Finding.InStage(2, FindingKind.TooMuchReuse,
                $"{reuse.SharedDistinct} of stage 1's {one.DistinctAnswers.Count} distinct answers ({reuse.ShareOfStageOne:P0}) come back; at most {ContentLimits.MaxReuseShare:P0}");
        if (reuse.ShareOfStageTwo > ContentLimits.MaxReuseShare)
            yield return Finding.InStage(2, FindingKind.TooMuchReuse,
                $"{reuse.StageTwoRepeats} of its {two.Answers} answers ({reuse.ShareOfStageTwo:P0}) are stage-1 answers; at most {ContentLimits.MaxReuseShare:P0}");
    }

    /// <summary>Harder in its words: longer answers on average, and at least stage 1's share of educated answers.</summary>
    public static IEnumerable<Finding> StageTwoIsHarder(StageFigures one, StageFigures two)
    {
        // Equal means are reported, since stage 2 has to be longer; an equal educated share passes
        // the test below.
        if (two.MeanAnswerLength <= one.MeanAnswerLength)
            yield return Finding.InStage(2, FindingKind.NotHarder, $"mean answer length {two.MeanAnswerLength:F2}, not above stage 1's {one.MeanAnswerLength:F2}");
        if (two.EducatedShare < one.EducatedShare)
            yield return Finding.InStage(2, FindingKind.NotHarder, $"educated answers {two.EducatedShare:P1}, below stage 1's {one.EducatedShare:P1}");
    }
}

/// <summary>How much of stage 1's vocabulary stage 2 plays again.</summary>
public sealed record Reuse(int SharedDistinct, double ShareOfStageOne, int StageTwoRepeats, double ShareOfStageTwo)
{
    public static Reuse Of(StageFigures one, StageFigures two)
    {
        int shared = one.DistinctAnswers.Count(two.DistinctAnswers.Contains);
        // Counts every use, where the line above counts distinct strings: a stage-1 answer
        // accepted by three stage-2 levels adds 1 to shared and 3 to repeats.
        int repeats = two.Set.Levels.Sum(l => l.Answers.Count(one.DistinctAnswers.Contains));
        // Each share is 0 when its stage has no answers, so no NaN reaches the comparisons or the
        // messages.
        return new Reuse(
            shared, one.DistinctAnswers.Count == 0 ? 0 : (double)shared / one.DistinctAnswers.Count,
            repeats, two.Answers == 0 ? 0 : (double)repeats / two.Answers);
    }
}
