/*
 * Appends points through one PipePoint overload whose Prev and Next assignments make the points
 * recompute their own distances and directions.
 */
using System.Collections;

namespace Quorvanta.PipeMesh;

/// <summary>An append-only chain of pipe points that announces each point it appends.</summary>
public class PipePath : IEnumerable<PipePoint>
{
    public readonly List<PipePoint> points = [];
    public PipePoint? lastPoint;

    /// <summary>Raised once the appended point is linked and stored.</summary>
    public event Action<PipePoint>? OnPointAppended;

    public int PointsCount => points.Count;

    public float Length => lastPoint?.TotalDist ?? 0f;

    public PipePoint GetPoint(int i) => points[i];

    public void AppendPoint(PipePoint point)
    {
        PipePoint? previous = points.Count > 0 ? points[^1] : null;
        // Set while the point already has its position: this setter adds the gap from the
        // predecessor to its TotalDist, and the Next assignment then updates the predecessor's
        // direction.
        point.Prev = previous;
        if (previous is not null) previous.Next = point;
        points.Add(point);
        lastPoint = point;
        OnPointAppended?.Invoke(point);
    }

    public void AppendPoint(RawPipePoint raw)
    {
        // Copies the values, so later edits to raw do not reach the path.
        var point = new PipePoint { Pos = raw.position, Radius = raw.radius };
        AppendPoint(point);
    }

    /// <summary>
    /// Without the cast this overload would pick itself and recurse endlessly.
    /// </summary>
    public void AppendPoints(RawPipePoint[] raws) => AppendPoints((IEnumerable<RawPipePoint>)raws);

    public void AppendPoints(IEnumerable<RawPipePoint> raws)
    {
        foreach (RawPipePoint raw in raws) AppendPoint(raw);
    }

    public IEnumerator<PipePoint> GetEnumerator() => points.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
