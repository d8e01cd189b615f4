namespace Kelvaris.Core.Runtime.WeightedRandomization;

/// <summary>
/// Draws values with a probability proportional to their whole-number weights, from the engine's global
/// generator. A non-zero seed reseeds that generator for every user. Main thread only.
/// </summary>
public class WeightedRandomizer<T>
{
    private readonly List<WeightedChance<T>> elementList;
    private int totalWeight;

    public WeightedRandomizer(int maxValue, int _seed)
    {
        elementList = new List<WeightedChance<T>>(maxValue);
        SetSeed(_seed);
    }

    /// <summary>The entries themselves; a weight changed here counts from the next <see cref="AddOrUpdateValue"/>.</summary>
    public List<WeightedChance<T>> ElementList => elementList;

    public void AddOrUpdateValue(T value, int weight)
    {
        WeightedChance<T>? entry = TryGetValue(value);
        if (entry is not null) entry.Weight = weight;
        else elementList.Add(new WeightedChance<T>(value, weight));
        AdjustWeight();
    }

    public int GetWeight(T value) => TryGetValue(value)?.Weight ?? 0;

    public WeightedChance<T>? TryGetValue(T value) =>
        elementList.Find(entry => EqualityComparer<T>.Default.Equals(entry.Value, value));

    /// <summary>Recomputes the running totals in list order.</summary>
    public void AdjustWeight()
    {
        totalWeight = 0;
        foreach (WeightedChance<T> entry in elementList)
        {
            totalWeight += entry.Weight;
            entry.AdjustedWeight = totalWeight;
        }
    }

    /// <summary>The first entry whose running total is above a draw in [0, total); the default of T when none is.</summary>
    public T? GetRandom()
    {
        float r = Random.Range(0, totalWeight);
        foreach (WeightedChance<T> entry in elementList)
        {
            if (entry.AdjustedWeight > r) return entry.Value;
        }
        return default;
    }

    /// <summary>Removes the entries; the old total stays until the next <see cref="AddOrUpdateValue"/>.</summary>
    public void ClearElementList() => elementList.Clear();

    /// <summary>Reseeds the engine's generator as the constructor does; 0 leaves it as it is.</summary>
    public void SetSeed(int seed)
    {
        if (seed != 0) Random.InitState(seed);
    }
}
