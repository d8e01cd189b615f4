namespace Quorvanta;

/// <summary>A pair of double bounds that may be entered in either order.</summary>
[Serializable]
public struct RangeDouble
{
    public double a;
    public double b;

    public RangeDouble(double a, double b)
    {
        this.a = a;
        this.b = b;
    }

    public RangeDouble(RangeDouble other) : this(other.a, other.b) { }

    /// <summary>A NaN end gives NaN.</summary>
    public readonly double Min => Math.Min(a, b);

    public readonly double Max => Math.Max(a, b);

    /// <summary>A random value between the ends, in double precision.</summary>
    public readonly double Rnd => a + (b - a) * (double)Random.value;

    public readonly double Avg => (a + b) * 0.5;

    public readonly double Lerp(double t, bool unclamped = false) =>
        unclamped ? MathUtils.LerpUnclamped(a, b, t) : MathUtils.Lerp(a, b, t);

    public readonly double InverseLerp(double x, bool unclamped = false) =>
        unclamped ? MathUtils.InverseLerpUnclamped(a, b, x) : MathUtils.InverseLerp(a, b, x);

    public readonly double Clamp(double x) => MathUtils.Clamp(x, Min, Max);

    public readonly string ToString(int decs) => RangeText.Format(decs, a, b);

    public override readonly string ToString() => ToString(2);
}
