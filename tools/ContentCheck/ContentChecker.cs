using Huruf.Game.Scenes;

namespace Huruf.ContentCheck;

/// <summary>Judges the stages' levels against the word lists: what a player could spell and be refused, and the traps.</summary>
public static class ContentChecker
{
    /// <summary>Stage 1's first levels, where no unpleasant word may be spellable.</summary>
    public const int GentleLevels = 10;

    public static ContentReport Check(IReadOnlyList<LevelSet> stages, WordLists words)
    {
        var findings = new List<Finding>();
        var hamzaWords = HamzaWords(words);
        foreach (var set in stages)
            for (int i = 0; i < set.Levels.Count; i++)
                CheckLevel(set.Stage, i, set.Levels[i], words, hamzaWords, findings);
        int nearRepeats = CheckSets(stages, findings);
        CheckGrowth(stages, findings);

        var stageOne = stages.FirstOrDefault(s => s.Stage == 1);
        var stageTwo = stages.FirstOrDefault(s => s.Stage == 2);
        var stageOneAnswers = stageOne?.Levels.SelectMany(l => l.Answers).ToHashSet() ?? [];
        var stageTwoAnswers = stageTwo?.Levels.SelectMany(l => l.Answers).ToList() ?? [];
        return new ContentReport(
            findings,
            stages.Sum(s => s.Levels.Count),
            stages.Sum(s => s.Levels.Sum(l => l.Answers.Count)),
            stageTwoAnswers.Count,
            stageTwoAnswers.Count(stageOneAnswers.Contains),
            stageTwo?.Levels.Count ?? 0,
            nearRepeats);
    }

    private static void CheckLevel(int stage, int index, LevelData level, WordLists words, IReadOnlyList<(string Word, string Bare)> hamzaWords, List<Finding> findings)
    {
        void Add(FindingKind kind, string detail) => findings.Add(new Finding(stage, index, level.Letters, kind, detail));
        var answers = level.Answers.ToHashSet(StringComparer.Ordinal);
        var spelled = Arrangements.Of(level.Letters);

        foreach (var word in spelled.Where(s => words.Common.Contains(s) && !answers.Contains(s)).Order(StringComparer.Ordinal))
            Add(FindingKind.RefusedWord, word);
        foreach (var answer in level.Answers.Where(a => !words.Common.Contains(a)))
            Add(FindingKind.UnlistedAnswer, answer);
        // Forms no level accepts; a level whose tiles spell one would cost the player who tries it.
        foreach (var (kind, list) in new[] { (FindingKind.Imperative, words.Imperatives), (FindingKind.AffixedVerb, words.AffixedVerbs) })
            foreach (var word in list.Where(w => answers.Contains(w) || spelled.Contains(w)).Order(StringComparer.Ordinal))
                Add(kind, answers.Contains(word) ? $"{word} is an answer" : $"the tiles spell {word}");
        // A listed hamza word whose bare spelling the tiles hold while its own spelling is out of reach.
        foreach (var (word, bare) in hamzaWords)
            if (spelled.Contains(bare) && !LevelSetLoader.CanSpell(level.Letters, word))
                Add(FindingKind.HamzaTrap, $"{bare} for {word}");
        foreach (var word in words.Vulgar.Where(spelled.Contains).Order(StringComparer.Ordinal))
            Add(FindingKind.VulgarSet, word);
        if (stage == 1 && index < GentleLevels)
            foreach (var word in words.Unpleasant.Where(spelled.Contains).Order(StringComparer.Ordinal))
                Add(FindingKind.UnpleasantEarly, word);
        if (answers.Contains(level.Letters))
            Add(FindingKind.ShowsAnswer, level.Letters);
    }

    /// <summary>The listed hamza words whose bare spelling is no word of its own: what a level could trap a player with.</summary>
    private static List<(string Word, string Bare)> HamzaWords(WordLists words) =>
        words.Common
            .Where(Hamza.Holds)
            .Select(w => (Word: w, Bare: Hamza.Bare(w)))
            .Where(p => p.Bare.Length >= 2 && !words.Common.Contains(p.Bare))
            .OrderBy(p => p.Word, StringComparer.Ordinal)
            .ToList();

    private static string Key(string letters) => string.Concat(letters.Order());

    /// <summary>Adds the repeated and nearly repeated sets; returns how many stage-2 levels are a stage-1 set plus one letter.</summary>
    private static int CheckSets(IReadOnlyList<LevelSet> stages, List<Finding> findings)
    {
        var all = stages.SelectMany(s => s.Levels.Select((l, i) => (s.Stage, Index: i, l.Letters, Key: Key(l.Letters)))).ToList();
        var stageTwoOffStageOne = new HashSet<int>();
        foreach (var level in all)
        {
            foreach (var other in all)
            {
                if (other.Stage == level.Stage && other.Index == level.Index) continue;
                FindingKind kind;
                if (other.Key == level.Key) kind = FindingKind.RepeatedSet;
                else if (other.Key.Length + 1 == level.Key.Length && LevelSetLoader.CanSpell(level.Letters, other.Letters)) kind = FindingKind.NearRepeat;
                else continue;
                findings.Add(new Finding(level.Stage, level.Index, level.Letters, kind, $"stage {other.Stage} level {other.Index} ({other.Letters})"));
                if (kind == FindingKind.NearRepeat && level.Stage == 2 && other.Stage == 1) stageTwoOffStageOne.Add(level.Index);
            }
        }
        return stageTwoOffStageOne.Count;
    }

    private static void CheckGrowth(IReadOnlyList<LevelSet> stages, List<Finding> findings)
    {
        foreach (var set in stages)
            for (int i = 1; i < set.Levels.Count; i++)
                if (set.Levels[i].Answers.Count < set.Levels[i - 1].Answers.Count)
                    findings.Add(new Finding(set.Stage, i, set.Levels[i].Letters, FindingKind.DifficultyDip,
                        $"{set.Levels[i].Answers.Count} answers after {set.Levels[i - 1].Answers.Count}"));
    }
}
