/*
 * Walks through chains of scene loads and checks that the controller and both ad managers stay
 * single and keep their identity. The instances are taken once after the first boot, and after
 * each load the whole object tree is searched and compared with them.
 */
using Huruf.Game;
using Huruf.Game.Ads;
using Huruf.Game.Level;
using Huruf.Testing;

namespace Huruf.Tests.Menus;

public class SceneReloadTests
{
    /// <summary>
    /// The first name is booted and the rest are loaded in turn. The last row also loads a scene
    /// over itself.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Menu, SceneNames.Stages, SceneNames.Menu)]
    [InlineData(SceneNames.Stages, SceneNames.Stage1, SceneNames.Stages, SceneNames.Stage1)]
    [InlineData(SceneNames.Stage2, SceneNames.Stage2, SceneNames.Menu)]
    public void Loading_scenes_again_keeps_one_controller_and_one_of_each_ad_manager(params string[] scenes)
    {
        using var host = HeadlessHost.Boot(scenes[0]);
        host.Step();
        var kept = Controller.Kept!;
        var ads = AdManager.instance!;
        var orvex = RewardedAdsOrvex.instance!;
        kept.Stage = 3; // a stage no scene carries, so any reset would show
        foreach (var scene in scenes.Skip(1))
        {
            host.Engine.LoadScene(scene);
            host.Step(2);
            Assert.Equal(new[] { kept }, All<Controller>(host));
            Assert.Equal(3, kept.Stage);
            Assert.Equal(new[] { ads }, All<AdManager>(host));
            Assert.Equal(new[] { orvex }, All<RewardedAdsOrvex>(host));
            Assert.Same(ads, AdManager.instance);
            Assert.Same(orvex, RewardedAdsOrvex.instance);
        }
    }

    /// <summary>
    /// Inactive objects are searched as well, so a duplicate that was only hidden still counts.
    /// </summary>
    private static List<T> All<T>(HeadlessHost host) where T : class =>
        host.Engine.Roots.SelectMany(r => r.GetComponentsInChildren<T>(includeInactive: true)).ToList();
}
