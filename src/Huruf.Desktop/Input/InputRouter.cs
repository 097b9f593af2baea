using System.Numerics;
using Huruf.Desktop.Overlays;
using Huruf.Engine.UI;

namespace Huruf.Desktop.Input;

/// <summary>
/// Sends pointer events to the overlays first and to the scene otherwise. Whoever takes the press
/// keeps the gesture until its release, so a drag that starts on the scene never ends in an ad.
/// </summary>
public sealed class InputRouter(PointerDispatcher scene, OverlayStack overlays)
{
    private IOverlay? _gestureOwner;
    private bool _sceneHasGesture;

    public void Press(Vector2 point)
    {
        var overlay = overlays.Capturing(point);
        if (overlay is not null)
        {
            _gestureOwner = overlay;
            overlay.OnPointer(PointerKind.Press, point);
            return;
        }
        _sceneHasGesture = true;
        scene.Press(point.X, point.Y);
    }

    public void Move(Vector2 point)
    {
        var overlay = _gestureOwner ?? (_sceneHasGesture ? null : overlays.Capturing(point));
        if (overlay is not null) overlay.OnPointer(PointerKind.Move, point);
        else scene.Move(point.X, point.Y);
    }

    public void Release(Vector2 point)
    {
        var owner = _gestureOwner;
        _gestureOwner = null;
        if (owner is not null)
        {
            owner.OnPointer(PointerKind.Release, point);
            return;
        }
        _sceneHasGesture = false;
        scene.Release(point.X, point.Y);
    }

    public void Send(PointerKind kind, Vector2 point)
    {
        switch (kind)
        {
            case PointerKind.Press: Press(point); break;
            case PointerKind.Move: Move(point); break;
            case PointerKind.Release: Release(point); break;
        }
    }
}
