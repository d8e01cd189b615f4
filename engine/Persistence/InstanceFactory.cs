using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velocrant.Engine;

/// <summary>Makes the blank instances that readers fill in.</summary>
internal static class InstanceFactory
{
    /// <summary>
    /// A new instance through the parameterless constructor (public or not), so field initialisers run;
    /// a type without one is created with every field zero.
    /// </summary>
    public static object Create(Type type)
    {
        bool hasDefaultConstructor = type.IsValueType
            || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;
        return hasDefaultConstructor ? Activator.CreateInstance(type, nonPublic: true)! : RuntimeHelpers.GetUninitializedObject(type);
    }
}
