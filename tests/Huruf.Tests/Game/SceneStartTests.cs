/*
 * Boots the play scenes on a headless host and checks what they show and store from their first
 * frames on. Most tests seed an integer store, boot a stage through the shared fixture, then
 * compare three places that must agree: the level controller's fields, the store and the labels.
 * Points, score, click switch and ambience index are static, so tests set or read them on the
 * class, while level objects come from the booted host. Time moves only when a test steps or runs
 * the host, which makes the timing checks repeatable.
 */
using Huruf.Engine.Animation;
using Huruf.Engine.UI;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Testing;
using static Huruf.Tests.Game.PlayFixture;

namespace Huruf.Tests.Game;

public class SceneStartTests
{
    /// <summary>
    /// No seed is passed, so the first-run marker is absent and the grant of ten must happen during
    /// the boot itself. The balance is checked in the static field, in the store and on the
    /// counter, since a grant missing from the store would be lost at the next start.
    /// </summary>
    [Fact]
    public void First_run_grants_ten_points_and_stores_the_marker()
    {
        using var host = Boot(1, ThreeSmallLevels);
        Assert.Equal(10, LevelsController.PointsText);
        Assert.Equal(1, host.Store.GetInt(StoreKeys.FirstRun));
        Assert.Equal(10, host.Store.GetInt(StoreKeys.Points));
        var counter = host.Engine.FindWithTag(Tags.PointsToAide)!.GetComponentInChildren<TextLabel>()!;
        Assert.Equal("10", counter.Text);
        Assert.Equal(Rgba.White, counter.Color);
    }

    [Fact]
    public void A_later_run_reads_the_stored_balance()
    {
        // With the marker already set, the grant must be skipped: the stored 7 stays 7 and becomes
        // neither 10 nor 17.
        using var host = Boot(1, ThreeSmallLevels, new Dictionary<string, int> { [StoreKeys.FirstRun] = 1, [StoreKeys.Points] = 7 });
        Assert.Equal(7, LevelsController.PointsText);
        Assert.Equal("7", Labels.Of(host.Engine.FindWithTag(Tags.PointsToAide))!.Text);
    }

    /// <summary>
    /// With three levels the valid indexes are 0 to 2. Nothing stored gives 0, values inside the
    /// range are kept, 3 and 99 come down to 2, and -4 goes up to 0.
    /// </summary>
    [Theory]
    [InlineData(1, null, 0)]
    [InlineData(1, 2, 2)]
    [InlineData(2, 1, 1)]
    [InlineData(1, 3, 2)]   // past the last level: the last one that exists
    [InlineData(2, 99, 2)]
    [InlineData(1, -4, 0)]  // negative: the first level, not the last
    public void The_stored_index_chooses_the_level_shown(int stage, int? stored, int shown)
    {
        var seed = new Dictionary<string, int> { [StoreKeys.FirstRun] = 1, [StoreKeys.Points] = 10 };
        // A null case leaves the key out of the store altogether, which tests the missing key and
        // not a stored 0.
        if (stored is int s) seed[StoreKeys.LevelIndex(stage)] = s;
        var levels = stage == 1 ? ThreeSmallLevels : new[] { L("قلمب", "قلب", "قلم", "لب"), L("كتبم", "كتب", "مكتب", "تب"), L("درسم", "درس", "رسم", "سد") };
        using var host = Boot(stage, levels, seed);
        var lc = host.Level();
        Assert.Equal(shown, lc.indexLevel);
        Assert.True(lc.LevelsStage1[shown].ActiveSelf);
        // Exactly one level object may be active; a second one left on would lie over the chosen
        // level.
        Assert.Single(lc.LevelsStage1, l => l.ActiveSelf);
        Assert.Equal(shown.ToString(), lc.LevelNumber!.Text);
    }

    [Fact]
    public void Zero_points_shows_00_stores_0_every_frame_and_blinks_the_hint_on_a_20_second_cycle()
    {
        // The marker is set but no balance is stored, so the points read as 0 and the first-run
        // ten does not hide the zero state.
        using var host = Boot(1, ThreeSmallLevels, new Dictionary<string, int> { [StoreKeys.FirstRun] = 1 });
        var lc = host.Level();
        var counter = host.Engine.FindWithTag(Tags.PointsToAide)!;
        Assert.Equal("00", Labels.Of(counter)!.Text);
        Assert.True(counter.GetComponent<Animator>()!.Enabled);
        Assert.True(lc.TextInfo!.ActiveSelf);

        host.Store.SetInt(StoreKeys.Points, 5); // a stray value is put back to 0 at the next frame
        host.Step();
        Assert.Equal(0, host.Store.GetInt(StoreKeys.Points));

        host.Run(9.4f);  // ~9.9 s of zero state: still shown
        Assert.True(lc.TextInfo.ActiveSelf);
        host.Run(0.2f);  // past 10 s: hidden
        Assert.False(lc.TextInfo.ActiveSelf);
        host.Run(10.1f); // past 20 s: the timer runs out and the hint shows again
        Assert.True(lc.TextInfo.ActiveSelf);
        // The hint shows in the upper half of the countdown and hides in the lower half. About
        // 20.2 s have passed here, so a value above 10 proves that the timer was started again and
        // did not just stop at its end.
        Assert.True(lc.TextInfoTimer > 10f);
    }

    [Fact]
    public void Points_back_above_zero_hide_the_hint_and_freeze_its_timer()
    {
        using var host = Boot(1, ThreeSmallLevels, new Dictionary<string, int> { [StoreKeys.FirstRun] = 1 });
        var lc = host.Level();
        host.Run(3f);
        LevelsController.PointsText = 4;
        host.Step();
        // The value is taken after the step that first sees 4 points, so the two seconds that
        // follow must not change it at all. The comparison is exact: even one frame of countdown
        // would fail it.
        float frozen = lc.TextInfoTimer;
        host.Run(2f);
        Assert.False(lc.TextInfo!.ActiveSelf);
        Assert.Equal(frozen, lc.TextInfoTimer);
        Assert.Equal("4", Labels.Of(host.Engine.FindWithTag(Tags.PointsToAide))!.Text);
        Assert.False(host.Engine.FindWithTag(Tags.PointsToAide)!.GetComponent<Animator>()!.Enabled);
    }

    [Fact]
    public void The_score_comes_from_the_store_every_frame()
    {
        // Two different values are planted, 99 in the static field and 12 in the store. After one
        // step the field and both labels must read 12, so code that changes the score has to write
        // it to the store to keep it.
        using var host = Boot(1, ThreeSmallLevels);
        LevelsController.ScoreText = 99; // not stored: lasts until the next frame only
        host.Store.SetInt(StoreKeys.Score, 12);
        host.Step();
        Assert.Equal(12, LevelsController.ScoreText);
        Assert.Equal("12", host.Level().LevelText!.Text);
        Assert.Equal("12", host.Level().ScoreTextSuccesPanel!.Text);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void A_level_set_up_clicks_three_times_with_clicks_on(bool clicks, int expected)
    {
        using var host = Boot(1, ThreeSmallLevels);
        // The switch is set after the boot because a launch turns it on. The log is cleared next,
        // so the clicks of the boot's own level set-up are not counted with those of the direct
        // call below.
        Controller.SoundClicks = clicks;
        host.Engine.Audio.ClearLog();
        host.Level().ShowLevel();
        Assert.Equal(expected, host.Clicks());
    }

    [Fact]
    public void The_ambience_button_cycles_four_clips_and_backgrounds_and_stores_the_index()
    {
        using var host = Boot(1, ThreeSmallLevels);
        var lc = host.Level();
        var camera = lc.camera!.GetComponent<Huruf.Engine.Audio.AudioSource>()!;
        var seen = new List<(int Index, int Stored, string Clip, int ShownBackground)>();
        // Four presses go once round the clips: from index 0 the expected run is 1, 2, 3 and back
        // to 0. Clearing the log on each pass makes the three clicks a count per press, not a
        // running total.
        for (int press = 0; press < 4; press++)
        {
            host.Engine.Audio.ClearLog();
            host.Click("MusicButton");
            Assert.Equal(3, host.Clicks());
            // The camera's source restarts with the new clip.
            Assert.Contains(host.Engine.Audio.Log, e => e.Kind == Huruf.Engine.Audio.SoundKind.Play && e.Clip == camera.Clip!.Name);
            seen.Add((Controller.indexAnbienceSounds, host.Store.GetInt(StoreKeys.AmbienceIndex), camera.Clip!.Name,
                Array.FindIndex(lc.Backgrounds, b => b.ActiveSelf)));
        }
        Assert.Equal(new[] { (1, 1, "ambience1", 1), (2, 2, "ambience2", 2), (3, 3, "ambience3", 3), (0, 0, "ambience0", 0) }, seen);
        Assert.Single(lc.Backgrounds, b => b.ActiveSelf);
    }

    [Fact]
    public void The_tiles_appear_four_hundredths_apart_then_the_sound_plays()
    {
        var content = Huruf.Game.Scenes.GameContent.With(stage2: new[] { L("قلمب", "قلب", "قلم", "لب") });
        using var host = HeadlessHost.Boot(SceneNames.Stage2, content: content);
        var tiles = host.Level().CurrentRecord!.OgjectToMouve;
        var appeared = new double?[tiles.Length];
        double? sound = null;
        // Forty frames of 0.01 s cover 0.4 s. Each pass looks before it steps, so a tile already
        // shown by the boot is recorded at its true time.
        for (int frame = 0; frame < 40; frame++)
        {
            for (int i = 0; i < tiles.Length; i++)
                if (appeared[i] is null && tiles[i].ActiveSelf) appeared[i] = host.Engine.Time.Time;
            if (sound is null && host.Engine.Audio.Log.Any(e => e.Clip == "letters")) sound = host.Engine.Time.Time;
            host.Step(1, 0.01f);
        }
        // Measured from the frame in which the record started and showed tile 0.
        double start = appeared[0]!.Value;
        // Both sides are rounded to two decimals, which absorbs the drift of adding up float frame
        // times. Tile 1 is due at 0.04 s and tile 2 at 0.08 s; the sound comes one interval after
        // the last tile, at 0.16 s if there are four.
        for (int i = 1; i < tiles.Length; i++) Assert.Equal(0.04 * i, appeared[i]!.Value - start, 2);
        Assert.Equal(0.04 * tiles.Length, sound!.Value - start, 2);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Stages_three_and_four_show_their_level_but_distribute_nothing(int stage)
    {
        using var host = HeadlessHost.Boot(SceneNames.ForStage(stage));
        host.Run(0.5f);
        var lc = host.Level();
        Assert.True(lc.LevelsStage1[0].ActiveSelf);
        // The level does have words, so the empty slot labels checked next come from letters not
        // being dealt and not from missing content.
        Assert.NotEmpty(lc.Word[0]);
        Assert.All(lc.CharacterAnimator, slot => Assert.Equal("", slot.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text));
        Assert.Null(host.Engine.FindFirst<Dmas>());
    }
}
