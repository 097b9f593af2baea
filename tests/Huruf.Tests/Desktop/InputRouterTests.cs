/*
 * Checks who receives a pointer gesture when overlays lie above the scene: an overlay that
 * captures the press, or the scene itself. Each test sets up a SceneFixture, sends presses, moves
 * and releases through its router, then reads what the recording overlays wrote down. Where a
 * button is involved, a frame is run first, so that its click count is settled.
 */
using System.Numerics;
using Huruf.Engine.UI;

namespace Huruf.Tests.Desktop;

public class InputRouterTests
{
    private readonly SceneFixture _scene = new();

    [Fact]
    public void An_overlay_takes_a_press_over_it_and_the_rest_of_that_gesture()
    {
        var under = _scene.Button("Under", 100, 100, size: 80);
        var ad = new RecordingOverlay(0, 0, 720, 200);
        _scene.Overlays.Add(ad);
        _scene.Input.Press(new Vector2(100, 100));
        // The point (100, 600) lies below the overlay, which ends at y = 200, yet the overlay must
        // still get the move because it took the press.
        _scene.Input.Move(new Vector2(100, 600));
        _scene.Input.Release(new Vector2(100, 100));
        _scene.Frame();
        Assert.Equal([PointerKind.Press, PointerKind.Move, PointerKind.Release], ad.Events);
        Assert.Equal(0, _scene.Clicks[under]);
        Assert.False(_scene.Engine.Pointer.IsDown);
    }

    [Fact]
    public void A_drag_that_starts_on_the_scene_stays_with_the_scene_across_an_overlay()
    {
        var button = _scene.Button("Tile", 100, 600, size: 80);
        var banner = new RecordingOverlay(0, 1180, 720, 100);
        _scene.Overlays.Add(banner);
        _scene.Input.Press(new Vector2(100, 600));
        // This point is inside the banner (y from 1180 to 1280), but the press at y = 600 was
        // outside it, so the banner must hear nothing.
        _scene.Input.Move(new Vector2(100, 1200));
        _scene.Input.Release(new Vector2(100, 600));
        _scene.Frame();
        Assert.Empty(banner.Events);
        Assert.Equal(1, _scene.Clicks[button]);
    }

    [Fact]
    public void The_topmost_overlay_that_captures_wins()
    {
        var below = new RecordingOverlay(0, 0, 720, 1280);
        var above = new RecordingOverlay(0, 0, 100, 100);
        _scene.Overlays.Add(below);
        _scene.Overlays.Add(above);
        _scene.Input.Press(new Vector2(50, 50));
        _scene.Input.Release(new Vector2(50, 50));
        // (500, 500) misses the 100 by 100 overlay on top, so this new gesture goes to the
        // full-canvas one below.
        _scene.Input.Press(new Vector2(500, 500));
        Assert.Equal([PointerKind.Press, PointerKind.Release], above.Events);
        Assert.Equal([PointerKind.Press], below.Events);
    }
}
