using Huruf.Desktop.Assets;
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
    // raylib's padding around each glyph of a TTF atlas.
    private const int GlyphPadding = 4;

    private readonly Font[] _fonts;
    private readonly string[] _files;
    private readonly bool _loaded;

    /// <summary>Glyphs rasterised and packed into atlas images, as raylib's font loading does, but without GL.</summary>
    internal sealed class Prepared
    {
        internal readonly List<(string File, RasterFont Font)> Fonts = new();
    }

    internal unsafe struct RasterFont
    {
        public GlyphInfo* Glyphs;
        public Rectangle* Recs;
        public int Count;
        public Image Atlas;
    }

    /// <summary>
    /// The CPU half of loading the fonts: needs no window, so it runs while the window opens.
    /// <paramref name="texts"/> is text from the content files (level letters and answers), whose letters must draw too.
    /// </summary>
    public static Prepared Prepare(string contentRoot, TextWriter errors, IEnumerable<string> texts)
    {
        var files = new ContentFiles(errors);
        var prepared = new Prepared();
        foreach (var file in FontFiles.All)
        {
            var codepoints = file == FontFiles.Arabic ? FontCodepoints.ArabicDrawn(texts) : FontCodepoints.Latin;
            if (files.Load(AssetKind.Font, file, Path.Combine(contentRoot, file), data => Rasterise(data, codepoints), f => f.Count > 0) is { } font)
                prepared.Fonts.Add((file, font));
        }
        return prepared;
    }

    private static unsafe RasterFont Rasterise(byte[] data, int[] codepoints)
    {
        var font = new RasterFont();
        fixed (byte* bytes = data)
        fixed (int* cps = codepoints)
            font.Glyphs = Raylib.LoadFontData(bytes, data.Length, AtlasSize, cps, codepoints.Length, FontType.Default);
        if (font.Glyphs == null) return font;
        if (!FitsAtlas(font.Glyphs, codepoints.Length))
        {
            Raylib.UnloadFontData(font.Glyphs, codepoints.Length);
            return new RasterFont();
        }
        Rectangle* recs = null;
        font.Atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
        font.Recs = recs;
        font.Count = codepoints.Length;
        // The glyph bitmaps are in the atlas now; the game draws from the texture only.
        for (int i = 0; i < font.Count; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        return font;
    }

    // raylib packs glyphs in rows a size plus padding tall and copies each bitmap whole: a taller or far wider
    // bitmap would be written past its row, and past the atlas in the last one.
    private static unsafe bool FitsAtlas(GlyphInfo* glyphs, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            if (image.Width < 0 || image.Height < 0 || image.Height > AtlasSize + GlyphPadding || image.Width > 4 * AtlasSize) return false;
        }
        return true;
    }

    /// <summary>The GL half: the atlases become textures. Call with the window open.</summary>
    public unsafe FontSet(Prepared prepared)
    {
        var fonts = new List<Font>();
        var files = new List<string>();
        foreach (var (file, raster) in prepared.Fonts)
        {
            var font = new Font
            {
                BaseSize = AtlasSize,
                GlyphCount = raster.Count,
                GlyphPadding = GlyphPadding,
                Texture = Raylib.LoadTextureFromImage(raster.Atlas),
                Recs = raster.Recs,
                Glyphs = raster.Glyphs,
            };
            Raylib.UnloadImage(raster.Atlas);
            if (!Raylib.IsFontValid(font))
            {
                Raylib.UnloadFont(font);
                continue;
            }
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

    /// <summary>Which loaded font draws the codepoint from <paramref name="file"/>, and how far it moves the pen at the atlas size.</summary>
    public unsafe (int Font, float Advance) Glyph(int codepoint, string file)
    {
        int font = 0;
        if (_files.Length > 1)
        {
            int wanted = Array.IndexOf(_files, file);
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
