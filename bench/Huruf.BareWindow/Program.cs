using System.Diagnostics;
using Raylib_cs;

// The yardstick for the game's window: the same window size and flags, cleared and one line of text
// drawn every frame. Prints the same figures as the game's --stats, so bench/side-by-side.sh can
// set them side by side.
int frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 600;

Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(540, 960, "Bare window");
Raylib.SetTargetFPS(60);
// The game's start size: as tall as 85% of the monitor, with the 720 x 1280 shape.
int monitorHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
if (monitorHeight > 0)
{
    int height = Math.Min(1280, (int)(monitorHeight * 0.85));
    Raylib.SetWindowSize(height * 720 / 1280, height);
}

using var self = Process.GetCurrentProcess();
TimeSpan firstFrame = default, cpuAtFirst = default;
for (int frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(245, 239, 226, 255));
    Raylib.DrawText("A bare window, one line of text", 20, 20, 20, Color.DarkGray);
    Raylib.EndDrawing();
    if (frame == 1)
    {
        firstFrame = DateTime.UtcNow - self.StartTime.ToUniversalTime();
        self.Refresh();
        cpuAtFirst = self.TotalProcessorTime;
    }
}
self.Refresh();
var cpu = self.TotalProcessorTime - cpuAtFirst;
Console.WriteLine($"frames: {frames}");
Console.WriteLine($"process CPU per frame (all threads): {cpu.TotalMilliseconds / Math.Max(1, frames - 1):F3} ms");
Console.WriteLine($"first frame drawn: {firstFrame.TotalMilliseconds:F0} ms after process start");
Console.WriteLine($"peak memory: {self.PeakWorkingSet64 / (1024.0 * 1024.0):F1} MiB");
Raylib.CloseWindow();
