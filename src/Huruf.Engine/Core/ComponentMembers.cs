using System.Diagnostics.CodeAnalysis;

namespace Huruf.Engine.Core;

/// <summary>The members of a component class that the engine reaches by reflection.</summary>
internal static class ComponentMembers
{
    public const DynamicallyAccessedMemberTypes Methods =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethodsWithInherited;

    public const DynamicallyAccessedMemberTypes Fields =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFieldsWithInherited;

    public const DynamicallyAccessedMemberTypes Reflected = Methods | Fields;
}
