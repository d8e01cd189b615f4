using System.Reflection;

namespace Velocrant.Engine;

/// <summary>
/// Calls animation events on the components of the animated object: every component with a method of the event's
/// name taking nothing, or one text, float, int, object or event argument. A method is looked up once per type and name.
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
                if (m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                {
                    method = m;
                    break;
                }
            }
        }
        Found[(type, name)] = method;
        return method;
    }

    private static object?[]? Arguments(MethodInfo method, AnimationEvent e)
    {
        ParameterInfo[] parameters = method.GetParameters();
        if (parameters.Length == 0) return null;
        Type type = parameters[0].ParameterType;
        object? value = type == typeof(string) ? e.stringParameter
            : type == typeof(float) ? e.floatParameter
            : type == typeof(int) ? e.intParameter
            : type == typeof(AnimationEvent) ? e
            : e.objectReferenceParameter;
        return [value];
    }
}
