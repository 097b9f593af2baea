/*
 * Follows a shuffle while it runs: its timing, overlapping runs, a level change halfway, its
 * sounds and the numbers it gives the tiles. A run moves the tiles one by one to the Senter
 * object, waits, then lands them one by one on their slots with their new letters. Tests that look
 * inside a run call Dmasha directly and step the host by a fixed frame; the others use Shuffle,
 * which clicks the button and waits for the end.
 */
using System.Numerics;
using Huruf.Engine.Audio;
using Huruf.Game.Level;
using Huruf.Tests.Game;
using static Huruf.Tests.Shuffle.ShuffleFixture;

namespace Huruf.Tests.Shuffle;

public class ShuffleRunTests
{
    /// <summary>
    /// Half of the run's 0.1 second step, so each gathering and landing falls on a frame that the
    /// test reads.
    /// </summary>
    private const float Frame = 0.05f;

    [Theory]
    [InlineData(3, 1f)]
    [InlineData(4, 1f)]
    [InlineData(4, 0f)]    // paused game time: the shuffle keeps its pace
    [InlineData(3, 0.25f)]
    public void Tiles_gather_then_land_a_tenth_of_a_second_apart_in_real_time(int tiles, float timeScale)
    {
        using var host = PlayFixture.Boot(1, new[] { tiles == 3 ? Three : Four });
        // The gathering point sits on slot 3; moved aside so that every tile's gathering shows.
        var senter = host.Object("Senter");
        senter.Position = new Vector3(60, 600, 0);
        host.Engine.Time.TimeScale = timeScale;
        var tileObjects = host.Tiles();
        var home = tileObjects.Select(t => t.Position).ToArray();
        var gathered = new double?[tiles];
        var landed = new double?[tiles];
        // Other sequences may be running already, so the run has ended when the count is back at
        // this number, not at zero.
        int idle = host.Engine.Sequences.Count;
        double? ended = null;

        double start = host.Engine.Time.RealTime;
        host.Distributor().Dmasha();
        // The last reading is at 30 * 0.05 = 1.5 seconds, past the longest run: 0.2 * 4 + 0.2 = 1
        // second.
        for (int frame = 0; frame <= 30; frame++)
        {
            double t = host.Engine.Time.RealTime - start;
            for (int i = 0; i < tiles; i++)
            {
                var p = tileObjects[i].Position;
                if (gathered[i] is null && p == senter.Position) gathered[i] = t;
                // A tile stands at home before it moves too, so being there counts as a landing
                // only after it has gathered.
                if (gathered[i] is not null && landed[i] is null && p == home[i]) landed[i] = t;
            }
            if (ended is null && frame > 0 && host.Engine.Sequences.Count == idle) ended = t;
            // Stepping comes last, so frame 0 reads the state right after Dmasha, when the first
            // tile has already gathered.
            host.Step(1, Frame);
        }

        for (int i = 0; i < tiles; i++)
        {
            Assert.Equal(0.1 * i, gathered[i]!.Value, 3);
            // With three tiles, they gather at 0, 0.1 and 0.2, land at 0.5, 0.6 and 0.7, and the
            // run ends at 0.8.
            Assert.Equal(0.1 * tiles + 0.2 + 0.1 * i, landed[i]!.Value, 3);
        }
        Assert.Equal(0.2 * tiles + 0.2, ended!.Value, 3);
    }

    [Fact]
    public void A_second_press_while_gathering_reruns_everything_with_its_own_order()
    {
        using var host = PlayFixture.Boot(1, new[] { Three });
        host.Engine.Audio.ClearLog();
        host.Distributor().Dmasha();
        host.Run(0.1f, Frame);
        host.Distributor().Dmasha();
        // The first run lands first, already with the second press's order.
        host.Run(0.4f, Frame);
        // This is 0.5 seconds after the first press, when its run lands tile 0; the second run
        // lands its first tile at 0.6. The letter is already index 1, the start of the second
        // order, 102.
        Assert.Equal(Pick(Three.Letters, "1"), LabelOf(host.Tiles()[0]));
        host.Run(1f, Frame);
        Assert.Equal(Pick(Three.Letters, "102"), host.TileLetters());
        Assert.Equal(Pick(Three.Letters, "102"), host.SlotLetters());
        // The second press does not cancel the first: two runs over three tiles give six sounds of
        // each kind.
        Assert.Equal(6, host.Clicks("gather"));
        Assert.Equal(6, host.Clicks("land"));
    }

    [Fact]
    public void A_run_still_going_when_the_next_level_shows_finishes_over_the_new_tiles()
    {
        using var host = PlayFixture.Boot(1, new[] { Three, Four });
        host.Distributor().Dmasha();
        // By now two of the three tiles have gathered and none has landed.
        host.Run(0.15f, Frame);
        host.Level().NextLevel();
        Assert.Equal(host.Tiles(), host.Distributor().objects);
        host.Run(1.2f, Frame);
        // The press took the first place in the cycle before the level changed, and the landing
        // uses that place with the new level's letters: 0213 is the first order for four.
        Assert.Equal(Pick(Four.Letters, "0213"), host.TileLetters());
        Assert.Equal(host.Slots().Select(s => s.Position), host.Tiles().Select(t => t.Position));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void Clicks_off_silence_the_run_but_not_its_moves(bool clicks, int sounds)
    {
        using var host = PlayFixture.Boot(1, new[] { Three });
        Controller.SoundClicks = clicks;
        host.Step();
        var source = host.Distributor().GetComponent<AudioSource>()!;
        Assert.Equal(clicks, source.Enabled);
        // Cleared so that the counts below come from this shuffle alone.
        host.Engine.Audio.ClearLog();

        host.Shuffle();
        Assert.Equal(sounds, host.Clicks("gather"));
        Assert.Equal(sounds, host.Clicks("land"));
        Assert.Equal(Pick(Three.Letters, "021"), host.TileLetters());
        Assert.Equal(host.Slots().Take(3).Select(s => s.Position), host.Tiles().Select(t => t.Position));
    }

    [Fact]
    public void Tiles_take_their_slot_numbers_so_the_lines_lit_lie_between_their_slots()
    {
        using var host = PlayFixture.Boot(1, new[] { Three });
        var tiles = host.Tiles().Select(t => t.GetComponent<onmouve4>()!).ToArray();
        // Scene numbers that do not match the slots: only a landing puts them right.
        int[] sceneNumbers = { 2, 0, 1 };
        for (int i = 0; i < tiles.Length; i++) tiles[i].Number = sceneNumbers[i];
        Assert.Equal("2-0", LineLitBetween(host, "Tile0", "Tile1"));

        host.Shuffle();
        // Landing overwrites the numbers 2, 0, 1 with the slot indexes.
        Assert.Equal(new[] { 0, 1, 2 }, tiles.Select(t => t.Number));
        var lit = LineLitBetween(host, "Tile0", "Tile1");
        Assert.Equal("0-1", lit);
        var line = host.Level().Lines.Single(l => l.Name == lit);
        var middle = (host.Slots()[0].Position + host.Slots()[1].Position) / 2;
        Assert.Equal(middle.X, line.Position.X, 3);
        Assert.Equal(middle.Y, line.Position.Y, 3);

        // Distributing the letters again must leave the numbers as the landing set them.
        host.Distributor().distributeurCharacters();
        Assert.Equal(new[] { 0, 1, 2 }, tiles.Select(t => t.Number));
    }

    // Drags from one tile onto the next, reads the one line shown, then lets go.
    private static string LineLitBetween(Huruf.Testing.HeadlessHost host, string from, string to)
    {
        host.PressOn(from);
        host.Step();
        host.MoveTo(to);
        host.Step();
        // Single also checks that exactly one line is lit; none or two would throw.
        var lit = host.Level().Lines.Single(l => l.ActiveSelf).Name;
        host.ReleaseOn(to);
        // Time for the release to play out before the caller drags again or shuffles.
        host.Run(0.5f);
        return lit;
    }
}
