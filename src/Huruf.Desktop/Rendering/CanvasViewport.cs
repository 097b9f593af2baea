using System.Numerics;

namespace Huruf.Desktop.Rendering;

/// <summary>
/// Where the virtual canvas sits in the window: scaled to fit whole, centred, with bars on the
/// sides or above and below.
/// </summary>
public readonly record struct CanvasViewport(float Scale, float OffsetX, float OffsetY, float CanvasWidth, float CanvasHeight)
{
    public static CanvasViewport Fit(int windowWidth, int windowHeight, float canvasWidth, float canvasHeight)
    {
        float scale = Math.Max(0f, Math.Min(windowWidth / canvasWidth, windowHeight / canvasHeight));
        return new CanvasViewport(
            scale,
            (windowWidth - canvasWidth * scale) / 2f,
            (windowHeight - canvasHeight * scale) / 2f,
            canvasWidth,
            canvasHeight);
    }

    public float ScreenWidth => CanvasWidth * Scale;
    public float ScreenHeight => CanvasHeight * Scale;

    public Vector2 ToCanvas(Vector2 window) =>
        Scale == 0 ? Vector2.Zero : new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 ToWindow(Vector2 canvas) => new(OffsetX + canvas.X * Scale, OffsetY + canvas.Y * Scale);
}
