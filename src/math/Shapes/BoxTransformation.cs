namespace Quorvanta;

/// <summary>An oriented box: centre, full edge lengths and rotation.</summary>
public struct BoxTransformation
{
    public Vector3 center;
    public Vector3 size;
    public Quaternion orient;

    public BoxTransformation(Vector3 center, Vector3 size, Quaternion orient)
    {
        this.center = center;
        this.size = size;
        this.orient = orient;
    }

    /// <summary>
    /// The 8 corners in the axis-aligned corner order (minimum first, z fastest, then y, then x), each turned about
    /// the centre by <see cref="orient"/>.
    /// </summary>
    public readonly IEnumerable<Vector3> GetCorners()
    {
        Vector3 c = center;
        Quaternion q = orient;
        return new Bounds(center, size).GetCorners().Select(corner => c + q * (corner - c));
    }
}
