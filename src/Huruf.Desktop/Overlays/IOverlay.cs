using System.Numerics;
using Huruf.Engine.UI;

namespace Huruf.Desktop.Overlays;

/// <summary>
/// Something the host draws over the scene (house ads, a banner strip) that can take the pointer
/// before the scene does. Coordinates are the virtual canvas's.
/// </summary>
public interface IOverlay
{
    /// <summary>Whether a pointer at this point belongs to the overlay rather than the scene.</summary>
    bool CapturesPointer(Vector2 canvasPoint);

    /// <summary>A pointer event the overlay captured; a press it took brings it the rest of that gesture.</summary>
    void OnPointer(PointerKind kind, Vector2 canvasPoint);

    /// <summary>Draws in canvas coordinates, after the scene and inside the letterboxed canvas.</summary>
    void Draw();

    /// <summary>A value that changes whenever what <see cref="Draw"/> would show changes, so an unchanged frame can go undrawn.</summary>
    int Appearance();
}
