using System.Runtime.ExceptionServices;
using Huruf.Engine.Core;

namespace Huruf.Engine.Timing;

/// <summary>
/// Calls of a component's method by name after a game-time delay. A call that throws does not keep
/// the others due in that frame from being made (see <see cref="Faults"/>). Scheduling one returns
/// its <see cref="ScheduledCall"/>, which can call it off.
/// </summary>
public sealed class DelayedCalls
{
    private readonly GameTime _time;
    private readonly MethodInvoker _invoker;
    private readonly Faults _faults;
    private List<ScheduledCall> _pending = new();
    private List<ScheduledCall> _spare = new();
    private long _order;
    private List<ScheduledCall>? _running;

    internal DelayedCalls(GameTime time, MethodInvoker invoker, Faults faults)
    {
        _time = time;
        _invoker = invoker;
        _faults = faults;
    }

    public int Count => _pending.Count;

    /// <summary>Schedules the call; a method the component does not have gives a handle that is never pending.</summary>
    public ScheduledCall Schedule(Component target, string methodName, float delaySeconds)
    {
        var call = _invoker.Bind(target, methodName);
        var scheduled = new ScheduledCall(this, target, methodName, call, _time.Time + delaySeconds, _order++);
        if (call is null) scheduled.Done = true;
        else _pending.Add(scheduled);
        return scheduled;
    }

    /// <summary>Makes the calls whose time has come, earliest first; calls scheduled meanwhile wait for a later frame.</summary>
    internal void RunDue()
    {
        (_pending, _spare) = (_spare, _pending);
        _pending.Clear();
        List<ScheduledCall>? due = null;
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
                p.Done = true;
                try
                {
                    p.Call!();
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
        bool Match(ScheduledCall p) => ReferenceEquals(p.Target, target) && p.Method == methodName;
        foreach (var p in _pending) if (Match(p)) p.Cancelled = true;
        _pending.RemoveAll(Match);
        // A call due in the batch being made right now is skipped too.
        if (_running is not null)
            foreach (var p in _running)
                if (Match(p)) p.Cancelled = true;
    }

    internal void Cancel(ScheduledCall call)
    {
        if (call.Done || call.Cancelled) return;
        call.Cancelled = true;
        // One due in the batch being made right now is skipped when its turn comes.
        _pending.Remove(call);
    }
}
