using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Huruf.Engine.Audio;
using Huruf.Engine.Device;
using Huruf.Engine.Physics;
using Huruf.Engine.Storage;
using Huruf.Engine.Timing;
using Huruf.Engine.UI;

namespace Huruf.Engine.Core;

/// <summary>
/// Owns the clocks and the services, loads scenes and runs frames; the scene tree and its lookups
/// (<see cref="SceneGraph"/>), the components' lifecycle (<see cref="ComponentLifecycle"/>) and
/// cloning (<see cref="SceneCloner"/>) are its parts. One frame, in this order:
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
    private readonly SceneGraph _graph = new();
    private readonly ComponentLifecycle _lifecycle;
    private readonly SceneCloner _cloner;
    private readonly IClock _clock;
    private double _lastClock;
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
        _lifecycle = new ComponentLifecycle(_graph, Physics);
        _cloner = new SceneCloner(this, _graph, _lifecycle, Physics);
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
    public IReadOnlyList<SceneObject> Roots => _graph.Roots;
    public bool QuitRequested { get; private set; }

    internal SceneGraph Graph => _graph;
    internal ComponentLifecycle Lifecycle => _lifecycle;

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
        _graph.RegisterRoot(obj);
        return obj;
    }

    /// <summary>Runs <paramref name="build"/> with creation steps held back, then runs them in load order.</summary>
    public void Build(Action build) => _lifecycle.Build(build);

    /// <summary>
    /// Copies a template with its children and components as they are now, at a world position and
    /// rotation under a parent. References inside the copied tree point to the copies.
    /// </summary>
    public SceneObject Clone(SceneObject template, Vector3 position, float rotation, SceneObject? parent) =>
        _cloner.Clone(template, position, rotation, parent);

    /// <summary>Destroys an object with its children and components at the end of the frame.</summary>
    public void Destroy(SceneObject obj) => _graph.Destroy(obj);

    /// <summary>Removes one component at the end of the frame; its object stays.</summary>
    public void RemoveComponent(Component component) => _lifecycle.RequestRemoval(component);

    /// <summary>Marks the object's whole tree to survive scene loads.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "components reach it through the engine that owns them; a static would be a global engine")]
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is not null) root = root.Parent;
        root.KeptAcrossLoads = true;
    }

    // ----- lookups -----

    /// <summary>The first component of a type on an active object, in load order.</summary>
    public T? FindFirst<T>() where T : class => _graph.FindFirst<T>();

    public SceneObject? FindWithTag(string tag) => _graph.FindWithTag(tag);

    public List<SceneObject> FindAllWithTag(string tag) => _graph.FindAllWithTag(tag);

    /// <summary>The first active object of that name, in load order.</summary>
    public SceneObject? Find(string name) => _graph.Find(name);

    /// <summary>Every active object, depth first, in load order.</summary>
    public IEnumerable<SceneObject> ActiveObjects() => _graph.ActiveObjects();

    // ----- the frame -----

    private int _frameThreadId = Environment.CurrentManagedThreadId;

    /// <summary>
    /// The thread that runs frames: the game's main thread. Until the first frame it is the one that
    /// made the engine, which a host may do on a worker while its window opens.
    /// </summary>
    public int FrameThreadId => Volatile.Read(ref _frameThreadId);

    /// <summary>Runs one frame with the real time that has passed on the clock since the last frame.</summary>
    public void Tick()
    {
        Volatile.Write(ref _frameThreadId, Environment.CurrentManagedThreadId);
        var now = _clock.Now;
        var real = now - _lastClock;
        _lastClock = now;
        Time.Advance(real);

        Pointer.DispatchQueued();
        _lifecycle.StartPending();
        RunPhysics();
        _lifecycle.RunFrames();
        Sequences.ResumeDue();
        DelayedCalls.RunDue();
        EndFrame();
    }

    private void RunPhysics()
    {
        Physics.Accumulated += Time.DeltaTime;
        int steps = 0;
        while (Physics.Accumulated + SequenceRunner.Slack >= PhysicsWorld.FixedStep && steps < PhysicsWorld.MaxStepsPerFrame)
        {
            Physics.Accumulated -= PhysicsWorld.FixedStep;
            steps++;
            _lifecycle.PhysicsStep();
            var entries = Physics.DetectEntries();
            for (int i = 0; i < entries.Count; i++)
            {
                var (trigger, other) = entries[i];
                ComponentLifecycle.TriggerEntered(trigger, other);
            }
        }
        // Beyond the step budget the backlog is dropped, so a hitch does not cascade.
        if (steps == PhysicsWorld.MaxStepsPerFrame) Physics.Accumulated = Math.Min(Physics.Accumulated, PhysicsWorld.FixedStep);
    }

    private void EndFrame()
    {
        bool removed = _lifecycle.RemovePending();
        removed |= _graph.DestroyPending();
        if (_requestedScene is not null)
        {
            CarryOutSceneLoad(startNow: true);
            removed = true;
        }
        if (removed) _lifecycle.Compact();
        Store.Flush();
    }

    private void CarryOutSceneLoad(bool startNow)
    {
        var name = _requestedScene!;
        _requestedScene = null;
        _graph.DestroyUnkeptRoots();
        _lifecycle.Compact();
        Pointer.Reset();
        ActiveSceneName = name;
        int kept = _lifecycle.LiveCount;
        Build(() => _scenes[name](this));
        _lifecycle.Compact();
        SceneLoaded?.Invoke(name);
        if (!startNow) return;
        // Here rather than in the next frame, which the host would draw first.
        _lifecycle.StartPending();
        _lifecycle.RunFrames(kept);
    }
}
