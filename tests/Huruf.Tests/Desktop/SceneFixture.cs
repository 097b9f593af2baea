using System.Numerics;
using Huruf.Desktop.Input;
using Huruf.Desktop.Overlays;
using Huruf.Engine.Core;
using Huruf.Engine.Storage;
using Huruf.Engine.Timing;
using Huruf.Engine.UI;

namespace Huruf.Tests.Desktop;

/// <summary>A bare engine with buttons placed by hand, for host parts that need only a few objects.</summary>
internal sealed class SceneFixture
{
    public ManualClock Clock { get; } = new();
    public GameEngine Engine { get; }
    public OverlayStack Overlays { get; } = new();
    public InputRouter Input { get; }
    public Dictionary<SceneObject, int> Clicks { get; } = new();

    public SceneFixture()
    {
        Engine = new GameEngine(KeyValueStore.InMemory(), Clock);
        Input = new InputRouter(Engine.Pointer, Overlays);
    }

    public SceneObject Button(string name, float x, float y, float size = 40, SceneObject? parent = null)
    {
        var obj = Engine.CreateObject(name, parent);
        obj.Position = new Vector3(x, y, 0);
        obj.Size = new Vector2(size, size);
        Clicks[obj] = 0;
        obj.AddComponent<Button>().Bind(() => Clicks[obj]++);
        return obj;
    }

    public void Frame(double seconds = 1.0 / 60)
    {
        Clock.Advance(seconds);
        Engine.Tick();
    }
}

/// <summary>An overlay over a rectangle of the canvas that writes down what it was sent.</summary>
internal sealed class RecordingOverlay(float x, float y, float width, float height) : IOverlay
{
    public List<PointerKind> Events { get; } = new();

    public bool CapturesPointer(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;

    public void OnPointer(PointerKind kind, Vector2 canvasPoint) => Events.Add(kind);

    public void Draw()
    {
    }

    public int Appearance() => 0;
}
