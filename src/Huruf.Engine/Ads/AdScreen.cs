using Huruf.Engine.Ads.Mobile;

namespace Huruf.Engine.Ads;

/// <summary>
/// What the ad networks put over the game: banners and at most one full-screen ad. A host draws
/// it; a headless run lets each ad close itself when it has played out.
/// </summary>
public sealed class AdScreen
{
    private readonly List<BannerAd> _banners = new();

    /// <summary>True in headless runs: an ad that has played to its end closes at once.</summary>
    public bool ClosesByItself { get; set; } = true;

    public AdShow? Showing { get; private set; }

    public IReadOnlyList<BannerAd> Banners => _banners;

    internal void AddBanner(BannerAd banner) => _banners.Add(banner);

    /// <summary>Puts the ad on screen, unless another one is there.</summary>
    internal bool TryPresent(AdShow show)
    {
        if (Showing is not null) return false;
        Showing = show;
        show.PresentOn(this);
        return true;
    }

    internal void Cleared(AdShow show)
    {
        if (ReferenceEquals(Showing, show)) Showing = null;
    }

    internal void Advance(float realSeconds) => Showing?.Advance(realSeconds, ClosesByItself);
}
