namespace Quorvanta;

public static class MeshPropExt
{
    /// <summary>Every mesh channel, in ascending value order.</summary>
    public static readonly IReadOnlyList<MeshProp> AllProps = Enum.GetValues<MeshProp>();

    /// <summary>True when the two sets share a channel.</summary>
    public static bool Contains(this MeshProp prop, MeshProp prop2) => (prop & prop2) != 0;
}
