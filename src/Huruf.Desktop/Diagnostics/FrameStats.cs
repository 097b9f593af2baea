using System.Diagnostics;

namespace Huruf.Desktop.Diagnostics;

/// <summary>Per-frame CPU times of update and drawing, kept as running sums so a long run allocates nothing.</summary>
public sealed class FrameStats
{
    private long _updateTotal, _updateWorst, _drawTotal, _drawWorst;

    public long Frames { get; private set; }

    /// <summary>Time from process start to the first frame on screen (or the first headless frame).</summary>
    public TimeSpan? FirstFrame { get; private set; }

    public void Record(long updateTicks, long drawTicks)
    {
        Frames++;
        _updateTotal += updateTicks;
        _updateWorst = Math.Max(_updateWorst, updateTicks);
        _drawTotal += drawTicks;
        _drawWorst = Math.Max(_drawWorst, drawTicks);
        if (Frames == 1) FirstFrame = DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime();
    }

    public void Print(TextWriter output, bool drew)
    {
        output.WriteLine($"frames: {Frames}");
        output.WriteLine($"update (input + tick): mean {Mean(_updateTotal):F3} ms, worst {Ms(_updateWorst):F3} ms");
        if (drew)
            output.WriteLine($"draw (own calls and GL batch flush, vsync wait excluded): mean {Mean(_drawTotal):F3} ms, worst {Ms(_drawWorst):F3} ms");
        else
            output.WriteLine("draw: none (headless)");
        if (FirstFrame is { } first)
            output.WriteLine($"first frame {(drew ? "drawn" : "run")}: {first.TotalMilliseconds:F0} ms after process start");
        using var self = Process.GetCurrentProcess();
        output.WriteLine($"peak memory: {self.PeakWorkingSet64 / (1024.0 * 1024.0):F1} MiB");
    }

    private double Mean(long total) => Frames == 0 ? 0 : Ms(total) / Frames;

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
