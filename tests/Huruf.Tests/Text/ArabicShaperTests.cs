/*
 * Pins down what ArabicShaper.ToDisplay returns: characters in the order they are drawn, left to
 * right, with Arabic letters already in their joined forms. The first tests compare single words
 * with listed codepoints through Hex. The tests of line order instead shape an Arabic word alone
 * and look for that result in its expected place, so they depend on the word tests for the letter
 * forms. The last two check memory use and a few invariants over random input.
 */
using Huruf.Desktop.Text;

namespace Huruf.Tests.Text;

public class ArabicShaperTests
{
    /// <summary>
    /// Assert.Same compares references, so an equal copy would fail. A lone letter also keeps its
    /// base codepoint and is not changed to an isolated presentation form.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Score 120")]
    [InlineData("12 345 + 6")]
    [InlineData("١٢٣")] // Arabic-Indic digits, but no Arabic letter
    [InlineData("ب")]
    [InlineData("ة")]
    [InlineData("ه")]
    public void Text_without_an_Arabic_letter_and_a_single_letter_come_back_as_the_same_instance(string text) =>
        Assert.Same(text, ArabicShaper.ToDisplay(text));

    [Fact]
    public void Null_is_refused() => Assert.Throws<ArgumentNullException>(() => ArabicShaper.ToDisplay(null!));

    /// <summary>
    /// The expected text starts with the word's last letter. For مدرسة the forms in reading order
    /// are initial FEE3, final FEAA, isolated 0631, initial FEB3 and final FE94, and the result is
    /// that list reversed. An isolated letter keeps its base codepoint, here 0631.
    /// </summary>
    [Theory]
    [InlineData("بب", "\uFE90\uFE91")] // initial + final, drawn right to left
    [InlineData("ببب", "\uFE90\uFE92\uFE91")]
    [InlineData("دار", "\u0631\u0627\u062F")] // right-joining letters join nothing after them
    [InlineData("باب", "\u0628\uFE8E\uFE91")]
    [InlineData("ورد", "\u062F\u0631\u0648")]
    [InlineData("مدرسة", "\uFE94\uFEB3\u0631\uFEAA\uFEE3")]
    [InlineData("ماء", "\u0621\uFE8E\uFEE3")] // hamza is non-joining
    [InlineData("رئيس", "\uFEB2\uFEF4\uFE8B\u0631")]
    [InlineData("ـبـ", "\u0640\uFE92\u0640")] // tatweel causes joining
    public void Letters_take_their_contextual_forms(string logical, string display) =>
        Assert.Equal(Hex(display), Hex(ArabicShaper.ToDisplay(logical)));

    /// <summary>
    /// Two letters become one codepoint, picked by whether the letter before joins to the lam: لا
    /// alone gives FEFB, while in سلا the seen takes its initial form FEB3 and the ligature its
    /// final form FEFC. Lam with alef maksura ligates only where the alef maksura ends the joined
    /// group.
    /// </summary>
    [Theory]
    [InlineData("لا", "\uFEFB")]
    [InlineData("لأ", "\uFEF7")]
    [InlineData("لإ", "\uFEF9")]
    [InlineData("لآ", "\uFEF5")]
    [InlineData("سلا", "\uFEFC\uFEB3")]
    [InlineData("ملأ", "\uFEF8\uFEE3")]
    [InlineData("بلإ", "\uFEFA\uFE91")]
    [InlineData("ملآن", "\u0646\uFEF6\uFEE3")]
    [InlineData("الآن", "\u0646\uFEF5\u0627")] // lam after alef starts anew: isolated ligature
    [InlineData("على", "\uFC86\uFECB")] // lam with a final alef maksura
    [InlineData("إلى", "\uFC43\u0625")]
    [InlineData("ليلى", "\uFC86\uFEF4\uFEDF")]
    [InlineData("لىب", "\uFE90\uFBE9\uFEDF")] // a joined alef maksura takes its Forms-A medial form, no ligature
    public void Lam_alef_and_lam_alef_maksura_make_ligatures(string logical, string display) =>
        Assert.Equal(Hex(display), Hex(ArabicShaper.ToDisplay(logical)));

    /// <summary>
    /// A mark between lam and alef does not stop the ligature: the fatha of لَا comes out before
    /// FEFB. Shadda and a vowel fold into one codepoint where there is one, so both typing orders
    /// of shadda and fatha give FC60.
    /// </summary>
    [Theory]
    [InlineData("بَب", "\uFE90\u064E\uFE91")] // a mark does not break the join, and sits before its letter
    [InlineData("لَا", "\u064E\uFEFB")]
    [InlineData("بّب", "\uFE90\u0651\uFE91")]
    [InlineData("ب\u0651\u064Eب", "\uFE90\uFC60\uFE91")] // shadda with fatha, in either order
    [InlineData("ب\u064E\u0651ب", "\uFE90\uFC60\uFE91")]
    [InlineData("بِّب", "\uFE90\uFC62\uFE91")]
    [InlineData("بٌّ", "\uFC5E\u0628")]
    [InlineData("بًّ", "\u0651\u064B\u0628")] // fathatan has no shadda ligature codepoint: canonical order, reversed
    public void Marks_are_transparent_ordered_and_folded(string logical, string display) =>
        Assert.Equal(Hex(display), Hex(ArabicShaper.ToDisplay(logical)));

    [Fact]
    public void Zero_width_joiners_steer_joining_and_are_left_out()
    {
        // The non-joiner U+200C parts two letters that would otherwise join, so both stay
        // isolated.
        Assert.Equal(Hex("\u0628\u0628"), Hex(ArabicShaper.ToDisplay("ب\u200Cب")));
        // The joiner U+200D acts as a neighbour: the letter takes its initial form although no
        // letter follows.
        Assert.Equal(Hex("\uFE91"), Hex(ArabicShaper.ToDisplay("ب\u200D")));
        Assert.Equal(Hex("\uFE90\uFE91"), Hex(ArabicShaper.ToDisplay("ب\u200Eب"))); // a direction mark is transparent
    }

    [Fact]
    public void Digit_runs_and_Latin_words_keep_their_reading_order_in_Arabic_text()
    {
        string level = ArabicShaper.ToDisplay("المستوى");
        Assert.Equal("12 " + level, ArabicShaper.ToDisplay("المستوى 12"));
        Assert.Equal("١٢ " + level, ArabicShaper.ToDisplay("المستوى ١٢"));
        // Leading digits don't set the direction. The first letter is Arabic, so the line runs
        // right to left and the 12, read first, stands at the right end.
        Assert.Equal(level + " 12", ArabicShaper.ToDisplay("12 المستوى"));
        // A point or comma between digits belongs to the number; otherwise 3.5 would come out as
        // 5.3.
        Assert.Equal("3.5 " + level, ArabicShaper.ToDisplay("المستوى 3.5"));
        Assert.Equal("1,250 " + level, ArabicShaper.ToDisplay("المستوى 1,250"));
        Assert.Equal("50% " + level, ArabicShaper.ToDisplay("المستوى %50")); // after Arabic, % is not part of the number
        Assert.Equal("34 12 " + level, ArabicShaper.ToDisplay("المستوى 12 34")); // read right to left: 12, then 34
        // The space between two Latin words stays in their run, so the words don't change places.
        Assert.Equal("Huruf Game " + level, ArabicShaper.ToDisplay("المستوى Huruf Game"));
        Assert.Equal(level + " Huruf " + level, ArabicShaper.ToDisplay("المستوى Huruf المستوى"));
    }

    [Fact]
    public void A_line_that_starts_with_Latin_runs_left_to_right()
    {
        // The first letter decides the direction of the line, and here it is Latin, so the Arabic
        // word is placed as one block after the text before it.
        string level = ArabicShaper.ToDisplay("المستوى");
        Assert.Equal("Level 3: " + level, ArabicShaper.ToDisplay("Level 3: المستوى"));
        Assert.Equal("Stage 2 " + level, ArabicShaper.ToDisplay("Stage المستوى 2")); // the number goes with the Arabic
    }

    [Fact]
    public void Brackets_mirror_and_punctuation_follows_the_line()
    {
        string word = ArabicShaper.ToDisplay("كلمة");
        // The output looks unchanged, yet each bracket is the other one: the opening bracket is
        // read first, so it lands at the right end and must be mirrored. Without mirroring the
        // result would be ")", the word, "(".
        Assert.Equal("(" + word + ")", ArabicShaper.ToDisplay("(كلمة)"));
        Assert.Equal("\u00AB" + word + "\u00BB", ArabicShaper.ToDisplay("\u00AB" + "كلمة" + "\u00BB"));
        Assert.Equal("!" + ArabicShaper.ToDisplay("أحسنت"), ArabicShaper.ToDisplay("أحسنت!"));
        Assert.Equal("\u061F" + word, ArabicShaper.ToDisplay("كلمة\u061F"));
        // Trailing spaces move to the left end and are kept, not trimmed.
        Assert.Equal("  " + word, ArabicShaper.ToDisplay("كلمة  "));
    }

    [Fact]
    public void Surrogate_pairs_stay_whole()
    {
        string word = ArabicShaper.ToDisplay("كلمة");
        // The emoji is two UTF-16 units. Reversing the line unit by unit would put the low
        // surrogate first and leave no valid character.
        Assert.Equal("😀 " + word, ArabicShaper.ToDisplay("كلمة 😀"));
    }

    [Fact]
    public void Shaping_allocates_only_the_result()
    {
        const string text = "حاول مرة أخرى في المستوى 12";
        const int calls = 1000;
        // A warm-up, so that one-time allocations fall before the first reading of the counter.
        for (int i = 0; i < calls; i++) ArabicShaper.ToDisplay(text);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++) ArabicShaper.ToDisplay(text);
        long perCall = (GC.GetAllocatedBytesForCurrentThread() - before) / calls;
        // The 27 characters here give 24 + 2 * 28 = 80 bytes, so one more object per call would
        // break the limit.
        int resultSize = 24 + 2 * (text.Length + 1); // a string object, at most this long
        Assert.True(perCall <= resultSize, $"{perCall} bytes a call; the result alone takes about {resultSize}");
    }

    [Fact]
    public void Any_mix_of_scripts_marks_and_controls_shapes_without_failing()
    {
        const string pool = "ابتثجحخدذرزسشصضطظعغفقكلمنهويءآأؤإئةىـ\u064B\u064E\u0650\u0651\u0652\u0654\u0670"
            + "٠١٢ 0123456789 abcXYZ.,:;!?()[]«»%+-\u200C\u200D\u200E\u200F\u00A0\t";
        // The fixed seed gives the same 3000 strings on each run, so a failure can be repeated.
        // Lengths run from 0 to 39, so empty text is included.
        var random = new Random(7);
        for (int n = 0; n < 3000; n++)
        {
            var chars = new char[random.Next(0, 40)];
            for (int i = 0; i < chars.Length; i++) chars[i] = pool[random.Next(pool.Length)];
            var logical = new string(chars) + (n % 5 == 0 ? "😀" : "");
            var display = ArabicShaper.ToDisplay(logical);
            // Ligatures, folded marks and dropped joiners shorten the text, and nothing may
            // lengthen it.
            Assert.True(display.Length <= logical.Length, logical);
            // Text that needs no shaping comes back as the same instance and may still hold its
            // joiners, so it is exempt.
            if (!ReferenceEquals(display, logical)) Assert.DoesNotContain('\u200D', display); // shaped text drops joiners
            Assert.Equal(logical.Count(char.IsAsciiLetterOrDigit), display.Count(char.IsAsciiLetterOrDigit));
            // U+DE00 is the low half of the emoji, so finding it without the whole pair means the
            // pair was split or turned round.
            Assert.True(!display.Contains('\uDE00') || display.Contains("😀"), logical); // pairs stay whole
        }
    }

    /// <summary>
    /// Writes each UTF-16 unit as four hex digits, so a failed comparison names the forms and
    /// marks, which are hard to tell apart when drawn.
    /// </summary>
    private static string Hex(string s) => string.Join(" ", s.Select(c => ((int)c).ToString("X4")));
}
