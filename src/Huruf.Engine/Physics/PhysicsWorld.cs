namespace Huruf.Engine.Physics;

/// <summary>
/// Fixed-step physics: trigger volumes report a collider's entry once per entry. A pair that stops
/// overlapping, or whose colliders stop running, may enter again.
/// </summary>
public sealed class PhysicsWorld
{
    public const float FixedStep = 0.02f;
    public const int MaxStepsPerFrame = 5;

    private readonly List<Collider> _colliders = new();
    private readonly HashSet<long> _touching = new();
    private readonly List<(Collider Trigger, Collider Other)> _entered = new();
    private int _nextId = 1;

    internal double Accumulated { get; set; }

    internal void Add(Collider c)
    {
        c.Id = _nextId++;
        _colliders.Add(c);
    }

    internal void Compact() => _colliders.RemoveAll(c => !c.Exists);

    internal void Clear()
    {
        _colliders.Clear();
        _touching.Clear();
        Accumulated = 0;
    }

    /// <summary>Finds new overlaps; returns the entries to report, in collider order.</summary>
    internal List<(Collider Trigger, Collider Other)> DetectEntries()
    {
        _entered.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var trigger = _colliders[i];
            if (!trigger.IsTrigger) continue;
            for (int j = 0; j < _colliders.Count; j++)
            {
                var other = _colliders[j];
                if (i == j || ReferenceEquals(other.Owner, trigger.Owner)) continue;
                long key = ((long)trigger.Id << 32) | (uint)other.Id;
                bool overlapping = trigger.ShouldRun && other.ShouldRun && trigger.Overlaps(other);
                if (overlapping)
                {
                    if (_touching.Add(key)) _entered.Add((trigger, other));
                }
                else _touching.Remove(key);
            }
        }
        return _entered;
    }
}
