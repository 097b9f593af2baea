namespace Huruf.Engine.Ads.Mobile;

/// <summary>A full-screen ad for one ad unit; a new object is made for every request.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(MobileAdNetwork network, string unitId) : base(network, unitId)
    {
    }

    public void Load(LoadRequest request) => BeginLoad(request);

    private protected override AdShow CreateShow() => new(AdFormat.Interstitial, MobileAdNetwork.Name, UnitId, isTest: false,
        Network.Supply.InterstitialSeconds, Network.Supply.CloseLockSeconds, PostClosed, onLeft: PostLeftApp);
}
