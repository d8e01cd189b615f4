using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Velocrant.Engine;

/// <summary>
/// The simulation: one physics world holding a body for every standing collider, controller and rigid body.
/// Each physics step it brings the bodies up to date with their transforms (a moved transform is a teleport),
/// applies the bodies' forces, steps, writes the simulated poses back, then gathers and sends the contacts.
/// Transforms tell it when they move, so bringing them up to date costs only what moved.
/// </summary>
internal static class PhysicsWorld
{
    private const float Friction = 0.6f;

    private static readonly List<Collider> MovedColliders = new();
    private static readonly List<Rigidbody> MovedBodies = new();
    private static readonly List<Collider> ColliderBuffer = new();
    private static readonly List<Collider> ShapeOwnerBuffer = new();
    private static readonly List<RigidBodyShape> ShapeBuffer = new();
    private static readonly List<IDynamicTreeProxy> Nearby = new();
    private static readonly Dictionary<ulong, Collider> ShapeOwners = new();
    private static readonly Dictionary<(ulong, ulong), int> JointedBodies = new();
    private static readonly ContactBook Contacts = new();
    private static World _world = CreateWorld();
    private static Rigidbody? _posing;

    static PhysicsWorld() => EngineLoop.WorldReset += Reset;

    /// <summary>Colliders that move: those on rigid bodies, and controllers.</summary>
    internal static List<Collider> Movers { get; } = new();

    /// <summary>Enabled rigid bodies, parents before their children.</summary>
    internal static List<Rigidbody> Bodies { get; } = new();

    internal static List<Joint> Joints { get; } = new();

    /// <summary>How many trigger colliders are in the world; with none, only a moving trigger can start a trigger contact.</summary>
    internal static int Triggers { get; private set; }

    internal static World World => _world;

    internal static DynamicTree Tree => _world.DynamicTree;

    internal static Collider? OwnerOf(ulong shapeId) => ShapeOwners.GetValueOrDefault(shapeId);

    /// <summary>Whether two colliders may touch: not the same, not parts of one body, and not kept apart by layers or pairs.</summary>
    internal static bool CanInteract(Collider a, Collider b)
    {
        if (ReferenceEquals(a, b)) return false;
        if (a.Attachment is not null && ReferenceEquals(a.Attachment, b.Attachment)) return false;
        if (Physics.Layers.Ignores(a.gameObject.layer, b.gameObject.layer)) return false;
        return !Physics.IgnoresPair(a, b);
    }

    /// <summary>Brings the bodies up to date with every transform that moved, and joins joints whose bodies are ready.</summary>
    internal static void Sync()
    {
        for (int i = 0; i < MovedBodies.Count; i++) MovedBodies[i].PullTransform();
        MovedBodies.Clear();
        for (int i = 0; i < MovedColliders.Count; i++) PullCollider(MovedColliders[i]);
        MovedColliders.Clear();
        foreach (Joint joint in Joints) joint.Connect();
    }

    internal static void ColliderMoved(Collider collider)
    {
        if (collider.MoveQueued || (_posing is { } body && ReferenceEquals(collider.Attachment, body) && ReferenceEquals(collider.transform, body.transform))) return;
        collider.MoveQueued = true;
        MovedColliders.Add(collider);
    }

    internal static void BodyMoved(Rigidbody body)
    {
        if (body.MoveQueued || ReferenceEquals(body, _posing)) return;
        body.MoveQueued = true;
        MovedBodies.Add(body);
    }

    /// <summary>
    /// Writes a body's simulated pose to its transform. The body, and its colliders on that transform, already stand
    /// there, so the move is not queued for them; colliders and bodies below it hear it as usual.
    /// </summary>
    internal static void WritePose(Rigidbody body, Vector3 position, Quaternion rotation)
    {
        _posing = body;
        try
        {
            body.transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            _posing = null;
        }
    }

    internal static void AddCollider(Collider collider)
    {
        collider.transform.MoveWatcher += collider.MovedHandler;
        Attach(collider);
    }

    internal static void RemoveCollider(Collider collider)
    {
        Contacts.EndSilently(collider);
        Detach(collider);
        collider.transform.MoveWatcher -= collider.MovedHandler;
    }

    /// <summary>Builds the collider's shapes anew after a change of its geometry, place or body.</summary>
    internal static void Rebuild(Collider collider, bool endContacts)
    {
        if (endContacts) Contacts.EndSilently(collider);
        Detach(collider);
        Attach(collider);
    }

    internal static void AddBody(Rigidbody body)
    {
        JBody jitter = _world.CreateRigidBody();
        jitter.Friction = Friction;
        body.Attach(jitter);
        int depth = body.Depth;
        int at = Bodies.Count;
        while (at > 0 && Bodies[at - 1].Depth > depth) at--;
        Bodies.Insert(at, body);
        body.transform.MoveWatcher += body.MovedHandler;
        body.gameObject.GetComponentsInChildren(false, ColliderBuffer);
        foreach (Collider collider in ColliderBuffer)
        {
            if (collider.Body is not null && !collider.HasOwnMovingBody && ReferenceEquals(FindBody(collider.transform), body)) Rebuild(collider, false);
        }
        ColliderBuffer.Clear();
        body.UpdateMass();
    }

    internal static void RemoveBody(Rigidbody body)
    {
        foreach (Joint joint in Joints)
        {
            if (joint.Uses(body)) joint.Disconnect();
        }
        ShapeOwnerBuffer.AddRange(body.Colliders);
        foreach (Collider collider in ShapeOwnerBuffer) Detach(collider);
        Bodies.Remove(body);
        body.transform.MoveWatcher -= body.MovedHandler;
        _world.Remove(body.Detach());
        foreach (Collider collider in ShapeOwnerBuffer) Attach(collider);
        ShapeOwnerBuffer.Clear();
    }

    internal static void AddJoint(Joint joint) => Joints.Add(joint);

    /// <summary>Counts a joint that keeps two bodies from colliding with each other, or lets one go.</summary>
    internal static void KeepApart(JBody a, JBody b, bool keep)
    {
        (ulong, ulong) key = BodyKey(a, b);
        int count = JointedBodies.GetValueOrDefault(key) + (keep ? 1 : -1);
        if (count > 0) JointedBodies[key] = count;
        else JointedBodies.Remove(key);
    }

    internal static void RemoveJoint(Joint joint)
    {
        joint.Disconnect();
        Joints.Remove(joint);
    }

    /// <summary>The nearest enabled rigid body on the transform's object or an ancestor.</summary>
    internal static Rigidbody? FindBody(Transform transform)
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            foreach (Component c in t.gameObject.Components)
            {
                if (c is Rigidbody { Simulated: not null } body) return body;
            }
        }
        return null;
    }

    private static World CreateWorld()
    {
        var world = new World { BroadPhaseFilter = new PairFilter() };
        world.Gravity = Physics.gravity.ToJitter();
        return world;
    }

    internal static void Step()
    {
        // The simulation costs tens of microseconds a step even when empty; with nothing in it there is nothing to do.
        if (Bodies.Count == 0 && ShapeOwners.Count == 0 && Joints.Count == 0) return;
        float dt = Time.fixedDeltaTime;
        Sync();
        _world.Gravity = Physics.gravity.ToJitter();
        foreach (Rigidbody body in Bodies) body.BeforeStep(dt);
        foreach (Joint joint in Joints) joint.BeforeStep(dt);
        _world.Step(dt, false);
        foreach (Rigidbody body in Bodies) body.AfterStep();
        Contacts.Update();
    }

    private static void Reset()
    {
        Contacts.Clear();
        MovedColliders.Clear();
        MovedBodies.Clear();
        Movers.Clear();
        Bodies.Clear();
        Joints.Clear();
        ShapeOwners.Clear();
        JointedBodies.Clear();
        Triggers = 0;
        _world.Dispose();
        _world = CreateWorld();
    }

    private static void Attach(Collider collider)
    {
        Transform t = collider.transform;
        Arm(t);
        Vector3 scale = Collider.WorldScale(t);
        ShapeFrame frame;
        JBody jitter;
        Rigidbody? owner = null;
        if (collider.HasOwnMovingBody)
        {
            jitter = OwnBody(MotionType.Kinematic);
            Vector3 centre = ((CharacterController)collider).WorldCenter;
            jitter.Position = centre.ToJitter();
            collider.PosedPosition = centre;
            frame = new ShapeFrame(Vector3.zero, Quaternion.identity, scale, false);
        }
        else if ((owner = FindBody(t)) is not null)
        {
            jitter = owner.Simulated!;
            RelativePose(t, owner.transform, out Vector3 offset, out Quaternion turn);
            collider.PosedPosition = offset;
            collider.PosedRotation = turn;
            frame = new ShapeFrame(offset, turn, scale, !owner.isKinematic);
        }
        else
        {
            jitter = OwnBody(MotionType.Static);
            collider.PosedPosition = t.position;
            collider.PosedRotation = t.rotation;
            jitter.Position = collider.PosedPosition.ToJitter();
            jitter.Orientation = collider.PosedRotation.ToJitter();
            frame = new ShapeFrame(Vector3.zero, Quaternion.identity, scale, false);
        }
        collider.PosedScale = scale;
        collider.Body = jitter;
        collider.OwnsBody = owner is null;
        collider.Attachment = owner;
        collider.CountedAsTrigger = collider.isTrigger;
        if (collider.CountedAsTrigger) Triggers++;
        collider.CreateShapes(frame, ShapeBuffer);
        foreach (RigidBodyShape shape in ShapeBuffer)
        {
            jitter.AddShape(shape, MassInertiaUpdateMode.Preserve);
            ShapeOwners[shape.ShapeId] = collider;
            collider.Shapes.Add(shape);
        }
        ShapeBuffer.Clear();
        if (collider.OwnsBody) WakeAround(collider);
        if (collider.IsMover) Movers.Add(collider);
        if (owner is not null)
        {
            owner.Colliders.Add(collider);
            owner.UpdateMass();
        }
    }

    private static void Detach(Collider collider)
    {
        JBody? jitter = collider.Body;
        if (jitter is null) return;
        if (collider.IsMover) Movers.Remove(collider);
        if (collider.CountedAsTrigger) Triggers--;
        collider.CountedAsTrigger = false;
        if (collider.OwnsBody) WakeAround(collider);
        foreach (RigidBodyShape shape in collider.Shapes) ShapeOwners.Remove(shape.ShapeId);
        if (collider.OwnsBody)
        {
            _world.Remove(jitter);
        }
        else
        {
            foreach (RigidBodyShape shape in collider.Shapes) jitter.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            Rigidbody owner = collider.Attachment!;
            owner.Colliders.Remove(collider);
            owner.UpdateMass();
        }
        collider.Shapes.Clear();
        collider.Body = null;
        collider.Attachment = null;
        collider.OwnsBody = false;
    }

    private static JBody OwnBody(MotionType type)
    {
        JBody jitter = _world.CreateRigidBody();
        jitter.MotionType = type;
        jitter.Friction = Friction;
        jitter.AffectedByGravity = false;
        return jitter;
    }

    /// <summary>Follows a collider's moved transform: a standing collider is moved, a changed shape or body is rebuilt.</summary>
    private static void PullCollider(Collider collider)
    {
        collider.MoveQueued = false;
        if (collider.Body is null) return;
        Transform t = collider.transform;
        if (!JitterMath.Same(Collider.WorldScale(t), collider.PosedScale))
        {
            Rebuild(collider, false);
            return;
        }
        if (collider.HasOwnMovingBody)
        {
            Vector3 centre = ((CharacterController)collider).WorldCenter;
            if (JitterMath.Same(centre, collider.PosedPosition)) return;
            WakeAround(collider);
            collider.PosedPosition = centre;
            collider.Body.Position = centre.ToJitter();
            WakeAround(collider);
            return;
        }
        Rigidbody? owner = FindBody(t);
        if (!ReferenceEquals(owner, collider.Attachment))
        {
            Rebuild(collider, false);
            return;
        }
        if (owner is not null)
        {
            Arm(t);
            RelativePose(t, owner.transform, out Vector3 offset, out Quaternion turn);
            if (!JitterMath.Same(offset, collider.PosedPosition) || !JitterMath.Same(turn, collider.PosedRotation)) Rebuild(collider, false);
            return;
        }
        Vector3 position = t.position;
        Quaternion rotation = t.rotation;
        if (JitterMath.Same(position, collider.PosedPosition) && JitterMath.Same(rotation, collider.PosedRotation)) return;
        WakeAround(collider);
        collider.PosedPosition = position;
        collider.PosedRotation = rotation;
        collider.Body.Position = position.ToJitter();
        collider.Body.Orientation = rotation.ToJitter();
        WakeAround(collider);
    }

    /// <summary>Wakes sleeping bodies near a collider with a body of its own, where it is; called before and after it moves.</summary>
    internal static void WakeAround(Collider collider)
    {
        foreach (RigidBodyShape shape in collider.Shapes)
        {
            Nearby.Clear();
            JBoundingBox box = shape.WorldBoundingBox;
            Tree.Query(Nearby, box);
            foreach (IDynamicTreeProxy proxy in Nearby)
            {
                if (proxy is RigidBodyShape { RigidBody: { MotionType: MotionType.Dynamic, IsActive: false } sleeper }) sleeper.SetActivationState(true);
            }
        }
        Nearby.Clear();
    }

    private static (ulong, ulong) BodyKey(JBody a, JBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);

    /// <summary>Brings the transform's world values up to date, so its move watcher hears the next move.</summary>
    private static void Arm(Transform t) => _ = t.localToWorldMatrix;

    /// <summary>
    /// The place of <paramref name="t"/> in the frame of its ancestor <paramref name="root"/> (unscaled), from the local
    /// values alone, so it reads the same however the root moves.
    /// </summary>
    private static void RelativePose(Transform t, Transform root, out Vector3 offset, out Quaternion rotation)
    {
        Vector3 p = Vector3.zero;
        Quaternion r = Quaternion.identity;
        for (Transform x = t; !ReferenceEquals(x, root); x = x.parent!)
        {
            p = x.localRotation * Vector3.Scale(p, x.localScale) + x.localPosition;
            r = x.localRotation * r;
        }
        offset = Vector3.Scale(p, Collider.WorldScale(root));
        rotation = r;
    }

    /// <summary>Keeps triggers, colliders that may not touch, and pairs with nothing simulated out of the collision step.</summary>
    private sealed class PairFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return false;
            Collider ca = a.Owner, cb = b.Owner;
            if (ca.isTrigger || cb.isTrigger) return false;
            JBody? bodyA = ((RigidBodyShape)proxyA).RigidBody, bodyB = ((RigidBodyShape)proxyB).RigidBody;
            if (bodyA is null || bodyB is null || ReferenceEquals(bodyA, bodyB)) return false;
            if (bodyA.MotionType != MotionType.Dynamic && bodyB.MotionType != MotionType.Dynamic) return false;
            if (JointedBodies.Count > 0 && JointedBodies.ContainsKey(BodyKey(bodyA, bodyB))) return false;
            return CanInteract(ca, cb);
        }
    }
}
