namespace Kelvaris.Core.Runtime.Extensions;

/// <summary>List helpers. Random picks draw from the engine's generator, whole numbers in [min, max).</summary>
public static partial class IListExtensions
{
    public static bool IsNullOrEmpty<T>(this IList<T>? list) => list is null || list.Count == 0;

    /// <summary>
    /// Appends <paramref name="value"/> to a bounded history when <paramref name="isAddList"/>: a full list first
    /// loses its oldest value (one per call).
    /// </summary>
    public static void AddValueToList(this List<int>? itemList, int maximumListCount, bool isAddList, int value)
    {
        if (!isAddList || itemList is null) return;
        if (itemList.Count >= maximumListCount && itemList.Count > 0) itemList.RemoveAt(0);
        itemList.Add(value);
    }

    /// <summary>Appends, in order, each element of <paramref name="addedList"/> that <paramref name="itemList"/> does not hold yet.</summary>
    public static void AddRangeNoDuplicate<T>(this IList<T> itemList, IList<T> addedList)
    {
        ArgumentNullException.ThrowIfNull(itemList);
        ArgumentNullException.ThrowIfNull(addedList);
        foreach (T item in addedList)
        {
            if (!itemList.Contains(item)) itemList.Add(item);
        }
    }

    /// <summary>The same as <see cref="AddRangeNoDuplicate{T}"/>.</summary>
    public static void AddRangeNoDuplicate2<T>(this IList<T> itemList, IList<T> addedList) => itemList.AddRangeNoDuplicate(addedList);

    /// <summary>
    /// Draws random elements until one satisfies <paramref name="selectCondition"/>, at most
    /// <paramref name="randomCountMax"/> draws (at least one); the default when none did or the list is empty.
    /// </summary>
    public static T? GetRandomItemInList<T>(this IList<T>? itemList, int randomCountMax, Predicate<T> selectCondition)
    {
        if (itemList.IsNullOrEmpty()) return default;
        ArgumentNullException.ThrowIfNull(selectCondition);
        int draws = 0;
        do
        {
            T item = itemList![Random.Range(0, itemList.Count)];
            if (selectCondition(item)) return item;
            draws++;
        }
        while (draws < randomCountMax);
        return default;
    }

    /// <summary>Fisher-Yates shuffle in place: every order equally likely.</summary>
    public static void Shuffle<T>(this IList<T> ts)
    {
        int count = ts.Count;
        for (int i = 0; i < count - 1; i++)
        {
            int r = Random.Range(i, count);
            (ts[i], ts[r]) = (ts[r], ts[i]);
        }
    }
}
