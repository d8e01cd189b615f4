namespace Quorvanta;

/// <summary>A pair of integer bounds that may be entered in either order.</summary>
[Serializable]
public struct RangeInteger
{
    public int a;
    public int b;

    public RangeInteger(int a, int b)
    {
        this.a = a;
        this.b = b;
    }

    public readonly int Min => Math.Min(a, b);

    public readonly int Max => Math.Max(a, b);

    /// <summary>A random integer between the bounds, both included.</summary>
    public readonly int Rnd => Random.Range(Min, Max + 1);

    /// <summary>The value at t from a to b, rounded half to even.</summary>
    public readonly float Lerp(float t)
    {
        float v = a + Mathf.Clamp01(t) * ((float)b - a);
        double rounded = Math.Round((double)v, MidpointRounding.ToEven);
        return (float)Math.Clamp(rounded, Min, Max);
    }

    public readonly float InverseLerp(float x) => a == b ? 0f : Mathf.Clamp01((x - a) / ((float)b - a));

    public readonly float Clamp(float x)
    {
        float min = Min, max = Max;
        return x < min ? min : x > max ? max : x;
    }

    public override readonly string ToString() => string.Format("{0} - {1}", a, b);
}
