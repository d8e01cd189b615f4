namespace Quorvanta.Pathing;

/// <summary>A corner of a processed path: where it is, where the path leaves it, and how far along the path it lies.</summary>
public class Point
{
    public int index;
    public Vector3 pos;
    public Vector3 dir;
    public Vector3 up;

    /// <summary>Length of the segment from the previous point.</summary>
    public float deltaDist;

    /// <summary>Distance from the first point.</summary>
    public float totalDist;

    public Point(int index, Vector3 pos, Vector3 dir, Vector3 up, float deltaDist, float totalDist)
    {
        this.index = index;
        this.pos = pos;
        this.dir = dir;
        this.up = up;
        this.deltaDist = deltaDist;
        this.totalDist = totalDist;
    }

    public Point? prev { get; set; }

    public Point? next { get; set; }

    public void UpdateLinked(Point? pprev, Point? pnext)
    {
        prev = pprev;
        next = pnext;
    }
}
