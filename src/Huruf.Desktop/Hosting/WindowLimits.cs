using Huruf.Game.Scenes;

namespace Huruf.Desktop.Hosting;

/// <summary>
/// The smallest window the player can make: the canvas's shape at a scale where the game's smallest
/// captions still draw at a legible size.
/// </summary>
public static class WindowLimits
{
    /// <summary>Drawn text below this many pixels a line is hard to read, Arabic more than Latin.</summary>
    public const float LegibleTextPixels = 18f;

    public const int MinWidth = 405;
    public const int MinHeight = 720;

    /// <summary>Screen pixels per canvas unit when the window is at its smallest.</summary>
    public static float MinScale => MathF.Min(MinWidth / SceneCatalog.CanvasWidth, MinHeight / SceneCatalog.CanvasHeight);
}
