using System.Globalization;
using System.Text.Json.Serialization;

/// <summary>An int kept in memory only XOR-ed with a key, so a memory scan does not find the plain value.</summary>
[Serializable]
public struct SecuredInt : IEquatable<SecuredInt>, IComparable<SecuredInt>, IComparable, IFormattable
{
    private const char Separator = '@';
    private static int staticKey = 0x3A5C_9E17;

    [JsonInclude] public int key;
    [JsonInclude] public int masked;

    public SecuredInt(int value) : this(staticKey, value)
    {
    }

    public SecuredInt(int key, int value)
    {
        this.key = key;
        masked = value ^ key;
    }

    /// <summary>Reads the text of <see cref="ToSerializedString"/>; anything else gives 0 under the static key.</summary>
    public SecuredInt(string serializedString)
    {
        string[] parts = (serializedString ?? "").Split(Separator);
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int k)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int m))
        {
            key = k;
            masked = m;
            return;
        }
        key = staticKey;
        masked = staticKey;
    }

    public readonly int Value => key ^ masked;

    public static implicit operator SecuredInt(int value) => new(value);

    public static implicit operator int(SecuredInt value) => value.Value;

    public static SecuredInt operator ++(SecuredInt a) => new(unchecked(a.Value + 1));

    public static SecuredInt operator --(SecuredInt a) => new(unchecked(a.Value - 1));

    public static SecuredInt operator +(SecuredInt a, SecuredInt b) => new(unchecked(a.Value + b.Value));

    public static SecuredInt operator -(SecuredInt a, SecuredInt b) => new(unchecked(a.Value - b.Value));

    public static SecuredInt operator *(SecuredInt a, SecuredInt b) => new(unchecked(a.Value * b.Value));

    /// <summary>Truncates toward zero; a divisor of 0 gives 0, and the one quotient an int cannot hold wraps.</summary>
    public static SecuredInt operator /(SecuredInt a, SecuredInt b)
    {
        int divisor = b.Value;
        if (divisor == 0) return new SecuredInt(0);
        return new SecuredInt(divisor == -1 ? unchecked(-a.Value) : a.Value / divisor);
    }

    public static bool operator >(SecuredInt a, SecuredInt b) => a.Value > b.Value;

    public static bool operator >=(SecuredInt a, SecuredInt b) => a.Value >= b.Value;

    public static bool operator <(SecuredInt a, SecuredInt b) => a.Value < b.Value;

    public static bool operator <=(SecuredInt a, SecuredInt b) => a.Value <= b.Value;

    public static bool operator ==(SecuredInt a, SecuredInt b) => a.Value == b.Value;

    public static bool operator !=(SecuredInt a, SecuredInt b) => a.Value != b.Value;

    public static SecuredInt Max(SecuredInt a, SecuredInt b) => a > b ? a : b;

    public static SecuredInt Min(SecuredInt a, SecuredInt b) => a > b ? b : a;

    public static SecuredInt Clamp(SecuredInt value, SecuredInt min, SecuredInt max) => value < min ? min : value > max ? max : value;

    /// <summary>Keys of 0 are ignored: they would leave later values unmasked.</summary>
    public static void SetNewKey(int newKey)
    {
        if (newKey != 0) staticKey = newKey;
    }

    public static int RandomKey() => (int)SecuredKeys.RandomBytes(4);

    public void ApplyNewKey(int newKey)
    {
        masked = masked ^ key ^ newKey;
        key = newKey;
    }

    public readonly bool Equals(SecuredInt other) => Value == other.Value;

    public readonly bool Equals(SecuredLong other) => Value == other.Value;

    public override readonly bool Equals(object? obj) => obj is SecuredInt other && Equals(other);

    public readonly int CompareTo(SecuredInt other) => Value.CompareTo(other.Value);

    public readonly int CompareTo(SecuredLong other) => ((long)Value).CompareTo(other.Value);

    public readonly int CompareTo(object? obj) => obj switch
    {
        null => 1,
        SecuredInt other => CompareTo(other),
        _ => throw new ArgumentException("The object is not a " + nameof(SecuredInt), nameof(obj)),
    };

    public override readonly int GetHashCode() => Value.GetHashCode();

    public override readonly string ToString() => Value.ToString();

    public readonly string ToString(string? format) => Value.ToString(format);

    public readonly string ToString(IFormatProvider? provider) => Value.ToString(provider);

    public readonly string ToString(string? format, IFormatProvider? provider) => Value.ToString(format, provider);

    public readonly string ToSerializedString() =>
        key.ToString(CultureInfo.InvariantCulture) + Separator + masked.ToString(CultureInfo.InvariantCulture);
}
