using Huruf.Engine.Core;

namespace Huruf.Engine.Timing;

/// <summary>
/// A started timed sequence: whether it still runs, and a way to stop it. A cancelled sequence takes
/// no further step and its iterator is disposed, so its <c>finally</c> blocks run; cancelling one that
/// has ended is a no-op.
/// </summary>
public sealed class TimedSequence
{
    private readonly SequenceRunner _runner;

    internal TimedSequence(SequenceRunner runner, Component owner, IEnumerator<Wait?> steps)
    {
        _runner = runner;
        Owner = owner;
        Steps = steps;
    }

    internal Component Owner { get; }
    internal IEnumerator<Wait?> Steps { get; }
    internal double ResumeAt;
    internal bool RealTime;
    internal long SteppedFrame;
    internal bool Stepping;
    internal bool CancelRequested;
    internal bool Ended;

    /// <summary>False once it has ended by itself, thrown, been cancelled, or its owner has stopped existing.</summary>
    public bool IsRunning => !Ended && !CancelRequested && Owner.Exists;

    public void Cancel() => _runner.Cancel(this);
}
