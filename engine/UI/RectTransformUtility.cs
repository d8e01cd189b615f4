namespace Velocrant.Engine;

/// <summary>
/// Conversions between screen pixels and UI rectangles. A null camera means an overlay canvas, whose world space is
/// the screen itself; with a camera, the screen point's ray is met with the rectangle's plane.
/// </summary>
public static class RectTransformUtility
{
    /// <summary>The point of the rectangle's plane under <paramref name="screenPoint"/>; false when the ray misses the plane.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector3 worldPoint)
    {
        worldPoint = Vector3.zero;
        if (rect is null) return false;
        Ray ray = cam is null || cam.IsDestroyed
            ? new Ray(new Vector3(screenPoint.x, screenPoint.y, rect.position.z - 1000f), Vector3.forward)
            : cam.ScreenPointToRay(new Vector3(screenPoint.x, screenPoint.y, 0f));
        var plane = new Plane(rect.rotation * Vector3.back, rect.position);
        float denominator = Vector3.Dot(ray.direction, plane.normal);
        if (MathF.Abs(denominator) < 1e-12f) return false;
        float distance = -(Vector3.Dot(plane.normal, ray.origin) + plane.distance) / denominator;
        if (distance < 0f) return false;
        worldPoint = ray.GetPoint(distance);
        return true;
    }

    /// <summary>The screen point in the rectangle's own space (the pivot at the origin).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
    {
        localPoint = Vector2.zero;
        if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, cam, out Vector3 world)) return false;
        localPoint = rect.InverseTransformPoint(world);
        return true;
    }

    /// <summary>Whether the screen point falls inside the rectangle (edges included).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam)
    {
        if (!ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out Vector2 local)) return false;
        Rect r = rect.rect;
        return local.x >= r.xMin && local.x <= r.xMax && local.y >= r.yMin && local.y <= r.yMax;
    }

    /// <summary>Screen pixels of a world point: through the camera, or the point's own x and y for an overlay.</summary>
    public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 worldPoint) =>
        cam is null || cam.IsDestroyed ? new Vector2(worldPoint.x, worldPoint.y) : (Vector2)cam.WorldToScreenPoint(worldPoint);

    internal static Rect ScreenBounds(Vector3[] corners, Camera? cam)
    {
        Vector2 min = Vector2.positiveInfinity, max = Vector2.negativeInfinity;
        for (int i = 0; i < 4; i++)
        {
            Vector2 p = WorldToScreenPoint(cam, corners[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.MinMaxRect(min.x, min.y, max.x, max.y);
    }
}
