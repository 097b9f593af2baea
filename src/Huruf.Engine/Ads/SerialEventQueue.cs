namespace Huruf.Engine.Ads;

/// <summary>
/// Runs posted actions one after another, in order, on thread-pool threads: how the mobile
/// network reports its events away from the main thread.
/// </summary>
internal sealed class SerialEventQueue
{
    private readonly object _gate = new();
    private readonly Queue<Action> _queue = new();
    private readonly List<Exception> _faults = new();
    private bool _draining;

    public void Post(Action action)
    {
        lock (_gate)
        {
            _queue.Enqueue(action);
            if (_draining) return;
            _draining = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
    }

    /// <summary>Blocks until every posted action has run; rethrows what a handler threw.</summary>
    public void WaitIdle()
    {
        lock (_gate)
        {
            while (_draining) Monitor.Wait(_gate);
        }
        ThrowIfFaulted();
    }

    /// <summary>A handler that threw on the event thread fails the caller instead of the process.</summary>
    public void ThrowIfFaulted()
    {
        lock (_gate)
        {
            if (_faults.Count == 0) return;
            var faults = _faults.ToArray();
            _faults.Clear();
            throw new AggregateException("an ad event handler failed", faults);
        }
    }

    private void Drain()
    {
        while (true)
        {
            Action next;
            lock (_gate)
            {
                if (_queue.Count == 0)
                {
                    _draining = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                next = _queue.Dequeue();
            }
            try
            {
                next();
            }
            catch (Exception e)
            {
                lock (_gate) _faults.Add(e);
            }
        }
    }
}
