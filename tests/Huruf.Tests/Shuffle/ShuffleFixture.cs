using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Huruf.Game.Level;
using Huruf.Game.Scenes;
using Huruf.Testing;
using Huruf.Tests.Game;

namespace Huruf.Tests.Shuffle;

/// <summary>Presses the shuffle and reads what the tiles and the (hidden) letter slots show.</summary>
internal static class ShuffleFixture
{
    /// <summary>Three distinct letters; each letter alone is an answer, so a click on each tile finishes the level.</summary>
    public static readonly LevelData Three = PlayFixture.L("علم", "ع", "ل", "م");

    public static readonly LevelData Four = PlayFixture.L("كتبر", "ك", "ت", "ب");

    /// <summary>Real seconds one press takes on a level of n tiles, plus a frame.</summary>
    public static float RunTime(int tiles) => 0.2f * tiles + 0.2f + 0.05f;

    public static LetterDistributor Distributor(this HeadlessHost host) => host.Find<LetterDistributor>();

    public static SceneObject[] Tiles(this HeadlessHost host) => host.Record().OgjectToMouve;

    public static SceneObject[] Slots(this HeadlessHost host) => host.Level().CharacterAnimator;

    // Slots are hidden after every level set-up, so their label is read however hidden.
    public static string LabelOf(SceneObject obj) => obj.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text;

    public static string TileLetters(this HeadlessHost host) => string.Concat(host.Tiles().Select(LabelOf));

    public static string SlotLetters(this HeadlessHost host) => string.Concat(host.Slots().Take(host.Tiles().Length).Select(LabelOf));

    /// <summary>The letters of <paramref name="kalima"/> at the given indexes, e.g. "021".</summary>
    public static string Pick(string kalima, string indexes) => string.Concat(indexes.Select(d => kalima[d - '0']));

    /// <summary>Presses the shuffle button and lets the run end.</summary>
    public static void Shuffle(this HeadlessHost host)
    {
        host.Click("ShuffleButton");
        host.Run(RunTime(host.Tiles().Length));
    }

    /// <summary>Finishes a level whose letters are each an answer: a click on every tile, then the level end.</summary>
    public static void FinishByClicks(this HeadlessHost host)
    {
        int tiles = host.Tiles().Length;
        for (int i = 0; i < tiles; i++)
        {
            host.Click("Tile" + i);
            host.Run(0.2f);
        }
        host.Run(1.5f);
    }
}
