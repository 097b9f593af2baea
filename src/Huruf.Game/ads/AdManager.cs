using Huruf.Engine.Core;

namespace Huruf.Game.Ads;

/// <summary>
/// The persistent manager of the first ad network. The play scene uses only <see cref="instance"/>,
/// <see cref="ShowRewardedAd"/> and <see cref="ShowtInterstitialAd"/>.
/// </summary>
public sealed class AdManager : Component
{
    public static AdManager? instance;

    protected override void Created()
    {
        if (instance is null || !instance.Exists) instance = this;
        else Engine.RemoveComponent(this);
        Engine.KeepAcrossLoads(Owner);
    }

    public void ShowRewardedAd()
    {
    }

    public void ShowtInterstitialAd()
    {
    }
}
