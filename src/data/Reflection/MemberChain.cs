using System.Linq.Expressions;
using System.Reflection;

namespace Quorvanta.DataArchitecture;

/// <summary>
/// A resolved member path compiled once, shared by every target that resolves to the same members: a reader of
/// the whole path, a reader of its owner (all but the last member) and a writer. Each stops at a null link or at
/// a value that names must not reach. Fields and properties of reference types are accessed inline; a written
/// value not of the member's type, and every other member, go through the platform's reflection, so its
/// widening, its conversions and its errors stay as they were. A number read keeps its box while it is unchanged.
/// </summary>
internal sealed class MemberChain
{
    private static readonly Dictionary<MemberInfo[], MemberChain> Compiled = new(new ChainComparer());
    private static readonly MethodInfo Allows = typeof(ValueGuard).GetMethod(nameof(ValueGuard.Allows))!;
    private static readonly MethodInfo ReflectionGet = typeof(ReflectionUtils).GetMethod(nameof(ReflectionUtils.GetMemberInfoValue))!;
    private static readonly MethodInfo ReflectionSet = typeof(ReflectionUtils).GetMethod(nameof(ReflectionUtils.SetMemberInfoValue))!;

    private readonly MemberInfo[] _members;
    private readonly ValueGuard[] _guards;

    private MemberChain(MemberInfo[] members)
    {
        _members = members;
        _guards = members.Select(_ => new ValueGuard()).Append(new ValueGuard()).ToArray();
        Read = CompileRead(members.Length);
        Owner = CompileRead(members.Length - 1);
        Write = CompileWrite();
    }

    public Func<object, object?> Read { get; }

    public Func<object, object?> Owner { get; }

    public Action<object, object?> Write { get; }

    public static MemberChain For(IReadOnlyList<MemberInfo?> members)
    {
        MemberInfo[] key = members.Select(m => m!).ToArray();
        if (!Compiled.TryGetValue(key, out MemberChain? chain))
        {
            chain = new MemberChain(key);
            Compiled[key] = chain;
        }
        return chain;
    }

    private Func<object, object?> CompileRead(int count)
    {
        ParameterExpression source = Expression.Parameter(typeof(object), "source");
        LabelTarget end = Expression.Label(typeof(object), "end");
        var variables = new List<ParameterExpression>();
        List<Expression> body = WalkTo(count, source, end, variables, out Expression owner);
        body.Add(Expression.Label(end, owner));
        return Expression.Lambda<Func<object, object?>>(Expression.Block(typeof(object), variables, body), source).Compile();
    }

    private Action<object, object?> CompileWrite()
    {
        ParameterExpression source = Expression.Parameter(typeof(object), "source");
        ParameterExpression value = Expression.Parameter(typeof(object), "value");
        LabelTarget end = Expression.Label(typeof(object), "end");
        var variables = new List<ParameterExpression>();
        List<Expression> body = WalkTo(_members.Length - 1, source, end, variables, out Expression owner);
        MemberInfo last = _members[^1];
        Expression guarded = Expression.Call(Expression.Constant(_guards[^1]), Allows, value);
        Expression reflectionWrite = Expression.IfThen(guarded, Expression.Call(ReflectionSet, Expression.Constant(last, typeof(MemberInfo)), owner, value));
        body.Add(Settable(last) is { } settable ? TypedWrite(settable, owner, value, guarded, reflectionWrite) : reflectionWrite);
        body.Add(Expression.Label(end, Expression.Constant(null)));
        return Expression.Lambda<Action<object, object?>>(Expression.Block(typeof(object), variables, body), source, value).Compile();
    }

    /// <summary>Reads the first <paramref name="count"/> members in turn; a null or refused value returns null at <paramref name="end"/>.</summary>
    private List<Expression> WalkTo(int count, Expression source, LabelTarget end, List<ParameterExpression> variables, out Expression owner)
    {
        var body = new List<Expression>();
        owner = source;
        for (int i = 0; i < count; i++)
        {
            ParameterExpression value = Expression.Variable(typeof(object), "step" + i);
            variables.Add(value);
            body.Add(Expression.Assign(value, ReadStep(_members[i], owner)));
            Type declared = ReflectionUtils.GetMemberInfoReturnType(_members[i])!;
            if (!declared.IsValueType || Nullable.GetUnderlyingType(declared) is not null)
            {
                Expression stop = Expression.Equal(value, Expression.Constant(null));
                // A sealed type is exactly what was admitted; anything else may hold a type names must not reach.
                if (!declared.IsSealed) stop = Expression.OrElse(stop, Expression.Not(Expression.Call(Expression.Constant(_guards[i]), Allows, value)));
                body.Add(Expression.IfThen(stop, Expression.Return(end, Expression.Constant(null))));
            }
            owner = value;
        }
        return body;
    }

    private static Expression ReadStep(MemberInfo member, Expression owner) => member switch
    {
        FieldInfo field => BoxCache.Box(Expression.Field(field.IsStatic ? null : Expression.Convert(owner, field.DeclaringType!), field)),
        PropertyInfo { CanRead: true } property when property.GetIndexParameters().Length == 0 =>
            BoxCache.Box(Expression.Property(property.GetMethod!.IsStatic ? null : Expression.Convert(owner, property.DeclaringType!), property)),
        _ => Expression.Call(ReflectionGet, Expression.Constant(member, typeof(MemberInfo)), owner, Expression.Constant(null, typeof(object[]))),
    };

    /// <summary>A field or property that can be assigned inline: of a reference type, writable and without index.</summary>
    private static MemberInfo? Settable(MemberInfo member) => member switch
    {
        FieldInfo field when !field.IsInitOnly && !field.IsLiteral && !field.DeclaringType!.IsValueType => field,
        PropertyInfo { CanWrite: true } property when property.GetIndexParameters().Length == 0 && !property.DeclaringType!.IsValueType => property,
        _ => null,
    };

    /// <summary>A value of the member's own type is assigned inline (checked first where a subtype could be refused).</summary>
    private static Expression TypedWrite(MemberInfo member, Expression owner, ParameterExpression value, Expression guarded, Expression otherwise)
    {
        Type type = ReflectionUtils.GetMemberInfoReturnType(member)!;
        bool isStatic = member is FieldInfo { IsStatic: true } || member is PropertyInfo { SetMethod.IsStatic: true };
        Expression fits = Expression.TypeIs(value, type);
        if (!type.IsValueType) fits = Expression.OrElse(Expression.Equal(value, Expression.Constant(null)), fits);
        Expression slot = Expression.MakeMemberAccess(isStatic ? null : Expression.Convert(owner, member.DeclaringType!), member);
        Expression assign = Expression.Assign(slot, Expression.Convert(value, type));
        if (!type.IsValueType && !type.IsSealed) assign = Expression.IfThen(guarded, assign);
        return Expression.IfThenElse(fits, assign, otherwise);
    }

    private sealed class ChainComparer : IEqualityComparer<MemberInfo[]>
    {
        public bool Equals(MemberInfo[]? a, MemberInfo[]? b) => a is not null && b is not null && a.SequenceEqual(b);

        public int GetHashCode(MemberInfo[] members)
        {
            var hash = new HashCode();
            foreach (MemberInfo member in members) hash.Add(member);
            return hash.ToHashCode();
        }
    }
}
