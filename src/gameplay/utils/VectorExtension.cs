/// <summary>The game's vector helpers: grid and world positions, path lengths and offsets, arcs and angles.</summary>
public static class VectorExtension
{
    public static Vector3 ToPosition(this Vector2Int v) => new(v.x, 0, v.y);

    public static Vector3 ToPosition(this Vector2Int v, Vector3 scale) => new(v.x * scale.x, 0, v.y * scale.z);

    public static Vector3 ToPosition(this Vector2 v) => new(v.x, 0, v.y);

    public static Vector3 ToPosition(this Vector2 v, Vector3 scale) => new(v.x * scale.x, 0, v.y * scale.z);

    public static Vector3 ToPosition(this Vector3 v, Vector3 scale) => Vector3.Scale(v, scale);

    /// <summary>Each coordinate truncated toward zero.</summary>
    public static Vector2Int ToCoord(this Vector3 v, Vector3 scale) => new((int)(v.x / scale.x), (int)(v.z / scale.z));

    public static float GetDuration(this IReadOnlyList<Vector3> points, float speed) => Length(points) / speed;

    public static float GetDuration(this IReadOnlyList<Vector3> points, Vector3 start, float speed) =>
        points.Count == 0 ? 0f : (Vector3.Distance(start, points[0]) + Length(points)) / speed;

    public static Vector3[] GetPointPath(this IReadOnlyList<Vector3> points, Vector3 offset, bool isLoop) =>
        Mapped(points, p => p - offset, isLoop, nameof(GetPointPath));

    public static Vector3[] GetTransformPath(this IReadOnlyList<Vector3> points, Transform transform, bool isLoop) =>
        Mapped(points, transform.TransformPoint, isLoop, nameof(GetTransformPath));

    public static Vector3[] GetTransformPath(this List<Vector3> points, Vector3 offset, bool isLoop) =>
        Mapped(points, p => p + offset, isLoop, nameof(GetTransformPath));

    /// <summary>An empty looped array gives one zero point, as paths stored with it expect.</summary>
    public static Vector3[] GetTransformPath(this Vector3[] points, Vector3 offset, bool isLoop)
    {
        var path = new Vector3[isLoop ? points.Length + 1 : points.Length];
        for (int i = 0; i < points.Length; i++) path[i] = points[i] + offset;
        if (isLoop && points.Length > 0) path[^1] = path[0];
        return path;
    }

    /// <summary>The smallest arc round <paramref name="root"/> holding every position, as (start, end) in degrees; fewer than two positions give the full turn.</summary>
    public static Vector2 GetRangeAngle(this Vector2 root, IReadOnlyList<Vector2> positions)
    {
        if (positions.Count < 2) return new Vector2(0, 360);
        var angles = new float[positions.Count];
        for (int i = 0; i < angles.Length; i++)
        {
            Vector2 offset = positions[i] - root;
            float angle = Vector2.Angle(Vector2.right, offset);
            angles[i] = offset.y < 0 ? -angle : angle;
        }
        Array.Sort(angles);
        float gap = angles[0] + 360f - angles[^1];
        int start = 0;
        for (int k = 0; gap < 180f && k + 1 < angles.Length; k++)
        {
            float next = angles[k + 1] - angles[k];
            if (next <= gap) continue;
            gap = next;
            start = k + 1;
        }
        return new Vector2(angles[start], angles[start] + 360f - gap);
    }

    /// <summary>Into [0, 360]: whole turns are taken off a larger angle and added to a negative one.</summary>
    public static float LimitAngleTo360(float angle)
    {
        if (angle is >= 0f and <= 360f) return angle;
        if (angle > 360f) return angle - 360f * MathF.Truncate(angle / 360f);
        return angle + 360f * (MathF.Truncate(MathF.Abs(angle) / 360f) + 1f);
    }

    private static float Length(IReadOnlyList<Vector3> points)
    {
        float length = 0f;
        for (int i = 1; i < points.Count; i++) length += Vector3.Distance(points[i - 1], points[i]);
        return length;
    }

    private static Vector3[] Mapped(IReadOnlyList<Vector3> points, Func<Vector3, Vector3> map, bool isLoop, string operation)
    {
        if (isLoop && points.Count == 0)
        {
            Debug.LogError($"{operation}: an empty path cannot be looped; the path stays empty");
            return [];
        }
        var path = new Vector3[isLoop ? points.Count + 1 : points.Count];
        for (int i = 0; i < points.Count; i++) path[i] = map(points[i]);
        if (isLoop) path[^1] = path[0];
        return path;
    }
}
