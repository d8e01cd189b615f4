namespace Quorvanta;

public static partial class ObjectUtils
{
    /// <summary>
    /// The union of the world boxes of the components of T on <paramref name="go"/> and below it (on inactive
    /// objects, and disabled ones, only with <paramref name="includeInactive"/>); a zero box when none qualifies.
    /// </summary>
    public static Bounds GetBounds<T>(GameObject go, bool includeInactive = true, Func<T, Bounds>? getBounds = null) where T : Component
    {
        TryGetBounds(go, includeInactive, getBounds, out Bounds bounds);
        return bounds;
    }

    /// <summary>
    /// The union of <see cref="GetBounds{T}(GameObject, bool, Func{T, Bounds})"/> over the live objects, in order.
    /// Objects without a qualifying component are left out rather than taken as zero boxes at the origin.
    /// </summary>
    public static Bounds GetBounds<T>(IEnumerable<GameObject> gos, bool includeInactive = true, Func<T, Bounds>? getBounds = null) where T : Component
    {
        var boxes = new List<Bounds>();
        foreach (GameObject go in gos)
        {
            if (go && TryGetBounds(go, includeInactive, getBounds, out Bounds bounds)) boxes.Add(bounds);
        }
        return Math3DUtils.UnionBounds(boxes);
    }

    private static bool TryGetBounds<T>(GameObject go, bool includeInactive, Func<T, Bounds>? getBounds, out Bounds bounds) where T : Component
    {
        Func<T, Bounds> read = getBounds ?? (static c => DefaultBounds(c));
        var boxes = new List<Bounds>();
        foreach (T component in go.GetComponentsInChildren<T>(includeInactive))
        {
            if (Counts(component, includeInactive)) boxes.Add(read(component));
        }
        bounds = Math3DUtils.UnionBounds(boxes);
        return boxes.Count > 0;
    }

    private static bool Counts(Component component, bool includeInactive)
    {
        if (!component) return false;
        return includeInactive || IsSwitchedOn(component);
    }

    private static bool IsSwitchedOn(Component component) => component switch
    {
        Behaviour behaviour => behaviour.enabled,
        _ => true,
    };

    private static Bounds DefaultBounds(Component component) => component switch
    {
        _ => default,
    };
}
