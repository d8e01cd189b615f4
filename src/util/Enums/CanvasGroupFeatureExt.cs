namespace Quorvanta;

public static class CanvasGroupFeatureExt
{
    /// <summary>Every feature, in ascending value order.</summary>
    public static readonly IReadOnlyList<CanvasGroupFeature> Features = Enum.GetValues<CanvasGroupFeature>();

    /// <summary>All features together (15).</summary>
    public static readonly CanvasGroupFeature AllFeature = Features.Aggregate((all, f) => all | f);

    /// <summary>True for -1 or for any set that holds at least one feature.</summary>
    public static bool IsAll(this CanvasGroupFeature e) => (int)e == -1 || (e & AllFeature) != 0;

    /// <summary>True when the two sets share a feature.</summary>
    public static bool Contains(this CanvasGroupFeature e1, CanvasGroupFeature e2) => (e1 & e2) != 0;

    /// <summary>Each single feature of <paramref name="axis"/>, in ascending order.</summary>
    public static IEnumerable<CanvasGroupFeature> Separate(this CanvasGroupFeature axis)
    {
        foreach (CanvasGroupFeature feature in Features)
        {
            if (axis.Contains(feature)) yield return feature;
        }
    }
}
