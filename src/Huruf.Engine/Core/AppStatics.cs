using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Huruf.Engine.Core;

/// <summary>
/// Puts the mutable static fields of an assembly's component classes back to zero, false or null,
/// as at a fresh launch. Hosts call it when they boot, so each test starts as a new app.
/// </summary>
public static class AppStatics
{
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "A class the trimmer removed is never used, so its statics need no reset.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Only component classes are reset, and Component's annotation keeps their fields.")]
    [UnconditionalSuppressMessage("Trimming", "IL2065", Justification = "As IL2075: the same call, as the ahead-of-time compiler reports it.")]
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "Only value types are created: they need no constructor, the runtime zero-fills them.")]
    public static void Reset(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (!typeof(Component).IsAssignableFrom(type) || type.IsGenericTypeDefinition) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Backing fields of static auto-properties are mutable state too; readonly and const are not.
                if (field.IsInitOnly || field.IsLiteral) continue;
                field.SetValue(null, field.FieldType == typeof(string) ? "" : field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
            }
        }
    }
}
