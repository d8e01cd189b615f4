namespace Quorvanta;

/// <summary>
/// Distinct items with float weights, drawn at random in proportion to their weight. <see cref="Sum"/>
/// follows changes made through this class; after editing <see cref="weights"/> directly, call
/// <see cref="RefreshSum"/> (and <see cref="ClearLastGetRandomOptimized"/> when the count stayed the same).
/// </summary>
[Serializable]
public class WeightedList<T>
    where T : notnull
{
    public Dictionary<T, float> weights;

    private List<Entry>? cachedWeights;

    public WeightedList() => weights = [];

    /// <summary>Builds the table from the pairs; an item named twice is a duplicate-key error.</summary>
    public WeightedList(IEnumerable<(T item, float weight)> w)
    {
        ArgumentNullException.ThrowIfNull(w);
        weights = [];
        foreach (var (item, weight) in w) weights.Add(item, weight);
        RefreshSum();
    }

    /// <summary>Uses <paramref name="w"/> itself as the table (shared, not copied).</summary>
    public WeightedList(Dictionary<T, float> w)
    {
        weights = w ?? throw new ArgumentNullException(nameof(w));
        RefreshSum();
    }

    public float Sum { get; private set; }

    public void Clear()
    {
        weights.Clear();
        Sum = 0f;
    }

    public void SetEntry(T e, float w)
    {
        weights.TryGetValue(e, out float earlier);
        weights[e] = w;
        Sum += w - earlier;
        cachedWeights?.Clear();
    }

    public void RemoveEntry(T e)
    {
        if (!weights.Remove(e, out float weight)) return;
        Sum -= weight;
        cachedWeights?.Clear();
    }

    /// <summary>The weight of <paramref name="e"/> (0 when absent) over <see cref="Sum"/>, unguarded.</summary>
    public float GetChance(T e) => weights.GetValueOrDefault(e) / Sum;

    public void RefreshSum() => Sum = CalculatedWeightSum();

    public float CalculatedWeightSum()
    {
        double sum = 0;
        foreach (float weight in weights.Values) sum += weight;
        return (float)sum;
    }

    /// <summary>An item drawn by weight from the table, or default when none is reached.</summary>
    public T? GetRandom() => PickAt(Random.value);

    /// <summary>As <see cref="GetRandom"/>, scanning a flat copy that is rebuilt only after the entries changed.</summary>
    public T? GetRandomOptimized() => PickOptimizedAt(Random.value);

    public void ClearLastGetRandomOptimized() => cachedWeights?.Clear();

    /// <summary>The item the draw <paramref name="r"/> in [0, 1] falls on.</summary>
    internal T? PickAt(float r)
    {
        if (!(Sum >= 0f)) return default;
        float threshold = Sum * r, running = 0f;
        foreach (var (item, weight) in weights)
        {
            running += weight;
            if (running >= threshold) return item;
        }
        return default;
    }

    internal T? PickOptimizedAt(float r)
    {
        cachedWeights ??= [];
        if (cachedWeights.Count != weights.Count)
        {
            cachedWeights.Clear();
            foreach (var (item, weight) in weights) cachedWeights.Add(new Entry(weight, item));
        }
        if (!(Sum >= 0f)) return default;
        float threshold = Sum * r, running = 0f;
        for (int i = 0; i < cachedWeights.Count; i++)
        {
            running += cachedWeights[i].weight;
            if (running >= threshold) return cachedWeights[i].obj;
        }
        return default;
    }

    /// <summary>One row of the flat copy the optimized draw scans.</summary>
    public struct Entry(float weight, T obj)
    {
        public float weight = weight;
        public T obj = obj;
    }
}
