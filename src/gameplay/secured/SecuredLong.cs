/*
 * Stores a long as a pair, a key and the value XOR-ed with it, so each instance can be read on its
 * own. The constructors mask, Value unmasks, and arithmetic, comparison, hashing and formatting go
 * through Value. Arithmetic results are masked with the shared staticKey, so SetNewKey affects
 * values built afterwards, while ApplyNewKey re-masks one existing instance.
 */
using System.Text.Json.Serialization;

/// <summary>A long kept in memory only XOR-ed with a key, so a memory scan does not find the plain value.</summary>
[Serializable]
public struct SecuredLong : IEquatable<SecuredLong>, IComparable<SecuredLong>, IComparable, IFormattable
{
    private static long staticKey = 0x2D4B;

    /// <summary>
    /// Both fields must be saved together, since masked cannot be read without its own key.
    /// JsonInclude is needed because the serializer skips public fields by default.
    /// </summary>
    [JsonInclude] public long key;
    [JsonInclude] public long masked;

    public SecuredLong(long value) : this(staticKey, value)
    {
    }

    public SecuredLong(long key, long value)
    {
        this.key = key;
        // With key 0x2D4B, the value 5 is stored as 0x2D4E, and XOR-ing that with the key again
        // gives 5.
        masked = value ^ key;
    }

    public readonly long Value => key ^ masked;

    public static implicit operator SecuredLong(long value) => new(value);

    public static implicit operator SecuredLong(int value) => new(value);

    public static implicit operator SecuredLong(SecuredInt value) => new(value.Value);

    public static implicit operator long(SecuredLong value) => value.Value;

    public static SecuredLong operator ++(SecuredLong a) => new(unchecked(a.Value + 1));

    public static SecuredLong operator --(SecuredLong a) => new(unchecked(a.Value - 1));

    public static SecuredLong operator +(SecuredLong a, SecuredLong b) => new(unchecked(a.Value + b.Value));

    public static SecuredLong operator -(SecuredLong a, SecuredLong b) => new(unchecked(a.Value - b.Value));

    public static SecuredLong operator *(SecuredLong a, SecuredLong b) => new(unchecked(a.Value * b.Value));

    /// <summary>Truncates toward zero; a divisor of 0 gives 0, and the one quotient a long cannot hold wraps.</summary>
    public static SecuredLong operator /(SecuredLong a, SecuredLong b)
    {
        long divisor = b.Value;
        if (divisor == 0) return new SecuredLong(0L);
        // Dividing long.MinValue by -1 throws even in unchecked code, so -1 is handled by a
        // negation, which wraps back to long.MinValue.
        return new SecuredLong(divisor == -1 ? unchecked(-a.Value) : a.Value / divisor);
    }

    public static bool operator >(SecuredLong a, SecuredLong b) => a.Value > b.Value;

    public static bool operator >=(SecuredLong a, SecuredLong b) => a.Value >= b.Value;

    public static bool operator <(SecuredLong a, SecuredLong b) => a.Value < b.Value;

    public static bool operator <=(SecuredLong a, SecuredLong b) => a.Value <= b.Value;

    public static bool operator ==(SecuredLong a, SecuredLong b) => a.Value == b.Value;

    public static bool operator !=(SecuredLong a, SecuredLong b) => a.Value != b.Value;

    public static SecuredLong Max(SecuredLong a, SecuredLong b) => a > b ? a : b;

    public static SecuredLong Min(SecuredLong a, SecuredLong b) => a > b ? b : a;

    /// <summary>
    /// The lower bound is tested first, so with crossed bounds Clamp(5, 10, 3) gives 10 but
    /// Clamp(20, 10, 3) gives 3.
    /// </summary>
    public static SecuredLong Clamp(SecuredLong value, SecuredLong min, SecuredLong max) => value < min ? min : value > max ? max : value;

    /// <summary>Keys of 0 are ignored: they would leave later values unmasked.</summary>
    public static void SetNewKey(long newKey)
    {
        if (newKey != 0) staticKey = newKey;
    }

    public void ApplyNewKey(long newKey)
    {
        // The old key must still be in place here, because XOR-ing it out and the new one in keeps
        // Value unchanged; key is replaced only afterwards.
        masked = masked ^ key ^ newKey;
        key = newKey;
    }

    public readonly bool Equals(SecuredLong other) => Value == other.Value;

    public override readonly bool Equals(object? obj) => obj is SecuredLong other && Equals(other);

    public readonly int CompareTo(SecuredLong other) => Value.CompareTo(other.Value);

    public readonly int CompareTo(object? obj) => obj switch
    {
        null => 1,
        SecuredLong other => CompareTo(other),
        _ => throw new ArgumentException("The object is not a " + nameof(SecuredLong), nameof(obj)),
    };

    /// <summary>
    /// Hashes the plain value to agree with Equals, under which equal numbers with different keys
    /// are equal.
    /// </summary>
    public override readonly int GetHashCode() => Value.GetHashCode();

    public override readonly string ToString() => Value.ToString();

    public readonly string ToString(string? format) => Value.ToString(format);

    public readonly string ToString(IFormatProvider? provider) => Value.ToString(provider);

    public readonly string ToString(string? format, IFormatProvider? provider) => Value.ToString(format, provider);
}
