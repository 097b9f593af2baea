/*
 * Tallies the .NET runtime's sampled allocation events by type name, from the moment an instance
 * is created until it is disposed; run the code to examine in between, then call Print.
 */
using System.Diagnostics.Tracing;

namespace Huruf.Bench;

/// <summary>Samples the runtime's allocation ticks (one per ~100 KB) and counts them by type, to say what a frame allocates.</summary>
internal sealed class AllocationTypes : EventListener
{
    /// <summary>
    /// Field initializers run before the base constructor, which may already report existing
    /// sources and so start events.
    /// </summary>
    private readonly Dictionary<string, int> _ticks = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    /// <summary>
    /// Events can arrive on whichever thread allocates, hence the lock shared with Print.
    /// </summary>
    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null) return;
        int i = e.PayloadNames.IndexOf("TypeName");
        if (i < 0 || e.Payload?[i] is not string type) return;
        lock (_ticks) _ticks[type] = _ticks.GetValueOrDefault(type) + 1;
    }

    public void Print()
    {
        lock (_ticks)
            foreach (var (type, n) in _ticks.OrderByDescending(p => p.Value)) Console.WriteLine($"  {n,5} x ~100 KB  {type}");
    }
}
