/*
 * Drives a simulated mobile ad network and a simulated video ad network inside a host booted on
 * the menu scene, moving time on with Run and Frames. The two differ in where they call back. The
 * mobile one raises its events on another thread, so handlers lock or use Interlocked, and
 * WaitForEvents lets pending events arrive; the video one calls its listener on the main thread as
 * frames pass. Both put their shows on the host's Screen, whose Showing the tests inspect, close
 * or finish.
 */
using Huruf.Engine.Ads;
using Huruf.Engine.Ads.Mobile;
using Huruf.Engine.Ads.Video;
using Huruf.Game;

namespace Huruf.Tests.Ads;

public class SimulatedNetworkTests
{
    [Theory]
    [InlineData(true, "loaded")]
    [InlineData(false, "failed")]
    public void A_load_reports_later_and_off_the_main_thread(bool fills, string outcome)
    {
        using var ads = AdsHost.Boot(SceneNames.Menu, mobileFills: fills);
        int mainThread = Environment.CurrentManagedThreadId;
        var ad = ads.Mobile.CreateInterstitial("unit");
        var heard = new List<(string Outcome, int Thread, bool DuringLoad)>();
        // True only while Load is running, so an event raised before the call returns would record
        // true and fail the DuringLoad check.
        bool loading = false;
        ad.Loaded += (_, _) => { lock (heard) heard.Add(("loaded", Environment.CurrentManagedThreadId, loading)); };
        ad.LoadFailed += (_, _) => { lock (heard) heard.Add(("failed", Environment.CurrentManagedThreadId, loading)); };

        loading = true;
        ad.Load(new LoadRequest());
        loading = false;
        // Waiting first lets an event that is already queued be heard, so the empty list shows
        // that nothing is reported before time moves.
        ads.Mobile.WaitForEvents();
        Assert.Empty(heard);
        ads.Run(AdsHost.FillDelay + 0.05f);

        var (got, thread, duringLoad) = Assert.Single(heard);
        Assert.Equal(outcome, got);
        Assert.NotEqual(mainThread, thread);
        Assert.False(duringLoad);
        Assert.Equal(fills, ad.IsReady);
    }

    [Fact]
    public void In_a_window_a_rewarded_video_that_has_played_out_waits_for_the_close_and_pays_once()
    {
        using var ads = AdsHost.Boot(SceneNames.Menu);
        // The show has to stay up after it ends, or the state between its end and the close could
        // not be checked.
        ads.Screen.ClosesByItself = false;
        int rewards = 0, closes = 0;
        ads.Rewarded.Rewarded += (_, _) => Interlocked.Increment(ref rewards);
        ads.Rewarded.Closed += (_, _) => Interlocked.Increment(ref closes);

        ads.Rewarded.Show();
        var show = ads.Screen.Showing!;
        Assert.True(show.CanClose && show.ClosingSkips);
        ads.Run(show.Duration + 1f);

        Assert.Same(show, ads.Screen.Showing);
        Assert.True(show.HasEnded);
        Assert.Equal(0f, show.RemainingSeconds);
        Assert.False(show.ClosingSkips);
        // The reward is paid when the video ends, not at the close; closing then adds one close
        // and no second reward, (1, 0) to (1, 1).
        Assert.Equal((1, 0), (rewards, closes));
        Assert.True(show.Close());
        ads.Mobile.WaitForEvents();
        Assert.Equal((1, 1), (rewards, closes));
        Assert.Null(ads.Screen.Showing);
    }

    [Fact]
    public void An_interstitial_cannot_be_closed_in_its_first_seconds()
    {
        using var ads = AdsHost.Boot(SceneNames.Menu);
        ads.Screen.ClosesByItself = false;
        var ad = ads.Mobile.CreateInterstitial("unit");
        ad.Load(new LoadRequest());
        ads.Run(AdsHost.FillDelay + 0.05f);

        ad.Show();
        var show = ads.Screen.Showing!;
        Assert.False(ad.IsReady);
        Assert.False(show.Close());
        ads.Run(ads.Mobile.Supply.CloseLockSeconds + 0.05f);
        Assert.True(show.Close());
        Assert.Null(ads.Screen.Showing);
    }

    [Fact]
    public void The_video_network_readies_its_placements_by_itself_and_calls_back_on_the_main_thread()
    {
        // Left unsettled so that the listener is in place before the first fill, whose two ready
        // calls are part of what is checked.
        using var ads = AdsHost.Boot(SceneNames.Menu, settle: false);
        var seen = new RecordingVideoListener();
        ads.Video.AddListener(seen);

        ads.Run(AdsHost.FillDelay + 0.05f);
        Assert.Equal(new[] { "ready rewardedVideo", "ready video" }, seen.Calls);

        ads.Video.Show("video");
        Assert.False(ads.Video.IsReady("video"));
        Assert.Equal(2, seen.Calls.Count); // callbacks wait for the frame
        ads.Frames();
        ads.Screen.Showing!.Finish();
        ads.Run(AdsHost.FillDelay + 0.05f);

        Assert.Equal(new[] { "start video", "end video Finished", "ready video" }, seen.Calls.Skip(2));
        // Five calls were recorded, yet the list equals a single id: they all came on the thread
        // that runs the test.
        Assert.Equal(new[] { Environment.CurrentManagedThreadId }, seen.Threads);
        Assert.True(ads.Video.IsReady("video"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("game-one")]
    public void A_video_network_started_with_a_bad_game_id_reports_an_error_and_readies_nothing(string gameId)
    {
        using var ads = AdsHost.Boot(SceneNames.Menu);
        // A separate network with no fill delay, updated by hand below, so a placement that stays
        // unready cannot be put down to waiting.
        var network = new VideoAdNetwork(ads.Host.Engine.Time, new AdSupply { FillDelaySeconds = 0f }, ads.Screen,
            new[] { new VideoPlacement("rewardedVideo", Rewarded: true) });
        var seen = new RecordingVideoListener();
        network.AddListener(seen);

        network.Initialize(gameId, testMode: true);
        ads.Frames(2);
        network.Update();

        Assert.Equal(new[] { "error" }, seen.Calls);
        Assert.False(network.IsReady("rewardedVideo"));
    }
}
