namespace Huruf.Engine.Ads.Video;

public enum VideoOutcome
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}

/// <summary>What the video network tells its listeners, always on the main thread.</summary>
public interface IVideoAdListener
{
    void PlacementReady(string placementId);
    void NetworkError(string message);
    void PlacementStarted(string placementId);
    void PlacementEnded(string placementId, VideoOutcome outcome);
}

/// <summary>A placement as the network's publisher set it up: rewarded or plain.</summary>
public sealed record VideoPlacement(string Id, bool Rewarded);
