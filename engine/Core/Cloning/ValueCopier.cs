namespace Velocrant.Engine;

/// <summary>The compiled copier of one value type or element type, built on first use.</summary>
internal static class ValueCopier<T>
{
    /// <summary>Null when a <typeparamref name="T"/> is taken over as it is.</summary>
    public static readonly Func<T, CloneContext, T>? Copy = FieldCopier.BuildValueCopier<T>();
}
