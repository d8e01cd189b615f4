using System.Reflection;

namespace Velocrant.Engine;

/// <summary>
/// One overridable callback of <see cref="Behaviour"/>. Other areas declare theirs the same way (a static
/// field next to the virtual method); whether a type overrides a callback is found once per type.
/// </summary>
internal sealed class BehaviourCallback
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static int _count;

    private readonly RuntimeMethodHandle _baseMethod;

    public BehaviourCallback(string name, params Type[] parameters)
    {
        Name = name;
        MethodInfo method = typeof(Behaviour).GetMethod(name, Declared, null, parameters, null)
            ?? throw new InvalidOperationException($"Behaviour has no callback {name}.");
        _baseMethod = method.MethodHandle;
        int index = Interlocked.Increment(ref _count) - 1;
        if (index >= 64) throw new InvalidOperationException("More than 64 behaviour callbacks.");
        Bit = 1UL << index;
    }

    public string Name { get; }

    public ulong Bit { get; }

    public bool IsOverriddenBy(Type type)
    {
        for (Type? t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(Declared))
            {
                if (m.Name == Name && m.GetBaseDefinition().MethodHandle == _baseMethod) return true;
            }
        }
        return false;
    }
}
