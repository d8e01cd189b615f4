using System.Reflection;

namespace Quorvanta.DataArchitecture;

/// <summary>
/// Calls what its target points at with the arguments typed into the editor: a delegate held in a member, an
/// engine event held in a member, or a method at the end of the path.
/// </summary>
public class Invoker : Behaviour
{
    [ReflectionTargetMeta(fullInfos = true)]
    public ReflectionTarget target = new();

    public List<ParamBundle?> invokeParams = new();

    public object? FinalTarget => target.FinalTarget;

    public MethodInfo? Method => target.TargetInfo as MethodInfo;

    public Type? DelegateType => target.ValueType is { } t && typeof(Delegate).IsAssignableFrom(t) ? t : null;

    public Delegate? Delegate => target.Value as Delegate;

    public Type? UEventType => target.ValueType is { } t && typeof(EditorEventBase).IsAssignableFrom(t) ? t : null;

    public EditorEventBase? UEvent => target.Value as EditorEventBase;

    public string? TargetInfoName => target.TargetInfo?.Name;

    /// <summary>Arguments that do not fit the callee are logged with their kinds, and nothing is called.</summary>
    public void Invoke()
    {
        object?[] arguments = invokeParams.Select(p => p?.GetValue(p.type)).ToArray();
        if (!arguments.All(MemberAllowList.AllowsValue)) return;
        if (DelegateType is not null && Delegate is { } call)
        {
            Call(call.Method.Name, arguments, () => call.DynamicInvoke(arguments));
        }
        else if (UEventType is { } eventType && UEvent is { } uevent)
        {
            MethodInfo? raise = eventType.GetMethod("Invoke", BindingFlags.Public | BindingFlags.Instance);
            if (MemberAllowList.Admit(raise, this)) Call(raise!.Name, arguments, () => raise.Invoke(uevent, arguments));
        }
        else if (Method is { } method)
        {
            object? owner = FinalTarget;
            Call(method.Name, arguments, () => method.Invoke(method.IsStatic ? null : owner, arguments));
        }
    }

    /// <summary>
    /// Fits <see cref="invokeParams"/> to the parameter types; <paramref name="preChangeOnce"/> runs once, before the
    /// first change this call makes.
    /// </summary>
    public void EnsureParams(Type[] types, Action? preChangeOnce)
    {
        bool changed = false;
        void BeforeChange()
        {
            if (changed) return;
            changed = true;
            preChangeOnce?.Invoke();
        }

        if (invokeParams is null)
        {
            BeforeChange();
            invokeParams = new List<ParamBundle?>();
        }
        while (invokeParams.Count < types.Length)
        {
            BeforeChange();
            invokeParams.Add(new ParamBundle());
        }
        for (int i = 0; i < invokeParams.Count && i < types.Length; i++)
        {
            if (invokeParams[i] is not { } bundle)
            {
                BeforeChange();
                invokeParams[i] = bundle = new ParamBundle();
            }
            if (!bundle.type.Matches(types[i]))
            {
                BeforeChange();
                bundle.SwitchToType(types[i]);
            }
        }
    }

    private void Call(string member, object?[] arguments, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (e is ArgumentException or TargetParameterCountException)
        {
            string kinds = string.Join(", ", arguments.Select(a => a?.GetType().Name ?? "null"));
            Debug.LogError($"Invoke of {member} does not fit the arguments ({kinds}): {e.Message}", this);
        }
    }
}
