/// <summary>The game's extensions of sequences.</summary>
public static class EnumerableExtension
{
    /// <summary>The enumeration is released also when <paramref name="action"/> throws; the error goes on to the caller.</summary>
    public static void ForEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        using IEnumerator<T> items = source.GetEnumerator();
        while (items.MoveNext()) action(items.Current);
    }
}
