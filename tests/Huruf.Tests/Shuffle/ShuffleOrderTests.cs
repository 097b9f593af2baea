/*
 * Presses the shuffle and compares the letters shown on tiles and slots with the expected orders.
 * An order is a string of letter indexes that Pick turns into letters: "021" gives the first,
 * third and second letter of a word. The distributor's indexer holds the place in the cycle of
 * orders; it runs on from level to level and is back at -1 after a scene load.
 */
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Tests.Game;
using static Huruf.Tests.Shuffle.ShuffleFixture;

namespace Huruf.Tests.Shuffle;

public class ShuffleOrderTests
{
    /// <summary>
    /// The sixth order in each row repeats the first, which shows that the cycle is five long.
    /// </summary>
    [Theory]
    [InlineData("علم", "021 102 120 201 210 021")]
    [InlineData("كتبر", "0213 1032 3210 2013 2301 0213")]
    public void Six_presses_run_through_the_five_orders_and_start_over(string letters, string orders)
    {
        using var host = PlayFixture.Boot(1, new[] { PlayFixture.L(letters, "x", "y", "z") });
        var seen = new List<string>();
        foreach (var _ in orders.Split(' '))
        {
            host.Shuffle();
            Assert.Equal(host.TileLetters(), host.SlotLetters());
            seen.Add(host.TileLetters());
        }
        Assert.Equal(orders.Split(' ').Select(o => Pick(letters, o)), seen);
        // Tile i always lands on slot i, whatever letter it shows.
        Assert.Equal(host.Slots().Take(letters.Length).Select(s => s.Position), host.Tiles().Select(t => t.Position));
    }

    [Fact]
    public void The_cycle_runs_on_across_the_levels_of_a_stay_and_restarts_with_the_scene()
    {
        using var host = PlayFixture.Boot(1, new[] { Three, Four });
        host.Shuffle();
        host.Shuffle();
        host.FinishByClicks();
        Assert.Equal(1, host.Level().indexLevel);

        host.Shuffle();
        // Two presses on the three-letter level used up the first two places, so the four-letter
        // level starts at its third order, 3210, and not at 0213.
        Assert.Equal(Pick(Four.Letters, "3210"), host.TileLetters());

        host.Engine.LoadScene(SceneNames.Stage1);
        host.Run(0.5f);
        // The level index outlives the reload, so Four shows again, but the cycle does not: from
        // -1 the next press takes the first order.
        Assert.Equal(-1, host.Distributor().indexer);
        host.Shuffle();
        Assert.Equal(Pick(Four.Letters, "0213"), host.TileLetters());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_first_level_is_distributed_over_its_own_tiles(int stage)
    {
        // The stored index picks the second level, whose three tiles follow four others in the scene.
        var seed = new Dictionary<string, int> { [StoreKeys.FirstRun] = 1, [StoreKeys.Points] = 10, [StoreKeys.LevelIndex(stage)] = 1 };
        using var host = PlayFixture.Boot(stage, new[] { Four, Three }, seed);
        Assert.Equal(host.Tiles(), host.Distributor().objects);
        Assert.Equal(Three.Letters, host.TileLetters());
        host.Shuffle();
        Assert.Equal(Pick(Three.Letters, "021"), host.TileLetters());
        Assert.Equal(host.TileLetters(), host.SlotLetters());
    }

    [Theory]
    [InlineData("ع", "ع")]               // no shuffle table: each tile keeps its letter
    [InlineData("عل", "عل")]
    [InlineData("كتبرس", "كبتر")]        // four tiles: the fifth letter never shows
    public void Other_tile_counts_land_every_tile_with_a_letter(string letters, string shown)
    {
        using var host = PlayFixture.Boot(1, new[] { PlayFixture.L(letters, "x", "y", "z") });
        host.Shuffle();
        // For the five-letter word the first order, 0213, picks letters 0, 2, 1 and 3; index 4 is
        // never asked for.
        Assert.Equal(shown, host.TileLetters());
        Assert.Equal(shown, host.SlotLetters());
        Assert.Equal(host.Slots().Take(shown.Length).Select(s => s.Position), host.Tiles().Select(t => t.Position));
    }

    [Fact]
    public void A_record_with_fewer_letters_than_tiles_keeps_every_tile_letter()
    {
        using var host = PlayFixture.Boot(1, new[] { Three });
        // Two letters are left for three tiles, while each three-letter order also asks for index
        // 2. The tiles must then keep their letters, on as many presses as there are orders.
        host.Record().Kalima = Three.Letters[..2];
        for (int press = 0; press < 5; press++)
        {
            host.Shuffle();
            Assert.Equal(Three.Letters, host.TileLetters());
            Assert.Equal(host.TileLetters(), host.SlotLetters());
        }
    }
}
