using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velocrant.Engine;

/// <summary>
/// Builds, once per type, compiled copiers of the fields a clone takes over: public instance fields and fields
/// marked [EditorField], inherited ones included, except read-only, [NonSerialized] and delegate fields.
/// Values are taken as they are; arrays, lists, dictionaries and the game's [Serializable] classes and structs
/// are copied deeply; engine objects are remapped into the cloned hierarchy when they belong to it.
/// </summary>
internal static class FieldCopier
{
    private const BindingFlags DeclaredFields = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<Type, Action<object, object, CloneContext>?> Copiers = new();
    private static readonly Dictionary<Type, Func<object>> PlainFactories = new();

    /// <summary>Copies the fields of <paramref name="source"/> into <paramref name="target"/>, an object of the same class.</summary>
    public static void Copy(object source, object target, CloneContext context) => CopierFor(source.GetType())?.Invoke(source, target, context);

    /// <summary>A fresh plain object: its parameterless constructor runs when it has one.</summary>
    public static object CreatePlain(Type type)
    {
        Func<object> factory;
        lock (PlainFactories)
        {
            if (!PlainFactories.TryGetValue(type, out factory!))
            {
                ConstructorInfo? ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
                factory = ctor is null
                    ? () => RuntimeHelpers.GetUninitializedObject(type)
                    : Expression.Lambda<Func<object>>(Expression.New(ctor)).Compile();
                PlainFactories[type] = factory;
            }
        }
        return factory();
    }

    public static Func<T, CloneContext, T>? BuildValueCopier<T>()
    {
        Type type = typeof(T);
        if (!NeedsCopy(type)) return null;
        ParameterExpression value = Expression.Parameter(type, "value");
        ParameterExpression context = Expression.Parameter(typeof(CloneContext), "context");
        Expression body = type.IsValueType ? StructCopy(value, context) : CopiedValue(value, type, context);
        return Expression.Lambda<Func<T, CloneContext, T>>(body, value, context).Compile();
    }

    private static Action<object, object, CloneContext>? CopierFor(Type type)
    {
        lock (Copiers)
        {
            if (!Copiers.TryGetValue(type, out Action<object, object, CloneContext>? copier))
            {
                copier = BuildCopier(type);
                Copiers[type] = copier;
            }
            return copier;
        }
    }

    private static Action<object, object, CloneContext>? BuildCopier(Type type)
    {
        List<FieldInfo> fields = CopiedFields(type).ToList();
        if (fields.Count == 0) return null;
        ParameterExpression source = Expression.Parameter(typeof(object), "source");
        ParameterExpression target = Expression.Parameter(typeof(object), "target");
        ParameterExpression context = Expression.Parameter(typeof(CloneContext), "context");
        ParameterExpression from = Expression.Variable(type, "from");
        ParameterExpression to = Expression.Variable(type, "to");
        var steps = new List<Expression>
        {
            Expression.Assign(from, Expression.Convert(source, type)),
            Expression.Assign(to, Expression.Convert(target, type)),
        };
        foreach (FieldInfo field in fields)
        {
            steps.Add(Expression.Assign(Expression.Field(to, field), CopiedValue(Expression.Field(from, field), field.FieldType, context)));
        }
        return Expression.Lambda<Action<object, object, CloneContext>>(Expression.Block([from, to], steps), source, target, context).Compile();
    }

    private static Expression StructCopy(ParameterExpression value, ParameterExpression context)
    {
        ParameterExpression copy = Expression.Variable(value.Type, "copy");
        var steps = new List<Expression> { Expression.Assign(copy, value) };
        foreach (FieldInfo field in CopiedFields(value.Type))
        {
            if (!NeedsCopy(field.FieldType)) continue;
            steps.Add(Expression.Assign(Expression.Field(copy, field), CopiedValue(Expression.Field(value, field), field.FieldType, context)));
        }
        steps.Add(copy);
        return Expression.Block([copy], steps);
    }

    /// <summary>The expression for the copy's value of <paramref name="value"/>, a <paramref name="type"/>.</summary>
    private static Expression CopiedValue(Expression value, Type type, ParameterExpression context)
    {
        if (!NeedsCopy(type)) return value;
        if (typeof(EngineObject).IsAssignableFrom(type)) return CallContext(nameof(CloneContext.Remap), value, context, type);
        if (type.IsArray) return CallContext(nameof(CloneContext.CloneArray), value, context, type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return CallContext(nameof(CloneContext.CloneList), value, context, type.GetGenericArguments());
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            return CallContext(nameof(CloneContext.CloneDictionary), value, context, type.GetGenericArguments());
        if (type.IsValueType)
        {
            FieldInfo copier = typeof(ValueCopier<>).MakeGenericType(type).GetField(nameof(ValueCopier<int>.Copy))!;
            return Expression.Invoke(Expression.Field(null, copier), value, context);
        }
        return CallContext(nameof(CloneContext.CloneObject), value, context, type);
    }

    private static MethodCallExpression CallContext(string method, Expression value, ParameterExpression context, params Type[] typeArguments) =>
        Expression.Call(context, typeof(CloneContext).GetMethod(method)!.MakeGenericMethod(typeArguments), value);

    /// <summary>False for types whose values are taken over as they are (numbers, text, plain engine structs, shared references).</summary>
    private static bool NeedsCopy(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type.IsPointer) return false;
        if (typeof(EngineObject).IsAssignableFrom(type)) return true;
        if (type.IsArray) return type.GetArrayRank() == 1;
        if (type.IsGenericType)
        {
            Type definition = type.GetGenericTypeDefinition();
            if (definition == typeof(List<>) || definition == typeof(Dictionary<,>)) return true;
        }
        if (!IsGameSerializable(type)) return false;
        return !type.IsValueType || CopiedFields(type).Any(f => NeedsCopy(f.FieldType));
    }

    /// <summary>Marked [Serializable] and not a platform type (whose private state a field copy would lose).</summary>
    private static bool IsGameSerializable(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), false) && type.Assembly != typeof(object).Assembly &&
        !(type.Namespace?.StartsWith("System", StringComparison.Ordinal) ?? false);

    private static IEnumerable<FieldInfo> CopiedFields(Type type)
    {
        var chain = new Stack<Type>();
        for (Type? t = type; t is not null && t != typeof(object) && t != typeof(EngineObject) && t != typeof(ValueType); t = t.BaseType)
        {
            chain.Push(t);
        }
        // Base classes first, so fields copy in declaration order from the root down.
        foreach (Type t in chain)
        {
            foreach (FieldInfo field in t.GetFields(DeclaredFields))
            {
                if (!field.IsPublic && !field.IsDefined(typeof(EditorFieldAttribute), false)) continue;
                if (field.IsInitOnly || field.IsDefined(typeof(NonSerializedAttribute), false) || typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
                yield return field;
            }
        }
    }
}
