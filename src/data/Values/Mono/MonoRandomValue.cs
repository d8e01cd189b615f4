namespace Quorvanta.DataArchitecture;

/// <summary>Gives a random number of its range to whatever reads it through an editor binding.</summary>
public class MonoRandomValue : Behaviour
{
    public RangeFloat range = new(0, 1);

    public float RandomFloat() => range.Rnd;

    /// <summary>The random number truncated toward zero.</summary>
    public int RandomInt() => (int)RandomFloat();
}
