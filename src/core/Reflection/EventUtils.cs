using System.Collections;
using System.Reflection;

namespace Quorvanta;

/// <summary>Rewrites the editor-set call list of an engine event.</summary>
public static class EventUtils
{
    private const string CallListField = "m_PersistentCalls";

    /// <summary>
    /// Hands a copy of the event's editor-set calls to <paramref name="modification"/>; when it returns true the
    /// event's list is cleared and refilled with the modified list, in order.
    /// </summary>
    public static void ModifyCallList(object uevent, Func<List<object?>, bool>? modification)
    {
        FieldInfo field = ReflectionUtils.GetAllFields(uevent.GetType(), ReflectionUtils.AllFlags, true).FirstOrDefault(f => f.Name == CallListField)
            ?? throw new ArgumentException($"{uevent.GetType().Name} holds no editor-set call list.", nameof(uevent));
        object calls = field.GetValue(uevent) ?? throw new ArgumentException($"{uevent.GetType().Name} has no call list yet.", nameof(uevent));
        Type callsType = calls.GetType();
        var listeners = ((IEnumerable?)CallMethod(callsType, "GetListeners", 0).Invoke(calls, null))?.Cast<object?>().ToList() ?? [];
        if (modification is null || !modification(listeners)) return;
        CallMethod(callsType, "Clear", 0).Invoke(calls, null);
        MethodInfo add = CallMethod(callsType, "AddListener", 1);
        foreach (object? call in listeners) add.Invoke(calls, [call]);
    }

    private static MethodInfo CallMethod(Type type, string name, int parameters) =>
        ReflectionUtils.GetAllMethods(type, ReflectionUtils.CommonFlags, true).FirstOrDefault(m => m.Name == name && m.GetParameters().Length == parameters)
        ?? throw new MissingMethodException(type.Name, name);
}
