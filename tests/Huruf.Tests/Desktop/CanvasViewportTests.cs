/*
 * Checks how CanvasViewport fits a 720 by 1280 canvas into a window and converts points between
 * the two. The scale is the smaller of the width and height ratios, and the space left over is
 * split evenly into bars.
 */
using System.Numerics;
using Huruf.Desktop.Rendering;

namespace Huruf.Tests.Desktop;

public class CanvasViewportTests
{
    /// <summary>
    /// For a 1280 by 720 window the ratios are 1.778 and 0.5625; the smaller makes the canvas 405
    /// wide, leaving (1280 - 405) / 2 = 437.5 on each side.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 1f, 0f, 0f)]
    [InlineData(540, 960, 0.75f, 0f, 0f)]
    [InlineData(1280, 720, 0.5625f, 437.5f, 0f)]
    [InlineData(800, 1400, 1.09375f, 6.25f, 0f)]
    [InlineData(720, 1600, 1f, 0f, 160f)]
    public void Fits_the_canvas_whole_and_centres_it_with_bars(int width, int height, float scale, float offsetX, float offsetY)
    {
        var view = CanvasViewport.Fit(width, height, 720, 1280);
        Assert.Equal(scale, view.Scale, 4);
        Assert.Equal(offsetX, view.OffsetX, 3);
        Assert.Equal(offsetY, view.OffsetY, 3);
        // The 0.01 allows for float rounding in the scaled size.
        Assert.True(view.ScreenWidth <= width + 0.01f && view.ScreenHeight <= height + 0.01f);
    }

    [Fact]
    public void Maps_window_points_to_canvas_points_and_back()
    {
        var view = CanvasViewport.Fit(1280, 720, 720, 1280);
        Assert.Equal(new Vector2(0, 0), view.ToCanvas(new Vector2(437.5f, 0)));
        // The right edge is 437.5 + 405 = 842.5.
        Assert.Equal(new Vector2(720, 1280), view.ToCanvas(new Vector2(842.5f, 720)));
        var p = new Vector2(123, 456);
        var back = view.ToCanvas(view.ToWindow(p));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
    }

    [Fact]
    public void A_minimised_window_maps_every_point_to_the_origin_instead_of_infinity()
    {
        // A window of no size gives a scale of 0, and dividing by it would yield infinities.
        var view = CanvasViewport.Fit(0, 0, 720, 1280);
        Assert.Equal(Vector2.Zero, view.ToCanvas(new Vector2(10, 10)));
    }
}
