using Huruf.Engine.Core;

namespace Huruf.Engine.Timing;

/// <summary>Calls of a component's method by name after a game-time delay.</summary>
public sealed class DelayedCalls
{
    private sealed record Pending(Component Target, Action Call, double Due, long Order);

    private readonly GameTime _time;
    private readonly MethodInvoker _invoker;
    private List<Pending> _pending = new();
    private List<Pending> _spare = new();
    private long _order;

    internal DelayedCalls(GameTime time, MethodInvoker invoker)
    {
        _time = time;
        _invoker = invoker;
    }

    public int Count => _pending.Count;

    public void Schedule(Component target, string methodName, float delaySeconds)
    {
        var call = _invoker.Bind(target, methodName);
        if (call is null) return;
        _pending.Add(new Pending(target, call, _time.Time + delaySeconds, _order++));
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
        foreach (var p in due)
            if (p.Target.Exists) p.Call();
    }

    internal void Clear(Func<Component, bool> keep) => _pending.RemoveAll(p => !keep(p.Target));
}
