using Huruf.Desktop.Rendering;
using Huruf.Game.Scenes;
using Raylib_cs;

namespace Huruf.Desktop.Overlays;

/// <summary>
/// The game's fonts for what the host draws over the scene, so the ads and notices read like the rest
/// of the game. Needs the window; dispose of it before the window closes.
/// </summary>
internal sealed class OverlayText : IDisposable
{
    private readonly FontSet _fonts;
    private readonly TextDrawer _drawer;

    public OverlayText(TextWriter errors)
    {
        _fonts = new FontSet(ContentPaths.Root, new ContentFiles(errors));
        _drawer = new TextDrawer(_fonts);
    }

    /// <summary>Draws the text centred in the rectangle (canvas units).</summary>
    public void Draw(string text, Rectangle rect, float size, Color color, bool bold = false) =>
        _drawer.Draw(text, rect, size, color, bold);

    public void Dispose() => _fonts.Dispose();
}
