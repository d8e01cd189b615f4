namespace Quorvanta;

/// <summary>Line segments for a rectangle outline filled with 45-degree hatching.</summary>
public static class DrawingGenerator
{
    /// <summary>
    /// The four borders, then hatch lines whose upper ends lie <paramref name="spacing"/> apart along the top
    /// edge, shifted by <paramref name="offset"/>. A spacing of 0 or below gives the borders only.
    /// </summary>
    public static IEnumerable<(Vector2 start, Vector2 end)> GenerateCrossedRectLines(Vector2 from, Vector2 to, float spacing, float offset)
    {
        float w = to.x - from.x, h = to.y - from.y;
        var c0 = new Vector2(from.x, from.y);
        var c1 = new Vector2(from.x, to.y);
        var c2 = new Vector2(to.x, to.y);
        var c3 = new Vector2(to.x, from.y);

        yield return (c0, c1);
        yield return (c1, c2);
        yield return (c2, c3);
        yield return (c3, c0);
        if (spacing <= 0f) yield break;

        float s = MathF.Min(spacing, w);
        float wrapped = Mathf.Clamp(offset - s * MathF.Floor(offset / s), 0f, s);
        var downLeft = new Vector2(-1f, -1f);
        var upRight = new Vector2(1f, 1f);
        for (float dx = -wrapped; dx <= w + h + wrapped; dx += spacing)
        {
            var start = new Vector2(from.x + dx, to.y);
            bool onLeft = dx <= h;
            if (!Math2DUtils.LineSegmentIntersect(start, downLeft, c0, onLeft ? c1 : c3, out Vector2? hit, out _))
                continue;
            Vector2 end = hit!.Value;
            if (dx >= w && Math2DUtils.LineSegmentIntersect(end, upRight, c2, c3, out Vector2? onRight, out _))
                start = onRight!.Value;
            yield return (start, end);
        }
    }
}
