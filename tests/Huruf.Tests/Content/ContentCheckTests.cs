using Huruf.ContentCheck;
using Huruf.Game.Scenes;
using Huruf.Tests.Storage;

namespace Huruf.Tests.Content;

/// <summary>The checker's judgement of small fixtures, and the shipped levels held to it.</summary>
public class ContentCheckTests
{
    private static readonly WordLists Words = new(
        Common: new HashSet<string> { "لم", "من", "لمن", "نمل", "أمل", "ما", "ماء", "بر", "رب", "برد", "درب", "رد", "بدر", "سد" },
        Imperatives: new HashSet<string> { "قم" },
        AffixedVerbs: new HashSet<string> { "بكت" },
        Vulgar: new HashSet<string> { "كس" },
        Unpleasant: new HashSet<string> { "قمل" });

    /// <summary>A level from its letters and its answers, space-separated.</summary>
    private static LevelData L(string letters, string answers) => new(letters, answers.Split(' '));

    private static ContentReport CheckOne(int stage, int index, LevelData level)
    {
        var levels = Enumerable.Range(0, index).Select(i => L("ثخذ" + (char)('ب' + i), "ثخ خذ ذث")).Append(level).ToList();
        return ContentChecker.Check([new LevelSet(stage, levels)], Words);
    }

    [Theory]
    [InlineData("نمل", "لم من نمل", FindingKind.RefusedWord, "لمن")]
    [InlineData("نمل", "لم من لمن نمل نلم", FindingKind.UnlistedAnswer, "نلم")]
    [InlineData("قمد", "دق مد قدم", FindingKind.Imperative, "the tiles spell قم")]
    [InlineData("قمد", "قم مد قدم", FindingKind.Imperative, "قم is an answer")]
    [InlineData("تكب", "كب كتب كبت", FindingKind.AffixedVerb, "the tiles spell بكت")]
    [InlineData("املر", "لم ما", FindingKind.HamzaTrap, "امل for أمل")]
    [InlineData("كسل", "كل لك سل", FindingKind.VulgarSet, "كس")]
    [InlineData("قمل", "قمل لم مل", FindingKind.UnpleasantEarly, "قمل")]
    [InlineData("درب", "بر رب رد درب بدر برد", FindingKind.ShowsAnswer, "درب")]
    public void Finds_each_kind_of_trap_in_a_stage_one_level(string letters, string answers, FindingKind kind, string detail)
    {
        var report = CheckOne(1, 0, L(letters, answers));
        Assert.Contains(report.Findings, f => f.Kind == kind && f.Detail == detail && f.Level == 0);
        Assert.NotEmpty(report.Refusals());
    }

    [Theory]
    [InlineData("أمل", "أمل لم ما")] // the hamza tile spells the word right, so the bare form is no trap
    [InlineData("ماء", "ما ماء")] // the bare string ما is a word of its own
    public void A_hamza_word_is_no_trap_where_it_can_be_spelled_or_its_bare_form_is_a_word(string letters, string answers)
    {
        var report = CheckOne(2, 0, L(letters, answers));
        Assert.DoesNotContain(report.Findings, f => f.Kind == FindingKind.HamzaTrap);
    }

    [Fact]
    public void Unpleasant_words_are_only_kept_out_of_stage_ones_first_levels()
    {
        var late = CheckOne(1, ContentChecker.GentleLevels, L("قمل", "قمل لم مل"));
        var stageTwo = CheckOne(2, 0, L("قمل", "قمل لم مل"));
        Assert.DoesNotContain(late.Findings.Concat(stageTwo.Findings), f => f.Kind == FindingKind.UnpleasantEarly);
    }

    [Fact]
    public void Repeated_sets_refuse_and_stage_two_near_repeats_and_shared_answers_refuse_past_a_quarter()
    {
        var one = new LevelSet(1, [L("درب", "بر رب رد بدر برد"), L("بدر", "بر رب رد برد درب")]);
        var two = new LevelSet(2, [L("دربس", "بر رب رد سد برد"), L("نملا", "لم من ما لمن نمل")]);
        var report = ContentChecker.Check([one, two], Words);

        Assert.Contains(report.Findings, f => f is { Stage: 1, Level: 1, Kind: FindingKind.RepeatedSet } && f.Detail.StartsWith("stage 1 level 0", StringComparison.Ordinal));
        Assert.Contains(report.Findings, f => f is { Stage: 2, Level: 0, Kind: FindingKind.NearRepeat });
        Assert.Equal(1, report.StageTwoNearRepeats);
        Assert.Equal((4, 10), (report.StageTwoRepeats, report.StageTwoAnswers));
        Assert.Contains(report.Refusals(), r => r.Contains("4 of 10 answers", StringComparison.Ordinal));
        Assert.Contains(report.Refusals(), r => r.Contains("1 of 2 levels", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_with_fewer_answers_than_the_one_before_is_a_dip()
    {
        var set = new LevelSet(1, [L("درب", "بر رب رد بدر برد"), L("نمل", "لم من لمن نمل")]);
        var report = ContentChecker.Check([set], Words);
        Assert.Contains(report.Findings, f => f is { Level: 1, Kind: FindingKind.DifficultyDip });
    }

    [Theory]
    [InlineData("ابت", 12)] // 6 pairs and 6 orders of all three
    [InlineData("ابتث", 60)] // 12 + 24 + 24
    [InlineData("ببت", 6)] // a repeated letter spells some strings twice, counted once: بب بت تب ببت بتب تبب
    public void Arrangements_cover_every_order_of_two_to_all_tiles_once(string letters, int count)
    {
        var spelled = Arrangements.Of(letters);
        Assert.Equal(count, spelled.Count);
        Assert.All(spelled, s => Assert.True(LevelSetLoader.CanSpell(letters, s)));
    }

    [Theory]
    [InlineData("رأس", "راس")]
    [InlineData("إلى", "الي")]
    [InlineData("سؤال", "سوال")]
    [InlineData("بئر", "بير")]
    [InlineData("ماء", "ما")]
    [InlineData("قلم", "قلم")]
    public void The_bare_spelling_drops_hamza_seats_and_alef_maqsura(string word, string bare) =>
        Assert.Equal(bare, Hamza.Bare(word));

    [Fact]
    public void The_shipped_levels_pass_the_checker()
    {
        var report = ContentChecker.Check(LevelSetLoader.LoadFolder(ContentPaths.Levels), ShippedWords());
        Assert.True(report.Refusals().Count == 0, string.Join("\n", report.Refusals()));
        foreach (var kind in new[] { FindingKind.RefusedWord, FindingKind.Imperative, FindingKind.ShowsAnswer, FindingKind.HamzaTrap })
            Assert.Equal(0, report.Count(kind));
        Assert.InRange(report.StageTwoRepeatShare, 0, ContentReport.MaxStageTwoRepeatShare);
    }

    [Fact]
    public void The_word_lists_hold_bare_arabic_letters_and_no_word_in_two_lists()
    {
        var words = ShippedWords();
        var banned = new[] { words.Imperatives, words.AffixedVerbs, words.Vulgar };
        foreach (var list in banned)
            Assert.DoesNotContain(list, words.Common.Contains);
        foreach (var word in banned.Append(words.Common).Append(words.Unpleasant).SelectMany(w => w))
            Assert.True(word.Length >= 2 && word.All(c => c is >= '\u0621' and <= '\u064A' and not '\u0640'), $"\"{word}\"");
    }

    [Fact]
    public void Candidates_are_the_dictionarys_strings_no_answer_or_list_has_judged()
    {
        // Tiles قمل spell قم (an imperative), لم (listed), قمل (unpleasant), مل and لمق (neither).
        var stage = new LevelSet(1, [L("قمل", "لم قمل مل")]);
        IReadOnlyCollection<string>? asked = null;
        var found = Candidates.Find([stage], Words, strings =>
        {
            asked = strings;
            return new HashSet<string> { "قلم", "لم", "قم", "xyz" };
        });

        Assert.DoesNotContain(asked!, s => s is "لم" or "مل" or "قم" or "قمل");
        Assert.Contains("لمق", asked!);
        var level = Assert.Single(found);
        Assert.Equal(["قلم"], level.Strings);
        Assert.Equal("1 0 قمل قلم", level.ToString());
    }

    [Fact]
    public void The_tool_exits_non_zero_on_a_level_file_with_a_refused_word()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("stage1.json"), "{\"levels\": [{\"letters\": \"نمل\", \"answers\": [\"لم\", \"من\", \"نمل\"]}]}");
        var words = WordLists.FindDefault()!;
        Assert.Equal(1, Program.Main(["--levels", dir.Path, "--words", words]));
        Assert.Equal(0, Program.Main(["--levels", ContentPaths.Levels, "--words", words]));
    }

    private static WordLists ShippedWords() => WordLists.Load(WordLists.FindDefault() ?? throw new DirectoryNotFoundException("no Huruf.slnx above the test binary"));
}
