using System.Linq.Expressions;
using System.Reflection;

namespace Velocrant.Engine;

/// <summary>What the engine learns once about an object type: how to make one, its run order and its overridden callbacks.</summary>
internal sealed class ObjectType
{
    private static readonly Dictionary<Type, ObjectType> Cache = new();

    private readonly Lazy<Func<EngineObject>?> _factory;
    private ulong _known;
    private ulong _overrides;

    private ObjectType(Type type)
    {
        Type = type;
        ExecutionOrder = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        _factory = new Lazy<Func<EngineObject>?>(() => BuildFactory(type));
    }

    public Type Type { get; }

    public int ExecutionOrder { get; }

    public static ObjectType Of(Type type)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out ObjectType? info))
            {
                info = new ObjectType(type);
                Cache[type] = info;
            }
            return info;
        }
    }

    /// <summary>A new instance through the parameterless constructor; null (with a logged error) when there is none.</summary>
    public EngineObject? CreateInstance()
    {
        Func<EngineObject>? factory = _factory.Value;
        if (factory is null)
        {
            Debug.LogError($"Cannot create {Type.Name}: it is abstract or has no parameterless constructor.");
            return null;
        }
        return factory();
    }

    public bool Overrides(BehaviourCallback callback)
    {
        if ((_known & callback.Bit) == 0)
        {
            if (callback.IsOverriddenBy(Type)) _overrides |= callback.Bit;
            _known |= callback.Bit;
        }
        return (_overrides & callback.Bit) != 0;
    }

    private static Func<EngineObject>? BuildFactory(Type type)
    {
        if (type.IsAbstract || type.ContainsGenericParameters) return null;
        ConstructorInfo? ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (ctor is null) return null;
        return Expression.Lambda<Func<EngineObject>>(Expression.New(ctor)).Compile();
    }
}
