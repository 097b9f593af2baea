/*
 * Tests what a request to show an ad leads to: which network plays, when a new load is asked for,
 * and when a reward opens the points panel. Shows are started through the manager, by clicking the
 * game's own buttons, or by raising a reward directly. Request counts are compared with a baseline
 * taken just before, because boot has already made requests of its own.
 */
using Huruf.Engine.Ads;
using Huruf.Engine.Ads.Mobile;
using Huruf.Engine.Ads.Video;
using Huruf.Game;

namespace Huruf.Tests.Ads;

public class ShowPathTests
{
    public enum Ask { RewardedVideo, Interstitial }

    /// <summary>
    /// A loaded ad is shown with no request; otherwise the second network's placement plays if it
    /// is ready, and one new load (a new interstitial object, or a load of the shared video) follows.
    /// </summary>
    [Theory]
    [InlineData(Ask.RewardedVideo, true, true, AdFormat.RewardedVideo, MobileAdNetwork.Name, 0)]
    [InlineData(Ask.RewardedVideo, false, true, AdFormat.RewardedVideo, VideoAdNetwork.Name, 1)]
    [InlineData(Ask.RewardedVideo, false, false, null, null, 1)]
    [InlineData(Ask.Interstitial, true, true, AdFormat.Interstitial, MobileAdNetwork.Name, 0)]
    [InlineData(Ask.Interstitial, false, true, AdFormat.Video, VideoAdNetwork.Name, 1)]
    [InlineData(Ask.Interstitial, false, false, null, null, 1)]
    public void A_show_plays_the_first_network_that_has_an_ad_and_asks_again_only_when_it_had_none(
        Ask ask, bool mobileFills, bool videoFills, AdFormat? format, string? network, int requests)
    {
        using var ads = AdsHost.Boot(SceneNames.Stage1, mobileFills, videoFills);
        // The two kinds are counted differently: the rewarded video is one shared object that is
        // loaded again, while an interstitial request creates a new object.
        int Requests() => ask == Ask.RewardedVideo ? ads.Rewarded.LoadRequests : ads.Mobile.InterstitialsCreated;
        int before = Requests();

        if (ask == Ask.RewardedVideo) ads.Manager.ShowRewardedAd();
        else ads.Manager.ShowtInterstitialAd();

        // No frame has run since the call, so the choice of network and the new request must both
        // happen within it.
        Assert.Equal(format, ads.Screen.Showing?.Format);
        Assert.Equal(network, ads.Screen.Showing?.Network);
        Assert.Equal(before + requests, Requests());
        // Objects are numbered from 0, so the old count is the new object's index: with 1 created
        // before, the new one is number 1. It must have been asked to load, not just created.
        if (ask == Ask.Interstitial && requests == 1) Assert.Equal(1, ads.Mobile.Interstitial(before).LoadRequests);
    }

    [Theory]
    [InlineData("HomeButton", SceneNames.Menu)]
    [InlineData("StagesButton", SceneNames.Stages)]
    public void Leaving_a_level_shows_the_interstitial_over_the_next_scene(string button, string next)
    {
        using var ads = AdsHost.Boot(SceneNames.Stage1);

        ads.Host.Click(button);

        // The scene has changed by the time the click returns, and the ad stays up across the
        // load.
        Assert.Equal(next, ads.Host.Engine.ActiveSceneName);
        Assert.Equal(AdFormat.Interstitial, ads.Screen.Showing?.Format);
    }

    public enum Ending { RunsOut, Finished, ClosedEarly, LeftApp }

    /// <summary>
    /// A close brings one request, and so does a reward or leaving the app. Watched to the end is
    /// reward plus close, 2; closed early is the close alone, 1; left is leave plus close, 2,
    /// without a reward.
    /// </summary>
    [Theory]
    [InlineData(Ending.RunsOut, true, 2)]
    [InlineData(Ending.Finished, true, 2)]
    [InlineData(Ending.ClosedEarly, false, 1)]
    [InlineData(Ending.LeftApp, false, 2)]
    public void A_rewarded_video_pays_only_when_watched_to_its_end(Ending ending, bool panelOpens, int requests)
    {
        using var ads = AdsHost.Boot(SceneNames.Stage1);
        // Taken before the click; the video is already loaded, so showing it adds no request of
        // its own.
        int before = ads.Rewarded.LoadRequests;
        ads.Host.Click("RewardButton");
        var show = ads.Screen.Showing!;

        switch (ending)
        {
            // No overlay is attached, so the show ends by itself once its duration has passed and
            // counts as watched.
            case Ending.RunsOut: ads.Run(show.Duration + 0.1f); break;
            case Ending.Finished: show.Finish(); break;
            case Ending.ClosedEarly: Assert.True(show.Close()); break;
            case Ending.LeftApp: show.Leave(); break;
        }
        ads.Settle();

        Assert.Null(ads.Screen.Showing);
        Assert.Equal(panelOpens, ads.Host.Engine.Find("PanelAddPoints") is not null);
        Assert.Equal(before + requests, ads.Rewarded.LoadRequests);
    }

    /// <summary>
    /// The amounts vary to show that they do not matter: 0 opens the panel in Stage1, while 1 does
    /// not in Stage3. The scene alone decides.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Stage1, 0, true)]
    [InlineData(SceneNames.Stage2, 250, true)]
    [InlineData(SceneNames.Stage3, 1, false)]
    [InlineData(SceneNames.Stage4, 1, false)]
    [InlineData(SceneNames.Menu, 1, false)]
    [InlineData(SceneNames.Stages, 1, false)]
    public void A_reward_opens_the_points_panel_only_in_the_first_two_stages_and_always_asks_for_the_next_video(string scene, double amount, bool panelOpens)
    {
        using var ads = AdsHost.Boot(scene);
        int before = ads.Rewarded.LoadRequests;

        // Raised without a show, so no close event follows and the reward's own request is the
        // only one counted.
        ads.Rewarded.RaiseRewarded(new RewardGrant("anything", amount));
        // The event waits in the manager's queue until a frame runs, so neither the panel nor the
        // new request can be seen before this.
        ads.Settle();

        Assert.Equal(panelOpens, ads.Host.Engine.Find("PanelAddPoints") is not null);
        Assert.Equal(before + 1, ads.Rewarded.LoadRequests);
    }
}
