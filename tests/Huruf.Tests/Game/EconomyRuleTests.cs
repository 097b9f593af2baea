/*
 * Tests points, score and token timing by booting a stage-one scene on a seeded store and letting
 * the game clock run. Fixture calls play the answers, direct calls on the level controller start
 * token runs, and the checks read both the store and the controller's static values. The
 * checkpoints sit just before and just after a due moment, so the order and length of the runs
 * carry the meaning.
 */
using Huruf.Engine.Core;
using Huruf.Engine.Device;
using Huruf.Game.Level;
using static Huruf.Tests.Game.PlayFixture;

namespace Huruf.Tests.Game;

/// <summary>The score award, the token run's pace and its own level end, and the empty-purse hint.</summary>
public class EconomyRuleTests
{
    private static readonly string[] FirstLevelAnswers = ThreeSmallLevels[0].Answers.ToArray();

    /// <summary>
    /// Copies the purse and adds a non-zero starting score, so the award shows as an addition: 7
    /// plus 10 gives 17.
    /// </summary>
    private static Dictionary<string, int> PurseAndScore(int points) => new(Purse(points)) { [StoreKeys.Score] = 7 };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_success_panel_awards_ten_once_with_a_vibration_and_the_display_back_to_its_size(bool clicks)
    {
        using var host = Boot(1, ThreeSmallLevels, PurseAndScore(5));
        Controller.SoundClicks = clicks;
        var display = host.Engine.FindWithTag(Tags.Score)!;
        var before = display.LocalScale;
        host.Engine.Audio.ClearLog();
        host.Level().SuccesPanel!.SetActive(true);

        host.Run(1.3f); // past the grow step, before the award
        Assert.Equal(before.X + 0.3f, display.LocalScale.X, 3);
        Assert.Equal(7, host.Store.GetInt(StoreKeys.Score));
        host.Run(0.3f);
        Assert.Equal(17, host.Store.GetInt(StoreKeys.Score));
        Assert.Equal(17, LevelsController.ScoreText);
        Assert.Equal(1, host.Device.Vibrations);
        Assert.Equal(before.X, display.LocalScale.X, 4);
        Assert.Equal(clicks ? 1 : 0, host.Engine.Audio.Log.Count(e => e.Clip == "award"));
        // Two more seconds with the panel still open must leave 17; a second award would give 27.
        host.Run(2f);
        Assert.Equal(17, host.Store.GetInt(StoreKeys.Score));
    }

    [Fact]
    public void Tokens_leave_a_twentieth_apart_and_the_run_recounts_two_seconds_after_the_last()
    {
        using var host = Boot(1, ThreeSmallLevels, PurseAndScore(5));
        var lc = host.Level();
        host.Find(FirstLevelAnswers[0]);
        int score = host.Store.GetInt(StoreKeys.Score);

        lc.AddBenifices();
        // The first token is out before a frame has run; the second follows one release step
        // later.
        Assert.Equal(new[] { true, false }, lc.Benifices.Take(2).Select(t => t.ActiveSelf));
        host.Run(LevelsController.TokenReleaseStep);
        Assert.Equal(new[] { true, true, false }, lc.Benifices.Take(3).Select(t => t.ActiveSelf));

        float end = LevelsController.TokenReleaseStep * lc.Benifices.Length + LevelsController.TokenFlightTime;
        Assert.Equal(2.25f, end, 3);
        // One release step has already run, so this stops 0.05 s short of the end, at 2.20 s; the
        // next 0.1 s crosses 2.25 s, where the one found answer adds 1.
        host.Run(end - LevelsController.TokenReleaseStep - 0.05f);
        Assert.Equal(score, host.Store.GetInt(StoreKeys.Score));
        host.Run(0.1f);
        Assert.Equal(score + 1, host.Store.GetInt(StoreKeys.Score));
        Assert.All(lc.Benifices, t => Assert.Equal(lc.PosBenifices!.Position, t.Position));
    }

    [Fact]
    public void A_token_run_ending_on_a_complete_level_moves_on_at_once_even_with_no_points()
    {
        using var host = Boot(1, ThreeSmallLevels, PurseAndScore(0));
        var lc = host.Level();
        lc.Benifices = Array.Empty<SceneObject>(); // the balance stays 0
        foreach (var word in FirstLevelAnswers) host.Find(word);
        lc.AddBenifices();
        // The level was completed before the run began, so at balance 0 the success panel opens
        // within these 1.9 s; the run's end near 2.0 s then closes it.
        host.Run(1.9f);
        Assert.Equal(0, lc.indexLevel);
        Assert.True(lc.SuccesPanel!.ActiveSelf);
        host.Run(0.15f);
        Assert.Equal(1, lc.indexLevel);
        Assert.Equal(1, host.Store.GetInt(StoreKeys.Game1));
        Assert.False(lc.SuccesPanel.ActiveSelf);
    }

    // With no points the hint shows while the 20 s timer is above 10 and hides from 10 down.
    [Theory]
    [InlineData(10.0625f, false)]
    [InlineData(10.125f, true)]
    public void The_empty_purse_hint_shows_only_while_its_timer_is_above_ten(float timer, bool shown)
    {
        using var host = Boot(1, ThreeSmallLevels, PurseAndScore(0));
        var lc = host.Level();
        // 10.0625 falls to exactly 10 in the one frame and hides the hint; 10.125 falls to 10.0625
        // and shows it.
        lc.TextInfoTimer = timer;
        host.Step(1, 0.0625f); // a frame length that float subtraction keeps exact
        Assert.Equal(timer - 0.0625f, lc.TextInfoTimer);
        Assert.Equal(shown, lc.TextInfo!.ActiveSelf);
        Assert.Equal(shown, lc.TextInfo.GetComponent<Huruf.Engine.Animation.Animator>()!.Enabled);
    }
}
