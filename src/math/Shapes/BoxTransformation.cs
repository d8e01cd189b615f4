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
    /// <paramref name="proj"/> carried through <paramref name="transform"/>: from its local space to world space with
    /// <paramref name="toWorld"/>, else back. The size follows the lossy scale; the transform's rotation applies after
    /// the box's own.
    /// </summary>
    public BoxTransformation(BoxTransformation proj, Transform transform, bool toWorld)
    {
        ArgumentNullException.ThrowIfNull(transform);
        Quaternion turn;
        if (toWorld)
        {
            center = transform.TransformPoint(proj.center);
            size = proj.size.Mult(transform.lossyScale);
            turn = transform.rotation;
        }
        else
        {
            center = transform.InverseTransformPoint(proj.center);
            size = proj.size.Divide(transform.lossyScale);
            turn = Quaternion.Inverse(transform.rotation);
        }
        orient = turn * proj.orient;
    }

    public readonly BoxTransformation ToWorld(Transform t) => new(this, t, true);

    public readonly BoxTransformation ToLocal(Transform t) => new(this, t, false);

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
