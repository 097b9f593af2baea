using Huruf.Game;
using Huruf.Game.Scenes;
using Huruf.Testing;

namespace Huruf.Bench;

/// <summary>The game booted for a measurement on the tests' headless host: an in-memory store (disk costs are measured on their own), no sound log.</summary>
internal static class BenchBoot
{
    // Every permutation of four letters (24) and six of three: 30 answers, the most a level may have.
    public static readonly LevelData LargestLevel = new("كتبر", Permutations("كتبر").Concat(Permutations("كتب")).Take(30).ToArray());

    /// <summary>Boots stage 2 on the largest level (twice, so a level change has somewhere to go) and lets its tiles appear.</summary>
    public static HeadlessHost PlayingLargestLevel(IReadOnlyDictionary<string, int>? saved = null) => Boot(SceneNames.Stage2, saved);

    /// <summary>Boots a scene on a save holding <paramref name="saved"/> and runs its first second.</summary>
    public static HeadlessHost Boot(string scene, IReadOnlyDictionary<string, int>? saved = null)
    {
        var host = HeadlessHost.BootInMemory(scene, saved, content: GameContent.With(stage2: new[] { LargestLevel, LargestLevel }));
        host.Step(60);
        return host;
    }

    private static IEnumerable<string> Permutations(string letters)
    {
        if (letters.Length <= 1)
        {
            yield return letters;
            yield break;
        }
        for (int i = 0; i < letters.Length; i++)
            foreach (var rest in Permutations(letters.Remove(i, 1)))
                yield return letters[i] + rest;
    }
}
