using System.Numerics;
using Huruf.Desktop.Audio;
using Huruf.Desktop.Device;
using Huruf.Desktop.Input;
using Huruf.Desktop.Overlays;
using Huruf.Desktop.Rendering;
using Huruf.Engine.Audio;
using Huruf.Engine.Core;
using Huruf.Game.Scenes;
using Raylib_cs;

namespace Huruf.Desktop.Hosting;

/// <summary>
/// The native window: a portrait, resizable window showing the canvas letterboxed at 60 frames a
/// second, the mouse mapped back to canvas coordinates, and sound when the machine has a device.
/// A frame that would draw exactly what is on screen is not drawn: the game still ticks and input is
/// still polled, but the drawing and the buffer swap are skipped.
/// </summary>
internal sealed class WindowSurface : IHostSurface
{
    private static readonly Color Letterbox = new(16, 16, 20, 255);
    private static readonly Color CanvasBackground = new(245, 239, 226, 255);
    private const double FrameSeconds = 1.0 / 60;
    // Redrawn at least this often, in case the window system lost what was shown (an expose).
    private const double SafetyRedrawSeconds = 1.0;

    private FrameCommands _frame = new();
    private FrameCommands _shown = new();
    private Camera2D _shownCamera;
    private int _shownOverlays;
    private bool _shownFocused;
    private bool _anyShown;
    private double _shownAt;
    private double _nextFrameAt;

    private readonly OverlayStack _overlays;
    private readonly CanvasShake _shake;
    private readonly ContentFiles _files;
    private readonly SpriteCache _sprites;
    private FontSet? _fonts;
    private SceneRenderer? _renderer;
    private readonly RaylibAudioBackend? _audio;
    private Vector2? _lastMouse;

    /// <param name="contentRoot">The content folder the sprites and sounds are read from.</param>
    public WindowSurface(OverlayStack overlays, CanvasShake shake, TextWriter errors, bool trySound, string contentRoot)
    {
        _overlays = overlays;
        _shake = shake;
        _files = new ContentFiles(errors);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // No multisampling: the sprites carry their own anti-aliased edges and are drawn with bilinear
        // filtering, and a 4x buffer costs some 35 MB on a software GL for no visible gain.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "Huruf");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        Raylib.SetWindowMinSize(WindowLimits.MinWidth, WindowLimits.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        // No SetTargetFPS: Present paces every frame, drawn or skipped, to 60 a second.
        FitToMonitor();

        _sprites = new SpriteCache(Path.Combine(contentRoot, ContentPaths.SpritesFolder), _files);

        if (trySound) Raylib.InitAudioDevice();
        if (trySound && Raylib.IsAudioDeviceReady()) _audio = new RaylibAudioBackend(Path.Combine(contentRoot, ContentPaths.SoundsFolder), _files);
    }

    public bool Draws => true;

    /// <summary>The game's fonts, loaded by <see cref="Attach"/>.</summary>
    public FontSet Fonts => _fonts ?? throw new InvalidOperationException("the fonts load when the game is attached");

    public bool CloseRequested => Raylib.WindowShouldClose();

    public void Attach(GameEngine engine, PreparedAssets? assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        _fonts = new FontSet(assets.Fonts);
        _sprites.Adopt(assets.Sprites);
        _renderer = new SceneRenderer(_sprites, new TextDrawer(_fonts));
        if (_audio is null) return;
        engine.Audio.Backend = _audio;
        // Ambience that started while the first scene was built, before the backend was attached.
        foreach (var obj in engine.ActiveObjects())
            foreach (var source in obj.GetComponents<AudioSource>())
                if (source.IsPlaying && source.Clip is { } clip) _audio.Play(source, clip);
    }

    public void FeedInput(InputRouter input)
    {
        var point = Viewport().ToCanvas(Raylib.GetMousePosition());
        bool moved = _lastMouse is { } last && last != point;
        _lastMouse = point;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.Press(point);
        else if (moved) input.Move(point);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.Release(point);
    }

    public bool Draw(GameEngine engine, double now, bool mustDraw)
    {
        var view = Viewport();
        var camera = new Camera2D
        {
            Offset = new Vector2(view.OffsetX + _shake.Offset(now) * view.Scale, view.OffsetY),
            Target = Vector2.Zero,
            Rotation = 0,
            Zoom = view.Scale,
        };
        var renderer = _renderer ?? throw new InvalidOperationException("the window draws once the game is attached");
        _frame.Clear();
        renderer.Record(engine, _frame);
        int overlays = _overlays.Appearance();
        bool focused = Raylib.IsWindowFocused();
        double wall = Raylib.GetTime();
        bool unchanged = _anyShown && !mustDraw && _frame.SameAs(_shown) && SameCamera(camera, _shownCamera)
            && overlays == _shownOverlays && focused == _shownFocused && !Raylib.IsWindowResized()
            && wall - _shownAt < SafetyRedrawSeconds;
        if (unchanged) return false;

        Raylib.BeginDrawing();
        Raylib.ClearBackground(Letterbox);
        Raylib.BeginScissorMode((int)MathF.Floor(view.OffsetX), (int)MathF.Floor(view.OffsetY),
            (int)MathF.Ceiling(view.ScreenWidth), (int)MathF.Ceiling(view.ScreenHeight));
        Raylib.BeginMode2D(camera);
        // The canvas colour shows only where the scene leaves the canvas uncovered.
        if (!CoversCanvas(_frame)) Raylib.DrawRectangle(0, 0, (int)SceneCatalog.CanvasWidth, (int)SceneCatalog.CanvasHeight, CanvasBackground);
        renderer.Play(_frame);
        _overlays.DrawAll();
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        // Hand the batched draws to GL here, so the draw time covers them and a screenshot sees them.
        Rlgl.DrawRenderBatchActive();

        (_shown, _frame) = (_frame, _shown);
        _shownCamera = camera;
        _shownOverlays = overlays;
        _shownFocused = focused;
        _shownAt = wall;
        _anyShown = true;
        return true;
    }

    private static bool SameCamera(Camera2D a, Camera2D b) =>
        a.Offset == b.Offset && a.Target == b.Target && a.Rotation == b.Rotation && a.Zoom == b.Zoom;

    // True when the first thing drawn is an opaque, unturned picture over the whole canvas.
    private static bool CoversCanvas(FrameCommands frame)
    {
        if (frame.Count == 0) return false;
        ref readonly var first = ref frame.Items[0];
        bool opaque = first.Kind switch
        {
            DrawKind.Texture => first.Opaque == 1,
            DrawKind.Rectangle => true,
            _ => false,
        };
        var left = first.Dest.X - first.Origin.X;
        var top = first.Dest.Y - first.Origin.Y;
        return opaque && first.Color.A == 255 && first.Rotation == 0 && left <= 0 && top <= 0
            && left + first.Dest.Width >= SceneCatalog.CanvasWidth && top + first.Dest.Height >= SceneCatalog.CanvasHeight;
    }

    public bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (dir is not null) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Present(bool drawn)
    {
        if (drawn) Raylib.EndDrawing();
        else Raylib.PollInputEvents();
        _audio?.Update();
        Pace();
    }

    // Sleeps to the next 60th of a second on a fixed schedule; a run that fell behind starts a new one.
    private void Pace()
    {
        double now = Raylib.GetTime();
        _nextFrameAt += FrameSeconds;
        if (_nextFrameAt < now - FrameSeconds) _nextFrameAt = now;
        double wait = _nextFrameAt - now;
        if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
    }

    private static CanvasViewport Viewport() =>
        CanvasViewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), SceneCatalog.CanvasWidth, SceneCatalog.CanvasHeight);

    // Start as tall as the monitor comfortably allows, keeping the canvas's shape.
    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int monitorWidth = Raylib.GetMonitorWidth(monitor), monitorHeight = Raylib.GetMonitorHeight(monitor);
        if (monitorWidth <= 0 || monitorHeight <= 0) return;
        int height = Math.Max(WindowLimits.MinHeight, Math.Min((int)SceneCatalog.CanvasHeight, (int)(monitorHeight * 0.85)));
        int width = (int)(height * SceneCatalog.CanvasWidth / SceneCatalog.CanvasHeight);
        if (width > monitorWidth) return;
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((monitorWidth - width) / 2, (monitorHeight - height) / 2);
    }

    public void Dispose()
    {
        _audio?.Dispose();
        if (_audio is not null) Raylib.CloseAudioDevice();
        _fonts?.Dispose();
        _sprites.Dispose();
        Raylib.CloseWindow();
    }
}
