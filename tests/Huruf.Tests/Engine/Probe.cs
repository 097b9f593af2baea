using Huruf.Engine.Core;
using Huruf.Engine.Physics;
using Huruf.Engine.Timing;

namespace Huruf.Tests.Engine;

/// <summary>A component that writes each engine step it receives to a shared log, with hooks to act inside a step.</summary>
internal sealed class Probe : Component
{
    public List<string> Log = new();
    public string Label = "probe";
    public bool LogPhysics;
    public Action<Probe>? OnCreated;
    public Action<Probe>? OnFrame;

    public int Count(string step) => Log.Count(e => e == Label + ":" + step);

    private void Note(string step) => Log.Add(Label + ":" + step);

    protected internal override void Created()
    {
        Note("created");
        OnCreated?.Invoke(this);
    }

    protected internal override void Started()
    {
        Note("started");
    }

    protected internal override void Frame()
    {
        Note("frame");
        OnFrame?.Invoke(this);
    }

    protected internal override void PhysicsStep()
    {
        if (LogPhysics) Note("physics");
    }

    protected internal override void TriggerEntered(Collider other)
    {
        Note("trigger " + other.Owner.Name);
    }

    // Targets of delayed calls and animation events.
    public void Ping() => Note("ping");
    public void Pong() => Note("pong");
    public void Fail() => throw new InvalidOperationException(Label + " failed");

    /// <summary>A sequence that never ends by itself: it notes a tick after every wait.</summary>
    public IEnumerator<Wait?> Ticking(Wait? every)
    {
        while (true)
        {
            yield return every;
            Note("tick");
        }
    }

    public static Probe On(SceneObject obj, List<string> log, string? label = null)
    {
        var probe = new Probe { Log = log, Label = label ?? obj.Name };
        obj.AddComponent(probe);
        return probe;
    }
}
