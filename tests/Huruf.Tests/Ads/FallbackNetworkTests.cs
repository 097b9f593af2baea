/*
 * Covers the video network as the stand-by when the mobile network has nothing to show. Each test
 * boots with mobileFills off, so the manager's show calls fall through to the video placements; a
 * RecordingVideoListener or the ad screen tells what played, and the presence of PanelAddPoints
 * tells whether a reward was paid. Shows are ended by hand, and Settle must run before the panel
 * is looked for.
 */
using Huruf.Engine.Ads.Video;
using Huruf.Game;
using Huruf.Game.Ads;

namespace Huruf.Tests.Ads;

public class FallbackNetworkTests
{
    /// <summary>
    /// How a show is started and ended in each case; the last two differ only in which placement
    /// name counts as the reward.
    /// </summary>
    public enum Play { RewardWatched, RewardSkipped, RewardFailed, VideoWatched, VideoWatchedAsReward }

    [Theory]
    [InlineData(Play.RewardWatched, "rewardedVideo", VideoOutcome.Finished, true)]
    [InlineData(Play.RewardSkipped, "rewardedVideo", VideoOutcome.Skipped, false)]
    [InlineData(Play.RewardFailed, "rewardedVideo", VideoOutcome.Failed, false)]
    [InlineData(Play.VideoWatched, "video", VideoOutcome.Finished, false)]
    [InlineData(Play.VideoWatchedAsReward, "video", VideoOutcome.Finished, true)]
    public void Only_a_finished_show_of_the_reward_placement_opens_the_points_panel(Play play, string placement, VideoOutcome outcome, bool panelOpens)
    {
        using var ads = AdsHost.Boot(SceneNames.Stage1, mobileFills: false);
        var seen = new RecordingVideoListener();
        // Added after boot has settled, so the first loads are already over when recording begins.
        ads.Video.AddListener(seen);
        var orvex = RewardedAdsOrvex.instance!;

        switch (play)
        {
            case Play.RewardWatched:
                ads.Manager.ShowRewardedAd();
                ads.Screen.Showing!.Finish();
                break;
            case Play.RewardSkipped:
                ads.Manager.ShowRewardedAd();
                // Close ends the video before its time, which the network reports as Skipped; the
                // true result proves the close was accepted.
                Assert.True(ads.Screen.Showing!.Close());
                break;
            case Play.RewardFailed:
                ads.Manager.ShowtInterstitialAd(); // the plain video holds the screen
                // Asked of the rewarded manager directly while the screen is taken, so the
                // placement ends as Failed without playing and pays nothing.
                orvex.ShowRewardOrvex();
                break;
            case Play.VideoWatched:
                ads.Manager.ShowtInterstitialAd();
                ads.Screen.Showing!.Finish();
                break;
            case Play.VideoWatchedAsReward:
                // With the reward name changed to "video", finishing the plain placement pays too:
                // the reward hangs on the placement's name matching Reward, not on which call
                // started the show.
                orvex.Reward = "video";
                ads.Manager.ShowtInterstitialAd();
                ads.Screen.Showing!.Finish();
                break;
        }
        ads.Settle();

        Assert.Contains($"end {placement} {outcome}", seen.Calls);
        Assert.Equal(panelOpens, ads.Host.Engine.Find("PanelAddPoints") is not null);
    }

    [Theory]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.Stages)]
    [InlineData(SceneNames.Stage3)]
    public void A_finished_reward_placement_outside_the_first_two_stages_is_lost(string scene)
    {
        using var ads = AdsHost.Boot(scene, mobileFills: false);

        ads.Manager.ShowRewardedAd();
        // Proves that the reward video really was on screen, so a missing panel below cannot come
        // from a show that never began.
        Assert.Equal("rewardedVideo", ads.Screen.Showing?.Unit);
        ads.Screen.Showing!.Finish();
        ads.Settle();

        Assert.Null(ads.Host.Engine.Find("PanelAddPoints"));
    }

    [Fact]
    public void A_placement_that_is_not_ready_is_not_shown_and_reports_nothing()
    {
        using var ads = AdsHost.Boot(SceneNames.Stage1, mobileFills: false, videoFills: false);
        var seen = new RecordingVideoListener();
        ads.Video.AddListener(seen);

        // Both calls go past the AdManager, so the rewarded manager itself has to cope with
        // placements that are not ready.
        RewardedAdsOrvex.instance!.ShowRewardOrvex();
        RewardedAdsOrvex.instance!.ShowVideoOrvex();
        ads.Settle();

        Assert.Null(ads.Screen.Showing);
        // Not even a Failed end is reported, unlike a show refused because the screen is busy.
        Assert.Empty(seen.Calls);
    }
}
