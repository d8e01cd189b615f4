namespace Quorvanta;

public static partial class ArrayExtensions
{
    /// <summary>Pairs each distinct item of <paramref name="ie1"/> with the earliest item of <paramref name="ie2"/> of an equal key.</summary>
    public static Dictionary<T, T?> Match<T, K>(this IEnumerable<T> ie1, IEnumerable<T> ie2, Func<T, K> keyFunc)
        where T : notnull =>
        Match(ie1, ie2, keyFunc, keyFunc);

    /// <summary>
    /// Each distinct item of <paramref name="ie1"/> (keyed as it first occurs) mapped to the earliest item of
    /// <paramref name="ie2"/> with an equal key, or to default. Null keys match each other.
    /// </summary>
    public static Dictionary<T1, T2?> Match<T1, T2, K>(this IEnumerable<T1> ie1, IEnumerable<T2> ie2,
        Func<T1, K> key1Func, Func<T2, K> key2Func)
        where T1 : notnull
    {
        // Every key of ie1 is computed before any key of ie2.
        var firstKeys = ie1.Select(item => (item, key: key1Func(item)))
            .GroupBy(pair => pair.item, pair => pair.key)
            .Select(group => (item: group.Key, key: group.First()))
            .ToList();
        ILookup<K, T2> byKey = ie2.ToLookup(key2Func);
        var result = new Dictionary<T1, T2?>();
        foreach (var (item, key) in firstKeys)
            result.Add(item, byKey.Contains(key) ? byKey[key].First() : default);
        return result;
    }

    /// <summary>True when some element equals an earlier one; stops reading at the first repeat.</summary>
    public static bool HasDuplicate<T>(this IEnumerable<T> ie)
    {
        ArgumentNullException.ThrowIfNull(ie);
        var seen = new HashSet<T>();
        foreach (T item in ie)
            if (!seen.Add(item)) return true;
        return false;
    }

    /// <summary>
    /// The share of elements for which <paramref name="pred"/> holds (none without one), NaN for an empty
    /// sequence; rounded half to even to <paramref name="rounds"/> decimals when that is 0 or more.
    /// </summary>
    public static float RatioOf<T>(this IEnumerable<T> arr, Func<T, bool>? pred = null, int rounds = -1)
    {
        ArgumentNullException.ThrowIfNull(arr);
        int total = 0, matching = 0;
        foreach (T item in arr)
        {
            total++;
            if (pred is not null && pred(item)) matching++;
        }
        float ratio = (float)matching / total;
        return rounds < 0 ? ratio : (float)Math.Round((double)ratio, rounds, MidpointRounding.ToEven);
    }

    /// <summary>Values become keys and keys values; two keys sharing a value are an argument error.</summary>
    public static Dictionary<V, K> Flip<K, V>(this IDictionary<K, V> dict)
        where V : notnull
    {
        ArgumentNullException.ThrowIfNull(dict);
        var flipped = new Dictionary<V, K>(dict.Count);
        foreach (var (key, value) in dict) flipped.Add(value, key);
        return flipped;
    }

    /// <summary>
    /// Values become keys; of the keys that share a value, <paramref name="picker"/> (given the value and
    /// its keys in order) chooses one, else the first one stays.
    /// </summary>
    public static Dictionary<V, K> FlipSafe<K, V>(this IDictionary<K, V> dict, Func<V, IEnumerable<K>, K>? picker = null)
        where V : notnull
    {
        ArgumentNullException.ThrowIfNull(dict);
        return dict.GroupBy(pair => pair.Value, pair => pair.Key)
            .ToDictionary(group => group.Key, group => picker is null ? group.First() : picker(group.Key, group));
    }
}
