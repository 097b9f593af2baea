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
/// </summary>
internal sealed class WindowSurface : IHostSurface
{
    private static readonly Color Letterbox = new(16, 16, 20, 255);
    private static readonly Color CanvasBackground = new(245, 239, 226, 255);

    private readonly OverlayStack _overlays;
    private readonly CanvasShake _shake;
    private readonly ContentFiles _files;
    private readonly SpriteCache _sprites;
    private readonly FontSet _fonts;
    private readonly SceneRenderer _renderer;
    private readonly RaylibAudioBackend? _audio;
    private Vector2? _lastMouse;

    /// <param name="contentRoot">The content folder the sprites, fonts and sounds are read from.</param>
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
        Raylib.SetTargetFPS(60);
        FitToMonitor();

        _sprites = new SpriteCache(Path.Combine(contentRoot, ContentPaths.SpritesFolder), _files);
        _fonts = new FontSet(contentRoot, _files);
        _renderer = new SceneRenderer(_sprites, new TextDrawer(_fonts));

        if (trySound) Raylib.InitAudioDevice();
        if (trySound && Raylib.IsAudioDeviceReady()) _audio = new RaylibAudioBackend(Path.Combine(contentRoot, ContentPaths.SoundsFolder), _files);
    }

    public bool Draws => true;

    public bool CloseRequested => Raylib.WindowShouldClose();

    public void Attach(GameEngine engine)
    {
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

    public void Draw(GameEngine engine, double now)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Letterbox);
        var view = Viewport();
        Raylib.BeginScissorMode((int)MathF.Floor(view.OffsetX), (int)MathF.Floor(view.OffsetY),
            (int)MathF.Ceiling(view.ScreenWidth), (int)MathF.Ceiling(view.ScreenHeight));
        var camera = new Camera2D
        {
            Offset = new Vector2(view.OffsetX + _shake.Offset(now) * view.Scale, view.OffsetY),
            Target = Vector2.Zero,
            Rotation = 0,
            Zoom = view.Scale,
        };
        Raylib.BeginMode2D(camera);
        Raylib.DrawRectangle(0, 0, (int)SceneCatalog.CanvasWidth, (int)SceneCatalog.CanvasHeight, CanvasBackground);
        _renderer.Draw(engine);
        _overlays.DrawAll();
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        // Hand the batched draws to GL here, so the draw time covers them and a screenshot sees them.
        Rlgl.DrawRenderBatchActive();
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

    public void Present()
    {
        Raylib.EndDrawing();
        _audio?.Update();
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
        _fonts.Dispose();
        _sprites.Dispose();
        Raylib.CloseWindow();
    }
}
