namespace Quorvanta.Pathing;

/// <summary>
/// A linear path placed in the scene: its corners are stored in this object's local space, so moving, turning or
/// scaling the object carries the path along. The processed form is built on first use and kept until
/// <see cref="RefreshProcessedPath"/>, so corners changed in code only count after a refresh.
/// </summary>
public class SimplePath : Behaviour
{
    private static readonly Color GuideColor = new(1f, 0f, 1f, 0.5f);

    public string? label;
    public LinearPath path = new();
    private ProcessedLinearPath? _plp;

    /// <summary>The processed path, built from <see cref="path"/> on first read; none while there is no path.</summary>
    public ProcessedLinearPath? ProcessedPath => path is null ? null : _plp ??= new ProcessedLinearPath(path);

    /// <summary>Forgets the processed path, so the next query reads the corners again ("Reprocess path" in the editor).</summary>
    public void RefreshProcessedPath() => _plp = null;

    /// <summary>Where the path is at <paramref name="distance"/> (clamped, or wrapped when closed); none for a path without points.</summary>
    public Interpolation? GetInterpolation(float distance) =>
        ProcessedPath is { points.Count: > 0 } processed ? processed.Interpolate(distance) : null;

    /// <summary>
    /// The position, forward and up at a distance along the path; with <paramref name="lerpDirection"/> the blended
    /// direction, else the one stored at the segment's start. In world space the position takes the whole transform,
    /// the two directions its rotation only. False, with zero, forward and up, for a path without points.
    /// </summary>
    public bool GetPathPosition(float distance, bool worldSpace, out Vector3 pos, out Vector3 forward, out Vector3 up, bool lerpDirection = false)
    {
        (pos, forward, up) = (Vector3.zero, Vector3.forward, Vector3.up);
        if (GetInterpolation(distance) is not { } at) return false;
        pos = at.position;
        forward = lerpDirection ? at.direction : at.snapDirection;
        up = lerpDirection ? at.up : at.snapUp;
        if (worldSpace) ToWorld(ref pos, ref forward, ref up);
        return true;
    }

    public bool GetPathStart(bool worldSpace, out Vector3 pos, out Vector3 forward, out Vector3 up) =>
        _GetPathPoint(0, worldSpace, out pos, out forward, out up);

    public bool GetPathEnd(bool worldSpace, out Vector3 pos, out Vector3 forward, out Vector3 up) =>
        _GetPathPoint(-1, worldSpace, out pos, out forward, out up);

    /// <summary>The point at an index wrapped into the path (-1 is the last); false for a path without points.</summary>
    public bool _GetPathPoint(int index, bool worldSpace, out Vector3 pos, out Vector3 forward, out Vector3 up)
    {
        (pos, forward, up) = (Vector3.zero, Vector3.forward, Vector3.up);
        if (ProcessedPath is not { points.Count: > 0 } processed) return false;
        Point point = processed.points.GetRepeat(index);
        (pos, forward, up) = (point.pos, point.dir, point.up);
        if (worldSpace) ToWorld(ref pos, ref forward, ref up);
        return true;
    }

    /// <summary>
    /// The closest pair of segments of this path and <paramref name="toPath"/> in world space, as a distance along
    /// each; the first pair found stays on a tie. False when either path has no segment.
    /// </summary>
    public bool GetNearestPathPoint(SimplePath toPath, out float fromDistance, out float toDistance)
    {
        fromDistance = toDistance = -1f;
        float best = -1f;
        if (ProcessedPath is not { } mine || toPath.ProcessedPath is not { } theirs) return false;
        foreach (Point a in mine.points)
        {
            if (a.next is not { } aNext) continue;
            Vector3 a1 = transform.TransformPoint(a.pos), a2 = transform.TransformPoint(aNext.pos);
            foreach (Point b in theirs.points)
            {
                if (b.next is not { } bNext) continue;
                Vector3 b1 = toPath.transform.TransformPoint(b.pos), b2 = toPath.transform.TransformPoint(bNext.pos);
                float d = Math3DUtils.SegmentsShortestPath(a1, a2, b1, b2, out float r1, out float r2);
                if (best >= 0f && !(d < best)) continue;
                fromDistance = a.totalDist + aNext.deltaDist * r1;
                toDistance = b.totalDist + bNext.deltaDist * r2;
                best = d;
            }
        }
        return fromDistance >= 0f && toDistance >= 0f;
    }

    /// <summary>The distance along the path of its point nearest <paramref name="pos"/>; the first segment wins a tie, -1 without segments.</summary>
    public float GetNearestPathPoint(Vector3 pos, bool isWorldSpace)
    {
        if (isWorldSpace) pos = transform.InverseTransformPoint(pos);
        float result = -1f, best = -1f;
        if (ProcessedPath is not { } processed) return result;
        foreach (Point a in processed.points)
        {
            if (a.next is not { } next) continue;
            Vector3 closest = Math3DUtils.ClosestPointOnSegment(pos, a.pos, next.pos, out float f);
            float d = (closest - pos).sqrMagnitude;
            if (best >= 0f && !(d < best)) continue;
            result = a.totalDist + next.deltaDist * f;
            best = d;
        }
        return result;
    }

    /// <summary>
    /// The squared distance from a local point to the raw corner polyline, and the nearest point on it; a later
    /// segment wins a tie. -1, with the point itself, when there is no segment.
    /// </summary>
    public float DistanceToPath(Vector3 localPos, out Vector3 localProj)
    {
        localProj = localPos;
        float result = -1f;
        int count = path?.Count ?? 0;
        int segments = path is { isClosed: true } ? count : count - 1;
        for (int i = 1; i <= segments; i++)
        {
            Vector3 start = path!.points[i - 1], end = path.points.GetRepeat(i);
            if (!Math3DUtils.ProjectPointOnSegment(localPos, start, end, out Vector3 near, out float factor))
                near = factor < 0f ? start : end;
            float e = (near - localPos).sqrMagnitude;
            if (result >= 0f && e > result) continue;
            localProj = near;
            result = e;
            if (e <= 0f) return result;
        }
        return result;
    }

    /// <summary>The corners in world space, in order, the first repeated at the end of a closed path.</summary>
    public IEnumerable<Vector3> WorldPoints()
    {
        if (path is null) yield break;
        foreach (Vector3 p in path.CompletePoints()) yield return transform.TransformPoint(p);
    }

    /// <summary>The editor's guide lines of the corner polyline, in this object's frame.</summary>
    public void OnDrawGizmos()
    {
        if (path is null || path.Count < 2) return;
        using var frame = new GizmosUtils.Matrix(transform.localToWorldMatrix);
        Color previous = Gizmos.color;
        Gizmos.color = GuideColor;
        for (int i = 1; i < path.Count; i++) Gizmos.DrawLine(path[i], path[i - 1]);
        if (path.isClosed) Gizmos.DrawLine(path[0], path[^1]);
        Gizmos.color = previous;
    }

    private void ToWorld(ref Vector3 pos, ref Vector3 forward, ref Vector3 up)
    {
        pos = transform.TransformPoint(pos);
        forward = transform.TransformDirection(forward);
        up = transform.TransformDirection(up);
    }
}
