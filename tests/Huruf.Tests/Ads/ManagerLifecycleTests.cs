/*
 * Follows the ad managers over time: when an interstitial's end or failure leads to another
 * request, what a scene reload leaves behind, and how the banner is placed. The tests drive the
 * game through AdsHost and read the mobile network's counters, where interstitials are numbered
 * from 0 in the order they were created. Only number 0 has the manager's handlers attached, which
 * explains most of the expected counts.
 */
using Huruf.Engine.Ads.Mobile;
using Huruf.Engine.Core;
using Huruf.Game;
using Huruf.Game.Ads;

namespace Huruf.Tests.Ads;

public class ManagerLifecycleTests
{
    [Fact]
    public void Only_the_first_interstitial_reports_back_so_a_later_one_that_fails_asks_for_nothing()
    {
        using var ads = AdsHost.Boot(SceneNames.Stage1, mobileFills: false, settle: false);

        // One second, time for about ten fills of 0.1 seconds; the rewarded check asks for only
        // five because each retry also waits for frames to carry the event.
        ads.Run(10 * AdsHost.FillDelay);

        // The first failure brings a second object; its own failures reach no handler.
        Assert.Equal(2, ads.Mobile.InterstitialsCreated);
        // The second object made its own first load and nothing more.
        Assert.Equal(1, ads.Mobile.Interstitial(1).LoadRequests);
        Assert.True(ads.Rewarded.LoadRequests >= 5, "the rewarded video asks again after every failure");
    }

    [Fact]
    public void Closing_the_first_interstitial_brings_a_new_one_but_closing_the_next_does_not()
    {
        using var ads = AdsHost.Boot(SceneNames.Stage1);

        ads.Manager.ShowtInterstitialAd();
        ads.Screen.Showing!.Finish();
        // 0.2 seconds lets the close event reach the manager and the replacement's load finish.
        ads.Run(AdsHost.FillDelay + 0.1f);
        Assert.Equal(2, ads.Mobile.InterstitialsCreated);
        Assert.True(ads.Mobile.Interstitial(1).IsReady);

        ads.Manager.ShowtInterstitialAd();
        Assert.Equal("huruf-test-interstitial-0001", ads.Screen.Showing?.Unit);
        ads.Screen.Showing!.Finish();
        ads.Run(AdsHost.FillDelay + 0.1f);
        // Still two: the object just closed was number 1, whose close reaches no handler.
        Assert.Equal(2, ads.Mobile.InterstitialsCreated);
    }

    [Fact]
    public void Leaving_the_app_through_the_first_interstitial_asks_for_one_on_the_leave_and_one_on_the_close()
    {
        using var ads = AdsHost.Boot(SceneNames.Stage1);

        ads.Manager.ShowtInterstitialAd();
        ads.Screen.Showing!.Leave();
        ads.Settle();

        // One from boot, one for the leave and one for the close that follows it.
        Assert.Equal(3, ads.Mobile.InterstitialsCreated);
    }

    [Fact]
    public void A_reloaded_scene_brings_managers_that_remove_only_their_own_component()
    {
        using var ads = AdsHost.Boot(SceneNames.Stage1);
        // Taken before the reload, to prove afterwards that the first managers are still the ones
        // in the static fields.
        var manager = AdManager.instance;
        var orvex = RewardedAdsOrvex.instance;

        ads.Host.Engine.LoadScene(SceneNames.Stage1);
        ads.Frames(3);

        Assert.Same(manager, AdManager.instance);
        Assert.Same(orvex, RewardedAdsOrvex.instance);
        AssertOneKeptWithComponent<AdManager>(ads.Host.Engine, "AdManager");
        AssertOneKeptWithComponent<RewardedAdsOrvex>(ads.Host.Engine, "RewardedAdsOrvex");
        // The duplicates never started: no second banner, listener or initialisation.
        Assert.Single(ads.Screen.Banners);
        // A second listener would handle each video's end twice.
        Assert.Single(ads.Video.Listeners);
        Assert.Equal(1, ads.Video.Initialisations);
    }

    /// <summary>
    /// After a reload there are two kept objects of the name, the old one and the new scene's. The
    /// duplicate manager removes only itself, so its empty object stays and just one of the two
    /// still has the component.
    /// </summary>
    private static void AssertOneKeptWithComponent<T>(GameEngine engine, string name) where T : class
    {
        var objects = engine.ActiveObjects().Where(o => o.Name == name).ToList();
        Assert.Equal(2, objects.Count);
        Assert.All(objects, o => Assert.True(o.KeptAcrossLoads));
        Assert.Single(objects, o => o.GetComponent<T>() is not null);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_banner_sits_at_the_bottom_at_the_standard_size_and_shows_once_filled(bool fills, bool visible)
    {
        // Boot settles for longer than the fill delay, so a banner that is invisible here was
        // refused a fill and is not merely late.
        using var ads = AdsHost.Boot(SceneNames.Menu, mobileFills: fills);

        var banner = Assert.Single(ads.Screen.Banners);
        Assert.Equal(new BannerSize(320, 50), banner.Size);
        Assert.Equal(ScreenEdge.Bottom, banner.Edge);
        Assert.Equal(visible, banner.IsVisible);

        // Also called in the case where the banner never filled, where it must simply stay hidden.
        ads.Manager.HideBanner();
        Assert.False(banner.IsVisible);
    }
}
