using System.Reflection;

namespace Quorvanta;

public static partial class ReflectionUtils
{
    /// <summary>A method's return type, a field's or property's type, an event's handler type; null otherwise.</summary>
    public static Type? GetMemberInfoReturnType(MemberInfo? member) => member switch
    {
        MethodInfo method => method.ReturnType,
        FieldInfo field => field.FieldType,
        PropertyInfo property => property.PropertyType,
        EventInfo evt => evt.EventHandlerType,
        _ => null,
    };

    /// <summary>The type a value written through the member must have: a method's first parameter, a field's or property's type.</summary>
    public static Type? GetFirstSetParamType(MemberInfo? member) => member switch
    {
        MethodInfo method => method.GetParameters().TryGet(0)?.ParameterType,
        FieldInfo field => field.FieldType,
        PropertyInfo property => property.PropertyType,
        _ => null,
    };

    public static bool CanMemberInfoSetWithType(MemberInfo? member, Type? t) =>
        t is not null && GetFirstSetParamType(member) is { } settable && settable.IsAssignableFrom(t);

    /// <summary>
    /// Invokes a method with <paramref name="paramss"/>, reads a field, or reads a readable property without index
    /// arguments; static members ignore the target. Null for anything else.
    /// </summary>
    public static object? GetMemberInfoValue(MemberInfo? member, object? target, object?[]? paramss = null) => member switch
    {
        MethodInfo method => method.Invoke(method.IsStatic ? null : target, paramss),
        FieldInfo field => field.GetValue(field.IsStatic ? null : target),
        PropertyInfo { CanRead: true } property => property.GetValue(target, null),
        _ => null,
    };

    /// <summary>Invokes a method with the value as its only argument, sets a field, or sets a writable property.</summary>
    public static void SetMemberInfoValue(MemberInfo? member, object? target, object? value)
    {
        switch (member)
        {
            case MethodInfo method:
                method.Invoke(method.IsStatic ? null : target, [value]);
                break;
            case FieldInfo field:
                field.SetValue(field.IsStatic ? null : target, value);
                break;
            case PropertyInfo { CanWrite: true } property:
                property.SetValue(target, value);
                break;
        }
    }

    /// <summary>
    /// One member per name of <paramref name="path"/>, each looked up on the previous one's return type; after the
    /// first name that finds nothing, or finds a member that names may not reach (logged), every entry is null.
    /// Null without a path.
    /// </summary>
    public static List<MemberInfo?>? GetDeepMemberInfos(Type? t, IEnumerable<string>? path, BindingFlags flags, bool includeParentPrivate)
    {
        if (path is null) return null;
        var result = new List<MemberInfo?>();
        Type? current = t;
        foreach (string name in path)
        {
            MemberInfo? member = current is null ? null : GetMembers_Cached(current, name, flags, includeParentPrivate).FirstOrDefault();
            if (!MemberAllowList.Admit(member)) member = null;
            result.Add(member);
            current = GetMemberInfoReturnType(member);
        }
        return result;
    }

    public static bool IsPropertyNiceToRead(PropertyInfo prop) =>
        prop.GetIndexParameters().Length == 0 && !prop.IsDefined(typeof(ObsoleteAttribute), true);
}
