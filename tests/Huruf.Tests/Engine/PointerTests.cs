/*
 * Drives the engine's pointer with presses, moves and releases and checks which widgets hear of
 * them. Pointer calls only queue up input as far as these tests go: each is followed by a step of
 * the Headless host before the log or click count is read. The drag tests share the row of tiles
 * from Tiles, whose handlers write to one list, so the order of events across tiles is checked
 * too. The others build a single button or a pair of overlapping widgets.
 */
using System.Numerics;
using Huruf.Engine.Core;
using Huruf.Engine.UI;

namespace Huruf.Tests.Engine;

public class PointerTests
{
    // Three 80x80 tiles centred at x = 50, 150, 250 (y = 50) with 20 px gaps between them.
    private static (Headless, List<string>) Tiles()
    {
        var log = new List<string>();
        var h = new Headless(e =>
        {
            for (int i = 0; i < 3; i++)
            {
                var tile = e.CreateObject("t" + i);
                tile.Position = new Vector3(50 + 100 * i, 50, 0);
                tile.Size = new Vector2(80, 80);
                var target = tile.AddComponent<PointerTarget>();
                // Declared inside the loop, so each tile's handlers capture their own name.
                // Capturing i instead would make them share one variable, which is 3 once the loop
                // has ended.
                var name = tile.Name;
                target.Pressed += () => log.Add("press " + name);
                target.Entered += () => log.Add("enter " + name);
                target.Released += () => log.Add("release " + name);
            }
        });
        return (h, log);
    }

    [Fact]
    public void A_drag_presses_one_tile_enters_every_tile_it_crosses_and_releases_the_pressed_one()
    {
        var (h, log) = Tiles();
        var p = h.Engine.Pointer;

        p.Press(50, 50);
        h.Step();
        p.Move(250, 50); // one sample, straight over t1
        h.Step();
        p.Move(150, 60);
        p.Release(150, 60);
        h.Step();

        // The tiles span x = 10 to 90, 110 to 190 and 210 to 290. The jump from 50 to 250
        // therefore enters t1 on its way to t2, and the way back to 150 enters t1 again. The
        // release goes to t0, which took the press, although the pointer is over t1 by then.
        Assert.Equal(new[] { "enter t0", "press t0", "enter t1", "enter t2", "enter t1", "release t0" }, log);
    }

    [Fact]
    public void A_new_press_jumps_to_its_point_without_entering_the_tiles_in_between()
    {
        var (h, log) = Tiles();
        var p = h.Engine.Pointer;
        p.Press(250, 50);
        p.Release(250, 50);
        h.Step();
        log.Clear();

        // The last known point is 250. Were the path from there to 50 swept as in a drag, t1 would
        // be entered first.
        p.Press(50, 50);
        h.Step();

        Assert.Equal(new[] { "enter t0", "press t0" }, log);
    }

    /// <summary>
    /// The button spans x = 10 to 90, so 50 is over it and 300 is not. In order: a plain click, a
    /// drag off and back that still counts, a button that is not interactable, a release outside
    /// and a press outside.
    /// </summary>
    [Theory]
    [InlineData(true, 50f, null, 50f, 1)]
    [InlineData(true, 50f, 300f, 50f, 1)]
    [InlineData(false, 50f, null, 50f, 0)]
    [InlineData(true, 50f, null, 300f, 0)]
    [InlineData(true, 300f, null, 50f, 0)]
    public void A_click_needs_an_interactable_button_pressed_and_released_over(bool interactable, float pressX, float? moveX, float releaseX, int clicks)
    {
        Button? button = null;
        var h = new Headless(e =>
        {
            var obj = e.CreateObject("btn");
            obj.Position = new Vector3(50, 50, 0);
            obj.Size = new Vector2(80, 40);
            button = obj.AddComponent<Button>();
            button.Interactable = interactable;
        });
        int count = 0;
        button!.Bind(() => count++);
        var p = h.Engine.Pointer;

        p.Press(pressX, 50);
        h.Step();
        if (moveX is { } x) p.Move(x, 50);
        h.Step();
        // Brings the pointer back over the button before the release, in the same frame, so that
        // leaving it in the frame before is shown not to cancel the click.
        if (moveX is not null) p.Move(pressX, 50);
        p.Release(releaseX, 50);
        h.Step();

        Assert.Equal(clicks, count);
    }

    public enum Cover { Target, BlockingImage, ClearImage, DisabledTarget, InactiveTarget, ChildTarget }

    [Theory]
    [InlineData(Cover.Target, "top")]
    [InlineData(Cover.ChildTarget, "top")]
    [InlineData(Cover.BlockingImage, "")]
    [InlineData(Cover.ClearImage, "bottom")]
    [InlineData(Cover.DisabledTarget, "bottom")]
    [InlineData(Cover.InactiveTarget, "bottom")]
    public void The_topmost_widget_under_the_pointer_takes_it(Cover cover, string pressed)
    {
        var log = new List<string>();
        var h = new Headless(e =>
        {
            var bottom = e.CreateObject("bottom");
            bottom.Size = new Vector2(80, 80);
            bottom.AddComponent<PointerTarget>().Pressed += () => log.Add("bottom");
            // With ChildTarget the cover is a child of the bottom tile. The expected "top" alone
            // shows that the press does not go on to the parent.
            var top = e.CreateObject("top", cover == Cover.ChildTarget ? bottom : null);
            top.Size = new Vector2(40, 40);
            switch (cover)
            {
                case Cover.BlockingImage or Cover.ClearImage:
                    top.AddComponent<Image>().BlocksPointer = cover == Cover.BlockingImage;
                    break;
                // The remaining covers all carry a target. Enabled and the active state are each
                // switched off only for the case named after them, and the press then falls
                // through to the bottom tile.
                default:
                    var target = top.AddComponent<PointerTarget>();
                    target.Pressed += () => log.Add("top");
                    target.Enabled = cover != Cover.DisabledTarget;
                    top.SetActive(cover != Cover.InactiveTarget);
                    break;
            }
        });

        h.Engine.Pointer.Press(0, 0);
        h.Step();

        // Joining the log also catches a double delivery: "topbottom" would match no case, and an
        // empty string means that nobody was pressed.
        Assert.Equal(pressed, string.Concat(log));
    }

    [Theory]
    [InlineData(1e9f, 50f)]
    [InlineData(float.PositiveInfinity, 50f)]
    [InlineData(float.NegativeInfinity, float.NaN)]
    [InlineData(-1e30f, -1e30f)]
    public void A_drag_to_any_far_coordinate_is_swept_in_bounded_steps_within_the_area(float x, float y)
    {
        var (h, log) = Tiles();
        var p = h.Engine.Pointer;
        // The area covers all three tiles and bounds the sweep. The far, infinite and NaN targets
        // would otherwise give a path of no usable length.
        p.Area = (Vector2.Zero, new Vector2(300, 100));

        p.Press(50, 50);
        h.Step();
        p.Move(x, y);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        h.Step();
        p.Release(x, y);
        h.Step();

        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(1), $"{watch.Elapsed}");
        // Only the press after the first enter and the final release are pinned down, since the
        // tiles crossed in between depend on the direction of the drag.
        Assert.Equal("press t0", log[1]);
        Assert.Equal("release t0", log[^1]);
    }

    [Fact]
    public void A_drag_in_from_far_outside_still_enters_every_tile_on_its_path_inside_the_area()
    {
        var (h, log) = Tiles();
        var p = h.Engine.Pointer;
        p.Area = (Vector2.Zero, new Vector2(300, 100));

        p.Press(50, 50);
        h.Step();
        p.Move(-1e9f, 50);
        h.Step();
        p.Move(1e9f, 50);
        h.Step();
        p.Release(1e9f, 50);
        h.Step();

        // The second "enter t0" comes from the way back in: the move to -1e9 had left t0, so the
        // sweep to 1e9 crosses all three tiles from the left.
        Assert.Equal(new[] { "enter t0", "press t0", "enter t0", "enter t1", "enter t2", "release t0" }, log);
    }
}
