namespace Velocrant.Engine.Tests.Simulation;

public class Contacts2DTests : EngineTest
{
    private readonly List<string> _log = Log2D.Entries;

    public Contacts2DTests()
    {
        _log.Clear();
        Log2D.Records.Clear();
    }

    [Fact]
    public void A_box_moving_through_a_trigger_enters_once_stays_while_inside_and_exits_once_on_both_sides()
    {
        Box("zone", Vector2.zero, new Vector2(2f, 2f), trigger: true);
        BoxCollider2D mover = Box("mover", new Vector2(-3f, 0f), Vector2.one);

        for (int step = 0; step < 7; step++)
        {
            EngineLoop.RunFrames(1, Time.fixedDeltaTime);
            mover.transform.position += new Vector3(1f, 0f, 0f);
        }

        // Overlapping at x = -1, 0 and 1; apart again at 2.
        Assert.Equal(
        [
            "zone.OnTriggerEnter2D(mover)", "mover.OnTriggerEnter2D(zone)",
            "zone.OnTriggerStay2D(mover)", "mover.OnTriggerStay2D(zone)",
            "zone.OnTriggerStay2D(mover)", "mover.OnTriggerStay2D(zone)",
            "zone.OnTriggerExit2D(mover)", "mover.OnTriggerExit2D(zone)",
        ], _log);
    }

    [Theory]
    [InlineData(-0.05f, true)]
    [InlineData(0.05f, false)]
    public void Circles_and_boxes_touch_by_their_real_outline_not_their_box(float cornerGap, bool touches)
    {
        Circle("ball", Vector2.zero, 0.5f);
        // The box's corner points at the circle; the world boxes overlap in both cases.
        float centre = 0.5f + (0.5f + cornerGap) / MathF.Sqrt(2f);
        Box("box", new Vector2(centre, centre), Vector2.one);

        EngineLoop.RunFrames(1, Time.fixedDeltaTime);

        Assert.Equal(touches ? ["ball.OnCollisionEnter2D(box)", "box.OnCollisionEnter2D(ball)"] : [], _log);
    }

    [Fact]
    public void A_rotated_box_overlaps_by_its_turned_outline()
    {
        Box("a", Vector2.zero, Vector2.one);
        BoxCollider2D b = Box("b", new Vector2(1.15f, 0f), Vector2.one);
        EngineLoop.RunFrames(1, Time.fixedDeltaTime);
        Assert.Empty(_log);

        b.transform.rotation = Quaternion.Euler(0f, 0f, 45f); // its corner now reaches x = 1.15 - 0.707
        EngineLoop.RunFrames(1, Time.fixedDeltaTime);
        Assert.Equal(["a.OnCollisionEnter2D(b)", "b.OnCollisionEnter2D(a)"], _log);
    }

    [Fact]
    public void Layers_that_ignore_each_other_and_colliders_on_one_object_never_touch()
    {
        BoxCollider2D a = Box("a", Vector2.zero, Vector2.one);
        a.gameObject.AddComponent<CircleCollider2D>();
        BoxCollider2D b = Box("b", Vector2.zero, Vector2.one);
        b.gameObject.layer = 8;
        Physics2D.IgnoreLayerCollision(0, 8);

        EngineLoop.RunFrames(2, Time.fixedDeltaTime);

        Assert.Empty(_log);
    }

    [Fact]
    public void Disabling_a_collider_ends_its_contact_silently_and_enabling_it_inside_enters_again()
    {
        Box("zone", Vector2.zero, Vector2.one, trigger: true);
        BoxCollider2D inside = Box("inside", Vector2.zero, Vector2.one);
        EngineLoop.RunFrames(1, Time.fixedDeltaTime);
        _log.Clear();

        inside.enabled = false;
        EngineLoop.RunFrames(1, Time.fixedDeltaTime);
        Assert.Empty(_log);
        inside.enabled = true;
        EngineLoop.RunFrames(1, Time.fixedDeltaTime);
        Assert.Equal(["zone.OnTriggerEnter2D(inside)", "inside.OnTriggerEnter2D(zone)"], _log);
    }

    [Fact]
    public void A_collision_record_names_the_other_collider_and_the_own_one()
    {
        BoxCollider2D a = Box("a", Vector2.zero, Vector2.one);
        BoxCollider2D b = Box("b", new Vector2(0.5f, 0f), Vector2.one);
        EngineLoop.RunFrames(1, Time.fixedDeltaTime);
        Assert.Equal([(b, a), (a, b)], Log2D.Records);
    }

    private static BoxCollider2D Box(string name, Vector2 position, Vector2 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<Log2D>();
        BoxCollider2D box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    private static CircleCollider2D Circle(string name, Vector2 position, float radius)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<Log2D>();
        CircleCollider2D circle = go.AddComponent<CircleCollider2D>();
        circle.radius = radius;
        return circle;
    }

    private sealed class Log2D : Behaviour
    {
        public static readonly List<string> Entries = new();
        public static readonly List<(Collider2D Other, Collider2D Own)> Records = new();

        protected override void OnTriggerEnter2D(Collider2D other) => Note(nameof(OnTriggerEnter2D), other);

        protected override void OnTriggerStay2D(Collider2D other) => Note(nameof(OnTriggerStay2D), other);

        protected override void OnTriggerExit2D(Collider2D other) => Note(nameof(OnTriggerExit2D), other);

        protected override void OnCollisionEnter2D(Collision2D collision)
        {
            Note(nameof(OnCollisionEnter2D), collision.collider);
            Records.Add((collision.collider, collision.otherCollider));
        }

        protected override void OnCollisionStay2D(Collision2D collision) => Note(nameof(OnCollisionStay2D), collision.collider);

        protected override void OnCollisionExit2D(Collision2D collision) => Note(nameof(OnCollisionExit2D), collision.collider);

        private void Note(string callback, Collider2D other) => Entries.Add($"{gameObject.name}.{callback}({other.gameObject.name})");
    }
}
