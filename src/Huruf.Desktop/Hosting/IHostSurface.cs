using Huruf.Desktop.Input;
using Huruf.Engine.Core;

namespace Huruf.Desktop.Hosting;

/// <summary>Where frames are shown: a real window, or nothing at all in headless runs.</summary>
internal interface IHostSurface : IDisposable
{
    bool Draws { get; }

    bool CloseRequested { get; }

    /// <summary>Connects the booted game (sound backend, renderer).</summary>
    void Attach(GameEngine engine);

    void FeedInput(InputRouter input);

    /// <summary>Draws the frame up to, not including, the buffer swap.</summary>
    void Draw(GameEngine engine, double now);

    /// <summary>Saves what <see cref="Draw"/> drew; false when the file could not be written.</summary>
    bool SaveScreenshot(string path);

    /// <summary>Shows the frame (buffer swap, vsync wait, event poll) and feeds the sound streams.</summary>
    void Present();
}

internal sealed class HeadlessSurface : IHostSurface
{
    public bool Draws => false;
    public bool CloseRequested => false;
    public void Attach(GameEngine engine) { }
    public void FeedInput(InputRouter input) { }
    public void Draw(GameEngine engine, double now) { }
    public bool SaveScreenshot(string path) => throw new InvalidOperationException("a headless run has no window to take a screenshot of");
    public void Present() { }
    public void Dispose() { }
}
