namespace Quorvanta.Pathing;

/// <summary>A path group processed into one open chain of linked points, with distances over the whole chain and within each path.</summary>
public class ProcessedPathGroup
{
    public List<PPGPoint> points;
    public int pathCount;
    public float length;

    public ProcessedPathGroup(PathGroup group)
    {
        this.group = group;
        points = Process(group);
        pathCount = group.paths.Count;
        length = points.Count > 0 ? points[^1].totalDist : 0f;
    }

    public ProcessedPathGroup(IEnumerable<Vector3> points)
        : this(new PathGroup { paths = { new PathGroup.Path { points = points.ToList() } } })
    {
    }

    public ProcessedPathGroup(IEnumerable<Vector2> points)
        : this(points.Select(p => new Vector3(p.x, p.y, 0f)))
    {
    }

    public PathGroup group { get; set; }

    public static List<PPGPoint> Process(PathGroup? group)
    {
        var result = new List<PPGPoint>();
        if (group is null) return result;
        List<PathGroup.PointDetail> details = group.ExplodeGroup();
        float totalDist = 0f, pathDist = 0f;
        for (int i = 0; i < details.Count; i++)
        {
            PathGroup.PointDetail here = details[i];
            PathGroup.PointDetail? prev = i > 0 ? details[i - 1] : null, next = i + 1 < details.Count ? details[i + 1] : null;
            float deltaDist = prev is null ? 0f : Vector3.Distance(prev.position, here.position);
            totalDist += deltaDist;
            // A later path's distance starts with the step that joins it to the one before.
            if (prev is null || prev.pathIndex != here.pathIndex) pathDist = 0f;
            pathDist += deltaDist;
            Vector3 dir = next is not null ? next.position - here.position : prev is not null ? here.position - prev.position : Vector3.zero;
            result.Add(new PPGPoint(i + 1, here.pathIndex, here.pointIndex, here.position, dir.normalized, Vector3.up, totalDist, pathDist, deltaDist));
        }
        for (int i = 0; i < result.Count; i++)
            result[i].UpdateLinked(i > 0 ? result[i - 1] : null, i + 1 < result.Count ? result[i + 1] : null);
        return result;
    }

    public Interpolation? Interpolate(float dist, bool clamped) =>
        PathProcessUtils.Interpolate(points, clamped ? Mathf.Clamp(dist, 0f, length) : dist);

    /// <summary>The place at a fraction of the whole length.</summary>
    public Interpolation? InterpolateNormalized(float ratio, bool clamped) => Interpolate(length * ratio, clamped);

    public Interpolation? InterpolateFromPoint(int pointIndex, float distance, bool clamped) =>
        PathProcessUtils.InterpolateFromPoint(points, clamped ? Mathf.Clamp(pointIndex, 0, points.Count - 1) : pointIndex, distance);

    public Interpolation? InterpolatePosition(float index, bool clamped) => PathProcessUtils.InterpolatePosition(points, index, clamped);

    public List<Vector3> Explode(int steps) => PathProcessUtils.Explode(points, steps, length);

    public List<Vector3> SmoothExplode(int steps) => PathProcessUtils.SmoothExplode(points, steps, length);

    /// <summary>A point of the chain with the path it comes from, its place there and its distance within that path.</summary>
    public class PPGPoint(int index, int pathIndex, int pointIndex, Vector3 pos, Vector3 dir, Vector3 up, float totalDist, float pathDist, float deltaDist)
        : Point(index, pos, dir, up, deltaDist, totalDist)
    {
        public int pathIndex = pathIndex;
        public int pointIndex = pointIndex;
        public float pathDist = pathDist;
    }
}
