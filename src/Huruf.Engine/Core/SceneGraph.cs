/*
 * Keeps the list of root objects, answers searches that start from it, and carries out destruction
 * in two phases. Destroy only marks and queues an object; DestroyPending, called at the end of a
 * frame, marks the whole subtree destroyed and unlinks its top from the tree. A scene load uses
 * the same removal through DestroyUnkeptRoots, without the queue. The searches go depth first in
 * root order and pass over inactive or destroy-pending objects together with everything below
 * them.
 */
namespace Huruf.Engine.Core;

/// <summary>
/// The scene tree's roots in load order, the lookups over the active objects, and the objects
/// waiting to be destroyed at the end of the frame.
/// </summary>
internal sealed class SceneGraph
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<SceneObject> _toDestroy = new();

    public IReadOnlyList<SceneObject> Roots => _roots;

    public void RegisterRoot(SceneObject obj)
    {
        // ActiveInHierarchy reads this flag on a parentless object, so a tree that is not
        // registered counts as inactive.
        obj.IsRegisteredRoot = true;
        _roots.Add(obj);
    }

    public void UnregisterRoot(SceneObject obj)
    {
        obj.IsRegisteredRoot = false;
        _roots.Remove(obj);
    }

    // ----- destroy -----

    public void Destroy(SceneObject obj)
    {
        // A second Destroy in the same frame stops here, so an object is queued at most once.
        if (obj.State != ObjectState.Live) return;
        obj.State = ObjectState.DestroyPending;
        _toDestroy.Add(obj);
    }

    /// <summary>Removes the objects destroyed during the frame; false when there were none.</summary>
    public bool DestroyPending()
    {
        if (_toDestroy.Count == 0) return false;
        foreach (var obj in _toDestroy.ToArray()) DestroyNow(obj);
        _toDestroy.Clear();
        return true;
    }

    /// <summary>Removes every root not kept across scene loads.</summary>
    public void DestroyUnkeptRoots()
    {
        // Iterates a snapshot because DestroyNow takes roots out of the list. Testing the root is
        // enough, since KeepAcrossLoads sets its flag on the topmost ancestor.
        foreach (var root in _roots.ToArray())
            if (!root.KeptAcrossLoads) DestroyNow(root);
    }

    private void DestroyNow(SceneObject obj)
    {
        // With parent and child both queued, destroying the parent first already marks the child,
        // whose own entry then ends here.
        if (obj.IsDestroyed) return;
        MarkDestroyed(obj);
        if (obj.Parent is null) UnregisterRoot(obj);
        else obj.Parent.DetachChild(obj);
    }

    /// <summary>
    /// Descendants stay linked to their parents; their state alone tells holders of old references
    /// that they are gone.
    /// </summary>
    private static void MarkDestroyed(SceneObject obj)
    {
        obj.State = ObjectState.Destroyed;
        foreach (var c in obj.Components) c.MarkRemoved();
        foreach (var child in obj.Children) MarkDestroyed(child);
    }

    // ----- lookups -----

    public T? FindFirst<T>() where T : class
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var found = _roots[i].GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    // Per-frame lookups walk the tree without allocating.
    public SceneObject? FindWithTag(string tag) => FindActive(static (o, t) => o.CompareTag(t), tag);

    public SceneObject? Find(string name) => FindActive(static (o, n) => o.Name == n, name);

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var result = new List<SceneObject>();
        foreach (var obj in ActiveObjects())
            if (obj.CompareTag(tag)) result.Add(obj);
        return result;
    }

    /// <summary>
    /// The key is passed as an argument so that the lambdas capture nothing and need no new
    /// delegate per call.
    /// </summary>
    private SceneObject? FindActive(Func<SceneObject, string, bool> match, string key)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var found = FindActive(_roots[i], match, key);
            if (found is not null) return found;
        }
        return null;
    }

    private static SceneObject? FindActive(SceneObject obj, Func<SceneObject, string, bool> match, string key)
    {
        // Checking ActiveSelf suffices because the walk comes down from a root and has already
        // passed each ancestor.
        if (!obj.ActiveSelf || obj.IsBeingDestroyed) return null;
        if (match(obj, key)) return obj;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindActive(children[i], match, key);
            if (found is not null) return found;
        }
        return null;
    }

    public IEnumerable<SceneObject> ActiveObjects()
    {
        var stack = new Stack<SceneObject>();
        // Pushed in reverse so the first root is popped first: roots A and B, with A1 and A2 under
        // A, come out as A, A1, A2, B.
        for (int i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i]);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            if (!obj.ActiveSelf || obj.IsBeingDestroyed) continue;
            yield return obj;
            // Runs only when the caller asks for the next object, so children it has just added to
            // this one are visited too.
            for (int i = obj.Children.Count - 1; i >= 0; i--) stack.Push(obj.Children[i]);
        }
    }
}
