/*
 * Judges a single level against what its tiles can spell. LevelView joins a level to the verdict
 * table and works out its arrangements once, on construction; each rule reads that view and yields
 * findings, or nothing when the level passes. The rules share no other state and do not depend on
 * one another's results. ContentChecker runs those listed in All, so a rule left out of that list
 * has no effect there.
 */
using Huruf.Game.Scenes;

namespace Huruf.ContentCheck;

/// <summary>One level as its rules see it: what its tiles spell and what it accepts.</summary>
public sealed class LevelView(int stage, int index, LevelData level, VerdictTable verdicts)
{
    public int Stage { get; } = stage;
    public int Index { get; } = index;
    public LevelData Level { get; } = level;
    public VerdictTable Verdicts { get; } = verdicts;
    /// <summary>
    /// A set for quick lookups, with duplicates merged. Rules that walk Level.Answers instead see
    /// each listed entry, so an answer listed twice can be reported twice.
    /// </summary>
    public IReadOnlySet<string> Answers { get; } = level.Answers.ToHashSet(StringComparer.Ordinal);

    /// <summary>Every arrangement, shortest first, then in letter order.</summary>
    public IReadOnlyList<string> Spelled { get; } = Arrangements.Of(level.Letters).OrderBy(s => s.Length).ThenBy(s => s, StringComparer.Ordinal).ToList();

    /// <summary>
    /// Index counts from 0, so a limit of 10 covers levels 0 to 9 of stage 1.
    /// </summary>
    public bool IsGentle => Stage == 1 && Index < ContentLimits.GentleLevels;

    /// <summary>The judged strings the tiles spell that the level does not accept.</summary>
    public IEnumerable<Judgement> Refused =>
        Spelled.Where(s => !Answers.Contains(s)).Select(Verdicts.Find).OfType<Judgement>();

    public Finding Found(FindingKind kind, string detail) => Finding.InLevel(Stage, Index, Level.Letters, kind, detail);
}

/// <summary>The rules one level is held to, each on its own.</summary>
public static class LevelRules
{
    /// <summary>
    /// The order here is the order of a level's findings in the report.
    /// </summary>
    public static IEnumerable<Func<LevelView, IEnumerable<Finding>>> All { get; } =
    [
        Unjudged, AnswersAreWords, EverydayWordsAreAccepted, EducatedRefusals, NothingForbiddenIsSpelled,
        NothingUnpleasantEarly, EverydayAnswersEarly, SomeAnswerUsesEveryTile, StartingStringIsNoAnswer, Tiles,
    ];

    /// <summary>
    /// Answers are skipped because AnswersAreWords reports an answer that has no verdict; without
    /// the exclusion it would be reported twice.
    /// </summary>
    public static IEnumerable<Finding> Unjudged(LevelView v) =>
        v.Spelled.Where(s => !v.Answers.Contains(s) && v.Verdicts.Find(s) is null)
            .Select(s => v.Found(FindingKind.Unjudged, s));

    public static IEnumerable<Finding> AnswersAreWords(LevelView v)
    {
        foreach (var answer in v.Level.Answers)
        {
            var judgement = v.Verdicts.Find(answer);
            if (judgement is null) yield return v.Found(FindingKind.AnswerNotAWord, $"{answer} has no verdict");
            else if (!judgement.Verdict.MayBeAnswer()) yield return v.Found(FindingKind.AnswerNotAWord, $"{answer} is judged {judgement.Verdict.Name()}");
        }
    }

    /// <summary>
    /// Works from Refused, so a string with no verdict is left to Unjudged.
    /// </summary>
    public static IEnumerable<Finding> EverydayWordsAreAccepted(LevelView v) =>
        v.Refused.Where(j => j.Verdict == Verdict.Word).Select(j => v.Found(FindingKind.RefusedWord, j.Text));

    public static IEnumerable<Finding> EducatedRefusals(LevelView v)
    {
        foreach (var j in v.Refused.Where(j => j.Verdict == Verdict.Educated))
        {
            // The note decides the kind: an empty one refuses the files by itself, while a written
            // reason only counts toward the overall limit.
            yield return j.Note.Length == 0
                ? v.Found(FindingKind.RefusalWithoutReason, $"{j.Text} is educated and refused, and its note gives no reason")
                : v.Found(FindingKind.EducatedRefusal, $"{j.Text}: {j.Note}");
        }
    }

    /// <summary>
    /// Searches everything spelled, not just Refused, so accepting a forbidden string as an answer
    /// does not hide it.
    /// </summary>
    public static IEnumerable<Finding> NothingForbiddenIsSpelled(LevelView v) =>
        v.Spelled.Select(v.Verdicts.Find).OfType<Judgement>().Where(j => j.Verdict.MustNotBeSpelled())
            .Select(j => v.Found(FindingKind.ForbiddenSpelling, $"{j.Text} ({j.Verdict.Name()})"));

    public static IEnumerable<Finding> NothingUnpleasantEarly(LevelView v) =>
        v.IsGentle
            ? v.Spelled.Select(v.Verdicts.Find).OfType<Judgement>().Where(j => j.IsUnpleasant).Select(j => v.Found(FindingKind.UnpleasantEarly, j.Text))
            : [];

    /// <summary>
    /// Only educated answers are reported, in levels 0 to 4 of stage 1. A missing verdict compares
    /// as null and is passed over, since AnswersAreWords covers it.
    /// </summary>
    public static IEnumerable<Finding> EverydayAnswersEarly(LevelView v) =>
        v.Stage == 1 && v.Index < ContentLimits.EverydayOpening
            ? v.Level.Answers.Where(a => v.Verdicts.Find(a)?.Verdict == Verdict.Educated).Select(a => v.Found(FindingKind.EducatedEarly, a))
            : [];

    /// <summary>
    /// Compares lengths alone; a level with no answers fails too.
    /// </summary>
    public static IEnumerable<Finding> SomeAnswerUsesEveryTile(LevelView v) =>
        v.Level.Answers.Any(a => a.Length == v.Level.Letters.Length)
            ? []
            : [v.Found(FindingKind.NoFullAnswer, $"no answer uses all {v.Level.Letters.Length} tiles")];

    public static IEnumerable<Finding> StartingStringIsNoAnswer(LevelView v) =>
        v.Answers.Contains(v.Level.Letters) ? [v.Found(FindingKind.ShowsAnswer, v.Level.Letters)] : [];

    public static IEnumerable<Finding> Tiles(LevelView v)
    {
        // Any stage other than 1 is expected to have 4 tiles.
        if (v.Level.Letters.Length != ContentLimits.Tiles(v.Stage))
            yield return v.Found(FindingKind.WrongTileCount, $"{v.Level.Letters.Length} tiles; stage {v.Stage} plays on {ContentLimits.Tiles(v.Stage)}");
        // Distinct gives one finding per bad character however often it recurs. The code point is
        // printed as at least four hex digits, so ء appears as U+0621.
        foreach (var c in v.Level.Letters.Distinct())
            if (!VerdictTable.IsLetter(c) || ContentLimits.ForbiddenTiles.Contains(c, StringComparison.Ordinal))
                yield return v.Found(FindingKind.BadTile, $"U+{(int)c:X4}");
    }
}
