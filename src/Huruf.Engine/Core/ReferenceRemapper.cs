using System.Collections.Concurrent;
using System.Reflection;

namespace Huruf.Engine.Core;

/// <summary>After a clone, points fields that referred into the template's tree at the copies.</summary>
internal static class ReferenceRemapper
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static void Remap(Component copy, IReadOnlyDictionary<SceneObject, SceneObject> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            switch (field.GetValue(copy))
            {
                case SceneObject obj when map.TryGetValue(obj, out var mapped):
                    field.SetValue(copy, mapped);
                    break;
                case Component c when c.Exists && map.TryGetValue(c.Owner, out var owner):
                    int index = IndexOf(c);
                    if (index >= 0 && index < owner.Components.Count) field.SetValue(copy, owner.Components[index]);
                    break;
            }
        }
    }

    private static int IndexOf(Component c)
    {
        var list = c.Owner.Components;
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], c)) return i;
        return -1;
    }

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, t =>
    {
        var result = new List<FieldInfo>();
        for (var k = t; k is not null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (typeof(SceneObject).IsAssignableFrom(f.FieldType) || typeof(Component).IsAssignableFrom(f.FieldType))
                    result.Add(f);
        return result.ToArray();
    });
}
