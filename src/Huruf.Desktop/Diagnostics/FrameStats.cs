using System.Diagnostics;

namespace Huruf.Desktop.Diagnostics;

/// <summary>
/// Per-frame costs: the main thread's time in update and in drawing, kept as running sums so a long run
/// allocates nothing, and the whole process's CPU time from the first frame on, read from the OS at the
/// first frame and at the end.
/// </summary>
public sealed class FrameStats
{
    private long _updateTotal, _updateWorst, _drawTotal, _drawWorst;
    private TimeSpan _cpuAtFirstFrame;

    public long Frames { get; private set; }

    public long FramesDrawn { get; private set; }

    /// <summary>Time from process start to the first frame on screen (or the first headless frame).</summary>
    public TimeSpan? FirstFrame { get; private set; }

    public void Record(long updateTicks, long drawTicks, bool drawn)
    {
        Frames++;
        if (drawn) FramesDrawn++;
        _updateTotal += updateTicks;
        _updateWorst = Math.Max(_updateWorst, updateTicks);
        if (drawn)
        {
            _drawTotal += drawTicks;
            _drawWorst = Math.Max(_drawWorst, drawTicks);
        }
        if (Frames == 1)
        {
            using var self = Process.GetCurrentProcess();
            FirstFrame = DateTime.UtcNow - self.StartTime.ToUniversalTime();
            _cpuAtFirstFrame = self.TotalProcessorTime;
        }
    }

    public void Print(TextWriter output, bool drew)
    {
        using var self = Process.GetCurrentProcess();
        var cpu = self.TotalProcessorTime - _cpuAtFirstFrame;
        output.WriteLine($"frames: {Frames}");
        if (drew) output.WriteLine($"frames drawn: {FramesDrawn}, skipped (nothing changed): {Frames - FramesDrawn}");
        // The frames after the first, over which the CPU time was taken.
        output.WriteLine($"process CPU per frame (all threads): {(Frames > 1 ? cpu.TotalMilliseconds / (Frames - 1) : 0):F3} ms");
        output.WriteLine($"update (input + tick, main thread): mean {Mean(_updateTotal, Frames):F3} ms, worst {Ms(_updateWorst):F3} ms");
        if (drew)
            output.WriteLine($"draw (main thread, per drawn frame, buffer swap excluded): mean {Mean(_drawTotal, FramesDrawn):F3} ms, worst {Ms(_drawWorst):F3} ms");
        else
            output.WriteLine("draw: none (headless)");
        if (FirstFrame is { } first)
            output.WriteLine($"first frame {(drew ? "drawn" : "run")}: {first.TotalMilliseconds:F0} ms after process start");
        output.WriteLine($"peak memory: {self.PeakWorkingSet64 / (1024.0 * 1024.0):F1} MiB");
    }

    private static double Mean(long total, long count) => count == 0 ? 0 : Ms(total) / count;

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
