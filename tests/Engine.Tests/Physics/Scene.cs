namespace Velocrant.Engine.Tests.Simulation;

/// <summary>Builders for small physics scenes: boxes, ramps, triggers and bodies placed by their centres.</summary>
internal static class Scene
{
    public static BoxCollider Box(string name, Vector3 centre, Vector3 size, Quaternion? rotation = null, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.SetPositionAndRotation(centre, rotation ?? Quaternion.identity);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    /// <summary>A wide floor whose top is at y = 0.</summary>
    public static BoxCollider Floor(float width = 40f) => Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(width, 1f, width));

    /// <summary>A slab tilted about x so that walking towards +z goes uphill at <paramref name="degrees"/>; its surface starts at the origin.</summary>
    public static BoxCollider Ramp(float degrees, float length = 12f)
    {
        Quaternion tilt = Quaternion.AngleAxis(-degrees, Vector3.right);
        Vector3 half = new(0f, -0.5f, length * 0.5f);
        return Box("ramp", tilt * half, new Vector3(6f, 1f, length), tilt);
    }

    public static Rigidbody Body(BoxCollider shape, float mass = 1f)
    {
        var body = shape.gameObject.AddComponent<Rigidbody>();
        body.mass = mass;
        return body;
    }

    /// <summary>A controller of radius 0.5 and height 2 standing with its feet at <paramref name="feet"/>.</summary>
    public static CharacterController Walker(Vector3 feet, float stepOffset = 0.35f, float skinWidth = 0.02f)
    {
        var go = new GameObject("walker");
        go.transform.position = feet + new Vector3(0f, 1f + skinWidth, 0f);
        var controller = go.AddComponent<CharacterController>();
        controller.stepOffset = stepOffset;
        controller.skinWidth = skinWidth;
        return controller;
    }

    /// <summary>Moves the controller once per physics step, with gravity, as the game's movement does.</summary>
    public sealed class Driver : Behaviour
    {
        public Vector3 speed;
        public float fall;

        protected override void FixedUpdate()
        {
            var controller = GetComponent<CharacterController>()!;
            fall = controller.isGrounded ? 0f : fall - 9.81f * Time.deltaTime;
            controller.Move((speed + new Vector3(0f, fall, 0f)) * Time.deltaTime);
        }
    }

    /// <summary>Writes every contact callback it receives as "object.Callback(other)".</summary>
    public sealed class ContactLog : Behaviour
    {
        public static readonly List<string> Entries = new();
        /// <summary>What each collision enter carried, copied: the engine reuses its records.</summary>
        public static readonly List<(Collider Other, Rigidbody? Body, Vector3 RelativeVelocity, ContactPoint[] Contacts)> Enters = new();

        public static int Count(string entry) => Entries.Count(e => e == entry);

        protected override void OnTriggerEnter(Collider other) => Note(nameof(OnTriggerEnter), other);

        protected override void OnTriggerStay(Collider other) => Note(nameof(OnTriggerStay), other);

        protected override void OnTriggerExit(Collider other) => Note(nameof(OnTriggerExit), other);

        protected override void OnCollisionEnter(Collision collision)
        {
            Note(nameof(OnCollisionEnter), collision.collider);
            Enters.Add((collision.collider, collision.rigidbody, collision.relativeVelocity, collision.contacts));
        }

        protected override void OnCollisionStay(Collision collision) => Note(nameof(OnCollisionStay), collision.collider);

        protected override void OnCollisionExit(Collision collision) => Note(nameof(OnCollisionExit), collision.collider);

        private void Note(string callback, Collider other) => Entries.Add($"{gameObject.name}.{callback}({other.gameObject.name})");
    }
}
