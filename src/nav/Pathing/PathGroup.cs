namespace Quorvanta.Pathing;

/// <summary>Several polylines walked one after another as one chain, indexed flat over all their points.</summary>
[Serializable]
public class PathGroup
{
    private const float PointsAlpha = 0.6f;
    private const float JoinsAlpha = 0.3f;

    public List<Path> paths = new();

    public int DetailsCount
    {
        get
        {
            int count = 0;
            foreach (Path path in paths) count += path.Count;
            return count;
        }
    }

    public PointDetail? FirstDetail => GetDetail(0);

    public PointDetail? LastDetail => GetDetail(-1);

    /// <summary>The point at a flat index over all paths; a negative index counts once from the end. None outside.</summary>
    public PointDetail? GetDetail(int index)
    {
        int count = DetailsCount;
        if (count == 0) return null;
        if (index < 0) index += count;
        if (index < 0 || index >= count) return null;
        for (int p = 0; p < paths.Count; p++)
        {
            if (index < paths[p].Count) return new PointDetail(paths[p][index], p, index);
            index -= paths[p].Count;
        }
        return null;
    }

    /// <summary>Appends every point of every path, in order, to <paramref name="cachedList"/> (a new list when none) and returns it.</summary>
    public List<PointDetail> ExplodeGroup(List<PointDetail>? cachedList = null)
    {
        cachedList ??= new List<PointDetail>();
        for (int p = 0; p < paths.Count; p++)
        {
            for (int i = 0; i < paths[p].Count; i++) cachedList.Add(new PointDetail(paths[p][i], p, i));
        }
        return cachedList;
    }

    /// <summary>The position at a fractional flat index, clamped to the first and last points; (0, 0, 0) for a group without points.</summary>
    public Vector3 GetPosition(float index)
    {
        int n = DetailsCount;
        int i0;
        float ratio;
        if (index < 0f) (i0, ratio) = (0, 0f);
        else if (index >= n - 1) (i0, ratio) = (n - 2, 1f);
        else (i0, ratio) = ((int)MathF.Floor(index), index - MathF.Floor(index));
        PointDetail? a = GetDetail(i0), b = GetDetail(i0 + 1);
        if (a is null || b is null) return (a ?? b)?.position ?? Vector3.zero;
        return Vector3.Lerp(a.position, b.position, ratio);
    }

    /// <summary>How many points the paths before <paramref name="pathIndex"/> hold.</summary>
    public int GetPointsUntilPath(int pathIndex)
    {
        int count = 0;
        for (int p = 0; p < pathIndex && p < paths.Count; p++) count += paths[p].Count;
        return count;
    }

    /// <summary>The editor's guide lines: segments in <paramref name="cpoints"/>, the steps between paths fainter in <paramref name="cpaths"/>.</summary>
    public void DrawGuideLines(Component? target, Color cpoints, Color cpaths)
    {
        Color previous = Gizmos.color;
        Vector3? lastOfPrevious = null;
        foreach (Path path in paths)
        {
            for (int i = 0; i < path.Count; i++)
            {
                Vector3 world = WorldPos(path[i], target);
                if (i > 0) Line(WorldPos(path[i - 1], target), world, cpoints, PointsAlpha);
                else if (lastOfPrevious is { } join) Line(join, world, cpaths, JoinsAlpha);
            }
            if (path.Count > 0) lastOfPrevious = WorldPos(path[^1], target);
        }
        Gizmos.color = previous;
    }

    public static Vector3 WorldPos(Vector3 localPos, Component? target) => target == null ? localPos : target.transform.TransformPoint(localPos);

    public static Vector3 LocalPos(Vector3 worldPos, Component? target) => target == null ? worldPos : target.transform.InverseTransformPoint(worldPos);

    private static void Line(Vector3 from, Vector3 to, Color color, float alpha)
    {
        Gizmos.color = color.SetAlpha(color.a * alpha);
        Gizmos.DrawLine(from, to);
    }

    /// <summary>One polyline of the group.</summary>
    [Serializable]
    public class Path
    {
        public List<Vector3> points = new();

        public int Count => points.Count;

        public Vector3 this[int i]
        {
            get => points[i];
            set => points[i] = value;
        }
    }

    /// <summary>A point of the group with the path it comes from and its place there.</summary>
    public class PointDetail(Vector3 position, int pathIndex, int pointIndex)
    {
        public Vector3 position = position;
        public int pathIndex = pathIndex;
        public int pointIndex = pointIndex;
    }
}
