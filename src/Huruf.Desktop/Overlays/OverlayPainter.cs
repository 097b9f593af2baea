using Huruf.Desktop.Ads;
using Huruf.Desktop.Rendering;
using Raylib_cs;

namespace Huruf.Desktop.Overlays;

/// <summary>What an overlay draws with, in canvas units: the window paints it, a test records it.</summary>
public interface IOverlayPainter
{
    void Rectangle(CanvasRect rect, Color color);
    void RoundedRectangle(CanvasRect rect, float roundness, Color fill, Color? outline = null, float thickness = 0);

    /// <summary>The text centred in the box at <paramref name="size"/> canvas units a line, in the game's fonts.</summary>
    void Text(string text, CanvasRect box, float size, Color color, bool bold = false);
}

/// <summary>
/// Paints overlays in the window with the game's fonts, so the ads and notices read like the rest of
/// the game. The fonts are the window's own (one atlas in memory); the window disposes of them.
/// </summary>
internal sealed class OverlayPainter(FontSet fonts) : IOverlayPainter
{
    private readonly TextDrawer _drawer = new(fonts);

    public void Rectangle(CanvasRect rect, Color color) => Raylib.DrawRectangleRec(ToRaylib(rect), color);

    public void RoundedRectangle(CanvasRect rect, float roundness, Color fill, Color? outline = null, float thickness = 0)
    {
        Raylib.DrawRectangleRounded(ToRaylib(rect), roundness, 8, fill);
        if (outline is { } line) Raylib.DrawRectangleRoundedLinesEx(ToRaylib(rect), roundness, 8, thickness, line);
    }

    public void Text(string text, CanvasRect box, float size, Color color, bool bold = false) =>
        _drawer.Draw(text, ToRaylib(box), size, color, bold);

    private static Rectangle ToRaylib(CanvasRect r) => new(r.X, r.Y, r.Width, r.Height);
}
