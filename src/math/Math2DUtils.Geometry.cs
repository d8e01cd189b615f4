namespace Quorvanta;

/// <summary>
/// Plane geometry on float points: distances, closest points, intersections and point tests.
/// Points coincide by the approximate <c>==</c> of <see cref="Vector2"/>.
/// </summary>
public static partial class Math2DUtils
{
    public static float PointToRectSquared(Vector2 point, Rect r)
    {
        float dx = Gap(point.x, r.xMin, r.xMax);
        float dy = Gap(point.y, r.yMin, r.yMax);
        return dx * dx + dy * dy;
    }

    private static float Gap(float v, float min, float max) => v < min ? min - v : v > max ? v - max : 0f;

    public static Vector2 ClosestPointOnLine(Vector2 p, Vector2 lp, Vector2 ld)
    {
        if (ld == Vector2.zero) return lp;
        float t = Vector2.Dot(p - lp, ld) / Vector2.Dot(ld, ld);
        return lp + ld * t;
    }

    public static float PointToLineSquared(Vector2 point, Vector2 lp, Vector2 ld) =>
        (point - ClosestPointOnLine(point, lp, ld)).sqrMagnitude;

    public static Vector2 ClosestPointOnSegment(Vector2 p, Vector2 sa, Vector2 sb)
    {
        if (sa == sb) return sa;
        Vector2 d = sb - sa;
        Vector2 q = ClosestPointOnLine(p, sa, d);
        float t = d.x == 0f ? (q.y - sa.y) / d.y : (q.x - sa.x) / d.x;
        if (t >= 1f) return sb;
        if (t <= 0f || float.IsNaN(t)) return sa;
        return q;
    }

    public static float PointToSegmentSquared(Vector2 point, Vector2 sa, Vector2 sb) =>
        (point - ClosestPointOnSegment(point, sa, sb)).sqrMagnitude;

    /// <summary>
    /// Squared distance between two segments. Collinear segments are measured by their end points, so
    /// segments on one line that do not touch keep their gap.
    /// </summary>
    public static float SegmentToSegmentSquared(Vector2 s1a, Vector2 s1b, Vector2 s2a, Vector2 s2b)
    {
        if (s1a == s1b) return PointToSegmentSquared(s1a, s2a, s2b);
        if (s2a == s2b) return PointToSegmentSquared(s2a, s1a, s1b);
        SegmentsIntersect(s1a, s1b, s2a, s2b, out Vector2? crossing, out _);
        if (crossing.HasValue) return 0f;

        float best = PointToSegmentSquared(s1a, s2a, s2b);
        if (best <= 0f) return 0f;
        best = MathF.Min(best, PointToSegmentSquared(s1b, s2a, s2b));
        if (best <= 0f) return 0f;
        best = MathF.Min(best, PointToSegmentSquared(s2a, s1a, s1b));
        if (best <= 0f) return 0f;
        best = MathF.Min(best, PointToSegmentSquared(s2b, s1a, s1b));
        return best <= 0f ? 0f : best;
    }

    /// <summary>
    /// The crossing of two lines given by point and direction. Parallel lines give no point; they
    /// overlap when they are the same line.
    /// </summary>
    public static bool LinesIntersect(Vector2 p1, Vector2 d1, Vector2 p2, Vector2 d2, out Vector2? intersect, out bool overlap)
    {
        if (AreParallel(d1, d2))
        {
            intersect = null;
            float gapX = p2.x - p1.x;
            overlap = p1 == p2
                || (d1.x == 0f && gapX == 0f)
                || (d1.x * gapX != 0f && (p2.y - p1.y) / gapX == d1.y / d1.x);
            return false;
        }

        overlap = false;
        if (d1.x == 0f)
        {
            intersect = new Vector2(p1.x, p2.y + d2.y * (p1.x - p2.x) / d2.x);
        }
        else if (d2.x == 0f)
        {
            intersect = new Vector2(p2.x, p1.y + d1.y * (p2.x - p1.x) / d1.x);
        }
        else
        {
            float k1 = d1.y / d1.x, k2 = d2.y / d2.x;
            float b1 = p1.y - p1.x * k1, b2 = p2.y - p2.x * k2;
            float x = (b1 - b2) / (k2 - k1);
            intersect = new Vector2(x, b1 + k1 * x);
        }
        return true;
    }

    /// <summary>The crossing of two segments; <paramref name="overlap"/> tells that both lie on one line.</summary>
    public static bool SegmentsIntersect(Vector2 s1a, Vector2 s1b, Vector2 s2a, Vector2 s2b, out Vector2? intersect, out bool overlap)
    {
        LinesIntersect(s1a, s1b - s1a, s2a, s2b - s2a, out intersect, out overlap);
        if (intersect is { } point && !(IsPointInSegmentRect(point, s1a, s1b) && IsPointInSegmentRect(point, s2a, s2b)))
            intersect = null;
        return intersect.HasValue;
    }

    public static bool LineSegmentIntersect(Vector2 p, Vector2 d, Vector2 sa, Vector2 sb, out Vector2? intersect, out bool overlap)
    {
        LinesIntersect(p, d, sa, sb - sa, out intersect, out overlap);
        if (intersect is { } point && !IsPointInSegmentRect(point, sa, sb))
            intersect = null;
        return intersect.HasValue;
    }

    /// <summary>Whether the point lies in the bounding rectangle of the segment, edges included.</summary>
    public static bool IsPointInSegmentRect(Vector2 p, Vector2 sa, Vector2 sb) =>
        MathF.Min(sa.x, sb.x) <= p.x && p.x <= MathF.Max(sa.x, sb.x)
        && MathF.Min(sa.y, sb.y) <= p.y && p.y <= MathF.Max(sa.y, sb.y);

    /// <summary>The points where the segment crosses the polygon's edges (overlapping edges give none).</summary>
    public static IEnumerator<Vector2> SegmentPolyIntersect(Vector2 sa, Vector2 sb, IList<Vector2> poly)
    {
        if (poly.Count < 2) yield break;
        if (SegmentsIntersect(sa, sb, poly[0], poly[poly.Count - 1], out Vector2? first, out bool firstOverlap) && !firstOverlap)
            yield return first!.Value;
        for (int i = 1; i < poly.Count; i++)
        {
            if (SegmentsIntersect(sa, sb, poly[i], poly[i - 1], out Vector2? point, out bool overlap) && !overlap)
                yield return point!.Value;
        }
    }

    /// <summary>Float directions: both vertical, or equal slopes compared exactly.</summary>
    public static bool AreParallel(Vector2 d1, Vector2 d2) =>
        (d1.x == 0f && d2.x == 0f) || (d1.x * d2.x != 0f && d1.y / d1.x == d2.y / d2.x);

    /// <summary>Integer directions, cross products in 64 bits.</summary>
    public static bool AreParallel(Vector2Int v1, Vector2Int v2)
    {
        if (v1.x != 0) return (long)v1.x * v2.y == (long)v1.y * v2.x;
        if (v2.x != 0) return false;
        return v1.y == v2.y || (long)v1.y * v2.y != 0;
    }

    public static float _Sign(Vector2 p1, Vector2 p2, Vector2 p3) =>
        (p1.x - p3.x) * (p2.y - p3.y) - (p2.x - p3.x) * (p1.y - p3.y);

    /// <summary>Inside when the three edge signs agree; a zero sign counts as non-negative.</summary>
    public static bool IsPointInTriangle(Vector2 pt, Vector2 v1, Vector2 v2, Vector2 v3)
    {
        bool s1 = _Sign(pt, v2, v3) < 0f;
        bool s2 = _Sign(pt, v1, v2) < 0f;
        bool s3 = _Sign(pt, v3, v1) < 0f;
        return s1 == s2 && s2 == s3;
    }

    /// <summary>
    /// Even-odd test. Two points are a segment, one point a point. With <paramref name="preBoundsCheck"/>
    /// the point must first lie in the half-open bounding rectangle of the polygon.
    /// </summary>
    public static bool IsPointInPoly(Vector2 p, IList<Vector2>? poly, bool preBoundsCheck)
    {
        if (poly is null || poly.Count == 0) return false;
        if (poly.Count == 2) return IsPointOnSegment(p, poly[0], poly[1]);
        if (poly.Count == 1) return p == poly[0];
        if (preBoundsCheck && !BoundsOf(poly).Contains(p)) return false;

        bool inside = false;
        for (int i = 0, j = poly.Count - 1; i < poly.Count; j = i++)
        {
            Vector2 a = poly[i], b = poly[j];
            if ((p.y < b.y) != (p.y < a.y) && p.x < a.x + (p.y - a.y) * (b.x - a.x) / (b.y - a.y))
                inside = !inside;
        }
        return inside;
    }

    /// <summary>
    /// Whether the point lies on the segment: the parameters along x and y must both lie in [0, 1] and
    /// agree. On an axis-parallel segment the flat axis has no parameter; there the point must lie on
    /// the segment's line instead.
    /// </summary>
    public static bool IsPointOnSegment(Vector2 p, Vector2 sa, Vector2 sb)
    {
        if (sa == sb) return p == sa;
        float tx = sa.x != sb.x ? (p.x - sa.x) / (sb.x - sa.x) : float.NaN;
        float ty = sa.y != sb.y ? (p.y - sa.y) / (sb.y - sa.y) : float.NaN;
        if (float.IsNaN(tx)) return IsUnit(ty) && Mathf.Approximately(p.x, sa.x);
        if (float.IsNaN(ty)) return IsUnit(tx) && Mathf.Approximately(p.y, sa.y);
        return IsUnit(tx) && IsUnit(ty) && Mathf.Approximately(tx, ty);
    }

    private static bool IsUnit(float t) => t >= 0f && t <= 1f;

    /// <summary>The bounding rectangle of the points; none gives the zero rectangle.</summary>
    public static Rect GetVectorsRect(IEnumerable<Vector2> points)
    {
        if (points is IList<Vector2> list) return BoundsOf(list);
        using IEnumerator<Vector2> e = points.GetEnumerator();
        if (!e.MoveNext()) return Rect.zero;
        Vector2 min = e.Current, max = e.Current;
        while (e.MoveNext())
        {
            min = Vector2.Min(min, e.Current);
            max = Vector2.Max(max, e.Current);
        }
        return Rect.MinMaxRect(min.x, min.y, max.x, max.y);
    }

    /// <summary>Indexed, so the point-in-polygon bounds test allocates nothing.</summary>
    private static Rect BoundsOf(IList<Vector2> points)
    {
        if (points.Count == 0) return Rect.zero;
        Vector2 min = points[0], max = points[0];
        for (int i = 1; i < points.Count; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return Rect.MinMaxRect(min.x, min.y, max.x, max.y);
    }

    public static Rect GetVectorsRect(Vector2 v1, Vector2 v2, Vector2 v3) => Rect.MinMaxRect(
        MathF.Min(v1.x, MathF.Min(v2.x, v3.x)), MathF.Min(v1.y, MathF.Min(v2.y, v3.y)),
        MathF.Max(v1.x, MathF.Max(v2.x, v3.x)), MathF.Max(v1.y, MathF.Max(v2.y, v3.y)));

    /// <summary>The bounding rectangle of integer points, from minimum to maximum with no extra cell.</summary>
    public static Rect GetVectorsRect(IList<Vector2Int>? vecs)
    {
        if (vecs is null || vecs.Count == 0) return Rect.zero;
        Vector2Int min = vecs[0], max = vecs[0];
        for (int i = 1; i < vecs.Count; i++)
        {
            min = Vector2Int.Min(min, vecs[i]);
            max = Vector2Int.Max(max, vecs[i]);
        }
        return Rect.MinMaxRect(min.x, min.y, max.x, max.y);
    }

    public static Vector2 AverageVectors(IList<Vector2>? vs)
    {
        if (vs is null || vs.Count == 0) return Vector2.zero;
        Vector2 sum = Vector2.zero;
        foreach (Vector2 v in vs) sum += v;
        return sum / vs.Count;
    }
}
