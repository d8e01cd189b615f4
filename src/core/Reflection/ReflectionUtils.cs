using System.Reflection;

namespace Quorvanta;

/// <summary>
/// Member lists of a type, optionally over its whole base-type chain with the parents' private members, and
/// memoised forms of them. Main thread only: the memo tables are plain dictionaries, and a list handed out from
/// one is shared by every caller with an equal key.
/// </summary>
public static partial class ReflectionUtils
{
    /// <summary>Instance, public and non-public.</summary>
    public const BindingFlags CommonFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Every bit; the platform ignores the ones that mean nothing to a member query.</summary>
    public const BindingFlags AllFlags = (BindingFlags)(-1);

    public static Dictionary<(Type?, BindingFlags, bool), List<EventInfo>> CachedEventInfos { get; } = new();

    public static Dictionary<(Type?, BindingFlags, bool), List<FieldInfo>> CachedFieldInfos { get; } = new();

    public static Dictionary<(Type?, BindingFlags, bool), List<PropertyInfo>> CachedPropInfos { get; } = new();

    public static Dictionary<(Type?, BindingFlags, bool), List<MethodInfo>> CachedMethodInfos { get; } = new();

    public static Dictionary<(Type?, BindingFlags, bool), List<MemberInfo>> CachedMemberInfos { get; } = new();

    public static Dictionary<(Type?, BindingFlags, bool, string?), List<MemberInfo>> CachedMemberInfosWithName { get; } = new();

    public static List<FieldInfo> GetAllFields(Type? type, BindingFlags flags, bool includeParentPrivate) =>
        Collect(type, flags, includeParentPrivate, static (t, f) => t.GetFields(f));

    public static List<PropertyInfo> GetAllProperties(Type? type, BindingFlags flags, bool includeParentPrivate) =>
        Collect(type, flags, includeParentPrivate, static (t, f) => t.GetProperties(f));

    public static List<MethodInfo> GetAllMethods(Type? type, BindingFlags flags, bool includeParentPrivate) =>
        Collect(type, flags, includeParentPrivate, static (t, f) => t.GetMethods(f));

    public static List<EventInfo> GetAllEvents(Type? type, BindingFlags flags, bool includeParentPrivate) =>
        Collect(type, flags, includeParentPrivate, static (t, f) => t.GetEvents(f));

    public static List<MemberInfo> GetAllMembers(Type? type, BindingFlags flags, bool includeParentPrivate) =>
        Collect(type, flags, includeParentPrivate, static (t, f) => t.GetMembers(f));

    /// <summary>Members of every kind named exactly <paramref name="name"/> (ordinal, case-sensitive).</summary>
    public static List<MemberInfo> GetMembers(Type? type, string? name, BindingFlags flags, bool includeParentPrivate) =>
        Collect(type, flags, includeParentPrivate, (t, f) => t.GetMembers(f).Where(m => string.Equals(m.Name, name, StringComparison.Ordinal)));

    /// <summary>The members that are methods, properties or fields.</summary>
    public static List<MemberInfo> GetAllMPFs(Type? type, BindingFlags flags, bool includeParentPrivate)
    {
        List<MemberInfo> members = GetAllMembers(type, flags, includeParentPrivate);
        members.RemoveAll(m => m is not (MethodInfo or PropertyInfo or FieldInfo));
        return members;
    }

    public static List<EventInfo> GetAllEvents_Cached(Type? type, BindingFlags flags, bool includeParentPrivate) =>
        Memo(CachedEventInfos, (type, flags, includeParentPrivate), static k => GetAllEvents(k.Item1, k.Item2, k.Item3));

    public static List<FieldInfo> GetAllFields_Cached(Type? type, BindingFlags flags, bool includeParentPrivate) =>
        Memo(CachedFieldInfos, (type, flags, includeParentPrivate), static k => GetAllFields(k.Item1, k.Item2, k.Item3));

    public static List<PropertyInfo> GetAllProperties_Cached(Type? type, BindingFlags flags, bool includeParentPrivate) =>
        Memo(CachedPropInfos, (type, flags, includeParentPrivate), static k => GetAllProperties(k.Item1, k.Item2, k.Item3));

    public static List<MethodInfo> GetAllMethods_Cached(Type? type, BindingFlags flags, bool includeParentPrivate) =>
        Memo(CachedMethodInfos, (type, flags, includeParentPrivate), static k => GetAllMethods(k.Item1, k.Item2, k.Item3));

    public static List<MemberInfo> GetAllMembers_Cached(Type? type, BindingFlags flags, bool includeParentPrivate) =>
        Memo(CachedMemberInfos, (type, flags, includeParentPrivate), static k => GetAllMembers(k.Item1, k.Item2, k.Item3));

    public static List<MemberInfo> GetMembers_Cached(Type? type, string? name, BindingFlags flags, bool includeParentPrivate) =>
        Memo(CachedMemberInfosWithName, (type, flags, includeParentPrivate, name), static k => GetMembers(k.Item1, k.Item4, k.Item2, k.Item3));

    /// <summary>
    /// One platform query on the type, or, with <paramref name="includeParentPrivate"/>, the base type's list followed
    /// by what the type itself declares: private members of parents are included, the root object type adds nothing.
    /// </summary>
    private static List<T> Collect<T>(Type? type, BindingFlags flags, bool includeParentPrivate, Func<Type, BindingFlags, IEnumerable<T>> query)
    {
        if (type is null) return [];
        if (!includeParentPrivate) return [.. query(type, flags)];
        if (type == typeof(object)) return [];
        List<T> list = Collect(type.BaseType, flags, includeParentPrivate: true, query);
        list.AddRange(query(type, flags | BindingFlags.DeclaredOnly));
        return list;
    }

    /// <summary>The stored list, else a new one built from the key and stored; the builder is static, so a hit allocates nothing.</summary>
    private static List<T> Memo<TKey, T>(Dictionary<TKey, List<T>> table, TKey key, Func<TKey, List<T>> build) where TKey : notnull
    {
        if (!table.TryGetValue(key, out List<T>? list))
        {
            list = build(key);
            table[key] = list;
        }
        return list;
    }
}
