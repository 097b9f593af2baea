using Huruf.Desktop.Rendering;
using Raylib_cs;

namespace Huruf.Desktop.Overlays;

/// <summary>
/// The game's fonts for what the host draws over the scene, so the ads and notices read like the rest
/// of the game. They are the window's own fonts (one atlas in memory); the window disposes of them.
/// </summary>
internal sealed class OverlayText(FontSet fonts)
{
    private readonly TextDrawer _drawer = new(fonts);

    /// <summary>Draws the text centred in the rectangle (canvas units).</summary>
    public void Draw(string text, Rectangle rect, float size, Color color, bool bold = false) =>
        _drawer.Draw(text, rect, size, color, bold);
}
