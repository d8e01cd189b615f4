using Jitter2.Collision.Shapes;

namespace Velocrant.Engine;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    [EditorField]
    private Vector3 _center;

    [EditorField]
    private Vector3 _size = Vector3.one;

    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            GeometryChanged();
        }
    }

    public Vector3 size
    {
        get => _size;
        set
        {
            _size = value;
            GeometryChanged();
        }
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        Vector3 full = Vector3.Scale(_size, frame.Scale);
        float x = Extent(full.x), y = Extent(full.y), z = Extent(full.z);
        Vector3 offset = frame.ToBody(_center);
        into.Add(AtBodyOrigin(offset, frame.Rotation)
            ? new ColliderBoxShape(this, x, y, z)
            : new ColliderShape(this, new BoxShape(x, y, z), offset, frame.Rotation));
    }

    private protected override Bounds WorldBounds() =>
        new(transform.TransformPoint(_center), JitterMath.RotatedExtents(transform.rotation, HalfSize) * 2f);

    private protected override Vector3 ClosestPointCore(Vector3 position)
    {
        Quaternion rotation = transform.rotation;
        Vector3 centre = transform.TransformPoint(_center);
        Vector3 local = Quaternion.Inverse(rotation) * (position - centre);
        Vector3 half = HalfSize;
        var clamped = new Vector3(Math.Clamp(local.x, -half.x, half.x), Math.Clamp(local.y, -half.y, half.y), Math.Clamp(local.z, -half.z, half.z));
        return JitterMath.Same(clamped, local) ? position : centre + rotation * clamped;
    }

    private Vector3 HalfSize => JitterMath.Abs(Vector3.Scale(_size, WorldScale(transform))) * 0.5f;
}
