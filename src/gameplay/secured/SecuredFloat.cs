using System.Text.Json.Serialization;

/// <summary>
/// A float kept in memory only as its bit pattern XOR-ed with the low 32 bits of a key. The default key leaves the
/// exponent bits alone, so a finite value never masks to NaN or infinity.
/// </summary>
[Serializable]
public struct SecuredFloat : IEquatable<SecuredFloat>, IComparable<SecuredFloat>, IComparable, IFormattable
{
    private static long staticKey = unchecked((long)0x1B3F_5E29_8045_3A6DUL);

    [JsonInclude] public long key;
    [JsonInclude, JsonNumberHandling(JsonNumberHandling.AllowNamedFloatingPointLiterals)] public float masked;

    public SecuredFloat(float value) : this(staticKey, value)
    {
    }

    public SecuredFloat(long key, float value)
    {
        this.key = key;
        masked = Mask(value, key);
    }

    public readonly float Value => Mask(masked, key);

    public static implicit operator SecuredFloat(float value) => new(value);

    public static implicit operator float(SecuredFloat value) => value.Value;

    public static SecuredFloat operator +(SecuredFloat a, SecuredFloat b) => new(a.Value + b.Value);

    public static SecuredFloat operator -(SecuredFloat a, SecuredFloat b) => new(a.Value - b.Value);

    public static SecuredFloat operator *(SecuredFloat a, SecuredFloat b) => new(a.Value * b.Value);

    /// <summary>A divisor of 0 gives 0.</summary>
    public static SecuredFloat operator /(SecuredFloat a, SecuredFloat b)
    {
        float divisor = b.Value;
        return new SecuredFloat(divisor == 0f ? 0f : a.Value / divisor);
    }

    public static bool operator >(SecuredFloat a, SecuredFloat b) => a.Value > b.Value;

    public static bool operator >=(SecuredFloat a, SecuredFloat b) => a.Value >= b.Value;

    public static bool operator <(SecuredFloat a, SecuredFloat b) => a.Value < b.Value;

    public static bool operator <=(SecuredFloat a, SecuredFloat b) => a.Value <= b.Value;

    public static bool operator ==(SecuredFloat a, SecuredFloat b) => a.Value == b.Value;

    public static bool operator !=(SecuredFloat a, SecuredFloat b) => a.Value != b.Value;

    public static SecuredFloat Max(SecuredFloat a, SecuredFloat b) => a > b ? a : b;

    public static SecuredFloat Min(SecuredFloat a, SecuredFloat b) => a > b ? b : a;

    public static SecuredFloat Clamp(SecuredFloat value, SecuredFloat min, SecuredFloat max) => value < min ? min : value > max ? max : value;

    /// <summary>Keys of 0 are ignored: they would leave later values unmasked.</summary>
    public static void SetNewKey(long newKey)
    {
        if (newKey != 0) staticKey = newKey;
    }

    public static long RandomKey() => SecuredKeys.RandomBytes(8);

    public readonly SecuredFloat Floor() => new(MathF.Floor(Value));

    public readonly SecuredFloat Ceiling() => new(MathF.Ceiling(Value));

    /// <summary>Halves go to the even neighbour.</summary>
    public readonly SecuredFloat Round() => new(MathF.Round(Value, MidpointRounding.ToEven));

    public readonly SecuredFloat Pow(float p) => new(MathF.Pow(Value, p));

    public void ApplyNewKey(long newKey)
    {
        masked = BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(masked) ^ (int)key ^ (int)newKey);
        key = newKey;
    }

    public readonly bool Equals(SecuredFloat other) => Value.Equals(other.Value);

    public override readonly bool Equals(object? obj) => obj is SecuredFloat other && Equals(other);

    public readonly int CompareTo(SecuredFloat other) => Value.CompareTo(other.Value);

    public readonly int CompareTo(object? obj) => obj switch
    {
        null => 1,
        SecuredFloat other => CompareTo(other),
        _ => throw new ArgumentException("The object is not a " + nameof(SecuredFloat), nameof(obj)),
    };

    public override readonly int GetHashCode() => Value.GetHashCode();

    public override readonly string ToString() => Value.ToString();

    public readonly string ToString(string? format) => Value.ToString(format);

    public readonly string ToString(IFormatProvider? provider) => Value.ToString(provider);

    public readonly string ToString(string? format, IFormatProvider? provider) => Value.ToString(format, provider);

    private static float Mask(float value, long key) => BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(value) ^ (int)key);
}
