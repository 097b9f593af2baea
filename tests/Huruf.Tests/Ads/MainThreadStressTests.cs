using Huruf.Engine.Ads.Mobile;
using Huruf.Game;

namespace Huruf.Tests.Ads;

public class MainThreadStressTests
{
    [Fact]
    public void Events_raised_from_many_threads_at_once_are_each_handled_once_on_the_main_thread()
    {
        const int threads = 8, perThread = 500;
        // A fill delay no run reaches: only the events raised here can bring requests.
        using var ads = AdsHost.Boot(SceneNames.Stage1, fillDelay: 1e6f, settle: false);
        ads.Frames(2);
        var rewarded = ads.Rewarded;
        var first = ads.Mobile.Interstitial(0);
        int rewardedBefore = rewarded.LoadRequests, interstitialsBefore = ads.Mobile.InterstitialsCreated;

        using var go = new ManualResetEventSlim();
        var raisers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            go.Wait();
            for (int i = 0; i < perThread; i++)
            {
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
        raisers.ForEach(r => r.Join());
        ads.Settle();

        const int each = threads * perThread / 2;
        Assert.Equal(0, ads.Mobile.OffThreadCalls);
        Assert.Equal(rewardedBefore + each, rewarded.LoadRequests);
        Assert.Equal(interstitialsBefore + each, ads.Mobile.InterstitialsCreated);
        Assert.NotNull(ads.Host.Engine.Find("PanelAddPoints"));
    }
}
