using System.Globalization;

namespace Quorvanta;

/// <summary>
/// Safe, clamped, wrapped and ping-pong indexing, dictionary lookups with a fallback, and uniform or
/// seeded picks and shuffles. Nothing here changes its input.
/// </summary>
public static partial class ArrayExtensions
{
    /// <summary>The element at i, or defaultVal outside the list.</summary>
    public static T? TryGet<T>(this IList<T> l, int i, T? defaultVal = default) =>
        i >= 0 && i < l.Count ? l[i] : defaultVal;

    public static T GetClamped<T>(this IList<T> l, int i) => l[ClampIndex(i, l.Count)];

    /// <summary>The element at the clamped position, or default for an empty sequence.</summary>
    public static T? GetClamped<T>(this IEnumerable<T> l, int i) => AtMappedPosition(l, i, ClampIndex);

    public static T GetRepeat<T>(this IList<T> l, int i) => l[MathUtils.Repeat(i, l.Count)];

    /// <summary>The element at the wrapped position (-1 is the last), or default for an empty sequence.</summary>
    public static T? GetRepeat<T>(this IEnumerable<T> l, int i) => AtMappedPosition(l, i, MathUtils.Repeat);

    /// <summary>Runs 0, 1, ..., last, ..., 1, 0, 1, ... as i grows; symmetric around 0.</summary>
    public static T GetPingPong<T>(this IList<T> l, int i) => l[PingPongIndex(i, l.Count)];

    public static T? GetPingPong<T>(this IEnumerable<T> l, int i) => AtMappedPosition(l, i, PingPongIndex);

    /// <summary>The value under key, else defaultOverride; never inserts.</summary>
    public static TValue? GetOrDefault<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, TValue? defaultOverride = default) =>
        dict.TryGetValue(key, out TValue? value) ? value : defaultOverride;

    /// <summary>The value under key, else the result of defaultFunc (not stored), else default.</summary>
    public static TValue? GetOrDefaultFunc<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, Func<TValue>? defaultFunc = null)
    {
        if (dict.TryGetValue(key, out TValue? value)) return value;
        return defaultFunc is null ? default : defaultFunc();
    }

    /// <summary>A uniformly drawn element; default for a null or empty list, without drawing.</summary>
    public static T? GetRandom<T>(this IList<T>? l) => l is null || l.Count == 0 ? default : l[Random.Range(0, l.Count)];

    public static T? GetRandom<T>(this T[]? l) => l is null || l.Length == 0 ? default : l[Random.Range(0, l.Length)];

    /// <summary>A uniformly drawn element of the sequence, which is enumerated twice.</summary>
    public static T? GetRandom<T>(this IEnumerable<T> l)
    {
        ArgumentNullException.ThrowIfNull(l);
        int position = Random.Range(0, l.Count());
        return l.Skip(position).FirstOrDefault();
    }

    /// <summary>The item with the smallest key, the earliest of equal keys; the same on every run for the same seed texts.</summary>
    public static T? GetRandom<T>(this IEnumerable<T>? l, Func<T, string?>? seedFunc)
    {
        if (l is null) return default;
        return l.OrderBy(item => SeedKey(item, seedFunc), StringComparer.Ordinal).FirstOrDefault();
    }

    /// <summary>As the seeded pick, with each item's position passed to the seed function and used in its fallback key.</summary>
    public static T? GetRandom<T>(this IEnumerable<T>? l, Func<T, int, string?>? seedFunc)
    {
        if (l is null) return default;
        return l.Select((item, index) => (item, index))
            .OrderBy(pair => SeedKey(pair.item, pair.index, seedFunc), StringComparer.Ordinal)
            .Select(pair => pair.item)
            .FirstOrDefault();
    }

    /// <summary>The first count items of the seeded order; null for a null or empty input.</summary>
    public static IEnumerable<T>? GetRandom<T>(this IEnumerable<T>? l, int count, Func<T, string?>? seedFunc) =>
        l.SeededShuffle(seedFunc)?.Take(count);

    /// <summary>The items ordered by the hashes of their seed texts; null for a null or empty input.</summary>
    public static IEnumerable<T>? SeededShuffle<T>(this IEnumerable<T>? l, Func<T, string?>? seedFunc)
    {
        if (l is null || !l.Any()) return null;
        return l.OrderBy(item => SeedKey(item, seedFunc), StringComparer.Ordinal);
    }

    /// <summary>The items in a fresh random order on every enumeration; null for a null or empty input.</summary>
    public static IEnumerable<T>? RandomShuffle<T>(this IEnumerable<T>? l)
    {
        if (l is null || !l.Any()) return null;
        return l.OrderBy(_ => Random.value);
    }

    // With n = 0 a negative index maps to 0 and any other to -1, which reads nothing.
    private static int ClampIndex(int i, int n) => i < 0 ? 0 : i > n - 1 ? n - 1 : i;

    private static int PingPongIndex(int i, int n) => (int)MathUtils.PingPong(i, n - 1);

    private static T? AtMappedPosition<T>(IEnumerable<T> l, int i, Func<int, int, int> map)
    {
        ArgumentNullException.ThrowIfNull(l);
        int position = map(i, l.Count());
        return l.Skip(position).FirstOrDefault();
    }

    private static string SeedKey<T>(T item, Func<T, string?>? seedFunc) =>
        StringUtils.FastHash(seedFunc?.Invoke(item) ?? HashText(item));

    private static string SeedKey<T>(T item, int index, Func<T, int, string?>? seedFunc) =>
        StringUtils.FastHash(seedFunc?.Invoke(item, index) ?? HashText(item) + index.ToString(CultureInfo.InvariantCulture));

    private static string HashText<T>(T item) => item!.GetHashCode().ToString(CultureInfo.InvariantCulture);
}
