using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Huruf.Game;
using Huruf.Game.Level;
using static Huruf.Tests.Game.PlayFixture;

namespace Huruf.Tests.Game;

/// <summary>What a check, a reveal and a drag do when the level or the selection has moved on under them.</summary>
public class LevelBoundaryTests
{
    private static readonly string[] FirstLevelAnswers = ThreeSmallLevels[0].Answers.ToArray();

    private static bool Shown(SceneObject cell) => cell.GetComponentInChildren<TextLabel>()!.Enabled;

    // Runs frames until the game clock stands that many seconds after the given time.
    private static void RunUntil(Huruf.Testing.HeadlessHost host, double since, double seconds)
    {
        while (host.Engine.Time.Time < since + seconds) host.Step();
    }

    // A miss in the second between the last answer and the next level: the next level comes. With 2
    // points the miss is paid and play goes on; with 1 it is the failure path, whose return to the
    // menu 4.0 s after the miss the next level does not call off.
    [Theory]
    [InlineData(2, 0, false)]
    [InlineData(1, 1, true)]
    public void A_miss_right_after_the_level_is_complete_lets_the_next_level_come_and_the_failure_path_run(int points, int left, bool fails)
    {
        using var host = Boot(1, ThreeSmallLevels, Purse(points));
        foreach (var word in FirstLevelAnswers) host.Find(word);
        host.Click("Tile1"); // every answer is found: a miss
        double miss = host.Engine.Time.Time;
        Assert.Equal(left, LevelsController.PointsText);
        var lc = host.Level();
        Assert.Equal(fails, lc.FailedPanel!.ActiveSelf);

        host.Run(1.05f);
        Assert.Equal(1, lc.indexLevel);
        Assert.False(lc.FailedPanel.ActiveSelf);
        Assert.False(lc.SuccesPanel!.ActiveSelf);
        RunUntil(host, miss, 3.9);
        Assert.Equal(SceneNames.Stage1, host.Engine.ActiveSceneName);
        RunUntil(host, miss, 4.05);
        Assert.Equal(fails ? SceneNames.Menu : SceneNames.Stage1, host.Engine.ActiveSceneName);
        if (!fails)
        {
            host.Run(5f);
            Assert.Equal(1, host.Level().indexLevel);
            Assert.All(lc.stars, s => Assert.False(s.ActiveSelf));
        }
    }

    // On 1 point a miss opens the failure panel; finishing the level in the seconds that follow
    // brings the next level, but the player still leaves for the menu 4.0 s after the miss.
    [Fact]
    public void Finishing_the_level_after_a_miss_on_the_last_point_does_not_escape_the_return_to_the_menu()
    {
        using var host = Boot(1, ThreeSmallLevels, Purse(1));
        host.Click("Tile1"); // one letter: no answer, a miss on 1 point
        double miss = host.Engine.Time.Time;
        Assert.True(host.Level().FailedPanel!.ActiveSelf);
        foreach (var word in FirstLevelAnswers) host.Find(word);
        host.Run(1.05f);
        Assert.Equal(1, host.Level().indexLevel);
        Assert.False(host.Level().FailedPanel!.ActiveSelf);
        RunUntil(host, miss, 3.9);
        Assert.Equal(SceneNames.Stage1, host.Engine.ActiveSceneName);
        RunUntil(host, miss, 4.05);
        Assert.Equal(SceneNames.Menu, host.Engine.ActiveSceneName);
    }

    [Fact]
    public void A_level_completed_at_zero_points_opens_one_success_panel_however_many_misses_follow()
    {
        using var host = Boot(1, ThreeSmallLevels, Purse(0));
        foreach (var word in FirstLevelAnswers) host.Find(word);
        host.Click("Tile1");
        host.Click("Tile2");
        var lc = host.Level();
        host.Engine.Audio.ClearLog();
        host.Run(1.05f);
        Assert.True(lc.SuccesPanel!.ActiveSelf);
        Assert.Equal(0, lc.indexLevel);
        // The panel opens once: one click of the level controller.
        Assert.Single(host.Engine.Audio.Log, e => e.Clip == "click" && e.Source == "LevelsController");
    }

    [Fact]
    public void A_success_panel_on_its_way_does_not_open_over_a_level_that_a_token_run_brought()
    {
        using var host = Boot(1, ThreeSmallLevels, Purse(0));
        var lc = host.Level();
        foreach (var word in FirstLevelAnswers.Take(2)) host.Find(word);
        lc.Benifices = Array.Empty<SceneObject>(); // a run without tokens: the balance stays 0
        lc.AddBenifices();
        host.Run(1.5f);
        host.Find(FirstLevelAnswers[2]); // complete at 0 points: the success panel is due in 1.0 s
        host.Run(1.5f);                  // the token run ends meanwhile and moves on by itself
        Assert.Equal(1, lc.indexLevel);
        Assert.False(lc.SuccesPanel!.ActiveSelf);
    }

    [Fact]
    public void A_token_run_ending_while_the_level_end_is_on_its_way_moves_on_one_level_only()
    {
        using var host = Boot(1, ThreeSmallLevels);
        var lc = host.Level();
        lc.Benifices = Array.Empty<SceneObject>();
        lc.AddBenifices();
        host.Run(0.3f);
        foreach (var word in FirstLevelAnswers) host.Find(word); // complete at about 1.6 s: next level due at 2.6 s
        Assert.Equal(0, lc.indexLevel);
        host.Run(2f);                                            // the token run ends at 2.0 s, in between
        Assert.Equal(1, lc.indexLevel);
        Assert.Equal(1, host.Store.GetInt(StoreKeys.Game1));
    }

    [Fact]
    public void A_reveal_that_outlives_its_level_marks_and_shows_nothing_on_the_next()
    {
        using var host = Boot(1, ThreeSmallLevels);
        var lc = host.Level();
        host.Spell(FirstLevelAnswers[1]);
        lc.NextLevel(); // the level ends while the reveal runs
        host.Run(0.5f);
        Assert.Equal(1, lc.indexLevel);
        Assert.All(host.Record().BoolNormaleAnswer, found => Assert.False(found));
        Assert.All(lc.Word[1], cell => Assert.False(Shown(cell)));
        Assert.Equal(0, host.Record().kamBool);
    }

    [Fact]
    public void A_reveal_ending_during_a_newer_drag_leaves_that_drag_as_it_is()
    {
        using var host = Boot(1, ThreeSmallLevels);
        var lc = host.Level();
        var word = FirstLevelAnswers[1];
        host.Spell(word);
        // The newer drag retraces the first two letters, so it shares a tile pair and its line.
        var path = host.TileIndices(word);
        int a = path[0], b = path[1];
        host.PressOn("Tile" + a);
        host.Step();
        host.MoveTo("Tile" + b);
        host.Step();
        host.Run(0.4f); // the reveal ends with the pointer still down
        Assert.True(host.Record().BoolNormaleAnswer[1]);
        var tiles = host.Record().OgjectToMouve;
        Assert.True(tiles[a].GetComponent<onmouve4>()!.Selected);
        Assert.True(tiles[b].GetComponent<onmouve4>()!.Selected);
        Assert.True(lc.Lines.Single(l => l.Name == $"{a}-{b}").ActiveSelf);
        Assert.All(lc.Lines.Where(l => l.Name != $"{a}-{b}"), l => Assert.False(l.ActiveSelf));

        host.MoveTo("Tile" + a); // back over a tile of the drag: not added twice
        host.Step();
        Assert.Equal(new[] { a.ToString(), b.ToString() }, lc.CareauxSelectedNumbers);
        Assert.Equal(word[..2], onmouve4.AllSelectionedCharacter);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 0.9f)]
    [InlineData(3, 1f)]
    [InlineData(4, 1f)]
    public void Tiles_return_to_their_size_after_every_drag_in_every_stage(int stage, float rest)
    {
        using var host = Boot(stage, stage <= 2 ? ThreeSmallLevels : null);
        for (int drag = 0; drag < 5; drag++) host.Drag("Tile0", "Tile1");
        foreach (var tile in new[] { "Tile0", "Tile1" })
        {
            var scale = host.Object(tile).LocalScale;
            Assert.Equal((rest, rest), (scale.X, scale.Y));
        }
    }
}
