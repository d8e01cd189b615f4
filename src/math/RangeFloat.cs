namespace Quorvanta;

/// <summary>A pair of float bounds that may be entered in either order.</summary>
[Serializable]
public struct RangeFloat
{
    public float a;
    public float b;

    public RangeFloat(float a, float b)
    {
        this.a = a;
        this.b = b;
    }

    public RangeFloat(RangeFloat other) : this(other.a, other.b) { }

    public readonly float Min => Mathf.Min(a, b);

    public readonly float Max => Mathf.Max(a, b);

    /// <summary>A random value between the bounds, both ends possible.</summary>
    public readonly float Rnd => Random.Range(Min, Max);

    public readonly float Avg => (a + b) * 0.5f;

    /// <summary>From a at t = 0 to b at t = 1.</summary>
    public readonly float Lerp(float t, bool unclamped = false) => a + (b - a) * (unclamped ? t : Mathf.Clamp01(t));

    /// <summary>Where x lies from a (0) to b (1); the clamped form gives 0 for equal ends.</summary>
    public readonly float InverseLerp(float x, bool unclamped = false)
    {
        if (unclamped) return MathUtils.InverseLerpUnclamped(a, b, x);
        return a == b ? 0f : Mathf.Clamp01((x - a) / (b - a));
    }

    public readonly float Clamp(float x)
    {
        float min = Min, max = Max;
        return x < min ? min : x > max ? max : x;
    }

    public readonly string ToString(int decs) => RangeText.Format(decs, a, b);

    public override readonly string ToString() => ToString(2);
}
