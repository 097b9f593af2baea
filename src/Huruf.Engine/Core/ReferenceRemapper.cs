using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Huruf.Engine.Core;

/// <summary>
/// After a clone, points fields that referred into the template's tree at the copies. Arrays and
/// lists of objects or components get fresh copies, so a clone never shares them with its template.
/// </summary>
internal static class ReferenceRemapper
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static void Remap(Component copy, IReadOnlyDictionary<SceneObject, SceneObject> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            switch (field.GetValue(copy))
            {
                case Array array:
                    var newArray = (Array)array.Clone();
                    for (int i = 0; i < newArray.Length; i++) newArray.SetValue(Mapped(newArray.GetValue(i), map), i);
                    field.SetValue(copy, newArray);
                    break;
                case IList list:
                    var newList = NewListLike(list);
                    foreach (var item in list) newList.Add(Mapped(item, map));
                    field.SetValue(copy, newList);
                    break;
                case var value:
                    field.SetValue(copy, Mapped(value, map));
                    break;
            }
        }
    }

    private static object? Mapped(object? value, IReadOnlyDictionary<SceneObject, SceneObject> map) => value switch
    {
        SceneObject obj when map.TryGetValue(obj, out var mapped) => mapped,
        Component c when c.IsLive && map.TryGetValue(c.Owner, out var owner) => CounterpartOn(owner, c) ?? c,
        _ => value,
    };

    // The copy holds the template's live components in the same order, so the n-th live one matches.
    private static Component? CounterpartOn(SceneObject copy, Component original)
    {
        int index = 0;
        foreach (var c in original.Owner.Components)
        {
            if (ReferenceEquals(c, original)) break;
            if (c.IsLive) index++;
        }
        return index < copy.Components.Count ? copy.Components[index] : null;
    }

    // Built from List<> itself rather than from the list's own type, so the ahead-of-time build keeps a constructor
    // it can call; the element is a scene object or component class, a reference type, whose List<> shares compiled code.
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Only List<> of a reference type: its code is shared, nothing is generated at run time.")]
    private static IList NewListLike(IList list) =>
        (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(list.GetType().GetGenericArguments()[0]))!;

    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(ComponentMembers.Fields)] Type type) =>
        Fields.TryGetValue(type, out var found) ? found : Fields.GetOrAdd(type, ReferenceFields(type));

    private static FieldInfo[] ReferenceFields([DynamicallyAccessedMembers(ComponentMembers.Fields)] Type type)
    {
        var result = new List<FieldInfo>();
        for (Type? k = type; k is not null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (HoldsReferences(f.FieldType)) result.Add(f);
        return result.ToArray();
    }

    private static bool HoldsReferences(Type type)
    {
        if (IsReference(type)) return true;
        if (type.IsArray) return IsReference(type.GetElementType()!);
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsReference(type.GetGenericArguments()[0]);
    }

    private static bool IsReference(Type type) => typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type);
}
