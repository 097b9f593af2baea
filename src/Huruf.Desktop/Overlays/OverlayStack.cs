using System.Numerics;

namespace Huruf.Desktop.Overlays;

/// <summary>The overlays over the scene, drawn in the order added (the last one on top).</summary>
public sealed class OverlayStack
{
    private readonly List<IOverlay> _overlays = new();

    public IReadOnlyList<IOverlay> Items => _overlays;

    public void Add(IOverlay overlay) => _overlays.Add(overlay);

    public bool Remove(IOverlay overlay) => _overlays.Remove(overlay);

    /// <summary>The topmost overlay that takes the pointer at this point, or null.</summary>
    public IOverlay? Capturing(Vector2 canvasPoint)
    {
        for (int i = _overlays.Count - 1; i >= 0; i--)
            if (_overlays[i].CapturesPointer(canvasPoint)) return _overlays[i];
        return null;
    }

    /// <summary>Changes whenever what <see cref="DrawAll"/> would show changes.</summary>
    public int Appearance()
    {
        var hash = new HashCode();
        for (int i = 0; i < _overlays.Count; i++) hash.Add(_overlays[i].Appearance());
        return hash.ToHashCode();
    }

    public void DrawAll()
    {
        for (int i = 0; i < _overlays.Count; i++) _overlays[i].Draw();
    }
}
