using System.Collections;
using System.Reflection;

namespace Quorvanta;

public static class FieldTypeExt
{
    /// <summary>The types a value may be stored as, tested in this order; a string is a String, not an Array.</summary>
    private static readonly (Type Target, FieldType Kind)[] StorableAs =
    [
        (typeof(bool), FieldType.Bool),
        (typeof(int), FieldType.Int),
        (typeof(long), FieldType.Long),
        (typeof(float), FieldType.Float),
        (typeof(double), FieldType.Double),
        (typeof(Color), FieldType.Color),
        (typeof(Vector2), FieldType.Vector2),
        (typeof(Vector2Int), FieldType.Vector2),
        (typeof(Vector3), FieldType.Vector3),
        (typeof(Vector3Int), FieldType.Vector3),
        (typeof(string), FieldType.String),
        (typeof(EngineObject), FieldType.EngineObject),
        (typeof(IList), FieldType.Array),
        (typeof(IEnumerable), FieldType.Array),
    ];

    /// <summary>Then the types a value converts to implicitly, in this order.</summary>
    private static readonly (Type Target, FieldType Kind)[] ConvertibleTo =
    [
        (typeof(int), FieldType.Int),
        (typeof(long), FieldType.Long),
        (typeof(float), FieldType.Float),
        (typeof(double), FieldType.Double),
        (typeof(Vector2), FieldType.Vector2),
        (typeof(Vector2Int), FieldType.Vector2),
        (typeof(Vector3), FieldType.Vector3),
        (typeof(Vector3Int), FieldType.Vector3),
    ];

    public static FieldType GetMatchingFieldType(Type stype)
    {
        foreach ((Type target, FieldType kind) in StorableAs)
        {
            if (target.IsAssignableFrom(stype)) return kind;
        }
        foreach ((Type target, FieldType kind) in ConvertibleTo)
        {
            if (HasImplicitConversion(stype, target)) return kind;
        }
        return FieldType.None;
    }

    public static bool Matches(this FieldType f, Type stype) => GetMatchingFieldType(stype) == f;

    // An implicit operator on either type, from exactly baseType to exactly targetType.
    private static bool HasImplicitConversion(Type baseType, Type targetType) =>
        IsImplicitOperator(baseType, baseType, targetType) || IsImplicitOperator(targetType, baseType, targetType);

    private static bool IsImplicitOperator(Type declaring, Type baseType, Type targetType) =>
        declaring.GetMethods(BindingFlags.Public | BindingFlags.Static).Any(m =>
            m.Name == "op_Implicit" && m.ReturnType == targetType &&
            m.GetParameters() is [var first, ..] && first.ParameterType == baseType);
}
