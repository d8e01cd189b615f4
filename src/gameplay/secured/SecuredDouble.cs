using System.Globalization;
using System.Text.Json.Serialization;

/// <summary>
/// A double kept in memory only as its bit pattern XOR-ed with a key. The default key leaves the exponent bits alone,
/// so a finite value never masks to NaN or infinity. Also formats and parses large values with unit names.
/// </summary>
[Serializable]
public partial struct SecuredDouble : IEquatable<SecuredDouble>, IComparable<SecuredDouble>, IComparable, IFormattable
{
    private static long _staticKey = unchecked((long)0x800A_5C3E_91B7_2D4FUL);

    [JsonInclude] public long key;
    [JsonInclude, JsonNumberHandling(JsonNumberHandling.AllowNamedFloatingPointLiterals)] public double masked;

    public SecuredDouble(double value) : this(_staticKey, value)
    {
    }

    public SecuredDouble(long key, double value)
    {
        this.key = key;
        masked = Mask(value, key);
    }

    public readonly double Value => Mask(masked, key);

    public static SecuredDouble True => new(1d);

    public readonly float AsFloat => (float)Value;

    /// <summary>Truncated toward zero; out of range values give the nearest end.</summary>
    public readonly int AsInt => (int)Math.Clamp(Math.Truncate(Value), int.MinValue, int.MaxValue);

    public readonly long AsLong => double.IsNaN(Value) ? 0L : (long)Math.Clamp(Math.Truncate(Value), long.MinValue, long.MaxValue);

    public readonly bool AsBool => Value != 0d;

    public static implicit operator SecuredDouble(double value) => new(value);

    public static implicit operator double(SecuredDouble value) => value.Value;

    public static SecuredDouble operator +(SecuredDouble a, SecuredDouble b) => new(a.Value + b.Value);

    public static SecuredDouble operator -(SecuredDouble a, SecuredDouble b) => new(a.Value - b.Value);

    public static SecuredDouble operator *(SecuredDouble a, SecuredDouble b) => new(a.Value * b.Value);

    /// <summary>A divisor of 0 gives 0.</summary>
    public static SecuredDouble operator /(SecuredDouble a, SecuredDouble b)
    {
        double divisor = b.Value;
        return new SecuredDouble(divisor == 0d ? 0d : a.Value / divisor);
    }

    public static bool operator >(SecuredDouble a, SecuredDouble b) => a.Value > b.Value;

    public static bool operator >=(SecuredDouble a, SecuredDouble b) => a.Value >= b.Value;

    public static bool operator <(SecuredDouble a, SecuredDouble b) => a.Value < b.Value;

    public static bool operator <=(SecuredDouble a, SecuredDouble b) => a.Value <= b.Value;

    public static bool operator ==(SecuredDouble a, SecuredDouble b) => a.Value == b.Value;

    public static bool operator !=(SecuredDouble a, SecuredDouble b) => a.Value != b.Value;

    public static SecuredDouble Max(SecuredDouble a, SecuredDouble b) => a > b ? a : b;

    public static SecuredDouble Min(SecuredDouble a, SecuredDouble b) => a > b ? b : a;

    public static SecuredDouble Clamp(SecuredDouble value, SecuredDouble min, SecuredDouble max) => value < min ? min : value > max ? max : value;

    /// <summary>Keys of 0 are ignored: they would leave later values unmasked.</summary>
    public static void SetNewKey(long newKey)
    {
        if (newKey != 0) _staticKey = newKey;
    }

    public static long RandomKey() => SecuredKeys.RandomBytes(8);

    public readonly SecuredDouble Floor() => new(Math.Floor(Value));

    public readonly SecuredDouble Ceiling() => new(Math.Ceiling(Value));

    /// <summary>Halves go to the even neighbour.</summary>
    public readonly SecuredDouble Round() => new(Math.Round(Value, MidpointRounding.ToEven));

    public readonly SecuredDouble Pow(double p) => new(Math.Pow(Value, p));

    public void ApplyNewKey(long newKey)
    {
        masked = BitConverter.Int64BitsToDouble(BitConverter.DoubleToInt64Bits(masked) ^ key ^ newKey);
        key = newKey;
    }

    public readonly bool Equals(SecuredDouble other) => Value.Equals(other.Value);

    public override readonly bool Equals(object? obj) => obj is SecuredDouble other && Equals(other);

    public readonly int CompareTo(SecuredDouble other) => Value.CompareTo(other.Value);

    public readonly int CompareTo(object? obj) => obj switch
    {
        null => 1,
        SecuredDouble other => CompareTo(other),
        _ => throw new ArgumentException("The object is not a " + nameof(SecuredDouble), nameof(obj)),
    };

    public override readonly int GetHashCode() => Value.GetHashCode();

    public override readonly string ToString() => Value.ToString();

    public readonly string ToString(string? format) => Value.ToString(format);

    public readonly string ToString(IFormatProvider? provider) => Value.ToString(provider);

    public readonly string ToString(string? format, IFormatProvider? provider) => Value.ToString(format, provider);

    private static double Mask(double value, long key) => BitConverter.Int64BitsToDouble(BitConverter.DoubleToInt64Bits(value) ^ key);
}
