/*
 * Checks that ad work stays on the thread that runs frames, whichever thread booted the game or
 * raised the event. Both tests boot on a worker and run frames on the test's thread. The first
 * reads the network's count of off-thread calls, and the second floods the network with events
 * from eight threads and compares the number of new requests with the number of events.
 */
using Huruf.Engine.Ads.Mobile;
using Huruf.Game;

namespace Huruf.Tests.Ads;

public class MainThreadStressTests
{
    // The executable boots the game on a worker while the window opens, then runs every frame on
    // its own thread: the tests boot the same way.
    private static AdsHost BootOnAWorker(string scene, float fillDelay = AdsHost.FillDelay, bool settle = true)
    {
        // With settle off, AdsHost runs no frames on the worker, so the first frame comes from the
        // caller's thread. GetResult blocks until boot is done and rethrows a boot failure as it
        // was, not wrapped in an AggregateException.
        var ads = Task.Run(() => AdsHost.Boot(scene, fillDelay: fillDelay, settle: false)).GetAwaiter().GetResult();
        return settle ? ads.Settled(fillDelay) : ads;
    }

    [Theory]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.Stage1)]
    public void Booted_on_a_worker_the_game_makes_no_call_off_the_thread_that_runs_frames(string scene)
    {
        using var ads = BootOnAWorker(scene);
        ads.Frames(120);
        ads.Manager.ShowtInterstitialAd();
        ads.Run(1f);
        Assert.Equal(0, ads.Mobile.OffThreadCalls);

        // A call from elsewhere is counted.
        var other = new Thread(() => ads.Mobile.CreateInterstitial("elsewhere"));
        other.Start();
        // The join makes sure the stray call has been counted before the counter is read.
        other.Join();
        Assert.Equal(1, ads.Mobile.OffThreadCalls);
    }

    [Fact]
    public void Events_raised_from_many_threads_at_once_are_each_handled_once_on_the_main_thread()
    {
        const int threads = 8, perThread = 500;
        // A fill delay no run reaches: only the events raised here can bring requests.
        using var ads = BootOnAWorker(SceneNames.Stage1, fillDelay: 1e6f, settle: false);
        // Frames must run before the baselines are taken, so that requests made at start-up are
        // not counted as answers to the events.
        ads.Frames(2);
        var rewarded = ads.Rewarded;
        var first = ads.Mobile.Interstitial(0);
        int rewardedBefore = rewarded.LoadRequests, interstitialsBefore = ads.Mobile.InterstitialsCreated;

        using var go = new ManualResetEventSlim();
        var raisers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            // Holds every thread at the gate until all have been started, so that their events
            // overlap.
            go.Wait();
            for (int i = 0; i < perThread; i++)
            {
                // 500 is a multiple of 4, so each thread raises 125 events of each kind, whatever
                // its number t.
                switch ((t + i) % 4)
                {
                    case 0: rewarded.RaiseLoadFailed(LoadFailure.NoFill); break;
                    case 1: rewarded.RaiseRewarded(new RewardGrant("points", i)); break;
                    case 2: first.RaiseClosed(); break;
                    default: first.RaiseLeftApp(); break;
                }
            }
        })).ToList();
        raisers.ForEach(r => r.Start());
        go.Set();
        while (raisers.Any(r => r.IsAlive)) ads.Frames();
        // Frames have been running while the threads raised events, so the queue was filled and
        // emptied at once; Settle then handles what came in last.
        raisers.ForEach(r => r.Join());
        ads.Settle();

        // Two of the four kinds ask for a rewarded load and two for a new interstitial: 8 * 500 /
        // 2 = 2000 each. A lost event would give fewer, one handled twice would give more.
        const int each = threads * perThread / 2;
        Assert.Equal(0, ads.Mobile.OffThreadCalls);
        Assert.Equal(rewardedBefore + each, rewarded.LoadRequests);
        Assert.Equal(interstitialsBefore + each, ads.Mobile.InterstitialsCreated);
        Assert.NotNull(ads.Host.Engine.Find("PanelAddPoints"));
    }
}
