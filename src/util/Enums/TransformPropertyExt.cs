namespace Quorvanta;

public static class TransformPropertyExt
{
    private const TransformProperty Every = TransformProperty.Position | TransformProperty.Rotation | TransformProperty.Scale;

    /// <summary>True for -1 or for a set that holds all three properties.</summary>
    public static bool IsAll(this TransformProperty prop) => (int)prop == -1 || (prop & Every) == Every;

    /// <summary>True when every property of <paramref name="prop2"/> is in <paramref name="prop"/> (an empty set always is).</summary>
    public static bool Contains(this TransformProperty prop, TransformProperty prop2) => (prop & prop2) == prop2;
}
