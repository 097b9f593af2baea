using Huruf.Engine.Core;

namespace Huruf.Game.Ads;

/// <summary>The persistent fallback on the second ad network, for rewarded and plain video.</summary>
public sealed class RewardedAdsOrvex : Component
{
    public static RewardedAdsOrvex? instance;

    protected override void Created()
    {
        if (instance is null || !instance.Exists) instance = this;
        else Engine.RemoveComponent(this);
        Engine.KeepAcrossLoads(Owner);
    }

    public void ShowRewardOrvex()
    {
    }

    public void ShowVideoOrvex()
    {
    }
}
