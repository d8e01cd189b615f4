using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Velocrant.Engine;

/// <summary>
/// The engine's own record of which colliders touch. After each step it reads the collisions of the simulation and
/// tests every moving collider against the triggers it overlaps, then sends, pair by pair in the order the pairs began:
/// the exits of pairs that stopped touching, the enters of new pairs, then the stays. A pair whose collider is
/// disabled, deactivated or destroyed ends silently, even in the middle of the sending.
/// </summary>
internal sealed class ContactBook
{
    private readonly Dictionary<(long, long), ContactPair> _byColliders = new();
    private readonly List<ContactPair> _pairs = new();
    private readonly Stack<ContactPair> _spare = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly List<Behaviour> _receivers = new();
    private int _step;

    public void Update()
    {
        _step++;
        ReadCollisions(PhysicsWorld.World.RawData.ActiveContacts, atRest: false);
        ReadCollisions(PhysicsWorld.World.RawData.InactiveContacts, atRest: true);
        FindTriggers();
        Send();
    }

    /// <summary>Ends every pair of <paramref name="collider"/> without callbacks.</summary>
    public void EndSilently(Collider collider)
    {
        foreach (ContactPair pair in _pairs)
        {
            if (pair.Dead || (!ReferenceEquals(pair.A, collider) && !ReferenceEquals(pair.B, collider))) continue;
            pair.Dead = true;
            _byColliders.Remove((pair.A.Id, pair.B.Id));
        }
    }

    public void Clear()
    {
        _byColliders.Clear();
        _pairs.Clear();
        _step = 0;
    }

    /// <summary>
    /// Reads the simulation's contacts. Contacts at rest are not updated by the simulation, so a pair that was already
    /// at rest in the last step keeps its points and only has its relative velocity brought up to date.
    /// </summary>
    private void ReadCollisions(Span<ContactData> contacts, bool atRest)
    {
        foreach (ref ContactData data in contacts)
        {
            if (!InStep(data.UsageMask, ContactData.MaskContactAll)) continue;
            Collider? first = PhysicsWorld.OwnerOf(data.Key.Key1);
            Collider? second = PhysicsWorld.OwnerOf(data.Key.Key2);
            if (first is null || second is null) continue;
            if (atRest && KeepResting(first, second)) continue;
            ContactPair pair = Touch(first, second, trigger: false);
            if (atRest) pair.Rested = _step;
            bool firstIsA = ReferenceEquals(pair.A, first);
            Collision forFirst = firstIsA ? pair.ForA : pair.ForB;
            Collision forSecond = firstIsA ? pair.ForB : pair.ForA;
            if (InStep(data.UsageMask, ContactData.MaskContact0)) AddPoint(ref data, ref data.Contact0, first, second, forFirst, forSecond);
            if (InStep(data.UsageMask, ContactData.MaskContact1)) AddPoint(ref data, ref data.Contact1, first, second, forFirst, forSecond);
            if (InStep(data.UsageMask, ContactData.MaskContact2)) AddPoint(ref data, ref data.Contact2, first, second, forFirst, forSecond);
            if (InStep(data.UsageMask, ContactData.MaskContact3)) AddPoint(ref data, ref data.Contact3, first, second, forFirst, forSecond);
        }
    }

    /// <summary>
    /// Whether the contact points of <paramref name="mask"/> took part in the step just made. The simulation ends its
    /// step by dropping points that slid or parted past its threshold, and keeps the points the step used in the upper
    /// four bits, so a body sliding along a floor still touches it although every point it had is dropped each step.
    /// </summary>
    private static bool InStep(uint usage, uint mask) => (usage & (mask | mask << 4)) != 0;

    /// <summary>Whether the pair of the two colliders was at rest in the last step, and so keeps its records in this one.</summary>
    private bool KeepResting(Collider first, Collider second)
    {
        if (!_byColliders.TryGetValue(Key(first, second), out ContactPair? pair)) return false;
        if (pair.Kept == _step) return true;
        if (pair.Rested != _step - 1) return false;
        pair.Kept = pair.Rested = pair.Touched = _step;
        Vector3 va = VelocityOf(pair.A), vb = VelocityOf(pair.B);
        pair.ForA.Resume(vb - va);
        pair.ForB.Resume(va - vb);
        return true;
    }

    /// <summary>Adds one point to both sides; the simulation's normal points from the first body towards the second.</summary>
    private static void AddPoint(ref ContactData data, ref ContactData.Contact contact, Collider first, Collider second, Collision forFirst, Collision forSecond)
    {
        JVector p1 = data.Body1.Data.Position + contact.RelativePosition1;
        JVector p2 = data.Body2.Data.Position + contact.RelativePosition2;
        JVector n = contact.Normal;
        Vector3 point = ((p1 + p2) * 0.5f).ToEngine();
        Vector3 normal = n.ToEngine();
        float separation = JVector.Dot(p2 - p1, n);
        forFirst.Add(new ContactPoint(point, -normal, separation, contact.Impulse, first, second));
        forSecond.Add(new ContactPoint(point, normal, separation, contact.Impulse, second, first));
    }

    private void FindTriggers()
    {
        DynamicTree tree = PhysicsWorld.Tree;
        foreach (Collider mover in PhysicsWorld.Movers)
        {
            if (!Awake(mover) || (!mover.isTrigger && PhysicsWorld.Triggers == 0)) continue;
            foreach (RigidBodyShape shape in mover.Shapes)
            {
                _candidates.Clear();
                JBoundingBox box = shape.WorldBoundingBox;
                tree.Query(_candidates, box);
                foreach (IDynamicTreeProxy proxy in _candidates)
                {
                    if (proxy is not IColliderShape { Owner: var other } || ReferenceEquals(other, mover)) continue;
                    if (!mover.isTrigger && !other.isTrigger) continue;
                    if (!PhysicsWorld.CanInteract(mover, other)) continue;
                    if (_byColliders.TryGetValue(Key(mover, other), out ContactPair? known) && known.Touched == _step) continue;
                    if (Overlap(shape, (RigidBodyShape)proxy)) Touch(mover, other, trigger: true);
                }
            }
        }
        _candidates.Clear();
        // Nothing at rest can have moved out of a trigger: what woke or moved was checked above.
        foreach (ContactPair pair in _pairs)
        {
            if (pair.Trigger && !pair.Dead && pair.Touched == _step - 1 && !Awake(pair.A) && !Awake(pair.B)) Touch(pair.A, pair.B, trigger: true);
        }
    }

    /// <summary>A controller, or a collider on a body that is awake: the movers that may have changed their overlaps.</summary>
    private static bool Awake(Collider collider) =>
        collider.HasOwnMovingBody || collider.Attachment?.Simulated is { IsActive: true };

    private static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        RigidBody bodyA = a.RigidBody!, bodyB = b.RigidBody!;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    /// <summary>The pair of two colliders, made when new; marked as touching in this step, its records begun on the first touch.</summary>
    private ContactPair Touch(Collider one, Collider two, bool trigger)
    {
        (long, long) key = Key(one, two);
        if (!_byColliders.TryGetValue(key, out ContactPair? pair))
        {
            pair = _spare.Count > 0 ? _spare.Pop() : new ContactPair();
            bool oneFirst = one.Id < two.Id;
            pair.Start(oneFirst ? one : two, oneFirst ? two : one, trigger, _step);
            _byColliders[key] = pair;
            _pairs.Add(pair);
        }
        if (pair.Touched != _step)
        {
            pair.Touched = _step;
            Vector3 va = VelocityOf(pair.A), vb = VelocityOf(pair.B);
            pair.ForA.Begin(pair.B, vb - va);
            pair.ForB.Begin(pair.A, va - vb);
        }
        return pair;
    }

    private static Vector3 VelocityOf(Collider collider) => collider switch
    {
        CharacterController controller => controller.velocity,
        { Attachment: { } body } => body.VelocityBeforeStep,
        _ => Vector3.zero,
    };

    private static (long, long) Key(Collider a, Collider b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);

    private void Send()
    {
        foreach (ContactPair pair in _pairs)
        {
            if (pair.Dead || pair.Touched == _step) continue;
            pair.Exiting = true;
            pair.ForA.ClearContacts();
            pair.ForB.ClearContacts();
            SendBothSides(pair, ContactPhase.Exit);
        }
        foreach (ContactPair pair in _pairs)
        {
            if (!pair.Dead && pair.Began == _step) SendBothSides(pair, ContactPhase.Enter);
        }
        foreach (ContactPair pair in _pairs)
        {
            if (!pair.Dead && !pair.Exiting && pair.Began != _step) SendBothSides(pair, ContactPhase.Stay);
        }
        int kept = 0;
        for (int i = 0; i < _pairs.Count; i++)
        {
            ContactPair pair = _pairs[i];
            if (pair.Dead || pair.Exiting)
            {
                if (!pair.Dead) _byColliders.Remove((pair.A.Id, pair.B.Id));
                _spare.Push(pair);
                continue;
            }
            _pairs[kept++] = pair;
        }
        _pairs.RemoveRange(kept, _pairs.Count - kept);
    }

    private void SendBothSides(ContactPair pair, ContactPhase phase)
    {
        SendSide(pair, pair.A, pair.B, pair.ForA, phase);
        SendSide(pair, pair.B, pair.A, pair.ForB, phase);
    }

    /// <summary>Tells the behaviours of a side's object, and of its rigid body's object when that is another.</summary>
    private void SendSide(ContactPair pair, Collider self, Collider other, Collision record, ContactPhase phase)
    {
        GameObject owner = self.gameObject;
        Rigidbody? body = self.Attachment;
        SendTo(pair, owner, other, record, phase);
        if (body is not null && !ReferenceEquals(body.gameObject, owner)) SendTo(pair, body.gameObject, other, record, phase);
    }

    private void SendTo(ContactPair pair, GameObject target, Collider other, Collision record, ContactPhase phase)
    {
        BehaviourCallback callback = CallbackFor(pair.Trigger, phase);
        if (pair.Dead || !target.Hears(callback)) return;
        target.GetComponents(_receivers);
        for (int i = 0; i < _receivers.Count; i++)
        {
            Behaviour behaviour = _receivers[i];
            if (pair.Dead) break;
            if (behaviour.IsDestroyed || !behaviour.Overrides(callback)) continue;
            if (pair.Trigger)
            {
                if (phase == ContactPhase.Enter) behaviour.SendTriggerEnter(other);
                else if (phase == ContactPhase.Stay) behaviour.SendTriggerStay(other);
                else behaviour.SendTriggerExit(other);
            }
            else if (phase == ContactPhase.Enter) behaviour.SendCollisionEnter(record);
            else if (phase == ContactPhase.Stay) behaviour.SendCollisionStay(record);
            else behaviour.SendCollisionExit(record);
        }
        _receivers.Clear();
    }

    private static BehaviourCallback CallbackFor(bool trigger, ContactPhase phase) => (trigger, phase) switch
    {
        (true, ContactPhase.Enter) => Behaviour.TriggerEnterCallback,
        (true, ContactPhase.Stay) => Behaviour.TriggerStayCallback,
        (true, _) => Behaviour.TriggerExitCallback,
        (false, ContactPhase.Enter) => Behaviour.CollisionEnterCallback,
        (false, ContactPhase.Stay) => Behaviour.CollisionStayCallback,
        _ => Behaviour.CollisionExitCallback,
    };

    private enum ContactPhase
    {
        Enter,
        Stay,
        Exit,
    }

    private sealed class ContactPair
    {
        public Collider A { get; private set; } = null!;

        public Collider B { get; private set; } = null!;

        public bool Trigger { get; private set; }

        public int Began { get; private set; }

        public int Touched { get; set; }

        /// <summary>The last step the pair's contacts were read at rest.</summary>
        public int Rested { get; set; }

        /// <summary>The last step the pair kept its records from the step before.</summary>
        public int Kept { get; set; }

        public bool Dead { get; set; }

        public bool Exiting { get; set; }

        /// <summary>What A's behaviours are told: B is the collider they hit.</summary>
        public Collision ForA { get; } = new();

        public Collision ForB { get; } = new();

        public void Start(Collider a, Collider b, bool trigger, int step)
        {
            A = a;
            B = b;
            Trigger = trigger;
            Began = step;
            Touched = 0;
            Rested = 0;
            Kept = 0;
            Dead = false;
            Exiting = false;
        }
    }
}
