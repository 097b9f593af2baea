using Huruf.Engine.Physics;

namespace Huruf.Engine.Core;

/// <summary>
/// Moves components through their life: creation when their object is first active (held back
/// while a scene is built), the start queue, the per-frame and physics steps of those that run,
/// and removal at the end of the frame.
/// </summary>
internal sealed class ComponentLifecycle
{
    private readonly SceneGraph _graph;
    private readonly PhysicsWorld _physics;
    // Created components in creation order: the order of every per-frame and physics step.
    private readonly List<Component> _live = new();
    private List<Component> _toStart = new();
    private List<Component> _startBatch = new();
    private readonly List<Component> _toRemove = new();
    private int _building;

    public ComponentLifecycle(SceneGraph graph, PhysicsWorld physics)
    {
        _graph = graph;
        _physics = physics;
    }

    /// <summary>How many components have been created and not yet compacted away.</summary>
    public int LiveCount => _live.Count;

    /// <summary>Runs <paramref name="build"/> with creation steps held back, then runs them in load order.</summary>
    public void Build(Action build)
    {
        _building++;
        try
        {
            build();
        }
        finally
        {
            _building--;
        }
        if (_building == 0) AwakenAll();
    }

    private void AwakenAll()
    {
        foreach (var root in _graph.Roots.ToArray())
            if (root.ActiveInHierarchy) OnBecameActive(root);
    }

    public void OnComponentAdded(Component component)
    {
        if (component is Collider c) _physics.Add(c);
        if (_building == 0 && component.Owner.ActiveInHierarchy) Create(component);
    }

    public void OnBecameActive(SceneObject obj)
    {
        if (_building > 0 || !obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.State == ComponentState.Attached) Create(c);
            if (c.IsLive) c.Activated();
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) OnBecameActive(children[i]);
    }

    public static void OnBecameInactive(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsCreated && c.IsLive) c.Deactivated();
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) OnBecameInactive(children[i]);
    }

    private void Create(Component c)
    {
        c.MarkCreated();
        _live.Add(c);
        _toStart.Add(c);
        c.Created();
    }

    public void StartPending()
    {
        if (_toStart.Count == 0) return;
        // Disabled components wait here frame after frame; swapping lists keeps that wait free.
        (_toStart, _startBatch) = (_startBatch, _toStart);
        var batch = _startBatch;
        for (int i = 0; i < batch.Count; i++)
        {
            var c = batch[i];
            if (c.State != ComponentState.Created) continue;
            if (!c.ShouldRun)
            {
                if (c.Owner.Exists) _toStart.Add(c);
                continue;
            }
            c.MarkStarted();
            c.Started();
        }
        batch.Clear();
    }

    public void PhysicsStep()
    {
        for (int i = 0; i < _live.Count; i++)
        {
            var c = _live[i];
            if (c.Runs) c.PhysicsStep();
        }
    }

    public static void TriggerEntered(Collider trigger, Collider other)
    {
        foreach (var c in trigger.Owner.Components.ToArray())
            if (c.Runs) c.TriggerEntered(other);
    }

    /// <summary>Per-frame steps from the <paramref name="from"/>-th live component on, in creation order.</summary>
    public void RunFrames(int from = 0)
    {
        // Components created during this pass are appended and wait for their start step.
        int count = _live.Count;
        for (int i = from; i < count && i < _live.Count; i++)
        {
            var c = _live[i];
            if (c.Runs) c.Frame();
        }
    }

    public void RequestRemoval(Component component)
    {
        if (component.RequestRemoval()) _toRemove.Add(component);
    }

    /// <summary>Removes the components asked for during the frame; false when there were none.</summary>
    public bool RemovePending()
    {
        if (_toRemove.Count == 0) return false;
        foreach (var c in _toRemove)
        {
            c.MarkRemoved();
            c.Owner.RemoveComponentNow(c);
        }
        _toRemove.Clear();
        return true;
    }

    /// <summary>Drops removed components and those of destroyed objects from the queues.</summary>
    public void Compact()
    {
        _live.RemoveAll(c => c.IsRemoved || !c.Owner.Exists);
        _toStart.RemoveAll(c => c.IsRemoved || !c.Owner.Exists);
        _physics.Compact();
    }
}
