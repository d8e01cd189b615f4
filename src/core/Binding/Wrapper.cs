using System.Globalization;
using System.Reflection;

namespace Quorvanta.DataBinder;

/// <summary>
/// One member of a type resolved by name: a field, else a property, else a method, static or not, public or not;
/// a member that names may not reach leaves the wrapper invalid.
/// Main thread only: the one-element argument array is shared by every wrapper.
/// </summary>
public class Wrapper
{
    private const BindingFlags AnyMember = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static readonly object?[] emptyArray = [];
    public static readonly object?[] oneArray = new object?[1];

    public PropertyInfo? propertyInfo;
    public FieldInfo? fieldInfo;
    public MethodInfo? methodInfo;
    public string? member;
    public bool IsStatic;
    public bool IsValid;
    public Type? ReturnType;

    /// <summary>Resolves <paramref name="member"/> on <paramref name="t"/>; an ambiguous method name is logged and leaves the wrapper invalid.</summary>
    public void Init(Type? t, string? member, EngineObject? context)
    {
        this.member = member;
        propertyInfo = null;
        fieldInfo = null;
        methodInfo = null;
        ReturnType = null;
        IsValid = false;
        IsStatic = false;
        if (t is null || string.IsNullOrEmpty(member)) return;

        fieldInfo = t.GetField(member, AnyMember);
        if (fieldInfo is null) propertyInfo = t.GetProperty(member, AnyMember);
        if (fieldInfo is null && propertyInfo is null)
        {
            try
            {
                methodInfo = t.GetMethod(member, AnyMember);
            }
            catch (AmbiguousMatchException e)
            {
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "{0}: {1} / {2} / {3}", context, t, member, e));
            }
        }
        if (!MemberAllowList.Admit((MemberInfo?)fieldInfo ?? (MemberInfo?)propertyInfo ?? methodInfo, context))
        {
            fieldInfo = null;
            propertyInfo = null;
            methodInfo = null;
        }
        IsStatic = fieldInfo?.IsStatic ?? propertyInfo?.GetMethod?.IsStatic ?? methodInfo?.IsStatic ?? false;
        IsValid = fieldInfo is not null || propertyInfo is not null || methodInfo is not null;
        ReturnType = fieldInfo?.FieldType ?? propertyInfo?.PropertyType ?? methodInfo?.ReturnType;
    }

    /// <summary>The member's value on <paramref name="target"/> (a method is called without arguments); null when it cannot be read.</summary>
    public object? GetValue(object? target)
    {
        if (target is null && !IsStatic) return null;
        if (fieldInfo is not null) return fieldInfo.GetValue(target);
        if (propertyInfo is not null) return propertyInfo.CanRead ? propertyInfo.GetValue(target) : null;
        return methodInfo?.Invoke(target, emptyArray);
    }

    /// <summary>Sets the field or the writable property, or calls the method with the value as its one argument.</summary>
    public void SetValue(object? target, object? value)
    {
        if (fieldInfo is not null)
        {
            fieldInfo.SetValue(target, value);
        }
        else if (propertyInfo is not null)
        {
            if (propertyInfo.CanWrite) propertyInfo.SetValue(target, value);
        }
        else if (methodInfo is not null)
        {
            oneArray[0] = value;
            try
            {
                methodInfo.Invoke(target, oneArray);
            }
            finally
            {
                oneArray[0] = null;
            }
        }
    }

    /// <summary>Calls the resolved method without arguments, when there is one.</summary>
    public object? Invoke(object? target) => methodInfo?.Invoke(target, emptyArray);

    public override string ToString()
    {
        MemberInfo? resolved = (MemberInfo?)fieldInfo ?? (MemberInfo?)propertyInfo ?? methodInfo;
        return string.Format(CultureInfo.InvariantCulture, "Member Name: {0}\n Member: {1} ({2}) ({3})", member, resolved?.Name, ReturnType, resolved?.MemberType);
    }
}
