using BenchmarkDotNet.Attributes;
using Huruf.Testing;

namespace Huruf.Bench;

/// <summary>One idle frame of stage 2 showing a 30-answer level: every per-frame step and lookup, nothing moving.</summary>
[MemoryDiagnoser]
public class IdleFrameBenchmark
{
    private HeadlessHost _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchBoot.PlayingLargestLevel();
        _game.Step(600);
    }

    [Benchmark]
    public void IdleFrame() => _game.Step();
}

/// <summary>
/// Busy frames: a one-second cycle in which a spelled answer is revealed cell by cell, the tiles
/// shuffle, the tokens fly to their target and a drag sweeps the canvas over the moving tiles.
/// The figure is the mean frame of the cycle.
/// </summary>
[MemoryDiagnoser]
public class BusyFrameBenchmark
{
    private BusyCycle _cycle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _cycle = new BusyCycle(BenchBoot.PlayingLargestLevel());
        _cycle.CheckItIsBusy();
        for (int i = 0; i < 5; i++) _cycle.Run();
    }

    [Benchmark(OperationsPerInvoke = BusyCycle.Frames)]
    public void BusyFrame() => _cycle.Run();
}
