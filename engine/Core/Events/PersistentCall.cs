using System.Reflection;

namespace Velocrant.Engine;

/// <summary>
/// A listener set up with the scene (by content): a target object, the name of a method (or property setter) on it,
/// and what to pass. The method is looked up once, among public and non-public instance methods with the right
/// parameter, and only where <see cref="MemberAllowList"/> lets a name reach; a missing method is an error logged
/// once, and the call does nothing.
/// </summary>
[Serializable]
public sealed class PersistentCall
{
    public EngineObject? target;
    public string methodName = "";
    public PersistentListenerMode mode = PersistentListenerMode.EventDefined;
    public EngineObject? objectArgument;
    public int intArgument;
    public float floatArgument;
    public string stringArgument = "";
    public bool boolArgument;

    [NonSerialized] private MethodInfo? _method;
    [NonSerialized] private Type? _resolvedFor;
    [NonSerialized] private bool _reported;

    public PersistentCall()
    {
    }

    public PersistentCall(EngineObject target, string methodName, PersistentListenerMode mode = PersistentListenerMode.EventDefined)
    {
        this.target = target;
        this.methodName = methodName;
        this.mode = mode;
    }

    internal void Invoke(Type? eventArgument, object? value)
    {
        if (eventArgument is null) Invoke(Type.EmptyTypes, []);
        else Invoke([eventArgument], [value]);
    }

    /// <summary>Calls the listener with the event's own arguments, or with the one argument set up for it.</summary>
    internal void Invoke(Type[] eventArguments, object?[] values)
    {
        if (target is null || !target || string.IsNullOrEmpty(methodName)) return;
        Type? fixedParameter = mode switch
        {
            PersistentListenerMode.Object => typeof(EngineObject),
            PersistentListenerMode.Int => typeof(int),
            PersistentListenerMode.Float => typeof(float),
            PersistentListenerMode.String => typeof(string),
            PersistentListenerMode.Bool => typeof(bool),
            _ => null,
        };
        Type[] signature = mode switch
        {
            PersistentListenerMode.Void => Type.EmptyTypes,
            PersistentListenerMode.EventDefined => eventArguments,
            _ => [fixedParameter!],
        };
        MethodInfo? method = Resolve(signature);
        if (method is null) return;
        object?[] arguments = method.GetParameters().Length == 0 ? [] : mode switch
        {
            PersistentListenerMode.Object => [objectArgument],
            PersistentListenerMode.Int => [intArgument],
            PersistentListenerMode.Float => [floatArgument],
            PersistentListenerMode.String => [stringArgument],
            PersistentListenerMode.Bool => [boolArgument],
            _ => values,
        };
        try
        {
            method.Invoke(target, arguments);
        }
        catch (TargetInvocationException e)
        {
            Debug.LogException(e.InnerException ?? e, target);
        }
    }

    private MethodInfo? Resolve(Type[] signature)
    {
        Type targetType = target!.GetType();
        if (_resolvedFor == targetType) return _method;
        _resolvedFor = targetType;
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        _method = null;
        for (Type? t = targetType; t is not null && _method is null; t = t.BaseType)
        {
            _method = t.GetMethod(methodName, Any | BindingFlags.DeclaredOnly, null, signature, null)
                ?? (signature.Length == 1 ? t.GetProperty(methodName, Any | BindingFlags.DeclaredOnly)?.GetSetMethod(true) : null);
            if (_method is not null && !Accepts(_method, signature)) _method = null;
        }
        if (_method is null && !_reported)
        {
            _reported = true;
            Debug.LogError($"{targetType.Name} has no method {methodName}({string.Join(", ", signature.Select(p => p.Name))}) for an event listener.", target);
        }
        else if (_method is not null && !MemberAllowList.Admit(_method, target))
        {
            _method = null;
        }
        return _method;
    }

    private static bool Accepts(MethodInfo method, Type[] signature)
    {
        ParameterInfo[] parameters = method.GetParameters();
        if (parameters.Length != signature.Length) return false;
        for (int i = 0; i < parameters.Length; i++)
        {
            if (!parameters[i].ParameterType.IsAssignableFrom(signature[i])) return false;
        }
        return true;
    }
}
