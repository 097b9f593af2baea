using System.Diagnostics.CodeAnalysis;
using Huruf.Engine.Timing;

namespace Huruf.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the steps below; see
/// <see cref="GameEngine.Tick"/> for the order within a frame.
/// </summary>
// Methods are called by name (delayed calls, animation events) and fields are remapped after a clone
// and reset at boot: the trimmer keeps those members on every component class.
[DynamicallyAccessedMembers(ComponentMembers.Reflected)]
public abstract class Component
{
    private bool _enabled = true;
    private SceneObject? _owner;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException("component is not attached");
    public GameEngine Engine => Owner.Engine;
    public GameTime Time => Owner.Engine.Time;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            OnEnabledChanged(value);
        }
    }

    /// <summary>Where the component is in its life; it only moves forward.</summary>
    internal ComponentState State { get; private set; } = ComponentState.Attached;

    /// <summary>Its creation step has run (a component removed before it was created never had one).</summary>
    internal bool IsCreated => State >= ComponentState.Created;

    internal bool IsRemoved => State == ComponentState.Removed;

    /// <summary>Not removed and not about to be: what a clone copies.</summary>
    internal bool IsLive => State < ComponentState.RemovalPending;

    /// <summary>False once the component or its object has been removed.</summary>
    public bool Exists => IsLive && _owner is { Exists: true };

    internal void MarkCreated() => State = ComponentState.Created;

    internal void MarkStarted() => State = ComponentState.Started;

    /// <summary>False when it is already being removed or gone.</summary>
    internal bool RequestRemoval()
    {
        if (!IsLive) return false;
        State = ComponentState.RemovalPending;
        return true;
    }

    internal void MarkRemoved() => State = ComponentState.Removed;

    internal void Attach(SceneObject owner) => _owner = owner;

    /// <summary>Runs once, when the object is first active (scene load, clone, or inside SetActive(true)).</summary>
    protected internal virtual void Created() { }

    /// <summary>Runs once, before the first per-frame step.</summary>
    protected internal virtual void Started() { }

    /// <summary>Runs each time the object becomes active in the scene, after the creation step of the first time.</summary>
    protected internal virtual void Activated() { }

    /// <summary>Runs each time the object stops being active in the scene (it or an ancestor hidden), once it was created.</summary>
    protected internal virtual void Deactivated() { }

    /// <summary>Runs every frame while enabled on an active object.</summary>
    protected internal virtual void Frame() { }

    /// <summary>Runs at each fixed physics step while enabled on an active object.</summary>
    protected internal virtual void PhysicsStep() { }

    /// <summary>Another collider entered a trigger volume on this object.</summary>
    protected internal virtual void TriggerEntered(Physics.Collider other) { }

    protected virtual void OnEnabledChanged(bool enabled) { }

    /// <summary>Called on a fresh copy after cloning, with the map of template objects to their copies.</summary>
    protected internal virtual void Cloned(IReadOnlyDictionary<SceneObject, SceneObject> map) { }

    internal bool ShouldRun => _enabled && IsLive && _owner is { ActiveInHierarchy: true, Exists: true };

    /// <summary>Started and should run: gets its per-frame and physics steps.</summary>
    internal bool Runs => State == ComponentState.Started && ShouldRun;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Starts a timed sequence owned by this component; its first step runs inside this call. The handle can stop it.</summary>
    public TimedSequence StartSequence(IEnumerator<Wait?> sequence) => Engine.Sequences.Start(this, sequence);

    /// <summary>Calls the named parameterless method of this component after a delay in game time. The handle can call it off.</summary>
    public ScheduledCall CallLater(string methodName, float delaySeconds) => Engine.DelayedCalls.Schedule(this, methodName, delaySeconds);

    public void CancelCalls(string methodName) => Engine.DelayedCalls.Cancel(this, methodName);

    /// <summary>A copy back at the start of its life, for a clone.</summary>
    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.State = ComponentState.Attached;
        return copy;
    }
}

/// <summary>The life of a component, in order: attached to an object, created, started, then removed at a frame's end.</summary>
internal enum ComponentState
{
    Attached,
    Created,
    Started,
    RemovalPending,
    Removed,
}
