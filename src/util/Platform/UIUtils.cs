namespace Quorvanta;

/// <summary>Normalized scroll positions that bring a child of a scroll view's content to a chosen place of its viewport.</summary>
public static class UIUtils
{
    /// <summary>The position that puts <paramref name="view"/>'s pivot point on the viewport's pivot point.</summary>
    public static Vector2 CalculateScrollNormalized(ScrollRect scroll, RectTransform view, RectPivot scrollPivot, RectPivot viewPivot,
        bool clamped = true, Vector2 viewOffset = default) =>
        CalculateScrollNormalized(scroll, view, scrollPivot.NormalizedPosition(), viewPivot.NormalizedPosition(), clamped, viewOffset);

    /// <summary>
    /// The position that puts the unit point <paramref name="viewPivot"/> of <paramref name="view"/> (less
    /// <paramref name="viewOffset"/>) on the unit point <paramref name="scrollPivot"/> of the viewport.
    /// </summary>
    public static Vector2 CalculateScrollNormalized(ScrollRect scroll, RectTransform view, Vector2 scrollPivot, Vector2 viewPivot,
        bool clamped = true, Vector2 viewOffset = default)
    {
        if (!CanScroll(scroll)) return scroll.normalizedPosition;
        Vector2 scrollPos = scroll.viewport.rect.InnerLerp(scrollPivot);
        Vector2 viewPos = view.rect.InnerLerp(viewPivot) - viewOffset;
        return CalculateScrollNormalizedFromPosition(scroll, view, scrollPos, viewPos, clamped);
    }

    /// <summary>
    /// The position that puts <paramref name="viewPos"/> (in <paramref name="view"/>'s own rectangle) on
    /// <paramref name="scrollPos"/> (in the viewport's). An axis the view does not scroll keeps its current value.
    /// Without clamping, content no larger than the viewport gives an infinite or not-a-number coordinate.
    /// </summary>
    public static Vector2 CalculateScrollNormalizedFromPosition(ScrollRect scroll, RectTransform view, Vector2 scrollPos, Vector2 viewPos,
        bool clamped = true)
    {
        if (!CanScroll(scroll)) return scroll.normalizedPosition;
        RectTransform viewport = scroll.viewport, content = scroll.content!;
        Rect v = viewport.rect, c = content.rect;
        float spareWidth = MathF.Max(c.width - v.width, 0f), spareHeight = MathF.Max(c.height - v.height, 0f);
        Vector3 p = Math3DUtils.ChildToParentMatrix(view, viewport, includeChild: true, excludeScales: false).MultiplyPoint3x4(viewPos);
        Vector3 centre = Math3DUtils.ChildToParentMatrix(content, viewport, includeChild: true, excludeScales: false).MultiplyPoint3x4(c.center);
        Vector2 current = scroll.normalizedPosition;
        float x = scroll.horizontal ? 0.5f + (p.x - centre.x - (scrollPos.x - v.center.x)) / spareWidth : current.x;
        float y = scroll.vertical ? 0.5f + (p.y - centre.y - (scrollPos.y - v.center.y)) / spareHeight : current.y;
        return clamped ? new Vector2(Clamp01(x), Clamp01(y)) : new Vector2(x, y);
    }

    private static bool CanScroll(ScrollRect scroll) => scroll.content && scroll.viewport;

    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
