using Huruf.Engine.Audio;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Game.Scenes;
using Huruf.Testing;

namespace Huruf.Tests.Game;

/// <summary>Boots a play scene on levels of the test's own and plays it through the pointer.</summary>
internal static class PlayFixture
{
    public static LevelData L(string letters, params string[] answers) => new(letters, answers);

    /// <summary>Three levels of three tiles and three answers each.</summary>
    public static readonly LevelData[] ThreeSmallLevels =
    {
        L("علم", "علم", "عمل", "لمع"),
        L("بحر", "بحر", "حرب", "حب"),
        L("سلم", "سلم", "سم", "مسل"),
    };

    /// <summary>A save from an earlier run holding the given points balance.</summary>
    public static Dictionary<string, int> Purse(int points) => new() { [StoreKeys.FirstRun] = 1, [StoreKeys.Points] = points };

    public static HeadlessHost Boot(int stage, IReadOnlyList<LevelData>? levels = null, IReadOnlyDictionary<string, int>? seed = null)
    {
        var content = stage == 2 ? GameContent.With(stage2: levels) : GameContent.With(stage1: levels);
        var host = HeadlessHost.Boot(SceneNames.ForStage(stage), seed, content: content);
        host.Run(0.5f); // the tiles appear one by one
        return host;
    }

    public static GameManager4 Record(this HeadlessHost host) => host.Level().CurrentRecord!;

    /// <summary>The tiles that spell the word by the level's letters, each tile once (a repeated letter takes the next tile).</summary>
    public static int[] TileIndices(this HeadlessHost host, string word)
    {
        var kalima = host.Record().Kalima;
        var used = new bool[kalima.Length];
        var tiles = new int[word.Length];
        for (int n = 0; n < word.Length; n++)
        {
            int i = Enumerable.Range(0, kalima.Length).First(k => !used[k] && kalima[k] == word[n]);
            used[i] = true;
            tiles[n] = i;
        }
        return tiles;
    }

    /// <summary>Drags over the tiles that spell the word, each tile once, and releases.</summary>
    public static void Spell(this HeadlessHost host, string word) =>
        host.Drag(host.TileIndices(word).Select(i => "Tile" + i).ToArray());

    /// <summary>Spells the word and waits for its reveal to end.</summary>
    public static void Find(this HeadlessHost host, string word)
    {
        host.Spell(word);
        host.Run(0.1f * word.Length + 0.05f);
    }

    public static int Clicks(this HeadlessHost host, string clip = "click") =>
        host.Engine.Audio.Log.Count(e => e.Clip == clip && e.Kind == SoundKind.OneShot);
}
