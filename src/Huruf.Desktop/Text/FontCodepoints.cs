namespace Huruf.Desktop.Text;

/// <summary>
/// The codepoints to load glyphs for. <see cref="All"/> is every codepoint the game's text may hold once shaped;
/// <see cref="Arabic"/> and <see cref="Latin"/> split it between the two files of <see cref="FontFiles"/> (the
/// digits, space and <c>! , - . :</c> are in both: take them from the Arabic file inside Arabic text).
/// Every codepoint listed has a glyph in the file it is listed for (a test checks this against the fonts).
/// </summary>
public static class FontCodepoints
{
    // Inclusive ranges, for Noto Sans Arabic Bold.
    private static readonly (int First, int Last)[] ArabicRanges =
    [
        (0x0020, 0x0021), (0x002C, 0x002E), (0x0030, 0x003A), // space ! , - . digits :
        (0x00A0, 0x00A0), (0x00AB, 0x00AB), (0x00BB, 0x00BB), // NBSP « »
        (0x0600, 0x061C), (0x061E, 0x06FF),                   // the Arabic block (the font lacks U+061D)
        // Presentation Forms-A that ArabicShaper emits: alef wasla, peh, veh, tcheh, jeh, keheh, gaf,
        // alef maksura initial and medial, Farsi yeh, lam with alef maksura, and the shadda-with-vowel marks.
        (0xFB50, 0xFB51), (0xFB56, 0xFB59), (0xFB6A, 0xFB6D), (0xFB7A, 0xFB7D), (0xFB8A, 0xFB8B),
        (0xFB8E, 0xFB95), (0xFBE8, 0xFBE9), (0xFBFC, 0xFBFF), (0xFC43, 0xFC43), (0xFC5E, 0xFC63), (0xFC86, 0xFC86),
        (0xFE70, 0xFE74), (0xFE76, 0xFEFC),                   // Presentation Forms-B (U+FE75 is unassigned)
    ];

    // Inclusive ranges, for Noto Sans Bold.
    private static readonly (int First, int Last)[] LatinRanges =
    [
        (0x0020, 0x007E), (0x00D7, 0x00D7), (0x2013, 0x2014), (0x2022, 0x2022), (0x2026, 0x2026), // ASCII × – — • …
    ];

    /// <summary>Codepoints to load from <see cref="FontFiles.Arabic"/>, ascending.</summary>
    public static int[] Arabic { get; } = Expand(ArabicRanges);

    /// <summary>Codepoints to load from <see cref="FontFiles.Latin"/>, ascending.</summary>
    public static int[] Latin { get; } = Expand(LatinRanges);

    /// <summary>ASCII 32-126, the Arabic block, the presentation forms used, × and a few dashes: the union of the two lists, ascending.</summary>
    public static int[] All { get; } = [.. Arabic.Union(Latin).Order()];

    /// <summary>
    /// The codepoints of <see cref="Arabic"/> that the game can draw, ascending: the digits and punctuation, the
    /// marks, and every form the shaper makes of the Arabic letters (U+0621-U+064A, the few Persian letters it
    /// shapes, and any other letter in <paramref name="texts"/>), lam-alef ligatures included. Loading only these
    /// keeps the atlas to what is drawn.
    /// </summary>
    public static int[] ArabicDrawn(IEnumerable<string> texts)
    {
        var letters = new HashSet<char>("ٱپچژڤکگی");
        for (char c = '\u0621'; c <= '\u064A'; c++)
            if (c != Tatweel) letters.Add(c);
        var extra = texts.ToList();
        foreach (var text in extra)
            foreach (char c in text)
                if (ArabicShaper.IsArabicLetter(c)) letters.Add(c);

        var drawn = new HashSet<int>(" !,-.:0123456789\u00A0\u00AB\u00BB\u060C\u061B\u061F\u066A\u066B\u066C\u0640".Select(c => (int)c));
        for (int c = 0x0660; c <= 0x0669; c++) drawn.Add(c);
        foreach (char mark in Marks)
        {
            drawn.Add(mark);
            Add($"ب{Shadda}{mark}");
        }
        foreach (char letter in letters)
        {
            // Isolated, initial, medial and final: tatweel joins on either side.
            Add($"{letter}");
            Add($"{letter}{Tatweel}");
            Add($"{Tatweel}{letter}{Tatweel}");
            Add($"{Tatweel}{letter}");
            // Lam with a following letter, alone and joined from the right: the ligatures.
            Add($"ل{letter}");
            Add($"{Tatweel}ل{letter}");
        }
        foreach (var text in extra) Add(text);
        return [.. drawn.Where(InArabicFile).Order()];

        void Add(string logical)
        {
            foreach (var rune in ArabicShaper.ToDisplay(logical).EnumerateRunes()) drawn.Add(rune.Value);
        }
    }

    private const char Tatweel = '\u0640';
    private const char Shadda = '\u0651';
    private const string Marks = "\u064B\u064C\u064D\u064E\u064F\u0650\u0651\u0652\u0670";

    /// <summary>True when <see cref="FontFiles.Arabic"/> holds a glyph for <paramref name="codepoint"/>.</summary>
    public static bool InArabicFile(int codepoint) => Array.BinarySearch(Arabic, codepoint) >= 0;

    private static int[] Expand((int First, int Last)[] ranges)
    {
        var list = new List<int>();
        foreach (var (first, last) in ranges)
            for (int c = first; c <= last; c++) list.Add(c);
        return [.. list];
    }
}
