using System.Numerics;

namespace Huruf.Engine.Core;

/// <summary>
/// A node of the scene tree: name, tag, active flag, 2D transform (canvas units, y down,
/// rotation in degrees about z) and the components that give it behaviour.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    internal SceneObject(GameEngine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    public GameEngine Engine { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>Width and height of the object's rectangle before scaling (widgets, hit tests).</summary>
    public Vector2 Size { get; set; }

    /// <summary>False from the Destroy call on this object or an ancestor; the tree itself changes at the frame boundary.</summary>
    public bool Exists => State == ObjectState.Live && (Parent?.Exists ?? true);

    /// <summary>Where the object is in its life; it only moves forward.</summary>
    internal ObjectState State { get; set; } = ObjectState.Live;
    internal bool IsDestroyed => State == ObjectState.Destroyed;

    /// <summary>True from a Destroy call on this object (not an ancestor) on, and after it is removed at the frame's end.</summary>
    public bool IsBeingDestroyed => State != ObjectState.Live;
    public bool KeptAcrossLoads { get; internal set; }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? IsRegisteredRoot);
    internal bool IsRegisteredRoot { get; set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public float LocalRotation
    {
        get => _localRotation;
        set => _localRotation = value;
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    public float Rotation
    {
        get => (Parent?.Rotation ?? 0f) + _localRotation;
        set => _localRotation = value - (Parent?.Rotation ?? 0f);
    }

    public Vector3 WorldScale
    {
        get
        {
            var p = Parent?.WorldScale ?? Vector3.One;
            return new Vector3(p.X * _localScale.X, p.Y * _localScale.Y, p.Z * _localScale.Z);
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.LocalToWorld(_localPosition);
        set => _localPosition = Parent is null ? value : Parent.WorldToLocal(value);
    }

    /// <summary>The world rectangle (centre-pivoted, rotation ignored) used for drawing and hit tests.</summary>
    public (float X, float Y, float Width, float Height) WorldRect
    {
        get
        {
            var p = Position;
            var s = WorldScale;
            float w = Size.X * MathF.Abs(s.X), h = Size.Y * MathF.Abs(s.Y);
            return (p.X - w / 2, p.Y - h / 2, w, h);
        }
    }

    public bool ContainsPoint(Vector2 point)
    {
        var (x, y, w, h) = WorldRect;
        return point.X >= x && point.X <= x + w && point.Y >= y && point.Y <= y + h;
    }

    public Vector3 LocalToWorld(Vector3 local)
    {
        var s = WorldScale;
        var scaled = new Vector2(local.X * s.X, local.Y * s.Y);
        var r = Rotation * MathF.PI / 180f;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        var rotated = new Vector2(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos);
        var origin = Position;
        return new Vector3(origin.X + rotated.X, origin.Y + rotated.Y, origin.Z + local.Z * s.Z);
    }

    public Vector3 WorldToLocal(Vector3 world)
    {
        var origin = Position;
        var d = new Vector2(world.X - origin.X, world.Y - origin.Y);
        var r = -Rotation * MathF.PI / 180f;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        var rotated = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        var s = WorldScale;
        return new Vector3(
            s.X == 0 ? 0 : rotated.X / s.X,
            s.Y == 0 ? 0 : rotated.Y / s.Y,
            s.Z == 0 ? 0 : (world.Z - origin.Z) / s.Z);
    }

    /// <summary>Rotates by the given angles in the object's own frame; only the z angle affects a 2D canvas.</summary>
    public void Rotate(Vector3 eulerDegrees) => _localRotation += eulerDegrees.Z;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public SceneObject AddChild(string name)
    {
        var child = new SceneObject(Engine, name);
        child.Parent = this;
        _children.Add(child);
        return child;
    }

    /// <summary>Activates or deactivates the object. The first activation runs the creation steps inside this call.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        if (!wasActive && ActiveInHierarchy) Engine.Lifecycle.OnBecameActive(this);
        else if (wasActive && !ActiveInHierarchy) ComponentLifecycle.OnBecameInactive(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        Engine.Lifecycle.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponentNow(Component component) => _components.Remove(component);

    internal void DetachChild(SceneObject child) => _children.Remove(child);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsRemoved) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsRemoved) yield return t;
    }

    /// <summary>First component of a type on this object or its descendants, depth first; by default active objects only.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && (!ActiveInHierarchy || !Exists)) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            if (child.IsBeingDestroyed && !includeInactive) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) yield break;
        foreach (var c in GetComponents<T>()) yield return c;
        foreach (var child in _children.ToArray())
            foreach (var c in child.GetComponentsInChildren<T>(includeInactive))
                yield return c;
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
            var deeper = child.FindChild(name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    public string HierarchyPath => Parent is null ? Name : Parent.HierarchyPath + "/" + Name;

    public override string ToString() => HierarchyPath;

    internal void SetActiveSilently(bool active) => _activeSelf = active;
    internal void SetLocalState(Vector3 position, float rotation, Vector3 scale)
    {
        _localPosition = position;
        _localRotation = rotation;
        _localScale = scale;
    }
    internal void AttachClonedChild(SceneObject child)
    {
        child.Parent = this;
        _children.Add(child);
    }
    internal void AttachClonedComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }
}

/// <summary>The life of a scene object: live, asked to be destroyed, then destroyed at a frame's end.</summary>
internal enum ObjectState
{
    Live,
    DestroyPending,
    Destroyed,
}
