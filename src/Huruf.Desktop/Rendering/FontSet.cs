using Huruf.Desktop.Text;
using Raylib_cs;

namespace Huruf.Desktop.Rendering;

/// <summary>
/// The game's fonts, loaded once at a large size with bilinear filtering: the Arabic file for Arabic
/// letters, digits and its punctuation (only the glyphs the game can draw, see
/// <see cref="FontCodepoints.ArabicDrawn"/>), the Latin file for the rest. Without them (files missing)
/// raylib's built-in font stands in, so text still shows.
/// </summary>
internal sealed class FontSet : IDisposable
{
    public const int AtlasSize = 64;

    private readonly Font[] _fonts;
    private readonly string[] _files;
    private readonly bool _loaded;

    /// <param name="texts">Text from the content files (level letters and answers), whose letters must draw too.</param>
    public FontSet(string contentRoot, ContentFiles content, IEnumerable<string> texts)
    {
        var fonts = new List<Font>();
        var files = new List<string>();
        foreach (var file in FontFiles.All)
        {
            var path = Path.Combine(contentRoot, file);
            var codepoints = file == FontFiles.Arabic ? FontCodepoints.ArabicDrawn(texts) : FontCodepoints.Latin;
            if (content.Load("font", file, path, p => Raylib.LoadFontEx(p, AtlasSize, codepoints, codepoints.Length), f => Raylib.IsFontValid(f)) is not { } font)
                continue;
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            fonts.Add(font);
            files.Add(file);
        }
        _loaded = fonts.Count > 0;
        if (!_loaded) fonts.Add(Raylib.GetFontDefault());
        _fonts = [.. fonts];
        _files = [.. files];
    }

    public Font this[int index] => _fonts[index];

    /// <summary>The height of a line, in pixels at the atlas size.</summary>
    public float BaseSize => _loaded ? AtlasSize : _fonts[0].BaseSize;

    /// <summary>Which loaded font draws the codepoint, and how far it moves the pen at the atlas size.</summary>
    public unsafe (int Font, float Advance) Glyph(int codepoint)
    {
        int font = 0;
        if (_files.Length > 1)
        {
            int wanted = Array.IndexOf(_files, FontFiles.For(codepoint));
            if (wanted >= 0) font = wanted;
        }
        var f = _fonts[font];
        int index = Raylib.GetGlyphIndex(f, codepoint);
        float advance = f.Glyphs[index].AdvanceX;
        // The built-in font is a small pixel font whose glyphs leave the advance to the rectangle and need a gap.
        if (!_loaded) advance = (advance == 0 ? f.Recs[index].Width : advance) + 1;
        return (font, advance * (BaseSize / f.BaseSize));
    }

    public void Dispose()
    {
        if (_loaded) foreach (var font in _fonts) Raylib.UnloadFont(font);
    }
}
