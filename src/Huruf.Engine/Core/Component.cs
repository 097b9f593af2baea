using Huruf.Engine.Timing;

namespace Huruf.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the steps below; see
/// <see cref="GameEngine.Tick"/> for the order within a frame.
/// </summary>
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

    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsRemoved { get; set; }
    internal bool RemovePending { get; set; }

    /// <summary>Not removed and not about to be: what a clone copies.</summary>
    internal bool IsLive => !IsRemoved && !RemovePending;

    /// <summary>False once the component or its object has been removed.</summary>
    public bool Exists => !IsRemoved && !RemovePending && _owner is { Exists: true };

    internal void Attach(SceneObject owner) => _owner = owner;

    /// <summary>Runs once, when the object is first active (scene load, clone, or inside SetActive(true)).</summary>
    protected internal virtual void Created() { }

    /// <summary>Runs once, before the first per-frame step.</summary>
    protected internal virtual void Started() { }

    /// <summary>Runs each time the object becomes active in the scene, after the creation step of the first time.</summary>
    protected internal virtual void Activated() { }

    /// <summary>Runs every frame while enabled on an active object.</summary>
    protected internal virtual void Frame() { }

    /// <summary>Runs at each fixed physics step while enabled on an active object.</summary>
    protected internal virtual void PhysicsStep() { }

    /// <summary>Another collider entered a trigger volume on this object.</summary>
    protected internal virtual void TriggerEntered(Physics.Collider other) { }

    protected virtual void OnEnabledChanged(bool enabled) { }

    /// <summary>Called on a fresh copy after cloning, with the map of template objects to their copies.</summary>
    protected internal virtual void Cloned(IReadOnlyDictionary<SceneObject, SceneObject> map) { }

    internal bool ShouldRun => _enabled && !IsRemoved && !RemovePending && _owner is { ActiveInHierarchy: true, Exists: true };

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Starts a timed sequence owned by this component; its first step runs inside this call.</summary>
    public void StartSequence(IEnumerator<Wait?> sequence) => Engine.Sequences.Start(this, sequence);

    /// <summary>Calls the named parameterless method of this component after a delay in game time.</summary>
    public void CallLater(string methodName, float delaySeconds) => Engine.DelayedCalls.Schedule(this, methodName, delaySeconds);

    public void CancelCalls(string methodName) => Engine.DelayedCalls.Cancel(this, methodName);

    internal Component ShallowCopy() => (Component)MemberwiseClone();
}
