namespace Quorvanta.DataArchitecture;

/// <summary>Gives one of its numbers at random to whatever reads it through an editor binding.</summary>
public class MonoRandomNumbers : Behaviour
{
    public float[]? randomValues;

    /// <summary>A uniformly picked number; 0 without any.</summary>
    public float RandomFloat() => randomValues.GetRandom();
}
