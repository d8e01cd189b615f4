using System.Reflection;

namespace Quorvanta;

/// <summary>
/// Every place below a root object, through instance fields and array elements, where a field or element declared
/// as <typeparamref name="VType"/> (or a type derived from it) is stored. Computed once, at construction.
/// </summary>
public class FieldTraversal<VType>
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public object? root;
    public Dictionary<object, List<Entry<VType>>> dict;

    public FieldTraversal(object? obj, Func<object, bool>? childPredicate)
    {
        root = obj;
        dict = FindTraverse<VType>(obj, childPredicate);
    }

    public IEnumerable<Entry<VType>> GetEntries()
    {
        foreach (List<Entry<VType>> entries in dict.Values)
        {
            foreach (Entry<VType> entry in entries) yield return entry;
        }
    }

    public int Count() => dict.Values.Sum(list => list.Count);

    public IEnumerable<VType> GetValues() => GetEntries().Where(e => e is not null).Select(e => e.value);

    public void Traverse(Action<VType>? action)
    {
        foreach (VType value in GetValues()) action?.Invoke(value);
    }

    public void TraverseEntries(Action<Entry<VType>>? action)
    {
        foreach (Entry<VType> entry in GetEntries()) action?.Invoke(entry);
    }

    public static Dictionary<object, List<Entry<C>>> FindTraverse<C>(object? o, Func<object, bool>? childPredicate)
    {
        var map = new Dictionary<object, List<Entry<C>>>();
        FindTraverseRecursive(o, map, childPredicate);
        return map;
    }

    /// <summary>
    /// Walks depth first, each object once (keys compare by the objects' own equality, which also ends cycles). The
    /// walk keeps its own stack, so a chain of any length ends; the order is that of a recursive walk.
    /// </summary>
    public static void FindTraverseRecursive<C>(object? o, Dictionary<object, List<Entry<C>>> map, Func<object, bool>? childPredicate)
    {
        if (o is null || map.ContainsKey(o)) return;
        map.Add(o, new List<Entry<C>>());
        var stack = new Stack<IEnumerator<Visit>>();
        stack.Push(Visits(o).GetEnumerator());
        while (stack.Count > 0)
        {
            IEnumerator<Visit> visits = stack.Peek();
            if (!visits.MoveNext())
            {
                stack.Pop();
                continue;
            }
            Visit visit = visits.Current;
            if (typeof(C).IsAssignableFrom(visit.Declared))
                map[visit.Owner].Add(new Entry<C>(visit.Owner, visit.Field, visit.Index, visit.Value is C c ? c : default!));
            object? child = visit.Value;
            if (visit.Declared.IsPrimitive || child is null || visit.Declared.IsArray) continue;
            if (childPredicate is not null && !childPredicate(child)) continue;
            if (map.ContainsKey(child)) continue;
            map.Add(child, new List<Entry<C>>());
            stack.Push(Visits(child).GetEnumerator());
        }
    }

    // The field's own value, then, for an array field, each element in order.
    private static IEnumerable<Visit> Visits(object owner)
    {
        foreach (FieldInfo field in ReflectionUtils.GetAllFields_Cached(owner.GetType(), InstanceFields, true))
        {
            object? value = field.GetValue(owner);
            yield return new Visit(owner, field, -1, field.FieldType, value);
            if (!field.FieldType.IsArray || value is not Array array) continue;
            Type element = field.FieldType.GetElementType()!;
            for (int i = 0; i < array.Length; i++) yield return new Visit(owner, field, i, element, array.GetValue(i));
        }
    }

    private readonly record struct Visit(object Owner, FieldInfo Field, int Index, Type Declared, object? Value);

    public class Entry<VT>
    {
        public object owner;
        public FieldInfo fieldInfo;
        public int arrayIndex;
        public VT value;

        public Entry(object owner, FieldInfo fieldInfo, VT value)
            : this(owner, fieldInfo, -1, value)
        {
        }

        public Entry(object owner, FieldInfo fieldInfo, int arrayIndex, VT value)
        {
            this.owner = owner;
            this.fieldInfo = fieldInfo;
            this.arrayIndex = arrayIndex;
            this.value = value;
        }
    }
}
