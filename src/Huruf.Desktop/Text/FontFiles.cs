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
}
