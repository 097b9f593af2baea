using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Testing;

namespace Huruf.Bench;

/// <summary>A quick count of bytes allocated per idle frame in each scene and state, to find allocations before a full benchmark run (--alloc).</summary>
internal static class AllocationCount
{
    private const int Frames = 10_000;

    private static readonly (string Name, Func<HeadlessHost> Boot)[] Cases =
    {
        ("play, largest level", () => BenchBoot.PlayingLargestLevel()),
        ("play, score and points past 999", () => BenchBoot.PlayingLargestLevel(Saved(StoreKeys.Score, 123_456, StoreKeys.Points, 4_321))),
        ("play, no points left (hint blinking)", () => BenchBoot.PlayingLargestLevel(Saved(StoreKeys.Points, 0))),
        ("stage 1 (shipped levels)", () => BenchBoot.Boot(SceneNames.Stage1)),
        ("menu", () => BenchBoot.Boot(SceneNames.Menu)),
        ("stages", () => BenchBoot.Boot(SceneNames.Stages, Saved(StoreKeys.Unlock(2), 5))),
    };

    public static int Run()
    {
        int failures = 0;
        foreach (var (name, boot) in Cases)
        {
            var game = boot();
            // Settled frame by frame, so no late ad answer (and the work it starts) lands in the measured frames.
            game.StepSettled(600);
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(Frames);
            double perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
            Console.WriteLine($"{name}: {perFrame:F1} bytes per idle frame");
            if (perFrame == 0) continue;
            failures++;
            using var types = new AllocationTypes();
            game.Step(Frames * 10);
            types.Print();
        }
        return failures == 0 ? 0 : 1;
    }

    private static Dictionary<string, int> Saved(params object[] pairs)
    {
        var saved = new Dictionary<string, int> { [StoreKeys.FirstRun] = 1 };
        for (int i = 0; i < pairs.Length; i += 2) saved[(string)pairs[i]] = (int)pairs[i + 1];
        return saved;
    }
}
