using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Velocrant.Engine;

/// <summary>The work behind <see cref="Physics"/>'s queries, on the physics world's tree of shapes. Results go to shared lists.</summary>
internal static class PhysicsQueries
{
    private static readonly List<IDynamicTreeProxy> Candidates = new();
    private static readonly List<RaycastHit> Hits = new();
    private static readonly List<Collider> Found = new();
    private static readonly DynamicTree.RayCastFilterPre RayFilter = Accepts;
    private static readonly DynamicTree.RayCastFilterPost RayOutside = static hit => hit.Lambda > 0f || hit.Normal.LengthSquared() > 0f;
    private static readonly DynamicTree.SweepCastFilterPre SweepFilter = Accepts;
    private static readonly DynamicTree.SweepCastFilterPost SweepOutside = static hit => hit.Lambda > 0f || hit.Normal.LengthSquared() > 0f;

    private static int _mask;
    private static bool _triggers;

    public static bool Ray(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction interaction, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(direction, maxDistance, mask, interaction, out Vector3 unit)) return false;
        if (!PhysicsWorld.Tree.RayCast(origin.ToJitter(), unit.ToJitter(), maxDistance, RayFilter, RayOutside, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)) return false;
        hit = new RaycastHit(OwnerOf(proxy!), origin + unit * lambda, normal.ToEngine(), lambda);
        return true;
    }

    /// <summary>The nearest hit on each collider along the ray.</summary>
    public static List<RaycastHit> RayAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction interaction)
    {
        Hits.Clear();
        if (!Prepare(direction, maxDistance, mask, interaction, out Vector3 unit)) return Hits;
        JVector o = origin.ToJitter(), d = unit.ToJitter();
        Candidates.Clear();
        PhysicsWorld.Tree.Query(Candidates, o, d);
        foreach (IDynamicTreeProxy proxy in Candidates)
        {
            if (!Accepts(proxy) || !((RigidBodyShape)proxy).RayCast(o, d, out JVector normal, out float lambda)) continue;
            if ((lambda <= 0f && normal.LengthSquared() == 0f) || lambda > maxDistance) continue;
            Collider owner = OwnerOf(proxy);
            int known = Hits.FindIndex(h => ReferenceEquals(h.collider, owner));
            var hit = new RaycastHit(owner, origin + unit * lambda, normal.ToEngine(), lambda);
            if (known < 0) Hits.Add(hit);
            else if (lambda < Hits[known].distance) Hits[known] = hit;
        }
        Candidates.Clear();
        return Hits;
    }

    public static bool SphereSweep(Vector3 origin, float radius, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction interaction, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(direction, maxDistance, mask, interaction, out Vector3 unit)) return false;
        JVector o = origin.ToJitter(), d = unit.ToJitter();
        if (!PhysicsWorld.Tree.SweepCastSphere(MathF.Abs(radius), o, d, maxDistance, SweepFilter, SweepOutside,
                out IDynamicTreeProxy? proxy, out _, out JVector point, out JVector normal, out float lambda)) return false;
        hit = new RaycastHit(OwnerOf(proxy!), point.ToEngine(), -normal.ToEngine(), lambda);
        return true;
    }

    public static bool CapsuleSweep(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction interaction, out RaycastHit hit)
    {
        hit = default;
        if (!Prepare(direction, maxDistance, mask, interaction, out Vector3 unit)) return false;
        Vector3 axis = point2 - point1;
        JQuaternion turn = (axis.sqrMagnitude > 0f ? Quaternion.FromToRotation(Vector3.up, axis) : Quaternion.identity).ToJitter();
        JVector centre = ((point1 + point2) * 0.5f).ToJitter(), d = unit.ToJitter();
        if (!PhysicsWorld.Tree.SweepCastCapsule(MathF.Abs(radius), axis.magnitude * 0.5f, turn, centre, d, maxDistance, SweepFilter, SweepOutside,
                out IDynamicTreeProxy? proxy, out _, out JVector point, out JVector normal, out float lambda)) return false;
        hit = new RaycastHit(OwnerOf(proxy!), point.ToEngine(), -normal.ToEngine(), lambda);
        return true;
    }

    /// <summary>The colliders overlapping the shape, each once, in the tree's order.</summary>
    public static List<Collider> Overlap(in OverlapShape query, int mask, QueryTriggerInteraction interaction, bool firstOnly)
    {
        Found.Clear();
        Use(mask, interaction);
        PhysicsWorld.Sync();
        Candidates.Clear();
        PhysicsWorld.Tree.Query(Candidates, query.Bounds);
        foreach (IDynamicTreeProxy proxy in Candidates)
        {
            if (!Accepts(proxy)) continue;
            Collider owner = OwnerOf(proxy);
            if (Found.Contains(owner) || !Overlaps(query, (RigidBodyShape)proxy)) continue;
            Found.Add(owner);
            if (firstOnly) break;
        }
        Candidates.Clear();
        return Found;
    }

    public static Collider[] ToArray(List<Collider> found)
    {
        Collider[] result = found.ToArray();
        found.Clear();
        return result;
    }

    public static int CopyTo(List<Collider> found, Collider[] results)
    {
        int count = Math.Min(found.Count, results.Length);
        found.CopyTo(0, results, 0, count);
        found.Clear();
        return count;
    }

    public static bool Any(List<Collider> found)
    {
        bool any = found.Count > 0;
        found.Clear();
        return any;
    }

    private static bool Overlaps(in OverlapShape query, RigidBodyShape shape)
    {
        var body = shape.RigidBody!;
        JQuaternion turn = query.Rotation, bodyTurn = body.Orientation;
        JVector at = query.Centre, bodyAt = body.Position;
        switch (query.Kind)
        {
            case OverlapShape.Form.Sphere:
                var sphere = SupportPrimitives.CreateSphere(query.Size.x);
                return NarrowPhase.Overlap(sphere, shape, turn, bodyTurn, at, bodyAt);
            case OverlapShape.Form.Box:
                var box = SupportPrimitives.CreateBox(query.Size.ToJitter());
                return NarrowPhase.Overlap(box, shape, turn, bodyTurn, at, bodyAt);
            default:
                var capsule = SupportPrimitives.CreateCapsule(query.Size.x, query.Size.y);
                return NarrowPhase.Overlap(capsule, shape, turn, bodyTurn, at, bodyAt);
        }
    }

    /// <summary>Takes the query's mask and trigger setting and a unit direction; false when the query cannot hit anything.</summary>
    private static bool Prepare(Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction interaction, out Vector3 unit)
    {
        unit = direction.normalized;
        if (unit.sqrMagnitude == 0f || !(maxDistance >= 0f)) return false;
        Use(mask, interaction);
        PhysicsWorld.Sync();
        return true;
    }

    private static void Use(int mask, QueryTriggerInteraction interaction)
    {
        _mask = mask;
        _triggers = interaction switch
        {
            QueryTriggerInteraction.Ignore => false,
            QueryTriggerInteraction.Collide => true,
            _ => Physics.queriesHitTriggers,
        };
    }

    private static bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is IColliderShape { Owner: var owner } && (_mask & (1 << owner.gameObject.layer)) != 0 && (_triggers || !owner.isTrigger);

    private static Collider OwnerOf(IDynamicTreeProxy proxy) => ((IColliderShape)proxy).Owner;
}
