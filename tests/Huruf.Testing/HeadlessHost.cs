using Huruf.Desktop.Hosting;
using Huruf.Desktop.Input;
using Huruf.Desktop.Overlays;
using Huruf.Engine.Ads.Mobile;
using Huruf.Engine.Core;
using Huruf.Engine.Device;
using Huruf.Engine.Storage;
using Huruf.Engine.Timing;
using Huruf.Game;
using Huruf.Game.Level;

namespace Huruf.Testing;

/// <summary>
/// Runs the real game with no window: a store in a folder of its own (or in memory), a manual clock
/// and a device that records what it is asked. Tests and benchmarks drive it frame by frame through
/// the executable's own frame loop and headless surface; like the executable, it boots the game off
/// the thread that then runs the frames.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrame = 1f / 60f;

    private readonly bool _ownsDirectory;
    private readonly string? _saveDir;
    private readonly FrameLoop _frames;

    private HeadlessHost(string? saveDir, bool ownsDirectory, GameEngine engine, ManualClock clock, RecordingDevice device, StringWriter errors)
    {
        // No overlays: a headless run's ads close by themselves, and the pointer goes to the scene.
        _frames = new FrameLoop(engine, new HeadlessSurface(), new InputRouter(engine.Pointer, new OverlayStack()), () => false, clock,
            fixedStep: null, frameLimit: null, script: null);
        Errors = errors;
        _saveDir = saveDir;
        _ownsDirectory = ownsDirectory;
        Engine = engine;
        Clock = clock;
        Device = device;
    }

    public GameEngine Engine { get; }
    public ManualClock Clock { get; }
    public RecordingDevice Device { get; }
    public string SaveDir => _saveDir ?? throw new InvalidOperationException("a host with an in-memory store has no save folder");
    public KeyValueStore Store => Engine.Store;

    /// <summary>What the store, the settings and the engine reported from the boot on.</summary>
    public StringWriter Errors { get; }

    /// <summary>Boots on a scene. <paramref name="seed"/> fills the save file first, as a previous run would have.</summary>
    public static HeadlessHost Boot(string scene, IReadOnlyDictionary<string, int>? seed = null, string? saveDir = null, bool recordSounds = true, Game.Scenes.GameContent? content = null)
    {
        bool owns = saveDir is null;
        saveDir ??= Path.Combine(Path.GetTempPath(), "huruf-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(saveDir);
        if (seed is not null) File.WriteAllBytes(Path.Combine(saveDir, KeyValueStore.FileName), KeyValueStore.Serialize(seed));
        var errors = new StringWriter();
        return Start(KeyValueStore.Open(saveDir, errors), saveDir, owns, scene, recordSounds, content, errors);
    }

    /// <summary>Boots on a scene with a store kept in memory, holding <paramref name="seed"/> (benchmarks: disk costs are measured on their own).</summary>
    public static HeadlessHost BootInMemory(string scene, IReadOnlyDictionary<string, int>? seed = null, bool recordSounds = false, Game.Scenes.GameContent? content = null)
    {
        var store = KeyValueStore.InMemory();
        foreach (var (key, value) in seed ?? new Dictionary<string, int>()) store.SetInt(key, value);
        return Start(store, null, false, scene, recordSounds, content, new StringWriter());
    }

    private static HeadlessHost Start(KeyValueStore store, string? saveDir, bool owns, string scene, bool recordSounds, Game.Scenes.GameContent? content, StringWriter errors)
    {
        var clock = new ManualClock();
        var device = new RecordingDevice();
        var options = new GameOptions { FirstScene = scene, RecordSounds = recordSounds, Content = content, Errors = errors };
        var engine = Task.Run(() => GameApp.Boot(store, clock, device, options)).GetAwaiter().GetResult();
        return new HeadlessHost(saveDir, owns, engine, clock, device, errors);
    }

    /// <summary>Runs frames of the given length.</summary>
    public void Step(int frames = 1, float frameSeconds = DefaultFrame)
    {
        for (int i = 0; i < frames; i++) _frames.RunFrame(frameSeconds);
    }

    /// <summary>
    /// Runs frames, each followed by a wait for the mobile ad network's event thread. Headless frames outrun
    /// that thread, so without the wait its answers (and the main-thread work they start) land in whatever
    /// frame happens to run when they arrive; with it they land in the frame after the one that caused them.
    /// </summary>
    public void StepSettled(int frames = 1)
    {
        var mobile = Engine.Services.Require<MobileAdNetwork>();
        for (int i = 0; i < frames; i++)
        {
            Step();
            mobile.WaitForEvents();
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(float seconds, float frameSeconds = DefaultFrame) =>
        Step((int)Math.Ceiling(seconds / frameSeconds - 1e-4), frameSeconds);

    /// <summary>The first active object of that name; fails loudly when there is none.</summary>
    public SceneObject Object(string name) =>
        Engine.Find(name) ?? throw new InvalidOperationException($"no active object named \"{name}\" in \"{Engine.ActiveSceneName}\"");

    /// <summary>The play scene's level controller.</summary>
    public LevelsController Level() => Find<LevelsController>();

    public T Find<T>() where T : class =>
        Engine.FindFirst<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} in \"{Engine.ActiveSceneName}\"");

    public void PressOn(string name) => At(name, Engine.Pointer.Press);
    public void MoveTo(string name) => At(name, Engine.Pointer.Move);
    public void ReleaseOn(string name) => At(name, Engine.Pointer.Release);

    /// <summary>Presses on the first tile, drags over the others in order and releases, one frame per step.</summary>
    public void Drag(params string[] names)
    {
        PressOn(names[0]);
        Step();
        foreach (var name in names.Skip(1))
        {
            MoveTo(name);
            Step();
        }
        ReleaseOn(names[^1]);
        Step();
    }

    /// <summary>A press and release on the centre of the named object, then a frame.</summary>
    public void Click(string name)
    {
        PressOn(name);
        ReleaseOn(name);
        Step();
    }

    private void At(string name, Action<float, float> send)
    {
        var p = Object(name).Position;
        send(p.X, p.Y);
    }

    public void Dispose()
    {
        if (!_ownsDirectory || _saveDir is null) return;
        try
        {
            Directory.Delete(_saveDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
