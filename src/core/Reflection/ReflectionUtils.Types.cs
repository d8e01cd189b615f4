using System.Reflection;

namespace Quorvanta;

public static partial class ReflectionUtils
{
    private static readonly HashSet<Type> FunctionDefinitions =
    [
        typeof(Func<>), typeof(Func<,>), typeof(Func<,,>), typeof(Func<,,,>), typeof(Func<,,,,>), typeof(Func<,,,,,>),
        typeof(Func<,,,,,,>), typeof(Func<,,,,,,,>), typeof(Func<,,,,,,,,>), typeof(Func<,,,,,,,,,>), typeof(Func<,,,,,,,,,,>),
        typeof(Func<,,,,,,,,,,,>), typeof(Func<,,,,,,,,,,,,>), typeof(Func<,,,,,,,,,,,,,>), typeof(Func<,,,,,,,,,,,,,,>),
        typeof(Func<,,,,,,,,,,,,,,,>), typeof(Func<,,,,,,,,,,,,,,,,>),
    ];

    /// <summary>Whether the type, one of its base types, or an interface of either is built from <paramref name="genericType"/>.</summary>
    public static bool IsAssignableToGenericType(Type? givenType, Type genericType)
    {
        for (Type? t = givenType; t is not null; t = t.BaseType)
        {
            if (t.GetInterfaces().Any(i => IsBuiltFrom(i, genericType)) || IsBuiltFrom(t, genericType)) return true;
        }
        return false;
    }

    /// <summary>The first type of the chain (the type, then its bases) with generic arguments.</summary>
    public static Type? GetTypeWithGenericArgs(Type? type)
    {
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            if (t.GetGenericArguments().Length > 0) return t;
        }
        return null;
    }

    public static string GetParamsAndReturnString(MethodInfo method, bool fullName = false) =>
        _GetParamsAndReturnString(method.GetParameters().Select(p => p.ParameterType), method.ReturnType, fullName);

    public static string GetParamsAndReturnString(Delegate del, bool fullName = false) => GetParamsAndReturnString(del.Method, fullName);

    /// <summary>The form for an engine event: its runtime type's generic arguments.</summary>
    public static string GetParamsAndReturnString(object uevent, bool fullName = false) => GetParamsAndReturnString(uevent.GetType(), fullName);

    /// <summary>
    /// The generic arguments of the first generic type of the chain as parameters; for a result-returning function
    /// delegate the last argument is the result.
    /// </summary>
    public static string GetParamsAndReturnString(Type type, bool fullName = false)
    {
        Type? generic = GetTypeWithGenericArgs(type);
        if (generic is null) return _GetParamsAndReturnString(null, typeof(void), fullName);
        Type[] arguments = generic.GetGenericArguments();
        if (FunctionDefinitions.Contains(generic.IsGenericTypeDefinition ? generic : generic.GetGenericTypeDefinition()))
            return _GetParamsAndReturnString(arguments[..^1], arguments[^1], fullName);
        return _GetParamsAndReturnString(arguments, typeof(void), fullName);
    }

    /// <summary>"&lt;A,B&gt; - R": the parameter names in angle brackets, then the result unless it is void.</summary>
    public static string _GetParamsAndReturnString(IEnumerable<Type>? types, Type? returnType, bool fullName)
    {
        string text = "";
        List<Type> parameters = types?.ToList() ?? [];
        if (parameters.Count > 0) text = "<" + string.Join(",", parameters.Select(t => NameOf(t, fullName))) + ">";
        if (returnType is not null && returnType != typeof(void)) text += " - " + NameOf(returnType, fullName);
        return text;
    }

    /// <summary>
    /// Whether a public static "op_Implicit" of either type turns exactly a <paramref name="baseType"/> into exactly a
    /// <paramref name="targetType"/>.
    /// </summary>
    public static bool HasImplicitConversion(Type baseType, Type targetType)
    {
        const BindingFlags statics = BindingFlags.Public | BindingFlags.Static;
        return baseType.GetMethods(statics).Concat(targetType.GetMethods(statics)).Any(m =>
            m.Name == "op_Implicit" && m.ReturnType == targetType && m.GetParameters() is [{ } first, ..] && first.ParameterType == baseType);
    }

    private static bool IsBuiltFrom(Type type, Type genericDefinition) => type.IsGenericType && type.GetGenericTypeDefinition() == genericDefinition;

    private static string NameOf(Type type, bool fullName) => fullName ? type.FullName ?? type.Name : type.Name;
}
