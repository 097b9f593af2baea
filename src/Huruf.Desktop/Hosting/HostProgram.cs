using Huruf.Desktop.Ads;
using Huruf.Desktop.Audio;
using Huruf.Desktop.Device;
using Huruf.Desktop.Input;
using Huruf.Desktop.Options;
using Huruf.Desktop.Overlays;
using Huruf.Desktop.Rendering;
using Huruf.Desktop.Scripting;
using Huruf.Engine.Core;
using Huruf.Engine.Storage;
using Huruf.Engine.Timing;
using Huruf.Game;
using Huruf.Game.Scenes;

namespace Huruf.Desktop.Hosting;

/// <summary>The executable's entry: options, checks, boot, the frame loop and a clean exit.</summary>
public static class HostProgram
{
    public const int Ok = 0;
    public const int GameFailed = 1;
    public const int Refused = 2;
    public const int SaveFolderBusy = 3;

    public static int Run(string[] args, HostEnvironment env)
    {
        _ = NativeHeap.ReturnLargeBlocks();
        HostOptions options;
        IReadOnlyList<ScriptCommand>? script = null;
        try
        {
            options = OptionsParser.Parse(args);
            if (options.Help)
            {
                env.Out.WriteLine(UsageText.Text);
                return Ok;
            }
            if (options.ScriptPath is { } path) script = ScriptParser.ParseFile(path);
            CheckRunnable(options, script);
        }
        catch (UsageException e)
        {
            env.Error.Say(e.Message);
            env.Error.Say("see --help for the options and script commands");
            return Refused;
        }
        if (!options.Headless && DisplayCheck.Problem(env) is { } problem)
        {
            env.Error.Say(problem);
            return Refused;
        }
        return Play(options, script, env);
    }

    private static void CheckRunnable(HostOptions options, IReadOnlyList<ScriptCommand>? script)
    {
        if (options.Headless && script?.OfType<ScreenshotCommand>().FirstOrDefault() is { } shot)
            throw new UsageException(shot.Line.Describe("screenshot needs a window; it cannot run with --headless"));
    }

    private static void CheckScene(string scene, GameContent content)
    {
        var probe = new GameEngine(KeyValueStore.InMemory(), new ManualClock());
        SceneCatalog.RegisterAll(probe, content);
        if (!probe.HasScene(scene))
            throw new UsageException($"--scene \"{scene}\": no such scene (scenes: {string.Join(", ", probe.SceneNames.Select(n => $"\"{n}\""))})");
    }

    private static int Play(HostOptions options, IReadOnlyList<ScriptCommand>? script, HostEnvironment env)
    {
        var step = options.FixedStep ?? (options.Headless ? HostOptions.DefaultHeadlessStep : (double?)null);
        IClock clock = step is null ? new RealClock() : new ManualClock();
        var device = new DesktopDevice(clock, env.Error, openBrowser: !options.Headless);
        // Drawn over the scene and given the pointer first.
        var overlays = new OverlayStack();
        KeyValueStore? store = null;
        IHostSurface? surface = null;
        Task? booting = null;
        SaveFolderLock? folderLock = null;
        try
        {
            // Found once here; everything below is handed the folder.
            var contentRoot = ContentPaths.Root;
            // The content files are read and the game boots while the window opens, so the player sees it
            // sooner; a --scene is checked against the content first, so a refused name never opens a window.
            var loading = Task.Run(() => GameContent.LoadFrom(contentRoot, env.Error));
            if (options.Scene is not null) CheckScene(options.Scene, loading.GetAwaiter().GetResult());
            var saveDir = options.SaveDir ?? DefaultSaveDir();
            folderLock = SaveFolders.Lock(saveDir, given: options.SaveDir is not null);
            if (folderLock is null)
            {
                env.Error.Say($"another copy of the game is using the save folder {Path.GetFullPath(saveDir)}; close it first (this copy did not start, so it cannot write over that copy's save)");
                return SaveFolderBusy;
            }
            // The save is read on the worker too, once this copy holds the folder.
            var held = folderLock;
            var boot = Task.Run(async () =>
            {
                var opened = store = KeyValueStore.Open(held, env.Error);
                var loaded = await loading;
                var booted = GameApp.Boot(opened, clock, device, new GameOptions
                {
                    FirstScene = options.Scene ?? SceneNames.Menu,
                    Strict = false,
                    Errors = env.Error,
                    AdsFill = options.Ads != AdsFill.NoFill,
                    Content = loaded,
                });
                // The fonts' glyphs are rasterised and the first scene's sprites decoded here too, off the window's thread.
                return (options.Headless ? null : PreparedAssets.Prepare(booted, loaded, contentRoot, env.Error), booted);
            });
            booting = boot;
            surface = options.Headless ? new HeadlessSurface() : new WindowSurface(overlays, device.Shake, env.Error, SoundDeviceProbe.Worth(env), contentRoot);
            X11Display.Release();
            var (assets, engine) = boot.GetAwaiter().GetResult();
            surface.Attach(engine, assets);
            // Headless runs have no one to close an ad, so there the ads close by themselves.
            if (surface is WindowSurface window)
            {
                var painter = new OverlayPainter(window.Fonts);
                overlays.Add(new HouseAdOverlay(engine, painter));
                overlays.Add(new LinkNoticeOverlay(device.LinkFailures, clock, painter));
            }
            var loop = new FrameLoop(engine, surface, new InputRouter(engine.Pointer, overlays), () => device.QuitRequested, clock, step,
                options.Frames, script is null ? null : new ScriptRunner(script));
            try
            {
                loop.Run();
            }
            finally
            {
                if (options.Stats) loop.Stats.Print(env.Out, surface.Draws);
            }
            return Ok;
        }
        catch (Exception e) when (e is UsageException or ContentFolderMissingException)
        {
            env.Error.Say(e.Message);
            return Refused;
        }
        catch (LevelFileException e)
        {
            // A content mistake is the content author's to fix; the message names the file, level and field.
            env.Error.Say($"bad level file: {e.Message}");
            return GameFailed;
        }
        catch (Exception e)
        {
            env.Error.Say($"the game failed: {e}");
            return GameFailed;
        }
        finally
        {
            // A boot still running (the window failed to open) uses the store: let it end first.
            try
            {
                booting?.Wait();
            }
            catch (AggregateException)
            {
                // Reported already, or moot: the window's failure is the one that counts.
            }
            FlushQuietly(store, env.Error);
            surface?.Dispose();
            X11Display.Release();
            // Last: the save is written before another copy may take the folder.
            folderLock?.Dispose();
        }
    }

    private static void FlushQuietly(KeyValueStore? store, TextWriter errors)
    {
        try
        {
            store?.FlushAtExit();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.Say($"the save could not be written at exit: {e.Message}");
        }
    }

    /// <summary>The user's data folder's Huruf/, not made here: a folder that cannot be made is refused where it is locked.</summary>
    public static string DefaultSaveDir()
    {
        var data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (data.Length == 0) throw new UsageException("no save folder: the user's data folder is unknown (no home folder); give one with --save-dir");
        return Path.Combine(data, "Huruf");
    }
}
