using System.Collections;
using System.Reflection;

namespace Velocrant.Engine;

/// <summary>
/// Which members a name given as data may reach. A member must be declared in a trusted assembly (the engine, the
/// game, its content, and whatever tests or benchmarks add), or be a public instance field or property of a
/// base-library value type, string or collection. Nothing that carries types, assemblies, files, processes or
/// threads is ever reached, whatever declares it. Main thread only.
/// </summary>
public static class MemberAllowList
{
    private static readonly HashSet<string> TrustedNames = ["Velocrant.Engine", "Velocrant", "Velocrant.Content"];
    private static readonly string[] ForbiddenNamespaces = ["System.Reflection", "System.IO", "System.Diagnostics", "System.Threading"];

    private static readonly HashSet<Assembly> Added = [];
    private static readonly Dictionary<Assembly, bool> TrustedCache = new();
    private static readonly Dictionary<Type, bool> ForbiddenCache = new();
    private static readonly Dictionary<MemberInfo, bool> AllowedCache = new();

    /// <summary>Lets names reach the members declared in <paramref name="assembly"/>.</summary>
    public static void Trust(Assembly assembly)
    {
        Added.Add(assembly);
        TrustedCache[assembly] = true;
        AllowedCache.Clear();
    }

    public static bool IsTrusted(Assembly assembly)
    {
        if (!TrustedCache.TryGetValue(assembly, out bool trusted))
        {
            trusted = Added.Contains(assembly) || (!assembly.IsDynamic && TrustedNames.Contains(assembly.GetName().Name ?? ""));
            TrustedCache[assembly] = trusted;
        }
        return trusted;
    }

    /// <summary>Whether a name may resolve to <paramref name="member"/>.</summary>
    public static bool Allows(MemberInfo? member)
    {
        if (member is null) return false;
        if (!AllowedCache.TryGetValue(member, out bool allowed))
        {
            allowed = Decide(member);
            AllowedCache[member] = allowed;
        }
        return allowed;
    }

    /// <summary>
    /// As <see cref="Allows"/>, and a refused member is logged by name, so that a path that stops there says why.
    /// </summary>
    public static bool Admit(MemberInfo? member, EngineObject? context = null)
    {
        if (member is null || Allows(member)) return member is not null;
        Debug.LogError($"The member {member.DeclaringType?.FullName}.{member.Name} cannot be reached by name.", context);
        return false;
    }

    /// <summary>Whether values of <paramref name="type"/> may be read, written, called or passed on.</summary>
    public static bool IsForbidden(Type? type)
    {
        if (type is null) return false;
        if (!ForbiddenCache.TryGetValue(type, out bool forbidden))
        {
            ForbiddenCache[type] = false; // a type that names itself in its arguments ends here
            forbidden = DecideForbidden(type);
            ForbiddenCache[type] = forbidden;
        }
        return forbidden;
    }

    /// <summary>False for a value whose run-time type is forbidden; null passes.</summary>
    public static bool AllowsValue(object? value) => value is null || !IsForbidden(value.GetType());

    /// <summary>
    /// The enumeration named <paramref name="fullName"/> among the loaded trusted assemblies; none is loaded for it.
    /// </summary>
    public static Type? FindEnum(string? fullName)
    {
        if (string.IsNullOrEmpty(fullName)) return null;
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!IsTrusted(assembly)) continue;
            if (assembly.GetType(fullName, throwOnError: false) is { IsEnum: true } type) return type;
        }
        return null;
    }

    private static bool Decide(MemberInfo member)
    {
        Type? declaring = member.DeclaringType;
        if (declaring is null || IsForbidden(declaring) || CarriesForbidden(member)) return false;
        if (IsTrusted(declaring.Assembly)) return true;
        if (!IsBaseLibrary(declaring.Assembly) || !(declaring.IsValueType || declaring == typeof(string) || IsCollection(declaring))) return false;
        return member switch
        {
            FieldInfo field => field.IsPublic && !field.IsStatic,
            PropertyInfo property => property.GetMethod is { IsPublic: true, IsStatic: false } || property.SetMethod is { IsPublic: true, IsStatic: false },
            _ => false,
        };
    }

    private static bool CarriesForbidden(MemberInfo member) => member switch
    {
        FieldInfo field => IsForbidden(field.FieldType),
        PropertyInfo property => IsForbidden(property.PropertyType) || property.GetIndexParameters().Any(p => IsForbidden(p.ParameterType)),
        MethodInfo method => IsForbidden(method.ReturnType) || method.GetParameters().Any(p => IsForbidden(p.ParameterType)),
        EventInfo evt => IsForbidden(evt.EventHandlerType),
        _ => true,
    };

    private static bool DecideForbidden(Type type)
    {
        if (type.HasElementType) return IsForbidden(type.GetElementType());
        if (typeof(MemberInfo).IsAssignableFrom(type) || typeof(Assembly).IsAssignableFrom(type) || type == typeof(AppDomain)) return true;
        string ns = type.Namespace ?? "";
        foreach (string forbidden in ForbiddenNamespaces)
        {
            if (ns == forbidden || ns.StartsWith(forbidden + ".", StringComparison.Ordinal)) return true;
        }
        return type.IsGenericType && type.GetGenericArguments().Any(IsForbidden);
    }

    private static bool IsBaseLibrary(Assembly assembly)
    {
        if (assembly == typeof(object).Assembly) return true;
        string name = assembly.GetName().Name ?? "";
        return name is "System" or "netstandard" or "mscorlib" || name.StartsWith("System.", StringComparison.Ordinal);
    }

    private static bool IsCollection(Type type) => type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(type);
}
