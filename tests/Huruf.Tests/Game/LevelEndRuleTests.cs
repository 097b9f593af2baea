/*
 * Drives the level controller mostly by calling its operations directly, then reads panels, stars,
 * the store, the sound log and the scene name. Only the threshold test plays a level through the
 * pointer. Settings, listeners and log clearing come after the boot, so what the scene does while
 * starting is not measured. Timed effects need the clock run forward, while the effects of closing
 * a panel or setting up a level are checked with no frame in between.
 */
using Huruf.Game;
using Huruf.Game.Level;
using static Huruf.Tests.Game.PlayFixture;

namespace Huruf.Tests.Game;

/// <summary>The level controller's panel and navigation operations, the success threshold and the level set-up.</summary>
public class LevelEndRuleTests
{
    [Theory]
    [InlineData(nameof(LevelsController.RewardAds))]
    [InlineData(nameof(LevelsController.VieweSuccesPanel))]
    [InlineData(nameof(LevelsController.HideSuccesPanel))]
    [InlineData(nameof(LevelsController.Homme))]
    [InlineData(nameof(LevelsController.ToStage))]
    [InlineData(nameof(LevelsController.VieweSettingPanel))]
    [InlineData(nameof(LevelsController.HideSettingPanel))]
    public void Each_panel_and_navigation_operation_clicks_once_while_clicks_are_on(string operation)
    {
        foreach (bool clicks in new[] { true, false })
        {
            // A fresh host for each setting, because some of these operations leave the scene or
            // open a panel that would carry over into the second pass.
            using var host = Boot(1, ThreeSmallLevels);
            Controller.SoundClicks = clicks;
            host.Engine.Audio.ClearLog();
            // The operation is looked up by its method name, so the test data has to match the
            // controller's methods; nameof keeps the two together.
            host.Engine.Invoker.Bind(host.Level(), operation)!.Invoke();
            Assert.Equal(clicks ? 1 : 0, host.Clicks());
        }
    }

    [Fact]
    public void Closing_the_success_panel_puts_out_every_star()
    {
        using var host = Boot(1, ThreeSmallLevels);
        var lc = host.Level();
        lc.VieweSuccesPanel();
        // The three stars light 0.4 s apart, the last at 0.8 s, so one second is enough to have
        // them all lit before closing.
        host.Run(1f);
        Assert.All(lc.stars, s => Assert.True(s.ActiveSelf));
        lc.HideSuccesPanel();
        Assert.All(lc.stars, s => Assert.False(s.ActiveSelf));
        Assert.False(lc.SuccesPanel!.ActiveSelf);
    }

    // Completing a level opens the success panel only when no point is left.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_completed_level_moves_on_from_one_point_up(int points, bool panel)
    {
        using var host = Boot(1, ThreeSmallLevels, Purse(points));
        foreach (var word in ThreeSmallLevels[0].Answers) host.Find(word);
        // The last reveal ended about 0.05 s ago and the level end is due 1.0 s after it, so this
        // run passes that moment.
        host.Run(1.05f);
        var lc = host.Level();
        Assert.Equal(panel, lc.SuccesPanel!.ActiveSelf);
        Assert.Equal(panel ? 0 : 1, lc.indexLevel);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Ending_the_only_level_of_a_preview_stage_stores_nothing_and_goes_to_the_stage_screen(int stage)
    {
        using var host = Boot(stage);
        var written = new List<string>();
        host.Store.Written += (k, _) => written.Add(k);
        host.Level().NextLevel();
        Assert.Empty(written);
        Assert.Equal(stage, Controller.Kept!.Stage);
        // The kept stage is checked straight after the call, but the scene name only once a frame
        // has run.
        host.Step();
        Assert.Equal(SceneNames.Stages, host.Engine.ActiveSceneName);
    }

    [Fact]
    public void A_level_set_up_clears_what_the_last_level_left_showing()
    {
        using var host = Boot(1, ThreeSmallLevels);
        var lc = host.Level();
        // From here to ShowLevel the test dirties the state by hand. Tokens are also moved by 40
        // units, since a token still at its start position could not show that the set-up puts it
        // back.
        LevelsController.AnswerIsTrue = true;
        foreach (var line in lc.Lines) line.SetActive(true);
        lc.PanelAddPoints!.SetActive(true);
        lc.FailedPanel!.SetActive(true);
        lc.SettingPanel!.SetActive(true);
        foreach (var token in lc.Benifices)
        {
            token.SetActive(true);
            token.GetComponent<BenificesScipte>()!.go = true;
            token.Position += new System.Numerics.Vector3(40, 40, 0);
        }

        lc.ShowLevel();

        Assert.False(LevelsController.AnswerIsTrue);
        Assert.All(lc.Lines, l => Assert.False(l.ActiveSelf));
        Assert.False(lc.PanelAddPoints.ActiveSelf);
        Assert.False(lc.FailedPanel.ActiveSelf);
        Assert.False(lc.SettingPanel.ActiveSelf);
        Assert.All(lc.Benifices, t =>
        {
            Assert.False(t.ActiveSelf);
            Assert.False(t.GetComponent<BenificesScipte>()!.go);
            Assert.Equal(lc.PosBenifices!.Position, t.Position);
        });
    }
}
