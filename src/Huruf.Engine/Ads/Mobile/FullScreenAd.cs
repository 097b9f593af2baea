namespace Huruf.Engine.Ads.Mobile;

/// <summary>
/// What interstitials and rewarded videos share: a load whose outcome comes later as an event,
/// a ready test, a show, and the events the network raises on its own event thread.
/// </summary>
public abstract class FullScreenAd
{
    private int _loadRequests;
    private volatile bool _ready;

    private protected FullScreenAd(MobileAdNetwork network, string unitId)
    {
        Network = network;
        UnitId = unitId;
    }

    private protected MobileAdNetwork Network { get; }

    public string UnitId { get; private protected set; }

    /// <summary>True while an ad is loaded and not yet shown.</summary>
    public bool IsReady
    {
        get
        {
            Network.NoteCaller();
            return _ready;
        }
    }

    public int LoadRequests => _loadRequests;

    public event EventHandler? Loaded;
    public event EventHandler<LoadFailure>? LoadFailed;
    public event EventHandler? Closed;
    public event EventHandler? LeftApp;

    /// <summary>Shows the loaded ad; with nothing loaded, or another ad on screen, nothing happens.</summary>
    public void Show()
    {
        Network.NoteCaller();
        if (!_ready) return;
        if (!Network.Screen.TryPresent(CreateShow())) return;
        _ready = false;
    }

    private protected abstract AdShow CreateShow();

    private protected void BeginLoad(LoadRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        Network.NoteCaller();
        Interlocked.Increment(ref _loadRequests);
        Network.ScheduleLoad(CompleteLoad);
    }

    private void CompleteLoad(bool filled)
    {
        if (filled)
        {
            _ready = true;
            Network.Post(RaiseLoaded);
        }
        else
        {
            Network.Post(() => RaiseLoadFailed(LoadFailure.NoFill));
        }
    }

    private protected void PostClosed() => Network.Post(RaiseClosed);

    private protected void PostLeftApp() => Network.Post(RaiseLeftApp);

    // Raised on whatever thread calls them: the event thread, or a test's own threads.
    internal void RaiseLoaded() => Loaded?.Invoke(this, EventArgs.Empty);
    internal void RaiseLoadFailed(LoadFailure failure) => LoadFailed?.Invoke(this, failure);
    internal void RaiseClosed() => Closed?.Invoke(this, EventArgs.Empty);
    internal void RaiseLeftApp() => LeftApp?.Invoke(this, EventArgs.Empty);
}
