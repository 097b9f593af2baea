using Huruf.Engine.Core;
using Huruf.Engine.Storage;
using Huruf.Engine.Timing;

namespace Huruf.Tests.Engine;

/// <summary>A bare engine on a manual clock with one test scene, booted and ready to step.</summary>
internal sealed class Headless
{
    public const string SceneName = "Test";

    public Headless(Action<GameEngine> build, KeyValueStore? store = null)
    {
        Engine = new GameEngine(store ?? KeyValueStore.InMemory(), Clock, errors: Errors);
        Engine.RegisterScene(SceneName, build);
        Engine.Boot(SceneName);
    }

    public ManualClock Clock { get; } = new();

    /// <summary>What the engine reported.</summary>
    public StringWriter Errors { get; } = new();
    public GameEngine Engine { get; }

    /// <summary>Advances the clock by <paramref name="seconds"/> and runs one frame.</summary>
    public void Step(double seconds = 0.1)
    {
        Clock.Advance(seconds);
        Engine.Tick();
    }

    public void Steps(int count, double seconds = 0.1)
    {
        for (int i = 0; i < count; i++) Step(seconds);
    }
}
