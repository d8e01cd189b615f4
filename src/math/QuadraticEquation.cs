namespace Quorvanta;

/// <summary>f(x) = a x² + b x + c with its roots and the coefficient that makes a given x a root.</summary>
[Serializable]
public struct QuadraticEquation
{
    public float a;
    public float b;
    public float c;

    public QuadraticEquation(float aa, float bb, float cc)
    {
        a = aa;
        b = bb;
        c = cc;
    }

    public readonly float Evaluate(float x) => c + (a * x * x + b * x);

    /// <summary>A root of f(x) = 0, the smaller-signed one when neg is set; NaN when there is none.</summary>
    public readonly float FindX(bool neg)
    {
        if (a == 0f) return b == 0f ? float.NaN : -c / b;
        float d = b * b - 4f * a * c;
        if (d < 0f) return float.NaN;
        return neg ? (-MathF.Sqrt(d) - b) / (2f * a) : (MathF.Sqrt(d) - b) / (2f * a);
    }

    public static float FindX(float a, float b, float c) => new QuadraticEquation(a, b, c).FindX(false);

    public static float FindA(float b, float c, float x) => x == 0f ? float.NaN : -b / x - c / (x * x);

    public static float FindB(float a, float c, float x) => x == 0f ? float.NaN : -a * x - c / x;

    public static float FindC(float a, float b, float x) => -a * x * x - b * x;

    public override readonly string ToString() => string.Format("f(x) = {0}x^2 + {1}x + {2}", a, b, c);
}
