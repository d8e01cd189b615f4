using System.Linq.Expressions;
using System.Reflection;

namespace Quorvanta.DataArchitecture;

/// <summary>
/// The box of the last number a member read gave, handed out again while the number stays the same bit for bit,
/// so polling an unchanged value allocates nothing. One cache serves one member, so one number type.
/// </summary>
internal sealed class BoxCache
{
    private static readonly object True = true;
    private static readonly object False = false;

    private object? _box;
    private long _bits;

    /// <summary>The read boxed through a cache for int, long, float, double and bool members; a plain box otherwise.</summary>
    public static Expression Box(Expression read)
    {
        string? method = read.Type == typeof(int) ? nameof(Int)
            : read.Type == typeof(long) ? nameof(Long)
            : read.Type == typeof(float) ? nameof(Float)
            : read.Type == typeof(double) ? nameof(Double)
            : read.Type == typeof(bool) ? nameof(Bool)
            : null;
        if (method is null) return Expression.Convert(read, typeof(object));
        MethodInfo box = typeof(BoxCache).GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic)!;
        return Expression.Call(Expression.Constant(new BoxCache()), box, read);
    }

    private object Int(int value) => Same(value) ?? Keep(value, value);

    private object Long(long value) => Same(value) ?? Keep(value, value);

    private object Float(float value) => Same(BitConverter.SingleToInt32Bits(value)) ?? Keep(value, BitConverter.SingleToInt32Bits(value));

    private object Double(double value) => Same(BitConverter.DoubleToInt64Bits(value)) ?? Keep(value, BitConverter.DoubleToInt64Bits(value));

    private object Bool(bool value) => value ? True : False;

    private object? Same(long bits) => _box is not null && _bits == bits ? _box : null;

    private object Keep(object box, long bits)
    {
        _box = box;
        _bits = bits;
        return box;
    }
}
