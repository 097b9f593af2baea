using Huruf.Game.Scenes;

namespace Huruf.ContentCheck;

/// <summary>What a stage's levels add up to, for its rules and for the report.</summary>
public sealed class StageFigures
{
    public StageFigures(LevelSet set, VerdictTable verdicts)
    {
        Set = set;
        LetterSets = set.Levels
            .SelectMany(l => l.Letters.Distinct())
            .GroupBy(c => c)
            .ToDictionary(g => g.Key, g => g.Count());
        var answers = set.Levels.SelectMany(l => l.Answers).ToList();
        Answers = answers.Count;
        DistinctAnswers = answers.ToHashSet(StringComparer.Ordinal);
        MeanAnswerLength = answers.Count == 0 ? 0 : answers.Average(a => a.Length);
        EducatedAnswers = answers.Count(a => verdicts.Find(a)?.Verdict == Verdict.Educated);
        AnswerLevels = set.Levels
            .SelectMany((l, i) => l.Answers.Select(a => (Answer: a, Index: i)))
            .GroupBy(x => x.Answer, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => (IReadOnlyList<int>)g.Select(x => x.Index).Distinct().ToList(), StringComparer.Ordinal);
        TaaBuiltLevels = set.Levels.Select((l, i) => (l, i)).Where(x => IsTaaBuilt(x.l)).Select(x => x.i).ToList();
    }

    public LevelSet Set { get; }

    public int Stage => Set.Stage;

    public int Levels => Set.Levels.Count;

    /// <summary>Per letter, how many of the stage's letter sets hold it.</summary>
    public IReadOnlyDictionary<char, int> LetterSets { get; }

    public int Answers { get; }

    public IReadOnlySet<string> DistinctAnswers { get; }

    public double MeanAnswerLength { get; }

    public int EducatedAnswers { get; }

    public double EducatedShare => Answers == 0 ? 0 : (double)EducatedAnswers / Answers;

    /// <summary>Per answer, the levels (by index) that accept it.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<int>> AnswerLevels { get; }

    public IReadOnlyList<int> TaaBuiltLevels { get; }

    public double LetterShare(char letter) => Levels == 0 ? 0 : (double)LetterSets.GetValueOrDefault(letter) / Levels;

    /// <summary>
    /// A level that makes its 4-letter answers by adding ة: it has at least one 4-letter answer, and every one
    /// of them ends in ة with its first three letters an answer of the same level.
    /// </summary>
    public static bool IsTaaBuilt(LevelData level)
    {
        var four = level.Answers.Where(a => a.Length == 4).ToList();
        return four.Count > 0 && four.All(a => a[3] == 'ة' && level.Answers.Contains(a[..3]));
    }
}
