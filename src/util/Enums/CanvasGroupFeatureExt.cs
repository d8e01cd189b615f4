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

    /// <summary>The alpha, or 1/0 for a switch; -1 without a group or for anything but a single feature.</summary>
    public static float GetValue(this CanvasGroupFeature e, CanvasGroup? cg)
    {
        if (!cg) return -1f;
        return e switch
        {
            CanvasGroupFeature.Alpha => cg!.alpha,
            CanvasGroupFeature.Interactable => cg!.interactable ? 1f : 0f,
            CanvasGroupFeature.BlockRaycasts => cg!.blocksRaycasts ? 1f : 0f,
            CanvasGroupFeature.IgnoreParentGroups => cg!.ignoreParentGroups ? 1f : 0f,
            _ => -1f,
        };
    }

    /// <summary>The alpha to <paramref name="f"/>, or a switch on from 1 up; nothing without a group or for anything but a single feature.</summary>
    public static void SetValue(this CanvasGroupFeature e, CanvasGroup? cg, float f)
    {
        if (!cg) return;
        switch (e)
        {
            case CanvasGroupFeature.Alpha: cg!.alpha = f; break;
            case CanvasGroupFeature.Interactable: cg!.interactable = f >= 1f; break;
            case CanvasGroupFeature.BlockRaycasts: cg!.blocksRaycasts = f >= 1f; break;
            case CanvasGroupFeature.IgnoreParentGroups: cg!.ignoreParentGroups = f >= 1f; break;
        }
    }

    /// <summary>Every feature of <paramref name="es"/>: the alpha to <paramref name="f"/>, each switch on when f reaches <paramref name="boolFeatureThreshold"/>.</summary>
    public static void SetValues(this CanvasGroupFeature es, CanvasGroup? cg, float f, float boolFeatureThreshold = 1f)
    {
        foreach (CanvasGroupFeature feature in es.Separate())
        {
            float value = feature == CanvasGroupFeature.Alpha ? f : f >= boolFeatureThreshold ? 1f : 0f;
            feature.SetValue(cg, value);
        }
    }
}
