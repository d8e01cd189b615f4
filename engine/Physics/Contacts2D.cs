namespace Velocrant.Engine;

/// <summary>
/// The 2D contacts. There is no 2D simulation: at each physics step every pair of live 2D colliders on two objects
/// whose layers may touch is tested for overlap in the XY plane, and the pair's behaviours hear, in the order the
/// pairs began, the exits of pairs that parted, the enters of new pairs, then the stays. A pair with a trigger sends
/// trigger callbacks, any other pair collision callbacks. Disabling, deactivating or destroying a collider ends its
/// pairs silently, as in 3D.
/// </summary>
internal static class Contacts2D
{
    private static readonly List<Collider2D> Live = new();
    private static readonly List<Shape2D> Shapes = new();
    private static readonly Dictionary<(long, long), Pair> ByColliders = new();
    private static readonly List<Pair> Pairs = new();
    private static readonly List<Behaviour> Receivers = new();
    private static int _step;

    static Contacts2D() => EngineLoop.WorldReset += Reset;

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    public static void Add(Collider2D collider) => Live.Add(collider);

    public static void Remove(Collider2D collider)
    {
        Live.Remove(collider);
        foreach (Pair pair in Pairs)
        {
            if (pair.Dead || (!ReferenceEquals(pair.A, collider) && !ReferenceEquals(pair.B, collider))) continue;
            pair.Dead = true;
            ByColliders.Remove((pair.A.Id, pair.B.Id));
        }
    }

    internal static void Step()
    {
        _step++;
        if (Live.Count == 0 && Pairs.Count == 0) return;
        FindOverlaps();
        Send();
    }

    private static void FindOverlaps()
    {
        while (Shapes.Count < Live.Count) Shapes.Add(new Shape2D());
        for (int i = 0; i < Live.Count; i++) Live[i].FillWorldShape(Shapes[i]);
        for (int i = 0; i < Live.Count; i++)
        {
            Collider2D a = Live[i];
            for (int j = i + 1; j < Live.Count; j++)
            {
                Collider2D b = Live[j];
                if (ReferenceEquals(a.gameObject, b.gameObject) || Physics2D.Ignores(a.gameObject.layer, b.gameObject.layer)) continue;
                if (Shapes[i].Overlaps(Shapes[j])) Touch(a, b, a.isTrigger || b.isTrigger);
            }
        }
    }

    private static void Touch(Collider2D one, Collider2D two, bool trigger)
    {
        bool oneFirst = one.Id < two.Id;
        (Collider2D a, Collider2D b) = oneFirst ? (one, two) : (two, one);
        if (ByColliders.TryGetValue((a.Id, b.Id), out Pair? pair) && pair.Trigger != trigger)
        {
            // A collider that turned into a trigger (or back) starts a new pair of the other kind.
            pair.Dead = true;
            pair = null;
        }
        if (pair is null)
        {
            pair = new Pair(a, b, trigger, _step);
            ByColliders[(a.Id, b.Id)] = pair;
            Pairs.Add(pair);
        }
        pair.Touched = _step;
    }

    private static void Send()
    {
        foreach (Pair pair in Pairs)
        {
            if (pair.Dead || pair.Touched == _step) continue;
            pair.Exiting = true;
            SendBothSides(pair, Phase.Exit);
        }
        foreach (Pair pair in Pairs)
        {
            if (!pair.Dead && pair.Began == _step) SendBothSides(pair, Phase.Enter);
        }
        foreach (Pair pair in Pairs)
        {
            if (!pair.Dead && !pair.Exiting && pair.Began != _step) SendBothSides(pair, Phase.Stay);
        }
        int kept = 0;
        for (int i = 0; i < Pairs.Count; i++)
        {
            Pair pair = Pairs[i];
            if (pair.Dead || pair.Exiting)
            {
                if (!pair.Dead) ByColliders.Remove((pair.A.Id, pair.B.Id));
                continue;
            }
            Pairs[kept++] = pair;
        }
        Pairs.RemoveRange(kept, Pairs.Count - kept);
    }

    private static void SendBothSides(Pair pair, Phase phase)
    {
        SendSide(pair, pair.A, pair.B, pair.ForA, phase);
        SendSide(pair, pair.B, pair.A, pair.ForB, phase);
    }

    private static void SendSide(Pair pair, Collider2D self, Collider2D other, Collision2D record, Phase phase)
    {
        if (pair.Dead) return;
        BehaviourCallback callback = CallbackFor(pair.Trigger, phase);
        self.gameObject.GetComponents(Receivers);
        for (int i = 0; i < Receivers.Count && !pair.Dead; i++)
        {
            Behaviour behaviour = Receivers[i];
            if (behaviour.IsDestroyed || !behaviour.Overrides(callback)) continue;
            if (pair.Trigger)
            {
                if (phase == Phase.Enter) behaviour.SendTriggerEnter2D(other);
                else if (phase == Phase.Stay) behaviour.SendTriggerStay2D(other);
                else behaviour.SendTriggerExit2D(other);
            }
            else if (phase == Phase.Enter) behaviour.SendCollisionEnter2D(record);
            else if (phase == Phase.Stay) behaviour.SendCollisionStay2D(record);
            else behaviour.SendCollisionExit2D(record);
        }
        Receivers.Clear();
    }

    private static BehaviourCallback CallbackFor(bool trigger, Phase phase) => (trigger, phase) switch
    {
        (true, Phase.Enter) => Behaviour.TriggerEnter2DCallback,
        (true, Phase.Stay) => Behaviour.TriggerStay2DCallback,
        (true, _) => Behaviour.TriggerExit2DCallback,
        (false, Phase.Enter) => Behaviour.CollisionEnter2DCallback,
        (false, Phase.Stay) => Behaviour.CollisionStay2DCallback,
        _ => Behaviour.CollisionExit2DCallback,
    };

    private static void Reset()
    {
        Live.Clear();
        ByColliders.Clear();
        Pairs.Clear();
        _step = 0;
    }

    private sealed class Pair(Collider2D a, Collider2D b, bool trigger, int step)
    {
        public Collider2D A { get; } = a;

        public Collider2D B { get; } = b;

        public bool Trigger { get; } = trigger;

        public int Began { get; } = step;

        public int Touched { get; set; }

        public bool Dead { get; set; }

        public bool Exiting { get; set; }

        /// <summary>What A's behaviours are told: B is the collider they touch.</summary>
        public Collision2D ForA { get; } = new(b, a, Vector2.zero);

        public Collision2D ForB { get; } = new(a, b, Vector2.zero);
    }
}
