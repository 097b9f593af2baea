using Huruf.Engine.Core;
using Huruf.Engine.Device;
using Huruf.Engine.Storage;
using Huruf.Engine.Timing;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Game.Scenes;

namespace Huruf.Bench;

/// <summary>The game booted for a measurement: an in-memory store (disk costs are measured on their own) and a manual clock.</summary>
internal sealed class BenchGame
{
    public const double Frame = 1.0 / 60.0;

    // Every permutation of four letters (24) and six of three: 30 answers, the most a level may have.
    public static readonly LevelData LargestLevel = new("كتبر", Permutations("كتبر").Concat(Permutations("كتب")).Take(30).ToArray());

    private BenchGame(GameEngine engine, ManualClock clock)
    {
        Engine = engine;
        Clock = clock;
    }

    public GameEngine Engine { get; }
    public ManualClock Clock { get; }
    public LevelsController Level => Engine.FindFirst<LevelsController>() ?? throw new InvalidOperationException("no level controller in " + Engine.ActiveSceneName);

    /// <summary>Boots stage 2 on the largest level (twice, so a level change has somewhere to go) and lets its tiles appear.</summary>
    public static BenchGame PlayingLargestLevel(IReadOnlyDictionary<string, int>? saved = null) => Boot(SceneNames.Stage2, saved);

    /// <summary>Boots a scene on a save holding <paramref name="saved"/> and runs its first second.</summary>
    public static BenchGame Boot(string scene, IReadOnlyDictionary<string, int>? saved = null)
    {
        var content = GameContent.With(stage2: new[] { LargestLevel, LargestLevel });
        var store = KeyValueStore.InMemory();
        foreach (var (key, value) in saved ?? new Dictionary<string, int>()) store.SetInt(key, value);
        var clock = new ManualClock();
        var engine = GameApp.Boot(store, clock, new RecordingDevice(), new GameOptions { FirstScene = scene, Content = content });
        var game = new BenchGame(engine, clock);
        game.Step(60);
        return game;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(Frame);
            Engine.Tick();
        }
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
