using System.Numerics;
using Huruf.Engine.Core;

namespace Huruf.Engine.UI;

/// <summary>A grid layout flag on a widget; the game switches it on and off.</summary>
public sealed class GridLayout : Component
{
}

/// <summary>
/// Arranges the active children of its object in one centred row, each <see cref="CellSize"/> wide with
/// <see cref="Spacing"/> between. Right to left puts child 0 at the right end, as Arabic reads.
/// </summary>
public sealed class RowLayout : Component
{
    public float CellSize { get; set; } = 48f;
    public float Spacing { get; set; } = 4f;
    public bool RightToLeft { get; set; } = true;

    /// <summary>Lays the row out now; the engine also does it at every frame.</summary>
    public void Arrange()
    {
        var children = Owner.Children;
        int n = 0;
        for (int i = 0; i < children.Count; i++) if (children[i].ActiveSelf && !children[i].IsBeingDestroyed) n++;
        if (n == 0) return;
        float width = n * CellSize + (n - 1) * Spacing;
        float x = -width / 2 + CellSize / 2;
        int k = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsBeingDestroyed) continue;
            float slot = x + k * (CellSize + Spacing);
            child.LocalPosition = new Vector3(RightToLeft ? -slot : slot, 0, child.LocalPosition.Z);
            k++;
        }
    }

    protected internal override void Frame() => Arrange();
}
