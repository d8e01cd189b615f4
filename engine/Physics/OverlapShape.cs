using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Velocrant.Engine;

/// <summary>The query shape of an overlap test: a sphere, a box or a capsule placed in the world.</summary>
internal readonly struct OverlapShape
{
    public enum Form
    {
        Sphere,
        Box,
        Capsule,
    }

    private OverlapShape(Form kind, Vector3 centre, Quaternion rotation, Vector3 size, JBoundingBox box)
    {
        Kind = kind;
        Centre = centre.ToJitter();
        Rotation = rotation.ToJitter();
        Size = size;
        Bounds = box;
    }

    public Form Kind { get; }

    public JVector Centre { get; }

    public JQuaternion Rotation { get; }

    /// <summary>Sphere: (radius, 0, 0); box: half extents; capsule: (radius, half length of the straight part, 0).</summary>
    public Vector3 Size { get; }

    public JBoundingBox Bounds { get; }

    public static OverlapShape Sphere(Vector3 centre, float radius)
    {
        float r = MathF.Abs(radius);
        var reach = new Vector3(r, r, r);
        return new OverlapShape(Form.Sphere, centre, Quaternion.identity, new Vector3(r, 0f, 0f), Around(centre, reach));
    }

    /// <summary>A box; the zero quaternion (a default argument) counts as no rotation.</summary>
    public static OverlapShape Box(Vector3 centre, Vector3 halfExtents, Quaternion rotation)
    {
        Quaternion turn = Quaternion.Dot(rotation, rotation) > 0f ? rotation.normalized : Quaternion.identity;
        Vector3 half = JitterMath.Abs(halfExtents);
        return new OverlapShape(Form.Box, centre, turn, half, Around(centre, JitterMath.RotatedExtents(turn, half)));
    }

    public static OverlapShape Capsule(Vector3 point0, Vector3 point1, float radius)
    {
        float r = MathF.Abs(radius);
        Vector3 axis = point1 - point0;
        Quaternion turn = axis.sqrMagnitude > 0f ? Quaternion.FromToRotation(Vector3.up, axis) : Quaternion.identity;
        Vector3 centre = (point0 + point1) * 0.5f;
        var box = new JBoundingBox((Vector3.Min(point0, point1) - new Vector3(r, r, r)).ToJitter(), (Vector3.Max(point0, point1) + new Vector3(r, r, r)).ToJitter());
        return new OverlapShape(Form.Capsule, centre, turn, new Vector3(r, axis.magnitude * 0.5f, 0f), box);
    }

    private static JBoundingBox Around(Vector3 centre, Vector3 reach) => new((centre - reach).ToJitter(), (centre + reach).ToJitter());
}
