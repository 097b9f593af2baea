using Huruf.Desktop.Input;
using Huruf.Engine.Core;
using Huruf.Desktop.Rendering;

namespace Huruf.Desktop.Hosting;

/// <summary>Where frames are shown: a real window, or nothing at all in headless runs.</summary>
internal interface IHostSurface : IDisposable
{
    bool Draws { get; }

    bool CloseRequested { get; }

    /// <summary>Connects the booted game (sound backend, renderer) and uploads the fonts and sprites prepared for it.</summary>
    void Attach(GameEngine engine, PreparedAssets? assets);

    void FeedInput(InputRouter input);

    /// <summary>
    /// Draws the frame up to, not including, the buffer swap, unless it would show exactly what is on screen
    /// already and <paramref name="mustDraw"/> is false. Returns whether it drew.
    /// </summary>
    bool Draw(GameEngine engine, double now, bool mustDraw);

    /// <summary>Saves what <see cref="Draw"/> drew; false when the file could not be written.</summary>
    bool SaveScreenshot(string path);

    /// <summary>Shows the frame if one was drawn (buffer swap), polls events, feeds the sound streams and waits for the next frame.</summary>
    void Present(bool drawn);
}

internal sealed class HeadlessSurface : IHostSurface
{
    public bool Draws => false;
    public bool CloseRequested => false;
    public void Attach(GameEngine engine, PreparedAssets? assets) { }
    public void FeedInput(InputRouter input) { }
    public bool Draw(GameEngine engine, double now, bool mustDraw) => false;
    public bool SaveScreenshot(string path) => throw new InvalidOperationException("a headless run has no window to take a screenshot of");
    public void Present(bool drawn) { }
    public void Dispose() { }
}
