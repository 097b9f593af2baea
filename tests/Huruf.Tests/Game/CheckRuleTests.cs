using Huruf.Game;
using Huruf.Engine.Audio;
using Huruf.Game.Level;
using Huruf.Game.Scenes;
using static Huruf.Tests.Game.PlayFixture;

namespace Huruf.Tests.Game;

/// <summary>Which answer counts each stage's check handles, the reveal's sound, and what a press and a release do to the tiles.</summary>
public class CheckRuleTests
{
    // n answers that no single tile spells, so a click on one tile is a miss when the count is handled.
    private static LevelData LevelOf(int n) => L("علم", Enumerable.Range(0, n).Select(i => "بب" + new string('ت', i)).ToArray());

    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(1, 3, true)]
    [InlineData(1, 15, true)]
    [InlineData(1, 16, false)]
    [InlineData(2, 2, false)]
    [InlineData(2, 3, true)]
    [InlineData(2, 30, true)]
    public void A_miss_is_charged_only_on_levels_whose_answer_count_the_stage_handles(int stage, int answers, bool charged)
    {
        using var host = Boot(stage, new[] { LevelOf(answers) });
        host.Click("Tile1");
        Assert.Equal(charged ? 8 : 10, LevelsController.PointsText);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_revealed_cell_sounds_only_while_clicks_are_on(bool clicks)
    {
        using var host = Boot(1, ThreeSmallLevels);
        Controller.SoundClicks = clicks;
        host.Engine.Audio.ClearLog();
        host.Find(ThreeSmallLevels[0].Answers[0]);
        Assert.Equal(clicks ? 3 : 0, host.Engine.Audio.Log.Count(e => e.Clip == "reveal" && e.Kind == SoundKind.Play));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_and_each_tile_entered_click_only_while_clicks_are_on_and_grow_the_tile(bool clicks)
    {
        using var host = Boot(1, ThreeSmallLevels);
        Controller.SoundClicks = clicks;
        host.Engine.Audio.ClearLog();
        host.PressOn("Tile0");
        host.Step();
        host.MoveTo("Tile1");
        host.Step();
        Assert.Equal(clicks ? 2 : 0, host.Clicks("tile"));
        foreach (var tile in new[] { "Tile0", "Tile1" })
        {
            Assert.Equal(1.2f, host.Object(tile).LocalScale.X, 4);
            Assert.True(host.Object(tile).GetComponent<onmouve4>()!.Selected);
        }
    }

    // Spells the first answer, drags across the second while the first reveal ends with the pointer
    // down (the answer flag is raised then) and releases; the second answer's tiles, in drag order.
    private static string[] ReleaseTheSecondAnswerAfterTheFirstRevealEnded(Huruf.Testing.HeadlessHost host)
    {
        var answers = ThreeSmallLevels[0].Answers;
        host.Spell(answers[0]);
        var tiles = host.TileIndices(answers[1]).Select(i => "Tile" + i).ToArray();
        host.PressOn(tiles[0]);
        host.Step();
        foreach (var t in tiles.Skip(1))
        {
            host.MoveTo(t);
            host.Step();
        }
        host.Run(0.35f);
        Assert.True(LevelsController.AnswerIsTrue);
        host.ReleaseOn(tiles[^1]);
        host.Step();
        return tiles;
    }

    // A release while an earlier reveal has just ended finds the answer flag already raised: the tiles
    // stay selected through their own reveal, and a press on one of them starts nothing.
    [Fact]
    public void Tiles_released_on_a_hit_after_another_reveal_ended_stay_selected_until_their_own_reveal_ends()
    {
        using var host = Boot(1, ThreeSmallLevels);
        var lc = host.Level();
        var tiles = ReleaseTheSecondAnswerAfterTheFirstRevealEnded(host);
        Assert.All(tiles, t => Assert.True(host.Object(t).GetComponent<onmouve4>()!.Selected));

        var selection = lc.CareauxSelected;
        host.Engine.Audio.ClearLog();
        host.PressOn(tiles[0]);
        host.Step();
        Assert.Same(selection, lc.CareauxSelected);
        Assert.Equal(0, host.Clicks("tile"));
        host.Run(0.4f);
        Assert.All(tiles, t => Assert.False(host.Object(t).GetComponent<onmouve4>()!.Selected));
        Assert.True(host.Record().BoolNormaleAnswer[1]);
    }

    // The same sequence, with the ignored press released: that release checks nothing, so the
    // second word is revealed and scored once.
    [Fact]
    public void The_release_of_a_press_that_started_nothing_does_not_check_the_last_word_again()
    {
        using var host = Boot(1, ThreeSmallLevels);
        var lc = host.Level();
        var answers = ThreeSmallLevels[0].Answers;
        var tiles = ReleaseTheSecondAnswerAfterTheFirstRevealEnded(host);
        int scoreAfterHit = host.Store.GetInt(StoreKeys.Score);

        host.Click(tiles[0]); // the tile is still selected: the press starts no drag
        Assert.Single(lc.Word[1][0].Children, k => k.Name == "Spark");
        host.Run(0.5f);
        Assert.Equal(new[] { true, true, false }, host.Record().BoolNormaleAnswer);
        // Each found answer adds 1 at every recount: the two checks' recounts give 1 and then 2.
        Assert.Equal(3, host.Store.GetInt(StoreKeys.Score));
        Assert.Equal(scoreAfterHit + 2, host.Store.GetInt(StoreKeys.Score));
        Assert.Equal(10, LevelsController.PointsText);
        Assert.All(tiles, t => Assert.False(host.Object(t).GetComponent<onmouve4>()!.Selected));

        host.Spell(answers[2]); // the next drag is checked as usual
        host.Run(0.4f);
        Assert.True(host.Record().BoolNormaleAnswer[2]);
    }
}
