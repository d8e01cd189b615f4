namespace Quorvanta;

public static partial class MathUtils
{
    /// <summary>
    /// Shares amount among the keys so the smallest holdings are raised first, level by level;
    /// returns what each key receives (empty when amount ≤ 0).
    /// </summary>
    public static Dictionary<T, float> EquityDistribute<T>(float amount, IReadOnlyDictionary<T, float> having) where T : notnull
    {
        if (amount <= 0f) return [];
        List<T> keys = having.OrderBy(pair => pair.Value).Select(pair => pair.Key).ToList();
        Dictionary<T, float> levels = new(having);
        List<T> receivers = [];
        for (int i = 0; i < keys.Count; i++)
        {
            receivers.Add(keys[i]);
            float share = amount / receivers.Count;
            if (i + 1 < keys.Count) share = MathF.Min(share, levels[keys[i + 1]] - levels[keys[i]]);
            foreach (T receiver in receivers)
            {
                levels[receiver] += share;
                amount -= share;
            }
        }
        foreach (T key in keys) levels[key] -= having[key];
        return levels;
    }

    /// <summary>
    /// Hands out count units one at a time, round-robin in the items' order, never past an item's cap;
    /// returns the units per item. Repeated items throw.
    /// </summary>
    public static Dictionary<T, int> OrderedDistribute<T>(IEnumerable<T> ts, int count, Func<T, int>? getMaxCount = null) where T : notnull
    {
        Dictionary<T, int> result = [];
        foreach (T item in ts) result.Add(item, 0);
        while (count > 0 && result.Count > 0)
        {
            bool given = false;
            foreach (T item in ts)
            {
                if (count < 1) break;
                if (getMaxCount is not null && result[item] >= getMaxCount(item)) continue;
                result[item]++;
                count--;
                given = true;
            }
            if (!given) break;
        }
        return result;
    }
}
