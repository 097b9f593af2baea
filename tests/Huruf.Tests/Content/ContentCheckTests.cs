/*
 * Runs the level checker on tiny stages written as "tiles=answers" strings and judged by a small
 * verdict table, then on the shipped levels. The Faults table pairs a fixture that breaks a rule
 * with one that keeps it, and one theory runs them all. The remaining tests take the parts the
 * checker rests on: arrangements, the verdict parser, the listings, the level loader and the
 * tool's exit codes. A fixture is far too small to be a valid stage, so tests look for the finding
 * they care about and not for a clean report.
 */
using Huruf.ContentCheck;
using Huruf.Game.Scenes;
using Huruf.Tests.Storage;
using static Huruf.Tests.Content.ContentFixtures;

namespace Huruf.Tests.Content;

/// <summary>The checker's judgement of small fixtures against a tiny verdict table, and the shipped levels held to it.</summary>
public class ContentCheckTests
{
    /// <summary>
    /// Counts as built on ة: its one four-letter answer, حزمة, is its answer حزم plus ة.
    /// </summary>
    private const string TaaBuilt = "حزمة=حزم حزمة";
    /// <summary>
    /// The added زحمة breaks the pattern, because زحم is not among the answers.
    /// </summary>
    private const string NotTaaBuilt = "حزمة=حزم حزمة زحمة";

    /// <summary>Each fault with a fixture that has it and a sound counterpart that does not.</summary>
    public static TheoryData<string, Fixture, Fixture, FindingKind, string> Faults => new()
    {
        { "a string with no verdict", Fixture.One("بزر=بر"), Fixture.One(Bard), FindingKind.Unjudged, "بز" },
        { "an answer judged no word", Fixture.One("ردب=بر رب ربد"), Fixture.One(Bard), FindingKind.AnswerNotAWord, "ربد is judged no" },
        { "an answer with no verdict", Fixture.One("بزر=بر زبر"), Fixture.One(Bard), FindingKind.AnswerNotAWord, "زبر has no verdict" },
        { "an everyday word refused", Fixture.One("ردب=بر رب رد برد بدر درب"), Fixture.One(Bard), FindingKind.RefusedWord, "دب" },
        { "an educated word refused with no reason", Fixture.One("لبن=بل لبن"), Fixture.One(Bard), FindingKind.RefusalWithoutReason, "لب" },
        { "six educated refusals", Fixture.One(Times(6, Bard)), Fixture.One(Times(5, Bard)), FindingKind.TooManyRefusals, "6 educated words refused" },
        { "an imperative spellable", Fixture.One("قمد=مد قدم"), Fixture.One(Bard), FindingKind.ForbiddenSpelling, "قم (imperative)" },
        { "an affixed verb spellable", Fixture.One("تكب=كتب"), Fixture.One(Bard), FindingKind.ForbiddenSpelling, "بكت (affixed)" },
        { "a vulgar word spellable", Fixture.One("كسل=كل"), Fixture.One(Bard), FindingKind.ForbiddenSpelling, "كس (vulgar)" },
        { "a name spellable", Fixture.One("كةم=مكة"), Fixture.One(Bard), FindingKind.ForbiddenSpelling, "مكة (name)" },
        { "a needs trap spellable", Fixture.One("جزر=جزر"), Fixture.One(Bard), FindingKind.ForbiddenSpelling, "جز (needs)" },
        { "an unpleasant word early", Fixture.One("قمل=لم قلم"), Fixture.One(Fillers(10).Append("قمل=لم قلم")), FindingKind.UnpleasantEarly, "قمل" },
        { "a word noted unpleasant early", Fixture.One("معج=مع مج"), Fixture.Two("معجة=مع مج"), FindingKind.UnpleasantEarly, "مج" },
        { "an educated answer early", Fixture.One("ملن=لم من مل لمن نمل"), Fixture.One(Fillers(ContentLimits.EverydayOpening).Append("ملن=لم من مل لمن نمل")), FindingKind.EducatedEarly, "مل" },
        { "no answer on every tile", Fixture.One("ردب=بر رب رد دب"), Fixture.One(Bard), FindingKind.NoFullAnswer, "all 3 tiles" },
        { "the first order spells an answer", Fixture.One("برد=بر رب رد دب برد بدر درب"), Fixture.One(Bard), FindingKind.ShowsAnswer, "برد" },
        { "a hamza tile", Fixture.One("أمل=مل"), Fixture.One("امل=مل"), FindingKind.BadTile, "U+0623" },
        { "a tatweel tile", Fixture.One("بـر=بر"), Fixture.One(Bard), FindingKind.BadTile, "U+0640" },
        { "four tiles in stage 1", Fixture.One(Bards), Fixture.One(Bard), FindingKind.WrongTileCount, "stage 1 plays on 3" },
        { "three tiles in stage 2", Fixture.Two(Bard), Fixture.Two(Bards), FindingKind.WrongTileCount, "stage 2 plays on 4" },
        { "the smoke drag spells no answer", Fixture.One("بدر=بر رب رد دب برد بدر درب"), Fixture.One(Bard), FindingKind.SmokeDragMisses, "ربد" },
        { "a set repeated in a stage", Fixture.One(Bard, "بدر=بر"), Fixture.One(Bard, "نمل=لم من لمن نمل"), FindingKind.RepeatedSet, "stage 1 level 0 (ردب)" },
        { "a set repeated across stages", Fixture.Both([Bard], ["دبر=بر"]), Fixture.Both([Bard], [Bards]), FindingKind.RepeatedSet, "stage 1 level 0 (ردب)" },
        { "half of stage 2 a stage-1 set plus one", Fixture.Both([Bard], [Bards, "ردبك=بر", .. Fillers(2, 4)]), Fixture.Both([Bard], [Bards, .. Fillers(3, 4)]), FindingKind.TooManyNearRepeats, "2 of 4 levels" },
        { "fewer answers than the level before", Fixture.One(Bard, "نمل=لم من لمن نمل"), Fixture.One("نمل=لم من لمن نمل", Bard), FindingKind.DifficultyDip, "4 answers after 7" },
        { "27 levels in stage 1", Fixture.One(Fillers(27)), Fixture.One(Fillers(28)), FindingKind.TooFewLevels, "27 levels; at least 28" },
        { "42 levels in stage 2", Fixture.Two(Fillers(42, 4)), Fixture.Two(Fillers(43, 4)), FindingKind.TooFewLevels, "42 levels; at least 43" },
        { "ا in a fifth of the sets", Fixture.One(Fillers(1, lead: "ا").Concat(Fillers(4))), Fixture.One(Fillers(1, lead: "ا").Concat(Fillers(3))), FindingKind.TooLittleAlef, "ا in 1 of 5 sets" },
        { "ر in half the sets", Fixture.One(Fillers(10, lead: "ر").Concat(Fillers(10))), Fixture.One(Fillers(9, lead: "ر").Concat(Fillers(11))), FindingKind.LetterTooCommon, "ر in 10 of 20 sets" },
        { "a letter in every set, ا exempt", Fixture.One(Fillers(4, lead: "ر")), Fixture.One(Fillers(4, lead: "ا")), FindingKind.LetterTooCommon, "ر in 4 of 4 sets" },
        { "an answer in four levels", Fixture.One(Times(4, Bard)), Fixture.One(Times(3, Bard)), FindingKind.AnswerTooCommon, "بر in 4 levels" },
        { "two thirds of stage 2 built on ة", Fixture.Two(TaaBuilt, TaaBuilt, NotTaaBuilt), Fixture.Two(TaaBuilt, NotTaaBuilt), FindingKind.TooManyTaaLevels, "2 of 3 levels" },
        { "stage 2 plays two of stage 1's seven answers", Fixture.Both([Bard], ["ردبس=بر رب", .. Fillers(4, 4)]), Fixture.Both([Bard], ["ردبس=بر", .. Fillers(4, 4)]), FindingKind.TooMuchReuse, "2 of stage 1's 7 distinct answers" },
        { "two of stage 2's five answers from stage 1", Fixture.Both([Bard], [.. Times(2, "ردبس=بر"), .. Fillers(1, 4)]), Fixture.Both([Bard], ["ردبس=بر", .. Fillers(1, 4)]), FindingKind.TooMuchReuse, "2 of its 5 answers" },
        { "stage 2's words no longer", Fixture.Both([Bard], ["ردبس=بر رب رد دب سد"]), Fixture.Both([Bard], [NotTaaBuilt]), FindingKind.NotHarder, "mean answer length" },
        { "stage 2's words less educated", Fixture.Both(["ملن=لم من مل لمن نمل"], [NotTaaBuilt]), Fixture.Both(["ملن=لم من مل لمن نمل"], [NotTaaBuilt + " مل"]), FindingKind.NotHarder, "educated answers" },
    };

    /// <summary>
    /// Where a rule has a limit, the two fixtures of a row often stand on either side of it: 27
    /// levels fail and 28 pass, ر in 10 of 20 sets fails and in 9 passes, an answer in 4 levels
    /// fails and in 3 passes. Changing a limit in the checker therefore means changing both
    /// fixtures and the expected text. The sound fixture needs to be free of the row's own kind
    /// only; it may well break other rules.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_is_found_and_its_sound_counterpart_passes_that_rule(string fault, Fixture faulty, Fixture sound, FindingKind kind, string detail)
    {
        // The fault must be among the refusals, not merely reported, and its detail must hold the
        // expected piece, so that a finding of the right kind about another string does not count.
        var found = faulty.Check();
        Assert.True(found.Refusals().Any(f => f.Kind == kind && f.Detail.Contains(detail, StringComparison.Ordinal)),
            $"{fault}: no {kind} \"{detail}\" in\n{string.Join("\n", found.Findings)}");
        // The search here covers all findings, refusals or not, so the sound fixture may not even
        // be reported for this kind.
        var passed = sound.Check();
        Assert.True(!passed.Findings.Any(f => f.Kind == kind), $"{fault}: the sound fixture has\n{string.Join("\n", passed.Findings.Where(f => f.Kind == kind))}");
    }

    [Fact]
    public void A_finding_names_its_stage_level_letters_and_string()
    {
        // The second level of stage 2 can spell دب but leaves it out of its answers. Stages are
        // counted from 1 and levels from 0, so it is named stage 2 level 1. A finding about a
        // whole stage, like the reuse of all seven answers of stage 1, names no level.
        var report = Fixture.Both([Bard], [Bards, "ردبس=بر رب رد سد برد بدر درب"]).Check();
        Assert.Contains("stage 2 level 1 (ردبس): RefusedWord: دب", report.Refusals().Select(f => f.ToString()));
        Assert.Contains(report.Refusals(), f => f.ToString().StartsWith("stage 2: TooMuchReuse: 7 of stage 1's 7 distinct answers", StringComparison.Ordinal));
    }

    [Fact]
    public void An_educated_word_refused_with_a_reason_is_reported_but_refuses_nothing_alone()
    {
        // The tiles of Bard also spell در, an educated word that is not among its answers and
        // whose note in the verdict table gives a reason for the refusal. Such a word is listed
        // and counted in the summary, but it is no refusal; the Faults table shows that six of
        // them in a stage are.
        var report = Fixture.One(Bard).Check();
        var refusal = Assert.Single(report.Findings, f => f.Kind == FindingKind.EducatedRefusal);
        Assert.Equal("در: pearls (دُرّ); refused: reads as the verb", refusal.Detail);
        Assert.DoesNotContain(report.Refusals(), f => f.Kind == FindingKind.EducatedRefusal);
        Assert.Contains("educated words refused: 1", report.Summary(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Both halves of the rule have rows here: each four-letter answer must end in ة, and what
    /// stands before the ة must itself be an answer. So حزمت fails for ending in ت, and حزمة with
    /// زحمة fails when neither حزم nor زحم is an answer. A level without a four-letter answer is
    /// not built on ة either.
    /// </summary>
    [Theory]
    [InlineData("حزم حزمة", true)]
    [InlineData("حزم زحم حزمة زحمة", true)]
    [InlineData("حزم حزمة زحمة", false)] // زحمة's first three letters are no answer
    [InlineData("حزمة زحمة", false)]
    [InlineData("حزم مزح", false)] // no 4-letter answer at all
    [InlineData("حزم حزمة حزمت", false)]
    public void A_level_is_built_on_taa_when_every_four_letter_answer_is_an_answer_plus_taa(string answers, bool built) =>
        Assert.Equal(built, StageFigures.IsTaaBuilt(Level("حزمة=" + answers)));

    [Theory]
    [InlineData("ابت", 12)] // 6 pairs and 6 orders of all three
    [InlineData("ابتث", 60)] // 12 + 24 + 24
    [InlineData("ببت", 6)] // a repeated letter spells some strings twice, counted once: بب بت تب ببت بتب تبب
    public void Arrangements_cover_every_order_of_two_to_all_tiles_once(string letters, int count)
    {
        // The two checks complement each other: the count catches a string left out or listed
        // twice, and CanSpell catches one that uses a tile more often than the set has it.
        var spelled = Arrangements.Of(letters);
        Assert.Equal(count, spelled.Count);
        Assert.All(spelled, s => Assert.True(LevelSetLoader.CanSpell(letters, s)));
    }

    /// <summary>
    /// A verdict line is a string, a verdict and a note, parted by tabs. A space parts nothing, so
    /// "بر word" is one field. Verdicts are case-sensitive, a blank line in the middle is refused
    /// as a line without fields, and a string judged twice is reported at its second line with the
    /// number of the first. A string may not hold vowel marks, tatweel, Latin letters or spaces,
    /// and the message gives the code points, since some of these are hard to see.
    /// </summary>
    [Theory]
    [InlineData("بر\tword\tland\nبر\tno\t\n", "f.tsv:2: \"بر\" is judged already on line 1")]
    [InlineData("بر\tnoun\t", "f.tsv:1: unknown verdict \"noun\"")]
    [InlineData("بر\tWord\t", "f.tsv:1: unknown verdict \"Word\"")]
    [InlineData("بر word", "f.tsv:1: expected STRING<TAB>VERDICT<TAB>NOTE, found 1 field(s)")]
    [InlineData("بر\tword\ta\tb", "f.tsv:1: expected STRING<TAB>VERDICT<TAB>NOTE, found 4 field(s)")]
    [InlineData("بر\tword\t\n\nرب\tword\t", "f.tsv:2: expected")]
    [InlineData("\tword\t", "f.tsv:1: the string is empty")]
    [InlineData("بَر\tword\t", "f.tsv:1: \"بَر\" holds U+064E")]
    [InlineData("بـر\tword\t", "f.tsv:1: \"بـر\" holds U+0640")]
    [InlineData("br\tword\t", "f.tsv:1: \"br\" holds U+0062 U+0072")]
    [InlineData("بر \tword\t", "f.tsv:1: \"بر \" holds U+0020")]
    public void The_verdict_file_refuses_a_bad_line_naming_file_and_line(string text, string message)
    {
        // Only the start is compared, so a row may leave out the end of a message, as "f.tsv:2:
        // expected" does.
        var e = Assert.Throws<VerdictFileException>(() => VerdictTable.Parse(text, "f.tsv"));
        Assert.StartsWith(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_verdict_file_takes_windows_line_ends_a_missing_final_newline_and_a_missing_note()
    {
        // The first line has spaces around its note and ends in a carriage return and newline; the
        // second has two fields and no newline at all.
        var table = VerdictTable.Parse("بر\tword\t land \r\nرب\tno", "f.tsv");
        // The note comes back trimmed, a missing one as an empty string, and the last value is the
        // line number, counted from 1.
        Assert.Equal([new Judgement("بر", Verdict.Word, "land", 1), new Judgement("رب", Verdict.No, "", 2)], table.All);
        // A lookup matches the whole string: ب begins a judged string but has no verdict of its
        // own.
        Assert.Null(table.Find("ب"));
    }

    [Fact]
    public void The_verdict_file_must_be_utf8()
    {
        using var dir = new TempDir();
        // 0xD8 0xA8 is a complete two-byte character, but the second 0xD8 is followed by a tab,
        // 0x09, which cannot continue it. A lenient decoder would put a replacement character
        // there and read on.
        File.WriteAllBytes(dir.File("verdicts.tsv"), [0xD8, 0xA8, 0xD8, 0x09, 0x77]);
        var e = Assert.Throws<VerdictFileException>(() => VerdictTable.Load(dir.File("verdicts.tsv")));
        Assert.Contains("not UTF-8", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Listings_show_every_arrangement_with_its_verdict_and_the_suggestion_never_filters()
    {
        var stages = Fixture.One("بزر=بر").Stages;
        var all = new StringWriter();
        // The suggestion source knows one string only. That line gets "hunspell" in its last
        // column, and the other arrangements are still listed with the column empty.
        Listings.Arrangements(all, stages, Judged, unjudgedOnly: false, suggest: s => s == "زر" ? "hunspell" : "");
        var lines = all.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("stage 1 level 0 بزر: بر", lines[0]);
        Assert.Equal(13, lines.Length); // the heading and all 12 arrangements, the dictionary's or not
        Assert.Contains("  بر\tword\tanswer\tland\t", lines);
        // The question mark stands for a string with no verdict, whose answer mark and note are
        // empty too.
        Assert.Contains("  زر\t?\t\t\thunspell", lines);
        Assert.Contains("  بز\t?\t\t\t", lines);

        var unjudged = new StringWriter();
        // Everything Bard spells has a verdict, so that level must add nothing, not even a
        // heading: Skip(1) below drops one heading, and a second would turn up among the strings.
        Listings.Arrangements(unjudged, Fixture.One("بزر=بر", Bard).Stages, Judged, unjudgedOnly: true, suggest: null);
        var shown = unjudged.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1).Select(l => l.Trim().Split('\t')[0]);
        // Two of the 12 arrangements of بزر, بر and رب, are judged, which leaves ten. Both sides
        // are sorted because the order of the listing is not what is tested.
        Assert.Equal(Arrangements.Of("بزر").Where(s => s is not ("بر" or "رب")).Order(StringComparer.Ordinal), shown.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Stale_lines_are_the_verdicts_no_level_spells()
    {
        // What counts is whether the tiles can spell a string, not whether it is an answer. مل is
        // no answer of the second level, yet its tiles spell it, so its verdict is still in use.
        // No level here has a ق, so قلم is stale.
        var stale = Listings.Stale(Fixture.One(Bard, "نمل=لم من لمن نمل").Stages, Judged);
        Assert.Contains(stale, j => j.Text == "قلم");
        Assert.DoesNotContain(stale, j => j.Text is "برد" or "ردب" or "لمن" or "مل");
    }

    [Fact]
    public void The_level_loader_reads_the_stage_files_beside_the_verdict_file()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("stage1.json"), "{\"levels\": [{\"letters\": \"ردب\", \"answers\": [\"بر\", \"رب\", \"برد\"]}]}");
        File.WriteAllText(dir.File(VerdictTable.FileName), Table);
        // The folder has one stage file and the verdict file, so the single stage 1 shows that the
        // verdicts are not taken for a stage and that a missing stage 2 is no error.
        Assert.Equal([1], LevelSetLoader.LoadFolder(dir.Path).Select(s => s.Stage));
    }

    /// <summary>
    /// The exit code is 0 for a listing, 1 when the levels are refused, and 2 when the arguments or
    /// the verdict file cannot be used. A missing verdict file is an error for the plain check but
    /// not for --unjudged, where each string simply has no verdict yet. The line numbers 36 and 15
    /// depend on Table: it has 35 lines and ends in a newline, so adding or moving a line there
    /// changes these rows.
    /// </summary>
    [Theory]
    [InlineData(Table, new string[0], 1, "contentcheck: ")] // too few levels, among others
    [InlineData(Table + "بر\tno\t\n", new string[0], 2, "verdicts.tsv:36: \"بر\" is judged already on line 1")]
    [InlineData(null, new string[0], 2, "verdicts.tsv: cannot be read")]
    [InlineData(null, new[] { "--unjudged" }, 0, "stage 1 level 0 ردب: ")]
    [InlineData(Table, new[] { "--stale" }, 0, "verdicts.tsv:15: لبن\tword\tmilk")]
    [InlineData(Table, new[] { "--stale", "--all" }, 2, "usage")]
    [InlineData(Table, new[] { "--all", "--candidates" }, 2, "usage")]
    public void The_tool_exits_by_what_it_finds(string? verdicts, string[] args, int exit, string said)
    {
        using var dir = new TempDir();
        // One stage with one level, sound in itself but far below the least number of levels,
        // which is enough for exit code 1.
        File.WriteAllText(dir.File("stage1.json"), "{\"levels\": [{\"letters\": \"ردب\", \"answers\": [\"بر\", \"رب\", \"رد\", \"دب\", \"برد\", \"بدر\", \"درب\"]}]}");
        if (verdicts is not null) File.WriteAllText(dir.File(VerdictTable.FileName), verdicts);
        var (output, errors) = (new StringWriter(), new StringWriter());
        Assert.Equal(exit, Program.Run(["--levels", dir.Path, .. args], output, errors));
        // Output and errors are joined, so a row need not say which of the two carries the
        // message.
        Assert.Contains(said, output.ToString() + errors, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_levels_pass_the_checker()
    {
        var verdicts = VerdictTable.Load(Path.Combine(ContentPaths.Levels, VerdictTable.FileName));
        var report = ContentChecker.Check(LevelSetLoader.LoadFolder(ContentPaths.Levels), verdicts);
        // The refusals are the failure message, so a bad level is named with its stage, number and
        // tiles in the test log.
        Assert.True(report.Refusals().Count == 0, string.Join("\n", report.Refusals()));
        // Runs the tool itself on the same folder as well, so that its argument reading and exit
        // code are held to the shipped levels and not just the checker behind it.
        Assert.Equal(0, Program.Run(["--levels", ContentPaths.Levels], TextWriter.Null, TextWriter.Null));
    }
}
