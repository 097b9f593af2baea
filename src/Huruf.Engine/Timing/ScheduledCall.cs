using Huruf.Engine.Core;

namespace Huruf.Engine.Timing;

/// <summary>
/// A delayed call by method name that has been scheduled: whether it is still to be made, and a way
/// to call it off. Cancelling one that has been made, or was cancelled already, is a no-op.
/// </summary>
public sealed class ScheduledCall
{
    private readonly DelayedCalls _calls;

    internal ScheduledCall(DelayedCalls calls, Component target, string method, Action? call, double due, long order)
    {
        _calls = calls;
        Target = target;
        Method = method;
        Call = call;
        Due = due;
        Order = order;
    }

    internal Component Target { get; }
    internal Action? Call { get; }
    internal double Due { get; }
    internal long Order { get; }
    internal bool Done;
    internal bool Cancelled;

    /// <summary>The method it calls.</summary>
    public string Method { get; }

    /// <summary>False once the call has been made, cancelled, or its component has stopped existing.</summary>
    public bool IsPending => !Done && !Cancelled && Target.Exists;

    public void Cancel() => _calls.Cancel(this);
}
