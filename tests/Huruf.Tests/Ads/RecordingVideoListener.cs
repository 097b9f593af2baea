/*
 * Keeps the video network's callbacks as short lines in the order they came, so a test can look
 * for text such as "end video Finished". Each callback goes through Note, which also stores the
 * calling thread's id; an error's message is dropped.
 */
using Huruf.Engine.Ads.Video;

namespace Huruf.Tests.Ads;

/// <summary>Writes down every callback of the video network, with the thread it came on.</summary>
internal sealed class RecordingVideoListener : IVideoAdListener
{
    public List<string> Calls { get; } = new();
    public HashSet<int> Threads { get; } = new();

    public void PlacementReady(string placementId) => Note($"ready {placementId}");
    public void NetworkError(string message) => Note("error");
    public void PlacementStarted(string placementId) => Note($"start {placementId}");
    public void PlacementEnded(string placementId, VideoOutcome outcome) => Note($"end {placementId} {outcome}");

    private void Note(string call)
    {
        Calls.Add(call);
        Threads.Add(Environment.CurrentManagedThreadId);
    }
}
