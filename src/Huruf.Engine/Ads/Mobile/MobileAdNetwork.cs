using Huruf.Engine.Timing;

namespace Huruf.Engine.Ads.Mobile;

/// <summary>
/// The simulated banner, interstitial and rewarded-video network. Loads finish after the fill
/// delay in real time, checked each frame; their outcome and every other event are raised on a
/// thread-pool thread, never on the main thread and never inside the call that caused them.
/// </summary>
public sealed class MobileAdNetwork
{
    public const string Name = "house ads";

    private readonly GameTime _time;
    private readonly SerialEventQueue _events = new();
    private readonly List<(double Due, Action<bool> Complete)> _pending = new();
    // The main thread: the one that runs frames, which need not be the one that made the network
    // (the executable boots the game on a worker while its window opens).
    private readonly Func<int> _mainThread;
    private int _offThreadCalls;
    // Interstitials not yet released: closed or replaced ones are dropped, so a long run holds none of
    // them. Tests reach any of them by creation order through weak references.
    private readonly List<InterstitialAd> _liveInterstitials = new();
    private readonly List<WeakReference<InterstitialAd>> _interstitials = new();

    public MobileAdNetwork(GameTime time, AdSupply supply, AdScreen screen, Func<int> mainThread)
    {
        _time = time;
        _mainThread = mainThread;
        Supply = supply;
        Screen = screen;
        SharedRewardedVideo = new RewardedVideoAd(this);
    }

    public AdSupply Supply { get; }
    public AdScreen Screen { get; }

    /// <summary>The same object for the whole run, so handlers attached once hear every load.</summary>
    public RewardedVideoAd SharedRewardedVideo { get; }

    public int InterstitialsCreated
    {
        get
        {
            lock (_interstitials) return _interstitials.Count;
        }
    }

    /// <summary>Interstitials made and not yet released (closed after a show, or destroyed by the game).</summary>
    public int LiveInterstitials
    {
        get
        {
            lock (_interstitials) return _liveInterstitials.Count;
        }
    }

    /// <summary>An interstitial by creation order, oldest first: for tests that raise events on a chosen one.</summary>
    internal InterstitialAd Interstitial(int index)
    {
        lock (_interstitials)
            return _interstitials[index].TryGetTarget(out var ad) ? ad : throw new InvalidOperationException($"interstitial {index} is released and gone");
    }

    /// <summary>Calls into the network from any thread but the main one; the game should make none.</summary>
    public int OffThreadCalls => _offThreadCalls;

    public BannerAd CreateBanner(string unitId, BannerSize size, ScreenEdge edge)
    {
        NoteCaller();
        var banner = new BannerAd(this, unitId, size, edge);
        Screen.AddBanner(banner);
        return banner;
    }

    public InterstitialAd CreateInterstitial(string unitId)
    {
        NoteCaller();
        var ad = new InterstitialAd(this, unitId);
        lock (_interstitials)
        {
            _interstitials.Add(new WeakReference<InterstitialAd>(ad));
            _liveInterstitials.Add(ad);
        }
        return ad;
    }

    internal void Release(InterstitialAd ad)
    {
        lock (_interstitials) _liveInterstitials.Remove(ad);
    }

    /// <summary>Blocks until every event raised so far has reached its handlers.</summary>
    public void WaitForEvents() => _events.WaitIdle();

    internal void NoteCaller()
    {
        if (Environment.CurrentManagedThreadId != _mainThread()) Interlocked.Increment(ref _offThreadCalls);
    }

    internal void ScheduleLoad(Action<bool> complete)
    {
        lock (_pending) _pending.Add((_time.RealTime + Supply.FillDelaySeconds, complete));
    }

    internal void Post(Action raise) => _events.Post(raise);

    /// <summary>Completes the loads that are due; runs once a frame on the main thread.</summary>
    internal void Update()
    {
        _events.ThrowIfFaulted();
        List<Action<bool>>? due = null;
        lock (_pending)
        {
            for (int i = 0; i < _pending.Count; i++)
            {
                if (_pending[i].Due > _time.RealTime + 1e-6) continue;
                (due ??= new()).Add(_pending[i].Complete);
                _pending.RemoveAt(i--);
            }
        }
        if (due is null) return;
        foreach (var complete in due) complete(Supply.Fills);
    }
}
