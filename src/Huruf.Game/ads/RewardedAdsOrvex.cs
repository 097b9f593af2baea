using Huruf.Engine.Ads.Video;
using Huruf.Engine.Core;

namespace Huruf.Game.Ads;

/// <summary>
/// The persistent fallback on the second ad network, for rewarded and plain video. What a scene
/// leaves unset when it adds this is taken from content/ads.json (the engine's services) at creation.
/// </summary>
public sealed class RewardedAdsOrvex : Component, IVideoAdListener
{
    public static RewardedAdsOrvex? instance;

    public string? GameId;
    public string? Reward;
    public string? Video;
    public bool? TestMode;

    private VideoAdNetwork Network => Engine.Services.Require<VideoAdNetwork>();

    protected override void Created()
    {
        var settings = Engine.Services.Require<AdSettings>().SecondNetwork;
        GameId ??= settings.GameId;
        Reward ??= settings.RewardPlacement;
        Video ??= settings.VideoPlacement;
        TestMode ??= settings.TestMode;
        AdComponents.ClaimSingleton(ref instance, this);
    }

    protected override void Started()
    {
        Network.AddListener(this);
        Network.Initialize(GameId!, TestMode == true);
    }

    public void ShowRewardOrvex() => ShowIfReady(Reward!);

    public void ShowVideoOrvex() => ShowIfReady(Video!);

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
