using System.Collections.Concurrent;
using Huruf.Engine.Ads;
using Huruf.Engine.Ads.Mobile;
using Huruf.Engine.Core;

namespace Huruf.Game.Ads;

/// <summary>
/// The persistent manager of the first ad network: one banner for the run, an interstitial when
/// the player leaves a level, a rewarded video for points. Falls back on the second network when
/// nothing is loaded. The network raises its events off the main thread, so every handler only
/// queues its work; the per-frame step runs it.
/// </summary>
public sealed class AdManager : Component
{
    public static AdManager? instance;

#pragma warning disable CS0414 // held for the account; the game makes no initialisation call
    private string appID = "";
#pragma warning restore CS0414
    private BannerAd? bannerView;
    private string bannerID = "";
    private InterstitialAd? interstitialAd;
    private string interstitialID = "";
    private RewardedVideoAd? rewardedAd;
    private string rewardedAdID = "";

    private readonly ConcurrentQueue<Action> _mainThreadWork = new();

    private MobileAdNetwork Network => Engine.Services.Require<MobileAdNetwork>();

    protected override void Created()
    {
        var ids = Engine.Services.Require<AdSettings>().FirstNetwork;
        appID = ids.AppId;
        bannerID = ids.BannerUnit;
        interstitialID = ids.InterstitialUnit;
        rewardedAdID = ids.RewardedVideoUnit;
        AdComponents.ClaimSingleton(ref instance, this);
    }

    protected override void Started()
    {
        RequestBanner();
        RequestInterstitialAd();
        rewardedAd = Network.SharedRewardedVideo;
        RequestRewardedAd();

        // The first loads are already on their way; their outcome comes later, so it is still heard.
        var first = interstitialAd!;
        first.LoadFailed += HandleOnAdFailedToLoad;
        first.Loaded += HandleOnAdLoaded;
        first.Closed += HandleOnAdClosed;
        first.LeftApp += HandleOnAdLeavingApplication;

        rewardedAd.Loaded += HandleRewardBasedVideoLoaded;
        rewardedAd.LoadFailed += HandleRewardBasedVideoFailedToLoad;
        rewardedAd.Rewarded += HandleRewardBasedVideoRewarded;
        rewardedAd.Closed += HandleRewardBasedVideoClosed;
        rewardedAd.LeftApp += HandleRewardBasedVideoLeftApplication;
    }

    protected override void Frame()
    {
        while (_mainThreadWork.TryDequeue(out var work)) work();
    }

    public void RequestBanner()
    {
        bannerView = Network.CreateBanner(bannerID, BannerSize.Standard, ScreenEdge.Bottom);
        bannerView.Load(new LoadRequest());
        bannerView.Show();
    }

    public void HideBanner() => bannerView?.Hide();

    // Handlers go on the first interstitial only (see the start step); later ones report to no one.
    // The one replaced is released: it is shown, or it never will be.
    private void RequestInterstitialAd()
    {
        interstitialAd?.Destroy();
        interstitialAd = Network.CreateInterstitial(interstitialID);
        interstitialAd.Load(new LoadRequest());
    }

    public void RequestRewardedAd() => rewardedAd?.Load(new LoadRequest(), rewardedAdID);

    public void ShowtInterstitialAd()
    {
        if (ShowIfLoaded(interstitialAd)) return;
        RewardedAdsOrvex.instance?.ShowVideoOrvex();
        RequestInterstitialAd();
    }

    public void ShowRewardedAd()
    {
        if (ShowIfLoaded(rewardedAd)) return;
        RewardedAdsOrvex.instance?.ShowRewardOrvex();
        RequestRewardedAd();
    }

    // A loaded ad is shown and nothing else happens: its own events bring the next request.
    private static bool ShowIfLoaded(FullScreenAd? ad)
    {
        if (ad is not { IsReady: true }) return false;
        ad.Show();
        return true;
    }

    private void OnMainThread(Action work) => _mainThreadWork.Enqueue(work);

    private void HandleOnAdLoaded(object? sender, EventArgs args)
    {
    }

    private void HandleOnAdFailedToLoad(object? sender, LoadFailure args) => OnMainThread(RequestInterstitialAd);

    private void HandleOnAdClosed(object? sender, EventArgs args) => OnMainThread(RequestInterstitialAd);

    private void HandleOnAdLeavingApplication(object? sender, EventArgs args) => OnMainThread(RequestInterstitialAd);

    private void HandleRewardBasedVideoLoaded(object? sender, EventArgs args)
    {
    }

    private void HandleRewardBasedVideoFailedToLoad(object? sender, LoadFailure args) => OnMainThread(RequestRewardedAd);

    /// <summary>Every reward counts alike, whatever its kind or amount.</summary>
    public void HandleRewardBasedVideoRewarded(object? sender, RewardGrant args) => OnMainThread(() =>
    {
        AdComponents.OpenPointsPanelInPlayScene(Engine);
        RequestRewardedAd();
    });

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args) => OnMainThread(RequestRewardedAd);

    private void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args) => OnMainThread(RequestRewardedAd);
}
