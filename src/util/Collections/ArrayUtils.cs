namespace Quorvanta;

/// <summary>Generic array and list helpers.</summary>
public static partial class ArrayUtils
{
    // One list per slot key, kept for the life of the process. Main thread only.
    private static readonly Dictionary<int, object> _CachedLists = new();

    /// <summary>
    /// Refills and returns the shared list of slot <paramref name="cachedIndex"/>. The list stays the slot's own:
    /// it is valid only until the next call with that slot.
    /// </summary>
    public static List<T> ToCachedList<T>(this IEnumerable<T> ie, int cachedIndex)
    {
        if (!_CachedLists.TryGetValue(cachedIndex, out object? entry) || entry is not List<T> list)
        {
            list = [];
            _CachedLists[cachedIndex] = list;
        }
        list.Clear();
        list.AddRange(ie);
        return list;
    }

    /// <summary>The enumerator's remaining elements in a new list; the enumerator is neither reset nor disposed.</summary>
    public static List<T> ToList<T>(this IEnumerator<T> enu)
    {
        var list = new List<T>();
        while (enu.MoveNext()) list.Add(enu.Current);
        return list;
    }

    public static IEnumerable<T> ParamsEnumerable<T>(params T[] items)
    {
        for (int i = 0; i < items.Length; i++) yield return items[i];
    }

    public static IEnumerable<T> UnitEnumerable<T>(T item)
    {
        yield return item;
    }

    /// <summary>
    /// Moves the element at <paramref name="index"/> so that it ends at <paramref name="newIndex"/>; a new index
    /// equal to the count (allowed unclamped) puts it last. False, with the list untouched, when nothing moves.
    /// </summary>
    public static bool Shift<T>(this IList<T> list, int index, int newIndex, bool clamped)
    {
        if (index < 0 || index >= list.Count) return false;
        if (clamped) newIndex = Math.Clamp(newIndex, 0, list.Count - 1);
        else if (newIndex < 0) return false;
        if (newIndex == index || newIndex > list.Count) return false;
        T item = list[index];
        list.RemoveAt(index);
        if (newIndex < list.Count) list.Insert(newIndex, item);
        else list.Add(item);
        return true;
    }
}
