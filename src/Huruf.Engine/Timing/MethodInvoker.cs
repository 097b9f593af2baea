using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Huruf.Engine.Core;

namespace Huruf.Engine.Timing;

/// <summary>
/// Finds a parameterless method of a component by name, for delayed calls and animation events.
/// An unknown name is a programming error: it throws when <see cref="Faults.Strict"/> (tests), else it
/// is reported once and the call is dropped.
/// </summary>
public sealed class MethodInvoker
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();
    private readonly HashSet<(Type, string)> _reported = new();
    private readonly Faults _faults;

    internal MethodInvoker(Faults faults) => _faults = faults;

    public static MethodInfo? Find([DynamicallyAccessedMembers(ComponentMembers.Methods)] Type type, string name) =>
        Cache.TryGetValue((type, name), out var found) ? found : Cache.GetOrAdd((type, name), Lookup(type, name));

    private static MethodInfo? Lookup([DynamicallyAccessedMembers(ComponentMembers.Methods)] Type type, string name)
    {
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null) return m;
        }
        return null;
    }

    public Action? Bind(Component target, string methodName)
    {
        var method = Find(target.GetType(), methodName);
        if (method is null)
        {
            var message = $"no method '{methodName}' on {target.GetType().Name} ({target.Owner.HierarchyPath})";
            if (_faults.Strict) throw new MissingMethodException(message);
            if (_reported.Add((target.GetType(), methodName))) _faults.Report(message);
            return null;
        }
        // The game's own exception, not a reflection wrapper, is what a test or a crash log should show.
        return () => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private static bool Has(Component target, string methodName) => Find(target.GetType(), methodName) is not null;

    /// <summary>Calls the named method on every component of the object that has it (animation events).</summary>
    public void CallOnObject(SceneObject obj, string method)
    {
        bool any = false;
        foreach (var c in obj.Components.ToArray())
        {
            if (c.IsRemoved || !Has(c, method)) continue;
            any = true;
            Bind(c, method)?.Invoke();
        }
        // None has it: bound once more so the unknown name is reported (or thrown when strict).
        if (!any && obj.Components.Count > 0) Bind(obj.Components[0], method);
    }
}
