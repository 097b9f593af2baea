/*
 * Copies a scene tree in stages: CopyTree builds bare objects and records each source with its
 * copy in a map, Clone then attaches copies of the components, and only afterwards repoints their
 * references through that map. The finished copy is rooted or parented, placed in the world, and
 * last handed to the lifecycle for its creation steps. No component of the copy is created before
 * the whole tree is wired.
 */
using System.Numerics;
using Huruf.Engine.Physics;

namespace Huruf.Engine.Core;

/// <summary>
/// Copies a template with its children and components as they are now. References inside the
/// copied tree are pointed at the copies (<see cref="ReferenceRemapper"/>).
/// </summary>
internal sealed class SceneCloner
{
    private readonly GameEngine _engine;
    private readonly SceneGraph _graph;
    private readonly ComponentLifecycle _lifecycle;
    private readonly PhysicsWorld _physics;

    public SceneCloner(GameEngine engine, SceneGraph graph, ComponentLifecycle lifecycle, PhysicsWorld physics)
    {
        _engine = engine;
        _graph = graph;
        _lifecycle = lifecycle;
        _physics = physics;
    }

    public SceneObject Clone(SceneObject template, Vector3 position, float rotation, SceneObject? parent)
    {
        var map = new Dictionary<SceneObject, SceneObject>();
        var copy = CopyTree(template, map);
        var components = new List<Component>();
        foreach (var (original, clone) in map)
            foreach (var c in original.Components)
            {
                // Skipping components that are not live keeps the indexes the remapper relies on:
                // the third live original must be the third component of the copy.
                if (!c.IsLive) continue;
                var cc = c.ShallowCopy();
                clone.AttachClonedComponent(cc);
                components.Add(cc);
            }
        // Needs its own pass, as a reference may lead to a component on an object whose copies are
        // attached later.
        foreach (var cc in components)
        {
            ReferenceRemapper.Remap(cc, map);
            cc.Cloned(map);
            // Attaching a clone bypasses OnComponentAdded, which registers colliders otherwise.
            if (cc is Collider col) _physics.Add(col);
        }
        if (parent is null) _graph.RegisterRoot(copy);
        else parent.AttachClonedChild(copy);
        // Set after parenting, because the Position and Rotation setters convert world values
        // through the parent.
        copy.Position = position;
        copy.Rotation = rotation;
        if (copy.ActiveInHierarchy) _lifecycle.OnBecameActive(copy);
        return copy;
    }

    private SceneObject CopyTree(SceneObject source, Dictionary<SceneObject, SceneObject> map)
    {
        var copy = new SceneObject(_engine, source.Name)
        {
            Tag = source.Tag,
            Size = source.Size,
        };
        copy.SetActiveSilently(source.ActiveSelf);
        copy.SetLocalState(source.LocalPosition, source.LocalRotation, source.LocalScale);
        map[source] = copy;
        foreach (var child in source.Children)
        {
            if (child.IsBeingDestroyed) continue;
            copy.AttachClonedChild(CopyTree(child, map));
        }
        return copy;
    }
}
