using Huruf.Desktop.Text;

namespace Huruf.Tests.Text;

/// <summary>
/// ArabicShaper against HarfBuzz with the shipped font: HarfBuzz shapes the logical string (right to left,
/// Arabic script) and its glyphs, left to right, must be the glyphs the font's cmap gives the characters of
/// ToDisplay's output, one for one (up to duplicate glyphs that draw the same, see
/// <see cref="FontOracle.SameDrawing"/>).
/// </summary>
/// <remarks>
/// Presentation Forms-B can say "this letter, initial" but not every ligature a font may make. Noto Sans Arabic
/// makes a few that no codepoint stands for, so they are kept out of the comparison (and
/// <see cref="The_left_out_cases_are_ligatures_no_codepoint_expresses"/> checks that they still are ligatures):
/// lam with alef wasla (ٱ), lam + medial alef maksura + meem, shadda with fathatan, and the combining hamza
/// above or below (U+0654/U+0655) with a vowel. For those ToDisplay gives the unligated forms, which the font
/// draws correctly, only less elegantly. Lam with a final alef maksura is a ligature the font makes and
/// Forms-A does express (U+FC43, U+FC86), so ToDisplay emits it and it is compared like the rest.
/// </remarks>
public sealed class ArabicShaperOracleTests(FontOracle oracle) : IClassFixture<FontOracle>
{
    private static readonly string[] WordList =
    [
        // joining and non-joining letters
        "كتاب", "مدرسة", "سلام", "مرحبا", "المستوى", "كلمة", "شمس", "قمر", "بيت", "ورد", "دار", "زرافة", "ذهب",
        "وردة", "رزق", "فلسطين", "القاهرة", "عربي", "ظلام", "غزال", "ثعلب", "خبز", "طاولة", "نهر", "هاتف", "يوم",
        "الله", "مستشفى", "حتى", "جميلة", "ة", "ه", "وجه", "فيه",
        // hamza and its seats
        "سماء", "جزء", "هدوء", "ضوء", "مسؤول", "سائل", "بئر", "شيء", "سأل", "مسألة", "رئيس", "مؤمن", "سؤال",
        "ماء", "إبراهيم", "أحمد", "آدم", "قرآن",
        // lam-alef, isolated and final, and lam with alef maksura
        "لا", "الأرض", "لأن", "الآن", "ملأ", "ملآن", "للإسلام", "إلى", "على", "بلا", "كلا",
        // phrases, punctuation, a digit run
        "السلام عليكم", "صباح الخير", "حاول مرة أخرى", "أحسنت!", "المستوى 12", "الجولة 3", "12 نقطة",
        "صفحة ٤٥", "النقاط: 250", "نجمة ٣ من ٥",
        // harakat, shadda with a vowel, tanween
        "مُحَمَّد", "كَتَبَ", "بِسْمِ", "سَلَامٌ", "عَلَّمَ", "مَدْرَسَةٌ", "لَا", "قُرْآن", "شُكْرًا", "مُعَلِّمٌ",
        // tatweel, and letters of other Arabic-script languages (Forms-A)
        "كـتـاب", "پدر", "چای", "گل", "کتاب", "یک", "ژاله", "ڤيديو",
    ];

    public static TheoryData<string> Words => new(WordList);

    [Theory]
    [MemberData(nameof(Words))]
    public void Words_draw_the_glyphs_HarfBuzz_shapes(string logical) => AssertSameGlyphs(logical);

    [Fact]
    public void A_long_line_past_the_stack_buffer_draws_the_glyphs_HarfBuzz_shapes()
    {
        var line = string.Join(" ", WordList.Where(w => !w.Any(char.IsAsciiDigit) && !w.Contains('!')));
        Assert.True(line.Length > 300, "the line must be longer than the shaper's 256-character stack buffer");
        AssertSameGlyphs(line);
    }

    [Fact]
    public void Every_pair_and_triple_of_letters_draws_the_glyphs_HarfBuzz_shapes()
    {
        var letters = Letters();
        var failures = new List<string>();
        foreach (var a in letters)
            foreach (var b in letters)
            {
                Check(new string([a, b]));
                foreach (var c in letters) Check(new string([a, b, c]));
            }
        Assert.True(failures.Count == 0, $"{failures.Count} mismatches, e.g.\n" + string.Join("\n", failures.Take(20)));

        void Check(string s)
        {
            if (HasLigatureWithoutCodepoint(s)) return;
            if (Mismatch(s) is { } why) failures.Add(why);
        }
    }

    [Fact]
    public void Every_pair_of_marks_on_a_joined_letter_draws_the_glyphs_HarfBuzz_shapes()
    {
        var failures = new List<string>();
        foreach (var m1 in Marks)
        {
            Check($"ب{m1}ب");
            Check($"ل{m1}ا");
            Check($"بل{m1}اب");
            Check($"ب{m1}");
            foreach (var m2 in Marks) Check($"ب{m1}{m2}ب");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));

        void Check(string s)
        {
            if (HasLigatureWithoutCodepoint(s)) return;
            if (Mismatch(s) is { } why) failures.Add(why);
        }
    }

    [Theory]
    [InlineData("الٱسم")]
    [InlineData("لىم")]
    [InlineData("بًّب")]
    [InlineData("بَٔب")]
    [InlineData("بِٕب")]
    public void The_left_out_cases_are_ligatures_no_codepoint_expresses(string logical)
    {
        Assert.True(HasLigatureWithoutCodepoint(logical));
        int shaped = oracle.ShapeVisual(logical).Length;
        int drawn = ArabicShaper.ToDisplay(logical).Length;
        Assert.True(shaped < drawn, $"HarfBuzz gave {shaped} glyphs for {drawn} characters: the font no longer ligates \"{logical}\"");
    }

    private static readonly string Marks = "\u064B\u064C\u064D\u064E\u064F\u0650\u0651\u0652\u0670\u0653\u0654\u0655";

    private static List<char> Letters()
    {
        var letters = new List<char>();
        for (char c = '\u0621'; c <= '\u063A'; c++) letters.Add(c);
        for (char c = '\u0640'; c <= '\u064A'; c++) letters.Add(c); // tatweel too
        letters.AddRange("ٱپچژڤکگی");
        return letters;
    }

    /// <summary>The font ligatures that no presentation-form codepoint expresses (see the class remarks).</summary>
    private static bool HasLigatureWithoutCodepoint(string s)
    {
        var letters = new string([.. s.Where(c => c is < '\u064B' or > '\u065F' and not '\u0670')]);
        if (letters.Contains("لٱ") || letters.Contains("لىم")) return true;
        for (int i = 0; i + 1 < s.Length; i++)
        {
            char a = s[i], b = s[i + 1];
            if ((a, b) is ('\u064B', '\u0651') or ('\u0651', '\u064B')) return true;
            bool hamzaMark = a is '\u0654' or '\u0655' || b is '\u0654' or '\u0655';
            bool vowel = IsVowelMark(a) || IsVowelMark(b);
            if (hamzaMark && vowel) return true;
        }
        return false;
    }

    private static bool IsVowelMark(char c) => c is >= '\u064B' and <= '\u0650' or '\u0652';

    private void AssertSameGlyphs(string logical)
    {
        var why = Mismatch(logical);
        Assert.True(why is null, why);
    }

    private string? Mismatch(string logical)
    {
        var expected = oracle.ShapeVisual(logical);
        var display = ArabicShaper.ToDisplay(logical);
        var actual = oracle.NominalGlyphs(display);
        bool same = expected.Length == actual.Length;
        for (int i = 0; same && i < actual.Length; i++) same = oracle.SameDrawing(expected[i].Glyph, actual[i]);
        if (same) return null;
        return $"\"{logical}\" ({Hex(logical)}): HarfBuzz [{string.Join(",", expected.Select(g => g.Glyph))}], "
            + $"ToDisplay \"{display}\" ({Hex(display)}) -> [{string.Join(",", actual)}]";
    }

    private static string Hex(string s) => string.Join(" ", s.Select(c => ((int)c).ToString("X4")));
}
