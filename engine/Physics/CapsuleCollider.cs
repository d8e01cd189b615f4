using Jitter2.Collision.Shapes;

namespace Velocrant.Engine;

/// <summary>A capsule of <see cref="height"/> (end to end) and <see cref="radius"/> along the local X, Y or Z axis (<see cref="direction"/> 0, 1 or 2).</summary>
public sealed class CapsuleCollider : Collider
{
    [EditorField]
    private Vector3 _center;

    [EditorField]
    private float _radius = 0.5f;

    [EditorField]
    private float _height = 2f;

    [EditorField]
    private int _direction = 1;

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

    public float height
    {
        get => _height;
        set
        {
            _height = value;
            GeometryChanged();
        }
    }

    /// <summary>The axis of the capsule: 0 for X, 1 for Y, 2 for Z.</summary>
    public int direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2)
            {
                Debug.LogError($"A capsule's direction is 0, 1 or 2, not {value}; {name} keeps {_direction}.", this);
                return;
            }
            _direction = value;
            GeometryChanged();
        }
    }

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        Measure(frame.Scale, out float r, out float halfSegment);
        float radius = Extent(r), length = Extent(2f * halfSegment);
        Vector3 offset = frame.ToBody(_center);
        Quaternion rotation = frame.Rotation * AxisTurn;
        into.Add(AtBodyOrigin(offset, rotation)
            ? new ColliderCapsuleShape(this, radius, length)
            : new ColliderShape(this, new CapsuleShape(radius, length), offset, rotation));
    }

    private protected override Bounds WorldBounds()
    {
        Segment(out Vector3 a, out Vector3 b, out float r);
        var box = new Bounds();
        box.SetMinMax(Vector3.Min(a, b) - new Vector3(r, r, r), Vector3.Max(a, b) + new Vector3(r, r, r));
        return box;
    }

    private protected override Vector3 ClosestPointCore(Vector3 position)
    {
        Segment(out Vector3 a, out Vector3 b, out float r);
        Vector3 onAxis = JitterMath.ClosestOnSegment(a, b, position);
        Vector3 offset = position - onAxis;
        return offset.sqrMagnitude <= r * r ? position : onAxis + offset.normalized * r;
    }

    /// <summary>The turn that lays the physics capsule (along Y) along the chosen axis.</summary>
    private Quaternion AxisTurn => _direction switch
    {
        0 => Quaternion.AngleAxis(-90f, Vector3.forward),
        2 => Quaternion.AngleAxis(90f, Vector3.right),
        _ => Quaternion.identity,
    };

    private Vector3 Axis => _direction switch
    {
        0 => Vector3.right,
        2 => Vector3.forward,
        _ => Vector3.up,
    };

    private void Measure(Vector3 scale, out float r, out float halfSegment)
    {
        Vector3 s = JitterMath.Abs(scale);
        float across = _direction switch
        {
            0 => MathF.Max(s.y, s.z),
            2 => MathF.Max(s.x, s.y),
            _ => MathF.Max(s.x, s.z),
        };
        float along = _direction switch
        {
            0 => s.x,
            2 => s.z,
            _ => s.y,
        };
        r = MathF.Abs(_radius) * across;
        halfSegment = MathF.Max(MathF.Abs(_height) * along * 0.5f - r, 0f);
    }

    private void Segment(out Vector3 a, out Vector3 b, out float r)
    {
        Measure(WorldScale(transform), out r, out float halfSegment);
        Vector3 centre = transform.TransformPoint(_center);
        Vector3 axis = transform.rotation * Axis * halfSegment;
        a = centre - axis;
        b = centre + axis;
    }
}
