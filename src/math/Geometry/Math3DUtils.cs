namespace Quorvanta;

/// <summary>Space geometry on 3D float vectors. All members are pure; the random member draws from the engine's generator.</summary>
public static class Math3DUtils
{
    /// <summary>Segments whose closest points are farther apart than this do not meet.</summary>
    private const float DefaultIntersectTolerance = 1e-3f;

    /// <summary>The part of <paramref name="baseVec"/> along <paramref name="projectOn"/>'s direction; about zero from 90 degrees on.</summary>
    public static Vector3 ProjectForward(Vector3 baseVec, Vector3 projectOn)
    {
        float angle = MathF.Min(Vector3.Angle(baseVec, projectOn), 90f);
        return projectOn.normalized * baseVec.magnitude * MathF.Cos(angle * Mathf.Deg2Rad);
    }

    /// <summary>The foot of <paramref name="point"/> on the line; the line point itself for a zero direction.</summary>
    public static Vector3 ProjectPointOnLine(Vector3 point, Vector3 linePoint, Vector3 lineDir)
    {
        float sqr = Vector3.Dot(lineDir, lineDir);
        if (sqr < float.Epsilon) return linePoint;
        return linePoint + lineDir * (Vector3.Dot(point - linePoint, lineDir) / sqr);
    }

    /// <summary>The vector from the point to its foot on the line.</summary>
    public static Vector3 PointToLine(Vector3 point, Vector3 linePoint, Vector3 lineDir) =>
        ProjectPointOnLine(point, linePoint, lineDir) - point;

    /// <summary>
    /// Whether two segments meet, their closest points being at most <paramref name="tolerance"/> apart;
    /// <paramref name="intersect"/> is the midpoint of those points, or zero when they do not meet. Parallel segments never meet.
    /// </summary>
    public static bool SegmentsApproxIntersect(Vector3 pa1, Vector3 pa2, Vector3 pb1, Vector3 pb2, out Vector3 intersect,
        float tolerance = DefaultIntersectTolerance)
    {
        intersect = Vector3.zero;
        Vector3 da = pa2 - pa1, db = pb2 - pb1;
        if (!ClosestPointsOnTwoLines(pa1, da, pb1, db, out Vector3 ca, out Vector3 cb)) return false;
        if (!WithinSegment(ca - pa1, da) || !WithinSegment(cb - pb1, db)) return false;
        if ((ca - cb).sqrMagnitude > tolerance * tolerance) return false;
        intersect = (ca + cb) / 2f;
        return true;
    }

    /// <summary>
    /// The squared shortest distance between two segments; <paramref name="r1"/> and <paramref name="r2"/> are the
    /// parameters (0 to 1) of the closest points on each.
    /// </summary>
    public static float SegmentsShortestPath(Vector3 s1a, Vector3 s1b, Vector3 s2a, Vector3 s2b, out float r1, out float r2)
    {
        Vector3 u = s1b - s1a, v = s2b - s2a, w = s1a - s2a;
        float a = Vector3.Dot(u, u), b = Vector3.Dot(u, v), c = Vector3.Dot(v, v);
        float d = Vector3.Dot(u, w), e = Vector3.Dot(v, w);
        float D = a * c - b * b;
        float sN, sD = D, tN, tD = D;
        if (D < float.Epsilon)
        {
            sN = 0f;
            sD = 1f;
            tN = e;
            tD = c;
        }
        else
        {
            sN = b * e - c * d;
            tN = a * e - b * d;
            if (sN < 0f)
            {
                sN = 0f;
                tN = e;
                tD = c;
            }
            else if (sN > sD)
            {
                sN = sD;
                tN = e + b;
                tD = c;
            }
        }
        if (tN < 0f)
        {
            tN = 0f;
            if (-d < 0f) sN = 0f;
            else if (-d > a) sN = sD;
            else
            {
                sN = -d;
                sD = a;
            }
        }
        else if (tN > tD)
        {
            tN = tD;
            float q = -d + b;
            if (q < 0f) sN = 0f;
            else if (q > a) sN = sD;
            else
            {
                sN = q;
                sD = a;
            }
        }
        r1 = MathF.Abs(sN) < float.Epsilon ? 0f : sN / sD;
        r2 = MathF.Abs(tN) < float.Epsilon ? 0f : tN / tD;
        return (w + r1 * u - r2 * v).sqrMagnitude;
    }

    /// <summary>
    /// The foot of <paramref name="point"/> on the segment's line and its parameter along the segment; true when that
    /// lies within the segment. A segment of length 1e-5 or less projects everything to its first end with factor 0.
    /// </summary>
    public static bool ProjectPointOnSegment(Vector3 point, Vector3 sA, Vector3 sB, out Vector3 proj, out float factor)
    {
        float length = (sB - sA).magnitude;
        if (length == 0f)
        {
            proj = sA;
            factor = 0f;
            return true;
        }
        Vector3 dir = (sB - sA).normalized;
        float dist = Vector3.Dot(point - sA, dir);
        proj = sA + dir * dist;
        factor = dist / length;
        return factor >= 0f && factor <= 1f;
    }

    /// <summary>The segment's point nearest <paramref name="point"/>, with its parameter clamped to [0, 1].</summary>
    public static Vector3 ClosestPointOnSegment(Vector3 point, Vector3 sA, Vector3 sB, out float factor)
    {
        if (ProjectPointOnSegment(point, sA, sB, out Vector3 proj, out factor)) return proj;
        factor = Mathf.Clamp01(factor);
        return sA + (sB - sA) * factor;
    }

    /// <summary>The point-in-triangle test seen from above: x and z only, y ignored.</summary>
    public static bool IsPointInTriangle(Vector3 p, Vector3 t1, Vector3 t2, Vector3 t3)
    {
        bool s1 = TopDownSign(p, t2, t3) < 0f;
        bool s2 = TopDownSign(p, t1, t2) < 0f;
        bool s3 = TopDownSign(p, t3, t1) < 0f;
        return s1 == s2 && s2 == s3;
    }

    /// <summary>A uniformly drawn point of the triangle, in whatever plane it lies.</summary>
    public static Vector3 RandomPointInTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        float r1 = Random.value;
        float r2 = Random.value;
        // A draw in the far half of the parallelogram is folded back through the midpoint of bc.
        if (r1 + r2 > 1f)
        {
            r1 = 1f - r1;
            r2 = 1f - r2;
        }
        return a + (b - a) * r1 + (c - a) * r2;
    }

    /// <summary>The uniform Catmull-Rom point between p1 (t = 0) and p2 (t = 1).</summary>
    public static Vector3 GetCatmullRomPosition(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        Vector3 a = 2f * p1;
        Vector3 b = p2 - p0;
        Vector3 c = 2f * p0 - 5f * p1 + 4f * p2 - p3;
        Vector3 d = -p0 + 3f * p1 - 3f * p2 + p3;
        return 0.5f * (a + b * t + c * (t * t) + d * (t * t * t));
    }

    /// <summary>The integer box from the smallest to the largest point (no extra cell); zero for no points.</summary>
    public static BoundsInt GetBounds(IEnumerable<Vector3Int> vs)
    {
        using IEnumerator<Vector3Int> e = vs.GetEnumerator();
        if (!e.MoveNext()) return new BoundsInt(Vector3Int.zero, Vector3Int.zero);
        Vector3Int lo = e.Current, hi = e.Current;
        while (e.MoveNext())
        {
            lo = Vector3Int.Min(lo, e.Current);
            hi = Vector3Int.Max(hi, e.Current);
        }
        return new BoundsInt(lo, hi - lo);
    }

    /// <summary>The smallest box around the points; the zero box for no points.</summary>
    public static Bounds GetBounds(IEnumerable<Vector3> vs)
    {
        using IEnumerator<Vector3> e = vs.GetEnumerator();
        if (!e.MoveNext()) return default;
        Vector3 lo = e.Current, hi = e.Current;
        while (e.MoveNext())
        {
            lo = Vector3.Min(lo, e.Current);
            hi = Vector3.Max(hi, e.Current);
        }
        return new Bounds { center = (hi + lo) / 2f, extents = (hi - lo) / 2f };
    }

    /// <summary>The first box grown to reach every following one; the zero box for none.</summary>
    public static Bounds UnionBounds(IEnumerable<Bounds> bounds)
    {
        using IEnumerator<Bounds> e = bounds.GetEnumerator();
        if (!e.MoveNext()) return default;
        Bounds union = e.Current;
        while (e.MoveNext()) union.Encapsulate(e.Current);
        return union;
    }

    /// <summary>The box around the 8 corners of <paramref name="bounds"/> mapped by to × from as points (divided by w).</summary>
    public static Bounds ApproxTransformBounds(Bounds bounds, Matrix4x4 from, Matrix4x4 to)
    {
        Matrix4x4 m = to * from;
        return GetBounds(bounds.GetCorners().Select(m.MultiplyPoint));
    }

    /// <summary>The mean of the points; zero for none.</summary>
    public static Vector3 AverageVectors(IEnumerable<Vector3> vs)
    {
        Vector3 sum = Vector3.zero;
        int count = 0;
        foreach (Vector3 v in vs)
        {
            sum += v;
            count++;
        }
        return count == 0 ? Vector3.zero : sum / count;
    }

    /// <summary>
    /// The matrix from <paramref name="child"/>'s space (its parent's, without <paramref name="includeChild"/>) into
    /// <paramref name="parent"/>'s local space, built from the local placements on the way up when the child lies
    /// below the parent (scales left out with <paramref name="excludeScales"/>), else from the world matrices.
    /// </summary>
    public static Matrix4x4 ChildToParentMatrix(Transform child, Transform parent, bool includeChild, bool excludeScales)
    {
        ArgumentNullException.ThrowIfNull(child);
        ArgumentNullException.ThrowIfNull(parent);
        if (ReferenceEquals(child, parent)) return Matrix4x4.identity;
        if (!child.IsChildOf(parent)) return parent.worldToLocalMatrix * child.localToWorldMatrix;
        Matrix4x4 m = includeChild ? LocalMatrix(child, excludeScales) : Matrix4x4.identity;
        for (Transform? n = child.parent; n is not null && !ReferenceEquals(n, parent); n = n.parent) m = LocalMatrix(n, excludeScales) * m;
        return m;
    }

    /// <summary>
    /// The point nearest <paramref name="from"/> on the segments that <paramref name="segmentFunc"/> gives for each
    /// object, ends placed by <paramref name="posFunc"/>. Of equally near segments the later wins. False when there was
    /// no segment at all.
    /// </summary>
    public static bool GetNearestPositionOnSegments<T>(Vector3 from, IEnumerable<T>? objects, Func<T, IEnumerable<(T, T)>>? segmentFunc,
        Func<T, Vector3>? posFunc, out Vector3 pos, out (T, T) segment, out float factor)
    {
        pos = Vector3.zero;
        segment = default;
        factor = -1f;
        if (objects is null || posFunc is null || segmentFunc is null) return false;
        float best = -1f;
        foreach (T o in objects)
        {
            foreach ((T x, T y) in segmentFunc(o))
            {
                Vector3 q = ClosestPointOnSegment(from, posFunc(x), posFunc(y), out float f);
                float dq = (from - q).sqrMagnitude;
                if (best < 0f || dq <= best)
                {
                    pos = q;
                    segment = (x, y);
                    factor = f;
                    best = dq;
                }
            }
        }
        return factor >= 0f;
    }

    /// <summary>
    /// The closest points of the lines p1 + s d1 and p2 + t d2; false, with both at zero, when the lines are parallel.
    /// </summary>
    private static bool ClosestPointsOnTwoLines(Vector3 p1, Vector3 d1, Vector3 p2, Vector3 d2, out Vector3 c1, out Vector3 c2)
    {
        float a = Vector3.Dot(d1, d1), b = Vector3.Dot(d1, d2), e = Vector3.Dot(d2, d2);
        float D = a * e - b * b;
        if (D == 0f)
        {
            c1 = c2 = Vector3.zero;
            return false;
        }
        Vector3 r = p1 - p2;
        float c = Vector3.Dot(d1, r), f = Vector3.Dot(d2, r);
        float s = (b * f - c * e) / D;
        float t = (a * f - b * c) / D;
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return true;
    }

    private static Matrix4x4 LocalMatrix(Transform n, bool excludeScale) =>
        Matrix4x4.TRS(n.localPosition, n.localRotation, excludeScale ? Vector3.one : n.localScale);

    /// <summary>True when the offset from a segment's start lies between its two ends.</summary>
    private static bool WithinSegment(Vector3 offset, Vector3 segment) =>
        Vector3.Dot(segment, offset) >= 0f && Vector3.Dot(offset, offset) <= Vector3.Dot(segment, segment);

    private static float TopDownSign(Vector3 p1, Vector3 p2, Vector3 p3) =>
        (p1.x - p3.x) * (p2.z - p3.z) - (p2.x - p3.x) * (p1.z - p3.z);
}
