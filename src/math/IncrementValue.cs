using System.Numerics;

namespace Quorvanta;

/// <summary>A start value grown by a step per increment (added, multiplied or as a power), optionally clamped.</summary>
[Serializable]
public class IncrementValue
{
    public enum Type
    {
        Add = 0,
        Mult = 1,
        Pow = 2,
    }

    public enum ClampType
    {
        None = 0,
        Min = 1,
        Max = 2,
        Both = 3,
    }

    private const string Variable = "f(x)";

    public Type type;
    public float start;
    public float delta;
    public ClampType clampType;
    /// <summary>Its smaller end is the minimum and its larger end the maximum.</summary>
    public RangeFloat range;

    public float GetValue(int incre)
    {
        float n = incre;
        float value = type switch
        {
            Type.Add => start + delta * n,
            Type.Mult => start * MathF.Pow(delta, n),
            Type.Pow => MathF.Pow(start, delta * n),
            _ => start,
        };
        return ClampValue(value);
    }

    public float ClampValue(float val) => clampType switch
    {
        ClampType.Min => Mathf.Max(val, range.Min),
        ClampType.Max => Mathf.Min(val, range.Max),
        ClampType.Both => range.Clamp(val),
        _ => val,
    };

    public double GetValueDouble(int incre)
    {
        double value = type switch
        {
            Type.Add => start + (double)(delta * (float)incre),
            Type.Mult => start * Math.Pow(delta, incre),
            Type.Pow => Math.Pow(start, delta * (float)incre),
            _ => start,
        };
        return ClampValueDouble(value);
    }

    /// <summary>A NaN stays NaN.</summary>
    public double ClampValueDouble(double val) => clampType switch
    {
        ClampType.Min => Math.Max(val, range.Min),
        ClampType.Max => Math.Min(val, range.Max),
        ClampType.Both => Math.Min(Math.Max(val, range.Min), range.Max),
        _ => val,
    };

    /// <summary>
    /// The value in whole numbers of any size. A negative exponent for <see cref="Type.Pow"/> and a power
    /// beyond the decimal range for <see cref="Type.Mult"/> throw.
    /// </summary>
    public BigInteger GetValueBigInt(long incre)
    {
        BigInteger value = type switch
        {
            Type.Add => AddBigInt(incre),
            Type.Mult => MultBigInt(incre),
            Type.Pow => BigInteger.Pow(new BigInteger(MathF.Truncate(start)), (int)(delta * (float)incre)),
            _ => BigInteger.Zero,
        };
        return ClampValueBigInt(value);
    }

    /// <summary>The bounds are truncated toward zero; the maximum applies first.</summary>
    public BigInteger ClampValueBigInt(BigInteger val) => clampType switch
    {
        ClampType.Min => BigInteger.Max(val, new BigInteger(range.Min)),
        ClampType.Max => BigInteger.Min(val, new BigInteger(range.Max)),
        ClampType.Both => BigInteger.Max(BigInteger.Min(val, new BigInteger(range.Max)), new BigInteger(range.Min)),
        _ => val,
    };

    /// <summary>The formula as text, such as "f(x) = 1 * 2^x  , f(x) &lt;= 100".</summary>
    public string GetFormula() => string.Format("{0} = {1} {2} {3} {4}", Variable, start, OperatorText(), StepText(), BoundsText());

    // The whole part is the floor, so that it matches the fraction above it also for negative starts.
    private BigInteger MultBigInt(long incre)
    {
        float floor = MathF.Floor(start);
        decimal power = (decimal)Math.Pow(delta, incre);
        return new BigInteger(floor).Multiply(power) + new BigInteger((decimal)(start - floor) * power);
    }

    // Fractions carry into the sum as they pass 1; a negative step is added once, truncated, at the end.
    private BigInteger AddBigInt(long incre)
    {
        float floor = MathF.Floor(start);
        BigInteger sum = new(floor);
        float fraction = start - floor;
        for (long step = 0; step < incre; step++)
        {
            fraction += delta;
            if (fraction < 1f) continue;
            float whole = MathF.Truncate(fraction);
            sum += new BigInteger(whole);
            fraction -= whole;
        }
        return sum + new BigInteger(MathF.Truncate(fraction));
    }

    private string OperatorText() => type switch
    {
        Type.Add => delta > 0f ? "+" : "-",
        Type.Mult => "*",
        Type.Pow => "^",
        _ => "",
    };

    private string StepText() => type switch
    {
        Type.Add => MathF.Abs(delta) + "*x",
        Type.Mult => delta + "^x",
        Type.Pow => "(" + delta + "*x)",
        _ => "",
    };

    private string BoundsText() => clampType switch
    {
        ClampType.None => "",
        ClampType.Min => " , " + range.Min + " <= " + Variable,
        ClampType.Max => " , " + Variable + " <= " + range.Max,
        ClampType.Both => " , " + range.Min + " <= " + Variable + " <= " + range.Max,
        _ => " , " + Variable,
    };
}
