using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Testing;

namespace Huruf.Tests.Reliability;

/// <summary>An idle frame allocates nothing, so a long session never stutters on collections (the benchmark gives the cost; this keeps it at zero).</summary>
public class IdleAllocationTests
{
    [Theory]
    [InlineData(SceneNames.Menu, 10)]
    [InlineData(SceneNames.Stages, 10)]
    [InlineData(SceneNames.Stage1, 10)]
    [InlineData(SceneNames.Stage2, 10)]
    [InlineData(SceneNames.Stage2, 0)]
    [InlineData(SceneNames.Stage1, 123_456)]
    public void Idle_frames_allocate_nothing(string scene, int points)
    {
        var seed = new Dictionary<string, int> { [StoreKeys.FirstRun] = 1, [StoreKeys.Points] = points, [StoreKeys.Score] = points, [StoreKeys.Unlock(2)] = 5 };
        using var host = HeadlessHost.Boot(scene, seed, recordSounds: false);
        // Settled frame by frame, so no late ad answer (and the work it starts) lands in the measured frames.
        host.StepSettled(180);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(1000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{allocated} bytes over 1000 idle frames of \"{scene}\"");
    }
}
