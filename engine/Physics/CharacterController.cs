using Jitter2.Collision.Shapes;

namespace Velocrant.Engine;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it sweeps through the other colliders (triggers aside) and slides
/// along what it hits, climbs steps up to <see cref="stepOffset"/> and slopes up to <see cref="slopeLimit"/>, and keeps
/// <see cref="skinWidth"/> away from surfaces. It is moved only by its moves, is an obstacle for rigid bodies, and
/// touches triggers like any moving collider.
/// </summary>
public sealed class CharacterController : Collider
{
    [EditorField]
    private float _height = 2f;

    [EditorField]
    private float _radius = 0.5f;

    [EditorField]
    private Vector3 _center;

    [EditorField]
    private float _slopeLimit = 45f;

    [EditorField]
    private float _stepOffset = 0.3f;

    [EditorField]
    private float _skinWidth = 0.08f;

    [EditorField]
    private float _minMoveDistance = 0.001f;

    public CharacterController()
    {
        HitRecord = new ControllerColliderHit(this);
    }

    public float height
    {
        get => _height;
        set
        {
            _height = MathF.Max(0f, value);
            GeometryChanged();
        }
    }

    public float radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Max(0f, value);
            GeometryChanged();
        }
    }

    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            GeometryChanged();
        }
    }

    /// <summary>The steepest walkable slope in degrees (0 to 180).</summary>
    public float slopeLimit
    {
        get => _slopeLimit;
        set => _slopeLimit = Math.Clamp(value, 0f, 180f);
    }

    /// <summary>The highest step the controller climbs while it walks on the ground.</summary>
    public float stepOffset
    {
        get => _stepOffset;
        set => _stepOffset = MathF.Max(0f, value);
    }

    /// <summary>The gap the controller keeps from surfaces.</summary>
    public float skinWidth
    {
        get => _skinWidth;
        set => _skinWidth = MathF.Max(0.0001f, value);
    }

    /// <summary>Moves shorter than this are not made.</summary>
    public float minMoveDistance
    {
        get => _minMoveDistance;
        set => _minMoveDistance = MathF.Max(0f, value);
    }

    /// <summary>The distance of the last move over the frame time it was made in (zero when it was not made).</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>True when the last move touched something below.</summary>
    public bool isGrounded { get; private set; }

    public CollisionFlags collisionFlags { get; private set; }

    /// <summary>Moves by <paramref name="motion"/>, sliding along what it hits; returns where it touched.</summary>
    public CollisionFlags Move(Vector3 motion) => ControllerMotion.Move(this, motion);

    internal ControllerColliderHit HitRecord { get; }

    internal List<ControllerMotion.Hit> Hits { get; } = new();

    internal List<Behaviour> Receivers { get; } = new();

    internal override bool HasOwnMovingBody => true;

    internal Vector3 WorldCenter => transform.TransformPoint(_center);

    /// <summary>The capsule in world units: its radius and half the length of its straight part.</summary>
    internal void Measure(Vector3 scale, out float r, out float halfSegment)
    {
        Vector3 s = JitterMath.Abs(scale);
        r = _radius * MathF.Max(s.x, s.z);
        halfSegment = MathF.Max(_height * s.y * 0.5f - r, 0f);
    }

    internal void Finish(Vector3 moved, CollisionFlags flags)
    {
        float dt = Time.deltaTime;
        velocity = dt > 0f ? moved / dt : Vector3.zero;
        collisionFlags = flags;
        isGrounded = (flags & CollisionFlags.Below) != 0;
    }

    internal void Skip() => velocity = Vector3.zero;

    internal override void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into)
    {
        Measure(frame.Scale, out float r, out float halfSegment);
        into.Add(new ColliderCapsuleShape(this, Extent(r), Extent(2f * halfSegment)));
    }

    private protected override Bounds WorldBounds()
    {
        Measure(WorldScale(transform), out float r, out float halfSegment);
        return new Bounds(WorldCenter, new Vector3(r, r + halfSegment, r) * 2f);
    }

    private protected override Vector3 ClosestPointCore(Vector3 position)
    {
        Measure(WorldScale(transform), out float r, out float halfSegment);
        Vector3 centre = WorldCenter;
        Vector3 onAxis = JitterMath.ClosestOnSegment(centre + Vector3.down * halfSegment, centre + Vector3.up * halfSegment, position);
        Vector3 offset = position - onAxis;
        return offset.sqrMagnitude <= r * r ? position : onAxis + offset.normalized * r;
    }
}
