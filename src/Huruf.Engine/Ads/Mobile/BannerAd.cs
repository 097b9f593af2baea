/*
 * Holds two independent flags, ad loaded and shown, and the banner is visible only when both are
 * true, so Load and Show may come in either order.
 */
namespace Huruf.Engine.Ads.Mobile;

public readonly record struct BannerSize(int Width, int Height)
{
    public static BannerSize Standard => new(320, 50);
}

public enum ScreenEdge { Top, Bottom }

/// <summary>A banner slot at an edge of the screen. It fills itself when loaded; it draws only while shown.</summary>
public sealed class BannerAd
{
    private readonly MobileAdNetwork _network;
    private int _loadRequests;

    internal BannerAd(MobileAdNetwork network, string unitId, BannerSize size, ScreenEdge edge)
    {
        _network = network;
        UnitId = unitId;
        Size = size;
        Edge = edge;
    }

    public string UnitId { get; }
    public BannerSize Size { get; }
    public ScreenEdge Edge { get; }
    public bool HasAd { get; private set; }
    public bool IsShown { get; private set; }
    public bool IsVisible => HasAd && IsShown;
    public int LoadRequests => _loadRequests;

    public void Load(LoadRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _network.NoteCaller();
        // Atomic because NoteCaller counts calls from other threads but does not stop them.
        Interlocked.Increment(ref _loadRequests);
        // Runs later, from the network's Update; with |=, a failed reload (true |= false) keeps
        // the ad already held.
        _network.ScheduleLoad(filled => HasAd |= filled);
    }

    public void Show()
    {
        _network.NoteCaller();
        IsShown = true;
    }

    /// <summary>
    /// Leaves HasAd alone, so a later Show needs no new load.
    /// </summary>
    public void Hide()
    {
        _network.NoteCaller();
        IsShown = false;
    }
}
