using Huruf.ContentCheck;
using Huruf.Game.Scenes;

namespace Huruf.Tests.Content;

/// <summary>A tiny verdict table and levels written "letters=answer answer …", for the checker's tests.</summary>
internal static class ContentFixtures
{
    /// <summary>Every arrangement of ردب is judged; the rest judge only what a case needs.</summary>
    public const string Table =
        "بر\tword\tland\n" +
        "رب\tword\tlord\n" +
        "رد\tword\treply\n" +
        "دب\tword\tbear\n" +
        "در\teducated\tpearls (دُرّ); refused: reads as the verb\n" +
        "بد\tliterary\tbound to لا بد\n" +
        "برد\tword\tcold\n" +
        "بدر\tword\tfull moon\n" +
        "درب\tword\tpath\n" +
        "دبر\tno\t\n" +
        "ربد\tno\n" +
        "ردب\tno\t\n" +
        "لب\teducated\t\n" +
        "بل\tword\tbut rather\n" +
        "لبن\tword\tmilk\n" +
        "لم\tword\tdid not\n" +
        "من\tword\tfrom\n" +
        "لمن\tword\tfor whom\n" +
        "نمل\tword\tants\n" +
        "مل\teducated\tgrew bored (ملّ)\n" +
        "قلم\tword\tpen\n" +
        "قمل\tunpleasant\tlice\n" +
        "مج\tword\tspat (مجّ); unpleasant\n" +
        "مع\tword\twith\n" +
        "قم\timperative\tstand up!\n" +
        "بكت\taffixed\tshe wept\n" +
        "كس\tvulgar\t\n" +
        "مكة\tname\tMecca\n" +
        "جز\tneeds\tجزء part\n" +
        "مقل\trare\teyeballs\n" +
        "حزم\tword\tresolve\n" +
        "حزمة\tword\tbundle\n" +
        "زحمة\tword\tcrowd\n" +
        "ثم\tword\tthen\n" +
        "سد\tword\tdam\n";

    public static readonly VerdictTable Judged = VerdictTable.Parse(Table, "verdicts.tsv");

    /// <summary>A sound stage-1 level: every everyday word its tiles spell is an answer, the full-length ones too.</summary>
    public const string Bard = "ردب=بر رب رد دب برد بدر درب";

    /// <summary>Stage 2's counterpart of <see cref="Bard"/>, on four tiles.</summary>
    public const string Bards = "ردبس=بر رب رد دب سد برد بدر درب";

    public static LevelData Level(string spec)
    {
        var parts = spec.Split('=');
        return new LevelData(parts[0], parts[1].Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Levels that only take up places, on letters no other fixture uses, each letter in few of them: set i
    /// takes the next tiles of a cycle through 17 letters (after <paramref name="lead"/>), so sets repeat
    /// only after 17 levels.
    /// </summary>
    public static IEnumerable<string> Fillers(int count, int tiles = 3, string lead = "")
    {
        const string letters = "ثجحخذزشصضطظعغفهوي";
        int step = tiles - lead.Length;
        for (int i = 0; i < count; i++)
        {
            var set = lead + string.Concat(Enumerable.Range(0, step).Select(k => letters[(step * i + k) % letters.Length]));
            yield return $"{set}={set[..2]} {set[1..3]} {set}";
        }
    }

    public static IEnumerable<string> Times(int count, string level) => Enumerable.Repeat(level, count);
}

/// <summary>Levels of stage 1 and of stage 2 (a stage with none is left out).</summary>
public sealed record Fixture(IReadOnlyList<string> StageOne, IReadOnlyList<string> StageTwo)
{
    public static Fixture One(params IEnumerable<string> levels) => new(levels.ToList(), []);

    public static Fixture Two(params IEnumerable<string> levels) => new([], levels.ToList());

    public static Fixture Both(IEnumerable<string> one, IEnumerable<string> two) => new(one.ToList(), two.ToList());

    public IReadOnlyList<LevelSet> Stages =>
        new[] { (Stage: 1, Levels: StageOne), (Stage: 2, Levels: StageTwo) }
            .Where(s => s.Levels.Count > 0)
            .Select(s => new LevelSet(s.Stage, s.Levels.Select(ContentFixtures.Level).ToList()))
            .ToList();

    public ContentReport Check() => ContentChecker.Check(Stages, ContentFixtures.Judged);

    public override string ToString() => $"[{string.Join("; ", StageOne)}] [{string.Join("; ", StageTwo)}]";
}
