using System.Runtime.ExceptionServices;
using Huruf.Engine.Core;

namespace Huruf.Engine.Timing;

/// <summary>
/// Calls of a component's method by name after a game-time delay. A call that throws does not keep
/// the others due in that frame from being made (see <see cref="Faults"/>).
/// </summary>
public sealed class DelayedCalls
{
    private sealed record Pending(Component Target, string Method, Action Call, double Due, long Order)
    {
        public bool Cancelled { get; set; }
    }

    private readonly GameTime _time;
    private readonly MethodInvoker _invoker;
    private readonly Faults _faults;
    private List<Pending> _pending = new();
    private List<Pending> _spare = new();
    private long _order;
    private List<Pending>? _running;

    internal DelayedCalls(GameTime time, MethodInvoker invoker, Faults faults)
    {
        _time = time;
        _invoker = invoker;
        _faults = faults;
    }

    public int Count => _pending.Count;

    public void Schedule(Component target, string methodName, float delaySeconds)
    {
        var call = _invoker.Bind(target, methodName);
        if (call is null) return;
        _pending.Add(new Pending(target, methodName, call, _time.Time + delaySeconds, _order++));
    }

    /// <summary>Makes the calls whose time has come, earliest first; calls scheduled meanwhile wait for a later frame.</summary>
    internal void RunDue()
    {
        (_pending, _spare) = (_spare, _pending);
        _pending.Clear();
        List<Pending>? due = null;
        foreach (var p in _spare)
        {
            if (!p.Target.Exists) continue;
            if (_time.Time + SequenceRunner.Slack >= p.Due) (due ??= new()).Add(p);
            else _pending.Add(p);
        }
        _spare.Clear();
        if (due is null) return;
        due.Sort((a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        _running = due;
        ExceptionDispatchInfo? fault = null;
        try
        {
            foreach (var p in due)
            {
                if (!p.Target.Exists || p.Cancelled) continue;
                try
                {
                    p.Call();
                }
                catch (Exception e)
                {
                    _faults.Caught(e, $"delayed call '{p.Method}' on {p.Target.Owner.HierarchyPath}", ref fault);
                }
            }
        }
        finally
        {
            _running = null;
        }
        // Strict mode: the first throw fails the frame once every other due call has been made.
        fault?.Throw();
    }

    /// <summary>Drops the calls of that method on that component that have not been made yet.</summary>
    public void Cancel(Component target, string methodName)
    {
        bool Match(Pending p) => ReferenceEquals(p.Target, target) && p.Method == methodName;
        _pending.RemoveAll(Match);
        // A call due in the batch being made right now is skipped too.
        if (_running is not null)
            foreach (var p in _running)
                if (Match(p)) p.Cancelled = true;
    }
}
