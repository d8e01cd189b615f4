namespace Quorvanta;

/// <summary>Polygon shaping: winding, outward offsets, widened polylines and loop removal.</summary>
public static partial class Math2DUtils
{
    /// <summary>Clockwise (with y up) by the signed area of the edges; fewer than 3 points are not.</summary>
    public static bool IsPolyClockwise(IList<Vector2> vs)
    {
        if (vs.Count < 3) return false;
        float sum = 0f;
        for (int i = 0, j = vs.Count - 1; i < vs.Count; j = i++)
            sum += (vs[i].x - vs[j].x) * (vs[j].y + vs[i].y);
        return sum >= 0f;
    }

    /// <summary>
    /// Per point the direction out of the polygon, scaled by the miter factor, so moving each point by its
    /// offset times w moves both of its edges by w.
    /// </summary>
    public static List<Vector2> GetPolyOutwards(IList<Vector2> vs)
    {
        bool cw = IsPolyClockwise(vs);
        var outs = new List<Vector2>(vs.Count);
        for (int i = 0; i < vs.Count; i++)
        {
            Vector2 prev = vs.GetRepeat(i - 1), cur = vs[i], next = vs.GetRepeat(i + 1);
            Vector2 a = (next - cur).normalized, b = (cur - prev).normalized;
            float angle = Vector2.Angle(a, b);
            float g = MathF.Sin((180f - angle) * 0.5f * Mathf.Deg2Rad);
            float k = g == 0f ? 1f : 1f / g;
            Vector2 s = a + b;
            float length = s.magnitude;
            Vector2 n = length > Vector2.kEpsilon ? new Vector2(-s.y, s.x) / length : Vector2.zero;
            outs.Add(cw ? n * k : -n * k);
        }
        return outs;
    }

    /// <summary>
    /// The closed outline of the polyline widened by <paramref name="thicknessHalf"/> on each side: the left
    /// side forwards, then the right side back. Fewer than 2 points return the input itself.
    /// </summary>
    public static List<Vector2> ExpandPolyline(List<Vector2> vs, float thicknessHalf)
    {
        if (vs.Count < 2) return vs;
        List<Vector2> outs = GetPolyOutwards(vs);
        int last = vs.Count - 1;
        outs[0] = Vector2.Perpendicular(vs[0] - vs[1]).normalized;
        outs[last] = Vector2.Perpendicular(vs[last - 1] - vs[last]).normalized;
        if (Vector2.Dot(outs[0], outs[1]) < 0f) outs[0] = -outs[0];
        if (Vector2.Dot(outs[last], outs[last - 1]) < 0f) outs[last] = -outs[last];

        var outline = new List<Vector2>(2 * vs.Count);
        for (int i = 0; i <= last; i++) outline.Add(vs[i] + outs[i] * thicknessHalf);
        for (int i = last; i >= 0; i--) outline.Add(vs[i] - outs[i] * thicknessHalf);
        return outline;
    }

    /// <summary>
    /// A copy of the polygon with small self-crossing loops cut off: where the edge into a point crosses the
    /// edge after the next point, the point moves to the crossing and the next point goes. Fewer than 4 points
    /// return the input itself.
    /// </summary>
    public static List<Vector2> RemovePolygonIntersections(List<Vector2> poly)
    {
        if (poly.Count < 4) return poly;
        var result = new List<Vector2>(poly);
        var removed = new SortedSet<int>(Comparer<int>.Create((a, b) => b.CompareTo(a)));
        while (true)
        {
            removed.Clear();
            for (int i = 0; i < result.Count; i++)
            {
                Vector2 prev = result.GetRepeat(i - 1), cur = result[i];
                Vector2 next = result.GetRepeat(i + 1), next2 = result.GetRepeat(i + 2);
                if (!SegmentsIntersect(cur, prev, next, next2, out Vector2? crossing, out bool overlap) || overlap) continue;
                Vector2 x = crossing!.Value;
                if (x == cur)
                {
                    removed.Add(i);
                }
                else if (x != next)
                {
                    result[i] = x;
                    removed.Add((i + 1) % result.Count);
                }
            }
            if (removed.Count == 0) return result;
            // An index recorded twice in one pass is removed once.
            foreach (int index in removed) result.RemoveAt(index);
        }
    }

    /// <summary>
    /// The outline, clockwise, of the area a rectangle covers while it moves by <paramref name="off"/>:
    /// six corners for a diagonal move, four for a move along an axis or none.
    /// </summary>
    public static List<Vector2> RectOffsetIntoPolygon(Rect rect, Vector2 off)
    {
        if (off.x < 0f)
        {
            rect = rect.Offset(off);
            off = -off;
        }
        Vector2[] s = rect.GetCorners();
        Vector2[] e = rect.Offset(off).GetCorners();
        if (off.x == 0f && off.y == 0f) return [.. s];
        if (off.x == 0f) return off.y > 0f ? [s[0], e[1], e[2], s[3]] : [e[0], s[1], s[2], e[3]];
        if (off.y == 0f) return [s[0], s[1], e[2], e[3]];
        return off.y > 0f ? [s[0], s[1], e[1], e[2], e[3], s[3]] : [s[0], s[1], s[2], e[2], e[3], e[0]];
    }
}
