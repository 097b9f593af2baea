namespace Huruf.Engine.Ads.Mobile;

/// <summary>The network's one rewarded-video object: every load and show of the run goes through it.</summary>
public sealed class RewardedVideoAd : FullScreenAd
{
    public const string RewardKind = "points";
    public const double RewardAmount = 1;

    internal RewardedVideoAd(MobileAdNetwork network) : base(network, "")
    {
    }

    public event EventHandler<RewardGrant>? Rewarded;

    public void Load(LoadRequest request, string unitId)
    {
        Network.NoteCaller();
        UnitId = unitId;
        BeginLoad(request);
    }

    // Closable at once: closing before the end is how a player turns the video down.
    private protected override AdShow CreateShow() => new(AdFormat.RewardedVideo, MobileAdNetwork.Name, UnitId, isTest: false,
        Network.Supply.RewardedSeconds, closableAfter: 0f, _ => PostClosed(),
        onEnded: () => Network.Post(() => RaiseRewarded(new RewardGrant(RewardKind, RewardAmount))), onLeft: PostLeftApp);

    internal void RaiseRewarded(RewardGrant grant) => Rewarded?.Invoke(this, grant);
}
