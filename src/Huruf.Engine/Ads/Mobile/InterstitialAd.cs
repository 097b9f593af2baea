namespace Huruf.Engine.Ads.Mobile;

/// <summary>A full-screen ad for one ad unit; a new object is made for every request.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(MobileAdNetwork network, string unitId) : base(network, unitId)
    {
    }

    public void Load(LoadRequest request) => BeginLoad(request);

    /// <summary>Lets the network drop this ad; events already on their way still arrive.</summary>
    public void Destroy() => Network.Release(this);

    // An interstitial shows once: closing it releases it.
    private protected override AdShow CreateShow() => new(AdFormat.Interstitial, MobileAdNetwork.Name, UnitId, isTest: false,
        Network.Supply.InterstitialSeconds, Network.Supply.CloseLockSeconds, _ =>
        {
            Destroy();
            PostClosed();
        }, onLeft: PostLeftApp);
}
