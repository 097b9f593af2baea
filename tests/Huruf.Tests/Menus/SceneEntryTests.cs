/*
 * Follows scene loads frame by frame and checks what is visible and audible right after each one.
 * Tests boot a scene, set the static sound switches or the stage on the kept controller, then
 * request a load and step once, so the checks see the first frame that would be drawn. The later
 * tests open panels inside a level and check which clicks still reach the tiles and the top bar.
 * Switches, ambience index and kept controller outlive a scene, so their values must be set before
 * the load under test.
 */
using Huruf.Engine.Audio;
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Testing;
using Huruf.Tests.Game;
using static Huruf.Tests.Menus.MenuFixture;

namespace Huruf.Tests.Menus;

/// <summary>What a scene looks and sounds like from the frame that loads it, and what its panels leave in play.</summary>
public class SceneEntryTests
{
    /// <summary>
    /// The source is looked up afresh on each call because every scene load brings its own camera;
    /// a reference held across a load would point at the old scene's source.
    /// </summary>
    private static AudioSource Ambience(HeadlessHost host) => host.Engine.FindWithTag(Tags.MainCamera)!.GetComponent<AudioSource>()!;

    /// <summary>Requests a load and runs the one frame that carries it out: the host draws right after it.</summary>
    private static void LoadFrame(HeadlessHost host, string scene)
    {
        host.Engine.LoadScene(scene);
        host.Step();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_play_scene_is_drawn_first_with_its_failure_panel_hidden_and_its_level_shown(int stage)
    {
        using var host = HeadlessHost.Boot(SceneNames.Menu);
        host.Step();
        // The stage is set by hand, as a stage button would do it, because this test loads the
        // play scene straight from the menu.
        Controller.Kept!.Stage = stage;
        LoadFrame(host, SceneNames.ForStage(stage));
        var lc = host.Level();
        Assert.False(lc.FailedPanel!.ActiveSelf);
        Assert.True(lc.LevelsStage1[lc.indexLevel].ActiveSelf);
    }

    [Fact]
    public void The_stage_screen_is_drawn_first_with_locks_only_on_locked_stages()
    {
        // Stages 2 and 3 are seeded as unlocked and stage 1 needs no key, so only stage 4 may show
        // its lock in the first frame.
        using var host = HeadlessHost.Boot(SceneNames.Menu, Unlocked(2, 3));
        host.Step();
        LoadFrame(host, SceneNames.Stages);
        Assert.Equal((Open, Open, Open, Locked), (host.Display(1), host.Display(2), host.Display(3), host.Display(4)));
    }

    [Theory]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.Stage1)]
    public void A_launch_starts_with_both_sound_switches_on_whatever_the_last_run_left(string scene)
    {
        // The first host only dirties the static switches and is then disposed. Statics outlive
        // it, so the second boot has to turn them on again itself.
        using (HeadlessHost.Boot(scene))
        {
            Controller.SoundCamera = false;
            Controller.SoundClicks = false;
        }
        using var host = HeadlessHost.Boot(scene);
        host.Step();
        Assert.True(Controller.SoundCamera);
        Assert.True(Controller.SoundClicks);
        Assert.True(Ambience(host).IsPlaying);
    }

    [Fact]
    public void With_the_ambience_off_no_scene_load_starts_it()
    {
        using var host = PlayFixture.Boot(1, PlayFixture.ThreeSmallLevels);
        Controller.SoundCamera = false;
        host.Step();
        // The log is cleared after the boot, which may have started the ambience while the switch
        // was still on. From here on, any start comes from a scene load.
        host.Engine.Audio.ClearLog();
        foreach (var scene in new[] { SceneNames.Menu, SceneNames.Stages, SceneNames.Stage1, SceneNames.Menu })
        {
            LoadFrame(host, scene);
            // The extra 0.3 s would catch a clip that starts some frames after the load.
            host.Run(0.3f);
        }
        Assert.DoesNotContain(host.Engine.Audio.Log, e => e.Kind == SoundKind.Play && e.Clip.StartsWith("ambience", StringComparison.Ordinal));
        Assert.False(Ambience(host).IsPlaying);
    }

    [Fact]
    public void With_the_ambience_on_each_scene_plays_it_from_its_first_frame()
    {
        using var host = HeadlessHost.Boot(SceneNames.Menu);
        host.Step();
        Assert.True(Ambience(host).IsPlaying);
        LoadFrame(host, SceneNames.Stage1);
        Assert.True(Ambience(host).IsPlaying);
        Assert.True(Ambience(host).Enabled);
    }

    [Fact]
    public void A_scene_after_an_ambience_change_shows_the_background_of_the_index_it_plays()
    {
        using var host = PlayFixture.Boot(1, PlayFixture.ThreeSmallLevels);
        // Two presses take the index from 0 to 2, a value that a scene falling back to its default
        // could not show by chance.
        host.Click("MusicButton");
        host.Click("MusicButton");
        Assert.Equal(2, Controller.indexAnbienceSounds);

        foreach (var scene in new[] { SceneNames.Menu, SceneNames.Stage1 })
        {
            LoadFrame(host, scene);
            host.Step();
            Assert.Equal(new[] { "Background2" }, host.Engine.ActiveObjects().Where(o => o.Name.StartsWith("Background", StringComparison.Ordinal)).Select(o => o.Name));
            Assert.Equal("ambience2", Ambience(host).Clip!.Name);
        }
        // The press must go on from the kept index, 2 to 3. A scene that had started its own count
        // at 0 would show Background1.
        host.Click("MusicButton");
        Assert.Equal(new[] { "Background3" }, host.Engine.ActiveObjects().Where(o => o.Name.StartsWith("Background", StringComparison.Ordinal)).Select(o => o.Name));
    }

    // The failure panel is open after a miss on the last point; what lies outside its card stays in play.
    [Theory]
    [InlineData("HomeButton", SceneNames.Menu)]
    [InlineData("StagesButton", SceneNames.Stages)]
    public void While_the_failure_panel_shows_the_top_bar_still_leaves_the_level(string button, string scene)
    {
        using var host = PlayFixture.Boot(1, PlayFixture.ThreeSmallLevels, PlayFixture.Purse(1));
        host.Click("Tile1");
        Assert.True(host.Level().FailedPanel!.ActiveSelf);
        // One second is short of the return to the menu that the miss has scheduled, so the level
        // is still in play and it is the button that leaves it.
        host.Run(1f);
        host.Click(button);
        Assert.Equal(scene, host.Engine.ActiveSceneName);
    }

    [Fact]
    public void While_the_failure_panel_shows_a_further_miss_schedules_a_further_return()
    {
        using var host = PlayFixture.Boot(1, PlayFixture.ThreeSmallLevels, PlayFixture.Purse(1));
        host.Click("Tile1");
        // Counted after the first miss, so the later check sees just the one call added by the
        // second. That miss neither replaces the pending return nor is ignored because the panel
        // is already open.
        int pending = host.Engine.DelayedCalls.Count;
        host.Run(1f);
        host.Click("Tile2");
        Assert.Equal(pending + 1, host.Engine.DelayedCalls.Count);
        Assert.True(host.Level().FailedPanel!.ActiveSelf);
        // The menu must be up 4.05 s after the first miss and 3.05 s after the second.
        host.Run(3.05f);
        Assert.Equal(SceneNames.Menu, host.Engine.ActiveSceneName);
    }

    [Theory]
    [InlineData("SuccesPanel")]
    [InlineData("PanelAddPoints")]
    [InlineData("SettingPanel")]
    public void A_panel_dims_the_level_but_only_its_card_and_buttons_take_the_pointer(string panel)
    {
        using var host = PlayFixture.Boot(1, PlayFixture.ThreeSmallLevels);
        var lc = host.Level();
        (panel switch { "SuccesPanel" => lc.SuccesPanel, "PanelAddPoints" => lc.PanelAddPoints, _ => lc.SettingPanel })!.SetActive(true);
        host.Step();

        // A press on the card itself reaches no tile under it.
        var before = host.Engine.Audio.Log.Count;
        host.Click(panel + "Card");
        Assert.DoesNotContain(host.Engine.Audio.Log.Skip(before), e => e.Clip == "tile");

        // Outside the card the tiles and the top bar still work.
        host.Click("Tile1");
        Assert.Contains(host.Engine.Audio.Log.Skip(before), e => e.Clip == "tile");
        host.Click("HomeButton");
        Assert.Equal(SceneNames.Menu, host.Engine.ActiveSceneName);
    }
}
