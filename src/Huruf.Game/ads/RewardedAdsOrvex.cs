using Huruf.Engine.Ads.Video;
using Huruf.Engine.Core;

namespace Huruf.Game.Ads;

/// <summary>
/// The persistent fallback on the second ad network, for rewarded and plain video. Its settings
/// default to content/ads.json; a scene may set its own.
/// </summary>
public sealed class RewardedAdsOrvex : Component, IVideoAdListener
{
    public static RewardedAdsOrvex? instance;

    public string GameId;
    public string Reward;
    public string Video;
    public bool TestMode;

    public RewardedAdsOrvex()
    {
        var settings = AdSettings.Current.SecondNetwork;
        GameId = settings.GameId;
        Reward = settings.RewardPlacement;
        Video = settings.VideoPlacement;
        TestMode = settings.TestMode;
    }

    private VideoAdNetwork Network => Engine.Services.Require<VideoAdNetwork>();

    protected override void Created() => AdComponents.ClaimSingleton(ref instance, this);

    protected override void Started()
    {
        Network.AddListener(this);
        Network.Initialize(GameId, TestMode);
    }

    public void ShowRewardOrvex() => ShowIfReady(Reward);

    public void ShowVideoOrvex() => ShowIfReady(Video);

    private void ShowIfReady(string placementId)
    {
        if (Network.IsReady(placementId)) Network.Show(placementId);
    }

    public void PlacementReady(string placementId)
    {
    }

    public void NetworkError(string message)
    {
    }

    public void PlacementStarted(string placementId)
    {
    }

    /// <summary>Only a rewarded placement watched to its end pays; a skip or a failure is ignored.</summary>
    public void PlacementEnded(string placementId, VideoOutcome outcome)
    {
        if (outcome != VideoOutcome.Finished) return;
        if (string.Equals(placementId, Reward, StringComparison.Ordinal)) AdComponents.OpenPointsPanelInPlayScene(Engine);
    }
}
