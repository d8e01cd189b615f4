using System.Linq.Expressions;
using System.Reflection;

namespace Velocrant.Engine;

/// <summary>
/// Delayed and repeated calls of a behaviour's parameterless methods by name, in scaled time, run after Update.
/// A method is looked up once per type and name. Calls go on while the behaviour lives, switched on or not.
/// </summary>
internal static class Invokes
{
    private const double TimeTolerance = 1e-6;

    private static readonly Dictionary<(Type, string), Action<Behaviour>?> Methods = new();
    private static readonly List<Pending> Queue = new();
    private static int _pass;

    public static void Add(Behaviour owner, string methodName, float delay, float repeatRate)
    {
        Action<Behaviour>? call = Resolve(owner.GetType(), methodName);
        if (call is null)
        {
            Debug.LogError($"Cannot invoke {owner.GetType().Name}.{methodName}: the type has no parameterless method of that name.", owner);
            return;
        }
        Queue.Add(new Pending(owner, methodName, call, Time.FrameTime + Math.Max(0f, delay), repeatRate, _pass));
    }

    public static void Cancel(Behaviour owner, string? methodName)
    {
        foreach (Pending p in Queue)
        {
            if (p.Matches(owner, methodName)) p.Cancelled = true;
        }
    }

    public static bool IsPending(Behaviour owner, string? methodName)
    {
        foreach (Pending p in Queue)
        {
            if (!p.Cancelled && p.Matches(owner, methodName)) return true;
        }
        return false;
    }

    /// <summary>Calls everything due; calls added during the pass wait for the next one.</summary>
    public static void RunPass()
    {
        _pass++;
        int keep = 0;
        for (int i = 0; i < Queue.Count; i++)
        {
            Pending p = Queue[i];
            if (!p.Cancelled && !p.Owner) p.Cancelled = true;
            if (!p.Cancelled && p.AddedInPass < _pass)
            {
                while (!p.Cancelled && Time.FrameTime >= p.Due - TimeTolerance)
                {
                    if (p.RepeatRate > 0f) p.Due += p.RepeatRate;
                    else p.Cancelled = true;
                    try
                    {
                        p.Call(p.Owner);
                    }
                    catch (Exception e)
                    {
                        Debug.LogException(e, p.Owner);
                    }
                }
            }
            if (!p.Cancelled) Queue[keep++] = p;
        }
        Queue.RemoveRange(keep, Queue.Count - keep);
    }

    public static void ResetAll()
    {
        Queue.Clear();
        _pass = 0;
    }

    private static Action<Behaviour>? Resolve(Type type, string methodName)
    {
        if (Methods.TryGetValue((type, methodName), out Action<Behaviour>? call)) return call;
        MethodInfo? method = null;
        for (Type? t = type; t is not null && method is null; t = t.BaseType)
        {
            method = t.GetMethod(methodName, BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                null, Type.EmptyTypes, null);
        }
        if (method is not null && !MemberAllowList.Admit(method)) method = null;
        if (method is not null)
        {
            ParameterExpression target = Expression.Parameter(typeof(Behaviour), "target");
            call = Expression.Lambda<Action<Behaviour>>(Expression.Call(Expression.Convert(target, type), method), target).Compile();
        }
        Methods[(type, methodName)] = call;
        return call;
    }

    private sealed class Pending(Behaviour owner, string name, Action<Behaviour> call, double due, float repeatRate, int addedInPass)
    {
        public Behaviour Owner { get; } = owner;

        public Action<Behaviour> Call { get; } = call;

        public double Due { get; set; } = due;

        public float RepeatRate { get; } = repeatRate;

        public int AddedInPass { get; } = addedInPass;

        public bool Cancelled { get; set; }

        public bool Matches(Behaviour behaviour, string? methodName) =>
            ReferenceEquals(Owner, behaviour) && (methodName is null || name == methodName);
    }
}
