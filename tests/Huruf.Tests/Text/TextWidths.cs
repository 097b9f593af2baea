using HarfBuzzSharp;
using Huruf.Desktop.Text;

namespace Huruf.Tests.Text;

/// <summary>
/// How wide the window draws a string, from the shipped fonts' own advances: the display form the
/// shaper makes, each codepoint in the file the drawer picks, scaled as the window's atlas is (a
/// line's height is the font's ascent to descent).
/// </summary>
public sealed class TextWidths : IDisposable
{
    private readonly Dictionary<string, (Blob Blob, Face Face, Font Font, float LineUnits)> _files = new();

    public TextWidths()
    {
        foreach (var file in FontFiles.All)
        {
            var blob = Blob.FromFile(FontOracle.FontFile(Path.GetFileName(file)));
            var face = new Face(blob, 0);
            var font = new Font(face);
            font.TryGetHorizontalFontExtents(out var extents);
            _files[file] = (blob, face, font, extents.Ascender - extents.Descender);
        }
    }

    /// <summary>The drawn width at <paramref name="size"/> canvas units a line; bold adds the drawer's second pass.</summary>
    public float Width(string text, float size, bool bold = false)
    {
        var display = ArabicShaper.ToDisplay(text).EnumerateRunes().Select(r => r.Value).ToList();
        var files = FontFiles.ForText(display);
        float width = 0;
        for (int i = 0; i < display.Count; i++)
        {
            var (_, _, font, line) = _files[files[i]];
            if (!font.TryGetNominalGlyph((uint)display[i], out var glyph)) continue;
            width += font.GetHorizontalGlyphAdvance(glyph) * size / line;
        }
        return bold ? width + MathF.Max(1f, size / 32f) : width;
    }

    public void Dispose()
    {
        foreach (var (blob, face, font, _) in _files.Values)
        {
            font.Dispose();
            face.Dispose();
            blob.Dispose();
        }
    }
}
