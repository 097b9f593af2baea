using System.Numerics;
using Huruf.Engine.Audio;
using Huruf.Engine.Device;
using Huruf.Engine.Physics;
using Huruf.Engine.Storage;
using Huruf.Engine.Timing;
using Huruf.Engine.UI;

namespace Huruf.Engine.Core;

/// <summary>
/// Owns the scene tree, the clocks and the services, and runs frames. One frame, in this order:
/// <list type="number">
/// <item>pointer events queued since the last frame are dispatched;</item>
/// <item>start steps of enabled components on active objects that have not started yet;</item>
/// <item>fixed physics steps for the game time that has accrued, each followed by trigger-entry detection;</item>
/// <item>per-frame steps, in creation order;</item>
/// <item>timed sequences whose wait has elapsed resume;</item>
/// <item>delayed calls whose time has come are made;</item>
/// <item>destroyed objects are removed, a requested scene load is carried out, and the store is flushed.</item>
/// </list>
/// A scene load finishes inside the frame that carries it out: the new scene's creation steps, then its
/// start steps, then its first per-frame steps run before the frame ends, so the frame drawn after a
/// load shows the new scene as a whole frame leaves it, never unstarted. Components kept across the
/// load have had their per-frame step in this frame already and get no second one. The first scene,
/// loaded by <see cref="Boot"/> before any frame, starts and runs in the first frame, drawn after it.
/// </summary>
public sealed class GameEngine
{
    private readonly Dictionary<string, Action<GameEngine>> _scenes = new(StringComparer.Ordinal);
    private readonly List<SceneObject> _roots = new();
    private readonly List<Component> _live = new();
    private List<Component> _toStart = new();
    private List<Component> _startBatch = new();
    private readonly List<SceneObject> _toDestroy = new();
    private readonly List<Component> _toRemove = new();
    private readonly IClock _clock;
    private double _lastClock;
    private int _building;
    private string? _requestedScene;

    /// <param name="errors">Where the engine reports what goes wrong; the host's error writer.</param>
    public GameEngine(KeyValueStore store, IClock clock, IDeviceServices? device = null, TextWriter? errors = null)
    {
        Faults = new Faults(errors ?? TextWriter.Null);
        Store = store;
        _clock = clock;
        _lastClock = clock.Now;
        Device = device ?? new RecordingDevice();
        Time = new GameTime();
        Invoker = new MethodInvoker(Faults);
        Sequences = new SequenceRunner(Time, Faults);
        DelayedCalls = new DelayedCalls(Time, Invoker, Faults);
        Pointer = new PointerDispatcher(this);
        Physics = new PhysicsWorld();
        Audio = new AudioSystem();
        Resources = new Resources();
    }

    public KeyValueStore Store { get; }
    public Faults Faults { get; }
    public IDeviceServices Device { get; }
    public GameTime Time { get; }
    public MethodInvoker Invoker { get; }
    public SequenceRunner Sequences { get; }
    public DelayedCalls DelayedCalls { get; }
    public PointerDispatcher Pointer { get; }
    public PhysicsWorld Physics { get; }
    public AudioSystem Audio { get; }
    public Resources Resources { get; }

    /// <summary>Named services the host or the game adds (ad networks, settings); looked up by type.</summary>
    public ServiceBag Services { get; } = new();

    public string ActiveSceneName { get; private set; } = "";
    public IReadOnlyList<SceneObject> Roots => _roots;
    public bool QuitRequested { get; private set; }

    /// <summary>Raised at the end of a scene load, after the new scene's creation steps.</summary>
    public event Action<string>? SceneLoaded;

    public void RegisterScene(string name, Action<GameEngine> build) => _scenes[name] = build;

    public bool HasScene(string name) => _scenes.ContainsKey(name);

    public IEnumerable<string> SceneNames => _scenes.Keys;

    /// <summary>Asks for a scene load; it is carried out at the end of the current frame.</summary>
    public void LoadScene(string name)
    {
        if (!_scenes.ContainsKey(name)) throw new ArgumentException($"unknown scene \"{name}\"", nameof(name));
        _requestedScene = name;
    }

    /// <summary>Loads the first scene at once (no frame runs); its start steps run in the first frame, before it is drawn.</summary>
    public void Boot(string sceneName)
    {
        LoadScene(sceneName);
        CarryOutSceneLoad(startNow: false);
    }

    public void Quit()
    {
        QuitRequested = true;
        Device.Quit();
    }

    // ----- objects -----

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        if (parent is not null) return parent.AddChild(name);
        var obj = new SceneObject(this, name);
        RegisterRoot(obj);
        return obj;
    }

    internal SceneObject CreateDetached(string name) => new(this, name);

    internal void RegisterRoot(SceneObject obj)
    {
        obj.IsRegisteredRoot = true;
        _roots.Add(obj);
    }

    internal void UnregisterRoot(SceneObject obj)
    {
        obj.IsRegisteredRoot = false;
        _roots.Remove(obj);
    }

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
        foreach (var root in _roots.ToArray())
            if (root.ActiveInHierarchy) OnBecameActive(root);
    }

    internal void OnComponentAdded(Component component)
    {
        if (component is Collider c) Physics.Add(c);
        if (_building == 0 && component.Owner.ActiveInHierarchy) Create(component);
    }

    internal void OnBecameActive(SceneObject obj)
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

    internal void OnBecameInactive(SceneObject obj)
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

    /// <summary>
    /// Copies a template with its children and components as they are now, at a world position and
    /// rotation under a parent. References inside the copied tree point to the copies.
    /// </summary>
    public SceneObject Clone(SceneObject template, Vector3 position, float rotation, SceneObject? parent)
    {
        var map = new Dictionary<SceneObject, SceneObject>();
        var copy = CopyTree(template, map);
        var components = new List<Component>();
        foreach (var (original, clone) in map)
        foreach (var c in original.Components)
        {
            if (!c.IsLive) continue;
            var cc = c.ShallowCopy();
            clone.AttachClonedComponent(cc);
            components.Add(cc);
        }
        foreach (var cc in components)
        {
            ReferenceRemapper.Remap(cc, map);
            cc.Cloned(map);
            if (cc is Collider col) Physics.Add(col);
        }
        if (parent is null) RegisterRoot(copy);
        else parent.AttachClonedChild(copy);
        copy.Position = position;
        copy.Rotation = rotation;
        if (copy.ActiveInHierarchy) OnBecameActive(copy);
        return copy;
    }

    private SceneObject CopyTree(SceneObject source, Dictionary<SceneObject, SceneObject> map)
    {
        var copy = new SceneObject(this, source.Name)
        {
            Tag = source.Tag,
            Size = source.Size,
        };
        copy.SetActiveSilently(source.ActiveSelf);
        copy.SetLocalState(source.LocalPosition, source.LocalRotation, source.LocalScale);
        map[source] = copy;
        foreach (var child in source.Children)
        {
            if (child.IsBeingDestroyed) continue;
            copy.AttachClonedChild(CopyTree(child, map));
        }
        return copy;
    }

    /// <summary>Destroys an object with its children and components at the end of the frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.State != ObjectState.Live) return;
        obj.State = ObjectState.DestroyPending;
        _toDestroy.Add(obj);
    }

    /// <summary>Removes one component at the end of the frame; its object stays.</summary>
    public void RemoveComponent(Component component)
    {
        if (component.RequestRemoval()) _toRemove.Add(component);
    }

    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is not null) root = root.Parent;
        root.KeptAcrossLoads = true;
    }

    // ----- lookups -----

    /// <summary>The first component of a type on an active object, in load order.</summary>
    public T? FindFirst<T>() where T : class
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var found = _roots[i].GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    // Per-frame lookups walk the tree without allocating.
    public SceneObject? FindWithTag(string tag) => FindActive(static (o, t) => o.CompareTag(t), tag);

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var result = new List<SceneObject>();
        foreach (var obj in ActiveObjects())
            if (obj.CompareTag(tag)) result.Add(obj);
        return result;
    }

    /// <summary>The first active object of that name, in load order.</summary>
    public SceneObject? Find(string name) => FindActive(static (o, n) => o.Name == n, name);

    private SceneObject? FindActive(Func<SceneObject, string, bool> match, string key)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var found = FindActive(_roots[i], match, key);
            if (found is not null) return found;
        }
        return null;
    }

    private static SceneObject? FindActive(SceneObject obj, Func<SceneObject, string, bool> match, string key)
    {
        if (!obj.ActiveSelf || obj.IsBeingDestroyed) return null;
        if (match(obj, key)) return obj;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindActive(children[i], match, key);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every active object, depth first, in load order.</summary>
    public IEnumerable<SceneObject> ActiveObjects()
    {
        var stack = new Stack<SceneObject>();
        for (int i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i]);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            if (!obj.ActiveSelf || obj.IsBeingDestroyed) continue;
            yield return obj;
            for (int i = obj.Children.Count - 1; i >= 0; i--) stack.Push(obj.Children[i]);
        }
    }

    /// <summary>Calls the named method on every component of the object that has it (animation events).</summary>
    public void CallOnObject(SceneObject obj, string method)
    {
        bool any = false;
        foreach (var c in obj.Components.ToArray())
        {
            if (c.IsRemoved || MethodInvoker.Find(c.GetType(), method) is null) continue;
            any = true;
            Invoker.Bind(c, method)?.Invoke();
        }
        if (!any && obj.Components.Count > 0) Invoker.Bind(obj.Components[0], method);
    }

    // ----- the frame -----

    /// <summary>Runs one frame with the real time that has passed on the clock since the last frame.</summary>
    public void Tick()
    {
        var now = _clock.Now;
        var real = now - _lastClock;
        _lastClock = now;
        Time.Advance(real);

        Pointer.DispatchQueued();
        StartPending();
        RunPhysics();
        RunFrames();
        Sequences.ResumeDue();
        DelayedCalls.RunDue();
        EndFrame();
    }

    private void StartPending()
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

    private void RunPhysics()
    {
        Physics.Accumulated += Time.DeltaTime;
        int steps = 0;
        while (Physics.Accumulated + SequenceRunner.Slack >= PhysicsWorld.FixedStep && steps < PhysicsWorld.MaxStepsPerFrame)
        {
            Physics.Accumulated -= PhysicsWorld.FixedStep;
            steps++;
            for (int i = 0; i < _live.Count; i++)
            {
                var c = _live[i];
                if (c.Runs) c.PhysicsStep();
            }
            var entries = Physics.DetectEntries();
            for (int i = 0; i < entries.Count; i++)
            {
                var (trigger, other) = entries[i];
                foreach (var c in trigger.Owner.Components.ToArray())
                    if (c.Runs) c.TriggerEntered(other);
            }
        }
        // Beyond the step budget the backlog is dropped, so a hitch does not cascade.
        if (steps == PhysicsWorld.MaxStepsPerFrame) Physics.Accumulated = Math.Min(Physics.Accumulated, PhysicsWorld.FixedStep);
    }

    private void RunFrames(int from = 0)
    {
        // Components created during this pass are appended and wait for their start step.
        int count = _live.Count;
        for (int i = from; i < count && i < _live.Count; i++)
        {
            var c = _live[i];
            if (c.Runs) c.Frame();
        }
    }

    private void EndFrame()
    {
        bool removed = false;
        if (_toRemove.Count > 0)
        {
            foreach (var c in _toRemove)
            {
                c.MarkRemoved();
                c.Owner.RemoveComponentNow(c);
            }
            _toRemove.Clear();
            removed = true;
        }
        if (_toDestroy.Count > 0)
        {
            foreach (var obj in _toDestroy.ToArray()) DestroyNow(obj);
            _toDestroy.Clear();
            removed = true;
        }
        if (_requestedScene is not null)
        {
            CarryOutSceneLoad(startNow: true);
            removed = true;
        }
        if (removed) Compact();
        Store.Flush();
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        MarkDestroyed(obj);
        if (obj.Parent is null) UnregisterRoot(obj);
        else obj.Parent.DetachChild(obj);
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.State = ObjectState.Destroyed;
        foreach (var c in obj.Components) c.MarkRemoved();
        foreach (var child in obj.Children) MarkDestroyed(child);
    }

    private void Compact()
    {
        _live.RemoveAll(c => c.IsRemoved || !c.Owner.Exists);
        _toStart.RemoveAll(c => c.IsRemoved || !c.Owner.Exists);
        Physics.Compact();
    }

    private void CarryOutSceneLoad(bool startNow)
    {
        var name = _requestedScene!;
        _requestedScene = null;
        foreach (var root in _roots.ToArray())
            if (!root.KeptAcrossLoads) DestroyNow(root);
        Compact();
        Pointer.Reset();
        ActiveSceneName = name;
        int kept = _live.Count;
        Build(() => _scenes[name](this));
        Compact();
        SceneLoaded?.Invoke(name);
        if (!startNow) return;
        // Here rather than in the next frame, which the host would draw first.
        StartPending();
        RunFrames(kept);
    }
}
