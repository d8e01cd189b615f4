using System.Reflection;

namespace Velocrant.Engine;

/// <summary>
/// Calls animation events on the components of the animated object: every component with a method of the event's
/// name. Each of the method's parameters gets the event's value of its type: text, float, int, the event itself, or
/// otherwise the object parameter. A method is looked up once per type and name (the first one declared wins), and
/// only where <see cref="MemberAllowList"/> lets a name reach.
/// </summary>
internal static class AnimationEventCalls
{
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    private static readonly Dictionary<(Type, string), MethodInfo?> Found = new();

    public static void Send(GameObject target, AnimationClip clip, AnimationEvent e)
    {
        bool received = false;
        foreach (Component c in target.Components.ToArray())
        {
            if (!c || Resolve(c.GetType(), e.functionName) is not MethodInfo method) continue;
            received = true;
            try
            {
                method.Invoke(c, Arguments(method, e));
            }
            catch (TargetInvocationException ex)
            {
                Debug.LogException(ex.InnerException ?? ex, c);
            }
            catch (ArgumentException ex)
            {
                Debug.LogError($"The animation event {e.functionName} of clip {clip.name} could not pass its argument: {ex.Message}", c);
            }
        }
        if (!received) Debug.LogError($"The animation event {e.functionName} of clip {clip.name} has no receiver on {target.name}.", target);
    }

    private static MethodInfo? Resolve(Type type, string name)
    {
        if (Found.TryGetValue((type, name), out MethodInfo? method)) return method;
        for (Type? t = type; t is not null && method is null; t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(Methods | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && !m.IsGenericMethodDefinition)
                {
                    method = m;
                    break;
                }
            }
        }
        if (method is not null && !MemberAllowList.Admit(method)) method = null;
        Found[(type, name)] = method;
        return method;
    }

    private static object?[]? Arguments(MethodInfo method, AnimationEvent e)
    {
        ParameterInfo[] parameters = method.GetParameters();
        if (parameters.Length == 0) return null;
        var values = new object?[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            Type type = parameters[i].ParameterType;
            values[i] = type == typeof(string) ? e.stringParameter
                : type == typeof(float) ? e.floatParameter
                : type == typeof(int) ? e.intParameter
                : type == typeof(AnimationEvent) ? e
                : e.objectReferenceParameter;
        }
        return values;
    }
}
