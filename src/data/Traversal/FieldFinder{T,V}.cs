using System.Reflection;

namespace Quorvanta;

/// <summary>Reads the field named <see cref="FieldFinder.fieldName"/>, of a type assignable to V, from a T.</summary>
[Serializable]
public class FieldFinder<T, V> : FieldFinder
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The default of V for no object, a missing, mistyped or unreachable field, or a value of another type.</summary>
    public V Find(T obj)
    {
        if (obj is null) return default!;
        FieldInfo? field = ReflectionUtils.GetAllFields(typeof(T), InstanceFields, true)
            .FirstOrDefault(f => string.Equals(f.Name, fieldName, StringComparison.Ordinal) && typeof(V).IsAssignableFrom(f.FieldType));
        if (!MemberAllowList.Admit(field)) return default!;
        return field!.GetValue(obj) is V value ? value : default!;
    }
}
