using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Velocrant.Engine;

/// <summary>
/// The sweep-and-slide of <see cref="CharacterController.Move"/>, in three passes: up (the upward part of the motion, or
/// the step offset when walking on the ground), sideways (sliding along what it hits; faces steeper than the limit are
/// walls), and down (the downward part of the motion plus what the up pass lifted, and on the ground as far as a walkable
/// slope falls under the move, so a walker keeps to slopes and stairs going down). A step that lands on a surface
/// steeper than the limit is taken back and the move is made again without it. The capsule stops
/// <see cref="CharacterController.skinWidth"/> short of surfaces; a surface within that gap below counts as touched.
/// </summary>
internal static class ControllerMotion
{
    private const int MaxSlides = 4;
    private const float Tiny = 1e-6f;
    private const float PushMargin = 1e-4f;
    private const float EpaThreshold = 0.05f;

    /// <summary>The rays that read the face at a contact start this far back from it, and this far inside its edge.</summary>
    private const float ProbeReach = 0.05f;
    private const float ProbeInset = 0.002f;

    /// <summary>The steepest approach the skin is measured along; flatter ones back off at most four skins.</summary>
    private const float MinApproach = 0.25f;

    private static readonly List<IDynamicTreeProxy> Candidates = new();

    public static CollisionFlags Move(CharacterController controller, Vector3 motion)
    {
        if (controller.Body is null)
        {
            Debug.LogError("CharacterController.Move called on inactive controller", controller);
            return CollisionFlags.None;
        }
        if (!float.IsFinite(motion.x) || !float.IsFinite(motion.y) || !float.IsFinite(motion.z))
        {
            Debug.LogError($"{controller.name}: a character controller cannot move by {motion}.", controller);
            return controller.collisionFlags;
        }
        if (motion.magnitude < controller.minMoveDistance)
        {
            controller.Skip();
            return controller.collisionFlags;
        }
        PhysicsWorld.Sync();
        var mover = new Mover(controller);
        Vector3 start = controller.WorldCenter;
        Vector3 free = start;
        mover.Depenetrate(ref free);
        controller.Hits.Clear();
        bool step = controller.stepOffset > 0f && controller.isGrounded && motion.y <= 0f && (motion.x != 0f || motion.z != 0f);
        Vector3 end = free;
        CollisionFlags flags = mover.Attempt(ref end, motion, step ? controller.stepOffset : 0f, out bool steepLanding);
        if (step && steepLanding)
        {
            controller.Hits.Clear();
            end = free;
            flags = mover.Attempt(ref end, motion, 0f, out _);
        }
        Vector3 moved = end - start;
        controller.transform.position += moved;
        controller.Finish(moved, flags);
        SendHits(controller);
        return flags;
    }

    /// <summary>Tells the controller's behaviours; a move made from one of these callbacks starts a fresh list, which ends this one.</summary>
    private static void SendHits(CharacterController controller)
    {
        List<Hit> hits = controller.Hits;
        if (hits.Count == 0) return;
        List<Behaviour> receivers = controller.Receivers;
        controller.gameObject.GetComponents(receivers);
        int count = hits.Count;
        for (int i = 0; i < count && i < hits.Count; i++)
        {
            Hit hit = hits[i];
            if (!hit.Collider) continue;
            for (int r = 0; r < receivers.Count; r++)
            {
                Behaviour behaviour = receivers[r];
                if (behaviour.IsDestroyed) continue;
                controller.HitRecord.Set(hit.Collider, hit.Point, hit.Normal, hit.Direction, hit.Length);
                behaviour.SendControllerColliderHit(controller.HitRecord);
            }
        }
        receivers.Clear();
    }

    internal readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 Direction, float Length);

    private enum Pass
    {
        Up,
        Side,
        Down,
    }

    /// <summary>One move of one controller: its capsule, skin and slope limit.</summary>
    private readonly struct Mover
    {
        private readonly CharacterController _controller;
        private readonly SupportPrimitives.Capsule _capsule;
        private readonly float _radius;
        private readonly float _halfSegment;
        private readonly float _skin;
        private readonly float _minWalkableY;
        private readonly float _slopeFall;

        public Mover(CharacterController controller)
        {
            _controller = controller;
            controller.Measure(Collider.WorldScale(controller.transform), out _radius, out _halfSegment);
            _radius = MathF.Max(_radius, 1e-4f);
            _capsule = SupportPrimitives.CreateCapsule(_radius, _halfSegment);
            _skin = controller.skinWidth;
            _minWalkableY = MathF.Cos(controller.slopeLimit * Mathf.Deg2Rad) - 1e-5f;
            _slopeFall = MathF.Tan(MathF.Min(controller.slopeLimit, 80f) * Mathf.Deg2Rad);
        }

        public CollisionFlags Attempt(ref Vector3 position, Vector3 motion, float stepUp, out bool badStep)
        {
            var flags = CollisionFlags.None;
            float feet = position.y - _halfSegment - _radius;
            float rise = MathF.Max(motion.y, 0f) + stepUp;
            float lifted = 0f;
            if (rise > 0f)
            {
                float before = position.y;
                Slide(ref position, new Vector3(0f, rise, 0f), Pass.Up, ref flags);
                lifted = position.y - before;
            }
            var across = new Vector3(motion.x, 0f, motion.z);
            if (across.sqrMagnitude > 0f) Slide(ref position, across, Pass.Side, ref flags);
            // Walking on the ground, it comes down what it lifted and what a walkable slope falls over the distance.
            float drop = (stepUp > 0f ? lifted + across.magnitude * _slopeFall : 0f) + MathF.Max(-motion.y, 0f);
            bool landed = Descend(ref position, drop, ref flags, out Hit landing, out bool steep);
            badStep = stepUp > 0f && landed && (steep || landing.Point.y - feet > stepUp + ProbeInset);
            return flags;
        }

        /// <summary>Pushes the capsule out of whatever it already overlaps (after a teleport, or something moving into it).</summary>
        public void Depenetrate(ref Vector3 position)
        {
            for (int pass = 0; pass < MaxSlides; pass++)
            {
                JBoundingBox box = Gather(position, position, 0f);
                bool pushed = false;
                foreach (IDynamicTreeProxy proxy in Candidates)
                {
                    if (!Blocks(proxy, box, out RigidBodyShape shape)) continue;
                    var body = shape.RigidBody!;
                    JVector at = position.ToJitter();
                    if (!NarrowPhase.MprEpa(_capsule, shape, JQuaternion.Identity, body.Orientation, at, body.Position,
                            out _, out _, out JVector normal, out float depth, EpaThreshold) || !(depth > 0f)) continue;
                    position -= normal.ToEngine() * (depth + PushMargin);
                    pushed = true;
                }
                if (!pushed) break;
            }
            Candidates.Clear();
        }

        private void Slide(ref Vector3 position, Vector3 motion, Pass pass, ref CollisionFlags flags)
        {
            Vector3 remaining = motion;
            Vector3 firstDirection = motion.normalized;
            Vector3 lastNormal = Vector3.zero;
            for (int i = 0; i < MaxSlides; i++)
            {
                float length = remaining.magnitude;
                if (length < Tiny) break;
                Vector3 direction = remaining / length;
                if (!Sweep(position, direction, length + _skin, out Hit hit))
                {
                    position += remaining;
                    break;
                }
                float travel = Travel(hit, length);
                position += direction * travel;
                flags |= pass == Pass.Up ? CollisionFlags.Above : CollisionFlags.Sides;
                Record(hit, direction, travel);
                if (pass == Pass.Up) break;
                Vector3 leftover = direction * (length - travel);
                Vector3 normal = hit.Normal;
                if (FaceAhead(hit, direction).y < _minWalkableY)
                {
                    normal.y = 0f;
                    if (normal.sqrMagnitude < Tiny) break;
                    normal = normal.normalized;
                }
                Vector3 next = leftover - normal * Vector3.Dot(leftover, normal);
                if (lastNormal.sqrMagnitude > 0f && Vector3.Dot(next, lastNormal) < 0f)
                {
                    Vector3 crease = Vector3.Cross(lastNormal, normal).normalized;
                    next = crease * Vector3.Dot(leftover, crease);
                }
                if (Vector3.Dot(next, firstDirection) <= 0f) break;
                lastNormal = normal;
                remaining = next;
            }
        }

        /// <summary>
        /// Moves down by <paramref name="drop"/>, stopping on walkable ground and sliding down steeper faces; true when
        /// it touched something, with the first touch in <paramref name="landing"/>.
        /// </summary>
        private bool Descend(ref Vector3 position, float drop, ref CollisionFlags flags, out Hit landing, out bool steep)
        {
            landing = default;
            steep = false;
            bool landed = false;
            Vector3 remaining = Vector3.down * drop;
            Vector3 direction = Vector3.down;
            for (int i = 0; i < MaxSlides; i++)
            {
                float length = remaining.magnitude;
                if (i > 0)
                {
                    if (length < Tiny) break;
                    direction = remaining / length;
                }
                // Reach past the travel to find a surface the capsule already rests on.
                if (!Sweep(position, direction, length + _skin / MinApproach, out Hit hit))
                {
                    position += remaining;
                    break;
                }
                float travel = Travel(hit, length);
                if (hit.Length - travel > SkinAlong(hit) * 1.5f)
                {
                    position += remaining;
                    break;
                }
                position += direction * travel;
                flags |= CollisionFlags.Below;
                Record(hit, direction, travel);
                bool walkable = FaceBelow(hit, position).y >= _minWalkableY;
                if (!landed)
                {
                    landed = true;
                    landing = hit;
                    steep = !walkable;
                }
                if (walkable) break;
                Vector3 leftover = direction * (length - travel);
                remaining = leftover - hit.Normal * Vector3.Dot(leftover, hit.Normal);
            }
            return landed;
        }

        /// <summary>How far to move towards a hit so that the gap along its normal is one skin.</summary>
        private float Travel(in Hit hit, float length) => Math.Clamp(hit.Length - SkinAlong(hit), 0f, length);

        /// <summary>The skin measured along the direction of approach.</summary>
        private float SkinAlong(in Hit hit) => _skin / MathF.Max(-Vector3.Dot(hit.Direction, hit.Normal), MinApproach);

        /// <summary>
        /// The normal of the face under a contact, read with a short ray from just above it: on the edge of a step the
        /// contact normal leans, but the step's top is flat.
        /// </summary>
        private static Vector3 FaceBelow(in Hit hit, Vector3 position)
        {
            var outward = new Vector3(hit.Point.x - position.x, 0f, hit.Point.z - position.z);
            Vector3 inset = outward.sqrMagnitude > Tiny ? outward.normalized * ProbeInset : Vector3.zero;
            return Face(hit, hit.Point + inset + Vector3.up * ProbeReach, Vector3.down);
        }

        /// <summary>The normal of the face met going sideways, read just below the contact: the side of a step, not its edge.</summary>
        private static Vector3 FaceAhead(in Hit hit, Vector3 direction) =>
            Face(hit, hit.Point - direction * ProbeReach + Vector3.down * ProbeInset, direction);

        private static Vector3 Face(in Hit hit, Vector3 origin, Vector3 direction) =>
            hit.Collider.CastRay(origin, direction, ProbeReach * 2f, out Vector3 normal, out _) ? normal : hit.Normal;

        /// <summary>The nearest blocking surface along a straight sweep, its normal facing the capsule.</summary>
        private bool Sweep(Vector3 position, Vector3 direction, float distance, out Hit hit)
        {
            hit = default;
            JBoundingBox box = Gather(position, position + direction * distance, _skin);
            float best = float.PositiveInfinity;
            JVector at = position.ToJitter(), velocity = direction.ToJitter();
            foreach (IDynamicTreeProxy proxy in Candidates)
            {
                if (!Blocks(proxy, box, out RigidBodyShape shape)) continue;
                if (!shape.Sweep(_capsule, JQuaternion.Identity, at, velocity, out _, out JVector onShape, out JVector towards, out float lambda)) continue;
                if (!(lambda <= distance) || lambda >= best) continue;
                Vector3 normal, point;
                if (lambda <= 0f && towards.LengthSquared() == 0f)
                {
                    // Already touching: it blocks only a move into it.
                    var body = shape.RigidBody!;
                    if (!NarrowPhase.MprEpa(_capsule, shape, JQuaternion.Identity, body.Orientation, at, body.Position,
                            out _, out JVector inside, out JVector into, out _, EpaThreshold)) continue;
                    normal = -into.ToEngine().normalized;
                    if (Vector3.Dot(direction, normal) >= 0f) continue;
                    point = inside.ToEngine();
                    lambda = 0f;
                }
                else
                {
                    normal = -towards.ToEngine().normalized;
                    point = onShape.ToEngine();
                }
                best = lambda;
                hit = new Hit(((IColliderShape)shape).Owner, point, normal, direction, lambda);
            }
            Candidates.Clear();
            return best <= distance;
        }

        private void Record(Hit hit, Vector3 direction, float travel) =>
            _controller.Hits.Add(hit with { Direction = direction, Length = travel });

        /// <summary>
        /// Whether the shape lies in <paramref name="box"/> and belongs to a solid collider the controller may touch,
        /// outside its own object tree.
        /// </summary>
        private bool Blocks(IDynamicTreeProxy proxy, in JBoundingBox box, out RigidBodyShape shape)
        {
            shape = (proxy as RigidBodyShape)!;
            if (proxy is not IColliderShape { Owner: var other } || shape.RigidBody is null) return false;
            if (!JitterMath.Overlap(shape.WorldBoundingBox, box)) return false;
            if (other.isTrigger || !PhysicsWorld.CanInteract(_controller, other)) return false;
            return !other.transform.IsChildOf(_controller.transform);
        }

        /// <summary>Collects the shapes near the capsule swept from <paramref name="from"/> to <paramref name="to"/>, widened by <paramref name="margin"/>.</summary>
        private JBoundingBox Gather(Vector3 from, Vector3 to, float margin)
        {
            var reach = new Vector3(_radius + margin, _radius + _halfSegment + margin, _radius + margin);
            var box = new JBoundingBox((Vector3.Min(from, to) - reach).ToJitter(), (Vector3.Max(from, to) + reach).ToJitter());
            Candidates.Clear();
            PhysicsWorld.Tree.Query(Candidates, box);
            return box;
        }
    }
}
