using System.Diagnostics;
using Huruf.Desktop.Diagnostics;
using Huruf.Desktop.Input;
using Huruf.Desktop.Options;
using Huruf.Desktop.Scripting;
using Huruf.Engine.Core;
using Huruf.Engine.Timing;

namespace Huruf.Desktop.Hosting;

/// <summary>
/// Runs frames until the run ends. Each frame: advance the fixed-step clock, play the due script
/// lines, feed the mouse, tick the engine, draw (when something changed), take any screenshot or dump, then present.
/// The executable runs it with a window or, with --headless, with <see cref="HeadlessSurface"/>; the test host
/// (tests/Huruf.Testing) runs it with the headless surface one frame at a time.
/// </summary>
internal sealed class FrameLoop(
    GameEngine engine,
    IHostSurface surface,
    InputRouter input,
    Func<bool> quitRequested,
    IClock clock,
    double? fixedStep,
    long? frameLimit,
    ScriptRunner? script)
{
    public FrameStats Stats { get; } = new();

    public void Run()
    {
        while (!surface.CloseRequested && RunFrame(fixedStep))
        {
        }
    }

    /// <summary>One frame, a manual clock first advanced by <paramref name="step"/>; false when the run ends with it.</summary>
    public bool RunFrame(double? step)
    {
        if (step is { } length && clock is ManualClock manual) manual.Advance(length);
        double now = clock.Now;

        long start = Stopwatch.GetTimestamp();
        script?.RunDue(now, engine, input);
        surface.FeedInput(input);
        engine.Tick();
        long ticked = Stopwatch.GetTimestamp();
        // Draw time runs from building the frame's draw commands through our calls and the flush of
        // raylib's batch to GL; Present (buffer swap, event poll, pacing) is outside it. The work GL's
        // own threads do is not counted here: the process CPU figure of the stats has it.
        bool drew = surface.Draw(engine, now, mustDraw: script?.EndOfFrame is ScreenshotCommand);
        long drawn = Stopwatch.GetTimestamp();

        switch (script?.EndOfFrame)
        {
            case ScreenshotCommand shot:
                WriteOrRefuse(shot.Line, shot.FilePath, "the screenshot", path =>
                {
                    if (!surface.SaveScreenshot(path)) throw new IOException("the image could not be saved there");
                });
                break;
            case DumpCommand dump:
                WriteOrRefuse(dump.Line, dump.FilePath, "the dump", path => SceneDump.WriteFile(engine, path));
                break;
        }
        surface.Present(drew);
        Stats.Record(ticked - start, drawn - ticked, drew);

        if (Stats.Frames == frameLimit) return false;
        return !(script is { QuitRequested: true } || engine.QuitRequested || quitRequested());
    }

    // A path the script names that cannot be written ends the run as a refused line, not a crash.
    private static void WriteOrRefuse(ScriptLine line, string path, string what, Action<string> write)
    {
        try
        {
            write(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new UsageException(line.Describe($"{what} could not be written to {Path.GetFullPath(path)} ({e.Message})"));
        }
    }
}
