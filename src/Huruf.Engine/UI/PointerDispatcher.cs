using System.Numerics;
using Huruf.Engine.Core;

namespace Huruf.Engine.UI;

public enum PointerKind { Press, Move, Release }

public readonly record struct PointerEvent(PointerKind Kind, Vector2 Position);

/// <summary>
/// Turns queued pointer events into widget events, in canvas coordinates. The topmost widget under
/// the pointer takes it: press goes to the target under the pointer, enter to every target the
/// pointer moves into, release to the target that took the press, and a click to a button that was
/// pressed and released over while interactable.
/// </summary>
public sealed class PointerDispatcher
{
    // A fast drag is sampled along its path so that no tile it crosses is skipped.
    private const float SampleStep = 8f;

    // Enough for the play area's diagonal several times over; a longer path is sampled more sparsely.
    public const int MaxSamples = 1024;

    private readonly GameEngine _engine;
    private readonly Queue<PointerEvent> _queue = new();
    private SceneObject? _hovered;
    private PointerTarget? _pressedTarget;
    private Button? _pressedButton;
    private Vector2? _last;

    internal PointerDispatcher(GameEngine engine) => _engine = engine;

    public bool IsDown { get; private set; }

    /// <summary>
    /// The play area (origin top left). A drag is swept only where it crosses it, so a pointer far
    /// outside (a script's 1e9, an infinite float) costs no more than one across the area.
    /// </summary>
    public (Vector2 Min, Vector2 Max)? Area { get; set; }
    public Vector2 Position => _last ?? Vector2.Zero;

    public void Press(float x, float y) => _queue.Enqueue(new(PointerKind.Press, new(x, y)));
    public void Move(float x, float y) => _queue.Enqueue(new(PointerKind.Move, new(x, y)));
    public void Release(float x, float y) => _queue.Enqueue(new(PointerKind.Release, new(x, y)));

    internal void Reset()
    {
        _queue.Clear();
        _hovered = null;
        _pressedTarget = null;
        _pressedButton = null;
        IsDown = false;
    }

    internal void DispatchQueued()
    {
        while (_queue.Count > 0)
        {
            var e = _queue.Dequeue();
            switch (e.Kind)
            {
                case PointerKind.Press:
                    MoveTo(e.Position);
                    Press(e.Position);
                    break;
                case PointerKind.Move:
                    MoveTo(e.Position);
                    break;
                case PointerKind.Release:
                    MoveTo(e.Position);
                    Release(e.Position);
                    break;
            }
        }
    }

    private void MoveTo(Vector2 to)
    {
        // Only a drag sweeps its path; a pointer that is up jumps (a new touch lands where it lands).
        var from = IsDown ? _last ?? to : to;
        _last = to;
        var end = to;
        if (Swept(ref from, ref to))
        {
            float distance = Vector2.Distance(from, to);
            int samples = (int)Math.Clamp(MathF.Ceiling(distance / SampleStep), 1, MaxSamples);
            for (int i = 1; i <= samples; i++) Hover(Vector2.Lerp(from, to, i / (float)samples));
        }
        if (!end.Equals(to)) Hover(end);
    }

    /// <summary>Clips the path to the area; false when none of it lies inside, or it is not a number.</summary>
    private bool Swept(ref Vector2 from, ref Vector2 to)
    {
        if (!float.IsFinite(from.X) || !float.IsFinite(from.Y) || !float.IsFinite(to.X) || !float.IsFinite(to.Y)) return false;
        if (Area is not { } area) return true;
        // Liang-Barsky in doubles: far coordinates keep their precision.
        double x0 = from.X, y0 = from.Y, dx = (double)to.X - x0, dy = (double)to.Y - y0;
        double enter = 0, leave = 1;
        if (!Clip(-dx, x0 - area.Min.X, ref enter, ref leave) || !Clip(dx, area.Max.X - x0, ref enter, ref leave)
            || !Clip(-dy, y0 - area.Min.Y, ref enter, ref leave) || !Clip(dy, area.Max.Y - y0, ref enter, ref leave))
            return false;
        from = new Vector2((float)(x0 + enter * dx), (float)(y0 + enter * dy));
        to = new Vector2((float)(x0 + leave * dx), (float)(y0 + leave * dy));
        return true;
    }

    private static bool Clip(double p, double q, ref double enter, ref double leave)
    {
        if (p == 0) return q >= 0;
        double r = q / p;
        if (p < 0)
        {
            if (r > leave) return false;
            if (r > enter) enter = r;
        }
        else
        {
            if (r < enter) return false;
            if (r < leave) leave = r;
        }
        return true;
    }

    private void Hover(Vector2 point)
    {
        var top = HitTest(point);
        if (ReferenceEquals(top, _hovered)) return;
        _hovered = top;
        var target = top?.GetComponent<PointerTarget>();
        if (target is { ShouldRun: true }) target.Enter();
    }

    private void Press(Vector2 point)
    {
        IsDown = true;
        var top = HitTest(point);
        _pressedButton = top?.GetComponent<Button>();
        _pressedTarget = top?.GetComponent<PointerTarget>();
        if (_pressedTarget is { ShouldRun: true }) _pressedTarget.Press();
    }

    private void Release(Vector2 point)
    {
        IsDown = false;
        var target = _pressedTarget;
        var button = _pressedButton;
        _pressedTarget = null;
        _pressedButton = null;
        if (target is { Exists: true, Enabled: true }) target.Release();
        if (button is { ShouldRun: true, Interactable: true } && ReferenceEquals(HitTest(point), button.Owner))
            button.Click();
    }

    /// <summary>The topmost active widget whose rectangle holds the point, or null.</summary>
    public SceneObject? HitTest(Vector2 point)
    {
        SceneObject? top = null;
        var roots = _engine.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], point, ref top);
        return top;
    }

    private static void Visit(SceneObject obj, Vector2 point, ref SceneObject? top)
    {
        if (!obj.ActiveSelf || obj.IsBeingDestroyed) return;
        if (IsWidget(obj) && obj.ContainsPoint(point)) top = obj;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], point, ref top);
    }

    private static bool IsWidget(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case PointerTarget { Enabled: true }:
                case Button { Enabled: true }:
                case Image { Enabled: true, BlocksPointer: true }:
                    return true;
            }
        }
        return false;
    }
}
