using Huruf.Engine.Timing;

namespace Huruf.Engine.Ads.Video;

/// <summary>
/// The simulated video network: placements shown by id. Once initialised it readies each
/// placement by itself after the fill delay, and again after each show. Its callbacks are queued
/// and delivered from the frame loop, on the main thread.
/// </summary>
public sealed class VideoAdNetwork
{
    public const string Name = "house videos";

    private readonly GameTime _time;
    private readonly AdScreen _screen;
    private readonly Dictionary<string, VideoPlacement> _placements;
    private readonly List<IVideoAdListener> _listeners = new();
    private readonly Queue<Action<IVideoAdListener>> _callbacks = new();
    private readonly Dictionary<string, double> _refillAt = new();
    private readonly HashSet<string> _ready = new();
    private readonly List<string> _due = new();

    public VideoAdNetwork(GameTime time, AdSupply supply, AdScreen screen, IEnumerable<VideoPlacement> placements)
    {
        _time = time;
        Supply = supply;
        _screen = screen;
        _placements = placements.ToDictionary(p => p.Id, StringComparer.Ordinal);
    }

    public AdSupply Supply { get; }
    public bool IsInitialised { get; private set; }
    public string GameId { get; private set; } = "";
    public bool TestMode { get; private set; }
    public int Initialisations { get; private set; }
    public IReadOnlyList<IVideoAdListener> Listeners => _listeners;

    public void AddListener(IVideoAdListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void Initialize(string gameId, bool testMode)
    {
        Initialisations++;
        if (IsInitialised)
        {
            Report(l => l.NetworkError("already initialised"));
            return;
        }
        if (gameId.Length == 0 || !gameId.All(char.IsAsciiDigit))
        {
            Report(l => l.NetworkError($"game id \"{gameId}\" is not a number"));
            return;
        }
        IsInitialised = true;
        GameId = gameId;
        TestMode = testMode;
        foreach (var id in _placements.Keys) ScheduleRefill(id);
    }

    public bool IsReady(string placementId) => _ready.Contains(placementId);

    /// <summary>Plays a ready placement; anything else ends at once as failed.</summary>
    public void Show(string placementId)
    {
        if (!_ready.Contains(placementId))
        {
            Fail(placementId, $"placement \"{placementId}\" is not ready");
            return;
        }
        var placement = _placements[placementId];
        var show = placement.Rewarded
            ? new AdShow(AdFormat.RewardedVideo, Name, placementId, TestMode, Supply.RewardedSeconds, 0f, watched => Ended(placementId, watched))
            : new AdShow(AdFormat.Video, Name, placementId, TestMode, Supply.VideoSeconds, Supply.CloseLockSeconds, watched => Ended(placementId, watched));
        if (!_screen.TryPresent(show))
        {
            Fail(placementId, "another ad is on screen");
            return;
        }
        _ready.Remove(placementId);
        Report(l => l.PlacementStarted(placementId));
    }

    private void Fail(string placementId, string message)
    {
        Report(l => l.NetworkError(message));
        Report(l => l.PlacementEnded(placementId, VideoOutcome.Failed));
    }

    private void Ended(string placementId, bool watchedToEnd)
    {
        var outcome = watchedToEnd ? VideoOutcome.Finished : VideoOutcome.Skipped;
        Report(l => l.PlacementEnded(placementId, outcome));
        ScheduleRefill(placementId);
    }

    private void ScheduleRefill(string placementId) => _refillAt[placementId] = _time.RealTime + Supply.FillDelaySeconds;

    private void Report(Action<IVideoAdListener> callback) => _callbacks.Enqueue(callback);

    /// <summary>Readies due placements and delivers queued callbacks; runs once a frame on the main thread.</summary>
    internal void Update()
    {
        // Runs every frame: nothing here allocates unless a placement is due or a callback waits.
        foreach (var (id, at) in _refillAt)
            if (at <= _time.RealTime + 1e-6) _due.Add(id);
        foreach (var id in _due)
        {
            if (!Supply.Fills)
            {
                // Nothing to give yet; ask again later, as a real network keeps polling.
                ScheduleRefill(id);
                continue;
            }
            _refillAt.Remove(id);
            _ready.Add(id);
            Report(l => l.PlacementReady(id));
        }
        _due.Clear();
        while (_callbacks.TryDequeue(out var callback))
            for (int i = 0; i < _listeners.Count; i++) callback(_listeners[i]);
    }
}
