namespace Quorvanta;

public static partial class MathExtensions
{
    /// <summary>Slot of the shared corner list that edge walks read from.</summary>
    private const int EdgeCornersSlot = 9827459;

    /// <summary>Corner pairs of the 12 edges, as indices into the corner order.</summary>
    private static readonly (int A, int B)[] EdgeCorners =
        [(0, 1), (0, 2), (0, 4), (3, 1), (3, 2), (3, 7), (6, 2), (6, 4), (6, 7), (5, 1), (5, 4), (5, 7)];

    /// <summary>Grows <paramref name="b"/> in place until it reaches <paramref name="v"/>.</summary>
    public static void Encapsulate(this ref BoundsInt b, Vector3Int v)
    {
        b.min = Vector3Int.Min(b.min, v);
        b.max = Vector3Int.Max(b.max, v);
    }

    public static BoundsInt Grown(this BoundsInt b, int i) => b.Grown(new Vector3Int(i, i, i));

    /// <summary>The max raised by i, then the min lowered by i: position p - i and size s + 2i for a non-negative size.</summary>
    public static BoundsInt Grown(this BoundsInt b, Vector3Int i)
    {
        b.max += i;
        b.min -= i;
        return b;
    }

    /// <summary>The 8 corners; corner i takes x from max when bit 2 is set, y from bit 1 and z from bit 0.</summary>
    public static IEnumerable<Vector3Int> GetCorners(this BoundsInt b)
    {
        Vector3Int lo = b.min, hi = b.max;
        for (int i = 0; i < 8; i++)
            yield return new Vector3Int((i & 4) != 0 ? hi.x : lo.x, (i & 2) != 0 ? hi.y : lo.y, (i & 1) != 0 ? hi.z : lo.z);
    }

    public static Bounds Grown(this Bounds b, float h) => b.Grown(new Vector3(h, h, h));

    /// <summary>Extents grown by <paramref name="half"/>, centre kept.</summary>
    public static Bounds Grown(this Bounds b, Vector3 half)
    {
        b.extents += half;
        return b;
    }

    public static Bounds Offset(this Bounds b, Vector3 v)
    {
        b.center += v;
        return b;
    }

    /// <summary>The box between the points at unit coordinates <paramref name="from"/> and <paramref name="to"/>; extents may come out negative.</summary>
    public static Bounds Extract(this Bounds b, Vector3 from, Vector3 to, bool clamped)
    {
        Vector3 pa = clamped ? b.InnerLerp(from.x, from.y, from.z) : b.InnerLerpUnclamped(from.x, from.y, from.z);
        Vector3 pb = clamped ? b.InnerLerp(to.x, to.y, to.z) : b.InnerLerpUnclamped(to.x, to.y, to.z);
        Vector3 half = (pb - pa) * 0.5f;
        b.center = pa + half;
        b.extents = half;
        return b;
    }

    /// <summary>The box seen along z.</summary>
    public static Rect AsRect(this Bounds b) =>
        new(b.center.x - b.extents.x, b.center.y - b.extents.y, 2f * b.extents.x, 2f * b.extents.y);

    /// <summary>The box seen from above (x and z).</summary>
    public static Rect AsRectTopDown(this Bounds b) =>
        new(b.center.x - b.extents.x, b.center.z - b.extents.z, 2f * b.extents.x, 2f * b.extents.z);

    public static Vector3 InnerLerp(this Bounds b, float x, float y, float z) =>
        b.InnerLerpUnclamped(Mathf.Clamp01(x), Mathf.Clamp01(y), Mathf.Clamp01(z));

    public static Vector3 InnerLerpUnclamped(this Bounds b, float x, float y, float z)
    {
        Vector3 lo = b.min, size = b.max - lo;
        return new Vector3(lo.x + size.x * x, lo.y + size.y * y, lo.z + size.z * z);
    }

    /// <summary>
    /// The unit coordinates of <paramref name="pos"/>. Clamped: in [0, 1], 0 on a flat axis. Unclamped: raw, so a flat
    /// axis gives an infinity, or not-a-number at the face itself.
    /// </summary>
    public static Vector3 InnerInverseLerp(this Bounds b, Vector3 pos, bool clamped)
    {
        Vector3 lo = b.min, hi = b.max;
        return clamped
            ? new Vector3(Mathf.InverseLerp(lo.x, hi.x, pos.x), Mathf.InverseLerp(lo.y, hi.y, pos.y), Mathf.InverseLerp(lo.z, hi.z, pos.z))
            : new Vector3(MathUtils.InverseLerpUnclamped(lo.x, hi.x, pos.x), MathUtils.InverseLerpUnclamped(lo.y, hi.y, pos.y),
                MathUtils.InverseLerpUnclamped(lo.z, hi.z, pos.z));
    }

    public static Vector3 RandomPosition(this Bounds b)
    {
        float x = Random.value;
        float y = Random.value;
        float z = Random.value;
        return b.InnerLerp(x, y, z);
    }

    public static Vector3 Clamp(this Bounds b, Vector3 v) => v.Clamp(b.min, b.max);

    /// <summary>Both corners of <paramref name="another"/> inside, faces included, so a box contains itself.</summary>
    public static bool Contains(this Bounds b, Bounds another) => b.Contains(another.min) && b.Contains(another.max);

    /// <summary>The world box around the 8 corners of <paramref name="b"/> taken as points of <paramref name="node"/>'s space.</summary>
    public static Bounds ToEnvelopedWorld(this Bounds b, Transform node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return Math3DUtils.GetBounds(b.GetCorners().Select(node.TransformPoint));
    }

    /// <summary>The box in <paramref name="node"/>'s space around the 8 corners of the world box <paramref name="b"/>.</summary>
    public static Bounds ToEnvelopedLocal(this Bounds b, Transform node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return Math3DUtils.GetBounds(b.GetCorners().Select(node.InverseTransformPoint));
    }

    /// <summary>
    /// From an origin inside the box (faces included): the distance to the nearest wall ahead, in units of the
    /// direction's length; 0 for a zero direction. False with 0 for an origin outside.
    /// </summary>
    public static bool IntersectRayFromInside(this Bounds b, Ray ray, out float dist)
    {
        dist = 0f;
        if (!b.Contains(ray.origin)) return false;
        float best = -1f;
        for (int face = 0; face < 6; face++)
        {
            Plane plane = FacePlane(b, face, normalsInside: true);
            float den = Vector3.Dot(plane.normal, ray.direction);
            if (MathF.Abs(den) < 8f * float.Epsilon) continue;
            float t = (-Vector3.Dot(plane.normal, ray.origin) - plane.distance) / den;
            if (t > 0f && (best < 0f || t < best)) best = t;
        }
        if (best >= 0f) dist = best;
        return true;
    }

    /// <summary>The 6 face planes: -x, -z, -y through min, then +x, +z, +y through max; normals out unless asked in.</summary>
    public static IEnumerable<Plane> GetPlanes(this Bounds b, bool normalsInside)
    {
        for (int face = 0; face < 6; face++) yield return FacePlane(b, face, normalsInside);
    }

    /// <summary>The 8 corners; corner i takes x from max when bit 2 is set, y from bit 1 and z from bit 0.</summary>
    public static IEnumerable<Vector3> GetCorners(this Bounds b)
    {
        Vector3 lo = b.min, hi = b.max;
        for (int i = 0; i < 8; i++)
            yield return new Vector3((i & 4) != 0 ? hi.x : lo.x, (i & 2) != 0 ? hi.y : lo.y, (i & 1) != 0 ? hi.z : lo.z);
    }

    /// <summary>
    /// The 12 edges as corner pairs. The corners sit in one shared cached list: starting another edge walk while
    /// this one is read makes this one yield the other box's edges.
    /// </summary>
    public static IEnumerable<(Vector3 A, Vector3 B)> GetEdges(this Bounds b)
    {
        List<Vector3> corners = b.GetCorners().ToCachedList(EdgeCornersSlot);
        foreach ((int a, int c) in EdgeCorners) yield return (corners[a], corners[c]);
    }

    /// <summary>The distance to the nearest face plane, unsigned, also for points outside.</summary>
    public static float InsideDistance(this Bounds b, Vector3 pos)
    {
        Vector3 lo = b.min, hi = b.max;
        float best = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
            best = MathF.Min(best, MathF.Min(MathF.Abs(pos[axis] - hi[axis]), MathF.Abs(pos[axis] - lo[axis])));
        return best;
    }

    /// <summary>Returns <paramref name="pos"/> as it is.</summary>
    public static Vector3 ClosestPointToOutside(this Bounds b, Vector3 pos) => pos;

    private static Plane FacePlane(Bounds b, int face, bool normalsInside)
    {
        float f = normalsInside ? -1f : 1f;
        return face switch
        {
            0 => new Plane(new Vector3(-f, 0f, 0f), b.min),
            1 => new Plane(new Vector3(0f, 0f, -f), b.min),
            2 => new Plane(new Vector3(0f, -f, 0f), b.min),
            3 => new Plane(new Vector3(f, 0f, 0f), b.max),
            4 => new Plane(new Vector3(0f, 0f, f), b.max),
            _ => new Plane(new Vector3(0f, f, 0f), b.max),
        };
    }
}
