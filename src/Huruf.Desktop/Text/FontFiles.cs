using Huruf.Game.Scenes;

namespace Huruf.Desktop.Text;

/// <summary>
/// The game's font files, relative to the content folder (see <see cref="ContentPaths"/>). Noto Sans Arabic has
/// the Arabic block, both presentation-forms blocks, the digits and a little punctuation but no Latin letters,
/// so Latin text and the other ASCII symbols come from Noto Sans. Load each with its list in
/// <see cref="FontCodepoints"/> and pick the font per codepoint with <see cref="For"/>.
/// </summary>
public static class FontFiles
{
    /// <summary>Arabic letters, marks, presentation forms (what <see cref="ArabicShaper.ToDisplay"/> emits), digits 0-9, space and <c>! , - . :</c>.</summary>
    public const string Arabic = "fonts/NotoSansArabic-Bold.ttf";

    /// <summary>All of printable ASCII (Latin letters, digits, symbols) plus × – — • … (it has no U+2212 minus: use '-').</summary>
    public const string Latin = "fonts/NotoSans-Bold.ttf";

    /// <summary>The OFL licence that must ship with both files.</summary>
    public const string Licence = "fonts/OFL.txt";

    /// <summary>Every font file, the Arabic one first.</summary>
    public static IReadOnlyList<string> All { get; } = [Arabic, Latin];

    /// <summary>The file to draw <paramref name="codepoint"/> with: the Arabic one whenever it has the glyph, so that digits and spaces in Arabic text match it.</summary>
    public static string For(int codepoint) => FontCodepoints.InArabicFile(codepoint) ? Arabic : Latin;

    /// <summary>
    /// The file for each codepoint of a string. What both files have (digits, space, <c>! , - . :</c>) takes
    /// the file of the letters around it: the Latin one when the nearest letters on both sides that have
    /// any are Latin, so the full stops of "huruf.example.org" sit on the Latin baseline rather than at
    /// the Arabic font's mid-height; the Arabic one otherwise, as <see cref="For"/> gives.
    /// </summary>
    public static string[] ForText(IReadOnlyList<int> codepoints)
    {
        var files = new string[codepoints.Count];
        for (int i = 0; i < files.Length; i++)
        {
            int cp = codepoints[i];
            if (!IsShared(cp))
            {
                files[i] = For(cp);
                continue;
            }
            bool? before = NearestLetterIsLatin(codepoints, i, -1), after = NearestLetterIsLatin(codepoints, i, +1);
            bool latin = (before ?? after ?? false) && (after ?? before ?? false);
            files[i] = latin ? Latin : Arabic;
        }
        return files;
    }

    private static bool IsShared(int codepoint) =>
        FontCodepoints.InArabicFile(codepoint) && Array.BinarySearch(FontCodepoints.Latin, codepoint) >= 0;

    // Whether the nearest codepoint in that direction that only one file has is a Latin one; null when there is none.
    private static bool? NearestLetterIsLatin(IReadOnlyList<int> codepoints, int from, int step)
    {
        for (int k = from + step; k >= 0 && k < codepoints.Count; k += step)
            if (!IsShared(codepoints[k])) return !FontCodepoints.InArabicFile(codepoints[k]);
        return null;
    }
}
