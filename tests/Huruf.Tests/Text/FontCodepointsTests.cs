/*
 * Keeps the codepoint lists of FontCodepoints in step with the shipped font files on one side and
 * with the output of ArabicShaper.ToDisplay on the other. A listed codepoint must have a glyph in
 * its file, and shaped text must stay within the Arabic list and within the smaller set
 * ArabicDrawn picks for the atlas. Most checks gather what is missing and report it in hex in one
 * message, so a single run shows the whole gap. The font files are reached through ShippedFile,
 * which starts from the folder FontOracle finds.
 */
using HarfBuzzSharp;
using Huruf.Desktop.Text;

namespace Huruf.Tests.Text;

public class FontCodepointsTests
{
    [Theory]
    [InlineData(FontFiles.Arabic)]
    [InlineData(FontFiles.Latin)]
    public void Every_codepoint_listed_for_a_file_has_a_glyph_in_it(string file)
    {
        var codepoints = file == FontFiles.Arabic ? FontCodepoints.Arabic : FontCodepoints.Latin;
        // Blob, face and font are each made from the one before, and the using declarations
        // dispose them in reverse order, the font first.
        using var blob = Blob.FromFile(ShippedFile(file));
        using var face = new Face(blob, 0);
        using var font = new Font(face);
        // Looks up the font's own character map without shaping, so a ligature or substitution
        // cannot hide a missing glyph.
        var missing = codepoints.Where(c => !font.TryGetNominalGlyph(c, out _)).Select(c => c.ToString("X4")).ToList();
        Assert.True(missing.Count == 0, $"{file} has no glyph for {string.Join(" ", missing)}");
    }

    [Fact]
    public void All_is_the_sorted_union_and_holds_what_the_game_needs()
    {
        var all = FontCodepoints.All;
        // Comparing the list with its own sorted, duplicate-free copy checks the order and the
        // absence of repeats at once.
        Assert.Equal(all.Order().Distinct(), all);
        Assert.Equal(FontCodepoints.Arabic.Union(FontCodepoints.Latin).Order(), all);
        var set = all.ToHashSet();
        for (int c = 32; c <= 126; c++) Assert.Contains(c, set);
        // U+061D here and U+FE75 below are excused, not forbidden: the check passes whether or not
        // they are listed.
        for (int c = 0x0600; c <= 0x06FF; c++) Assert.True(c == 0x061D || set.Contains(c), c.ToString("X4"));
        for (int c = 0xFE70; c <= 0xFEFC; c++) Assert.True(c == 0xFE75 || set.Contains(c), c.ToString("X4"));
        Assert.Contains(0x00D7, set);
    }

    [Fact]
    public void Whatever_the_shaper_emits_for_Arabic_text_is_in_the_Arabic_file_list()
    {
        var letters = new List<char>();
        for (char c = '\u0621'; c <= '\u064A'; c++) letters.Add(c);
        letters.AddRange("ٱپچژڤکگی");
        var marks = "\u064B\u064C\u064D\u064E\u064F\u0650\u0651\u0652\u0670";
        var emitted = new HashSet<int>();
        // The 50 letters give 2,500 ordered pairs. A pair brings out initial and final forms, and
        // repeating the first letter after the second puts the second in the middle, where it can
        // take its medial form.
        foreach (var a in letters)
            foreach (var b in letters)
            {
                Add($"{a}{b}");
                Add($"{a}{b}{a}");
            }
        // Both orders of two marks, and the same mark twice, so that folded codepoints such as
        // shadda with a vowel are emitted too.
        foreach (var m in marks)
            foreach (var m2 in marks) Add($"ب{m}{m2}ب");
        Add("المستوى 12: (كلمة)، «جيد»! ١٢٣ ٪ ؟ ـ");
        // From U+0600 up a codepoint must be in the Arabic file's list. Lower ones, such as ASCII
        // digits, brackets and guillemets, only have to be listed for one of the two files.
        var missing = emitted.Where(c => c >= 0x0600 ? !FontCodepoints.InArabicFile(c) : !FontCodepoints.All.Contains(c))
            .Select(c => c.ToString("X4")).ToList();
        Assert.True(missing.Count == 0, "not listed: " + string.Join(" ", missing));

        void Add(string logical)
        {
            // Runes join surrogate pairs into one codepoint, and the set drops repeats.
            foreach (var rune in ArabicShaper.ToDisplay(logical).EnumerateRunes()) emitted.Add(rune.Value);
        }
    }

    [Theory]
    [InlineData("إعلان")]
    [InlineData("سأل مؤمن قرأ أإ آ ئ ء")]
    [InlineData("لا لأ لإ لآ فلى")]
    [InlineData("قريباً: مستويات هذه المرحلة قيد الإعداد")]
    [InlineData("شاهد حتى النهاية لتربح نقاطاً ١٤ ث 14")]
    [InlineData("بَّ بُّ بِّ بٌّ بٰ")]
    [InlineData("قيّم اللعبة")]
    [InlineData("تخطي بعد 5 ث، تخطي الإعلان، تخطي بلا مكافأة")]
    [InlineData("اجمع 5 نقاط، شاهد فيديو من زر الهدية لتربح نقاطاً")]
    [InlineData("هذا المستوى للمعاينة فقط")]
    public void Whatever_the_shaper_emits_for_Arabic_text_is_in_the_atlas(string text)
    {
        // No content texts are passed, so these lines must be covered by what ArabicDrawn includes
        // by itself.
        var drawn = FontCodepoints.ArabicDrawn([]).ToHashSet();
        var missing = ArabicShaper.ToDisplay(text).EnumerateRunes().Select(r => r.Value)
            .Where(c => FontCodepoints.InArabicFile(c) && !drawn.Contains(c)).Select(c => c.ToString("X4")).ToList();
        Assert.True(missing.Count == 0, "not in the atlas: " + string.Join(" ", missing));
    }

    [Fact]
    public void A_letter_only_the_content_uses_is_added_with_its_forms_and_the_atlas_stays_small()
    {
        var plain = FontCodepoints.ArabicDrawn([]);
        Assert.DoesNotContain(0x06A9 + 1, plain); // ڪ (swash kaf): no game letter
        var withContent = FontCodepoints.ArabicDrawn(["ڪتب"]).ToHashSet();
        // The tatweels bring out the isolated, initial, medial and final forms. The content word
        // holds only the initial one, so ArabicDrawn has to add the others itself.
        foreach (var rune in ArabicShaper.ToDisplay("ڪ ڪـ ـڪـ ـڪ ڪتب").EnumerateRunes())
            if (FontCodepoints.InArabicFile(rune.Value)) Assert.Contains(rune.Value, withContent);
        // Keeps the set under two thirds of the full list; returning the whole list would satisfy
        // the coverage tests but fail here.
        Assert.True(plain.Length < FontCodepoints.Arabic.Length * 2 / 3, $"{plain.Length} of {FontCodepoints.Arabic.Length}");
    }

    [Fact]
    public void Files_are_shipped_and_each_codepoint_has_its_file()
    {
        foreach (var file in FontFiles.All) Assert.True(File.Exists(ShippedFile(file)), file);
        Assert.True(File.Exists(ShippedFile(FontFiles.Licence)));
        Assert.Equal(FontFiles.Arabic, FontFiles.For('ب'));
        Assert.Equal(FontFiles.Arabic, FontFiles.For(0xFEFB));
        // A digit asked about alone goes to the Arabic file; beside Latin letters,
        // FontFiles.ForText can choose the Latin one instead.
        Assert.Equal(FontFiles.Arabic, FontFiles.For('7'));
        Assert.Equal(FontFiles.Latin, FontFiles.For('a'));
        Assert.Equal(FontFiles.Latin, FontFiles.For(0x00D7));
    }

    /// <summary>A path of <see cref="FontFiles"/>, relative to the content folder, found above the test binary.</summary>
    private static string ShippedFile(string relative) =>
        Path.Combine(Path.GetDirectoryName(FontOracle.FontFile("NotoSansArabic-Bold.ttf"))!, "..", relative);
}
