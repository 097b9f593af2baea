using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

// The yardstick for the game's window: the same window size and flags, and every frame drawn.
// Given a picture (the game's background), it draws that picture over the 720 x 1280 canvas,
// letterboxed as the game draws its canvas; without one, it clears and draws one line of text.
// Frames are paced as the game paces them (a sleep to the next 60th of a second), not by raylib's
// target rate, whose wait spins for the last part of every frame.
// Prints the same figures as the game's --stats, so bench/side-by-side.sh can set them side by side.
// Usage: Huruf.BareWindow [FRAMES] [PICTURE]
int frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 600;
string? picture = args.Length > 1 ? args[1] : null;
const float CanvasWidth = 720, CanvasHeight = 1280;
const double FrameSeconds = 1.0 / 60;

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(540, 960, "Bare window");
// The game's start size: as tall as 85% of the monitor, with the 720 x 1280 shape.
int monitorHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
if (monitorHeight > 0)
{
    int height = Math.Min(1280, (int)(monitorHeight * 0.85));
    Raylib.SetWindowSize(height * 720 / 1280, height);
}

Texture2D? background = null;
if (picture is not null)
{
    if (!File.Exists(picture))
    {
        Console.Error.WriteLine($"no picture at {picture}");
        return 2;
    }
    var texture = Raylib.LoadTexture(picture);
    Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
    background = texture;
}

using var self = Process.GetCurrentProcess();
TimeSpan firstFrame = default, cpuAtFirst = default;
double nextFrameAt = 0;
for (int frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    if (background is { } bg)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        float scale = Math.Min(w / CanvasWidth, h / CanvasHeight);
        var dest = new Rectangle((w - CanvasWidth * scale) / 2, (h - CanvasHeight * scale) / 2, CanvasWidth * scale, CanvasHeight * scale);
        Raylib.ClearBackground(new Color(16, 16, 20, 255));
        Raylib.DrawTexturePro(bg, new Rectangle(0, 0, bg.Width, bg.Height), dest, Vector2.Zero, 0, Color.White);
    }
    else
    {
        Raylib.ClearBackground(new Color(245, 239, 226, 255));
        Raylib.DrawText("A bare window, one line of text", 20, 20, 20, Color.DarkGray);
    }
    Raylib.EndDrawing();
    if (frame == 1)
    {
        firstFrame = DateTime.UtcNow - self.StartTime.ToUniversalTime();
        self.Refresh();
        cpuAtFirst = self.TotalProcessorTime;
    }
    double now = Raylib.GetTime();
    nextFrameAt += FrameSeconds;
    if (nextFrameAt < now - FrameSeconds) nextFrameAt = now;
    // Sleeping between frames is the point here, as in the game's window.
#pragma warning disable RS0030
    if (nextFrameAt > now) Thread.Sleep(TimeSpan.FromSeconds(nextFrameAt - now));
#pragma warning restore RS0030
}
self.Refresh();
var cpu = self.TotalProcessorTime - cpuAtFirst;
Console.WriteLine($"frames: {frames}");
Console.WriteLine($"process CPU per frame (all threads): {cpu.TotalMilliseconds / Math.Max(1, frames - 1):F3} ms");
Console.WriteLine($"first frame drawn: {firstFrame.TotalMilliseconds:F0} ms after process start");
Console.WriteLine($"peak memory: {self.PeakWorkingSet64 / (1024.0 * 1024.0):F1} MiB");
if (background is { } loaded) Raylib.UnloadTexture(loaded);
Raylib.CloseWindow();
return 0;
