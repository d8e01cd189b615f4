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

    public static Bounds GetRendererBounds(GameObject go, bool includeInactive = true) => GetBounds<Renderer>(go, includeInactive);

    public static Bounds GetColliderBounds(GameObject go, bool includeInactive = true) => GetBounds<Collider>(go, includeInactive);

    public static Bounds GetCollider2DBounds(GameObject go, bool includeInactive = true) => GetBounds<Collider2D>(go, includeInactive);

    /// <summary>
    /// The box, in <paramref name="go"/>'s own space, of the corners of every mesh box below it: a mesh renderer's
    /// mesh in its filter's space, a skinned renderer's mesh in the renderer's space. A zero box when there is none.
    /// </summary>
    public static Bounds GetAccurateLocalMeshBounds(GameObject go, bool includeInactive = true)
    {
        var corners = new List<Vector3>();
        foreach (Renderer renderer in go.GetComponentsInChildren<Renderer>(includeInactive))
        {
            if (LocalMeshBox(renderer) is not var (box, space)) continue;
            foreach (Vector3 corner in box.GetCorners()) corners.Add(go.transform.InverseTransformPoint(space.TransformPoint(corner)));
        }
        return Math3DUtils.GetBounds(corners);
    }

    /// <summary>
    /// Lays the elements' objects out left to right in rows about as wide as the square root of their total slot
    /// width (at least <paramref name="minRowX"/>), each slot its renderer box's width plus <paramref name="spacing"/>.x,
    /// rows <paramref name="spacing"/>.y apart; then centres the whole on <paramref name="parent"/>.
    /// </summary>
    public static void DistributeObjects<T>(IList<T> list, Transform parent, Vector2 spacing, float minRowX = 0f) where T : Component
    {
        Bounds[] boxes = [.. list.Select(element => GetRendererBounds(element.gameObject))];
        float[] widths = [.. boxes.Select(box => 2f * box.extents.x + spacing.x)];
        float rowLimit = MathF.Max(MathF.Sqrt(widths.Sum()), minRowX);
        float x = 0f, y = 0f, rowHeight = 0f;
        for (int i = 0; i < list.Count; i++)
        {
            if (x + widths[i] > rowLimit)
            {
                x = 0f;
                y += rowHeight + spacing.y;
                rowHeight = 0f;
            }
            list[i].transform.position += new Vector3(x, y, 0f) - boxes[i].min;
            rowHeight = MathF.Max(rowHeight, 2f * boxes[i].extents.y);
            x += widths[i];
        }
        Vector3 offset = parent.position - GetRendererBounds(parent.gameObject).center;
        foreach (T element in list) element.transform.position += offset;
    }

    private static (Bounds Box, Transform Space)? LocalMeshBox(Renderer renderer) => renderer switch
    {
        MeshRenderer => renderer.GetComponent<MeshFilter>() is { } filter && filter && filter.sharedMesh is { } mesh && mesh
            ? (mesh.bounds, filter.transform)
            : null,
        // The bind-pose mesh sits in the renderer's own space.
        SkinnedMeshRenderer skinned => skinned.sharedMesh is { } mesh && mesh ? (mesh.bounds, skinned.transform) : null,
        _ => null,
    };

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
        Collider collider => collider.enabled,
        Collider2D collider2D => collider2D.enabled,
        Renderer renderer => renderer.enabled,
        Behaviour behaviour => behaviour.enabled,
        _ => true,
    };

    private static Bounds DefaultBounds(Component component) => component switch
    {
        Collider collider => collider.bounds,
        Collider2D collider2D => collider2D.bounds,
        Renderer renderer => renderer.bounds,
        _ => default,
    };
}
