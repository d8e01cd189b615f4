namespace Quorvanta;

/// <summary>
/// Values (meant for an enumeration's) with chances that accumulate in list order; a number in [0, 1]
/// falls on the first value whose running sum reaches it. Chances are not normalised.
/// </summary>
[Serializable]
public class EnumChanceDistribution<T>
{
    public List<T> keys = [];
    public List<float> values = [];

    /// <summary>When set, a number past the last running sum picks the last key instead of the default.</summary>
    public bool fulfill;

    public T? Evaluate(float t, T? defaultValue = default)
    {
        int n = Math.Min(keys.Count, values.Count);
        float sum = 0f;
        for (int i = 0; i < n; i++)
        {
            sum += values[i];
            if (t <= sum) return keys[i];
        }
        return fulfill && keys.Count > 0 ? keys[^1] : defaultValue;
    }

    public T? GetRandom(T? defaultValue = default) => Evaluate(Random.value, defaultValue);
}
