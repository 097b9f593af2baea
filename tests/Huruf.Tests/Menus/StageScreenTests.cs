/*
 * Checks the stage screen: which stage buttons are locked, what pressing one does, and the back
 * and quit buttons. The lock state comes from one store key per stage and is read again every
 * frame, so tests write a key, step once and read the button's display. Stage 1 is open without a
 * key. A valid press sets the stage on the kept controller and loads that stage's scene.
 */
using Huruf.Game;
using Huruf.Game.Level;
using Huruf.Testing;
using Huruf.Tests.Game;
using Huruf.Tests.Shuffle;
using static Huruf.Tests.Menus.MenuFixture;

namespace Huruf.Tests.Menus;

public class StageScreenTests
{
    [Fact]
    public void A_fresh_store_leaves_only_stage_one_playable()
    {
        using var host = HeadlessHost.Boot(SceneNames.Stages);
        host.Step();
        Assert.Equal(Open, host.Display(1));
        for (int n = 2; n <= 4; n++) Assert.Equal(Locked, host.Display(n));

        // A press on a locked button must leave the screen as it is; the press on stage 1 then
        // shows that clicks do arrive.
        host.Click("StageButton3");
        Assert.Equal(SceneNames.Stages, host.Engine.ActiveSceneName);
        host.Click("StageButton1");
        Assert.Equal(SceneNames.Stage1, host.Engine.ActiveSceneName);
    }

    [Fact]
    public void Completing_stage_one_opens_stage_two_on_the_stage_screen()
    {
        // The stage is given a single level, so finishing that level completes the stage.
        using var host = PlayFixture.Boot(1, new[] { ShuffleFixture.Three });
        host.FinishByClicks();
        Assert.Equal(SceneNames.Stages, host.Engine.ActiveSceneName);
        Assert.Equal((Open, Open, Locked, Locked), (host.Display(1), host.Display(2), host.Display(3), host.Display(4)));
        host.Click("StageButton2");
        Assert.Equal(SceneNames.Stage2, host.Engine.ActiveSceneName);
        Assert.Equal(2, Controller.Kept!.Stage);
    }

    /// <summary>
    /// Any value from 1 up unlocks, not only the one the game writes; 0 and negative values lock.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(3, 5, true)]
    [InlineData(4, int.MaxValue, true)]
    [InlineData(2, 0, false)]
    [InlineData(3, -1, false)]
    [InlineData(4, int.MinValue, false)]
    public void A_stored_value_of_one_or_more_unlocks_and_is_read_every_frame(int stage, int value, bool unlocked)
    {
        using var host = HeadlessHost.Boot(SceneNames.Stages);
        host.Step();
        host.Store.SetInt(StoreKeys.Unlock(stage), value);
        host.Step();
        Assert.Equal(unlocked ? Open : Locked, host.Display(stage));
        Assert.All(Enumerable.Range(2, 3).Where(n => n != stage), n => Assert.Equal(Locked, host.Display(n)));

        // The value is flipped while the screen is open, so the button must follow in both
        // directions, to locked as well as to open.
        host.Store.SetInt(StoreKeys.Unlock(stage), unlocked ? 0 : 1);
        host.Step();
        Assert.Equal(unlocked ? Locked : Open, host.Display(stage));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_stage_button_sets_the_stage_and_loads_its_scene_silently(int stage)
    {
        using var host = HeadlessHost.Boot(SceneNames.Stages, Unlocked(2, 3, 4));
        host.Step();
        var kept = Controller.Kept!;
        host.Engine.Audio.ClearLog();
        host.Click("StageButton" + stage);
        Assert.Equal(SceneNames.ForStage(stage), host.Engine.ActiveSceneName);
        Assert.Same(kept, Controller.Kept);
        Assert.Equal(stage, kept.Stage);
        // The button itself is silent; the new scene has started within the load, and only its level
        // set-up clicks.
        Assert.Equal(0, host.OneShots() - host.OneShots("LevelsController"));
        Assert.Equal(3, host.OneShots("LevelsController"));
        host.Step();
        Assert.Same(kept, host.Find<LevelsController>().PersistentController);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(5, true)]
    public void A_button_numbered_outside_the_stages_starts_nothing(int number, bool unlocked)
    {
        using var host = HeadlessHost.Boot(SceneNames.Stages);
        host.Step();
        // The button of stage 2 is renumbered after it has started, and key 2 is set to 0 while
        // keys 0 and 5 are set to 1. An open display for 5 can then come only from key 5, and a
        // locked one for 0 shows that its key is not followed.
        host.Manager(2).NumberButton = number;
        host.Store.SetInt(StoreKeys.Unlock(0), 1);
        host.Store.SetInt(StoreKeys.Unlock(5), 1);
        host.Store.SetInt(StoreKeys.Unlock(2), 0);
        host.Step();
        // 5 still shows the lock of its own key; 0 keeps what it showed when it started.
        Assert.Equal(unlocked ? Open : Locked, host.Display(2));

        host.Click("StageButton2");
        // The direct call reaches the handler even when the button is locked and a click would do
        // nothing, so the handler itself has to refuse the number.
        host.Manager(2).ToStage();
        host.Step();
        Assert.Equal(SceneNames.Stages, host.Engine.ActiveSceneName);
        Assert.Equal(1, Controller.Kept!.Stage);
    }

    [Fact]
    public void Back_opens_the_start_screen_and_quit_ends_the_app()
    {
        using var host = HeadlessHost.Boot(SceneNames.Stages);
        host.Step();
        host.Click("QuitButton");
        Assert.True(host.Engine.QuitRequested);
        Assert.True(host.Device.QuitRequested);
        // Quitting only raises a flag on the engine and the device, so the host still takes clicks
        // and the back button can be tested in the same run.
        host.Click("BackButton");
        Assert.Equal(SceneNames.Menu, host.Engine.ActiveSceneName);
        Assert.Equal(0, host.OneShots());
    }
}
