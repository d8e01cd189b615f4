namespace Quorvanta.Pathing;

/// <summary>A place on a path between two of its points; a ratio of exactly 0 or 1 stands on one point.</summary>
public class Interpolation
{
    public int index1;
    public int index2;
    public float ratio;

    public Interpolation(Point point)
        : this(point, point, 0f)
    {
    }

    public Interpolation(Point? point1, Point? point2, float ratio)
    {
        if (ratio == 0f) point2 = point1;
        else if (ratio == 1f) point1 = point2;
        this.point1 = point1;
        this.point2 = point2;
        index1 = point1?.index ?? 0;
        index2 = point2?.index ?? 0;
        this.ratio = ratio;
    }

    public Point? point1 { get; set; }

    public Point? point2 { get; set; }

    public Vector3 position => _GetPosition();

    /// <summary>The two directions blended, not normalised.</summary>
    public Vector3 direction => _GetDirection();

    public Vector3 up => _GetUp();

    public float totalDist => _GetTotalDist();

    /// <summary>The direction stored at the first point, without blending.</summary>
    public Vector3 snapDirection => _GetSnapDirection();

    public Vector3 snapUp => _GetSnapUp();

    public Vector3 smoothPosition => _GetSmoothPosition();

    protected virtual Vector3 _GetPosition() => Blend<PosOf>();

    protected virtual Vector3 _GetDirection() => Blend<DirOf>();

    protected virtual Vector3 _GetUp() => Blend<UpOf>();

    protected virtual float _GetTotalDist()
    {
        if (ratio == 0f && point1 is not null) return point1.totalDist;
        if (ratio == 1f && point2 is not null) return point2.totalDist;
        if (point1 is null || point2 is null) return 0f;
        return Mathf.Lerp(point1.totalDist, point2.totalDist, ratio);
    }

    protected virtual Vector3 _GetSnapDirection() => point1?.dir ?? point2?.dir ?? Vector3.zero;

    protected virtual Vector3 _GetSnapUp() => point1?.up ?? point2?.up ?? Vector3.zero;

    /// <summary>The Catmull-Rom point through both outer neighbours at the unclamped ratio; the straight position without them.</summary>
    protected virtual Vector3 _GetSmoothPosition()
    {
        Point? a = point1, b = point2;
        Point? before = a?.prev, after = b?.next;
        if (a is null || before is null || b is null || after is null) return position;
        return Math3DUtils.GetCatmullRomPosition(ratio, before.pos, a.pos, b.pos, after.pos);
    }

    /// <summary>One vector of a point; a type argument rather than a delegate, so that each blend compiles to plain field reads.</summary>
    private interface IPointVector
    {
        static abstract Vector3 Of(Point p);
    }

    private Vector3 Blend<T>() where T : struct, IPointVector
    {
        if (ratio == 0f && point1 is not null) return T.Of(point1);
        if (ratio == 1f && point2 is not null) return T.Of(point2);
        if (point1 is null || point2 is null) return Vector3.zero;
        return Vector3.Lerp(T.Of(point1), T.Of(point2), ratio);
    }

    private readonly struct PosOf : IPointVector
    {
        public static Vector3 Of(Point p) => p.pos;
    }

    private readonly struct DirOf : IPointVector
    {
        public static Vector3 Of(Point p) => p.dir;
    }

    private readonly struct UpOf : IPointVector
    {
        public static Vector3 Of(Point p) => p.up;
    }
}
