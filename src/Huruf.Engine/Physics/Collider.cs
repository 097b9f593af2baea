using Huruf.Engine.Core;

namespace Huruf.Engine.Physics;

/// <summary>A circular collider around its object's world position; a trigger volume reports entries.</summary>
public sealed class Collider : Component
{
    public float Radius { get; set; } = 10f;
    public bool IsTrigger { get; set; }

    internal int Id { get; set; }

    internal bool Overlaps(Collider other)
    {
        var a = Owner.Position;
        var b = other.Owner.Position;
        float dx = a.X - b.X, dy = a.Y - b.Y, r = Radius + other.Radius;
        return dx * dx + dy * dy <= r * r;
    }
}
