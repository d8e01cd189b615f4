using System.Numerics;

namespace Kelvaris.Core.Runtime.Utils;

/// <summary>The studio's rounding of shown amounts and integer powers.</summary>
public static class MathUtils
{
    /// <summary>
    /// <paramref name="value"/> rounded to <paramref name="decimalPlaces"/> decimals, ties to even. Ties are judged
    /// on the single-precision product value x 10^n, so 2.345 at 2 places is 2.34 (its product is exactly 234.5).
    /// </summary>
    public static float RoundToDecimal(float value, int decimalPlaces)
    {
        float multiplier = MathF.Pow(10f, decimalPlaces);
        float product = multiplier * value;
        double scaled = product;
        double whole = Math.Truncate(scaled);
        double fraction = scaled - whole;
        double rounded;
        if (scaled >= 0d)
            rounded = fraction != 0.5d ? Math.Floor(scaled + 0.5d) : IsEven(whole) ? whole : whole + 1d;
        else
            rounded = fraction != -0.5d ? Math.Ceiling(scaled - 0.5d) : IsEven(whole) ? whole : whole - 1d;
        return (float)rounded / multiplier;
    }

    /// <summary><paramref name="f"/> multiplied into 1, <paramref name="p"/> times; 1 when p is 0 or negative.</summary>
    public static BigInteger PowBigInt(int f, int p)
    {
        BigInteger result = BigInteger.One;
        for (int i = 0; i < p; i++) result *= f;
        return result;
    }

    private static bool IsEven(double whole) => whole % 2d == 0d;
}
