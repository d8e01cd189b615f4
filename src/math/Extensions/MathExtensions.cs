using BigInteger = System.Numerics.BigInteger;

namespace Quorvanta;

/// <summary>Extension operations on matrices, vectors, big integers, rectangles and boxes. All are pure.</summary>
public static partial class MathExtensions
{
    /// <summary>The translation of an affine matrix.</summary>
    public static Vector3 Position(this Matrix4x4 m) => new(m.m03, m.m13, m.m23);

    /// <summary>The lengths of columns 0, 1 and 2, each over all four components.</summary>
    public static Vector3 Scale(this Matrix4x4 m) => new(m.GetColumn(0).magnitude, m.GetColumn(1).magnitude, m.GetColumn(2).magnitude);

    public static float Average(this Vector3 v) => (v.x + v.y + v.z) / 3f;

    /// <summary>True below a squared length of 9.9999994e-11 (the engine's approximate equality).</summary>
    public static bool IsZero(this Vector3 v) => v == default;

    public static Vector3 Abs(this Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));

    /// <summary>Per component; the min test comes first, so a min above max wins below it.</summary>
    public static Vector3 Clamp(this Vector3 v, Vector3 min, Vector3 max) =>
        new(Mathf.Clamp(v.x, min.x, max.x), Mathf.Clamp(v.y, min.y, max.y), Mathf.Clamp(v.z, min.z, max.z));

    public static Vector3 Flat(this Vector3 v) => new(v.x, 0f, v.z);

    /// <summary>v with each component whose axis is in <paramref name="axis"/> replaced by <paramref name="val"/>.</summary>
    public static Vector3 Set(this Vector3 v, Axis axis, float val)
    {
        axis.SetValue(ref v, val);
        return v;
    }

    public static Vector3 Mult(this Vector3 v, float x, float y, float z) => new(v.x * x, v.y * y, v.z * z);

    public static Vector3 Mult(this Vector3 v, Vector3 other) => new(v.x * other.x, v.y * other.y, v.z * other.z);

    /// <summary>Each component times the reciprocal of the other's.</summary>
    public static Vector3 Divide(this Vector3 v, Vector3 other) => new(v.x * (1f / other.x), v.y * (1f / other.y), v.z * (1f / other.z));

    /// <summary>Each component to the nearest integer, halves to even.</summary>
    public static Vector3Int Rounded(this Vector3 v) => new(RoundHalfEven(v.x), RoundHalfEven(v.y), RoundHalfEven(v.z));

    public static Vector3Int Floored(this Vector3 v) => new((int)MathF.Floor(v.x), (int)MathF.Floor(v.y), (int)MathF.Floor(v.z));

    public static Vector3Int Ceiled(this Vector3 v) => new((int)MathF.Ceiling(v.x), (int)MathF.Ceiling(v.y), (int)MathF.Ceiling(v.z));

    /// <summary>Floored, Ceiled, or Rounded for Round and any other value.</summary>
    public static Vector3Int ToInt(this Vector3 v, ToIntType type) => type switch
    {
        ToIntType.Floor => v.Floored(),
        ToIntType.Ceil => v.Ceiled(),
        _ => v.Rounded(),
    };

    public static float ManhattanLength(this Vector3 v) => MathF.Abs(v.x) + MathF.Abs(v.y) + MathF.Abs(v.z);

    /// <summary>x, y and z.</summary>
    public static IEnumerable<float> Dimensions(this Vector3 v)
    {
        yield return v.x;
        yield return v.y;
        yield return v.z;
    }

    /// <summary>Turned by <paramref name="degrees"/>, counter-clockwise for positive angles.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        float r = degrees * Mathf.Deg2Rad;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Vector2(v.x * cos - v.y * sin, v.x * sin + v.y * cos);
    }

    public static float Average(this Vector2 v) => (v.x + v.y) / 2f;

    public static bool IsZero(this Vector2 v) => v == default;

    /// <summary>v with x and/or y replaced; the Z flag is ignored.</summary>
    public static Vector2 Set(this Vector2 v, Axis axis, float val)
    {
        if ((axis & Axis.X) != 0) v.x = val;
        if ((axis & Axis.Y) != 0) v.y = val;
        return v;
    }

    public static Vector2 Abs(this Vector2 v) => new(MathF.Abs(v.x), MathF.Abs(v.y));

    public static Vector2 Clamp(this Vector2 v, Vector2 min, Vector2 max) => new(Mathf.Clamp(v.x, min.x, max.x), Mathf.Clamp(v.y, min.y, max.y));

    public static Vector2 Mult(this Vector2 v, float x, float y) => new(v.x * x, v.y * y);

    public static Vector2 Mult(this Vector2 v, Vector2 other) => new(v.x * other.x, v.y * other.y);

    public static Vector2 Divide(this Vector2 v, float x, float y) => new(v.x / x, v.y / y);

    public static Vector2 Divide(this Vector2 v, Vector2 other) => new(v.x / other.x, v.y / other.y);

    public static Vector2Int Rounded(this Vector2 v) => new(RoundHalfEven(v.x), RoundHalfEven(v.y));

    public static Vector2Int Floored(this Vector2 v) => new((int)MathF.Floor(v.x), (int)MathF.Floor(v.y));

    public static Vector2Int Ceiled(this Vector2 v) => new((int)MathF.Ceiling(v.x), (int)MathF.Ceiling(v.y));

    public static Vector2Int ToInt(this Vector2 v, ToIntType type) => type switch
    {
        ToIntType.Floor => v.Floored(),
        ToIntType.Ceil => v.Ceiled(),
        _ => v.Rounded(),
    };

    public static Vector2 ToVector(this Vector2Int v) => new(v.x, v.y);

    /// <summary>val × d, truncated toward zero: (val × signed mantissa) / 10^scale in integer arithmetic.</summary>
    public static BigInteger Multiply(this BigInteger val, decimal d)
    {
        Span<int> bits = stackalloc int[4];
        decimal.GetBits(d, bits);
        var mantissa = new BigInteger((uint)bits[0]) | new BigInteger((uint)bits[1]) << 32 | new BigInteger((uint)bits[2]) << 64;
        if (bits[3] < 0) mantissa = -mantissa;
        int scale = (bits[3] >> 16) & 0xFF;
        return BigInteger.Divide(val * mantissa, BigInteger.Pow(10, scale));
    }

    public static BigInteger LerpTo(this BigInteger val, BigInteger v2, decimal d) => val + (v2 - val).Multiply(d);

    private static int RoundHalfEven(float f) => (int)Math.Round((double)f, MidpointRounding.ToEven);
}
