using Jitter2.Collision.Shapes;

namespace Velocrant.Engine;

/// <summary>A sphere around <see cref="center"/>; its radius grows with the largest scale of the object.</summary>
public sealed class SphereCollider : Collider
{
    [EditorField]
    private Vector3 _center;

    [EditorField]
    private float _radius = 0.5f;

    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            GeometryChanged();
        }
    }

    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
            GeometryChanged();
        }
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        float radius = Extent(ScaledRadius(frame.Scale));
        Vector3 offset = frame.ToBody(_center);
        into.Add(AtBodyOrigin(offset, frame.Rotation)
            ? new ColliderSphereShape(this, radius)
            : new ColliderShape(this, new SphereShape(radius), offset, frame.Rotation));
    }

    private protected override Bounds WorldBounds()
    {
        float r = ScaledRadius(WorldScale(transform));
        return new Bounds(transform.TransformPoint(_center), new Vector3(r, r, r) * 2f);
    }

    private protected override Vector3 ClosestPointCore(Vector3 position)
    {
        Vector3 centre = transform.TransformPoint(_center);
        float r = ScaledRadius(WorldScale(transform));
        Vector3 offset = position - centre;
        return offset.sqrMagnitude <= r * r ? position : centre + offset.normalized * r;
    }

    private float ScaledRadius(Vector3 scale) => MathF.Abs(_radius) * JitterMath.MaxComponent(JitterMath.Abs(scale));
}
