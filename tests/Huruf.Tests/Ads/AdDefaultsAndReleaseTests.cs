/*
 * Checks what the ad code does with no settings file, and that the mobile network lets go of
 * interstitials that are done with. The first test builds a video network by hand from default
 * settings and drives it with its own clock. The second boots the whole game through AdsHost,
 * makes the manager ask for many interstitials, then uses the network's counters and a weak
 * reference to see which of them are still held.
 */
using System.Runtime.CompilerServices;
using Huruf.Engine.Ads;
using Huruf.Engine.Ads.Video;
using Huruf.Engine.Timing;
using Huruf.Game;
using Huruf.Game.Ads;

namespace Huruf.Tests.Ads;

public class AdDefaultsAndReleaseTests
{
    [Fact]
    public void Without_an_ads_file_the_second_network_still_starts_and_readies_its_placements()
    {
        // The random name keeps the path from matching an existing file, so Load has only its
        // defaults to return.
        var missing = Path.Combine(Path.GetTempPath(), "huruf-ads-" + Guid.NewGuid().ToString("N") + ".json");
        var settings = AdSettings.Load(missing, TextWriter.Null).SecondNetwork;
        var time = new GameTime();
        var network = new VideoAdNetwork(time, new AdSupply { FillDelaySeconds = 0.1f }, new AdScreen(), settings.Placements());

        network.Initialize(settings.GameId, settings.TestMode);
        // The clock must move before Update: 0.2 seconds is past the 0.1 second fill delay, so a
        // single update is enough to ready both placements.
        time.Advance(0.2);
        network.Update();

        Assert.True(network.IsInitialised);
        Assert.True(network.IsReady(settings.RewardPlacement));
        Assert.True(network.IsReady(settings.VideoPlacement));
    }

    [Fact]
    public void Interstitials_closed_or_replaced_are_released_by_the_network()
    {
        using var ads = AdsHost.Boot(SceneNames.Menu, mobileFills: false, videoFills: false);
        for (int i = 0; i < 20; i++) ads.Manager.ShowtInterstitialAd(); // nothing loaded: each asks anew
        ads.Run(AdsHost.FillDelay + 0.1f);
        Assert.True(ads.Mobile.InterstitialsCreated > 20);
        Assert.Equal(1, ads.Mobile.LiveInterstitials);
        var replaced = WeakFirst(ads);
        // The second collection reclaims objects that the first one only handed to their
        // finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(replaced.TryGetTarget(out _), "a replaced interstitial is still held");

        ads.Mobile.Supply.Fills = true;
        ads.Manager.ShowtInterstitialAd();
        ads.Run(AdsHost.FillDelay + 0.1f);
        ads.Manager.ShowtInterstitialAd();
        Assert.Equal(AdFormat.Interstitial, ads.Screen.Showing?.Format);
        ads.Screen.Showing!.Finish();
        ads.Settle();
        // The shown one is spent; only the manager's next request, if any, is live.
        Assert.Equal(0, ads.Mobile.LiveInterstitials);
    }

    /// <summary>
    /// Kept out of line so that the strong reference to the interstitial lives only in this frame;
    /// inlined, it could linger in the test's own frame and keep the object alive through the
    /// collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<object> WeakFirst(AdsHost ads) => new(ads.Mobile.Interstitial(1));
}
