/*
 * Plays levels through the pointer and checks hits, misses, line lighting, level ends and the
 * token run. The fixture boots a scene on small levels; Spell drags and releases, while Find also
 * waits until the reveal has ended. The choice between them decides whether a reveal is still
 * running at the next step. Reveals and level ends run on the game clock, so assertions stand on
 * either side of their due times. Store listeners are attached after the boot and see only later
 * writes.
 */
using Huruf.Engine.UI;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Game.Scenes;
using static Huruf.Tests.Game.PlayFixture;

namespace Huruf.Tests.Game;

public class PlayingTests
{
    /// <summary>
    /// Takes precedence in this class over the fixture's method of the same name, and returns a new
    /// dictionary per call, so a test may add keys to it.
    /// </summary>
    private static Dictionary<string, int> Purse(int points) => new() { [StoreKeys.FirstRun] = 1, [StoreKeys.Points] = points };

    [Fact]
    public void A_three_answer_level_played_to_its_end_scores_six_and_moves_on()
    {
        using var host = Boot(1, ThreeSmallLevels);
        foreach (var word in new[] { "علم", "عمل", "لمع" }) host.Find(word);
        // Each check recounts the found answers and adds that number: 1, then 2, then 3, which
        // makes 6.
        Assert.Equal(6, host.Store.GetInt(StoreKeys.Score));
        Assert.Equal(10, LevelsController.PointsText);
        host.Run(1.05f);
        var lc = host.Level();
        Assert.Equal(1, lc.indexLevel);
        Assert.Equal(1, host.Store.GetInt(StoreKeys.Game1));
        Assert.True(lc.LevelsStage1[1].ActiveSelf);
        Assert.False(lc.LevelsStage1[0].ActiveSelf);
        Assert.Equal(new[] { 3, 3, 2 }, lc.Word.Take(3).Select(w => w.Count));
    }

    [Fact]
    public void A_hit_reveals_its_cells_a_tenth_apart_right_to_left_then_marks_the_answer_found()
    {
        using var host = Boot(1, ThreeSmallLevels);
        var row = host.Level().Word[1];
        // Spell rather than Find, because Find would wait out the reveal that is watched here.
        host.Spell("عمل");
        bool[] Shown() => row.Select(c => c.GetComponentInChildren<TextLabel>()!.Enabled).ToArray();
        Assert.Equal(new[] { true, false, false }, Shown());
        Assert.Equal("btnn", row[0].GetComponent<Image>()!.Sprite!.Name);
        host.Run(0.1f);
        Assert.Equal(new[] { true, true, false }, Shown());
        host.Run(0.1f);
        Assert.Equal(new[] { true, true, true }, Shown());
        // The last letter shows at 0.2 s, but the answer counts as found only at 0.3 s, a tenth
        // per letter.
        Assert.False(host.Record().BoolNormaleAnswer[1]);
        host.Run(0.1f);
        Assert.True(host.Record().BoolNormaleAnswer[1]);
        Assert.True(LevelsController.AnswerIsTrue);
        Assert.All(row, c => Assert.False(c.GetComponent<GridLayout>()!.Enabled));
        Assert.All(row, c => Assert.Contains(c.Children, k => k.Name == "Spark"));
    }

    [Theory]
    [InlineData(3, 1, false)]
    [InlineData(2, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(0, 0, true)]
    public void A_miss_costs_two_points_or_opens_the_failure_path(int before, int after, bool fails)
    {
        using var host = Boot(1, ThreeSmallLevels, Purse(before));
        var writes = new List<int>();
        host.Store.Written += (k, v) => { if (k == StoreKeys.Points) writes.Add(v); };
        // Uses the level's three letters in an order that is no answer. From 2 points up the miss
        // is paid and stored; at 1 or 0 the balance stays, nothing is written, and the menu
        // follows 4.0 s later.
        host.Spell("ملع");
        Assert.Equal(after, LevelsController.PointsText);
        Assert.Equal(after, host.Store.GetInt(StoreKeys.Points));
        Assert.Equal(fails ? Array.Empty<int>() : new[] { after }, writes);
        Assert.Equal(fails, host.Level().FailedPanel!.ActiveSelf);
        host.Run(3.9f);
        Assert.Equal(SceneNames.Stage1, host.Engine.ActiveSceneName);
        host.Run(0.2f);
        Assert.Equal(fails ? SceneNames.Menu : SceneNames.Stage1, host.Engine.ActiveSceneName);
    }

    [Fact]
    public void A_drag_lights_exactly_the_lines_named_by_the_tile_numbers()
    {
        using var host = Boot(2, new[] { L("قلمب", "قلب", "قلم", "لب") });
        var lc = host.Level();
        var tiles = host.Record().OgjectToMouve;
        // Numbers unlike the tile positions prove that line names come from Number. The drag 3, 7,
        // 5 lights 3-7 and 7-5; 5-3 would close the loop and 7-3 is the first pair reversed, so
        // both stay dark.
        int[] numbers = { 3, 7, 5, 9 };
        for (int i = 0; i < tiles.Length; i++) tiles[i].GetComponent<onmouve4>()!.Number = numbers[i];
        var extra = new[] { "3-7", "7-5", "5-3", "7-3" }.Select(n =>
        {
            var line = host.Engine.CreateObject(n);
            line.SetActive(false);
            return line;
        }).ToArray();
        lc.Lines = lc.Lines.Concat(extra).ToArray();

        host.PressOn("Tile0");
        host.Step();
        host.MoveTo("Tile1");
        host.Step();
        host.MoveTo("Tile2");
        host.Step();
        Assert.Equal(new[] { "3", "7", "5" }, lc.CareauxSelectedNumbers);
        Assert.Equal(new[] { "3-7", "7-5", "" }, lc.CareauxSelectedNamesL);
        Assert.Equal(new[] { true, true, false, false }, extra.Select(l => l.ActiveSelf));
        host.ReleaseOn("Tile2");
        host.Step();
        Assert.All(extra, l => Assert.False(l.ActiveSelf));
        // Stage two's tiles rest at 0.9 in X and Y, and a drag leaves Z at 0.
        Assert.All(tiles.Take(3), t => Assert.Equal(new System.Numerics.Vector3(0.9f, 0.9f, 0f), t.LocalScale));
    }

    [Fact]
    public void A_second_release_during_a_reveal_runs_beside_it_and_the_same_answer_is_revealed_twice()
    {
        using var host = Boot(1, ThreeSmallLevels);
        var lc = host.Level();
        host.Spell("علم");
        host.Spell("علم"); // still unfound while its reveal runs: a hit again
        // Each reveal adds its own spark to the first cell at once, so two sparks mean two reveals
        // side by side.
        Assert.Equal(2, lc.Word[0][0].Children.Count(k => k.Name == "Spark"));
        host.Spell("لمع");
        host.Run(0.5f);
        Assert.Equal(new[] { true, false, true }, host.Record().BoolNormaleAnswer);
        Assert.Equal(10, LevelsController.PointsText);
    }

    [Fact]
    public void A_release_within_the_level_end_delay_is_charged_but_ends_the_level_only_once()
    {
        using var host = Boot(1, ThreeSmallLevels);
        foreach (var word in new[] { "علم", "عمل", "لمع" }) host.Find(word);
        host.Spell("علم"); // every answer is found: a miss
        Assert.Equal(8, LevelsController.PointsText);
        // Long enough for the due level end and for a second one, had the extra release started
        // it; the index must still be 1.
        host.Run(2.5f);
        Assert.Equal(1, host.Level().indexLevel);
        Assert.Equal(1, host.Store.GetInt(StoreKeys.Game1));
    }

    [Fact]
    public void Two_equal_answers_are_found_lowest_index_first()
    {
        // The equal answers stand at 0 and 2. The second find passes over index 0, which is
        // already marked, and takes 2.
        using var host = Boot(1, new[] { L("علم", "علم", "عمل", "علم") });
        host.Find("علم");
        Assert.Equal(new[] { true, false, false }, host.Record().BoolNormaleAnswer);
        host.Find("علم");
        Assert.Equal(new[] { true, false, true }, host.Record().BoolNormaleAnswer);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_last_level_completes_the_stage_in_store_order(int stage)
    {
        var levels = stage == 1 ? new[] { L("علم", "علم", "عمل", "لمع") } : new[] { L("قلمب", "قلب", "قلم", "لب") };
        var seed = Purse(10);
        // 3 - stage is the other stage, 2 for 1 and 1 for 2. Its level index of 4 must come
        // through unchanged.
        seed[StoreKeys.LevelIndex(3 - stage)] = 4;
        using var host = Boot(stage, levels, seed);
        var writes = new List<(string, int)>();
        host.Store.Written += (k, v) => writes.Add((k, v));
        foreach (var word in levels[0].Answers) host.Find(word);
        // Drops the writes made while playing, so only those of the level end are compared, and in
        // order. For stage 1 that is Stagess 2, its own level index 0, then the unlock of stage 2.
        writes.Clear();
        host.Run(1.05f);
        Assert.Equal(new[] { (StoreKeys.Stagess, stage + 1), (StoreKeys.LevelIndex(stage), 0), (StoreKeys.Unlock(stage + 1), 5) },
            writes.Where(w => w.Item1 != StoreKeys.Score));
        Assert.Equal(SceneNames.Stages, host.Engine.ActiveSceneName);
        Assert.Equal(stage + 1, host.Find<Controller>().Stage);
        Assert.Equal(4, host.Store.GetInt(StoreKeys.LevelIndex(3 - stage)));
    }

    [Fact]
    public void A_level_completed_at_zero_points_opens_the_success_panel_with_stars_four_tenths_apart()
    {
        using var host = Boot(1, ThreeSmallLevels, Purse(0));
        foreach (var word in new[] { "علم", "عمل", "لمع" }) host.Find(word);
        var lc = host.Level();
        // Find already ran about 0.05 s past the last reveal, so this stops near 0.95 s of the 1.0
        // s delay. The next 0.1 s opens the panel with its first star; the others follow at 0.4 s
        // and 0.8 s.
        host.Run(0.9f);
        Assert.False(lc.SuccesPanel!.ActiveSelf);
        host.Run(0.1f);
        Assert.True(lc.SuccesPanel.ActiveSelf);
        Assert.Equal(new[] { true, false, false }, lc.stars.Select(s => s.ActiveSelf));
        host.Run(0.4f);
        Assert.Equal(new[] { true, true, false }, lc.stars.Select(s => s.ActiveSelf));
        host.Run(0.4f);
        Assert.All(lc.stars, s => Assert.True(s.ActiveSelf));
        Assert.Equal(0, lc.indexLevel);
    }

    [Fact]
    public void A_token_run_counts_each_token_once_and_stores_each_point_at_once()
    {
        using var host = Boot(1, ThreeSmallLevels, Purse(4));
        var lc = host.Level();
        var stored = new List<int>();
        host.Store.Written += (k, v) => { if (k == StoreKeys.Points) stored.Add(v); };
        lc.ViewPointsPanel();
        host.Click("CollectButton");
        Assert.False(lc.PanelAddPoints!.ActiveSelf);
        // Outlasts the whole token run. Starting from 4, the writes must be 5, 6 and so on, one
        // per token, not one sum at the end.
        host.Run(3f);
        Assert.Equal(4 + lc.Benifices.Length, LevelsController.PointsText);
        Assert.Equal(Enumerable.Range(5, lc.Benifices.Length), stored);
        Assert.All(lc.Benifices, t => Assert.False(t.ActiveSelf));
    }

    [Fact]
    public void Stage_two_reveals_a_thirty_answer_level_with_its_own_sprite()
    {
        // Three different answers and 27 equal ones make 30, a count this stage's check handles.
        // The repeated word first stands at index 3, so one find must mark that index alone.
        var answers = new[] { "قلب", "قلم", "لب" }.Concat(Enumerable.Repeat("مل", 27)).ToArray();
        using var host = Boot(2, new[] { new LevelData("قلمب", answers) });
        var lc = host.Level();
        host.Find("مل");
        Assert.Equal(1, host.Record().BoolNormaleAnswer.Count(f => f));
        Assert.True(host.Record().BoolNormaleAnswer[3]);
        Assert.All(lc.Word[3], c => Assert.Equal("btnn2", c.GetComponent<Image>()!.Sprite!.Name));
        host.Find("لب");
        Assert.True(host.Record().BoolNormaleAnswer[2]);
    }
}
