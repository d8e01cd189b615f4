namespace Quorvanta.Pathing;

/// <summary>
/// A trail built point by point at its end and trimmed at its start, kept as linked points so that distance
/// interpolation works on it directly. A step that carries on straight moves the last point instead of adding one.
/// </summary>
public class AppendingPath
{
    /// <summary>The smallest positive float: only a step of no length at all is ignored.</summary>
    public const float DistanceSqrEpsilon = float.Epsilon;

    /// <summary>In degrees; only a step in exactly the last segment's direction extends it.</summary>
    public const float AngleEpsilon = float.Epsilon;

    public Vector3 upVec = Vector3.up;
    public List<Point> points = new();

    public List<Point> Points => points;

    public float Length => points.Count > 0 ? points[^1].totalDist : 0f;

    public void Clear() => points.Clear();

    public void Append(Vector3 v)
    {
        if (points.Count == 0)
        {
            points.Add(new Point(0, v, Vector3.forward, upVec, 0f, 0f));
            return;
        }
        Point last = points[^1];
        if ((v - last.pos).sqrMagnitude <= DistanceSqrEpsilon) return;
        if (points.Count >= 2 && StepAngle(points[^2], last, v) < AngleEpsilon)
        {
            Point before = points[^2];
            float reach = Vector3.Distance(before.pos, v);
            last.pos = v;
            last.deltaDist = reach;
            last.dir = (v - before.pos) / reach;
            last.totalDist = before.totalDist + reach;
            before.dir = last.dir;
            return;
        }
        float step = Vector3.Distance(last.pos, v);
        Vector3 dir = (v - last.pos) / step;
        var added = new Point(last.index + 1, v, dir, upVec, step, last.totalDist + step);
        added.UpdateLinked(last, null);
        points.Add(added);
        last.UpdateLinked(last.prev, added);
        last.dir = dir;
    }

    /// <summary>
    /// Cuts <paramref name="distance"/> off the start; the trail then starts again at distance 0 with index 0. The
    /// new first point lets go of the dropped ones, so a trail trimmed for ever keeps nothing it dropped.
    /// </summary>
    public void TrimStart(float distance)
    {
        if (distance <= 0f) return;
        if (distance > Length)
        {
            points.Clear();
            return;
        }
        int firstIndex = points.Count - 1;
        while (points[firstIndex].totalDist > distance) firstIndex--;
        Point first = points[firstIndex];
        int dropped = 0;
        while (points[dropped].totalDist < first.totalDist) dropped++;
        points.RemoveRange(0, dropped);
        float diff = distance - first.totalDist;
        if (diff > 0f && first.next is { } next)
        {
            first.pos = Vector3.Lerp(first.pos, next.pos, diff / next.deltaDist);
            next.deltaDist -= diff;
        }
        foreach (Point p in points)
        {
            if (p == first) continue;
            p.totalDist -= distance;
            p.index -= first.index;
        }
        first.deltaDist = 0f;
        first.totalDist = 0f;
        first.index = 0;
        first.prev = null;
    }

    public Interpolation? Interpolate(float dist) => PathProcessUtils.Interpolate(points, Mathf.Clamp(dist, 0f, Length));

    /// <summary>The place <paramref name="dist"/> back from the newest point.</summary>
    public Interpolation? InterpolateFromEnd(float dist) => PathProcessUtils.Interpolate(points, Mathf.Clamp(Length - dist, 0f, Length));

    /// <summary>Degrees between the new step and the last segment; 0 when either has no length.</summary>
    private static float StepAngle(Point before, Point last, Vector3 v)
    {
        Vector3 step = v - last.pos, segment = last.pos - before.pos;
        float lengths = MathF.Sqrt(step.sqrMagnitude * segment.sqrMagnitude);
        if (lengths < 1e-15f) return 0f;
        return MathF.Acos(Mathf.Clamp(Vector3.Dot(step, segment) / lengths, -1f, 1f)) * Mathf.Rad2Deg;
    }
}
