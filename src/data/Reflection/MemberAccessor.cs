using System.Linq.Expressions;
using System.Reflection;

namespace Quorvanta.DataArchitecture;

/// <summary>
/// Reads and writes one member with delegates compiled once per member and shared by every path through it.
/// A write whose value is not of the member's type goes through the platform's reflection, so its conversions
/// and errors stay as they were; methods, indexers and members of value types always do.
/// </summary>
internal sealed class MemberAccessor
{
    private static readonly Dictionary<MemberInfo, MemberAccessor> Compiled = new();
    private static readonly MethodInfo FieldSet = typeof(FieldInfo).GetMethod(nameof(FieldInfo.SetValue), [typeof(object), typeof(object)])!;
    private static readonly MethodInfo PropertySet = typeof(PropertyInfo).GetMethod(nameof(PropertyInfo.SetValue), [typeof(object), typeof(object)])!;

    private MemberAccessor(Func<object?, object?> get, Action<object?, object?> set)
    {
        Get = get;
        Set = set;
    }

    public Func<object?, object?> Get { get; }

    public Action<object?, object?> Set { get; }

    public static MemberAccessor For(MemberInfo member)
    {
        if (!Compiled.TryGetValue(member, out MemberAccessor? accessor))
        {
            accessor = Build(member);
            Compiled[member] = accessor;
        }
        return accessor;
    }

    private static MemberAccessor Build(MemberInfo member) => member switch
    {
        FieldInfo field => new MemberAccessor(CompileGet(field, field.IsStatic),
            field.IsInitOnly || field.IsLiteral || field.DeclaringType!.IsValueType
                ? (o, v) => field.SetValue(field.IsStatic ? null : o, v)
                : CompileSet(field, field.FieldType, field.IsStatic, FieldSet)),
        PropertyInfo property when property.GetIndexParameters().Length > 0 =>
            new MemberAccessor(o => ReflectionUtils.GetMemberInfoValue(property, o), (o, v) => ReflectionUtils.SetMemberInfoValue(property, o, v)),
        PropertyInfo property => new MemberAccessor(
            property.CanRead ? CompileGet(property, property.GetMethod!.IsStatic) : static _ => null,
            !property.CanWrite ? static (_, _) => { }
            : property.DeclaringType!.IsValueType ? (o, v) => property.SetValue(o, v)
            : CompileSet(property, property.PropertyType, property.SetMethod!.IsStatic, PropertySet)),
        _ => new MemberAccessor(o => ReflectionUtils.GetMemberInfoValue(member, o), (o, v) => ReflectionUtils.SetMemberInfoValue(member, o, v)),
    };

    private static Func<object?, object?> CompileGet(MemberInfo member, bool isStatic)
    {
        ParameterExpression target = Expression.Parameter(typeof(object), "target");
        Expression read = Expression.MakeMemberAccess(isStatic ? null : Expression.Convert(target, member.DeclaringType!), member);
        return Expression.Lambda<Func<object?, object?>>(Expression.Convert(read, typeof(object)), target).Compile();
    }

    private static Action<object?, object?> CompileSet(MemberInfo member, Type valueType, bool isStatic, MethodInfo reflectionSet)
    {
        ParameterExpression target = Expression.Parameter(typeof(object), "target");
        ParameterExpression value = Expression.Parameter(typeof(object), "value");
        Expression fits = Expression.TypeIs(value, valueType);
        if (!valueType.IsValueType) fits = Expression.OrElse(Expression.Equal(value, Expression.Constant(null)), fits);
        Expression owner = isStatic ? Expression.Constant(null) : target;
        Expression body = Expression.IfThenElse(fits,
            Expression.Assign(Expression.MakeMemberAccess(isStatic ? null : Expression.Convert(target, member.DeclaringType!), member), Expression.Convert(value, valueType)),
            Expression.Call(Expression.Constant(member, reflectionSet.DeclaringType!), reflectionSet, owner, value));
        return Expression.Lambda<Action<object?, object?>>(body, target, value).Compile();
    }
}
