namespace Kelvaris.Core.Runtime.WeightedRandomization;

/// <summary>One value of a <see cref="WeightedRandomizer{T}"/> with its weight and the running total up to it.</summary>
public class WeightedChance<T>(T value, int weight)
{
    public T Value { get; set; } = value;

    public int Weight { get; set; } = weight;

    /// <summary>The sum of the weights up to and including this entry, as last computed.</summary>
    public float AdjustedWeight { get; set; }
}
