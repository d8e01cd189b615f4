namespace Quorvanta.Pathing;

/// <summary>
/// A linear path turned into linked points with directions and distances. In play mode every answer comes from a
/// cache of 1/8-unit buckets, filled for the whole path by the first query, so that movers asking every frame
/// allocate nothing; a cached interpolation is shared and must not be changed.
/// </summary>
public class ProcessedLinearPath
{
    public const bool AllowCachedInterpolation = true;
    public const long CachedPrecision = 8;
    public const bool PreCacheInterpolations = true;

    private const float BucketSize = 1f / CachedPrecision;

    public bool isClosed;
    public List<Point> points;
    public float openLength;
    public float length;
    public InterpolationBuckets cachedInterps;
    public bool preCachedAllInterps;

    public ProcessedLinearPath(LinearPath p)
    {
        isClosed = p.isClosed;
        points = Process(p);
        openLength = points.Count > 0 ? points[^1].totalDist : 0f;
        length = openLength + (isClosed && points.Count > 0 ? points[0].deltaDist : 0f);
        cachedInterps = new InterpolationBuckets((int)(length * CachedPrecision * 0.25f), BucketCount(length));
    }

    public static List<Point> Process(LinearPath p)
    {
        int n = p.Count;
        var result = new List<Point>(n);
        float running = 0f;
        for (int i = 0; i < n; i++)
        {
            Vector3 pos = p[i];
            Vector3? before = p.isClosed ? p.points.GetRepeat(i - 1) : i > 0 ? p[i - 1] : null;
            Vector3? after = p.isClosed ? p.points.GetRepeat(i + 1) : i < n - 1 ? p[i + 1] : null;
            float deltaDist = before is { } b ? Vector3.Distance(b, pos) : 0f;
            if (i > 0) running += deltaDist;
            Vector3 dir = after is { } a ? a - pos : before is { } c ? pos - c : Vector3.zero;
            result.Add(new Point(i, pos, dir.normalized, Vector3.up, deltaDist, running));
        }
        for (int i = 0; i < n; i++)
        {
            Point? prev = p.isClosed ? result.GetRepeat(i - 1) : i > 0 ? result[i - 1] : null;
            Point? next = p.isClosed ? result.GetRepeat(i + 1) : i < n - 1 ? result[i + 1] : null;
            result[i].UpdateLinked(prev, next);
        }
        return result;
    }

    /// <summary>
    /// Where the path is at <paramref name="dist"/>: clamped to the path, or wrapped round a closed one. In play mode
    /// the answer for a whole 1/8 bucket is the one computed at its lower bound. A closed path without length is not
    /// wrapped, so its one point still answers.
    /// </summary>
    public Interpolation? Interpolate(float dist)
    {
        if (PreCacheInterpolations && !preCachedAllInterps) DoPreCacheAllInterps();
        float d = isClosed && length > 0f && !(dist >= 0f && dist < length) ? dist - length * MathF.Floor(dist / length) : dist;
        d = Mathf.Clamp(d, 0f, length);
        if (AllowCachedInterpolation && Application.isPlaying) return GetOrCreateInterpolation(d);
        return PathProcessUtils.Interpolate(points, d);
    }

    public Interpolation? GetOrCreateInterpolation(float d)
    {
        long key = BucketOf(d);
        if (cachedInterps.GetFilled(key) is { } cached) return cached;
        Interpolation? made = PathProcessUtils.Interpolate(points, d);
        cachedInterps[key] = made;
        return made;
    }

    public void DoPreCacheAllInterps()
    {
        preCachedAllInterps = true;
        for (long k = 0; k * BucketSize < length; k++) GetOrCreateInterpolation(k * BucketSize);
    }

    public List<Vector3> Explode(int steps) => PathProcessUtils.Explode(points, steps, length);

    public List<Vector3> SmoothExplode(int steps) => PathProcessUtils.SmoothExplode(points, steps, length);

    /// <summary>
    /// The distance along the path of its crossing with the segment v1-v2 nearest v1 (the later segment on a tie);
    /// the closing segment of a closed path is not tested.
    /// </summary>
    public bool IntersectSegment(Vector3 v1, Vector3 v2, out float dist)
    {
        dist = -1f;
        float best = -1f;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            Point a = points[i];
            if (!Math3DUtils.SegmentsApproxIntersect(v1, v2, a.pos, points[i + 1].pos, out Vector3 hit)) continue;
            float e = (hit - v1).sqrMagnitude;
            if (best >= 0f && e > best) continue;
            dist = a.totalDist + Vector3.Distance(a.pos, hit);
            best = e;
        }
        return best >= 0f;
    }

    /// <summary>The keys a query within the path can reach: every bucket from 0 up to that of the length.</summary>
    private static int BucketCount(float length) => float.IsFinite(length) ? (int)Math.Min(BucketOf(length) + 1, Array.MaxLength) : 0;

    /// <summary>The bucket of d: d × 8 truncated; positive infinity goes to the smallest key, where a plain cast would saturate to the largest.</summary>
    private static long BucketOf(float d) => float.IsPositiveInfinity(d) ? long.MinValue : (long)(d * CachedPrecision);
}
