namespace Quorvanta.Points;

/// <summary>Finds where a distance along a chain, or a fractional point index, falls; every answer is a new interpolation.</summary>
public static class Interpolator<PT, IT> where PT : ALinked3DPoint<PT> where IT : AInterpolation<PT>, new()
{
    /// <summary>Between the last point at or before <paramref name="dist"/> and its next; none before the first point or past an unlinked last one.</summary>
    public static IT? Interpolate(IReadOnlyList<PT?> points, float dist)
    {
        PT? from = null;
        for (int i = 0; i < points.Count; i++)
        {
            if (points[i] is { } p && p.TotalDist <= dist) from = p;
        }
        if (from is null) return null;
        float rem = dist - from.TotalDist;
        if (rem <= 0f) return new IT { A = from, B = from };
        if (from.Next is not { } next) return null;
        return new IT { A = from, B = next, Ratio = next.DeltaDist == 0f ? 1f : Mathf.Clamp01(rem / next.DeltaDist) };
    }

    public static IT? InterpolateFromPoint(IReadOnlyList<PT?> points, int pointIndex, float distance)
    {
        if (pointIndex < 0 || pointIndex >= points.Count || points[pointIndex] is not { } point) return null;
        return Interpolate(points, point.TotalDist + distance);
    }

    /// <summary>
    /// Between points floor(index) and the one after it; past the next-to-last point, on the last point. A single
    /// point gives an interpolation on it, an empty list none.
    /// </summary>
    public static IT? InterpolateIndex(IReadOnlyList<PT> points, float index, bool clamped)
    {
        int count = points.Count;
        if (count == 0 || (index < 0f && !clamped) || index >= count) return null;
        if (count == 1) return new IT { A = points[0], B = points[0] };
        if (index < 0f) return new IT { A = points[0], B = points[1] };
        int i0 = (int)MathF.Floor(index);
        float ratio = Mathf.Clamp01(index - i0);
        if (i0 + 1 > count - 1) (i0, ratio) = (count - 2, 1f);
        return new IT { A = points[i0], B = points[i0 + 1], Ratio = ratio };
    }
}
