using Huruf.Desktop.Hosting;
using Huruf.Desktop.Input;
using Huruf.Desktop.Overlays;
using Huruf.Engine.Core;
using Huruf.Engine.Storage;
using Huruf.Engine.Timing;

namespace Huruf.Tests.Engine;

/// <summary>
/// A bare engine on a manual clock with one test scene, booted and ready to step. Its frames are the
/// executable's: the desktop's frame loop with the headless surface.
/// </summary>
internal sealed class Headless
{
    public const string SceneName = "Test";

    private readonly FrameLoop _frames;

    public Headless(Action<GameEngine> build, KeyValueStore? store = null)
    {
        Engine = new GameEngine(store ?? KeyValueStore.InMemory(), Clock, errors: Errors);
        Engine.RegisterScene(SceneName, build);
        Engine.Boot(SceneName);
        _frames = new FrameLoop(Engine, new HeadlessSurface(), new InputRouter(Engine.Pointer, new OverlayStack()), () => false, Clock,
            fixedStep: null, frameLimit: null, script: null);
    }

    public ManualClock Clock { get; } = new();

    /// <summary>What the engine reported.</summary>
    public StringWriter Errors { get; } = new();
    public GameEngine Engine { get; }

    /// <summary>Advances the clock by <paramref name="seconds"/> and runs one frame.</summary>
    public void Step(double seconds = 0.1)
    {
        _frames.RunFrame(seconds);
    }

    public void Steps(int count, double seconds = 0.1)
    {
        for (int i = 0; i < count; i++) Step(seconds);
    }
}
