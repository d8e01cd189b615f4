namespace Quorvanta.Pathing;

/// <summary>Distance and index interpolation over any chain of linked <see cref="Point"/>s.</summary>
public static class PathProcessUtils
{
    /// <summary>
    /// Between the last point at or before <paramref name="dist"/> and its next; none before the first point, for a
    /// distance that is not a number, or past an unlinked last point.
    /// </summary>
    public static Interpolation? Interpolate<T>(IReadOnlyList<T?> points, float dist) where T : Point
    {
        for (int i = points.Count - 1; i >= 0; i--)
        {
            if (points[i] is not { } point || !(point.totalDist <= dist)) continue;
            float rem = dist - point.totalDist;
            if (rem <= 0f) return new Interpolation(point);
            if (point.next is not { } next) return null;
            return new Interpolation(point, next, next.deltaDist == 0f ? 1f : Mathf.Clamp01(rem / next.deltaDist));
        }
        return null;
    }

    public static Interpolation? InterpolateFromPoint<T>(IReadOnlyList<T?> points, int pointIndex, float distance) where T : Point
    {
        if (pointIndex < 0 || pointIndex >= points.Count || points[pointIndex] is not { } point) return null;
        return Interpolate(points, point.totalDist + distance);
    }

    /// <summary>
    /// Between points floor(index) and the one after it; from the next-to-last point on, the last point. A single
    /// point gives an interpolation on it, an empty list none.
    /// </summary>
    public static Interpolation? InterpolatePosition<T>(IReadOnlyList<T> points, float index, bool clamped) where T : Point
    {
        int n = points.Count;
        if (n == 0 || (index < 0f && !clamped) || index > n) return null;
        if (n == 1) return new Interpolation(points[0]);
        if (index < 0f) return new Interpolation(points[0], points[1], 0f);
        int i1 = (int)MathF.Floor(index);
        float ratio = Mathf.Clamp01(index - i1);
        if (i1 + 1 > n - 1) (i1, ratio) = (n - 2, 1f);
        return new Interpolation(points[i1], points[i1 + 1], ratio);
    }

    /// <summary><paramref name="steps"/> positions spread evenly from the start to <paramref name="length"/>; one step gives the start.</summary>
    public static List<Vector3> Explode<T>(IReadOnlyList<T?> points, int steps, float length) where T : Point =>
        Spread(points, steps, length, smooth: false);

    public static List<Vector3> SmoothExplode<T>(IReadOnlyList<T?> points, int steps, float length) where T : Point =>
        Spread(points, steps, length, smooth: true);

    private static List<Vector3> Spread<T>(IReadOnlyList<T?> points, int steps, float length, bool smooth) where T : Point
    {
        var result = new List<Vector3>(Math.Max(steps, 0));
        for (int i = 0; i < steps; i++)
        {
            float dist = steps == 1 ? 0f : length * i / (steps - 1);
            if (Interpolate(points, dist) is { } at) result.Add(smooth ? at.smoothPosition : at.position);
        }
        return result;
    }
}
