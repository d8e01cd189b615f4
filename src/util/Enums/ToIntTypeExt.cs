namespace Quorvanta;

/// <summary>
/// Float-to-integer conversion by mode. A value that is not a single mode truncates toward zero. Values beyond the
/// integer range saturate at its ends and not-a-number gives 0.
/// </summary>
public static class ToIntTypeExt
{
    public static int ToInt(this ToIntType type, float f) => type switch
    {
        ToIntType.Floor => (int)MathF.Floor(f),
        ToIntType.Ceil => (int)MathF.Ceiling(f),
        ToIntType.Round => (int)MathF.Round(f, MidpointRounding.ToEven),
        _ => (int)f,
    };

    public static Vector2Int ToInt(this ToIntType type, Vector2 v) => new(type.ToInt(v.x), type.ToInt(v.y));

    public static Vector3Int ToInt(this ToIntType type, Vector3 v) => new(type.ToInt(v.x), type.ToInt(v.y), type.ToInt(v.z));

    public static long ToLong(this ToIntType type, double f) => type switch
    {
        ToIntType.Floor => (long)Math.Floor(f),
        ToIntType.Ceil => (long)Math.Ceiling(f),
        ToIntType.Round => (long)Math.Round(f, MidpointRounding.ToEven),
        _ => (long)f,
    };
}
