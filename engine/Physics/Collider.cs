using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Velocrant.Engine;

/// <summary>
/// A shape that takes part in the physics: it belongs to the nearest rigid body among its object and ancestors, or
/// stands still on its own. A trigger reports overlaps instead of colliding. Disabling it, or deactivating or destroying
/// its object, ends its contacts without exit callbacks.
/// </summary>
public abstract class Collider : SwitchableComponent
{
    private const float MinExtent = 1e-4f;

    private static long _created;

    [EditorField]
    private bool _isTrigger;

    private protected Collider()
    {
        Id = ++_created;
        MovedHandler = () => PhysicsWorld.ColliderMoved(this);
    }

    /// <summary>Can change at run time; the collider's current contacts then end silently and start afresh at the next step.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (Body is not null) PhysicsWorld.Rebuild(this, endContacts: true);
        }
    }

    /// <summary>The rigid body this collider moves with; null for a standing collider or one that is not enabled.</summary>
    public Rigidbody? attachedRigidbody => Body is null ? null : Attachment;

    /// <summary>The world box around the shape; zero while the collider is not enabled.</summary>
    public Bounds bounds => Body is null ? default : WorldBounds();

    /// <summary>The point of the shape nearest to <paramref name="position"/>: the position itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 position) => Body is null ? position : ClosestPointCore(position);

    public Vector3 ClosestPointOnBounds(Vector3 position) => bounds.ClosestPoint(position);

    /// <summary>Casts a ray against this collider only; a ray starting inside the shape does not hit it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        if (Body is null || !(maxDistance >= 0f)) return false;
        Vector3 direction = ray.direction.normalized;
        if (direction.sqrMagnitude == 0f) return false;
        PhysicsWorld.Sync();
        if (!CastRay(ray.origin, direction, maxDistance, out Vector3 normal, out float distance)) return false;
        hitInfo = new RaycastHit(this, ray.origin + direction * distance, normal, distance);
        return true;
    }

    /// <summary>Creation order; orders contact pairs and callbacks.</summary>
    internal long Id { get; }

    internal Action MovedHandler { get; }

    /// <summary>The physics shapes standing for this collider while it is enabled.</summary>
    internal List<RigidBodyShape> Shapes { get; } = new();

    /// <summary>The physics body carrying the shapes; null while the collider is not enabled.</summary>
    internal JBody? Body { get; set; }

    /// <summary>True when <see cref="Body"/> is this collider's own (a standing collider or a controller).</summary>
    internal bool OwnsBody { get; set; }

    internal Rigidbody? Attachment { get; set; }

    internal bool MoveQueued { get; set; }

    /// <summary>Whether the collider was a trigger when its shapes joined the world, so it is counted among them.</summary>
    internal bool CountedAsTrigger { get; set; }

    /// <summary>The pose the shapes were built for: world for a standing collider, relative to the body otherwise.</summary>
    internal Vector3 PosedPosition { get; set; }

    internal Quaternion PosedRotation { get; set; }

    internal Vector3 PosedScale { get; set; }

    /// <summary>Colliders that move (on a rigid body, or a controller) are the ones checked against triggers.</summary>
    internal bool IsMover => Attachment is not null || HasOwnMovingBody;

    /// <summary>A character controller carries its own kinematic body, upright at its centre.</summary>
    internal virtual bool HasOwnMovingBody => false;

    internal override void HandleEnable() => PhysicsWorld.AddCollider(this);

    internal override void HandleDisable() => PhysicsWorld.RemoveCollider(this);

    /// <summary>Adds the physics shapes for the collider placed in its body by <paramref name="frame"/>.</summary>
    internal abstract void CreateShapes(in ShapeFrame frame, List<RigidBodyShape> into);

    internal bool CastRay(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 normal, out float distance)
    {
        normal = Vector3.zero;
        distance = float.PositiveInfinity;
        JVector o = origin.ToJitter(), d = direction.ToJitter();
        foreach (RigidBodyShape shape in Shapes)
        {
            if (!shape.RayCast(o, d, out JVector n, out float lambda)) continue;
            if (lambda <= 0f && n.LengthSquared() == 0f) continue;
            if (lambda > maxDistance || lambda >= distance) continue;
            distance = lambda;
            normal = n.ToEngine();
        }
        return !float.IsPositiveInfinity(distance) && distance <= maxDistance;
    }

    /// <summary>The product of the local scales up the hierarchy: stable while the body turns, unlike a world matrix's.</summary>
    internal static Vector3 WorldScale(Transform transform)
    {
        Vector3 scale = Vector3.one;
        for (Transform? t = transform; t is not null; t = t.parent) scale = Vector3.Scale(scale, t.localScale);
        return scale;
    }

    private protected abstract Bounds WorldBounds();

    private protected abstract Vector3 ClosestPointCore(Vector3 position);

    private protected void GeometryChanged()
    {
        if (Body is not null) PhysicsWorld.Rebuild(this, endContacts: false);
    }

    private protected static float Extent(float value) => MathF.Max(MathF.Abs(value), MinExtent);

    /// <summary>Whether a shape placed at <paramref name="offset"/> and turned by <paramref name="rotation"/> in its body is exactly at the body's origin.</summary>
    private protected static bool AtBodyOrigin(Vector3 offset, Quaternion rotation) =>
        JitterMath.Same(offset, Vector3.zero) && JitterMath.Same(rotation, Quaternion.identity);
}
