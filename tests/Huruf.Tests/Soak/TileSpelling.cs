using Huruf.Engine.Core;
using Huruf.Game.Level;

namespace Huruf.Tests.Soak;

/// <summary>Which tiles spell a word by the letters they show now (a shuffle moves letters between tiles).</summary>
internal static class TileSpelling
{
    /// <summary>The active tiles for the word's letters in order, each tile once; stops at the first letter no free tile shows.</summary>
    public static List<SceneObject> Tiles(GameEngine engine, string word)
    {
        var tiles = engine.FindAllWithTag(Tags.Tile);
        var used = new bool[tiles.Count];
        var path = new List<SceneObject>();
        foreach (var ch in word)
        {
            int i = 0;
            while (i < tiles.Count && (used[i] || Labels.Of(tiles[i])?.Text != ch.ToString())) i++;
            if (i == tiles.Count) break;
            used[i] = true;
            path.Add(tiles[i]);
        }
        return path;
    }
}
