using System.Reflection;

namespace Velocrant.Tests.Core;

/// <summary>Sets a private editor-set field, as the editor would.</summary>
internal static class EditorData
{
    public static T Set<T>(T target, string field, object? value) where T : notnull
    {
        for (Type? type = target.GetType(); type is not null; type = type.BaseType)
        {
            FieldInfo? found = type.GetField(field, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (found is null) continue;
            found.SetValue(target, value);
            return target;
        }
        throw new ArgumentException($"{target.GetType().Name} has no field {field}.");
    }
}
