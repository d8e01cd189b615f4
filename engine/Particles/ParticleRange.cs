namespace Velocrant.Engine;

/// <summary>A start value: a constant, or a value drawn evenly between two bounds for each particle.</summary>
[Serializable]
public struct ParticleRange
{
    public float min;
    public float max;

    public ParticleRange(float constant) : this(constant, constant)
    {
    }

    public ParticleRange(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public readonly float constant => max;

    public static implicit operator ParticleRange(float constant) => new(constant);

    internal readonly float Pick(float unit) => min + (max - min) * unit;
}
